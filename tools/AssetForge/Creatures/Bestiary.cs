using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Creatures;

/// <summary>The three creatures, one an area, and the garden's hanged man: their builds, faces, colours and gaits.</summary>
public static class Bestiary
{
    private static readonly Surface Soot = Surface.Of("soot", 0.05f, 0.04f, 0.04f);

    /// <summary>The house's: very tall and stooped, arms past its knees, a long coat, and that grin.</summary>
    public static readonly CreatureDesign Grinner = new("grinner", Speed: 1.9f,
        HipWidth: 0.12f, Thigh: 0.55f, Shin: 0.52f, Ankle: 0.07f,
        TorsoLength: 0.62f, ShoulderWidth: 0.22f, ChestWidth: 0.4f, ChestDepth: 0.22f, Stoop: 18f, Neck: 0.14f, Skirt: 0.5f,
        UpperArm: 0.44f, Forearm: 0.44f, Palm: 0.1f, Finger: 0.16f, LimbRadius: 0.05f,
        Skin: Surface.Of("pale skin", 0.62f, 0.6f, 0.55f, roughness: 0.6f), Cloth: Surface.Of("long coat", 0.22f, 0.19f, 0.17f, "Fabric", tiling: 3f),
        Dark: Soot, Eye: Surface.Glow("red eye", 1f, 0.15f, 0.08f), Head: Faces.Grinner,
        Walk: new Gait(LegSwing: 24, KneeLift: 40, ArmSwing: 12, ArmRest: -6, Lean: 0, HeadNod: 3),
        Run: new Gait(LegSwing: 17, KneeLift: 55, ArmSwing: 8, ArmRest: -65, Lean: 16, HeadNod: 5));

    /// <summary>The park's: low, broad and hunched in an oilskin, big-handed, a sack over its head with one eye.</summary>
    public static readonly CreatureDesign Sackhead = new("sackhead", Speed: 1.8f,
        HipWidth: 0.15f, Thigh: 0.42f, Shin: 0.4f, Ankle: 0.08f,
        TorsoLength: 0.6f, ShoulderWidth: 0.3f, ChestWidth: 0.62f, ChestDepth: 0.4f, Stoop: 32f, Neck: 0.08f, Skirt: 0f,
        UpperArm: 0.38f, Forearm: 0.36f, Palm: 0.13f, Finger: 0.1f, LimbRadius: 0.075f,
        Skin: Surface.Of("grey skin", 0.3f, 0.33f, 0.28f, roughness: 0.7f), Cloth: Surface.Of("oilskin", 0.2f, 0.26f, 0.15f, roughness: 0.5f),
        Dark: Soot, Eye: Surface.Glow("yellow eye", 1f, 0.8f, 0.3f), Head: Faces.Sack,
        Walk: new Gait(LegSwing: 20, KneeLift: 35, ArmSwing: 14, ArmRest: -10, Lean: 0, HeadNod: 4),
        Run: new Gait(LegSwing: 15, KneeLift: 50, ArmSwing: 10, ArmRest: -50, Lean: 12, HeadNod: 6));

    /// <summary>The coffee shop's: slender and upright in a long dark-red dress, a long neck and a cracked doll's face.</summary>
    public static readonly CreatureDesign Porcelain = new("porcelain", Speed: 1.9f,
        HipWidth: 0.1f, Thigh: 0.5f, Shin: 0.5f, Ankle: 0.06f,
        TorsoLength: 0.55f, ShoulderWidth: 0.19f, ChestWidth: 0.32f, ChestDepth: 0.2f, Stoop: 4f, Neck: 0.26f, Skirt: 0.62f,
        UpperArm: 0.32f, Forearm: 0.3f, Palm: 0.08f, Finger: 0.09f, LimbRadius: 0.04f,
        Skin: Surface.Of("porcelain", 0.86f, 0.83f, 0.78f, roughness: 0.25f), Cloth: Surface.Of("dress", 0.45f, 0.08f, 0.1f, "Fabric", tiling: 3f),
        Dark: Surface.Of("ink", 0.04f, 0.03f, 0.03f), Eye: Surface.Glow("pale eye", 0.6f, 0.8f, 1f), Head: Faces.Porcelain,
        Walk: new Gait(LegSwing: 22, KneeLift: 38, ArmSwing: 10, ArmRest: -4, Lean: 0, HeadNod: 2),
        Run: new Gait(LegSwing: 16, KneeLift: 52, ArmSwing: 6, ArmRest: -80, Lean: 10, HeadNod: 3));

    /// <summary>The man hanged from the garden tree: an ordinary build in shirt sleeves, hands slack, eyes shut.</summary>
    public static readonly CreatureDesign Hanged = new("hanged", Speed: 1.4f,
        HipWidth: 0.1f, Thigh: 0.45f, Shin: 0.43f, Ankle: 0.07f,
        TorsoLength: 0.55f, ShoulderWidth: 0.21f, ChestWidth: 0.4f, ChestDepth: 0.26f, Stoop: 4f, Neck: 0.12f, Skirt: 0f,
        UpperArm: 0.3f, Forearm: 0.27f, Palm: 0.09f, Finger: 0.08f, LimbRadius: 0.055f,
        Skin: Surface.Of("grey skin", 0.5f, 0.5f, 0.52f, roughness: 0.7f), Cloth: Surface.Of("shirt", 0.5f, 0.45f, 0.36f, "Fabric", tiling: 3f),
        Dark: Soot, Eye: Soot, Head: Faces.Sleeper,
        Walk: new Gait(LegSwing: 20, KneeLift: 35, ArmSwing: 12, ArmRest: -4, Lean: 0, HeadNod: 2),
        Run: new Gait(LegSwing: 16, KneeLift: 50, ArmSwing: 10, ArmRest: -20, Lean: 8, HeadNod: 3));

    /// <summary>The enemies, one an area.</summary>
    public static readonly CreatureDesign[] All = [Grinner, Sackhead, Porcelain];
}
