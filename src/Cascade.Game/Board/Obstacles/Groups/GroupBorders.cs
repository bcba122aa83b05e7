using System.Globalization;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// How a cell of a cup or ice group joins its neighbours. The border code sums 1 for the right neighbour,
/// 10 above, 100 left and 1000 below, counting only neighbours on the board and in the same group; the tile
/// drawn for a cell is chosen by that code. Where exactly two sides that meet at a corner are joined, the cell
/// between them on the diagonal decides whether the tile shows an inner corner there.
/// </summary>
public static class GroupBorders
{
    public const int Right = 1, Up = 10, Left = 100, Down = 1000;

    public static int Code(int[][] groups, int width, int height, int x, int y, int group)
    {
        int code = 0;
        if (In(groups, width, height, x + 1, y, group)) code += Right;
        if (In(groups, width, height, x, y + 1, group)) code += Up;
        if (In(groups, width, height, x - 1, y, group)) code += Left;
        if (In(groups, width, height, x, y - 1, group)) code += Down;
        return code;
    }

    /// <summary>The four codes with two sides meeting at a corner: right and up, up and left, right and down, left and down.</summary>
    public static bool IsCorner(int code) => code is 11 or 110 or 1001 or 1100;

    /// <summary>The step to the diagonal cell between the two joined sides of a corner code.</summary>
    public static (int Dx, int Dy)? Diagonal(int code) => code switch
    {
        11 => (1, 1),
        110 => (-1, 1),
        1001 => (1, -1),
        1100 => (-1, -1),
        _ => null,
    };

    /// <summary>For a corner code, whether the diagonal cell is on the board and in the group; false for any other code.</summary>
    public static bool DiagonalInGroup(int[][] groups, int width, int height, int x, int y, int group, int code) =>
        Diagonal(code) is (int dx, int dy) && In(groups, width, height, x + dx, y + dy, group);

    /// <summary>A tile name from a format such as "matches/cup/cupboard_{0:D4}".</summary>
    public static string TileName(string format, int code) => string.Format(CultureInfo.InvariantCulture, format, code);

    /// <summary>Every code a group cell can have: each digit 0 or 1.</summary>
    public static IEnumerable<int> AllCodes()
    {
        for (int bits = 0; bits < 16; bits++)
            yield return ((bits & 1) != 0 ? Right : 0) + ((bits & 2) != 0 ? Up : 0) + ((bits & 4) != 0 ? Left : 0) + ((bits & 8) != 0 ? Down : 0);
    }

    private static bool In(int[][] groups, int width, int height, int x, int y, int group) =>
        x >= 0 && y >= 0 && x < width && y < height && groups[x][y] == group;
}
