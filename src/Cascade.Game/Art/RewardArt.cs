using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The reward pictures beside the booster icons: the coin, unlimited-lives, double-reward and double-book
/// icons by reward type ("Reward/tool8" to "Reward/tool11"), the six chests ("Reward/box_N_small"), the round
/// plates a reward cell sits on (blue for boosters, gold for coins), the clock mark of a timed reward, the
/// tooltip bubble with its arrow, and the small things that fly home after a level (the carnival's ice-cream candy, landing sparkle).
/// Round icons are drawn in the 100x100 design box.
/// </summary>
public static class RewardArt
{
    public const int IconSize = 96;
    public const int ChestKinds = 6;

    public const string Plate = "Reward/plate";
    public const string PlateCoin = "Reward/plate_coin";
    public const string Rays = "Reward/rays";
    public const string RaysCoin = "Reward/rays_coin";
    public const string Clock = "Reward/clock";
    public const string Bubble = "Reward/bubble";
    public const string BubbleArrow = "Reward/bubble_arrow";
    public const string Frame = "Reward/frame";
    public const string Separator = "Reward/separator";
    public const string Candy = "Reward/candy";
    public const string Landing = "Reward/landing";

    /// <summary>The chest of kind 1 to 6 (small picture).</summary>
    public static string Box(int kind) => "Reward/box_" + kind + "_small";

