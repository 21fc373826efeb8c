using System.Numerics;
using QuietHours.Engine.Rendering;

namespace QuietHours.World.Level.Look;

/// <summary>
/// The surfaces of the game scene, one shared material per surface kind and area, so that the look of the
/// whole level is tuned here: house warm and dim (wallpaper, wood), park cold and green at night (grass,
/// asphalt, bark), coffee shop hard and pale (tiles, steel, vinyl).
/// </summary>
public static class Palette
{
    // House.
    public static readonly Material Floorboards = Flat("floorboards", 0.30f, 0.19f, 0.11f);
    public static readonly Material WallpaperRose = Flat("wallpaper rose", 0.42f, 0.30f, 0.27f);
    public static readonly Material WallpaperGreen = Flat("wallpaper green", 0.26f, 0.31f, 0.24f);
    public static readonly Material WallpaperOchre = Flat("wallpaper ochre", 0.45f, 0.37f, 0.22f);
    public static readonly Material Plaster = Flat("plaster", 0.36f, 0.33f, 0.30f);
    public static readonly Material Ceiling = Flat("ceiling", 0.28f, 0.26f, 0.24f);
    public static readonly Material DarkWood = Flat("dark wood", 0.19f, 0.11f, 0.07f);
    public static readonly Material PaintedWood = Flat("painted wood", 0.50f, 0.47f, 0.40f);
    public static readonly Material RawTimber = Flat("raw timber", 0.36f, 0.27f, 0.17f);
    public static readonly Material KitchenTiles = Flat("kitchen tiles", 0.46f, 0.46f, 0.42f);
    public static readonly Material Rug = Flat("rug", 0.35f, 0.09f, 0.08f);
    public static readonly Material Linen = Flat("linen", 0.55f, 0.52f, 0.45f);
    public static readonly Material Blanket = Flat("blanket", 0.20f, 0.22f, 0.32f);
    public static readonly Material Upholstery = Flat("upholstery", 0.27f, 0.20f, 0.14f);
    public static readonly Material Brick = Flat("brick", 0.36f, 0.17f, 0.12f);
    public static readonly Material Soot = Flat("soot", 0.05f, 0.04f, 0.04f);
    public static readonly Material Iron = Flat("iron", 0.20f, 0.20f, 0.21f);
    public static readonly Material Brass = Flat("brass", 0.55f, 0.42f, 0.18f);
    public static readonly Material Rope = Flat("rope", 0.55f, 0.45f, 0.28f);
    public static readonly Material Paper = Flat("paper", 0.80f, 0.76f, 0.64f);
    public static readonly Material Chain = Flat("chain", 0.42f, 0.42f, 0.44f);
    public static readonly Material Dust = Flat("dust sheet", 0.62f, 0.60f, 0.55f);
    public static readonly Material Moonlit = Glow("moonlit glass", 0.10f, 0.14f, 0.22f);
    public static readonly Material Frost = Glow("frost", 0.55f, 0.70f, 0.85f);
    public static readonly Material Ember = Glow("embers", 0.9f, 0.25f, 0.05f);

    // Outdoors.
    public static readonly Material Grass = Flat("grass", 0.10f, 0.17f, 0.08f);
    public static readonly Material Soil = Flat("soil", 0.16f, 0.12f, 0.08f);
    public static readonly Material Asphalt = Flat("asphalt", 0.13f, 0.13f, 0.14f);
    public static readonly Material Gravel = Flat("gravel", 0.30f, 0.29f, 0.26f);
    public static readonly Material Bark = Flat("bark", 0.16f, 0.11f, 0.08f);
    public static readonly Material Leaves = Flat("leaves", 0.07f, 0.13f, 0.07f);
    public static readonly Material Hedge = Flat("hedge", 0.05f, 0.11f, 0.05f);
    public static readonly Material Stone = Flat("stone", 0.33f, 0.33f, 0.31f);
    public static readonly Material Water = Flat("water", 0.04f, 0.07f, 0.09f);
    public static readonly Material RustedMetal = Flat("rusted metal", 0.35f, 0.19f, 0.10f);
    public static readonly Material PaintedMetal = Flat("painted metal", 0.20f, 0.30f, 0.24f);
    public static readonly Material LampGlow = Glow("lamp glow", 1.0f, 0.75f, 0.40f);
    public static readonly Material Sky = new() { Name = "night clouds", Color = new Vector4(0.07f, 0.08f, 0.11f, 1f), Unlit = true };

    // Coffee shop.
    public static readonly Material FloorTiles = Flat("floor tiles", 0.52f, 0.53f, 0.52f);
    public static readonly Material WallTiles = Flat("wall tiles", 0.62f, 0.66f, 0.66f);
    public static readonly Material Steel = Flat("steel", 0.48f, 0.50f, 0.52f);
    public static readonly Material Vinyl = Flat("vinyl", 0.42f, 0.10f, 0.09f);
    public static readonly Material Laminate = Flat("laminate", 0.60f, 0.55f, 0.46f);
    public static readonly Material Counter = Flat("counter", 0.20f, 0.22f, 0.24f);
    public static readonly Material Fluorescent = Glow("fluorescent tube", 0.85f, 0.95f, 1.0f);
    public static readonly Material Screen = new() { Name = "screen", Color = new Vector4(0.35f, 0.42f, 0.48f, 1f), Emission = new Vector3(0.22f, 0.3f, 0.35f), Unlit = true };
    public static readonly Material RedLamp = Glow("red lamp", 1.0f, 0.12f, 0.08f);
    public static readonly Material GreenLamp = Glow("green lamp", 0.15f, 1.0f, 0.3f);

    // Figures.
    public static readonly Material Skin = Flat("skin", 0.55f, 0.45f, 0.38f);
    public static readonly Material Cloth = Flat("cloth", 0.22f, 0.20f, 0.18f);
    public static readonly Material Shirt = Flat("shirt", 0.45f, 0.40f, 0.32f);
    public static readonly Material Void = new() { Name = "void", Color = new Vector4(0, 0, 0, 1), Unlit = true };

    public static Material Flat(string name, float r, float g, float b) => new() { Name = name, Color = new Vector4(r, g, b, 1f) };

    /// <summary>A self-lit surface that ignores lights and fog: bulbs, glass with light behind it.</summary>
    public static Material Glow(string name, float r, float g, float b) =>
        new() { Name = name, Color = new Vector4(r, g, b, 1f), Emission = new Vector3(r, g, b), Unlit = true };
}
