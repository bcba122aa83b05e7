namespace Cascade.Game.Framework.Maps;

/// <summary>Where a cell or a corner sits in a level file's flat arrays (both listed from the top line down).</summary>
public static class MapLayout
{
    public const int MaxWidth = 9;
    public const int MaxHeight = 11;
    /// <summary>The goal slots a level screen has.</summary>
    public const int MaxTargets = 4;

    /// <summary>Index of cell (x, y), y from the bottom, in <c>boradData</c>.</summary>
    public static int CellIndex(int width, int height, int x, int y) => x + width * (height - 1 - y);

    /// <summary>Index of corner (c, r), c from the left and r from the top line, in <c>groundData</c>.</summary>
    public static int CornerIndex(int width, int c, int r) => r * (width + 1) + c;

    public static int CellCount(int width, int height) => width * height;
    public static int CornerCount(int width, int height) => (width + 1) * (height + 1);
}
