using System.Numerics;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.Tests.UI;

public class LayoutTests
{
    internal static void AssertRect(float x, float y, float w, float h, UiRect actual)
    {
        Assert.Equal(x, actual.X, 3);
        Assert.Equal(y, actual.Y, 3);
        Assert.Equal(w, actual.Width, 3);
        Assert.Equal(h, actual.Height, 3);
    }

    [Theory]
    [InlineData(1920, 1080, 1f, 1700, 960, 200, 100)]
    [InlineData(1280, 720, 2f / 3f, 1133.333f, 640, 133.333f, 66.667f)]
    [InlineData(960, 1080, 0.5f, 850, 1020, 100, 50)]     // narrow: width decides
    [InlineData(1920, 1440, 1f, 1700, 1320, 200, 100)]    // taller: room grows, the corner follows
    [InlineData(3840, 1080, 1f, 3620, 960, 200, 100)]     // wider: height decides
    public void Canvas_scales_by_the_smaller_ratio_and_anchors_follow_the_edges(float w, float h, float scale, float x, float y, float rw, float rh)
    {
        var ui = new UiHarness(w, h);
        var corner = ui.Runtime.CreateObject("Corner", ui.Canvas.Transform);
        corner.AddComponent<RectTransform>().Place(Vector2.One, new Vector2(-20, -20), new Vector2(200, 100));

        Assert.Equal(scale, ui.Runtime.UI.Scale, 4);
        AssertRect(x, y, rw, rh, corner.GetComponent<RectTransform>()!.ScreenRect);
    }

    [Fact]
    public void Anchors_are_fractions_of_the_parent_and_offsets_inset_them()
    {
        var ui = new UiHarness();
        var parent = ui.Box("Parent", 100, 100, 400, 200);
        var child = ui.Runtime.CreateObject("Child", parent.Transform).AddComponent<RectTransform>();
        child.AnchorMin = new Vector2(0.5f, 0f);
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 10);
        child.OffsetMax = new Vector2(-10, -10);
        AssertRect(310, 110, 180, 180, child.ScreenRect);

        var filler = ui.Runtime.CreateObject("Filler", parent.Transform).AddComponent<RectTransform>().Stretch(new Vector2(5, 0), new Vector2(0, 20));
        AssertRect(105, 100, 395, 180, filler.ScreenRect);
    }

    [Fact]
    public void Local_scale_scales_an_element_about_its_pivot_and_its_children_with_it()
    {
        var ui = new UiHarness();
        var box = ui.Runtime.CreateObject("Box", ui.Canvas.Transform);
        var rect = box.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50));
        AssertRect(910, 515, 100, 50, rect.ScreenRect);

        box.Transform.LocalScale = new Vector3(2, 2, 1);
        var inner = ui.Box("Inner", 0, 0, 10, 10, box);
        AssertRect(860, 490, 200, 100, rect.ScreenRect);
        AssertRect(860, 490, 20, 20, inner.GetComponent<RectTransform>()!.ScreenRect);
    }

    [Fact]
    public void Screen_position_moves_an_element_to_a_pixel_on_a_scaled_canvas()
    {
        var ui = new UiHarness(1280, 720);
        var parent = ui.Box("Parent", 300, 300, 600, 600);
        var knob = ui.Box("Knob", 0, 0, 90, 90, parent).GetComponent<RectTransform>()!;
        knob.Pivot = new Vector2(0.5f, 0.5f);

        knob.ScreenPosition = new Vector2(500, 300);

        Assert.Equal(500f, knob.ScreenPosition.X, 3);
        Assert.Equal(300f, knob.ScreenPosition.Y, 3);
        AssertRect(470, 270, 60, 60, knob.ScreenRect);
    }
}
