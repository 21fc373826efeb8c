namespace QuietHours.Game.Timing;

/// <summary>The moments a run is split at: each area reached after the house, and the escape.</summary>
public enum RunCheckpoint
{
    Park,
    Coffee,
    Escape,
}

/// <summary>What the times board calls each split.</summary>
public static class RunCheckpoints
{
    public const int Count = 3;

    public static readonly RunCheckpoint[] All = [RunCheckpoint.Park, RunCheckpoint.Coffee, RunCheckpoint.Escape];

    public static string Caption(RunCheckpoint checkpoint) => checkpoint switch
    {
        RunCheckpoint.Park => "Park reached",
        RunCheckpoint.Coffee => "Café reached",
        _ => "Escape",
    };
}
