using System.Diagnostics;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.UI;

/// <summary>
/// The UI's typeface: the system's sans-serif TTF found through fontconfig, rasterised once at a few sizes with
/// mipmaps (the nearest larger size is drawn scaled), or Raylib's built-in font when none can be loaded.
/// </summary>
internal sealed unsafe class FontSet : ITextMeasurer, IDisposable
{
    private static readonly int[] Sizes = [20, 40, 80];
    private readonly Font[] _fonts;
    private readonly bool _builtIn;

    private FontSet(Font[] fonts, bool builtIn, string source)
    {
        _fonts = fonts;
        _builtIn = builtIn;
        Source = source;
    }

    /// <summary>The file the glyphs came from, or "built-in".</summary>
    public string Source { get; }

    public static FontSet Load(Log log)
    {
        var path = FindSystemSans(log);
        if (path != null)
        {
            var codepoints = Codepoints();
            var fonts = new Font[Sizes.Length];
            for (int i = 0; i < Sizes.Length; i++)
            {
                var font = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
                if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
                {
                    for (int j = 0; j < i; j++) Raylib.UnloadFont(fonts[j]);
                    log.Warning($"Font '{path}' could not be loaded; using the built-in font.");
                    return BuiltIn();
                }
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                fonts[i] = font;
            }
            return new FontSet(fonts, false, path);
        }
        return BuiltIn();
    }

    private static FontSet BuiltIn() => new([Raylib.GetFontDefault()], true, "built-in");

    /// <summary>The loaded font to draw a size with: the smallest at least that large, else the largest.</summary>
    public Font Pick(float fontSize)
    {
        foreach (var f in _fonts) if (f.BaseSize >= fontSize * 0.95f) return f;
        return _fonts[^1];
    }

    /// <summary>Letter spacing: the built-in bitmap font needs a gap, a TTF carries its own.</summary>
    public float Spacing(float fontSize) => _builtIn ? fontSize / 10f : 0f;

    /// <summary>The widest line's width, and the lines' height at <see cref="TextLayout.LineSpacing"/> font sizes each.</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        var lines = text.Split('\n');
        float widest = 0;
        foreach (var line in lines)
            if (line.Length > 0) widest = MathF.Max(widest, Raylib.MeasureTextEx(Pick(fontSize), line, fontSize, Spacing(fontSize)).X);
        return new Vector2(widest, lines.Length * TextLayout.LineSpacing * fontSize);
    }

    public void Dispose()
    {
        if (!_builtIn) foreach (var f in _fonts) Raylib.UnloadFont(f);
    }

    private static string? FindSystemSans(Log log)
    {
        try
        {
            using var fc = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (fc == null) return null;
            var path = fc.StandardOutput.ReadToEnd().Trim();
            if (!fc.WaitForExit(3000)) { fc.Kill(); return null; }
            if (path.Length > 0 && File.Exists(path)) return path;
            log.Warning("fontconfig found no sans-serif font; using the built-in font.");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"fontconfig is not available ({e.Message}); using the built-in font.");
        }
        return null;
    }

    /// <summary>Printable Latin-1 and the typographic punctuation the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026]);
        // Control glyphs the panels use: angle quotes, arrows, minus, triangles, check and cross.
        list.AddRange([0x2039, 0x203A, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2713, 0x2715]);
        return list.ToArray();
    }
}
