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
    private readonly List<Collider> _colliders = new();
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

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Most physics steps one frame may run, so a slow frame cannot spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;
    private int _stepsThisFrame;

    /// <summary>Every registered collider: enabled, on an active object (character controllers included).</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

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

    /// <summary>Advances the bodies by one fixed step and reports trigger enter/exit.</summary>
    internal void Simulate(float dt)
    {
        if (_bodies.Count > 0)
        {
            SyncBeforeStep(dt);
            Jitter.Step(dt, Gravity);
            foreach (var rb in _bodies)
                if (!rb.IsKinematic && rb.Handle!.IsActive) JitterScene.WriteBack(rb, rb.Handle);
        }
        _triggerTracker.Step(_triggers, _colliders, _moving, _events);
    }

    /// <summary>Carries moved static colliders, kinematic bodies and teleported or reshaped bodies into Jitter2.</summary>
    private void SyncBeforeStep(float dt)
    {
        foreach (var c in _fixedSolids)
        {
            var body = c.StaticBody!;
            var shape = c.Shape;
            ref readonly var g = ref c.Geometry;
            if (shape != c.SimulatedShape) { JitterScene.ReshapeStatic(body, g); c.SimulatedShape = shape; }
            else if (c.Transform.Version != c.SyncedVersion) JitterScene.PlaceStatic(body, g);
            c.SyncedVersion = c.Transform.Version;
        }
        foreach (var rb in _bodies)
        {
            var body = rb.Handle!;
            foreach (var c in rb.Colliders) if (c.Simulated && c.Shape != c.SimulatedShape) rb.ShapesDirty = true;
            if (rb.ShapesDirty) JitterScene.Rebuild(rb, body);
            JitterScene.ApplySettings(rb, body);
            var moved = rb.Transform.Version != rb.SyncedVersion;
            if (!rb.IsKinematic) { if (moved) JitterScene.PlaceBody(rb, body); }
            else if (moved) JitterScene.DriveKinematic(rb, body, dt);
            else if (rb.KinematicMoving) JitterScene.StopKinematic(rb, body);
        }
    }

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.RegisteredAsTrigger = c.IsTrigger && c is not CharacterController;
        if (c.SerialId == 0) c.SerialId = ++_nextSerial;
        _colliders.Add(c);
        if (c.RegisteredAsTrigger) _triggers.Add(c);
        var body = c is CharacterController ? null : c.AttachedBody;
        if (body?.Handle != null) Attach(c, body);
        else if (c is CharacterController) _moving.Add(c);
        else if (c.Simulated) AddFixedSolid(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        _colliders.Remove(c);
        if (c.RegisteredAsTrigger) _triggers.Remove(c);
        if (c.Body != null) Detach(c);
        else if (c is CharacterController) _moving.Remove(c);
        else if (c.StaticBody != null) RemoveFixedSolid(c);
    }

    internal void Register(RigidBody rb)
    {
        if (rb.Handle != null) return;
        rb.Colliders.Clear();
        rb.Handle = Jitter.CreateBody(rb);
        _bodies.Add(rb);
        foreach (var c in rb.Object.GetComponentsInChildren<Collider>())
            if (c.Registered && c is not CharacterController && c.AttachedBody == rb)
            {
                if (c.StaticBody != null) RemoveFixedSolid(c);
                Attach(c, rb);
            }
    }

    internal void Unregister(RigidBody rb)
    {
        var body = rb.Handle;
        if (body == null) return;
        rb.Handle = null;
        _bodies.Remove(rb);
        // Its colliders stay where they are, now as static ones.
        foreach (var c in rb.Colliders.ToArray())
        {
            Detach(c);
            if (c.Simulated) AddFixedSolid(c);
        }
        _jitter!.Remove(body);
    }

    private void Attach(Collider c, RigidBody rb)
    {
        c.Body = rb;
        rb.Colliders.Add(c);
        rb.ShapesDirty = true;
        _moving.Add(c);
    }

    private void Detach(Collider c)
    {
        var rb = c.Body!;
        c.Body = null;
        rb.Colliders.Remove(c);
        rb.ShapesDirty = true;
        _moving.Remove(c);
    }

    private void AddFixedSolid(Collider c)
    {
        c.StaticBody = Jitter.CreateStatic(c.Geometry);
        c.SimulatedShape = c.Shape;
        c.SyncedVersion = c.Transform.Version;
        _fixedSolids.Add(c);
    }

    private void RemoveFixedSolid(Collider c)
    {
        _jitter!.Remove(c.StaticBody!);
        c.StaticBody = null;
        _fixedSolids.Remove(c);
    }
}
