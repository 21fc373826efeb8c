namespace QuietHours.Game.Enemy;

/// <summary>Animator parameters the enemy writes.</summary>
public static class EnemyParameters
{
    public const string Walk = "Walking";
    public const string Chase = "Hunting";
}

/// <summary>Distances the enemy's rules use, in world units; both bounds count as reached.</summary>
public static class EnemyDistances
{
    public const float Catch = 1.5f;
    public const float WaypointArrival = 1.0f;
}

/// <summary>Seconds the enemy's timed routines wait.</summary>
public static class EnemyDelays
{
    public const float LoseSight = 2f;
    public const float CatchToGameOver = 2f;
}

/// <summary>Names the proximity door uses.</summary>
public static class DoorNames
{
    /// <summary>Both the layer searched around the door and the tag a nearby object must carry.</summary>
    public const string Trigger = "DoorSensor";
}
