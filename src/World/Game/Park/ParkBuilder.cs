using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.World.Building;
using QuietHours.World.Level.Components;
using QuietHours.World.Level.Enemies;
using QuietHours.World.Level.Fixtures;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Level.Park;

/// <summary>
/// Larkspur Park at night. The player arrives in the street outside the chained gate. Inside: lamp-lit paths
/// round a dry fountain, a pond with a bathing hut, a playground where the oil can was left, and the
/// groundskeepers' yard with the old fuel pump, their truck and a tool locker. The park's enemy walks the paths.
/// Local coordinates: the fence runs along z = 0, the park north of it (x 0..44, z 0..40), the street south.
/// </summary>
public static class ParkBuilder
{
    public sealed record Result(Transform Arrival, EnemyAI Enemy);

    public const float GateX = 8f;

    public static Result Build(LevelKit kit)
    {
        var rt = kit.Runtime;
        var p = Blocks.Group(null, rt, "Park", Areas.Park);
        Ground(p);
        Street(p, kit);
        Gate(p, kit);
        Paths(p, kit);
        Playground(p, kit);
        Pond(p, kit);
        Yard(p, kit);
        Sky(p);

        var arrival = Blocks.Group(p, rt, ChainNames.ParkArrival, new Vector3(GateX, Player.PlayerRig.BodyCentre, -3.2f));
        var route = EnemyBuilder.Waypoints(rt, ChainNames.ParkEnemy,
            Areas.Park + new Vector3(20f, 0, 14f), Areas.Park + new Vector3(31f, 0, 2.8f), Areas.Park + new Vector3(38f, 0, 18f),
            Areas.Park + new Vector3(30f, 0, 30f), Areas.Park + new Vector3(14f, 0, 32f), Areas.Park + new Vector3(8f, 0, 20f));
        var enemy = EnemyBuilder.Build(rt, new EnemyBuilder.Settings(ChainNames.ParkEnemy, Areas.Park + new Vector3(20f, 0, 14f), 0, route,
            ViewDistance: 9f, ViewAngle: 110f, Speed: 1.9f), kit.Player, kit.Sounds);
        return new Result(arrival, enemy);
    }

    private static void Ground(Transform p)
    {
        Blocks.Solid(p, "ParkLawn", new Vector3(22f, -0.1f, 20f), new Vector3(46f, 0.2f, 42f), Palette.Grass);
        Blocks.Solid(p, "Street", new Vector3(22f, -0.1f, -6f), new Vector3(46f, 0.2f, 12f), Palette.Asphalt);
        Blocks.Solid(p, "HedgeNorth", new Vector3(22f, 1.6f, 40.5f), new Vector3(46f, 3.2f, 1f), Palette.Hedge);
        Blocks.Solid(p, "HedgeWest", new Vector3(-0.5f, 1.6f, 15f), new Vector3(1f, 3.2f, 52f), Palette.Hedge);
        Blocks.Solid(p, "HedgeEast", new Vector3(44.5f, 1.6f, 15f), new Vector3(1f, 3.2f, 52f), Palette.Hedge);
        Blocks.Solid(p, "StreetWall", new Vector3(22f, 1.4f, -11.5f), new Vector3(46f, 2.8f, 1f), Palette.Brick);
    }

