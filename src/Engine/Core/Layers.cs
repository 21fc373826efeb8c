namespace QuietHours.Engine.Core;

/// <summary>The 32 named object layers. Unknown names map to -1, as the game's layer lookups expect.</summary>
public sealed class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int AllMask = ~0;
    private readonly string?[] _names = new string?[32];

    public Layers()
    {
        _names[Default] = "Default";
        _names[IgnoreRaycast] = "Ignore Raycast";
        _names[UI] = "UI";
    }

    public void Define(int index, string name)
    {
        if (index < 0 || index > 31) throw new ArgumentOutOfRangeException(nameof(index), "Layers are 0..31.");
        _names[index] = name;
    }

    public int NameToLayer(string name) => Array.IndexOf(_names, name);
    public string? LayerToName(int index) => index is >= 0 and < 32 ? _names[index] : null;

    /// <summary>Bit mask of one layer index, taken modulo 32 (so -1 selects layer 31).</summary>
    public static int MaskOf(int layer) => 1 << (((layer % 32) + 32) % 32);
}
