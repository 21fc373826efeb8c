using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Props;

/// <summary>The furniture and props, one model each.</summary>
public static class Furniture
{
    public static IEnumerable<ModelSpec> All() => [];
}
