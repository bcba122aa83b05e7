/*
 * Turns a fixed table of twelve logos into pictures and hands out their names. TeamArt.Register
 * calls Register, which passes on one painter per table row; when such a painter runs, Paint lays
 * down a shadow, the badge and a darker inner field, then PaintEmblem adds the emblem on top.
 * Names reads the same table, so the list offered to a founder and the registered pictures stay in
 * step. The table is only read after it is built, so painters share no changing state.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The team logos a founder picks from: a glossy badge (a shield, a round plate or a hexagon) in one colour with
/// a cream emblem on it, drawn in the 100x100 design box. The golden shield with the star is every new team's
/// logo until its founder picks another.
/// </summary>
public static class TeamLogoArt
{
    public const int Size = 128;
    /// <summary>Picture names are this prefix and the logo's name.</summary>
    public const string Prefix = "teamlogo/";

    /// <summary>
    /// Paint names Shield and Plate in its switches and draws a hexagon for anything else, so a new
    /// badge kind needs an arm in both switches.
    /// </summary>
    private enum Badge { Shield, Plate, Hex }
    /// <summary>
    /// Each value needs a case in PaintEmblem; that switch has no default, so a value without one
    /// leaves the badge bare.
    /// </summary>
    private enum Emblem { Star, Heart, Drop, Leaf, Moon, Crown, Bolt, Diamond, Flower, Sun, Paw, Anchor }

    /// <summary>
    /// Name is the bare name without Prefix, and must differ from row to row because it becomes the
    /// picture's name.
    /// </summary>
    private readonly record struct Logo(string Name, Badge Badge, uint Colour, Emblem Emblem);

    /// <summary>
    /// Row order is the order Names returns, so moving a row moves it in the picker.
    /// </summary>
    private static readonly Logo[] Logos =
    {
        new("teamlogo_board_golden", Badge.Shield, 0xFFC83A, Emblem.Star),
        new("teamlogo_board_red", Badge.Shield, 0xEE3F3A, Emblem.Heart),
        new("teamlogo_board_blue", Badge.Shield, 0x2E8DF0, Emblem.Drop),
        new("teamlogo_board_green", Badge.Shield, 0x37C04A, Emblem.Leaf),
        new("teamlogo_round_purple", Badge.Plate, 0xA04FE0, Emblem.Moon),
        new("teamlogo_round_orange", Badge.Plate, 0xFF8A1E, Emblem.Crown),
        new("teamlogo_round_teal", Badge.Plate, 0x1FB5A8, Emblem.Bolt),
        new("teamlogo_round_pink", Badge.Plate, 0xFF6FA8, Emblem.Diamond),
        new("teamlogo_hex_lime", Badge.Hex, 0x77D14E, Emblem.Flower),
        new("teamlogo_hex_sky", Badge.Hex, 0x4FB8F5, Emblem.Sun),
        new("teamlogo_hex_brown", Badge.Hex, 0xB8743A, Emblem.Paw),
        new("teamlogo_hex_navy", Badge.Hex, 0x3656B8, Emblem.Anchor),
    };

    /// <summary>The logo names in the order the picker lists them.</summary>
    public static IEnumerable<string> Names()
    {
        // Yields bare names one at a time as the caller iterates; the matching picture is found
        // under Prefix plus the name.
        for (int i = 0; i < Logos.Length; i++) yield return Logos[i].Name;
    }

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        for (int i = 0; i < Logos.Length; i++)
        {
            // The painter captures this per-pass copy. Capturing i instead would share one loop
            // variable, which stands at 12, past the last row, for a painter run after the loop.
            var logo = Logos[i];
            register(Prefix + logo.Name, Size, Size, Shapes.Fit(Shapes.DesignBox, Size, p => Paint(p, logo)), default);
        }
    }

    private static void Paint(IPainter p, Logo logo)
    {
        var colour = ArtPalette.Hex(logo.Colour);
        Shapes.GroundShadow(p, new Vector2(50, 94), 30);
        // The shield is widest down to y 50 and then narrows to its tip at (50, 92).
        var badge = logo.Badge switch
        {
            Badge.Shield => Shapes.RoundedPolygon(new Vector2[] { new(12, 10), new(88, 10), new(88, 50), new(50, 92), new(12, 50) }, 10),
            Badge.Plate => Shapes.Circle(new Vector2(50, 50), 40),
            _ => Shapes.RegularPolygon(new Vector2(50, 50), 42, 6, 90, 7),
        };
        Shapes.Glossy(p, badge, colour, 3.4f, 3, shine: 0.4f);
        // The same outline again, about 8 units further in (the plate's radius goes from 40 to
        // 32), so a rim of the full colour stays visible around the darker field. Change both
        // outlines together to keep the rim even.
        var inner = logo.Badge switch
        {
            Badge.Shield => Shapes.RoundedPolygon(new Vector2[] { new(20, 18), new(80, 18), new(80, 48), new(50, 82), new(20, 48) }, 8),
            Badge.Plate => Shapes.Circle(new Vector2(50, 50), 32),
            _ => Shapes.RegularPolygon(new Vector2(50, 50), 34, 6, 90, 5),
        };
        Shapes.Fill(p, inner, ArtPalette.Darken(colour, 0.18f));
        // The shield narrows towards its tip, so its emblem sits 6 units above the box's centre,
        // where there is more room.
        var at = logo.Badge == Badge.Shield ? new Vector2(50, 44) : new Vector2(50, 50);
        PaintEmblem(p, logo.Emblem, at, ArtPalette.Cream, ArtPalette.Darken(colour, 0.5f));
    }

    /// <summary>
    /// Draws everything relative to c, so an emblem fits any badge without knowing which one it is
    /// on. Only the leaf, crown and bolt use rim.
    /// </summary>
    private static void PaintEmblem(IPainter p, Emblem emblem, Vector2 c, Color fill, Color rim)
    {
        switch (emblem)
        {
            case Emblem.Star:
                Glossy(p, Shapes.Star(c, 22, 10, 5, 0, 2), fill);
                break;
            case Emblem.Heart:
                Glossy(p, Shapes.Heart(c + new Vector2(0, 2), 40, 36), fill);
                break;
            case Emblem.Drop:
                Glossy(p, Shapes.Droplet(c + new Vector2(0, 8), 14, 22), fill);
                break;
            case Emblem.Leaf:
                Glossy(p, Shapes.Leaf(c + new Vector2(-14, 16), c + new Vector2(16, -18), 20), fill);
                // The vein lies along the leaf's own axis and stops short of both ends.
                Shapes.Polyline(p, stackalloc Vector2[] { c + new Vector2(-12, 14), c + new Vector2(10, -10) }, 2.5f, rim);
                break;
            case Emblem.Moon:
                Glossy(p, Shapes.Crescent(c, 20, 16, new Vector2(10, -6)), fill);
                break;
            case Emblem.Crown:
                // The crown is a plain 44 by 24 block; the three balls below, at x -20, 0 and 20,
                // overlap its top edge by one unit and stand in for the points.
                Glossy(p, Shapes.Polygon(c + new Vector2(-22, 14), c + new Vector2(-22, -10), c + new Vector2(22, -10), c + new Vector2(22, 14)), fill);
                for (int i = -1; i <= 1; i++)
                    Shapes.Ball(p, c + new Vector2(i * 20, -14), 5, fill, 2, 0);
                p.FillCircle(c + new Vector2(0, 3), 4, rim);
                break;
            case Emblem.Bolt:
                // The same zigzag is drawn twice, 11 wide and then 6 wide, which leaves 2.5 units
                // of rim on each side. Both point lists must stay equal.
                Shapes.Polyline(p, stackalloc Vector2[] { c + new Vector2(8, -22), c + new Vector2(-8, 2), c + new Vector2(8, 2), c + new Vector2(-8, 24) }, 11, rim);
                Shapes.Polyline(p, stackalloc Vector2[] { c + new Vector2(8, -22), c + new Vector2(-8, 2), c + new Vector2(8, 2), c + new Vector2(-8, 24) }, 6, fill);
                break;
            case Emblem.Diamond:
                Glossy(p, Shapes.RegularPolygon(c, 22, 4, 0, 3), fill);
                break;
            case Emblem.Flower:
                for (int i = 0; i < 5; i++)
                {
                    // Petals are 72 degrees apart, and the quarter turn taken off puts the first
                    // one straight up: i = 0 gives the offset (0, -13), i = 1 about (12.4, -4).
                    float a = i * MathF.Tau / 5f - MathF.PI / 2f;
                    Shapes.Ball(p, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 13, 9, fill, 2, 0);
                }
                // Drawn last to cover the middle, where the petals, reaching to 4 units from the
                // centre, overlap.
                Shapes.Ball(p, c, 8, ArtPalette.Gold, 2, 0);
                break;
            case Emblem.Sun:
                // Allocated once and refilled for each ray, because stack memory taken inside the
                // loop would pile up until the method returns.
                Span<Vector2> ray = stackalloc Vector2[2];
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // Each ray runs from 16 to 25 units out, beyond the disc's radius of 13; for i
                    // = 1 that is about (11.3, 11.3) to (17.7, 17.7).
                    ray[0] = c + d * 16;
                    ray[1] = c + d * 25;
                    Shapes.Polyline(p, ray, 5, fill);
                }
                Shapes.Ball(p, c, 13, fill, 2.5f, 0);
                break;
            case Emblem.Paw:
                Shapes.Ball(p, c + new Vector2(0, 8), 12, fill, 2, 0);
                // Toes stand 12 units apart at x -18, -6, 6 and 18; the outer two sit 10 units
                // lower, which bends the row around the pad.
                for (int i = 0; i < 4; i++)
                    Shapes.Ball(p, c + new Vector2(-18 + i * 12, i is 0 or 3 ? -4 : -14), 5.5f, fill, 2, 0);
                break;
            case Emblem.Anchor:
                // The shaft starts at y -16, inside the band of the ring drawn below (-18 to -14),
                // so the two join without a gap.
                Shapes.Polyline(p, stackalloc Vector2[] { c + new Vector2(0, -16), c + new Vector2(0, 22) }, 6, fill);
                Shapes.Polyline(p, stackalloc Vector2[] { c + new Vector2(-12, -6), c + new Vector2(12, -6) }, 5, fill);
                Shapes.Curve(p, c + new Vector2(-18, 8), c + new Vector2(0, 34), c + new Vector2(18, 8), 5, fill);
                p.FillRing(c + new Vector2(0, -21), 3, 7, 0, 360, fill);
                break;
        }
    }

    /// <summary>
    /// One finish for the emblems built from a single silhouette, so their edge and shine change
    /// together.
    /// </summary>
    private static void Glossy(IPainter p, Silhouette s, Color fill) => Shapes.Glossy(p, s, fill, 2.4f, 0, shine: 0.3f);
}
