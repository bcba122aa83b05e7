using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The monthly pass's pictures: the list's night-sky background and the royal header, the free (silver-blue) and
/// premium (gold) reward cards, the round level badges of the track, the big star of the pass level, the piggy
/// bank closed and bursting with coins, the info button, the gold button and the glowing band that marks the
/// level being played for. Round icons are drawn in the 100x100 design box.
/// </summary>
public static class PassArt
{
    public const string Background = "pass/bg";
    public const string Header = "pass/header";
    public const string FreeCard = "pass/cell_free";
    public const string GoldCard = "pass/cell_gold";
    public const string RowBadge = "pass/row_badge";
    public const string LevelStar = "pass/star";
    public const string Piggy = "pass/piggy";
    public const string PiggyOpen = "pass/piggy_open";
    public const string Info = "pass/info";
    public const string GoldButton = "pass/button_gold";
    public const string Band = "pass/band";
    public const string ExpFill = "pass/exp_fill";
    public const string PiggyFill = "pass/piggy_fill";

    public const int CardSize = 170;
    public const int IconSize = 96;
    public static readonly Vector2 HeaderSize = new(720, 300);
    public static readonly Vector2 BarSize = new(400, 32);

    public static readonly Color Night = ArtPalette.Hex(0x3B2A78);
    public static readonly Color NightDeep = ArtPalette.Hex(0x22174D);
    public static readonly Color Violet = ArtPalette.Hex(0x7A4FD6);
    public static readonly Color Pink = ArtPalette.Hex(0xFF8FB8);

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        register(Background, 360, 640, PaintBackground, default);
        register(Header, (int)HeaderSize.X, (int)HeaderSize.Y, PaintHeader, default);
        register(FreeCard, CardSize, CardSize, p => PaintCard(p, ArtPalette.Hex(0xEAF4FF), ArtPalette.Hex(0xB9D6F6), ArtPalette.Hex(0x5B8FD6)), default);
        register(GoldCard, CardSize, CardSize, p => PaintCard(p, ArtPalette.Hex(0xFFF1B8), ArtPalette.Gold, ArtPalette.GoldDeep), default);
        register(RowBadge, 64, 64, Shapes.Fit(Shapes.DesignBox, 64, PaintRowBadge), default);
        register(LevelStar, 140, 140, Shapes.Fit(Shapes.DesignBox, 140, PaintStar), default);
        register(Piggy, 220, 220, Shapes.Fit(Shapes.DesignBox, 220, p => PaintPiggy(p, open: false)), default);
        register(PiggyOpen, 220, 220, Shapes.Fit(Shapes.DesignBox, 220, p => PaintPiggy(p, open: true)), default);
        register(Info, IconSize, IconSize, Shapes.Fit(Shapes.DesignBox, IconSize, PaintInfo), default);
        register(GoldButton, (int)UiArt.ButtonSize.X, (int)UiArt.ButtonSize.Y,
            Shapes.Scaled(1f / UiArt.SliceDesignScale, p => UiArt.Button(p, ArtPalette.Hex(0xF5A623))), UiArt.ButtonBorder);
        register(Band, 360, 110, PaintBand, default);
        register(ExpFill, (int)BarSize.X, (int)BarSize.Y, p => PaintBarFill(p, ArtPalette.ButtonGreen), default);
        register(PiggyFill, (int)BarSize.X, (int)BarSize.Y, p => PaintBarFill(p, Pink), default);
    }

    /// <summary>A deep violet sky that lightens downwards, with a few soft stars; drawn in 360x640.</summary>
    private static void PaintBackground(IPainter p)
    {
        p.FillRectGradientV(new RectF(0, 0, 360, 640), NightDeep, ArtPalette.Hex(0x6A55B8));
        // A fixed scatter, kept clear of the edges.
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2(12 + random.NextSingle() * 336, 12 + random.NextSingle() * 616);
            float r = 1.2f + random.NextSingle() * 2.2f;
            p.FillCircle(at, r * 2.4f, Color.White.WithAlpha(0.06f));
            p.FillCircle(at, r, Color.White.WithAlpha(0.35f + random.NextSingle() * 0.3f));
        }
        for (int i = 0; i < 6; i++)
            Shapes.Sparkle(p, new Vector2(12 + random.NextSingle() * 336, 12 + random.NextSingle() * 616), 5 + random.NextSingle() * 4, Color.White.WithAlpha(0.5f));
    }

    /// <summary>The royal banner behind the header: violet with a gold trim along its scalloped lower edge.</summary>
    private static void PaintHeader(IPainter p)
    {
        const float w = 720, h = 300;
        p.FillRectGradientV(new RectF(0, 0, w, h - 26), ArtPalette.Hex(0x5B36B8), Night);
        for (int i = 0; i < 12; i++)
        {
            float cx = 30 + i * 60;
            p.FillCircle(new Vector2(cx, h - 30), 30, ArtPalette.GoldDeep);
            p.FillCircle(new Vector2(cx, h - 33), 27, ArtPalette.Gold);
            p.FillCircle(new Vector2(cx, h - 37), 25, Night);
        }
        p.FillRect(new RectF(0, h - 66, w, 28), Night);
        p.FillRect(new RectF(0, h - 44, w, 6), ArtPalette.Gold);
        // Light rays from the top middle.
        for (int i = -3; i <= 3; i++)
        {
            var top = new Vector2(w / 2, 0);
            p.FillTriangle(top, new Vector2(w / 2 + i * 110 - 30, h - 60), new Vector2(w / 2 + i * 110 + 30, h - 60), Color.White.WithAlpha(0.045f));
        }
        Shapes.Sparkle(p, new Vector2(70, 60), 10, Color.White.WithAlpha(0.7f));
        Shapes.Sparkle(p, new Vector2(650, 150), 8, Color.White.WithAlpha(0.6f));
        Shapes.Sparkle(p, new Vector2(600, 40), 6, Color.White.WithAlpha(0.5f));
    }

    /// <summary>A rounded reward card with a rim, a lighter face and a soft shine; drawn in its own size.</summary>
    private static void PaintCard(IPainter p, Color face, Color edge, Color rim)
    {
        const float s = CardSize;
        p.FillRoundedRect(new RectF(6, 12, s - 12, s - 14), 30, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(4, 4, s - 8, s - 12), 30, ArtPalette.Darken(rim, 0.2f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(8, 8, s - 16, s - 22), 26), edge, ArtPalette.Darken(edge, 0.08f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(16, 16, s - 32, s - 40), 20), face, ArtPalette.Lighten(edge, 0.35f));
        p.FillRoundedRect(new RectF(30, 21, s - 60, 8), 4, Color.White.WithAlpha(0.7f));
    }

    /// <summary>The level number's round badge on the track: a violet disc in a white ring.</summary>
    private static void PaintRowBadge(IPainter p)
    {
        var mid = new Vector2(50, 50);
        Shapes.Ball(p, mid, 44, Color.White, 3f, 3f);
        Shapes.Ball(p, mid, 34, Violet, 2.5f, 0);
    }

    /// <summary>The pass level's big gold star.</summary>
    private static void PaintStar(IPainter p)
    {
        Silhouette s = Shapes.Star(new Vector2(50, 53), 48, 26, 5, 0, 6);
        Shapes.Glossy(p, s, ArtPalette.StarYellow, 3.6f, 3.5f, shine: 0.5f);
        Shapes.Fill(p, Shapes.Star(new Vector2(50, 55), 30, 17, 5, 0, 4), ArtPalette.Darken(ArtPalette.GoldDeep, 0.05f).WithAlpha(0.35f));
        p.FillCircle(new Vector2(40, 34), 4, Color.White.WithAlpha(0.9f));
    }

    /// <summary>A round pink piggy bank on little legs with a coin slot; open, coins spring from its back.</summary>
    private static void PaintPiggy(IPainter p, bool open)
    {
        Color pink = Pink, dark = ArtPalette.Darken(Pink, 0.45f);
        Shapes.GroundShadow(p, new Vector2(50, 88), 30);
        for (int i = 0; i < 4; i++)
            Shapes.Glossy(p, Shapes.RoundedRect(new RectF(26 + i * 13 + (i > 1 ? 6 : 0), 70, 9, 16), 4), ArtPalette.Darken(pink, 0.12f), 2f, 0, shine: 0);
        // Ears, body, snout.
        Shapes.Glossy(p, Shapes.Polygon(new(30, 30), new(36, 14), new(46, 28)), ArtPalette.Darken(pink, 0.08f), 2.4f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(50, 54), new Vector2(38, 30)), pink, 3.2f, 3f, shine: 0.5f);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(84, 56), new Vector2(9, 11)), ArtPalette.Lighten(pink, 0.15f), 2.4f, 0, shine: 0.3f);
        p.FillEllipse(new Vector2(82, 53), new Vector2(1.8f, 3f), dark);
        p.FillEllipse(new Vector2(87, 53), new Vector2(1.8f, 3f), dark);
        p.FillCircle(new Vector2(66, 44), 4.2f, dark);
        p.FillCircle(new Vector2(67.2f, 42.8f), 1.4f, Color.White);
        p.FillCircle(new Vector2(70, 58), 4, ArtPalette.HeartRed.WithAlpha(0.35f));
        // Tail.
        Shapes.Curve(p, new Vector2(13, 50), new Vector2(4, 40), new Vector2(10, 34), 3, dark);
        if (!open)
        {
            p.FillRoundedRect(new RectF(38, 26, 22, 5), 2.5f, dark);
            Shapes.Ball(p, new Vector2(49, 19), 9, ArtPalette.Gold, 2f, 0);
            return;
        }
        p.FillEllipse(new Vector2(49, 28), new Vector2(14, 5), dark);
        Shapes.Ball(p, new Vector2(36, 14), 8, ArtPalette.Gold, 2f, 0);
        Shapes.Ball(p, new Vector2(52, 12), 9, ArtPalette.Gold, 2f, 0);
        Shapes.Ball(p, new Vector2(66, 17), 7.5f, ArtPalette.Gold, 2f, 0);
        Shapes.Ball(p, new Vector2(46, 23), 8, ArtPalette.Gold, 2f, 0);
        Shapes.Sparkle(p, new Vector2(24, 16), 6, Color.White);
        Shapes.Sparkle(p, new Vector2(80, 9), 5, Color.White);
    }

    private static void PaintInfo(IPainter p)
    {
        Shapes.Ball(p, new Vector2(50, 50), 40, ArtPalette.ButtonBlue, 3.5f, 4);
        p.FillCircle(new Vector2(50, 30), 6.5f, Color.White);
        p.FillRoundedRect(new RectF(44, 42, 12, 32), 5, Color.White);
    }

    /// <summary>A soft gold band, strongest in its middle row, fading up and down; drawn in 360x110.</summary>
    private static void PaintBand(IPainter p)
    {
        Color clear = ArtPalette.Gold.WithAlpha(0f), glow = ArtPalette.Gold.WithAlpha(0.38f);
        p.FillRectGradientV(new RectF(0, 0, 360, 55), clear, glow);
        p.FillRectGradientV(new RectF(0, 55, 360, 55), glow, clear);
    }

    /// <summary>A glossy bar fill in its own size, square-ended so it can be stretched by its width.</summary>
    private static void PaintBarFill(IPainter p, Color color)
    {
        float w = BarSize.X, h = BarSize.Y;
        p.FillRect(new RectF(0, 0, w, h), ArtPalette.Darken(color, 0.3f));
        p.FillRectGradientV(new RectF(0, 2, w, h - 5), ArtPalette.Lighten(color, 0.35f), color);
        p.FillRect(new RectF(0, 5, w, 5), Color.White.WithAlpha(0.45f));
    }
}
