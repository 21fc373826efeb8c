using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
using QuietHours.Game.Player;

namespace QuietHours.Game.Options;

/// <summary>
/// The controls page: each action's key and pad button on a control that, clicked, listens for the next key or
/// pad button and binds it. A control another action held is swapped, and the line under the rows says so;
/// reserved keys are refused there too. Escape or a click elsewhere stops listening. While it listens the focus
/// keys are the page's, so the arrow keys' neighbours and the pad's confirm button can be bound too.
/// </summary>
public sealed class ControlsPanel : Component
{
    /// <summary>Indexed by <see cref="ControlAction"/>.</summary>
    public Label[] keyLabels = new Label[ControlCatalog.All.Length];
    public Label[] padLabels = new Label[ControlCatalog.All.Length];
    public Label message = null!;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private ControlMap _map = null!;
    private Action _onChanged = null!;
    private ControlAction? _listening;
    private bool _forPad;

    protected override void Awake()
    {
        _map = GameOptions.Instance(Runtime).Keys;
        _onChanged = ShowAll;
    }

    protected override void OnEnable()
    {
        _map.Changed += _onChanged;
        message.Text = "";
        ShowAll();
    }

    protected override void OnDisable()
    {
        _map.Changed -= _onChanged;
        StopListening();
    }

    public void ListenKey(int action) => Listen(action, pad: false);
    public void ListenPad(int action) => Listen(action, pad: true);

    public void ResetDefaults()
    {
        StopListening();
        _map.ResetToDefaults();
        message.Text = ControlTexts.ResetDone;
    }

    public void Open() => Object.SetActive(true);
    public void Close() => Object.SetActive(false);

    private void Listen(int action, bool pad)
    {
        if (action < 0 || action >= ControlCatalog.All.Length) throw new ArgumentOutOfRangeException(nameof(action), $"There is no control number {action}.");
        StopListening();
        _listening = (ControlAction)action;
        _forPad = pad;
        (pad ? padLabels : keyLabels)[action].Text = pad ? ControlTexts.PressPad : ControlTexts.PressKey;
        Runtime.UI.Focus.Suspended = true;
    }

    private void StopListening()
    {
        if (_listening == null) return;
        _listening = null;
        Runtime.UI.Focus.Suspended = false;
        ShowAll();
    }

    protected override void Update()
    {
        if (_listening is not { } action) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetMouseButtonDown(MouseButton.Left))
        {
            StopListening();
            message.Text = ControlTexts.Cancelled;
            return;
        }
        if (_forPad) ListenForPad(input, action);
        else ListenForKey(input, action);
    }

    private void ListenForKey(InputState input, ControlAction action)
    {
        foreach (var key in AllKeys)
        {
            if (key == Key.None || !input.GetKeyDown(key)) continue;
            if (ControlCatalog.IsReserved(key))
            {
                message.Text = ControlTexts.Reserved(ControlNames.Of(key));
                return;
            }
            var other = _map.BindKey(action, key);
            Report(ControlNames.Of(key), action, other, o => ControlNames.Of(_map.KeyOf(o)));
            return;
        }
    }

    private void ListenForPad(InputState input, ControlAction action)
    {
        foreach (var button in AllPadButtons)
        {
            if (!input.GetPadButtonDown(button)) continue;
            var other = _map.BindPad(action, button);
            Report(ControlNames.Of(button), action, other, o => ControlNames.Of(_map.PadOf(o)!.Value));
            return;
        }
    }

    private void Report(string control, ControlAction action, ControlAction? other, Func<ControlAction, string> nowOn)
    {
        StopListening();
        var caption = ControlCatalog.Of(action).Caption;
        message.Text = other is { } o
            ? ControlTexts.Swapped(control, caption, ControlCatalog.Of(o).Caption, nowOn(o))
            : ControlTexts.Bound(control, caption);
    }

    private void ShowAll()
    {
        foreach (var entry in ControlCatalog.All)
        {
            var i = (int)entry.Action;
            keyLabels[i].Text = ControlNames.Of(_map.KeyOf(entry.Action));
            padLabels[i].Text = _map.PadOf(entry.Action) is { } pad ? ControlNames.Of(pad) : ControlTexts.Stick;
        }
    }
}
