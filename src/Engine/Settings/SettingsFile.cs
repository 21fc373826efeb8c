using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Settings;

/// <summary>
/// The settings file on disk: read with recovery, written atomically. A file that cannot be used (unreadable,
/// not a regular file, empty, too large, not UTF-8, not the expected JSON) is moved aside under a timestamped name, reported in one log line,
/// and the game starts from defaults. Every save writes a temporary file in the same folder, flushes it to disk
/// and renames it over the old one, so a crash at any moment leaves either the old file or the new one whole.
/// </summary>
internal enum SaveResult { Saved, DiskRefused, TooLarge }

internal sealed class SettingsFile(string path, Log log)
{
    /// <summary>No settings file of this game comes near this; anything bigger is treated as damaged.</summary>
    public const long MaxBytes = 1 << 20;

    private const string IntsSection = "ints";
    private const string TextsSection = "texts";
    private int _tempCounter;
    private bool _saveFailureReported;

    public string FilePath { get; } = path;

    private string Folder => Path.GetDirectoryName(Path.GetFullPath(FilePath))!;

    // Temporary files are named after the file and the writing process: ".settings.json.<pid>.<n>.tmp".
    private string TempPrefix => $".{Path.GetFileName(FilePath)}.";

    /// <summary>Fills the maps from the file; a missing file simply leaves them empty.</summary>
    public void Load(Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        RemoveStaleTemps();
        var dropped = new List<string>();
        string? problem;
        try { problem = TryRead(ints, texts, dropped); }
        catch (NotRegularFileException e) { problem = e.Message; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = $"it could not be read ({LogText.Escape(e.Message)})"; }
        if (problem == null)
        {
            if (dropped.Count > 0) log.Warning($"Settings file {LogText.Quote(FilePath)}: {DroppedList(dropped)} dropped; the other settings stand.");
            return;
        }
        ints.Clear();
        texts.Clear();
        log.Warning($"Settings file {LogText.Quote(FilePath)} is unusable: {problem}. {MoveAside()} Starting from default settings.");
    }

    /// <summary>
    /// Writes the maps atomically. Settings too large for the file are refused (nothing written, logged) so the
    /// caller can take the change back; a disk that refuses is logged once until a save succeeds again.
    /// </summary>
    public SaveResult Save(Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        var bytes = Serialize(ints, texts);
        if (bytes.Length > MaxBytes)
        {
            log.Error($"Settings were not saved: {bytes.Length} bytes is more than the {MaxBytes}-byte limit. The change is not kept.");
            return SaveResult.TooLarge;
        }
        var folder = Folder;
        var temp = Path.Combine(folder, $"{TempPrefix}{Environment.ProcessId}.{++_tempCounter}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            _saveFailureReported = false;
            return SaveResult.Saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (!_saveFailureReported)
                log.Warning($"Settings could not be saved to {LogText.Quote(FilePath)} ({LogText.Escape(e.Message)}); changes are kept for this run.");
            _saveFailureReported = true;
            return SaveResult.DiskRefused;
        }
    }

