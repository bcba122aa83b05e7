using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.WinStreak;

namespace Cascade.Game.LevelFlow.Popups;

// Play, the video start, the gift button and the two tutorial overlays.
public partial class StartLayer
{
    public const string BoosterGuideText = "You can select these power-ups to start the level with them!";
    public const string NoLivesToast = "No lives left! Wait for a life to refill.";
    /// <summary>The hole over the gift button: the button and its caption, with room round them.</summary>
    public static readonly Vector2 GiftHoleSize = new(200, 170);

    /// <summary>A life has been spent and the level is loading; further presses do nothing.</summary>
    public bool IsStarting { get; private set; }

    /// <summary>The play buttons: past the last level the coming-soon notice, without lives the lives pop-up,
    /// otherwise one life for the level.</summary>
    public void OnPlayEvent()
    {
        if (!MayStart()) return;
        StartLevel(video: false);
    }

    /// <summary>The video button: the same checks as play, then the rewarded video.</summary>
    public void OnVideoEvent()
    {
        if (!MayStart()) return;
        videoBtn?.OnClickEvent();
    }

    /// <summary>The video was watched: the level starts with one extra random booster.</summary>
    public void VideoSuccess()
    {
        if (IsStarting) return;
        StartLevel(video: true);
        AnalyticsManager.Event("video_bringBoosts", "level", Level);
    }

    private bool MayStart()
    {
        SoundManager.Instance.PlaySound("button");
        if (IsStarting) return false;
        if (Level > Config.MaxLevel)
        {
            OpenOver(LevelPopups.ComingSoon);
            return false;
        }
        if (EnergyManager.Instance.IsEnergyEmpty())
        {
            if (OpenOver(LevelPopups.MoreLives) == null)
            {
                Host.Log.Info("The lives pop-up is not in this build yet; telling the player instead.");
                UITools.ShowToast(NoLivesToast);
            }
            return false;
        }
        return true;
    }

    private void StartLevel(bool video)
    {
        IsStarting = true;
        EnergyManager.Instance.UseEnergy(1);
        var wallet = SaveDataManager.Instance.GetWallet();
        GlobalData.doubleReward = BoosterPeriod.IsRunning(wallet.tool_double_reward, Host.WallClock.Now);
        // A plain start never takes over a video booster an earlier start left unplaced.
        GlobalData.videoBoosterPending = video;
        SaveDataManager.Instance.RequestSave();
        LevelPopups.EnterGame(Node.Parent);
    }

    /// <summary>The win-streak gift, also reached through the tutorial's hole: its widget opens the info pop-up.</summary>
    public void OnGiftClick()
    {
        if (m_guideCtrl != null) DismissGuide();
        var widget = m_giftBtn?.GetComponent<TammiraGiftStart>();
        if (widget == null) Host.Log.Warning("The start pop-up has no win-streak gift widget.");
        else widget.OnOpenInfo();
    }

    /// <summary>Level 7: the booster row stands out over a mask with a word on what it is for.</summary>
    public void ShowBoosterGuide()
    {
        if (bg == null || m_tools == null || IsStarting || !Node.ActiveInHierarchy) return;
        m_guideCtrl = StartGuide.WithText(bg, BoosterGuideText, m_tools.LocalPosition, RestoreToolsParent).Node;
        // Above the mask, so the slots can still be picked.
        m_tools.SetParent(UiRoots.Main(), keepWorldPosition: true);
    }

    /// <summary>The win-streak level: a hole in the mask over the gift button leads to the gift.</summary>
    public void ShowGiftGuide()
    {
        if (bg == null || m_giftBtn == null || IsStarting || !Node.ActiveInHierarchy) return;
        var hole = m_giftBtn.LocalPosition;
        m_guideCtrl = StartGuide.WithHole(bg, new Vector2(hole.X, hole.Y), GiftHoleSize, OnGiftClick).Node;
    }

    /// <summary>Puts the booster row back under the pop-up's panel.</summary>
    public void RestoreToolsParent()
    {
        if (m_tools == null || bg == null || m_tools.IsDestroying) return;
        if (m_tools.Parent != bg) m_tools.SetParent(bg, keepWorldPosition: true);
    }

    private void DismissGuide()
    {
        var guide = m_guideCtrl;
        m_guideCtrl = null;
        if (guide != null && !guide.IsDestroying) guide.Destroy();
        RestoreToolsParent();
    }

    public override void OnCloseEvent()
    {
        // The booster row must not stay behind on the pop-up root.
        if (m_guideCtrl != null) DismissGuide();
        base.OnCloseEvent();
    }

    protected override void OnDestroy()
    {
        // Destroyed with the row lent out (a scene change under the tutorial): the row goes with the pop-up.
        if (m_tools != null && bg != null && m_tools.Parent != bg && !m_tools.IsDestroying) m_tools.Destroy();
    }
}
