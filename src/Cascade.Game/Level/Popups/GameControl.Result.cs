using Cascade.Game.Framework.Config;

namespace Cascade.Game.Board;

// The level complete screen opens over a board whose end show lifted some layers above the rest.
public sealed partial class GameControl
{
    /// <summary>
    /// Puts the touch panel and the lifted top bar back under the pop-up roots, so the screen opened on them is
    /// drawn over the whole level and takes the taps (the panel stays up and still blocks the board).
    /// </summary>
    public void LowerUnderPopups()
    {
        if (m_topBg != null) m_topBg.SortOrder = null;
        var root = GlobalData.uiRoot;
        var panel = TouchPanel;
        if (panel == null || root == null || panel.Parent != root.Parent) return;
        if (panel.SiblingIndex > root.SiblingIndex) panel.SetSiblingIndex(root.SiblingIndex);
    }
}
