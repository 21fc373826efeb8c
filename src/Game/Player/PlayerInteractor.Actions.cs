using QuietHours.Engine.UI;
using QuietHours.Game.Android;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Player;

// The operations the interaction rules bind to the interact button. Each does its work only while
// actionDone is false (one click per binding) and clears the button in every case.
public sealed partial class PlayerInteractor
{
    public void CloseOpenableA() => Act(static p => p.Target<Openable>().Close());
    public void CloseOpenableB() => Act(static p => p.Target<Openable>().Close());
    public void OpenOpenableA() => Act(static p => p.Target<Openable>().Open());
    public void OpenOpenableB() => Act(static p => p.Target<Openable>().Open());

    public void OpenWindow() => Act(static p => p.OpenWindowNow());

    public void ClimbRope() => Act(static p => p.ClimbNow());

    public void HangRope() => Act(static p =>
    {
        p.Target<RopeAnchor>().Hang();
        p.DestroyHeldRope();
    });

    public void TakeRope() => Act(static p =>
    {
        p.Target<RopePickup>().PickUp();
        p.isHaveRope = true;
    });

    public void EnterHidingPlace() => Act(static p => p.HideNow());

    public void TakeMap() => Act(static p =>
    {
        p.Target<MapPickup>().PickUp();
        p.isHaveMap = true;
    });

    public void ShowMapStationPanel() => Act(static p => p.Target<MapStation>().ShowPanel());

    public void PlaceMap() => Act(static p =>
    {
        p.BeginHint(Hints.MapPlaced);
        p.Target<MapStation>().Place();
    });

    public void TakePliers() => Act(static p =>
    {
        p.Target<PliersPickup>().PickUp();
        p.isHaveQianZi = true;
    });

    public void UsePliers() => Act(static p =>
    {
        p.Target<PliersObstacle>().Remove();
        p.isHaveQianZi = false;
    });

    public void TakeParkKey() => Act(static p =>
    {
        p.Target<ParkKeyPickup>().PickUp();
        p.BeginHint(Hints.ParkKey);
        p.isHaveParkYaoShi = true;
    });

    public void ShowFuelTargetPanel() => Act(static p => p.Target<MapStation>().ShowPanel());

    public void TakeOilCan() => Act(static p =>
    {
        p.Target<OilCanPickup>().PickUp();
        p.BeginHint(Hints.OilCan);
        p.isHaveYouTong = true;
    });

    public void FillOilCan() => Act(static p =>
    {
        p.BeginHint(Hints.OilFilled);
        p.isFullOil = true;
    });

    public void OpenParkGate() => Act(static p =>
    {
        p.DestroyGateLock();
        p.Target<Openable>().Open();
    });

    public void ReadNoteA() => Act(static p =>
    {
        p.BeginHint(Hints.NoteA);
        p.ShowNote(NoteTexts.NoteA);
    });

    public void OpenIdSelection() => Act(static p =>
    {
        p.BeginHint(Hints.IdSelection);
        p.Canvas.SelectIDUI.SetActive(true);
    });

    public void OpenPasswordLock() => Act(static p => p.Canvas.MiMaUI.SetActive(true));

    public void TakeFinalKey() => Act(static p =>
    {
        p.Target<FinalKeyPickup>().PickUp();
        p.isHaveFinalKey = true;
    });

    public void ShowUseHint() => Act(static p => p.BeginHint(Hints.Use));

    public void ReadNoteB() => Act(static p => p.ShowNote(NoteTexts.NoteB));

    /// <summary>The win: the panel and its advert come once per play-through from the button.</summary>
    public void OpenExitDoor() => Act(static p =>
    {
        if (p.winShown) return;
        p.Canvas.WinUI.SetActive(true);
        AndroidBridge.Instance(p.Runtime).ShowInterstitial();
        p.winShown = true;
    });

    public void OpenIdDoor() => Act(static p => p.Target<IdDoor>().Open());

    // The work of the actions after which the player must be able to go on; key B does exactly the same.

    /// <summary>Opens the window, then gives the player the stick and the window hint.</summary>
    internal void OpenWindowNow()
    {
        Target<WindowCutscene>().Open();
        StickPanel.SetActive(true);
        BeginHint(Hints.Window);
    }

    /// <summary>Puts the stick away for the climb, letting go of any drag (a hidden stick gets no release, and
    /// its last offset would walk the climber off the rope), and plays the climb.</summary>
    internal void ClimbNow()
    {
        joy.OnPointerUp(new PointerEventData());
        StickPanel.SetActive(false);
        PlayClimbClip();
    }

    /// <summary>Puts the player in the hiding place with the body off, and shows the way out.</summary>
    internal void HideNow()
    {
        Body.Enabled = false;
        MoveIntoHidingPlace();
        OutButton.SetActive(true);
    }

    private void Act(Action<PlayerInteractor> work)
    {
        if (!actionDone)
        {
            work(this);
            actionDone = true;
        }
        ClearButton();
    }
}
