using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Sound;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Board;

// The pieces that change between moves without being matched: monsters climb one cell after each plain swap,
// chicks and monsters standing on an exit leave for their goals, and a lantern hit once lights back up when a
// whole turn passes without a second hit. A climb and a leave both hold the turn open until the board has
// caught up with them.
public sealed partial class GameControl
{
    public const float ClimbTime = 0.2f;
    /// <summary>A creature's cell is refilled this long after it left.</summary>
    public const float DuckRefillWait = 0.2f;
    /// <summary>A creature no goal takes rises and fades for this long before it is gone.</summary>
    public const float StrayLeaveTime = 0.4f;
    public const int ChickType = 1, MonsterType = 2;

    private Action? _duckRefill;

    /// <summary>Every monster that can climbs one cell, swapping places with the piece above it.</summary>
    public void MonsterJump()
    {
        int w = Row_InMap, h = Col_InMap;
        // From the top down, so a monster that has just climbed is not met again, and one stacked under it
        // climbs into the cell it left.
        for (int y = h - 1; y >= 0; y--)
            for (int x = 0; x < w; x++)
            {
                var p = Element_Arr[x][y];
                if (p == null || Cage_Arr[x][y] != null || !IsCreature(p, MonsterType) || p.m_jumping) continue;
                if (CanClimb(x, y)) Climb(p, Element_Arr[x][y + 1]!, x, y);
            }
    }

    private bool CanClimb(int x, int y)
    {
        if (y + 1 >= Col_InMap || Cage_Arr[x][y + 1] != null) return false;
        // A cell something is about to land on, or whose piece is being landed on, is not the monster's to take.
        if (Jump_Arr[x][y + 1] != 0) return false;
        var above = Element_Arr[x][y + 1];
        if (above == null || above.m_jumping || above.m_removing || above.m_combining) return false;
        if (above.m_kind == (int)ElementKind.bird) return false;
        return !ColumnSettling(x, y);
    }

    // Below the monster, down to the first obstacle: an empty open cell (still to be filled) or a piece gathering
    // into a special means the column is still on the move.
    private bool ColumnSettling(int x, int y)
    {
        for (int j = y - 1; j >= 0; j--)
        {
            if (Obstacle_Arr[x][j] != null) return false;
            var p = Element_Arr[x][j];
            if (p == null ? Cell_Arr[x][j] == 0 : p.m_combining) return true;
        }
        return false;
    }

    private void Climb(Element monster, Element above, int x, int y)
    {
        ChangeElementData(monster, above);
        monster.m_jumping = true;
        StopMotion(monster);
        StopMotion(above);
        monster.Node.SetAsLastSibling();
        (monster as MonsterElment)?.DoJump();
        SoundManager.Instance.PlaySound("monst");
        m_busyCount++;
        // Ends however the move ends (completed, or cut short by another move of the node), so the mark and the
        // turn's hold never outlive it.
        monster.Node.MoveLocalTo(GetPoint(x, y + 1), ClimbTime).SetEase(Ease.InSine).OnKill(() => EndClimb(monster));
        above.Node.MoveLocalTo(GetPoint(x, y), ClimbTime).SetEase(Ease.InSine);
    }

    // A piece cut off mid-fall or mid-bounce: shown whole, and no longer counted as falling.
    private static void StopMotion(Element piece)
    {
        var node = piece.Node;
        node.KillTweens();
        piece.m_moveSeq = null;
        piece.m_bounceSeq = null;
        piece.m_falling = false;
        node.LocalScale = Vector3.One;
        node.SetActive(true);
        piece.m_group.Alpha = 1f;
    }

    private void EndClimb(Element monster)
    {
        monster.m_jumping = false;
        m_busyCount--;
        // A fill or hand-over still to come runs the settle step itself; otherwise the turn may be waiting on us.
        // A climb cut short by the scene closing asks for nothing.
        if (m_fillPending == 0 && !IsDestroyed && !monster.Node.IsDestroying) FillBox();
    }

    /// <summary>
    /// Chicks and monsters resting on exit cells leave the board for their goals. True when any left: their
    /// cells are refilled a moment later, and the turn stays open until then.
    /// </summary>
    public bool DoDuck()
    {
        bool any = false;
        int w = Row_InMap, h = Col_InMap;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                var p = Element_Arr[x][y];
                if (p == null || Cage_Arr[x][y] != null || NutEnd_Arr[x][y] != 1 || p.m_kind != (int)ElementKind.bird) continue;
                if (p.m_falling || p.m_jumping || p.m_removing) continue;
                if (p.m_type != ChickType && p.m_type != MonsterType) continue;
                Leave(p, x, y);
                any = true;
            }
        if (!any) return false;
        // The refill to come counts as a fill, so no settle step in between can end the turn.
        m_fillPending++;
        Delay(DuckRefillWait, _duckRefill ??= DuckRefill);
        return true;
    }

    private void DuckRefill()
    {
        m_fillPending--;
        FillBox();
    }

    private void Leave(Element p, int x, int y)
    {
        bool chick = p.m_type == ChickType;
        if (chick)
        {
            SoundManager.Instance.PlaySoundAndVibrate("match_chick");
            EggClipAction(x, y);
        }
        if (m_creatureOnBoard > 0) m_creatureOnBoard--;
        if (m_creatureNeeded > 0) m_creatureNeeded--;
        Element_Arr[x][y] = null;
        StartFill_Arr[x][y] = 1;
        StopMotion(p);
        p.m_removing = true;
        var node = p.Node;
        if (m_targetRoot != null) node.SetParent(m_targetRoot);
        node.SetAsLastSibling();
        if (p is ChickElement c) c.SetFly();
        else (p as MonsterElment)?.SetFly();
        if (!CollectTarget(x, y, chick ? GoalRules.ChickGoal : GoalRules.MonsterGoal, node)) FlyAway(p);
    }

    // No goal wants it (met already, or none of its kind): it still leaves, rising as it fades, and is gone.
    private static void FlyAway(Element p)
    {
        var node = p.Node;
        node.MoveBy(new Vector3(0f, 80f, 0f), StrayLeaveTime).SetEase(Ease.OutSine);
        p.m_group.FadeTo(0f, StrayLeaveTime);
        node.Destroy(StrayLeaveTime);
    }

    private static bool IsCreature(Element p, int type) => p.m_kind == (int)ElementKind.bird && p.m_type == type;

    /// <summary>At the close of a turn: a lantern hit once and not again this turn lights back up (two hits again).</summary>
    public void ResetLatern()
    {
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = Element_Arr[x][y];
                if (p == null || p.m_kind != (int)ElementKind.Lantern) continue;
                if (p.m_level == 1 && !p.m_can)
                {
                    p.m_level = 2;
                    (p as LanternElement)?.ResetLatern();
                    SoundManager.Instance.PlaySound("m_ferro2");
                }
                // Hit or not, the mark is for one turn: a lantern hit in this turn's last move keeps its last
                // level through this close and relights at the next one.
                p.m_can = false;
            }
    }
}
