using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Events;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.World.Level.Components;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Level.Player;

/// <summary>
/// The player: a character body with the motor, the interaction controller and the footstep source; its first
/// child the camera (with the listener, the climb clip and the shift hook), holding the held-item anchor; and a
/// breathing loop that follows the keyboard's movement keys. The controller's canvas fields are filled by the
/// canvas builder.
/// </summary>
public static class PlayerRig
{
    public const float EyeHeight = 1.6f;
    public const string CameraName = "PlayerCamera";

    public sealed record Rig(SceneObject Player, PlayerInteractor Interactor, FirstPersonMotor Motor, SceneObject Camera);

    /// <summary>The climb up a hung rope: the camera rises <paramref name="rise"/> metres (to the floor above), holds,
    /// and the shift hook moves the player up to it; the camera is then back at eye height.</summary>
    public static AnimationClip ClimbClip(float rise)
    {
        const float up = 2.6f, hold = 3.0f;
        var clip = new AnimationClip(SharedNames.ClimbClip, hold);
        var rest = new Vector3(0, EyeHeight, 0);
        var top = new Vector3(0, EyeHeight + rise, 0);
        clip.Tracks.Add(new AnimationTrack("", TrackProperty.Position,
        [
            new Keyframe(0f, rest),
            new Keyframe(0.5f, rest + new Vector3(0.04f, rise * 0.15f, 0)),
            new Keyframe(1.2f, rest + new Vector3(-0.05f, rise * 0.45f, 0)),
            new Keyframe(1.9f, rest + new Vector3(0.04f, rise * 0.8f, 0)),
            new Keyframe(up, top),
            new Keyframe(hold - 0.001f, top),
            new Keyframe(hold, rest),
        ]));
        clip.Tracks.Add(new AnimationTrack("", TrackProperty.Rotation,
        [
            new Keyframe(0f, new Vector3(-35, 0, 0)), new Keyframe(1.2f, new Vector3(-20, 0, 3)), new Keyframe(up, new Vector3(5, 0, 0)),
            new Keyframe(hold, Vector3.Zero),
        ]));
        // The event fires before the clip poses its end, so the player is moved while the camera is still at the top.
        clip.Events.Add(new AnimationEvent(hold, nameof(PlayerShiftEvent.ChangePlayerPos)));
        return clip;
    }

    public static Rig Build(Runtime rt, Vector3 feet, float yaw, float climbRise, GameSounds sounds)
    {
        var player = rt.CreateObject(SharedNames.PlayerObject);
        player.Tag = SharedNames.PlayerTag;
        player.Transform.Position = feet;
        player.Transform.LocalRotation = MathX.FromEuler(0, yaw, 0);

        // The camera must be the first child: the controller casts its ray from it.
        var camera = rt.CreateObject(CameraName, player.Transform);
        camera.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 62f;
        lens.Near = 0.04f;
        lens.Far = 90f;
        camera.AddComponent<AudioListener>();
        var clips = camera.AddComponent<ClipPlayer>();
        clips.Clips.Add(ClimbClip(climbRise));
        camera.AddComponent<PlayerShiftEvent>();
        var anchor = rt.CreateObject(SharedNames.HeldItemAnchor, camera.Transform);
        anchor.Transform.LocalPosition = new Vector3(0.26f, -0.24f, 0.42f);
        anchor.Transform.LocalRotation = MathX.FromEuler(-8, -12, 0);

        var body = player.AddComponent<CharacterController>();
        body.Radius = 0.3f;
        body.Height = 1.8f;
        body.Center = new Vector3(0, 0.9f, 0);
        var feetAudio = player.AddComponent<AudioSource>();
        feetAudio.Volume = 0.55f;
        feetAudio.SpatialBlend = 0f;

        var motor = player.AddComponent<FirstPersonMotor>();
        motor.m_WalkSpeed = 2.3f;
        motor.m_RunSpeed = 3.6f;
        motor.m_RunstepLenghten = 0.7f;
        motor.m_JumpSpeed = 4.2f;
        motor.m_StickToGroundForce = 8f;
        motor.m_GravityMultiplier = 2f;
        motor.m_StepInterval = 2.6f;
        motor.m_UseHeadBob = true;
        motor.m_UseFovKick = true;
        motor.m_FootstepSounds = (AudioClip[])sounds.FootstepsWood.Clone();
        motor.m_JumpSound = sounds.Jump;
        motor.m_LandSound = sounds.Land;
        motor.m_Look.sensitivityX = 1.6f;
        motor.m_Look.sensitivityY = 1.4f;
        motor.m_Look.minPitch = -80f;
        motor.m_Look.maxPitch = 80f;
        // Looking is by dragging, so the cursor stays free for the on-screen controls.
        motor.m_Look.cursorLockEnabled = false;

        var breath = rt.CreateObject("Breathing", player.Transform);
        var loop = breath.AddComponent<AudioSource>();
        loop.Clip = sounds.WalkLoop;
        loop.Loop = true;
        loop.SpatialBlend = 0f;
        loop.Volume = 0.35f;
        breath.AddComponent<AxisSoundLoop>();

        var interactor = player.AddComponent<PlayerInteractor>();
        interactor.fps = motor;
        player.AddComponent<HiddenPlayerWatch>();
        return new Rig(player, interactor, motor, camera);
    }
}
