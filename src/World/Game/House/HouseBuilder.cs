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

        var route = EnemyBuilder.Waypoints(kit.Runtime, ChainNames.HouseEnemy,
            new Vector3(13.2f, 0, 3.6f), new Vector3(8.0f, 0, 4.5f), new Vector3(3.4f, 0, 2.4f), new Vector3(4.6f, 0, 8.2f),
            new Vector3(8.0f, 0, 10.6f), new Vector3(12.0f, 0, 9.6f), new Vector3(8.0f, 0, 6.5f), new Vector3(14.4f, 0, 4.8f));
        var enemy = EnemyBuilder.Build(kit.Runtime, new EnemyBuilder.Settings(ChainNames.HouseEnemy, HouseLayout.EnemyStart, -90, route,
            ViewDistance: 5.5f, ViewAngle: 110f, Speed: 1.8f), kit.Player, kit.Sounds);
        enemy.Object.SetActive(false);
        map.rodObject = enemy.Object;
        map.startPos = Blocks.Group(house, kit.Runtime, "HouseEnemyStart", HouseLayout.EnemyStart, -90);
        return new Result(window, map, enemy, garden.Moonlight);
    }
}
