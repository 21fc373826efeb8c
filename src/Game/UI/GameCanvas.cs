using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.UI;

/// <summary>
/// The in-game UI controller on the canvas object: pause flow, tips, map and note panels, the password lock,
/// ID cards and area travel, lock covers and the page viewer. Controls call its operations by name.
/// </summary>
public sealed partial class GameCanvas : Component
{
    public SceneObject light = null!;
    public SceneObject fadeUI = null!;
    public Transform parkPos = null!;
    public Transform coffeePos = null!;
    public SceneObject MapUI = null!;
    public SceneObject PaperUI = null!;
    public SceneObject parkRod = null!;
    public SceneObject coffeeRod = null!;
    public SceneObject SelectIDUI = null!;
    public SceneObject[] idPrefab = [];
    public SceneObject MiMaUI = null!;
    public SceneObject WinUI = null!;
    public SceneObject GameOverUI = null!;
    public Text mima1 = null!, mima2 = null!, mima3 = null!, mima4 = null!;
    public int mimanum1, mimanum2, mimanum3, mimanum4;
    public Text PaperTxt = null!;
    public SceneObject pausePanel = null!;
    public SceneObject coffeeButton = null!;
    public SceneObject parkButton = null!;
    public int bed;
    public SceneObject remindText = null!;
    public SceneObject TipsUI = null!;
    public SceneObject[] locks = [];
    public SceneObject page1 = null!, page2 = null!, page3 = null!;
    public int bee;
    public SceneObject nextBtn = null!, preBtn = null!;

    protected override void Start() { }

    public void Pause() { }
    public void Resume() { }
    public void Restart() { }
    public void Menu() { }
    public void ShowTips() { }
    public void CloseTips() { }
    public void CloseMap() { }
    public void ClosePaper() { }

    public void Up(int num) { }
    public void Down(int num) { }
    public void OKClick() { }
    public void CloseMiMaUI() { }

    public void SelectIDCard(int num) { }
    public void CloseSelectIDUI() { }
    public void GoPark() { }
    public void GoCoffee() { }

    public void VideoClick(int num) { }
    public void UnlockAndSave(string text) { }
    public void Pre() { }
    public void Next() { }
}
