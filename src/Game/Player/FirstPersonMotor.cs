using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.CameraEffects;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Player;

/// <summary>
/// Walks the player's character body in the physics step, turns body and camera every frame, plays footstep,
/// jump and landing sounds, and bobs the camera. Its camera is the one among the player's children.
/// </summary>
public sealed class FirstPersonMotor : Component
{
    /// <summary>Impulse given to a loose rigid body the player walks into, per unit of body velocity.</summary>
    private const float PushFactor = 0.1f;
    /// <summary>Step-cycle units between a landing and the earliest next footstep.</summary>
    private const float LandingStepDelay = 0.5f;

    public bool m_IsWalking;
    public float m_WalkSpeed;
    public float m_RunSpeed;
    public float m_RunstepLenghten;
    public float m_JumpSpeed;
    public float m_StickToGroundForce;
    public float m_GravityMultiplier;
    public LookRotator m_Look = new();
    public bool m_UseFovKick;
    public FovKick m_FovKick = new();
    public bool m_UseHeadBob;
    public HeadBob m_HeadBob = new();
    public LandingBob m_JumpBob = new();
    /// <summary>Whether a landing dips the camera (with the head bob, which applies it).</summary>
    public bool m_UseJumpBob = true;
    /// <summary>Shift toggles running instead of being held; running ends when the player stops.</summary>
    public bool m_RunToggles;
    public float m_StepInterval;
    /// <summary>At least two clips; once a footstep has sounded, slot 0 holds the clip played last.</summary>
    public AudioClip[] m_FootstepSounds = [];
    public AudioClip m_JumpSound = null!;
    public AudioClip m_LandSound = null!;
    /// <summary>Movement input (x right, y forward), written every frame by the player controller.</summary>
    public Vector2 RunAxis;
    /// <summary>Source of the footstep draws; seeded runs and tests replace it.</summary>
    public Random random = Random.Shared;

    private Camera m_ViewCamera = null!;
    private CharacterController m_Body = null!;
    private AudioSource m_FootAudio = null!;
    private Vector3 m_CameraRestPosition;
    private bool m_JumpPressed;
    private Vector2 m_MoveInput;
    private Vector3 m_MoveVelocity;
    private CollisionFlags m_LastCollision;
    private bool m_WasGrounded;
    private float m_StepDistance;
    private float m_NextStepAt;
    private bool m_InJump;
    private bool m_RunLatched;

    private Transform CameraTransform => m_ViewCamera.Transform;

    protected override void Awake() => Controls.EnsureInstalled(Runtime.Input.Bindings);

    protected override void Start()
    {
        m_Body = GetComponent<CharacterController>()!;
        m_ViewCamera = ViewCamera;
        m_CameraRestPosition = CameraTransform.LocalPosition;
        m_FovKick.Setup(m_ViewCamera);
        m_HeadBob.Setup(CameraTransform, m_StepInterval);
        m_StepDistance = 0f;
        m_NextStepAt = 0f;
        m_InJump = false;
        m_FootAudio = GetComponent<AudioSource>()!;
        m_Look.Bind(Transform, CameraTransform);
    }

    /// <summary>The camera among the player's children.</summary>
    public Camera ViewCamera => FindOwnCamera();

    private Camera FindOwnCamera()
    {
        foreach (var child in Transform.Children)
            if (child.Object.GetComponent<Camera>() is { } camera) return camera;
        throw new InvalidOperationException($"'{Object.Name}' has no child with a camera.");
    }

    protected override void Update()
    {
        m_Look.ApplyLook(Transform, CameraTransform, Time.Delta, Runtime.Input);
        if (!m_JumpPressed) m_JumpPressed = Runtime.Input.GetButtonDown(SharedNames.JumpButton);
        if (m_RunToggles && Runtime.Input.GetButtonDown(Controls.Run)) m_RunLatched = !m_RunLatched;

        var grounded = m_Body.IsGrounded;
        if (!m_WasGrounded && grounded)
        {
            if (m_UseJumpBob) StartRoutine(m_JumpBob.DoBobCycle(Time));
            PlayLandingSound();
            m_MoveVelocity.Y = 0f;
            m_InJump = false;
        }
        // Walked off an edge: fall from rest rather than with the ground-hugging speed.
        if (!grounded && !m_InJump && m_WasGrounded) m_MoveVelocity.Y = 0f;
        m_WasGrounded = grounded;
    }

