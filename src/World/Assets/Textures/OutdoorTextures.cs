using System.Numerics;
using System.Runtime.CompilerServices;
using QuietHours.Engine.Rendering;
using QuietHours.World.Assets.Synth;
using static QuietHours.World.Assets.Textures.Paint;

namespace QuietHours.World.Assets.Textures;

/// <summary>The park and the streets: grass, dirt, asphalt, concrete and brick. All tile.</summary>
public static class OutdoorTextures
{
    public const int Size = 256;

    /// <summary>Dark, uneven lawn: patches of dry and damp grass, streaked with blades.</summary>
    public static Texture2D Grass(SynthRandom rng)
    {
        var patches = new TileFractal(rng, 3, 5);
        var blades = new TileNoise(rng, 96, 24);
        var fine = new TileNoise(rng, 128);
        Vector3 lush = Rgb(0.11f, 0.21f, 0.07f), dry = Rgb(0.25f, 0.27f, 0.10f), damp = Rgb(0.05f, 0.10f, 0.04f);
        return Opaque("Grass", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var p = patches.At(u, v);
            var c = Mix(Mix(damp, lush, Step(0.25f, 0.5f, p)), dry, Step(0.62f, 0.85f, p));
            var blade = blades.At(u, v);
            return c * (0.6f + 0.6f * blade * blade) * (0.9f + 0.2f * fine.At(u, v));
        });
    }

    /// <summary>Packed earth with pebbles and damp blotches.</summary>
    public static Texture2D Dirt(SynthRandom rng)
    {
        var soil = new TileFractal(rng, 4, 5);
        var pebbles = new TileCells(rng, 14);
        Vector3 earth = Rgb(0.24f, 0.17f, 0.11f), stone = Rgb(0.38f, 0.34f, 0.28f);
        return Opaque("Dirt", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var s = soil.At(u, v);
            var c = earth * (0.6f + 0.6f * s) * (1f - 0.35f * Step(0.35f, 0.2f, s));
            var (d, value) = pebbles.At(u, v);
            var radius = 0.18f + 0.17f * value;
            var pebble = 1f - Step(radius - 0.04f, radius, d);
            var shade = 0.8f + 0.4f * (1f - d / radius);
            return Mix(c, stone * (0.7f + 0.5f * value) * shade, pebble * 0.9f);
        });
    }

    /// <summary>Worn asphalt: dark binder with light and dark stone chips.</summary>
    public static Texture2D Asphalt(SynthRandom rng)
    {
        var wear = new TileFractal(rng, 3, 4);
        var chips = new TileNoise(rng, 128);
        var grit = new TileNoise(rng, 256);
        var tar = Rgb(0.15f, 0.15f, 0.16f);
        return Opaque("Asphalt", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var c = tar * (0.8f + 0.35f * wear.At(u, v));
            var chip = chips.At(u, v);
            c *= 1f + 1.2f * Step(0.72f, 0.82f, chip) - 0.4f * Step(0.25f, 0.15f, chip);
            return c * (0.85f + 0.3f * grit.At(u, v));
        });
    }

    /// <summary>Poured concrete: mottled grey, speckled, with pores and water marks.</summary>
    public static Texture2D Concrete(SynthRandom rng)
    {
        var mottle = new TileFractal(rng, 4, 5);
        var speckle = new TileNoise(rng, 192);
        var pores = new TileCells(rng, 24);
        var grey = Rgb(0.45f, 0.45f, 0.43f);
        return Opaque("Concrete", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var m = mottle.At(u, v);
            var c = grey * (0.72f + 0.4f * m) * (1f - 0.25f * Step(0.68f, 0.8f, m));
            c *= 0.9f + 0.2f * speckle.At(u, v);
            var (d, _) = pores.At(u, v);
            return c * (0.55f + 0.45f * Step(0.05f, 0.1f, d));
        });
    }

    /// <summary>Running-bond brick, eight courses of four, each brick its own shade, in pale mortar.</summary>
    public static Texture2D Brick(SynthRandom rng)
    {
        const int courses = 8, perCourse = 4;
        var shade = new Vector3[courses * perCourse];
        for (int i = 0; i < shade.Length; i++) shade[i] = Rgb(0.42f, 0.2f, 0.14f) * rng.Range(0.7f, 1.1f) + Rgb(0.03f, 0.02f, 0f) * rng.Next();
        var surface = new TileFractal(rng, 16, 3);
        var mortarNoise = new TileNoise(rng, 64);
        var mortar = Rgb(0.48f, 0.46f, 0.42f);
        return Opaque("Brick", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var course = Math.Min(courses - 1, (int)(v * courses));
            var shifted = u + (course % 2) * 0.5f / perCourse;
            var col = (int)((shifted - MathF.Floor(shifted)) * perCourse) % perCourse;
            var edge = MathF.Min(EdgeDistance(shifted, perCourse, Size), EdgeDistance(v, courses, Size));
            var face = shade[course * perCourse + col] * (0.75f + 0.4f * surface.At(u, v));
            return Mix(mortar * (0.8f + 0.3f * mortarNoise.At(u, v)), face, Step(1f, 2.2f, edge));
        });
    }
}
