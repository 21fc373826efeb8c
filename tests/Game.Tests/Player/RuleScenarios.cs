using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using Tags = QuietHours.Game.Shared.InteractionTags;
using P = QuietHours.Game.Player.Prompts;

namespace QuietHours.Game.Tests.Player;

/// <summary>
/// One case of one interaction rule, set up in a <see cref="PlayerRig"/>: the target and the inventory, the
/// prompt the rule shows (empty where it offers nothing), and — when the case binds an action — what both the
/// button and key B leave behind, plus what only one of them does.
/// </summary>
public sealed record RuleScenario(
    string Name,
    Func<PlayerRig, SceneObject> Arrange,
    string Prompt,
    Action<PlayerRig, SceneObject>? Effect = null,
    Action<PlayerRig, SceneObject>? ButtonOnly = null,
    Action<PlayerRig, SceneObject>? KeyBOnly = null)
{
    public bool Binds => Effect != null;
    public override string ToString() => Name;

    public static readonly RuleScenario[] All =
    [
        new("drawer open", r => Fixture<Openable>(r, Tags.Drawer, o => o.isOpen = true), P.CloseDrawer,
            Effect: (r, t) => AssertPlayed(t, SharedNames.CloseState, open: false)),
        new("drawer shut", r => Fixture<Openable>(r, Tags.Drawer), P.OpenDrawer,
            Effect: (r, t) => AssertPlayed(t, SharedNames.OpenState, open: true)),

        // Either way the player is left free to go on: the stick back and the window hint.
        new("window shut", r => Fixture<WindowCutscene>(r, Tags.Window), P.Window,
            Effect: (r, t) =>
            {
                Assert.True(t.GetComponent<WindowCutscene>()!.isOpen);
                Assert.True(r.StickPanel.ActiveSelf);
                Assert.Equal(Hints.Window, r.RemindText.Text);
            }),
        new("window open", r => Fixture<WindowCutscene>(r, Tags.Window, w => w.isOpen = true), ""),

        // Either way the stick is put away for the climb.
        new("rope anchor, rope hung", r => Anchor(r, rope: true, hung: true), P.Climb,
            Effect: (r, _) =>
            {
                Assert.Equal(SharedNames.ClimbClip, r.Camera.Object.GetComponent<ClipPlayer>()!.CurrentClip?.Name);
                Assert.False(r.StickPanel.ActiveSelf);
            }),
        new("rope anchor, rope in hand", r => Anchor(r, rope: true, hung: false), P.Hang,
            Effect: (r, t) =>
            {
                Assert.True(t.GetComponent<RopeAnchor>()!.isHang);
                Assert.True(t.GetComponent<RopeAnchor>()!.ropeHangObject.ActiveSelf);
                Assert.Null(r.Runtime.FindWithTag(Tags.Rope));
            }),
        new("rope anchor, no rope", r => Anchor(r, rope: false, hung: false), ""),

        new("rope", r => Item<RopePickup>(r, Tags.Rope, (p, t) => p.ropeObject = t), P.Rope,
            Effect: (r, t) => AssertTaken(r, t, () => r.Player.isHaveRope)),
        new("rope already taken", r => Item<RopePickup>(r, Tags.Rope, (p, t) => { p.ropeObject = t; p.isOpen = true; }), ""),

        // Either way the way out is shown.
        new("hiding place", Hideout, P.Hide,
            Effect: (r, t) =>
            {
                Assert.Equal(t.GetComponent<HidingPlace>()!.inPos.Position, r.Player.Transform.Position);
                Assert.False(r.Body.Enabled);
                Assert.True(r.Player.OutButton.ActiveSelf);
            }),

        new("door open", r => Fixture<Openable>(r, Tags.Door, o => o.isOpen = true), P.CloseDoor,
            Effect: (r, t) => AssertPlayed(t, SharedNames.CloseState, open: false)),
        new("door shut", r => Fixture<Openable>(r, Tags.Door), P.OpenDoor,
            Effect: (r, t) => AssertPlayed(t, SharedNames.OpenState, open: true)),

        new("map", MapItem, P.Map,
            Effect: (r, t) => AssertTaken(r, t, () => r.Player.isHaveMap)),

        new("map station, map placed", r => Station(r, Tags.MapStation, map: true, placed: true), P.MapPanel,
            Effect: (r, t) => Assert.True(t.GetComponent<MapStation>()!.mapUI.ActiveSelf)),
        new("map station, map in hand", r => Station(r, Tags.MapStation, map: true, placed: false), P.Place,
            Effect: (r, t) => Assert.True(t.GetComponent<MapStation>()!.isOpen),
            ButtonOnly: (r, _) => Assert.Equal(Hints.MapPlaced, r.RemindText.Text),
            KeyBOnly: (r, _) => Assert.Equal(Hints.Start, r.RemindText.Text)),
        new("map station, no map", r => Station(r, Tags.MapStation, map: false, placed: false), ""),

        new("hint spot", r => Plain(r, Tags.HintSpot), ""),

        new("pliers", r => Item<PliersPickup>(r, Tags.Pliers, (p, t) => p.qianziObj = t), P.Pliers,
            Effect: (r, t) => AssertTaken(r, t, () => r.Player.isHaveQianZi)),

        new("wire, pliers in hand", r => Wire(r, pliers: true), P.UsePliers,
            Effect: (r, t) =>
            {
                Assert.False(t.ActiveSelf);
                Assert.False(r.Player.isHaveQianZi);
                Assert.Null(r.Runtime.Find(SharedNames.PliersPartnerObject));
            }),
        new("wire, no pliers", r => Wire(r, pliers: false), P.NoPliers),

        new("park key", r => Item<ParkKeyPickup>(r, Tags.ParkKey, (p, t) => p.parkKeyObj = t), P.PickUp,
            Effect: (r, t) => { AssertTaken(r, t, () => r.Player.isHaveParkYaoShi); Assert.Equal(Hints.ParkKey, r.RemindText.Text); }),

        new("generator, can full", r => Station(r, Tags.FuelTarget, fullOil: true), P.FuelTarget,
            Effect: (r, t) => { Assert.True(t.GetComponent<MapStation>()!.mapUI.ActiveSelf); Assert.False(t.GetComponent<MapStation>()!.isOpen); }),
        new("generator, no fuel", r => Station(r, Tags.FuelTarget), P.NoFuel),

        new("oil can", r => Item<OilCanPickup>(r, Tags.OilCan, (p, t) => p.YouTongObj = t), P.OilCan,
            Effect: (r, t) => { AssertTaken(r, t, () => r.Player.isHaveYouTong); Assert.Equal(Hints.OilCan, r.RemindText.Text); }),

        new("fuel pump, can in hand", r => Plain(r, Tags.FuelPump, p => p.isHaveYouTong = true), P.Fill,
            Effect: (r, _) => { Assert.True(r.Player.isFullOil); Assert.Equal(Hints.OilFilled, r.RemindText.Text); }),
        new("fuel pump, can full", r => Plain(r, Tags.FuelPump, p => { p.isHaveYouTong = true; p.isFullOil = true; }), P.CanFull),
        new("fuel pump, no can", r => Plain(r, Tags.FuelPump), P.NoCan),

        new("park gate, key in hand", r => Gate(r, key: true), P.Gate,
            Effect: (r, t) => { AssertPlayed(t, SharedNames.OpenState, open: true); Assert.Null(r.Runtime.Find(SharedNames.GateLockObject)); }),
        new("park gate, no key", r => Gate(r, key: false), P.NoParkKey),

        new("first note", r => Plain(r, Tags.NoteA), P.PickUp,
            Effect: (r, _) => AssertNote(r, QuietHours.Game.Player.NoteTexts.NoteA),
            ButtonOnly: (r, _) => Assert.Equal(Hints.NoteA, r.RemindText.Text),
            KeyBOnly: (r, _) => Assert.Equal(Hints.Start, r.RemindText.Text)),

        new("card tray", r => Plain(r, Tags.IdSelect), P.IdSelection,
            Effect: (r, _) => Assert.True(r.Canvas.SelectIDUI.ActiveSelf),
            ButtonOnly: (r, _) => Assert.Equal(Hints.IdSelection, r.RemindText.Text),
            KeyBOnly: (r, _) => Assert.Equal(Hints.Start, r.RemindText.Text)),

        new("password lock", r => Safe(r, opened: false), P.Password,
            Effect: (r, _) => Assert.True(r.Canvas.MiMaUI.ActiveSelf)),
        new("password lock, opened", r => Safe(r, opened: true), P.SafeOpen),

        new("final key", r => Item<FinalKeyPickup>(r, Tags.FinalKey, (p, t) => p.keyObj = t), P.FinalKey,
            Effect: (r, t) => AssertTaken(r, t, () => r.Player.isHaveFinalKey)),

        new("clue", r => Plain(r, Tags.HintOnUse), P.LookCloser,
            Effect: (r, _) => Assert.Equal(Hints.Use, r.RemindText.Text)),

        new("second note", r => Plain(r, Tags.NoteB), P.LookCloser,
            Effect: (r, _) => { AssertNote(r, QuietHours.Game.Player.NoteTexts.NoteB); Assert.Equal(Hints.Start, r.RemindText.Text); }),

        new("exit, key in hand", r => Exit(r, open: false, key: true), P.Exit,
            Effect: (r, _) => Assert.True(r.Canvas.WinUI.ActiveSelf),
            ButtonOnly: (r, _) => { Assert.True(r.Player.winShown); Assert.Equal(1, r.Host.Interstitials); },
            KeyBOnly: (r, _) => { Assert.False(r.Player.winShown); Assert.Equal(0, r.Host.Interstitials); }),
        new("exit, no key", r => Exit(r, open: false, key: false), P.NoFinalKey),
        new("exit, open from the start", r => Exit(r, open: true, key: true), ""),

        new("ID door, no card", r => IdDoorTarget(r, id: false, right: false), P.NoId),
        new("ID door, right card", r => IdDoorTarget(r, id: true, right: true), P.OpenDoor,
            Effect: (r, t) =>
            {
                var door = t.GetComponent<IdDoor>()!;
                Assert.Equal(SharedNames.OpenState, door.doorAni.CurrentState);
                Assert.True(door.openLight.ActiveSelf);
                Assert.False(door.closeLight.ActiveSelf);
            }),
        new("ID door, wrong card", r => IdDoorTarget(r, id: true, right: false), P.WrongId),
    ];

    public static RuleScenario Named(string name) => All.Single(s => s.Name == name);

    // Arrangements. Each returns the target object in front of the player.

    private static SceneObject Fixture<T>(PlayerRig r, string tag, Action<T>? set = null) where T : Interactable, new()
    {
        var t = r.AddTarget<T>(tag);
        WithAnimator(t.Object);
        set?.Invoke(t);
        if (t is WindowCutscene w) w.Object.Name = "Window";
        return t.Object;
    }

    public static Animator WithAnimator(SceneObject o)
    {
        var a = o.AddComponent<Animator>();
        foreach (var state in new[] { SharedNames.OpenState, SharedNames.CloseState, SharedNames.FadeState, SharedNames.CatchState, SharedNames.StruggleState })
            a.States.Add(new AnimatorState(state, new AnimationClip(state, 1f), false));
        return a;
    }

    private static SceneObject Plain(PlayerRig r, string tag, Action<QuietHours.Game.Player.PlayerInteractor>? flags = null)
    {
        flags?.Invoke(r.Player);
        return r.AddTarget<Interactable>(tag).Object;
    }

    /// <summary>A held-item template: active itself, kept out of the world under an inactive holder.</summary>
    public static SceneObject Template(PlayerRig r, string name, string tag = "Untagged")
    {
        var holder = r.Runtime.Find("Templates") ?? r.Runtime.CreateObject("Templates");
        holder.SetActive(false);
        var t = r.Runtime.CreateObject(name, holder.Transform);
        t.Tag = tag;
        t.Transform.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);
        t.AddComponent<BoxCollider>();
        return t;
    }

    private static SceneObject Item<T>(PlayerRig r, string tag, Action<T, SceneObject> setTemplate) where T : Pickup, new()
    {
        var p = r.AddTarget<T>(tag);
        setTemplate(p, Template(r, "Held" + tag, tag == Tags.Rope ? Tags.Rope : "Untagged"));
        return p.Object;
    }

    private static SceneObject MapItem(PlayerRig r)
    {
        var enemy = r.Runtime.CreateObject("HouseStalker");
        enemy.AddComponent<NavAgent>().Enabled = false;
        enemy.AddComponent<EnemyAI>().Enabled = false;
        enemy.SetActive(false);
        var start = r.Runtime.CreateObject("StalkerStart").Transform;
        start.Position = new Vector3(5, 0, -5);
        var map = r.AddTarget<MapPickup>(Tags.Map);
        map.rodObject = enemy;
        map.startPos = start;
        map.mapObject = Template(r, "HeldMap");
        return map.Object;
    }

    private static SceneObject Anchor(PlayerRig r, bool rope, bool hung)
    {
        r.Player.isHaveRope = rope;
        r.StickPanel.SetActive(true); // as the window or the stick-return trigger leaves it
        var a = r.AddTarget<RopeAnchor>(Tags.RopeAnchor);
        a.isHang = hung;
        a.ropeHangObject = r.Runtime.CreateObject("HungRope");
        a.ropeHangObject.SetActive(hung);
        var clips = r.Camera.Object.GetComponent<ClipPlayer>() ?? r.Camera.Object.AddComponent<ClipPlayer>();
        clips.Clips.Add(new AnimationClip(SharedNames.ClimbClip, 2f));
        if (rope) r.Runtime.Instantiate(Template(r, "HeldRope", Tags.Rope), r.Anchor.Transform);
        return a.Object;
    }

    /// <summary>The safe with its opening clip, played as the canvas plays it on the right code when <paramref name="opened"/>.</summary>
    private static SceneObject Safe(PlayerRig r, bool opened)
    {
        var safe = r.AddTarget<Interactable>(Tags.PasswordLock).Object;
        var clips = safe.AddComponent<ClipPlayer>();
        clips.DefaultClip = new AnimationClip("SafeSwingsOpen", 1f);
        if (opened) clips.Play();
        return safe;
    }

    private static SceneObject Hideout(PlayerRig r)
    {
        var h = r.AddTarget<HidingPlace>(Tags.HidingPlace);
        h.inPos = r.Runtime.CreateObject("Inside").Transform;
        h.inPos.Position = new Vector3(3, 0.92f, 3);
        h.outPos = r.Runtime.CreateObject("Outside").Transform;
        h.Player = r.Player.Object;
        return h.Object;
    }

    private static SceneObject Station(PlayerRig r, string tag, bool map = false, bool placed = false, bool fullOil = false)
    {
        r.Player.isHaveMap = map;
        r.Player.isFullOil = fullOil;
        var s = r.AddTarget<MapStation>(tag);
        s.isOpen = placed;
        s.mapObject = Hidden(r, "PinnedMap");
        s.mapUI = Hidden(r, "StationPanel");
        s.luodiTrigger = r.Runtime.CreateObject("StationTrigger");
        return s.Object;
    }

    private static SceneObject Wire(PlayerRig r, bool pliers)
    {
        r.Player.isHaveQianZi = pliers;
        r.Runtime.CreateObject(SharedNames.PliersPartnerObject);
        return r.AddTarget<PliersObstacle>(Tags.PliersObstacle).Object;
    }

    private static SceneObject Gate(PlayerRig r, bool key)
    {
        r.Player.isHaveParkYaoShi = key;
        r.Runtime.CreateObject(SharedNames.GateLockObject);
        return Fixture<Openable>(r, Tags.ParkGate);
    }

    private static SceneObject Exit(PlayerRig r, bool open, bool key)
    {
        r.Player.isHaveFinalKey = key;
        var e = r.AddTarget<ExitDoor>(Tags.ExitDoor);
        e.isOpen = open;
        return e.Object;
    }

    private static SceneObject IdDoorTarget(PlayerRig r, bool id, bool right)
    {
        r.Player.isHaveID = id;
        r.Player.isHaveRightID = right;
        var d = r.AddTarget<IdDoor>(Tags.IdDoor);
        d.openLight = Hidden(r, "GreenLamp");
        d.closeLight = r.Runtime.CreateObject("RedLamp");
        d.doorAni = WithAnimator(r.Runtime.CreateObject("DoorLeaf"));
        return d.Object;
    }

    private static SceneObject Hidden(PlayerRig r, string name)
    {
        var o = r.Runtime.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    // Checks.

    private static void AssertPlayed(SceneObject target, string state, bool open)
    {
        Assert.Equal(open, target.GetComponent<Openable>()!.isOpen);
        Assert.Equal(state, target.GetComponent<Animator>()!.CurrentState);
    }

    private static void AssertTaken(PlayerRig r, SceneObject pickup, Func<bool> flag)
    {
        Assert.True(flag());
        Assert.True(pickup.IsGone);
        Assert.Single(r.Anchor.Transform.Children);
    }

    private static void AssertNote(PlayerRig r, string text)
    {
        Assert.True(r.Canvas.PaperUI.ActiveSelf);
        Assert.Equal(text, r.Canvas.PaperTxt.Text);
    }
}
