/*
 * Paints the shop, team, home and rank tab icons and the coin and pass buttons with fixed
 * coordinates in a 100x100 box, which Register scales to the icon size through Fit. Each painter
 * lays its shapes from back to front, so the order of the calls decides what covers what. None of
 * them keeps state between calls. The pass track and its fill are separate pictures that line up
 * only because they share a centre and have matching radii.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

// The tab icons and the side panels' buttons, drawn in the 100x100 design box.
public static partial class HomeArt
{
    private static readonly Vector2 Mid = new(50, 50);

    /// <summary>Shop: a treasure chest spilling coins.</summary>
    public static void PaintShop(IPainter p)
    {
        Color wood = ArtPalette.Wood, band = ArtPalette.Gold;
        Shapes.GroundShadow(p, new Vector2(50, 90), 38);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 46, 72, 42), 6), wood, 3.2f, 2, shine: 0.2f);
        // The lid spans y 30 to 52 and the chest starts at 46, so painting the lid second hides
        // the chest's top edge under a 6 unit overlap.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(12, 30, 76, 22), 9), ArtPalette.Lighten(wood, 0.1f), 3.2f, 0, shine: 0.4f);
        // Both bands run from y 30 to 88, the top of the lid to the foot of the chest, so they
        // must follow both and move with them.
        p.FillRect(new RectF(22, 30, 7, 58), band);
        p.FillRect(new RectF(71, 30, 7, 58), band);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(42, 44, 16, 18), 4), band, 2.2f, 0, shine: 0.5f);
        p.FillCircle(new Vector2(50, 52), 2.6f, ArtPalette.Darken(ArtPalette.GoldDeep, 0.4f));
        // Painted after the lid because this coin reaches down to y 34, 4 units over the lid's top
        // edge.
        Shapes.Ball(p, new Vector2(36, 24), 10, ArtPalette.Gold, 2.2f, 0);
        Shapes.Ball(p, new Vector2(58, 18), 11, ArtPalette.Gold, 2.2f, 0);
        Shapes.Sparkle(p, new Vector2(78, 16), 8, Color.White);
    }

    /// <summary>Team: a blue shield with two friends on it.</summary>
    public static void PaintTeam(IPainter p)
    {
        Silhouette shield = Shapes.RoundedPolygon(new Vector2[] { new(14, 14), new(86, 14), new(86, 52), new(50, 92), new(14, 52) }, 10);
        Shapes.Glossy(p, shield, ArtPalette.ButtonBlue, 3.4f, 3, shine: 0.35f);
        Color friend = ArtPalette.Cream, dark = ArtPalette.Darken(ArtPalette.ButtonBlue, 0.45f);
        // The left friend is smaller and painted first; the rims overlap between x 43.5 and 54.9,
        // where the right one ends up in front.
        Person(p, new Vector2(38, 46), 0.9f, dark, ArtPalette.Hex(0xFFD9A8));
        Person(p, new Vector2(62, 46), 1f, dark, friend);
    }

    /// <summary>
    /// Draws a head and shoulders hung from the head's centre, with sizes scaled by s but a rim
    /// that stays 2.5 wide. At s = 1 and head (62, 46) the shoulders fill x 46 to 78 and y 56 to
    /// 78, starting 1 unit above the bottom of the head so no gap opens.
    /// </summary>
    private static void Person(IPainter p, Vector2 head, float s, Color rim, Color fill)
    {
        // Both rim shapes come before both fills; otherwise the shoulders' rim would cut a dark
        // line across the chin.
        p.FillCircle(head, 11 * s + 2.5f, rim);
        p.FillRoundedRect(new RectF(head.X - 16 * s - 2.5f, head.Y + 10 * s - 2.5f, 32 * s + 5, 22 * s + 5), 12 * s, rim);
        p.FillCircle(head, 11 * s, fill);
        p.FillRoundedRect(new RectF(head.X - 16 * s, head.Y + 10 * s, 32 * s, 22 * s), 11 * s, fill);
    }

    /// <summary>Home: a little house with a red roof.</summary>
    public static void PaintHouse(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 36);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(22, 44, 56, 44), 5), ArtPalette.Cream, 3.2f, 2, shine: 0.15f);
        // The chimney goes in before the roof, which hides its foot: the roof's slope crosses it
        // at about y 21 on the left and 32 on the right, while the chimney ends at 40.
        p.FillRoundedRect(new RectF(62, 16, 11, 24), 2, ArtPalette.Darken(ArtPalette.RibbonRed, 0.35f));
        Silhouette roof = Shapes.RoundedPolygon(new Vector2[] { new(50, 10), new(92, 50), new(8, 50) }, 6);
        // The roof's base is at y 50 and the walls start at 44, so the roof has to come after the
        // walls to cover their top edge.
        Shapes.Glossy(p, roof, ArtPalette.RibbonRed, 3.4f, 2.5f, shine: 0.45f);
        p.FillRoundedRect(new RectF(42, 62, 16, 26), 7, ArtPalette.WoodDark);
        p.FillRoundedRect(new RectF(27, 56, 12, 12), 2, ArtPalette.Hex(0x7FC6F5));
        p.FillRoundedRect(new RectF(61, 56, 12, 12), 2, ArtPalette.Hex(0x7FC6F5));
    }

    /// <summary>Leaderboard: a golden cup on a stand.</summary>
    public static void PaintTrophy(IPainter p)
    {
        Color gold = ArtPalette.Gold, dark = ArtPalette.Darken(ArtPalette.GoldDeep, 0.35f);
        Shapes.GroundShadow(p, new Vector2(50, 92), 28);
        // The dark rings are 6 wide (8 to 14) and the gold ones 3 (9.5 to 12.5), which leaves a
        // 1.5 rim on either side. Change the radii in pairs, and keep these calls before the cup
        // so that it covers the ends it overlaps.
        p.FillRing(new Vector2(24, 36), 8, 14, 90, 270, dark);
        p.FillRing(new Vector2(76, 36), 8, 14, -90, 90, dark);
        p.FillRing(new Vector2(24, 36), 9.5f, 12.5f, 90, 270, gold);
        p.FillRing(new Vector2(76, 36), 9.5f, 12.5f, -90, 90, gold);
        Silhouette cup = Shapes.RoundedPolygon(new Vector2[] { new(24, 14), new(76, 14), new(68, 52), new(50, 62), new(32, 52) }, 8);
        Shapes.Glossy(p, cup, gold, 3.2f, 0, shine: 0.5f);
        // The stem starts at y 58, inside the cup that ends at 62, and runs to 74, where the stand
        // painted next covers its last 2 units.
        p.FillRect(new RectF(45, 58, 10, 16), dark);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(30, 72, 40, 16), 4), ArtPalette.WoodDark, 2.6f, 0, shine: 0.3f);
        Shapes.Glossy(p, Shapes.Star(new Vector2(50, 33), 11, 5, 5, 0, 1), ArtPalette.Cream, 1.8f, 0, shine: 0);
    }

    /// <summary>Free coins: a coin with a green play badge (a video pays it).</summary>
    public static void PaintFreeCoin(IPainter p)
    {
        Shapes.Ball(p, new Vector2(46, 48), 36, ArtPalette.Gold, 3.4f, 3.5f);
        p.FillRing(new Vector2(46, 48), 25, 29, 0, 360, ArtPalette.GoldDeep.WithAlpha(0.7f));
        Shapes.Glossy(p, Shapes.Star(new Vector2(46, 50), 16, 7.5f, 5, 0, 2), ArtPalette.Lighten(ArtPalette.Gold, 0.2f), 2, 0, shine: 0.3f);
        Shapes.Ball(p, new Vector2(74, 74), 17, ArtPalette.ButtonGreen, 2.8f, 2);
        // The triangle's corners average x 73.3, close to the badge's centre at 74; centring its
        // bounding box instead would make the sign look pushed to the left.
        Shapes.Fill(p, Shapes.RoundedPolygon(new Vector2[] { new(68, 64), new(84, 74), new(68, 84) }, 2), Color.White);
    }

    /// <summary>The pass button: a violet disc with the dark track the progress fill runs on.</summary>
    public static void PaintPassRing(IPainter p)
    {
        Shapes.Ball(p, Mid, 44, ArtPalette.Hex(0x7A5AD0), 3, 3);
        // The track lies between radii 31 and 43, inside the disc of 44, and the circle painted
        // next fills its hole up to 31.
        p.FillRing(Mid, 31, 43, 0, 360, ArtPalette.Hex(0x2E2360));
        p.FillCircle(Mid, 31, ArtPalette.Hex(0x5C44A8));
        Shapes.Gloss(p, Shapes.Circle(new Vector2(50, 40), 24), 0.35f);
    }

    /// <summary>The pass fill: a golden ring; the image shows as much of it as the progress.</summary>
    public static void PaintPassFill(IPainter p)
    {
        // The fill spans 32.5 to 41.5 and so leaves 1.5 units of the 31 to 43 track visible on
        // both sides; a change to the track's radii needs the same change here.
        p.FillRing(Mid, 32.5f, 41.5f, 0, 360, ArtPalette.Gold);
        p.FillRing(Mid, 36, 39.5f, 0, 360, ArtPalette.Lighten(ArtPalette.Gold, 0.45f));
    }

    /// <summary>The pass's crown.</summary>
    public static void PaintCrown(IPainter p)
    {
        Color gold = ArtPalette.Gold;
        // Convex parts: the band and three spikes.
        Silhouette crown = Shapes.Polygon(new(16, 72), new(16, 48), new(84, 48), new(84, 72))
            .With(Shapes.Polygon(new(16, 52), new(16, 32), new(38, 52)))
            .With(Shapes.Polygon(new(30, 52), new(50, 22), new(70, 52)))
            .With(Shapes.Polygon(new(62, 52), new(84, 32), new(84, 52)));
        Shapes.Glossy(p, crown, gold, 3.2f, 2.5f, shine: 0.45f);
        // This band spans y 66 to 80 and covers the crown's bottom edge at 72, so it has to be
        // painted after the crown.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 66, 72, 14), 4), ArtPalette.GoldDeep, 2.6f, 0, shine: 0.3f);
        p.FillCircle(new Vector2(50, 24), 6, ArtPalette.HeartRed);
        p.FillCircle(new Vector2(16, 34), 5, ArtPalette.ButtonBlue);
        p.FillCircle(new Vector2(84, 34), 5, ArtPalette.ButtonBlue);
        p.FillCircle(new Vector2(50, 58), 6, ArtPalette.HeartRed);
    }
}
