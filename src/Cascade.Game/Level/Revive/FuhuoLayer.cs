using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.LevelFlow.Revive;

/// <summary>
/// The revive offer, out of moves with goals left: five more moves for coins (dearer with every paid revive of
/// the level, with gift specials from the second on), three for a watched video (once per level), a free revive
/// with the premium pass, or giving up, with a warning first when that costs a win streak or books. It never
/// touches the board; it answers through the three outcomes it was given, exactly one of them, and goes.
/// A tap beside the panel does nothing: the level waits on an answer. Esc is the close button.
/// </summary>
public sealed class FuhuoLayer : BaseUI, IReviveOffer
{
    public const string PassLayer = "UI/solenpass/BuyPassLayer";
    public const float SlideTime = 0.6f;
    public const float SlideOvershoot = 0.8f;
    public const float PassPopDelay = 0.6f;
    public const float OffScreenX = -600f;
    /// <summary>The panel sits higher when the pass advert shows under it.</summary>
    public const float WithPassY = 70f;
    public static readonly Vector3 SolePayPlace = new(0f, -230.5f, 0f);
    public const string VideoEvent = "video_fuhuo3Step";
    public const string NoPassToast = "The Gold Pass is coming soon!";

    public Button? m_playBtn;
    public Button? m_closeBtn;
    public VideoButton? m_freeBtn;
    /// <summary>What the revive gives: the extra moves, then the gift specials.</summary>
    public Image? m_iconImage;
    public Label? m_movesText;
    public readonly Image?[] m_giftIcons = new Image?[2];
    public Label? m_priceText;
    public Node? m_pane11;
    public Node? m_panel2;
    public Node? m_solenPanel;
    public Button? m_passBtn;
    public Button? m_giveUpBtn;
    public Button? m_playOnBtn;

    public int m_reviveIndex;
    public int m_adReviveCount;
    public Action? m_onRevive, m_onVideoRevive, m_onGiveUp;

    private bool _videoWired;

    /// <summary>An outcome has been chosen; the layer is going.</summary>
    public bool Decided { get; private set; }

    /// <summary>Coins the pay button asks for.</summary>
    public int Price => ReviveRules.Price(m_reviveIndex);

    public void Init(Action onRevive, Action onVideoRevive, Action onGiveUp)
    {
        m_onRevive = onRevive;
        m_onVideoRevive = onVideoRevive;
        m_onGiveUp = onGiveUp;
    }

    /// <summary>The revives taken so far: the price and contents of this one, and whether the video is still offered.</summary>
    public void SetFuhuoNum(int reviveIndex, int adReviveCount)
    {
        m_reviveIndex = reviveIndex;
        m_adReviveCount = adReviveCount;
        if (m_priceText != null) m_priceText.Text = Price.ToString(CultureInfo.InvariantCulture);
        if (m_movesText != null) m_movesText.Text = "+" + LevelEndRules.PaidReviveMoves.ToString(CultureInfo.InvariantCulture);
        ShowGifts(LevelEndRules.ReviveGifts(reviveIndex));
        if (adReviveCount >= 1)
        {
            m_freeBtn?.Node.Parent?.SetActive(false);
            var holder = m_playBtn?.Node.Parent;
            if (holder != null) holder.LocalPosition = SolePayPlace;
        }
        else if (m_freeBtn != null && !_videoWired)
        {
            _videoWired = true;
            m_freeBtn.completeAction += OnVideoRevive;
        }
    }

    private void ShowGifts(SpecialType[] gifts)
    {
        int shown = 0;
        for (int i = 0; i < m_giftIcons.Length; i++)
        {
            var icon = m_giftIcons[i];
            if (icon == null) continue;
            var name = i < gifts.Length ? SpecialArt.NameFor((int)gifts[i]) : null;
            bool show = name != null && Host.Pictures.Has(name);
            icon.Node.SetActive(show);
            if (!show) continue;
            icon.Picture = Host.Pictures.Get(name!);
            shown++;
        }
        FuhuoLayerTemplate.ArrangeContents(this, shown);
    }

    protected override void Awake()
    {
        base.Awake();
        // The level waits on an answer: a tap beside the panel must not close it without one.
        isPointer = false;
        enableUiAni = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SlideIn();
    }

