using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Desktop.Soak;

/// <summary>
/// What a long run must not pile up: live objects, components, timed routines, click listeners added at run
/// time, playing voices, running animations, undelivered host messages, and the managed heap.
/// </summary>
public readonly record struct LiveCounts(
    int Objects, int Components, int Routines, int ClickListeners, int Voices, int Animations, int HostMessages, long ManagedBytes)
{
    /// <summary>The counts that must stay flat, by name, in print order (memory is judged on its own).</summary>
    public static readonly string[] CountNames = ["objects", "components", "routines", "listeners", "voices", "animations", "host messages"];

    public const int VoicesIndex = 4;

    public int this[int index] => index switch
    {
        0 => Objects, 1 => Components, 2 => Routines, 3 => ClickListeners, 4 => Voices, 5 => Animations, 6 => HostMessages,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>Counts the runtime now. With <paramref name="collect"/> the heap is measured after a full collection, so it shows what is still referenced.</summary>
    public static LiveCounts Take(Runtime runtime, bool collect)
    {
        int listeners = 0;
        foreach (var button in runtime.FindComponents<Button>(includeInactive: true)) listeners += button.OnClick.ListenerCount;
        return new LiveCounts(
            runtime.Objects.Count,
            runtime.Lifecycle.LiveComponentCount,
            runtime.Routines.LiveCount,
            listeners,
            runtime.Audio.Voices.Count,
            runtime.Animation.ActiveCount,
            runtime.Host.PendingMessageCount,
            collect ? HeapAfterCollection() : GC.GetTotalMemory(false));
    }

    private static long HeapAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public override string ToString() =>
        $"objects {Objects}, components {Components}, routines {Routines}, listeners {ClickListeners}, voices {Voices}, " +
        $"animations {Animations}, host messages {HostMessages}, managed {ManagedBytes / (1024.0 * 1024.0):0.0} MB";
}
