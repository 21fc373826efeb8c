using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.World.Tests.Game;

/// <summary>The travel map as drawn: every stop named, every control on the paper and clear of the names, at every window shape.</summary>
public class MapPanelLayoutTests
{
    private static readonly string[] OnThePaper =
        ["HouseMark", "ParkMark", "CafeMark", "HouseName", "ParkName", "CafeName", "Legend", "ParkButton", "CoffeeButton"];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 1000)]
    public void Every_stop_is_named_and_every_control_lies_on_the_paper_clear_of_the_names(int width, int height)
    {
        var run = new GameRun();
        run.Runtime.Input.ScreenSize = run.Runtime.UI.ScreenSize = new Vector2(width, height);
        run.Step(2);
        run.Canvas.MapUI.SetActive(true);
        run.Canvas.coffeeButton.SetActive(true); // as after the park
        run.Step();

        var paper = Rect(run, "Paper");
        foreach (var name in OnThePaper)
        {
            var r = Rect(run, name);
            Assert.True(r.X >= paper.X && r.Y >= paper.Y && r.Max.X <= paper.Max.X && r.Max.Y <= paper.Max.Y, $"{name} {r} leaves the paper {paper}");
        }
        foreach (var stop in new[] { "HouseName", "ParkName", "CafeName" })
        {
            var label = run.Object(stop).GetComponent<Label>()!;
            Assert.False(string.IsNullOrWhiteSpace(label.Text), $"{stop} is blank");
            var text = run.Runtime.UI.TextMeasurer.Measure(label.Text, label.FontSize * run.Runtime.UI.Scale);
            Assert.True(text.X <= Rect(run, stop).Width, $"{stop} '{label.Text}' is wider than its place");
            foreach (var button in new[] { "ParkButton", "CoffeeButton" })
                Assert.False(Overlap(Rect(run, stop), Rect(run, button)), $"{button} covers {stop}");
        }
    }

    private static UiRect Rect(GameRun run, string name) => run.Object(name).GetComponent<RectTransform>()!.ScreenRect;

    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
