using System.Globalization;
using System.Numerics;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Board;

// The move counter and the small tests a piece asks before it takes a touch.
public sealed partial class GameControl
{
    /// <summary>Shows the moves left.</summary>
    public Label? m_moveText;

    /// <summary>Swaps that stand but have not spent their move yet (it is spent when the swap's glide ends).</summary>
    public int m_movesRequested;

    /// <summary>
    /// Moves the player may still ask for: those left, less those already asked for. Every action that costs a
    /// move (a swipe, a tap on a special, a booster) asks this, so two swipes inside one glide cannot both play
    /// the last move.
    /// </summary>
    public int MovesFree => m_moveNum - m_movesRequested;

    /// <summary>Writes <see cref="m_moveNum"/> into the moves label.</summary>
    public void SetMove()
    {
        if (m_moveText != null) m_moveText.Text = m_moveNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The cell may be moved now: no jam over it and nothing jumping into it.</summary>
    public bool CanSwap(int x, int y)
    {
        if (!InBoard(x, y)) return false;
        return !Jam_Arr[x][y] && Jump_Arr[x][y] < 1;
    }

    /// <summary>True when no tutorial step shows, or the step allows this cell.</summary>
    public bool IsGruideTouch(int x, int y)
    {
        if (!GuideSwitch) return true;
        return InBoard(x, y) && GuideMask_Arr[x][y] != 0;
    }

    /// <summary>
    /// The refused-swipe nudge: a squash and a 16-unit push toward the swipe and back, 0.32 s, eased out-sine.
    /// Nothing for a missing piece or one under jam or a curtain; moves and touch do not change.
    /// </summary>
    public void NotSwapAction(Element? piece, SwipeDirection direction)
    {
        if (piece == null || piece.IsDestroyed) return;
        int x = piece.m_row, y = piece.m_col;
        if (InBoard(x, y) && (Jam_Arr[x][y] || Window_Arr[x][y] >= 1)) return;
        Host.Log.Info("notSwapAction");
        var (scale, nudge) = direction switch
        {
            SwipeDirection.Left => (new Vector3(0.92f, 1f, 1f), new Vector3(-16f, 0, 0)),
            SwipeDirection.Down => (new Vector3(1f, 0.9f, 1f), new Vector3(0, -16f, 0)),
            SwipeDirection.Right => (new Vector3(0.92f, 1f, 1f), new Vector3(16f, 0, 0)),
            SwipeDirection.Up => (new Vector3(1f, 0.9f, 1f), new Vector3(0, 16f, 0)),
            _ => (Vector3.One, Vector3.Zero),
        };
        var node = piece.Node;
        var seq = Host.Tweens.Sequence(node);
        // Each half eased on its own: the engine's sequences play their steps' own curves.
        seq.Append(node.ScaleTo(scale, 0.16f).SetEase(Ease.OutSine)).Join(node.MoveBy(nudge, 0.16f).SetEase(Ease.OutSine));
        seq.Append(node.ScaleTo(Vector3.One, 0.16f).SetEase(Ease.OutSine)).Join(node.MoveBy(-nudge, 0.16f).SetEase(Ease.OutSine));
    }
}
