using QuietHours.AssetForge.Creatures;
using QuietHours.AssetForge.Kit;
using QuietHours.AssetForge.Props;

namespace QuietHours.AssetForge;

/// <summary>Every model the game loads, by the asset name its file gets.</summary>
public static class Catalog
{
    public static IEnumerable<ModelSpec> All()
    {
        foreach (var creature in Bestiary.All.Append(Bestiary.Hanged)) yield return CreatureModel.Build(creature);
        foreach (var prop in Furniture.All()) yield return prop;
    }

    /// <summary>The folder that holds the solution file, found upwards from the working directory.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "QuietHours.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Run the generator inside the repository (no QuietHours.slnx found above the working directory).");
    }
}
