using System.Numerics;
using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Creatures;

/// <summary>
/// The build of one creature: limb lengths and thicknesses, stance, surfaces, its head and its gait. Every
/// creature shares one bone layout (<see cref="Skeleton"/>), so the scenes' own clips can move any of them.
/// <see cref="Skirt"/> is the length of a coat's or dress's skirt below the hips (0 for none).
/// <see cref="Speed"/> is its agent's speed in metres a second; its walk and run are timed to it so that a
/// planted foot keeps still on the floor.
/// </summary>
public sealed record CreatureDesign(
    string Name,
    float Speed,
    float HipWidth, float Thigh, float Shin, float Ankle,
    float TorsoLength, float ShoulderWidth, float ChestWidth, float ChestDepth, float Stoop, float Neck, float Skirt,
    float UpperArm, float Forearm, float Palm, float Finger,
    float LimbRadius,
    Surface Skin, Surface Cloth, Surface Dark, Surface Eye,
    Action<HeadKit> Head,
    Gait Walk, Gait Run)
{
    public float HipHeight => Thigh + Shin + Ankle;
    public float LegLength => Thigh + Shin;
}

/// <summary>
/// A stride: leg swing each way (degrees), knee lift, arm swing and rest, torso lean. The period follows from
/// the swing and the speed (see <see cref="CreatureClips"/>).
/// </summary>
public sealed record Gait(float LegSwing, float KneeLift, float ArmSwing, float ArmRest, float Lean, float HeadNod);

/// <summary>What a head builder draws on: meshes in the head bone's space (face towards +Z), by surface, and the jaw's.</summary>
public sealed class HeadKit(CreatureDesign design)
{
    public CreatureDesign Design { get; } = design;
    public List<(MeshBuilder Mesh, Surface Surface)> Head { get; } = new();
    public List<(MeshBuilder Mesh, Surface Surface)> Jaw { get; } = new();
    /// <summary>Where the jaw bone sits in the head's space.</summary>
    public Vector3 JawPivot { get; set; } = new(0, 0.08f, 0.04f);
}
