using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Props;

/// <summary>The props' surfaces, on the game's tileable textures.</summary>
public static class Surfaces
{
    public static readonly Surface DarkWood = Surface.Of("dark wood", 0.42f, 0.28f, 0.2f, "Wood", tiling: 1.5f, roughness: 0.6f);
    public static readonly Surface PaintedWood = Surface.Of("painted wood", 0.72f, 0.69f, 0.6f, "Wood", tiling: 1f, roughness: 0.5f);
    public static readonly Surface Brass = Surface.Of("brass", 0.7f, 0.55f, 0.25f, "Metal", tiling: 4f, roughness: 0.3f, metallic: 1f);
    public static readonly Surface Iron = Surface.Of("iron", 0.32f, 0.32f, 0.34f, "Metal", tiling: 2f, roughness: 0.5f, metallic: 1f);
    public static readonly Surface Linen = Surface.Of("linen", 0.78f, 0.75f, 0.68f, "Fabric", tiling: 2f);
    public static readonly Surface Blanket = Surface.Of("blanket", 0.3f, 0.33f, 0.48f, "Fabric", tiling: 3f);
    public static readonly Surface Velvet = Surface.Of("curtain velvet", 0.42f, 0.1f, 0.1f, "Fabric", tiling: 2f);
    public static readonly Surface Shade = Surface.Of("lamp shade", 0.85f, 0.75f, 0.55f, "Fabric", tiling: 4f);
    public static readonly Surface Bulb = Surface.Glow("bulb", 1f, 0.85f, 0.55f);
    public static readonly Surface China = Surface.Of("china", 0.88f, 0.86f, 0.8f, roughness: 0.2f);
    public static readonly Surface Glass = Surface.Of("bottle glass", 0.2f, 0.35f, 0.25f, roughness: 0.1f);
    public static readonly Surface Tin = Surface.Of("tin", 0.45f, 0.46f, 0.48f, "Metal", tiling: 2f, roughness: 0.4f, metallic: 1f);
    public static readonly Surface Weathered = Surface.Of("weathered wood", 0.45f, 0.4f, 0.33f, "Wood", tiling: 1f);
    public static readonly Surface TruckPaint = Surface.Of("truck paint", 0.28f, 0.38f, 0.3f, "Metal", tiling: 1f, roughness: 0.45f, metallic: 0.3f);
    public static readonly Surface Rubber = Surface.Of("rubber", 0.06f, 0.06f, 0.06f, roughness: 0.9f);
    public static readonly Surface DarkGlass = Surface.Of("dark glass", 0.05f, 0.07f, 0.09f, roughness: 0.05f);
    public static readonly Surface Chrome = Surface.Of("chrome", 0.7f, 0.7f, 0.72f, "Metal", tiling: 3f, roughness: 0.2f, metallic: 1f);
    public static readonly Surface HeadLamp = Surface.Glow("head lamp", 1f, 0.95f, 0.8f);
    public static readonly Surface PumpRed = Surface.Of("pump red", 0.55f, 0.1f, 0.08f, "Metal", tiling: 1f, roughness: 0.5f, metallic: 0.2f);
    public static readonly Surface Dial = Surface.Glow("pump dial", 0.5f, 0.46f, 0.32f);
}
