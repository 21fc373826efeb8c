using System.Numerics;

namespace QuietHours.World.Level.House;

/// <summary>
/// The house's measurements. Ground floor at 0, upper floor at 3, attic floor at 6; the footprint runs x 0..16,
/// z 0..12 (south to north). Ground floor: living room (west, south), kitchen (west, north), hall (middle),
/// workshop (east, south), the stairwell with its fallen stairs (east, north, open up to the attic floor).
/// Upper floor: study (west, south), bedroom (west, north), landing hall (middle) with the hatch closet at its
/// south end, bathroom (east, south). The attic under a roof whose ridge runs north–south over x = 8.
/// </summary>
public static class HouseLayout
{
    public const float Upper = 3.0f;
    public const float AtticY = 6.0f;
    public const float Slab = 0.2f;
    public const float RoomHeight = Upper - Slab;
    public const float Width = 16f, Depth = 12f;
    public const float RidgeX = 8f, Eave = 6.5f, Ridge = 9.5f;

    // Interior wall lines.
    public const float HallWest = 6f, HallEast = 10f, WestSplit = 7f, EastSplit = 7f, UpperWestSplit = 5f;

    /// <summary>The hatch closet off the upper hall: narrow across x so a climber always lands beside the hatch, not in it.</summary>
    public const float ClosetWest = 7.6f, ClosetEast = 8.4f, ClosetSouth = 0.2f, ClosetNorth = 1.4f;
    /// <summary>The hatch in the attic floor above the closet (a little longer than the closet, so a camera rising from its mouth clears the slab).</summary>
    public const float HatchNorth = 1.6f;

    /// <summary>The rotten boards over the stairwell, the way down from the attic.</summary>
    public const float HoleWest = 10.6f, HoleEast = 11.8f, HoleSouth = 9.0f, HoleNorth = 10.2f;

    /// <summary>Where the player wakes: in the bedroom, at arm's length from the window in its north wall.</summary>
    public static readonly Vector3 Start = new(3.0f, Upper, 10.75f);
    public const float WindowX = 3.0f, WindowSill = 0.85f, WindowTop = 2.25f, WindowWidth = 1.3f;

    /// <summary>Where the house enemy appears when the map is taken: on the back porch, behind the workshop door.</summary>
    public static readonly Vector3 EnemyStart = new(17.4f, 0f, 3.2f);

    /// <summary>How far above the upper floor the climb ends: the attic floor.</summary>
    public const float ClimbHeight = AtticY - Upper;
}
