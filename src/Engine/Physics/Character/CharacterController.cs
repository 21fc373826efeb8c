using System.Numerics;

namespace QuietHours.Engine.Physics;

/// <summary>
/// Kinematic capsule character moved by displacement with collide-and-slide. The capsule stands upright along
/// the world's Y axis around <see cref="Collider.Center"/>; below twice the radius in height it is a sphere.
/// It treats every solid collider (dynamic bodies included) as an obstacle; pushing a body is up to the game,
/// through the hit reports. As a collider it is seen by queries and trigger volumes while enabled. Disabled, it
/// moves nothing and is no obstacle.
/// </summary>
public sealed class CharacterController : Collider
{
    private float _radius = 0.35f, _height = 1.8f;

    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    /// <summary>Full height including both caps; it may change at run time, down to 0 (a sphere).</summary>
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }
    /// <summary>Gap kept between the capsule and what it rests on or slides along.</summary>
    public float SkinWidth = 0.02f;
    /// <summary>Tallest ledge climbed while walking on the ground.</summary>
    public float StepOffset = 0.35f;
    /// <summary>Steepest walkable slope in degrees; steeper ground acts as a wall and slides the character off.</summary>
    public float SlopeLimit = 45f;

    public CharacterController() => Center = new Vector3(0, 0.9f, 0);

    /// <summary>Whether the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }
    public CollisionFlags CollisionFlags { get; private set; }
    /// <summary>
    /// Velocity of the last move over the frame's time (the physics step inside one): the distance it actually
    /// travelled, plus whatever a dynamic rigid body in the way held back, since walking into a loose body is
    /// pushing it. Exactly zero while standing still or pressed against a wall.
    /// </summary>
    public Vector3 Velocity { get; private set; }

    internal List<ControllerHit> Hits = new();

    internal override bool Simulated => false;

    internal override ShapeGeometry Place()
    {
        var s = Transform.LossyScale;
        return PlaceCapsule(Transform.TransformPoint(Center), Vector3.UnitY, _radius * MaxAbs(s.X, s.Z), _height * MathF.Abs(s.Y));
    }

    /// <summary>
    /// Moves by <paramref name="displacement"/> (world units), sliding along what it touches, climbing ledges
    /// up to <see cref="StepOffset"/> and reporting every collider touched to the components on its object.
    /// </summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        if (!PhysicsWorld.IsFinite(displacement))
            throw new ArgumentException($"Move of '{Object.Name}' by {displacement} is not a finite displacement.", nameof(displacement));
        if (!IsActiveAndEnabled)
        {
            Velocity = Vector3.Zero;
            return CollisionFlags.None;
        }
        var physics = Runtime.Physics;
        var flags = physics.Motion.Move(this, displacement, out var moved, out var pressed);
        if (moved != Vector3.Zero) Transform.Position += moved;
        // Contacts are reported from within the move: until it returns, Velocity, IsGrounded and
        // CollisionFlags still describe the previous move.
        for (int i = 0; i < Hits.Count; i++) physics.Events.ControllerHit(Hits[i]);
        var dt = Time.Delta;
        Velocity = dt > 0f ? (moved + pressed) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        Hits = new List<ControllerHit>();
        IsGrounded = false;
        CollisionFlags = CollisionFlags.None;
        Velocity = Vector3.Zero;
    }
}
