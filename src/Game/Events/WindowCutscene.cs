using System.Collections;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Events;

/// <summary>
/// A window that opens once. Through it the scene set-up plays the hanged-figure cut-scene
/// (<see cref="ActiveWindowTrigger"/>): a fade, the cut-scene camera for four seconds of game time, a fade back.
/// </summary>
public sealed class WindowCutscene : Interactable
{
    /// <summary>How long the cut-scene camera stays on, in seconds of game time.</summary>
    public const float CutsceneSeconds = 4f;

    public bool isOpen;
    public SceneObject aniCamera = null!;
    public SceneObject hangObject = null!;
    public SceneObject UIFade = null!;
    public Animator rodAni = null!;
    public Animator pangziAni = null!;
    public AudioSource audio = null!;

    public void Open()
    {
        isOpen = true;
        PlayAtObject(openSound);
        GetComponent<Animator>()!.Play(SharedNames.OpenState);
    }

    public void ActiveWindowTrigger()
    {
        audio.Play();
        hangObject.SetActive(true);
        Fade();
        aniCamera.SetActive(true);
        rodAni.Play(SharedNames.CatchState);
        pangziAni.Play(SharedNames.StruggleState);
        StartRoutine(EndCutsceneRoutine());
    }

    /// <summary>Ends the cut-scene after its time: fades again and hands the view back. The hanged figure stays.</summary>
    public IEnumerator EndCutsceneRoutine()
    {
        yield return new WaitSeconds(CutsceneSeconds);
        Fade();
        aniCamera.SetActive(false);
    }

    private void Fade()
    {
        UIFade.SetActive(true);
        UIFade.GetComponent<Animator>()!.Play(SharedNames.FadeState);
    }
}
