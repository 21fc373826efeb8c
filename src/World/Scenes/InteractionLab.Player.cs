using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;
using QuietHours.Game.Events;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.World.Assets;

namespace QuietHours.World.Scenes;

public static partial class InteractionLab
{
    /// <summary>The parts of a built player that scene set-ups wire to their own objects.</summary>
    public sealed record PlayerParts(SceneObject Object, PlayerInteractor Interactor, Transform Camera, SceneObject Anchor);

    /// <summary>The player's origin is the capsule's centre, where the motor's downward ground probe starts.</summary>
    public const float BodyCentre = 0.92f;
    private const float EyeAboveCentre = 0.62f;
    /// <summary>How far the climb clip lifts the eyes, and when it hands the player to the loft.</summary>
    private const float ClimbSeconds = 2.6f;
    private const string CloseGlyph = "×";

    /// <summary>
    /// The player as every playable scene has it: character body, motor with footsteps, a walking loop on the
    /// keyboard axes, the camera as first child (listener, climb clip, the shift hook, the held-item anchor),
    /// and the HUD: stick bottom-left (also driven by W/A/S/D), the look area, the interact icon with its
    /// prompt, the crosshair text, the remind panel and the hiding exit button.
    /// </summary>
    public static PlayerParts BuildPlayer(Runtime rt, GameAssets assets, Vector3 feet, float yaw)
    {
        var player = rt.CreateObject(SharedNames.PlayerObject);
        player.Tag = SharedNames.PlayerTag;
        player.Transform.Position = feet + new Vector3(0, BodyCentre, 0);
        player.Transform.Rotation = MathX.FromEuler(0, yaw, 0);
        var body = player.AddComponent<CharacterController>();
        body.Center = Vector3.Zero;
        body.Radius = 0.3f;
        var feetAudio = player.AddComponent<AudioSource>();
        feetAudio.SpatialBlend = 0f;
        feetAudio.Volume = 0.7f;

        var camera = BuildCamera(rt, player);
        var anchor = rt.CreateObject(SharedNames.HeldItemAnchor, camera.Transform);
        anchor.Transform.LocalPosition = new Vector3(0.3f, -0.28f, 0.5f);

        var loop = rt.CreateObject("WalkingLoop", player.Transform);
        var shuffle = loop.AddComponent<AudioSource>();
        shuffle.Clip = assets.Sounds.WalkLoop;
        shuffle.Loop = true;
        shuffle.SpatialBlend = 0f;
        shuffle.Volume = 0.35f;
        loop.AddComponent<AxisSoundLoop>();

        var motor = player.AddComponent<FirstPersonMotor>();
        motor.m_WalkSpeed = 2.2f;
        motor.m_RunSpeed = 4.4f;
        motor.m_RunstepLenghten = 0.7f;
        motor.m_JumpSpeed = 4.5f;
        motor.m_StickToGroundForce = 10f;
        motor.m_GravityMultiplier = 2f;
        motor.m_StepInterval = 1.8f;
        motor.m_UseHeadBob = true;
        motor.m_UseFovKick = true;
        motor.m_FootstepSounds = [.. assets.Sounds.FootstepsWood];
        motor.m_JumpSound = assets.Sounds.Jump;
        motor.m_LandSound = assets.Sounds.Land;
        motor.m_Look.cursorLockEnabled = false; // the mouse stays free for the on-screen controls

        var interactor = player.AddComponent<PlayerInteractor>();
        interactor.fps = motor;
        BuildHud(rt, assets, interactor);
        return new PlayerParts(player, interactor, camera.Transform, anchor);
    }

