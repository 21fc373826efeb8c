using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.World.Scenes;

/// <summary>Small builders for the screen overlays of the menu, loading and canvas-lab scenes.</summary>
internal static class SceneUi
{
    public static readonly Vector4 Ink = new(0.86f, 0.82f, 0.74f, 1f);
    public static readonly Vector4 Dim = new(0.55f, 0.52f, 0.48f, 1f);
    public static readonly Vector4 Blood = new(0.55f, 0.08f, 0.07f, 1f);
    public static readonly Vector4 Backdrop = new(0.03f, 0.03f, 0.04f, 0.92f);
    public static readonly Vector4 ButtonFace = new(0.16f, 0.14f, 0.13f, 0.95f);

    public static SceneObject Canvas(Runtime rt, string name, int sortOrder = 0)
    {
        var o = rt.CreateObject(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>An empty element pinned at an anchor of its parent (0,0 top-left, 1,1 bottom-right).</summary>
    public static SceneObject Element(Runtime rt, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = rt.CreateObject(name, parent.Transform);
        o.AddComponent<RectTransform>().Place(anchor, position, size);
        return o;
    }

    /// <summary>An element that fills its parent.</summary>
    public static SceneObject Fill(Runtime rt, SceneObject parent, string name)
    {
        var o = rt.CreateObject(name, parent.Transform);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>A backdrop that catches every pointer over it, so nothing beneath reacts while it is shown.</summary>
    public static SceneObject Panel(Runtime rt, SceneObject parent, string name, Vector4 color, Vector2? size = null, bool active = true)
    {
        var o = size is { } s ? Element(rt, parent, name, new Vector2(0.5f), Vector2.Zero, s) : Fill(rt, parent, name);
        o.AddComponent<Image>().Color = color;
        o.AddComponent<Panel>();
        o.SetActive(active);
        return o;
    }

    public static Image Image(Runtime rt, SceneObject parent, string name, Vector4 color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Element(rt, parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.ReceivesPointers = false;
        return image;
    }

    public static Label Label(Runtime rt, SceneObject parent, string name, string text, float fontSize, Vector4 color,
        Vector2 anchor, Vector2 position, Vector2 size, TextAlign align = TextAlign.Center)
    {
        var label = Element(rt, parent, name, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Align = align;
        label.Wrap = true;
        return label;
    }

    /// <summary>A captioned button; bind its click by name on the returned button.</summary>
    public static Button Button(Runtime rt, SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 34f)
    {
        var o = Element(rt, parent, name, anchor, position, size);
        o.AddComponent<Image>().Color = ButtonFace;
        var button = o.AddComponent<Button>();
        var text = Fill(rt, o, "Caption").AddComponent<Label>();
        text.Text = caption;
        text.FontSize = fontSize;
        text.Color = Ink;
        return button;
    }
}
