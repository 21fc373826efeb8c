using QuietHours.Engine.Scenes;
using QuietHours.World.Level;
using QuietHours.World.Scenes;

namespace QuietHours.World;

/// <summary>
/// The game's scenes by build index: 0 the main menu, 1 the game, 2 settings, 3 controls, 4 credits, 5 the
/// loading screen (the menu's play opens 5, which loads 1).
/// </summary>
public static class BuildList
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        MainMenu.Definition, GameScene.Definition, Settings.Definition, Controls.Definition, Credits.Definition, Loading.Definition,
    ];

    /// <summary>Puts the build list in place, with <paramref name="start"/> added after it when it is a showcase scene, and returns its index.</summary>
    public static int Install(SceneManager scenes, SceneDefinition start)
    {
        var list = new List<SceneDefinition>(Scenes);
        var index = list.FindIndex(s => s.Name == start.Name);
        if (index < 0)
        {
            list.Add(start);
            index = list.Count - 1;
        }
        scenes.SetBuildList(list);
        return index;
    }
}
