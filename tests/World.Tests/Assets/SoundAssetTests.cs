using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.World.Assets;
using QuietHours.World.Assets.Sounds;
using static QuietHours.World.Tests.Assets.ClipMeasures;

namespace QuietHours.World.Tests.Assets;

public class SoundAssetTests
{
    private static readonly SoundLibrary Sounds = GameAssets.Create(11).Sounds;

    [Fact]
    public void Every_clip_is_audible_within_full_scale_and_centred()
    {
        Assert.All(Sounds.All, c =>
        {
            Assert.Equal(44100, c.SampleRate);
            Assert.InRange(Peak(c), 0.3f, 1f);
            Assert.True(Rms(c) > 0.02f, $"{c.Name} is nearly silent (rms {Rms(c)})");
            Assert.True(MathF.Abs(Mean(c)) < 1e-3f, $"{c.Name} has an offset of {Mean(c)}");
        });
    }

    [Theory]
    [InlineData(nameof(SoundLibrary.HouseTheme))]
    [InlineData(nameof(SoundLibrary.ParkTheme))]
    [InlineData(nameof(SoundLibrary.CoffeeShopTheme))]
    [InlineData(nameof(SoundLibrary.Heartbeat))]
    [InlineData(nameof(SoundLibrary.WalkLoop))]
    public void Loops_run_on_from_their_last_sample_into_their_first(string name)
    {
        var clip = Sounds.All.Single(c => c.Name == name);
        var (seam, typical) = Seam(clip);
        Assert.True(seam <= typical, $"{name}: seam jump {seam} against a typical step of {typical}");
    }

    [Fact]
    public void The_area_themes_are_long_loops_with_clearly_different_spectra()
    {
        AudioClip[] themes = [Sounds.HouseTheme, Sounds.ParkTheme, Sounds.CoffeeShopTheme];
        Assert.All(themes, t => Assert.InRange(t.Length, 20f, 40f));
        var centroids = themes.Select(SpectralCentroid).ToArray();
        for (int i = 0; i < centroids.Length; i++)
        for (int j = i + 1; j < centroids.Length; j++)
        {
            var ratio = MathF.Max(centroids[i], centroids[j]) / MathF.Min(centroids[i], centroids[j]);
            Assert.True(ratio > 1.5f, $"{themes[i].Name} ({centroids[i]:F0} Hz) and {themes[j].Name} ({centroids[j]:F0} Hz) sit too close");
        }
        Assert.Equal(centroids.Min(), centroids[0]); // the house is the darkest
    }

    [Fact]
    public void Surfaces_sound_different_and_variants_are_not_copies()
    {
        float Brightness(IReadOnlyList<AudioClip> set) => set.Average(SpectralCentroid);
        Assert.True(Brightness(Sounds.FootstepsTiles) > 1.5f * Brightness(Sounds.FootstepsWood));
        Assert.True(Brightness(Sounds.FootstepsGrass) > 1.5f * Brightness(Sounds.FootstepsTiles));

        Assert.Equal(5, Sounds.EnemySteps.Count);
        foreach (var set in new[] { Sounds.FootstepsWood, Sounds.FootstepsTiles, Sounds.FootstepsGrass, Sounds.EnemySteps })
            Assert.Equal(set.Count, set.Select(c => string.Join(",", c.Samples.Take(4000).Select(s => MathF.Round(s, 3)))).Distinct().Count());
    }

    [Fact]
    public void One_seed_always_makes_the_same_sounds_and_another_seed_others()
    {
        var again = SoundLibrary.Generate(11);
        Assert.All(Sounds.All.Zip(again.All), p => Assert.Equal(p.First.Samples, p.Second.Samples));
        var other = SoundLibrary.Generate(12);
        Assert.NotEqual(Sounds.DoorOpen.Samples, other.DoorOpen.Samples);
    }

    [Fact]
    public void A_generated_clip_played_in_the_world_reaches_the_device()
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var device = new CollectingDevice();
        runtime.Audio.Device = device;
        runtime.CreateObject("Ear").AddComponent<AudioListener>();
        var music = runtime.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = Sounds.HouseTheme;
        music.Group = AudioGroup.Music;
        music.SpatialBlend = 0f;
        music.Loop = true;
        music.Play();
        runtime.Audio.PlayClipAtPoint(Sounds.DoorClose, new System.Numerics.Vector3(1, 0, 2));
        for (int i = 0; i < 60; i++) runtime.Step(1f / 60f);

        Assert.Equal(60 * 735 * 2, device.Samples.Count);
        Assert.InRange(device.Samples.Max(MathF.Abs), 0.05f, 1f);
        Assert.True(music.IsPlaying);
    }

    private sealed class CollectingDevice : IAudioDevice
    {
        public readonly List<float> Samples = new();
        public bool IsOpen => true;
        public int SampleRate => 44100;
        public int FramesWanted => 735;
        public void Write(ReadOnlySpan<float> interleaved) { foreach (var s in interleaved) Samples.Add(s); }
        public void Dispose() { }
    }
}
