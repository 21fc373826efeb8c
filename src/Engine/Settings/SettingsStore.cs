using QuietHours.Engine.Core;

namespace QuietHours.Engine.Settings;

/// <summary>Stored ints and texts by key. Placeholder in-memory body until the file-backed store lands.</summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _texts = new();
    private SettingsStore() { }
    public static SettingsStore InMemory(Log log) => new();
    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out var v) ? v : fallback;
    public void SetInt(string key, int value) => _ints[key] = value;
    public string GetString(string key, string fallback = "") => _texts.TryGetValue(key, out var v) ? v : fallback;
    public void SetString(string key, string value) => _texts[key] = value;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);
}