    private static void Street(Transform p, LevelKit kit)
    {
        Blocks.Visual(p, "Kerb", new Vector3(22f, 0.06f, -0.9f), new Vector3(46f, 0.12f, 0.3f), Palette.Stone);
        Blocks.Visual(p, "RoadLine", new Vector3(22f, 0.005f, -6f), new Vector3(44f, 0.01f, 0.12f), Palette.Paper);
        var shelter = Blocks.Group(p, kit.Runtime, "BusShelter", new Vector3(16f, 0, -9.8f));
        Blocks.Solid(shelter, "Back", new Vector3(0, 1.2f, 0), new Vector3(3.2f, 2.4f, 0.1f), Palette.PaintedMetal);
        Blocks.Visual(shelter, "Roof", new Vector3(0, 2.45f, 0.6f), new Vector3(3.4f, 0.08f, 1.4f), Palette.PaintedMetal);
        Blocks.Solid(shelter, "Bench", new Vector3(0, 0.45f, 0.35f), new Vector3(2.4f, 0.08f, 0.4f), Palette.RawTimber);
        Blocks.Visual(shelter, "Timetable", new Vector3(1.3f, 1.5f, 0.06f), new Vector3(0.5f, 0.7f, 0.01f), Palette.Paper);
        StreetLamp(p, kit, "StreetLampWest", new Vector3(3f, 0, -1.6f), flicker: false);
        StreetLamp(p, kit, "StreetLampEast", new Vector3(24f, 0, -1.6f), flicker: true);
        Blocks.Solid(p, "ParkedCar", new Vector3(32f, 0.7f, -4.5f), new Vector3(4.2f, 1.4f, 1.9f), Palette.PaintedMetal);
        Blocks.Visual(p, "CarRoof", new Vector3(32.3f, 1.6f, -4.5f), new Vector3(2.2f, 0.5f, 1.7f), Palette.PaintedMetal);
    }

    /// <summary>Iron railings along the street with the gate, chained and padlocked.</summary>
    private static void Gate(Transform p, LevelKit kit)
    {
        var s = kit.Sounds;
        const float gateWidth = 2.2f;
        var rails = Blocks.Group(p, kit.Runtime, "Railings", Vector3.Zero);
        foreach (var (x0, x1) in new[] { (0f, GateX - gateWidth / 2), (GateX + gateWidth / 2, 44f) })
        {
            Blocks.Barrier(rails, "Railing", new Vector3((x0 + x1) / 2, 1.1f, 0), new Vector3(x1 - x0, 2.2f, 0.1f));
            for (var x = x0 + 0.1f; x < x1; x += 0.18f)
                Blocks.Visual(rails, "Bar", new Vector3(x, 1.1f, 0), new Vector3(0.03f, 2.2f, 0.03f), Palette.Iron);
            Blocks.Visual(rails, "Rail", new Vector3((x0 + x1) / 2, 2.05f, 0), new Vector3(x1 - x0, 0.06f, 0.05f), Palette.Iron);
            Blocks.Visual(rails, "Rail", new Vector3((x0 + x1) / 2, 0.25f, 0), new Vector3(x1 - x0, 0.06f, 0.05f), Palette.Iron);
        }
        foreach (var x in new[] { GateX - gateWidth / 2 - 0.15f, GateX + gateWidth / 2 + 0.15f })
            Blocks.Solid(rails, "GatePost", new Vector3(x, 1.3f, 0), new Vector3(0.3f, 2.6f, 0.3f), Palette.Stone);

        var gate = Doors.Hinged<Openable>(p, ChainNames.ParkGate, InteractionTags.ParkGate, new Vector3(GateX - gateWidth / 2, 0, 0), 0,
            new Doors.Leaf(gateWidth, 2.1f, 0.08f, Palette.Void), -100, kit.Look("The park gate", kit.Icons.Door, s.DoorOpen, s.DoorClose), seconds: 1.6f);
        var leaf = gate.Transform.Find("Leaf")!;
        leaf.Find("Panel")!.Object.SetActive(false);
        for (var x = 0.1f; x < gateWidth; x += 0.16f)
            Blocks.Visual(leaf, "Bar", new Vector3(x, 1.05f, 0), new Vector3(0.035f, 2.1f, 0.035f), Palette.Iron);
        Blocks.Visual(leaf, "Rail", new Vector3(gateWidth / 2, 1.9f, 0), new Vector3(gateWidth, 0.07f, 0.06f), Palette.Iron);
        Blocks.Visual(leaf, "Rail", new Vector3(gateWidth / 2, 0.3f, 0), new Vector3(gateWidth, 0.07f, 0.06f), Palette.Iron);
        var padlock = kit.Runtime.CreateObject(SharedNames.GateLockObject, p);
        padlock.Transform.LocalPosition = new Vector3(GateX + gateWidth / 2 - 0.05f, 1.05f, -0.1f);
        Blocks.Visual(padlock.Transform, "Chain", new Vector3(0.05f, 0, 0.05f), new Vector3(0.5f, 0.06f, 0.2f), Palette.Chain, rotation: MathX.FromEuler(0, 0, 20));
        Blocks.Visual(padlock.Transform, "Lock", new Vector3(0, -0.12f, -0.02f), new Vector3(0.12f, 0.14f, 0.06f), Palette.Brass);

        var sign = Blocks.Group(p, kit.Runtime, "ParkSign", new Vector3(GateX + 3.2f, 0, -0.3f));
        Blocks.Visual(sign, "Post", new Vector3(0, 0.9f, 0), new Vector3(0.08f, 1.8f, 0.08f), Palette.Iron);
        Blocks.Visual(sign, "Board", new Vector3(0, 1.75f, -0.05f), new Vector3(1.6f, 0.5f, 0.04f), Palette.PaintedMetal);
    }

