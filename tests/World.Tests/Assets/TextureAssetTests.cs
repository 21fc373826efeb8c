using QuietHours.Engine.Rendering;
using QuietHours.World.Assets;
using QuietHours.World.Assets.Textures;

namespace QuietHours.World.Tests.Assets;

public class TextureAssetTests
{
    private static readonly TextureLibrary Textures = GameAssets.Create(11).Textures;

    [Fact]
    public void Every_texture_is_an_opaque_square_with_visible_detail()
    {
        Assert.Equal(12, Textures.All.Count);
        Assert.All(Textures.All, t =>
        {
            Assert.Equal(t.Width, t.Height);
            Assert.InRange(t.Width, 128, 256);
            for (int i = 3; i < t.Rgba.Length; i += 4) Assert.Equal(255, t.Rgba[i]);
            var luma = Enumerable.Range(0, t.Width * t.Height).Select(p => Luma(t, p % t.Width, p / t.Width)).ToArray();
            var mean = luma.Average();
            var spread = Math.Sqrt(luma.Average(l => (l - mean) * (l - mean)));
            Assert.True(spread > 3, $"{t.Name} is flat (spread {spread:F1})");
        });
    }

    [Fact]
    public void Every_texture_tiles_without_a_visible_edge()
    {
        Assert.All(Textures.All, t =>
        {
            var n = t.Width;
            double Across(int a, int b, bool columns)
            {
                double sum = 0;
                for (int k = 0; k < n; k++)
                    sum += columns ? Math.Abs(Luma(t, a, k) - Luma(t, b, k)) : Math.Abs(Luma(t, k, a) - Luma(t, k, b));
                return sum / n;
            }
            foreach (var columns in new[] { true, false })
            {
                // The wrap may fall on an edge of the pattern, but then it is no harder than the same edge inside.
                var inner = Enumerable.Range(0, n - 1).Max(i => Across(i, i + 1, columns));
                var wrap = Across(n - 1, 0, columns);
                Assert.True(wrap <= 1.2 * inner + 1, $"{t.Name}: the wrap {(columns ? "left/right" : "top/bottom")} differs by {wrap:F1}, neighbours inside by at most {inner:F1}");
            }
        });
    }

    [Fact]
    public void One_seed_always_makes_the_same_textures_and_another_seed_others()
    {
        var again = TextureLibrary.Generate(11);
        Assert.Equal(Textures.Wood.Rgba, again.Wood.Rgba);
        Assert.Equal(Textures.Brick.Rgba, again.Brick.Rgba);
        Assert.NotEqual(Textures.Wood.Rgba, TextureLibrary.Generate(12).Wood.Rgba);
    }

    private static double Luma(Texture2D t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return 0.299 * t.Rgba[i] + 0.587 * t.Rgba[i + 1] + 0.114 * t.Rgba[i + 2];
    }
}
