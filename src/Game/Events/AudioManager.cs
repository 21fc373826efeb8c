using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;

namespace QuietHours.Game.Events;

/// <summary>The music of the three areas, on the music object; the game canvas switches between them.</summary>
public sealed class AudioManager : Component
{
    public AudioClip homeClip = null!;
    public AudioClip parkClip = null!;
    public AudioClip coffeeClip = null!;
}
