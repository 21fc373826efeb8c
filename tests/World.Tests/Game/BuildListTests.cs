using QuietHours.Game.FrontEnd;
using QuietHours.Game.UI;
using QuietHours.World.Level;
using QuietHours.World.Scenes;

namespace QuietHours.World.Tests.Game;

public class BuildListTests
{
    [Theory]
    [InlineData(0, SceneNames.Menu)]
    [InlineData(BuildIndices.Game, SceneNames.Game)]
    [InlineData(2, "Settings")]
    [InlineData(3, Controls.Name)]
    [InlineData(4, "Credits")]
    [InlineData(BuildIndices.Play, SceneNames.Loading)]
    public void Each_index_holds_its_scene(int index, string name) => Assert.Equal(name, BuildList.Scenes[index].Name);

    [Fact]
    public void A_showcase_scene_goes_after_the_build_list_and_a_listed_one_keeps_its_index()
    {
        var rt = new QuietHours.Engine.Core.Runtime();
        Assert.Equal(BuildList.Scenes.Count, BuildList.Install(rt.Scenes, CanvasLab.Definition));
        Assert.Equal(BuildIndices.Game, BuildList.Install(rt.Scenes, GameScene.Definition));
        Assert.Equal(BuildList.Scenes.Count, rt.Scenes.BuildList.Count);
    }
}
