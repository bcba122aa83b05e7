using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Lives;

// The parts of the home screen's life bar the widget works on. The home scene fills them and writes the
// stored count once; the ticking refill, the unlimited countdown and the free-lives badge are the widget's.
public sealed partial class LifeMgr
{
    /// <summary>Time to the next life, "Full", or the unlimited countdown.</summary>
    public Label? timeTxt;
    /// <summary>The life count; hidden while lives are unlimited.</summary>
    public Label? lifeTxt;
    /// <summary>The unlimited-lives look (optional).</summary>
    public Node? unlimitObj;
    /// <summary>Unclaimed free lives from teammates (optional); its parent is the badge.</summary>
    public Label? m_freeLivesNumText;

    public const string FullText = "Full";
}
