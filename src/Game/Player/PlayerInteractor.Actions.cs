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

    public void OpenWindow() => Act(static p =>
    {
        p.Target<WindowCutscene>().Open();
        p.StickPanel.SetActive(true);
        p.BeginHint(Hints.Window);
    });

    public void ClimbRope() => Act(static p =>
    {
        p.StickPanel.SetActive(false);
        p.PlayClimbClip();
    });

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

    public void EnterHidingPlace() => Act(static p =>
    {
        p.Body.Enabled = false;
        p.MoveIntoHidingPlace();
        p.OutButton.SetActive(true);
    });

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
