using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.Settings;
using QuietHours.Game.Player;

namespace QuietHours.Game.Options;

/// <summary>
/// The player's choice of key and pad button for every action, read from and written to the stored settings
/// ("controls.key.use", "controls.pad.use"…) and put into the input bindings on every change. A stored value
/// that names no key, a reserved key or no pad button is ignored with a log line and the default stands. Binding
/// what another action holds swaps the two, so every action keeps a control and none is held twice.
/// </summary>
public sealed class ControlMap
{
    private readonly SettingsStore _store;
    private readonly InputBindings _bindings;
    private readonly Key[] _keys = new Key[ControlCatalog.All.Length];
    private readonly GamepadButton?[] _pads = new GamepadButton?[ControlCatalog.All.Length];

    public ControlMap(SettingsStore store, InputBindings bindings, Log log)
    {
        _store = store;
        _bindings = bindings;
        foreach (var entry in ControlCatalog.All)
        {
            var key = (Key)store.GetIntInRange(KeyName(entry), 0, Enum.GetValues<Key>().Length - 1, (int)entry.Key);
            if (ControlCatalog.IsReserved(key))
            {
                log.Warning($"Setting '{KeyName(entry)}' names {key}, which the windows keep; using {entry.Key}.");
                key = entry.Key;
            }
            _keys[(int)entry.Action] = key;
            if (entry.Pad is { } pad)
                _pads[(int)entry.Action] = (GamepadButton)store.GetIntInRange(PadName(entry), 0, Enum.GetValues<GamepadButton>().Length - 1, (int)pad);
        }
        Apply();
    }

    /// <summary>Raised after any binding changed.</summary>
    public event Action? Changed;

    public Key KeyOf(ControlAction action) => _keys[(int)action];

    /// <summary>The pad button, or null for walking, which the left stick does.</summary>
    public GamepadButton? PadOf(ControlAction action) => _pads[(int)action];

    /// <summary>Binds the key to the action; the action that held it (if any) takes the action's old key and is returned.</summary>
    public ControlAction? BindKey(ControlAction action, Key key)
    {
        if (ControlCatalog.IsReserved(key)) throw new ArgumentException($"{key} is kept for the windows.", nameof(key));
        var other = Array.IndexOf(_keys, key);
        if (other == (int)action) return null;
        if (other >= 0) _keys[other] = _keys[(int)action];
        _keys[(int)action] = key;
        Store();
        return other >= 0 ? (ControlAction)other : null;
    }

    /// <summary>Binds the pad button to the action, swapping like <see cref="BindKey"/>; walking takes no pad button.</summary>
    public ControlAction? BindPad(ControlAction action, GamepadButton button)
    {
        if (_pads[(int)action] == null) throw new ArgumentException($"{action} is done with the stick, not a button.", nameof(action));
        var other = Array.IndexOf(_pads, button);
        if (other == (int)action) return null;
        if (other >= 0) _pads[other] = _pads[(int)action];
        _pads[(int)action] = button;
        Store();
        return other >= 0 ? (ControlAction)other : null;
    }

    public void ResetToDefaults()
    {
        foreach (var entry in ControlCatalog.All)
        {
            _keys[(int)entry.Action] = entry.Key;
            _pads[(int)entry.Action] = entry.Pad;
        }
        Store();
    }

    private void Store()
    {
        foreach (var entry in ControlCatalog.All)
        {
            _store.SetInt(KeyName(entry), (int)_keys[(int)entry.Action]);
            if (_pads[(int)entry.Action] is { } pad) _store.SetInt(PadName(entry), (int)pad);
        }
        Apply();
        Changed?.Invoke();
    }

    private void Apply() => Controls.Apply(_bindings, _keys, _pads);

    private static string KeyName(ControlSpec entry) => "controls.key." + entry.StoreName;
    private static string PadName(ControlSpec entry) => "controls.pad." + entry.StoreName;
}
