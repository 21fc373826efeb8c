using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Tests;

/// <summary>The committed model files are exactly what the generator writes today.</summary>
public class GeneratorOutputTests
{
    private static readonly string Folder = Path.Combine(Catalog.RepositoryRoot(), "assets");

    public static TheoryData<string> Models() => new(Catalog.All().Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Models))]
    public void Committed_file_matches_the_generator_byte_for_byte(string name)
    {
        var blueprint = Catalog.All().Single(s => s.Name == name);
        var path = Path.Combine(Folder, name + ".glb");
        Assert.True(File.Exists(path), $"{path} is missing: run the generator (see README).");
        Assert.True(GlbWriter.Write(blueprint).AsSpan().SequenceEqual(File.ReadAllBytes(path)),
            $"{path} differs from what the generator writes now: run it again and commit the result.");
    }

    [Fact]
    public void Writing_twice_gives_the_same_bytes()
    {
        foreach (var blueprint in Catalog.All())
            Assert.True(GlbWriter.Write(blueprint).AsSpan().SequenceEqual(GlbWriter.Write(blueprint)), blueprint.Name);
    }
}
