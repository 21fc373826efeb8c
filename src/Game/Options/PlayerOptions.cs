using System.Globalization;
using QuietHours.Engine.Core;
using QuietHours.Engine.Settings;

namespace QuietHours.Game.Options;

/// <summary>
/// The player's options as read from and written to the stored settings. Reading checks every value against its
/// range: a value out of range, or a text where a number belongs, is ignored with one log line and the default
/// stands. Every change is clamped to the option's range, stored at once and announced through
/// <see cref="Changed"/>, so whoever applies an option does it the moment it changes.
/// </summary>
public sealed class PlayerOptions
{
    private readonly SettingsStore _store;
    private readonly int[] _values = new int[OptionCatalog.All.Count];

    public PlayerOptions(SettingsStore store, Log log)
    {
        _store = store;
        foreach (var option in OptionCatalog.All) _values[(int)option.Id] = Read(option, log);
    }

    /// <summary>Raised after an option took a new value.</summary>
    public event Action<OptionId>? Changed;

    public int Get(OptionId id) => _values[(int)id];
    public bool IsOn(OptionId id) => _values[(int)id] != 0;

    /// <summary>A volume option as the mixer takes it, 0 to 1.</summary>
    public float Volume(OptionId id) => Get(id) / 100f;

    /// <summary>What the look rotator's designed sensitivities are multiplied by.</summary>
    public float LookScale => Get(OptionId.LookSensitivity) / 100f;

    /// <summary>Sets the option to <paramref name="value"/>, held within its range; stores and announces a change.</summary>
    public void Set(OptionId id, int value)
    {
        var option = OptionCatalog.Of(id);
        value = Math.Clamp(value, option.Min, option.Max);
        if (_values[(int)id] == value) return;
        // The store refuses a change it cannot save (the file at its size limit): the old value stands.
        if (!_store.SetInt(option.Key, value)) return;
        _values[(int)id] = value;
        Changed?.Invoke(id);
    }

    public void Set(OptionId id, bool on) => Set(id, on ? 1 : 0);

    /// <summary>Moves the option by whole steps (negative for down); a switch flips on any move.</summary>
    public void Nudge(OptionId id, int steps)
    {
        var option = OptionCatalog.Of(id);
        if (option.IsSwitch) Toggle(id);
        else Set(id, Get(id) + steps * option.Step);
    }

    public void Toggle(OptionId id) => Set(id, !IsOn(id));

    private int Read(OptionSpec option, Log log)
    {
        if (_store.HasKey(option.Key) && _store.GetString(option.Key, null!) is { } text)
        {
            log.Warning($"Setting {LogText.Quote(option.Key)} holds the text {LogText.Quote(text)} where a number belongs; using {option.Default.ToString(CultureInfo.InvariantCulture)}.");
            return option.Default;
        }
        return _store.GetIntInRange(option.Key, option.Min, option.Max, option.Default);
    }
}
