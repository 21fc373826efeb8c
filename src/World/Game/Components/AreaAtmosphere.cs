using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Enemy;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Components;

/// <summary>
/// Gives each area its own air: the ambient light, fog, sky colour and colour grade of the area the player is
/// in, set when the player arrives there (by walking or by travel). While an enemy chases the player the
/// chase mood swells, and it ebbs once every enemy has lost sight.
/// </summary>
public sealed class AreaAtmosphere : Component
{
    public sealed record Air(Vector3 Ambient, Vector3 Fog, float FogStart, float FogEnd, Vector3 Sky);

    /// <summary>The house warm and sickly yellow, the park cold blue, the coffee shop under green tubes.</summary>
    public static readonly ColorGrade HouseGrade = new(new Vector3(1.08f, 1.02f, 0.76f), new Vector3(0.012f, 0.014f, 0f), 0.78f);
    public static readonly ColorGrade ParkGrade = new(new Vector3(0.82f, 0.95f, 1.12f), new Vector3(0f, 0.006f, 0.02f), 0.7f);
    public static readonly ColorGrade CoffeeGrade = new(new Vector3(0.86f, 1.1f, 0.9f), new Vector3(0f, 0.016f, 0.008f), 0.82f);
    /// <summary>How fast the chase mood swells and ebbs, per second.</summary>
    private const float ChaseRise = 2f, ChaseFall = 0.5f;

    public Air house = null!, park = null!, coffee = null!;

    private Transform _player = null!;
    private Areas.Area? _current;
    private EnemyAI[] _enemies = [];

    protected override void Start()
    {
        _player = Runtime.Find(SharedNames.PlayerObject)!.Transform;
        _enemies = [.. Runtime.FindComponents<EnemyAI>(includeInactive: true)];
    }

    protected override void OnDestroy()
    {
        Runtime.Render.Grade = ColorGrade.Neutral;
        Runtime.Render.Chase = 0;
    }

    protected override void LateUpdate()
    {
        FollowChase();
        var area = Areas.Of(_player.Position);
        if (area == _current) return;
        _current = area;
        var (air, grade) = area switch
        {
            Areas.Area.Park => (park, ParkGrade),
            Areas.Area.Coffee => (coffee, CoffeeGrade),
            _ => (house, HouseGrade),
        };
        var render = Runtime.Render;
        render.Ambient = air.Ambient;
        render.FogColor = air.Fog;
        render.FogStart = air.FogStart;
        render.FogEnd = air.FogEnd;
        render.ClearColor = air.Sky;
        render.Grade = grade;
    }

    private void FollowChase()
    {
        var chased = false;
        foreach (var enemy in _enemies) chased |= enemy.IsActiveAndEnabled && enemy.isplayerInSight;
        var render = Runtime.Render;
        var step = Time.Delta * (chased ? ChaseRise : -ChaseFall);
        render.Chase = Math.Clamp(render.Chase + step, 0f, 1f);
    }
}
