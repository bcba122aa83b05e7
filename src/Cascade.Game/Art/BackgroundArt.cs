/*
 * Paints still scenes by layering shapes back to front on an IPainter: sky first, then lights in
 * it, distant land, near land and small details. Call order is the only depth, so moving a call
 * changes what hides what. Scene methods hold absolute pixel positions, with y growing downwards,
 * and hand repeated shapes to the internal helpers, which take an anchor point and a size or
 * scale. Scattered items get their positions from integer remainders of the loop index, not from a
 * random source, so a scene comes out the same on each run.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Full-screen backgrounds, 720x1280 pixels: three soft landscapes for the home screen ("bg/bg1" meadow by
/// day, "bg/bg2" hills at sunset, "bg/bg3" lake at dusk) and a calm one behind the board ("bg/level").
/// </summary>
public static class BackgroundArt
{
    /// <summary>
    /// Changing the size resizes the sky fills, the clip rectangle and the spread of Level's
    /// bubbles, but the hills, trees, clouds and other fixed coordinates stay where they are.
    /// </summary>
    public const int Width = 720;
    public const int Height = 1280;
    /// <summary>
    /// Clip area for Hill and Mountain, whose shapes may reach well past the canvas edges.
    /// </summary>
    private static readonly RectF Screen = new(0, 0, Width, Height);

    public static void Meadow(IPainter p)
    {
        p.FillRectGradientV(new RectF(0, 0, Width, Height), ArtPalette.Hex(0x6FC3FF), ArtPalette.Hex(0xE2F6FF));
        // The glow fades to the same colour at alpha 0, so only its opacity changes towards the
        // rim.
        p.FillCircleGradient(new Vector2(560, 210), 150, ArtPalette.Hex(0xFFF6B0).WithAlpha(0.9f), ArtPalette.Hex(0xFFF6B0).WithAlpha(0));
        p.FillCircle(new Vector2(560, 210), 62, ArtPalette.Hex(0xFFE45C));
        Cloud(p, new Vector2(170, 200), 1.1f);
        Cloud(p, new Vector2(470, 390), 0.8f);
        Cloud(p, new Vector2(120, 560), 0.65f);
        // Hills run from far to near: the tops step down from y 690 to 1080 while the greens
        // deepen, and each hill covers the foot of those behind it.
        Hill(p, new Vector2(160, 690), new Vector2(520, 300), ArtPalette.Hex(0xB2E39A));
        Hill(p, new Vector2(600, 730), new Vector2(460, 300), ArtPalette.Hex(0x9CDA7E));
        Hill(p, new Vector2(180, 860), new Vector2(560, 420), ArtPalette.Hex(0x86CF66));
        Hill(p, new Vector2(620, 960), new Vector2(520, 400), ArtPalette.Hex(0x74C357));
        Hill(p, new Vector2(360, 1080), new Vector2(700, 400), ArtPalette.Hex(0x5FB64A));
        // Trees follow the last hill so that no hill cuts off a trunk, and go in order of root y
        // so that nearer ones overlap farther ones.
        Tree(p, new Vector2(120, 800), 0.7f);
        Tree(p, new Vector2(560, 820), 0.65f);
        Tree(p, new Vector2(300, 930), 0.9f);
        Tree(p, new Vector2(640, 1040), 1.0f);
        Flowers(p, 1120, 1260, 18);
    }

    public static void Sunset(IPainter p)
    {
        p.FillRectGradientV(new RectF(0, 0, Width, 560), ArtPalette.Hex(0xFFB38A), ArtPalette.Hex(0xFFE0B0));
        // Starts at y 560 with the colour the upper gradient ended on, so the two skies meet
        // without a visible seam.
        p.FillRectGradientV(new RectF(0, 560, Width, 720), ArtPalette.Hex(0xFFE0B0), ArtPalette.Hex(0xFFC9C9));
        p.FillCircleGradient(new Vector2(360, 640), 260, ArtPalette.Hex(0xFFF2C0).WithAlpha(0.95f), ArtPalette.Hex(0xFFF2C0).WithAlpha(0));
        p.FillCircle(new Vector2(360, 640), 110, ArtPalette.Hex(0xFFD07A));
        Cloud(p, new Vector2(160, 260), 0.9f, ArtPalette.Hex(0xFFF0E6));
        Cloud(p, new Vector2(560, 160), 0.7f, ArtPalette.Hex(0xFFF0E6));
        // Painted after the sun, so the slopes cover its lower left and right and it appears to
        // sit in the gap between the two peaks.
        Mountain(p, new Vector2(150, 430), 460, 420, ArtPalette.Hex(0xB98AC8));
        Mountain(p, new Vector2(580, 470), 480, 380, ArtPalette.Hex(0xA678BC));
        Hill(p, new Vector2(200, 740), new Vector2(560, 300), ArtPalette.Hex(0xD6A2C8));
        Hill(p, new Vector2(600, 820), new Vector2(480, 320), ArtPalette.Hex(0xBE8CC2));
        Hill(p, new Vector2(160, 960), new Vector2(560, 360), ArtPalette.Hex(0xA67CBC));
        Hill(p, new Vector2(420, 1090), new Vector2(700, 360), ArtPalette.Hex(0x8E6AB4));
        Tree(p, new Vector2(110, 850), 0.7f, ArtPalette.Hex(0x7E5AAE));
        Tree(p, new Vector2(560, 930), 0.8f, ArtPalette.Hex(0x6E4E9E));
        Tree(p, new Vector2(300, 1060), 0.9f, ArtPalette.Hex(0x5E4290));
    }

    public static void Lake(IPainter p)
    {
        p.FillRectGradientV(new RectF(0, 0, Width, 700), ArtPalette.Hex(0x4E5FB8), ArtPalette.Hex(0xB9A8E8));
        for (int i = 0; i < 40; i++)
        {
            // The remainders keep x within 10..710 and y within 20..539, above the water. For i =
            // 5, x is 865 % 701 + 10 = 174 and y is 485 % 520 + 20 = 505.
            float x = (i * 173 % 701) + 10, y = (i * 97 % 520) + 20;
            float r = 1.5f + (i % 3);
            p.FillCircle(new Vector2(x, y), r, Color.White.WithAlpha(0.5f + (i % 4) * 0.12f));
        }
        p.FillCircleGradient(new Vector2(180, 230), 120, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0));
        p.FillCircle(new Vector2(180, 230), 52, ArtPalette.Hex(0xFFF8D8));
        // Covers the moon's upper right and leaves a crescent at the lower left, so it has to
        // follow the moon disc.
        p.FillCircle(new Vector2(205, 215), 44, ArtPalette.Hex(0xC2B4EA));
        Mountain(p, new Vector2(520, 520), 520, 300, ArtPalette.Hex(0x7A74C8));
        Mountain(p, new Vector2(160, 560), 440, 240, ArtPalette.Hex(0x8A84D0));
        // The water starts where the sky ends and is painted over the mountains, whose bases reach
        // down to y 820 and 800, giving them a straight shoreline.
        p.FillRectGradientV(new RectF(0, 700, Width, 260), ArtPalette.Hex(0x8FD0E8), ArtPalette.Hex(0x5A9ED8));
        for (int i = 0; i < 6; i++)
            p.FillRoundedRect(new RectF(80 + (i * 131 % 500), 740 + i * 34, 90 + (i % 3) * 40, 5), 2.5f, Color.White.WithAlpha(0.35f));
        // Begins 20 pixels above the water's lower edge at 960, so the two fills overlap and leave
        // no gap.
        p.FillRectGradientV(new RectF(0, 940, Width, 340), ArtPalette.Hex(0x6CC48A), ArtPalette.Hex(0x3E9A6A));
        Hill(p, new Vector2(120, 980), new Vector2(360, 90), ArtPalette.Hex(0x7ACE94));
        Hill(p, new Vector2(620, 1010), new Vector2(340, 110), ArtPalette.Hex(0x62BA80));
        for (int i = 0; i < 5; i++) Pine(p, new Vector2(60 + i * 150, 1000 + (i % 2) * 50), 1f - (i % 2) * 0.15f);
        Flowers(p, 1130, 1260, 14);
    }

    /// <summary>A soft violet-blue field with floating bubbles; quiet enough for the board to stand out.</summary>
    public static void Level(IPainter p)
    {
        p.FillRectGradientV(new RectF(0, 0, Width, Height), ArtPalette.Hex(0x7EA8F0), ArtPalette.Hex(0xB8A2E8));
        for (int i = 0; i < 18; i++)
        {
            float r = 20 + (i * 37 % 70);
            // Taking the remainder over the canvas less one diameter, then adding r, keeps the
            // whole bubble on screen. For i = 3, r is 61, x is 61 + 633 % 598 = 96 and y is 61 +
            // 411 % 1158 = 472. The largest possible r is 89, so neither divisor can reach zero.
            float x = r + (i * 211 % (int)(Width - 2 * r)), y = r + (i * 137 % (int)(Height - 2 * r));
            p.FillCircleGradient(new Vector2(x, y), r, Color.White.WithAlpha(0.16f), Color.White.WithAlpha(0.02f));
        }
        Hill(p, new Vector2(140, 1230), new Vector2(400, 130), ArtPalette.Hex(0x9A92E0));
        Hill(p, new Vector2(600, 1250), new Vector2(380, 150), ArtPalette.Hex(0x8A86DA));
    }

    /// <summary>
    /// Offsets and radii are multiplied by scale around the anchor, so the cloud keeps its
    /// proportions; a null tint gives white.
    /// </summary>
    internal static void Cloud(IPainter p, Vector2 at, float scale, Color? tint = null)
    {
        Color c = (tint ?? Color.White).WithAlpha(0.92f);
        p.FillEllipse(at + new Vector2(0, 26) * scale, new Vector2(120, 30) * scale, c);
        p.FillCircle(at + new Vector2(-60, 10) * scale, 40 * scale, c);
        p.FillCircle(at + new Vector2(0, -10) * scale, 58 * scale, c);
        p.FillCircle(at + new Vector2(64, 8) * scale, 44 * scale, c);
    }

    /// <summary>The top of a wide ellipse rising from the ground, with a lighter crest.</summary>
    internal static void Hill(IPainter p, Vector2 top, Vector2 size, Color color)
    {
        // The size holds half extents, so a centre size.Y below the top puts the crest exactly at
        // top. A hill at (360, 1080) sized (700, 400) is centred at y 1480, and only its part down
        // to 1280 survives the clip.
        var center = new Vector2(top.X, top.Y + size.Y);
        Silhouette s = Shapes.Clip(Shapes.Ellipse(center, size, 64), Screen);
        // The gradient range is given explicitly from the unclipped hill, so cutting off the
        // bottom does not squeeze the shading: in that example the screen edge falls halfway
        // through it.
        Shapes.FillGradient(p, s, ArtPalette.Lighten(color, 0.15f), ArtPalette.Darken(color, 0.1f), top.Y, top.Y + size.Y, 16);
    }

    /// <summary>
    /// The peak is the apex, width the full base and height the drop to it, before the corners are
    /// rounded.
    /// </summary>
    internal static void Mountain(IPainter p, Vector2 peak, float width, float height, Color color)
    {
        Silhouette s = Shapes.Clip(Shapes.RoundedPolygon(new Vector2[] { peak, peak + new Vector2(width / 2, height), peak + new Vector2(-width / 2, height) }, 30), Screen);
        Shapes.FillGradient(p, s, ArtPalette.Lighten(color, 0.2f), color, 16);
        // 0.12 of the width over 0.24 of the height has the same slope as half the width over the
        // full height, so the snow's sides follow the mountain's. The snow is not clipped, so a
        // peak needs that much room on either side.
        Silhouette snow = Shapes.RoundedPolygon(new Vector2[] { peak, peak + new Vector2(width * 0.12f, height * 0.24f), peak + new Vector2(-width * 0.12f, height * 0.24f) }, 18);
        Shapes.Fill(p, snow, Color.White.WithAlpha(0.55f));
    }

    /// <summary>
    /// The root is the trunk's foot. At scale 1 the crown's lower edge is 42 above it and the
    /// trunk's top 60 above, so the crown, painted second, hides the trunk's end.
    /// </summary>
    internal static void Tree(IPainter p, Vector2 root, float scale, Color? leaves = null)
    {
        Color leaf = leaves ?? ArtPalette.Hex(0x4FAE46);
        p.FillRoundedRect(new RectF(root.X - 9 * scale, root.Y - 60 * scale, 18 * scale, 64 * scale), 6 * scale, ArtPalette.Hex(0x8A5A34));
        Shapes.Glossy(p, Shapes.Circle(root + new Vector2(0, -96) * scale, 54 * scale), leaf, 4 * scale, 0, shine: 0.3f);
    }

    internal static void Pine(IPainter p, Vector2 root, float scale)
    {
        Color green = ArtPalette.Hex(0x2F8A5A);
        p.FillRect(new RectF(root.X - 8 * scale, root.Y - 30 * scale, 16 * scale, 34 * scale), ArtPalette.Hex(0x7A4E2E));
        for (int i = 0; i < 3; i++)
        {
            // Tiers go from the bottom up, each 74 high but only 44 above the last, so an upper
            // tier overlaps the one below by 30. Half widths shrink 62, 48, 34 before scaling.
            float y = root.Y - (30 + i * 44) * scale, w = (62 - i * 14) * scale;
            Silhouette tier = Shapes.RoundedPolygon(new Vector2[] { new(root.X, y - 74 * scale), new(root.X + w, y), new(root.X - w, y) }, 6 * scale);
            Shapes.FillGradient(p, tier, ArtPalette.Lighten(green, 0.2f), green, 8);
        }
    }

    internal static void Flowers(IPainter p, float fromY, float toY, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Needs toY at least 1 above fromY, or the remainder divides by zero. With fromY 1120
            // and toY 1260, flower 4 lands at x = 1052 % 680 + 20 = 392 and y = 1120 + 284 % 140 =
            // 1124.
            float x = (i * 263 % 680) + 20, y = fromY + (i * 71 % (int)(toY - fromY));
            // Adding 1 skips the palette's grey entry 0, so flowers cycle through colours 1 to 5.
            Color petal = ArtPalette.Piece(i % ArtPalette.PieceColourCount + 1);
            for (int k = 0; k < 5; k++)
            {
                // Five petals 72 degrees apart; (sin, -cos) puts the first straight up, as y grows
                // downwards.
                float a = k * 72f * MathF.PI / 180f;
                p.FillCircle(new Vector2(x, y) + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 7, 5.5f, ArtPalette.Lighten(petal, 0.3f));
            }
            p.FillCircle(new Vector2(x, y), 4.5f, ArtPalette.Cream);
        }
    }
}
