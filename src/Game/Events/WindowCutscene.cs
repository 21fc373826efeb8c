using System.Collections;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Game.Interactables;

namespace QuietHours.Game.Events;

/// <summary>A window that opens once; the scene set-up then plays the hanged-figure cut-scene through it.</summary>
public sealed class WindowCutscene : Interactable
{
    public bool isOpen;
    public SceneObject aniCamera = null!;
    public SceneObject hangObject = null!;
    public SceneObject UIFade = null!;
    public Animator rodAni = null!;
    public Animator pangziAni = null!;
    public AudioSource audio = null!;

    public void Open() { }
    public void ActiveWindowTrigger() { }
    public IEnumerator EndCutsceneRoutine() { yield break; }
}
