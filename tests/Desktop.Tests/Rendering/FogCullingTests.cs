using System.Numerics;
using QuietHours.Engine.RaylibBackend.Rendering;
using QuietHours.Engine.Rendering;

namespace QuietHours.Desktop.Tests.Rendering;

public class FogCullingTests
{
    [Theory]
    [InlineData(30f, 1f, false, true, true)]   // wholly past the fog's end, the sky in the fog's colour
    [InlineData(30f, 9f, false, true, false)]  // reaches back inside the fog
    [InlineData(30f, 1f, true, true, false)]   // unlit: signs shine through fog
    [InlineData(30f, 1f, false, false, false)] // the sky differs from the fog: the fogged shape would show against it
    [InlineData(10f, 1f, false, true, false)]  // inside the fog's reach
    public void Only_what_the_fog_hides_completely_against_a_sky_of_its_own_colour_is_skipped(float distance, float radius, bool unlit, bool skyIsFog, bool hidden)
    {
        var look = new RenderSettings { FogStart = 4, FogEnd = 22, FogColor = new Vector3(0.02f, 0.03f, 0.04f) };
        look.ClearColor = skyIsFog ? look.FogColor : new Vector3(0.2f, 0.1f, 0.1f);
        var eye = new Vector3(1, 2, 3);
        var fog = new FogCulling(look, eye);
        Assert.Equal(hidden, fog.Hides(eye + Vector3.Normalize(new Vector3(1, 0, 1)) * distance, radius, unlit));
    }
}
