using System.Diagnostics;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;
using Raylib = Raylib_cs.Raylib;
using EngineKey = QuietHours.Engine.Input.Key;

namespace QuietHours.Desktop.Tests.Window;

/// <summary>
/// Clicks and key taps far shorter than a frame, sent to a real window through the X server as a person's
/// mouse and keyboard send them, each reach the game exactly once, at a slow frame rate as at a fast one.
/// </summary>
[Collection(RealWindows.Name)]
public class ShortPressTests
{
    private static readonly Vector4 PlusColour = new(0.2f, 0.7f, 0.4f, 1f);

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    private sealed class TapCounter : Component
    {
        public int Taps;
        protected override void Update()
        {
            if (Runtime.Input.GetKeyDown(EngineKey.B)) Taps++;
        }
    }

    [PrivateScreenTheory]
    [InlineData(10)]
    [InlineData(0)]
    public void Every_click_and_tap_counts_once_however_short(int framesPerSecond)
    {
        using var screen = new PrivateScreen(1280, 720);
        var world = new TestWorld();
        var runtime = world.Runtime;
        using var window = screen.Connect(() => RaylibWindow.Open(new WindowOptions { Width = 640, Height = 480, VSync = false }, runtime.Log));
        window.Attach(runtime);
        var canvas = runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var plus = runtime.CreateObject("Plus", canvas.Transform);
        plus.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(120, -60), new Vector2(160, 120));
        plus.AddComponent<Image>().Color = PlusColour;
        var clicks = plus.AddComponent<ClickCounter>();
        var taps = canvas.AddComponent<TapCounter>();
        var frameGap = framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;

        void Frame()
        {
            window.BeginFrame(runtime);
            runtime.Step(TestWorld.FrameTime);
            window.Render(runtime);
            Thread.Sleep(frameGap);
        }

        for (int i = 0; i < 5; i++) Frame();
        var drawn = runtime.UI.BuildDrawList().Single(c => c.Color == PlusColour).Rect;
        var onScreen = Raylib.GetWindowPosition() + new Vector2(drawn.X + drawn.Z / 2, drawn.Y + drawn.W / 2);

        // Each click jumps onto the control, clicks and leaves at once, all inside one frame at the slow rate.
        string[] target = [$"{(int)onScreen.X}", $"{(int)onScreen.Y}"];
        string[] away = [$"{(int)onScreen.X + 300}", $"{(int)onScreen.Y + 150}"];
        var presses = new List<string> { "mousemove", away[0], away[1], "sleep", "0.3" };
        foreach (var length in new[] { "0.001", "0.001", "0.005", "0.005", "0.05" })
            presses.AddRange(["mousemove", .. target, "mousedown", "1", "sleep", length, "mouseup", "1", "mousemove", .. away, "sleep", "0.25"]);
        presses.AddRange(["mousemove", .. target, "mousedown", "1", "sleep", "0.001", "mouseup", "1", "sleep", "0.02",
            "mousedown", "1", "sleep", "0.001", "mouseup", "1", "sleep", "0.25"]);
        foreach (var _ in Enumerable.Range(0, 3)) presses.AddRange(["key", "b", "sleep", "0.25"]);
        foreach (var length in new[] { "0.001", "0.005", "0.05", "1.2" }) // the last one long enough to auto-repeat
            presses.AddRange(["keydown", "b", "sleep", length, "keyup", "b", "sleep", "0.25"]);

        var player = Task.Run(() => screen.Xdotool(presses));
        var clock = Stopwatch.StartNew();
        while (!player.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(60)) Frame();
        for (int i = 0; i < 5; i++) Frame();
        player.GetAwaiter().GetResult();

        Assert.Equal(7, clicks.Clicks);
        Assert.Equal(7, taps.Taps);
    }
}

/// <summary>
/// Tests that open real windows take turns, so one's window never covers another's, and none starts a game
/// while a private screen briefly holds DISPLAY.
/// </summary>
public static class RealWindows
{
    public const string Name = "Real windows";
}
