using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.World.Building;
using QuietHours.World.Level.Enemies;

namespace QuietHours.World.Level.House;

/// <summary>The house: shell, both floors, the attic, the garden with the window's scene, and the enemy that the map wakes.</summary>
public static class HouseBuilder
{
    public sealed record Result(WindowCutscene Window, MapPickup Map, EnemyAI Enemy, SceneObject Moonlight);

    public static Result Build(LevelKit kit, SceneObject cutsceneBlink)
    {
        var house = Blocks.Group(null, kit.Runtime, "House", Areas.House);
        HouseShell.Build(house);
        GroundFloor.Build(house, kit);
        var garden = Garden.Build(house, kit);
        var upper = UpperFloor.Build(house, kit);
        var map = Attic.Build(house, kit);

        var window = upper.Window;
        window.aniCamera = garden.Camera;
        window.hangObject = garden.Hanged;
        window.rodAni = garden.Taker;
        window.pangziAni = garden.Victim;
        window.UIFade = cutsceneBlink;

        // In by the back door, then round the workshop, across the hall, through the living room's far end and
        // round the kitchen: past the rooms the chain leads through, with spells away from each. The round keeps
        // beyond its sight of the stairwell where the drop lands, so a player who lands hears it before it can
        // find them.
        var route = EnemyBuilder.Waypoints(kit.Runtime, ChainNames.HouseEnemy,
            new Vector3(14.4f, 0, 4.2f), new Vector3(8.0f, 0, 3.6f), new Vector3(3.2f, 0, 5.8f), new Vector3(2.0f, 0, 10.4f),
            new Vector3(4.8f, 0, 10.6f), new Vector3(1.6f, 0, 8.6f), new Vector3(3.6f, 0, 5.2f));
        var enemy = EnemyBuilder.Build(kit.Runtime, new EnemyBuilder.Settings(ChainNames.HouseEnemy, HouseLayout.EnemyStart, -90, route,
            ViewDistance: 5.5f, ViewAngle: 110f, Speed: 1.8f), kit.Player, kit.Sounds);
        enemy.Object.SetActive(false);
        map.rodObject = enemy.Object;
        map.startPos = Blocks.Group(house, kit.Runtime, "HouseEnemyStart", HouseLayout.EnemyStart, -90);
        return new Result(window, map, enemy, garden.Moonlight);
    }
}
