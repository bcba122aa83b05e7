using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The cell overlays: cages over pieces (a strong one with a padlock, a weakened one with bent and missing bars),
/// grass floors by level and the pink grass a flower pot spreads, the parts of a roof tile with its shadows, and
/// the cracks drawn at random on ice. Cages and cracks are see-through so the piece or ice under them shows.
/// </summary>
public static class OverlayArt
{
    /// <summary>Every picture of this file: name, width and height in canvas units, painter in those units.</summary>
    public static IEnumerable<(string Name, int Width, int Height, Action<IPainter> Paint)> All()
    {
        yield return ("element/cage_2", 84, 84, Design(84, p => Cage(p, strong: true)));
        yield return ("element/cage_1", 84, 84, Design(84, p => Cage(p, strong: false)));
        for (int level = 1; level <= 3; level++)
        {
            int l = level;
            yield return ("element/grass_" + l, 80, 80, Design(80, p => Grass(p, l)));
        }
        yield return ("element/flowerpot_grass", 80, 80, Design(80, PinkGrass));
        yield return ("element/roof_plain", 40, 40, p => Roof(p, left: false, right: false, eave: false));
        yield return ("element/roof_left_0", 40, 40, p => Roof(p, left: true, right: false, eave: true));
        yield return ("element/roof_left_1", 40, 40, p => Roof(p, left: true, right: false, eave: false));
        yield return ("element/roof_right_0", 40, 40, p => Roof(p, left: false, right: true, eave: true));
        yield return ("element/roof_right_1", 40, 40, p => Roof(p, left: false, right: true, eave: false));
        yield return ("element/roof_mid_0", 40, 40, p => Roof(p, left: false, right: false, eave: true));
        yield return ("element/roof_shadow_1", 80, 14, p => p.FillRectGradientV(new RectF(0, 0, 80, 14), ArtPalette.Shadow.WithAlpha(0.45f), ArtPalette.Shadow.WithAlpha(0)));
        yield return ("element/roof_shadow_2", 10, 80, p => p.FillRect(new RectF(0, 0, 10, 80), ArtPalette.Shadow));
        yield return ("element/roof_shadow_3", 10, 80, p => p.FillRect(new RectF(0, 0, 10, 80), ArtPalette.Shadow));
        for (int i = 1; i <= 3; i++)
        {
            int k = i;
            yield return ("element/ice_crack_" + k, 60, 60, Shapes.Fit(100, 60, p => IceCrack(p, k)));
        }
    }

    private static Action<IPainter> Design(int size, Action<IPainter> paint) => Shapes.Fit(Shapes.DesignBox, size, paint);

    // ---------------- cage ----------------

