using System.Numerics;
using System.Runtime.CompilerServices;
using QuietHours.Engine.Rendering;
using QuietHours.World.Assets.Synth;
using static QuietHours.World.Assets.Textures.Paint;

namespace QuietHours.World.Assets.Textures;

/// <summary>Inside the house and the shop: floorboards, wallpaper, tiles, upholstery and ceiling plaster. All tile.</summary>
public static class InteriorTextures
{
    public const int Size = 256;

    /// <summary>Four rows of boards running along u, with grain, growth rings, dark seams and staggered end joints.</summary>
    public static Texture2D Wood(SynthRandom rng)
    {
        const int rows = 4;
        var grain = new TileFractal(rng, 2, 24, 4);
        var streaks = new TileNoise(rng, 6, 160);
        var tint = new float[rows];
        var joint = new float[rows];
        var ringShift = new float[rows];
        for (int r = 0; r < rows; r++) { tint[r] = rng.Range(0.82f, 1.12f); joint[r] = rng.Next(); ringShift[r] = rng.Next() * 10f; }
        var baseColor = Rgb(0.36f, 0.22f, 0.13f);
        return Opaque("Wood", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var row = Math.Min(rows - 1, (int)(v * rows));
            var local = v * rows - row;
            var g = grain.At(u + row * 0.37f, v);
            var rings = MathF.Pow(0.5f + 0.5f * MathF.Sin((local * 5f + g * 3f + ringShift[row]) * MathF.PI * 2f), 6f);
            var c = baseColor * tint[row] * (0.55f + 0.7f * g) * (1f - 0.3f * rings) * (0.85f + 0.25f * streaks.At(u, v));
            var seam = Step(0.5f, 1.8f, EdgeDistance(v, rows, Size));
            var end = Step(0.5f, 1.5f, EdgeDistance(u - joint[row], 1, Size));
            return c * (0.3f + 0.7f * MathF.Min(seam, end));
        });
    }

    /// <summary>Faded striped wallpaper with a lozenge motif on a half-drop repeat, stained with age.</summary>
    public static Texture2D Wallpaper(SynthRandom rng)
    {
        const int motifs = 4;
        var stains = new TileFractal(rng, 3, 5);
        var fibre = new TileNoise(rng, 128);
        Vector3 paper = Rgb(0.34f, 0.37f, 0.29f), stripe = Rgb(0.27f, 0.30f, 0.23f), ink = Rgb(0.46f, 0.45f, 0.34f), stain = Rgb(0.36f, 0.30f, 0.18f);
        return Opaque("Wallpaper", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var s = u * motifs * 2f;
            var c = s - MathF.Floor(s) < 0.16f ? stripe : paper;
            var row = (int)(v * motifs);
            var mu = u * motifs + (row % 2) * 0.5f;
            var dx = mu - MathF.Floor(mu) - 0.5f;
            var dy = v * motifs - row - 0.5f;
            var diamond = MathF.Abs(dx) + MathF.Abs(dy);
            var outline = 1f - Step(0.012f, 0.03f, MathF.Abs(diamond - 0.3f));
            var dot = 1f - Step(0.04f, 0.06f, MathF.Sqrt(dx * dx + dy * dy));
            c = Mix(c, ink, MathF.Max(outline, dot) * 0.8f);
            var age = stains.At(u, v);
            c = Mix(c, stain, Step(0.55f, 0.8f, age) * 0.6f) * (0.85f + 0.15f * age);
            return c * (0.94f + 0.06f * fibre.At(u, v));
        });
    }

    /// <summary>Square glazed tiles, four by four, each a slightly different shade, in grimy grout.</summary>
    public static Texture2D Tiles(SynthRandom rng)
    {
        const int count = 4;
        var shade = new float[count * count];
        for (int i = 0; i < shade.Length; i++) shade[i] = rng.Range(0.88f, 1.05f);
        var glaze = new TileFractal(rng, 8, 3);
        var grime = new TileFractal(rng, 4, 4);
        Vector3 tile = Rgb(0.60f, 0.64f, 0.58f), grout = Rgb(0.26f, 0.25f, 0.22f);
        return Opaque("Tiles", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var cell = Math.Min(count - 1, (int)(v * count)) * count + Math.Min(count - 1, (int)(u * count));
            var edge = MathF.Min(EdgeDistance(u, count, Size), EdgeDistance(v, count, Size));
            var dirt = grime.At(u, v);
            var face = tile * shade[cell] * (0.92f + 0.1f * glaze.At(u, v)) * (0.75f + 0.25f * Step(1.5f, 5f, edge));
            return Mix(grout * (0.7f + 0.5f * dirt), face, Step(1f, 2f, edge)) * (0.8f + 0.2f * dirt);
        });
    }

    /// <summary>A tight basket weave in a deep, worn red.</summary>
    public static Texture2D Fabric(SynthRandom rng)
    {
        const int threads = 64;
        var fuzz = new TileNoise(rng, 128);
        var wear = new TileFractal(rng, 4, 4);
        var dye = Rgb(0.33f, 0.08f, 0.10f);
        return Opaque("Fabric", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            float tu = u * threads, tv = v * threads;
            var over = ((int)tu + (int)tv) % 2 == 0;
            var across = over ? tv - MathF.Floor(tv) : tu - MathF.Floor(tu);
            var thread = MathF.Sin(across * MathF.PI);
            var c = dye * (0.55f + 0.45f * thread) * (over ? 1f : 0.85f);
            return c * (0.85f + 0.15f * fuzz.At(u, v)) * (0.8f + 0.3f * wear.At(u, v));
        });
    }

    /// <summary>Stippled ceiling plaster, off-white, with the brown rings of old leaks.</summary>
    public static Texture2D Plaster(SynthRandom rng)
    {
        var stipple = new TileNoise(rng, 96);
        var leaks = new TileFractal(rng, 2, 5);
        Vector3 plaster = Rgb(0.70f, 0.68f, 0.63f), ring = Rgb(0.46f, 0.38f, 0.24f);
        return Opaque("Plaster", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var wet = leaks.At(u, v);
            var edge = Step(0.66f, 0.68f, wet) * (1f - Step(0.69f, 0.73f, wet));
            var inside = Step(0.68f, 0.75f, wet);
            var c = Mix(plaster, ring, edge * 0.6f + inside * 0.15f);
            return c * (0.9f + 0.12f * stipple.At(u, v));
        });
    }
}
