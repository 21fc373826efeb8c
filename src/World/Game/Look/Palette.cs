using System.Numerics;
using QuietHours.Engine.Rendering;
using QuietHours.World.Assets.Textures;
using QuietHours.World.Building;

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
    public static readonly Material Frost = Glow("frost", 0.22f, 0.3f, 0.38f);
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
    /// <summary>The groundskeepers' faded orange: light enough to read by one lamp at night.</summary>
    public static readonly Material TruckPaint = Flat("faded truck paint", 0.66f, 0.40f, 0.16f);
    public static readonly Material LampGlow = Glow("lamp glow", 1.0f, 0.75f, 0.40f);
    public static readonly Material Sky = new() { Name = "night clouds", Color = new Vector4(1.4f, 1.5f, 1.8f, 1f), Emission = new Vector3(0.05f, 0.06f, 0.08f) };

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

    private static readonly object Gate = new();
    private static bool _textured;

    /// <summary>
    /// Puts the generated textures on the surfaces that have one, with the tint that turns the texture's own
    /// colour into the surface's, and registers how large one repeat of each is. The first call does it.
    /// </summary>
    public static void Texture(TextureLibrary t)
    {
        lock (Gate)
        {
            if (_textured) return;
            _textured = true;
            Put(Floorboards, t.Wood, 0.9f, 0.95f, 1.0f, 0.6f);
            Put(DarkWood, t.Wood, 0.55f, 0.5f, 0.55f, 0.8f);
            Put(RawTimber, t.Wood, 1.0f, 1.1f, 1.2f, 0.9f);
            Put(PaintedWood, t.Wood, 1.5f, 2.0f, 2.6f, 0.9f);
            Put(WallpaperRose, t.Wallpaper, 1.3f, 0.82f, 0.95f, 0.9f);
            Put(WallpaperGreen, t.Wallpaper, 0.8f, 0.9f, 0.85f, 0.9f);
            Put(WallpaperOchre, t.Wallpaper, 1.35f, 1.05f, 0.75f, 0.9f);
            Put(Plaster, t.Plaster, 1f, 1f, 1f, 2f);
            Put(Ceiling, t.Plaster, 0.8f, 0.78f, 0.76f, 2f);
            Put(KitchenTiles, t.Tiles, 0.85f, 0.85f, 0.82f, 0.8f);
            Put(Rug, t.Fabric, 1.4f, 0.45f, 0.4f, 0.6f);
            Put(Upholstery, t.Fabric, 0.9f, 0.7f, 0.55f, 0.6f);
            Put(Blanket, t.Fabric, 0.7f, 0.75f, 1.0f, 0.6f);
            Put(Brick, t.Brick, 1f, 1f, 1f, 1.2f);
            Put(Grass, t.Grass, 1f, 1f, 1f, 2.5f);
            Put(Soil, t.Dirt, 1f, 1f, 1f, 2f);
            Put(Asphalt, t.Asphalt, 1f, 1f, 1f, 3f);
            Put(Gravel, t.Dirt, 1.6f, 1.55f, 1.45f, 2f);
            Put(Stone, t.Concrete, 1f, 1f, 1f, 2f);
            Put(FloorTiles, t.Tiles, 0.95f, 0.95f, 0.95f, 1.2f);
            Put(WallTiles, t.Tiles, 1.1f, 1.15f, 1.15f, 0.8f);
            Put(Steel, t.Metal, 1.1f, 1.1f, 1.15f, 1f);
            Put(PaintedMetal, t.Metal, 0.5f, 0.75f, 0.6f, 1f);
            Put(RustedMetal, t.Metal, 0.9f, 0.55f, 0.35f, 1f);
            Put(Iron, t.Metal, 0.5f, 0.5f, 0.52f, 1f);
        }
    }

    private static void Put(Material m, Texture2D texture, float r, float g, float b, float metres)
    {
        m.Texture = texture;
        m.Color = new Vector4(r, g, b, 1f);
        SurfaceTiling.Register(m, metres);
    }

    public static Material Flat(string name, float r, float g, float b) => new() { Name = name, Color = new Vector4(r, g, b, 1f) };

    /// <summary>A self-lit surface that ignores lights and fog: bulbs, glass with light behind it.</summary>
    public static Material Glow(string name, float r, float g, float b) =>
        new() { Name = name, Color = new Vector4(r, g, b, 1f), Emission = new Vector3(r, g, b), Unlit = true };
}
