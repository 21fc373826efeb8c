using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;
using QuietHours.Game.Interactables;
using QuietHours.Game.Options;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.World.Bot;
using QuietHours.World.Bot.Hands;

namespace QuietHours.World.Tests.Bot;

/// <summary>
/// Two rooms joined by one doorway, with the player in the west room (motor, character body, camera, and the
/// HUD of stick, look area, interact icon, prompt, crosshair text and hint panel) and a drawer standing in the
/// east room. Small enough that the bot's hands and feet can be tried without the whole game.
/// </summary>
internal sealed class BotRoom
{
    public const float FrameTime = 1f / 60f;
    public const int InteractionLayer = 8;
    public static readonly Vector3 Start = new(-5, 0, -3);
    public static readonly Vector3 DrawerAt = new(5, 0.4f, 3);

    public BotRoom(int seed = 1, InputProfile profile = InputProfile.Mixed)
    {
        Runtime = new Runtime();
        Runtime.Log.ToConsole = false;
        // Keyboard play looks with the captured mouse: the player has mouse look switched on.
        if (profile == InputProfile.Keyboard) GameOptions.Instance(Runtime).Values.Set(OptionId.MouseLook, true);
        Runtime.Scenes.SetBuildList([new SceneDefinition("BotRoom", Build)]);
        Runtime.Scenes.LoadNow(0);
        Skills = new BotSkills(Runtime, seed, new EngineInputSender(Runtime.Input), profile, FrameTime);
        Runtime.Step(FrameTime);
        Skills.Player.Refresh();
        // The game hides the stick until the window is opened; this room has no window.
        Player.joy.Transform.Parent!.Object.SetActive(true);
        Player.Close();
    }

    public Runtime Runtime { get; }
    public BotSkills Skills { get; }
    public Openable Drawer { get; private set; } = null!;
    public PlayerInteractor Player => Skills.Player.Interactor;

    /// <summary>Runs a bot routine frame by frame, as the autoplay loop does, for at most <paramref name="maxFrames"/>.</summary>
    public int Run(System.Collections.IEnumerator routine, int maxFrames = 60 * 60)
    {
        var plan = new RoutineStack(routine);
        for (int frame = 0; frame < maxFrames; frame++)
        {
            Skills.Hands.BeginFrame();
            Skills.Forecast.Update();
            plan.Step();
            Skills.Hands.EndFrame();
            if (plan.Finished) return frame;
            Runtime.Step(FrameTime);
        }
        throw new TimeoutException($"The routine did not finish in {maxFrames} frames.");
    }

    private void Build(Runtime rt)
    {
        rt.Layers.Define(InteractionLayer, SharedNames.InteractionLayer);
        Block(rt, "Floor", new Vector3(0, -0.25f, 0), new Vector3(16, 0.5f, 10));
        Block(rt, "NorthWall", new Vector3(0, 1.5f, 5), new Vector3(16, 3, 0.2f));
        Block(rt, "SouthWall", new Vector3(0, 1.5f, -5), new Vector3(16, 3, 0.2f));
        Block(rt, "WestWall", new Vector3(-8, 1.5f, 0), new Vector3(0.2f, 3, 10));
        Block(rt, "EastWall", new Vector3(8, 1.5f, 0), new Vector3(0.2f, 3, 10));
        // The dividing wall at x = 0 leaves a 1.2 m doorway at z = 2.
        Block(rt, "DividerSouth", new Vector3(0, 1.5f, -1.7f), new Vector3(0.2f, 3, 6.6f));
        Block(rt, "DividerNorth", new Vector3(0, 1.5f, 4.05f), new Vector3(0.2f, 3, 1.9f));
        BuildDrawer(rt);
        BuildPlayer(rt);
    }

    private void BuildDrawer(Runtime rt)
    {
        var drawer = Block(rt, "Drawer", DrawerAt, new Vector3(0.6f, 0.8f, 0.5f));
        drawer.Tag = InteractionTags.Drawer;
        drawer.Layer = InteractionLayer;
        var animator = drawer.AddComponent<Animator>();
        animator.States.Add(new AnimatorState(SharedNames.OpenState, new AnimationClip("Slide", 0.3f), false));
        animator.States.Add(new AnimatorState(SharedNames.CloseState, new AnimationClip("Shut", 0.3f), false));
        Drawer = drawer.AddComponent<Openable>();
        Drawer.crossHairTxt = "an old drawer";
        Drawer.openSound = Drawer.closeSound = Clip("Drawer");
    }

