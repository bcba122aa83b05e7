using Cascade.Game.Framework.Save;

namespace Cascade.Game.Framework.Ads;

internal static class AdsRemoved
{
    /// <summary>The player bought the remove-ads offer: no interstitial loads or shows.</summary>
    public static bool IsSet => SaveDataManager.Instance.GetWallet().removeAds;
}
