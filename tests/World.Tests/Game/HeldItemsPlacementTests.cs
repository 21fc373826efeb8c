using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;
using QuietHours.Game.Shared;

namespace QuietHours.World.Tests.Game;

/// <summary>
/// Everything the player can carry, all at once in hand, as drawn in the window: it keeps clear of the view's
/// centre and of every heads-up control, at the common window shapes.
/// </summary>
public class HeldItemsPlacementTests
{
    private static readonly string[] HeldTemplates =
        ["HeldRope", "HeldMap", "HeldPliers", "HeldParkKey", "HeldOilCan", "HeldFinalKey", "IdCard0", "IdCard3", "IdCard4"];

    private static readonly string[] Controls =
        ["StickPanel", "InteractIcon", "Prompt", "PauseButton", "TipsButton", "RemindPanel", "LeaveHiding", "CrossHairText"];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    [InlineData(2560, 1080)]
    public void Every_held_item_keeps_clear_of_the_view_s_centre_and_of_every_control(int width, int height)
    {
        var run = new GameRun();
        var screen = new Vector2(width, height);
        run.Runtime.Input.ScreenSize = run.Runtime.UI.ScreenSize = screen;
        run.Step(2);
        var s = new QuietHours.World.Level.Staging(run.Runtime);
        var anchor = s.Named(SharedNames.HeldItemAnchor).Transform;
        foreach (var name in HeldTemplates) run.Runtime.Instantiate(s.Named(name), anchor).SetActive(true);
        foreach (var name in Controls) s.Named(name).SetActive(true);
        run.Step();

        var camera = anchor.Parent!.Object;
        var lens = camera.GetComponent<Camera>()!;
        var centre = Rect(screen * (1f / 3f), screen / 3f);
        var shown = 0;
        var faults = new List<string>();
        foreach (var mesh in anchor.Object.GetComponentsInChildren<MeshRenderer>())
        {
            var r = ScreenBounds(mesh.Transform, camera.Transform, lens.FieldOfView, screen);
            var part = $"{mesh.Transform.Parent!.Object.Name}/{mesh.Object.Name} at {r.Min}-{r.Max}";
            if (Overlap(r, centre)) faults.Add($"{part} covers the view's centre");
            foreach (var control in Controls)
            {
                var c = s.Named(control).GetComponent<RectTransform>()!.ScreenRect;
                if (Overlap(r, c)) faults.Add($"{part} covers {control} at {c.Min}-{c.Max}");
            }
            if (Overlap(r, Rect(Vector2.Zero, screen))) shown++;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(shown > 0, "nothing held is in view");
    }

    /// <summary>The screen rectangle around a unit shape's eight corners, through a pinhole camera looking along +Z.</summary>
    private static UiRect ScreenBounds(Transform shape, Transform camera, float verticalFov, Vector2 screen)
    {
        Matrix4x4.Invert(camera.LocalToWorld, out var toCamera);
        var toScreen = shape.LocalToWorld * toCamera;
        var tan = MathF.Tan(verticalFov * MathF.PI / 360f);
        var aspect = screen.X / screen.Y;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            var p = Vector3.Transform(corner, toScreen);
            var ndc = new Vector2(p.X / (p.Z * tan * aspect), p.Y / (p.Z * tan));
            var px = new Vector2((ndc.X + 1) / 2 * screen.X, (1 - ndc.Y) / 2 * screen.Y);
            min = Vector2.Min(min, px);
            max = Vector2.Max(max, px);
        }
        return Rect(min, max - min);
    }

    private static UiRect Rect(Vector2 at, Vector2 size) => new(at.X, at.Y, size.X, size.Y);

    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
