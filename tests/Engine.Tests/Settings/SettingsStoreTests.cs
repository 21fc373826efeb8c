using QuietHours.Engine.Core;
using QuietHours.Engine.Settings;

namespace QuietHours.Engine.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qh-settings-").FullName;
    private readonly Log _log = new(() => 0) { ToConsole = false };

    private string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string[] Warnings() => _log.Tail.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).ToArray();

    [Fact]
    public void ValuesSurviveReopeningAndEachKeyHoldsOneKind()
    {
        var store = SettingsStore.Open(FilePath, _log);
        store.SetInt("cover_0", 1);
        store.SetString("channel", "partner");
        store.SetInt("both", 5);
        store.SetString("both", "five");
        store.SetString("quote", "a \"b\" \\ ünï");

        var reopened = SettingsStore.Open(FilePath, _log);
        Assert.Equal(1, reopened.GetInt("cover_0"));
        Assert.Equal("partner", reopened.GetString("channel"));
        Assert.Equal("five", reopened.GetString("both"));
        Assert.Equal(-3, reopened.GetInt("both", -3));
        Assert.Equal("a \"b\" \\ ünï", reopened.GetString("quote"));
        Assert.False(reopened.HasKey("missing"));
        Assert.Empty(Warnings());
        Assert.Equal(["settings.json"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    public static TheoryData<string> UnusableContents() => new()
    {
        "",
        "{\"ints\": {\"volume\": 3",
        "[1, 2]",
        "{\"ints\": []}",
        "{\"texts\": {\"channel\": \"ok\"}, \"ints\": {\"x\": 1}} trailing",
        "{\"ints\": {\"volume\": 3}, \"pad\": \"" + new string('x', (int)SettingsFile.MaxBytes) + "\"}",
    };

    [Theory]
    [MemberData(nameof(UnusableContents))]
    public void UnusableFileIsMovedAsideLoggedOnceAndReplacedByDefaults(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = SettingsStore.Open(FilePath, _log);

        Assert.False(store.HasKey("volume"));
        Assert.False(store.HasKey("channel"));
        var warning = Assert.Single(Warnings());
        var aside = Assert.Single(Directory.GetFiles(_dir, "settings.json.bad-*"));
        Assert.Contains(aside, warning);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(FilePath));

        store.SetInt("volume", 70);
        Assert.Equal(70, SettingsStore.Open(FilePath, _log).GetInt("volume"));
        Assert.Single(Warnings());
    }

    public static TheoryData<string, string> WrongKindValues() => new()
    {
        { "{\"ints\": {\"volume\": \"loud\", \"kept\": 3}}", "'volume' under 'ints'" },
        { "{\"ints\": {\"volume\": 1.5, \"kept\": 3}}", "'volume' under 'ints'" },
        { "{\"ints\": {\"volume\": 4294967296, \"kept\": 3}}", "'volume' under 'ints'" },
        { "{\"ints\": {\"kept\": 3}, \"texts\": {\"channel\": 7}}", "'channel' under 'texts'" },
        { "{\"ints\": {\"kept\": 3, \"volume\\nERROR: forged\\u001b[2J\": true}}", "'volume\\u000aERROR: forged\\u001b[2J' under 'ints'" },
    };

    [Theory]
    [MemberData(nameof(WrongKindValues))]
    public void AValueOfTheWrongKindIsDroppedAloneWithOneWarning(string content, string named)
    {
        File.WriteAllText(FilePath, content);

        var store = SettingsStore.Open(FilePath, _log);

        Assert.Equal(3, store.GetInt("kept"));
        Assert.False(store.HasKey("volume"));
        Assert.False(store.HasKey("channel"));
        var warning = Assert.Single(Warnings());
        Assert.Contains(named, warning);
        Assert.DoesNotContain('\n', warning);
        Assert.DoesNotContain('\u001b', warning);
        Assert.Empty(Directory.GetFiles(_dir, "settings.json.bad-*"));
    }

    [Fact]
    public void AFileThatStartsWithAByteOrderMarkIsRead()
    {
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"ints\": {\"volume\": 40}, \"texts\": {\"channel\": \"partner\"}}"u8]);

        var store = SettingsStore.Open(FilePath, _log);

        Assert.Equal(40, store.GetInt("volume"));
        Assert.Equal("partner", store.GetString("channel"));
        Assert.Empty(Warnings());
    }

    /// <summary>Things put in the settings file's place that are not a settings file, by what the warning calls them.</summary>
    public static TheoryData<string, string> HostileFiles() => new()
    {
        { "link:/dev/zero", "a character device" },
        { "link:/dev/urandom", "a character device" },
        { "link:fifo", "a named pipe" },
        { "fifo", "a named pipe" },
        { "link:large", "more than the 1048576-byte limit" },
        { "bytes-not-utf8", "not valid UTF-8" },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public async Task AHostileFileIsRefusedAtOnceWithOneWarningAndSavingStillWorks(string kind, string said)
    {
        PutInPlace(kind);

        // A hang fails the test instead of holding up the run.
        var store = await Task.Run(() => SettingsStore.Open(FilePath, _log)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.False(store.HasKey("k"));
        Assert.Contains(said, Assert.Single(Warnings()));
        store.SetInt("volume", 70);
        Assert.Equal(70, SettingsStore.Open(FilePath, _log).GetInt("volume"));
        Assert.Single(Warnings());
    }

    private void PutInPlace(string kind)
    {
        string Fifo(string path)
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
            return path;
        }
        switch (kind)
        {
            case "fifo": Fifo(FilePath); break;
            case "link:fifo": File.CreateSymbolicLink(FilePath, Fifo(Path.Combine(_dir, "pipe"))); break;
            case "link:large":
                var large = Path.Combine(_dir, "large.json");
                using (var f = File.Create(large)) f.SetLength(100L << 20); // sparse: costs no disk
                File.CreateSymbolicLink(FilePath, large);
                break;
            case "bytes-not-utf8": File.WriteAllBytes(FilePath, [.. "{\"texts\":{\"k\":\""u8, 0xFF, .. "\"}}"u8]); break;
            default: File.CreateSymbolicLink(FilePath, kind["link:".Length..]); break;
        }
    }

    [Fact]
    public void RuntimeOpensItsStoreWithItsOwnLog()
    {
        File.WriteAllText(FilePath, "{");
        var runtime = new Runtime(log => SettingsStore.Open(FilePath, log));
        runtime.Log.ToConsole = false;

        Assert.Equal(FilePath, runtime.Settings.FilePath);
        Assert.Equal(1, runtime.Log.WarningCount);
    }

    [Fact]
    public void SecondRecoveryInTheSameSecondDoesNotOverwriteTheFirst()
    {
        File.WriteAllText(FilePath, "first");
        SettingsStore.Open(FilePath, _log);
        File.WriteAllText(FilePath, "second");
        SettingsStore.Open(FilePath, _log);

        var kept = Directory.GetFiles(_dir, "settings.json.bad-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void FailedSaveKeepsValuesForTheRunAndIsLoggedOnce()
    {
        Directory.CreateDirectory(FilePath); // a folder where the file should be: every rename onto it fails
        var store = SettingsStore.Open(FilePath, _log);

        store.SetInt("volume", 40);
        store.SetInt("volume", 41);

        Assert.Equal(41, store.GetInt("volume"));
        Assert.Single(Warnings());
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Fact]
    public void ChangeTooLargeForTheFileIsRefusedAndLaterChangesStillSave()
    {
        var store = SettingsStore.Open(FilePath, _log);
        store.SetString("name", "kept");

        store.SetString("name", new string('x', (int)SettingsFile.MaxBytes));
        store.SetInt("volume", 60);

        Assert.Single(_log.Tail, e => e.Level == LogLevel.Error);
        Assert.Equal("kept", store.GetString("name"));
        var reopened = SettingsStore.Open(FilePath, _log);
        Assert.Equal("kept", reopened.GetString("name"));
        Assert.Equal(60, reopened.GetInt("volume"));
    }

    [Theory]
    [InlineData(50, 50, false)]
    [InlineData(0, 0, false)]
    [InlineData(100, 100, false)]
    [InlineData(101, 80, true)]
    [InlineData(-1, 80, true)]
    [InlineData(int.MinValue, 80, true)]
    public void RangedReadIgnoresOutOfRangeValuesWithOneLogLinePerKey(int stored, int expected, bool logged)
    {
        var store = SettingsStore.InMemory(_log);
        Assert.Equal(80, store.GetIntInRange("volume", 0, 100, 80));
        store.SetInt("volume", stored);

        Assert.Equal(expected, store.GetIntInRange("volume", 0, 100, 80));
        Assert.Equal(expected, store.GetIntInRange("volume", 0, 100, 80));

        var lines = Warnings();
        Assert.Equal(logged ? 1 : 0, lines.Length);
        if (logged) Assert.Contains($"'volume' = {stored} is outside 0..100", lines[0]);
    }

    [Fact]
    public void OutOfRangeValueSetAgainIsReportedAgain()
    {
        var store = SettingsStore.InMemory(_log);
        store.SetInt("invert", 2);
        Assert.False(store.GetBool("invert", false));
        store.SetInt("invert", 3);
        Assert.True(store.GetBool("invert", true));
        store.SetBool("invert", true);
        Assert.True(store.GetBool("invert", false));
        Assert.Equal(2, Warnings().Length);
    }

    [Theory]
    [InlineData("/tmp/qh-config", "/tmp/qh-config/quiet-hours/settings.json")]
    [InlineData("", "~/.config/quiet-hours/settings.json")]
    [InlineData("relative/config", "~/.config/quiet-hours/settings.json")]
    public void DefaultPathFollowsTheConfigFolderVariable(string xdg, string expected)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var before = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", xdg);
        try { Assert.Equal(expected.Replace("~", home), SettingsStore.DefaultPath()); }
        finally { Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", before); }
    }
}
