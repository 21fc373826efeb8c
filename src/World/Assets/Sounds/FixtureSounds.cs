using QuietHours.World.Assets.Synth;

namespace QuietHours.World.Assets.Sounds;

/// <summary>Things in the house that move: doors, drawers, the hatch, keys and locks.</summary>
public static class FixtureSounds
{
    public static float[] DoorOpen(SynthRandom rng)
    {
        var buf = Pcm.Buffer(1.6f);
        Latch(buf, rng, 0.02f, 0.25f);
        SoundParts.Creak(buf, rng, 0.09f, 1.1f, rng.Range(35f, 50f), rng.Range(140f, 190f), 1f);
        SoundParts.Scrape(buf, rng, 0.1f, 1.0f, 300f, 0.08f); // air moved by the door
        Reverb.Apply(buf, 0.55f, 0.5f, 0.3f);
        return Signal.FinishOneShot(buf, 0.85f);
    }

    public static float[] DoorClose(SynthRandom rng)
    {
        var buf = Pcm.Buffer(1.5f);
        SoundParts.Creak(buf, rng, 0f, 0.35f, rng.Range(120f, 150f), 60f, 0.5f);
        SoundParts.Thump(buf, 0.4f, 85f, 45f, 0.07f, 1f);
        SoundParts.Burst(buf, rng, 0.4f, 420f, 0.9f, 0.001f, 0.05f, 0.75f);
        Latch(buf, rng, 0.42f, 0.6f);
        Reverb.Apply(buf, 0.7f, 0.45f, 0.35f);
        return Signal.FinishOneShot(buf, 0.9f);
    }

    public static float[] DrawerOpen(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.9f);
        SoundParts.Scrape(buf, rng, 0.01f, 0.45f, rng.Range(620f, 780f), 0.7f);
        Rattle(buf, rng, 0.05f, 0.4f, 5);
        SoundParts.Thump(buf, 0.47f, 190f, 120f, 0.02f, 0.45f);
        Reverb.Apply(buf, 0.35f, 0.6f, 0.2f);
        return Signal.FinishOneShot(buf, 0.8f);
    }

    public static float[] DrawerClose(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.8f);
        SoundParts.Scrape(buf, rng, 0.01f, 0.3f, rng.Range(540f, 660f), 0.6f);
        SoundParts.Thump(buf, 0.32f, 160f, 90f, 0.03f, 0.85f);
        SoundParts.Burst(buf, rng, 0.32f, 900f, 1.2f, 0.001f, 0.02f, 0.5f);
        Rattle(buf, rng, 0.33f, 0.15f, 3);
        Reverb.Apply(buf, 0.35f, 0.6f, 0.2f);
        return Signal.FinishOneShot(buf, 0.85f);
    }

    /// <summary>A heavy lid: a long groan, the fall, and metal fittings ringing in a large space.</summary>
    public static float[] Hatch(SynthRandom rng)
    {
        var buf = Pcm.Buffer(2.6f);
        SoundParts.Creak(buf, rng, 0.02f, 0.9f, 14f, 42f, 0.6f, body: 0.6f);
        SoundParts.Thump(buf, 1.0f, 70f, 34f, 0.12f, 1f);
        SoundParts.Burst(buf, rng, 1.0f, 220f, 0.8f, 0.002f, 0.08f, 0.8f);
        SoundParts.Ping(buf, 1.01f, 910f, 0.2f, 0.18f);
        SoundParts.Ping(buf, 1.03f, 1370f, 0.15f, 0.1f);
        Reverb.Apply(buf, 0.85f, 0.4f, 0.45f);
        return Signal.FinishOneShot(buf, 0.9f);
    }

    /// <summary>A key going in and turning: a scrape, two tumblers, the bolt.</summary>
    public static float[] KeyTurn(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.75f);
        SoundParts.Scrape(buf, rng, 0.01f, 0.12f, 4200f, 0.3f);
        Click(buf, rng, 0.18f, 4200f, 0.7f);
        Click(buf, rng, 0.26f, 3900f, 0.6f);
        SoundParts.Thump(buf, 0.4f, 320f, 200f, 0.02f, 0.6f);
        SoundParts.Burst(buf, rng, 0.4f, 1500f, 1.5f, 0.0005f, 0.02f, 0.5f);
        Reverb.Apply(buf, 0.3f, 0.4f, 0.15f);
        return Signal.FinishOneShot(buf, 0.8f);
    }

    /// <summary>A padlock's shackle springing open.</summary>
    public static float[] LockClick(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.4f);
        Click(buf, rng, 0.005f, 3500f, 1f);
        SoundParts.Ping(buf, 0.006f, 2800f, 0.03f, 0.5f);
        SoundParts.Ping(buf, 0.012f, 4100f, 0.02f, 0.3f);
        SoundParts.Thump(buf, 0.006f, 400f, 260f, 0.01f, 0.3f);
        return Signal.FinishOneShot(buf, 0.8f);
    }

    private static void Latch(float[] buf, SynthRandom rng, float at, float amp)
    {
        Click(buf, rng, at, 3000f, amp);
        SoundParts.Ping(buf, at, 2500f, 0.012f, amp * 0.6f);
    }

    private static void Click(float[] buf, SynthRandom rng, float at, float hz, float amp)
    {
        SoundParts.Burst(buf, rng, at, hz, 2f, 0.0003f, 0.004f, amp);
        SoundParts.Ping(buf, at, hz * 1.1f, 0.006f, amp * 0.4f);
    }

    /// <summary>Small things knocking about inside a drawer.</summary>
    private static void Rattle(float[] buf, SynthRandom rng, float from, float span, int count)
    {
        for (int i = 0; i < count; i++)
            SoundParts.Ping(buf, from + rng.Next() * span, rng.Range(1200f, 3200f), rng.Range(0.01f, 0.03f), rng.Range(0.05f, 0.15f));
    }
}
