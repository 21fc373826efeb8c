using System.Numerics;
using QuietHours.AssetForge.Kit;
using QuietHours.Engine.Core;
using static QuietHours.AssetForge.Creatures.Skeleton;

namespace QuietHours.AssetForge.Creatures;

/// <summary>
/// A creature's clips, keyed thirty times a second from poses in Euler degrees (negative pitch swings a limb
/// forward). Walk and run are timed to the creature's speed: a straight leg swinging A degrees each way moves its
/// planted foot 2·L·sin A back in half a period, so the period is 4·L·sin A / speed, and the planted foot moves
/// back at an even pace, so it stays put on the floor. The hips ride as high as the planted leg reaches, so that
/// foot keeps its height and both feet reach the floor at each contact, where the step event fires.
/// </summary>
public static class CreatureClips
{
    public const float KeyRate = 30f;
    public const string StepEvent = "StepSoundPlay";

    private delegate Vector3 Pose(string bone, float phase);

    public static IEnumerable<ClipSpec> All(CreatureDesign d, ModelSpec blueprint, Dictionary<string, int> bones)
    {
        yield return Idle(d, bones);
        yield return Stride(Walk, d, d.Walk, blueprint, bones);
        yield return Stride(Run, d, d.Run, blueprint, bones);
        yield return Catch(d, bones);
    }

    /// <summary>Seconds a stride of <paramref name="gait"/> takes at the creature's speed.</summary>
    public static float Period(CreatureDesign d, Gait gait) => 4 * d.LegLength * MathF.Sin(gait.LegSwing * MathX.Deg2Rad) / d.Speed;

    private static ClipSpec Stride(string name, CreatureDesign d, Gait g, ModelSpec blueprint, Dictionary<string, int> bones)
    {
        var period = Period(d, g);
        var clip = new ClipSpec(name, period, loop: true);
        Vector3 Pose(string bone, float phase)
        {
            var swing = MathF.Sin(2 * MathF.PI * phase);
            var leg = Leg(g, bone is LegL or ShinL or FootL ? phase : phase + 0.5f);
            return bone switch
            {
                LegL or LegR => new Vector3(leg.Thigh, 0, 0),
                ShinL or ShinR => new Vector3(leg.Knee, 0, 0),
                FootL or FootR => new Vector3(-(leg.Thigh + leg.Knee), 0, 0), // sole kept level
                Torso => new Vector3(d.Stoop + g.Lean, 5 * swing, 2 * swing),
                Head => new Vector3(g.HeadNod * MathF.Sin(4 * MathF.PI * phase) - g.Lean * 0.6f, -4 * swing, 0),
                ArmL => new Vector3(g.ArmRest + g.ArmSwing * swing, 0, -6),
                ArmR => new Vector3(g.ArmRest - g.ArmSwing * swing, 0, 6),
                ForearmL or ForearmR => new Vector3(-14 - 6 * MathF.Abs(swing), 0, 0),
                FingersL or FingersR => new Vector3(-18, 0, 0),
                Jaw => new Vector3(4, 0, 0),
                _ => Vector3.Zero,
            };
        }
        Key(clip, period, bones, Pose);
        // The hips ride on the planted leg: lowest at each contact, when both legs stand at the full swing.
        foreach (var bone in new[] { LegL, LegR, Torso })
        {
            var keys = new SortedDictionary<float, Vector3>();
            var rest = blueprint.Nodes[bones[bone]].Position;
            foreach (var t in Times(period))
            {
                var phase = t / period;
                var planted = Leg(g, phase).Planted ? Leg(g, phase) : Leg(g, phase + 0.5f);
                keys[t] = rest - new Vector3(0, Reach(d, 0, planted.Knee) - Reach(d, planted.Thigh, planted.Knee), 0);
            }
            clip.Positions[bones[bone]] = keys;
        }
        clip.Events.Add((period * 0.25f, StepEvent));
        clip.Events.Add((period * 0.75f, StepEvent));
        return clip;
    }

    /// <summary>Height of the hip above the ankle for a thigh angle and knee bend, in degrees.</summary>
    private static float Reach(CreatureDesign d, float thigh, float knee) =>
        d.Thigh * MathF.Cos(thigh * MathX.Deg2Rad) + d.Shin * MathF.Cos((thigh + knee) * MathX.Deg2Rad);

