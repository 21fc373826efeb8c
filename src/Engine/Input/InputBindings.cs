namespace QuietHours.Engine.Input;

/// <summary>A named button: held while any of its keys, mouse buttons or pad buttons is held.</summary>
public sealed record ButtonBinding(string Name, Key[] Keys, MouseButton[]? MouseButtons = null, GamepadButton[]? PadButtons = null);

/// <summary>What mouse movement feeds an axis.</summary>
public enum MouseMotion { None, X, Y, Wheel }

/// <summary>
/// A named axis. Keys and the pad stick give -1..1 together (clamped); mouse motion is added on top
/// unclamped, <see cref="Sensitivity"/> per pixel (or per wheel notch). Mouse Y counts upward movement
/// as positive, though screen y grows downwards.
/// </summary>
public sealed record AxisBinding(string Name)
{
    public Key Positive { get; init; }
    public Key Negative { get; init; }
    public Key AltPositive { get; init; }
    public Key AltNegative { get; init; }
    public GamepadAxis? Pad { get; init; }
    /// <summary>Flips the pad reading, for axes where the pad's "down is positive" is the wrong way round.</summary>
    public bool InvertPad { get; init; }
    /// <summary>Pad tilts below this read 0; above it the rest of the range is stretched back to 0..1.</summary>
    public float DeadZone { get; init; } = 0.19f;
    public MouseMotion Mouse { get; init; }
    public float Sensitivity { get; init; } = 1f;
}

/// <summary>The named buttons and axes, with keyboard, mouse and pad defaults; scenes may add or replace entries.</summary>
public sealed class InputBindings
{
    private readonly Dictionary<string, ButtonBinding> _buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisBinding> _axes = new(StringComparer.Ordinal);

    public InputBindings()
    {
        Define(new AxisBinding("Horizontal") { Positive = Key.D, Negative = Key.A, AltPositive = Key.Right, AltNegative = Key.Left, Pad = GamepadAxis.LeftX });
        Define(new AxisBinding("Vertical") { Positive = Key.W, Negative = Key.S, AltPositive = Key.Up, AltNegative = Key.Down, Pad = GamepadAxis.LeftY, InvertPad = true });
        Define(new AxisBinding("Mouse X") { Mouse = MouseMotion.X, Sensitivity = 0.1f });
        Define(new AxisBinding("Mouse Y") { Mouse = MouseMotion.Y, Sensitivity = 0.1f });
        Define(new AxisBinding("Mouse ScrollWheel") { Mouse = MouseMotion.Wheel, Sensitivity = 0.1f });
        Define(new AxisBinding("Look X") { Pad = GamepadAxis.RightX });
        Define(new AxisBinding("Look Y") { Pad = GamepadAxis.RightY, InvertPad = true });
        Define(new ButtonBinding("Jump", [Key.Space], PadButtons: [GamepadButton.South]));
        Define(new ButtonBinding("Cancel", [Key.Escape], PadButtons: [GamepadButton.East, GamepadButton.Start]));
        Define(new ButtonBinding("Submit", [Key.Enter], PadButtons: [GamepadButton.South]));
        Define(new ButtonBinding("Run", [Key.LeftShift, Key.RightShift], PadButtons: [GamepadButton.LeftShoulder]));
        Define(new ButtonBinding("Interact", [Key.B, Key.E], PadButtons: [GamepadButton.West]));
        Define(new ButtonBinding("Fire1", [Key.LeftControl], [MouseButton.Left], [GamepadButton.RightShoulder]));
        Define(new ButtonBinding("Fire2", [Key.LeftAlt], [MouseButton.Right]));
        Define(new ButtonBinding("Navigate Up", [Key.Up], PadButtons: [GamepadButton.DpadUp]));
        Define(new ButtonBinding("Navigate Down", [Key.Down], PadButtons: [GamepadButton.DpadDown]));
        Define(new ButtonBinding("Navigate Left", [Key.Left], PadButtons: [GamepadButton.DpadLeft]));
        Define(new ButtonBinding("Navigate Right", [Key.Right], PadButtons: [GamepadButton.DpadRight]));
        Define(new ButtonBinding("Navigate Next", [Key.Tab]));
    }

    /// <summary>Adds a button or replaces the one of the same name.</summary>
    public void Define(ButtonBinding button) => _buttons[Checked(button.Name)] = button;

    /// <summary>Adds an axis or replaces the one of the same name.</summary>
    public void Define(AxisBinding axis) => _axes[Checked(axis.Name)] = axis;

    public bool HasButton(string name) => _buttons.ContainsKey(name);
    public bool HasAxis(string name) => _axes.ContainsKey(name);

    /// <summary>The button of that name with its keys and pad buttons; an unknown name is an error.</summary>
    public ButtonBinding Button(string name) =>
        _buttons.TryGetValue(name, out var b) ? b : throw new ArgumentException($"No input button named '{name}'.", nameof(name));

    /// <summary>The axis of that name; an unknown name is an error.</summary>
    public AxisBinding Axis(string name) =>
        _axes.TryGetValue(name, out var a) ? a : throw new ArgumentException($"No input axis named '{name}'.", nameof(name));

    private static string Checked(string name) =>
        string.IsNullOrWhiteSpace(name) ? throw new ArgumentException("An input binding needs a name.") : name;
}
