using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.World.Building;

/// <summary>A gap in a wall: its centre along the wall, its width, and the heights of its bottom and top above the wall's foot.</summary>
public readonly record struct Opening(float Center, float Width, float Bottom, float Top)
{
    public const float DoorHeight = 2.1f;

    public static Opening Door(float center, float width = 1.0f, float height = DoorHeight) => new(center, width, 0f, height);
    public static Opening Window(float center, float width, float sill, float top) => new(center, width, sill, top);

    public float Start => Center - Width / 2f;
    public float End => Center + Width / 2f;
}

/// <summary>
/// Straight walls with doorways and windows cut out of them: full-height pieces between the gaps, a lintel
/// above each gap and a sill below each window. Every piece is solid.
/// </summary>
public static class Walls
{
    public const float Thickness = 0.2f;

    /// <summary>A wall whose length runs along x, centred on <paramref name="z"/>, from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    public static void AlongX(Transform parent, string name, float z, float x0, float x1, float foot, float height, Material material,
        params Opening[] openings) =>
        Build(parent, name, x0, x1, foot, height, material, openings, (u, length, y, h) => (new Vector3(u, y, z), new Vector3(length, h, Thickness)));

    /// <summary>A wall whose length runs along z, centred on <paramref name="x"/>, from <paramref name="z0"/> to <paramref name="z1"/>.</summary>
    public static void AlongZ(Transform parent, string name, float x, float z0, float z1, float foot, float height, Material material,
        params Opening[] openings) =>
        Build(parent, name, z0, z1, foot, height, material, openings, (u, length, y, h) => (new Vector3(x, y, u), new Vector3(Thickness, h, length)));

    private delegate (Vector3 center, Vector3 size) Place(float alongCenter, float length, float yCenter, float ySize);

    private static void Build(Transform parent, string name, float from, float to, float foot, float height, Material material,
        Opening[] openings, Place place)
    {
        var gaps = (Opening[])openings.Clone();
        Array.Sort(gaps, static (a, b) => a.Center.CompareTo(b.Center));
        var cursor = from;
        int piece = 0;
        foreach (var gap in gaps)
        {
            if (gap.Start < cursor - 1e-4f || gap.End > to + 1e-4f || gap.Top > height + 1e-4f || gap.Bottom < 0)
                throw new ArgumentException($"Wall '{name}': an opening at {gap.Center} does not fit the wall or overlaps another.");
            Piece(cursor, gap.Start, 0f, height);
            Piece(gap.Start, gap.End, gap.Top, height);
            Piece(gap.Start, gap.End, 0f, gap.Bottom);
            cursor = gap.End;
        }
        Piece(cursor, to, 0f, height);

        void Piece(float a, float b, float bottom, float top)
        {
            if (b - a < 1e-3f || top - bottom < 1e-3f) return;
            var (center, size) = place((a + b) / 2f, b - a, foot + (bottom + top) / 2f, top - bottom);
            Blocks.Solid(parent, $"{name}.{piece++}", center, size, material);
        }
    }
}
