using System.Numerics;
using System.Text;
using QuietHours.Engine.RaylibBackend.Rendering;
using QuietHours.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace QuietHours.Engine.RaylibBackend.UI;

/// <summary>
/// Draws the UI layer's commands on top of the scene, in screen pixels from the top-left. A command's rect is
/// (x, y, width, height). Laid-out text is cached by content, size, box and alignment, so a steady screen
/// neither re-measures nor re-encodes its texts.
/// </summary>
internal sealed unsafe class UiRenderer
{
    private const int MaxCachedTexts = 512;
    private readonly FontSet _fonts;
    private readonly TextureCache _textures;
    private readonly Dictionary<TextKey, EncodedLine[]> _texts = new();

    private readonly record struct TextKey(string Text, float Size, Vector2 Box, TextAlign Align);
    private readonly record struct EncodedLine(byte[] Utf8, Vector2 Offset);

    public UiRenderer(FontSet fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Draw(IReadOnlyList<UiDrawCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Color.W <= 0) continue;
            if (c.Kind == UiDrawKind.Text) DrawText(c);
            else DrawRect(c);
        }
    }

    private void DrawRect(in UiDrawCommand c)
    {
        var tint = ToColor(c.Color);
        if (c.Fill == FillMethod.Radial360) { DrawRadial(c, tint); return; }

        var amount = c.Fill == FillMethod.None ? 1f : Math.Clamp(c.FillAmount, 0f, 1f);
        if (amount <= 0) return;
        var dest = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Z, c.Rect.W);
        var source = new Rectangle(0, 0, 1, 1); // fractions of the texture, scaled below
        if (c.Fill == FillMethod.Horizontal)
        {
            dest.Width *= amount;
            source.Width = amount;
        }
        else if (c.Fill == FillMethod.Vertical)
        {
            // Vertical fills grow from the bottom edge.
            dest.Y += dest.Height * (1 - amount);
            dest.Height *= amount;
            source.Y = 1 - amount;
            source.Height = amount;
        }

        if (c.Texture == null) { Raylib.DrawRectangleRec(dest, tint); return; }
        var gpu = _textures.Get(c.Texture);
        source = new Rectangle(source.X * gpu.Width, source.Y * gpu.Height, source.Width * gpu.Width, source.Height * gpu.Height);
        Raylib.DrawTexturePro(gpu, source, dest, Vector2.Zero, 0, tint);
    }

    private void DrawRadial(in UiDrawCommand c, Color tint)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        var n = RadialFill.Build(c.Rect, c.FillAmount, points);
        if (n < 3) return;
        var origin = new Vector2(c.Rect.X, c.Rect.Y);
        var size = new Vector2(c.Rect.Z, c.Rect.W);
        // Quads (the last corner repeated) keep the batch in the draw mode Raylib's own 2D calls use; switching
        // modes would reset the batch texture under them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(_textures.Resolve(c.Texture));
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i + 1 < n; i++)
        {
            Vertex(points[0], origin, size);
            Vertex(points[i], origin, size);
            Vertex(points[i + 1], origin, size);
            Vertex(points[i + 1], origin, size);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector2 p, Vector2 origin, Vector2 size)
    {
        var uv = (p - origin) / size;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(in UiDrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var key = new TextKey(c.Text, c.FontSize, new Vector2(c.Rect.Z, c.Rect.W), c.Align);
        if (!_texts.TryGetValue(key, out var lines))
        {
            if (_texts.Count >= MaxCachedTexts) _texts.Clear();
            lines = Encode(TextLayout.Layout(c.Text, c.FontSize, key.Box, c.Align, _fonts));
            _texts[key] = lines;
        }
        var font = _fonts.Pick(c.FontSize);
        var spacing = _fonts.Spacing(c.FontSize);
        var tint = ToColor(c.Color);
        var origin = new Vector2(c.Rect.X, c.Rect.Y);
        foreach (var line in lines)
            fixed (byte* p = line.Utf8) Raylib.DrawTextEx(font, (sbyte*)p, origin + line.Offset, c.FontSize, spacing, tint);
    }

    private static EncodedLine[] Encode(LaidOutLine[] lines)
    {
        var encoded = new EncodedLine[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(lines[i].Text) + 1]; // trailing zero for the C side
            Encoding.UTF8.GetBytes(lines[i].Text, bytes);
            encoded[i] = new EncodedLine(bytes, lines[i].Offset);
        }
        return encoded;
    }

    private static Color ToColor(Vector4 c) => new(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));
    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
