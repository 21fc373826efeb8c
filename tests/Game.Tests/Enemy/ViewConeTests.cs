using System.Numerics;
using QuietHours.Game.Enemy;

namespace QuietHours.Game.Tests.Enemy;

public class ViewConeTests
{
    private const float Reach = 12f, Opening = 120f;

    [Theory]
    [InlineData(0f, 12f, true)]            // straight ahead at exactly the reach
    [InlineData(0f, 12.001f, false)]       // just beyond it
    [InlineData(60f, 12f, true)]           // exactly half the opening, at the reach
    [InlineData(-60f, 6f, true)]
    [InlineData(60.01f, 6f, false)]        // just outside the half angle
    [InlineData(180f, 2f, false)]          // straight behind, close
    [InlineData(90f, 1f, false)]
    public void Bounds_are_inclusive_on_the_ground(float degreesOffForward, float distance, bool seen)
    {
        var rad = degreesOffForward * MathF.PI / 180f;
        var target = new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad)) * distance;

        Assert.Equal(seen, ViewCone.Contains(Vector3.Zero, Vector3.UnitZ, target, Reach, Opening));
    }

    [Theory]
    [InlineData(0f, 10f, 1f, false)]   // far above, though nearly over the enemy's head and within reach
    [InlineData(0f, -8f, 3f, false)]   // far below
    [InlineData(0f, 1f, 3f, true)]     // a little above
    public void Height_counts_in_both_distance_and_angle(float x, float y, float z, bool seen) =>
        Assert.Equal(seen, ViewCone.Contains(Vector3.Zero, Vector3.UnitZ, new Vector3(x, y, z), Reach, Opening));

    [Fact]
    public void The_cone_turns_with_the_facing_and_moves_with_the_eye()
    {
        var eye = new Vector3(5, 0, 5);
        var facingEast = Vector3.UnitX;

        Assert.True(ViewCone.Contains(eye, facingEast, eye + new Vector3(4, 0, 0), Reach, Opening));
        Assert.False(ViewCone.Contains(eye, facingEast, eye + new Vector3(0, 0, 4), Reach, Opening));
        Assert.True(ViewCone.Contains(eye, facingEast, eye, Reach, Opening));
    }
}
