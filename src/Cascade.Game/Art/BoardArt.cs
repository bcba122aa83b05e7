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
    public const int CellPixels = 160;
    public const int FramePixels = 96;
    public static readonly Vector4 FrameBorder = new(40, 40, 40, 40);
    public static readonly Vector4 BackingBorder = new(36, 36, 36, 36);

    public const string CellA = "board/cell_a";
    public const string CellB = "board/cell_b";
    public const string Frame = "board/frame";
    public const string Backing = "board/backing";

    /// <summary>Which tile a cell shows: alternating by row and column.</summary>
    public static string CellNameFor(int x, int y) => ((x + y) & 1) == 0 ? CellA : CellB;

    public static void Cell(IPainter p, bool light)
    {
        Color c = light ? ArtPalette.CellLight : ArtPalette.CellDark;
        p.FillRectGradientV(new RectF(0, 0, CellPixels, CellPixels), ArtPalette.Lighten(c, 0.18f), c);
    }

    /// <summary>A rounded blue frame, hollow inside, 96x96.</summary>
    public static void FramePiece(IPainter p)
    {
        const float Size = FramePixels;
        Silhouette outer = Shapes.RoundedFrame(new RectF(4, 3, Size - 8, Size - 8), 30, 16);
        Shapes.Fill(p, Shapes.RoundedFrame(new RectF(4, 7, Size - 8, Size - 8), 30, 16), ArtPalette.Shadow);
        Shapes.Fill(p, Shapes.RoundedFrame(new RectF(1.5f, 0.5f, Size - 3, Size - 3), 32.5f, 21), ArtPalette.Darken(ArtPalette.BoardFrame, 0.45f));
        Shapes.FillGradient(p, outer, ArtPalette.Lighten(ArtPalette.BoardFrame, 0.35f), ArtPalette.BoardFrame);
        Shapes.Fill(p, Shapes.RoundedFrame(new RectF(7, 6, Size - 14, Size - 14), 27, 3), ArtPalette.BoardFrameLight.WithAlpha(0.8f));
    }

    /// <summary>A dark glassy backing under the cells, 96x96.</summary>
    public static void BackingPiece(IPainter p)
    {
        p.FillRoundedRect(new RectF(2, 2, FramePixels - 4, FramePixels - 4), 26, new Color(0.12f, 0.18f, 0.38f, 0.42f));
    }
}
