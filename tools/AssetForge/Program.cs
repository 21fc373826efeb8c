using QuietHours.AssetForge;

// Writes every model of the game into the repository's assets folder (or the folder given).
var folder = args.Length > 0 ? args[0] : Path.Combine(Catalog.RepositoryRoot(), "assets");
Directory.CreateDirectory(folder);
foreach (var blueprint in Catalog.All())
{
    var path = Path.Combine(folder, blueprint.Name + ".glb");
    File.WriteAllBytes(path, QuietHours.AssetForge.Kit.GlbWriter.Write(blueprint));
    Console.WriteLine($"{path}: {blueprint.Nodes.Sum(n => n.Parts.Sum(p => p.Mesh.TriangleCount))} triangles");
}
