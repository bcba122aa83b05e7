using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Store;

namespace Cascade.Game.Home.Shop;

// Buying a catalogue item: the store asks, and a completed purchase goes to the purchase result, which grants
// it. The pop-up shop gives way to the result; the page shop stays and the tab bar goes home.
public sealed partial class ShopLayer
{
    public const float HideRewardAdDelay = 0.1f;
    public const int HomePage = 2;

    /// <summary>An item's buy button.</summary>
    public void OnBuyItem(ShopItem item)
    {
        SoundManager.Instance.PlaySound("button");
        var config = item.m_config;
        if (config == null)
        {
            Host.Log.Warning("Shop: this item has no catalogue entry; nothing to buy.");
            return;
        }
        StoreManager.Instance.Buy(config.title, result =>
        {
            if (result.Outcome == PurchaseOutcome.Success) OnPurchased(config);
        });
    }

    /// <summary>The purchase of <paramref name="config"/> has completed: it is granted through the result pop-up.</summary>
    public void OnPurchased(RewardConfig config)
    {
        // Paid is paid: a shop that went while the store was answering still hands the purchase over.
        if (IsDestroyed || Node.IsDestroying)
        {
            PurchaseComplete.Open(config, null);
            return;
        }
        if (!m_isPage)
        {
            PurchaseComplete.Open(config, preObj);
            isClosing = true;
            Node.Destroy();
            return;
        }
        PurchaseComplete.Open(config, null);
        EventCenter.Instance.Dispatch(EventNames.RefreshBtn, HomePage);
        Invoke(nameof(HideRewardAd), HideRewardAdDelay, HideRewardAd);
    }
}
