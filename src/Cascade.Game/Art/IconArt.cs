/*
 * Paints shared icons as static methods that write only to the painter they are given. The heart
 * with the infinity sign builds on the plain heart, and signs are drawn twice, dark and then
 * narrower in white, to give them an outline.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>Icons several pictures share (coin, heart, star), drawn in the 100x100 design box.</summary>
public static class IconArt
{
    private static readonly Vector2 Mid = new(50, 50);

    public static void Coin(IPainter p)
    {
        Shapes.Ball(p, Mid, 40, ArtPalette.Gold, 3.4f, 3.5f);
        p.FillRing(Mid, 28, 32, 0, 360, ArtPalette.Darken(ArtPalette.GoldDeep, 0.05f).WithAlpha(0.75f));
        Shapes.Glossy(p, Shapes.Star(new Vector2(50, 52), 20, 9.5f, 5, 0, 2), ArtPalette.Lighten(ArtPalette.Gold, 0.2f), 2.2f, 0, shine: 0.35f);
        Shapes.Sparkle(p, new Vector2(27, 24), 7, Color.White);
    }

    /// <summary>
    /// Has the plain painter shape, so it can be passed as an Action&lt;IPainter&gt;; the overload
    /// below does the work in any colour.
    /// </summary>
    public static void Heart(IPainter p) => Heart(p, ArtPalette.HeartRed);

    public static void Heart(IPainter p, Color color)
    {
        Silhouette s = Shapes.Heart(new Vector2(50, 50), 84, 76);
        Shapes.Glossy(p, s, color, 3.4f, 3.5f, shine: 0.6f);
        p.FillCircle(new Vector2(28, 30), 4.5f, Color.White.WithAlpha(0.9f));
    }

    public static void Star(IPainter p)
    {
        Silhouette s = Shapes.Star(new Vector2(50, 54), 46, 22, 5, 0, 5);
        Shapes.Glossy(p, s, ArtPalette.StarYellow, 3.4f, 3.5f, shine: 0.6f);
        p.FillCircle(new Vector2(42, 38), 3.8f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>A heart with an infinity sign: lives that do not run out for a while.</summary>
    public static void InfiniteHeart(IPainter p)
    {
        Heart(p);
        // The 41 points serve 40 steps: the last one repeats the first and closes the loop. Change
        // the size and both 40s together.
        Span<Vector2> loop = stackalloc Vector2[41];
        for (int i = 0; i <= 40; i++)
        {
            float t = MathF.PI * 2 * i / 40;
            // This divisor turns the curve into a lemniscate, a lying figure eight. Step 0 gives
            // (74, 47), step 10 has d = 2 and crosses the middle at (50, 47), and step 20 reaches
            // (26, 47).
            float d = 1 + MathF.Sin(t) * MathF.Sin(t);
            loop[i] = new Vector2(50 + 24 * MathF.Cos(t) / d, 47 + 24 * MathF.Sin(t) * MathF.Cos(t) / d);
        }
        Shapes.Polyline(p, loop, 10, ArtPalette.Darken(ArtPalette.HeartRed, 0.45f));
        Shapes.Polyline(p, loop, 6, Color.White);
    }

    /// <summary>A golden burst with "x2": double rewards.</summary>
    public static void DoubleReward(IPainter p)
    {
        Silhouette burst = Shapes.Star(Mid, 45, 37, 12, 0, 2);
        Shapes.Glossy(p, burst, ArtPalette.Hex(0xFF9F1C), 3f, 3f, shine: 0.45f);
        // Both calls use the same text, place and size; only the 12 and 7 differ, so the dark one
        // shows around the white.
        Glyphs.Draw(p, "x2", new Vector2(51, 49), 34, 12, ArtPalette.Darken(ArtPalette.Hex(0xFF9F1C), 0.5f));
        Glyphs.Draw(p, "x2", new Vector2(51, 49), 34, 7, Color.White);
    }
}
