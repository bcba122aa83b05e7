using System.Numerics;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Board;

// The clearing pass: every removal on the board goes through DoClear. A pass applies pending hits on covers and
// obstacles, fires at most one marked special, and takes every marked piece. After a special it runs again
// 0.05 s later, so chains go off one by one; otherwise it hands the board to the settle loop.
public sealed partial class GameControl
{
    public const float ShrinkTime = 0.2f;
    public const float MergeTime = 0.2f;
    public const float MergeOvershoot = 0.9f;
    public const float NextPassDelay = 0.05f;
    public const float SettleDelay = 0.25f;
    public const float SettleDelayAfterBuild = 0.3f;

    private Action? _nextPassDown, _nextPassQuiet, _handOver, _colorLine, _doNothing;

    /// <summary>Plays the light-ball line sound; one shared callback for every line sent out.</summary>
    public Action PlayColorLine => _colorLine ??= () => SoundManager.Instance.PlaySound("color_line");

    /// <summary>A shared callback that does nothing (the end of a broken ice block's shrink).</summary>
    public Action DoNothing => _doNothing ??= static () => { };

    /// <summary>
    /// One clearing pass. <paramref name="flagDown"/> false: the pass may not end the clearing (no cascade sound,
    /// no hand-over), but a pass that fired a special still runs again with the same flag.
    /// </summary>
    public void DoClear(bool flagDown)
    {
        if (m_stopClear) return;
        m_isClearing = true;
        ShowTipTime = 100;
        DoObstacle();
        DoGrass();

        int w = Row_InMap, h = Col_InMap;
        bool fired = false;
        for (int x = 0; x < w && !fired; x++)
            for (int y = 0; y < h && !fired; y++)
                fired = DoSpecial(x, y);

        float delay = SettleDelay;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (ClearCell(x, y)) delay = SettleDelayAfterBuild;

        CountBookPieces();

        // While a chain is still to run or to hand over, a settle step elsewhere must not end the turn: the
        // pending continuation counts as a fill to come.
        if (fired)
        {
            m_fillPending++;
            Delay(NextPassDelay, flagDown ? _nextPassDown ??= () => NextPass(true) : _nextPassQuiet ??= () => NextPass(false));
            return;
        }
        if (!flagDown || m_isSpecialPlaying) return;
        SoundManager.Instance.PlayMatchExplode(m_comboCount);
        m_fillPending++;
        Delay(delay, _handOver ??= HandOver);
    }

    private void NextPass(bool flagDown)
    {
        m_fillPending--;
        DoClear(flagDown);
    }

    private void HandOver()
    {
        m_fillPending--;
        ResetStartFill();
        FillBox();
    }

    // The clear loop on one cell; true when a new special is being built there.
    private bool ClearCell(int x, int y)
    {
        var piece = Element_Arr[x][y];
        if (Cage_Arr[x][y] != null)
        {
            // The piece under a cage is never taken by a pass; only the cage takes the hit, the hit of a match that
            // ran through the piece included (once, however the cell was reached). The match leaves no mark behind,
            // or the piece would go in some later pass once the cage is gone, or stay claimed by a special it never
            // joined.
            bool matched = piece != null && piece.m_matching && !piece.IsSpecial;
            if (matched || CageMarked(x, y)) HitCage(x, y);
            if (piece != null && !piece.IsSpecial)
            {
                piece.m_matching = false;
                piece.m_combining = false;
                piece.m_buildType = SpecialType.No_Clear;
            }
            return false;
        }
        if (piece == null)
        {
            if (FloorMarked(x, y)) ClearFloor(x, y);
            return false;
        }
        // A piece still gathering into a new special was taken by an earlier pass; a chain's next pass leaves it.
        if (!piece.m_matching || (piece.m_removing && piece.m_combining)) return false;

        int kind = piece.m_kind;
        // The floor tile under a piece takes its one hit as the piece goes; a special still to fire waits for a
        // later pass, and its tile waits with it rather than take a hit in every pass it waits.
        bool waits = kind < 0 && piece.m_specialType != SpecialType.No_Clear;
        if ((kind < 1 || kind == (int)ElementKind.bird) && !waits) ClearFloor(x, y);
        bool collected = false;
        if (kind == 0)
        {
            piece.StopMove();
            int colour = piece.m_type;
            collected = CollectTarget(x, y, colour);
            if (colour == 3 && BooksCountHere)
            {
                m_eventPieceRow = x;
                m_eventPieceCol = y;
                m_eventPieceCount++;
            }
        }
        if (piece.m_combining)
        {
            MergeAway(piece);
            if (piece.m_buildType > SpecialType.No_Clear)
            {
                MakeCombine(x, y, piece.m_buildType, true);
                return true;
            }
            return false;
        }
        if (kind == 0)
        {
            BoxAction(x, y, piece.m_type);
            Element_Arr[x][y] = null;
            if (collected) DestroyPiece(piece);
            else ShrinkAway(piece);
            return false;
        }
        if (kind >= 1)
        {
            ClearElement(x, y);
            return false;
        }
        // A special: it goes once it has fired; one still to fire stays marked for a later pass.
        if (piece.m_specialType == SpecialType.No_Clear)
        {
            Element_Arr[x][y] = null;
            DestroyPiece(piece);
        }
        return false;
    }

