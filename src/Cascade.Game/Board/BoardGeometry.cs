using System.Numerics;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Board;

/// <summary>Cell positions on the board and the board's fit to the screen; pure, so both are checked by tables.</summary>
public static class BoardGeometry
{
    public const int GridWidth = 9;
    public const int GridHeight = 11;
    public const float CellSize = 80f;
    /// <summary>Board roots are fitted a little smaller than the screen's width so the frame does not touch the edge.</summary>
    public const float BoardMargin = 0.98f;

    /// <summary>Centre of cell (x, y) of a W x H board, in the board's local units (origin at the board's centre, y up).</summary>
    public static Vector3 GetPoint(int x, int y, int width, int height) =>
        new(40f + (x - width * 0.5f) * CellSize, 40f + (y - height * 0.5f) * CellSize, 0f);

    /// <summary>
    /// The fit for a screen of <paramref name="screenWidth"/> by <paramref name="screenHeight"/> pixels: the screen
    /// scale (its aspect over the design aspect), whether the board and bars must shrink (narrower than the design),
    /// and the factor from screen pixels to board units for drags.
    /// </summary>
    public static ScreenFitResult FitScreen(float screenWidth, float screenHeight)
    {
        float screenScale = DesignResolution.height * screenWidth / (DesignResolution.width * screenHeight);
        bool narrow = screenWidth / screenHeight < DesignResolution.aspect;
        float touch = DesignResolution.width / screenWidth;
        if (screenScale > 1f) touch *= screenScale;
        return new ScreenFitResult(screenScale, narrow, touch);
    }
}

public readonly record struct ScreenFitResult(float ScreenScale, bool Narrow, float TouchScale)
{
    /// <summary>Uniform scale of the board roots.</summary>
    public float BoardScale => Narrow ? ScreenScale * BoardGeometry.BoardMargin : 1f;
    /// <summary>Uniform scale of the top and booster bars.</summary>
    public float BarScale => Narrow ? ScreenScale : 1f;
}
