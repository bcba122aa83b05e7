/*
 * Paints the weekly offers' pictures and passes them to a caller's register callback, with name,
 * size, painter and slice border. Register is the entry point: it walks the looks, tiers and chest
 * kinds, and wraps each painter so that it can draw in its own convenient units, 100x100 for icons
 * and double size for cards and bars. The public names and name builders are the keys the pictures
 * are registered under, so a screen should ask through them. Grey copies reuse the coloured
 * painters through GreyPainter, so a change of shape reaches both. No state changes between calls.
 */
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The weekly offers' pictures: the circle pack's five step cards with their button wells, its price buttons by
/// tier and its home button (a gift in a looping arrow); the carnival's tent button and its "claimable" chest,
/// the big ice cream, the candy bar's fill, the bunting over its panel and an orange claim button; and grey
/// copies of what an ended carnival shows. Icons are drawn in the 100x100 design box.
/// </summary>
public static class PackArt
{
    /// <summary>
    /// Register uses this as the bound when indexing CardTints, so raising it needs a tint for each
    /// added look.
    /// </summary>
    public const int Looks = 5;
    /// <summary>
    /// Tiers count from 1, and PayTints must hold at least this many colours.
    /// </summary>
    public const int PayTiers = 4;
    public const int IconSize = 96;
    public const int BigIconSize = 200;

    public const string CircleIcon = "pack/circle_icon";
    public const string CarnieIcon = "pack/carnie_icon";
    public const string CarnieOpen = "pack/carnie_open";
    public const string IceCream = "pack/ice_cream";
    public const string IceCreamGrey = "pack/ice_cream_grey";
    public const string BarFill = "pack/bar_fill";
    public const string BarGrey = "pack/bar_grey";
    public const string Bunting = "pack/bunting";
    public const string ButtonOrange = "pack/button_orange";
    /// <summary>
    /// Keep both values whole, since Register casts them to int. The longest flag ends at y 62, so
    /// a height much under 64 would cut it off.
    /// </summary>
    public static readonly Vector2 BuntingSize = new(560, 64);

    /// <summary>
    /// Looks run from 0 to Looks - 1; Register provides no picture for other numbers. The invariant
    /// culture keeps the name the same under any regional settings.
    /// </summary>
    public static string Frame(int look) => "pack/frame_" + look.ToString(CultureInfo.InvariantCulture);
    public static string Plate(int look) => "pack/plate_" + look.ToString(CultureInfo.InvariantCulture);
    /// <summary>The price button of a paid step of <paramref name="tier"/> 1 to 4.</summary>
    public static string Pay(int tier) => "pack/pay_" + tier.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Kinds run from 1 to RewardArt.ChestKinds, the range Register fills.
    /// </summary>
    public static string BoxGrey(int kind) => "pack/box_" + kind.ToString(CultureInfo.InvariantCulture) + "_grey";

    /// <summary>
    /// Indexed by look, and shared by the card and its plate so that the well matches the card
    /// around it.
    /// </summary>
    private static readonly Color[] CardTints =
    {
        ArtPalette.Hex(0xFF9EC4), ArtPalette.Hex(0x8FD0FF), ArtPalette.Hex(0x9BE59B), ArtPalette.Hex(0xFFD56A), ArtPalette.Hex(0xC9A6FF),
    };

    private static readonly Color[] PayTints =
    {
        ArtPalette.Hex(0xFF9A2E), ArtPalette.ButtonBlue, ArtPalette.Hex(0xA45CF0), ArtPalette.ButtonRed,
    };

