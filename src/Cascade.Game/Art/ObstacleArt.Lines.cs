/*
 * Paints the pictures for obstacles that stretch over several cells and registers each under a
 * name with a size and a paint callback. RegisterLines is the way in: it binds a part number,
 * colour, orientation or torn flag into a lambda, so one painter serves several pictures. Apart
 * from the rulers, which measure themselves from the width and height they are given, the painters
 * use fixed coordinates with y running down. Those numbers fit the registered sizes, so a size and
 * its painter must change together. Within a painter, later shapes cover earlier ones, so the
 * order of calls is part of the drawing.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Art;

// Obstacles along a line of cells: rulers, steel rulers, missiles, curtain windows and popcorn bags.
public static partial class ObstacleArt
{
    /// <summary>
    /// Every ruler size is written twice, once for the registration and once for RulerPart, which
    /// derives its bar from it. The two must stay equal, or the bar no longer reaches the picture's
    /// edges where parts join.
    /// </summary>
    private static void RegisterLines(Register r)
    {
        Plain(r, RulerObs.HeadPicture, 130, 130, p => RulerPart(p, 130, 130, 0, steel: false, upright: false));
        Plain(r, RulerObs.SegmentPicture, 130, 130, p => RulerPart(p, 130, 130, 1, steel: false, upright: false));
        Plain(r, RulerObs.EndPicture, 130, 130, p => RulerPart(p, 130, 130, 2, steel: false, upright: false));
        Plain(r, SteelRulerObs.HeadPicture, 100, 85, p => RulerPart(p, 100, 85, 0, steel: true, upright: false));
        // The upright flag is read just where the grip is drawn, so a segment or an end would look
        // the same with either value.
        Plain(r, SteelRulerObs.UprightHeadPicture, 100, 85, p => RulerPart(p, 100, 85, 0, steel: true, upright: true));
        Plain(r, SteelRulerObs.SegmentPicture, 100, 85, p => RulerPart(p, 100, 85, 1, steel: true, upright: false));
        Plain(r, SteelRulerObs.EndPicture, 100, 85, p => RulerPart(p, 100, 85, 2, steel: true, upright: false));
        for (int c = 1; c <= 5; c++)
        {
            // A for loop has one variable for all its passes, so a painter run after the loop
            // would see 6 if it captured c; the copy keeps each lambda's own colour.
            int colour = c;
            Plain(r, MissileObs.PicturePrefix + N(c), 80, 160, p => Missile(p, colour));
            // Locks are numbered from 0 while colours run from 1, so the lock painted in colour 3
            // is registered with number 2. Missiles use the colour number itself.
            Plain(r, CurtainWindow.LockPrefix + N(c - 1), 54, 62, p => Padlock(p, colour));
        }
        Plain(r, CurtainWindow.FoldPicture, 160, 27, CurtainFold);
        // The rail and hem call the delegate directly because they also pass a Vector4, which the
        // Plain calls here do not.
        r(CurtainWindow.RailPicture, 87, 22, CurtainRail, new Vector4(16, 0, 16, 0));
        r(CurtainWindow.HemPicture, 85, 14, CurtainHem, new Vector4(10, 0, 10, 0));
        Plain(r, CurtainWindow.LinkPicture, 14, 22, ChainLink);
        foreach (int o in new[] { PopcornBag.Vertical, PopcornBag.Horizontal })
        {
            int orientation = o;
            // Bag draws with fixed coordinates for exactly these two sizes, the long side
            // following the orientation.
            var (w, h) = o == PopcornBag.Horizontal ? (160, 80) : (80, 160);
            Plain(r, PopcornBag.Picture(o, false), w, h, p => Bag(p, orientation, torn: false));
            Plain(r, PopcornBag.Picture(o, true), w, h, p => Bag(p, orientation, torn: true));
        }
        // The number must be one GoalArt has a painter for: the ! quiets the compiler's null
        // warning and checks nothing at run time.
        Design(r, PopcornItem.Picture, 72, GoalArt.DesignPainter(40)!);
    }

    // ---------------- rulers ----------------

    /// <summary>
    /// One part of a ruler bar lying along x: 0 the head (rounded, with a grip), 1 a middle segment with its
    /// marks, 2 the end (rounded, with a hanging hole). A wooden ruler is yellow, a steel one grey with rivets.
    /// </summary>
    private static void RulerPart(IPainter p, float w, float h, int part, bool steel, bool upright)
    {
        Color body = steel ? ArtPalette.Steel : ArtPalette.Hex(0xFFCF4A);
        Color tick = steel ? ArtPalette.Hex(0x46505E) : ArtPalette.Hex(0x8A5A1A);
        // The bar is centred in the height. A wooden part 130 high gets a band of 59.8 starting at
        // 35.1; a steel one 85 high gets 52.7 starting at 16.15.
        float band = h * (steel ? 0.62f : 0.46f), top = (h - band) / 2;
        // Only the free end of a head or end part is drawn in, by 8% of the width; the other sides
        // run to the picture's edge so that neighbouring parts touch.
        float left = part == 0 ? w * 0.08f : 0, right = part == 2 ? w * 0.92f : w;
        // The dark rim made from this rectangle grows 3 px up and down but not sideways, so a
        // middle part adds no dark line at its joints.
        var rect = new RectF(left, top, right - left, band);
        float radius = part == 1 ? 0 : band * 0.3f;
        // Middle parts must join flush with their neighbours, so only the bar's two ends are rounded.
        p.FillRoundedRect(new RectF(rect.X, rect.Y - 3, rect.Width, rect.Height + 6), radius, ArtPalette.Darken(body, 0.45f));
        // The square middle takes a real gradient. The rounded parts imitate it with a lighter
        // rounded bar over the top 55%, which keeps their corners round.
        if (part == 1) p.FillRectGradientV(rect, ArtPalette.Lighten(body, 0.35f), ArtPalette.Darken(body, 0.1f));
        else
        {
            p.FillRoundedRect(rect, radius, ArtPalette.Darken(body, 0.1f));
            p.FillRoundedRect(new RectF(rect.X, rect.Y, rect.Width, rect.Height * 0.55f), radius, ArtPalette.Lighten(body, 0.3f));
        }
        int marks = 8;
        for (int i = 0; i <= marks; i++)
        {
            float x = left + (right - left) * i / marks;
            // Drops the marks at both ends, i = 0 and 8, so no tick falls on a joint; seven
            // remain.
            if (x <= left + 3 || x >= right - 3) continue;
            // The middle mark (i = 4) is longest, 2 and 6 are medium and the odd ones short: about
            // 26.9, 17.9 and 10.8 px on a wooden band of 59.8.
            float len = i % 4 == 0 ? band * 0.45f : i % 2 == 0 ? band * 0.3f : band * 0.18f;
            p.StrokeLine(new Vector2(x, top + 2), new Vector2(x, top + 2 + len), 2.2f, tick);
        }
        if (part == 0)
        {
            // The grip: a darker handle with a notch, turned for a standing steel ruler.
            var grip = upright ? new RectF(left + 8, top + band * 0.2f, band * 0.32f, band * 0.6f) : new RectF(left + 8, top + band * 0.55f, w * 0.42f, band * 0.28f);
            p.FillRoundedRect(grip, 4, ArtPalette.Darken(body, steel ? 0.3f : 0.2f));
            // This rivet lies on the upright grip but above the lying one, which starts lower, at
            // 55% of the band.
            if (steel) p.FillCircle(new Vector2(left + 14, top + band * 0.3f), 4, ArtPalette.Darken(body, 0.5f));
        }
        if (part == 2) p.FillCircle(new Vector2(right - band * 0.38f, h / 2), band * 0.13f, ArtPalette.Darken(body, 0.55f));
        // Shares its x with the longest tick and must stay below it: on a band of 52.7 the tick
        // ends about 26 px under the bar's top and the rivet begins near 35.
        if (steel && part == 1) p.FillCircle(new Vector2(w / 2, top + band * 0.72f), 3.2f, ArtPalette.Darken(body, 0.45f));
    }

    // ---------------- missile ----------------

    /// <summary>A rocket standing over two cells, nose up: its colour on the body, a window, fins and a nozzle.</summary>
    private static void Missile(IPainter p, int colour)
    {
        Color c = ArtPalette.Piece(colour), white = ArtPalette.Hex(0xF4F6FA);
        Silhouette body = Shapes.RoundedRect(new RectF(20, 30, 40, 110), 16);
        Silhouette nose = Shapes.Polygon(new Vector2(40, 4), new Vector2(60, 40), new Vector2(20, 40));
        // The fins come before the body, which then covers their inner edges and makes them look
        // attached behind it.
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(20, 104), new Vector2(4, 148), new Vector2(22, 140)), ArtPalette.Darken(c, 0.2f), 2.6f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(60, 104), new Vector2(76, 148), new Vector2(58, 140)), ArtPalette.Darken(c, 0.2f), 2.6f, 0, shine: 0);
        Shapes.Glossy(p, body, white, 3, 0, shine: 0.5f);
        Shapes.Glossy(p, nose, c, 3, 0, shine: 0.4f);
        Shapes.FillBand(p, body, 86, 100, c);
        Shapes.Glossy(p, Shapes.Circle(new Vector2(40, 60), 10), ArtPalette.Hex(0x5AB8F0), 2.6f, 0, shine: 0.6f);
        // The nozzle starts at 138, two pixels above the body's lower edge at 140, so no gap opens
        // between them.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(28, 138, 24, 12), 3), ArtPalette.Darken(ArtPalette.Steel, 0.3f), 2, 0, shine: 0.2f);
        // The count is written on the lower body, in the tail's cell; keep it clear and dark behind.
        p.FillRoundedRect(new RectF(23, 108, 34, 28), 9, ArtPalette.Darken(c, 0.45f).WithAlpha(0.8f));
    }

    // ---------------- curtain window ----------------

    private static readonly Color Velvet = ArtPalette.Hex(0x8E6BB8);

    // One band of pleats, shaded across and never down, so the folds stacked under each other run as one curtain.
    private static void CurtainFold(IPainter p)
    {
        p.FillRect(new RectF(0, 0, 160, 27), ArtPalette.Darken(Velvet, 0.1f));
        // Eight pleats of 20 px fill the 160 px width exactly, so the rhythm also holds between
        // folds set side by side.
        for (int i = 0; i < 8; i++)
        {
            float x = i * 20;
            // Each lighter strip lies inside the one before it (1 to 13, 3 to 10, 5 to 8), so
            // painting the broad one later would hide the highlights.
            p.FillRect(new RectF(x + 1, 0, 12, 27), Velvet);
            p.FillRect(new RectF(x + 3, 0, 7, 27), ArtPalette.Lighten(Velvet, 0.15f));
            p.FillRect(new RectF(x + 5, 0, 3, 27), ArtPalette.Lighten(Velvet, 0.3f));
            p.FillRect(new RectF(x + 15, 0, 3, 27), ArtPalette.Darken(Velvet, 0.35f));
        }
    }

    private static void CurtainRail(IPainter p)
    {
        Color brass = ArtPalette.Gold;
        p.FillRoundedRect(new RectF(6, 6, 75, 10), 5, ArtPalette.Darken(brass, 0.4f));
        p.FillRoundedRect(new RectF(6, 7, 75, 6), 3, ArtPalette.Lighten(brass, 0.2f));
        // The knobs come last to cover the bar's ends; their centres, 10 and 77, are mirrored
        // about the middle of the 87 px picture.
        Shapes.Ball(p, new Vector2(10, 11), 7, brass, 1.8f, 0);
        Shapes.Ball(p, new Vector2(77, 11), 7, brass, 1.8f, 0);
    }

    private static void CurtainHem(IPainter p)
    {
        p.FillRect(new RectF(0, 0, 85, 10), ArtPalette.Darken(Velvet, 0.3f));
        // Bead centres run from 5 to 80.2 along the band's lower edge, so half of each hangs below
        // it, down to 13.4 in a picture 14 high.
        for (int i = 0; i < 9; i++) p.FillCircle(new Vector2(5 + i * 9.4f, 10), 3.4f, ArtPalette.Gold);
    }

    private static void ChainLink(IPainter p)
    {
        Color link = ArtPalette.Hex(0x8A93A0);
        p.FillEllipse(new Vector2(7, 11), new Vector2(5.5f, 10), ArtPalette.Darken(link, 0.4f));
        p.FillEllipse(new Vector2(7, 11), new Vector2(4, 8.5f), ArtPalette.Lighten(link, 0.3f));
        // The link's opening is painted dark, not left empty, so what lies behind does not show
        // through.
        p.FillEllipse(new Vector2(7, 11), new Vector2(2, 6), ArtPalette.Darken(link, 0.4f));
    }

    /// <summary>A padlock in a piece colour with that colour's piece on it, room below for the count.</summary>
    private static void Padlock(IPainter p, int colour)
    {
        Color c = ArtPalette.Piece(colour);
        // Going on to 450 instead of back to 90 keeps the end above the start and gives a half
        // turn. The steel ring is 1.5 px narrower on both sides, which leaves a dark rim.
        p.FillRing(new Vector2(27, 22), 9, 15, 270, 450, ArtPalette.Darken(ArtPalette.Steel, 0.45f));
        p.FillRing(new Vector2(27, 22), 10.5f, 13.5f, 270, 450, ArtPalette.Steel);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(6, 22, 42, 35), 8), c, 2.6f, 2, shine: 0.5f);
        // The piece shrinks about (50, 50) and then moves to (27, 32), centred across the lock and
        // high on it, which leaves the space for the count.
        Shapes.Glossy(p, PieceArt.SilhouetteFor(colour).Scale(0.17f, new Vector2(50, 50)).Translate(new Vector2(-23, -18)), ArtPalette.Lighten(c, 0.45f), 1.2f, 0, shine: 0);
    }

    // ---------------- popcorn bags ----------------

    /// <summary>A striped paper bag heaped with popcorn, standing or lying; torn, it shows a rip with kernels spilling.</summary>
    private static void Bag(IPainter p, int orientation, bool torn)
    {
        bool across = orientation == PopcornBag.Horizontal;
        Color red = ArtPalette.Hex(0xE8383A), corn = ArtPalette.Hex(0xFFF3C4);
        // The space left before the bag, 30 px at the left when lying or 36 px at the top when
        // standing, is where the popcorn shows.
        var bag = across ? new RectF(30, 12, 124, 60) : new RectF(10, 36, 60, 118);
        Shapes.Glossy(p, Shapes.RoundedRect(bag, 8), Color.White, 3, 0, shine: 0.2f);
        int stripes = 5;
        // Stepping by two paints stripes 0, 2 and 4 and leaves 1 and 3 white. On a standing bag
        // each is 12 wide, the first from x 10 to 22.
        for (int i = 0; i < stripes; i += 2)
        {
            var s = across
                ? new RectF(bag.X, bag.Y + bag.Height * i / stripes, bag.Width, bag.Height / stripes)
                : new RectF(bag.X + bag.Width * i / stripes, bag.Y, bag.Width / stripes, bag.Height);
            p.FillRect(s, red);
        }
        // Popcorn heaped at the open end.
        for (int i = 0; i < 6; i++)
        {
            var c = across ? new Vector2(22 + (i % 2) * 10, 16 + i * 10) : new Vector2(16 + i * 10, 30 + (i % 2) * -8);
            p.FillCircle(c, 9, ArtPalette.Darken(corn, 0.3f));
            p.FillCircle(c, 7.5f, corn);
        }
        // A torn bag is the whole bag with more painted over it, so a change above alters both
        // pictures.
        if (!torn) return;
        var mid = new Vector2(bag.Center.X + (across ? 14 : 0), bag.Center.Y + (across ? 0 : 18));
        // The rip zigzags across the bag's short side: a standing bag has mid at (40, 113), so it
        // runs from x 18 to 62 within the bag's 10 to 70.
        Span<Vector2> rip = across
            ? stackalloc Vector2[] { mid + new Vector2(-18, -22), mid + new Vector2(-6, -6), mid + new Vector2(-14, 6), mid + new Vector2(0, 22) }
            : stackalloc Vector2[] { mid + new Vector2(-22, -16), mid + new Vector2(-6, -4), mid + new Vector2(6, -12), mid + new Vector2(22, 2) };
        Shapes.Polyline(p, rip, 6, ArtPalette.Hex(0x5A2A10));
        for (int i = 0; i < 3; i++)
        {
            var c = mid + (across ? new Vector2(8 + i * 8, 28 - i * 2) : new Vector2(-14 + i * 14, 16));
            p.FillCircle(c, 6, ArtPalette.Darken(corn, 0.3f));
            p.FillCircle(c, 4.8f, corn);
        }
    }
}
