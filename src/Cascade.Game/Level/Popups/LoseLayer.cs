using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// The level failed pop-up: the start pop-up again, shown in the level scene, with a tick on each goal that was
/// reached, the same booster slots and play buttons for a retry, and a close button that goes home. From level
/// 16 on, every other loss of the run shows an interstitial advert.
/// </summary>
public sealed class LoseLayer : StartLayer, ILevelFailedLayer
{
    /// <summary>Per goal, in goal order: its count had reached 0 when the level ended.</summary>
    public readonly List<bool> m_doneList = new(GoalSlots);

    /// <summary>Called once per goal, in goal order, before the pop-up shows.</summary>
    public void AddDoneList(bool done) => m_doneList.Add(done);

    protected override void Awake()
    {
        base.Awake();
        // A tap beside the pop-up must not leave the player on a board that is over.
        isPointer = false;
    }

    protected override void OnShown()
    {
        LevelPopups.Bind(playBtn, OnPlayEvent);
        LevelPopups.Bind(closeBtn, OnBackToMap);
        if (Level >= Config.FreeCoinLevel) WireVideo();
        SetLevelText();
        // The win-streak gift belongs to the levels that have a streak.
        if (Level < Config.OpenWinLevel) m_giftBtn?.SetActive(false);
        ShowTargets(m_doneList);
        InitTool();
        SoundManager.Instance.PlaySound("ui_lose");
        InterstitialManager.Instance.ShowAfterLose(Level);
    }

    /// <summary>The close button: home through the loading overlay.</summary>
    public void OnBackToMap()
    {
        if (IsLeaving) return;
        IsLeaving = true;
        SoundManager.Instance.PlaySound("button");
        LevelPopups.EnterMain(Node.Parent);
    }

    public bool IsLeaving { get; private set; }

    /// <summary>Closing the failed pop-up in any way (Esc, a tap beside it) leaves the level: there is no board to go back to.</summary>
    public override void OnCloseEvent() => OnBackToMap();
}
