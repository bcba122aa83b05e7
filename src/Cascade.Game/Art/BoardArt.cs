using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The board's own pictures: two cell tiles that alternate like a chequerboard, the frame drawn around the
/// board (nine-slice, hollow middle) and a translucent backing under the cells.
/// </summary>
public static class BoardArt
{
    /// <summary>Canvas units of a cell tile.</summary>
    public const int CellSize = 80;
    /// <summary>Canvas units of the frame and backing pieces; their painters draw at twice that.</summary>
    public const int FrameSize = 48;
    private const int FrameDesign = FrameSize * 2;
    /// <summary>Nine-slice borders in canvas units.</summary>
    public static readonly Vector4 FrameBorder = new(20, 20, 20, 20);
    public static readonly Vector4 BackingBorder = new(18, 18, 18, 18);

    public const string CellA = "board/cell_a";
    public const string CellB = "board/cell_b";
    public const string Frame = "board/frame";
    public const string Backing = "board/backing";

    /// <summary>Which tile a cell shows: alternating by row and column.</summary>
    public static string CellNameFor(int x, int y) => ((x + y) & 1) == 0 ? CellA : CellB;

    public static void Cell(IPainter p, bool light)
    {
        Color c = light ? ArtPalette.CellLight : ArtPalette.CellDark;
        p.FillRectGradientV(new RectF(0, 0, CellSize, CellSize), ArtPalette.Lighten(c, 0.18f), c);
    }

    /// <summary>A rounded blue frame, hollow inside, drawn in a 96x96 box.</summary>
    public static void FramePiece(IPainter p)
    {
        const float Size = FrameDesign;
        Silhouette outer = Shapes.RoundedFrame(new RectF(4, 3, Size - 8, Size - 8), 30, 16);
        Shapes.Fill(p, Shapes.RoundedFrame(new RectF(4, 7, Size - 8, Size - 8), 30, 16), ArtPalette.Shadow);
        Shapes.Fill(p, Shapes.RoundedFrame(new RectF(1.5f, 0.5f, Size - 3, Size - 3), 32.5f, 21), ArtPalette.Darken(ArtPalette.BoardFrame, 0.45f));
        Shapes.FillGradient(p, outer, ArtPalette.Lighten(ArtPalette.BoardFrame, 0.35f), ArtPalette.BoardFrame);
        Shapes.Fill(p, Shapes.RoundedFrame(new RectF(7, 6, Size - 14, Size - 14), 27, 3), ArtPalette.BoardFrameLight.WithAlpha(0.8f));
    }

    /// <summary>A dark glassy backing under the cells, drawn in a 96x96 box.</summary>
    public static void BackingPiece(IPainter p)
    {
        p.FillRoundedRect(new RectF(2, 2, FrameDesign - 4, FrameDesign - 4), 26, new Color(0.12f, 0.18f, 0.38f, 0.42f));
    }
}
