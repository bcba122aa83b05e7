using Cascade.Engine;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board;

/// <summary>
/// Base of every board obstacle, entered in <c>Obstacle_Arr</c> at each cell it covers. A cell with an obstacle
/// gets no start piece and refuses swipes. The obstacle classes only hold their state and show it; the clearing
/// pass routes hits, lowers <see cref="m_level"/> and then asks the obstacle to show the new level.
/// </summary>
public abstract class Obstacle : Component
{
    /// <summary>Kind number; with <see cref="m_bigObj"/> it names the class (the two halves reuse numbers).</summary>
    public int m_kind { get; set; }
    /// <summary>Variant: a colour, a direction, a group number or an orientation, by kind.</summary>
    public int m_type { get; set; }
    /// <summary>Hits left, or the stock, by kind.</summary>
    public int m_level { get; set; }
    /// <summary>Anchor cell x (a big obstacle's top-left cell, a ruler's head).</summary>
    public int m_row;
    /// <summary>Anchor cell y.</summary>
    public int m_col;
    /// <summary>Covers a block of cells and takes the big-obstacle branch of the clearing pass.</summary>
    public bool m_bigObj;
    /// <summary>A hit is pending in the current clearing pass.</summary>
    public bool m_matching { get; set; }
    /// <summary>Closed: the stock is used up or it was shut; it ignores hits. Nothing opens it again.</summary>
    public bool m_closing { get; set; }

    protected override bool Updates => false;

    /// <summary>Whether a match of <paramref name="colour"/> counts as a hit (blasts bring colour 0).</summary>
    public virtual bool MatchObs(int colour) => true;

    /// <summary>Shows the current <see cref="m_level"/>, after the clearing pass has lowered it.</summary>
    public virtual void SetLevel() { }

    // ---------------- shared looks ----------------

    /// <summary>The shake every obstacle gives when hit: a rotation punch of a random few degrees, 0.6 s.</summary>
    public const float PunchSeconds = 0.6f;

    /// <summary>
    /// Kills the node's running tweens, sets its rotation to zero and punches it by −a degrees, a a random whole
    /// number from <paramref name="min"/> to <paramref name="max"/>. Restarts on every call.
    /// </summary>
    protected PunchTween PunchRotation(Node target, int min, int max)
    {
        target.KillTweens();
        target.LocalRotation = 0f;
        int a = Host.Random.Next(min, max + 1);
        return target.PunchRotation(-a, PunchSeconds, 5, 1f).SetEase(Ease.InSine);
    }
}
