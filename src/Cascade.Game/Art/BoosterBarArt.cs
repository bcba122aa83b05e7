using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The booster bar below the board and what its boosters show when fired: the tray in the board frame's blue,
/// the button faces (resting, and lit gold while selected), the "free" tag, the glow over a selected button,
/// and the pieces of the firing animations (impact star, cannonball, muzzle flash, glove swoosh, shuffle
/// arrows). Icons are drawn in the 100x100 design box; the tray and the tag are sliced at twice their size.
/// </summary>
public static class BoosterBarArt
{
    public const string Tray = "booster/tray";
    public const string Button = "booster/button";
    public const string ButtonOn = "booster/button_on";
    public const string FreeTag = "booster/free";
    public const string Light = "booster/light";
    public const string Impact = "booster/impact";
    public const string Cannonball = "booster/cannonball";
    public const string Muzzle = "booster/muzzle";
    public const string Swoosh = "booster/swoosh";
    public const string Shuffle = "booster/shuffle";

    /// <summary>Canvas units of a button face.</summary>
    public const int ButtonSize = 120;
    public static readonly Vector4 TrayBorder = new(24, 24, 24, 24);
    public static readonly Vector4 TagBorder = new(14, 0, 14, 0);

    private static readonly Vector2 Mid = new(50, 50);

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        register(Tray, 64, 64, Shapes.Scaled(0.5f, PaintTray), TrayBorder);
        register(FreeTag, 48, 32, Shapes.Scaled(0.5f, PaintFreeTag), TagBorder);
        Icon(register, Button, ButtonSize, p => PaintButton(p, selected: false));
        Icon(register, ButtonOn, ButtonSize, p => PaintButton(p, selected: true));
        Icon(register, Light, 200, PaintLight);
        Icon(register, Impact, 128, PaintImpact);
        Icon(register, Cannonball, 48, p => Shapes.Ball(p, Mid, 40, ArtPalette.Hex(0x3C4656), 4, 3));
        Icon(register, Muzzle, 96, PaintMuzzle);
        Icon(register, Swoosh, 128, PaintSwoosh);
        Icon(register, Shuffle, 64, PaintShuffle);
    }

    private static void Icon(Action<string, int, int, Action<IPainter>, Vector4> register, string name, int size, Action<IPainter> paint) =>
        register(name, size, size, Shapes.Fit(Shapes.DesignBox, size, paint), default);

    /// <summary>The tray: a rounded band in the board frame's blue with a glassy inside, drawn in 128x128.</summary>
    public static void PaintTray(IPainter p)
    {
        p.FillRoundedRect(new RectF(3, 9, 122, 117), 40, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 124, 120), 40, ArtPalette.Darken(ArtPalette.BoardFrame, 0.45f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(5, 4, 118, 114), 37), ArtPalette.Lighten(ArtPalette.BoardFrame, 0.35f), ArtPalette.BoardFrame);
        p.FillRoundedRect(new RectF(14, 14, 100, 96), 28, new Color(0.12f, 0.18f, 0.38f, 0.45f));
        p.FillRoundedRect(new RectF(28, 7, 72, 4), 2, ArtPalette.BoardFrameLight.WithAlpha(0.8f));
    }

    /// <summary>A button face: a round tile like the board's cells, blue-rimmed; gold and glowing when selected.</summary>
    public static void PaintButton(IPainter p, bool selected)
    {
        Color rim = selected ? ArtPalette.Gold : ArtPalette.BoardFrame;
        Color face = selected ? ArtPalette.Hex(0xFFF1C4) : ArtPalette.CellLight;
        if (selected) p.FillCircleGradient(Mid, 49, ArtPalette.Gold.WithAlpha(0.7f), ArtPalette.Gold.WithAlpha(0f));
        p.FillCircle(new Vector2(50, 53), 42, ArtPalette.Shadow);
        p.FillCircle(Mid, 43, ArtPalette.Darken(rim, 0.4f));
        Shapes.FillGradient(p, Shapes.Circle(Mid, 40.5f), ArtPalette.Lighten(rim, 0.35f), rim);
        Shapes.FillGradient(p, Shapes.Circle(Mid, 34), ArtPalette.Lighten(face, 0.3f), ArtPalette.Darken(face, 0.08f));
        Shapes.Gloss(p, Shapes.Ellipse(new Vector2(50, 30), new Vector2(24, 10)), 0.45f);
    }

    /// <summary>A green pill behind the word "Free", drawn in 96x64; the middle stretches.</summary>
    public static void PaintFreeTag(IPainter p)
    {
        p.FillRoundedRect(new RectF(2, 6, 92, 56), 26, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 92, 56), 26, ArtPalette.Darken(ArtPalette.ButtonGreen, 0.4f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(5, 5, 86, 48), 23), ArtPalette.Lighten(ArtPalette.ButtonGreen, 0.3f), ArtPalette.ButtonGreen);
        p.FillRoundedRect(new RectF(18, 10, 60, 6), 3, Color.White.WithAlpha(0.55f));
    }

    /// <summary>A soft golden glow with a bright ring: the highlight over a selected button.</summary>
    public static void PaintLight(IPainter p)
    {
        p.FillCircleGradient(Mid, 49, ArtPalette.Gold.WithAlpha(0.55f), ArtPalette.Gold.WithAlpha(0f));
        p.FillRing(Mid, 33, 37, 0, 360, ArtPalette.Lighten(ArtPalette.Gold, 0.5f).WithAlpha(0.9f));
        for (int i = 0; i < 4; i++) Shapes.Sparkle(p, Mid + Dir(45 + 90 * i) * 40, 5, Color.White);
    }

    /// <summary>An eight-pointed burst, white at its heart: where a booster lands.</summary>
    public static void PaintImpact(IPainter p)
    {
        Shapes.FillGradient(p, Shapes.Star(Mid, 48, 24, 8, 22.5f), ArtPalette.FlameCore, ArtPalette.Flame);
        Shapes.Fill(p, Shapes.Star(Mid, 34, 17, 8), ArtPalette.Lighten(ArtPalette.FlameCore, 0.4f));
        p.FillCircleGradient(Mid, 18, Color.White, Color.White.WithAlpha(0.2f));
    }

    /// <summary>The flash at the cannon's mouth, opening upwards.</summary>
    public static void PaintMuzzle(IPainter p)
    {
        var c = new Vector2(50, 62);
        Shapes.Fill(p, Shapes.Star(c, 36, 16, 7, 0), ArtPalette.Flame.WithAlpha(0.9f));
        Shapes.Fill(p, Shapes.Droplet(new Vector2(50, 60), 22, 52), ArtPalette.Flame);
        Shapes.Fill(p, Shapes.Droplet(new Vector2(50, 62), 14, 36), ArtPalette.FlameCore);
        p.FillCircle(new Vector2(50, 64), 8, Color.White.WithAlpha(0.9f));
    }

    /// <summary>Three speed streaks tapering to the left: the glove's sweep.</summary>
    public static void PaintSwoosh(IPainter p)
    {
        for (int i = 0; i < 3; i++)
        {
            float y = 30 + i * 20;
            float start = 8 + i * 10;
            var streak = Shapes.Capsule(new Vector2(start, y), new Vector2(92, y), 5 - i);
            Shapes.FillGradient(p, streak, Color.White.WithAlpha(0.95f - i * 0.2f), Color.White.WithAlpha(0.6f - i * 0.15f));
        }
    }

    /// <summary>Two arrows chasing each other round a circle: the shuffle.</summary>
    public static void PaintShuffle(IPainter p)
    {
        Color ink = Color.White, shade = ArtPalette.Darken(ArtPalette.ButtonGreen, 0.45f);
        for (int pass = 0; pass < 2; pass++)
        {
            Color c = pass == 0 ? shade : ink;
            var off = pass == 0 ? new Vector2(0, 3) : Vector2.Zero;
            p.FillRing(Mid + off, 24, 34, 20, 160, c);
            p.FillRing(Mid + off, 24, 34, 200, 340, c);
            // Heads at the clockwise ends of both arcs.
            Arrowhead(p, Mid + off, 160, c);
            Arrowhead(p, Mid + off, 340, c);
        }
    }

    private static void Arrowhead(IPainter p, Vector2 centre, float degrees, Color color)
    {
        // Ring degrees run clockwise from 12 o'clock and y grows downwards, so the clockwise tangent is (cos, sin).
        float r = degrees * MathF.PI / 180f;
        var outward = new Vector2(MathF.Sin(r), -MathF.Cos(r));
        var tangent = new Vector2(MathF.Cos(r), MathF.Sin(r));
        Vector2 baseMid = centre + outward * 29;
        p.FillTriangle(baseMid + outward * 13, baseMid - outward * 13, baseMid + tangent * 14, color);
    }

    private static Vector2 Dir(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