    private static readonly Vector2 Mid = new(50, 50);

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        // The same size as the booster icons "Reward/tool1" to "Reward/tool7", so cells at native size match.
        Tool(register, 8, IconArt.Coin);
        Tool(register, 9, IconArt.InfiniteHeart);
        Tool(register, 10, IconArt.DoubleReward);
        Tool(register, 11, DoubleBook);
        for (int kind = 1; kind <= ChestKinds; kind++)
        {
            int k = kind;
            Icon(register, Box(kind), p => KindChest(p, k));
        }
        Icon(register, Plate, p => PlateFace(p, ArtPalette.Hex(0x7DC3F5)));
        Icon(register, PlateCoin, p => PlateFace(p, ArtPalette.Hex(0xFFC94A)));
        Icon(register, Rays, p => RaysFace(p, ArtPalette.Hex(0xBFE6FF)));
        Icon(register, RaysCoin, p => RaysFace(p, ArtPalette.Hex(0xFFE9A0)));
        register(Clock, 40, 40, Shapes.Fit(Shapes.DesignBox, 40, ClockFace), default);
        register(Bubble, 64, 64, Shapes.Scaled(0.5f, BubbleFace), new Vector4(22, 22, 22, 22));
        register(BubbleArrow, 32, 20, Shapes.Scaled(0.5f, ArrowFace), default);
        register(Frame, 64, 64, Shapes.Scaled(0.5f, FrameFace), new Vector4(24, 24, 24, 24));
        register(Separator, 8, 64, Shapes.Scaled(0.5f, SeparatorFace), default);
        Icon(register, Candy, PackArt.PaintIceCream);
        Icon(register, Landing, LandingFace);
    }

    private static void Tool(Action<string, int, int, Action<IPainter>, Vector4> register, int type, Action<IPainter> paint) =>
        register(PopupArt.RewardTool(type), BoosterArt.Size, BoosterArt.Size, Shapes.Fit(Shapes.DesignBox, BoosterArt.Size, paint), default);

    private static void Icon(Action<string, int, int, Action<IPainter>, Vector4> register, string name, Action<IPainter> paint) =>
        register(name, IconSize, IconSize, Shapes.Fit(Shapes.DesignBox, IconSize, paint), default);

    /// <summary>A blue book with a gold "x2" burst on its corner: the event's books count double.</summary>
    private static void DoubleBook(IPainter p)
    {
        Color cover = ArtPalette.Hex(0x3C7BE0);
        Shapes.GroundShadow(p, new Vector2(46, 90), 30);
        p.FillRectGradientV(new RectF(52, 20, 16, 64), ArtPalette.Cream, ArtPalette.CreamDeep);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 14, 48, 74), 6), cover, 3.2f, 0, shine: 0.35f);
        p.FillRoundedRect(new RectF(14, 14, 11, 74), 4, ArtPalette.Darken(cover, 0.25f));
        Shapes.Glossy(p, Shapes.Star(new Vector2(42, 50), 11, 5.5f, 5, 0, 1), ArtPalette.Gold, 1.8f, 0, shine: 0.3f);
        Shapes.Glossy(p, Shapes.Star(new Vector2(70, 68), 26, 21, 12, 0, 2), ArtPalette.Hex(0xFF9F1C), 2.6f, 0, shine: 0.45f);
        Glyphs.Draw(p, "x2", new Vector2(70, 68), 22, 8, ArtPalette.Darken(ArtPalette.Hex(0xFF9F1C), 0.5f));
        Glyphs.Draw(p, "x2", new Vector2(70, 68), 22, 4.5f, Color.White);
    }

    /// <summary>Chests from plain wood (1) to gold with a gem (6); each kind has its own trim.</summary>
    internal static void KindChest(IPainter p, int kind)
    {
        var (body, trim) = ChestArt.Colours(kind);
        PopupArt.PaintChest(p, body, trim, glow: kind == ChestKinds, gem: kind >= 4, sparkle: kind >= 2 ? 6 + kind : 0);
    }

    private static void PlateFace(IPainter p, Color tint)
    {
        p.FillCircle(new Vector2(50, 53), 46, ArtPalette.Shadow);
        p.FillCircleGradient(Mid, 46, ArtPalette.Lighten(tint, 0.55f), tint);
        p.FillRing(Mid, 41, 46, 0, 360, ArtPalette.Darken(tint, 0.2f));
        p.FillRing(Mid, 36, 38, 200, 340, Color.White.WithAlpha(0.55f));
    }

    /// <summary>Soft rays behind a reward, fading to nothing at the rim.</summary>
    private static void RaysFace(IPainter p, Color tint)
    {
        p.FillCircleGradient(Mid, 50, tint.WithAlpha(0.85f), tint.WithAlpha(0f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * 7f;
            p.FillTriangle(Mid, Mid + dir * 50 + side, Mid + dir * 50 - side, Color.White.WithAlpha(0.35f));
        }
    }

    private static void ClockFace(IPainter p)
    {
        Shapes.Ball(p, Mid, 42, ArtPalette.Hex(0x4B3A8C), 4, 3);
        p.FillCircle(Mid, 32, Color.White);
        p.StrokeLine(Mid, new Vector2(50, 27), 7, ArtPalette.Hex(0x4B3A8C));
        p.StrokeLine(Mid, new Vector2(67, 58), 7, ArtPalette.Hex(0x4B3A8C));
        p.FillCircle(Mid, 6, ArtPalette.ButtonRed);
    }

    // Sliced pictures below are drawn at twice their size.
    private static void BubbleFace(IPainter p)
    {
        p.FillRoundedRect(new RectF(2, 8, 124, 118), 34, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 124, 120), 34, ArtPalette.PanelBorder);
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(8, 8, 112, 108), 28), ArtPalette.Cream, ArtPalette.CreamDeep);
    }

    /// <summary>The bubble's arrow, pointing up; the bubble turns it for the arrows that point down.</summary>
    private static void ArrowFace(IPainter p)
    {
        p.FillTriangle(new Vector2(32, 0), new Vector2(64, 40), new Vector2(0, 40), ArtPalette.PanelBorder);
        p.FillTriangle(new Vector2(32, 10), new Vector2(54, 40), new Vector2(10, 40), ArtPalette.Cream);
    }

    private static void FrameFace(IPainter p)
    {
        p.FillRoundedRect(new RectF(2, 2, 124, 124), 30, ArtPalette.Darken(ArtPalette.CreamDeep, 0.18f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(7, 8, 114, 112), 25), ArtPalette.Lighten(ArtPalette.CreamDeep, 0.25f), ArtPalette.CreamDeep);
    }

    private static void SeparatorFace(IPainter p) => p.FillRoundedRect(new RectF(4, 10, 8, 108), 4, ArtPalette.Darken(ArtPalette.CreamDeep, 0.3f));

    /// <summary>A bright star burst where a flying reward lands.</summary>
    private static void LandingFace(IPainter p)
    {
        p.FillCircleGradient(Mid, 48, Color.White.WithAlpha(0.9f), ArtPalette.Gold.WithAlpha(0f));
        Shapes.Sparkle(p, Mid, 34, Color.White);
        Shapes.Sparkle(p, new Vector2(24, 30), 10, Color.White);
        Shapes.Sparkle(p, new Vector2(76, 70), 12, Color.White);
    }
}