    protected override void FixedUpdate()
    {
        var speed = ReadInput();
        var step = Time.FixedDelta;

        var desired = Transform.Forward * m_MoveInput.Y + Transform.Right * m_MoveInput.X;
        var groundNormal = Runtime.Physics.SphereCast(Transform.Position, m_Body.Radius, -Vector3.UnitY, out var hit, m_Body.Height / 2f, Layers.AllMask, hitTriggers: false)
            ? hit.Normal
            : Vector3.Zero;
        desired = NormalizeOrZero(ProjectOnPlane(desired, groundNormal));
        m_MoveVelocity.X = desired.X * speed;
        m_MoveVelocity.Z = desired.Z * speed;

        if (m_Body.IsGrounded)
        {
            m_MoveVelocity.Y = -m_StickToGroundForce;
            if (m_JumpPressed)
            {
                m_MoveVelocity.Y = m_JumpSpeed;
                PlayOnFootAudio(m_JumpSound);
                m_JumpPressed = false;
                m_InJump = true;
            }
        }
        else
        {
            m_MoveVelocity += Runtime.Physics.Gravity * m_GravityMultiplier * step;
        }

        m_LastCollision = m_Body.Move(m_MoveVelocity * step);
        AdvanceStepCycle(speed, step);
        // A clip on the camera (the climb, its settling) owns the camera's position while it plays.
        if (m_UseHeadBob && !CameraAnimated) ApplyCameraBob(speed, step);
        if (m_Look.cursorLockEnabled) m_Look.RefreshCursorLock(Runtime.Input);
    }

    /// <summary>Reads run key and movement input; starts the field-of-view kick when walking turns to running or back.</summary>
    private float ReadInput()
    {
        var wasWalking = m_IsWalking;
        m_MoveInput = RunAxis.LengthSquared() > 1f ? Vector2.Normalize(RunAxis) : RunAxis;
        if (m_MoveInput == Vector2.Zero) m_RunLatched = false;
        m_IsWalking = m_RunToggles ? !m_RunLatched : !Runtime.Input.GetButton(Controls.Run);
        var speed = m_IsWalking ? m_WalkSpeed : m_RunSpeed;

        if (m_IsWalking != wasWalking && m_UseFovKick && m_Body.Velocity.LengthSquared() > 0f)
        {
            StopAllRoutines();
            StartRoutine(m_IsWalking ? m_FovKick.Restore(Time) : m_FovKick.Widen(Time));
        }
        return speed;
    }

    /// <summary>How fast the step cycle runs: the body's speed plus the chosen speed, lengthened while running.</summary>
    private float StepCycleSpeed(float speed) => m_Body.Velocity.Length() + speed * (m_IsWalking ? 1f : m_RunstepLenghten);

    private void AdvanceStepCycle(float speed, float step)
    {
        if (m_Body.Velocity.LengthSquared() > 0f && m_MoveInput != Vector2.Zero)
            m_StepDistance += StepCycleSpeed(speed) * step;
        if (!(m_StepDistance > m_NextStepAt)) return;
        m_NextStepAt = m_StepDistance + m_StepInterval;
        PlayFootstep();
    }

    /// <summary>A random footstep other than the last one; the played clip moves to slot 0 so it is not picked next.</summary>
    private void PlayFootstep()
    {
        if (!m_Body.IsGrounded) return;
        var pick = random.Next(1, m_FootstepSounds.Length);
        var clip = m_FootstepSounds[pick];
        m_FootAudio.Clip = clip;
        m_FootAudio.PlayOneShot(clip);
        m_FootstepSounds[pick] = m_FootstepSounds[0];
        m_FootstepSounds[0] = clip;
    }

    private bool CameraAnimated => CameraTransform.Object.GetComponent<ClipPlayer>() is { IsPlaying: true };

    private void ApplyCameraBob(float speed, float step)
    {
        if (m_Body.Velocity.Length() > 0f && m_Body.IsGrounded)
        {
            var bobbed = m_HeadBob.DoHeadBob(StepCycleSpeed(speed), step);
            bobbed.Y -= m_JumpBob.Offset;
            CameraTransform.LocalPosition = bobbed;
        }
        else
        {
            var still = CameraTransform.LocalPosition;
            still.Y = m_CameraRestPosition.Y - m_JumpBob.Offset;
            CameraTransform.LocalPosition = still;
        }
    }

    private void PlayLandingSound()
    {
        PlayOnFootAudio(m_LandSound);
        m_NextStepAt = m_StepDistance + LandingStepDelay;
    }

    private void PlayOnFootAudio(AudioClip clip)
    {
        m_FootAudio.Clip = clip;
        m_FootAudio.Play();
    }

    /// <summary>Pushes loose rigid bodies the player walks into; standing on something pushes nothing.</summary>
    protected override void OnControllerHit(ControllerHit hit)
    {
        if (m_LastCollision == CollisionFlags.Below) return;
        var body = hit.RigidBody;
        if (body == null || body.IsKinematic) return;
        body.AddForceAtPosition(m_Body.Velocity * PushFactor, hit.Point, ForceMode.Impulse);
    }

    private static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        var n2 = normal.LengthSquared();
        return n2 < 1e-12f ? v : v - normal * (Vector3.Dot(v, normal) / n2);
    }

    private static Vector3 NormalizeOrZero(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
