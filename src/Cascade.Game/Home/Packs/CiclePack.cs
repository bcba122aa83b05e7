using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// The circle pack pop-up: this week's chain of steps, one frame each, claimed in order. The step at the saved
/// index is unlocked; claimed steps up to the 24th leave the list, later ones stay shown claimed. Each claim
/// moves the chain on ("UnlockNextStep") and unlocks the next frame.
/// </summary>
public sealed class CiclePack : BaseUI
{
    public Button? m_closeBtn;
    /// <summary>The list the frames go in.</summary>
    public Node? m_rewardPanel;
    /// <summary>The frame template; hidden once the frames are built.</summary>
    public Node? m_rewardFrame;
    /// <summary>Makes a fresh frame under the list (the template's builder).</summary>
    public TemplateBuilder? m_frameBuilder;

    public BookConfigs? m_configs;
    public readonly List<CicleFrame> m_frames = new();
    public int m_unlockIndex;

    private Action? _unlockNext;

    protected override void Start()
    {
        m_closeBtn?.OnClick.AddListener(OnCloseEvent);
        m_configs = BookConfigs.Load(BookConfigs.CiclePack);
        BuildFrames();
        _unlockNext = UnlockNextStep;
        EventCenter.Instance.AddListener(this, EventNames.UnlockNextStep, _unlockNext);
    }

    public void BuildFrames()
    {
        var progress = SaveDataManager.Instance.GetGameProgress();
        m_unlockIndex = progress.cicle_pack_index;
        var steps = m_configs?.list;
        if (steps == null)
        {
            Host.Log.Warning("Circle pack: no steps to show; the list stays empty.");
            m_rewardFrame?.SetActive(false);
            return;
        }
        if (m_unlockIndex < 0 || m_unlockIndex > steps.Count)
        {
            Host.Log.Warning($"Circle pack: the saved step {m_unlockIndex} is outside the chain of {steps.Count}; starting from the first.");
            m_unlockIndex = Math.Clamp(m_unlockIndex, 0, steps.Count);
        }
        for (int a = 0; a < steps.Count; a++)
        {
            var frame = NewFrame();
            if (frame == null) break;
            frame.m_pack = this;
            frame.SetData(a, steps[a]);
            m_frames.Add(frame);
            if (a == m_unlockIndex) frame.SetUnlock(true, false);
            else if (a < m_unlockIndex)
            {
                frame.SetClaim();
                if (a <= CicleFrame.LastLeavingStep) frame.Node.SetActive(false);
            }
        }
        m_rewardFrame?.SetActive(false);
    }

    private CicleFrame? NewFrame()
    {
        if (m_rewardPanel == null || m_frameBuilder == null) return null;
        var node = m_frameBuilder(m_rewardPanel);
        node.SetActive(true);
        return node.GetComponent<CicleFrame>();
    }

    /// <summary>A step was claimed: the chain moves on (saved) and the next frame unlocks.</summary>
    public void UnlockNextStep()
    {
        // Past the last step there is nothing more to unlock.
        m_unlockIndex = Math.Min(m_unlockIndex + 1, m_frames.Count);
        var progress = SaveDataManager.Instance.GetGameProgress();
        progress.cicle_pack_index = Math.Max(progress.cicle_pack_index, m_unlockIndex);
        SaveDataManager.Instance.RequestSave();
        if (m_unlockIndex < m_frames.Count && !m_frames[m_unlockIndex].IsDestroyed) m_frames[m_unlockIndex].SetUnlock(true, true);
    }
}
