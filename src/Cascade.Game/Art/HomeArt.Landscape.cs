/*
 * Paints the home screen's backdrop as separate pictures: sky, far hills, near hills and a cloud.
 * The three layers use the same canvas coordinates, so a point in one lies over the same point in
 * the others, and only the sky fills its whole canvas. Within a layer, things are painted from the
 * farthest to the nearest. The private helpers draw the parts of the near layer, and Ray keeps the
 * sunbeams inside the sky.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

// The home landscape, in three layers of one size so they line up: the sky with its sun, the far hills and
// mountains, and the near hills with a cottage, trees and a path that winds down to the level button.
public static partial class HomeArt
{
    private static readonly Color SkyTop = ArtPalette.Hex(0x4FA8F2);
    private static readonly Color SkyHorizon = ArtPalette.Hex(0xD8F1FF);
    private static readonly Color Sun = ArtPalette.Hex(0xFFE066);
    private static readonly Color Path = ArtPalette.Hex(0xF2D79B);

    public static void PaintSky(IPainter p)
    {
        // The gradient ends in SkyHorizon at y 760, and the flat rectangle below starts there in
        // the same colour, so no seam shows.
        p.FillRectGradientV(new RectF(0, 0, LayerWidth, 760), SkyTop, SkyHorizon);
        p.FillRect(new RectF(0, 760, LayerWidth, LayerHeight - 760), SkyHorizon);
        var sun = new Vector2(560, 330);
        p.FillCircleGradient(sun, 158, Sun.WithAlpha(0.6f), Sun.WithAlpha(0));
        // Soft rays out of the sun, as long as the sky lets them be.
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart, each 0.14 radians or about 8 degrees wide. They
            // start at the sun's centre, so the discs must be painted afterwards to cover where
            // they meet.
            float a = i * 30f * MathF.PI / 180f, b = a + 0.14f;
            p.FillTriangle(sun, sun + Ray(sun, a), sun + Ray(sun, b), Color.White.WithAlpha(0.07f));
        }
        p.FillCircle(sun, 66, ArtPalette.Lighten(Sun, 0.35f));
        p.FillCircle(sun, 58, Sun);
        p.FillCircleGradient(sun + new Vector2(-16, -18), 30, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0));
    }

    // From the sun towards the angle, stopping at the picture's edge.
    private static Vector2 Ray(Vector2 from, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The shortest of 420 and the distances to the edges ahead wins. From the sun at (560,
        // 330), the ray straight up meets the top after 330 and is cut there, while the one to the
        // left would need 560 and keeps 420.
        float reach = 420f;
        // The 0.001 limits skip an edge the ray runs almost parallel to, which also avoids
        // dividing by zero.
        if (d.X > 0.001f) reach = MathF.Min(reach, (LayerWidth - from.X) / d.X);
        if (d.X < -0.001f) reach = MathF.Min(reach, -from.X / d.X);
        if (d.Y > 0.001f) reach = MathF.Min(reach, (LayerHeight - from.Y) / d.Y);
        if (d.Y < -0.001f) reach = MathF.Min(reach, -from.Y / d.Y);
        return d * reach;
    }

    public static void PaintFar(IPainter p)
    {
        BackgroundArt.Mountain(p, new Vector2(130, 560), 420, 330, ArtPalette.Hex(0x8FA7E0));
        BackgroundArt.Mountain(p, new Vector2(430, 610), 380, 280, ArtPalette.Hex(0x9DB3E8));
        BackgroundArt.Mountain(p, new Vector2(660, 580), 360, 300, ArtPalette.Hex(0x879FDA));
        BackgroundArt.Hill(p, new Vector2(120, 780), new Vector2(460, 260), ArtPalette.Hex(0xB6E59E));
        BackgroundArt.Hill(p, new Vector2(600, 800), new Vector2(440, 260), ArtPalette.Hex(0xA6DE8C));
        // The two remainders break up the row: x runs 30, 170, 250, 390, so gaps alternate between
        // 140 and 80, while y steps through 850, 864 and 878.
        for (int i = 0; i < 7; i++)
            BackgroundArt.Pine(p, new Vector2(30 + i * 110 + (i % 2) * 30, 850 + (i % 3) * 14), 0.45f);
    }

    public static void PaintNear(IPainter p)
    {
        BackgroundArt.Hill(p, new Vector2(150, 880), new Vector2(520, 360), ArtPalette.Hex(0x8ED46C));
        BackgroundArt.Hill(p, new Vector2(620, 920), new Vector2(500, 360), ArtPalette.Hex(0x7FCB5E));
        Cottage(p, new Vector2(130, 862), 1f);
        BackgroundArt.Tree(p, new Vector2(610, 925), 0.75f);
        BackgroundArt.Tree(p, new Vector2(680, 960), 0.6f, ArtPalette.Hex(0x43A33E));
        BackgroundArt.Tree(p, new Vector2(250, 900), 0.55f, ArtPalette.Hex(0x5BBB4E));
        // This front hill follows the cottage and trees so that it can cover their feet, and comes
        // before the path and bushes, which lie on top of it.
        BackgroundArt.Hill(p, new Vector2(360, 1040), new Vector2(760, 330), ArtPalette.Hex(0x6DC251));
        WindingPath(p);
        Bushes(p);
        BackgroundArt.Flowers(p, 1090, 1270, 22);
    }

    // A path from the cottage down to the front, behind the level button.
    private static void WindingPath(IPainter p)
    {
        // The points run from the cottage to the front, and the width grows by 12 at each one,
        // from 14 to 74, to give depth.
        Span<Vector2> pts = stackalloc Vector2[] { new(150, 890), new(230, 960), new(330, 1000), new(400, 1060), new(360, 1150), new(370, 1220) };
        // The whole dark edge is laid first, 4 units wider on each side, and the light path in a
        // second pass; in a single pass each later edge would cross the path already painted.
        for (int i = 0; i < pts.Length; i++)
        {
            float w = 14 + i * 12;
            if (i > 0) p.StrokeLine(pts[i - 1], pts[i], w + 8, ArtPalette.Darken(Path, 0.18f));
            // A circle as wide as the stroke rounds the joint, where two straight strokes would
            // leave a notch on the outside of the bend.
            p.FillCircle(pts[i], (w + 8) / 2, ArtPalette.Darken(Path, 0.18f));
        }
        for (int i = 0; i < pts.Length; i++)
        {
            float w = 14 + i * 12;
            if (i > 0) p.StrokeLine(pts[i - 1], pts[i], w, Path);
            p.FillCircle(pts[i], w / 2, Path);
        }
    }

    private static void Bushes(IPainter p)
    {
        Color leaf = ArtPalette.Hex(0x4FAE46);
        (Vector2 at, float r)[] bushes = { (new(50, 1060), 46), (new(104, 1080), 36), (new(640, 1070), 50), (new(676, 1036), 38), (new(560, 1100), 30) };
        for (int i = 0; i < bushes.Length; i++)
        {
            var (at, r) = bushes[i];
            Shapes.Glossy(p, Shapes.Circle(at, r), leaf, 3, 0, shine: 0.25f);
        }
    }

    /// <summary>
    /// Everything is placed from the door point and scaled by s. The walls and the door end 4 * s
    /// below that point; at s = 1 and door (130, 862) the walls span x 64 to 196 and y 766 to 866.
    /// </summary>
    private static void Cottage(IPainter p, Vector2 door, float s)
    {
        Color wall = ArtPalette.Cream, roof = ArtPalette.RibbonRed, wood = ArtPalette.WoodDark;
        Shapes.GroundShadow(p, door + new Vector2(0, 6) * s, 84 * s);
        var body = Shapes.RoundedRect(new RectF(door.X - 66 * s, door.Y - 96 * s, 132 * s, 100 * s), 8 * s);
        Shapes.Glossy(p, body, wall, 3 * s, 0, shine: 0.2f);
        // The chimney's foot at -110 lies below the roof's slope, so the roof painted next hides
        // it.
        p.FillRoundedRect(new RectF(door.X + 34 * s, door.Y - 170 * s, 22 * s, 60 * s), 4 * s, ArtPalette.Darken(roof, 0.35f));
        var roofShape = Shapes.RoundedPolygon(new Vector2[] { door + new Vector2(0, -176) * s, door + new Vector2(88, -86) * s, door + new Vector2(-88, -86) * s }, 10 * s);
        Shapes.Glossy(p, roofShape, roof, 3.5f * s, 3 * s, shine: 0.4f);
        p.FillRoundedRect(new RectF(door.X - 20 * s, door.Y - 56 * s, 40 * s, 60 * s), 16 * s, wood);
        p.FillCircle(door + new Vector2(10, -26) * s, 3.5f * s, ArtPalette.Gold);
        Window(p, door + new Vector2(-44, -58) * s, s);
        Window(p, door + new Vector2(44, -58) * s, s);
        // The attic window sits on the roof and must follow it; only its size shrinks to 0.8, its
        // position still uses the full s.
        Window(p, door + new Vector2(0, -122) * s, s * 0.8f);
    }

    /// <summary>
    /// The point c is the window's centre. The frame is 30 wide and the pane 24, which leaves 3 all
    /// round, the same as the bars.
    /// </summary>
    private static void Window(IPainter p, Vector2 c, float s)
    {
        p.FillRoundedRect(new RectF(c.X - 15 * s, c.Y - 15 * s, 30 * s, 30 * s), 5 * s, ArtPalette.WoodDark);
        p.FillRoundedRect(new RectF(c.X - 12 * s, c.Y - 12 * s, 24 * s, 24 * s), 4 * s, ArtPalette.Hex(0xFFE9A0));
        p.FillRect(new RectF(c.X - 1.5f * s, c.Y - 12 * s, 3 * s, 24 * s), ArtPalette.WoodDark);
        p.FillRect(new RectF(c.X - 12 * s, c.Y - 1.5f * s, 24 * s, 3 * s), ArtPalette.WoodDark);
    }

    public static void PaintCloud(IPainter p)
    {
        Color c = Color.White.WithAlpha(0.95f);
        // The bluish ellipse goes first and reaches y 104, while the white parts end at 96 in the
        // middle, so a shaded strip shows under the cloud.
        p.FillEllipse(new Vector2(120, 78), new Vector2(108, 26), ArtPalette.Hex(0xDDEBFA).WithAlpha(0.9f));
        p.FillCircle(new Vector2(64, 66), 36, c);
        p.FillCircle(new Vector2(118, 50), 46, c);
        p.FillCircle(new Vector2(176, 66), 34, c);
        p.FillEllipse(new Vector2(120, 74), new Vector2(104, 22), c);
    }
}
