using System.Runtime.CompilerServices;
using QuietHours.Engine.Audio;
using QuietHours.World.Assets.Synth;

namespace QuietHours.World.Assets.Sounds;

/// <summary>
/// Every generated sound, by what it is for. Clips are named after their property (variants get a number), each
/// made from its own random stream, so one seed always gives the same set. Effects are made in parallel before
/// <see cref="Generate"/> returns; the three area themes, the longest to make and not needed until play begins,
/// carry on in the background, and reading one waits for it if it is not done yet (<see cref="MusicReady"/>).
/// Lists are read-only: a component that reorders its clips (the player's footsteps do) takes a copy.
/// </summary>
public sealed class SoundLibrary
{
    public const int StepVariants = 4;
    public const int EnemyStepVariants = 5;

    private readonly Dictionary<string, Task<AudioClip>> _music;
    private readonly Dictionary<string, AudioClip> _clips;
    private readonly Dictionary<string, AudioClip[]> _sets;
    private readonly AudioClip[] _effects;

    private SoundLibrary(Dictionary<string, Task<AudioClip>> music, AudioClip[] effects, Dictionary<string, AudioClip> clips, Dictionary<string, AudioClip[]> sets)
    {
        _music = music;
        _effects = effects;
        _clips = clips;
        _sets = sets;
        MusicReady = Task.WhenAll(music.Values);
    }

    /// <summary>Completes when the area themes are made.</summary>
    public Task MusicReady { get; }

    public AudioClip HouseTheme => Music();
    public AudioClip ParkTheme => Music();
    public AudioClip CoffeeShopTheme => Music();

    public IReadOnlyList<AudioClip> FootstepsWood => Set();
    public IReadOnlyList<AudioClip> FootstepsTiles => Set();
    public IReadOnlyList<AudioClip> FootstepsGrass => Set();
    /// <summary>The enemy's tread, five variants.</summary>
    public IReadOnlyList<AudioClip> EnemySteps => Set();
    public AudioClip Land => Clip();
    public AudioClip Jump => Clip();
    /// <summary>Steady steps on boards, for a looping source while the player walks.</summary>
    public AudioClip WalkLoop => Clip();

    public AudioClip DoorOpen => Clip();
    public AudioClip DoorClose => Clip();
    public AudioClip DrawerOpen => Clip();
    public AudioClip DrawerClose => Clip();
    public AudioClip Hatch => Clip();
    public AudioClip KeyTurn => Clip();
    public AudioClip LockClick => Clip();

    public AudioClip Pickup => Clip();
    public AudioClip Scream => Clip();
    public AudioClip FreezeSting => Clip();
    public AudioClip ChaseSting => Clip();
    /// <summary>Loops seamlessly.</summary>
    public AudioClip Heartbeat => Clip();
    public AudioClip WrongCode => Clip();
    public AudioClip CardBeep => Clip();
    public AudioClip UiClick => Clip();

    /// <summary>Every clip: the themes (waiting for them if need be), then the effects.</summary>
    public IReadOnlyList<AudioClip> All => [HouseTheme, ParkTheme, CoffeeShopTheme, .. _effects];

    public static SoundLibrary Generate(int seed)
    {
        var music = MusicRecipes().ToDictionary(r => r.Name, r => Task.Run(() => Make(seed, r.Name, r.Make)));
        var recipes = EffectRecipes();
        var effects = new AudioClip[recipes.Count];
        Parallel.For(0, recipes.Count, i => effects[i] = Make(seed, recipes[i].Name, recipes[i].Make));

        var clips = effects.ToDictionary(c => c.Name);
        var sets = new Dictionary<string, AudioClip[]>
        {
            [nameof(FootstepsWood)] = Variants(clips, nameof(FootstepsWood), StepVariants),
            [nameof(FootstepsTiles)] = Variants(clips, nameof(FootstepsTiles), StepVariants),
            [nameof(FootstepsGrass)] = Variants(clips, nameof(FootstepsGrass), StepVariants),
            [nameof(EnemySteps)] = Variants(clips, nameof(EnemySteps), EnemyStepVariants),
        };
        return new SoundLibrary(music, effects, clips, sets);
    }

    private static AudioClip Make(int seed, string name, Func<SynthRandom, float[]> make) =>
        new(name, make(SynthRandom.For(seed, name)), Pcm.Rate);

    private static (string Name, Func<SynthRandom, float[]> Make)[] MusicRecipes() =>
    [
        (nameof(HouseTheme), AreaThemes.House),
        (nameof(ParkTheme), AreaThemes.Park),
        (nameof(CoffeeShopTheme), AreaThemes.CoffeeShop),
    ];

    /// <summary>Longest first, so the parallel run ends evenly.</summary>
    private static List<(string Name, Func<SynthRandom, float[]> Make)> EffectRecipes()
    {
        var list = new List<(string, Func<SynthRandom, float[]>)>
        {
            (nameof(ChaseSting), CueSounds.ChaseSting),
            (nameof(FreezeSting), CueSounds.FreezeSting),
            (nameof(Scream), CueSounds.Scream),
            (nameof(Hatch), FixtureSounds.Hatch),
            (nameof(Heartbeat), CueSounds.Heartbeat),
            (nameof(WalkLoop), FootstepSounds.WalkLoop),
            (nameof(DoorOpen), FixtureSounds.DoorOpen),
            (nameof(DoorClose), FixtureSounds.DoorClose),
            (nameof(DrawerOpen), FixtureSounds.DrawerOpen),
            (nameof(DrawerClose), FixtureSounds.DrawerClose),
            (nameof(KeyTurn), FixtureSounds.KeyTurn),
            (nameof(LockClick), FixtureSounds.LockClick),
            (nameof(Land), FootstepSounds.Land),
            (nameof(Jump), FootstepSounds.Jump),
            (nameof(Pickup), CueSounds.Pickup),
            (nameof(WrongCode), CueSounds.WrongCode),
            (nameof(CardBeep), CueSounds.CardBeep),
            (nameof(UiClick), CueSounds.UiClick),
        };
        for (int i = 1; i <= EnemyStepVariants; i++) list.Add(($"{nameof(EnemySteps)}{i}", FootstepSounds.EnemyStep));
        foreach (var (set, surface) in new[] { (nameof(FootstepsWood), Surface.Wood), (nameof(FootstepsTiles), Surface.Tiles), (nameof(FootstepsGrass), Surface.Grass) })
            for (int i = 1; i <= StepVariants; i++) list.Add(($"{set}{i}", rng => FootstepSounds.Step(rng, surface)));
        return list;
    }

    private static AudioClip[] Variants(Dictionary<string, AudioClip> clips, string set, int count) =>
        Enumerable.Range(1, count).Select(i => clips[$"{set}{i}"]).ToArray();

    private AudioClip Clip([CallerMemberName] string name = "") => _clips[name];
    private AudioClip Music([CallerMemberName] string name = "") => _music[name].GetAwaiter().GetResult();
    private IReadOnlyList<AudioClip> Set([CallerMemberName] string name = "") => Array.AsReadOnly(_sets[name]);
}
