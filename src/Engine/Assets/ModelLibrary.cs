using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.Assets;

/// <summary>
/// The game's models by asset name ("bed" reads <c>bed.glb</c>) from a folder, by default the <c>assets</c>
/// folder beside the executable. Each file is read once and shared; a missing or broken file throws with its
/// name and the reason, so a scene that asks for it fails at build time.
/// </summary>
public sealed class ModelLibrary
{
    private readonly Dictionary<string, ModelAsset> _loaded = new(StringComparer.Ordinal);
    private readonly Func<string, Texture2D?> _textures;

    public ModelLibrary(string folder, Func<string, Texture2D?> textures)
    {
        Folder = folder;
        _textures = textures;
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    public string Folder { get; }

    /// <summary>Every asset name the folder holds, in name order.</summary>
    public IReadOnlyList<string> Names() =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, "*.glb").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToList()
            : [];

    public ModelAsset Get(string name)
    {
        lock (_loaded)
        {
            if (_loaded.TryGetValue(name, out var model)) return model;
            var path = Path.Combine(Folder, name + ".glb");
            if (!File.Exists(path)) throw new FileNotFoundException($"No model named '{name}': {path} does not exist.", path);
            model = GltfModelReader.Read(name, File.ReadAllBytes(path), _textures);
            _loaded[name] = model;
            return model;
        }
    }
}
