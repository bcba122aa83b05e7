using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Pictures of hard and super hard levels: the title ribbon of the level start pop-up in orange and in purple,
/// the bonus badge's plate in the same two colours, the book of the badge's book count, the flame the level
/// button wears on a hard level, and the string the double-reward tag hangs from.
/// </summary>
public static class DifficultyArt
{
    public const string RibbonHard = "ui/ribbon_hard";
    public const string RibbonSuper = "ui/ribbon_super";
    public const string BadgeHard = "popup/reward_badge";
    public const string BadgeSuper = "popup/reward_badge_super";
    public const string Book = "popup/book";
    public const string HardFlame = "home/hard_flame";
    public const string TagString = "home/tag_string";

    public static readonly Color Hard = HomeArt.HardRed;
    public static readonly Color Super = HomeArt.SuperPurple;
    public static readonly Vector2 BadgeSize = new(220, 64);
    public static readonly Vector4 BadgeBorder = new(30, 30, 30, 30);

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        var ribbon = UiArt.RibbonSize;
        int rw = (int)ribbon.X, rh = (int)ribbon.Y;
        register(RibbonHard, rw, rh, Shapes.Scaled(1f / UiArt.SliceDesignScale, p => UiArt.Ribbon(p, Hard)), UiArt.RibbonBorder);
        register(RibbonSuper, rw, rh, Shapes.Scaled(1f / UiArt.SliceDesignScale, p => UiArt.Ribbon(p, Super)), UiArt.RibbonBorder);
        int bw = (int)BadgeSize.X, bh = (int)BadgeSize.Y;
        register(BadgeHard, bw, bh, p => Plate(p, Hard), BadgeBorder);
        register(BadgeSuper, bw, bh, p => Plate(p, Super), BadgeBorder);
        register(Book, 48, 48, Shapes.Fit(Shapes.DesignBox, 48, PaintBook), default);
        register(HardFlame, 72, 72, Shapes.Fit(Shapes.DesignBox, 72, PaintFlame), default);
        register(TagString, 16, 44, PaintString, default);
    }

    /// <summary>A rounded plate with a gold rim: the bonus badge behind its coins and books.</summary>
    private static void Plate(IPainter p, Color color)
    {
        float w = BadgeSize.X, h = BadgeSize.Y;
        p.FillRoundedRect(new RectF(2, 5, w - 4, h - 5), 26, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(1, 1, w - 2, h - 5), 27, ArtPalette.GoldDeep);
        p.FillRoundedRect(new RectF(4, 3, w - 8, h - 10), 24, ArtPalette.Gold);
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(7, 6, w - 14, h - 16), 21), ArtPalette.Lighten(color, 0.25f), ArtPalette.Darken(color, 0.2f));
        p.FillRoundedRect(new RectF(24, 9, w - 48, 6), 3, Color.White.WithAlpha(0.35f));
    }

    /// <summary>A closed blue book with pages showing at its edge.</summary>
    private static void PaintBook(IPainter p)
    {
        Color cover = ArtPalette.ButtonBlue;
        Shapes.GroundShadow(p, new Vector2(50, 88), 30);
        Silhouette book = Shapes.RoundedPolygon(new Vector2[] { new(26, 16), new(76, 10), new(80, 80), new(30, 88) }, 5);
        Shapes.Outline(p, book, 3, ArtPalette.Darken(cover, 0.5f));
        Shapes.Fill(p, book, ArtPalette.Cream);
        Silhouette front = Shapes.RoundedPolygon(new Vector2[] { new(22, 14), new(70, 8), new(74, 78), new(26, 86) }, 5);
        Shapes.FillGradient(p, front, ArtPalette.Lighten(cover, 0.3f), ArtPalette.Darken(cover, 0.15f));
        p.FillConvexPolygon(stackalloc Vector2[] { new(22, 14), new(30, 13), new(34, 85), new(26, 86) }, ArtPalette.Darken(cover, 0.35f));
        Shapes.Sparkle(p, new Vector2(52, 46), 12, ArtPalette.Gold);
    }

    /// <summary>A flame on a dark red disc: the level is hard.</summary>
    private static void PaintFlame(IPainter p)
    {
        Color disc = ArtPalette.Darken(Hard, 0.25f);
        Shapes.Ball(p, new Vector2(50, 50), 42, disc, 3.5f, 4);
        Silhouette outer = Shapes.Droplet(new Vector2(50, 62), 20, 40);
        Shapes.Fill(p, outer, ArtPalette.Flame);
        Silhouette inner = Shapes.Droplet(new Vector2(50, 68), 11, 24);
        Shapes.Fill(p, inner, ArtPalette.FlameCore);
    }

    /// <summary>A short string with a slight sag, drawn 16x44.</summary>
    private static void PaintString(IPainter p)
    {
        Color cord = ArtPalette.Darken(ArtPalette.Wood, 0.1f);
        Shapes.Curve(p, new Vector2(8, 3), new Vector2(13, 22), new Vector2(8, 41), 6, ArtPalette.Darken(cord, 0.45f));
        Shapes.Curve(p, new Vector2(8, 3), new Vector2(12, 22), new Vector2(8, 41), 3.2f, cord);
    }
}
