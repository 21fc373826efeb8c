using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Game.Events;

/// <summary>Scrolls its renderer's texture by a fixed amount every frame.</summary>
public sealed class TextureScroller : Component
{
    public Vector2 UvSpeed;
}