    private static SceneObject BuildCamera(Runtime rt, SceneObject player)
    {
        var camera = rt.CreateObject("PlayerCamera", player.Transform);
        camera.Transform.LocalPosition = new Vector3(0, EyeAboveCentre, 0);
        camera.AddComponent<Camera>().FieldOfView = 68f;
        camera.AddComponent<AudioListener>();
        camera.AddComponent<PlayerShiftEvent>();

        // Up the rope: the eyes rise and lean over the loft's edge, then the shift hook moves the whole player
        // there and the eyes drop back to their rest in the same instant.
        var rest = camera.Transform.LocalPosition;
        var top = rest + new Vector3(0, 2.1f, 0.9f);
        var climb = new AnimationClip(SharedNames.ClimbClip, ClimbSeconds);
        climb.Tracks.Add(new AnimationTrack("", TrackProperty.Position,
            [new Keyframe(0, rest), new Keyframe(ClimbSeconds - 0.1f, top), new Keyframe(ClimbSeconds, rest)]));
        climb.Events.Add(new AnimationEvent(ClimbSeconds - 0.05f, nameof(PlayerShiftEvent.ChangePlayerPos)));
        camera.AddComponent<ClipPlayer>().Clips.Add(climb);
        return camera;
    }

    private static void BuildHud(Runtime rt, GameAssets assets, PlayerInteractor p)
    {
        var hud = SceneUi.Canvas(rt, "PlayerHud");

        var look = SceneUi.Fill(rt, hud, "LookArea");
        look.AddComponent<Image>().Color = Vector4.Zero;
        p.fixtouch = look.AddComponent<TouchLookField>();

        var stickPanel = SceneUi.Element(rt, hud, "StickPanel", new Vector2(0, 1), new Vector2(70, -70), new Vector2(340, 340));
        stickPanel.AddComponent<Image>().Color = new Vector4(0.9f, 0.85f, 0.75f, 0.12f);
        var knob = SceneUi.Element(rt, stickPanel, "StickKnob", new Vector2(0.5f), Vector2.Zero, new Vector2(150, 150));
        var knobFace = knob.AddComponent<Image>();
        knobFace.Sprite = assets.Icons.ArrowUp;
        knobFace.Color = new Vector4(0.9f, 0.85f, 0.75f, 0.55f);
        p.joy = knob.AddComponent<VirtualStick>();
        hud.AddComponent<KeyboardStickDriver>().stick = p.joy;

        var icon = SceneUi.Element(rt, hud, "InteractIcon", new Vector2(1, 1), new Vector2(-140, -80), new Vector2(210, 210));
        p.interactableImage = icon.AddComponent<Image>();
        p.interactableImage.PreserveAspect = true;
        icon.AddComponent<Button>();
        p.interactableTxt = SceneUi.Label(rt, icon, "Prompt", "", 40f, SceneUi.Ink, new Vector2(0, 0.5f), new Vector2(-30, 0), new Vector2(900, 64), TextAlign.Right);
        p.interactableTxt.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0.5f);
        icon.SetActive(false);

        SceneUi.Image(rt, hud, "CrossHairDot", new Vector4(0.9f, 0.85f, 0.75f, 0.7f), new Vector2(0.5f), Vector2.Zero, new Vector2(8, 8));
        var crossHair = SceneUi.Label(rt, hud, "CrossHairText", "", 34f, SceneUi.Ink, new Vector2(0.5f), new Vector2(0, 70), new Vector2(1100, 56));
        crossHair.Object.AddComponent<OpacityGroup>().Alpha = 0f;
        crossHair.Object.SetActive(false);
        p.crossHairTxtObject = crossHair.Object;

        var remind = SceneUi.Panel(rt, hud, "RemindPanel", SceneUi.Backdrop, new Vector2(1240, 170));
        remind.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(1240, 170));
        SceneUi.Label(rt, remind, SharedNames.RemindPanelText, "", 36f, SceneUi.Ink, new Vector2(0.5f), new Vector2(-30, 0), new Vector2(1100, 140));
        SceneUi.Button(rt, remind, SharedNames.RemindPanelClose, CloseGlyph, new Vector2(1, 0), new Vector2(-14, 14), new Vector2(64, 64), 36f);
        p.remindTxtObject = remind;

        p.OutButton = SceneUi.Button(rt, hud, "OutButton", "Climb out", new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(380, 96), 40f).Object;
        p.OutButton.SetActive(false);
    }
}
