using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.Settings;
using QuietHours.Game.Options;
using QuietHours.Game.Player;

namespace QuietHours.Game.Tests.Options;

public class ControlMapTests
{
    private static Log NewLog() => new(() => 0) { ToConsole = false };

    /// <summary>An input state of its own with the map's bindings, pressed with device events as a person presses.</summary>
    private static (ControlMap Map, InputState Input, SettingsStore Store) Fresh(SettingsStore? store = null)
    {
        var input = new InputState();
        store ??= SettingsStore.InMemory(NewLog());
        return (new ControlMap(store, input.Bindings, NewLog()), input, store);
    }

    private static bool Presses(InputState input, Key key, string button)
    {
        input.BeginFrame();
        input.QueueKey(key, true);
        input.BeginFrame();
        var down = input.GetButtonDown(button);
        input.QueueKey(key, false);
        input.BeginFrame();
        return down;
    }

    [Theory]
    [InlineData(ControlAction.Use, Key.E, null, Key.B)]                       // a free key: nothing else moves
    [InlineData(ControlAction.Use, Key.H, ControlAction.Hide, Key.B)]         // Hide held H: it takes Use's old B
    [InlineData(ControlAction.Forward, Key.S, ControlAction.Back, Key.W)]     // the walking keys swap too
    [InlineData(ControlAction.Use, Key.B, null, Key.B)]                       // the key it already has
    public void Binding_a_key_moves_it_and_swaps_with_the_action_that_held_it(ControlAction action, Key key, ControlAction? swapped, Key swappedGets)
    {
        var (map, _, _) = Fresh();
        var other = map.BindKey(action, key);
        Assert.Equal(swapped, other);
        Assert.Equal(key, map.KeyOf(action));
        if (swapped is { } s) Assert.Equal(swappedGets, map.KeyOf(s));
        var keys = ControlCatalog.All.Select(entry => map.KeyOf(entry.Action)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void A_rebound_key_acts_through_the_input_layer_and_the_old_one_no_longer_does()
    {
        var (map, input, _) = Fresh();
        map.BindKey(ControlAction.Use, Key.E);
        map.BindKey(ControlAction.Forward, Key.I);

        Assert.True(Presses(input, Key.E, Controls.Use));
        Assert.False(Presses(input, Key.B, Controls.Use));
        input.QueueKey(Key.I, true);
        input.BeginFrame();
        Assert.Equal(1f, input.GetAxis("Vertical"));
        Assert.True(Presses(input, Key.Escape, Controls.Pause)); // Escape pauses whatever is bound
    }

    [Theory]
    [InlineData(Key.Up)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Tab)]
    [InlineData(Key.Escape)]
    public void Keys_the_windows_keep_are_refused(Key key)
    {
        var (map, _, _) = Fresh();
        Assert.Throws<ArgumentException>(() => map.BindKey(ControlAction.Jump, key));
        Assert.Equal(Key.Space, map.KeyOf(ControlAction.Jump));
    }

    [Fact]
    public void Pad_buttons_swap_and_walking_takes_none()
    {
        var (map, _, _) = Fresh();
        Assert.Equal(ControlAction.Hide, map.BindPad(ControlAction.Use, GamepadButton.East));
        Assert.Equal(GamepadButton.South, map.PadOf(ControlAction.Hide));
        Assert.Throws<ArgumentException>(() => map.BindPad(ControlAction.Forward, GamepadButton.West));
    }

    [Fact]
    public void Choices_are_stored_read_back_and_reset_to_the_defaults()
    {
        var (map, _, store) = Fresh();
        map.BindKey(ControlAction.Use, Key.E);
        map.BindPad(ControlAction.Jump, GamepadButton.West);

        var (again, input, _) = Fresh(store);
        Assert.Equal(Key.E, again.KeyOf(ControlAction.Use));
        Assert.Equal(GamepadButton.West, again.PadOf(ControlAction.Jump));

        again.ResetToDefaults();
        Assert.All(ControlCatalog.All, s => Assert.Equal((s.Key, s.Pad), (again.KeyOf(s.Action), again.PadOf(s.Action))));
        Assert.True(Presses(input, Key.B, Controls.Use));
        Assert.Equal(Key.B, Fresh(store).Map.KeyOf(ControlAction.Use));
    }

    [Theory]
    [InlineData("controls.key.use", (int)Key.Enter)]   // a key the windows keep
    [InlineData("controls.key.use", 9999)]             // no key at all
    [InlineData("controls.pad.use", -1)]
    public void A_stored_value_that_names_no_usable_control_leaves_the_default(string setting, int value)
    {
        var store = SettingsStore.InMemory(NewLog());
        store.SetInt(setting, value);
        var (map, _, _) = Fresh(store);
        Assert.Equal(Key.B, map.KeyOf(ControlAction.Use));
        Assert.Equal(GamepadButton.South, map.PadOf(ControlAction.Use));
    }
}