    private static readonly Color Pink = ArtPalette.Hex(0xFF7EB6);
    private static readonly Color Mint = ArtPalette.Hex(0x7FE0C0);
    /// <summary>
    /// The middle of the 100x100 design box, so it only suits painters registered through Icon.
    /// </summary>
    private static readonly Vector2 Mid = new(50, 50);

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        for (int i = 0; i < Looks; i++)
        {
            // Declared inside the loop so that each pair of painters captures its own tint.
            Color tint = CardTints[i];
            // At half scale the painter works on a 128 square. The 26 unit border equals 52 of its
            // units, well past the outer corner's end at 2 + 30 = 32, so stretching leaves the
            // corners alone.
            register(Frame(i), 64, 64, Shapes.Scaled(0.5f, p => CardFace(p, tint)), new Vector4(26, 26, 26, 26));
            register(Plate(i), 64, 64, Shapes.Scaled(0.5f, p => PlateFace(p, tint)), new Vector4(22, 22, 22, 22));
        }
        // Tier 1 takes PayTints[0]. The colour travels as an argument, so no loop copy is needed
        // for the painter that Button builds.
        for (int tier = 1; tier <= PayTiers; tier++) Button(register, Pay(tier), PayTints[tier - 1]);
        Button(register, ButtonOrange, ArtPalette.Hex(0xFF9A2E));

