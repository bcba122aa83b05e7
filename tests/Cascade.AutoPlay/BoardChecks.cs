using System.Numerics;
using Cascade.Engine.Tweens;
using Cascade.Game.Board;

namespace Cascade.AutoPlay;

/// <summary>What must hold on a board once a turn has come to rest; each check names the first fault or returns null.</summary>
public static class BoardChecks
{
    /// <summary>Something on the board still clears, falls, swaps or moves, or a special sequence or a busy obstacle still runs.</summary>
    public static bool Busy(GameControl gc)
    {
        if (gc.m_fillPending != 0 || gc.m_isClearing || gc.m_isSpecialPlaying || gc.m_busyCount != 0) return true;
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { } p && (p.m_swaping || p.m_falling || p.Node.HasTweens)) return true;
        return false;
    }

    /// <summary>Every open cell holds one still piece in place (or, without <paramref name="requireFull"/>, nothing).</summary>
    public static string? Unsettled(GameControl gc, bool requireFull = true)
    {
        if (gc.m_fillPending != 0) return $"m_fillPending {gc.m_fillPending}";
        if (gc.m_isClearing) return "still clearing";
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
            {
                var p = gc.Element_Arr[x][y];
                if (gc.Cell_Arr[x][y] != 0) { if (p != null) return $"piece on a non-open cell ({x},{y})"; continue; }
                if (p == null) { if (requireFull) return $"hole at ({x},{y})"; continue; }
                if (p.IsDestroyed || p.m_removing) return $"dead piece in the grid at ({x},{y})";
                if ((p.m_row, p.m_col) != (x, y)) return $"piece at ({x},{y}) thinks it is at ({p.m_row},{p.m_col})";
                if (p.m_falling || p.m_swaping || p.m_matching || p.m_combining || p.arrayOfPoint.Count > 0)
                    return $"piece at ({x},{y}) still busy: kind {p.m_kind} falling {p.m_falling} swapping {p.m_swaping} marked {p.m_matching} merging {p.m_combining} path {p.arrayOfPoint.Count}";
                var n = p.Node;
                if (n.HasTweens) return $"piece at ({x},{y}) still moving";
                if (Vector3.Distance(n.LocalPosition, gc.GetPoint(x, y)) > 0.01f) return $"piece at ({x},{y}) stands at {n.LocalPosition}, not {gc.GetPoint(x, y)}";
                if (n.LocalScale != Vector3.One || !n.ActiveSelf || p.m_group.Alpha < 1f) return $"piece at ({x},{y}) not fully shown";
            }
        return null;
    }

    /// <summary>Where a run of three or a 2x2 square of one colour stands.</summary>
    public static string? StandingMatch(GameControl gc)
    {
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.CheckMatchCell(x, y, false)) return $"match through ({x},{y})";
        return null;
    }

    /// <summary>Two grid cells hold the same piece.</summary>
    public static string? SharedPiece(GameControl gc)
    {
        var seen = new HashSet<Element>(ReferenceEqualityComparer.Instance);
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { } p && !seen.Add(p)) return $"one piece in two cells, one of them ({x},{y})";
        return null;
    }

    /// <summary>A goal count below 0.</summary>
    public static string? NegativeGoal(GameControl gc)
    {
        for (int i = 0; i < gc.m_targetNum; i++)
            if (gc.m_targetCounts[i] < 0) return $"goal {i} at {gc.m_targetCounts[i]}";
        return null;
    }

    /// <summary>
    /// The open cells the settle rules can refill now: spawn cells, cells a straight drop reaches from one of
    /// them, and cells a slide reaches from one (a slide goes only into a column that is blocked above, and never
    /// from a piece standing over a pass-through cell). A cell held by an obstacle, window or cage blocks like a
    /// closed one while it stands.
    /// </summary>
    public static bool[,] Refillable(GameControl gc)
    {
        int w = gc.Row_InMap, h = gc.Col_InMap;
        var ok = new bool[w, h];
        for (int y = h - 1; y >= 0; y--)
            for (int x = 0; x < w; x++)
            {
                if (gc.Cell_Arr[x][y] != 0 || gc.IsBlocked(x, y)) continue;
                bool spawn = y + 1 == h || gc.Cell_Arr[x][y + 1] == -2;
                int a = y + 1;
                while (a < h && gc.Cell_Arr[x][a] == -1) a++;
                bool straight = a < h && gc.Cell_Arr[x][a] == 0 && ok[x, a];
                bool slide = false;
                for (int side = -1; side <= 1; side += 2)
                {
                    int c = x - side;
                    if (c >= 0 && c < w && y + 1 < h && gc.Cell_Arr[c][y + 1] == 0 && ok[c, y + 1] && gc.Cell_Arr[c][y] != -1 && gc.IsBlockedAbove(x, y + 1)) slide = true;
                }
                ok[x, y] = spawn || straight || slide;
            }
        return ok;
    }

    /// <summary>An empty cell a refill could reach.</summary>
    public static string? Hole(GameControl gc, bool[,] refillable)
    {
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (refillable[x, y] && gc.Element_Arr[x][y] == null) return $"hole at ({x},{y})";
        return null;
    }
}