    /// <summary>
    /// One leg at a phase of its stride (contact at 0.25, lift-off at 0.75): planted, its foot moves back at an
    /// even pace (the sine of its angle runs linearly from -sin A to sin A); swinging, it eases forward with the
    /// knee lifting.
    /// </summary>
    private static (float Thigh, float Knee, bool Planted) Leg(Gait g, float phase)
    {
        var p = phase - MathF.Floor(phase);
        if (p < 0.25f) p += 1f;
        var sinA = MathF.Sin(g.LegSwing * MathX.Deg2Rad);
        if (p <= 0.75f)
        {
            var s = (p - 0.25f) / 0.5f * 2 - 1;
            return (MathF.Asin(s * sinA) * MathX.Rad2Deg, 4f, true);
        }
        var u = (p - 0.75f) / 0.5f;
        // The knee lifts early and is straight again before the heel comes down, so the reaching foot clears the floor.
        return (g.LegSwing * MathF.Cos(MathF.PI * u), 4f + g.KneeLift * MathF.Sin(MathF.PI * MathF.Min(1, u / 0.85f)), false);
    }

    private static ClipSpec Idle(CreatureDesign d, Dictionary<string, int> bones)
    {
        const float length = 4f;
        var clip = new ClipSpec(Skeleton.Idle, length, loop: true);
        Key(clip, length, bones, (bone, phase) =>
        {
            var breath = MathF.Sin(2 * MathF.PI * phase * 2);
            var look = MathF.Sin(2 * MathF.PI * phase);
            return bone switch
            {
                Torso => new Vector3(d.Stoop + 2 * breath, 0, 0),
                Head => new Vector3(6 + 3 * breath, 24 * look, 10 * MathF.Sin(2 * MathF.PI * phase * 3) * MathF.Max(0, look)),
                ArmL => new Vector3(-4 - 2 * breath, 0, -4),
                ArmR => new Vector3(-4 - 2 * breath, 0, 4),
                ForearmL or ForearmR => new Vector3(-10, 0, 0),
                FingersL => new Vector3(-25 - 20 * MathF.Max(0, MathF.Sin(2 * MathF.PI * phase * 4)), 0, 0),
                FingersR => new Vector3(-25 - 20 * MathF.Max(0, MathF.Sin(2 * MathF.PI * (phase * 4 + 0.3f))), 0, 0),
                Jaw => new Vector3(3 + 3 * breath, 0, 0),
                _ => Vector3.Zero,
            };
        });
        return clip;
    }

    /// <summary>The lunge and hold of a catch. The game replays its first frame while the catch lasts, so that frame is the whole grab.</summary>
    private static ClipSpec Catch(CreatureDesign d, Dictionary<string, int> bones)
    {
        const float length = 0.8f;
        var clip = new ClipSpec(Skeleton.Catch, length, loop: false);
        Key(clip, length, bones, (bone, phase) =>
        {
            var shake = MathF.Sin(2 * MathF.PI * phase * 3);
            return bone switch
            {
                // Leaning in with the face turned up to the caught player's eyes, arms spread round them.
                Torso => new Vector3(d.Stoop + 8, 0, 0),
                Head => new Vector3(-d.Stoop - 22, 0, 14 + 4 * shake),
                Jaw => new Vector3(28 + 4 * shake, 0, 0),
                ArmL => new Vector3(-80, -32, -10),
                ArmR => new Vector3(-76, 32, 10),
                ForearmL or ForearmR => new Vector3(-35, 0, 0),
                HandL or HandR => new Vector3(10, 0, 0),
                FingersL or FingersR => new Vector3(-40 - 10 * shake, 0, 0),
                LegL => new Vector3(-20, 0, 0),
                LegR => new Vector3(15, 0, 0),
                ShinL => new Vector3(25, 0, 0),
                ShinR => new Vector3(10, 0, 0),
                FootL => new Vector3(-5, 0, 0),
                FootR => new Vector3(-25, 0, 0),
                _ => Vector3.Zero,
            };
        });
        return clip;
    }

    private static void Key(ClipSpec clip, float length, Dictionary<string, int> bones, Pose pose)
    {
        foreach (var (bone, node) in bones)
        {
            var keys = new SortedDictionary<float, Quaternion>();
            foreach (var t in Times(length)) keys[t] = MathX.FromEuler(pose(bone, t / length));
            clip.Rotations[node] = keys;
        }
    }

    private static IEnumerable<float> Times(float length)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(length * KeyRate));
        for (int i = 0; i <= steps; i++) yield return length * i / steps;
    }
}
