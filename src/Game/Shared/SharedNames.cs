namespace QuietHours.Game.Shared;

/// <summary>
/// Names that several subsystems use to find one another or to drive the same animations.
/// Each text exists once, here; everything else refers to these constants.
/// </summary>
public static class SharedNames
{
    /// <summary>The in-game canvas object carrying <c>GameCanvas</c>.</summary>
    public const string CanvasObject = "GameCanvas";
    /// <summary>The player object carrying <c>PlayerInteractor</c>.</summary>
    public const string PlayerObject = "Player";
    /// <summary>The music object carrying <c>AudioManager</c>.</summary>
    public const string MusicObject = "MusicManager";
    /// <summary>The anchor in front of the camera that holds the item in hand.</summary>
    public const string HeldItemAnchor = "HeldItemAnchor";

    /// <summary>Animator and clip states shared by fixtures, the enemy and the cut-scenes.</summary>
    public const string OpenState = "Open";
    public const string CloseState = "Close";
    public const string FadeState = "Fade";
    public const string CatchState = "Catch";

    /// <summary>Tag of the password lock, read by the interaction rules and the canvas.</summary>
    public const string PasswordLockTag = "PasswordLock";
}
