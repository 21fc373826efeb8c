using System.Numerics;

namespace QuietHours.World.Level;

/// <summary>
/// Where the three areas of the game scene lie. They sit in a row along x, far enough apart that no light,
/// sight or sound of one reaches another (the fog closes in well before the gap, and sounds fall silent at
/// 25 m); travel between them is instant.
/// </summary>
public static class Areas
{
    public static readonly Vector3 House = Vector3.Zero;
    public static readonly Vector3 Park = new(80f, 0f, 0f);
    public static readonly Vector3 Coffee = new(170f, 0f, 0f);

    /// <summary>How far below an area's ground its hiding pockets lie: beyond any enemy's sight.</summary>
    public const float PocketDepth = 14f;

    public enum Area { House, Park, Coffee }

    /// <summary>The area a world position belongs to.</summary>
    public static Area Of(Vector3 position) =>
        position.X < (House.X + Park.X) / 2f + 8f ? Area.House
        : position.X < (Park.X + Coffee.X) / 2f + 8f ? Area.Park
        : Area.Coffee;
}
