using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Player;

namespace QuietHours.World.Level.Components;

/// <summary>
/// Walks the player round a fixed loop of points for measurements: each frame it turns the player towards the
/// next point and pushes the stick forward, as a steady hand on the stick would, and moves on when it is near.
/// </summary>
public sealed class RouteWalker : Component
{
    private const float Near = 0.6f;

    public Vector3[] points = [];
    private int _next;
    private PlayerInteractor _player = null!;

    protected override void Start() => _player = GetComponent<PlayerInteractor>()!;

    protected override void Update()
    {
        if (points.Length == 0) return;
        var to = points[_next] - Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() < Near * Near)
        {
            _next = (_next + 1) % points.Length;
            return;
        }
        var yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        _player.fps.m_Look.bodyTargetRotation = MathX.FromEuler(0, yaw, 0);
        _player.joy.deltapos = new Vector2(0, _player.joy.MovementRange);
    }
}
