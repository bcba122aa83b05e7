using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Board;

/// <summary>Cell positions on the board and the board's fit to the screen; pure, so both are checked by tables.</summary>
public static class BoardGeometry
{
    public const int GridWidth = 9;
    public const int GridHeight = 11;
    public const float CellSize = 80f;
    /// <summary>How far the ground's rim reaches out past the outer cells.</summary>
    public const float FrameRim = 12f;
    /// <summary>Free canvas kept between the rim and the window's side, so the frame is never cut.</summary>
    public const float SideMargin = 12f;

    /// <summary>Centre of cell (x, y) of a W x H board, in the board's local units (origin at the board's centre, y up).</summary>
    public static Vector3 GetPoint(int x, int y, int width, int height) =>
        new(40f + (x - width * 0.5f) * CellSize, 40f + (y - height * 0.5f) * CellSize, 0f);

    /// <summary>
    /// Rects in board units that together cover exactly the cells <paramref name="open"/> accepts: each row's runs
    /// of open cells, a run merged with the one in the row below when both span the same columns. A plain board
    /// gives one rect, a shaped one a few.
    /// </summary>
    public static void OpenCellRects(int width, int height, Func<int, int, bool> open, List<RectF> into)
    {
        into.Clear();
        var growing = new List<(int X0, int X1, int Y1, int Index)>();
        var next = new List<(int X0, int X1, int Y1, int Index)>();
        for (int y = height - 1; y >= 0; y--)
        {
            next.Clear();
            for (int x = 0; x < width;)
            {
                if (!open(x, y)) { x++; continue; }
                int x0 = x;
                while (x < width && open(x, y)) x++;
                int x1 = x - 1;
                int found = growing.FindIndex(g => g.X0 == x0 && g.X1 == x1);
                if (found >= 0)
                {
                    var g = growing[found];
                    into[g.Index] = CellSpan(x0, x1, y, g.Y1, width, height);
                    next.Add(g);
                }
                else
                {
                    into.Add(CellSpan(x0, x1, y, y, width, height));
                    next.Add((x0, x1, y, into.Count - 1));
                }
            }
            (growing, next) = (next, growing);
        }
    }

    private static RectF CellSpan(int x0, int x1, int y0, int y1, int width, int height)
    {
        var low = GetPoint(x0, y0, width, height);
        var high = GetPoint(x1, y1, width, height);
        float h = CellSize * 0.5f;
        return new RectF(low.X - h, low.Y - h, high.X - low.X + CellSize, high.Y - low.Y + CellSize);
    }

    /// <summary>
    /// The fit for a screen of <paramref name="screenWidth"/> by <paramref name="screenHeight"/> pixels: the screen
    /// scale (its aspect over the design aspect), whether the board and bars must shrink (narrower than the design),
    /// and the factor from screen pixels to board units for drags.
    /// </summary>
    public static ScreenFitResult FitScreen(float screenWidth, float screenHeight) =>
        FitScreen(screenWidth, screenHeight, 0, 0, default);

    /// <summary>
    /// The same fit for a board of <paramref name="columns"/> by <paramref name="rows"/> cells in the room the level
    /// screen leaves it: the board is as large as it can be, at most its design size, with its whole frame and a
    /// margin inside the window's width and clear of both bars. A size of 0 leaves the board unscaled.
    /// </summary>
    public static ScreenFitResult FitScreen(float screenWidth, float screenHeight, int columns, int rows, BoardRoom room)
    {
        float screenScale = DesignResolution.height * screenWidth / (DesignResolution.width * screenHeight);
        bool narrow = screenWidth / screenHeight < DesignResolution.aspect;
        float touch = DesignResolution.width / screenWidth;
        if (screenScale > 1f) touch *= screenScale;
        float bars = narrow ? screenScale : 1f;
        float board = 1f;
        if (columns > 0 && rows > 0)
        {
            // The canvas keeps its height and takes the window's shape, so only its width changes.
            float canvasWidth = DesignResolution.height * screenWidth / screenHeight;
            float half = DesignResolution.height * 0.5f;
            float above = half - room.TopBar * bars - room.CentreY;
            float below = room.CentreY + half - room.ToolBar * bars;
            float wide = (canvasWidth - 2f * SideMargin) / (columns * CellSize + 2f * FrameRim);
            float tall = 2f * MathF.Min(above, below) / (rows * CellSize + 2f * FrameRim);
            board = Math.Clamp(MathF.Min(wide, tall), 0.1f, 1f);
        }
        return new ScreenFitResult(screenScale, narrow, touch, board);
    }
}

/// <summary>What the level screen leaves the board: the heights of its top and booster bars at full size, and the
/// canvas height of the board's centre.</summary>
public readonly record struct BoardRoom(float TopBar, float ToolBar, float CentreY);

public readonly record struct ScreenFitResult(float ScreenScale, bool Narrow, float TouchScale, float BoardScale)
{
    /// <summary>Uniform scale of the top and booster bars.</summary>
    public float BarScale => Narrow ? ScreenScale : 1f;
}
