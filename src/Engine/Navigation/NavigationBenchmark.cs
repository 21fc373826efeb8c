using System.Diagnostics;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;

namespace QuietHours.Engine.Navigation;

/// <summary>
/// Measurements for the desktop's benchmark mode on a 60 x 60 m level of 100 furnished rooms joined by
/// doorways: path searches from the west side of the level to the east side, and the bake itself. Each
/// returns its samples in milliseconds.
/// </summary>
public static class NavigationBenchmark
{
    public const float LevelSize = 60f;
    private const int RoomsPerSide = 10;
    private const float RoomSize = LevelSize / RoomsPerSide;
    /// <summary>Unmeasured queries first, so the timings see compiled code rather than the JIT's first pass.</summary>
    private const int Warmup = 300;

    public static double[] PathSearchSamples(int queries = 400, int seed = 7)
    {
        var nav = SampleLevel(seed).Navigation;
        nav.Bake();
        var random = new Random(seed);
        var path = new List<Vector3>(64);
        var samples = new double[queries];
        for (int i = -Warmup; i < queries; i++)
        {
            var start = RoomPoint(random, 0, random.Next(RoomsPerSide));
            var goal = RoomPoint(random, RoomsPerSide - 1, random.Next(RoomsPerSide));
            var t0 = Stopwatch.GetTimestamp();
            nav.FindPath(start, goal, path);
            if (i >= 0) samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return samples;
    }

    public static double[] BakeSamples(int runs = 5, int seed = 7)
    {
        var nav = SampleLevel(seed).Navigation;
        var samples = new double[runs];
        nav.Bake();
        for (int i = 0; i < runs; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            nav.Rebake();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return samples;
    }

    private static Runtime SampleLevel(int seed)
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        BuildSampleLevel(runtime, seed);
        return runtime;
    }

    /// <summary>Builds the benchmark level: floor, outer walls, a wall between every pair of rooms with a doorway in it, and furniture.</summary>
    public static void BuildSampleLevel(Runtime runtime, int seed = 7)
    {
        var random = new Random(seed);
        const float half = LevelSize / 2, wallHeight = 2.6f, thickness = 0.2f;
        Box(runtime, new Vector3(0, -0.1f, 0), new Vector3(LevelSize + 1, 0.2f, LevelSize + 1));
        for (int line = 0; line <= RoomsPerSide; line++)
        {
            var at = -half + line * RoomSize;
            for (int room = 0; room < RoomsPerSide; room++)
            {
                var from = -half + room * RoomSize;
                var outer = line == 0 || line == RoomsPerSide;
                var door = outer ? 0f : 0.9f + (float)random.NextDouble() * 0.6f;
                var doorAt = from + 1f + (float)random.NextDouble() * (RoomSize - 2f - door);
                WallWithDoor(runtime, alongX: true, at, from, doorAt, door, wallHeight, thickness);
                door = outer ? 0f : 0.9f + (float)random.NextDouble() * 0.6f;
                doorAt = from + 1f + (float)random.NextDouble() * (RoomSize - 2f - door);
                WallWithDoor(runtime, alongX: false, at, from, doorAt, door, wallHeight, thickness);
            }
        }
        for (int rx = 0; rx < RoomsPerSide; rx++)
            for (int rz = 0; rz < RoomsPerSide; rz++)
                for (int k = 0; k < 3; k++)
                {
                    var c = RoomPoint(random, rx, rz);
                    var size = new Vector3(0.5f + (float)random.NextDouble() * 0.7f, 0.4f + (float)random.NextDouble() * 1.4f, 0.5f + (float)random.NextDouble() * 0.7f);
                    Box(runtime, new Vector3(c.X, size.Y / 2, c.Z), size, (float)random.NextDouble() * 90f);
                }
    }

    private static Vector3 RoomPoint(Random random, int rx, int rz)
    {
        const float half = LevelSize / 2;
        return new Vector3(-half + (rx + 0.25f + 0.5f * (float)random.NextDouble()) * RoomSize, 0,
                           -half + (rz + 0.25f + 0.5f * (float)random.NextDouble()) * RoomSize);
    }

    /// <summary>One room side: a wall from <paramref name="from"/> along one axis, with an opening unless its width is 0.</summary>
    private static void WallWithDoor(Runtime runtime, bool alongX, float at, float from, float doorAt, float door, float height, float thickness)
    {
        void Segment(float a, float b)
        {
            if (b - a < 1e-3f) return;
            var mid = (a + b) / 2;
            var center = alongX ? new Vector3(mid, height / 2, at) : new Vector3(at, height / 2, mid);
            var size = alongX ? new Vector3(b - a, height, thickness) : new Vector3(thickness, height, b - a);
            Box(runtime, center, size, 0);
        }
        var to = from + RoomSize;
        if (door <= 0) { Segment(from, to); return; }
        Segment(from, doorAt);
        Segment(doorAt + door, to);
    }

    private static void Box(Runtime runtime, Vector3 center, Vector3 size, float yaw = 0)
    {
        var o = runtime.CreateObject("bench-box");
        o.Transform.Position = center;
        o.Transform.Rotation = MathX.FromEuler(0, yaw, 0);
        o.AddComponent<BoxCollider>().Size = size;
    }
}
