using System.Globalization;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Store;
using Cascade.Game.Home.Offers;
using Cascade.Game.Home.Packs;

namespace Cascade.Game.Home.Shop;

/// <summary>
/// Purchases the store completed while the game was closing or crashing are granted when the home screen
/// next opens, each once, as the screen that sold them would have: a catalogue item or the remove-ads offer
/// through the purchase result, a circle pack step into the chain.
/// </summary>
public static class PurchaseRedelivery
{
    public const string CirclePackPrefix = "ciclepack_";

    public static int Run() => StoreManager.Instance.DeliverUnfinished(Grant);

    /// <summary>Grants <paramref name="productId"/>; false when the game sells no such product.</summary>
    public static bool Grant(string productId)
    {
        if (productId == StoreManager.RemoveAdsOffer)
        {
            PurchaseComplete.Open(RemoveAds.Bundle(), null);
            RemoveAds.EndOffer();
            return true;
        }
        if (productId.StartsWith(CirclePackPrefix, StringComparison.Ordinal)) return GrantCirclePackStep(productId);
        var shop = ShopConfigs.Load();
        for (int i = 0; shop != null && i < shop.configs.Length; i++)
        {
            var config = shop.configs[i];
            if (config == null || config.title != productId) continue;
            PurchaseComplete.Open(config, null);
            return true;
        }
        return false;
    }

    // The step paid for, and the chain moved past it; a step the chain has already passed is not granted again.
    private static bool GrantCirclePackStep(string productId)
    {
        if (!int.TryParse(productId.AsSpan(CirclePackPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return false;
        var steps = BookConfigs.Load(BookConfigs.CiclePack)?.list;
        if (steps == null || index < 0 || index >= steps.Count) return false;
        var progress = SaveDataManager.Instance.GetGameProgress();
        if (progress.cicle_pack_index > index) return true;
        progress.cicle_pack_index = index + 1;
        var list = steps[index]?.list;
        CicleFrame.ApplyRewards(list);
        Framework.EventCenter.Instance.Dispatch(Framework.EventNames.OnGetReward, new RewardConfig { title = productId, list = list == null ? null : new List<RewardStep>(list) });
        return true;
    }
}