    private static void Paths(Transform p, LevelKit kit)
    {
        foreach (var (center, size) in new (Vector3, Vector3)[]
                 {
                     (new(GateX, 0.01f, 8f), new(2.4f, 0.01f, 16f)), (new(22f, 0.01f, 15f), new(26f, 0.01f, 2.4f)),
                     (new(22f, 0.01f, 27f), new(2.4f, 0.01f, 26f)), (new(30f, 0.01f, 30f), new(18f, 0.01f, 2.4f)),
                     (new(38f, 0.01f, 22f), new(2.4f, 0.01f, 16f)), (new(12f, 0.01f, 30f), new(18f, 0.01f, 2.4f)),
                 })
            Blocks.Visual(p, "Path", center, size, Palette.Gravel);
        var fountain = Blocks.Group(p, kit.Runtime, "Fountain", new Vector3(22f, 0, 15f));
        Blocks.Solid(fountain, "Basin", new Vector3(0, 0.35f, 0), new Vector3(3.6f, 0.7f, 3.6f), Palette.Stone);
        Blocks.Visual(fountain, "Dry", new Vector3(0, 0.71f, 0), new Vector3(3.2f, 0.02f, 3.2f), Palette.Soil);
        Blocks.Solid(fountain, "Column", new Vector3(0, 1.3f, 0), new Vector3(0.5f, 1.9f, 0.5f), Palette.Stone);
        Blocks.Visual(fountain, "Bowl", new Vector3(0, 2.3f, 0), new Vector3(1.4f, 0.2f, 1.4f), Palette.Stone, MeshShape.Cylinder);

        var lamps = new (Vector3 at, bool flicker)[]
        {
            (new(GateX + 1.6f, 0, 6f), false), (new(16f, 0, 13.6f), true), (new(28f, 0, 16.4f), false),
            (new(23.4f, 0, 24f), false), (new(36.6f, 0, 20f), true), (new(13f, 0, 31.4f), false), (new(4.6f, 0, 23.2f), true),
        };
        for (int i = 0; i < lamps.Length; i++) StreetLamp(p, kit, $"ParkLamp{i}", lamps[i].at, lamps[i].flicker);

        var trees = new[]
        {
            new Vector3(4f, 0, 12f), new Vector3(13f, 0, 6f), new Vector3(16f, 0, 21f), new Vector3(28f, 0, 22f), new Vector3(34f, 0, 10f),
            new Vector3(40f, 0, 4f), new Vector3(4f, 0, 36f), new Vector3(26f, 0, 36f), new Vector3(17f, 0, 37f), new Vector3(41f, 0, 12f),
        };
        for (int i = 0; i < trees.Length; i++) Tree(p, kit, $"ParkTree{i}", trees[i], 3.5f + (i % 3) * 0.8f);
        for (int i = 0; i < 3; i++)
        {
            var bench = Blocks.Group(p, kit.Runtime, "Bench", new[] { new Vector3(18f, 0, 16.8f), new Vector3(25.5f, 0, 13.2f), new Vector3(20.8f, 0, 30f) }[i], new[] { 180f, 0f, 90f }[i]);
            Blocks.Solid(bench, "Seat", new Vector3(0, 0.45f, 0), new Vector3(1.6f, 0.06f, 0.45f), Palette.RawTimber);
            Blocks.Visual(bench, "Back", new Vector3(0, 0.8f, -0.2f), new Vector3(1.6f, 0.4f, 0.05f), Palette.RawTimber);
        }
    }

