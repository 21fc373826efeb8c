namespace QuietHours.World.Bot.Hands;

/// <summary>Which of a player's devices the bot plays with.</summary>
public enum InputProfile
{
    /// <summary>W/A/S/D and Shift to walk, the mouse to look (mouse look on, the cursor captured), B to use.</summary>
    Keyboard,
    /// <summary>The mouse alone: drag the on-screen stick to walk, drag the view to look, click the icon and the panels.</summary>
    Pointer,
    /// <summary>Keys to walk, drags to look, B or the icon to use, as the moment takes it.</summary>
    Mixed,
}
