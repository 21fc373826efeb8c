namespace QuietHours.AssetForge.Creatures;

/// <summary>
/// The bone names every creature has: legs and torso under the rig, the head and the arms on the torso, as
/// the scenes' clips name them.
/// </summary>
public static class Skeleton
{
    public const string LegL = "LegL", ShinL = "ShinL", FootL = "FootL", LegR = "LegR", ShinR = "ShinR", FootR = "FootR";
    public const string Torso = "Torso", Head = "Head", Jaw = "Jaw";
    public const string ArmL = "ArmL", ForearmL = "ForearmL", HandL = "HandL", FingersL = "FingersL";
    public const string ArmR = "ArmR", ForearmR = "ForearmR", HandR = "HandR", FingersR = "FingersR";
    /// <summary>The top node, the bones' common parent; the same name on every creature, so paths do not depend on which.</summary>
    public const string Rig = "Rig";
    /// <summary>The node that carries the skinned mesh (not a bone).</summary>
    public const string Body = "Body";

    /// <summary>The clips every creature has, by the names the game asks for.</summary>
    public const string Idle = "idle", Walk = "walk", Run = "run", Catch = "catch";
    public static readonly string[] Clips = [Idle, Walk, Run, Catch];
}
