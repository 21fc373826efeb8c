using System.Numerics;

namespace QuietHours.Engine.UI;

/// <summary>An axis-aligned rectangle in screen pixels, origin top-left, y growing downwards.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Left and top edges inside, right and bottom edges outside, so touching rects never both claim a point.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    /// <summary>(x, y, width, height), the form draw commands carry.</summary>
    public Vector4 ToVector4() => new(X, Y, Width, Height);
}
