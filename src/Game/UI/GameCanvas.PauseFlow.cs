using QuietHours.Game.Android;

namespace QuietHours.Game.UI;

// Pause, resume, restart, back to the menu, and the tips, map and note panels.
public sealed partial class GameCanvas
{
    public void Pause()
    {
        Time.TimeScale = 0f;
        pausePanel.SetActive(true);
        AndroidBridge.Instance(Runtime).ShowInterstitial();
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        pausePanel.SetActive(false);
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        Runtime.Scenes.LoadScene(SceneNames.Game);
    }

    public void Menu()
    {
        Time.TimeScale = 1f;
        AndroidBridge.Instance(Runtime).ShowInterstitial();
        Runtime.Scenes.LoadScene(SceneNames.Menu);
    }

    public void ShowTips()
    {
        AndroidBridge.Instance(Runtime).ShowInterstitial();
        TipsUI.SetActive(true);
    }

    public void CloseTips() => TipsUI.SetActive(false);
    public void CloseMap() => MapUI.SetActive(false);
    public void ClosePaper() => PaperUI.SetActive(false);
}
