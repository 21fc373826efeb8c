namespace QuietHours.Game.Player;

// The operations the interaction rules bind to the interact button.
public sealed partial class PlayerInteractor
{
    public void CloseOpenableA() { }
    public void CloseOpenableB() { }
    public void OpenOpenableA() { }
    public void OpenOpenableB() { }
    public void OpenWindow() { }
    public void ClimbRope() { }
    public void HangRope() { }
    public void TakeRope() { }
    public void EnterHidingPlace() { }
    public void TakeMap() { }
    public void ShowMapStationPanel() { }
    public void PlaceMap() { }
    public void TakePliers() { }
    public void UsePliers() { }
    public void TakeParkKey() { }
    public void ShowFuelTargetPanel() { }
    public void TakeOilCan() { }
    public void FillOilCan() { }
    public void OpenParkGate() { }
    public void ReadNoteA() { }
    public void OpenIdSelection() { }
    public void OpenPasswordLock() { }
    public void TakeFinalKey() { }
    public void ShowUseHint() { }
    public void ReadNoteB() { }
    public void OpenExitDoor() { }
    public void OpenIdDoor() { }
}
