using QuietHours.Engine.Core;
using QuietHours.Engine.Settings;
using QuietHours.Game.Options;

namespace QuietHours.Game.Tests.Options;

public class PlayerOptionsTests
{
    private static Log NewLog() => new(() => 0) { ToConsole = false };

    [Fact]
    public void The_catalog_is_indexed_by_option_with_unique_keys_and_defaults_inside_their_ranges()
    {
        var specs = OptionCatalog.All;
        Assert.Equal(Enum.GetValues<OptionId>().Length, specs.Count);
        for (int i = 0; i < specs.Count; i++)
        {
            Assert.Equal((OptionId)i, specs[i].Id);
            Assert.InRange(specs[i].Default, specs[i].Min, specs[i].Max);
        }
        Assert.Equal(specs.Count, specs.Select(s => s.Key).Distinct().Count());
    }

    [Fact]
    public void Choices_survive_a_restart_through_the_settings_file()
    {
        var folder = Directory.CreateTempSubdirectory("options-");
        try
        {
            var path = Path.Combine(folder.FullName, "settings.json");
            var first = new PlayerOptions(SettingsStore.Open(path, NewLog()), NewLog());
            first.Set(OptionId.MasterVolume, 30);
            first.Nudge(OptionId.LookSensitivity, 5);
            first.Toggle(OptionId.InvertLook);
            first.Set(OptionId.PracticeMode, true);

            var again = new PlayerOptions(SettingsStore.Open(path, NewLog()), NewLog());

            foreach (var option in OptionCatalog.All) Assert.Equal(first.Get(option.Id), again.Get(option.Id));
            Assert.Equal(30, again.Get(OptionId.MasterVolume));
            Assert.Equal(150, again.Get(OptionId.LookSensitivity));
            Assert.True(again.IsOn(OptionId.InvertLook));
            Assert.True(again.IsOn(OptionId.PracticeMode));
            Assert.False(again.IsOn(OptionId.Captions));
        }
        finally { folder.Delete(recursive: true); }
    }

    [Theory]
    [InlineData("options.volume.master", 101)]
    [InlineData("options.volume.music", -5)]
    [InlineData("options.look.sensitivity", 0)]
    [InlineData("options.look.sensitivity", int.MaxValue)]
    [InlineData("options.look.invert", 2)]
    [InlineData("options.captions", -1)]
    public void An_out_of_range_stored_value_is_ignored_with_one_line_naming_it(string key, int stored)
    {
        var log = NewLog();
        var store = SettingsStore.InMemory(log);
        store.SetInt(key, stored);
        store.SetInt("options.volume.effects", 40); // a good neighbour is still read

        var options = new PlayerOptions(store, log);

        var option = OptionCatalog.All.Single(s => s.Key == key);
        Assert.Equal(option.Default, options.Get(option.Id));
        Assert.Equal(40, options.Get(OptionId.EffectsVolume));
        var line = Assert.Single(log.Tail, e => e.Level == LogLevel.Warning);
        Assert.Contains(key, line.Message);
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), line.Message);
    }

    [Fact]
    public void A_text_where_a_number_belongs_is_ignored_with_one_line()
    {
        var log = NewLog();
        var store = SettingsStore.InMemory(log);
        store.SetString("options.volume.master", "loud");

        var options = new PlayerOptions(store, log);

        Assert.Equal(OptionCatalog.Of(OptionId.MasterVolume).Default, options.Get(OptionId.MasterVolume));
        var line = Assert.Single(log.Tail, e => e.Level == LogLevel.Warning);
        Assert.Contains("options.volume.master", line.Message);
        Assert.Contains("loud", line.Message);
    }

    [Fact]
    public void A_stored_text_cannot_write_a_log_line_of_its_own()
    {
        var log = NewLog();
        var store = SettingsStore.InMemory(log);
        store.SetString("options.volume.master", "x\nERROR: injected\u001b[2J");

        _ = new PlayerOptions(store, log);

        var line = Assert.Single(log.Tail).Message;
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\u001b', line);
        Assert.Contains("'x\\u000aERROR: injected\\u001b[2J'", line);
    }

    [Theory]
    [InlineData(OptionId.MasterVolume, 90, 3, 100)]
    [InlineData(OptionId.MasterVolume, 10, -4, 0)]
    [InlineData(OptionId.LookSensitivity, 30, -1, 20)]
    [InlineData(OptionId.LookSensitivity, 290, 2, 300)]
    [InlineData(OptionId.MusicVolume, 50, -1, 40)]
    [InlineData(OptionId.Fullscreen, 0, -1, 1)]
    [InlineData(OptionId.Fullscreen, 1, 1, 0)]
    public void Nudging_moves_by_steps_within_the_range_and_flips_switches(OptionId id, int start, int steps, int expected)
    {
        var log = NewLog();
        var options = new PlayerOptions(SettingsStore.InMemory(log), log);
        options.Set(id, start);

        options.Nudge(id, steps);

        Assert.Equal(expected, options.Get(id));
    }

    [Fact]
    public void Set_clamps_stores_and_announces_only_real_changes()
    {
        var log = NewLog();
        var store = SettingsStore.InMemory(log);
        var options = new PlayerOptions(store, log);
        var changes = new List<OptionId>();
        options.Changed += changes.Add;

        options.Set(OptionId.EffectsVolume, 250);
        options.Set(OptionId.EffectsVolume, 100);
        options.Set(OptionId.Captions, OptionCatalog.Of(OptionId.Captions).Default);

        Assert.Equal([OptionId.EffectsVolume], changes);
        Assert.Equal(100, store.GetInt("options.volume.effects"));
        Assert.False(store.HasKey("options.captions"));
    }
}
