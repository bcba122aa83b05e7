using System.Numerics;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Match;
using Cascade.Game.LevelFlow.Boosters;

namespace Cascade.Game.Board;

// The settle loop: after a clear the grid is rearranged at once (SettlePlanner records every piece's path),
// every piece plays its fall, and when the longest fall has landed the settle step decides: a cascade, another
// fill, or the end of the turn. Several fills may be in flight; m_fillPending counts those still to land.
public sealed partial class GameControl
{
    private Action? _settleStep, _fillBoxCallback;

    /// <summary>One fill: passes until nothing moves, every fall started, then the settle step once the longest has landed.</summary>
    public void FillBox()
    {
        SettlePlanner.BeginFill(new SettleView(this));
        float t = PlayFalls();
        m_fillPending++;
        // A zero wait still lands in the next frame: the scheduler counts a call made now from the next frame.
        Delay(t, _settleStep ??= SettleStep);
    }

    /// <summary>The target of timed calls that ask for a fill.</summary>
    public void FillBoxCallback() => FillBox();
    public Action FillBoxAction => _fillBoxCallback ??= FillBox;

    /// <summary>Touch back on, then a fill (the end of a shuffle).</summary>
    public void EnableTouchAndFill()
    {
        m_touchEnble = true;
        FillBox();
    }

    /// <summary>
    /// After a fill has landed: matches are cleared first (a cascade), then cells still to fill get another fill,
    /// then creatures leave by their exits; the turn ends only when no fill, routine or special sequence is left.
    /// </summary>
    public void SettleStep()
    {
        // The step is timed to the longest fall, but in the frame it comes due the timer runs before the falls
        // take their last step: wait for the landing, or a run made by the last piece down would go unseen.
        if (AnyPieceLanding())
        {
            Delay(0f, _settleStep ??= SettleStep);
            return;
        }
        m_fillPending--;
        if (MatchAll(false))
        {
            DoDuck();
            MarkNextSpecial();
            MatchAll(true);
            MatchObstacle();
            m_comboCount++;
            DoClear(true);
            return;
        }
        if (NeedFill())
        {
            FillBox();
            return;
        }
        if (DoDuck()) return;
        // A swap still gliding has its move and its clear to come: the board is not still yet.
        if (m_busyCount != 0 || m_fillPending != 0 || m_isSpecialPlaying || m_movesRequested != 0)
        {
            m_touchEnble = true;
            m_comboCount = 0;
            return;
        }
        if (bringCount > 0 && CountBringIn() && !m_isWin)
        {
            // The placements end with a fill, so this turn ends through here once they are on the board.
            StartRoutine(StartLevelBoosters(endsTurn: true));
            m_comboCount = 0;
            return;
        }
        if (!FindHintMove(false) && !m_levelDone)
        {
            ExchangeBox();
            return;
        }
        if (CheckGameOver()) return;
        if (!m_levelDone && !AnyMoveLeft() && !AnyBoardBoosterHeld())
        {
            // The turn is over, but with nothing left to play the level is.
            m_isClearing = false;
            m_comboCount = 0;
            TurnEnded?.Invoke();
            LoseWithoutMove();
            return;
        }
        ShowGuide();
        ShowTipTime = 0;
        m_touchEnble = true;
        m_isClearing = false;
        EventCenter.Instance.Dispatch(EventNames.ChangeOvenOpenState);
        ResetLatern();
        m_comboCount = 0;
        TurnEnded?.Invoke();
    }

    // A start board on which nothing can be played, with no tutorial step up and nothing to place, ends a turn at
    // once: it is shuffled, or the level is lost when nothing could give a move. Else the player would face a
    // board that never answers.
    private void EndTurnIfStartHasNoMove()
    {
        if (LiveGuide != null || OwedNow() != 0 || m_fillPending != 0 || AnyMoveLeft()) return;
        FillBox();
    }

    // Whether the player has anything to do: a swap the search finds, or a special a tap would fire (the search
    // leaves a lone light ball out, but a tap still takes its colour).
    private bool AnyMoveLeft()
    {
        if (FindLegalMove(out _)) return true;
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
            {
                var p = Element_Arr[x][y];
                if (p == null || !p.IsSpecial || !CanSwap(x, y)) continue;
                if (p.m_specialType != SpecialType.Color_Clear || HasElementType()) return true;
            }
        return false;
    }

    // A hammer, glove or cannon the player holds can still break what locks the board, so the board stays theirs;
    // the dice cannot help (no arrangement gives a move).
    private bool AnyBoardBoosterHeld()
    {
        for (int i = ToolRules.Hammer; i <= ToolRules.Cannon; i++)
            if (ToolRules.IsUnlocked(i, GlobalData.level) && ToolRules.CanUse(m_toolCounts[i], ToolUnlimited(i))) return true;
        return false;
    }

