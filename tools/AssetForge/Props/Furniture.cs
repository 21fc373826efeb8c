using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Props;

/// <summary>The furniture and props, one model each.</summary>
public static class Furniture
{
    public static IEnumerable<ModelSpec> All() =>
    [
        HouseFurniture.ChestOfDrawers(), HouseFurniture.Wardrobe(), HouseFurniture.PanelledDoor(), HouseFurniture.Bed(),
        HouseFurniture.Table(), HouseFurniture.Chair(), SmallProps.Lamp(), SmallProps.Cup(), SmallProps.Bottle(), SmallProps.Bin(),
        SmallProps.Curtain(), OutdoorProps.Fence(), OutdoorProps.Truck(), OutdoorProps.FuelPump(),
    ];
}
