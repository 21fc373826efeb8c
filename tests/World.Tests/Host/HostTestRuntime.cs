using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;

namespace QuietHours.World.Tests.Host;

/// <summary>A quiet runtime on the first of two empty scenes, for the desktop host's tests.</summary>
internal static class HostTestRuntime
{
    public const float FrameTime = 1f / 60f;

    public static Runtime Create()
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        runtime.Scenes.SetBuildList([new SceneDefinition("A", _ => { }), new SceneDefinition("B", _ => { })]);
        runtime.Scenes.LoadNow(0);
        return runtime;
    }
}
