using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Components;

/// <summary>
/// Keeps the enemy's face in its catch view whatever stands round the catch. The grab turns the enemy on the
/// player (a catch may come from behind), and while the view is shown it sits on the line from the face towards
/// the caught player's eyes (there is room there: the player stood in it), short of the player and of any wall
/// or door on the way, and looks back at the face. Placed only in front of the enemy, the view could end up
/// inside a wall when the enemy turned at a doorway.
/// </summary>
public sealed class CatchViewFraming : Component
{
    /// <summary>The enemy, which turns to the player, and its head, with the face's place in it.</summary>
    public Transform body = null!;
    public Transform head = null!;
    public Vector3 faceOffset = new(0, 0.3f, 0.12f);
    /// <summary>How far from the face the view stands when there is room.</summary>
    public float distance = 0.95f;
    /// <summary>Layers whose colliders the view keeps out of: walls, furniture, doors.</summary>
    public int solidMask;

    /// <summary>The view comes no nearer the face than this, and keeps this far from the player's eyes and from walls.</summary>
    private const float Nearest = 0.35f, PlayerGap = 0.35f, WallGap = 0.12f;

    protected override void OnEnable() => Frame();

    protected override void LateUpdate() => Frame();

    private void Frame()
    {
        var eyes = Runtime.Find(SharedNames.PlayerObject)!.Transform.GetChild(0).Position;
        var flat = (eyes - body.Position) with { Y = 0 };
        if (flat.LengthSquared() > 1e-6f) body.Rotation = MathX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var face = head.TransformPoint(faceOffset);
        var toward = eyes - face;
        var length = toward.Length();
        if (length < 1e-3f) return;
        var direction = toward / length;
        var reach = Math.Clamp(length - PlayerGap, Nearest, distance);
        if (Runtime.Physics.Raycast(face, direction, out var hit, reach, solidMask)) reach = MathF.Max(Nearest, hit.Distance - WallGap);
        Transform.Position = face + direction * reach;
        Transform.Rotation = MathX.LookRotation(-direction, Vector3.UnitY);
    }
}
