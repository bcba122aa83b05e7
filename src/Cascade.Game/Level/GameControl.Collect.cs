using System.Globalization;
using Cascade.Engine;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Board;

// Everything that leaves the board is reported here: it may count for a goal, whose icon then flies to its slot.
// The count a goal still needs drops at once; the count a slot shows drops when the icon lands, so the last icon
// in the air, not the last removal, puts the tick on a finished goal.
public sealed partial class GameControl
{
    // Colour collectors (curtain windows, missiles) and the obstacles that close or are swept when their goal is
    // done belong to the acting obstacles (Level/Acting); a hook with no body there does nothing.
    partial void CollectToWindow(int x, int y, int colour);
    partial void FeedMissiles(int x, int y, int colour);
    partial void CloseToasters();
    partial void SweepCandyVans();
    partial void SweepCandyVans2();

    /// <summary>
    /// An item of goal type <paramref name="type"/> was removed at (x, y). True when a goal took it; its icon then
    /// flies from the cell to the goal's slot. A colour is first offered to the colour collectors either way.
    /// </summary>
    public bool CollectTarget(int x, int y, int type)
    {
        if (GoalRules.IsColour(type))
        {
            CollectToWindow(x, y, type);
            FeedMissiles(x, y, type);
        }
        int i = GoalRules.FindSlot(m_collectTargets, m_targetCounts, m_targetNum, type);
        if (i < 0) return false;

        switch (GoalRules.FlightOf(type))
        {
            case GoalFlight.Coin:
                m_targetCounts[i]++;
                FlyStandard(MakeGoalIcon(x, y, type), i, y, coin: true);
                return true;
            case GoalFlight.Delayed:
                m_targetCounts[i]--;
                FlyDelayed(MakeGoalIcon(x, y, type, raise: 20f, scale: 0.4f), i, y);
                FlagWinIfDone(i);
                if (type == GoalRules.CookieBoxGoal && GoalTypeDone(type)) SweepCandyVans();
                return true;
            case GoalFlight.Standard:
                m_targetCounts[i]--;
                FlyStandard(MakeGoalIcon(x, y, type), i, y, coin: false);
                FlagWinIfDone(i);
                if (type == GoalRules.ToasterGoal && GoalTypeDone(type)) CloseToasters();
                else if (type == GoalRules.CoffeeMachineGoal && GoalTypeDone(type)) SweepCandyVans2();
                return true;
            default:
                m_targetCounts[i]--;
                ShowCountAtOnce(i);
                FlagWinIfDone(i);
                return true;
        }
    }

    /// <summary>
    /// A creature that leaves the board brings its own object as the icon: a chick takes the standard flight, a
    /// monster the random one. Any other type, or a goal with nothing left to take, refuses it.
    /// </summary>
    public bool CollectTarget(int x, int y, int type, Node icon)
    {
        if (type != GoalRules.ChickGoal && type != GoalRules.MonsterGoal) return false;
        int i = GoalRules.FindSlot(m_collectTargets, m_targetCounts, m_targetNum, type);
        if (i < 0) return false;
        m_targetCounts[i]--;
        if (m_targetRoot != null) icon.SetParent(m_targetRoot);
        if (type == GoalRules.ChickGoal) FlyStandard(icon, i, y, coin: false);
        else FlyRandom(icon, i, y);
        FlagWinIfDone(i);
        return true;
    }

    /// <summary>Plain-kind pieces of a colour on the board.</summary>
    public int GetElementCountInBroad(int colour)
    {
        int n = 0;
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
            {
                var p = Element_Arr[x][y];
                if (p != null && p.IsPlain && p.m_type == colour) n++;
            }
        return n;
    }

    /// <summary>A flower piece or a big grass turf is still on the board: floor goals may yet grow.</summary>
    public bool CheckFlowerInBroad()
    {
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
            {
                if (Element_Arr[x][y]?.m_kind == (int)ElementKind.flower) return true;
                var o = Obstacle_Arr[x][y];
                if (o != null && o.m_bigObj && o.m_kind == 2) return true;
            }
        return false;
    }

    /// <summary>Sets both counts and the text of every floor goal to the floor tiles left on the board.</summary>
    public void RefreshFloorTargets()
    {
        int tiles = 0;
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
                if (Floor_Arr[x][y] != null) tiles++;
        for (int i = 0; i < m_targetNum; i++)
        {
            if (!GoalRules.IsFloorGoal(m_collectTargets[i].type)) continue;
            m_targetCounts[i] = tiles;
            m_targetCounts2[i] = tiles;
            SetGoalText(i, tiles);
        }
    }

    /// <summary>The goals are met, by what is still needed.</summary>
    public bool CheckWin() => GoalRules.CheckWin(m_collectTargets, m_targetCounts, m_targetNum, m_moveNum);

    /// <summary>The goals are met, by what the slots show.</summary>
    public bool CheckWin2() => GoalRules.CheckWin(m_collectTargets, m_targetCounts2, m_targetNum, m_moveNum);

    public bool CheckLose() => m_moveNum < 1;

    // The goals look met the moment the last unit is taken, so no later swap starts while the last icons fly. The
    // win itself is booked by the end-of-turn test on the still board, which drops this flag if a goal rose again.
    private void FlagWinIfDone(int i)
    {
        if (m_targetCounts[i] == 0 && CheckWin()) m_isWin = true;
    }

    // A level may list a type twice; what only that goal's obstacles can give stays until both are met.
    private bool GoalTypeDone(int type) => GoalRules.FindSlot(m_collectTargets, m_targetCounts, m_targetNum, type) < 0;

    // No icon: the slot's count follows at once. A floor goal waits for its tick while a grass source remains.
    private void ShowCountAtOnce(int i)
    {
        int shown = --m_targetCounts2[i];
        SetGoalText(i, shown);
        if (shown == 0 && !(GoalRules.IsFloorGoal(m_collectTargets[i].type) && CheckFlowerInBroad())) DaGouAction(i);
    }

    // An icon landed in slot i.
    private void LandGoalIcon(int i, Node icon, bool coin)
    {
        if (!icon.IsDestroying) icon.Destroy();
        if ((uint)i >= (uint)m_targetCounts2.Length) return;
        if (coin)
        {
            SetGoalText(i, ++m_targetCounts2[i]);
            Framework.Sound.SoundManager.Instance.PlaySound("coin_collect");
            return;
        }
        int shown = --m_targetCounts2[i];
        SetGoalText(i, shown);
        if (shown == 0) DaGouAction(i);
    }

    private void SetGoalText(int i, int count)
    {
        var text = (uint)i < (uint)m_targeText.Length ? m_targeText[i] : null;
        if (text != null) text.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
