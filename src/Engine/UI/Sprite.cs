using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.UI;

/// <summary>A picture an image shows: a whole texture under a name.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture) { Name = name; Texture = texture; }
    public string Name { get; }
    public Texture2D Texture { get; }
    /// <summary>Width over height.</summary>
    public float Aspect => Texture.Height > 0 ? (float)Texture.Width / Texture.Height : 1f;
}
