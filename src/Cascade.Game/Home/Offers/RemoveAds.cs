using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Store;
using Cascade.Game.Framework.Video;
using Cascade.Game.Home.Shop;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Offers;

/// <summary>
/// The one-hour remove-ads offer ("UI/pack/RemoveAds"): no more adverts and half an hour of unlimited rocket,
/// TNT and light ball, for one purchase. A completed purchase goes to the purchase result, which grants it,
/// and ends the offer for good.
/// </summary>
public sealed class RemoveAds : BaseUI
{
    public const string Path = "UI/pack/RemoveAds";
    public const int BoosterMinutes = 30;

    public Button? m_closeBtn;
    public Button? m_payBtn;
    public Label? m_priceText;

    /// <summary>What the offer gives.</summary>
    public static RewardConfig Bundle() => new()
    {
        title = StoreManager.RemoveAdsOffer,
        isRemoveAd = true,
        list = new List<RewardStep>
        {
            new(RewardType.Rocket, -BoosterMinutes), new(RewardType.TNT, -BoosterMinutes), new(RewardType.Lightball, -BoosterMinutes),
        },
    };

    protected override void Start()
    {
        ShopLayer.g_pageLayer = false;
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_payBtn, OnPay);
        if (m_priceText != null) m_priceText.Text = StoreManager.Instance.PriceText(StoreManager.RemoveAdsOffer, 2.99f);
    }

    protected override void OnDestroy() => ShopLayer.g_pageLayer = true;

    public void OnPay()
    {
        SoundManager.Instance.PlaySound("button");
        StoreManager.Instance.Buy(StoreManager.RemoveAdsOffer, result =>
        {
            if (result.Outcome == PurchaseOutcome.Success) BuyGoods();
        });
    }

    /// <summary>The purchase has completed.</summary>
    public void BuyGoods()
    {
        PurchaseComplete.Open(Bundle(), IsDestroyed ? null : preObj);
        PopupQueue.Instance.Clear();
        isClosing = true;
        if (!IsDestroyed) Node.Destroy();
        EndOffer();
    }

    /// <summary>The offer is over once bought.</summary>
    public static void EndOffer()
    {
        var data = VideoDataManager.Instance.GetVideoData();
        var offer = data.noAdsPackData ??= new VideoStep();
        offer.dateTime = Cascade.Engine.GameHost.Current.WallClock.Now;
        offer.continueTime = 0;
        VideoDataManager.Instance.Save();
    }
}
