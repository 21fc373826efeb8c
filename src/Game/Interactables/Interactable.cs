using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Interactables;

/// <summary>
/// Base of every object the player can target: the icon shown as the interact button, the crosshair text, and
/// the sounds of opening and closing. Subclasses carry out what an interaction does to the object itself.
/// </summary>
public class Interactable : Component
{
    public Sprite? iconSprite;
    public string crossHairTxt = "";
    public AudioClip openSound = null!;
    public AudioClip closeSound = null!;

    /// <summary>Plays the clip once where the object stands now; it keeps sounding if the object goes away.</summary>
    protected void PlayAtObject(AudioClip clip) => Runtime.Audio.PlayClipAtPoint(clip, Transform.Position);
}
