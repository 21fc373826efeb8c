using System.Collections.Concurrent;
using QuietHours.World.Bot;
using QuietHours.World.Bot.Hands;
using QuietHours.World.Host;

namespace QuietHours.World.Tests.Bot;

/// <summary>Whole headless runs of the bot from the main menu, as <c>--autoplay</c> and <c>--autoplay-caught</c> make them.</summary>
public class AutoplayTests
{
    /// <summary>Each way of playing wins: keys and the captured mouse, the pointer alone, and the two mixed.</summary>
    [Theory]
    [InlineData(InputProfile.Mixed)]
    [InlineData(InputProfile.Keyboard)]
    [InlineData(InputProfile.Pointer)]
    public void WinsWithTheDefaultSeedPrintingEveryStepInOrder(InputProfile profile)
    {
        var output = new StringWriter();

        var result = AutoplayRun.Headless(new AutoplaySetup(AutoplayGoal.Win, Profile: profile), output);

        Assert.True(result.ExitCode == 0, $"{result}\n{output}");
        var expected = ChainScript.Win.Select(s => AutoplayBot.Prefix + s.Line).Append(AutoplayBot.Prefix + "won");
        Assert.Equal(expected, Lines(output));
    }

    /// <summary>Twenty more seeds, each its own runtime on its own thread; the seed changes the bot's pauses, aim and routes.</summary>
    [Fact]
    public void WinsWithTwentyOtherSeeds()
    {
        var results = new ConcurrentDictionary<int, (AutoplayResult Result, string Output)>();

        Parallel.For(2, 22, seed =>
        {
            var output = new StringWriter();
            results[seed] = (AutoplayRun.Headless(new AutoplaySetup(AutoplayGoal.Win, seed), output), output.ToString());
        });

        var lost = results.Where(r => r.Value.Result.ExitCode != 0).Select(r => $"seed {r.Key}: {r.Value.Result}").ToList();
        Assert.True(lost.Count == 0, string.Join("\n", lost));
        Assert.True(results.Values.Select(r => r.Result.Frames).Distinct().Count() > 1, "every seed played the same run");
    }

    /// <summary>With the host's placeholders on, the bot closes each one (game time holds under it) and still wins.</summary>
    [Fact]
    public void WinsWithTheAdvertPlaceholdersShowing()
    {
        var output = new StringWriter();
        var shown = 0;

        var result = AutoplayRun.Headless(new AutoplaySetup(AutoplayGoal.Win, Adverts: AdvertMode.Placeholders), output,
            rt => rt.Log.Written += e => { if (e.Message.Contains("interstitial placeholder shown")) shown++; });

        Assert.True(result.ExitCode == 0, $"{result}\n{output}");
        Assert.True(shown >= 2, $"only {shown} placeholder(s) showed");
    }

    [Theory]
    [InlineData(InputProfile.Mixed, AdvertMode.Off)]
    [InlineData(InputProfile.Keyboard, AdvertMode.Placeholders)]
    [InlineData(InputProfile.Pointer, AdvertMode.Off)]
    public void GetsCaughtByTheHouseEnemyAfterTakingTheMap(InputProfile profile, AdvertMode adverts)
    {
        var output = new StringWriter();

        var result = AutoplayRun.Headless(new AutoplaySetup(AutoplayGoal.GetCaught, Profile: profile, Adverts: adverts), output);

        Assert.True(result.ExitCode == 0, $"{result}\n{output}");
        var lines = Lines(output);
        Assert.Contains(AutoplayBot.Prefix + "took the map", lines);
        Assert.Equal(AutoplayBot.Prefix + "caught", lines[^1]);
    }

    /// <summary>A run that cannot finish in its frames ends with exit 1, saying where it was and why.</summary>
    [Fact]
    public void GivesUpAfterItsFramesNamingTheStep()
    {
        var output = new StringWriter();

        var result = AutoplayRun.Headless(new AutoplaySetup(AutoplayGoal.Win), output, maxFrames: 600);

        Assert.Equal(1, result.ExitCode);
        Assert.Equal($"{AutoplayBot.Prefix}stuck at {result.Step}: the run used up its 600 frames", Lines(output)[^1]);
    }

    private static string[] Lines(StringWriter output) => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
