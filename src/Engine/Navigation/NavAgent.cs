using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Navigation;

/// <summary>
/// Walks its object along the ground to a destination, turning to face where it goes. It plans when the
/// destination changes (or the bake is rebuilt, or the object is moved away by other code), speeds up and
/// brakes with <see cref="Acceleration"/>, and halts within <see cref="StoppingDistance"/> of the path's end.
/// An unreachable destination leads to the reachable point nearest it. Stopped or disabled, it does nothing.
/// Distances are measured along the ground (horizontally); the height follows the walkable surface.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>A move of the object larger than this between frames, made by other code, makes the agent plan again.</summary>
    private const float TeleportDistance = 0.5f;

    public float Speed = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed = 360f;
    /// <summary>Metres per second squared, for both speeding up and braking; 0 moves at full speed at once.</summary>
    public float Acceleration = 8f;
    public float StoppingDistance;
    public float Radius = 0.35f;
    public float Height = 1.8f;
    public bool IsStopped;

    private List<Vector3> _path = new();
    private NavMesh? _mesh;
    private int _next;
    private float _speed;
    private bool _hasDestination, _planPending;
    private int _bakeVersion = -1;
    private Vector3 _lastPosition;

    public Vector3 Destination { get; private set; }
    public Vector3 Velocity { get; private set; }
    public bool HasPath { get; private set; }
    public NavPathStatus PathStatus { get; private set; }
    /// <summary>Ground distance left along the path.</summary>
    public float RemainingDistance { get; private set; }
    /// <summary>The planned corners, from the start point to the end point.</summary>
    public IReadOnlyList<Vector3> Path => _path;

    /// <summary>
    /// Heads for <paramref name="target"/>. Returns whether a path (complete or partial) was found; a disabled
    /// agent keeps the destination, plans once enabled and returns false now.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (_hasDestination && !_planPending && target == Destination && _bakeVersion == Runtime.Navigation.Version) return HasPath;
        Destination = target;
        _hasDestination = true;
        if (!IsActiveAndEnabled) { _planPending = true; return false; }
        return Plan();
    }

    /// <summary>Moves the object to the walkable point nearest <paramref name="position"/> and forgets the path and destination.</summary>
    public void Warp(Vector3 position)
    {
        if (Runtime.Navigation.SamplePosition(position, out var onGround, Radius, Height)) position = onGround;
        Transform.Position = position;
        _lastPosition = position;
        _path.Clear();
        _hasDestination = _planPending = HasPath = false;
        PathStatus = NavPathStatus.None;
        RemainingDistance = 0;
        Velocity = Vector3.Zero;
        _speed = 0;
    }

    protected internal override void OnEnable() => _lastPosition = Transform.Position;

    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
        _speed = 0;
    }

    protected internal override void Update()
    {
        var position = Transform.Position;
        if (_hasDestination && (_planPending || _bakeVersion != Runtime.Navigation.Version
                                || Vector3.DistanceSquared(position, _lastPosition) > TeleportDistance * TeleportDistance))
            Plan();
        if (IsStopped || !HasPath)
        {
            Velocity = Vector3.Zero;
            _speed = 0;
            _lastPosition = position;
            return;
        }
        if (Time.Delta > 0) Walk(position, Time.Delta);
    }

    protected internal override void OnCloned()
    {
        _path = new List<Vector3>(_path);
        _mesh = null;
        _bakeVersion = -1;
    }

    private bool Plan()
    {
        var nav = Runtime.Navigation;
        var position = Transform.Position;
        PathStatus = nav.FindPath(position, Destination, _path, Radius, Height);
        _mesh = nav.MeshFor(Radius, Height);
        _bakeVersion = nav.Version;
        _planPending = false;
        HasPath = PathStatus != NavPathStatus.None;
        // The path starts at the walkable point under (or nearest) the agent; walk to it first if it is apart.
        _next = HasPath && FlatDistance(position, _path[0]) > 0.01f ? 0 : 1;
        _lastPosition = position;
        RemainingDistance = HasPath ? LengthFrom(position) : 0;
        return HasPath;
    }

    private void Walk(Vector3 position, float dt)
    {
        var remaining = LengthFrom(position);
        var slack = remaining - StoppingDistance;
        if (slack <= 1e-4f)
        {
            RemainingDistance = remaining;
            Velocity = Vector3.Zero;
            _speed = 0;
            _lastPosition = position;
            return;
        }

        var wanted = Speed;
        if (Acceleration > 0)
        {
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * Acceleration * slack));
            _speed = MathX.MoveTowards(_speed, wanted, Acceleration * dt);
        }
        else _speed = wanted;
        var travel = MathF.Min(_speed * dt, slack);

        var p = position;
        while (travel > 0 && _next < _path.Count)
        {
            var corner = _path[_next];
            var d = FlatDistance(p, corner);
            if (d <= travel)
            {
                p = corner;
                travel -= d;
                _next++;
            }
            else
            {
                p += new Vector3(corner.X - p.X, 0, corner.Z - p.Z) * (travel / d);
                travel = 0;
            }
        }
        if (_mesh != null && _mesh.TryHeight(p.X, p.Z, p.Y, out var ground)) p.Y = ground;

        Face(p - position, dt);
        Transform.Position = p;
        Velocity = (p - position) / dt;
        _lastPosition = p;
        RemainingDistance = LengthFrom(p);
    }

    /// <summary>Turns about the vertical axis towards the horizontal direction of travel, at most <see cref="AngularSpeed"/>.</summary>
    private void Face(Vector3 move, float dt)
    {
        if (move.X * move.X + move.Z * move.Z < 1e-10f) return;
        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        var wanted = MathF.Atan2(move.X, move.Z) * MathX.Rad2Deg;
        var turn = Math.Clamp(MathX.WrapSigned(wanted - current), -AngularSpeed * dt, AngularSpeed * dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (current + turn) * MathX.Deg2Rad);
    }

    private float LengthFrom(Vector3 p)
    {
        if (_next >= _path.Count) return 0;
        var length = FlatDistance(p, _path[_next]);
        for (int i = _next; i + 1 < _path.Count; i++) length += FlatDistance(_path[i], _path[i + 1]);
        return length;
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
