namespace Cascade.Game.Match;

/// <summary>
/// Rearranges the grid for one fill, in passes, and records every piece's path: straight drops (through
/// pass-through cells), diagonal slides past blockers into columns that nothing refills from above, and new
/// pieces entering at the top edge and below entry cells. A pass scans rows from the bottom, so a column moves
/// down together one step per pass; pieces that start moving late wait, and the pieces entering one column
/// wait one more each, which staggers them on screen. Pure grid work: nothing is drawn or timed here.
/// </summary>
public static class SettlePlanner
{
    public const int Open = 0;
    public const int PassThrough = -1;
    public const int Entry = -2;
    public const int Closed = -3;

    /// <summary>Starts a fill: clears the per-fill counters, then runs passes until one moves nothing.</summary>
    public static bool BeginFill<T>(T grid) where T : ISettleGrid
    {
        Array.Clear(grid.ColumnSpawnCount);
        grid.DropStep = 0;
        return DropAll(grid);
    }

    /// <summary>Repeats passes until one moves nothing; true when the first pass moved something.</summary>
    public static bool DropAll<T>(T grid) where T : ISettleGrid
    {
        bool first = true, movedFirst = false;
        while (true)
        {
            bool moved = false;
            int w = grid.Width, h = grid.Height;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    if (IsSource(grid, x, y) && SettleCell(grid, x, y, true)) moved = true;
                }
            }
            grid.DropStep++;
            if (first) { movedFirst = moved; first = false; }
            if (!moved) return movedFirst;
        }
    }

    /// <summary>An open cell a pass works on: no obstacle, window or cage, and nothing jumping into it.</summary>
    public static bool IsSource<T>(T grid, int x, int y) where T : ISettleGrid =>
        grid.CellKind(x, y) == Open && !grid.HasObstacle(x, y) && grid.Window(x, y) == 0 && !grid.HasCage(x, y) && grid.Jump(x, y) < 1;

    /// <summary>
    /// One cell in one pass. An empty spawn cell first gets its entering piece (even without apply); with apply the
    /// piece then takes its first drop at once when it can. The answer is whether the cell changes.
    /// </summary>
    public static bool SettleCell<T>(T grid, int x, int y, bool apply) where T : ISettleGrid
    {
        if (!grid.HasPiece(x, y))
        {
            if (!SpawnAtTop(grid, x, y)) return false;
            if (!apply) return true;
        }
        if (grid.PieceHeld(x, y)) return false;
        return DropPiece(grid, x, y, apply);
    }

    /// <summary>Creates the entering piece when (x, y) is a spawn cell; true when the cell holds a piece afterwards.</summary>
    public static bool SpawnAtTop<T>(T grid, int x, int y) where T : ISettleGrid
    {
        if (y + 1 == grid.Height || grid.CellKind(x, y + 1) == Entry) CreateTopElement(grid, x, y);
        return grid.HasPiece(x, y);
    }

    /// <summary>The entering piece of (x, y): the k-th to enter its column in this fill waits k times, then drops in.</summary>
    public static void CreateTopElement<T>(T grid, int x, int y) where T : ISettleGrid
    {
        if (grid.HasPiece(x, y)) return;
        grid.CreateTopPiece(x, y);
        if (!grid.HasPiece(x, y)) return;
        var spawned = grid.ColumnSpawnCount;
        for (int i = 0; i < spawned[x]; i++) grid.AppendStep(x, y, 0, 0);
        grid.AppendStep(x, y, 0, -1);
        spawned[x]++;
    }

    /// <summary>Moves the piece of (x, y) one step: straight down (through pass-through cells), else diagonally.</summary>
    public static bool DropPiece<T>(T grid, int x, int y, bool apply) where T : ISettleGrid
    {
        if (y == 0 || grid.Jump(x, y - 1) == 1) return false;
        int b = y - 1;
        while (b >= 0 && grid.CellKind(x, b) == PassThrough) b--;
        if (b < 0) return false;
        if (grid.CellKind(x, b) == Open && !grid.HasPiece(x, b) && !grid.HasObstacle(x, b) && grid.Window(x, b) == 0)
        {
            if (apply) MoveElementTo(grid, x, b, x, y);
            return true;
        }
        // A piece that fell through pass-through cells onto a blocker stays; kinds other than plain and special never slide.
        if (b < y - 1) return false;
        if (grid.PieceKind(x, y) > 0) return false;
        if (CanSlide(grid, x, y, -1))
        {
            if (apply) MoveElementTo(grid, x - 1, y - 1, x, y);
            return true;
        }
        if (CanSlide(grid, x, y, 1))
        {
            if (apply) MoveElementTo(grid, x + 1, y - 1, x, y);
            return true;
        }
        return false;
    }

    // Into a neighbour column only when nothing can refill it from above at this height, and never past a
    // neighbour at this height that can still fall itself.
    private static bool CanSlide<T>(T grid, int x, int y, int side) where T : ISettleGrid
    {
        int c = x + side;
        if (c < 0 || c >= grid.Width) return false;
        if (!IsBlockedAbove(grid, c, y)) return false;
        if (!IsOpenEmpty(grid, c, y) && !IsBlocked(grid, c, y)) return false;
        // A cell something is flying to takes nothing else, as it takes no straight drop.
        return grid.CellKind(c, y - 1) == Open && !grid.HasPiece(c, y - 1) && !grid.HasObstacle(c, y - 1) && grid.Jump(c, y - 1) != 1;
    }

    /// <summary>Moves a piece in the grid and records the step; a piece that starts moving after the third pass waits first.</summary>
    public static void MoveElementTo<T>(T grid, int tx, int ty, int fx, int fy) where T : ISettleGrid
    {
        grid.MovePiece(tx, ty, fx, fy);
        int step = grid.DropStep;
        if (grid.PathEmpty(tx, ty) && step > 2)
        {
            for (int i = 0; i < step - 2; i++) grid.AppendStep(tx, ty, 0, 0);
        }
        grid.AppendStep(tx, ty, tx - fx, ty - fy);
    }

    /// <summary>Nothing can come into column c at or above row y: walking up, a closed cell or blocker comes before the top edge or an entry cell.</summary>
    public static bool IsBlockedAbove<T>(T grid, int c, int y) where T : ISettleGrid
    {
        for (int r = y; r < grid.Height; r++)
        {
            int kind = grid.CellKind(c, r);
            if (kind == Entry) return false;
            if (kind == Closed || grid.HasObstacle(c, r) || grid.Window(c, r) > 0 || grid.HasCage(c, r)) return true;
        }
        return false;
    }

    public static bool IsOpenEmpty<T>(T grid, int x, int y) where T : ISettleGrid =>
        x >= 0 && y >= 0 && x < grid.Width && y < grid.Height
        && grid.CellKind(x, y) == Open && !grid.HasObstacle(x, y) && !grid.HasPiece(x, y);

    public static bool IsBlocked<T>(T grid, int x, int y) where T : ISettleGrid =>
        x >= 0 && y >= 0 && x < grid.Width && y < grid.Height
        && (grid.CellKind(x, y) != Open || grid.HasObstacle(x, y) || grid.Window(x, y) >= 1 || grid.HasCage(x, y));

    /// <summary>
    /// Whether a fill would change anything. It visits the same cells as a pass (so a cell that a pass skips, such
    /// as one being jumped into, never asks for a fill that cannot happen) and, like a pass, creates the entering
    /// pieces of the empty spawn cells it meets; the next fill plays their entry.
    /// </summary>
    public static bool NeedFill<T>(T grid) where T : ISettleGrid
    {
        int w = grid.Width, h = grid.Height;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (IsSource(grid, x, y) && SettleCell(grid, x, y, false)) return true;
            }
        }
        return false;
    }
}
