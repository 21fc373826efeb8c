using System.Collections;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Options;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.Timing;
using QuietHours.Game.UI;

namespace QuietHours.Game.Resume;

/// <summary>
/// On the game canvas: remembers each area the player arrives in, and after a catch with
/// <see cref="OptionId.StartAtLastPlace"/> on, starts the reloaded game there: the items held on arrival back in
/// hand, the stick out, and the travel made again as the map makes it (the fade, the area's enemy released, its
/// music and arrival hints), with the run's clock carried on from the arrival.
/// </summary>
public sealed class LastPlaceStart : Component
{
    /// <summary>The templates the objects in hand were copied from, found by name.</summary>
    public Transform heldTemplates = null!;

    private GameCanvas _canvas = null!;
    private RunClock _clock = null!;
    private LastPlace _place = null!;
    private Action<RunCheckpoint> _onReached = null!;
    private bool _caughtSeen;

    protected override void Awake()
    {
        _canvas = GetComponent<GameCanvas>()!;
        _clock = GetComponent<RunClock>()!;
        _place = LastPlace.Of(Runtime);
        _onReached = Remember;
        _canvas.AreaReached += _onReached;
    }

    protected override void OnDestroy() => _canvas.AreaReached -= _onReached;

    protected override void Start()
    {
        if (_place.TakeStart() is { } arrival) StartRoutine(StartAt(arrival));
    }

    protected override void Update()
    {
        if (_caughtSeen || !_canvas.GameOverUI.ActiveSelf) return;
        _caughtSeen = true;
        if (GameOptions.Instance(Runtime).Values.IsOn(OptionId.StartAtLastPlace)) _place.MarkStartPending();
    }

    private PlayerInteractor Player => Runtime.Find(SharedNames.PlayerObject)!.GetComponent<PlayerInteractor>()!;

    private void Remember(RunCheckpoint area)
    {
        var splits = _clock.Splits;
        splits[(int)area] = _clock.Elapsed;
        var anchor = Runtime.Find(SharedNames.HeldItemAnchor)!.Transform;
        var held = anchor.Children.Select(c => c.Object.Name).ToArray();
        _place.Remember(new LastPlace.Arrival(area, _clock.Elapsed, splits, Holdings.Of(Player), held));
    }

    private IEnumerator StartAt(LastPlace.Arrival arrival)
    {
        // A frame later, so the player's and the canvas's own starts (the bedroom's opening) have run first.
        yield return null;
        var player = Player;
        arrival.Holdings.GiveTo(player);
        var anchor = Runtime.Find(SharedNames.HeldItemAnchor)!.Transform;
        foreach (var name in arrival.HeldObjects)
        {
            var template = heldTemplates.Find(name)
                           ?? throw new InvalidOperationException($"No held-item template named '{name}'.");
            var copy = Runtime.Instantiate(template.Object, anchor);
            if (copy.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        }
        player.StickPanel.SetActive(true);
        _clock.ContinueFrom(arrival.Elapsed, arrival.Splits);
        // The café lies beyond the park: travelling through both leaves the park as the player left it.
        _canvas.GoPark();
        if (arrival.Area == RunCheckpoint.Coffee) _canvas.GoCoffee();
    }
}
