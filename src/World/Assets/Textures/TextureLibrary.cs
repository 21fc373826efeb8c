using System.Runtime.CompilerServices;
using QuietHours.Engine.Rendering;
using QuietHours.World.Assets.Synth;

namespace QuietHours.World.Assets.Textures;

/// <summary>Every generated surface texture (RGBA, tileable), named after its property, each from its own random stream.</summary>
public sealed class TextureLibrary
{
    private readonly Dictionary<string, Texture2D> _textures;

    private TextureLibrary(Dictionary<string, Texture2D> textures) => _textures = textures;

    public Texture2D Wood => Get();
    public Texture2D Wallpaper => Get();
    public Texture2D Tiles => Get();
    public Texture2D Fabric => Get();
    public Texture2D Plaster => Get();
    public Texture2D Grass => Get();
    public Texture2D Dirt => Get();
    public Texture2D Asphalt => Get();
    public Texture2D Concrete => Get();
    public Texture2D Brick => Get();
    public Texture2D Metal => Get();
    public Texture2D ScreenStatic => Get();

    public IReadOnlyCollection<Texture2D> All => _textures.Values;

    /// <summary>A texture by its name ("Wood"), as model files name them; null when there is none.</summary>
    public Texture2D? Find(string name) => _textures.GetValueOrDefault(name);

    public static TextureLibrary Generate(int seed)
    {
        (string Name, Func<SynthRandom, Texture2D> Make)[] recipes =
        [
            (nameof(Wood), InteriorTextures.Wood), (nameof(Wallpaper), InteriorTextures.Wallpaper),
            (nameof(Tiles), InteriorTextures.Tiles), (nameof(Fabric), InteriorTextures.Fabric),
            (nameof(Plaster), InteriorTextures.Plaster), (nameof(Grass), OutdoorTextures.Grass),
            (nameof(Dirt), OutdoorTextures.Dirt), (nameof(Asphalt), OutdoorTextures.Asphalt),
            (nameof(Concrete), OutdoorTextures.Concrete), (nameof(Brick), OutdoorTextures.Brick),
            (nameof(Metal), HardwareTextures.Metal), (nameof(ScreenStatic), HardwareTextures.ScreenStatic),
        ];
        var made = new Texture2D[recipes.Length];
        Parallel.For(0, recipes.Length, i => made[i] = recipes[i].Make(SynthRandom.For(seed, "texture:" + recipes[i].Name)));
        return new TextureLibrary(made.ToDictionary(t => t.Name));
    }

    private Texture2D Get([CallerMemberName] string name = "") => _textures[name];
}
