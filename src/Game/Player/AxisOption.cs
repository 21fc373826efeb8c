namespace QuietHours.Game.Player;

/// <summary>Which axes of the on-screen stick follow the finger.</summary>
public enum AxisOption
{
    BothAxes = 0,
    HorizontalOnly = 1,
    VerticalOnly = 2,
}
