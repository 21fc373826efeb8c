using System.Collections;
using System.Numerics;

namespace QuietHours.Engine.Audio;

/// <summary>
/// What one voice would be heard as: the clip, how far it has played, its own volume and its final loudness
/// (after distance and the mixer's volumes, before mute), pan (-1 left .. 1 right), group and world position.
/// The same with or without a sound device, so tests and the bot can tell what is playing.
/// </summary>
public readonly record struct ActiveVoice(
    AudioClip Clip, float Time, float Volume, float Gain, float Pan, AudioGroup Group, Vector3 Position,
    bool Looping, bool OneShot, bool Paused, string? SourceName)
{
    public string ClipName => Clip.Name;
}

/// <summary>A read-only view of the mixer's live voices; reading by index allocates nothing.</summary>
internal sealed class ActiveVoiceList(List<Voice> voices) : IReadOnlyList<ActiveVoice>
{
    public int Count => voices.Count;

    public ActiveVoice this[int index]
    {
        get
        {
            var v = voices[index];
            return new ActiveVoice(v.Clip, v.Time, v.Volume, v.Gain, v.Pan, v.Group, v.Position, v.Loop, !v.IsMain,
                v.Paused, v.Source?.Object.Name);
        }
    }

    public IEnumerator<ActiveVoice> GetEnumerator()
    {
        for (int i = 0; i < voices.Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
