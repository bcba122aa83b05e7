using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The revive offer's own pictures: the extra-moves badge (a blue disc with the swap arrows the moves counter
/// stands for), the premium pass crown of its advert, and the ribbon band of the out-of-moves banner is the
/// interface ribbon. Drawn in the 100x100 design box.
/// </summary>
public static class ReviveArt
{
    public const string Moves = "revive/moves";
    public const string PassCrown = "revive/pass_crown";
    public const string Hourglass = "revive/hourglass";

    private static readonly Vector2 Mid = new(50, 50);

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        Icon(register, Moves, 160, PaintMoves);
        Icon(register, PassCrown, 96, PaintCrown);
        Icon(register, Hourglass, 96, PaintHourglass);
    }

    private static void Icon(Action<string, int, int, Action<IPainter>, Vector4> register, string name, int size, Action<IPainter> paint) =>
        register(name, size, size, Shapes.Fit(Shapes.DesignBox, size, paint), default);

    /// <summary>A glossy blue disc with two arrows swapping places: more moves.</summary>
    public static void PaintMoves(IPainter p)
    {
        p.FillCircle(new Vector2(50, 54), 44, ArtPalette.Shadow);
        Shapes.Ball(p, Mid, 43, ArtPalette.ButtonBlue, 4, 0);
        p.FillRing(Mid, 36, 39, 0, 360, Color.White.WithAlpha(0.35f));
        Color arrow = Color.White;
        // Upper arrow points right, lower arrow points left.
        p.FillRoundedRect(new RectF(26, 35, 36, 10), 5, arrow);
        p.FillTriangle(new Vector2(60, 26), new Vector2(60, 54), new Vector2(76, 40), arrow);
        p.FillRoundedRect(new RectF(38, 55, 36, 10), 5, arrow);
        p.FillTriangle(new Vector2(40, 46), new Vector2(40, 74), new Vector2(24, 60), arrow);
        Shapes.Sparkle(p, new Vector2(80, 20), 7, Color.White);
    }

    /// <summary>A gold crown with three jewels: the premium pass.</summary>
    public static void PaintCrown(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 86), 34);
        Silhouette band = Shapes.RoundedRect(new RectF(18, 62, 64, 18), 5);
        Silhouette left = Shapes.Polygon(new Vector2(18, 66), new Vector2(14, 28), new Vector2(38, 50), new Vector2(40, 66));
        Silhouette middle = Shapes.Polygon(new Vector2(34, 66), new Vector2(50, 18), new Vector2(66, 66));
        Silhouette right = Shapes.Polygon(new Vector2(60, 66), new Vector2(62, 50), new Vector2(86, 28), new Vector2(82, 66));
        Silhouette crown = left.With(middle).With(right).With(band);
        Shapes.Outline(p, crown, 3, ArtPalette.GoldDeep);
        Shapes.FillGradient(p, crown, ArtPalette.Lighten(ArtPalette.Gold, 0.35f), ArtPalette.GoldDeep);
        Shapes.Fill(p, band, ArtPalette.Gold);
        p.FillCircle(new Vector2(14, 28), 6, ArtPalette.HeartRed);
        p.FillCircle(new Vector2(50, 18), 7, ArtPalette.ButtonBlue);
        p.FillCircle(new Vector2(86, 28), 6, ArtPalette.Grass);
        p.FillCircle(new Vector2(50, 71), 5, ArtPalette.HeartRed);
        Shapes.Sparkle(p, new Vector2(70, 40), 6, Color.White);
    }

    /// <summary>An hourglass run dry: out of moves.</summary>
    public static void PaintHourglass(IPainter p)
    {
        Color wood = ArtPalette.Wood, glass = ArtPalette.Ice.WithAlpha(0.85f), sand = ArtPalette.Gold;
        Silhouette top = Shapes.Polygon(new Vector2(28, 20), new Vector2(72, 20), new Vector2(54, 50), new Vector2(46, 50));
        Silhouette bottom = Shapes.Polygon(new Vector2(46, 50), new Vector2(54, 50), new Vector2(72, 80), new Vector2(28, 80));
        Shapes.Outline(p, top.With(bottom), 3, ArtPalette.Darken(ArtPalette.Ice, 0.45f));
        Shapes.Fill(p, top, glass);
        Shapes.Fill(p, bottom, glass);
        Shapes.Fill(p, Shapes.Polygon(new Vector2(36, 80), new Vector2(50, 62), new Vector2(64, 80)), sand);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(20, 10, 60, 12), 5), wood, 2.5f, 0, shine: 0.4f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(20, 78, 60, 12), 5), wood, 2.5f, 0, shine: 0.4f);
    }
}
