using System.Buffers.Binary;

namespace Cascade.Engine.Text;

/// <summary>
/// What we need from a font file besides its pictures: which codepoints it has (its character map, so text can
/// fall back glyph by glyph to another font), where its baseline sits (so glyphs from two fonts line up) and how
/// far each glyph advances (so text is measured without a window). Reads TrueType/OpenType files; collections
/// are refused.
/// </summary>
public sealed class TrueTypeInfo
{
    private readonly byte[] _data;
    private readonly int _cmap;      // offset of the chosen character-map subtable
    private readonly int _cmapFormat; // 4 (BMP segments) or 12 (full Unicode groups)

    private readonly int _hmtx;
    private readonly int _longMetrics;

    private TrueTypeInfo(byte[] data, int cmap, int format, int unitsPerEm, int ascender, int descender, int hmtx, int longMetrics)
    {
        _data = data;
        _cmap = cmap;
        _cmapFormat = format;
        _hmtx = hmtx;
        _longMetrics = longMetrics;
        int height = ascender - descender;
        LineHeightUnits = height;
        // The rasteriser scales ascender-to-descender to the pixel size, so the baseline sits this far down
        // and the em square is this fraction of the size.
        BaselineFraction = height > 0 ? ascender / (float)height : 0.8f;
        EmFraction = height > 0 && unitsPerEm > 0 ? unitsPerEm / (float)height : 0.85f;
    }

    /// <summary>Distance from the top of a line to the baseline, as a fraction of the font size.</summary>
    public float BaselineFraction { get; }
    /// <summary>Size of the em square, as a fraction of the font size.</summary>
    public float EmFraction { get; }
    /// <summary>Ascender to descender in font units: the rasteriser scales this to the pixel size.</summary>
    public int LineHeightUnits { get; }

    public static TrueTypeInfo? TryRead(byte[] data, out string? error)
    {
        error = null;
        try
        {
            if (data.Length < 12) { error = "file too short"; return null; }
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
            if (tag == 0x74746366) { error = "a font collection (.ttc), which cannot be loaded"; return null; } // 'ttcf'
            if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) { error = "not a TrueType or OpenType font"; return null; }
            int numTables = U16(data, 4);
            int cmapTable = -1, hhea = -1, head = -1, hmtx = -1;
            for (int i = 0; i < numTables; i++)
            {
                int rec = 12 + i * 16;
                uint t = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec));
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
                if (t == 0x636D6170) cmapTable = offset;      // 'cmap'
                else if (t == 0x68686561) hhea = offset;      // 'hhea'
                else if (t == 0x68656164) head = offset;      // 'head'
                else if (t == 0x686D7478) hmtx = offset;      // 'hmtx'
            }
            if (cmapTable < 0) { error = "no character map"; return null; }
            int ascender = 0, descender = 0, longMetrics = 0;
            if (hhea >= 0)
            {
                ascender = (short)U16(data, hhea + 4);
                descender = (short)U16(data, hhea + 6);
                longMetrics = U16(data, hhea + 34);
            }
            int unitsPerEm = head >= 0 ? U16(data, head + 18) : 0;
            int best = -1, bestFormat = 0;
            int subtables = U16(data, cmapTable + 2);
            for (int i = 0; i < subtables; i++)
            {
                int rec = cmapTable + 4 + i * 8;
                int platform = U16(data, rec), encoding = U16(data, rec + 2);
                bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
                if (!unicode) continue;
                int sub = cmapTable + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 4));
                int format = U16(data, sub);
                if (format == 12 && bestFormat != 12) { best = sub; bestFormat = 12; }
                else if (format == 4 && bestFormat == 0) { best = sub; bestFormat = 4; }
            }
            if (best < 0) { error = "no Unicode character map"; return null; }
            return new TrueTypeInfo(data, best, bestFormat, unitsPerEm, ascender, descender, hmtx, hmtx >= 0 ? longMetrics : 0);
        }
        catch (ArgumentOutOfRangeException)
        {
            error = "damaged font file";
            return null;
        }
    }

    /// <summary>Whether the font draws this codepoint (maps it to a glyph other than the missing-glyph box).</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The glyph the character map gives a codepoint; 0 (the missing-glyph box) when it has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0) return 0;
        try { return _cmapFormat == 12 ? Glyph12(codepoint) : Glyph4(codepoint); }
        catch (ArgumentOutOfRangeException) { return 0; } // a damaged map: treat the glyph as missing
    }

    /// <summary>How far a glyph moves the pen, in font units (0 when the font has no horizontal metrics).</summary>
    public int AdvanceUnits(int glyph)
    {
        if (_longMetrics <= 0 || glyph < 0) return 0;
        try { return U16(_data, _hmtx + Math.Min(glyph, _longMetrics - 1) * 4); }
        catch (ArgumentOutOfRangeException) { return 0; }
    }

    private int Glyph12(int cp)
    {
        var d = _data;
        long groups = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(_cmap + 12));
        long lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            long mid = (lo + hi) >> 1;
            int g = _cmap + 16 + (int)mid * 12;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(g));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(g + 4));
            if ((uint)cp < start) hi = mid - 1;
            else if ((uint)cp > end) lo = mid + 1;
            else return (int)(BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(g + 8)) + ((uint)cp - start));
        }
        return 0;
    }

    private int Glyph4(int cp)
    {
        if (cp > 0xFFFF) return 0;
        var d = _data;
        int segCount = U16(d, _cmap + 6) / 2;
        int ends = _cmap + 14;
        int starts = ends + segCount * 2 + 2;
        int deltas = starts + segCount * 2;
        int rangeOffsets = deltas + segCount * 2;
        int lo = 0, hi = segCount - 1;
        while (lo < hi) // first segment whose end is at or past cp
        {
            int mid = (lo + hi) >> 1;
            if (U16(d, ends + mid * 2) < cp) lo = mid + 1; else hi = mid;
        }
        int start = U16(d, starts + lo * 2);
        if (cp < start || cp > U16(d, ends + lo * 2)) return 0;
        int delta = U16(d, deltas + lo * 2);
        int ro = U16(d, rangeOffsets + lo * 2);
        if (ro == 0) return (cp + delta) & 0xFFFF;
        int glyphAt = rangeOffsets + lo * 2 + ro + (cp - start) * 2;
        int glyph = U16(d, glyphAt);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
}
