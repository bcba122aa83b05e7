using System.Numerics;
using System.Text;

namespace Cascade.Engine.Text;

/// <summary>
/// Measures text as the window's text system draws it, without a window: the same chain of font files (each
/// codepoint from the first font that has it, a '?' for one no font has, control characters taking no room), the
/// same size match between the fonts, and the advances the rasteriser gives at its raster size. Lets the headless
/// host lay labels out with the widths a player sees.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>The rasteriser's glyph size; its whole-pixel advances at this size are scaled to any other.</summary>
    public const int RasterSize = 64;

    private readonly TrueTypeInfo[] _fonts;
    private readonly float[] _sizeScale;
    private readonly Dictionary<int, float> _advance = new(); // per codepoint, at font size 1

    public FontMetrics(IReadOnlyList<TrueTypeInfo> fonts, IReadOnlyList<string>? names = null)
    {
        if (fonts.Count == 0) throw new ArgumentException("at least one font is needed", nameof(fonts));
        _fonts = new TrueTypeInfo[fonts.Count];
        _sizeScale = new float[fonts.Count];
        for (int i = 0; i < fonts.Count; i++)
        {
            _fonts[i] = fonts[i];
            _sizeScale[i] = fonts[0].EmFraction / fonts[i].EmFraction;
        }
        Names = names ?? Array.Empty<string>();
    }

    public IReadOnlyList<string> Names { get; }

    /// <summary>The fonts fontconfig finds (Latin, then Chinese), or null when there is none.</summary>
    public static FontMetrics? FromSystem()
    {
        var fonts = new List<TrueTypeInfo>(2);
        var names = new List<string>(2);
        foreach (var path in new[] { FontFinder.FindLatin(), FontFinder.FindChinese() })
        {
            if (path == null) continue;
            try
            {
                var info = TrueTypeInfo.TryRead(File.ReadAllBytes(path), out _);
                if (info == null) continue;
                fonts.Add(info);
                names.Add(Path.GetFileName(path));
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return fonts.Count > 0 ? new FontMetrics(fonts, names) : null;
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += Math.Max(1, used);
            width += Advance(rune.Value);
        }
        return new Vector2(width * fontSize, fontSize);
    }

    private float Advance(int cp)
    {
        if (_advance.TryGetValue(cp, out float a)) return a;
        a = 0;
        if (cp >= 32 && cp != 0x7F)
        {
            int font = Route(cp);
            if (font < 0 && (font = Route('?')) >= 0) cp = '?';
            if (font >= 0)
            {
                var f = _fonts[font];
                int units = f.AdvanceUnits(f.GlyphIndex(cp));
                // Whole pixels at the raster size, as the rasteriser rounds them down.
                float raster = f.LineHeightUnits > 0 ? MathF.Floor(units * (float)RasterSize / f.LineHeightUnits) : 0;
                a = raster * _sizeScale[font] / RasterSize;
            }
        }
        _advance[cp] = a;
        return a;
    }

    private int Route(int cp)
    {
        for (int i = 0; i < _fonts.Length; i++)
            if (_fonts[i].HasGlyph(cp)) return i;
        return -1;
    }
}
