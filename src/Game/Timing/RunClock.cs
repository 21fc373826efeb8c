using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.Game.UI;

namespace QuietHours.Game.Timing;

/// <summary>
/// Times one run on the game canvas: play time only (scaled time, so a paused or held game adds nothing), from
/// the scene's first frame until the win or game-over panel shows, with a split at each area reached and at the
/// escape. Splits that beat the stored best are stored as they happen, unless the run had help (practice mode at
/// any moment, or a start at the last place reached): those are timed and shown but never stored. The on-screen
/// timer shows while its option is on.
/// </summary>
public sealed class RunClock : Component
{
    public Label timerLabel = null!;
    public TimesBoard board = null!;

    private readonly double?[] _splits = new double?[RunCheckpoints.Count];
    private GameCanvas _canvas = null!;
    private PlayerOptions _options = null!;
    private BestTimes _best = null!;
    private Action<RunCheckpoint> _onReached = null!;
    private int _shownTenths = -1;

    /// <summary>Seconds of play so far.</summary>
    public double Elapsed { get; private set; }
    public bool Finished { get; private set; }
    /// <summary>True once the run had help; its times are not stored.</summary>
    public bool Assisted { get; private set; }
    /// <summary>The stored bests as they were when this run began, indexed by <see cref="RunCheckpoint"/>.</summary>
    public double?[] PreviousBest { get; private set; } = [];

    public double? Split(RunCheckpoint checkpoint) => _splits[(int)checkpoint];

    /// <summary>The splits so far, to carry into a run started over.</summary>
    public double?[] Splits => (double?[])_splits.Clone();

    protected override void Awake()
    {
        _canvas = GetComponent<GameCanvas>()!;
        _options = GameOptions.Instance(Runtime).Values;
        _best = new BestTimes(Runtime.Settings);
        PreviousBest = _best.Snapshot();
        _onReached = Reach;
        _canvas.AreaReached += _onReached;
    }

    protected override void OnDestroy() => _canvas.AreaReached -= _onReached;

    /// <summary>Carries on a run started over at a place reached earlier: its time and splits so far, marked as helped.</summary>
    public void ContinueFrom(double elapsed, IReadOnlyList<double?> splits)
    {
        Elapsed = elapsed;
        for (int i = 0; i < _splits.Length; i++) _splits[i] = splits[i];
        Assisted = true;
    }

    protected override void Update()
    {
        if (!Finished)
        {
            if (_options.IsOn(OptionId.PracticeMode)) Assisted = true;
            if (_canvas.WinUI.ActiveSelf) Finish(won: true);
            else if (_canvas.GameOverUI.ActiveSelf) Finish(won: false);
            else Elapsed += Time.Delta;
        }
        ShowTimer();
    }

    private void Finish(bool won)
    {
        Finished = true;
        if (!won) return;
        Reach(RunCheckpoint.Escape);
        board.Show(this);
    }

    private void Reach(RunCheckpoint checkpoint)
    {
        if (_splits[(int)checkpoint] != null) return;
        _splits[(int)checkpoint] = Elapsed;
        if (!Assisted) _best.Offer(checkpoint, Elapsed);
    }

    private void ShowTimer()
    {
        var on = _options.IsOn(OptionId.RunTimer);
        if (timerLabel.Object.ActiveSelf != on) timerLabel.Object.SetActive(on);
        if (!on) return;
        // The text changes ten times a second at most, so the label is not rebuilt every frame.
        var tenths = (int)Math.Floor(Elapsed * 10.0);
        if (tenths == _shownTenths) return;
        _shownTenths = tenths;
        timerLabel.Text = TimeText.Clock(Elapsed);
    }
}
