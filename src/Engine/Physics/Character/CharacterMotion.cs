using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Physics;

/// <summary>
/// The collide-and-slide solver behind <see cref="CharacterController.Move"/>. A move is done in passes: up
/// (a jump), across (sliding along walls, climbing walkable slopes, and stepping up a ledge when a wall stops
/// it), then down (landing, or sliding off ground steeper than the slope limit). Every pass sweeps the
/// capsule, stops it a skin width short of what it touches and slides the rest along the surface. The sweeps
/// are continuous, so no speed carries the capsule through a wall.
/// </summary>
internal sealed class CharacterMotion
{
    private enum Pass { Up, Across, Down }

    private const int MaxSlides = 4;
    private const int MaxPushOuts = 4;
    /// <summary>Moves shorter than this are dropped, so resting contact never creeps.</summary>
    private const float MinMove = 1e-5f;
    private const float PushTolerance = 1e-4f;
    private static readonly Vector3 Up = Vector3.UnitY;

    private readonly ColliderSet _registered;
    private readonly List<Collider> _nearby = new();
    private CharacterController _body = null!;
    private float _radius, _half, _skin, _walkableY;
    /// <summary>The part of the move held back by dynamic bodies the capsule walked into.</summary>
    private Vector3 _pressed;

    public CharacterMotion(ColliderSet registered) => _registered = registered;

    /// <summary>
    /// Works out the move; returns its collision flags, the distance actually travelled and the part of the
    /// move that dynamic bodies in the way held back (the push the character puts on them).
    /// </summary>
    public CollisionFlags Move(CharacterController body, Vector3 displacement, out Vector3 moved, out Vector3 pressed)
    {
        ref readonly var shape = ref body.Geometry;
        var start = shape.Centre;
        _body = body;
        _radius = shape.Radius;
        _half = Vector3.Distance(shape.A, shape.B) * 0.5f;
        _skin = MathF.Max(body.SkinWidth, 1e-3f);
        _walkableY = MathF.Max(MathF.Cos(Math.Clamp(body.SlopeLimit, 0f, 90f) * MathX.Deg2Rad), 1e-3f);
        var stepOffset = MathF.Max(body.StepOffset, 0f);
        body.Hits.Clear();
        _pressed = Vector3.Zero;
        GatherNearby(shape, displacement.Length() + 2f * (stepOffset + _skin) + 0.05f);

        var c = start;
        PushOut(ref c);
        var flags = CollisionFlags.None;
        var across = new Vector3(displacement.X, 0f, displacement.Z);
        var vertical = displacement.Y;
        var moving = across.LengthSquared() > MinMove * MinMove;
        var canStep = body.IsGrounded && stepOffset > 0f && vertical <= 0f;

        if (vertical > 0f) Slide(ref c, Up * vertical, Pass.Up, ref flags);
        if (moving) MoveAcross(ref c, across, canStep ? stepOffset : 0f, ref flags);
        if (vertical < 0f) Slide(ref c, Up * vertical, Pass.Down, ref flags);
        if ((flags & CollisionFlags.Below) == 0 && vertical <= 0f)
        {
            // Walking keeps to the ground down stairs and ramps; standing still only checks for it.
            if (canStep && moving) SnapDown(ref c, stepOffset, ref flags);
            else if (Nearest(c, -Up, 2f * _skin, out var ground, out var under) && IsGround(ground, under)) flags |= CollisionFlags.Below;
        }
        KeepFirstHitPerCollider(body.Hits);
        moved = c - start;
        pressed = _pressed;
        return flags;
    }

    private void MoveAcross(ref Vector3 c, Vector3 across, float stepHeight, ref CollisionFlags flags)
    {
        var from = c;
        var hits = _body.Hits;
        var firstHit = hits.Count;
        var pressedBefore = _pressed;
        var plainFlags = CollisionFlags.None;
        var blocked = Slide(ref c, across, Pass.Across, ref plainFlags);
        if (blocked && stepHeight > 0f)
        {
            var stepHit = hits.Count;
            var plainPressed = _pressed;
            _pressed = pressedBefore;
            var stepped = from;
            var stepFlags = CollisionFlags.None;
            if (TryStep(ref stepped, across, stepHeight, ref stepFlags) && Progress(stepped - from, across) > Progress(c - from, across) + 1e-4f)
            {
                hits.RemoveRange(firstHit, stepHit - firstHit);
                c = stepped;
                plainFlags = stepFlags;
            }
            else
            {
                hits.RemoveRange(stepHit, hits.Count - stepHit);
                _pressed = plainPressed;
            }
        }
        flags |= plainFlags;
    }

