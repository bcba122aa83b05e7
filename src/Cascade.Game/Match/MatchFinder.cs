using Cascade.Game.Board;

namespace Cascade.Game.Match;

/// <summary>
/// Finds matches through one cell or over the board, marks the pieces a match takes and records the special it
/// builds. Runs of three or more along x or y and 2x2 squares match; only plain pieces that are at rest and
/// uncovered take part. It only marks: the clearing pass removes, merges and builds. Allocation free; a test at
/// one cell reads its row, its column and its eight neighbours.
/// </summary>
public static class MatchFinder
{
    /// <summary>The colour of an empty cell or a piece that is not plain: equal to no piece's colour.</summary>
    public const int NoColour = int.MinValue;

    /// <summary>Whether (x, y) holds a partner of a piece of <paramref name="colour"/> and <paramref name="kind"/>.</summary>
    public static bool IsSameMatchable<T>(ref T grid, int x, int y, int colour, int kind) where T : IMatchGrid
    {
        if (kind != 0 || (uint)x >= (uint)grid.Width || (uint)y >= (uint)grid.Height) return false;
        return grid.PartnerColour(x, y) == colour;
    }

    /// <summary>Run length along x through (x, y); with mark the partners are marked, with combine they merge into (x, y).</summary>
    public static int MatchCountX<T>(ref T grid, int x, int y, bool mark, bool combine) where T : IMatchGrid =>
        Count(ref grid, x, y, 1, 0, mark, combine);

    /// <summary>Run length along y through (x, y).</summary>
    public static int MatchCountY<T>(ref T grid, int x, int y, bool mark, bool combine) where T : IMatchGrid =>
        Count(ref grid, x, y, 0, 1, mark, combine);

    // Both sides are walked together, one step each, until each has met its first non-partner.
    private static int Count<T>(ref T grid, int x, int y, int dx, int dy, bool mark, bool combine) where T : IMatchGrid
    {
        var self = grid.Cell(x, y);
        if (!self.HasPiece) return 0;
        return Count(ref grid, x, y, self.Colour, self.Kind, dx, dy, mark, combine);
    }

    private static int Count<T>(ref T grid, int x, int y, int t, int k, int dx, int dy, bool mark, bool combine) where T : IMatchGrid
    {
        bool grass = mark && grid.HasGrass(x, y);
        int count = 1;
        bool low = true, high = true;
        for (int i = 1; low || high; i++)
        {
            if (low)
            {
                int px = x - i * dx, py = y - i * dy;
                if (IsSameMatchable(ref grid, px, py, t, k)) Take(ref grid, px, py, x, y, mark, combine, ref count, ref grass);
                else low = false;
            }
            if (high)
            {
                int px = x + i * dx, py = y + i * dy;
                if (IsSameMatchable(ref grid, px, py, t, k)) Take(ref grid, px, py, x, y, mark, combine, ref count, ref grass);
                else high = false;
            }
        }
        if (grass) Carpet(ref grid, x, y, dx, dy, t, k);
        return count;
    }

    private static void Take<T>(ref T grid, int px, int py, int x, int y, bool mark, bool combine, ref int count, ref bool grass) where T : IMatchGrid
    {
        count++;
        if (mark)
        {
            grid.Mark(px, py);
            grass |= grid.HasGrass(px, py);
        }
        if (combine) grid.Combine(px, py, x, y);
    }

    /// <summary>Carpet on the run along x through (x, y); the cell itself is carpeted in any case.</summary>
    public static void GrassX<T>(ref T grid, int x, int y) where T : IMatchGrid
    {
        var self = grid.Cell(x, y);
        if (!self.HasPiece) return;
        Carpet(ref grid, x, y, 1, 0, self.Colour, self.Kind);
    }

    /// <summary>Carpet on the run along y through (x, y).</summary>
    public static void GrassY<T>(ref T grid, int x, int y) where T : IMatchGrid
    {
        var self = grid.Cell(x, y);
        if (!self.HasPiece) return;
        Carpet(ref grid, x, y, 0, 1, self.Colour, self.Kind);
    }

    private static void Carpet<T>(ref T grid, int x, int y, int dx, int dy, int t, int k) where T : IMatchGrid
    {
        bool low = true, high = true;
        for (int i = 1; low || high; i++)
        {
            if (low)
            {
                int px = x - i * dx, py = y - i * dy;
                if (IsSameMatchable(ref grid, px, py, t, k)) grid.SetGrassBg(px, py);
                else low = false;
            }
            if (high)
            {
                int px = x + i * dx, py = y + i * dy;
                if (IsSameMatchable(ref grid, px, py, t, k)) grid.SetGrassBg(px, py);
                else high = false;
            }
        }
        grid.SetGrassDirect(x, y);
    }

    /// <summary>
    /// Whether (x, y) is a corner of a 2x2 square of its colour. Squares below the cell are tried before squares
    /// above it, and left before right. With mark the square's three other pieces are marked and merge into (x, y).
    /// </summary>
    public static bool MatchSquare<T>(ref T grid, int x, int y, bool mark) where T : IMatchGrid
    {
        var self = grid.Cell(x, y);
        if (!self.HasPiece) return false;
        return Square(ref grid, x, y, self.Colour, self.Kind, mark);
    }

