using System.Numerics;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Board;

// The swap: which neighbour a swipe reaches, the two grid exchanges, whether the swap stands, its animation and
// the step after it that spends the move and hands the matches to the clearing pass.
public sealed partial class GameControl
{
    public const float SwapTime = 0.18f;

    /// <summary>The cell a swipe of the piece reaches, or (-1, -1) when the swipe is refused. Changes nothing.</summary>
    public (int X, int Y) GetElementByDirection(Element? piece, SwipeDirection direction)
    {
        if (piece == null) return (-1, -1);
        var (x, y) = SwipeRules.Step(piece.m_row, piece.m_col, direction);
        if (!InBoard(x, y)) return (-1, -1);
        if (Obstacle_Arr[x][y] != null || Jam_Arr[x][y] || Window_Arr[x][y] >= 1 || Cage_Arr[x][y] != null
            || Jump_Arr[x][y] >= 1 || Roof_Arr[x][y] || Cell_Arr[x][y] != 0)
            return (-1, -1);
        var there = Element_Arr[x][y];
        if (there == null) return (x, y);
        if (there.m_falling || there.m_removing) return (-1, -1);
        return (x, y);
    }

    /// <summary>The cell holds a piece the legal-move search and the shuffle may move (its kind is not looked at).</summary>
    public bool CheckCanMove(int x, int y) =>
        InBoard(x, y) && Element_Arr[x][y] != null && !Jam_Arr[x][y] && Window_Arr[x][y] == 0 && Cage_Arr[x][y] == null && !Roof_Arr[x][y];

    /// <summary>The cell holds a movable plain colour piece.</summary>
    public bool CheckNormalBox(int x, int y)
    {
        if (!InBoard(x, y)) return false;
        var p = Element_Arr[x][y];
        return p != null && p.m_kind == 0 && p.m_type <= 5 && !Jam_Arr[x][y] && Window_Arr[x][y] == 0 && Cage_Arr[x][y] == null;
    }

    /// <summary>
    /// Moves the piece to (x, y) and whatever stood there to the piece's old cell, in the grid and in both pieces'
    /// cells. It tests nothing; doing it again with the old cell restores the grid exactly. Nothing moves on screen.
    /// </summary>
    public void ChangeElementData(Element piece, int x, int y)
    {
        int a = piece.m_row, b = piece.m_col;
        var other = Element_Arr[x][y];
        piece.m_row = x;
        piece.m_col = y;
        if (other != null)
        {
            other.m_row = a;
            other.m_col = b;
        }
        Element_Arr[a][b] = other;
        Element_Arr[x][y] = piece;
    }

    private void EndGuidedSwap(int x1, int y1, int x2, int y2)
    {
        GuideSwitch = false;
        GuideMask_Arr[x1][y1] = 0;
        GuideMask_Arr[x2][y2] = 0;
        HideGuide(x1, y1);
    }

    /// <summary>Exchanges the cells of two pieces, in the grid and in the pieces.</summary>
    public void ChangeElementData(Element a, Element b)
    {
        (a.m_row, b.m_row) = (b.m_row, a.m_row);
        (a.m_col, b.m_col) = (b.m_col, a.m_col);
        Element_Arr[a.m_row][a.m_col] = a;
        Element_Arr[b.m_row][b.m_col] = b;
    }

    /// <summary>Whether moving the piece into (x, y), exchanging with whatever stands there, would make a match. The grid is as before afterwards.</summary>
    public bool CanSwapMatch(Element? piece, int x, int y)
    {
        if (piece == null) return false;
        int r1 = piece.m_row, c1 = piece.m_col;
        ChangeElementData(piece, x, y);
        bool match = CheckMatchCell(r1, c1, false) || CheckMatchCell(x, y, false);
        ChangeElementData(piece, r1, c1);
        return match;
    }

