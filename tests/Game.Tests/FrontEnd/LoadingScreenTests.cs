using QuietHours.Engine.Scenes;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.Tests.UI;

namespace QuietHours.Game.Tests.FrontEnd;

public class LoadingScreenTests
{
    [Theory]
    [InlineData(0.125f, "12%")]  // halves go to the even neighbour
    [InlineData(0.375f, "38%")]
    [InlineData(0f, "0%")]
    [InlineData(0.9f, "90%")]
    [InlineData(0.994f, "99%")]
    [InlineData(1f, "100%")]
    public void The_label_shows_whole_percent_and_the_suffix(float progress, string label) =>
        Assert.Equal(label, LoadingScreen.ProgressLabel(progress));

    [Fact]
    public void The_screen_asks_for_an_advert_fills_its_bar_and_gives_way_to_the_game_without_blocking()
    {
        var world = new TestWorld();
        var host = HostRecorder.InstallOn(world.Runtime);
        var gameBuilt = 0;
        var scenes = new SceneDefinition[6];
        for (int i = 0; i < scenes.Length; i++) scenes[i] = new SceneDefinition($"Scene{i}", _ => { });
        scenes[BuildIndices.Game] = new SceneDefinition("Game", _ => gameBuilt++);
        Image fill = null!;
        Label label = null!;
        scenes[BuildIndices.Play] = new SceneDefinition("Loading", rt =>
        {
            var screen = rt.CreateObject("LoadingScreen").AddComponent<LoadingScreen>();
            screen.Fill = fill = rt.CreateObject("Bar").AddComponent<Image>();
            screen.txt = label = rt.CreateObject("Label").AddComponent<Label>();
            fill.FillAmount = 0.5f;
        });
        world.Runtime.Scenes.SetBuildList(scenes);
        world.Runtime.Scenes.LoadNow(BuildIndices.Play);
        string? labelAtRequest = null;
        host.OnCall = _ => labelAtRequest = label.Text;

        var fills = new List<(float, string)>();
        while (gameBuilt == 0 && fills.Count < 10)
        {
            world.Step();
            fills.Add((fill.FillAmount, label.Text));
        }

        Assert.Equal("", labelAtRequest);
        Assert.Equal(1, host.Interstitials);
        Assert.Equal([(0f, "0%"), (0.9f, "90%")], fills);
        Assert.Equal(BuildIndices.Game, world.Runtime.Scenes.ActiveIndex);
        Assert.Equal(TimeSpan.Zero, world.Slept);
    }
}
