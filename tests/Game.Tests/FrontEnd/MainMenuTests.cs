using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Game.Android;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.Tests.UI;

namespace QuietHours.Game.Tests.FrontEnd;

public class MainMenuTests
{
    private static (Runtime runtime, MainMenuActions menu) Menu()
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var scenes = new SceneDefinition[6];
        for (int i = 0; i < scenes.Length; i++) scenes[i] = new SceneDefinition($"Scene{i}", _ => { });
        scenes[0] = new SceneDefinition("Menu", rt => rt.CreateObject("MenuButtons").AddComponent<MainMenuActions>());
        runtime.Scenes.SetBuildList(scenes);
        runtime.Scenes.LoadNow(0);
        return (runtime, runtime.FindComponent<MainMenuActions>()!);
    }

    [Fact]
    public void Play_opens_build_index_five_without_a_bridge_or_a_host()
    {
        var (runtime, menu) = Menu();

        menu.Play();
        runtime.Step(1f / 60f);

        Assert.Equal(BuildIndices.Play, runtime.Scenes.ActiveIndex);
        Assert.Null(runtime.Find(AndroidHostNames.BridgeObject));
    }

    [Theory]
    [InlineData(nameof(MainMenuActions.Kefu), AndroidHostNames.CustomerService)]
    [InlineData(nameof(MainMenuActions.Hide), AndroidHostNames.HideAd)]
    [InlineData(nameof(MainMenuActions.QuitGame), AndroidHostNames.QuitGame)]
    public void Each_host_request_reaches_the_host_every_time_through_one_bridge(string operation, string hostMethod)
    {
        var (runtime, menu) = Menu();
        var host = HostRecorder.InstallOn(runtime);

        menu.Object.SendMessage(operation);
        menu.Object.SendMessage(operation);

        Assert.Equal([hostMethod, hostMethod], host.Calls);
        Assert.Single(runtime.Objects, o => o.Name == AndroidHostNames.BridgeObject && !o.IsGone);
    }
}