    /// <summary>The playground: a slide, swings on their frame, and on top of the roundabout the oil can someone left.</summary>
    private static void Playground(Transform p, LevelKit kit)
    {
        var s = kit.Sounds;
        var g = Blocks.Group(p, kit.Runtime, "Playground", new Vector3(8f, 0, 26f));
        Blocks.Visual(g, "Sand", new Vector3(0, 0.015f, 0), new Vector3(10f, 0.02f, 7f), Palette.Gravel);
        var swings = Blocks.Group(g, kit.Runtime, "Swings", new Vector3(-2.5f, 0, 1.5f));
        foreach (var x in new[] { -1.4f, 1.4f })
            Blocks.Solid(swings, "Frame", new Vector3(x, 1.2f, 0), new Vector3(0.1f, 2.4f, 0.1f), Palette.PaintedMetal);
        Blocks.Visual(swings, "Bar", new Vector3(0, 2.4f, 0), new Vector3(3f, 0.08f, 0.08f), Palette.PaintedMetal);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            Blocks.Visual(swings, "Chain", new Vector3(x, 1.65f, 0), new Vector3(0.02f, 1.5f, 0.02f), Palette.Chain);
            Blocks.Visual(swings, "Seat", new Vector3(x, 0.88f, 0), new Vector3(0.45f, 0.04f, 0.2f), Palette.Rug);
        }
        var slide = Blocks.Group(g, kit.Runtime, "Slide", new Vector3(2.6f, 0, 1.8f), 30);
        Blocks.Solid(slide, "Tower", new Vector3(0, 0.9f, 0), new Vector3(1f, 1.8f, 1f), Palette.PaintedMetal);
        Blocks.Visual(slide, "Chute", new Vector3(0, 0.9f, 1.6f), new Vector3(0.6f, 0.06f, 2.4f), Palette.Steel, rotation: MathX.FromEuler(38, 0, 0));
        // The roundabout: a rusted deck on its hub, the painted top disc on four posts. It is solid to its top, and
        // the oil can stands on the disc, where it shows red against the sand from the paths.
        var round = Blocks.Group(g, kit.Runtime, "Roundabout", new Vector3(0.4f, 0, -1.6f));
        const float top = 0.65f;
        Blocks.Barrier(round, "Body", new Vector3(0, top / 2, 0), new Vector3(1.8f, top, 1.8f));
        Blocks.Visual(round, "Hub", new Vector3(0, 0.08f, 0), new Vector3(0.5f, 0.16f, 0.5f), Palette.Iron, MeshShape.Cylinder);
        Blocks.Visual(round, "Deck", new Vector3(0, 0.22f, 0), new Vector3(1.8f, 0.14f, 1.8f), Palette.RustedMetal, MeshShape.Cylinder);
        foreach (var (x, z) in new[] { (0.45f, 0f), (-0.45f, 0f), (0f, 0.45f), (0f, -0.45f) })
            Blocks.Visual(round, "Post", new Vector3(x, 0.46f, z), new Vector3(0.05f, 0.34f, 0.05f), Palette.PaintedMetal, MeshShape.Cylinder);
        Blocks.Visual(round, "Disc", new Vector3(0, top - 0.025f, 0), new Vector3(1.2f, 0.05f, 1.2f), Palette.PaintedMetal, MeshShape.Cylinder);

