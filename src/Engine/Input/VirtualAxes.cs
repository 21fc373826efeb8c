namespace QuietHours.Engine.Input;

/// <summary>An axis published by an on-screen control under a name, with the value the control last set.</summary>
public sealed class VirtualAxis
{
    internal VirtualAxis(string name) => Name = name;
    public string Name { get; }
    public float Value { get; private set; }
    public void Update(float value) => Value = value;
}

/// <summary>
/// The shared registry of axes that on-screen controls publish. Kept apart from the named axes of
/// <see cref="InputBindings"/>: keyboard and pad axes never read a control's value, and the other way round.
/// </summary>
public sealed class VirtualAxes
{
    private readonly Dictionary<string, VirtualAxis> _axes = new(StringComparer.Ordinal);

    /// <summary>Registers a new axis; a name already registered is an error, since two controls would fight over it.</summary>
    public VirtualAxis Register(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A virtual axis needs a name.", nameof(name));
        if (_axes.ContainsKey(name)) throw new InvalidOperationException($"A virtual axis named '{name}' is already registered.");
        var axis = new VirtualAxis(name);
        _axes.Add(name, axis);
        return axis;
    }

    /// <summary>Removes the axis; false when no axis of that name was registered.</summary>
    public bool Unregister(string name) => _axes.Remove(name);

    public bool IsRegistered(string name) => _axes.ContainsKey(name);

    /// <summary>The axis's value, or 0 when nothing publishes that name.</summary>
    public float Value(string name) => _axes.TryGetValue(name, out var a) ? a.Value : 0f;
}
