using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Physics;

/// <summary>
/// Physics world: fixed stepping, gravity, the registered colliders and bodies, trigger reports and queries.
/// Owned by the runtime. Rigid bodies are simulated by Jitter2; queries and the character controller work on
/// the exact shapes of the registered colliders.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Runtime _runtime;
    private double _accumulator;
    private readonly ColliderSet _colliders = new();
    private readonly List<Collider> _moving = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Collider> _fixedSolids = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly TriggerTracker _triggerTracker = new();
    private readonly EventDelivery _events;
    private JitterScene? _jitter;
    private int _nextSerial;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        _events = new EventDelivery(runtime.Lifecycle);
        Motion = new CharacterMotion(_colliders);
    }

    private Vector3 _gravity = new(0, -9.81f, 0);

    public Vector3 Gravity
    {
        get => _gravity;
        set => _gravity = IsFinite(value) ? value : throw new ArgumentException($"Gravity {value} is not finite.", nameof(value));
    }

    /// <summary>Most physics steps one frame may run, so a slow frame cannot spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;
    private int _stepsThisFrame;

    internal CharacterMotion Motion { get; }
    internal EventDelivery Events => _events;
    private JitterScene Jitter => _jitter ??= new JitterScene();

    internal void Accumulate(float scaledDelta)
    {
        _accumulator += scaledDelta;
        _stepsThisFrame = 0;
    }

    internal bool TakeStep()
    {
        var dt = _runtime.Time.FixedDelta;
        if (_accumulator + 1e-9 < dt) return false;
        if (_stepsThisFrame >= MaxStepsPerFrame) { _accumulator = 0; return false; }
        _accumulator -= dt;
        _stepsThisFrame++;
        _runtime.Time.FixedTimeD += dt;
        return true;
    }

    /// <summary>
    /// Advances the bodies by one fixed step and reports trigger enter/exit. While every body sleeps and
    /// nothing touched the simulation, the Jitter2 step is skipped: it has a fixed cost even when idle.
    /// </summary>
    internal void Simulate(float dt)
    {
        if (_bodies.Count > 0)
        {
            var changed = SyncBeforeStep(dt) | _stepRequested;
            _stepRequested = false;
            if (changed || AnyAwake())
            {
                Jitter.Step(dt, Gravity);
                foreach (var rb in _bodies)
                    if (!rb.IsKinematic && rb.Handle!.IsActive) JitterScene.WriteBack(rb, rb.Handle);
            }
        }
        _triggerTracker.Step(_triggers, _colliders, _moving, _events);
    }

    /// <summary>A body was pushed or given a velocity: step the simulation even if everything slept.</summary>
    internal void RequestStep() => _stepRequested = true;
    private bool _stepRequested;

    private bool AnyAwake()
    {
        foreach (var rb in _bodies) if (rb.Handle!.IsActive) return true;
        return false;
    }

    /// <summary>
    /// Carries moved static colliders, kinematic bodies and teleported or reshaped bodies into Jitter2.
    /// Returns whether anything changed.
    /// </summary>
    private bool SyncBeforeStep(float dt)
    {
        var changed = false;
        foreach (var c in _fixedSolids)
        {
            var version = c.Transform.Version;
            if (c.StaticBody != null && version == c.SyncedVersion && c.ShapeVersion == c.SimulatedShapeVersion) continue;
            ref readonly var g = ref c.Geometry;
            if (c.StaticBody == null) c.StaticBody = Jitter.CreateStatic(g);
            else if (c.ShapeVersion != c.SimulatedShapeVersion) JitterScene.ReshapeStatic(c.StaticBody, g);
            else JitterScene.PlaceStatic(c.StaticBody, g);
            c.SimulatedShapeVersion = c.ShapeVersion;
            c.SyncedVersion = version;
            changed = true;
        }
        foreach (var rb in _bodies)
        {
            var body = rb.Handle!;
            foreach (var c in rb.Colliders) if (c.Simulated && c.ShapeVersion != c.SimulatedShapeVersion) rb.ShapesDirty = true;
            if (rb.ShapesDirty) { JitterScene.Rebuild(rb, body); changed = true; }
            changed |= JitterScene.ApplySettings(rb, body);
            var moved = rb.Transform.Version != rb.SyncedVersion;
            if (moved) changed = true;
            if (!rb.IsKinematic) { if (moved) JitterScene.PlaceBody(rb, body); }
            else if (moved) JitterScene.DriveKinematic(rb, body, dt);
            else if (rb.KinematicMoving) { JitterScene.StopKinematic(rb, body); changed = true; }
        }
        return changed;
    }
}
