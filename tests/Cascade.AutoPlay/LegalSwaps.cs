/*
 * Tries the four directions from each settled, swappable piece and keeps the swaps the board's own
 * tests accept, so one pair of pieces can be listed from both ends.
 */
using Cascade.Game.Board;

namespace Cascade.AutoPlay;

/// <summary>The swipes the board would accept now: those that make a match, or move a special.</summary>
public static class LegalSwaps
{
    private static readonly SwipeDirection[] Directions = { SwipeDirection.Left, SwipeDirection.Down, SwipeDirection.Right, SwipeDirection.Up };

    public static List<(Element Piece, SwipeDirection Direction)> Find(GameControl gc)
    {
        var list = new List<(Element, SwipeDirection)>();
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
            {
                var p = gc.Element_Arr[x][y];
                if (p == null || p.m_falling || p.m_removing || !gc.CanSwap(x, y)) continue;
                foreach (var d in Directions)
                {
                    var (tx, ty) = gc.GetElementByDirection(p, d);
                    // The tx test comes first because a negative tx means no target cell and would
                    // be an invalid index into Element_Arr.
                    if (tx >= 0 && (gc.CanSwapMatch(p, tx, ty) || gc.MatchSpical(p, gc.Element_Arr[tx][ty], false))) list.Add((p, d));
                }
            }
        return list;
    }
}
