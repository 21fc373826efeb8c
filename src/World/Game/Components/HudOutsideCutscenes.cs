using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Components;

/// <summary>
/// On the heads-up display's group: fades it out, and lets pointers through it, while a camera that outranks
/// the player's has the view (the window's cut-scene, an enemy's catch), and brings it back after.
/// </summary>
public sealed class HudOutsideCutscenes : Component
{
    private OpacityGroup _group = null!;
    private Camera[] _others = [];
    private float _playerDepth;

    protected override void Start()
    {
        _group = GetComponent<OpacityGroup>()!;
        var player = Runtime.Find(SharedNames.PlayerObject)!.Transform;
        var cameras = Runtime.FindComponents<Camera>(includeInactive: true);
        _playerDepth = cameras.Find(c => c.Transform.IsChildOf(player))?.Depth ?? 0f;
        cameras.RemoveAll(c => c.Transform.IsChildOf(player) || c.Depth <= _playerDepth);
        _others = cameras.ToArray();
    }

    protected override void LateUpdate()
    {
        var shown = true;
        foreach (var camera in _others)
            if (camera.IsActiveAndEnabled) { shown = false; break; }
        _group.Alpha = shown ? 1f : 0f;
        _group.BlocksPointers = shown;
    }
}
