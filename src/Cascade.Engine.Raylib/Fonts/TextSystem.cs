using Cascade.Engine.Text;
using System.Numerics;
using System.Text;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cascade.Engine.Raylib.Fonts;

/// <summary>
/// Draws and measures text from a chain of fonts: the Latin face, then the Chinese face, then the library's
/// built-in ASCII font, each codepoint going to the first font that has it (so mixed text falls back glyph by
/// glyph). A codepoint no font has is drawn as '?'. Glyphs are rasterised on first use; drawing and measuring
/// use the same advances.
/// </summary>
internal sealed class TextSystem : IDisposable
{
    private const int Skip = -1;          // control characters take no room
    private const int Substitute = 0x100; // flag: draw '?' from the font in the low bits

    private readonly PlatformLog _log;
    private readonly Func<string?> _findLatin;
    private readonly Func<string?> _findChinese;
    private readonly Dictionary<int, int> _route = new();
    private GlyphFont[] _fonts = Array.Empty<GlyphFont>();
    private bool _ready;

    public TextSystem(PlatformLog log, Func<string?>? findLatin = null, Func<string?>? findChinese = null)
    {
        _log = log;
        _findLatin = findLatin ?? FontFinder.FindLatin;
        _findChinese = findChinese ?? FontFinder.FindChinese;
    }

    /// <summary>Names of the fonts in fallback order (after the first text call).</summary>
    public IReadOnlyList<string> FontNames
    {
        get
        {
            var names = new string[_fonts.Length];
            for (int i = 0; i < names.Length; i++) names[i] = _fonts[i].Name;
            return names;
        }
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        Prepare(text);
        float width = 0;
        foreach (var (font, cp) in Glyphs(text)) width += font.Advance(cp, fontSize);
        return new Vector2(width, fontSize);
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, RColor tint, float rotation)
    {
        Prepare(text);
        float baseline = _fonts[0].BaselineFraction;
        float pen = 0;
        foreach (var (font, cp) in Glyphs(text))
        {
            font.DrawGlyph(cp, position, pen, font.TopFor(baseline, fontSize), fontSize, rotation, tint);
            pen += font.Advance(cp, fontSize);
        }
    }

    private GlyphEnumerator Glyphs(ReadOnlySpan<char> text) => new(this, text);

    /// <summary>The text's glyphs in order: each with the font that draws it, control characters left out.</summary>
    private ref struct GlyphEnumerator
    {
        private readonly TextSystem _owner;
        private readonly ReadOnlySpan<char> _text;
        private int _at;

        public GlyphEnumerator(TextSystem owner, ReadOnlySpan<char> text)
        {
            _owner = owner;
            _text = text;
            _at = 0;
            Current = default;
        }

        public (GlyphFont Font, int Codepoint) Current { get; private set; }
        public readonly GlyphEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_at < _text.Length)
            {
                int cp = Next(_text, ref _at);
                int route = _owner.Route(cp);
                if (route == Skip) continue;
                Current = (_owner._fonts[route & 0xFF], (route & Substitute) != 0 ? '?' : cp);
                return true;
            }
            return false;
        }
    }

    private static int Next(ReadOnlySpan<char> text, ref int i)
    {
        Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
        i += Math.Max(1, used);
        return rune.Value;
    }

    /// <summary>Makes sure every glyph of the text is rasterised; reloads a font at most once per call.</summary>
    private void Prepare(ReadOnlySpan<char> text)
    {
        if (!_ready) Open();
        for (int attempt = 0; attempt <= _fonts.Length; attempt++)
        {
            bool reload = false;
            foreach (var (font, cp) in Glyphs(text)) reload |= font.Want(cp);
            if (!reload) return;
            Rlgl.DrawRenderBatchActive(); // queued glyphs may still use the atlas about to be replaced
            bool broke = false;
            for (int f = 0; f < _fonts.Length; f++)
            {
                if (!_fonts[f].NeedsReload) continue;
                _fonts[f].Reload(_log);
                broke |= _fonts[f].Broken;
            }
            if (!broke) return;
            DropBroken();
        }
    }

    private int Route(int cp)
    {
        if (_route.TryGetValue(cp, out int r)) return r;
        if (cp < 32 || cp == 0x7F) r = Skip;
        else
        {
            r = Skip;
            for (int f = 0; f < _fonts.Length && r == Skip; f++)
                if (_fonts[f].Covers(cp)) r = f;
            for (int f = 0; f < _fonts.Length && r == Skip; f++)
                if (_fonts[f].Covers('?')) r = Substitute | f;
        }
        _route[cp] = r;
        return r;
    }

    private void Open()
    {
        _ready = true;
        var fonts = new List<GlyphFont>(3);
        var latin = LoadFile(_findLatin(), "Latin");
        var chinese = LoadFile(_findChinese(), "Chinese");
        if (latin != null) fonts.Add(latin);
        if (chinese != null) fonts.Add(chinese);
        if (latin == null && chinese == null)
            _log.Warning("No font file found with fontconfig (fc-match sans, fc-list :lang=zh); text uses Raylib's built-in font (ASCII only).");
        else if (latin == null)
            _log.Warning("No Latin font found with fontconfig (fc-match sans); Latin text uses Raylib's built-in font.");
        else if (chinese == null)
            _log.Warning("No Chinese font found (fc-list :lang=zh, a .ttf); Chinese text shows as '?'.");
        fonts.Add(GlyphFont.BuiltIn()); // last resort: always has ASCII, so '?' can always be drawn
        _log.Info($"Fonts: {string.Join(", ", fonts.ConvertAll(f => f.Name))}.");
        SetFonts(fonts);
        // Printable ASCII up front: nearly every text needs it, and one load is cheaper than many.
        for (int cp = 32; cp < 127; cp++)
        {
            int route = Route(cp);
            if (route >= 0) _fonts[route & 0xFF].Want((route & Substitute) != 0 ? '?' : cp);
        }
        for (int f = 0; f < _fonts.Length; f++) if (_fonts[f].NeedsReload) _fonts[f].Reload(_log);
        DropBroken();
    }

    private GlyphFont? LoadFile(string? path, string role)
    {
        if (path == null) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var info = TrueTypeInfo.TryRead(bytes, out var error);
            if (info == null)
            {
                _log.Warning($"{role} font {path} cannot be used: {error}.");
                return null;
            }
            return GlyphFont.FromFile(path, bytes, info);
        }
        catch (IOException e)
        {
            _log.Warning($"{role} font {path} cannot be read: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            _log.Warning($"{role} font {path} cannot be read: {e.Message}");
            return null;
        }
    }

    private void DropBroken()
    {
        var kept = new List<GlyphFont>(_fonts.Length);
        foreach (var f in _fonts)
        {
            if (f.Broken) f.Dispose();
            else kept.Add(f);
        }
        if (kept.Count == _fonts.Length) return;
        SetFonts(kept); // the built-in font is never broken, so the chain is never empty
        _route.Clear();
    }

    private void SetFonts(List<GlyphFont> fonts)
    {
        _fonts = fonts.ToArray();
        for (int i = 0; i < _fonts.Length; i++) _fonts[i].SizeScale = _fonts[0].EmFraction / _fonts[i].EmFraction;
    }

    public void Dispose()
    {
        foreach (var f in _fonts) f.Dispose();
        _fonts = Array.Empty<GlyphFont>();
    }
}
