using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.Tests.Harness;

/// <summary>
/// A test world with one screen canvas, by default at the 1920×1080 reference so reference pixels are
/// screen pixels. Boxes are placed by their top-left corner; pointers go in through scripted input.
/// </summary>
public sealed class UiHarness
{
    public UiHarness(float width = 1920, float height = 1080)
    {
        World = new TestWorld();
        Runtime.UI.ScreenSize = new Vector2(width, height);
        Canvas = Runtime.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public TestWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public SceneObject Canvas { get; }
    public ScriptedInput Script => Runtime.Input.Script;

    /// <summary>An element with its top-left corner at <paramref name="x"/>,<paramref name="y"/> of its parent, optionally with an image.</summary>
    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null, bool image = true)
    {
        var o = Runtime.CreateObject(name, (parent ?? Canvas).Transform);
        o.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        if (image) o.AddComponent<Image>();
        return o;
    }

    public static PointerLog Record(SceneObject o) => o.AddComponent<PointerLog>();

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Finger down at a point, one frame, finger up, one frame.</summary>
    public void Tap(Vector2 at, int finger = 0)
    {
        Script.FingerDown(finger, at);
        Step();
        Script.LiftFinger(finger);
        Step();
    }

    /// <summary>Finger down at <paramref name="from"/>, moved to each point a frame at a time, lifted at the last.</summary>
    public void Drag(int finger, Vector2 from, params Vector2[] through)
    {
        Script.FingerDown(finger, from);
        Step();
        foreach (var p in through) { Script.MoveFinger(finger, p); Step(); }
        Script.LiftFinger(finger);
        Step();
    }
}

/// <summary>Writes every pointer event its object receives as "down 0 (10, 20)" lines.</summary>
public sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
{
    public List<string> Events { get; } = new();
    public void OnPointerDown(PointerEventData e) => Add("down", e);
    public void OnPointerUp(PointerEventData e) => Add("up", e);
    public void OnDrag(PointerEventData e) => Add("drag", e);
    public void OnPointerClick(PointerEventData e) => Add("click", e);
    private void Add(string what, PointerEventData e) => Events.Add($"{what} {e.PointerId} ({e.Position.X}, {e.Position.Y})");
    public string Kinds => string.Join(" ", Events.Select(e => e[..e.IndexOf(' ')]));
}
