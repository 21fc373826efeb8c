using System.Runtime.CompilerServices;
using QuietHours.Engine.Core;
using QuietHours.Game.Timing;
using QuietHours.Game.UI;

namespace QuietHours.Game.Resume;

/// <summary>
/// The last area the player reached in this run, kept across scene loads: which one, the play time and splits on
/// arrival, and what the player held then (item flags and the names of the objects in hand). After a catch with
/// the option on, the start-over is marked pending; loading any scene but the game (the menu) forgets it.
/// </summary>
public sealed class LastPlace
{
    private static readonly ConditionalWeakTable<Runtime, LastPlace> Places = new();

    public static LastPlace Of(Runtime runtime) => Places.GetValue(runtime, static rt =>
    {
        var place = new LastPlace();
        rt.Scenes.Loaded += scene => { if (scene.Name != SceneNames.Game) place.Forget(); };
        return place;
    });

    public sealed record Arrival(RunCheckpoint Area, double Elapsed, double?[] Splits, Holdings Holdings, string[] HeldObjects);

    public Arrival? Reached { get; private set; }

    /// <summary>True between a catch (with the option on) and the game scene's reload.</summary>
    public bool StartPending { get; private set; }

    public void Remember(Arrival arrival) => Reached = arrival;

    public void MarkStartPending() => StartPending = Reached != null;

    /// <summary>The arrival to start at, once; null (and the place forgotten) for a start from the bedroom.</summary>
    public Arrival? TakeStart()
    {
        var start = StartPending ? Reached : null;
        StartPending = false;
        if (start == null) Reached = null;
        return start;
    }

    private void Forget()
    {
        Reached = null;
        StartPending = false;
    }
}
