using QuietHours.Engine.Core;
using QuietHours.Engine.Host;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Game.Android;

namespace QuietHours.Game.Tests.Harness;

/// <summary>
/// A test world with a stand-in platform host registered under the bridge's class and field names. The host
/// records every call with the log line count at that moment and, when asked, answers tool requests with the
/// result message a real host would post.
/// </summary>
public sealed class ServicesHarness
{
    public ServicesHarness(Action<Runtime>? build = null)
    {
        World = new TestWorld(build);
        Host = new RecordingHost(Runtime);
        Runtime.Host.Register(AndroidHostNames.HostClass, AndroidHostNames.HostField, Host);
    }

    public TestWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public RecordingHost Host { get; }
    public AndroidBridge Bridge => AndroidBridge.Instance(Runtime);

    public sealed class RecordingHost(Runtime runtime) : IHostObject
    {
        public readonly List<(string Method, object?[] Args, int LogLines)> Calls = new();
        public bool AnswerTools { get; set; }

        public bool TryInvoke(string method, object?[] args)
        {
            if (!AndroidHostNames.Table.Skip(1).Contains(method)) return false;
            Calls.Add((method, args, runtime.Log.Tail.Count));
            if (AnswerTools && method == AndroidHostNames.StartTool)
                runtime.Host.PostMessage(AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, (string)args[0]!);
            return true;
        }
    }
}