    private string? TryRead(Dictionary<string, int> ints, Dictionary<string, string> texts, List<string> dropped)
    {
        // A folder in the file's place holds no settings; the first save reports that it cannot write there.
        if (Directory.Exists(FilePath)) return null;
        byte[] bytes;
        try
        {
            using var stream = RegularFile.OpenRead(FilePath);
            if (stream.Length == 0) return "it is empty";
            if (stream.Length > MaxBytes) return $"it is {stream.Length} bytes, more than the {MaxBytes}-byte limit";
            bytes = ReadAtMost(stream, MaxBytes + 1);
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        if (bytes.Length > MaxBytes) return "it grew past the size limit while being read";
        // An editor that marks its UTF-8 starts the file with a byte-order mark; the text begins after it.
        var json = bytes.AsMemory(bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0);
        if (!Utf8.IsValid(json.Span)) return "it is not valid UTF-8 text";
        try
        {
            using var doc = JsonDocument.Parse(json);
            return ReadRoot(doc.RootElement, ints, texts, dropped);
        }
        catch (JsonException e) { return $"it is not valid JSON ({LogText.Escape(e.Message)})"; }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads until the end or until <paramref name="limit"/> bytes, whichever comes first.</summary>
    private static byte[] ReadAtMost(Stream stream, long limit)
    {
        var buffer = new byte[Math.Min(limit, Math.Max(stream.Length, 0) + 1)];
        var filled = 0;
        while (filled < limit)
        {
            if (filled == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(limit, buffer.Length * 2L));
            var n = stream.Read(buffer, filled, buffer.Length - filled);
            if (n == 0) break;
            filled += n;
        }
        return buffer[..filled];
    }

    /// <summary>
    /// Takes every value of the right kind; a value of the wrong kind is left out alone (named in
    /// <paramref name="dropped"/>), while a file whose layout is wrong is unusable as a whole.
    /// </summary>
    private static string? ReadRoot(JsonElement root, Dictionary<string, int> ints, Dictionary<string, string> texts, List<string> dropped)
    {
        if (root.ValueKind != JsonValueKind.Object) return "its top level is not a JSON object";
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not (IntsSection or TextsSection)) continue; // written by a newer version: ignored
            if (section.Value.ValueKind != JsonValueKind.Object) return $"{LogText.Quote(section.Name)} is not a JSON object";
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (section.Name == IntsSection)
                {
                    if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var number))
                    {
                        dropped.Add($"{LogText.Quote(entry.Name)} under '{IntsSection}' (not a 32-bit integer)");
                        continue;
                    }
                    texts.Remove(entry.Name);
                    ints[entry.Name] = number;
                }
                else
                {
                    if (entry.Value.ValueKind != JsonValueKind.String)
                    {
                        dropped.Add($"{LogText.Quote(entry.Name)} under '{TextsSection}' (not a text)");
                        continue;
                    }
                    ints.Remove(entry.Name);
                    texts[entry.Name] = entry.Value.GetString()!;
                }
            }
        }
        return null;
    }

    private const int DroppedNamed = 5;

    private static string DroppedList(List<string> dropped)
    {
        var named = string.Join(", ", dropped.Take(DroppedNamed));
        var more = dropped.Count > DroppedNamed ? $" and {dropped.Count - DroppedNamed} more" : "";
        return dropped.Count == 1 ? $"the value {named} was" : $"the values {named}{more} were";
    }

    private static byte[] Serialize(Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject(IntsSection);
            foreach (var key in SortedKeys(ints)) w.WriteNumber(key, ints[key]);
            w.WriteEndObject();
            w.WriteStartObject(TextsSection);
            foreach (var key in SortedKeys(texts)) w.WriteString(key, texts[key]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    // Sorted so that the same settings always give the same file.
    private static string[] SortedKeys<T>(Dictionary<string, T> map)
    {
        var keys = map.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    /// <summary>Renames the unusable file out of the way so the user can still recover it; says where it went.</summary>
    private string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.bad-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{FilePath}.bad-{stamp}-{n}";
        try
        {
            File.Move(FilePath, target);
            return $"It was moved to {LogText.Quote(target)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"It could not be moved aside ({LogText.Escape(e.Message)}) and will be replaced on the next save.";
        }
    }

    /// <summary>Deletes temporary files left by a process that was killed mid-save; a live writer's are left alone.</summary>
    private void RemoveStaleTemps()
    {
        string[] temps;
        try { temps = Directory.GetFiles(Folder, TempPrefix + "*.tmp"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var temp in temps)
        {
            var rest = Path.GetFileName(temp).AsSpan(TempPrefix.Length);
            var dot = rest.IndexOf('.');
            if (dot > 0 && int.TryParse(rest[..dot], out var pid) && !IsRunning(pid)) TryDelete(temp);
        }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