    /// <summary>
    /// The swap of a swiped piece with the cell a swipe reached. It stands when either cell then holds a match, or
    /// a special takes part while moves are left: both pieces glide over in 0.18 s and the move is spent when the
    /// swiped piece arrives. Otherwise the grid is put back at once and both pieces only go there and back.
    /// </summary>
    public void SwapElement(Element piece, int x, int y)
    {
        // A piece already taken by a clearing pass, or no longer the one in its cell, can still be under the finger;
        // a falling one is refused here too, whoever asks, since stopping its fall would leave it falling for good.
        if (piece.IsDestroyed || piece.m_removing || piece.m_falling || !InBoard(piece.m_row, piece.m_col)
            || Element_Arr[piece.m_row][piece.m_col] != piece)
            return;
        if (!InBoard(x, y)) return;
        // Whoever asks, a swap that would cost a move no longer free is not played (nor does it end a tutorial step).
        if (MovesFree < 1) return;
        bool guided = GuideSwitch;
        if (guided && (GuideMask_Arr[piece.m_row][piece.m_col] == 0 || GuideMask_Arr[x][y] == 0)) return;
        if (m_isWin) return;
        SoundManager.Instance.PlaySound("match_item_swipe");

        var move = new SwapMove(piece, Element_Arr[x][y], piece.m_row, piece.m_col, x, y);
        ChangeElementData(piece, x, y);
        move.Match1 = CheckMatchCell(move.R1, move.C1, false);
        move.Match2 = CheckMatchCell(x, y, false);
        move.Special = MatchSpical(piece, move.Partner, false);

        Vector3 from = GetPoint(move.R1, move.C1), to = GetPoint(x, y);
        // A piece still bouncing from its landing would have its bounce fight the swap; it stops in its cell.
        StopInCell(piece, from);
        if (move.Partner != null) StopInCell(move.Partner, to);
        piece.Node.SetAsLastSibling();
        if (move.Match1 || move.Match2 || move.Special)
        {
            m_movesRequested++;
            // The tutorial's move was made; one that goes back leaves its step up, or the player is left untaught.
            if (guided) EndGuidedSwap(move.R1, move.C1, x, y);
            piece.m_swaping = true;
            piece.Node.MoveLocalTo(to, SwapTime).SetEase(Ease.InSine);
            if (move.Partner != null)
            {
                move.Partner.m_swaping = true;
                move.Partner.Node.MoveLocalTo(from, SwapTime).SetEase(Ease.InSine);
            }
            // The move is the controller's, not the tween's: a fall that takes over a piece mid-swap must not lose it.
            Delay(SwapTime, () => AfterSwap(move));
            return;
        }

        ChangeElementData(piece, move.R1, move.C1);
        var seq = Host.Tweens.Sequence(piece.Node);
        seq.Append(piece.Node.MoveLocalTo(to, SwapTime).SetEase(Ease.InSine));
        seq.Append(piece.Node.MoveLocalTo(from, SwapTime).SetEase(Ease.InSine));
        if (move.Partner != null)
        {
            var back = Host.Tweens.Sequence(move.Partner.Node);
            back.Append(move.Partner.Node.MoveLocalTo(from, SwapTime).SetEase(Ease.InSine));
            back.Append(move.Partner.Node.MoveLocalTo(to, SwapTime).SetEase(Ease.InSine));
        }
        Delay(2 * SwapTime, EnableTouch);
    }

    private static void StopInCell(Element piece, Vector3 centre)
    {
        var node = piece.Node;
        if (!node.HasTweens) return;
        node.KillTweens();
        node.LocalPosition = centre;
        node.LocalScale = Vector3.One;
    }

    private Action? _enableTouch;
    private Action EnableTouch => _enableTouch ??= () => m_touchEnble = true;

    // The after-swap step: spend the move, then the two-special combination or the matches and the clear.
    private void AfterSwap(SwapMove move)
    {
        var piece = move.Piece;
        if (!piece.IsDestroyed) piece.m_swaping = false;
        if (move.Partner != null && !move.Partner.IsDestroyed) move.Partner.m_swaping = false;
        m_movesRequested--;
        m_moveNum--;
        InitFlyTarget();
        SetMove();
        if ((GlobalData.level <= 5 && m_moveNum >= 19) || bringCount > 0) m_touchEnble = false;

        if (MatchSuper(piece, move.Partner))
        {
            m_touchEnble = false;
            Host.Log.Info("this super match");
            EventCenter.Instance.Dispatch(EventNames.ChangeColor);
            return;
        }
        if (move.Match1) CheckMatchCell(move.R1, move.C1, true);
        if (move.Match2) CheckMatchCell(move.R2, move.C2, true);
        if (move.Special)
        {
            MatchSpical(piece, move.Partner, true);
            CarryCarpet(move.R1, move.C1, move.R2, move.C2, piece);
            CarryCarpet(move.R2, move.C2, move.R1, move.C1, move.Partner);
        }
        m_comboCount = 1;
        MatchObstacle();
        DoClear(true);
        EventCenter.Instance.Dispatch(EventNames.ChangeColor);
        if (!move.Special) MonsterJump();
    }

    // A special swapped off carpet carries it into its new cell.
    private void CarryCarpet(int fx, int fy, int tx, int ty, Element? mover)
    {
        if (mover == null || mover.IsDestroyed || !mover.IsSpecial) return;
        if (!GrassBg_Arr[fx][fy] || GrassBg_Arr[tx][ty]) return;
        SetGrassBg(tx, ty);
        DoGrass();
    }

    /// <summary>One swap request, from the swipe until its after-step.</summary>
    private sealed class SwapMove(Element piece, Element? partner, int r1, int c1, int r2, int c2)
    {
        public readonly Element Piece = piece;
        public readonly Element? Partner = partner;
        public readonly int R1 = r1, C1 = c1, R2 = r2, C2 = c2;
        public bool Match1, Match2, Special;
    }
}
