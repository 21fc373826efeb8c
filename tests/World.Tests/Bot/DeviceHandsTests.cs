using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
using QuietHours.World.Bot.Hands;

namespace QuietHours.World.Tests.Bot;

/// <summary>
/// The bot's hands as device events through the input layer: a tap of any length, at a fast frame rate or a slow
/// one, is one press of the key or one click of the control where it is drawn, and what covers a control takes
/// the click where it covers it.
/// </summary>
public class DeviceHandsTests
{
    private sealed class Counter : Component, IPointerClickHandler
    {
        public int Clicks, KeyDowns;
        public void OnPointerClick(PointerEventData e) => Clicks++;
        protected override void Update()
        {
            if (Runtime.Input.GetKeyDown(Key.B)) KeyDowns++;
        }
    }

    public static TheoryData<int, float> Taps => new()
    {
        { 1, 1f / 60f }, { 5, 1f / 60f }, { 12, 1f / 60f }, { 30, 1f / 60f }, { 150, 1f / 60f },
        { 5, 1f / 18f }, { 50, 1f / 18f },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_click_of_any_length_clicks_the_control_once(int milliseconds, float frameTime)
    {
        var (runtime, hands, control, _) = Fixture(milliseconds, frameTime);

        Frame(runtime, hands, frameTime, () => Assert.True(hands.Click(control.Object)));
        for (int i = 0; i < 20; i++) Frame(runtime, hands, frameTime);

        Assert.Equal(1, control.Clicks);
        Assert.False(hands.Pressing);
    }

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_key_tap_of_any_length_is_one_press(int milliseconds, float frameTime)
    {
        var (runtime, hands, control, _) = Fixture(milliseconds, frameTime);

        Frame(runtime, hands, frameTime, () => Assert.True(hands.TapKey(Key.B)));
        for (int i = 0; i < 20; i++) Frame(runtime, hands, frameTime);

        Assert.Equal(1, control.KeyDowns);
        Assert.False(runtime.Input.GetKey(Key.B));
    }

    /// <summary>The control's left half lies under a panel: the click goes where the control shows, never through the panel.</summary>
    [Fact]
    public void A_half_covered_control_is_clicked_where_it_shows()
    {
        var (runtime, hands, control, cover) = Fixture(40, 1f / 60f);
        cover.Object.SetActive(true);

        Frame(runtime, hands, 1f / 60f, () => Assert.True(hands.Click(control.Object)));
        for (int i = 0; i < 10; i++) Frame(runtime, hands, 1f / 60f);

        Assert.Equal(1, control.Clicks);
        Assert.Equal(0, cover.Clicks);
    }

    private static (Runtime, DeviceHands, Counter Control, Counter Cover) Fixture(int milliseconds, float frameTime)
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        runtime.UI.ScreenSize = new Vector2(1280, 720);
        var canvas = runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var control = Box(runtime, canvas, "Control", new Vector2(400, 300), new Vector2(200, 80)).AddComponent<Counter>();
        var cover = Box(runtime, canvas, "Cover", new Vector2(300, 250), new Vector2(200, 200)).AddComponent<Counter>();
        cover.Object.SetActive(false);
        var hands = new DeviceHands(runtime, new EngineInputSender(runtime.Input), InputProfile.Mixed, new Random(1), frameTime, TapLengths.Always(milliseconds));
        runtime.Step(frameTime);
        return (runtime, hands, control, cover);
    }

    private static SceneObject Box(Runtime runtime, SceneObject canvas, string name, Vector2 topLeft, Vector2 size)
    {
        var o = runtime.CreateObject(name, canvas.Transform);
        o.AddComponent<RectTransform>().Place(Vector2.Zero, topLeft, size);
        o.AddComponent<Image>();
        return o;
    }

    private static void Frame(Runtime runtime, DeviceHands hands, float frameTime, Action? act = null)
    {
        hands.BeginFrame();
        act?.Invoke();
        hands.EndFrame();
        runtime.Step(frameTime);
    }
}
