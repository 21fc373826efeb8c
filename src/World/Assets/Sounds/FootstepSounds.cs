using System.Runtime.CompilerServices;
using QuietHours.World.Assets.Synth;

namespace QuietHours.World.Assets.Sounds;

/// <summary>Feet: the player's steps on each surface, the landing and the jump, the walking loop, and the enemy's heavy tread.</summary>
public static class FootstepSounds
{
    public const float WalkStepInterval = 0.5f;
    private const int WalkLoopSteps = 4;

    public static float[] Step(SynthRandom rng, Surface surface)
    {
        var buf = Pcm.Buffer(0.4f);
        AddStep(buf, rng, 0.003f, surface, 1f);
        ApplyRoom(buf, surface);
        return Signal.FinishOneShot(buf, 0.8f);
    }

    /// <summary>Steps at a steady pace on wooden boards, folded into a seamless loop for as long as the player walks.</summary>
    public static float[] WalkLoop(SynthRandom rng)
    {
        var length = Pcm.Samples(WalkStepInterval * WalkLoopSteps);
        var buf = new float[length + Pcm.Samples(0.5f)];
        for (int k = 0; k < WalkLoopSteps; k++)
            AddStep(buf, rng, 0.02f + k * WalkStepInterval + rng.Range(-0.01f, 0.01f), Surface.Wood, k % 2 == 0 ? 1f : 0.85f);
        ApplyRoom(buf, Surface.Wood);
        return Signal.LoopByFolding(buf, length, 0.75f);
    }

    public static float[] Land(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.7f);
        SoundParts.Thump(buf, 0.003f, 120f, 45f, 0.08f, 1f);
        SoundParts.Burst(buf, rng, 0.003f, 320f, 0.8f, 0.002f, 0.06f, 0.8f);
        SoundParts.Burst(buf, rng, 0.01f, 3800f, 0.7f, 0.01f, 0.05f, 0.2f);
        Reverb.Apply(buf, 0.35f, 0.6f, 0.25f);
        return Signal.FinishOneShot(buf, 0.85f);
    }

    /// <summary>Cloth and breath as the player pushes off.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Jump(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.4f);
        var f = Biquad.BandPass(800f, 1.2f);
        for (int i = 0, end = Pcm.Samples(0.32f); i < end; i++)
        {
            var t = i * Pcm.Dt;
            if (i % 32 == 0) f.SetBandPass(800f + 2200f * (t / 0.32f), 1.2f);
            buf[i] += f.Process(rng.Signed()) * Envelope.Swell(t, 0.08f, 0.06f, 0.18f);
        }
        SoundParts.Burst(buf, rng, 0.02f, 1300f, 2f, 0.04f, 0.06f, 0.35f);
        return Signal.FinishOneShot(buf, 0.6f);
    }

    /// <summary>A heavy, dragging tread; each variant differs in weight, drag and timbre.</summary>
    public static float[] EnemyStep(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.8f);
        var weight = rng.Range(0.85f, 1.15f);
        SoundParts.Thump(buf, 0.003f, 110f * weight, 45f * weight, rng.Range(0.05f, 0.075f), 0.7f);
        SoundParts.Burst(buf, rng, 0.003f, rng.Range(220f, 320f), 1f, 0.003f, 0.05f, 1.1f);
        SoundParts.Burst(buf, rng, 0.005f, rng.Range(650f, 850f), 1f, 0.001f, 0.03f, 0.45f);
        SoundParts.Scrape(buf, rng, rng.Range(0.05f, 0.09f), rng.Range(0.18f, 0.32f), rng.Range(600f, 1000f), 0.22f);
        if (rng.Next() < 0.5f) SoundParts.Creak(buf, rng, 0.04f, 0.2f, 60f, 25f, 0.12f);
        Reverb.Apply(buf, 0.6f, 0.55f, 0.3f);
        return Signal.FinishOneShot(buf, 0.9f);
    }

    private static void AddStep(float[] buf, SynthRandom rng, float at, Surface surface, float level)
    {
        var v = rng.Range(0.9f, 1.1f);
        switch (surface)
        {
            case Surface.Wood:
                SoundParts.Thump(buf, at, 150f * v, 80f * v, 0.022f, 0.5f * level);
                SoundParts.Burst(buf, rng, at, 520f * v, 2f, 0.001f, 0.03f, 1.2f * level);
                SoundParts.Burst(buf, rng, at + 0.003f, 1100f * v, 1.5f, 0.001f, 0.015f, 0.4f * level);
                SoundParts.Burst(buf, rng, at + 0.01f, 2600f * v, 1f, 0.002f, 0.008f, 0.25f * level);
                if (rng.Next() < 0.35f) SoundParts.Creak(buf, rng, at + 0.02f, 0.12f, 260f, 140f, 0.1f * level);
                break;
            case Surface.Tiles:
                SoundParts.Burst(buf, rng, at, 3600f * v, 1.5f, 0.0005f, 0.006f, 0.9f * level);
                SoundParts.Burst(buf, rng, at + 0.004f, 1250f * v, 3f, 0.0008f, 0.012f, 0.5f * level);
                SoundParts.Thump(buf, at, 210f * v, 110f * v, 0.015f, 0.4f * level);
                break;
            case Surface.Grass:
                SoundParts.Crunch(buf, rng, at, 0.16f, 3000f * v, 2500f, 0.5f * level);
                SoundParts.Burst(buf, rng, at, 2800f * v, 0.8f, 0.02f, 0.06f, 0.45f * level);
                SoundParts.Burst(buf, rng, at, 900f * v, 1f, 0.01f, 0.05f, 0.3f * level);
                SoundParts.Thump(buf, at, 90f * v, 50f * v, 0.03f, 0.3f * level);
                break;
        }
    }

    private static void ApplyRoom(float[] buf, Surface surface)
    {
        switch (surface)
        {
            case Surface.Wood: Reverb.Apply(buf, 0.3f, 0.6f, 0.15f); break;
            case Surface.Tiles: Reverb.Apply(buf, 0.55f, 0.3f, 0.3f); break;
            case Surface.Grass: break; // outdoors: nothing to bounce off
        }
    }
}
