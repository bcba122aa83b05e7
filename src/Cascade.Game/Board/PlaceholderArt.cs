/*
 * Paints simple shapes in code and registers them under picture names the library does not hold
 * yet. RegisterMissing walks through the names and hands each one to Add with a painter callback;
 * Add skips a name already present, so real art wins only if it is registered before this runs.
 * The painters work in picture pixels with y down, and the polygon shapes get their corners from
 * Poly.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Board;

/// <summary>
/// Plain stand-in pictures for the board, registered only under names the art has not registered, so the board
/// is readable before (and wherever) the real art is missing: each colour a shape of its own, the specials as
/// badges, the cell tiles, goal icons and the background.
/// </summary>
public static class PlaceholderArt
{
    /// <summary>
    /// Entry 0 belongs to colour 1, so readers subtract one. The Color_Clear badge also reads
    /// exactly five entries, one per ring segment.
    /// </summary>
    public static readonly Color[] Colours =
    {
        Color.FromBytes(231, 66, 70), Color.FromBytes(250, 200, 45), Color.FromBytes(60, 130, 235),
        Color.FromBytes(70, 190, 85), Color.FromBytes(160, 85, 215),
    };

    public const string GameBackground = "bg/game";

    public static void RegisterMissing(GameHost host)
    {
        var pictures = host.Pictures;
        for (int c = 1; c <= 5; c++)
        {
            // The painter must capture a copy: a for loop has one shared c, which is 6 once the
            // loop ends, and a painter run after that would index past Colours.
            int colour = c;
            Add(pictures, PieceLook.Plain(c), 80, p => PaintPlain(p, colour, 80));
            Add(pictures, PieceLook.Goal(c), 64, p => PaintPlain(p, colour, 64));
        }
        for (int s = 1; s <= 5; s++)
        {
            // Values 1 to 5 run from Row_Clear to Fly_Clear; No_Clear (0) gets no badge.
            var special = (SpecialType)s;
            Add(pictures, PieceLook.Special(special), 80, p => PaintSpecial(p, special));
        }
        // Disc derives its centre and radii from the size it is given, so that number must equal
        // the registered size.
        Add(pictures, PieceLook.Coin, 89, p => Disc(p, 89, Color.FromBytes(250, 190, 40), Color.FromBytes(200, 130, 20)));
        Add(pictures, PieceLook.Claw, 84, p => Disc(p, 84, Color.FromBytes(170, 110, 70), Color.FromBytes(110, 70, 40)));
        Add(pictures, PieceLook.Bear, 82, p => Disc(p, 82, Color.FromBytes(160, 100, 60), Color.FromBytes(240, 200, 160)));
        Add(pictures, PieceLook.Rock, 80, p => Stone(p, false));
        Add(pictures, PieceLook.RockCracked, 80, p => Stone(p, true));
        for (int l = 1; l <= 3; l++)
        {
            // Copied for the same reason as the colour; the shared l would end at 4 and give each
            // vase four dots.
            int level = l;
            Add(pictures, PieceLook.WithLevel(PieceLook.Vase, l), 80, p => Vase(p, level));
        }
        Add(pictures, PieceLook.CellA, 80, p => p.FillRoundedRect(new RectF(2, 2, 76, 76), 8, Color.FromBytes(120, 150, 205, 210)));
        Add(pictures, PieceLook.CellB, 80, p => p.FillRoundedRect(new RectF(2, 2, 76, 76), 8, Color.FromBytes(100, 128, 185, 210)));
        // Goals 1 to 5 already have their piece shapes, so the grey disc starts at 6. The painter
        // does not use t and needs no copy.
        for (int t = 6; t <= 43; t++)
            Add(pictures, PieceLook.Goal(t), 64, p => Disc(p, 64, Color.FromBytes(200, 200, 210), Color.FromBytes(130, 130, 150)));
        Add(pictures, GameBackground, 72, 128, p => p.FillRectGradientV(new RectF(0, 0, 72, 128), Color.FromBytes(70, 150, 215), Color.FromBytes(40, 60, 130)));
        Add(pictures, "bg/bg3", 72, 128, p => p.FillRectGradientV(new RectF(0, 0, 72, 128), Color.FromBytes(150, 90, 190), Color.FromBytes(50, 30, 100)));
    }

    private static void Add(PictureLibrary pictures, string name, int size, Action<IPainter> paint) => Add(pictures, name, size, size, paint);

    private static void Add(PictureLibrary pictures, string name, int w, int h, Action<IPainter> paint)
    {
        if (!pictures.Has(name)) pictures.Register(name, w, h, paint);
    }

    /// <summary>
    /// Scales the colour channels towards black and keeps alpha; k = 0.7 leaves 70% of each.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
    /// <summary>
    /// Moves each channel the share k of its way to 1: 0.2 with k = 0.35 becomes 0.2 + 0.8 * 0.35 =
    /// 0.48.
    /// </summary>
    private static Color Tint(Color c, float k) => new(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);

    // Red a rounded square, yellow a round gem, blue a diamond, green a hexagon, purple a triangle.
    private static void PaintPlain(IPainter p, int colour, float size)
    {
        // Throws for a colour outside 1 to 5, so the default case below is reached only by 5.
        var c = Colours[colour - 1];
        // Shapes are laid out on an 80 pixel square and scaled: at size 64, k is 0.8 and an inset
        // of 8 becomes 6.4.
        float k = size / 80f;
        var centre = new Vector2(40, 40) * k;
        // Sized for the hexagon. Shapes with fewer corners must pass a slice, or the unused
        // entries would become corners too.
        Span<Vector2> pts = stackalloc Vector2[6];
        switch (colour)
        {
            case 1:
                // Each shape is a dark base under a smaller, brighter copy. Here the base spans y
                // 8 to 72 and the copy 10 to 66, so the rim is 2 thick above and 6 below.
                p.FillRoundedRect(new RectF(8 * k, 8 * k, 64 * k, 64 * k), 14 * k, Shade(c, 0.7f));
                p.FillRoundedRect(new RectF(11 * k, 10 * k, 58 * k, 56 * k), 12 * k, c);
                break;
            case 2:
                p.FillCircle(centre, 32 * k, Shade(c, 0.72f));
                p.FillCircleGradient(centre - new Vector2(0, 2 * k), 29 * k, Tint(c, 0.35f), c);
                break;
            case 3:
                Poly(pts, 4, centre, 34 * k, 0f);
                p.FillConvexPolygon(pts[..4], Shade(c, 0.7f));
                Poly(pts, 4, centre - new Vector2(0, 2 * k), 29 * k, 0f);
                p.FillConvexPolygon(pts[..4], c);
                break;
            case 4:
                // A 30 degree turn puts corners at 330 and 30 degrees, which gives a flat top
                // edge.
                Poly(pts, 6, centre, 33 * k, 30f);
                p.FillConvexPolygon(pts, Shade(c, 0.7f));
                Poly(pts, 6, centre - new Vector2(0, 2 * k), 28 * k, 30f);
                p.FillConvexPolygon(pts, c);
                break;
            default:
                // A triangle reaches r above its centre but only r / 2 below, so it is shifted
                // down to look centred: at size 80 it spans y 8 to 62.
                Poly(pts, 3, centre + new Vector2(0, 4 * k), 36 * k, 0f);
                p.FillConvexPolygon(pts[..3], Shade(c, 0.7f));
                Poly(pts, 3, centre + new Vector2(0, 3 * k), 30 * k, 0f);
                p.FillConvexPolygon(pts[..3], c);
                break;
        }
        // The highlight goes on last, so that no shape covers it.
        p.FillEllipse(centre + new Vector2(-9, -11) * k, new Vector2(9, 5) * k, new Color(1, 1, 1, 0.55f));
    }

    // Regular polygon, first corner straight up (y down on the painter), turned by startDegrees.
    private static void Poly(Span<Vector2> pts, int n, Vector2 c, float r, float startDegrees)
    {
        for (int i = 0; i < n; i++)
        {
            // Sine for x and minus cosine for y make angle 0 point up and angles grow clockwise on
            // screen. With n = 4, r = 34 and centre (40, 40) the corners are (40, 6), (74, 40),
            // (40, 74), (6, 40).
            float a = (startDegrees + i * 360f / n) * MathF.PI / 180f;
            pts[i] = c + new Vector2(MathF.Sin(a) * r, -MathF.Cos(a) * r);
        }
    }

    private static void PaintSpecial(IPainter p, SpecialType special)
    {
        var badge = Color.FromBytes(40, 50, 90);
        var white = Color.White;
        switch (special)
        {
            case SpecialType.Row_Clear:
            case SpecialType.Col_Clear:
                bool row = special == SpecialType.Row_Clear;
                p.FillRoundedRect(new RectF(8, 8, 64, 64), 14, badge);
                // Both bodies are centred on (40, 40); the corner radius of 9 is half the
                // thickness, so the ends are fully round.
                var body = row ? new RectF(16, 31, 48, 18) : new RectF(31, 16, 18, 48);
                p.FillRoundedRect(body, 9, Color.FromBytes(240, 90, 70));
                if (row)
                {
                    p.FillTriangle(new(10, 40), new(20, 30), new(20, 50), white);
                    p.FillTriangle(new(70, 40), new(60, 30), new(60, 50), white);
                }
                else
                {
                    p.FillTriangle(new(40, 10), new(30, 20), new(50, 20), white);
                    p.FillTriangle(new(40, 70), new(30, 60), new(50, 60), white);
                }
                break;
            case SpecialType.Area_Clear:
                p.FillRoundedRect(new RectF(12, 18, 56, 52), 8, Color.FromBytes(200, 40, 40));
                p.FillRect(new RectF(12, 36, 56, 10), Color.FromBytes(250, 210, 60));
                p.StrokeLine(new(40, 18), new(50, 6), 4, Color.FromBytes(90, 60, 40));
                p.FillCircle(new(51, 6), 4, Color.FromBytes(255, 170, 40));
                break;
            case SpecialType.Color_Clear:
                // Five segments of 72 degrees close the circle, the last running from 288 to 360.
                for (int i = 0; i < 5; i++) p.FillRing(new(40, 40), 12, 32, i * 72, i * 72 + 72, Colours[i]);
                // Radius 13 overlaps the ring's inner radius of 12, so no gap shows between them.
                p.FillCircleGradient(new(40, 40), 13, white, Color.FromBytes(230, 230, 255));
                break;
            default:
                p.FillCircle(new(40, 40), 30, badge);
                p.FillEllipse(new(40, 24), new(8, 16), Color.FromBytes(120, 220, 255));
                p.FillEllipse(new(40, 56), new(8, 16), Color.FromBytes(120, 220, 255));
                p.FillEllipse(new(24, 40), new(16, 8), Color.FromBytes(120, 220, 255));
                p.FillEllipse(new(56, 40), new(16, 8), Color.FromBytes(120, 220, 255));
                // The four blades all reach the centre, so the hub is drawn last to cover where
                // they meet.
                p.FillCircle(new(40, 40), 7, white);
                break;
        }
    }

    private static void Disc(IPainter p, float size, Color outer, Color inner)
    {
        var c = new Vector2(size / 2, size / 2);
        p.FillCircle(c, size * 0.42f, outer);
        p.FillCircle(c, size * 0.3f, inner);
    }

    private static void Stone(IPainter p, bool cracked)
    {
        Span<Vector2> pts = stackalloc Vector2[6];
        Poly(pts, 6, new(40, 42), 32, 10f);
        p.FillConvexPolygon(pts, Color.FromBytes(120, 120, 130));
        // Reuses the corner buffer, so the dark hexagon has to be filled before this. The offset
        // of 2 up and left leaves a wider dark rim at the lower right.
        Poly(pts, 6, new(38, 40), 26, 10f);
        p.FillConvexPolygon(pts, Color.FromBytes(160, 160, 170));
        if (!cracked) return;
        p.StrokeLine(new(26, 22), new(40, 42), 3, Color.FromBytes(60, 60, 70));
        p.StrokeLine(new(40, 42), new(54, 58), 3, Color.FromBytes(60, 60, 70));
    }

    private static void Vase(IPainter p, int level)
    {
        var c = Color.FromBytes(200, 120, 70);
        p.FillEllipse(new(40, 48), new(26, 24), c);
        p.FillRect(new RectF(30, 12, 20, 16), Shade(c, 0.85f));
        // One dot per level from the left: level 1 at x 30, level 3 at 30, 40 and 50.
        for (int i = 0; i < level; i++) p.FillCircle(new(30 + i * 10, 50), 3, Color.White);
    }
}
