using QuietHours.Engine.Core;

namespace QuietHours.Engine.Audio;

/// <summary>Marks the ear of the scene. Of the enabled listeners, the one on the rendering camera hears; otherwise the latest enabled.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Runtime.Audio.AddListener(this);
    protected internal override void OnDisable() => Runtime.Audio.RemoveListener(this);
}