    // A piece of a new special's match flies into the special's cell and goes. It keeps its grid entry meanwhile
    // (so nothing falls through it), and matches nothing more.
    private void MergeAway(Element piece)
    {
        piece.m_type = -1;
        piece.m_removing = true;
        var target = GetPoint((int)piece.m_combineVec.X, (int)piece.m_combineVec.Y);
        piece.Node.MoveLocalTo(target, MergeTime).SetEase(Ease.InBack, MergeOvershoot);
        piece.Delay(MergeTime, () => FinishMerge(piece));
    }

    private void FinishMerge(Element piece)
    {
        int x = piece.m_row, y = piece.m_col;
        if (InBoard(x, y) && Element_Arr[x][y] == piece) Element_Arr[x][y] = null;
        piece.Node.Destroy();
    }

    /// <summary>Shrinks a piece that has left the grid to nothing in 0.2 s, eased in-back, and destroys it.</summary>
    public void ShrinkAway(Element piece)
    {
        piece.m_removing = true;
        piece.Node.ScaleTo(0f, ShrinkTime).SetEase(Ease.InBack);
        piece.Node.Destroy(ShrinkTime);
    }

    private static void DestroyPiece(Element piece)
    {
        piece.m_removing = true;
        piece.Node.Destroy();
    }

    // Blue pieces of the pass count for the book event; one floating count at the last of them.
    private void CountBookPieces()
    {
        if (m_isWin || m_eventPieceCount <= 0 || !BooksCountHere) return;
        ShowBookCount(m_eventPieceRow, m_eventPieceCol, m_eventPieceCount);
        m_eventCount += m_eventPieceCount;
        m_eventPieceCount = 0;
        m_eventPieceRow = 0;
        m_eventPieceCol = 0;
        GlobalData.wonBooks = m_eventCount;
    }

    /// <summary>
    /// A direct hit on one cell (the hammer, a landing propeller): the first thing of jam, roof, cage, obstacle,
    /// piece or floor tile takes it. With <paramref name="flag"/> the board is refilled 0.2 s later when nothing
    /// else is busy and the player may touch the board.
    /// </summary>
    public void ClearItem(int r, int c, bool flag)
    {
        if (InBoard(r, c)) HitCell(r, c);
        if (flag) Delay(ShrinkTime, () =>
        {
            if (m_busyCount == 0 && m_touchEnble) FillBox();
        });
    }

    private void HitCell(int r, int c)
    {
        if (Jam_Arr[r][c])
        {
            ClearJam(r, c);
            RetileJam();
            return;
        }
        if (Roof_Arr[r][c]) { ClearRoof(r, c); return; }
        if (Cage_Arr[r][c] != null) { HitCage(r, c); return; }
        var obstacle = Obstacle_Arr[r][c];
        if (obstacle != null)
        {
            if (obstacle.m_bigObj) ClearBigObstacle(r, c);
            else
            {
                obstacle.m_matching = true;
                ClearObstacle(r, c);
            }
            return;
        }
        var piece = Element_Arr[r][c];
        if (piece == null)
        {
            if (Floor_Arr[r][c] != null) ClearFloor(r, c);
            return;
        }
        if (piece.m_kind >= 1) { ClearElement(r, c); return; }
        if (piece.m_kind < 0)
        {
            piece.m_matching = true;
            DoClear(true);
            return;
        }
        if (Floor_Arr[r][c] != null) ClearFloor(r, c);
        BoxAction(r, c, piece.m_type);
        Element_Arr[r][c] = null;
        if (CollectTarget(r, c, piece.m_type)) DestroyPiece(piece);
        else ShrinkAway(piece);
    }

    /// <summary>Every cell may take a start piece again; called right before the hand-over to the settle loop.</summary>
    public void ResetStartFill()
    {
        for (int x = 0; x < GridWidth; x++) Array.Fill(StartFill_Arr[x], 1);
    }
}
