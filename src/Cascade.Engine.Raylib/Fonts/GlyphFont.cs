using Cascade.Engine.Text;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cascade.Engine.Raylib.Fonts;

/// <summary>
/// One font file rasterised on demand: it keeps the set of codepoints text has asked for and, when a new one
/// turns up, rasterises the whole set again at <see cref="RasterSize"/> into a fresh atlas. New codepoints are
/// rare after the first screens, so a reload now and then is cheaper than a large atlas made up front.
/// </summary>
internal sealed unsafe class GlyphFont : IDisposable
{
    public const int RasterSize = 64;
    /// <summary>Empty pixels around each glyph in the atlas, so filtering never bleeds a neighbour in.</summary>
    private const int Padding = 4;

    private readonly byte[] _file;
    private readonly HashSet<int> _wanted = new();
    private readonly Dictionary<int, int> _glyphIndex = new();
    private Font _font;
    private bool _loaded;
    private bool _dirty;
    private readonly bool _isDefault;

    private GlyphFont(string name, byte[] file, TrueTypeInfo? info, bool isDefault)
    {
        Name = name;
        _file = file;
        Info = info;
        _isDefault = isDefault;
    }

    public string Name { get; }
    public TrueTypeInfo? Info { get; }
    /// <summary>Set when the rasteriser refused the file; the font is then not used.</summary>
    public bool Broken { get; private set; }
    public float BaselineFraction => Info?.BaselineFraction ?? 0.8f;
    public float EmFraction => Info?.EmFraction ?? 0.85f;
    /// <summary>Drawing size relative to the asked size, so a fallback font's em matches the first font's.</summary>
    public float SizeScale { get; set; } = 1f;
    public int Reloads { get; private set; }

    public static GlyphFont FromFile(string path, byte[] file, TrueTypeInfo info) => new(Path.GetFileName(path), file, info, false);

    /// <summary>Raylib's built-in bitmap font: ASCII only, used when no font file could be found.</summary>
    public static GlyphFont BuiltIn()
    {
        var f = new GlyphFont("built-in", Array.Empty<byte>(), null, true);
        f._font = RL.GetFontDefault();
        f._loaded = true;
        f.IndexGlyphs();
        return f;
    }

    public bool Covers(int codepoint) => _isDefault ? _glyphIndex.ContainsKey(codepoint) : Info!.HasGlyph(codepoint);

    /// <summary>Notes a codepoint to rasterise; returns true when it was not there yet (a reload is due).</summary>
    public bool Want(int codepoint)
    {
        if (_isDefault || _glyphIndex.ContainsKey(codepoint) || !_wanted.Add(codepoint)) return false;
        _dirty = true;
        return true;
    }

    public bool NeedsReload => _dirty;

    /// <summary>Rasterises every wanted codepoint into a new atlas. The caller flushes pending draws first,
    /// since they may still point at the old atlas.</summary>
    public void Reload(PlatformLog log)
    {
        _dirty = false;
        if (_isDefault || Broken) return;
        var codepoints = new int[_wanted.Count];
        _wanted.CopyTo(codepoints);
        Array.Sort(codepoints);
        if (!Rasterise(codepoints, log, out var loaded))
        {
            Broken = true;
            log.Warning($"Font {Name} could not be rasterised; its glyphs fall back to another font.");
            return;
        }
        if (_loaded) RL.UnloadFont(_font);
        _font = loaded;
        _loaded = true;
        Reloads++;
        // Text is drawn at many sizes from one raster: mipmaps keep small text smooth instead of grainy.
        var tex = _font.Texture;
        RL.GenTextureMipmaps(&tex);
        _font.Texture = tex;
        RL.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        IndexGlyphs();
    }

    /// <summary>Rasterises the codepoints and packs them into one atlas (see <see cref="GlyphAtlas"/>).</summary>
    private bool Rasterise(int[] codepoints, PlatformLog log, out Font font)
    {
        font = default;
        GlyphInfo* glyphs;
        fixed (byte* data = _file)
        fixed (int* cps = codepoints)
            glyphs = RL.LoadFontData(data, _file.Length, RasterSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return false;
        bool built = GlyphAtlas.Build(glyphs, codepoints.Length, Padding, out var texture, out var recs, out int dropped);
        // The atlas holds every bitmap now; the per-glyph copies would only take memory.
        for (int i = 0; i < codepoints.Length; i++)
        {
            if (glyphs[i].Image.Data != null) RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (dropped > 0) log.Warning($"Font {Name}: {dropped} glyphs did not fit the atlas and draw nothing.");
        font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        if (built) return true;
        RL.UnloadFont(font);
        return false;
    }

    private void IndexGlyphs()
    {
        _glyphIndex.Clear();
        for (int i = 0; i < _font.GlyphCount; i++) _glyphIndex[_font.Glyphs[i].Value] = i;
    }

    /// <summary>Horizontal advance of a codepoint at a font size; 0 when it was never rasterised. The built-in
    /// bitmap font has no gaps of its own and gets the tenth of the size the library itself adds.</summary>
    public float Advance(int codepoint, float fontSize)
    {
        if (!_glyphIndex.TryGetValue(codepoint, out int i)) return 0;
        ref var g = ref _font.Glyphs[i];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : _font.Recs[i].Width;
        return adv * fontSize * SizeScale / _font.BaseSize + (_isDefault ? fontSize * 0.1f : 0);
    }

    /// <summary>Where the top of this font's line box goes so its baseline meets one at <paramref name="baseline"/>
    /// (a fraction of the size below the line's top).</summary>
    public float TopFor(float baseline, float fontSize) => (baseline - BaselineFraction * SizeScale) * fontSize;

    /// <summary>
    /// Draws one glyph. <paramref name="penX"/> is its distance along the line from <paramref name="origin"/>
    /// (the line's top-left), <paramref name="top"/> moves it down to the shared baseline, and the
    /// whole line turns clockwise by <paramref name="rotation"/> degrees about the origin.
    /// </summary>
    public void DrawGlyph(int codepoint, Vector2 origin, float penX, float top, float fontSize, float rotation, Raylib_cs.Color tint)
    {
        if (!_glyphIndex.TryGetValue(codepoint, out int i)) return;
        var rec = _font.Recs[i];
        if (rec.Width <= 0 || rec.Height <= 0) return; // spaces
        ref var g = ref _font.Glyphs[i];
        float scale = fontSize * SizeScale / _font.BaseSize;
        float pad = _font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        float gx = penX + (g.OffsetX - pad) * scale;
        float gy = top + (g.OffsetY - pad) * scale;
        var dst = new Rectangle(origin.X, origin.Y, src.Width * scale, src.Height * scale);
        // The quad is placed by its offset from the line origin, so a turned line turns as one piece.
        RL.DrawTexturePro(_font.Texture, src, dst, new Vector2(-gx, -gy), rotation, tint);
    }

    public void Dispose()
    {
        if (_loaded && !_isDefault) RL.UnloadFont(_font);
        _loaded = false;
    }
}
