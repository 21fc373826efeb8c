using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Components;

/// <summary>
/// Gives each area its own air: the ambient light, fog and sky colour of the area the player is in, set when
/// the player arrives there (by walking or by travel).
/// </summary>
public sealed class AreaAtmosphere : Component
{
    public sealed record Air(Vector3 Ambient, Vector3 Fog, float FogStart, float FogEnd, Vector3 Sky);

    public Air house = null!, park = null!, coffee = null!;

    private Transform _player = null!;
    private Areas.Area? _current;

    protected override void Start() => _player = Runtime.Find(SharedNames.PlayerObject)!.Transform;

    protected override void LateUpdate()
    {
        var area = Areas.Of(_player.Position);
        if (area == _current) return;
        _current = area;
        var air = area switch { Areas.Area.Park => park, Areas.Area.Coffee => coffee, _ => house };
        var render = Runtime.Render;
        render.Ambient = air.Ambient;
        render.FogColor = air.Fog;
        render.FogStart = air.FogStart;
        render.FogEnd = air.FogEnd;
        render.ClearColor = air.Sky;
    }
}
