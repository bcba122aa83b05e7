/*
 * Builds household icons from overlapping shapes in the 100 by 100 design box, working from the
 * back layer to the front, so the order of the calls decides what is visible. DesignPainter
 * selects a method by goal type and Painter scales it through Shapes.Fit; Ruler serves two goal
 * types, with lambdas supplying its flag. CookieBox calls Cookie for both of its cookies, and no
 * method leaves state for another. Details such as stripes, ticks and seams are not clipped to the
 * object under them, so their numbers are tied to its outline and must change with it. FillBand is
 * the exception, as it takes the silhouette to fill.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

// Goal icons for household things: kitchen machines, food, lights and toys.
public static partial class GoalArt
{
    private static void Book(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(52, 90), 32);
        Color cover = ArtPalette.Hex(0x3C7BE0);
        // The back cover reaches x = 84 and the pages x = 80, while the front cover painted later
        // ends at x = 68. That leaves a strip of pages with a dark edge on the right.
        p.FillRoundedRect(new RectF(30, 16, 54, 72), 6, ArtPalette.Darken(cover, 0.45f));
        p.FillRectGradientV(new RectF(64, 20, 16, 64), ArtPalette.Cream, ArtPalette.CreamDeep);
        // The lines start at x = 66, under the front cover, so they seem to run on into the book.
        // The six of them lie at y = 26 to 76, within the pages' range of 20 to 84.
        for (int i = 0; i < 6; i++) p.FillRect(new RectF(66, 26 + i * 10, 12, 1.5f), ArtPalette.Darken(ArtPalette.CreamDeep, 0.15f));
        Silhouette front = Shapes.RoundedRect(new RectF(18, 12, 50, 76), 6);
        Shapes.Glossy(p, front, cover, 3.2f, 0, shine: 0.35f);
        // The spine goes over the finished front cover and shares its left edge, top and height,
        // so it must follow any change to that cover.
        p.FillRoundedRect(new RectF(18, 12, 11, 76), 4, ArtPalette.Darken(cover, 0.25f));
        p.FillRoundedRect(new RectF(35, 26, 26, 14), 3, ArtPalette.Gold);
        Shapes.Glossy(p, Shapes.Star(new Vector2(48, 60), 11, 5.5f, 5, 0, 1), ArtPalette.Gold, 1.8f, 0, shine: 0.3f);
    }

    private static void Toaster(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 88), 38);
        Color toast = ArtPalette.Hex(0xF0B36A);
        // Both slices end at y = 46, and the body painted later starts at 38 and hides their lower
        // 8 units. The second slice begins 4 units lower, so it looks less raised.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(27, 16, 19, 30), 7), toast, 2.6f, 0, shine: 0.2f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(54, 20, 19, 26), 7), toast, 2.6f, 0, shine: 0.2f);
        // The lighter face is inset by 3.5 units at the top and sides. Both faces end at y = 39.5,
        // just behind the body, so no crust shows along the bottom.
        p.FillRoundedRect(new RectF(30.5f, 19.5f, 12, 20), 5, ArtPalette.Lighten(toast, 0.35f));
        p.FillRoundedRect(new RectF(57.5f, 23.5f, 12, 16), 5, ArtPalette.Lighten(toast, 0.35f));
        // The lever runs to x = 18 while the body starts at 14, so its inner end is hidden once
        // the body is painted.
        p.FillRoundedRect(new RectF(8, 52, 10, 6), 2.5f, ArtPalette.Darken(ArtPalette.Steel, 0.5f));
        p.FillCircle(new Vector2(10, 55), 5, ArtPalette.ButtonRed);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 38, 72, 46), 14), ArtPalette.Steel, 3.2f, 0, shine: 0.7f);
        // The slots are painted on the body's top edge, each 2 units wider than its slice on both
        // sides: 25 to 48 around a slice from 27 to 46.
        p.FillRoundedRect(new RectF(25, 38, 23, 5), 2.5f, ArtPalette.Darken(ArtPalette.Steel, 0.55f));
        p.FillRoundedRect(new RectF(52, 38, 23, 5), 2.5f, ArtPalette.Darken(ArtPalette.Steel, 0.55f));
        p.FillRoundedRect(new RectF(24, 62, 52, 6), 3, ArtPalette.Darken(ArtPalette.Steel, 0.2f));
        p.FillRect(new RectF(22, 84, 8, 4), ArtPalette.Darken(ArtPalette.Steel, 0.55f));
        p.FillRect(new RectF(70, 84, 8, 4), ArtPalette.Darken(ArtPalette.Steel, 0.55f));
    }

    private static void Refrigerator(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 92), 28);
        Color white = ArtPalette.Hex(0xE6F1FA);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(26, 7, 48, 83), 9), white, 3.2f, 0, shine: 0.5f);
        // This bar parts the two doors, so the handles stay clear of it: one ends at y = 31 above
        // it, the other starts at 45 below it.
        p.FillRect(new RectF(26, 36, 48, 3), ArtPalette.Darken(white, 0.35f));
        Color handle = ArtPalette.Hex(0x7C8A9A);
        p.FillRoundedRect(new RectF(63, 17, 5, 14), 2.5f, handle);
        p.FillRoundedRect(new RectF(63, 45, 5, 22), 2.5f, handle);
        p.FillCircle(new Vector2(38, 52), 4.5f, ArtPalette.Piece(1));
        p.FillCircle(new Vector2(46, 60), 3.5f, ArtPalette.Piece(2));
        p.FillRect(new RectF(30, 90, 6, 3), handle);
        p.FillRect(new RectF(64, 90, 6, 3), handle);
    }

    private static void Cup(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 88), 40);
        Color china = ArtPalette.Hex(0xF4F8FC), band = ArtPalette.ButtonBlue;
        p.FillEllipse(new Vector2(50, 80), new Vector2(40, 9), ArtPalette.Darken(china, 0.3f));
        p.FillEllipse(new Vector2(50, 79), new Vector2(37, 7), china);
        // The handle is the right half of a ring. The dark one spans radii 7 to 14 and the china
        // one 9 to 12, which leaves a 2-unit edge inside and out.
        p.FillRing(new Vector2(75, 52), 7, 14, 0, 180, ArtPalette.Darken(china, 0.35f));
        p.FillRing(new Vector2(75, 52), 9, 12, 0, 180, china);
        Silhouette bowl = Shapes.HalfEllipse(new Vector2(47, 40), new Vector2(30, 36));
        Shapes.Glossy(p, bowl, china, 3, 0, shine: 0);
        // FillBand takes the bowl itself, so the stripe between y = 50 and 57 follows the bowl's
        // curved sides.
        Shapes.FillBand(p, bowl, 50, 57, band);
        // The bowl has a flat top at y = 40. This ellipse has the same centre and half width, 30,
        // and turns that edge into an open rim; the smaller ellipse inside it is the drink's
        // surface. Keep the three in step.
        p.FillEllipse(new Vector2(47, 40), new Vector2(30, 6.5f), ArtPalette.Darken(china, 0.3f));
        p.FillEllipse(new Vector2(47, 40.5f), new Vector2(27, 5), ArtPalette.Hex(0x8A4E2A));
        Shapes.Curve(p, new Vector2(38, 28), new Vector2(30, 20), new Vector2(40, 12), 3, Color.White.WithAlpha(0.85f));
        Shapes.Curve(p, new Vector2(54, 28), new Vector2(46, 20), new Vector2(56, 10), 3, Color.White.WithAlpha(0.85f));
    }

    private static void Lamp(IPainter p)
    {
        // The glow lies behind everything and fades to zero alpha at radius 40 in one colour, so
        // it has no visible edge.
        p.FillCircleGradient(new Vector2(50, 44), 40, ArtPalette.FlameCore.WithAlpha(0.7f), ArtPalette.FlameCore.WithAlpha(0));
        Color glass = ArtPalette.Hex(0xFFE98A);
        // The neck's upper corners at (37, 58) and (63, 58) fall inside the circle, which is 15
        // units wide to each side at that height, so the two parts join without a notch.
        Silhouette bulb = Shapes.Circle(new Vector2(50, 38), 25).With(
            Shapes.Polygon(new Vector2(37, 58), new Vector2(63, 58), new Vector2(59, 70), new Vector2(41, 70)));
        Shapes.Outline(p, bulb, 3, ArtPalette.Darken(glass, 0.45f));
        Shapes.FillGradient(p, bulb, ArtPalette.Lighten(glass, 0.6f), glass);
        // The outline, fill and gloss are separate calls here, so the filament can go between
        // them: above the glass colour but below the reflection.
        Span<Vector2> filament = stackalloc Vector2[] { new(42, 58), new(42, 42), new(46, 36), new(50, 42), new(54, 36), new(58, 42), new(58, 58) };
        Shapes.Polyline(p, filament, 2.4f, ArtPalette.Flame);
        Shapes.Gloss(p, Shapes.Ellipse(new Vector2(42, 28), new Vector2(9, 7)), 0.8f);
        Color metal = ArtPalette.Hex(0x9AA4B2);
        // The first metal ring starts at y = 69, one unit above the end of the glass neck, and
        // hides its lower edge. The next two follow without gaps at 76 and 83.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(39, 69, 22, 7), 3), metal, 2, 0);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(39, 76, 22, 7), 3), metal, 2, 0);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(44, 83, 12, 6), 3), ArtPalette.Darken(metal, 0.3f), 2, 0);
    }

    private static void CookieBox(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 88), 38);
        Color tin = ArtPalette.Hex(0x3F7FD6);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(15, 36, 70, 50), 8), tin, 3.2f, 0, shine: 0.3f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(11, 28, 78, 16), 6), ArtPalette.Darken(tin, 0.15f), 3, 0, shine: 0.4f);
        Cookie(p, new Vector2(50, 64), 16);
        // This cookie is painted after the lid and spans y = 12 to 36, so it overlaps the lid's
        // top edge at 28 and seems to lie on it.
        Cookie(p, new Vector2(70, 24), 12);
    }

    /// <summary>
    /// Chip positions and sizes are fractions of r, so the pattern is the same at every size, and
    /// the outermost chip reaches about 0.67r from the centre. The 2.4 outline width does not scale
    /// and looks heavier on a smaller cookie.
    /// </summary>
    private static void Cookie(IPainter p, Vector2 c, float r)
    {
        Color dough = ArtPalette.Hex(0xE3A457);
        Shapes.Ball(p, c, r, dough, 2.4f, 0);
        Color chip = ArtPalette.Hex(0x5A3218);
        p.FillCircle(c + new Vector2(-r * 0.4f, -r * 0.25f), r * 0.15f, chip);
        p.FillCircle(c + new Vector2(r * 0.35f, -r * 0.4f), r * 0.13f, chip);
        p.FillCircle(c + new Vector2(r * 0.1f, r * 0.4f), r * 0.15f, chip);
        p.FillCircle(c + new Vector2(r * 0.5f, r * 0.2f), r * 0.11f, chip);
        p.FillCircle(c + new Vector2(-r * 0.45f, r * 0.35f), r * 0.1f, chip);
    }

    private static void Oven(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 38);
        Color body = ArtPalette.Hex(0x5E6878);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(13, 12, 74, 76), 9), body, 3.2f, 0, shine: 0.3f);
        p.FillRect(new RectF(13, 30, 74, 2.5f), ArtPalette.Darken(body, 0.4f));
        for (int i = 0; i < 3; i++)
        {
            // The knobs stand at x = 30, 50 and 70. Each pointer goes up 3.5 units, which keeps
            // its end within the steel face of radius 4.2.
            var k = new Vector2(30 + i * 20, 21);
            p.FillCircle(k, 5.5f, ArtPalette.Darken(body, 0.45f));
            p.FillCircle(k, 4.2f, ArtPalette.Steel);
            p.StrokeLine(k, k + new Vector2(0, -3.5f), 1.6f, ArtPalette.Darken(body, 0.45f));
        }
        p.FillRoundedRect(new RectF(27, 37, 46, 4), 2, ArtPalette.Steel);
        p.FillRoundedRect(new RectF(21, 45, 58, 36), 6, ArtPalette.Darken(body, 0.5f));
        // The glass sits 3 units inside the dark frame on all four sides. The shelf line and then
        // the gloss follow it, so the shelf seems to be behind the glass.
        Silhouette glass = Shapes.RoundedRect(new RectF(24, 48, 52, 30), 4);
        Shapes.FillGradient(p, glass, ArtPalette.Hex(0xFFB347), ArtPalette.Hex(0xE8541E));
        p.FillRect(new RectF(24, 66, 52, 2), ArtPalette.Darken(body, 0.4f));
        Shapes.Gloss(p, Shapes.RoundedRect(new RectF(27, 50, 46, 12), 3), 0.45f);
    }

    private static void CoffeeMachine(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 36);
        Color body = ArtPalette.Hex(0xB23A3A);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(18, 8, 64, 80), 10), body, 3.2f, 0, shine: 0.4f);
        // The dark recess must come before the spout, tray and mug, which all sit inside its range
        // of y = 38 to 82.
        p.FillRoundedRect(new RectF(25, 38, 50, 44), 6, ArtPalette.Darken(body, 0.5f));
        p.FillRoundedRect(new RectF(43, 38, 14, 9), 2, ArtPalette.Steel);
        p.FillRect(new RectF(47, 47, 6, 4), ArtPalette.Darken(ArtPalette.Steel, 0.35f));
        p.FillRoundedRect(new RectF(28, 76, 44, 5), 2, ArtPalette.Steel);
        Color mug = ArtPalette.Hex(0xF4F8FC);
        // The ring's centre is on the mug's right edge, 39 + 20 = 59, and only its right half is
        // painted, so the handle starts at the mug's side. The mug's bottom, 58 + 18 = 76, rests
        // on the tray's top.
        p.FillRing(new Vector2(59, 66), 3, 7, 0, 180, mug);
        p.FillRoundedRect(new RectF(39, 58, 20, 18), 5, mug);
        p.FillRect(new RectF(42, 58, 14, 3), ArtPalette.Hex(0x8A4E2A));
        p.FillCircle(new Vector2(34, 22), 5, ArtPalette.Hex(0x7CFC88));
        p.FillCircle(new Vector2(50, 22), 5, ArtPalette.Steel);
        p.FillCircle(new Vector2(66, 22), 5, ArtPalette.Steel);
    }

    private static void Popcorn(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 30);
        Color corn = ArtPalette.Hex(0xFFF3C4);
        Span<Vector2> puffs = stackalloc Vector2[] { new(32, 36), new(68, 36), new(42, 26), new(58, 24), new(50, 36), new(30, 44), new(70, 44), new(50, 16) };
        for (int i = 0; i < puffs.Length; i++)
        {
            // Each puff is finished before the next begins, so its dark rim, 2 units wide, cuts
            // across the earlier puffs and keeps them apart. The order of the array therefore
            // decides which puff is in front.
            p.FillCircle(puffs[i], 11.5f, ArtPalette.Darken(corn, 0.35f));
            p.FillCircleGradient(puffs[i], 9.5f, Color.White, corn);
            p.FillCircle(puffs[i] + new Vector2(3, 3), 3, ArtPalette.Hex(0xFFD45A));
        }
        Color red = ArtPalette.Hex(0xE8383A);
        Silhouette bucket = Shapes.Polygon(new Vector2(20, 44), new Vector2(80, 44), new Vector2(70, 90), new Vector2(30, 90));
        Shapes.Outline(p, bucket, 3, ArtPalette.Darken(red, 0.45f));
        Shapes.Fill(p, bucket, Color.White);
        // One buffer is allocated outside the loop and refilled for each stripe, as stack memory
        // taken inside a loop is not given back until the method returns.
        Span<Vector2> stripe = stackalloc Vector2[4];
        for (int i = 0; i < 5; i += 2)
        {
            // The bucket is split into fifths and every second one is painted red. Dividing by 5f
            // avoids integer division. The 20 + 60t and 30 + 40t below come from the bucket's top
            // and bottom corners: for i = 2 the stripe runs from 44 to 56 at the top and from 46
            // to 54 at the bottom.
            float t0 = i / 5f, t1 = (i + 1) / 5f;
            stripe[0] = new(20 + 60 * t0, 44);
            stripe[1] = new(20 + 60 * t1, 44);
            // The corners go round the stripe in order, bottom right before bottom left. Swapping
            // these two would make the sides cross, and the shape would no longer be convex.
            stripe[2] = new(30 + 40 * t1, 90);
            stripe[3] = new(30 + 40 * t0, 90);
            p.FillConvexPolygon(stripe, red);
        }
        Shapes.Gloss(p, Shapes.Polygon(new Vector2(24, 46), new Vector2(76, 46), new Vector2(72, 64), new Vector2(28, 64)), 0.4f);
    }

    private static void Ruler(IPainter p, bool steel)
    {
        Shapes.GroundShadow(p, new Vector2(50, 86), 38);
        Color body = steel ? ArtPalette.Steel : ArtPalette.Hex(0xFFCF4A);
        Color tick = steel ? ArtPalette.Hex(0x46505E) : ArtPalette.Hex(0x8A5A1A);
        var mid = new Vector2(50, 50);
        // The one angle turns the body and also gives the tick directions below, so the marks stay
        // in line with the ruler if it changes.
        const float Turn = -40f;
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(8, 38, 84, 24), 4).Rotate(Turn, mid), body, 3, 0, shine: steel ? 0.7f : 0.4f);
        float a = Turn * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // This is the first direction turned by a right angle. With y growing downward it points
        // from the ruler's upper long edge to its lower one.
        var across = new Vector2(-along.Y, along.X);
        for (int i = 0; i <= 12; i++)
        {
            // Ticks start on the upper long edge, 12 units from the middle because the body is 24
            // high, and run inward. They spread from -33 to 33 along the ruler, which leaves 9
            // units free at each end.
            Vector2 baseAt = mid + along * (-33 + i * 5.5f) - across * 12;
            // Marks 0, 4, 8 and 12 are the longest, 2, 6 and 10 are medium, and the odd ones are
            // short. The test for 4 must come first, since those numbers also divide by 2.
            float len = i % 4 == 0 ? 10 : i % 2 == 0 ? 7 : 4.5f;
            p.StrokeLine(baseAt, baseAt + across * len, 1.8f, tick);
        }
        if (steel)
        {
            // The holes lie 37 units from the middle, between the last tick at 33 and the body's
            // end at 42.
            p.FillCircle(mid - along * 37, 3.2f, ArtPalette.Darken(body, 0.45f));
            p.FillCircle(mid + along * 37, 3.2f, ArtPalette.Darken(body, 0.45f));
        }
    }

    private static void BasketballStand(IPainter p)
    {
        Color board = ArtPalette.Hex(0xF8FBFF), red = ArtPalette.ButtonRed;
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(16, 8, 68, 44), 5), board, 3, 3, shine: 0.4f);
        p.StrokeRoundedRect(new RectF(37, 24, 26, 20), 1.5f, 2.6f, red);
        // Net under the hoop.
        Color net = Color.White;
        for (int i = 0; i <= 4; i++)
        {
            // The strings start 8 units apart and end 4.5 apart, so the net narrows from 34 to 66
            // at the top to 41 to 59 at the bottom, centred on x = 50.
            float top = 34 + i * 8, bottom = 41 + i * 4.5f;
            p.StrokeLine(new Vector2(top, 50), new Vector2(bottom, 72), 1.6f, ArtPalette.Darken(net, 0.2f));
        }
        p.StrokeLine(new Vector2(36, 58), new Vector2(64, 58), 1.6f, ArtPalette.Darken(net, 0.2f));
        p.StrokeLine(new Vector2(40, 66), new Vector2(60, 66), 1.6f, ArtPalette.Darken(net, 0.2f));
        // The hoop comes after the net to cover the upper ends of the strings at y = 50.
        Shapes.Polyline(p, stackalloc Vector2[] { new(32, 50), new(68, 50) }, 5, ArtPalette.Flame);
        // Ball.
        var ball = new Vector2(70, 76);
        Shapes.Ball(p, ball, 16, ArtPalette.Hex(0xF07A22), 2.6f, 2);
        Color seam = ArtPalette.Hex(0x5A2A10);
        p.StrokeLine(ball + new Vector2(-15, 0), ball + new Vector2(15, 0), 1.6f, seam);
        p.StrokeLine(ball + new Vector2(0, -15), ball + new Vector2(0, 15), 1.6f, seam);
        // The side seams are arcs that bulge towards the ball's middle. Stopping at 20 and 160
        // degrees keeps their ends about 14.4 units from the ball's centre, inside its radius of
        // 16; a full half ring would stick out.
        p.FillRing(ball + new Vector2(-14, 0), 9, 10.6f, 20, 160, seam);
        p.FillRing(ball + new Vector2(14, 0), 9, 10.6f, 200, 340, seam);
    }

    private static void Lantern(IPainter p)
    {
        Color red = ArtPalette.Hex(0xE23A2E), gold = ArtPalette.Gold;
        p.StrokeLine(new Vector2(50, 4), new Vector2(50, 20), 2.4f, ArtPalette.Darken(gold, 0.4f));
        p.FillCircleGradient(new Vector2(50, 52), 46, ArtPalette.FlameCore.WithAlpha(0.45f), ArtPalette.FlameCore.WithAlpha(0));
        Silhouette body = Shapes.Ellipse(new Vector2(50, 52), new Vector2(32, 28));
        Shapes.Glossy(p, body, red, 3, 0, shine: 0);
        // The wide rib has to come before the narrow one, or it would cover it. In each pair the
        // dark ellipse is 1.6 units wider on each side and equally tall, so only thin curved lines
        // remain visible.
        foreach (float rx in new[] { 20f, 8f })
        {
            p.FillEllipse(new Vector2(50, 52), new Vector2(rx + 1.6f, 27), ArtPalette.Darken(red, 0.3f));
            p.FillEllipse(new Vector2(50, 52), new Vector2(rx, 27), ArtPalette.Lighten(red, 0.1f));
        }
        // The body was painted with no shine because the ribs would cover it, so the gloss is
        // added here on top of them.
        Shapes.Gloss(p, Shapes.Ellipse(new Vector2(50, 40), new Vector2(24, 12)), 0.4f);
        // The caps hide the body's ends: this one covers y = 18 to 27 over the body's top at 24,
        // the other 77 to 86 over its bottom at 80. This one also covers the end of the cord.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(36, 18, 28, 9), 3), gold, 2.2f, 0);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(36, 77, 28, 9), 3), gold, 2.2f, 0);
        // The threads leave the lower cap 3 units apart and end 3.5 apart, so the tassel spreads
        // slightly, from 44 to 56 at the top to 43 to 57 at the bottom.
        for (int i = 0; i < 5; i++) p.StrokeLine(new Vector2(44 + i * 3, 86), new Vector2(43 + i * 3.5f, 96), 2, gold);
    }
}
