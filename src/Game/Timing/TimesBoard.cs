using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Timing;

/// <summary>
/// The block of times on the win panel: for each split this run's time, the best before this run, and the
/// difference; a line under them says whether the run's times were kept.
/// </summary>
public sealed class TimesBoard : Component
{
    /// <summary>Per split (indexed by <see cref="RunCheckpoint"/>): this run, best, difference.</summary>
    public Label[] runLabels = [], bestLabels = [], differenceLabels = [];
    public Label note = null!;

    public const string Kept = "Best times are kept on this computer.";
    public const string NotKept = "A run with practice mode or a later start is timed but not kept.";

    public void Show(RunClock clock)
    {
        foreach (var checkpoint in RunCheckpoints.All)
        {
            var i = (int)checkpoint;
            var run = clock.Split(checkpoint);
            var best = clock.PreviousBest[i];
            runLabels[i].Text = run is { } r ? TimeText.Clock(r) : TimeText.None;
            bestLabels[i].Text = best is { } b ? TimeText.Clock(b) : TimeText.None;
            differenceLabels[i].Text = run is { } rr && best is { } bb ? TimeText.Difference(rr, bb) : TimeText.None;
        }
        note.Text = clock.Assisted ? NotKept : Kept;
    }
}
