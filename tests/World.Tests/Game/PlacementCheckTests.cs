using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Scenes;
using QuietHours.Game.Enemy;
using QuietHours.Game.Interactables;
using QuietHours.World.Level;
using QuietHours.World.Level.Checks;

namespace QuietHours.World.Tests.Game;

/// <summary>
/// The build of a scene fails, naming the object, when an enemy cannot walk its round or a player cannot get
/// within reach of a place: shown on a small room with a pillar and a tall cabinet, and on the game scene.
/// </summary>
public class PlacementCheckTests
{
    public enum Fault { None, WaypointInSolid, PlaceOutOfReach, HidingPlaceOffTheWalks }

    [Theory]
    [InlineData(Fault.None, null)]
    [InlineData(Fault.WaypointInSolid, "GuardWaypoint1")]
    [InlineData(Fault.PlaceOutOfReach, "Key")]
    [InlineData(Fault.HidingPlaceOffTheWalks, "Closet")]
    public void A_bad_placement_fails_the_build_and_names_the_object(Fault fault, string? named)
    {
        var rt = new Runtime();
        rt.Log.ToConsole = false;
        rt.Scenes.SetBuildList([new SceneDefinition("Room", r => Room(r, fault))]);
        if (named == null)
        {
            rt.Scenes.LoadNow(0);
            return;
        }
        var error = Assert.Throws<InvalidOperationException>(() => rt.Scenes.LoadNow(0));
        Assert.Contains($"'{named}'", error.Message);
        Assert.Single(error.Message.Split('\n').Skip(1));
    }

    [Fact]
    public void The_game_scene_places_every_walker_where_it_can_get()
    {
        var run = new GameRun();
        var problems = PlacementCheck.Problems(run.Runtime, PlayerWalks.All);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>A 12 m room; a pillar in the middle; a cabinet whose top is far above any reach; an enemy pacing round the pillar.</summary>
    private static void Room(Runtime rt, Fault fault)
    {
        Solid(rt, "Floor", new Vector3(0, -0.1f, 0), new Vector3(12, 0.2f, 12));
        Solid(rt, "Pillar", new Vector3(0, 1.5f, 0), new Vector3(2.4f, 3, 2.4f));
        Solid(rt, "Cabinet", new Vector3(4, 1.75f, 4), new Vector3(1.2f, 3.5f, 1.2f));

        var start = rt.CreateObject("Arrival");
        start.Transform.Position = new Vector3(-4, 0.92f, -4);
        var key = rt.CreateObject("Key");
        key.Transform.Position = fault == Fault.PlaceOutOfReach ? new Vector3(4, 3.6f, 4) : new Vector3(-4, 0.9f, 3);
        key.AddComponent<BoxCollider>().Size = new Vector3(0.1f);
        var closet = rt.CreateObject("Closet");
        closet.Transform.Position = new Vector3(3, 1, -4);
        closet.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 0.1f);
        closet.AddComponent<HidingPlace>();

        var guard = rt.CreateObject("Guard");
        guard.Transform.Position = new Vector3(-4, 0, 0);
        var brain = guard.AddComponent<EnemyAI>();
        brain.navAgent = guard.AddComponent<NavAgent>();
        brain.wayPos =
        [
            Marker(rt, "GuardWaypoint0", new Vector3(-4, 0, 4)),
            Marker(rt, "GuardWaypoint1", fault == Fault.WaypointInSolid ? new Vector3(0.2f, 0, 0) : new Vector3(4, 0, 0)),
            Marker(rt, "GuardWaypoint2", new Vector3(0, 0, -4)),
        ];

        rt.Navigation.Bake();
        string[] places = fault == Fault.HidingPlaceOffTheWalks ? ["Key"] : ["Key", "Closet"];
        PlacementCheck.Run(rt, [new PlacementCheck.Walk("Arrival", places)]);
    }

    private static void Solid(Runtime rt, string name, Vector3 center, Vector3 size)
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
    }

    private static Transform Marker(Runtime rt, string name, Vector3 at)
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = at;
        return o.Transform;
    }
}
