using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The level screen's top bar: the moves badge, the tray the goals sit in and the level's name tag. Drawn at
/// twice their size in canvas units, like the other interface parts; the tray and the tag stretch.
/// </summary>
public static class TopBarArt
{
    public static readonly Vector2 MovesBadgeSize = new(150, 138);
    public static readonly Vector2 TraySize = new(64, 64);
    public static readonly Vector4 TrayBorder = new(24, 24, 24, 24);
    public static readonly Vector2 TagSize = new(80, 36);
    public static readonly Vector4 TagBorder = new(18, 0, 18, 0);

    public static readonly Color MovesBlue = ArtPalette.Hex(0x2F63D0);
    public static readonly Color MovesBlueDeep = ArtPalette.Hex(0x1A3A8F);
    public static readonly Color TagInk = ArtPalette.Hex(0xFFF6E2);

    /// <summary>A deep blue plaque in a gold rim with a darker strip for its caption, drawn in 300x276.</summary>
    public static void MovesBadge(IPainter p)
    {
        var outer = Shapes.RoundedRect(new RectF(6, 6, 288, 258), 54);
        Shapes.DropShadow(p, outer, 4, 8);
        Shapes.FillGradient(p, outer, ArtPalette.Gold, ArtPalette.GoldDeep);
        var inner = Shapes.RoundedRect(new RectF(20, 20, 260, 230), 42);
        Shapes.FillGradient(p, inner, MovesBlue, MovesBlueDeep);
        // The caption strip across the top, and a soft shine over the number.
        Shapes.FillBand(p, inner, 20, 82, ArtPalette.Darken(MovesBlueDeep, 0.25f).WithAlpha(0.85f));
        p.FillRect(new RectF(40, 82, 220, 3), ArtPalette.Gold.WithAlpha(0.8f));
        Shapes.Gloss(p, Shapes.RoundedRect(new RectF(44, 96, 212, 56), 26), 0.22f);
    }

    /// <summary>A sunken cream tray for the goal icons, drawn in 128x128.</summary>
    public static void Tray(IPainter p)
    {
        p.FillRoundedRect(new RectF(4, 4, 120, 120), 40, ArtPalette.Darken(ArtPalette.CreamDeep, 0.22f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(8, 10, 112, 112), 36),
            ArtPalette.Darken(ArtPalette.CreamDeep, 0.08f), ArtPalette.Lighten(ArtPalette.CreamDeep, 0.35f));
    }

    /// <summary>The level's name tag: a brown pill with a light edge, drawn in 160x72.</summary>
    public static void Tag(IPainter p)
    {
        var pill = Shapes.RoundedRect(new RectF(4, 4, 152, 64), 32);
        Shapes.Outline(p, pill, 3, ArtPalette.PanelBorder);
        Shapes.FillGradient(p, pill, ArtPalette.Lighten(ArtPalette.PanelBorderDark, 0.15f), ArtPalette.Darken(ArtPalette.PanelBorderDark, 0.2f));
    }
}
