using System.Diagnostics;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;

namespace QuietHours.Engine.Navigation;

/// <summary>
/// Bakes the walkable area of the current scene from its static colliders and answers path queries.
/// One bake is kept per agent size. A scene load drops the bakes of the scene before and bakes for the agents
/// the new scene holds; other sizes bake when first asked for (or on <see cref="Bake"/>); <see cref="Rebake"/>
/// rebuilds them on request (after moving static colliders by code).
/// Static colliders are the enabled, non-trigger box, sphere and capsule colliders without a rigid body,
/// except those under a <see cref="NavIgnore"/>. Character controllers and moving bodies are never obstacles.
/// </summary>
public sealed class NavigationSystem
{
    private readonly Runtime _runtime;
    private readonly List<Baked> _baked = new();
    private readonly List<Vector3> _walk = new();

    internal NavigationSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.Loaded += _ => OnSceneLoaded();
    }

    public NavBakeSettings Settings { get; } = new();

    /// <summary>Bumped whenever the baked data is dropped, so agents know to plan again.</summary>
    public int Version { get; private set; }

    /// <summary>A walkable path from start to goal (or to the reachable point nearest the goal); empty when none.</summary>
    public List<Vector3> FindPath(Vector3 start, Vector3 goal, float agentRadius = 0.35f)
    {
        var path = new List<Vector3>();
        FindPath(start, goal, path, agentRadius);
        return path;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with ground points from start to goal. When the goal cannot be reached the
    /// path ends at the reachable point nearest it (<see cref="NavPathStatus.Partial"/>). Allocates nothing
    /// once the bake exists.
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 goal, List<Vector3> path, float agentRadius = 0.35f, float agentHeight = 1.8f)
    {
        var baked = BakedFor(agentRadius, agentHeight);
        if (baked.Search == null) { path.Clear(); return NavPathStatus.None; }
        return baked.Search.Find(start, goal, path);
    }

    /// <summary>
    /// Where a walk from <paramref name="start"/> towards <paramref name="goal"/> ends: on the goal's ground when
    /// it can be reached, else at the reachable point nearest it. False when no walk starts (no walkable area).
    /// Set-up checks ask this of every place a walker must get to.
    /// </summary>
    public bool TryWalkEnd(Vector3 start, Vector3 goal, out Vector3 end, float agentRadius = 0.35f, float agentHeight = 1.8f)
    {
        var found = FindPath(start, goal, _walk, agentRadius, agentHeight) != NavPathStatus.None;
        end = found ? _walk[^1] : start;
        return found;
    }

    /// <summary>The walkable point nearest <paramref name="position"/>; false when the scene has no walkable area.</summary>
    public bool SamplePosition(Vector3 position, out Vector3 onGround, float agentRadius = 0.35f, float agentHeight = 1.8f)
    {
        var mesh = BakedFor(agentRadius, agentHeight).Mesh;
        onGround = position;
        return mesh != null && mesh.Locate(position, -1, out onGround, out _) >= 0;
    }

    /// <summary>Rebuilds every bake in use now from the colliders as they stand.</summary>
    public void Rebake()
    {
        var sizes = new List<(float, float)>();
        foreach (var b in _baked) sizes.Add((b.Radius, b.Height));
        Invalidate();
        foreach (var (r, h) in sizes) BakedFor(r, h);
    }

    /// <summary>Bakes for an agent size ahead of need (during a load, so the first query does not stall a frame).</summary>
    public void Bake(float agentRadius = 0.35f, float agentHeight = 1.8f) => BakedFor(agentRadius, agentHeight);

    internal NavMesh? MeshFor(float agentRadius, float agentHeight) => BakedFor(agentRadius, agentHeight).Mesh;

    private void Invalidate()
    {
        _baked.Clear();
        Version++;
    }

    /// <summary>
    /// Keeps only bakes made from the scene just loaded (those whose sample collider is still there), then bakes
    /// for every agent size in the scene, active or not, so no agent stalls a frame by baking on first use.
    /// </summary>
    private void OnSceneLoaded()
    {
        if (_baked.RemoveAll(static b => b.Sentinel == null || b.Sentinel.Object.IsGone) > 0) Version++;
        foreach (var agent in _runtime.FindComponents<NavAgent>(includeInactive: true)) BakedFor(agent.Radius, agent.Height);
    }

    private Baked BakedFor(float radius, float height)
    {
        foreach (var b in _baked)
            if (MathF.Abs(b.Radius - radius) < 1e-4f && MathF.Abs(b.Height - height) < 1e-4f) return b;
        var baked = Build(radius, height);
        _baked.Add(baked);
        return baked;
    }

    private Baked Build(float radius, float height)
    {
        var clock = Stopwatch.StartNew();
        var shapes = new List<NavShape>();
        Collider? sentinel = null;
        foreach (var c in _runtime.FindComponents<Collider>())
        {
            if (!c.Enabled || c.IsTrigger || c.AttachedBody != null || c.Object.GetComponentInParent<NavIgnore>() != null) continue;
            if (NavShape.From(c) is not { } s) continue;
            shapes.Add(s);
            if (sentinel == null && !Root(c.Transform).Object.SurvivesSceneLoad) sentinel = c;
        }
        var grid = NavGridBuilder.Build(shapes, BakeLimits(), Settings, radius, height, _runtime.Log);
        var mesh = grid == null ? null : NavMesh.Build(grid, Settings.StepHeight, height);
        _runtime.Log.Info($"Navigation: baked {shapes.Count} colliders into {mesh?.Rects.Length ?? 0} areas for radius {radius} m in {clock.Elapsed.TotalMilliseconds:0.#} ms.");
        return new Baked(radius, height, mesh, mesh == null ? null : new CorridorSearch(mesh), sentinel);
    }

    /// <summary>The box around the active bake volumes, or null when the scene has none.</summary>
    private (float, float, float, float)? BakeLimits()
    {
        var volumes = _runtime.FindComponents<NavBakeVolume>();
        if (volumes.Count == 0) return null;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var v in volumes)
        {
            var c = v.Transform.Position;
            var half = Vector3.Abs(v.Size * v.Transform.LossyScale) * 0.5f;
            minX = MathF.Min(minX, c.X - half.X); maxX = MathF.Max(maxX, c.X + half.X);
            minZ = MathF.Min(minZ, c.Z - half.Z); maxZ = MathF.Max(maxZ, c.Z + half.Z);
        }
        return (minX, minZ, maxX, maxZ);
    }

    private static Transform Root(Transform t)
    {
        while (t.Parent != null) t = t.Parent;
        return t;
    }

    /// <summary>One bake. <see cref="Sentinel"/> is one of its colliders that a scene load destroys, so the bake's scene can be told apart.</summary>
    private sealed record Baked(float Radius, float Height, NavMesh? Mesh, CorridorSearch? Search, Collider? Sentinel);
}
