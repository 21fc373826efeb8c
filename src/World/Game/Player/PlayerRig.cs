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
using QuietHours.World.Assets;

namespace QuietHours.World.Level.Player;

/// <summary>
/// The player: a character body with the motor, the interaction controller and the footstep source; its first
/// child the camera (with the listener, the climb clip and the shift hook), holding the held-item anchor; and a
/// shuffling loop that follows the keyboard's movement keys. The player's origin is the centre of its capsule,
/// where the motor's downward ground probe starts, so every point the player is put at (arrivals, hiding
/// places) lies that high above the floor. The canvas builder fills the controller's UI fields.
/// </summary>
public static class PlayerRig
{
    public const float BodyCentre = 0.92f;
    public const float EyeAboveCentre = 0.62f;
    public const string CameraName = "PlayerCamera";

    public sealed record Rig(SceneObject Player, PlayerInteractor Interactor, FirstPersonMotor Motor, SceneObject Camera);

    /// <summary>
    /// The climb up a hung rope: the camera rises to <paramref name="top"/> (its local position where the body's
    /// centre is to be up there: the floor above's height over the one the player stands on, and any lean over an
    /// edge) and holds; at the clip's end the shift hook moves the player to it, and the settling clip, started by
    /// the same end, puts the camera back at its rest at once (starting it cuts the climb short before it could
    /// pose its end again).
    /// </summary>
    public static AnimationClip[] ClimbClips(Vector3 top)
    {
        const float up = 2.6f, hold = 3.0f;
        var clip = new AnimationClip(SharedNames.ClimbClip, hold);
        var rest = new Vector3(0, EyeAboveCentre, 0);
        var rise = top - rest;
        clip.Tracks.Add(new AnimationTrack("", TrackProperty.Position,
        [
            new Keyframe(0f, rest),
            new Keyframe(0.5f, rest + new Vector3(0.04f, 0, 0) + rise * 0.15f),
            new Keyframe(1.2f, rest + new Vector3(-0.05f, 0, 0) + rise * 0.45f),
            new Keyframe(1.9f, rest + new Vector3(0.04f, 0, 0) + rise * 0.8f),
            new Keyframe(up, top),
            new Keyframe(hold, top),
        ]));
        clip.Tracks.Add(new AnimationTrack("", TrackProperty.Rotation,
            [new Keyframe(0f, new Vector3(-35, 0, 0)), new Keyframe(1.2f, new Vector3(-20, 0, 3)), new Keyframe(up, new Vector3(5, 0, 0)), new Keyframe(hold, Vector3.Zero)]));
        // Events fire before the clip poses their time, so the player is moved while the camera is still at the top.
        clip.Events.Add(new AnimationEvent(hold, nameof(PlayerShiftEvent.ChangePlayerPos)));
        clip.Events.Add(new AnimationEvent(hold, nameof(ClimbSettle.Settle)));

        var settle = new AnimationClip(SettleClip, 0.05f);
        settle.Tracks.Add(new AnimationTrack("", TrackProperty.Position, [new Keyframe(0, rest)]));
        settle.Tracks.Add(new AnimationTrack("", TrackProperty.Rotation, [new Keyframe(0, Vector3.Zero)]));
        return [clip, settle];
    }

    public const string SettleClip = "ClimbSettle";

    public static Rig Build(Runtime rt, GameAssets assets, Vector3 feet, float yaw, AnimationClip[] cameraClips)
    {
        var player = rt.CreateObject(SharedNames.PlayerObject);
        player.Tag = SharedNames.PlayerTag;
        player.Transform.Position = feet + new Vector3(0, BodyCentre, 0);
        player.Transform.Rotation = MathX.FromEuler(0, yaw, 0);

        // The camera must be the first child: the controller casts its ray from it.
        var camera = rt.CreateObject(CameraName, player.Transform);
        camera.Transform.LocalPosition = new Vector3(0, EyeAboveCentre, 0);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 64f;
        lens.Near = 0.04f;
        lens.Far = 90f;
        camera.AddComponent<AudioListener>();
        camera.AddComponent<ClipPlayer>().Clips.AddRange(cameraClips);
        camera.AddComponent<ClimbSettle>().clip = SettleClip;
        camera.AddComponent<PlayerShiftEvent>();
        // What the player carries stands in a column at the right edge, level with the eye: clear of the view's
        // centre, of the buttons at the top right and of the interact icon and its prompt at the bottom right,
        // at 16:9 and wider; a narrower window cuts the column at its edge rather than moving it inwards.
        var anchor = rt.CreateObject(SharedNames.HeldItemAnchor, camera.Transform);
        anchor.Transform.LocalPosition = new Vector3(0.40f, 0.03f, 0.45f);
        anchor.Transform.LocalRotation = MathX.FromEuler(-10, 0, 0);

        var body = player.AddComponent<CharacterController>();
        body.Center = Vector3.Zero;
        body.Radius = 0.3f;
        var feetAudio = player.AddComponent<AudioSource>();
        feetAudio.Volume = 0.6f;
        feetAudio.SpatialBlend = 0f;

        var motor = player.AddComponent<FirstPersonMotor>();
        motor.m_WalkSpeed = 2.3f;
        motor.m_RunSpeed = 3.8f;
        motor.m_RunstepLenghten = 0.7f;
        motor.m_JumpSpeed = 4.2f;
        motor.m_StickToGroundForce = 10f;
        motor.m_GravityMultiplier = 2f;
        motor.m_StepInterval = 1.9f;
        // No head bob: the bob sets the camera's height in every physics step, which would fight the climb clip
        // that lifts the camera up the rope (and the shift hook reads where the clip has put it).
        motor.m_UseHeadBob = false;
        motor.m_UseFovKick = true;
        motor.m_FootstepSounds = [.. assets.Sounds.FootstepsWood];
        motor.m_JumpSound = assets.Sounds.Jump;
        motor.m_LandSound = assets.Sounds.Land;
        motor.m_Look.sensitivityX = 1.6f;
        motor.m_Look.sensitivityY = 1.4f;
        motor.m_Look.minPitch = -80f;
        motor.m_Look.maxPitch = 80f;
        // Looking is by dragging, so the cursor stays free for the on-screen controls.
        motor.m_Look.cursorLockEnabled = false;

        var shuffle = rt.CreateObject("WalkingLoop", player.Transform);
        var loop = shuffle.AddComponent<AudioSource>();
        loop.Clip = assets.Sounds.WalkLoop;
        loop.Loop = true;
        loop.SpatialBlend = 0f;
        loop.Volume = 0.35f;
        shuffle.AddComponent<AxisSoundLoop>();

        var interactor = player.AddComponent<PlayerInteractor>();
        interactor.fps = motor;
        return new Rig(player, interactor, motor, camera);
    }
}
