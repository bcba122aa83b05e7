using Cascade.Game.Board;

namespace Cascade.Game.Match;

/// <summary>The board as the legal-move search reads it: match cells plus what a swipe may move.</summary>
public interface IMoveGrid : IMatchGrid
{
    /// <summary>The cell holds a piece the search and the shuffle may move (no jam, window, cage or roof on it).</summary>
    bool CanMove(int x, int y);
    /// <summary>A swipe of the piece of (x, y) in the direction is taken, as the player's swipe would be.</summary>
    bool CanSwipe(int x, int y, SwipeDirection direction);
    /// <summary>The special on the cell, <see cref="SpecialType.No_Clear"/> for anything else or nothing.</summary>
    SpecialType Special(int x, int y);
}

/// <summary>A move the search found: the piece's cell and its partner's; no partner when a special can simply be tapped.</summary>
public readonly record struct LegalMove(int X, int Y, int ToX, int ToY)
{
    /// <summary>A special other than a light ball: it can be tapped, so the board has a move, but nothing to hint.</summary>
    public bool TapOnly => ToX < 0;
}

/// <summary>
/// Finds a move the player can make: rows from the top, each from the left. A rocket, TNT or propeller is a move
/// by itself (it can be tapped). Two light balls side by side are a move. Any other piece is tried to the right,
/// then upward, and toward an empty neighbour on its left or below; a swap counts when the swipe would be taken
/// there (the same refusals as the player's swipe: edge, obstacle, cover, cage, window, something jumping in,
/// a piece falling or leaving) and either cell then matches. Nothing outside the board is read. Allocation free.
/// </summary>
public static class LegalMoveSearch
{
    public static bool Find<T>(T grid, out LegalMove move) where T : IMoveGrid
    {
        int w = grid.Width, h = grid.Height;
        for (int y = h - 1; y >= 0; y--)
            for (int x = 0; x < w; x++)
            {
                if (!grid.CanMove(x, y)) continue;
                var special = grid.Special(x, y);
                if (special == SpecialType.Color_Clear)
                {
                    if (TryLightBalls(grid, x, y, SwipeDirection.Up, out move) || TryLightBalls(grid, x, y, SwipeDirection.Right, out move)) return true;
                    continue;
                }
                if (special != SpecialType.No_Clear)
                {
                    move = new LegalMove(x, y, -1, -1);
                    return true;
                }
                if (TrySwap(grid, x, y, SwipeDirection.Right, false, out move) || TrySwap(grid, x, y, SwipeDirection.Up, false, out move)
                    || TrySwap(grid, x, y, SwipeDirection.Left, true, out move) || TrySwap(grid, x, y, SwipeDirection.Down, true, out move))
                    return true;
            }
        move = default;
        return false;
    }

    private static bool TryLightBalls<T>(T grid, int x, int y, SwipeDirection d, out LegalMove move) where T : IMoveGrid
    {
        var (tx, ty) = SwipeRules.Step(x, y, d);
        move = new LegalMove(x, y, tx, ty);
        return Inside(grid, tx, ty) && grid.Special(tx, ty) == SpecialType.Color_Clear && grid.CanSwipe(x, y, d);
    }

    // Left and down are found from the partner's cell when it holds a piece; only an empty partner needs them here.
    private static bool TrySwap<T>(T grid, int x, int y, SwipeDirection d, bool onlyIntoEmpty, out LegalMove move) where T : IMoveGrid
    {
        var (tx, ty) = SwipeRules.Step(x, y, d);
        move = new LegalMove(x, y, tx, ty);
        if (!Inside(grid, tx, ty)) return false;
        if (onlyIntoEmpty && grid.Cell(tx, ty).HasPiece) return false;
        // The match test reads only pieces and is cheaper than the swipe's refusals, so it goes first.
        return SwapMatches(grid, x, y, tx, ty) && grid.CanSwipe(x, y, d);
    }

