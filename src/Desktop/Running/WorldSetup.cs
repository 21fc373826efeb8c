using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Game.Options;
using QuietHours.World;
using QuietHours.World.Host;

namespace QuietHours.Desktop.Running;

/// <summary>Puts the world into a fresh runtime: the desktop stand-in for the phone host, the build list and the first scene.</summary>
public static class WorldSetup
{
    /// <summary>The scene opened when none is named.</summary>
    public const string DefaultScene = QuietHours.Game.UI.SceneNames.Menu;

    /// <summary>The scene to start in, or null when the name is not a known scene.</summary>
    public static SceneDefinition? StartScene(string? name) => SceneCatalog.Find(name ?? DefaultScene);

    public static IEnumerable<string> SceneNames => SceneCatalog.Named.Select(s => s.Name);

    /// <summary>Installs the stand-in for the phone host (whose quit request ends the run), then opens the scene.</summary>
    public static DesktopHost Start(Runtime runtime, SceneDefinition scene, AdvertMode adverts = AdvertMode.Off)
    {
        GameOptions.Instance(runtime); // the player's stored options are in force from the first frame of any scene
        var host = DesktopHost.Install(runtime, adverts);
        runtime.Scenes.LoadNow(BuildList.Install(runtime.Scenes, scene));
        return host;
    }
}
