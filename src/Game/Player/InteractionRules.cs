using QuietHours.Engine.Animation;
using QuietHours.Engine.Input;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using Tags = QuietHours.Game.Shared.InteractionTags;

namespace QuietHours.Game.Player;

/// <summary>
/// What the object under the crosshair offers, by its tag: the prompt label, the action on the interact button,
/// the key-B shortcut, and effects repeated in every frame of the look. The rules keep no state; they read the
/// target's component and the player's inventory. A case that binds nothing shows no prompt, so the label
/// never offers what the button and key B will not do. Key B never reads or sets <c>actionDone</c> and repeats
/// its effect at every press. Where the button leaves the player able to go on (the stick back after the
/// window, the stick put away for the climb, the way out of a hiding place), key B does the same work; it
/// leaves out only the hints of the map station, the first note and the card tray, and the exit door's
/// once-only advert.
/// </summary>
internal static class InteractionRules
{
    private const string NoPrompt = "";
    private static readonly Func<PlayerInteractor, bool> Always = static _ => true;

    private static RuleCase Case(Func<PlayerInteractor, bool> when, string prompt,
        Action<PlayerInteractor>? button = null, Action<PlayerInteractor>? keyB = null, Action<PlayerInteractor>? eachFrame = null) =>
        new(when, prompt, button, keyB, eachFrame);

    private static InteractionRule Rule(string tag, params RuleCase[] cases) => new(tag, cases);

