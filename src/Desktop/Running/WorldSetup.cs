using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Game.Options;
using QuietHours.World;
using QuietHours.World.Host;
using QuietHours.World.Scenes;

namespace QuietHours.Desktop.Running;

/// <summary>Puts the world into a fresh runtime: the scene list and the first scene.</summary>
public static class WorldSetup
{
    /// <summary>The scene opened when none is named. The test room, until the main menu exists.</summary>
    public const string DefaultScene = TestRoom.Name;

    /// <summary>The scene to start in, or null when the name is not a known scene.</summary>
    public static SceneDefinition? StartScene(string? name) => SceneCatalog.Find(name ?? DefaultScene);

    public static IEnumerable<string> SceneNames => SceneCatalog.Named.Select(s => s.Name);

    public static DesktopHost Start(Runtime runtime, SceneDefinition scene, bool noAds = false)
    {
        var host = DesktopHost.Install(runtime, noAds);
        GameOptions.Instance(runtime); // the player's stored options are in force from the first frame of any scene
        runtime.Scenes.SetBuildList([scene]);
        runtime.Scenes.LoadNow(0);
        return host;
    }
}
