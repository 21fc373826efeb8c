using System.Numerics;
using QuietHours.Engine.Rendering;

namespace QuietHours.World.Building;

/// <summary>
/// Keeps textures at their real size on blocks of any size. A textured material registered with how many metres
/// one repeat of its texture covers is given, per block, a copy whose tiling fits the block's broad faces (the
/// two longest sides): a long wall repeats its wallpaper along its length instead of stretching one sheet over it.
/// Copies are shared between blocks of the same fit.
/// </summary>
public static class SurfaceTiling
{
    private static readonly object Gate = new();
    private static readonly Dictionary<Material, float> Repeats = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<(Material, int, int), Material> Fitted = new();

    /// <summary>One repeat of the material's texture covers <paramref name="metres"/> on each side.</summary>
    public static void Register(Material material, float metres)
    {
        if (!(metres > 0)) throw new ArgumentOutOfRangeException(nameof(metres), "A texture repeat needs a positive size.");
        lock (Gate) Repeats[material] = metres;
    }

    /// <summary>The material to draw a shape of this size with: the registered material fitted to it, or the material itself.</summary>
    public static Material Fit(Material material, MeshShape shape, Vector3 size)
    {
        lock (Gate)
        {
            if (material.Texture == null || !Repeats.TryGetValue(material, out var metres)) return material;
            var (u, v) = BroadFace(shape, Vector3.Abs(size));
            // Quarter repeats are fine enough to hide the rounding and let many blocks share one copy.
            var key = (material, Quarters(u / metres), Quarters(v / metres));
            if (!Fitted.TryGetValue(key, out var fitted))
            {
                fitted = material.Copy();
                fitted.Tiling = material.Tiling * new Vector2(key.Item2 / 4f, key.Item3 / 4f);
                Fitted[key] = fitted;
            }
            return fitted;
        }
    }

    private static (float u, float v) BroadFace(MeshShape shape, Vector3 s) => shape switch
    {
        MeshShape.Plane => (s.X, s.Z),
        MeshShape.Quad => (s.X, s.Y),
        _ when s.Y <= s.X && s.Y <= s.Z => (s.X, s.Z),
        _ when s.Z <= s.X => (s.X, s.Y),
        _ => (s.Z, s.Y),
    };

    private static int Quarters(float repeats) => Math.Max(1, (int)MathF.Round(repeats * 4f));
}