    private bool AnyPieceLanding()
    {
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
            {
                var p = Element_Arr[x][y];
                if (p != null && p.m_falling && p.Node.HasTweens) return true;
            }
        return false;
    }

    /// <summary>Raised at the end of every turn, once the board is still.</summary>
    public event Action? TurnEnded;

    /// <summary>Passes until one moves nothing; true when the first pass moved something.</summary>
    public bool DropAll() => SettlePlanner.DropAll(new SettleView(this));

    /// <summary>One cell in one pass; without apply it only answers, but still creates the piece of an empty spawn cell.</summary>
    public bool SettleCell(int x, int y, bool apply) => SettlePlanner.SettleCell(new SettleView(this), x, y, apply);

    public bool SpawnAtTop(int x, int y) => SettlePlanner.SpawnAtTop(new SettleView(this), x, y);
    public void CreateTopElement(int x, int y) => SettlePlanner.CreateTopElement(new SettleView(this), x, y);
    public bool DropPiece(int x, int y, bool apply) => SettlePlanner.DropPiece(new SettleView(this), x, y, apply);
    public void MoveElementTo(int tx, int ty, int fx, int fy) => SettlePlanner.MoveElementTo(new SettleView(this), tx, ty, fx, fy);
    public bool IsBlockedAbove(int x, int y) => SettlePlanner.IsBlockedAbove(new SettleView(this), x, y);
    public bool IsOpenEmpty(int x, int y) => SettlePlanner.IsOpenEmpty(new SettleView(this), x, y);
    public bool IsBlocked(int x, int y) => SettlePlanner.IsBlocked(new SettleView(this), x, y);

    /// <summary>Whether any cell would change; creates the entering pieces of the empty spawn cells it meets.</summary>
    public bool NeedFill() => SettlePlanner.NeedFill(new SettleView(this));

    /// <summary>Starts every piece's fall and answers the longest time until a piece lands, 0 when nothing moves.</summary>
    public float PlayFalls()
    {
        float longest = 0f;
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
            {
                var piece = Element_Arr[x][y];
                if (piece == null || piece.arrayOfPoint.Count == 0) continue;
                TakeOverMotion(piece, x, y);
                float t = piece.Move();
                if (t > longest) longest = t;
            }
        return longest;
    }

    // A piece given a new path while an earlier fall, bounce or swap still moves it: its path is relative and
    // starts from the cell it was heading for, so it is put there first; otherwise it would land off its cell.
    private void TakeOverMotion(Element piece, int x, int y)
    {
        var node = piece.Node;
        if (!node.HasTweens) return;
        node.KillTweens();
        var path = piece.arrayOfPoint;
        Vector2 travel = Vector2.Zero;
        for (int i = 0; i < path.Count; i++) travel += path[i];
        var end = GetPoint(x, y);
        node.LocalPosition = new Vector3(end.X - travel.X * BoardGeometry.CellSize, end.Y - travel.Y * BoardGeometry.CellSize, end.Z);
        node.LocalScale = Vector3.One;
        if (!piece.m_removing) piece.m_swaping = false;
        node.SetActive(true);
        piece.m_group.Alpha = 1f;
    }

    // The grids as the settle planner reads and changes them.
    private readonly struct SettleView(GameControl gc) : ISettleGrid
    {
        public int Width => gc.Row_InMap;
        public int Height => gc.Col_InMap;
        public int CellKind(int x, int y) => gc.Cell_Arr[x][y];
        public bool HasObstacle(int x, int y) => gc.Obstacle_Arr[x][y] != null;
        public int Window(int x, int y) => gc.Window_Arr[x][y];
        public bool HasCage(int x, int y) => gc.Cage_Arr[x][y] != null;
        public int Jump(int x, int y) => gc.Jump_Arr[x][y];
        public bool HasPiece(int x, int y) => gc.Element_Arr[x][y] != null;

        public bool PieceHeld(int x, int y)
        {
            var p = gc.Element_Arr[x][y]!;
            return p.m_jumping || p.m_removing;
        }

        public int PieceKind(int x, int y) => gc.Element_Arr[x][y]!.m_kind;
        public bool PathEmpty(int x, int y) => gc.Element_Arr[x][y]!.arrayOfPoint.Count == 0;
        public void AppendStep(int x, int y, int dx, int dy) => gc.Element_Arr[x][y]!.arrayOfPoint.Add(new Vector2(dx, dy));

        public void MovePiece(int tx, int ty, int fx, int fy)
        {
            var p = gc.Element_Arr[fx][fy]!;
            gc.Element_Arr[tx][ty] = p;
            p.m_row = tx;
            p.m_col = ty;
            gc.Element_Arr[fx][fy] = null;
        }

        public void CreateTopPiece(int x, int y) => gc.CreateEnteringPiece(x, y);

        public int DropStep { get => gc.m_dropStep; set => gc.m_dropStep = value; }
        public int[] ColumnSpawnCount => gc.m_columnSpawnCount;
    }
}
