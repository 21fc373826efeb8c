using QuietHours.Engine.Core;

namespace QuietHours.Engine.Settings;

/// <summary>
/// Stored ints and texts by key. A key holds one value, an int or a text; setting one kind replaces the other.
/// The file-backed store writes its file on every change (see <see cref="SettingsFile"/>); the in-memory one is
/// for tests. Range-checked reads let later settings ignore a hand-edited value that makes no sense.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedOutOfRange = new(StringComparer.Ordinal);
    private readonly SettingsFile? _file;
    private readonly Log _log;

    private SettingsStore(Log log, SettingsFile? file)
    {
        _log = log;
        _file = file;
        _file?.Load(_ints, _texts);
    }

    public static SettingsStore InMemory(Log log) => new(log, null);

    /// <summary>A store backed by the JSON file at <paramref name="path"/>, read now (with recovery) and written on every change.</summary>
    public static SettingsStore Open(string path, Log log) => new(log, new SettingsFile(path, log));

    /// <summary>A store backed by the user's settings file (<see cref="DefaultPath"/>).</summary>
    public static SettingsStore OpenDefault(Log log) => Open(DefaultPath(), log);

    /// <summary>The settings file in the user's config folder (see <see cref="UserFolders.Config"/>).</summary>
    public static string DefaultPath() => Path.Combine(UserFolders.Config, "settings.json");

    /// <summary>The backing file, or null for an in-memory store.</summary>
    public string? FilePath => _file?.FilePath;

    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Stores the int; false when the change was refused (see <see cref="Commit"/>) and the old value stands.</summary>
    public bool SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.TryGetValue(key, out var old) && old == value || Commit(key, value, null);
    }

    public string GetString(string key, string fallback = "") => _texts.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Stores the text; false when the change was refused (see <see cref="Commit"/>) and the old value stands.</summary>
    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        return _texts.TryGetValue(key, out var old) && old == value || Commit(key, null, value);
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);

    /// <summary>
    /// The stored int when it lies within <paramref name="min"/>..<paramref name="max"/>; otherwise the fallback,
    /// with one log line per key (until the key is set again) naming the value and the range.
    /// </summary>
    public int GetIntInRange(string key, int min, int max, int fallback)
    {
        if (!_ints.TryGetValue(key, out var v)) return fallback;
        if (v >= min && v <= max) return v;
        if (_reportedOutOfRange.Add(key))
            _log.Warning($"Setting {LogText.Quote(key)} = {v} is outside {min}..{max}; using {fallback}.");
        return fallback;
    }

    /// <summary>A switch stored as 0 or 1; any other stored value is out of range.</summary>
    public bool GetBool(string key, bool fallback) => GetIntInRange(key, 0, 1, fallback ? 1 : 0) == 1;

    public bool SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>
    /// Sets the key to one int or one text and saves. A change too large for the file is taken back (false); one
    /// the disk refused is kept for this run.
    /// </summary>
    private bool Commit(string key, int? number, string? text)
    {
        var hadInt = _ints.Remove(key, out var oldInt);
        var hadText = _texts.Remove(key, out var oldText);
        if (number is { } n) _ints[key] = n;
        else _texts[key] = text!;
        _reportedOutOfRange.Remove(key);
        if (_file?.Save(_ints, _texts) != SaveResult.TooLarge) return true;
        _ints.Remove(key);
        _texts.Remove(key);
        if (hadInt) _ints[key] = oldInt;
        if (hadText) _texts[key] = oldText!;
        return false;
    }
}
