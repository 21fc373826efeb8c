using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.Tests.UI;

public class FocusNavigationTests
{
    private readonly UiHarness _ui = new();
    private readonly List<string> _clicks = new();

    /// <summary>
    /// A window with a 2×2 grid A B / C D, a fifth button E right of B under a cover, and a button outside the
    /// window that the keys must never reach.
    /// </summary>
    private SceneObject Window()
    {
        var window = _ui.Box("Window", 0, 0, 1200, 800, image: false);
        window.AddComponent<FocusScope>();
        AddButton("A", 100, 100, window);
        AddButton("B", 400, 100, window);
        AddButton("C", 100, 400, window);
        AddButton("D", 400, 400, window);
        AddButton("E", 700, 100, window);
        _ui.Box("Cover", 650, 50, 300, 300, window);
        AddButton("Outside", 1400, 100);
        _ui.Step();
        return window;
    }

    private Button AddButton(string name, float x, float y, SceneObject? parent = null)
    {
        var button = _ui.Box(name, x, y, 200, 120, parent).AddComponent<Button>();
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    private void Tap(Key key)
    {
        _ui.Runtime.Input.QueueKey(key, true);
        _ui.Step();
        _ui.Runtime.Input.QueueKey(key, false);
        _ui.Step();
    }

    private void Pad(GamepadButton button)
    {
        _ui.Runtime.Input.SetGamepadButton(button, true);
        _ui.Step(3);
        _ui.Runtime.Input.SetGamepadButton(button, false);
        _ui.Step();
    }

    private void Stick(GamepadAxis axis, float tilt)
    {
        _ui.Runtime.Input.SetGamepadAxis(axis, tilt);
        _ui.Step(3);
        _ui.Runtime.Input.SetGamepadAxis(axis, 0f);
        _ui.Step();
    }

    private void Play(string steps)
    {
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "ShiftTab": // as a quick chord arrives: all four events between two frames
                    _ui.Runtime.Input.QueueKey(Key.LeftShift, true);
                    _ui.Runtime.Input.QueueKey(Key.Tab, true);
                    _ui.Runtime.Input.QueueKey(Key.Tab, false);
                    _ui.Runtime.Input.QueueKey(Key.LeftShift, false);
                    _ui.Step(3);
                    break;
                case "StickRight": Stick(GamepadAxis.LeftX, 0.9f); break;
                case "StickDown": Stick(GamepadAxis.LeftY, 0.9f); break;
                case var pad when pad.StartsWith("Pad", StringComparison.Ordinal): Pad(Enum.Parse<GamepadButton>(pad[3..])); break;
                default: Tap(Enum.Parse<Key>(step)); break;
            }
        }
    }

    [Theory]
    [InlineData("Enter", "A")]                     // the first button built has the focus when the window opens
    [InlineData("Right Enter", "B")]
    [InlineData("Right Right Enter", "B")]         // E is covered and the outside button is not in the window
    [InlineData("Down Right Enter", "D")]
    [InlineData("Right Down Left Up Enter", "A")]
    [InlineData("Tab Tab Enter", "C")]             // reading order A B C D
    [InlineData("ShiftTab Enter", "D")]            // wraps round
    [InlineData("PadDpadDown PadSouth", "C")]
    [InlineData("StickRight StickDown PadSouth", "D")]
    public void Keys_and_pad_move_the_focus_in_the_window_and_confirm_clicks_it(string steps, string clicked)
    {
        Window();
        Play(steps);
        Assert.Equal([clicked], _clicks);
    }

    [Fact]
    public void The_scope_s_first_button_takes_the_focus_and_the_topmost_window_takes_the_keys()
    {
        var window = Window();
        var dialog = _ui.Box("Dialog", 1300, 500, 600, 400, image: false);
        var scope = dialog.AddComponent<FocusScope>();
        AddButton("No", 0, 0, dialog);
        scope.First = AddButton("Yes", 300, 0, dialog);
        _ui.Step();

        Play("Enter");
        dialog.SetActive(false);
        _ui.Step();
        Play("Right Enter");

        Assert.Equal(["Yes", "B"], _clicks);
        Assert.True(window.ActiveSelf);
    }

    [Fact]
    public void The_focus_frame_shows_after_the_keys_and_the_pad_and_hides_after_a_click()
    {
        Window();
        var focus = _ui.Runtime.UI.Focus;
        Assert.True(HasFrame());   // the keyboard counts as last used until another device is

        _ui.Script.MoveMouse(new Vector2(1500, 160));
        _ui.Script.PressMouse();
        _ui.Step();
        _ui.Script.ReleaseMouse();
        _ui.Step();
        Assert.Equal(InputDevice.Mouse, _ui.Runtime.Input.LastDevice);
        Assert.False(focus.Visible);
        Assert.False(HasFrame());

        Play("Right");
        Assert.True(focus.Visible);
        Assert.True(HasFrame(at: new Vector4(400 - 5, 100 - 5, 210, 130)));

        Play("PadDpadLeft");
        Assert.Equal(InputDevice.Pad, _ui.Runtime.Input.LastDevice);
        Assert.True(HasFrame(at: new Vector4(100 - 5, 100 - 5, 210, 130)));
        Assert.Equal(["Outside"], _clicks);
    }

    /// <summary>Whether the draw list ends with a frame (its top edge) at <paramref name="at"/>'s corner and width, or any frame.</summary>
    private bool HasFrame(Vector4? at = null)
    {
        var list = _ui.Runtime.UI.BuildDrawList();
        if (list.Count < 4) return false;
        var top = list[^4];
        var isFrame = top.Color == _ui.Runtime.UI.Focus.FrameColor && top.Texture == null && top.Kind == UiDrawKind.Rect;
        return isFrame && (at is not { } r || (top.Rect.X == r.X && top.Rect.Y == r.Y && top.Rect.Z == r.Z));
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause_even_while_game_time_stands_still()
    {
        var list = _ui.Box("List", 0, 0, 400, 1000, image: false);
        list.AddComponent<FocusScope>();
        for (int i = 0; i < 6; i++) AddButton($"Row{i}", 0, i * 150, list);
        _ui.Runtime.Time.TimeScale = 0f;
        _ui.Step();

        _ui.Runtime.Input.SetGamepadButton(GamepadButton.DpadDown, true);
        _ui.World.StepSeconds(0.4f);
        Assert.Equal("Row1", _ui.Runtime.UI.Focus.Focused!.Object.Name);   // one step, then the pause
        _ui.World.StepSeconds(0.3f);
        _ui.Runtime.Input.SetGamepadButton(GamepadButton.DpadDown, false);
        _ui.Step();

        Assert.Equal("Row3", _ui.Runtime.UI.Focus.Focused!.Object.Name);   // repeats at 0.45 s and 0.57 s
    }

    [Fact]
    public void A_stick_still_pushed_when_a_window_opens_moves_nothing_until_it_is_let_go()
    {
        _ui.Runtime.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.9f);   // walking back
        _ui.Step(5);
        Window();
        _ui.World.StepSeconds(1f);
        Assert.Equal("A", _ui.Runtime.UI.Focus.Focused!.Object.Name);

        _ui.Runtime.Input.SetGamepadAxis(GamepadAxis.LeftY, 0f);
        _ui.Step();
        Play("StickDown");
        Assert.Equal("C", _ui.Runtime.UI.Focus.Focused!.Object.Name);
    }

    /// <summary>Reads in its own step whether this frame's Enter press still shows as gone down.</summary>
    private sealed class EnterWatcher : Component
    {
        public int Seen;
        protected internal override void Update()
        {
            if (Runtime.Input.GetKeyDown(Key.Enter)) Seen++;
        }
    }

    [Fact]
    public void A_press_the_focus_used_does_not_reach_the_game_but_one_in_play_does()
    {
        var watcher = _ui.Runtime.CreateObject("Game").AddComponent<EnterWatcher>();
        var window = Window();

        Play("Enter");
        window.SetActive(false);
        _ui.Step();
        Play("Enter");

        Assert.Equal(["A"], _clicks);
        Assert.Equal(1, watcher.Seen);
    }
}
