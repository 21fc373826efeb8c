using QuietHours.Desktop.Tests.Support;

namespace QuietHours.Desktop.Tests.Soak;

/// <summary>The soak as it is run from the command line: every seed of a plain game passes, each in a process of its own.</summary>
public class SoakSeedsTests
{
    [Fact]
    public void Every_seed_from_1_to_20_passes_a_10000_frame_soak()
    {
        using var home = new TempHome();
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(1, 21, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var exit = GameProcess.Run(home.Path, ["--soak", "10000", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            if (exit.Code != 0 || !exit.Stdout.Contains("soak: passed")) failed.Add($"seed {seed} (exit {exit.Code}):\n{exit.Output}");
        });
        Assert.True(failed.IsEmpty, string.Join("\n", failed));
    }
}