    /// <summary>Whether exchanging the two cells would make a match at either of them; the grid is not touched.</summary>
    public static bool SwapMatches<T>(T grid, int x1, int y1, int x2, int y2) where T : IMatchGrid
    {
        var swapped = new SwappedGrid<T>(grid, x1, y1, x2, y2);
        return MatchesAt(ref swapped, x1, y1) || MatchesAt(ref swapped, x2, y2);
    }

    // Every run or square through a cell has a partner beside it, and with a single partner beside it only a run
    // along that partner can stand: most cells are settled by a few reads, the rest by the full test.
    private static bool MatchesAt<T>(ref T grid, int x, int y) where T : IMatchGrid
    {
        var self = grid.Cell(x, y);
        if (!self.HasPiece || self.Kind != 0 || self.Covered || self.Falling || self.Jumping) return false;
        int c = self.Colour, partners = 0, dx = 0, dy = 0;
        for (int k = 0; k < 4; k++)
        {
            int ox = k == 0 ? 1 : k == 1 ? -1 : 0, oy = k == 2 ? 1 : k == 3 ? -1 : 0;
            if (!MatchFinder.IsSameMatchable(ref grid, x + ox, y + oy, c, 0)) continue;
            partners++;
            (dx, dy) = (ox, oy);
        }
        if (partners == 0) return false;
        if (partners == 1) return MatchFinder.IsSameMatchable(ref grid, x + 2 * dx, y + 2 * dy, c, 0);
        return MatchFinder.CheckMatchCell(ref grid, x, y, false);
    }

    private static bool Inside<T>(T grid, int x, int y) where T : IMatchGrid =>
        (uint)x < (uint)grid.Width && (uint)y < (uint)grid.Height;
}

/// <summary>
/// A grid read as if the pieces of two cells had changed places (each keeps its own flags, and a cover stays with
/// its cell). Only for answering; marks go nowhere.
/// </summary>
public readonly struct SwappedGrid<T>(T grid, int x1, int y1, int x2, int y2) : IMatchGrid where T : IMatchGrid
{
    public int Width => grid.Width;
    public int Height => grid.Height;

    public MatchCell Cell(int x, int y)
    {
        if (x == x1 && y == y1) return Moved(x2, y2, x1, y1);
        if (x == x2 && y == y2) return Moved(x1, y1, x2, y2);
        return grid.Cell(x, y);
    }

    // The piece of (fx, fy) standing in (tx, ty): its own state, the cover of its new cell.
    private MatchCell Moved(int fx, int fy, int tx, int ty)
    {
        var piece = grid.Cell(fx, fy);
        if (!piece.HasPiece) return MatchCell.Empty;
        return piece with { Covered = grid.Cell(tx, ty).Covered };
    }

    public int PartnerColour(int x, int y)
    {
        if (x == x1 && y == y1) return MovedPartner(x2, y2, x1, y1);
        if (x == x2 && y == y2) return MovedPartner(x1, y1, x2, y2);
        return grid.PartnerColour(x, y);
    }

    // The piece of (fx, fy) as a partner in (tx, ty): its own state, the cover of its new cell.
    private int MovedPartner(int fx, int fy, int tx, int ty)
    {
        if (grid.Cell(tx, ty).Covered) return MatchFinder.NoColour;
        var piece = grid.Cell(fx, fy);
        if (!piece.Covered) return grid.PartnerColour(fx, fy);
        return piece.HasPiece && piece.Kind == 0 && !piece.Falling && !piece.Jumping ? piece.Colour : MatchFinder.NoColour;
    }

    public bool HasGrass(int x, int y) => grid.HasGrass(x, y);
    public void SetGrassBg(int x, int y) { }
    public void SetGrassDirect(int x, int y) { }
    public void Mark(int x, int y) { }
    public void Combine(int x, int y, int tx, int ty) { }
    public void SetBuild(int x, int y, SpecialType type) { }
}
