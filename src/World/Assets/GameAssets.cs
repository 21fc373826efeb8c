using System.Collections.Concurrent;
using System.Diagnostics;
using QuietHours.Engine.Assets;
using QuietHours.World.Assets.Icons;
using QuietHours.World.Assets.Sounds;
using QuietHours.World.Assets.Textures;

namespace QuietHours.World.Assets;

/// <summary>
/// Every generated asset of the game: sounds and music, surface textures, icons, and the models made by the
/// asset generator. Made once per seed (the first
/// call generates, in parallel; later calls return the same set) and deterministic: one seed, one set.
/// </summary>
public sealed class GameAssets
{
    private static readonly ConcurrentDictionary<int, Lazy<GameAssets>> Made = new();

    private GameAssets(int seed, SoundLibrary sounds, TextureLibrary textures, IconLibrary icons, TimeSpan took)
    {
        Seed = seed;
        Sounds = sounds;
        Textures = textures;
        Icons = icons;
        Models = new ModelLibrary(ModelLibrary.DefaultFolder, textures.Find);
        GenerationTime = took;
    }

    public int Seed { get; }
    public SoundLibrary Sounds { get; }
    public TextureLibrary Textures { get; }
    public IconLibrary Icons { get; }
    /// <summary>The model files beside the executable, read on first use, their materials textured from <see cref="Textures"/>.</summary>
    public ModelLibrary Models { get; }
    /// <summary>How long the first call for this seed took to make everything.</summary>
    public TimeSpan GenerationTime { get; }

    public static GameAssets Create(int seed) => Made.GetOrAdd(seed, s => new Lazy<GameAssets>(() => Generate(s))).Value;

    private static GameAssets Generate(int seed)
    {
        var clock = Stopwatch.StartNew();
        SoundLibrary? sounds = null;
        TextureLibrary? textures = null;
        IconLibrary? icons = null;
        Parallel.Invoke(
            () => sounds = SoundLibrary.Generate(seed),
            () => textures = TextureLibrary.Generate(seed),
            () => icons = IconLibrary.Generate());
        return new GameAssets(seed, sounds!, textures!, icons!, clock.Elapsed);
    }
}
