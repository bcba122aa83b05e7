/*
 * Paints the shared interface parts from flat shapes, gradients and shines laid back to front, so
 * the order of calls within a painter decides what stays visible. The stretching parts come with
 * public sizes and borders that must agree with the coordinates in their painters, while the round
 * icons share one centre point. Painters keep no state between calls, and colour variants come
 * from a parameter from which the darker and lighter shades are derived.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Interface parts. Panels, the ribbon, buttons and the progress bar are nine-slice pictures; their painters
/// draw at twice their size in canvas units (<see cref="SliceDesignScale"/>), and the borders below are in canvas
/// units. The round icons are drawn in the 100x100 design box.
/// </summary>
public static class UiArt
{
    /// <summary>Canvas units of a round icon.</summary>
    public const int IconSize = 48;
    /// <summary>
    /// A 64 by 64 panel is therefore painted in 128 by 128; a length in a painter is halved to
    /// compare it with a size or border.
    /// </summary>
    public const float SliceDesignScale = 2f;

    /// <summary>
    /// Each size is half the area its painter draws in, so changing one means redrawing that
    /// painter's coordinates.
    /// </summary>
    public static readonly Vector2 PanelSize = new(64, 64);
    public static readonly Vector2 RibbonSize = new(180, 60);
    public static readonly Vector2 ButtonSize = new(80, 50);
    public static readonly Vector2 ProgressFrameSize = new(48, 20);
    public static readonly Vector2 ProgressFillSize = new(48, 14);

    /// <summary>
    /// X and Z are the side borders, Y and W the upper and lower ones. Each must cover the rounded
    /// corner, or the corner stretches: the panel's outer corner ends at 2 + 38 = 40 painter units,
    /// or 20 canvas units, inside the 22.
    /// </summary>
    public static readonly Vector4 PanelBorder = new(22, 22, 22, 22);
    /// <summary>
    /// The tails and folds end at x 70, or 35 canvas units, well inside the 56, so only the plain
    /// band stretches. The zeros leave the height unsliced.
    /// </summary>
    public static readonly Vector4 RibbonBorder = new(56, 0, 56, 0);
    public static readonly Vector4 ButtonBorder = new(22, 20, 22, 24);
    /// <summary>
    /// The upper and lower borders take 18 of the 20 units of height, leaving a middle of 2.
    /// </summary>
    public static readonly Vector4 ProgressFrameBorder = new(10, 9, 10, 9);
    public static readonly Vector4 ProgressFillBorder = new(7, 6, 7, 6);

    private static readonly Vector2 Mid = new(50, 50);

    /// <summary>Cream panel with a soft wooden border, drawn in 128x128.</summary>
    public static void Panel(IPainter p)
    {
        // From here each layer covers most of the one before, and what remains uncovered forms the
        // edges.
        p.FillRoundedRect(new RectF(3, 9, 122, 117), 38, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 124, 120), 38, ArtPalette.PanelBorderDark);
        // Leaves the dark layer showing 2 units above and 4 below, which makes the lower edge look
        // thicker.
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(5, 4, 118, 114), 35), ArtPalette.Lighten(ArtPalette.PanelBorder, 0.2f), ArtPalette.PanelBorder);
        // The cream on top starts 2 units lower and 1 unit further in, so this shows as a thin
        // dark line, strongest at the top, and the cream looks sunken.
        p.FillRoundedRect(new RectF(12, 12, 104, 100), 28, ArtPalette.Darken(ArtPalette.PanelBorder, 0.25f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(13, 14, 102, 97), 27), ArtPalette.Cream, ArtPalette.CreamDeep);
        p.FillRoundedRect(new RectF(30, 17, 68, 4), 2, Color.White.WithAlpha(0.7f));
    }

    /// <summary>A red title ribbon with folded tails, drawn in 360x120; the middle stretches sideways.</summary>
    public static void Ribbon(IPainter p) => Ribbon(p, ArtPalette.RibbonRed);

    /// <summary>The title ribbon in another colour (the hard and super hard levels' titles).</summary>
    public static void Ribbon(IPainter p, Color red)
    {
        // Despite its name, red may be any colour; all the ribbon's shades except the white line
        // are derived from it.
        Color dark = ArtPalette.Darken(red, 0.4f), tail = ArtPalette.Darken(red, 0.18f);
        // Tails: each a notched band split into two convex halves.
        Silhouette leftTail = Shapes.Polygon(new Vector2(4, 36), new Vector2(70, 36), new Vector2(70, 72), new Vector2(24, 72))
            .With(Shapes.Polygon(new Vector2(24, 72), new Vector2(70, 72), new Vector2(70, 108), new Vector2(4, 108)));
        // Mirrors the tail about x 180, the middle of the 360-wide picture: x 4 becomes 356 and 70
        // becomes 290.
        Silhouette rightTail = leftTail.Scale(new Vector2(-1, 1), new Vector2(180, 0));
        foreach (Silhouette t in new[] { leftTail, rightTail })
        {
            Shapes.DropShadow(p, t, 3, 4);
            Shapes.Outline(p, t, 3, dark);
            Shapes.FillGradient(p, t, tail, ArtPalette.Darken(tail, 0.15f));
        }
        // The folds hang from y 90, the band's lower edge, and join it to the tails behind; the
        // darkest shade makes them read as the ribbon's back.
        p.FillTriangle(new Vector2(46, 90), new Vector2(70, 90), new Vector2(70, 106), ArtPalette.Darken(red, 0.55f));
        p.FillTriangle(new Vector2(314, 90), new Vector2(290, 90), new Vector2(290, 106), ArtPalette.Darken(red, 0.55f));
        // Comes after the tails and folds because it must cover the tails' inner ends, between x
        // 44 and 70.
        Silhouette band = Shapes.RoundedRect(new RectF(44, 12, 272, 78), 12);
        Shapes.Glossy(p, band, red, 3.5f, 4, shine: 0.45f);
        p.FillRect(new RectF(48, 20, 264, 3), Color.White.WithAlpha(0.35f));
        p.FillRect(new RectF(48, 80, 264, 3), ArtPalette.Darken(red, 0.25f));
    }

    /// <summary>A glossy pill button, drawn in 160x100, with a darker lip below; the middle stretches.</summary>
    public static void Button(IPainter p, Color color)
    {
        p.FillRoundedRect(new RectF(4, 12, 152, 86), 34, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(3, 3, 154, 88), 35, ArtPalette.Darken(color, 0.5f));
        // This layer ends at y 87 and the face drawn next at y 78, so 9 units of it stay visible
        // as the lip.
        p.FillRoundedRect(new RectF(7, 8, 146, 79), 31, ArtPalette.Darken(color, 0.25f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(7, 7, 146, 71), 31), ArtPalette.Lighten(color, 0.3f), color);
        // Ends at y 39, within the upper border (20 canvas units, 40 here), so the shine keeps its
        // height when the button grows taller.
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(18, 11, 124, 28), 14), Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0.08f));
        // Lies wholly inside the upper left corner slice, so it stays a round dot at any button
        // size.
        p.FillCircle(new Vector2(26, 24), 4.5f, Color.White.WithAlpha(0.8f));
    }

    /// <summary>Progress bar track, drawn in 96x40.</summary>
    public static void ProgressFrame(IPainter p)
    {
        p.FillRoundedRect(new RectF(1, 3, 94, 36), 18, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(1, 1, 94, 36), 18, ArtPalette.PanelBorderDark);
        // The channel is 28 high here, 14 canvas units, the same as the height in
        // ProgressFillSize; change them together.
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(5, 5, 86, 28), 14), ArtPalette.Hex(0x5A3A22), ArtPalette.Hex(0x7A5236));
    }

    /// <summary>Progress bar fill, drawn in 96x28, green and glossy; it sits inside the track.</summary>
    public static void ProgressFill(IPainter p)
    {
        Color green = ArtPalette.ButtonGreen;
        p.FillRoundedRect(new RectF(1, 1, 94, 26), 13, ArtPalette.Darken(green, 0.35f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(3, 2, 90, 22), 11), ArtPalette.Lighten(green, 0.35f), green);
        // Stays between y 5 and 10, inside the upper border's 12, so only its length stretches.
        p.FillRoundedRect(new RectF(12, 5, 72, 5), 2.5f, Color.White.WithAlpha(0.55f));
    }

    // ---- Round icons, 100x100 design box ------------------------------------------------------------

    public static void Close(IPainter p)
    {
        Shapes.Ball(p, Mid, 40, ArtPalette.ButtonRed, 3.5f, 4);
        // The same cross twice, 13 wide and then 8.5, leaves a dark edge of 2.25 units along each
        // side.
        Cross(p, 14, 13, ArtPalette.Darken(ArtPalette.ButtonRed, 0.45f));
        Cross(p, 14, 8.5f, Color.White);
    }

    /// <summary>
    /// Reach is measured along each axis, not along the stroke: 14 puts the ends at 36 and 64.
    /// </summary>
    private static void Cross(IPainter p, float reach, float thickness, Color color)
    {
        Shapes.Polyline(p, stackalloc Vector2[] { Mid + new Vector2(-reach, -reach), Mid + new Vector2(reach, reach) }, thickness, color);
        Shapes.Polyline(p, stackalloc Vector2[] { Mid + new Vector2(reach, -reach), Mid + new Vector2(-reach, reach) }, thickness, color);
    }

    public static void Back(IPainter p)
    {
        Shapes.Ball(p, Mid, 40, ArtPalette.ButtonBlue, 3.5f, 4);
        Color dark = ArtPalette.Darken(ArtPalette.ButtonBlue, 0.45f);
        // The first pass draws head and shaft enlarged in the dark shade, the second at true size
        // in white. Finishing one shape before starting the other would leave a dark line where
        // they meet. The shaft goes from 37 by 21 to 32 by 16, a rim of 2.5.
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? 2.5f : 0;
            Color c = pass == 0 ? dark : Color.White;
            Shapes.Fill(p, Shapes.RoundedPolygon(new Vector2[] { new(24 - grow * 1.6f, 50), new(48 + grow * 0.6f, 28 - grow * 1.5f), new(48 + grow * 0.6f, 72 + grow * 1.5f) }, 3), c);
            p.FillRoundedRect(new RectF(44 - grow, 42 - grow, 32 + grow * 2, 16 + grow * 2), 6, c);
        }
    }

    public static void Settings(IPainter p)
    {
        Color steel = ArtPalette.Hex(0x7D8CA8);
        // One tooth at the top of the gear; the loop turns copies of it around the centre in steps
        // of 45 degrees.
        Silhouette teeth = Shapes.RoundedRect(new RectF(42, 8, 16, 18), 3);
        p.FillCircle(new Vector2(50, 53), 40, ArtPalette.Shadow);
        // All outlines go down before any fill, so the fills cover the lines where the teeth meet
        // the body and the gear reads as one piece. Teeth and body are given the same 8 and 92,
        // the gear's top and bottom edges.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < 8; i++)
            {
                Silhouette t = teeth.Rotate(i * 45f, Mid);
                if (pass == 0) Shapes.Outline(p, t, 3.2f, ArtPalette.Darken(steel, 0.45f));
                else Shapes.FillGradient(p, t, ArtPalette.Lighten(steel, 0.3f), steel, 8, 92);
            }
            Silhouette body = Shapes.Circle(Mid, 31);
            if (pass == 0) Shapes.Outline(p, body, 3.2f, ArtPalette.Darken(steel, 0.45f));
            else Shapes.FillGradient(p, body, ArtPalette.Lighten(steel, 0.3f), steel, 8, 92);
        }
        Shapes.Gloss(p, Shapes.Circle(new Vector2(50, 44), 24), 0.45f);
        p.FillCircle(Mid, 14, ArtPalette.Darken(steel, 0.45f));
        // The hub is painted cream, not cut out, so it stays cream on any background.
        p.FillCircle(Mid, 11, ArtPalette.Cream);
    }

    public static void Lock(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 30);
        Color gold = ArtPalette.Gold, steel = ArtPalette.Hex(0x8E9AAC);
        // The shackle is a half ring with two straight legs, and the legs must match the ring's
        // ends: radii 13 and 24 around x 50 give 26 to 37 on the left and 63 to 74 on the right.
        // The steel repeats this with 15.5 and 21.5, leaving a 2.5 rim.
        p.FillRing(new Vector2(50, 40), 13, 24, -90, 90, ArtPalette.Darken(steel, 0.45f));
        p.FillRect(new RectF(26, 40, 11, 10), ArtPalette.Darken(steel, 0.45f));
        p.FillRect(new RectF(63, 40, 11, 10), ArtPalette.Darken(steel, 0.45f));
        p.FillRing(new Vector2(50, 40), 15.5f, 21.5f, -90, 90, steel);
        p.FillRect(new RectF(28.5f, 40, 6, 10), steel);
        p.FillRect(new RectF(65.5f, 40, 6, 10), steel);
        // Drawn after the legs, which run down to y 50, so that the body, starting at y 44, hides
        // their ends.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(18, 44, 64, 44), 10), gold, 3.2f, 0, shine: 0.5f);
        Color hole = ArtPalette.Darken(ArtPalette.GoldDeep, 0.45f);
        p.FillCircle(new Vector2(50, 61), 6.5f, hole);
        p.FillTriangle(new Vector2(46, 64), new Vector2(54, 64), new Vector2(50, 77), hole);
    }

    public static void Check(IPainter p)
    {
        // Rim and fill share these points, so the 24 and 17 widths leave an even 3.5 rim; the
        // shadow below uses the same points moved down by 4.
        Span<Vector2> tick = stackalloc Vector2[] { new(18, 52), new(40, 74), new(82, 26) };
        Shapes.Polyline(p, stackalloc Vector2[] { new(18, 56), new(40, 78), new(82, 30) }, 24, ArtPalette.Shadow);
        Shapes.Polyline(p, tick, 24, ArtPalette.Darken(ArtPalette.ButtonGreen, 0.45f));
        Shapes.Polyline(p, tick, 17, ArtPalette.ButtonGreen);
        Shapes.Polyline(p, stackalloc Vector2[] { new(20, 50), new(39, 69), new(80, 24) }, 5, Color.White.WithAlpha(0.55f));
    }

    public static void Plus(IPainter p)
    {
        Shapes.Ball(p, Mid, 40, ArtPalette.ButtonGreen, 4, 4);
        Color dark = ArtPalette.Darken(ArtPalette.ButtonGreen, 0.45f);
        // Both dark bars come before the white ones; otherwise the second dark bar would cut
        // across the first white one. White is inset by 3 on each side.
        p.FillRoundedRect(new RectF(24, 41, 52, 18), 7, dark);
        p.FillRoundedRect(new RectF(41, 24, 18, 52), 7, dark);
        p.FillRoundedRect(new RectF(27, 44, 46, 12), 5, Color.White);
        p.FillRoundedRect(new RectF(44, 27, 12, 46), 5, Color.White);
    }

    /// <summary>A round map node, blue when open and grey when locked; the level number is drawn over it.</summary>
    public static void LevelButton(IPainter p, bool locked)
    {
        // The flag changes only the colour; no padlock is drawn here.
        Color c = locked ? ArtPalette.ButtonGrey : ArtPalette.ButtonBlue;
        p.FillEllipse(new Vector2(50, 86), new Vector2(34, 9), ArtPalette.Shadow);
        p.FillCircle(new Vector2(50, 52), 42, ArtPalette.Darken(c, 0.5f));
        p.FillCircle(new Vector2(50, 50), 41, Color.White);
        // Centred 4 units below the coloured disc that follows, so it shows as a 5 unit crescent
        // at the bottom (89 against 84) and gives the button its depth.
        p.FillCircle(new Vector2(50, 54), 35, ArtPalette.Darken(c, 0.3f));
        Shapes.FillGradient(p, Shapes.Circle(new Vector2(50, 50), 34), ArtPalette.Lighten(c, 0.3f), c);
        Shapes.Gloss(p, Shapes.Ellipse(new Vector2(50, 34), new Vector2(25, 15)), 0.55f);
    }
}
