using QuietHours.AssetForge;

// Writes every model of the game into the repository's assets folder (or the folder given).
var folder = args.Length > 0 ? args[0] : Path.Combine(Catalog.RepositoryRoot(), "assets");
Directory.CreateDirectory(folder);
foreach (var spec in Catalog.All())
{
    var path = Path.Combine(folder, spec.Name + ".glb");
    File.WriteAllBytes(path, QuietHours.AssetForge.Kit.GlbWriter.Write(spec));
    Console.WriteLine($"{path}: {spec.Nodes.Sum(n => n.Parts.Sum(p => p.Mesh.TriangleCount))} triangles");
}
