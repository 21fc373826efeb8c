using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Events;
using QuietHours.Game.Shared;

namespace QuietHours.Game.UI;

/// <summary>
/// The in-game UI controller on the canvas object: pause flow, tips, map and note panels, the password lock,
/// ID cards and area travel, lock covers and the page viewer. Controls call its operations by name; other
/// components open its panels through its fields.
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
    public Label mima1 = null!, mima2 = null!, mima3 = null!, mima4 = null!;
    public int mimanum1, mimanum2, mimanum3, mimanum4;
    public Label PaperTxt = null!;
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

    /// <summary>Starts the home music, hides the coffee control and hides every cover stored as open.</summary>
    protected override void Start()
    {
        PlayAreaMusic(Area.Home);
        coffeeButton.SetActive(false);
        for (int i = 0; i < locks.Length; i++)
            if (Runtime.Settings.GetInt(StoredKeys.LockCover(i)) == 1) locks[i].SetActive(false);
    }

    private enum Area { Home, Park, Coffee }

    /// <summary>Puts the area's clip from the music object's <see cref="AudioManager"/> on its source and plays it from the start.</summary>
    private void PlayAreaMusic(Area area)
    {
        var music = FindRequired(SharedNames.MusicObject);
        var clips = music.GetComponent<AudioManager>()!;
        var source = music.GetComponent<AudioSource>()!;
        source.Clip = area switch { Area.Park => clips.parkClip, Area.Coffee => clips.coffeeClip, _ => clips.homeClip };
        source.Play();
    }

    private SceneObject FindRequired(string name) =>
        Runtime.Find(name) ?? throw new InvalidOperationException($"The scene has no active object named '{name}'.");
}
