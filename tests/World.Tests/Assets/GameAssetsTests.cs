using QuietHours.World.Assets;

namespace QuietHours.World.Tests.Assets;

public class GameAssetsTests
{
    [Fact]
    public void Assets_are_made_once_per_seed_and_every_named_asset_is_there()
    {
        var assets = GameAssets.Create(11);
        Assert.Same(assets, GameAssets.Create(11));
        Assert.Equal(11, assets.Seed);

        foreach (var library in new object[] { assets.Sounds, assets.Textures, assets.Icons })
        foreach (var property in library.GetType().GetProperties())
        {
            var value = property.GetValue(library);
            Assert.NotNull(value);
            if (value is QuietHours.Engine.Audio.AudioClip clip) Assert.Equal(property.Name, clip.Name);
            if (value is QuietHours.Engine.Rendering.Texture2D texture) Assert.Equal(property.Name, texture.Name);
            if (value is QuietHours.Engine.UI.Sprite sprite) Assert.Equal(property.Name, sprite.Name);
        }
    }
}