    /// <summary>
    /// Lifts the capsule by up to a step, moves across, and sets it down on walkable ground no higher than a
    /// step above where its bottom was.
    /// </summary>
    private bool TryStep(ref Vector3 c, Vector3 across, float stepHeight, ref CollisionFlags flags)
    {
        var highestFoothold = c.Y - _half - _radius + stepHeight + 1e-3f;
        var climb = stepHeight;
        if (Nearest(c, Up, stepHeight + _skin, out var ceiling, out _)) climb = MathF.Min(Approach(ceiling, Up), stepHeight);
        if (climb < 1e-4f) return false;
        c += Up * climb;
        Slide(ref c, across, Pass.Across, ref flags);
        if (Nearest(c, -Up, climb + _skin, out var ground, out var collider))
        {
            if (!IsGround(ground, collider) || ground.Point.Y > highestFoothold) return false;
            c -= Up * Approach(ground, -Up);
            flags |= CollisionFlags.Below;
            Record(collider, ground, -Up, climb);
        }
        else c -= Up * climb;
        return true;
    }

    private void SnapDown(ref Vector3 c, float stepHeight, ref CollisionFlags flags)
    {
        if (!Nearest(c, -Up, stepHeight + _skin, out var ground, out var collider) || !IsGround(ground, collider)) return;
        c -= Up * Approach(ground, -Up);
        flags |= CollisionFlags.Below;
        Record(collider, ground, -Up, stepHeight);
    }

    /// <summary>Moves along <paramref name="move"/>, sliding along what it meets. Returns whether a wall or steep slope got in the way.</summary>
    private bool Slide(ref Vector3 c, Vector3 move, Pass pass, ref CollisionFlags flags)
    {
        var remaining = move;
        var previous = Vector3.Zero;
        var blocked = false;
        for (int i = 0; i < MaxSlides; i++)
        {
            var length = remaining.Length();
            if (length < MinMove) break;
            var dir = remaining / length;
            if (!Nearest(c, dir, length + _skin, out var hit, out var collider)) { c += remaining; break; }
            var travel = MathF.Min(Approach(hit, dir), length);
            c += dir * travel;
            // Moving across, only a walkable contact is ground: an edge that stops the capsule is a side hit
            // even though one could stand on top of it.
            var ground = pass == Pass.Across ? hit.Normal.Y >= _walkableY : IsGround(hit, collider);
            flags |= ground ? CollisionFlags.Below : hit.Normal.Y <= -1e-3f ? CollisionFlags.Above : CollisionFlags.Sides;
            Record(collider, hit, dir, length);

            var normal = hit.Normal;
            if (pass == Pass.Down && ground) break;
            var leftover = dir * (length - travel);
            if (pass == Pass.Across && ground)
            {
                // Walkable: climb it, keeping the whole distance across.
                remaining = Vector3.Dot(leftover, normal) < 0f
                    ? new Vector3(leftover.X, -(leftover.X * normal.X + leftover.Z * normal.Z) / normal.Y, leftover.Z)
                    : leftover;
            }
            else
            {
                if (pass == Pass.Across)
                {
                    blocked = true;
                    // Too steep to walk up: a wall, not something to climb sideways.
                    if (normal.Y > 0f) normal = Vector3.Normalize(new Vector3(normal.X, 0f, normal.Z));
                    if (collider.Body is { IsKinematic: false }) _pressed += normal * MathF.Min(Vector3.Dot(leftover, normal), 0f);
                }
                remaining = leftover - normal * MathF.Min(Vector3.Dot(leftover, normal), 0f);
            }
            if (i > 0 && Vector3.Dot(remaining, previous) < 0f)
            {
                // Pressed between two surfaces: follow the crease they form, or stop in the corner.
                var crease = Vector3.Cross(previous, normal);
                remaining = crease.LengthSquared() > 1e-10f ? Project(remaining, Vector3.Normalize(crease)) : Vector3.Zero;
            }
            previous = normal;
        }
        return blocked;
    }

