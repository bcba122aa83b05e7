using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

// The level button in its three looks, the tab bar and the light behind the selected tab.
public static partial class HomeArt
{
    public static readonly Color HardRed = ArtPalette.Hex(0xF26A2E);
    public static readonly Color SuperPurple = ArtPalette.Hex(0xA04FE0);

    /// <summary>A big glossy pill with a golden rim, drawn in 360x136.</summary>
    public static void PaintLevelButton(IPainter p, Color color)
    {
        p.FillRoundedRect(new RectF(6, 16, 348, 118), 56, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(4, 4, 352, 122), 60, ArtPalette.Darken(ArtPalette.GoldDeep, 0.35f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(8, 7, 344, 114), 56), ArtPalette.Lighten(ArtPalette.Gold, 0.25f), ArtPalette.GoldDeep);
        p.FillRoundedRect(new RectF(18, 20, 324, 94), 46, ArtPalette.Darken(color, 0.45f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(20, 18, 320, 86), 43), ArtPalette.Lighten(color, 0.35f), color);
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(40, 24, 280, 32), 16), Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.05f));
        p.FillCircle(new Vector2(48, 40), 5, Color.White.WithAlpha(0.85f));
        Shapes.Sparkle(p, new Vector2(318, 30), 11, Color.White.WithAlpha(0.9f));
    }

    /// <summary>The tab bar: a deep violet board with a golden lip on top, drawn in 120x90; the middle stretches.</summary>
    public static void PaintTabBar(IPainter p)
    {
        Color board = ArtPalette.Hex(0x4B3A8C);
        p.FillRect(new RectF(0, 0, 120, 90), ArtPalette.Hex(0x2E2360));
        Shapes.FillGradient(p, Shapes.Rect(new RectF(0, 6, 120, 84)), ArtPalette.Lighten(board, 0.2f), ArtPalette.Darken(board, 0.25f));
        p.FillRect(new RectF(0, 0, 120, 7), ArtPalette.Gold);
        p.FillRect(new RectF(0, 7, 120, 3), ArtPalette.GoldDeep);
        p.FillRect(new RectF(0, 12, 120, 2), Color.White.WithAlpha(0.2f));
    }

    /// <summary>A warm glow with a rounded top plate: the selected tab stands out of the bar.</summary>
    public static void PaintTabLight(IPainter p)
    {
        p.FillCircleGradient(new Vector2(75, 80), 72, ArtPalette.Hex(0xFFF2A8).WithAlpha(0.75f), ArtPalette.Hex(0xFFF2A8).WithAlpha(0));
        p.FillRoundedRect(new RectF(6, 18, 138, 144), 28, ArtPalette.Hex(0x2E2360));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(9, 20, 132, 142), 26), ArtPalette.Hex(0x8C74E0), ArtPalette.Hex(0x5A46A8));
        p.FillRoundedRect(new RectF(9, 20, 132, 6), 3, ArtPalette.Gold);
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(18, 28, 114, 40), 18), Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0));
    }
}
