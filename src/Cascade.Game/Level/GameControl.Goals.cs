using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Board;

// The level's goals as the goal panel shows them at the start.
public sealed partial class GameControl
{
    public const int GoalSlots = 4;

    public Target[] m_collectTargets = Array.Empty<Target>();
    /// <summary>Goals in use (0 to 4).</summary>
    public int m_targetNum;
    /// <summary>What each goal still needs.</summary>
    public int[] m_targetCounts = Array.Empty<int>();
    /// <summary>What each slot shows (changes when a flying icon lands).</summary>
    public int[] m_targetCounts2 = Array.Empty<int>();
    /// <summary>The goal panel holding the slots.</summary>
    public Node? m_targetBg;
    /// <summary>The four goal slots; each has a child "Gou", the tick of a finished goal.</summary>
    public Image?[] m_targetBox = new Image?[GoalSlots];
    /// <summary>The count under each slot.</summary>
    public Label?[] m_targeText = new Label?[GoalSlots];
    /// <summary>Distance between the centres of two goal slots in their row.</summary>
    public float GoalSlotSpacing { get; set; } = 100f;

    /// <summary>
    /// Sets up the goal slots from the level's goals in order, and the stocks the obstacle loaders then adjust
    /// (a later goal of the same type overwrites an earlier one's stock).
    /// </summary>
    public void InitTargets(List<Target> targets)
    {
        int n = Math.Min(targets.Count, GoalSlots);
        m_targetNum = n;
        m_collectTargets = new Target[n];
        m_targetCounts = new int[n];
        m_targetCounts2 = new int[n];
        for (int i = 0; i < n; i++)
        {
            var t = targets[i];
            m_collectTargets[i] = t;
            m_targetCounts[i] = t.num;
            m_targetCounts2[i] = t.num;
            switch (t.type)
            {
                case 18 or 31: m_creatureNeeded = t.num; break;
                case 5: m_magicStock = t.num; break;
                case 35: m_carrotStock = t.num; break;
                case 7: m_seedStock = t.num; break;
            }
        }
        LayOutGoalSlots();
    }

    /// <summary>What the first goal of a type still needs; 0 when the level has none.</summary>
    public int GetCountByTarget(int type)
    {
        for (int i = 0; i < m_targetNum; i++)
            if (m_collectTargets[i].type == type) return m_targetCounts[i];
        return 0;
    }

    // One row, centred in the panel: one to four goals each keep their large count in view.
    private void LayOutGoalSlots()
    {
        for (int i = 0; i < GoalSlots; i++)
        {
            var slot = m_targetBox[i];
            if (slot == null) continue;
            bool used = i < m_targetNum;
            slot.Node.SetActive(used);
            if (!used) continue;
            float x = (i - (m_targetNum - 1) * 0.5f) * GoalSlotSpacing;
            slot.Node.LocalPosition = new Vector3(x, 0, 0);
            slot.Picture = Host.Pictures.Get(PieceLook.Goal(m_collectTargets[i].type));
            var tick = slot.Node.Find("Gou");
            tick?.SetActive(false);
            var text = m_targeText[i];
            if (text != null)
            {
                text.Node.SetActive(true);
                text.Text = m_collectTargets[i].num.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
