using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Rendering;

namespace QuietHours.Desktop.Tests.Rendering;

public class ViewMathTests
{
    // A camera at (1, 2, 3) turned 90 degrees to the right: it looks down +X, its right is -Z.
    private static readonly Vector3 Eye = new(1, 2, 3);
    private static readonly Quaternion Turned = MathX.FromEuler(0, 90, 0);
    private static readonly Matrix4x4 ViewProjection = ViewMath.View(Eye, Turned) * ViewMath.Projection(60, 16f / 9, 0.1f, 100);

    [Theory]
    [InlineData(5, 0, 0, 0, 0)]    // straight ahead: the centre of the screen
    [InlineData(5, 0, -1, 1, 0)]   // the camera's right
    [InlineData(5, 1, 0, 0, 1)]    // up
    [InlineData(5, 0, 1, -1, 0)]   // the camera's left
    public void Points_land_on_the_side_of_the_screen_they_are_on_from_the_camera(float ahead, float up, float dz, int signX, int signY)
    {
        var ndc = ViewMath.ToNdc(Eye + new Vector3(ahead, up, dz), ViewProjection);
        Assert.Equal(signX, Sign(ndc.X));
        Assert.Equal(signY, Sign(ndc.Y));
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane()
    {
        Assert.Equal(-1f, ViewMath.ToNdc(Eye + new Vector3(0.1f, 0, 0), ViewProjection).Z, 3);
        Assert.Equal(1f, ViewMath.ToNdc(Eye + new Vector3(100, 0, 0), ViewProjection).Z, 3);
    }

    [Theory]
    [InlineData(10, 0, 0, 0.5f, true)]     // ahead
    [InlineData(-3, 0, 0, 0.5f, false)]    // behind
    [InlineData(-0.3f, 0, 0, 0.5f, true)]  // behind, but big enough to reach past the near plane
    [InlineData(5, 0, -40, 1f, false)]     // far off to the right
    [InlineData(150, 0, 0, 1f, false)]     // beyond the far plane
    public void Frustum_keeps_only_spheres_that_can_be_seen(float ahead, float up, float dz, float radius, bool visible)
    {
        var frustum = Frustum.From(ViewProjection);
        Assert.Equal(visible, frustum.IntersectsSphere(Eye + new Vector3(ahead, up, dz), radius));
    }

    private static int Sign(float v) => MathF.Abs(v) < 1e-4f ? 0 : MathF.Sign(v);
}
