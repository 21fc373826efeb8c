using QuietHours.Engine.Scenes;
using QuietHours.World.Scenes;

namespace QuietHours.World;

/// <summary>
/// Every scene the executable can start in (<c>--scene NAME</c>) and the game's build list.
/// Showcase scenes are reachable by name but are not in the build list.
/// </summary>
public static class SceneCatalog
{
    /// <summary>Scenes reachable by name. Each scene file adds its definition here.</summary>
    public static IReadOnlyList<SceneDefinition> Named =>
    [
        MainMenu.Definition,
        Level.GameScene.Definition,
        Settings.Definition,
        Controls.Definition,
        Credits.Definition,
        Loading.Definition,
        CanvasLab.Definition,
        Scenes.EngineDemo.Definition,
        Scenes.TestRoom.Definition,
        InteractionLab.Definition,
        ModelLab.Definition,
    ];

    public static SceneDefinition? Find(string name) => Named.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
}
