using System.Numerics;
using QuietHours.Desktop.Tests.Support;
using QuietHours.Desktop.Tests.Window;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.World.Level.Components;

namespace QuietHours.Desktop.Tests.Rendering;

/// <summary>What the player sees of the quality level, the area grade, brightness and the chase pulse, read from screenshots.</summary>
[Collection(RealWindows.Name)]
public class PictureTests
{
    [WindowFact]
    public void At_half_scale_the_3D_view_softens_but_the_UI_keeps_its_hard_edges()
    {
        using var rig = new PictureRig();
        var full = rig.Shoot();
        rig.Look.Quality = RenderQuality.Low;
        var half = rig.Shoot();

        var sharpAtFull = full.SteepSteps(PictureRig.Stripes, 150);
        var sharpAtHalf = half.SteepSteps(PictureRig.Stripes, 150);
        Assert.True(sharpAtFull > 200, $"only {sharpAtFull} sharp stripe edges at full scale: the stripes are not drawn as expected");
        Assert.True(sharpAtHalf < sharpAtFull / 4, $"{sharpAtHalf} sharp edges at half scale against {sharpAtFull} at full: the 3D view is not rendered smaller");

        foreach (var picture in new[] { full, half })
        {
            var row = (PictureRig.BarTop + PictureRig.BarBottom) / 2;
            Assert.True(picture[PictureRig.BarLeft, row].G >= 250, $"bar's first column reads {picture[PictureRig.BarLeft, row].G}");
            Assert.True(picture[PictureRig.BarLeft - 1, row].G <= 5, $"the column beside the bar reads {picture[PictureRig.BarLeft - 1, row].G}: the UI edge is blurred");
            Assert.True(picture[PictureRig.BarLeft + 20, PictureRig.BarTop - 1].G <= 5, "the row above the bar is blurred");
        }
    }

    [WindowFact]
    public void Each_area_grades_the_same_grey_wall_its_own_way()
    {
        using var rig = new PictureRig();
        rig.Look.Quality = RenderQuality.Low; // no grain: the picture is exact
        var neutral = rig.Shoot().Mean(PictureRig.Grey);
        Assert.True(MathF.Abs(neutral.X - neutral.Z) < 3, $"the ungraded wall is not grey: {neutral}");

        var areas = new (string Name, ColorGrade Grade, Func<Vector3, bool> Leans)[]
        {
            ("house, warm and sickly", AreaAtmosphere.HouseGrade, c => c.X > c.Z + 12 && c.Y > c.Z + 8),
            ("park, cold", AreaAtmosphere.ParkGrade, c => c.Z > c.X + 12),
            ("coffee shop, fluorescent green", AreaAtmosphere.CoffeeGrade, c => c.Y > c.X + 8 && c.Y > c.Z + 8),
        };
        foreach (var (name, grade, leans) in areas)
        {
            rig.Look.Grade = grade;
            var c = rig.Shoot().Mean(PictureRig.Grey);
            Assert.True(leans(c), $"{name}: the wall reads {c}");
        }
    }

    [WindowFact]
    public void Brightness_lifts_or_deepens_the_3D_view_and_leaves_the_UI_alone()
    {
        using var rig = new PictureRig();
        rig.Look.Quality = RenderQuality.Low;
        var lumas = new List<float>();
        foreach (var brightness in new[] { 0.5f, 1f, 1.5f })
        {
            rig.Look.Brightness = brightness;
            var picture = rig.Shoot();
            lumas.Add(Picture.Luma(picture.Mean(PictureRig.Grey)));
            Assert.True(picture[PictureRig.BarLeft + 20, PictureRig.BarTop + 5].G >= 250, $"at brightness {brightness} the white bar changed");
        }
        Assert.True(lumas[0] + 20 < lumas[1] && lumas[1] + 20 < lumas[2], $"wall luminance at 50 %, 100 %, 150 %: {string.Join(", ", lumas)}");
    }

    [WindowFact]
    public void A_chase_pulses_the_edges_of_the_picture_unless_flashes_are_reduced()
    {
        using var rig = new PictureRig();
        rig.Look.Quality = RenderQuality.Low;
        rig.Look.Chase = 1;
        // The heartbeat peaks on whole beats; frames a half beat apart catch a peak and a trough.
        const float halfBeat = 0.5f / 1.4f;
        foreach (var reduced in new[] { false, true })
        {
            rig.Look.ReducedFlashes = reduced;
            var corners = new List<float>();
            for (int i = 0; i < 6; i++) corners.Add(Picture.Luma(rig.Shoot(halfBeat / 3).Mean(PictureRig.Corner)));
            var swing = corners.Max() - corners.Min();
            if (reduced) Assert.True(swing < 1, $"with reduced flashes the corners still swing by {swing}: {string.Join(", ", corners)}");
            else Assert.True(swing > 6, $"the corners swing by only {swing} during a chase: {string.Join(", ", corners)}");
        }
    }

    [WindowFact]
    public void Surfaces_that_hold_still_are_drawn_in_fewer_calls_and_look_exactly_the_same()
    {
        using var rig = new PictureRig();
        rig.Look.Quality = RenderQuality.Low;
        var alone = rig.Shoot();
        var draws = rig.Window.DrawCalls;
        for (int i = 0; i < 40; i++) rig.Shoot();
        var batched = rig.Shoot();

        Assert.True(rig.Window.DrawCalls < draws, $"{rig.Window.DrawCalls} draws once still, {draws} before");
        Assert.True(batched.LargestDifference(alone) <= 3, $"a pixel changed by {batched.LargestDifference(alone)} once the surfaces were batched");
    }

    public static TheoryData<string> Changes => new() { "moved", "hidden", "recoloured" };

    [WindowTheory]
    [MemberData(nameof(Changes))]
    public void A_batched_surface_that_changes_shows_the_change_in_the_very_next_frame(string change)
    {
        using var rig = new PictureRig();
        rig.Look.Quality = RenderQuality.Low;
        for (int i = 0; i < 40; i++) rig.Shoot();
        var still = rig.Shoot();
        var block = rig.Block;
        var renderer = block.GetComponent<MeshRenderer>()!;
        Action change_, undo;
        switch (change)
        {
            case "moved":
                var at = block.Transform.Position;
                (change_, undo) = (() => block.Transform.Position = at + new Vector3(0, 0.6f, 0), () => block.Transform.Position = at);
                break;
            case "hidden":
                (change_, undo) = (() => block.SetActive(false), () => block.SetActive(true));
                break;
            default:
                var colour = renderer.SharedMaterial.Color;
                (change_, undo) = (() => renderer.Material.Color = new Vector4(0.1f, 0.9f, 0.1f, 1), () => renderer.Material.Color = colour);
                break;
        }

        change_();
        var changed = rig.Shoot();
        undo();
        var back = rig.Shoot();

        Assert.True(changed.LargestDifference(still) > 40, $"{change}: the picture did not change ({changed.LargestDifference(still)})");
        Assert.True(back.LargestDifference(still) <= 3, $"{change} and back: a pixel is off by {back.LargestDifference(still)}");
    }
}
