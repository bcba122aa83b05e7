using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Revive;

namespace Cascade.Game.Home.Shop;

/// <summary>
/// The shop, as a pop-up ("UI/layer/ShopLayer", from the coin button and from pop-ups short of coins) and as
/// the first page of the home screen (<see cref="m_isPage"/>). Its items are the children of a vertical list
/// built into the template: the pass offer, the free-coin video, the remove-ads offer, the special offer, the
/// packs and coin bundles of the catalogue, and last a "more" item. The pop-up shows a few of them until
/// "more" is pressed; the page shows them all. It runs the shop's coin video and hands completed purchases
/// to the purchase result.
/// </summary>
public sealed partial class ShopLayer : BaseUI
{
    public const string PassOfferPath = "UI/solenpass/BuyPassLayer";
    public const string BuySpecialKey = "buy_special";
    public const string SpecialTitle = "specialoffer";
    public const string PassTitle = "solenpass";
    public const int PassItem = 0;
    public const int RemoveAdsItem = 2;
    public const int SpecialItem = 3;
    /// <summary>The pop-up's other offers beside the pass or special offer, and before "more".</summary>
    public static readonly int[] PopupOffers = { 4, 9, 10 };
    public const float PageBottomInset = 200f;

    // ---- set by the template ----
    public Button? m_closeBtn;
    /// <summary>The show-more button on the last item.</summary>
    public Button? m_moreBtn;
    public ScrollView? m_scrollRect;
    public Node? m_titleObj;
    public bool m_isPage;
    public VideoButton? m_videoBtn;
    public Node? m_videoCountDownObj;
    /// <summary>The catalogue items with their buy buttons.</summary>
    public readonly List<ShopItem> m_shopItems = new();

    // ---- working ----
    public readonly List<Node> m_items = new();
    public readonly List<int> m_popupItems = new();

    private Action<object?>? _onHideSpecial;
    private Action<object?>? _onBuyGoodSuccess;

    private sealed class PageLayerState
    {
        public bool PageLayer = true;
    }

    /// <summary>True unless a pop-up shop or the remove-ads pop-up is open: whether the page shop is in charge.</summary>
    public static bool g_pageLayer
    {
        get => GameHost.Current.Services.Get<PageLayerState>().PageLayer;
        set => GameHost.Current.Services.Get<PageLayerState>().PageLayer = value;
    }

    /// <summary>The shop has no panel to find or fit and hides nothing when it opens.</summary>
    protected override void Awake() { }

    protected override void Start()
    {
        m_closeBtn?.OnClick.AddListener(OnCloseEvent);
        m_moreBtn?.OnClick.AddListener(OnMoreClick);
        if (m_videoBtn != null)
        {
            m_videoBtn.completeAction = VideoSuccess;
            m_videoBtn.failAction = VideoFailed;
        }
        for (int i = 0; i < m_shopItems.Count; i++) m_shopItems[i].Bind(this);
        _onHideSpecial = HideSpecial;
        _onBuyGoodSuccess = BuyGoodSuccess;
        EventCenter.Instance.AddListener(this, EventNames.HideSpecial, _onHideSpecial);
        EventCenter.Instance.AddListener(this, EventNames.BuyGoodSuccess, _onBuyGoodSuccess);
        CollectItems();
        if (m_isPage) InitPageLayout();
        else
        {
            InitPopupLayout();
            g_pageLayer = false;
        }
        if (Host.Settings.HasKey(BuySpecialKey)) HideSpecialOffer();
        InitVideoCooldown();
    }

    protected override void OnDestroy()
    {
        g_pageLayer = true;
        LandCoins();
    }

    /// <summary>The page is not a pop-up: Esc goes on to whatever else wants it.</summary>
    public override bool OnBack() => !m_isPage && base.OnBack();

    private void CollectItems()
    {
        m_items.Clear();
        var content = m_scrollRect?.Content;
        if (content == null) return;
        for (int i = 0; i < content.ChildCount; i++) m_items.Add(content.GetChild(i)!);
    }

