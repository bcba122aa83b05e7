using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Rewards;

/// <summary>
/// A tooltip bubble that lists a row of rewards: one entry per reward (icon, count or duration, a separator
/// after all but the last) in a frame that widens to hold up to five; six or more are left to the frame's
/// grid, which wraps them in rows of three.
/// </summary>
public sealed class ShowBoxes : ShowTextObj
{
    public const int RowLimit = 5;
    public const float EntryWidth = 102f;
    public const float FramePadding = 38f;

    /// <summary>One entry: an image whose child 0 is the count text and child 1 the separator.</summary>
    public Node? m_item;
    /// <summary>Makes a fresh entry like <see cref="m_item"/> under the given frame.</summary>
    public TemplateBuilder? m_itemBuilder;
    public Node? m_kuang;

    /// <summary>The frame width for a single row of <paramref name="count"/> entries.</summary>
    public static float FrameWidth(int count) => EntryWidth * count + FramePadding;

    public void SetReward(List<RewardStep>? list)
    {
        if (list == null) return;
        if (list.Count > RowLimit)
        {
            SetReward2(list);
            return;
        }
        if (m_kuang != null) m_kuang.Size = new Vector2(FrameWidth(list.Count), m_kuang.Size.Y);
        for (int i = 0; i < list.Count; i++)
        {
            var entry = AddEntry(list[i]);
            if (i == list.Count - 1) entry?.GetChild(1)?.SetActive(false);
        }
        m_item?.SetActive(false);
    }

    /// <summary>Six or more rewards: the frame keeps its size and its layout wraps the entries.</summary>
    public void SetReward2(List<RewardStep>? list)
    {
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var entry = AddEntry(list[i]);
            if (i == list.Count - 1 || i == 2) entry?.GetChild(1)?.SetActive(false);
        }
        m_item?.SetActive(false);
    }

    private Node? AddEntry(RewardStep step)
    {
        if (m_itemBuilder == null || m_kuang == null) return null;
        var entry = m_itemBuilder(m_kuang);
        entry.SetActive(true);
        RewardPictures.Set(entry.GetComponent<Image>(), RewardPictures.Tool((int)step.type));
        var countNode = entry.GetChild(0);
        var count = countNode?.GetComponent<Label>();
        if (step.num == 1) countNode?.SetActive(false);
        else if (count != null) count.Text = step.num < 0 ? RewardText.StepDuration(step.num) : RewardText.Count(step.num);
        return entry;
    }
}
