using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The books and drones event: the home panel's plate (a navy board for books, a teal one for drones), the
/// stage rows' plates (the current one lit), the ladder's medallions (open, reached in gold) and the
/// rail between them, and the stage list's info button. Plates are nine-slice, drawn at twice their size.
/// </summary>
public static class BookArt
{
    public const string Panel = "book/panel";
    public const string PanelDrone = "book/panel_drone";
    public const string Row = "book/row";
    public const string RowCurrent = "book/row_current";
    public const string Dot = "book/dot";
    public const string DotDone = "book/dot_done";
    public const string Rail = "book/rail";
    public const string Info = "book/info";

    public static readonly Color BookBlue = ArtPalette.Hex(0x3C5FC8);
    public static readonly Color DroneTeal = ArtPalette.Hex(0x2E9EA8);

    private static readonly Vector4 SliceBorder = new(22, 22, 22, 22);
    private static readonly Vector2 Mid = new(50, 50);

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        Sliced(register, Panel, p => Board(p, BookBlue));
        Sliced(register, PanelDrone, p => Board(p, DroneTeal));
        Sliced(register, Row, p => RowFace(p, current: false));
        Sliced(register, RowCurrent, p => RowFace(p, current: true));
        Icon(register, Dot, 64, p => Medallion(p, ArtPalette.Hex(0x9AA7C7), ArtPalette.Hex(0xDCE3F5)));
        Icon(register, DotDone, 64, p => Medallion(p, ArtPalette.GoldDeep, ArtPalette.Gold));
        register(Rail, 16, 64, Shapes.Scaled(0.5f, RailFace), new Vector4(0, 12, 0, 12));
        Icon(register, Info, 64, InfoFace);
    }

    private static void Sliced(Action<string, int, int, Action<IPainter>, Vector4> register, string name, Action<IPainter> paint) =>
        register(name, 64, 64, Shapes.Scaled(1f / UiArt.SliceDesignScale, paint), SliceBorder);

    private static void Icon(Action<string, int, int, Action<IPainter>, Vector4> register, string name, int size, Action<IPainter> paint) =>
        register(name, size, size, Shapes.Fit(Shapes.DesignBox, size, paint), default);

    /// <summary>A glossy coloured board with a gold rim and a darker inner field, drawn in 128x128.</summary>
    private static void Board(IPainter p, Color face)
    {
        p.FillRoundedRect(new RectF(3, 9, 122, 117), 34, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 124, 120), 34, ArtPalette.Darken(ArtPalette.GoldDeep, 0.3f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(5, 4, 118, 114), 31), ArtPalette.Lighten(ArtPalette.Gold, 0.3f), ArtPalette.GoldDeep);
        p.FillRoundedRect(new RectF(11, 10, 106, 102), 26, ArtPalette.Darken(face, 0.45f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(12, 12, 104, 98), 25), ArtPalette.Lighten(face, 0.25f), ArtPalette.Darken(face, 0.1f));
        p.FillRoundedRect(new RectF(26, 16, 76, 5), 2.5f, Color.White.WithAlpha(0.45f));
    }

    /// <summary>A stage row: a pale plate with a soft rim; the current row is warm and edged in gold.</summary>
    private static void RowFace(IPainter p, bool current)
    {
        Color rim = current ? ArtPalette.GoldDeep : ArtPalette.Hex(0xC9B48E);
        Color top = current ? ArtPalette.Hex(0xFFF3C4) : ArtPalette.Hex(0xFFFBF0);
        Color bottom = current ? ArtPalette.Hex(0xFFDF8A) : ArtPalette.Hex(0xF2E6CC);
        p.FillRoundedRect(new RectF(3, 8, 122, 116), 30, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 124, 118), 30, rim);
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(7, 7, 114, 108), 25), top, bottom);
        p.FillRoundedRect(new RectF(22, 12, 84, 4), 2, Color.White.WithAlpha(0.7f));
    }

    /// <summary>A round medallion with a bright face, where the stage number sits.</summary>
    private static void Medallion(IPainter p, Color rim, Color face)
    {
        Shapes.Ball(p, Mid, 44, rim, 3.5f, 3);
        Shapes.FillGradient(p, Shapes.Circle(Mid, 33), ArtPalette.Lighten(face, 0.35f), face);
        p.FillCircle(new Vector2(38, 36), 6, Color.White.WithAlpha(0.7f));
    }

    /// <summary>The rail between the medallions, drawn in 32x128.</summary>
    private static void RailFace(IPainter p)
    {
        p.FillRoundedRect(new RectF(4, 0, 24, 128), 10, ArtPalette.Hex(0x9C7A52));
        p.FillRoundedRect(new RectF(9, 0, 8, 128), 4, ArtPalette.Hex(0xC9A577));
    }

    /// <summary>A blue ball with a white "i".</summary>
    private static void InfoFace(IPainter p)
    {
        Shapes.Ball(p, Mid, 42, ArtPalette.ButtonBlue, 3.5f, 3);
        p.FillCircle(new Vector2(50, 29), 7, Color.White);
        p.FillRoundedRect(new RectF(43, 42, 14, 36), 6, Color.White);
    }
}