        var can = Items.Pickup<OilCanPickup>(g, ChainNames.OilCan, InteractionTags.OilCan, new Vector3(0.65f, top, -1.35f), 30, Items.OilCan,
            new Vector3(0.4f, 0.5f, 0.36f), kit.Look("A red oil can", kit.Icons.OilCan, s.Pickup));
        can.YouTongObj = Items.Template(kit.Templates, "HeldOilCan", "Untagged", Items.OilCan, new Vector3(0.02f, -0.08f, 0f), new Vector3(0, -30, 0), new Vector3(0.24f, 0.36f, 0.14f));
    }

    /// <summary>The pond and its bathing hut, which a body can squeeze into.</summary>
    private static void Pond(Transform p, LevelKit kit)
    {
        var g = Blocks.Group(p, kit.Runtime, "Pond", new Vector3(32f, 0, 7f));
        Blocks.Visual(g, "Water", new Vector3(0, 0.02f, 0), new Vector3(7f, 0.02f, 5f), Palette.Water);
        Blocks.Solid(g, "RimNorth", new Vector3(0, 0.25f, 2.6f), new Vector3(7.4f, 0.5f, 0.3f), Palette.Stone);
        Blocks.Solid(g, "RimSouth", new Vector3(0, 0.25f, -2.6f), new Vector3(7.4f, 0.5f, 0.3f), Palette.Stone);
        Blocks.Solid(g, "RimWest", new Vector3(-3.6f, 0.25f, 0), new Vector3(0.3f, 0.5f, 5f), Palette.Stone);
        Blocks.Solid(g, "RimEast", new Vector3(3.6f, 0.25f, 0), new Vector3(0.3f, 0.5f, 5f), Palette.Stone);
        Blocks.Solid(g, "Reeds", new Vector3(2.8f, 0.5f, 1.8f), new Vector3(1.2f, 1f, 1f), Palette.Leaves);

        var hut = Furniture.Cabinet(p, "BathingHut", new Vector3(26.5f, 0, 7f), 90, new Vector3(1.4f, 2.3f, 1.2f), Palette.PaintedWood);
        Blocks.Visual(hut, "Roof", new Vector3(0, 2.4f, 0), new Vector3(1.6f, 0.12f, 1.4f), Palette.Bark);
        Blocks.Visual(hut, "Stripe", new Vector3(0, 1.6f, 0.61f), new Vector3(1.4f, 0.2f, 0.01f), Palette.Rug);
        HidingPlaces.Make(p, ChainNames.PondHut, new Vector3(26.5f, 0, 7f), 90, new Vector3(0, 1.05f, 0.62f), new Vector3(1.0f, 2.0f, 0.06f),
            kit.Look("A bathing hut, its door ajar", kit.Icons.HidingPlace, kit.Sounds.DoorOpen, kit.Sounds.DoorClose), Pockets.Kind.Wardrobe, new Vector3(0, 0, 1.2f), kit.Player, kit.Pockets);
    }

    /// <summary>The groundskeepers' yard: the hand pump for fuel, their truck with its tank cap open, and a tool locker.</summary>
    private static void Yard(Transform p, LevelKit kit)
    {
        var s = kit.Sounds;
        var g = Blocks.Group(p, kit.Runtime, "Yard", new Vector3(36f, 0, 33f));
        Blocks.Visual(g, "Concrete", new Vector3(0, 0.015f, 0), new Vector3(14f, 0.02f, 12f), Palette.Stone);
        Blocks.Barrier(g, "FenceWest", new Vector3(-7f, 1f, -1f), new Vector3(0.1f, 2f, 10f));
        for (var z = -5.8f; z < 4f; z += 0.3f)
            Blocks.Visual(g, "Picket", new Vector3(-7f, 0.9f, z), new Vector3(0.05f, 1.8f, 0.12f), Palette.RawTimber);
        var shed = Blocks.Group(g, kit.Runtime, "GroundsShed", new Vector3(-3.5f, 0, 4.8f));
        Blocks.Solid(shed, "Walls", new Vector3(0, 1.3f, 0), new Vector3(5f, 2.6f, 2.2f), Palette.RawTimber);
        Blocks.Visual(shed, "Roof", new Vector3(0, 2.7f, 0), new Vector3(5.4f, 0.15f, 2.6f), Palette.Bark);
        Lamps.Bulb(shed, "YardLamp", new Vector3(0, 2.4f, -1.25f), new Vector3(1f, 0.8f, 0.55f), 2.0f, 11f).AddComponent<LightFlicker>().seed = 12;
        Lamps.Bulb(g, "PumpLamp", new Vector3(2.6f, 2.6f, 4.4f), new Vector3(1f, 0.85f, 0.6f), 1.6f, 7f, 0.1f);

        var pump = Targets.Make<Interactable>(g, ChainNames.FuelPump, InteractionTags.FuelPump, new Vector3(1.5f, 0, 3.2f), new Vector3(0, 0.8f, 0),
            new Vector3(0.7f, 1.6f, 0.6f), kit.Look("An old hand pump marked FUEL", kit.Icons.Pump, s.Pickup), 180);
        Blocks.Solid(pump.Transform, "Body", new Vector3(0, 0.75f, 0), new Vector3(0.55f, 1.5f, 0.45f), Palette.Rug);
        // The gauge on the pump's face: a round dial in a dark bezel, with its needle.
        Blocks.Visual(pump.Transform, "Bezel", new Vector3(0, 1.15f, 0.232f), new Vector3(0.32f, 0.02f, 0.32f), Palette.Iron, MeshShape.Cylinder, MathX.FromEuler(90, 0, 0));
        Blocks.Visual(pump.Transform, "Dial", new Vector3(0, 1.15f, 0.242f), new Vector3(0.27f, 0.01f, 0.27f), Palette.Paper, MeshShape.Cylinder, MathX.FromEuler(90, 0, 0));
        Blocks.Visual(pump.Transform, "Needle", new Vector3(0.03f, 1.17f, 0.25f), new Vector3(0.012f, 0.11f, 0.005f), Palette.Soot, rotation: MathX.FromEuler(0, 0, -35));
        Blocks.Visual(pump.Transform, "Crank", new Vector3(0.32f, 1.0f, 0), new Vector3(0.05f, 0.4f, 0.05f), Palette.Iron);
        Blocks.Visual(pump.Transform, "Hose", new Vector3(-0.3f, 0.7f, 0.1f), new Vector3(0.05f, 0.9f, 0.05f), Palette.Soot, MeshShape.Cylinder);

        var truck = Targets.Make<MapStation>(g, ChainNames.FuelTarget, InteractionTags.FuelTarget, new Vector3(3.6f, 0, -1.5f), new Vector3(0, 0.9f, 0),
            new Vector3(2.0f, 1.8f, 4.4f), kit.Look("The groundskeepers' truck. The tank is open", kit.Icons.OilCan, s.KeyTurn), -8);
        Blocks.Solid(truck.Transform, "Chassis", new Vector3(0, 0.6f, 0), new Vector3(1.9f, 0.7f, 4.2f), Palette.TruckPaint);
        Blocks.Visual(truck.Transform, "Cab", new Vector3(0, 1.35f, 1.1f), new Vector3(1.8f, 0.9f, 1.6f), Palette.TruckPaint);
        Blocks.Visual(truck.Transform, "Windscreen", new Vector3(0, 1.45f, 1.92f), new Vector3(1.6f, 0.6f, 0.02f), Palette.Moonlit);
        Blocks.Visual(truck.Transform, "Bed", new Vector3(0, 1.0f, -1.0f), new Vector3(1.9f, 0.1f, 2.2f), Palette.RustedMetal);
        foreach (var (x, z) in new[] { (-0.95f, 1.3f), (0.95f, 1.3f), (-0.95f, -1.3f), (0.95f, -1.3f) })
            Blocks.Visual(truck.Transform, "Wheel", new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), Palette.Soot, MeshShape.Cylinder, MathX.FromEuler(0, 0, 90));
        Blocks.Visual(truck.Transform, "FuelCap", new Vector3(-0.97f, 0.9f, -0.4f), new Vector3(0.04f, 0.14f, 0.14f), Palette.Brass);
        truck.mapUI = kit.Canvas.MapUI;
        // A work lamp on a bracket over the truck's side, by its open tank, so the truck and its cap read up close.
        Blocks.Solid(g, "TruckLampPole", new Vector3(1.5f, 1.3f, 0.4f), new Vector3(0.08f, 2.6f, 0.08f), Palette.Iron);
        Blocks.Visual(g, "TruckLampArm", new Vector3(1.5f, 2.6f, -0.3f), new Vector3(0.05f, 0.05f, 1.4f), Palette.Iron);
        Lamps.Bulb(g, "TruckLamp", new Vector3(1.5f, 2.5f, -1.0f), new Vector3(1f, 0.88f, 0.7f), 1.4f, 6.5f, 0.1f);

        var locker = Furniture.Cabinet(g, "ToolLocker", new Vector3(-6.2f, 0, -3f), 90, new Vector3(1.0f, 2.1f, 0.6f), Palette.PaintedMetal);
        Blocks.Visual(locker, "Vents", new Vector3(0, 1.8f, 0.305f), new Vector3(0.6f, 0.2f, 0.01f), Palette.Soot);
        HidingPlaces.Make(g, ChainNames.ParkLocker, new Vector3(-6.2f, 0, -3f), 90, new Vector3(0, 1.05f, 0.31f), new Vector3(1.0f, 2.0f, 0.06f),
            kit.Look("A tall tool locker", kit.Icons.HidingPlace, s.DoorOpen, s.DoorClose), Pockets.Kind.Locker, new Vector3(0, 0, 1.0f), kit.Player, kit.Pockets);
    }

    /// <summary>Drifting cloud over the park, seen through the fog.</summary>
    private static void Sky(Transform p)
    {
        var sky = Palette.Sky.Copy();
        sky.Texture = Textures.Clouds;
        sky.Tiling = new Vector2(4, 4);
        var clouds = Blocks.Visual(p, "CloudLayer", new Vector3(22f, 16f, 15f), new Vector3(120f, 1f, 120f), sky, MeshShape.Plane, MathX.FromEuler(180, 0, 0));
        clouds.GetComponent<MeshRenderer>()!.CastsShadow = false;
        clouds.AddComponent<TextureScroller>().UvSpeed = new Vector2(0.0004f, 0.00015f);
    }

    private static void StreetLamp(Transform p, LevelKit kit, string name, Vector3 foot, bool flicker)
    {
        var lamp = Blocks.Group(p, kit.Runtime, name, foot);
        Blocks.Solid(lamp, "Post", new Vector3(0, 1.8f, 0), new Vector3(0.14f, 3.6f, 0.14f), Palette.Iron);
        Blocks.Visual(lamp, "Head", new Vector3(0, 3.7f, 0), new Vector3(0.4f, 0.3f, 0.4f), Palette.Iron);
        var light = Lamps.Bulb(lamp, "Light", new Vector3(0, 3.45f, 0), new Vector3(1f, 0.78f, 0.45f), 2.2f, 12f, 0.22f);
        if (flicker) light.AddComponent<LightFlicker>().seed = name.Length * 7;
    }

    private static void Tree(Transform p, LevelKit kit, string name, Vector3 foot, float height)
    {
        var tree = Blocks.Group(p, kit.Runtime, name, foot);
        Blocks.Solid(tree, "Trunk", new Vector3(0, height / 2, 0), new Vector3(0.45f, height, 0.45f), Palette.Bark);
        Blocks.Visual(tree, "Crown", new Vector3(0, height + 0.8f, 0), new Vector3(3.2f, 2.6f, 3.2f), Palette.Leaves, MeshShape.Sphere);
        Blocks.Visual(tree, "CrownLow", new Vector3(0.6f, height, 0.4f), new Vector3(2.2f, 1.6f, 2.2f), Palette.Leaves, MeshShape.Sphere);
    }
}
