using System.Numerics;
using QuietHours.Engine.RaylibBackend.UI;

namespace QuietHours.Desktop.Tests.UI;

public class RadialFillTests
{
    [Theory]
    [InlineData(0.125f, 3)]
    [InlineData(0.25f, 4)]
    [InlineData(0.5f, 5)]
    [InlineData(0.375f, 4)]
    [InlineData(1f, 7)]
    [InlineData(1.5f, 7)]
    public void On_a_square_each_eighth_of_fill_reveals_an_eighth_of_the_area(float amount, int points)
    {
        var outline = Build(new Vector4(10, 20, 80, 80), amount, out var n);
        Assert.Equal(points, n);
        float area = 0;
        for (int i = 1; i + 1 < n; i++)
        {
            var a = outline[i] - outline[0];
            var b = outline[i + 1] - outline[0];
            area += (a.X * b.Y - a.Y * b.X) / 2; // positive for clockwise on a y-down screen
        }
        Assert.Equal(Math.Clamp(amount, 0, 1) * 80 * 80, area, 1);
    }

    [Theory]
    [InlineData(300, 60, 0.37f)]
    [InlineData(40, 200, 0.81f)]
    [InlineData(40, 200, 0.05f)]
    public void The_sweep_starts_at_twelve_o_clock_and_ends_on_the_border_at_the_fill_angle(float width, float height, float amount)
    {
        var rect = new Vector4(0, 0, width, height);
        var outline = Build(rect, amount, out var n);
        Assert.Equal(new Vector2(width / 2, 0), outline[1]);

        var end = outline[n - 1] - outline[0];
        var clockwiseFromUp = MathF.Atan2(end.X, -end.Y);
        if (clockwiseFromUp < 0) clockwiseFromUp += 2 * MathF.PI;
        Assert.Equal(amount * 2 * MathF.PI, clockwiseFromUp, 3);
        var onBorder = MathF.Abs(MathF.Abs(end.X) - width / 2) < 1e-3f || MathF.Abs(MathF.Abs(end.Y) - height / 2) < 1e-3f;
        Assert.True(onBorder);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Nothing_is_revealed_at_zero(float amount)
    {
        Build(new Vector4(0, 0, 10, 10), amount, out var n);
        Assert.Equal(1, n);
    }

    private static Vector2[] Build(Vector4 rect, float amount, out int count)
    {
        var outline = new Vector2[RadialFill.MaxPoints];
        count = RadialFill.Build(rect, amount, outline);
        return outline;
    }
}