    protected override void Start()
    {
        LevelPopups.Bind(m_playBtn, OnPlayClick);
        LevelPopups.Bind(m_closeBtn, OnCloseClick);
        LevelPopups.Bind(m_giveUpBtn, OnCloseClick);
        LevelPopups.Bind(m_playOnBtn, OnPlayOnClick);
        LevelPopups.Bind(m_passBtn, ShowSolenPass);
        EventCenter.Instance.AddListener(this, EventNames.BuySolenPass, OnPassBought);
    }

    // The panel slides in from the left; with the pass advert it sits higher and the advert pops in under it.
    private void SlideIn()
    {
        var panel = bg;
        if (panel == null) return;
        bool noPass = GlobalData.level < GameConfig.Instance.OpenSolenPass || SaveDataManager.Instance.GetPassData().buyGoldPass;
        if (noPass)
        {
            m_solenPanel?.SetActive(false);
            panel.AnchoredPosition = new Vector2(OffScreenX, 0f);
        }
        else
        {
            panel.AnchoredPosition = new Vector2(OffScreenX, WithPassY);
            if (m_solenPanel != null) UITools.PopIn(m_solenPanel, PassPopDelay, 1f);
        }
        panel.AnchorXTo(0f, SlideTime).SetEase(Ease.OutBack, SlideOvershoot);
    }

    /// <summary>Pays for five more moves; with too few coins the shop opens over the offer instead.</summary>
    public void OnPlayClick()
    {
        if (Decided) return;
        // Paying tells the booster bar and the coin displays, whose counts follow the wallet.
        if (PayOrOpenShop(Price)) Decide(m_onRevive);
    }

    /// <summary>The close button: gives up, after a warning when giving up costs a win streak or books.</summary>
    public void OnCloseClick()
    {
        if (Decided) return;
        SoundManager.Instance.PlaySound("button");
        var single = SaveDataManager.Instance.GetSingleData();
        if (m_pane11 != null && m_pane11.ActiveSelf && ReviveRules.GiveUpLoses(GlobalData.wonBooks, single.winCount))
        {
            m_pane11.SetActive(false);
            m_panel2?.SetActive(true);
            return;
        }
        single.winCount = 0;
        GlobalData.wonBooks = 0;
        SaveDataManager.Instance.RequestSave();
        Decide(m_onGiveUp);
    }

    /// <summary>Every way of closing the layer (Esc included) is the close button: there is no leaving without an answer.</summary>
    public override void OnCloseEvent() => OnCloseClick();

    /// <summary>From the warning back to the offer.</summary>
    public void OnPlayOnClick()
    {
        if (Decided) return;
        SoundManager.Instance.PlaySound("button");
        m_panel2?.SetActive(false);
        m_pane11?.SetActive(true);
    }

    /// <summary>The rewarded video was watched to the end: three more moves.</summary>
    public void OnVideoRevive()
    {
        if (Decided) return;
        SoundManager.Instance.PlaySound("button");
        AnalyticsManager.Event(VideoEvent, "level", GlobalData.level);
        Decide(m_onVideoRevive);
    }

    /// <summary>"BuySolenPass": the premium pass was bought (from here or while the offer waits hidden); the revive is free.</summary>
    public void OnPassBought(object? argument)
    {
        if (Decided) return;
        Decide(m_onRevive);
    }

    /// <summary>Opens the pass purchase over the offer; the offer waits hidden and comes back when it closes.</summary>
    public void ShowSolenPass()
    {
        if (Decided) return;
        SoundManager.Instance.PlaySound("button");
        var parent = GlobalData.uiRoot2 is { IsDestroying: false } root ? root : UiRoots.Top();
        var layer = Host.Templates.Has(PassLayer) ? Host.Templates.Instantiate(PassLayer, parent) : null;
        if (layer == null)
        {
            Host.Log.Info("The pass purchase is not in this build yet.");
            UITools.ShowToast(NoPassToast);
            return;
        }
        var back = layer.GetComponent<BaseUI>();
        if (back != null) back.preObj = Node;
        Node.SetActive(false);
    }

    // One outcome, once; then the layer goes. The outcome runs first so the level is never left without one.
    private void Decide(Action? outcome)
    {
        Decided = true;
        isClosing = true;
        try
        {
            outcome?.Invoke();
        }
        finally
        {
            if (!Node.IsDestroying) Node.Destroy();
        }
    }
}
