/*
 * Paints the goal icons for board objects in a space about 100 units square, with y growing
 * downwards. Each painter is a plain sequence of calls on the IPainter it is given and keeps
 * nothing between calls. Later shapes cover earlier ones, so shadows and dark silhouettes come
 * first and highlights, outlines and lids come late. Two helpers carry shared looks: Crate draws
 * the frame for Box and ColourBox, and Tile draws the ground under GrassTile and PinkGrassTile.
 * Coordinates are tuned to each other by hand, so moving one shape usually means moving those that
 * cover or meet it.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

// Goal icons for things that sit on the board: tiles, covers, crates and natural obstacles.
public static partial class GoalArt
{
    private static void AnyCell(IPainter p)
    {
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 14, 72, 72), 12), ArtPalette.Hex(0x8FB8F0), 3.4f, 3.5f, shine: 0.35f);
        // Four 26-unit squares meet at (50, 50) and fill 24 to 76, light on one diagonal and dark
        // on the other, as a small piece of the board's checker.
        p.FillRect(new RectF(24, 24, 26, 26), ArtPalette.CellLight);
        p.FillRect(new RectF(50, 50, 26, 26), ArtPalette.CellLight);
        p.FillRect(new RectF(50, 24, 26, 26), ArtPalette.CellDark);
        p.FillRect(new RectF(24, 50, 26, 26), ArtPalette.CellDark);
    }

    /// <summary>
    /// Draws the frame, then the panel, then the nails. A panel callback gets the inner rectangle
    /// and paints over its dark ground; null gives the plain panel with a diagonal plank.
    /// </summary>
    private static void Crate(IPainter p, Color wood, Action<IPainter, RectF>? panel)
    {
        var outer = new RectF(13, 14, 74, 74);
        Shapes.Glossy(p, Shapes.RoundedRect(outer, 9), wood, 3.4f, 3.5f, shine: 0.35f);
        var inner = new RectF(24, 25, 52, 52);
        p.FillRoundedRect(inner, 4, ArtPalette.Darken(wood, 0.28f));
        if (panel != null) panel(p, inner);
        else
        {
            // Set 2 units inside the inner rectangle, so the darker fill beneath stays visible as
            // a recessed edge.
            p.FillRoundedRect(new RectF(26, 27, 48, 48), 3, ArtPalette.Darken(wood, 0.12f));
            p.StrokeLine(new Vector2(28, 73), new Vector2(72, 29), 12, ArtPalette.Darken(wood, 0.3f));
            // The same line again but 8.5 wide over 12, which leaves a dark edge of 1.75 on either
            // side of the plank.
            p.StrokeLine(new Vector2(28, 73), new Vector2(72, 29), 8.5f, ArtPalette.Lighten(wood, 0.12f));
        }
        Color nail = ArtPalette.Darken(wood, 0.5f);
        // Nails sit 6.5 in from both outer edges: 13 + 6.5 = 19.5 and 87 - 6.5 = 80.5 across, 20.5
        // and 81.5 down. With a radius of 2.6 they stay on the 11-unit frame. A change to the
        // outer rectangle must be carried over here by hand.
        p.FillCircle(new Vector2(19.5f, 20.5f), 2.6f, nail);
        p.FillCircle(new Vector2(80.5f, 20.5f), 2.6f, nail);
        p.FillCircle(new Vector2(19.5f, 81.5f), 2.6f, nail);
        p.FillCircle(new Vector2(80.5f, 81.5f), 2.6f, nail);
    }

    private static void Box(IPainter p) => Crate(p, ArtPalette.Wood, null);

    /// <summary>A crate whose panel shows the piece colours.</summary>
    private static void ColourBox(IPainter p) => Crate(p, ArtPalette.Lighten(ArtPalette.Wood, 0.1f), (q, r) =>
    {
        // Each quarter is 3 shorter than half the panel, which leaves 2 units at the sides and 2
        // between quarters. For the 52-unit panel at x = 24, the left one covers 26 to 49 and the
        // right one 51 to 74.
        float hw = r.Width / 2, hh = r.Height / 2;
        q.FillRoundedRect(new RectF(r.X + 2, r.Y + 2, hw - 3, hh - 3), 3, ArtPalette.Piece(1));
        q.FillRoundedRect(new RectF(r.X + hw + 1, r.Y + 2, hw - 3, hh - 3), 3, ArtPalette.Piece(2));
        q.FillRoundedRect(new RectF(r.X + 2, r.Y + hh + 1, hw - 3, hh - 3), 3, ArtPalette.Piece(3));
        q.FillRoundedRect(new RectF(r.X + hw + 1, r.Y + hh + 1, hw - 3, hh - 3), 3, ArtPalette.Piece(4));
        Shapes.Glossy(q, Shapes.RegularPolygon(r.Center, 11, 4, 0, 2), ArtPalette.Piece(5), 2.2f, 0);
    });

    private static void Tile(IPainter p, Color color)
    {
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(12, 14, 76, 74), 13), color, 3.4f, 3.5f, shine: 0.4f);
        // Lies 8 units inside the tile on all four sides, giving an even rim. Details painted by
        // the callers should stay within 20 to 80 across and 22 to 80 down to keep off that rim.
        p.FillRoundedRect(new RectF(20, 22, 60, 58), 9, ArtPalette.Lighten(color, 0.14f).WithAlpha(0.8f));
    }

    private static void GrassTile(IPainter p)
    {
        Tile(p, ArtPalette.Grass);
        Color blade = ArtPalette.GrassDark;
        Span<Vector2> tufts = stackalloc Vector2[] { new(32, 40), new(62, 34), new(46, 60), new(72, 64), new(28, 72) };
        foreach (Vector2 t in tufts)
        {
            p.FillTriangle(t + new Vector2(-6, 6), t + new Vector2(-4, -6), t + new Vector2(-1, 6), blade);
            p.FillTriangle(t + new Vector2(-2, 6), t + new Vector2(1, -9), t + new Vector2(3, 6), blade);
            p.FillTriangle(t + new Vector2(2, 6), t + new Vector2(6, -5), t + new Vector2(7, 6), blade);
        }
    }

    private static void PinkGrassTile(IPainter p)
    {
        Tile(p, ArtPalette.PinkGrass);
        Span<Vector2> flowers = stackalloc Vector2[] { new(33, 38), new(64, 36), new(48, 62), new(30, 70), new(70, 68) };
        foreach (Vector2 f in flowers)
        {
            for (int i = 0; i < 5; i++)
            {
                // Petals are 72 degrees apart. Sine for x and minus cosine for y put the first one
                // straight up, since y grows downwards.
                float a = i * 72f * MathF.PI / 180f;
                p.FillCircle(f + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 4.2f, 3.2f, Color.White);
            }
            // Painted after the petals to close the small hole they leave: they are centred 4.2
            // out with radius 3.2, so they stop about 1 unit short of the middle.
            p.FillCircle(f, 2.6f, ArtPalette.StarYellow);
        }
    }

    private static void IceBlock(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 88), 38);
        Color ice = ArtPalette.Ice, edge = ArtPalette.Hex(0x3A8CC8);
        Span<Vector2> top = stackalloc Vector2[] { new(14, 32), new(32, 14), new(86, 14), new(68, 32) };
        Span<Vector2> side = stackalloc Vector2[] { new(68, 32), new(86, 14), new(86, 68), new(68, 86) };
        // The three faces get different brightness to read as a solid: the top is lightest, the
        // right side darkest and the front a gradient between. Top and side are the front's edges
        // shifted by (18, -18), so all three meet at (68, 32).
        p.FillConvexPolygon(top, ArtPalette.Lighten(ice, 0.5f));
        p.FillConvexPolygon(side, ArtPalette.Darken(ice, 0.12f));
        p.FillRectGradientV(new RectF(14, 32, 54, 54), ArtPalette.Lighten(ice, 0.25f), ice);
        // Sheen stripes and a crack.
        Span<Vector2> shine = stackalloc Vector2[] { new(20, 50), new(34, 36), new(42, 36), new(20, 58) };
        p.FillConvexPolygon(shine, Color.White.WithAlpha(0.75f));
        Span<Vector2> shine2 = stackalloc Vector2[] { new(20, 66), new(48, 38), new(52, 38), new(20, 70) };
        p.FillConvexPolygon(shine2, Color.White.WithAlpha(0.55f));
        Span<Vector2> crack = stackalloc Vector2[] { new(52, 86), new(56, 70), new(50, 62), new(58, 50) };
        // The crack starts on the bottom edge at y = 86, and the outline drawn later covers its
        // root.
        Shapes.Polyline(p, crack, 1.8f, Color.White);
        // Edges.
        Span<Vector2> outline = stackalloc Vector2[] { new(14, 32), new(32, 14), new(86, 14), new(86, 68), new(68, 86), new(14, 86), new(14, 32), new(68, 32), new(86, 14) };
        Shapes.Polyline(p, outline, 3, edge);
        // The block has nine edges and four corners where three of them meet, so one unbroken line
        // can't trace them all. The polyline above takes eight and this stroke adds the last,
        // between front and side.
        p.StrokeLine(new Vector2(68, 32), new Vector2(68, 86), 3, edge);
    }

    private static void Carpet(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 82), 40);
        Color cream = ArtPalette.Cream;
        for (int i = 0; i < 7; i++)
        {
            float y = 28 + i * 7.3f;
            // Fringe threads run 2 units in under the carpet, which starts at 16 and ends at 84
            // and is painted afterwards, so their inner ends are hidden. The seven rows span y 28
            // to about 72, inside the carpet's 22 to 78.
            p.StrokeLine(new Vector2(8, y), new Vector2(18, y), 2.4f, cream);
            p.StrokeLine(new Vector2(82, y), new Vector2(92, y), 2.4f, cream);
        }
        Color red = ArtPalette.Hex(0xC8324A);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(16, 22, 68, 56), 4), red, 3, 0, shine: 0.25f);
        p.StrokeRoundedRect(new RectF(23, 29, 54, 42), 3, 3, ArtPalette.Gold);
        Shapes.Glossy(p, Shapes.RegularPolygon(new Vector2(50, 50), 14, 4), ArtPalette.Gold, 2, 0, shine: 0.3f);
        p.FillCircle(new Vector2(50, 50), 4, red);
        Shapes.Fill(p, Shapes.RegularPolygon(new Vector2(31, 50), 4.5f, 4), ArtPalette.Gold);
        Shapes.Fill(p, Shapes.RegularPolygon(new Vector2(69, 50), 4.5f, 4), ArtPalette.Gold);
    }

    /// <summary>Overlapping clay scales, laid from the bottom row up so each row's round edges hang over the next.</summary>
    private static void RoofTile(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 91), 40);
        Color clay = ArtPalette.Terracotta;
        // Rows start 15 apart, at y = 67, 52, 37 and 22, while a scale is 18 high (10 straight
        // plus a radius of 8). Each row therefore hangs 3 units over the one below it.
        for (int row = 3; row >= 0; row--)
        {
            float y = 22 + row * 15;
            bool shifted = row % 2 == 1;
            Color c = shifted ? ArtPalette.Darken(clay, 0.07f) : clay;
            // Odd rows are moved half a scale, so they need six: centres at 10, 26 and so on to
            // 90, with the first and last cut in half. Even rows fit five whole ones, from 18 to
            // 82, into the panel's 10 to 90.
            for (int i = 0; i < (shifted ? 6 : 5); i++)
            {
                float x = (shifted ? 10 : 18) + i * 16;
                // Clamps the straight part to the panel. A scale centred at 10 would run from 2 to
                // 18 and is cut to 10 to 18.
                float left = MathF.Max(10, x - 8), right = MathF.Min(90, x + 8);
                // Tiles cut by the panel's sides keep only their inner quarter of the round edge.
                float from = x - 8 < 10 ? 90 : x + 8 > 90 ? 180 : 90;
                // Angles run clockwise from the top, so 90 to 270 is the lower half. With the
                // start angle above, a scale cut on the left gets 90 to 180 and one cut on the
                // right 180 to 270.
                float to = x - 8 < 10 ? 180 : 270;
                Color rim = ArtPalette.Darken(c, 0.42f);
                // The rim reaches 1.5 past the scale on each side but not beyond the panel's
                // sides. Scales are laid left to right, so each one's left rim covers the edge of
                // its neighbour and draws the seam.
                float rimLeft = left > 10 ? left - 1.5f : left, rimRight = right < 90 ? right + 1.5f : right;
                p.FillRect(new RectF(rimLeft, y, rimRight - rimLeft, 10), rim);
                p.FillRing(new Vector2(x, y + 10), 0, 9.5f, from, to, rim);
                // The gradient ends in plain c at the bottom, the colour of the round part below,
                // so no step shows where they join.
                p.FillRectGradientV(new RectF(left, y, right - left, 10), ArtPalette.Lighten(c, 0.22f), c);
                p.FillRing(new Vector2(x, y + 10), 0, 8, from, to, c);
                // Scales that touch a panel side get no highlight, even whole ones: in an even row
                // only the centres 34, 50 and 66 do.
                if (left > 10 && right < 90) p.FillRect(new RectF(x - 5, y + 1, 2.5f, 12), Color.White.WithAlpha(0.3f));
            }
        }
        // The ridge bar comes last and ends at y = 24, covering the top 2 units of the first row,
        // which starts at 22.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(8, 11, 84, 13), 6), ArtPalette.Darken(clay, 0.2f), 2.6f, 0);
    }

    private static void Stone(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 88), 38);
        Color grey = ArtPalette.StoneGrey;
        Silhouette block = Shapes.RoundedPolygon(new Vector2[] { new(20, 18), new(80, 18), new(88, 34), new(84, 84), new(16, 84), new(12, 34) }, 6);
        Shapes.Glossy(p, block, grey, 3.4f, 0, shine: 0.3f);
        p.FillRoundedRect(new RectF(24, 32, 52, 42), 8, ArtPalette.Darken(grey, 0.14f));
        // A carved face: two eyes and a nose, as on a little statue.
        p.FillCircle(new Vector2(39, 47), 5, ArtPalette.Darken(grey, 0.45f));
        p.FillCircle(new Vector2(61, 47), 5, ArtPalette.Darken(grey, 0.45f));
        p.FillEllipse(new Vector2(50, 60), new Vector2(7, 5), ArtPalette.Darken(grey, 0.5f));
        // A 120-degree arc centred on the bottom makes the mouth. It starts 8 from (50, 61), at y
        // = 69, which leaves a gap under the nose ending at 65.
        p.FillRing(new Vector2(50, 61), 8, 10.5f, 120, 240, ArtPalette.Darken(grey, 0.45f));
        Span<Vector2> crack = stackalloc Vector2[] { new(74, 20), new(70, 28), new(76, 33) };
        Shapes.Polyline(p, crack, 2, ArtPalette.Darken(grey, 0.35f));
    }

    private static void Rock(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 86), 40);
        Color rock = ArtPalette.Hex(0x9A8C80);
        var pts = new Vector2[] { new(14, 60), new(24, 30), new(46, 16), new(72, 22), new(88, 46), new(84, 76), new(56, 86), new(22, 82) };
        Shapes.Glossy(p, Shapes.RoundedPolygon(pts, 7), rock, 3.4f, 0, shine: 0.3f);
        Span<Vector2> facet = stackalloc Vector2[] { new(30, 34), new(47, 24), new(60, 34), new(44, 50), new(28, 48) };
        // The light patch at the upper left and the dark one at the lower right suggest light from
        // the upper left. Both point lists must stay convex and in order around the shape, as the
        // fill expects.
        p.FillConvexPolygon(facet, ArtPalette.Lighten(rock, 0.25f));
        Span<Vector2> dark = stackalloc Vector2[] { new(60, 56), new(80, 52), new(78, 74), new(58, 80) };
        p.FillConvexPolygon(dark, ArtPalette.Darken(rock, 0.15f));
        p.FillCircle(new Vector2(38, 68), 4, ArtPalette.Darken(rock, 0.2f));
        p.FillCircle(new Vector2(70, 36), 3, ArtPalette.Darken(rock, 0.18f));
    }

    private static void GrassBush(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 88), 40);
        Color g = ArtPalette.Grass;
        // Leaves come first so that the round clumps painted over them hide their bases.
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(30, 60), new Vector2(16, 14), 16), ArtPalette.GrassDark, 2.6f, 0, shine: 0.2f);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(70, 60), new Vector2(86, 16), 16), ArtPalette.GrassDark, 2.6f, 0, shine: 0.2f);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(50, 56), new Vector2(52, 8), 18), g, 2.6f, 0, shine: 0.2f);
        Shapes.Glossy(p, Shapes.Circle(new Vector2(30, 66), 19), g, 3, 0);
        Shapes.Glossy(p, Shapes.Circle(new Vector2(70, 66), 19), g, 3, 0);
        // The two side clumps stop at 49 and 51. This one spans 27 to 73, closes the gap between
        // them and, being last and a little lighter, stands in front.
        Shapes.Glossy(p, Shapes.Circle(new Vector2(50, 58), 23), ArtPalette.Lighten(g, 0.08f), 3, 0);
    }

    private static void Trunk(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 88), 38);
        Color bark = ArtPalette.Hex(0x8A5A34), inside = ArtPalette.Hex(0xF2C98E);
        // A dark ellipse and rectangle form the silhouette. The bark goes over them 2.5 narrower
        // on each side, and what stays uncovered is the outline.
        p.FillEllipse(new Vector2(50, 78), new Vector2(34, 11), ArtPalette.Darken(bark, 0.4f));
        p.FillRect(new RectF(16, 34, 68, 44), ArtPalette.Darken(bark, 0.4f));
        p.FillEllipse(new Vector2(50, 77), new Vector2(31.5f, 9), bark);
        p.FillRectGradientV(new RectF(18.5f, 34, 63, 43), ArtPalette.Lighten(bark, 0.1f), bark);
        for (int i = 0; i < 5; i++)
        {
            float x = 26 + i * 12;
            // The grain lines lean 2 units right and left in turn. They are drawn before the cut
            // top, whose edge reaches y = 47 in the middle and covers the start of the centre line
            // at 46.
            p.StrokeLine(new Vector2(x, 46), new Vector2(x + (i % 2 == 0 ? 2 : -2), 80), 2.6f, ArtPalette.Darken(bark, 0.3f));
        }
        p.FillEllipse(new Vector2(50, 34), new Vector2(34, 13), ArtPalette.Darken(bark, 0.4f));
        p.FillEllipse(new Vector2(50, 34), new Vector2(31, 10.5f), inside);
        // Rings come from stacking ever smaller ellipses on one centre, dark then light. The light
        // one of 19 over the dark one of 22 leaves a band 3 wide, so the order must run from large
        // to small.
        p.FillEllipse(new Vector2(50, 34), new Vector2(22, 7.5f), ArtPalette.Darken(inside, 0.12f));
        p.FillEllipse(new Vector2(50, 34), new Vector2(19, 6.2f), inside);
        p.FillEllipse(new Vector2(50, 34), new Vector2(10, 3.6f), ArtPalette.Darken(inside, 0.12f));
        p.FillEllipse(new Vector2(50, 34), new Vector2(7.5f, 2.4f), inside);
    }

    private static void Jam(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 32);
        Color jam = ArtPalette.Hex(0xD6245A), glass = ArtPalette.Hex(0xE9F4FF);
        Silhouette jar = Shapes.RoundedRect(new RectF(22, 30, 56, 58), 14);
        // No sheen here, because the jam covers most of the glass; the highlight is a separate
        // strip painted after it.
        Shapes.Glossy(p, jar, glass, 3, 0, shine: 0);
        // Leaves 4 units of glass at the sides and the bottom, and clear glass above the jam from
        // the lid's edge at 34 down to 40.
        Silhouette inner = Shapes.RoundedRect(new RectF(26, 40, 48, 44), 11);
        Shapes.FillGradient(p, inner, ArtPalette.Lighten(jam, 0.15f), ArtPalette.Darken(jam, 0.2f));
        p.FillEllipse(new Vector2(50, 62), new Vector2(15, 10), ArtPalette.Cream);
        Shapes.Fill(p, Shapes.Heart(new Vector2(50, 62), 14, 12), jam);
        p.FillRoundedRect(new RectF(29, 42, 6, 34), 3, Color.White.WithAlpha(0.6f));
        // Cloth lid, checked.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(17, 16, 66, 18), 6), ArtPalette.Hex(0xE84545), 2.8f, 0, shine: 0.3f);
        // Squares alternate between y = 19 and y = 25. Being 6 high, the two rows meet at 25
        // without overlapping, which gives the check.
        for (int i = 0; i < 5; i++) p.FillRect(new RectF(21 + i * 12.5f, i % 2 == 0 ? 19 : 25, 6, 6), Color.White.WithAlpha(0.85f));
        // The band crosses the lid's lower edge at 34, so it has to follow the lid to look tied
        // around it.
        p.FillRect(new RectF(20, 32, 60, 4), ArtPalette.Darken(ArtPalette.Wood, 0.2f));
    }
}
