using System.Numerics;

namespace QuietHours.World.Level;

/// <summary>
/// Where the three areas of the game scene lie: stacked one above another over the same ground plan, each
/// 60 m below the last, so far apart that no light, sight or sound of one reaches another (the fog is complete
/// within 30 m, lights reach 10 m, sounds fall silent at 25 m), and the walkable area is baked over one small
/// plan instead of a long strip. Travel between them is instant.
/// </summary>
public static class Areas
{
    public static readonly Vector3 House = Vector3.Zero;
    public const float Spacing = 60f;
    public static readonly Vector3 Park = new(0f, -Spacing, 0f);
    public static readonly Vector3 Coffee = new(0f, -2 * Spacing, 0f);

    /// <summary>How far below an area's ground its hiding pockets lie: beyond any enemy's sight.</summary>
    public const float PocketDepth = 14f;

    public enum Area { House, Park, Coffee }

    /// <summary>The area a world position belongs to (its hiding pockets included).</summary>
    public static Area Of(Vector3 position) =>
        position.Y > House.Y - Spacing / 2 ? Area.House
        : position.Y > Park.Y - Spacing / 2 ? Area.Park
        : Area.Coffee;
}
