using QuietHours.Desktop.Soak;
using QuietHours.Engine.Core;
using QuietHours.Game.Android;
using QuietHours.Game.FrontEnd;

namespace QuietHours.World.Tests.Reliability;

/// <summary>
/// Messages from the platform host arrive from outside the game: a malformed one is met with one clear error
/// line, on one line and of bounded length, and changes nothing; the game runs on and later good messages work.
/// </summary>
public sealed class HostMessageTests
{
    private const int LongestLogLine = 600;

    public static TheoryData<string, string, string, string> Malformed => new()
    {
        { AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, "abc", "FormatException" },
        { AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, "", "FormatException" },
        { AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, "99999999999", "OverflowException" },
        { AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, "42", "tool id 42 is not known" },
        { AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, "3", "no callback is waiting" },
        { AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, new string('7', 1_000_000), "OverflowException" },
        { AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, "0\nERROR: a forged line", "FormatException" },
        { AndroidHostNames.BridgeObject, "NoSuchOperation", "0", "NoSuchOperation" },
        { "NoSuchObject", AndroidHostNames.ToolResultMessage, "0", "'NoSuchObject'" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedMessageIsOneClearErrorLineAndChangesNothing(string objectName, string method, string argument, string reason)
    {
        var runtime = SoakWorld.Prepare();
        runtime.Scenes.LoadNow(BuildIndices.Game);
        var results = 0;
        AndroidBridge.Instance(runtime).RequestRewarded(AndroidToolEnum.HintVideo, () => results++);
        runtime.Step(1f / 60f); // the desktop host answers the tool at once
        Assert.Equal(1, results);
        var (scene, objects, errors) = (runtime.Scenes.ActiveName, runtime.Objects.Count, runtime.Log.ErrorCount);
        var lines = new List<LogEntry>();
        runtime.Log.Written += lines.Add;

        runtime.Host.PostMessage(objectName, method, argument);
        runtime.Step(1f / 60f);

        var error = Assert.Single(lines, e => e.Level == LogLevel.Error);
        Assert.Equal(errors + 1, runtime.Log.ErrorCount);
        Assert.Contains(reason, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.True(error.Message.Length <= LongestLogLine, $"the error line is {error.Message.Length} characters long");
        Assert.Equal(1, results);
        Assert.Equal(scene, runtime.Scenes.ActiveName);
        Assert.Equal(objects, runtime.Objects.Count);

        runtime.Host.PostMessage(AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, "0");
        runtime.Step(1f / 60f);
        Assert.Equal(2, results);
    }
}
