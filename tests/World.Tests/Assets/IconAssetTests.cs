using QuietHours.Engine.UI;
using QuietHours.World.Assets;
using QuietHours.World.Assets.Icons;

namespace QuietHours.World.Tests.Assets;

public class IconAssetTests
{
    private static readonly IconLibrary Icons = GameAssets.Create(11).Icons;

    [Fact]
    public void Every_icon_is_a_white_anti_aliased_glyph_clear_of_its_border()
    {
        Assert.All(Icons.All, icon =>
        {
            var t = icon.Texture;
            Assert.Equal((128, 128), (t.Width, t.Height));
            int covered = 0, partial = 0;
            for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                var i = (y * 128 + x) * 4;
                Assert.Equal((255, 255, 255), (t.Rgba[i], t.Rgba[i + 1], t.Rgba[i + 2]));
                var a = t.Rgba[i + 3];
                if (x < 2 || y < 2 || x > 125 || y > 125) Assert.True(a == 0, $"{icon.Name} touches its border at {x},{y}");
                if (a > 0) covered++;
                if (a is > 0 and < 255) partial++;
            }
            Assert.InRange(covered / (128f * 128f), 0.08f, 0.6f);
            Assert.True(partial > 150, $"{icon.Name} has hard edges ({partial} soft pixels)");
        });
    }

    [Fact]
    public void Icons_are_told_apart_and_the_arrows_are_one_shape_turned()
    {
        var all = Icons.All.ToArray();
        Assert.Equal(21, all.Length);
        for (int i = 0; i < all.Length; i++)
        for (int j = i + 1; j < all.Length; j++)
            Assert.True(Difference(all[i], all[j], (x, y) => (x, y)) > 0.05f, $"{all[i].Name} and {all[j].Name} look alike");

        Assert.True(Difference(Icons.ArrowLeft, Icons.ArrowRight, (x, y) => (127 - x, 127 - y)) < 0.005f);
        Assert.True(Difference(Icons.ArrowDown, Icons.ArrowRight, (x, y) => (y, 127 - x)) < 0.005f);
        Assert.True(Difference(Icons.ArrowUp, Icons.ArrowRight, (x, y) => (127 - y, x)) < 0.005f);
    }

    /// <summary>Share of pixels whose coverage differs clearly, comparing <paramref name="a"/> at (x, y) with <paramref name="b"/> at map(x, y).</summary>
    private static float Difference(Sprite a, Sprite b, Func<int, int, (int X, int Y)> map)
    {
        var differ = 0;
        for (int y = 0; y < 128; y++)
        for (int x = 0; x < 128; x++)
        {
            var (bx, by) = map(x, y);
            if (Math.Abs(a.Texture.Rgba[(y * 128 + x) * 4 + 3] - b.Texture.Rgba[(by * 128 + bx) * 4 + 3]) > 40) differ++;
        }
        return differ / (128f * 128f);
    }
}
