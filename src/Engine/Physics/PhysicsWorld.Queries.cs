using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Physics;

// Queries against the registered colliders. A cast ignores colliders it starts inside (overlapping, not just
// touching), so a ray from the camera never reports the player's own capsule. Enabled character controllers
// are colliders too and can be hit.
public sealed partial class PhysicsWorld
{
    /// <summary>Nearest hit along the ray within <paramref name="maxDistance"/> on the layers in <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, bool hitTriggers = false)
        => Cast(origin, 0f, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Sweeps a sphere and returns the nearest hit; the point is on the surface that was touched.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius)) throw new ArgumentException($"Sphere cast radius {radius} must be a finite value of 0 or more.", nameof(radius));
        return Cast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);
    }

    /// <summary>Colliders on the masked layers that overlap the sphere (a new list; see the overload that fills one).</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, hitTriggers);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the overlapping colliders and returns their count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        if (!IsFinite(center)) throw new ArgumentException($"Overlap centre {center} is not a finite position.", nameof(center));
        if (!(radius >= 0f) || !float.IsFinite(radius)) throw new ArgumentException($"Overlap radius {radius} must be a finite value of 0 or more.", nameof(radius));
        results.Clear();
        var reach = new Vector3(radius);
        for (int i = 0; i < _colliders.Count; i++)
        {
            if (!_colliders.Overlaps(i, center - reach, center + reach)) continue;
            var c = _colliders[i];
            if (Accepts(c, layerMask, hitTriggers) && Separation.Of(c.Geometry, center, center, radius).Separation <= 0f) results.Add(c);
        }
        return results.Count;
    }

    private bool Cast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (!IsFinite(origin)) throw new ArgumentException($"Cast origin {origin} is not a finite position.", nameof(origin));
        if (!IsFinite(direction)) throw new ArgumentException($"Cast direction {direction} is not finite.", nameof(direction));
        if (float.IsNaN(maxDistance)) throw new ArgumentException("Cast distance is not a number.", nameof(maxDistance));
        hit = default;
        var length = direction.Length();
        if (length < 1e-12f || maxDistance < 0f) return false;
        var dir = direction / length;

        Collider? nearest = null;
        SweepHit best = default;
        var reach = maxDistance;
        for (int i = 0; i < _colliders.Count; i++)
        {
            if (!_colliders.RayReaches(i, origin, dir, radius, reach)) continue;
            var c = _colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (!ShapeSweep.Cast(c.Geometry, origin, origin, radius, dir, reach, out var h) || h.StartedInside) continue;
            nearest = c;
            best = h;
            reach = h.Distance;
        }
        if (nearest == null) return false;
        var point = radius > 0f ? best.Point : origin + dir * best.Distance;
        hit = new RaycastHit(nearest, point, best.Normal, best.Distance);
        return true;
    }

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.Object.Layer)) != 0 && (hitTriggers || !c.RegisteredAsTrigger);

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
