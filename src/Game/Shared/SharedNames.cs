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

    /// <summary>Tag the player object carries; trigger volumes test it.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The layer the targeting ray looks at.</summary>
    public const string InteractionLayer = "Interactive";

    /// <summary>Children of the remind panel, found by name when a hint is shown.</summary>
    public const string RemindPanelText = "RemindText";
    public const string RemindPanelClose = "RemindClose";

    /// <summary>The padlock on the park gate, removed when the gate is unlocked.</summary>
    public const string GateLockObject = "GateLock";
    /// <summary>The partner of the wire that the pliers cut, removed with it.</summary>
    public const string PliersPartnerObject = "WireKnot";
    /// <summary>What the map station clears away once the map is pinned up.</summary>
    public const string MapStationRemovalTarget = "MapStationCover";

    /// <summary>The camera's clip that lifts the player up the hung rope.</summary>
    public const string ClimbClip = "ClimbRope";
    /// <summary>The struggling man's state in the window cut-scene.</summary>
    public const string StruggleState = "Struggle";

    /// <summary>The input button that makes the player jump.</summary>
    public const string JumpButton = "Jump";
    /// <summary>The keyboard and controller movement axes of the engine's input settings.</summary>
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    /// <summary>The axes the on-screen stick publishes under.</summary>
    public const string StickHorizontalAxis = "StickHorizontal";
    public const string StickVerticalAxis = "StickVertical";
}
