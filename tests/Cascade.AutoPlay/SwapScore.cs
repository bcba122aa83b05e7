/*
 * Scores a swap by making it in the board's data, measuring the runs through the two changed
 * cells, and then undoing it. Of drives this: AtCell rates one cell from four Run counts, and the
 * goal checks decide which bonuses apply. The board is altered in between, so nothing may leave Of
 * before the second exchange.
 */
using Cascade.Game.Board;
using Cascade.Game.LevelFlow;

namespace Cascade.AutoPlay;

/// <summary>
/// A rough worth of a legal swap for the level's open goals: pieces of goal colours it matches, a special it
/// builds or sets off, and matched cells next to obstacles while an obstacle goal is open. Every legal swap is
/// worth at least 1, so the auto-player always has one to make.
/// </summary>
public static class SwapScore
{
    /// <summary>
    /// A plain three of a goal colour gives 1 + 3 * 1 + 3 * 10 = 34, just ahead of moving a special
    /// without a match, 1 + 30 = 31.
    /// </summary>
    private const int PerPiece = 1, PerGoalPiece = 10, SpecialBuilt = 25, SpecialMoved = 30, PerObstacleHit = 8;

    public static int Of(GameControl gc, Element piece, SwipeDirection direction)
    {
        var (tx, ty) = gc.GetElementByDirection(piece, direction);
        if (tx < 0) return 0;
        var partner = gc.Element_Arr[tx][ty];
        int score = PerPiece;
        if (gc.MatchSpical(piece, partner, false)) score += SpecialMoved;
        bool obstacleGoal = OpenObstacleGoal(gc);
        // The starting cell is saved before the exchange, so the undo does not depend on the
        // piece's own position afterwards.
        int r = piece.m_row, c = piece.m_col;
        gc.ChangeElementData(piece, tx, ty);
        score += AtCell(gc, tx, ty, obstacleGoal) + AtCell(gc, r, c, obstacleGoal);
        gc.ChangeElementData(piece, r, c);
        return score;
    }

    private static bool OpenObstacleGoal(GameControl gc)
    {
        // A goal whose type is not a colour counts as an obstacle goal while its count is above 0.
        for (int i = 0; i < gc.m_targetNum; i++)
            if (!GoalRules.IsColour(gc.m_collectTargets[i].type) && gc.m_targetCounts[i] > 0) return true;
        return false;
    }

    private static bool ColourGoalOpen(GameControl gc, int colour)
    {
        for (int i = 0; i < gc.m_targetNum; i++)
            if (gc.m_collectTargets[i].type == colour && gc.m_targetCounts[i] > 0) return true;
        return false;
    }

    // The straight runs through the cell after the swap.
    private static int AtCell(GameControl gc, int x, int y, bool obstacleGoal)
    {
        if (!gc.CheckNormalBox(x, y)) return 0;
        int colour = gc.Element_Arr[x][y]!.m_type;
        int left = Run(gc, x, y, -1, 0, colour), right = Run(gc, x, y, 1, 0, colour);
        int down = Run(gc, x, y, 0, -1, colour), up = Run(gc, x, y, 0, 1, colour);
        int across = left + right + 1, along = down + up + 1;
        bool rowMatch = across >= 3, columnMatch = along >= 3;
        if (!rowMatch && !columnMatch) return 0;
        // The cell itself lies in both runs, so it is taken off once: a row of 3 crossing a column
        // of 3 is 3 + 3 - 1 = 5 pieces.
        int pieces = (rowMatch ? across : 0) + (columnMatch ? along : 0) - (rowMatch && columnMatch ? 1 : 0);
        int score = pieces * PerPiece;
        if (ColourGoalOpen(gc, colour)) score += pieces * PerGoalPiece;
        if (across >= 4 || along >= 4 || (rowMatch && columnMatch)) score += SpecialBuilt;
        if (obstacleGoal)
        {
            // Hits are summed per matched cell, so an obstacle touching two of them counts twice.
            if (rowMatch) for (int i = -left; i <= right; i++) score += PerObstacleHit * ObstaclesBeside(gc, x + i, y);
            if (columnMatch) for (int j = -down; j <= up; j++) score += PerObstacleHit * ObstaclesBeside(gc, x, y + j);
        }
        return score;
    }

    private static int Run(GameControl gc, int x, int y, int dx, int dy, int colour)
    {
        int n = 0;
        // The start cell is not counted, which is why AtCell adds 1. CheckNormalBox must pass
        // before the piece is read.
        for (int a = x + dx, b = y + dy; gc.CheckNormalBox(a, b) && gc.Element_Arr[a][b]!.m_type == colour; a += dx, b += dy) n++;
        return n;
    }

    private static int ObstaclesBeside(GameControl gc, int x, int y) =>
        Obstacle(gc, x - 1, y) + Obstacle(gc, x + 1, y) + Obstacle(gc, x, y - 1) + Obstacle(gc, x, y + 1) + (gc.Jam_Arr[x][y] ? 1 : 0);

    /// <summary>
    /// InBoard is asked first, since the neighbours of an edge cell can lie outside the arrays.
    /// </summary>
    private static int Obstacle(GameControl gc, int x, int y) =>
        gc.InBoard(x, y) && (gc.Obstacle_Arr[x][y] != null || gc.Cage_Arr[x][y] != null) ? 1 : 0;
}