    private static void Cage(IPainter p, bool strong)
    {
        Color steel = ArtPalette.Steel, dark = ArtPalette.Darken(ArtPalette.Steel, 0.55f);
        var frame = new RectF(6, 6, 88, 88);
        p.StrokeRoundedRect(new RectF(frame.X - 1, frame.Y - 1, frame.Width + 2, frame.Height + 2), 10, 8, dark);
        p.StrokeRoundedRect(frame, 9, 5.5f, steel);
        p.StrokeRoundedRect(new RectF(8.5f, 8.5f, 83, 83), 7, 1.4f, Color.White.WithAlpha(0.6f));
        // Upright bars; the weak cage has lost one and bent another.
        for (int i = 0; i < 4; i++)
        {
            float x = 24 + i * 17.3f;
            if (!strong && i == 2) continue;
            Vector2 top = new(x, 9), bottom = new(x, 91);
            Vector2 bend = !strong && i == 1 ? new Vector2(x - 9, 52) : new Vector2(x, 50);
            Bar(p, top, bend, dark, steel);
            Bar(p, bend, bottom, dark, steel);
        }
        // One cross bar (two on the strong cage).
        Bar(p, new Vector2(9, 38), new Vector2(91, 38), dark, steel);
        if (strong) Bar(p, new Vector2(9, 66), new Vector2(91, 66), dark, steel);
        if (strong)
        {
            // A padlock hanging in front.
            p.FillRing(new Vector2(50, 66), 6, 9.5f, 270, 450, dark);
            p.FillRing(new Vector2(50, 66), 6.8f, 8.7f, 270, 450, steel);
            Shapes.Glossy(p, Shapes.RoundedRect(new RectF(39, 66, 22, 18), 4), ArtPalette.Gold, 2.2f, 0, shine: 0.4f);
            p.FillCircle(new Vector2(50, 73), 2.6f, ArtPalette.Darken(ArtPalette.GoldDeep, 0.4f));
            p.FillRect(new RectF(49, 73, 2, 6), ArtPalette.Darken(ArtPalette.GoldDeep, 0.4f));
        }
        else
        {
            // The broken ends of the missing bar.
            Bar(p, new Vector2(58.6f, 9), new Vector2(60.6f, 20), dark, steel);
            Bar(p, new Vector2(58.6f, 91), new Vector2(56.6f, 80), dark, steel);
        }
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? 12 : 88, y = i < 2 ? 12 : 88;
            p.FillCircle(new Vector2(x, y), 3.4f, dark);
            p.FillCircle(new Vector2(x - 0.6f, y - 0.6f), 2.2f, Color.White.WithAlpha(0.85f));
        }
    }

    private static void Bar(IPainter p, Vector2 a, Vector2 b, Color dark, Color steel)
    {
        p.StrokeLine(a, b, 6.5f, dark);
        p.StrokeLine(a, b, 4f, steel);
        p.StrokeLine(a + new Vector2(-1f, 0), b + new Vector2(-1f, 0), 1.2f, Color.White.WithAlpha(0.7f));
    }

    // ---------------- floors ----------------

    // Thicker and darker grass for more hits left.
    private static void Grass(IPainter p, int level)
    {
        Color baseColor = level switch
        {
            1 => ArtPalette.Lighten(ArtPalette.Grass, 0.35f),
            2 => ArtPalette.Darken(ArtPalette.Grass, 0.05f),
            _ => ArtPalette.Darken(ArtPalette.Grass, 0.3f),
        };
        Silhouette tile = Shapes.RoundedRect(new RectF(3, 3, 94, 94), 14);
        Shapes.Fill(p, tile, ArtPalette.Darken(baseColor, 0.3f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(6, 6, 88, 88), 12), ArtPalette.Lighten(baseColor, 0.15f), baseColor);
        Color blade = ArtPalette.Darken(baseColor, 0.35f);
        int tufts = 3 + level * 2;
        for (int i = 0; i < tufts; i++)
        {
            // Spread the tufts evenly on a fixed pattern so every tile of a level looks alike.
            float x = 18 + (i * 37 % 64), y = 24 + (i * 23 % 56);
            Tuft(p, new Vector2(x, y), 4 + level * 1.5f, blade);
        }
        // Each extra hit adds a ring of darker turf inside the edge.
        for (int ring = 1; ring < level; ring++)
            p.StrokeRoundedRect(new RectF(6 + ring * 5, 6 + ring * 5, 88 - ring * 10, 88 - ring * 10), 10, 3f, ArtPalette.Darken(baseColor, 0.3f).WithAlpha(0.75f));
    }

    private static void Tuft(IPainter p, Vector2 t, float h, Color blade)
    {
        p.FillTriangle(t + new Vector2(-5, 3), t + new Vector2(-4, -h), t + new Vector2(-1, 3), blade);
        p.FillTriangle(t + new Vector2(-2, 3), t + new Vector2(1, -h - 3), t + new Vector2(3, 3), blade);
        p.FillTriangle(t + new Vector2(2, 3), t + new Vector2(6, -h + 1), t + new Vector2(6, 3), blade);
    }

    private static void PinkGrass(IPainter p)
    {
        Color pink = ArtPalette.PinkGrass;
        Shapes.Fill(p, Shapes.RoundedRect(new RectF(3, 3, 94, 94), 14), ArtPalette.Darken(pink, 0.3f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(6, 6, 88, 88), 12), ArtPalette.Lighten(pink, 0.2f), pink);
        Span<Vector2> flowers = stackalloc Vector2[] { new(26, 28), new(70, 26), new(48, 52), new(24, 74), new(74, 72) };
        foreach (Vector2 f in flowers)
        {
            for (int i = 0; i < 5; i++)
            {
                float a = i * 72f * MathF.PI / 180f;
                p.FillCircle(f + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 5f, 4f, Color.White);
            }
            p.FillCircle(f, 3.2f, ArtPalette.StarYellow);
        }
    }

    // ---------------- roof ----------------

    /// <summary>
    /// One quarter of a roof tile (40 x 40): rows of clay shingles; an eave along the top where no roof is above,
    /// and a dark edge on the left or right where that side has no roof.
    /// </summary>
    private static void Roof(IPainter p, bool left, bool right, bool eave)
    {
        // Rounded clay scales, three across and four down a quarter, so the pattern repeats every 40 units and runs
        // on across quarters and tiles. Lower rows first: each row's round edges hang over the row below. Scales cut
        // by the quarter's sides are clipped to it.
        Color clay = ArtPalette.Terracotta, rim = ArtPalette.Darken(clay, 0.45f);
        const float w = 40f / 3f, h = 10f;
        var bounds = new RectF(0, 0, 40, 40);
        p.FillRect(bounds, ArtPalette.Darken(clay, 0.35f));
        for (int row = 3; row >= 0; row--)
        {
            float y = row * h;
            float offset = row % 2 == 0 ? 0 : w / 2;
            Color c = row % 2 == 0 ? clay : ArtPalette.Darken(clay, 0.06f);
            for (int i = -1; i <= 3; i++)
            {
                float cx = offset + i * w + w / 2;
                if (cx + w / 2 <= 0 || cx - w / 2 >= 40) continue;
                Shapes.Fill(p, Shapes.Clip(Scale(cx, y, w / 2, h), bounds), rim);
                Shapes.Fill(p, Shapes.Clip(Scale(cx, y, w / 2 - 1.1f, h - 1.1f), bounds), c);
                Shapes.Fill(p, Shapes.Clip(Shapes.Rect(new RectF(cx - w / 2 + 2.5f, y + 0.5f, 1.5f, h * 0.6f)), bounds), Color.White.WithAlpha(0.28f));
            }
        }
        if (eave)
        {
            // The ridge board along the top, where the cell above has no roof.
            p.FillRect(new RectF(0, 0, 40, 8), ArtPalette.Darken(ArtPalette.WoodDark, 0.3f));
            p.FillRect(new RectF(0, 1, 40, 5.5f), ArtPalette.WoodDark);
            p.FillRect(new RectF(0, 1.5f, 40, 1.5f), ArtPalette.Lighten(ArtPalette.Wood, 0.3f));
        }
        if (left)
        {
            p.FillRect(new RectF(0, 0, 6, 40), ArtPalette.Darken(ArtPalette.WoodDark, 0.3f));
            p.FillRect(new RectF(1, 0, 4, 40), ArtPalette.WoodDark);
            p.FillRect(new RectF(1.5f, 0, 1.2f, 40), ArtPalette.Lighten(ArtPalette.Wood, 0.3f));
        }
        if (right)
        {
            p.FillRect(new RectF(34, 0, 6, 40), ArtPalette.Darken(ArtPalette.WoodDark, 0.3f));
            p.FillRect(new RectF(35, 0, 4, 40), ArtPalette.WoodDark);
        }
    }

    // One scale: square shoulders, then a round lower edge, reaching h down from y.
    private static Silhouette Scale(float cx, float y, float halfWidth, float h) =>
        Shapes.Rect(new RectF(cx - halfWidth, y, 2 * halfWidth, h * 0.4f))
            .With(Shapes.HalfEllipse(new Vector2(cx, y + h * 0.4f), new Vector2(halfWidth, h * 0.6f), 12));

    // ---------------- ice cracks ----------------

    private static void IceCrack(IPainter p, int variant)
    {
        Color line = Color.White.WithAlpha(0.85f), shade = ArtPalette.Hex(0x3A8CC8).WithAlpha(0.6f);
        ReadOnlySpan<Vector2> a = variant switch
        {
            1 => stackalloc Vector2[] { new(14, 20), new(36, 40), new(30, 58), new(56, 74), new(84, 86) },
            2 => stackalloc Vector2[] { new(80, 14), new(62, 36), new(70, 52), new(46, 70), new(40, 90) },
            _ => stackalloc Vector2[] { new(10, 54), new(34, 48), new(50, 60), new(72, 42), new(92, 48) },
        };
        Span<Vector2> shifted = stackalloc Vector2[a.Length];
        for (int i = 0; i < a.Length; i++) shifted[i] = a[i] + new Vector2(1.5f, 1.5f);
        Shapes.Polyline(p, shifted, 3.2f, shade);
        Shapes.Polyline(p, a, 2.6f, line);
        // A short branch off the middle.
        p.StrokeLine(a[2], a[2] + new Vector2(14, -10), 2, line);
    }
}