    public static readonly InteractionRule[] Table =
    [
        Rule(Tags.Drawer,
            Case(static p => p.Target<Openable>().isOpen, Prompts.CloseDrawer, static p => p.CloseOpenableA(), static p => p.Target<Openable>().Close()),
            Case(Always, Prompts.OpenDrawer, static p => p.OpenOpenableA(), static p => p.Target<Openable>().Open())),
        Rule(Tags.Window,
            Case(static p => !p.Target<WindowCutscene>().isOpen, Prompts.Window, static p => p.OpenWindow(), static p => p.OpenWindowNow()),
            Case(Always, NoPrompt)),
        Rule(Tags.RopeAnchor,
            Case(static p => p.isHaveRope && p.Target<RopeAnchor>().isHang, Prompts.Climb, static p => p.ClimbRope(), static p => p.ClimbNow()),
            Case(static p => p.isHaveRope, Prompts.Hang, static p => p.HangRope(), static p => { p.Target<RopeAnchor>().Hang(); p.DestroyHeldRope(); }),
            Case(static p => !p.remindShown, NoPrompt, eachFrame: static p => p.BeginHint(Hints.NoRope)),
            Case(Always, NoPrompt)),
        Rule(Tags.Rope,
            Case(static p => !p.Target<RopePickup>().isOpen, Prompts.Rope, static p => p.TakeRope(), static p => { p.Target<RopePickup>().PickUp(); p.isHaveRope = true; }),
            Case(Always, NoPrompt)),
        Rule(Tags.HidingPlace,
            Case(Always, Prompts.Hide, static p => p.EnterHidingPlace(), static p => p.HideNow())),
        Rule(Tags.Door,
            Case(static p => p.Target<Openable>().isOpen, Prompts.CloseDoor, static p => p.CloseOpenableB(), static p => p.Target<Openable>().Close()),
            Case(Always, Prompts.OpenDoor, static p => p.OpenOpenableB(), static p => p.Target<Openable>().Open())),
        Rule(Tags.Map,
            Case(Always, Prompts.Map, static p => p.TakeMap(), static p => { p.Target<MapPickup>().PickUp(); p.isHaveMap = true; })),
        Rule(Tags.MapStation,
            Case(static p => p.isHaveMap && p.Target<MapStation>().isOpen, Prompts.MapPanel, static p => p.ShowMapStationPanel(), static p => p.Target<MapStation>().ShowPanel()),
            Case(static p => p.isHaveMap, Prompts.Place, static p => p.PlaceMap(), static p => p.Target<MapStation>().Place()),
            Case(Always, NoPrompt, eachFrame: static p => p.BeginHint(Hints.MapNeeded))),
        Rule(Tags.HintSpot,
            Case(Always, NoPrompt, eachFrame: static p => p.BeginHint(Hints.HintSpot))),
        Rule(Tags.Pliers,
            Case(Always, Prompts.Pliers, static p => p.TakePliers(), static p => { p.Target<PliersPickup>().PickUp(); p.isHaveQianZi = true; })),
        Rule(Tags.PliersObstacle,
            Case(static p => p.isHaveQianZi, Prompts.UsePliers, static p => p.UsePliers(), static p => { p.Target<PliersObstacle>().Remove(); p.isHaveQianZi = false; }),
            Case(Always, Prompts.NoPliers)),
        Rule(Tags.ParkKey,
            Case(Always, Prompts.PickUp, static p => p.TakeParkKey(), static p => { p.BeginHint(Hints.ParkKey); p.Target<ParkKeyPickup>().PickUp(); p.isHaveParkYaoShi = true; })),
        Rule(Tags.FuelTarget,
            Case(static p => p.isFullOil, Prompts.FuelTarget, static p => p.ShowFuelTargetPanel(), static p => p.Target<MapStation>().ShowPanel()),
            Case(Always, Prompts.NoFuel, eachFrame: static p => p.BeginHint(Hints.FuelNeeded))),
        Rule(Tags.OilCan,
            Case(Always, Prompts.OilCan, static p => p.TakeOilCan(), static p => { p.BeginHint(Hints.OilCan); p.Target<OilCanPickup>().PickUp(); p.isHaveYouTong = true; })),
        Rule(Tags.FuelPump,
            Case(static p => p.isFullOil, Prompts.CanFull),
            Case(static p => p.isHaveYouTong, Prompts.Fill, static p => p.FillOilCan(), static p => { p.BeginHint(Hints.OilFilled); p.isFullOil = true; }),
            Case(Always, Prompts.NoCan)),
        Rule(Tags.ParkGate,
            Case(static p => p.isHaveParkYaoShi, Prompts.Gate, static p => p.OpenParkGate(), static p => { p.Target<Openable>().Open(); p.DestroyGateLock(); }),
            Case(Always, Prompts.NoParkKey)),
        Rule(Tags.NoteA,
            Case(Always, Prompts.PickUp, static p => p.ReadNoteA(), static p => p.ShowNote(NoteTexts.NoteA))),
        Rule(Tags.IdSelect,
            Case(Always, Prompts.IdSelection, static p => p.OpenIdSelection(), static p => p.Canvas.SelectIDUI.SetActive(true))),
        Rule(Tags.PasswordLock,
            Case(static p => LockOpened(p), Prompts.SafeOpen),
            Case(Always, Prompts.Password, static p => p.OpenPasswordLock(), static p => p.Canvas.MiMaUI.SetActive(true))),
        Rule(Tags.FinalKey,
            Case(Always, Prompts.FinalKey, static p => p.TakeFinalKey(), static p => { p.Target<FinalKeyPickup>().PickUp(); p.isHaveFinalKey = true; })),
        Rule(Tags.HintOnUse,
            Case(Always, Prompts.LookCloser, static p => p.ShowUseHint(), static p => p.BeginHint(Hints.Use))),
        Rule(Tags.NoteB,
            Case(Always, Prompts.LookCloser, static p => p.ReadNoteB(), static p => p.ShowNote(NoteTexts.NoteB))),
        Rule(Tags.ExitDoor,
            Case(static p => !p.Target<ExitDoor>().isOpen && p.isHaveFinalKey, Prompts.Exit, static p => p.OpenExitDoor(), static p => p.Canvas.WinUI.SetActive(true)),
            Case(static p => !p.Target<ExitDoor>().isOpen, Prompts.NoFinalKey),
            Case(Always, NoPrompt)),
        Rule(Tags.IdDoor,
            Case(static p => !p.isHaveID, Prompts.NoId),
            Case(static p => p.isHaveRightID, Prompts.OpenDoor, static p => p.OpenIdDoor(), static p => p.Target<IdDoor>().Open()),
            Case(Always, Prompts.WrongId, eachFrame: static p => p.Target<IdDoor>().Refuse())),
    ];

    /// <summary>Runs the rule of the player's current target tag, if there is one.</summary>
    public static void Evaluate(PlayerInteractor p)
    {
        foreach (var rule in Table)
        {
            if (rule.Tag != p.targetTag) continue;
            Apply(rule, p);
            return;
        }
    }

    /// <summary>The canvas plays the lock's clip when the right code is entered; from then on the safe stands open.</summary>
    private static bool LockOpened(PlayerInteractor p) => p.targetObject!.GetComponent<ClipPlayer>() is { CurrentClip: not null };

    private static void Apply(InteractionRule rule, PlayerInteractor p)
    {
        p.ClearButton();
        var chosen = Choose(rule, p);
        p.SetPrompt(chosen.Prompt);
        if (chosen.Button != null)
        {
            p.Bind(chosen.Button);
            if (p.Runtime.Input.GetKeyDown(Key.B)) chosen.KeyB!(p);
        }
        chosen.EachFrame?.Invoke(p);
    }

    private static RuleCase Choose(InteractionRule rule, PlayerInteractor p)
    {
        foreach (var c in rule.Cases)
            if (c.When(p)) return c;
        throw new InvalidOperationException($"The rule of '{rule.Tag}' has no case for this state.");
    }
}
