using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Match;

/// <summary>
/// Where a propeller flies. Each cell has a hit budget for the move: the hits its contents still need, less the
/// hits already promised to it; the propeller draws its target from the cells that serve the goals still open
/// (a cell listed twice has twice the chance) and takes one from the budget of the cell it picked, so the next
/// propeller of the move goes where the need is not yet covered.
/// </summary>
public static class FlyTargetRules
{
    public const int MagicBoxKind = 4;
    public const int MissileKind = 7;
    public const int FlyLevel = 4;

    /// <summary>Rebuilds every cell's hit budget at the start of a move.</summary>
    public static void InitBudgets<T>(T grid, int[][] budget) where T : ISpecialGrid
    {
        for (int x = 0; x < grid.Width; x++)
            for (int y = 0; y < grid.Height; y++)
            {
                var c = grid.Cell(x, y);
                int b = 0;
                if (!c.Window)
                {
                    if (c.HasPiece && c.Kind > 0) b += c.Level;
                    if (c.HasObstacle && !c.ObstacleClosed) b += c.ObstacleLevel;
                    if (c.HasFloor) b += c.FloorLevel;
                    if (c.Jam) b++;
                    if (c.Roof) b++;
                }
                budget[x][y] = b;
            }
    }

    /// <summary>
    /// The cells a propeller may fly to, in <paramref name="into"/>: each open goal adds the cells that serve it;
    /// on the tutorial level only the first open goal counts. With no candidate, every playing cell is one.
    /// </summary>
    public static void Candidates<T>(T grid, int[][] budget, Target[] goals, int[] need, int goalCount, bool level4, bool hasGrass,
        List<(int X, int Y)> into) where T : ISpecialGrid
    {
        into.Clear();
        int n = Math.Min(goalCount, Math.Min(goals.Length, need.Length));
        for (int i = 0; i < n; i++)
        {
            if (need[i] <= 0) continue;
            int t = goals[i].type;
            if (level4)
            {
                ByType(grid, t, into);
                break;
            }
            if (t is >= 0 and <= 4 or 18 or 31) ByType(grid, t, into);
            else if (t == 42 && hasGrass) ByType(grid, 42, into);
            else if (t == 5)
            {
                if (HasOpenMagicBox(grid)) ByObstacle(grid, budget, into);
                else ByType(grid, 5, into);
            }
            else ByObstacle(grid, budget, into);
        }
        if (into.Count == 0) ByType(grid, 0, into);
    }

    /// <summary>Cells serving one goal type: colours 1 to 5, eggs (17), birds (18, 31), carpet (42), or any playing cell (0).</summary>
    public static void ByType<T>(T grid, int type, List<(int X, int Y)> into) where T : ISpecialGrid
    {
        for (int y = 0; y < grid.Height; y++)
            for (int x = 0; x < grid.Width; x++)
            {
                var c = grid.Cell(x, y);
                if (c.Window) continue;
                switch (type)
                {
                    case 0:
                        if (c.CellKind == 0 || (c.HasPiece && c.Type == 0)) into.Add((x, y));
                        break;
                    case >= 1 and <= 5:
                        if (c.HasPiece && c.Type == type) into.Add((x, y));
                        break;
                    case 17:
                        if (c.HasPiece && c.Kind == (int)ElementKind.egg) into.Add((x, y));
                        break;
                    case 18:
                        if (!c.IsBird) break;
                        if (c.Cage) into.Add((x, y));
                        else ColumnObstacleCells(grid, x, y, into);
                        break;
                    case 31:
                        if (c.IsBird && !c.Cage) ColumnObstacleCells(grid, x, y, into);
                        break;
                    case 42:
                        if (c.CellKind == 0 && !c.Carpet) into.Add((x, y));
                        break;
                }
            }
    }

    /// <summary>
    /// What blocks a bird's way down: the obstacles below it that can be hit, or when there are none, the free
    /// playing cells below it. A bird in the bottom row has none.
    /// </summary>
    public static void ColumnObstacleCells<T>(T grid, int x, int y, List<(int X, int Y)> into) where T : ISpecialGrid
    {
        int before = into.Count;
        for (int j = y - 1; j >= 0; j--)
        {
            var c = grid.Cell(x, j);
            if (c.CellKind < -1 || c.Window) break;
            if (c.HasObstacle && c.Available) into.Add((x, j));
        }
        if (into.Count > before) return;
        for (int j = y - 1; j >= 0; j--)
        {
            var c = grid.Cell(x, j);
            if (c.CellKind < -1 || c.Window) break;
            if (c.CellKind == 0 && !c.IsBird && c.StartFill && c.Available) into.Add((x, j));
        }
    }

    /// <summary>Cells whose contents still need hits this move: covers, cages, obstacles, other kinds and floor tiles.</summary>
    public static void ByObstacle<T>(T grid, int[][] budget, List<(int X, int Y)> into) where T : ISpecialGrid
    {
        for (int y = 0; y < grid.Height; y++)
            for (int x = 0; x < grid.Width; x++)
            {
                var c = grid.Cell(x, y);
                if (c.Window || c.CellKind < 0) continue;
                bool left = budget[x][y] >= 1;
                if (c.Jam && left) { into.Add((x, y)); continue; }
                if (c.Roof && left) { into.Add((x, y)); continue; }
                if (c.Cage) { into.Add((x, y)); continue; }
                if (c.HasObstacle && !c.ObstacleClosed && left)
                {
                    // A missile flies by itself; a propeller is no use on it. The basketball hoop of that kind is.
                    if (c.ObstacleKind != MissileKind || c.ObstacleBig) into.Add((x, y));
                    continue;
                }
                if (c.HasPiece && c.Kind >= 1 && !c.Closing && left)
                {
                    if (!c.IsBird) into.Add((x, y));
                    continue;
                }
                if (c.HasFloor && left) into.Add((x, y));
            }
    }

    public static bool HasOpenMagicBox<T>(T grid) where T : ISpecialGrid
    {
        for (int x = 0; x < grid.Width; x++)
            for (int y = 0; y < grid.Height; y++)
            {
                var c = grid.Cell(x, y);
                if (c.HasObstacle && c.ObstacleKind == MagicBoxKind && !c.ObstacleClosed) return true;
            }
        return false;
    }

    /// <summary>Draws one candidate and takes one hit from its cell's budget.</summary>
    public static (int X, int Y) Pick(List<(int X, int Y)> candidates, int[][] budget, Random random)
    {
        var cell = candidates[random.Next(candidates.Count)];
        budget[cell.X][cell.Y]--;
        return cell;
    }
}
