using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;

namespace QuietHours.World.Bot;

/// <summary>
/// What the bot knows of itself, read the way a player sees it: where it stands and looks, whether the stick,
/// the interact icon and the hiding exit are on screen, what the crosshair rests on, and what it carries.
/// It only reads; nothing here changes the game.
/// </summary>
public sealed class PlayerView
{
    private readonly Runtime _runtime;
    private SceneObject? _player;

    public PlayerView(Runtime runtime) => _runtime = runtime;

    public PlayerInteractor Interactor { get; private set; } = null!;
    public CharacterController Body { get; private set; } = null!;
    public Transform Camera { get; private set; } = null!;

    /// <summary>Finds the player of the current scene; false when the scene has none.</summary>
    public bool Refresh()
    {
        if (_player is { IsGone: false, ActiveInHierarchy: true }) return true;
        _player = _runtime.Find(SharedNames.PlayerObject);
        if (_player?.GetComponent<PlayerInteractor>() is not { } interactor) return false;
        Interactor = interactor;
        Body = _player.GetComponent<CharacterController>()!;
        Camera = _player.Transform.GetChild(0);
        return true;
    }

    /// <summary>Paths are planned for a body this much wider than the player's, so the walk keeps off walls and door frames.</summary>
    private const float PathMargin = 0.05f;

    /// <summary>The radius and height the bot's paths and places to stand are worked out for.</summary>
    public float PathRadius => Body.Radius + PathMargin;
    public float PathHeight => Body.Height;

    public Vector3 Position => Interactor.Transform.Position;
    /// <summary>The bottom of the body, where paths start.</summary>
    public Vector3 Feet => Position with { Y = Body.Bounds.Min.Y };
    public Vector3 Eye => Camera.Position;

    /// <summary>Compass heading of the body in degrees: 0 along +z, 90 along +x.</summary>
    public float Heading => HeadingOf(Interactor.Transform.Forward);
    /// <summary>How far the view is tilted up, in degrees (negative looks down).</summary>
    public float Pitch => MathF.Asin(Math.Clamp(Camera.Forward.Y, -1f, 1f)) * MathX.Rad2Deg;

    public SceneObject StickKnob => Interactor.joy.Object;
    public float StickRange => Interactor.joy.MovementRange;
    public SceneObject LookArea => Interactor.fixtouch.Object;
    public SceneObject InteractIcon => Interactor.interactableImage.Object;
    public SceneObject HideExit => Interactor.OutButton;
    public SceneObject RemindPanel => Interactor.remindTxtObject;

    public bool CanWalk => StickKnob.ActiveInHierarchy;
    public bool Hidden => HideExit.ActiveInHierarchy;

    /// <summary>The object under the crosshair while its icon shows, else null.</summary>
    public SceneObject? Target => Interactor.isInteractable && InteractIcon.ActiveInHierarchy ? Interactor.targetObject : null;

    public static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathX.Rad2Deg;
}
