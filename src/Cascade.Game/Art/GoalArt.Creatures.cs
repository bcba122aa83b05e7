/*
 * Paints each icon back to front in a 100 by 100 design box where y grows downward, so a later
 * shape hides whatever it overlaps. DesignPainter returns these methods as delegates, and Painter
 * passes the chosen one to Shapes.Fit to bring it to canvas size. Nothing is kept between calls;
 * the only shared helper here is Eyes, used by Chick and Pig. Positions are literal numbers, so
 * moving or resizing one shape means checking the shapes that hide its edges or rest on it. Left
 * and right partners usually mirror about x = 50, so their x values add up to 100.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

// Goal icons for creatures, plants and keepsakes.
public static partial class GoalArt
{
    private static void Eyes(IPainter p, Vector2 left, Vector2 right, float r)
    {
        Color ink = ArtPalette.Hex(0x2A1A14);
        p.FillCircle(left, r, ink);
        p.FillCircle(right, r, ink);
        // Both highlights shift up and to the left instead of mirroring, so the two eyes seem lit
        // from one side. The highlight's centre lies about 0.46r from the eye's centre and its
        // radius is 0.38r, so it reaches 0.84r and stays inside the ink at any size.
        p.FillCircle(left + new Vector2(-r * 0.3f, -r * 0.35f), r * 0.38f, Color.White);
        p.FillCircle(right + new Vector2(-r * 0.3f, -r * 0.35f), r * 0.38f, Color.White);
    }

    private static void Claw(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 30);
        Color fur = ArtPalette.Hex(0x9A6A44), pad = ArtPalette.Hex(0xFFA3B5);
        Span<Vector2> toes = stackalloc Vector2[] { new(22, 44), new(38, 25), new(62, 25), new(78, 44) };
        foreach (Vector2 t in toes)
        {
            // The nail goes down before its toe. Its base is 8 above the toe's centre and its tip
            // 17 above, while the toe reaches 12 up, so the base is hidden and about 5 units of
            // tip show.
            p.FillTriangle(t + new Vector2(-3.5f, -8), t + new Vector2(3.5f, -8), t + new Vector2(0, -17), ArtPalette.Cream);
            Shapes.Glossy(p, Shapes.Ellipse(t, new Vector2(10, 12)), fur, 2.6f, 0, shine: 0.3f);
            p.FillEllipse(t + new Vector2(0, 1.5f), new Vector2(5.5f, 7), pad);
        }
        // The half turn uses the same point that was given to Heart as its pivot, so the heart
        // flips over without moving away from that point. The pad below does the same about its
        // own point, one unit lower; change a position and its pivot together.
        Silhouette palm = Shapes.Heart(new Vector2(50, 67), 48, 40).Rotate(180, new Vector2(50, 67));
        Shapes.Glossy(p, palm, fur, 3, 0, shine: 0.3f);
        Shapes.Fill(p, Shapes.Heart(new Vector2(50, 68), 32, 26).Rotate(180, new Vector2(50, 68)), pad);
    }

    private static void Chick(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 30);
        Color yellow = ArtPalette.Hex(0xFFE04A), orange = ArtPalette.Hex(0xFF9A1E);
        // The feet are centred on y = 86, exactly where the body's ellipse ends (54 + 32), so the
        // body painted later covers their upper halves.
        p.FillEllipse(new Vector2(40, 86), new Vector2(7, 3.5f), orange);
        p.FillEllipse(new Vector2(60, 86), new Vector2(7, 3.5f), orange);
        // Both tuft feathers start at (50, 22), the top of the body (54 - 32). They come before
        // the body so that it covers their joined roots.
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(50, 22), new Vector2(44, 6), 8), yellow, 2.4f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(50, 22), new Vector2(58, 8), 8), yellow, 2.4f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(50, 54), new Vector2(33, 32)), yellow, 3.2f, 0, shine: 0.55f);
        // The wings come after the body, since they lie on it. The tip at (16, 72) sticks out past
        // the body's edge, which is near x = 23 at that height.
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(24, 54), new Vector2(16, 72), 12), ArtPalette.Darken(yellow, 0.08f), 2, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(76, 54), new Vector2(84, 72), 12), ArtPalette.Darken(yellow, 0.08f), 2, 0, shine: 0);
        Eyes(p, new Vector2(40, 48), new Vector2(60, 48), 4.8f);
        p.FillCircle(new Vector2(32, 60), 5, ArtPalette.PinkGrass.WithAlpha(0.7f));
        p.FillCircle(new Vector2(68, 60), 5, ArtPalette.PinkGrass.WithAlpha(0.7f));
        p.FillTriangle(new Vector2(43, 56), new Vector2(57, 56), new Vector2(50, 66), orange);
    }

    private static void Pig(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 32);
        Color pink = ArtPalette.Hex(0xFFA8C2), deep = ArtPalette.Hex(0xF27A9E);
        // Only the outer corner of each ear shows. The other two corners, such as (36, 24) and
        // (22, 40), fall inside the head's ellipse, which is painted next and hides them.
        Shapes.Glossy(p, Shapes.RoundedPolygon(new Vector2[] { new(16, 14), new(36, 24), new(22, 40) }, 4), deep, 2.6f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.RoundedPolygon(new Vector2[] { new(84, 14), new(64, 24), new(78, 40) }, 4), deep, 2.6f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(50, 54), new Vector2(36, 33)), pink, 3.2f, 0, shine: 0.5f);
        // The snout must follow the head and precede the nostrils, which sit 5.5 to either side of
        // x = 50 on the snout's own centre line, y = 64.
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(50, 64), new Vector2(15, 10.5f)), deep, 2.2f, 0, shine: 0.3f);
        p.FillEllipse(new Vector2(44.5f, 64), new Vector2(3, 4.2f), ArtPalette.Darken(deep, 0.45f));
        p.FillEllipse(new Vector2(55.5f, 64), new Vector2(3, 4.2f), ArtPalette.Darken(deep, 0.45f));
        Eyes(p, new Vector2(37, 46), new Vector2(63, 46), 4.5f);
    }

    private static void Monster(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 34);
        Color skin = ArtPalette.Hex(0x6F63F0), horn = ArtPalette.Cream;
        // Horns and arms are painted before the body so that it overlaps their bases and they seem
        // to grow out from behind it.
        Shapes.Glossy(p, Shapes.RoundedPolygon(new Vector2[] { new(22, 30), new(30, 26), new(20, 8) }, 2), horn, 2.2f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.RoundedPolygon(new Vector2[] { new(78, 30), new(70, 26), new(80, 8) }, 2), horn, 2.2f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(20, 60), new Vector2(8, 76), 11), skin, 2.4f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(80, 60), new Vector2(92, 76), 11), skin, 2.4f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(17, 20, 66, 68), 30), skin, 3.2f, 0, shine: 0.45f);
        // The dark disc is 2 units larger in radius than the white one on the same centre, which
        // leaves a rim around the eye.
        p.FillCircle(new Vector2(50, 44), 15, ArtPalette.Darken(skin, 0.4f));
        p.FillCircle(new Vector2(50, 44), 13, Color.White);
        // Iris and pupil share a centre 2 units right of and below the white's centre, which turns
        // the gaze that way. The highlight goes on last because it overlaps the edge of the pupil.
        p.FillCircle(new Vector2(52, 46), 6.5f, ArtPalette.Hex(0x2A8A4A));
        p.FillCircle(new Vector2(52, 46), 3.5f, ArtPalette.Hex(0x141018));
        p.FillCircle(new Vector2(49, 42), 2.2f, Color.White);
        Silhouette mouth = Shapes.HalfEllipse(new Vector2(50, 64), new Vector2(18, 12));
        Shapes.Fill(p, mouth, ArtPalette.Hex(0x3A1030));
        // The teeth hang from the mouth's flat upper edge at y = 64. Nothing clips them to the
        // mouth, so their tips at y = 71 must stay inside its curve, as must the tongue, whose
        // lowest point, 73 + 3 = 76, just meets the mouth's bottom at 64 + 12.
        p.FillTriangle(new Vector2(36, 64), new Vector2(44, 64), new Vector2(40, 71), Color.White);
        p.FillTriangle(new Vector2(56, 64), new Vector2(64, 64), new Vector2(60, 71), Color.White);
        p.FillEllipse(new Vector2(50, 73), new Vector2(7, 3), ArtPalette.Hex(0xFF6A8A));
    }

    private static void Carrot(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 92), 20);
        Color orange = ArtPalette.Hex(0xFF8A24);
        var top = new Vector2(50, 28);
        // All three leaves grow from one point, and the lighter middle one is last so that it lies
        // in front. The root painted afterwards overlaps their base.
        Shapes.Glossy(p, Shapes.Leaf(top, new Vector2(34, 6), 12), ArtPalette.GrassDark, 2.2f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(top, new Vector2(66, 6), 12), ArtPalette.GrassDark, 2.2f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(top, new Vector2(50, 4), 13), ArtPalette.Grass, 2.2f, 0, shine: 0);
        // The half turn about the droplet's own anchor makes the root taper downward.
        Silhouette root = Shapes.Droplet(new Vector2(50, 40), 19, 52).Rotate(180, new Vector2(50, 40));
        Shapes.Glossy(p, root, orange, 3, 0, shine: 0.45f);
        Color ridge = ArtPalette.Darken(orange, 0.25f);
        // The ridges get shorter towards the tip (10, 9, 8, then 5 units) to suit the taper. They
        // are plain lines, not clipped to the root, so a change to the droplet's size means
        // placing them again.
        p.StrokeLine(new Vector2(36, 44), new Vector2(46, 44), 2.2f, ridge);
        p.StrokeLine(new Vector2(54, 56), new Vector2(63, 56), 2.2f, ridge);
        p.StrokeLine(new Vector2(42, 68), new Vector2(50, 68), 2.2f, ridge);
        p.StrokeLine(new Vector2(50, 78), new Vector2(55, 78), 2.2f, ridge);
    }

    private static void Vase(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 26);
        Color clay = ArtPalette.Terracotta, cream = ArtPalette.Cream;
        Color rim = ArtPalette.Darken(clay, 0.42f);
        // Each handle is a half ring on the side facing away from the body: 180 to 360 on the
        // left, 0 to 180 on the right. The dark ring spans radii 6 to 11 and the clay ring 8 to
        // 9.5, so a dark edge stays on both sides.
        p.FillRing(new Vector2(30, 40), 6, 11, 180, 360, rim);
        p.FillRing(new Vector2(70, 40), 6, 11, 0, 180, rim);
        p.FillRing(new Vector2(30, 40), 8, 9.5f, 180, 360, clay);
        p.FillRing(new Vector2(70, 40), 8, 9.5f, 0, 180, clay);
        // The neck runs from y = 18 to 34 and the ellipse starts at y = 28, so they overlap by 6
        // units and can be painted as one silhouette.
        Silhouette body = Shapes.Ellipse(new Vector2(50, 58), new Vector2(26, 30)).With(Shapes.Rect(new RectF(40, 18, 20, 16)));
        Shapes.Glossy(p, body, clay, 3, 0, shine: 0.4f);
        // The same ellipse as in the body, without the neck, gives the bands their curved ends. If
        // the body's ellipse changes, this one must change with it.
        Silhouette belly = Shapes.Ellipse(new Vector2(50, 58), new Vector2(26, 30));
        Shapes.FillBand(p, belly, 52, 60, cream);
        Shapes.FillBand(p, belly, 64, 67, ArtPalette.Darken(clay, 0.25f));
        // The lip ends at y = 20, two units below the neck's top at 18, so no gap opens between
        // them.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(34, 11, 32, 9), 4), clay, 2.6f, 0, shine: 0.3f);
    }

    private static void RingBox(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 34);
        Color velvet = ArtPalette.Hex(0xC42A52);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(18, 14, 64, 32), 8), ArtPalette.Darken(velvet, 0.1f), 3, 0, shine: 0.3f);
        p.FillRoundedRect(new RectF(24, 20, 52, 22), 6, ArtPalette.Hex(0xFBE8EE));
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 52, 72, 34), 8), velvet, 3, 0, shine: 0.3f);
        p.FillRoundedRect(new RectF(22, 50, 56, 10), 4, ArtPalette.Hex(0xFBE8EE));
        // The ring standing in the cushion, gem on top.
        p.FillRing(new Vector2(50, 52), 10, 15, 0, 360, ArtPalette.Darken(ArtPalette.Gold, 0.35f));
        p.FillRing(new Vector2(50, 52), 11, 14, 0, 360, ArtPalette.Gold);
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(42, 36), new Vector2(58, 36), new Vector2(62, 31), new Vector2(56, 25), new Vector2(44, 25), new Vector2(38, 31)),
            ArtPalette.Hex(0x9FE6FF), 2, 0, shine: 0.7f);
        // Repeats the cushion's colour, position and width over its top 6 units, so it covers the
        // ring where the band crosses y = 50 to 56. It has to come after the ring.
        p.FillRoundedRect(new RectF(22, 50, 56, 6), 3, ArtPalette.Hex(0xFBE8EE));
    }

    private static void FlowerPot(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 92), 26);
        // The stem's ends are both hidden later, the top by the flower and the bottom by the pot's
        // rim, which starts at y = 50.
        p.StrokeLine(new Vector2(50, 30), new Vector2(50, 52), 3.5f, ArtPalette.GrassDark);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(50, 48), new Vector2(30, 36), 11), ArtPalette.Grass, 2, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(50, 44), new Vector2(70, 34), 11), ArtPalette.Grass, 2, 0, shine: 0);
        var f = new Vector2(50, 24);
        Color petal = ArtPalette.Hex(0xFF6FA8);
        for (int i = 0; i < 5; i++)
        {
            // Five petals stand 72 degrees apart. Sine for x and minus cosine for y put petal 0
            // straight above the centre, at (50, 14), and the rest follow clockwise because y
            // grows downward.
            float a = i * 72f * MathF.PI / 180f;
            Shapes.Glossy(p, Shapes.Circle(f + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 10, 8), petal, 2, 0, shine: 0.3f);
        }
        // The centre comes after the petals to cover the place where they meet; they reach to
        // within 2 units of f, and the ball's radius is 6.5.
        Shapes.Ball(p, f, 6.5f, ArtPalette.StarYellow, 1.8f, 0);
        Color clay = ArtPalette.Terracotta;
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(27, 58), new Vector2(73, 58), new Vector2(66, 90), new Vector2(34, 90)), clay, 3, 0, shine: 0.25f);
        // The rim covers y = 50 to 62 and the pot starts at 58, so the rim hides the pot's upper
        // edge.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(22, 50, 56, 12), 4), ArtPalette.Lighten(clay, 0.08f), 3, 0, shine: 0.35f);
    }

    private static void FireworkBox(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 36);
        Span<Color> tubes = stackalloc Color[] { ArtPalette.Piece(3), ArtPalette.Piece(4), ArtPalette.Piece(5) };
        // Colours, x positions and tops are read with the same index, so each span needs an entry
        // for every pass of the loop.
        Span<float> xs = stackalloc float[] { 30, 50, 70 };
        Span<float> tops = stackalloc float[] { 24, 14, 26 };
        for (int i = 0; i < 3; i++)
        {
            // Subtracting the top from the height makes each tube end at y = 56. With a top of 14
            // it runs from 22 to 56, and the box painted later hides everything below 46.
            Shapes.Glossy(p, Shapes.RoundedRect(new RectF(xs[i] - 6, tops[i] + 8, 12, 48 - tops[i]), 2), tubes[i], 2.2f, 0, shine: 0.3f);
            // The cone is one unit wider than the tube on each side and overlaps its upper end by
            // one unit, so no gap shows.
            Shapes.Glossy(p, Shapes.Polygon(new Vector2(xs[i] - 7, tops[i] + 9), new Vector2(xs[i] + 7, tops[i] + 9), new Vector2(xs[i], tops[i] - 3)), ArtPalette.ButtonRed, 2, 0, shine: 0);
        }
        Shapes.Sparkle(p, new Vector2(16, 14), 7, ArtPalette.FlameCore);
        Shapes.Sparkle(p, new Vector2(84, 12), 6, ArtPalette.FlameCore);
        Color red = ArtPalette.ButtonRed;
        Silhouette box = Shapes.RoundedRect(new RectF(16, 46, 68, 40), 6);
        Shapes.Glossy(p, box, red, 3, 0, shine: 0.3f);
        // The stripes start at x = 23, 39, 55 and 71; the last ends at 78, inside the box's right
        // edge at 84.
        for (int i = 0; i < 4; i++) Shapes.Fill(p, Shapes.Rect(new RectF(23 + i * 16, 46, 7, 40)), ArtPalette.FlameCore.WithAlpha(0.9f));
        // The stripes cover the shine that Glossy gave the box, so a separate gloss goes over
        // them.
        Shapes.Gloss(p, Shapes.RoundedRect(new RectF(19, 48, 62, 16), 4), 0.35f);
    }

    private static void ChickHouse(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 32);
        Color wood = ArtPalette.Wood, roof = ArtPalette.ButtonRed;
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(24, 44), new Vector2(50, 24), new Vector2(76, 44), new Vector2(76, 86), new Vector2(24, 86)), wood, 3, 0, shine: 0.2f);
        p.FillCircle(new Vector2(50, 56), 12, ArtPalette.Darken(wood, 0.55f));
        // A chick peeking out of the hole.
        p.FillCircle(new Vector2(50, 60), 8.5f, ArtPalette.Hex(0xFFE04A));
        p.FillCircle(new Vector2(47, 58), 1.8f, ArtPalette.Hex(0x2A1A14));
        p.FillCircle(new Vector2(53, 58), 1.8f, ArtPalette.Hex(0x2A1A14));
        p.FillTriangle(new Vector2(48, 61), new Vector2(52, 61), new Vector2(50, 64), ArtPalette.Hex(0xFF9A1E));
        p.StrokeLine(new Vector2(50, 72), new Vector2(50, 78), 3, ArtPalette.Darken(wood, 0.45f));
        p.FillCircle(new Vector2(50, 72), 3, ArtPalette.Darken(wood, 0.45f));
        // The two slopes mirror each other and share the edge from (50, 12) to (50, 25), so joined
        // they are painted as one roof. It comes last to hide the top of the wall, whose peak at y
        // = 24 lies just above the roof's underside.
        Silhouette roofShape = Shapes.Polygon(new Vector2(12, 48), new Vector2(50, 12), new Vector2(50, 25), new Vector2(20, 55))
            .With(Shapes.Polygon(new Vector2(88, 48), new Vector2(50, 12), new Vector2(50, 25), new Vector2(80, 55)));
        Shapes.Glossy(p, roofShape, roof, 3, 0, shine: 0.3f);
    }
}
