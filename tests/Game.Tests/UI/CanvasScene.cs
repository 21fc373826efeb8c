using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.Settings;
using QuietHours.Engine.UI;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;

namespace QuietHours.Game.Tests.UI;

/// <summary>
/// A game scene reduced to what the canvas touches: the canvas and its panels, the music object, the player
/// with its anchor, the password lock, and two dormant area enemies. The build list holds the menu and this
/// scene under the names the canvas loads, so restart and menu really replace it.
/// </summary>
public sealed class CanvasScene
{
    public const float FrameTime = 1f / 60f;

    public CanvasScene(int covers = 3, SettingsStore? settings = null)
    {
        Runtime = new Runtime(settings);
        Runtime.Log.ToConsole = false;
        Host = HostRecorder.InstallOn(Runtime);
        Runtime.Scenes.SetBuildList(
        [
            new SceneDefinition(SceneNames.Menu, _ => { }),
            new SceneDefinition(SceneNames.Game, rt => Build(rt, covers)),
        ]);
        Runtime.Scenes.LoadNow(SceneNames.Game);
        Step();
    }

    public Runtime Runtime { get; }
    public HostRecorder Host { get; }
    public GameCanvas Canvas { get; private set; } = null!;
    public PlayerInteractor Player { get; private set; } = null!;
    public SceneObject Anchor { get; private set; } = null!;
    public AudioSource Music { get; private set; } = null!;
    public AudioManager Clips { get; private set; } = null!;
    public ClipPlayer LockClip { get; private set; } = null!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    private void Build(Runtime rt, int covers)
    {
        var music = rt.CreateObject(SharedNames.MusicObject);
        Music = music.AddComponent<AudioSource>();
        Clips = music.AddComponent<AudioManager>();
        Clips.homeClip = Clip("home");
        Clips.parkClip = Clip("park");
        Clips.coffeeClip = Clip("coffee");

        var player = rt.CreateObject(SharedNames.PlayerObject);
        player.Transform.Rotation = MathX.FromEuler(0, 30, 0);
        player.AddComponent<CharacterController>();
        Player = player.AddComponent<PlayerInteractor>();
        Player.Enabled = false; // only its flags and hints are wanted here, not its per-frame targeting
        Anchor = rt.CreateObject(SharedNames.HeldItemAnchor, player.Transform);
        Player.remindTxtObject = rt.CreateObject("RemindPanel");
        rt.CreateObject(SharedNames.RemindPanelText, Player.remindTxtObject.Transform).AddComponent<Label>();
        rt.CreateObject(SharedNames.RemindPanelClose, Player.remindTxtObject.Transform).AddComponent<Button>();
        Player.remindTxtObject.SetActive(false);

        var passwordLock = rt.CreateObject(SharedNames.PasswordLockTag);
        LockClip = passwordLock.AddComponent<ClipPlayer>();
        LockClip.DefaultClip = new AnimationClip("unlatch", 1f);
        LockClip.Clips.Add(LockClip.DefaultClip);

        var canvasObject = rt.CreateObject(SharedNames.CanvasObject);
        var c = canvasObject.AddComponent<GameCanvas>();
        Canvas = c;
        var root = canvasObject.Transform;
        c.light = rt.CreateObject("HallLamp");
        c.fadeUI = Panel(rt, root, "Fade", active: false);
        c.fadeUI.AddComponent<Animator>().States.Add(new AnimatorState(SharedNames.FadeState, new AnimationClip("fade", 1f), false));
        rt.CreateObject("FadeTitle", c.fadeUI.Transform).AddComponent<Label>();
        c.parkPos = rt.CreateObject("ParkArrival").Transform;
        c.parkPos.Position = new Vector3(40, 0, 5);
        c.coffeePos = rt.CreateObject("CoffeeArrival").Transform;
        c.coffeePos.Position = new Vector3(-30, 0, 12);
        c.MapUI = Panel(rt, root, "Map", active: true);
        c.PaperUI = Panel(rt, root, "Paper", active: false);
        c.parkRod = DormantEnemy(rt, "ParkStalker", player);
        c.coffeeRod = DormantEnemy(rt, "CafeStalker", player);
        c.SelectIDUI = Panel(rt, root, "SelectId", active: true);
        c.idPrefab = new SceneObject[5];
        for (int i = 0; i < c.idPrefab.Length; i++)
        {
            c.idPrefab[i] = rt.CreateObject($"Card{i}");
            c.idPrefab[i].Transform.LocalPosition = new Vector3(0.1f * i, -0.2f, 0.4f);
            c.idPrefab[i].SetActive(false);
        }
        c.MiMaUI = Panel(rt, root, "Password", active: true);
        c.WinUI = Panel(rt, root, "Win", active: false);
        c.GameOverUI = Panel(rt, root, "GameOver", active: false);
        c.mima1 = Display(rt, c.MiMaUI);
        c.mima2 = Display(rt, c.MiMaUI);
        c.mima3 = Display(rt, c.MiMaUI);
        c.mima4 = Display(rt, c.MiMaUI);
        c.PaperTxt = rt.CreateObject("PaperText", c.PaperUI.Transform).AddComponent<Label>();
        c.pausePanel = Panel(rt, root, "Pause", active: false);
        c.coffeeButton = Panel(rt, root, "CoffeeButton", active: true);
        c.parkButton = Panel(rt, root, "ParkButton", active: true);
        c.remindText = Panel(rt, root, "WrongCode", active: false);
        c.remindText.AddComponent<Animator>().States.Add(new AnimatorState(CanvasStates.WrongCodeMessage, new AnimationClip("flash", 1f), false));
        c.TipsUI = Panel(rt, root, "Tips", active: false);
        c.locks = new SceneObject[covers];
        for (int i = 0; i < covers; i++) c.locks[i] = Panel(rt, c.TipsUI.Transform, $"Cover{i}", active: true);
        c.page1 = Panel(rt, c.TipsUI.Transform, "Page1", active: true);
        c.page2 = Panel(rt, c.TipsUI.Transform, "Page2", active: false);
        c.page3 = Panel(rt, c.TipsUI.Transform, "Page3", active: false);
        c.nextBtn = Panel(rt, c.TipsUI.Transform, "NextPage", active: true);
        c.preBtn = Panel(rt, c.TipsUI.Transform, "PrevPage", active: false);
    }

    private static AudioClip Clip(string name) => new(name, new float[100], 1000);

    private static SceneObject Panel(Runtime rt, Transform parent, string name, bool active)
    {
        var o = rt.CreateObject(name, parent);
        o.SetActive(active);
        return o;
    }

    private static Label Display(Runtime rt, SceneObject panel)
    {
        var t = rt.CreateObject("Digit", panel.Transform).AddComponent<Label>();
        t.Text = "0";
        return t;
    }

    /// <summary>An area enemy as the scene set-up leaves it: agent and brain both switched off.</summary>
    private static SceneObject DormantEnemy(Runtime rt, string name, SceneObject player)
    {
        var enemy = rt.CreateObject(name);
        enemy.Transform.Position = new Vector3(100, 0, 100);
        var agent = enemy.AddComponent<NavAgent>();
        agent.Enabled = false;
        enemy.AddComponent<AudioSource>();
        var brain = enemy.AddComponent<EnemyAI>();
        brain.Enabled = false;
        brain.navAgent = agent;
        brain.ani = enemy.AddComponent<Animator>();
        brain.target = player;
        brain.wayPos = [enemy.Transform];
        brain.catchCam = rt.CreateObject(name + "View");
        brain.catchCam.SetActive(false);
        return enemy;
    }
}
