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

    private sealed class LoadingRun
    {
        public readonly TestWorld World = new();
        public readonly HostRecorder Host;
        public int GameBuilt;
        public Image Fill = null!;
        public Label Label = null!;

        public LoadingRun()
        {
            Host = HostRecorder.InstallOn(World.Runtime);
            var scenes = new SceneDefinition[6];
            for (int i = 0; i < scenes.Length; i++) scenes[i] = new SceneDefinition($"Scene{i}", _ => { });
            scenes[BuildIndices.Game] = new SceneDefinition("Game", _ => GameBuilt++);
            scenes[BuildIndices.Play] = new SceneDefinition("Loading", rt =>
            {
                var screen = rt.CreateObject("LoadingScreen").AddComponent<LoadingScreen>();
                screen.Fill = Fill = rt.CreateObject("Bar").AddComponent<Image>();
                screen.txt = Label = rt.CreateObject("Label").AddComponent<Label>();
                Fill.FillAmount = 0.5f;
            });
            World.Runtime.Scenes.SetBuildList(scenes);
        }

        /// <summary>Frames until the game replaces the screen, each with what the bar and label showed.</summary>
        public List<(float, string)> StepUntilSwapped(int maxFrames = 600)
        {
            var shown = new List<(float, string)>();
            while (GameBuilt == 0 && shown.Count < maxFrames)
            {
                World.Step();
                shown.Add((Fill.FillAmount, Label.Text));
            }
            return shown;
        }
    }

    [Fact]
    public void The_screen_asks_for_an_advert_fills_its_bar_and_gives_way_to_the_game_without_blocking()
    {
        var run = new LoadingRun();
        run.World.Runtime.Scenes.LoadNow(BuildIndices.Play);
        string? labelAtRequest = null;
        run.Host.OnCall = _ => labelAtRequest = run.Label.Text;

        var shown = run.StepUntilSwapped();

        Assert.Equal("", labelAtRequest);
        Assert.Equal(1, run.Host.Interstitials);
        Assert.Equal((0f, "0%"), shown[0]);
        Assert.All(shown.Skip(1), s => Assert.Equal((0.9f, "90%"), s));
        Assert.Equal(BuildIndices.Game, run.World.Runtime.Scenes.ActiveIndex);
        Assert.Equal(TimeSpan.Zero, run.World.Slept);
    }

    /// <summary>A load that is ready at once still leaves the screen up long enough to read, counted in time the player saw it.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_fast_load_keeps_the_screen_up_for_its_minimum_time_not_counting_a_hold(float heldSeconds)
    {
        var run = new LoadingRun();
        run.World.Runtime.Time.Held = heldSeconds > 0;
        run.World.Runtime.Scenes.LoadNow(BuildIndices.Play);
        run.World.Step((int)(heldSeconds * 60));
        run.World.Runtime.Time.Held = false;

        var shownFrames = run.StepUntilSwapped().Count;

        Assert.Equal(1, run.GameBuilt);
        Assert.InRange(shownFrames * TestWorld.FrameTime, LoadingScreen.MinimumShownSeconds, LoadingScreen.MinimumShownSeconds + 0.1f);
    }
}