    private static bool Square<T>(ref T grid, int x, int y, int t, int k, bool mark) where T : IMatchGrid
    {
        int vy = 0, hx = 0;
        bool found = false;
        if (IsSameMatchable(ref grid, x, y - 1, t, k))
        {
            vy = y - 1;
            if (Corner(ref grid, x - 1, y, vy, t, k)) { hx = x - 1; found = true; }
            else if (Corner(ref grid, x + 1, y, vy, t, k)) { hx = x + 1; found = true; }
        }
        if (!found && IsSameMatchable(ref grid, x, y + 1, t, k))
        {
            vy = y + 1;
            if (Corner(ref grid, x - 1, y, vy, t, k)) { hx = x - 1; found = true; }
            else if (Corner(ref grid, x + 1, y, vy, t, k)) { hx = x + 1; found = true; }
        }
        if (!found) return false;
        if (!mark) return true;
        bool grass = grid.HasGrass(x, y);
        MarkMerge(ref grid, x, vy, x, y, ref grass);
        MarkMerge(ref grid, hx, y, x, y, ref grass);
        MarkMerge(ref grid, hx, vy, x, y, ref grass);
        if (grass)
        {
            grid.SetGrassBg(x, y);
            grid.SetGrassBg(x, vy);
            grid.SetGrassBg(hx, y);
            grid.SetGrassBg(hx, vy);
        }
        return true;
    }

    // The horizontal neighbour and the diagonal one; the vertical neighbour was tested by the caller.
    private static bool Corner<T>(ref T grid, int hx, int y, int vy, int t, int k) where T : IMatchGrid =>
        IsSameMatchable(ref grid, hx, y, t, k) && IsSameMatchable(ref grid, hx, vy, t, k);

    private static void MarkMerge<T>(ref T grid, int px, int py, int x, int y, ref bool grass) where T : IMatchGrid
    {
        grid.Mark(px, py);
        grid.Combine(px, py, x, y);
        grass |= grid.HasGrass(px, py);
    }

    /// <summary>
    /// Whether a match goes through (x, y). With mark, the match is marked and the special it builds is recorded on
    /// the piece of (x, y), which stays in its cell and becomes the special; the run that builds it merges into it.
    /// </summary>
    public static bool CheckMatchCell<T>(ref T grid, int x, int y, bool mark) where T : IMatchGrid
    {
        if ((uint)x >= (uint)grid.Width || (uint)y >= (uint)grid.Height) return false;
        return CheckMatchCell(ref grid, x, y, grid.Cell(x, y), mark);
    }

    private static bool CheckMatchCell<T>(ref T grid, int x, int y, MatchCell self, bool mark) where T : IMatchGrid
    {
        if (!self.HasPiece || self.Covered || self.Falling || self.Jumping) return false;
        int t = self.Colour, k = self.Kind;
        // Only plain pieces have partners; any other piece is a run of one.
        if (k != 0) return false;
        int h = Count(ref grid, x, y, t, k, 1, 0, false, false);
        int v = Count(ref grid, x, y, t, k, 0, 1, false, false);
        bool s = Square(ref grid, x, y, t, k, false);
        bool matched = h >= 3 || v >= 3 || s;
        if (!mark || !matched) return matched;

        grid.Mark(x, y);
        if (h >= 3) Count(ref grid, x, y, t, k, 1, 0, true, false);
        if (v >= 3) Count(ref grid, x, y, t, k, 0, 1, true, false);
        if (s) Square(ref grid, x, y, t, k, true);
        var build = SpecialBuildRule.Choose(h, v, s);
        if (!build.Builds) return true;
        grid.Combine(x, y, x, y);
        grid.SetBuild(x, y, build.Type);
        if (build.Merge is MergeRun.Row or MergeRun.RowThenColumn) Count(ref grid, x, y, t, k, 1, 0, true, true);
        if (build.Merge is MergeRun.Column or MergeRun.RowThenColumn) Count(ref grid, x, y, t, k, 0, 1, true, true);
        return true;
    }

    /// <summary>As <see cref="CheckMatchCell"/>, but false for an empty cell or a piece already merging into a special.</summary>
    public static bool CheckMatchAt<T>(ref T grid, int x, int y, bool mark) where T : IMatchGrid
    {
        var self = grid.Cell(x, y);
        if (!self.HasPiece || self.Merging) return false;
        return CheckMatchCell(ref grid, x, y, self, mark);
    }

    /// <summary>
    /// Scans the board column by column from the left, each from the top down. Without mark it answers whether any
    /// match stands; with mark it marks every match and always answers false. Because cells already marked are
    /// tested again and only merging ones are skipped, a four along x builds in its leftmost cell, a four along y
    /// in its top cell, and two crossing threes build where they cross.
    /// </summary>
    public static bool MatchAll<T>(ref T grid, bool mark) where T : IMatchGrid
    {
        int w = grid.Width, hgt = grid.Height;
        for (int x = 0; x < w; x++)
        {
            for (int y = hgt - 1; y >= 0; y--)
            {
                if (CheckMatchAt(ref grid, x, y, mark) && !mark) return true;
            }
        }
        return false;
    }
}