        Icon(register, CircleIcon, IconSize, CircleLoopGift);
        Icon(register, CarnieIcon, IconSize, Tent);
        Icon(register, CarnieOpen, IconSize, ClaimableChest);
        Icon(register, IceCream, BigIconSize, PaintIceCream);
        Icon(register, IceCreamGrey, BigIconSize, GreyPainter.Of(PaintIceCream));
        for (int kind = 1; kind <= RewardArt.ChestKinds; kind++)
        {
            // The painter captures this copy, while BoxGrey(kind) is worked out at once and can
            // use the loop variable itself.
            int k = kind;
            Icon(register, BoxGrey(kind), RewardArt.IconSize, GreyPainter.Of(p => RewardArt.KindChest(p, k)));
        }
        // Half scale again: 200 by 16 gives CandyBar the 400 by 32 area its numbers assume.
        register(BarFill, 200, 16, Shapes.Scaled(0.5f, CandyBar), default);
        register(BarGrey, 200, 16, Shapes.Scaled(0.5f, GreyPainter.Of(CandyBar)), default);
        register(Bunting, (int)BuntingSize.X, (int)BuntingSize.Y, PaintBunting, default);
    }

    private static void Icon(Action<string, int, int, Action<IPainter>, Vector4> register, string name, int size, Action<IPainter> paint) =>
        register(name, size, size, Shapes.Fit(Shapes.DesignBox, size, paint), default);

    /// <summary>
    /// Size, scale and border all come from UiArt, so these buttons stretch by the same slice
    /// border as its own and differ only in colour.
    /// </summary>
    private static void Button(Action<string, int, int, Action<IPainter>, Vector4> register, string name, Color color) =>
        register(name, (int)UiArt.ButtonSize.X, (int)UiArt.ButtonSize.Y, Shapes.Scaled(1f / UiArt.SliceDesignScale, p => UiArt.Button(p, color)), UiArt.ButtonBorder);

    // Sliced pictures below are drawn at twice their size.
    private static void CardFace(IPainter p, Color tint)
    {
        // Three layers from back to front: a shadow reaching 4 units below the rim, the dark rim,
        // then the gradient face set 5 units in from the rim's sides.
        p.FillRoundedRect(new RectF(2, 8, 124, 118), 30, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 124, 120), 30, ArtPalette.Darken(tint, 0.38f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(7, 7, 114, 110), 25), ArtPalette.Lighten(tint, 0.5f), tint);
        p.FillRoundedRect(new RectF(24, 13, 80, 8), 4, Color.White.WithAlpha(0.5f));
    }

    /// <summary>The well the step's button sits in: a little darker than its card, lit at the bottom edge.</summary>
    private static void PlateFace(IPainter p, Color tint)
    {
        p.FillRoundedRect(new RectF(4, 4, 120, 120), 26, ArtPalette.Darken(tint, 0.3f).WithAlpha(0.75f));
        // This layer starts 8 units lower than the one before but ends at the same y 124. The
        // darker strip left along the top makes the well look sunken. Both are see-through, so the
        // card's colour shows.
        p.FillRoundedRect(new RectF(4, 12, 120, 112), 26, ArtPalette.Darken(tint, 0.08f).WithAlpha(0.8f));
        p.FillRoundedRect(new RectF(20, 110, 88, 6), 3, Color.White.WithAlpha(0.4f));
    }

    private static void CandyBar(IPainter p)
    {
        p.FillRoundedRect(new RectF(0, 0, 400, 32), 15, ArtPalette.Darken(Pink, 0.35f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(2, 1, 396, 27), 13), ArtPalette.Lighten(Pink, 0.4f), Pink);
        // Slanted stripes whose lower ends lie 10 units to the left. The last starts at x 360 and
        // ends at 372, so none runs over the bar's round end.
        for (int x = 20; x < 390; x += 34)
            p.FillConvexPolygon(new Vector2[] { new(x, 3), new(x + 12, 3), new(x + 2, 26), new(x - 10, 26) }, Color.White.WithAlpha(0.3f));
        p.FillRoundedRect(new RectF(14, 5, 372, 5), 2.5f, Color.White.WithAlpha(0.55f));
    }

    // ---- icons ----------------------------------------------------------------------------------------

    /// <summary>A gift box inside a blue arrow that loops round it: the chain of offers that comes round each week.</summary>
    private static void CircleLoopGift(IPainter p)
    {
        Color loop = ArtPalette.ButtonBlue, dark = ArtPalette.Darken(loop, 0.45f);
        // Angles run clockwise from the top, so 30 to 330 leaves a 60 degree gap there for the
        // arrow's head. The blue ring is 3 units thinner on each side and 2 degrees shorter at
        // each end, leaving a dark outline.
        p.FillRing(Mid, 34, 47, 30, 330, dark);
        p.FillRing(Mid, 37, 44, 32, 328, loop);
        p.FillRing(Mid, 41, 43, 40, 150, Color.White.WithAlpha(0.5f));
        // The arrow's head at the loop's end (top left), pointing clockwise.
        var tip = new Vector2(50 + 40.5f * MathF.Sin(330 * MathF.PI / 180f), 50 - 40.5f * MathF.Cos(330 * MathF.PI / 180f));
        // Despite its name, tip is the middle of the ring's end, about (29.8, 14.9), on radius
        // 40.5, halfway between 34 and 47. The arrow's point lies 20 units to its right.
        p.FillTriangle(tip + new Vector2(20, -2), tip + new Vector2(-4, -15), tip + new Vector2(-2, 13), dark);
        p.FillTriangle(tip + new Vector2(15, -2), tip + new Vector2(-1, -11), tip + new Vector2(0, 8), loop);

        Color box = ArtPalette.Hex(0xE94B8A), ribbon = ArtPalette.Gold;
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(30, 50, 40, 30), 4), box, 2.6f, 2, shine: 0.3f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(26, 41, 48, 12), 4), ArtPalette.Lighten(box, 0.12f), 2.6f, 1, shine: 0.5f);
        // One strip from the lid's top at 41 to the box's foot at 80, so it has to come after
        // both.
        p.FillRect(new RectF(46, 41, 8, 39), ribbon);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(41, 36), new Vector2(9, 6)).Rotate(-25, new Vector2(41, 36)), ribbon, 2.2f, 0, shine: 0.4f);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(59, 36), new Vector2(9, 6)).Rotate(25, new Vector2(59, 36)), ribbon, 2.2f, 0, shine: 0.4f);
        // The knot goes last to cover the spot where the two loops of the bow meet, near x 50.
        Shapes.Ball(p, new Vector2(50, 39), 4.5f, ArtPalette.GoldDeep, 1.6f, 0);
    }

    /// <summary>A red and white striped carnival tent with a pennant on top.</summary>
    private static void Tent(IPainter p)
    {
        Color red = ArtPalette.RibbonRed, white = ArtPalette.Cream, rim = ArtPalette.Darken(red, 0.5f);
        Shapes.GroundShadow(p, new Vector2(50, 92), 38);
        // Body: stripes under a scalloped edge.
        p.FillRoundedRect(new RectF(15, 44, 70, 46), 4, rim);
        // Five stripes of 12.8 fill x 18 to 82, leaving 3 units of the dark body as a rim. The odd
        // count puts red at both ends.
        for (int i = 0; i < 5; i++)
            p.FillRect(new RectF(18 + i * 12.8f, 46, 12.8f, 42), i % 2 == 0 ? red : white);
        p.FillRoundedRect(new RectF(38, 64, 24, 24), 11, ArtPalette.Darken(red, 0.65f));
        // Squares off the doorway's lower half, so only its top stays rounded.
        p.FillRect(new RectF(38, 76, 24, 12), ArtPalette.Darken(red, 0.65f));
        // Roof: a cone of alternating slices.
        var apex = new Vector2(50, 12);
        // Six slices of 14 run from x 8 to 92, exactly the base of the outline drawn over them.
        for (int i = 0; i < 6; i++)
        {
            float x0 = 8 + i * 14, x1 = x0 + 14;
            p.FillTriangle(apex, new Vector2(x0, 48), new Vector2(x1, 48), i % 2 == 0 ? red : white);
        }
        Shapes.Outline(p, Shapes.Polygon(apex, new Vector2(92, 48), new Vector2(8, 48)), 3, rim);
        // Each scallop is centred under a slice and its radius is half the slice's width, so
        // neighbours just touch. The colours are swapped to stand out against the slice above.
        for (int i = 0; i < 6; i++)
            p.FillCircle(new Vector2(15 + i * 14, 49), 7, i % 2 == 0 ? white : red);
        p.StrokeLine(apex, new Vector2(50, 1), 3, rim);
        p.FillTriangle(new Vector2(51, 1), new Vector2(68, 5), new Vector2(51, 10), ArtPalette.Gold);
    }

    /// <summary>A glowing golden chest: a carnival box is waiting.</summary>
    private static void ClaimableChest(IPainter p)
    {
        p.FillCircleGradient(Mid, 50, ArtPalette.Gold.WithAlpha(0.85f), ArtPalette.Gold.WithAlpha(0f));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Turning dir by a right angle gives the ray's half width. Ten rays, 36 degrees apart,
            // widen from a point at the centre to 12 units at distance 50.
            var side = new Vector2(-dir.Y, dir.X) * 6f;
            p.FillTriangle(Mid, Mid + dir * 50 + side, Mid + dir * 50 - side, Color.White.WithAlpha(0.4f));
        }
        // The halo and rays are already painted behind, so the chest's own glow is turned off.
        PopupArt.PaintChest(p, ArtPalette.Hex(0xE05A5A), ArtPalette.Gold, glow: false, gem: true, sparkle: 10);
        Shapes.Sparkle(p, new Vector2(18, 24), 7, Color.White);
    }

    /// <summary>The carnival's candy: a mint and a pink scoop with sprinkles and a cherry in a waffle cone.</summary>
    public static void PaintIceCream(IPainter p)
    {
        Color waffle = ArtPalette.Hex(0xE2A55C), waffleDark = ArtPalette.Darken(waffle, 0.35f);
        var a = new Vector2(28, 58);
        var b = new Vector2(72, 58);
        var tip = new Vector2(50, 97);
        // A slightly larger dark cone goes first and shows as the outline. Its point lands on y
        // 100, the bottom of the design box.
        p.FillTriangle(a + new Vector2(-3, -2), b + new Vector2(3, -2), tip + new Vector2(0, 3), waffleDark);
        p.FillTriangle(a, b, tip, waffle);
        // The waffle's cross-hatch, from one side of the cone to the other.
        for (int i = 0; i < 4; i++)
        {
            float y0 = 60 + i * 9;
            // Each strand drops 12 units as it crosses. The cap at 95 matters for the last pair,
            // where 87 + 12 would pass the cone's tip at 97.
            p.StrokeLine(Edge(a, tip, y0), Edge(b, tip, Math.Min(y0 + 12, 95)), 1.8f, waffleDark);
            p.StrokeLine(Edge(b, tip, y0), Edge(a, tip, Math.Min(y0 + 12, 95)), 1.8f, waffleDark);
        }
        Shapes.Glossy(p, Shapes.Circle(new Vector2(50, 50), 22), Mint, 2.6f, 2, shine: 0.45f);
        // Blobs at alternating heights of 60 and 62 give the scoop a melting edge over the top of
        // the cone.
        for (int i = 0; i < 5; i++) p.FillCircle(new Vector2(32 + i * 9, 60 + (i % 2) * 2), 5, Mint);
        Shapes.Glossy(p, Shapes.Circle(new Vector2(50, 32), 18), Pink, 2.6f, 1, shine: 0.5f);
        Color[] sprinkles = { ArtPalette.Gold, ArtPalette.ButtonBlue, Color.White, ArtPalette.Hex(0x7A4BE0) };
        Vector2[] at = { new(42, 26), new(55, 24), new(47, 36), new(59, 34), new(38, 34) };
        for (int i = 0; i < at.Length; i++)
            p.StrokeLine(at[i], at[i] + new Vector2(4, i % 2 == 0 ? 2 : -2), 2.4f, sprinkles[i % sprinkles.Length]);
        // The stem starts inside the cherry's circle, so the cherry is painted after it to hide
        // the join.
        p.StrokeLine(new Vector2(53, 11), new Vector2(60, 3), 2, ArtPalette.Hex(0x4E8A2E));
        Shapes.Ball(p, new Vector2(52, 14), 6, ArtPalette.HeartRed, 1.6f, 0);
    }

    /// <summary>
    /// Finds the point at height y on the cone's side from top to tip. For (28, 58) to (50, 97) at
    /// y 60, t is 2 / 39, about 0.05, giving x 29.1. A y outside the side gives its nearer end. The
    /// two heights must differ, as their difference is the divisor.
    /// </summary>
    private static Vector2 Edge(Vector2 top, Vector2 tip, float y)
    {
        float t = (y - top.Y) / (tip.Y - top.Y);
        return top + (tip - top) * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>A string of party flags in the carnival's colours.</summary>
    private static void PaintBunting(IPainter p)
    {
        float w = BuntingSize.X, sag = 14f;
        Color[] flags = { ArtPalette.RibbonRed, ArtPalette.Gold, ArtPalette.ButtonBlue, ArtPalette.ButtonGreen, Pink };
        // The middle control point hangs by twice the sag because a quadratic curve only dips
        // halfway to it, here to y 20.
        Shapes.Curve(p, new Vector2(4, 6), new Vector2(w / 2, 6 + sag * 2), new Vector2(w - 4, 6), 3, ArtPalette.TextBrown);
        const int count = 11;
        for (int i = 0; i < count; i++)
        {
            // Centres each flag in one of 11 equal slots about 51 wide, so the 40 wide flags keep
            // a gap and stay inside the picture.
            float x = (i + 0.5f) * w / count;
            float t = x / w;
            // The same quadratic dip as the string's, so the flags hang from it: t = 0.5 gives 6 +
            // 14 = 20. Change this together with the curve.
            float y = 6 + 2 * sag * 2 * t * (1 - t);
            // Five colours over 11 flags make the first and last both red.
            var c = flags[i % flags.Length];
            p.FillTriangle(new Vector2(x - 20, y), new Vector2(x + 20, y), new Vector2(x, y + 42), ArtPalette.Darken(c, 0.3f));
            p.FillTriangle(new Vector2(x - 17, y + 1), new Vector2(x + 17, y + 1), new Vector2(x, y + 37), c);
        }
    }
}