    /// <summary>Pushes the capsule out of anything it overlaps (after a teleport, a height change, or a body moving into it).</summary>
    private void PushOut(ref Vector3 c)
    {
        for (int i = 0; i < MaxPushOuts; i++)
        {
            var pushed = false;
            foreach (var other in _nearby)
            {
                Vector3 a = c - Up * _half, b = c + Up * _half;
                var reach = new Vector3(_radius);
                ref readonly var g = ref other.Geometry;
                if (!g.BoundsOverlap(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach)) continue;
                var contact = Separation.Of(g, a, b, _radius);
                if (contact.Separation >= -PushTolerance) continue;
                c += contact.Normal * -contact.Separation;
                pushed = true;
            }
            if (!pushed) break;
        }
    }

    private bool Nearest(Vector3 c, Vector3 dir, float distance, out SweepHit hit, out Collider collider)
    {
        Vector3 a = c - Up * _half, b = c + Up * _half;
        ShapeSweep.SweptBounds(a, b, _radius, dir, distance, out var min, out var max);
        hit = default;
        collider = null!;
        var found = false;
        var reach = distance;
        foreach (var other in _nearby)
        {
            ref readonly var g = ref other.Geometry;
            if (!g.BoundsOverlap(min, max)) continue;
            if (!ShapeSweep.Cast(g, a, b, _radius, dir, reach, out var h)) continue;
            if (found && h.Distance >= reach) continue;
            found = true;
            hit = h;
            collider = other;
            reach = h.Distance;
        }
        return found;
    }

    private void GatherNearby(in ShapeGeometry shape, float reach)
    {
        _nearby.Clear();
        var grow = new Vector3(reach);
        Vector3 min = shape.Min - grow, max = shape.Max + grow;
        for (int i = 0; i < _registered.Count; i++)
        {
            if (!_registered.Overlaps(i, min, max)) continue;
            var c = _registered[i];
            if (c != _body && !c.RegisteredAsTrigger) _nearby.Add(c);
        }
    }

    /// <summary>
    /// Ground is a contact on the lower half of the capsule with a walkable surface there (the top face when
    /// the capsule rests on an edge).
    /// </summary>
    private bool IsGround(in SweepHit hit, Collider collider) =>
        hit.Normal.Y > 1e-3f && Separation.UpmostNormal(collider.Geometry, hit.Point).Y >= _walkableY;

    /// <summary>
    /// How far to travel towards a hit so that a skin width is left between the surfaces, measured along the
    /// contact normal. Lengths below the resting noise are dropped, so a capsule at rest stays exactly put.
    /// </summary>
    private float Approach(in SweepHit hit, Vector3 dir)
    {
        var closing = MathF.Max(-Vector3.Dot(dir, hit.Normal), 1e-3f);
        var travel = hit.Distance - _skin / closing;
        return travel > MinMove ? travel : 0f;
    }

    private void Record(Collider collider, in SweepHit hit, Vector3 dir, float length) =>
        _body.Hits.Add(new ControllerHit(_body, collider, hit.Point, hit.Normal, dir, length));

    /// <summary>One report per collider touched in a move: the first contact with it.</summary>
    private static void KeepFirstHitPerCollider(List<ControllerHit> hits)
    {
        int kept = 0;
        for (int i = 0; i < hits.Count; i++)
        {
            var seen = false;
            for (int j = 0; j < kept && !seen; j++) seen = hits[j].Collider == hits[i].Collider;
            if (!seen) hits[kept++] = hits[i];
        }
        hits.RemoveRange(kept, hits.Count - kept);
    }

    private static float Progress(Vector3 delta, Vector3 across) => Vector3.Dot(new Vector3(delta.X, 0f, delta.Z), Vector3.Normalize(across));

    private static Vector3 Project(Vector3 v, Vector3 unit) => unit * Vector3.Dot(v, unit);
}
