using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;

namespace QuietHours.Engine.Tests.Core;

public class SceneLoadTests
{
    private static Runtime TwoScenes(List<string> prepared)
    {
        var rt = new Runtime();
        rt.Log.ToConsole = false;
        rt.Scenes.SetBuildList(
        [
            new SceneDefinition("First", r => r.CreateObject("first-thing")),
            new SceneDefinition("Second", r => r.CreateObject("second-thing")) { Prepare = _ => prepared.Add("Second") },
        ]);
        rt.Scenes.LoadNow(0);
        return rt;
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        var rt = TwoScenes([]);
        var keeper = rt.CreateObject("bridge");
        rt.CreateObject("bridge-child", keeper.Transform);
        rt.KeepAcrossLoads(keeper);

        rt.Scenes.LoadScene("Second");
        Assert.NotNull(rt.Find("first-thing")); // not before the frame ends
        rt.Step(1 / 60f);
        Assert.Null(rt.Find("first-thing"));
        Assert.NotNull(rt.Find("second-thing"));
        Assert.Same(keeper, rt.Find("bridge"));
        Assert.NotNull(rt.Find("bridge-child"));
        Assert.Equal("Second", rt.Scenes.ActiveName);
        Assert.Throws<ArgumentException>(() => rt.Scenes.LoadScene("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => rt.Scenes.LoadScene(7));
    }

    [Fact]
    public void Background_load_reports_progress_and_waits_for_activation()
    {
        var prepared = new List<string>();
        var rt = TwoScenes(prepared);
        var load = rt.Scenes.LoadSceneAsync(1);
        load.AllowSceneActivation = false;
        Assert.Equal(0f, load.Progress);

        rt.Step(1 / 60f);
        Assert.Equal(0.9f, load.Progress);
        Assert.Equal(["Second"], prepared);
        rt.Step(1 / 60f);
        rt.Step(1 / 60f);
        Assert.False(load.IsDone);
        Assert.NotNull(rt.Find("first-thing"));

        load.AllowSceneActivation = true;
        rt.Step(1 / 60f);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotNull(rt.Find("second-thing"));
        Assert.Equal(1, rt.Scenes.LoadCount - 1);
    }
}
