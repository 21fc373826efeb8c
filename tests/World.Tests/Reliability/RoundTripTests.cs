using QuietHours.Desktop.Soak;
using QuietHours.Engine.Core;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.UI;

namespace QuietHours.World.Tests.Reliability;

/// <summary>A thousand restarts from the game canvas.</summary>
public sealed class RestartRoundTripTests
{
    [Fact]
    public void AThousandRestartsLeaveEveryCountFlat() => RoundTrips.AssertFlat("restart", RoundTrips.Restart);
}

/// <summary>A thousand trips from the game to the menu and back through the loading screen.</summary>
public sealed class MenuRoundTripTests
{
    [Fact]
    public void AThousandMenuTripsLeaveEveryCountFlat() => RoundTrips.AssertFlat("menu and back", RoundTrips.MenuAndBack);
}

/// <summary>
/// Leaving the game scene and coming back, a thousand times over, must leave the same world behind: as many
/// objects, components, routines and run-time listeners as the first time, and no more memory than a little.
/// The two kinds of trip are separate test classes so that they run side by side.
/// </summary>
internal static class RoundTrips
{
    private const int Trips = 1000;
    private const int FramesToSettle = 10;
    private const long MemorySlack = 2 * 1024 * 1024;

    public static void AssertFlat(string name, Action<Runtime> trip)
    {
        var runtime = SoakWorld.Prepare();
        runtime.Scenes.LoadNow(BuildIndices.Game);
        // Two warm-up trips: survivors made on first use (the bridge, the host's overlay) are in place before counting.
        for (int i = 0; i < 2; i++) trip(runtime);
        var before = LiveCounts.Take(runtime, collect: true);

        for (int i = 0; i < Trips; i++) trip(runtime);
        var after = LiveCounts.Take(runtime, collect: true);

        Assert.True(runtime.Log.ErrorCount == 0, $"{name}: {runtime.Log.Tail.FirstOrDefault(e => e.Level == LogLevel.Error).Message}");
        for (int i = 0; i < LiveCounts.CountNames.Length; i++)
            Assert.True(before[i] == after[i], $"{name}: {LiveCounts.CountNames[i]} went from {before[i]} to {after[i]}");
        Assert.True(after.ManagedBytes <= before.ManagedBytes + MemorySlack,
            $"{name}: managed memory went from {before.ManagedBytes} to {after.ManagedBytes} bytes");
    }

    public static void Restart(Runtime runtime)
    {
        Canvas(runtime).Restart();
        Settle(runtime);
    }

    public static void MenuAndBack(Runtime runtime)
    {
        Canvas(runtime).Menu();
        runtime.Step(1f / 60f);
        Assert.Equal(SceneNames.Menu, runtime.Scenes.ActiveName);
        runtime.FindComponent<MainMenuActions>()!.Play();
        // The loading screen stays up for its minimum time, then gives way.
        for (int i = 0; i < (LoadingScreen.MinimumShownSeconds + 1f) * 60 && runtime.Scenes.ActiveName != SceneNames.Game; i++) runtime.Step(1f / 60f);
        Settle(runtime);
    }

    private static GameCanvas Canvas(Runtime runtime)
    {
        Assert.Equal(SceneNames.Game, runtime.Scenes.ActiveName);
        return runtime.FindComponent<GameCanvas>()!;
    }

    /// <summary>Lets the fresh scene run its first steps, so what it starts is counted too.</summary>
    private static void Settle(Runtime runtime)
    {
        for (int i = 0; i < FramesToSettle; i++) runtime.Step(1f / 60f);
    }
}
