using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Board;

/// <summary>
/// The corner-tile rule of the ground, jam and carpet layers. A layer of a W x H board has a tile on each of the
/// (W + 1) x (H + 1) corner points, [x][r] with x from the left and r counted from the top line down; corner
/// (x, r) is the top-left corner of the cell in column x, r-th row from the top. A tile's code packs its picture
/// (code mod 10, pictures 0 to 8) and its orientation (code div 10: a mirror or a quarter turn). A covered block
/// starts from the full pattern; each uncovered cell then cuts the four corners around it.
/// </summary>
public static class GroundCodes
{
    /// <summary>The picture of a corner that no covered cell touches.</summary>
    public const int Empty = 8;

    /// <summary>Codes of a W x H layer with every cell covered, [x][r].</summary>
    public static int[][] FullCover(int width, int height)
    {
        var codes = Allocate(width, height);
        for (int x = 0; x <= width; x++)
            for (int r = 0; r <= height; r++)
                codes[x][r] = FullCoverAt(x, r, width, height);
        return codes;
    }

    /// <summary>The full-cover code of corner (x, r): outer corners, edges and the inner checker alternate by parity.</summary>
    public static int FullCoverAt(int x, int r, int w, int h)
    {
        bool left = x == 0, right = x == w, top = r == 0, bottom = r == h;
        if (top && left) return 10;
        if (top && right) return Odd(w) ? 0 : 2;
        if (bottom && left) return Odd(h) ? 30 : 32;
        if (bottom && right) return Even(w + h) ? 40 : 42;
        if (top) return Odd(x) ? 7 : 17;
        if (left) return Odd(r) ? 67 : 77;
        if (right) return Even(w + r) ? 47 : 57;
        if (bottom) return Even(x + h) ? 27 : 37;
        return Even(x + r) ? 11 : 1;
    }

    /// <summary>
    /// The code of a corner after cutting one uncovered cell beside it. The quarter says where the cell lies as seen
    /// from the corner: 1 below right, 2 below left, 3 above right, 4 above left. Outer corners vanish at any cut.
    /// </summary>
    public static int Cut(int code, int quarter)
    {
        int picture = code % 10;
        if (picture == 0 || picture == 2) return Empty;
        if (quarter < 1 || quarter > 4) return code;
        int q = quarter - 1;
        return code switch
        {
            1 => Pick(q, 36, 25, 15, 6),
            3 => Pick(q, 42, 3, 3, 3),
            4 => Pick(q, 40, 4, 4, 4),
            5 => Pick(q, 23, 77, 17, 5),
            6 => Pick(q, 24, 67, 7, 6),
            7 => Pick(q, 0, 12, 12, 12),
            11 => Pick(q, 35, 26, 16, 5),
            15 => Pick(q, 57, 3, 15, 15),
            16 => Pick(q, 47, 4, 16, 16),
            17 => Pick(q, 2, 10, 17, 17),
            25 => Pick(q, 37, 25, 25, 25),
            26 => Pick(q, 27, 26, 26, 26),
            27 => Pick(q, 27, 27, 40, 32),
            37 => Pick(q, 37, 37, 42, 30),
            47 => Pick(q, 47, 40, 47, 2),
            57 => Pick(q, 57, 42, 57, 0),
            67 => Pick(q, 30, 12, 12, 12),
            77 => Pick(q, 32, 77, 10, 77),
            _ => code,
        };
    }

    /// <summary>
    /// Recomputes every code of a W x H layer from its cover, given in board coordinates ([x][y], y from the bottom),
    /// into <paramref name="codes"/> ([x][r], at least W + 1 by H + 1).
    /// </summary>
    public static void Compute(int width, int height, bool[][] cover, int[][] codes)
    {
        for (int x = 0; x <= width; x++)
            for (int r = 0; r <= height; r++)
                codes[x][r] = FullCoverAt(x, r, width, height);
        for (int r = 0; r < height; r++)
            for (int x = 0; x < width; x++)
            {
                if (cover[x][height - 1 - r]) continue;
                codes[x][r] = Cut(codes[x][r], 1);
                codes[x + 1][r] = Cut(codes[x + 1][r], 2);
                codes[x][r + 1] = Cut(codes[x][r + 1], 3);
                codes[x + 1][r + 1] = Cut(codes[x + 1][r + 1], 4);
            }
    }

    /// <summary>The codes for a cover grid in board coordinates.</summary>
    public static int[][] Compute(int width, int height, bool[][] cover)
    {
        var codes = Allocate(width, height);
        Compute(width, height, cover, codes);
        return codes;
    }

    /// <summary>
    /// The ground of a board whose open cells (kind 0 or more) are covered, flat and line by line from the top as a
    /// level file's groundData lists it: for boards whose file brings no ground, and for making level files.
    /// </summary>
    public static int[] ForOpenCells(int width, int height, int[] boradData)
    {
        var cover = new bool[width][];
        for (int x = 0; x < width; x++)
        {
            cover[x] = new bool[height];
            for (int y = 0; y < height; y++) cover[x][y] = boradData[MapLayout.CellIndex(width, height, x, y)] >= 0;
        }
        var codes = Compute(width, height, cover);
        var flat = new int[MapLayout.CornerCount(width, height)];
        for (int r = 0; r <= height; r++)
            for (int x = 0; x <= width; x++)
                flat[MapLayout.CornerIndex(width, x, r)] = codes[x][r];
        return flat;
    }

    public static int[][] Allocate(int width, int height)
    {
        var codes = new int[width + 1][];
        for (int x = 0; x <= width; x++) codes[x] = new int[height + 1];
        return codes;
    }

    /// <summary>How a code turns and mirrors its picture: degrees counter-clockwise, then the scale on each axis.</summary>
    public static (float Rotation, float ScaleX, float ScaleY) Orientation(int code)
    {
        int o = code < 0 ? 0 : code / 10;
        return o switch
        {
            1 => (0f, -1f, 1f),
            2 => (0f, 1f, -1f),
            3 => (0f, -1f, -1f),
            4 => (-90f, 1f, 1f),
            5 => (-90f, -1f, 1f),
            6 => (90f, -1f, 1f),
            7 => (90f, 1f, 1f),
            _ => (0f, 1f, 1f),
        };
    }

    /// <summary>The picture index of a code (0 to 8; anything else reads as the empty corner).</summary>
    public static int Picture(int code)
    {
        int p = code < 0 ? Empty : code % 10;
        return p > Empty ? Empty : p;
    }

    private static int Pick(int q, int a, int b, int c, int d) => q switch { 0 => a, 1 => b, 2 => c, _ => d };
    private static bool Odd(int n) => (n & 1) == 1;
    private static bool Even(int n) => (n & 1) == 0;
}
