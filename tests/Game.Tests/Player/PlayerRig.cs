using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.Tests.UI;
using QuietHours.Game.UI;

namespace QuietHours.Game.Tests.Player;

/// <summary>
/// A player as a playable scene sets it up: character body, motor, camera as first child with the held-item
/// anchor, footstep audio, the HUD (stick bottom-left, look area, interact icon with its prompt, crosshair
/// text, remind panel, hiding exit button), the game canvas with the panels the rules open, and a floor.
/// The player stands above the origin with the camera at eye height looking along +Z; targets are placed in
/// front of it on the interaction layer. The motor is off unless asked for, so the view stays where the test
/// puts it.
/// </summary>
public sealed class PlayerRig
{
    public const int InteractionLayerIndex = 8;
    public const float EyeHeight = 1.5f;
    public const float BodyCentre = 0.92f;
    public static readonly Vector2 StickRest = new(200, 560);

    public PlayerRig(bool motor = false, bool defineLayer = true, Action<PlayerRig, Runtime>? extra = null)
    {
        World = new TestWorld(rt =>
        {
            if (defineLayer) rt.Layers.Define(InteractionLayerIndex, SharedNames.InteractionLayer);
            Build(rt, motor);
            extra?.Invoke(this, rt);
        });
        Host = HostRecorder.InstallOn(Runtime);
        World.Step();
    }

    public TestWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public HostRecorder Host { get; }
    public PlayerInteractor Player { get; private set; } = null!;
    public FirstPersonMotor Motor { get; private set; } = null!;
    public CharacterController Body { get; private set; } = null!;
    public Transform Camera { get; private set; } = null!;
    public SceneObject Anchor { get; private set; } = null!;
    public SceneObject StickPanel { get; private set; } = null!;
    public VirtualStick Stick { get; private set; } = null!;
    public TouchLookField Look { get; private set; } = null!;
    public Button InteractButton { get; private set; } = null!;
    public SceneObject RemindPanel { get; private set; } = null!;
    public Label RemindText { get; private set; } = null!;
    public Button RemindClose { get; private set; } = null!;
    public GameCanvas Canvas { get; private set; } = null!;
    public AudioClip[] Footsteps { get; private set; } = [];

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>A clip long enough to stay among the live voices for the rest of a test.</summary>
    public static AudioClip Clip(string name) => new(name, new float[4000], 100);

    public static Sprite Icon(string name) => new(name, new Texture2D(name, 1, 1, [255, 255, 255, 255]));

    /// <summary>A box on the interaction layer whose near face is <paramref name="distance"/> in front of the eyes,
    /// <paramref name="x"/> to the side (face it with <see cref="Face"/>).</summary>
    public T AddTarget<T>(string tag, float distance = 1f, float x = 0f, float size = 0.4f, int layer = InteractionLayerIndex) where T : Interactable, new()
    {
        var o = Runtime.CreateObject(tag);
        o.Tag = tag;
        o.Layer = layer;
        o.Transform.Position = new Vector3(x, EyeHeight, distance + size / 2f);
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        var t = o.AddComponent<T>();
        t.iconSprite = Icon(tag + "Icon");
        t.crossHairTxt = tag + " here";
        t.openSound = Clip(tag + "Open");
        t.closeSound = Clip(tag + "Close");
        return t;
    }

    /// <summary>Turns the player (and so its camera) to face a world point, or straight away from everything.</summary>
    public void Face(Vector3 point)
    {
        var d = point - Camera.Position;
        Player.Transform.Rotation = MathX.FromEuler(0f, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg, 0f);
    }

    public void FaceAway() => Player.Transform.Rotation = MathX.FromEuler(0f, 180f, 0f);

    /// <summary>One press of key B: down for a frame, then up for a frame.</summary>
    public void StepWithKeyB()
    {
        Runtime.Input.Script.Press(Engine.Input.Key.B);
        Step();
        Runtime.Input.Script.Release(Engine.Input.Key.B);
        Step();
    }

    /// <summary>Holds a key down for <paramref name="frames"/> frames (6 at 60 fps is a tap of 100 ms), then lets it up for a frame.</summary>
    public void HoldKey(Engine.Input.Key key, int frames = 6)
    {
        Runtime.Input.Script.Press(key);
        Step(frames);
        Runtime.Input.Script.Release(key);
        Step();
    }

    /// <summary>Taps the interact icon as a person does: the mouse pressed where the icon is drawn, held a few frames, let go.</summary>
    public void TapIconOnScreen(int frames = 5)
    {
        var script = Runtime.Input.Script;
        script.MoveMouse(InteractButton.GetComponent<RectTransform>()!.ScreenRect.Center);
        script.PressMouse();
        Step(frames);
        script.ReleaseMouse();
        Step();
    }

    /// <summary>Clicks the interact icon as the UI delivers a tap.</summary>
    public void Tap() => Click(InteractButton);

    public static void Click(Button button) => ((IPointerClickHandler)button).OnPointerClick(new PointerEventData());

    public string Prompt => Player.interactableTxt.Text;

    public int OneShots(AudioClip clip) => Runtime.Audio.Voices.Count(v => v.Clip == clip && v.OneShot);

