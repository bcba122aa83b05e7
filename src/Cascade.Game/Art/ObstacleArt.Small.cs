/*
 * Paints the pictures for obstacles that fill one cell, with a separate picture for each level
 * and, for boxes, each colour. RegisterSmall binds level and colour into lambdas, and the painters
 * then decide from the level which details to add or leave out. They draw in a space of about 100
 * by 100 centred on (50, 50), even where the registered size is 80, so new shapes must keep to
 * that space and not to the size. Shapes are layered from back to front, starting with the ground
 * shadow where there is one.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Art;

// One-cell obstacles: boxes and colour boxes at every level, the cup, ice blocks, the toaster, stones, the cookie tin.
public static partial class ObstacleArt
{
    /// <summary>
    /// The level counts come from ObstacleLook, but the painters hold fixed cases: raising a count
    /// registers more pictures without giving them a look of their own, so the matching painter
    /// must change as well.
    /// </summary>
    private static void RegisterSmall(Register r)
    {
        for (int level = 1; level <= ObstacleLook.BoxLevels; level++)
        {
            // Copied so that each lambda keeps its own level; the loop variable is shared by all
            // passes and moves on.
            int l = level;
            // Colour 0 means a plain box, because Crate adds the panel only for colours above 0.
            Design(r, ObstacleLook.Box(l), 80, p => Crate(p, l, 0));
            for (int c = 1; c <= 5; c++)
            {
                int colour = c;
                Design(r, ObstacleLook.ColourBox(colour, l), 80, p => Crate(p, l, colour));
            }
        }
        // The cup, like the first toaster picture below, borrows its painter from GoalArt, so a
        // change there also changes the obstacle.
        Design(r, ObstacleLook.Cup, (int)LittleObstacle.CupSize, GoalArt.DesignPainter(25)!);
        for (int level = 1; level <= ObstacleLook.IceLevels; level++)
        {
            int l = level;
            Design(r, ObstacleLook.Ice(l), 80, p => IceBlock(p, l));
        }
        Design(r, ObstacleLook.Toaster, (int)LittleObstacle.ToasterSize, GoalArt.DesignPainter(9)!);
        // Registered at the same size as the other toaster picture, so swapping one for the other
        // does not change its size.
        Design(r, ObstacleLook.ToasterClosed, (int)LittleObstacle.ToasterSize, ToasterClosed);
        for (int level = 1; level <= ObstacleLook.StoneLevels; level++)
        {
            int l = level;
            Design(r, ObstacleLook.Stone(l), 80, p => StoneDog(p, l));
        }
        Design(r, CookieBox.TinPicture, 80, CookieTin);
        Design(r, CookieBox.LidPicture, 80, CookieLid);
    }

    // ---------------- boxes ----------------

    private static readonly Color Cardboard = ArtPalette.Hex(0xD8AE74);

    /// <summary>
    /// A crate that grows sturdier with its level: 1 a taped carton, 2 a plank crate, 3 with steel corners,
    /// 4 darker with steel straps, 5 with chains and a padlock. A colour box shows its colour's piece in a panel.
    /// </summary>
    private static void Crate(IPainter p, int level, int colour)
    {
        Shapes.GroundShadow(p, new Vector2(50, 91), 40);
        var outer = new RectF(9, 10, 82, 80);
        // The wood darkens step by step from level 2. The last arm takes level 5 and also any
        // value outside 1 to 4.
        Color wood = level switch
        {
            1 => Cardboard,
            2 => ArtPalette.Wood,
            3 => ArtPalette.Darken(ArtPalette.Wood, 0.08f),
            4 => ArtPalette.Darken(ArtPalette.Wood, 0.22f),
            _ => ArtPalette.Darken(ArtPalette.Wood, 0.34f),
        };
        Shapes.Glossy(p, Shapes.RoundedRect(outer, level == 1 ? 6 : 9), wood, 3.4f, 0, shine: 0.3f);
        if (level == 1) Carton(p, wood);
        else Planks(p, wood);
        // From here details add up instead of replacing each other: level 4 has planks, corners
        // and straps, and level 5 has those and the chains.
        if (level >= 3) SteelCorners(p);
        if (level >= 4) SteelStraps(p);
        // The panel goes over the straps so the colour stays readable, and under the chains so
        // that they still seem to hold the whole box.
        if (colour > 0) ColourPanel(p, colour);
        if (level >= 5) Chains(p);
    }

    private static void Carton(IPainter p, Color board)
    {
        // The fold line comes before the tape, which has to run over it.
        p.FillRect(new RectF(12, 34, 76, 2.5f), ArtPalette.Darken(board, 0.25f));
        Color tape = ArtPalette.Lighten(board, 0.35f);
        // The wider dark strip leaves a 2 px edge on both sides of the lighter tape.
        p.FillRect(new RectF(42, 12, 16, 76), ArtPalette.Darken(tape, 0.08f));
        p.FillRect(new RectF(44, 12, 12, 76), tape);
        p.StrokeLine(new Vector2(20, 52), new Vector2(30, 60), 2, ArtPalette.Darken(board, 0.3f));
        p.StrokeLine(new Vector2(70, 64), new Vector2(78, 58), 2, ArtPalette.Darken(board, 0.3f));
    }

    private static void Planks(IPainter p, Color wood)
    {
        var inner = new RectF(21, 22, 58, 56);
        p.FillRoundedRect(inner, 4, ArtPalette.Darken(wood, 0.3f));
        p.FillRoundedRect(new RectF(23, 24, 54, 52), 3, ArtPalette.Darken(wood, 0.1f));
        // Two gaps, at y 41.3 and 58.6, divide the 52 px panel into three boards.
        for (int i = 1; i < 3; i++) p.FillRect(new RectF(23, 24 + i * 17.3f, 54, 1.8f), ArtPalette.Darken(wood, 0.3f));
        // The brace is one line drawn twice, 11 wide in dark and 7.5 in light, which leaves a rim
        // of 1.75 on each side. It follows the gaps so that it lies over the boards.
        p.StrokeLine(new Vector2(26, 73), new Vector2(74, 27), 11, ArtPalette.Darken(wood, 0.32f));
        p.StrokeLine(new Vector2(26, 73), new Vector2(74, 27), 7.5f, ArtPalette.Lighten(wood, 0.1f));
        Color nail = ArtPalette.Darken(wood, 0.55f);
        // Each nail sits 6.5 px in from both edges of the crate, on the frame outside the inner
        // panel. From level 3 the steel corners cover most of them.
        foreach (var n in new Vector2[] { new(15.5f, 16.5f), new(84.5f, 16.5f), new(15.5f, 83.5f), new(84.5f, 83.5f) }) p.FillCircle(n, 2.6f, nail);
    }

    private static void SteelCorners(IPainter p)
    {
        Color steel = ArtPalette.Steel, dark = ArtPalette.Darken(ArtPalette.Steel, 0.45f);
        // Each entry is a corner of the crate and the signs that point inwards from it, so one set
        // of sizes serves all four. At (91, 90) with signs -1 and -1, the first bar covers x 70 to
        // 91 and y 82 to 90.
        foreach (var (cx, cy, sx, sy) in new[] { (9f, 10f, 1f, 1f), (91f, 10f, -1f, 1f), (9f, 90f, 1f, -1f), (91f, 90f, -1f, -1f) })
        {
            // An L of two bars along the corner's edges, rimmed darker.
            p.FillRect(Span(cx, cy, 21 * sx, 8 * sy), dark);
            p.FillRect(Span(cx, cy, 8 * sx, 21 * sy), dark);
            // Both dark bars must be down before either light one; taken bar by bar, the second
            // dark one would leave a line across the first light one. The inset of 1 leaves an
            // even 1 px rim.
            p.FillRect(Span(cx + sx, cy + sy, 19 * sx, 6 * sy), steel);
            p.FillRect(Span(cx + sx, cy + sy, 6 * sx, 19 * sy), steel);
            p.FillCircle(new Vector2(cx + 4.5f * sx, cy + 4.5f * sy), 1.8f, dark);
        }
    }

    // A rectangle from a corner and a signed size.
    private static RectF Span(float x, float y, float w, float h) =>
        new(MathF.Min(x, x + w), MathF.Min(y, y + h), MathF.Abs(w), MathF.Abs(h));

    private static void SteelStraps(IPainter p)
    {
        Color steel = ArtPalette.Steel, dark = ArtPalette.Darken(ArtPalette.Steel, 0.45f);
        foreach (float y in new[] { 30f, 64f })
        {
            // The strap runs from 8 to 92, one pixel past the crate on each side, so it seems to
            // wrap around it. The gradient inside leaves a dark rim of 1.2 above and below.
            p.FillRect(new RectF(8, y, 84, 9), dark);
            p.FillRectGradientV(new RectF(8, y + 1.2f, 84, 6.6f), ArtPalette.Lighten(steel, 0.4f), steel);
            for (int i = 0; i < 4; i++) p.FillCircle(new Vector2(18 + i * 21.3f, y + 4.5f), 1.9f, dark);
        }
    }

    private static void Chains(IPainter p)
    {
        // Two heavy chains crossed over the front, dark links with bright rims.
        Color link = ArtPalette.Hex(0x6E7886), hi = ArtPalette.Hex(0xE4E8EE);
        // Eight links per chain, with t going from 0 to 1: one chain runs from (13, 14) to (87,
        // 86), the other is its mirror image. With an even count no link lands on the crossing;
        // links 3 and 4 lie on either side of it.
        for (int i = 0; i <= 7; i++)
        {
            float t = i / 7f;
            var a = new Vector2(13 + 74 * t, 14 + 72 * t);
            var b = new Vector2(87 - 74 * t, 14 + 72 * t);
            foreach (var c in new[] { a, b })
            {
                p.FillCircle(c, 6.4f, ArtPalette.Darken(link, 0.55f));
                // Links alternate bright and dull so the chain reads as separate rings. Centres
                // are about 14.8 apart and a link is 12.8 across, so neighbours do not touch.
                p.FillCircle(c, 5, i % 2 == 0 ? hi : link);
                p.FillCircle(c, 2.2f, ArtPalette.Darken(link, 0.55f));
            }
        }
        // The padlock where the chains cross.
        Color gold = ArtPalette.Gold;
        // The shackle is centred on the top edge of the lock body, which is painted next and
        // covers whatever reaches below that edge.
        p.FillRing(new Vector2(50, 47), 5, 8.5f, 270, 450, ArtPalette.Darken(link, 0.3f));
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(39, 47, 22, 18), 4), gold, 2.2f, 0, shine: 0.4f);
        p.FillCircle(new Vector2(50, 54), 2.4f, ArtPalette.Darken(gold, 0.6f));
        p.FillRect(new RectF(49, 55, 2, 5), ArtPalette.Darken(gold, 0.6f));
    }

    private static void ColourPanel(IPainter p, int colour)
    {
        Color c = ArtPalette.Piece(colour);
        var panel = new RectF(31, 31, 38, 38);
        p.FillRoundedRect(new RectF(29, 29, 42, 42), 8, ArtPalette.Darken(c, 0.5f));
        p.FillRoundedRect(panel, 7, ArtPalette.Lighten(c, 0.55f));
        // The panel's centre is (50, 50), the same point the piece is scaled about, so no move is
        // needed afterwards.
        var s = PieceArt.SilhouetteFor(colour).Scale(0.3f, new Vector2(50, 50));
        Shapes.Glossy(p, s, c, 1.8f, 0, shine: 0.5f);
    }

    // ---------------- ice ----------------

    /// <summary>A block of ice: whole at level 5, more cracked and chipped with each level lost.</summary>
    private static void IceBlock(IPainter p, int level)
    {
        Shapes.GroundShadow(p, new Vector2(50, 91), 40);
        Color ice = ArtPalette.Ice, edge = ArtPalette.Hex(0x4A9BD4);
        // Runs from 0 at level 5 to 12 at level 1 and pulls each corner in by a different share,
        // so the block turns lopsided as it shrinks. At level 1 the top-left corner moves from x
        // 10 to 22. A level above 5 would make it negative and push the corners outwards.
        float chip = (5 - level) * 3f;
        var body = Shapes.RoundedPolygon(new Vector2[]
        {
            new(10 + chip, 12), new(88, 10 + chip * 0.6f), new(90 - chip * 0.5f, 88), new(12, 90 - chip * 0.4f),
        }, 8);
        Shapes.Outline(p, body, 3, edge);
        Shapes.FillGradient(p, body, ArtPalette.Lighten(ice, 0.55f), ArtPalette.Darken(ice, 0.05f));
        // The points of both glints must stay in order around a convex shape, as the fill call
        // requires.
        p.FillConvexPolygon(stackalloc Vector2[] { new(20, 50), new(40, 22), new(50, 22), new(20, 62) }, Color.White.WithAlpha(0.7f));
        p.FillConvexPolygon(stackalloc Vector2[] { new(22, 74), new(56, 30), new(61, 30), new(24, 80) }, Color.White.WithAlpha(0.45f));
        Color crack = ArtPalette.Darken(edge, 0.1f).WithAlpha(0.9f);
        int cracks = 5 - level;
        // Cracks accumulate: level 4 shows this one alone, level 2 shows three, and level 1 shows
        // them all.
        if (cracks >= 1) Shapes.Polyline(p, stackalloc Vector2[] { new(64, 12), new(60, 32), new(70, 44), new(66, 60) }, 2.2f, crack);
        if (cracks >= 2) Shapes.Polyline(p, stackalloc Vector2[] { new(12, 58), new(30, 56), new(40, 66), new(56, 64) }, 2.2f, crack);
        if (cracks >= 3) Shapes.Polyline(p, stackalloc Vector2[] { new(88, 70), new(72, 68), new(64, 80), new(50, 88) }, 2.4f, crack);
        if (cracks >= 4)
        {
            Shapes.Polyline(p, stackalloc Vector2[] { new(30, 12), new(38, 30), new(34, 44), new(46, 50) }, 2.6f, crack);
            // This branch starts at (70, 44), a point of the first crack, so moving that crack
            // means moving the branch too.
            Shapes.Polyline(p, stackalloc Vector2[] { new(70, 44), new(84, 40) }, 2.2f, crack);
        }
        Shapes.Sparkle(p, new Vector2(76, 24), 6, Color.White);
    }

    // ---------------- toaster ----------------

    private static void ToasterClosed(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 88), 38);
        Color steel = ArtPalette.Darken(ArtPalette.Steel, 0.12f);
        // The lever comes before the body, which covers its inner end from x 14 on, so it seems to
        // stick out of the side.
        p.FillRoundedRect(new RectF(8, 52, 10, 6), 2.5f, ArtPalette.Darken(ArtPalette.Steel, 0.5f));
        p.FillCircle(new Vector2(10, 55), 5, ArtPalette.Darken(ArtPalette.ButtonRed, 0.35f));
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 34, 72, 50), 14), steel, 3.2f, 0, shine: 0.5f);
        // Slots shut, no toast showing.
        p.FillRoundedRect(new RectF(25, 34, 23, 4), 2, ArtPalette.Darken(steel, 0.45f));
        p.FillRoundedRect(new RectF(52, 34, 23, 4), 2, ArtPalette.Darken(steel, 0.45f));
        p.FillRoundedRect(new RectF(24, 62, 52, 6), 3, ArtPalette.Darken(steel, 0.2f));
        // The feet start at y 84, exactly where the body ends, so a change to the body's height
        // must move them.
        p.FillRect(new RectF(22, 84, 8, 4), ArtPalette.Darken(steel, 0.55f));
        p.FillRect(new RectF(70, 84, 8, 4), ArtPalette.Darken(steel, 0.55f));
        // A green tick: this toaster is done.
        Shapes.Ball(p, new Vector2(74, 30), 11, ArtPalette.ButtonGreen, 2, 0);
        // The three points are set around the badge's centre at (74, 30) and have to move with it.
        Shapes.Polyline(p, stackalloc Vector2[] { new(68.5f, 30), new(72.5f, 34), new(79.5f, 25.5f) }, 3, Color.White);
    }

    // ---------------- stone ----------------

    /// <summary>A carved stone dog on a plinth; a level lower, it loses an ear, then its head cracks.</summary>
    private static void StoneDog(IPainter p, int level)
    {
        Shapes.GroundShadow(p, new Vector2(50, 92), 38);
        Color stone = ArtPalette.StoneGrey, dark = ArtPalette.Darken(stone, 0.4f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(12, 70, 76, 20), 4), ArtPalette.Darken(stone, 0.15f), 3, 0, shine: 0.2f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(26, 40, 48, 34), 12), stone, 3, 0, shine: 0.3f);
        Shapes.Glossy(p, Shapes.Circle(new Vector2(50, 32), 19), stone, 3, 0, shine: 0.35f);
        // Ears are left out as the level falls: both from level 3 up, only the left one at 2, none
        // at 1. They mirror each other about x 50, each tilted 20 degrees around its own centre.
        if (level >= 2) Shapes.Glossy(p, Shapes.Ellipse(new Vector2(33, 22), new Vector2(7, 11)).Rotate(-20, new Vector2(33, 22)), ArtPalette.Darken(stone, 0.1f), 2.4f, 0, shine: 0);
        if (level >= 3) Shapes.Glossy(p, Shapes.Ellipse(new Vector2(67, 22), new Vector2(7, 11)).Rotate(20, new Vector2(67, 22)), ArtPalette.Darken(stone, 0.1f), 2.4f, 0, shine: 0);
        p.FillEllipse(new Vector2(50, 40), new Vector2(8, 6), ArtPalette.Lighten(stone, 0.2f));
        p.FillCircle(new Vector2(50, 37), 3, dark);
        p.FillCircle(new Vector2(43, 29), 2.4f, dark);
        p.FillCircle(new Vector2(57, 29), 2.4f, dark);
        // Cracks work the other way and are added as the level falls. This one runs down the body
        // at levels 2 and 1.
        if (level <= 2) Shapes.Polyline(p, stackalloc Vector2[] { new(62, 44), new(56, 54), new(64, 62), new(58, 72) }, 2.2f, dark);
        // The lowest level adds a crack on the head, a second one on the body and two chips in the
        // plinth.
        if (level <= 1)
        {
            Shapes.Polyline(p, stackalloc Vector2[] { new(38, 16), new(44, 24), new(40, 32) }, 2.2f, dark);
            Shapes.Polyline(p, stackalloc Vector2[] { new(30, 52), new(38, 58), new(34, 70) }, 2.2f, dark);
            p.FillCircle(new Vector2(22, 86), 3, dark);
            p.FillCircle(new Vector2(80, 86), 2.5f, dark);
        }
    }

    // ---------------- cookie tin ----------------

    private static readonly Color Tin = ArtPalette.Hex(0x3F7FD6);

    private static void CookieTin(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 38);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 40, 72, 48), 8), Tin, 3.2f, 0, shine: 0.25f);
        p.FillRect(new RectF(14, 58, 72, 6), ArtPalette.Lighten(Tin, 0.3f));
        // Cookies heaped inside, seen when the lid lifts.
        Cookie(p, new Vector2(34, 40), 12);
        Cookie(p, new Vector2(52, 37), 13);
        Cookie(p, new Vector2(68, 41), 11);
        // Painted after the cookies so that it passes in front of them and they appear to sit
        // inside the tin.
        p.FillRect(new RectF(14, 44, 72, 4), ArtPalette.Darken(Tin, 0.35f));
    }

    private static void CookieLid(IPainter p)
    {
        // The lid uses the same coordinates as the tin. Laid over it unmoved, it spans y 28 to 48
        // and closes the opening at 40, with 4 px to spare on each side.
        Silhouette lid = Shapes.RoundedRect(new RectF(10, 28, 80, 20), 7);
        Shapes.Glossy(p, lid, ArtPalette.Darken(Tin, 0.1f), 3, 2, shine: 0.45f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(38, 20, 24, 10), 4), ArtPalette.Gold, 2, 0, shine: 0.4f);
        Cookie(p, new Vector2(50, 38), 7);
    }

    private static void Cookie(IPainter p, Vector2 c, float r)
    {
        Shapes.Ball(p, c, r, ArtPalette.Hex(0xE3A457), 2.2f, 0);
        Color chip = ArtPalette.Hex(0x5A3218);
        // Chip positions and sizes are shares of the radius, so the same cookie works from the
        // lid's 7 to the tin's 13. At radius 13 the first chip lies 5.2 left of the centre and 2.6
        // above it, with a radius of about 2.1.
        p.FillCircle(c + new Vector2(-r * 0.4f, -r * 0.2f), r * 0.16f, chip);
        p.FillCircle(c + new Vector2(r * 0.35f, -r * 0.35f), r * 0.14f, chip);
        p.FillCircle(c + new Vector2(r * 0.1f, r * 0.4f), r * 0.16f, chip);
    }
}
