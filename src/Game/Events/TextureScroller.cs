using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Game.Events;

/// <summary>Scrolls its renderer's own texture by a fixed amount every frame: the speed follows the frame rate
/// and the scroll goes on while the game is paused.</summary>
public sealed class TextureScroller : Component
{
    public Vector2 UvSpeed;

    protected override void Update() => GetComponent<MeshRenderer>()!.Material.TextureOffset += UvSpeed;
}
