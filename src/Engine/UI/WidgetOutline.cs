// Outline of the two UI widgets the game's canvas and loading screen hold, until the UI toolkit lands.
using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>A text widget.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";
}

/// <summary>An image widget; the fill amount (0 to 1) crops it.</summary>
public sealed class Image : Component
{
    public float FillAmount { get; set; } = 1f;
}
