using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.World.Level.Components;

namespace QuietHours.World.Level;

/// <summary>
/// The game scene as the benchmarks measure it: the house's ground floor with its enemy awake and the park's
/// and coffee shop's enemies released too, the player walking a loop through the hall, the living room, the
/// kitchen and back.
/// </summary>
public static class BenchRoute
{
    public static readonly Vector3[] GroundFloorLoop =
    [
        new(8f, 0, 2f), new(7f, 0, 3.6f), new(3.5f, 0, 4.5f), new(4.6f, 0, 7.8f), new(3f, 0, 10.5f), new(6.8f, 0, 9.6f), new(8f, 0, 6f),
    ];

    /// <summary>Wakes all three enemies and sets the player walking the loop.</summary>
    public static void Stage(Runtime rt)
    {
        var s = new Staging(rt);
        s.Use(ChainNames.Map, p => p.TakeMap());
        s.Canvas.GoPark();
        s.Canvas.GoCoffee();
        s.Player.Close();
        s.MoveTo(GroundFloorLoop[0]);
        s.Player.Object.AddComponent<RouteWalker>().points = GroundFloorLoop;
        s.Player.joy.Object.Transform.Parent!.Object.SetActive(true);
    }
}
