using QuietHours.Engine.Core;
using QuietHours.Engine.Settings;
using QuietHours.Game.UI;

namespace QuietHours.Game.Tests.UI;

public class LockCoverTests
{
    [Fact]
    public void Every_third_removal_across_covers_requests_one_interstitial()
    {
        var scene = new CanvasScene(covers: 4);
        var c = scene.Canvas;
        var counts = new List<(int bed, int asked)>();
        foreach (var num in new[] { 0, 1, 2, 3, 3, 0 })
        {
            c.VideoClick(num);
            counts.Add((c.bed, scene.Host.Interstitials));
        }
        scene.Step();

        Assert.Equal([(1, 0), (2, 0), (0, 1), (1, 1), (2, 1), (0, 2)], counts);
        Assert.All(c.locks, cover => Assert.True(cover.IsGone));
    }

    [Fact]
    public void A_removed_cover_comes_back_after_a_restart_since_nothing_is_stored()
    {
        var scene = new CanvasScene();
        scene.Canvas.VideoClick(0);
        scene.Step();

        scene.Canvas.Restart();
        scene.Step(2);

        Assert.True(scene.Canvas.locks[0].ActiveSelf);
        Assert.False(scene.Runtime.Settings.HasKey(StoredKeys.LockCover(0)));
    }

    [Fact]
    public void An_out_of_range_removal_logs_an_error_and_does_not_count()
    {
        var scene = new CanvasScene();
        scene.Canvas.bed = 2;

        scene.Canvas.VideoClick(3);

        Assert.Equal(2, scene.Canvas.bed);
        Assert.Equal(0, scene.Host.Interstitials);
        Assert.Equal(1, scene.Runtime.Log.Tail.Count(e => e.Level == LogLevel.Error && e.Message.Contains("cover")));
    }

    [Fact]
    public void A_saved_cover_stays_hidden_after_a_restart_and_in_a_new_run_of_the_app()
    {
        var folder = Directory.CreateTempSubdirectory("quiet-hours-covers-");
        try
        {
            var path = Path.Combine(folder.FullName, "settings.json");
            var scene = new CanvasScene(settings: SettingsStore.Open(path, new Log(() => 0) { ToConsole = false }));

            scene.Canvas.UnlockAndSave("2");
            Assert.False(scene.Canvas.locks[2].ActiveSelf);
            Assert.False(scene.Canvas.locks[2].IsGone);
            Assert.Equal((0, 0), (scene.Canvas.bed, scene.Host.Interstitials));

            scene.Canvas.Restart();
            scene.Step(2); // the reload happens at the end of the first frame, the first-run step in the next
            Assert.False(scene.Canvas.locks[2].ActiveSelf);

            var nextRun = new CanvasScene(settings: SettingsStore.Open(path, new Log(() => 0) { ToConsole = false }));
            Assert.Equal(1, nextRun.Runtime.Settings.GetInt(StoredKeys.LockCover(2)));
            Assert.False(nextRun.Canvas.locks[2].ActiveSelf);
            Assert.True(nextRun.Canvas.locks[1].ActiveSelf);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("two")]
    [InlineData("")]
    [InlineData("2.0")]
    [InlineData("3")]
    [InlineData("-1")]
    [InlineData("99999999999")]
    public void A_bad_cover_text_logs_an_error_and_hides_and_stores_nothing(string text)
    {
        var scene = new CanvasScene();

        scene.Canvas.UnlockAndSave(text);

        Assert.All(scene.Canvas.locks, cover => Assert.True(cover.ActiveSelf));
        for (int i = -1; i <= 3; i++) Assert.False(scene.Runtime.Settings.HasKey(StoredKeys.LockCover(i)));
        Assert.Equal(1, scene.Runtime.Log.Tail.Count(e => e.Level == LogLevel.Error && e.Message.Contains("cover")));
    }
}

public class PageViewerTests
{
    private static (int bee, bool pre, bool next, bool p1, bool p2, bool p3) View(GameCanvas c) =>
        (c.bee, c.preBtn.ActiveSelf, c.nextBtn.ActiveSelf, c.page1.ActiveSelf, c.page2.ActiveSelf, c.page3.ActiveSelf);

    [Fact]
    public void Pages_step_one_two_three_two_one_with_the_right_controls()
    {
        var c = new CanvasScene().Canvas;
        var seen = new List<(int, bool, bool, bool, bool, bool)>();
        foreach (var step in new[] { "Next", "Next", "Pre", "Pre" })
        {
            c.Object.SendMessage(step);
            seen.Add(View(c));
        }

        Assert.Equal(
        [
            (1, true, true, false, true, false),
            (2, true, false, false, false, true),
            (1, true, true, false, true, false),
            (0, false, true, true, false, false),
        ], seen);
    }

    [Fact]
    public void Next_past_the_last_page_only_moves_the_index()
    {
        var c = new CanvasScene().Canvas;
        c.Next();
        c.Next();
        var lastPage = View(c);

        c.Next();
        Assert.Equal(lastPage with { bee = 3 }, View(c));
        c.Pre();
        Assert.Equal(lastPage, View(c));
    }
}
