using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;

namespace QuietHours.Game.Player;

// What the interaction rules and actions reach in the world. Shared objects are looked up at each use.
public sealed partial class PlayerInteractor
{
    /// <summary>The component of type <typeparamref name="T"/> on the object hit most recently.</summary>
    internal T Target<T>() where T : class => targetObject!.GetComponent<T>()!;

    internal GameCanvas Canvas => Runtime.Find(SharedNames.CanvasObject)!.GetComponent<GameCanvas>()!;

    /// <summary>The stick's container, shown and hidden as a whole.</summary>
    internal SceneObject StickPanel => joy.Transform.Parent!.Object;

    internal CharacterController Body => GetComponent<CharacterController>()!;

    private Transform CameraObject => Transform.GetChild(0);

    /// <summary>Shows a hint in the remind panel, run on this component.</summary>
    internal void BeginHint(string text) => StartRoutine(ShowRemindText(text));

    internal void PlayClimbClip() => CameraObject.Object.GetComponent<ClipPlayer>()!.Play(SharedNames.ClimbClip);

    /// <summary>Removes the rope in hand (the first object with the rope's tag), if there is one.</summary>
    internal void DestroyHeldRope()
    {
        if (Runtime.FindWithTag(InteractionTags.Rope) is { } rope) Runtime.Destroy(rope);
    }

    internal void DestroyGateLock()
    {
        if (Runtime.Find(SharedNames.GateLockObject) is { } gateLock) Runtime.Destroy(gateLock);
    }

    internal void MoveIntoHidingPlace() => Transform.Position = Target<HidingPlace>().inPos.Position;

    internal void ShowNote(string text)
    {
        var canvas = Canvas;
        canvas.PaperTxt.Text = text;
        canvas.PaperUI.SetActive(true);
    }
}