    private Node? Item(int index) => index >= 0 && index < m_items.Count ? m_items[index] : null;
    private Node? LastItem => m_items.Count > 0 ? m_items[^1] : null;

    // ---------------- which items show ----------------

    private static bool PassHidden() =>
        GlobalData.level < GameConfig.Instance.OpenSolenPass || SaveDataManager.Instance.GetPassData().buyGoldPass;

    private void ApplyPassRule()
    {
        if (PassHidden()) Item(PassItem)?.SetActive(false);
    }

    private void ApplyRemoveAdsRule()
    {
        if (SaveDataManager.Instance.GetWallet().removeAds) Item(RemoveAdsItem)?.SetActive(false);
    }

    public void InitPageLayout()
    {
        ApplyPassRule();
        ApplyRemoveAdsRule();
        LastItem?.SetActive(false);
        if (m_scrollRect?.Content?.GetComponent<VerticalLayout>() is { } layout)
        {
            var p = layout.Padding;
            layout.Padding = new RectPadding(p.Left, p.Right, p.Top, PageBottomInset);
        }
    }

    public void InitPopupLayout()
    {
        float f = ScreenFit.Factor(Host);
        if (f < 1f)
        {
            if (m_titleObj != null)
            {
                m_titleObj.LocalScale = new Vector3(1f, f, 1f);
                for (int i = 0; i < m_titleObj.ChildCount; i++) m_titleObj.GetChild(i)!.LocalScale = new Vector3(f, 1f, 1f);
            }
            if (m_scrollRect != null) m_scrollRect.Node.LocalScale = new Vector3(f, f, f);
        }
        m_popupItems.Clear();
        m_popupItems.Add(PassHidden() ? SpecialItem : PassItem);
        m_popupItems.AddRange(PopupOffers);
        m_popupItems.Add(m_items.Count - 1);
        for (int i = 0; i < m_items.Count; i++)
            if (!m_popupItems.Contains(i)) m_items[i].SetActive(false);
    }

    public void OnMoreClick()
    {
        SoundManager.Instance.PlaySound("button");
        for (int i = 0; i < m_items.Count; i++) m_items[i].SetActive(i < m_items.Count - 1);
        ApplyPassRule();
        ApplyRemoveAdsRule();
        if (Host.Settings.HasKey(BuySpecialKey)) HideSpecialOffer();
    }

    public void HideSpecial(object? _ = null) => HideSpecialOffer();

    /// <summary>The special offer shows its bought state.</summary>
    public void HideSpecialOffer()
    {
        var special = Item(SpecialItem);
        if (special == null) return;
        special.GetChild(0)?.SetActive(false);
        special.GetChild(1)?.SetActive(true);
    }

    /// <summary>A purchase result was continued: offers now owned go.</summary>
    public void BuyGoodSuccess(object? _ = null)
    {
        if (SaveDataManager.Instance.GetPassData().buyGoldPass) Item(PassItem)?.SetActive(false);
        ApplyRemoveAdsRule();
    }

    public void HideRewardAd() => ApplyRemoveAdsRule();

    /// <summary>The pass item: the premium pass's own offer, over this shop when this shop is a pop-up.</summary>
    public void ShowSolenPass()
    {
        SoundManager.Instance.PlaySound("button");
        if (!Host.Templates.Has(PassOfferPath))
        {
            Host.Log.Info($"Shop: \"{PassOfferPath}\" is not in the game yet; telling the player instead.");
            UITools.ShowToast(FuhuoLayer.NoPassToast);
            return;
        }
        var offer = Host.Templates.Instantiate(PassOfferPath, UiRoots.Top());
        if (offer == null || g_pageLayer) return;
        var ui = offer.GetComponent<BaseUI>();
        if (ui != null) ui.preObj = Node;
        Node.SetActive(false);
    }
}