    private void Build(Runtime rt, bool motor)
    {
        var floor = rt.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);

        var player = rt.CreateObject(SharedNames.PlayerObject);
        player.Tag = SharedNames.PlayerTag;
        // The player's origin is the capsule's centre, where the motor's downward ground probe starts.
        player.Transform.Position = new Vector3(0, BodyCentre, 0);
        Body = player.AddComponent<CharacterController>();
        Body.Center = Vector3.Zero;
        player.AddComponent<AudioSource>();
        var camera = rt.CreateObject("Eyes", player.Transform);
        camera.Transform.LocalPosition = new Vector3(0, EyeHeight - BodyCentre, 0);
        camera.AddComponent<Camera>();
        Camera = camera.Transform;
        Anchor = rt.CreateObject(SharedNames.HeldItemAnchor, camera.Transform);
        Anchor.Transform.LocalPosition = new Vector3(0.3f, -0.3f, 0.5f);

        Motor = player.AddComponent<FirstPersonMotor>();
        Motor.m_WalkSpeed = 2f;
        Motor.m_RunSpeed = 4f;
        Motor.m_RunstepLenghten = 0.7f;
        Motor.m_JumpSpeed = 4f;
        Motor.m_StickToGroundForce = 10f;
        Motor.m_GravityMultiplier = 2f;
        Motor.m_StepInterval = 2f;
        Motor.m_Look.cursorLockEnabled = false;
        Footsteps = [Clip("StepA"), Clip("StepB"), Clip("StepC")];
        Motor.m_FootstepSounds = Footsteps;
        Motor.m_JumpSound = Clip("Jump");
        Motor.m_LandSound = Clip("Land");
        Motor.random = new Random(3);
        Motor.Enabled = motor;

        Player = player.AddComponent<PlayerInteractor>();
        Player.fps = Motor;
        BuildHud(rt);
        BuildCanvas(rt);
    }

    private void BuildHud(Runtime rt)
    {
        var hud = rt.CreateObject("Hud");
        hud.AddComponent<Canvas>();

        var look = Element(rt, hud, "LookArea");
        look.GetComponent<RectTransform>()!.Stretch();
        look.AddComponent<Image>().Color = Vector4.Zero;
        Look = look.AddComponent<TouchLookField>();

        StickPanel = Element(rt, hud, "StickPanel");
        StickPanel.GetComponent<RectTransform>()!.Stretch();
        var knob = Element(rt, StickPanel, "Stick");
        knob.GetComponent<RectTransform>()!.Place(Vector2.Zero, Vector2.Zero, new Vector2(120, 120));
        knob.AddComponent<Image>();
        Stick = knob.AddComponent<VirtualStick>();

        var icon = Element(rt, hud, "InteractIcon");
        icon.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-100, -100), new Vector2(160, 160));
        Player.interactableImage = icon.AddComponent<Image>();
        InteractButton = icon.AddComponent<Button>();
        Player.interactableTxt = Element(rt, hud, "Prompt").AddComponent<Label>();

        var crossHair = Element(rt, hud, "CrossHair");
        crossHair.AddComponent<Label>();
        crossHair.AddComponent<OpacityGroup>().Alpha = 0f;
        Player.crossHairTxtObject = crossHair;

        RemindPanel = Element(rt, hud, "RemindPanel");
        RemindText = Element(rt, RemindPanel, SharedNames.RemindPanelText).AddComponent<Label>();
        var close = Element(rt, RemindPanel, SharedNames.RemindPanelClose);
        close.AddComponent<Image>();
        RemindClose = close.AddComponent<Button>();
        RemindPanel.SetActive(false);
        Player.remindTxtObject = RemindPanel;

        Player.OutButton = Element(rt, hud, "OutButton");
        Player.OutButton.SetActive(false);
        Player.joy = Stick;
        Player.fixtouch = Look;
        // The stick's rest sits at a known screen point once the layout resolves.
        knob.GetComponent<RectTransform>()!.ScreenPosition = StickRest;
    }

    private void BuildCanvas(Runtime rt)
    {
        var music = rt.CreateObject(SharedNames.MusicObject);
        music.AddComponent<AudioSource>();
        music.AddComponent<AudioManager>().homeClip = Clip("Home");

        var canvasObject = rt.CreateObject(SharedNames.CanvasObject);
        Canvas = canvasObject.AddComponent<GameCanvas>();
        SceneObject Hidden(string name)
        {
            var o = rt.CreateObject(name, canvasObject.Transform);
            o.SetActive(false);
            return o;
        }
        Canvas.PaperUI = Hidden("Paper");
        Canvas.PaperTxt = rt.CreateObject("PaperText", Canvas.PaperUI.Transform).AddComponent<Label>();
        Canvas.SelectIDUI = Hidden("SelectId");
        Canvas.MiMaUI = Hidden("Password");
        Canvas.WinUI = Hidden("Win");
        Canvas.coffeeButton = Hidden("CoffeeButton");
    }

    private static SceneObject Element(Runtime rt, SceneObject parent, string name)
    {
        var o = rt.CreateObject(name, parent.Transform);
        o.AddComponent<RectTransform>();
        return o;
    }
}
