using System.Runtime.CompilerServices;
using QuietHours.Engine.Rendering;
using QuietHours.World.Assets.Synth;
using static QuietHours.World.Assets.Textures.Paint;

namespace QuietHours.World.Assets.Textures;

/// <summary>Made things: brushed metal, and the static of a dead screen.</summary>
public static class HardwareTextures
{
    public const int Size = 256;
    public const int ScreenSize = 128;

    /// <summary>Brushed steel with scratches and creeping rust.</summary>
    public static Texture2D Metal(SynthRandom rng)
    {
        var brush = new TileNoise(rng, 4, 192);
        var rust = new TileFractal(rng, 3, 5);
        var scratches = new (float V, float From, float Length)[14];
        for (int i = 0; i < scratches.Length; i++) scratches[i] = (rng.Next(), rng.Next(), rng.Range(0.1f, 0.4f));
        var steel = Rgb(0.50f, 0.52f, 0.55f);
        var oxide = Rgb(0.34f, 0.17f, 0.08f);
        return Opaque("Metal", Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var c = steel * (0.8f + 0.25f * brush.At(u, v));
            foreach (var (sv, from, length) in scratches)
            {
                var along = u - from;
                along -= MathF.Floor(along);
                if (along < length && EdgeDistance(v - sv, 1, Size) < 0.6f) c *= 1.25f;
            }
            var r = rust.At(u, v);
            return Mix(c, oxide * (0.7f + 0.6f * r), Step(0.62f, 0.75f, r));
        });
    }

    /// <summary>Grey static with scan lines, for a screen that flickers; scroll or swap its offset to animate.</summary>
    public static Texture2D ScreenStatic(SynthRandom rng)
    {
        var grain = new float[ScreenSize * ScreenSize];
        for (int i = 0; i < grain.Length; i++) grain[i] = rng.Next();
        return Opaque("ScreenStatic", ScreenSize, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            int x = (int)(u * ScreenSize), y = (int)(v * ScreenSize);
            var g = grain[y * ScreenSize + x] * (y % 2 == 0 ? 1f : 0.7f);
            return Rgb(g, g, g * 1.05f) * 0.8f;
        });
    }
}
