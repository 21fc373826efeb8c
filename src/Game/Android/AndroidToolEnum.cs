namespace QuietHours.Game.Android;

/// <summary>
/// Tools the host can run for the game. The number travels to the host and back as its decimal text.
/// </summary>
public enum AndroidToolEnum
{
    HintVideo = 0,
    UnlockVideo = 1,
    ExtraLife = 2,
    SkipPuzzle = 3,
    DoubleReward = 4,
    ShareScore = 5,
    RateGame = 6,
}
