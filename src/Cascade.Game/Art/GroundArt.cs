using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The corner tiles of the ground, jam and carpet layers, pictures 0 to 7 of each set (8, the corner no covered
/// cell touches, is empty). A tile sits on a corner point, so its four quarters are quarters of the four cells
/// around it. Each picture says which quarters are covered and which of the two alternating cell shades each
/// shows; a rim runs along every boundary between a covered and an uncovered quarter, on the uncovered side,
/// always at the same distance from the cell edge, so neighbouring tiles, mirrored or turned, join into one outline.
/// </summary>
public static class GroundArt
{
    /// <summary>Canvas units of one tile (one cell).</summary>
    public const int Size = 80;
    private const float Half = Size / 2f;

    // Quarter bits: top left, top right, bottom left, bottom right (as painted, y down).
    private const int TL = 1, TR = 2, BL = 4, BR = 8;

    /// <summary>Covered quarters of each picture, and which of them show the light shade.</summary>
    private static readonly (int Covered, int Light)[] Masks =
    {
        (BL, BL),                     // 0 outer corner
        (TL | TR | BL | BR, TR | BL), // 1 inside
        (BL, 0),                      // 2 outer corner, dark
        (TL | BR, 0),                 // 3 two opposite quarters, dark
        (TL | BR, TL | BR),           // 4 two opposite quarters, light
        (TR | BL | BR, BR),           // 5 inner corner
        (TR | BL | BR, TR | BL),      // 6 inner corner, other shades
        (BL | BR, BL),                // 7 edge
    };

    public readonly record struct TileStyle(Color Light, Color Dark, Color Rim, Color RimEdge, Color Inner, float RimWidth);

    public static readonly TileStyle GroundStyle = new(
        ArtPalette.CellLight, ArtPalette.CellDark,
        ArtPalette.BoardFrame, ArtPalette.Darken(ArtPalette.BoardFrame, 0.4f),
        ArtPalette.Darken(ArtPalette.CellDark, 0.12f).WithAlpha(0.9f), 9f);

    public static readonly TileStyle JamStyle = new(
        ArtPalette.Hex(0xE8467A).WithAlpha(0.72f), ArtPalette.Hex(0xD6245A).WithAlpha(0.72f),
        ArtPalette.Hex(0xB0103E).WithAlpha(0.9f), ArtPalette.Hex(0x7A0A2A).WithAlpha(0.9f),
        ArtPalette.Hex(0xFF9DBA).WithAlpha(0.65f), 6f);

    public static readonly TileStyle CarpetStyle = new(
        ArtPalette.Hex(0xD43C55).WithAlpha(0.85f), ArtPalette.Hex(0xC8324A).WithAlpha(0.85f),
        ArtPalette.Gold, ArtPalette.GoldDeep,
        ArtPalette.Hex(0xFFD9A0).WithAlpha(0.55f), 6f);

    /// <summary>Every tile of the three sets, with its name.</summary>
    public static IEnumerable<(string Name, Action<IPainter> Paint)> All()
    {
        foreach ((string set, TileStyle style) in new[] { ("ground", GroundStyle), ("jam", JamStyle), ("carpet", CarpetStyle) })
            for (int picture = 0; picture < Masks.Length; picture++)
            {
                int k = picture;
                yield return ($"{set}/{k}", p => Tile(p, k, style));
            }
    }

    /// <summary>Which quarters picture <paramref name="picture"/> covers (bits TL 1, TR 2, BL 4, BR 8).</summary>
    public static int CoveredQuarters(int picture) => picture >= 0 && picture < Masks.Length ? Masks[picture].Covered : 0;

    /// <summary>Which covered quarters show the light shade.</summary>
    public static int LightQuarters(int picture) => picture >= 0 && picture < Masks.Length ? Masks[picture].Light : 0;

    public static void Tile(IPainter p, int picture, TileStyle style)
    {
        if (picture < 0 || picture >= Masks.Length) return;
        (int covered, int light) = Masks[picture];
        // Rim first, in the uncovered quarters only, so translucent cell shades never double over it.
        for (int q = 0; q < 4; q++)
        {
            int bit = 1 << q;
            if ((covered & bit) != 0) continue;
            Rim(p, q, covered, style.RimWidth + 2f, style.RimEdge);
            Rim(p, q, covered, style.RimWidth, style.Rim);
        }
        for (int q = 0; q < 4; q++)
        {
            int bit = 1 << q;
            if ((covered & bit) == 0) continue;
            p.FillRect(QuarterRect(q), (light & bit) != 0 ? style.Light : style.Dark);
        }
        // A thin inner line where a covered quarter meets the rim, for a little depth.
        for (int q = 0; q < 4; q++)
        {
            if ((covered & (1 << q)) == 0) continue;
            InnerLine(p, q, covered, style.Inner);
        }
    }

    private static RectF QuarterRect(int q) => new((q & 1) * Half, (q >> 1) * Half, Half, Half);

    // The quarter beside q across the vertical centre line, across the horizontal one, and diagonally.
    private static int Across(int q) => q ^ 1;
    private static int Above(int q) => q ^ 2;
    private static int Diagonal(int q) => q ^ 3;

    private static void Rim(IPainter p, int q, int covered, float w, Color color)
    {
        var r = QuarterRect(q);
        bool right = (q & 1) == 0; // this quarter is left of the centre, so its shared vertical edge is on its right
        bool lower = (q & 2) == 0; // top quarters share their bottom edge with the centre line
        bool side = (covered & (1 << Across(q))) != 0;
        bool vertical = (covered & (1 << Above(q))) != 0;
        bool diagonal = (covered & (1 << Diagonal(q))) != 0;
        if (side)
            p.FillRect(right ? new RectF(r.XMax - w, r.Y, w, Half) : new RectF(r.X, r.Y, w, Half), color);
        if (vertical)
            p.FillRect(lower ? new RectF(r.X, r.YMax - w, Half, w) : new RectF(r.X, r.Y, Half, w), color);
        if (diagonal && !side && !vertical)
        {
            // A rounded outer corner about the centre point.
            float from = (right, lower) switch
            {
                (true, true) => 270f,   // top-left quarter: the arc runs from 9 to 12 o'clock
                (false, true) => 0f,    // top-right: 12 to 3
                (false, false) => 90f,  // bottom-right: 3 to 6
                _ => 180f,              // bottom-left: 6 to 9
            };
            p.FillRing(new Vector2(Half, Half), 0, w, from, from + 90f, color);
        }
    }

    private static void InnerLine(IPainter p, int q, int covered, Color color)
    {
        const float t = 2f;
        var r = QuarterRect(q);
        bool right = (q & 1) == 0, lower = (q & 2) == 0;
        if ((covered & (1 << Across(q))) == 0)
            p.FillRect(right ? new RectF(r.XMax - t, r.Y, t, Half) : new RectF(r.X, r.Y, t, Half), color);
        if ((covered & (1 << Above(q))) == 0)
            p.FillRect(lower ? new RectF(r.X, r.YMax - t, Half, t) : new RectF(r.X, r.Y, Half, t), color);
    }
}
