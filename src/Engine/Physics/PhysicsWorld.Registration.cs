namespace QuietHours.Engine.Physics;

// Which colliders and bodies the world knows, and how each one is represented in Jitter2: a solid collider
// without a body gets a static Jitter body of its own (made once there is a rigid body to meet it), a rigid
// body gets one Jitter body carrying the shapes of its solid colliders, and triggers and character
// controllers stay out of Jitter2 altogether.
public sealed partial class PhysicsWorld
{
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

    internal void ShapeChanged(Collider c) => _colliders.Invalidate(c);

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        _colliders.Remove(c);
        if (c.RegisteredAsTrigger) _triggers.Remove(c);
        if (c.Body != null) Detach(c);
        else if (c is CharacterController) _moving.Remove(c);
        else if (c.Simulated) RemoveFixedSolid(c);
    }

    internal void Register(RigidBody rb)
    {
        if (rb.Handle != null) return;
        rb.Colliders.Clear();
        rb.Handle = Jitter.CreateBody(rb);
        _bodies.Add(rb);
        RequestStep();
        foreach (var c in rb.Object.GetComponentsInChildren<Collider>())
            if (c.Registered && c is not CharacterController && c.AttachedBody == rb)
            {
                if (c.Body == null && c.Simulated) RemoveFixedSolid(c);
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

    private void AddFixedSolid(Collider c) => _fixedSolids.Add(c);

    private void RemoveFixedSolid(Collider c)
    {
        if (c.StaticBody != null) _jitter!.Remove(c.StaticBody);
        c.StaticBody = null;
        _fixedSolids.Remove(c);
    }
}
