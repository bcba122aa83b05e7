using Cascade.Engine;

namespace Cascade.Game.Board;

/// <summary>
/// Base of every board obstacle, entered in <c>Obstacle_Arr</c> at each cell it covers. A cell with an obstacle
/// gets no start piece and refuses swipes. The obstacle kinds themselves derive from it.
/// </summary>
public abstract class Obstacle : Component
{
    public int m_kind;
    public int m_type;
    /// <summary>Hits left.</summary>
    public int m_level;
    /// <summary>Anchor cell x.</summary>
    public int m_row;
    /// <summary>Anchor cell y.</summary>
    public int m_col;
    public bool m_bigObj;
    /// <summary>A hit is pending in the current clearing pass.</summary>
    public bool m_matching;
    /// <summary>Closed: ignores hits.</summary>
    public bool m_closing;

    protected override bool Updates => false;
}
