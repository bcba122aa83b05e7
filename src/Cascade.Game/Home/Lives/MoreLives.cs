using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Lives;

/// <summary>
/// The pop-up for getting lives: a full refill for 900 coins, one life for a rewarded video, or asking the
/// team. On the home screen the lives fly in as a heart and the pop-up goes at once, so the flight plays on
/// the bare screen; inside a level they are added directly and the pop-up closes. Short of coins, the shop
/// opens in its place and brings it back when it closes.
/// </summary>
public sealed class MoreLives : BaseUI
{
    public const int RefillPrice = 900;
    public const string LivesFullTip = "Your lives are full.";
    public const string NoTeamToast = "Join a team to ask for lives!";
    public const string FreeLivesPath = "team/FreeLives";
    public const string VideoEvent = "video_addLife";

    public Button? m_closeBtn;
    public Button? m_buyBtn;
    public VideoButton? m_freeBtn;
    public Button? m_freeBtnTeam;
    /// <summary>The lives on the pop-up's heart (optional).</summary>
    public Label? m_livesText;
    /// <summary>Time to the next life (optional).</summary>
    public Label? m_timeText;
    public Label? m_priceText;

    private const string TickName = "MoreLivesTick";

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_buyBtn, OnBuyWithCoins);
        LevelPopups.Bind(m_freeBtnTeam, OnAskTeam);
        if (m_freeBtn != null)
        {
            m_freeBtn.completeAction = OnVideoSuccess;
            m_freeBtn.failAction = OnVideoFailed;
        }
        if (m_priceText != null) m_priceText.Text = RefillPrice.ToString(CultureInfo.InvariantCulture);
        InvokeRepeating(TickName, 0f, 1f, ShowLives);
    }

    public void OnBuyWithCoins()
    {
        SoundManager.Instance.PlaySound("button");
        if (EnergyManager.Instance.IsEnergyFull())
        {
            UITools.ShowToast(LivesFullTip);
            return;
        }
        if (PayOrOpenShop(RefillPrice)) GiveLives(LifeMgr.Max_Life);
    }

    /// <summary>The video was watched to its end: one life.</summary>
    public void OnVideoSuccess()
    {
        AnalyticsManager.Event(VideoEvent, "level", GlobalData.level);
        GiveLives(1);
    }

    /// <summary>The video ended without its reward: nothing is given and the pop-up stays.</summary>
    public void OnVideoFailed() => Host.Log.Info("Lives: the video ended without its reward; no life given.");

    public void OnAskTeam()
    {
        SoundManager.Instance.PlaySound("button");
        if (!Host.Templates.Has(FreeLivesPath))
        {
            Host.Log.Info($"Lives: \"{FreeLivesPath}\" is not in the game yet; nobody to ask.");
            UITools.ShowToast(NoTeamToast);
            return;
        }
        Host.Templates.Instantiate(FreeLivesPath, UiRoots.Main());
        Leave();
    }

    // The lives are credited with what paid for them, so closing the game before the heart lands loses
    // neither. Home: the heart then shows them and the pop-up goes at once. In a level: the pop-up closes.
    private void GiveLives(int count)
    {
        if (GlobalData.inGame)
        {
            EnergyManager.Instance.AddEnergy(count);
            SaveDataManager.Instance.RequestSave();
            OnCloseEvent();
            return;
        }
        FlyingLives.Credit(count);
        EventCenter.Instance.Dispatch(EventNames.FlyLives, count);
        Leave();
    }

    private void Leave()
    {
        if (GlobalData.inGame)
        {
            OnCloseEvent();
            return;
        }
        isClosing = true;
        // A pop-up that opened this one (the level start) would otherwise stay hidden for good.
        if (preObj != null && !preObj.IsDestroying) preObj.SetActive(true);
        Node.Destroy();
    }

    private void ShowLives()
    {
        var wallet = SaveDataManager.Instance.GetWallet();
        var single = SaveDataManager.Instance.GetSingleData();
        if (m_livesText != null) m_livesText.Text = wallet.energy.ToString(CultureInfo.InvariantCulture);
        if (m_timeText == null) return;
        long now = LifeRefill.Seconds(Host.WallClock.Now);
        string text;
        if (single.unlimitOpen) text = "Unlimited " + LifeMgr.FormatTimeLeft(EnergyManager.Instance.UnlimitedSecondsLeft());
        else if (wallet.energy >= LifeMgr.Max_Life) text = LifeMgr.FullText;
        else text = "Next life in " + LifeMgr.FormatMinutes(LifeRefill.SecondsToNext(LifeRefill.Seconds(single.lastTime), now));
        if (m_timeText.Text != text) m_timeText.Text = text;
    }
}
