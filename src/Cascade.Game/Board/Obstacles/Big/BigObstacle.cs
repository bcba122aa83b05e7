namespace Cascade.Game.Board.Obstacles;

/// <summary>An obstacle over a block of cells, anchored at its top-left cell; the clearing pass treats it as one.</summary>
public abstract class BigObstacle : Obstacle
{
    protected BigObstacle() => m_bigObj = true;

    /// <summary>Records the anchor cell, kind and start level (every big obstacle's set-up begins so).</summary>
    protected void Anchor(int x, int y, int kind, int level)
    {
        m_level = level;
        m_row = x;
        m_col = y;
        m_kind = kind;
    }
}
