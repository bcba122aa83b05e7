using Cascade.Engine;
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Tests;

/// <summary>
/// Whether a freshly loaded board can be played: no match stands before the first move, every shut cell belongs
/// to a window that can open, every missile can be charged, nothing stands on a cell that holds no piece, every
/// piece, obstacle, cage and floor tile drawn is the one its grid holds, and the creature count is what is on the
/// board. Null when all hold, else the first fault found.
/// </summary>
public static class BoardAudit
{
    public static string? Fault(GameControl gc)
    {
        int w = gc.Row_InMap, h = gc.Col_InMap;
        if (gc.MatchAll(false)) return "a match stands at the start";
        var pool = new List<int>(gc.m_showList2);
        // Magic boxes throw purple pieces.
        if (gc.m_magicStock > 0) pool.Add(5);
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                int key = gc.Window_Arr[x][y];
                if (key != 0 && (!gc.m_windowList.TryGetValue(key, out var window) || window.m_closed || window.m_curNum < 1
                                 || !CanCollect(gc, pool, window.m_targetType + 1, window.m_curNum)))
                    return $"({x}, {y}) is shut by window {key}, which cannot open";
                if (gc.Cell_Arr[x][y] < 0 && (gc.Element_Arr[x][y] != null || gc.Obstacle_Arr[x][y] != null || gc.Cage_Arr[x][y] != null
                                              || gc.Floor_Arr[x][y] != null || gc.Jam_Arr[x][y] || gc.Roof_Arr[x][y] || gc.NutEnd_Arr[x][y] != 0))
                    return $"({x}, {y}) holds no piece but has something on it";
            }
        foreach (var m in gc.m_missileList)
            if (m is MissileObs missile && (missile.m_curNum < 1 || !CanCollect(gc, pool, missile.m_type, missile.m_curNum)))
                return $"the missile at ({missile.m_row}, {missile.m_col}) can never fire";

        int creatures = 0;
        foreach (var root in new[] { gc.m_elementRoot, gc.m_obstcaleRoot, gc.m_floorRoot })
        {
            if (root == null) continue;
            foreach (var node in root.Children)
            {
                if (node.IsDestroying) continue;
                if (node.GetComponent<Element>() is { } piece)
                {
                    if (!InGrid(gc, piece.m_row, piece.m_col) || gc.Element_Arr[piece.m_row][piece.m_col] != piece)
                        return $"a piece drawn at ({piece.m_row}, {piece.m_col}) is not the one the grid holds";
                    if (piece.m_kind == (int)ElementKind.bird) creatures++;
                }
                if (node.GetComponent<Obstacle>() is { } obstacle && !Holds(gc.Obstacle_Arr, w, h, obstacle))
                    return $"an obstacle drawn at ({obstacle.m_row}, {obstacle.m_col}) is in no cell of the grid";
                if (node.GetComponent<Cage>() != null && !Holds(gc.Cage_Arr, w, h, node)) return "a cage drawn is in no cell of the grid";
                if (node.GetComponent<Floor>() != null && !Holds(gc.Floor_Arr, w, h, node)) return "a floor tile drawn is in no cell of the grid";
                if (node.GetComponent<CurtainWindow>() is { } cw && !gc.m_windowList.ContainsValue(cw)) return "a curtain window drawn is not listed";
            }
        }
        if (creatures != gc.m_creatureMax) return $"{creatures} creatures on the board, the count says {gc.m_creatureMax}";
        return null;
    }

    // Pieces of the colour keep coming, or enough of them stand on the board outside every window.
    private static bool CanCollect(GameControl gc, List<int> pool, int colour, int count)
    {
        if (pool.Contains(colour)) return true;
        int free = 0;
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Window_Arr[x][y] == 0 && gc.Element_Arr[x][y] is { m_kind: 0 } p && p.m_type == colour) free++;
        return free >= count;
    }

    private static bool InGrid(GameControl gc, int x, int y) => x >= 0 && y >= 0 && x < gc.Row_InMap && y < gc.Col_InMap;

    private static bool Holds<T>(T?[][] grid, int w, int h, T thing) where T : class
    {
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (ReferenceEquals(grid[x][y], thing)) return true;
        return false;
    }
}