    private static void BuildPlayer(Runtime rt)
    {
        var player = rt.CreateObject(SharedNames.PlayerObject);
        player.Tag = SharedNames.PlayerTag;
        player.Transform.Position = Start;
        player.AddComponent<CharacterController>();
        player.AddComponent<AudioSource>();
        var eyes = rt.CreateObject("Eyes", player.Transform);
        eyes.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        eyes.AddComponent<Camera>();
        rt.CreateObject(SharedNames.HeldItemAnchor, eyes.Transform);

        var motor = player.AddComponent<FirstPersonMotor>();
        motor.m_WalkSpeed = 2.5f;
        motor.m_RunSpeed = 5f;
        motor.m_StickToGroundForce = 10f;
        motor.m_GravityMultiplier = 2f;
        motor.m_StepInterval = 2f;
        motor.m_Look.cursorLockEnabled = false;
        motor.m_FootstepSounds = [Clip("StepA"), Clip("StepB")];
        motor.m_JumpSound = Clip("Jump");
        motor.m_LandSound = Clip("Land");
        motor.random = new Random(1);

        var interactor = player.AddComponent<PlayerInteractor>();
        interactor.fps = motor;
        BuildHud(rt, interactor);
    }

    private static void BuildHud(Runtime rt, PlayerInteractor p)
    {
        var hud = rt.CreateObject("Hud");
        hud.AddComponent<Canvas>();
        var look = Element(rt, hud, "LookArea", r => r.Stretch());
        look.AddComponent<Image>().Color = Vector4.Zero;
        p.fixtouch = look.AddComponent<TouchLookField>();

        var stickPanel = Element(rt, hud, "StickPanel", r => r.Place(new Vector2(0, 1), new Vector2(60, -60), new Vector2(360, 360)));
        var knob = Element(rt, stickPanel, "Knob", r => r.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(140, 140)));
        knob.AddComponent<Image>();
        p.joy = knob.AddComponent<VirtualStick>();
        hud.AddComponent<KeyboardStickDriver>().stick = p.joy;

        var icon = Element(rt, hud, "InteractIcon", r => r.Place(new Vector2(1, 1), new Vector2(-80, -80), new Vector2(180, 180)));
        p.interactableImage = icon.AddComponent<Image>();
        icon.AddComponent<Button>();
        p.interactableTxt = Element(rt, hud, "Prompt", r => r.Place(new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(600, 60))).AddComponent<Label>();

        var crossHair = Element(rt, hud, "CrossHair", r => r.Place(new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(600, 50)));
        crossHair.AddComponent<Label>();
        crossHair.AddComponent<OpacityGroup>().Alpha = 0f;
        p.crossHairTxtObject = crossHair;

        var remind = Element(rt, hud, "RemindPanel", r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(1200, 140)));
        remind.AddComponent<Image>();
        remind.AddComponent<Panel>();
        Element(rt, remind, SharedNames.RemindPanelText, r => r.Stretch()).AddComponent<Label>();
        var close = Element(rt, remind, SharedNames.RemindPanelClose, r => r.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(90, 90)));
        close.AddComponent<Image>();
        close.AddComponent<Button>();
        remind.SetActive(false);
        p.remindTxtObject = remind;

        p.OutButton = Element(rt, hud, "OutButton", r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(240, 100)));
        p.OutButton.AddComponent<Image>();
        p.OutButton.AddComponent<Button>();
        p.OutButton.SetActive(false);
    }

    private static SceneObject Block(Runtime rt, string name, Vector3 centre, Vector3 size)
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    private static SceneObject Element(Runtime rt, SceneObject parent, string name, Action<RectTransform> place)
    {
        var o = rt.CreateObject(name, parent.Transform);
        place(o.AddComponent<RectTransform>());
        return o;
    }

    private static AudioClip Clip(string name) => new(name, new float[100], 100);
}
