using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.CameraEffects;
using QuietHours.Engine.Core;

namespace QuietHours.Game.Player;

/// <summary>Walks the player's character body in the physics step, turns body and camera every frame, plays
/// footsteps, jump and landing sounds, and bobs the camera.</summary>
public sealed class FirstPersonMotor : Component
{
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
    public float m_StepInterval;
    public AudioClip[] m_FootstepSounds = [];
    public AudioClip? m_JumpSound;
    public AudioClip? m_LandSound;
    /// <summary>Movement input (x right, y forward), written every frame by the player controller.</summary>
    public Vector2 RunAxis;
}
