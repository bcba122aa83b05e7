using Cascade.Engine;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// How an offer's paid step is bought: through the store when the game has one; otherwise the shop opens in the
/// offer's place, or, in a build without the shop, the player is told. Nothing is granted here: the caller
/// grants in its completion action, which runs only for a completed purchase and only once.
/// </summary>
public static class OfferPurchase
{
    public const string ShopPath = BaseUI.ShopPath;
    public const string NoStoreToast = "Purchases are coming soon!";

    /// <summary>True when a purchase was started.</summary>
    public static bool Buy(BaseUI? from, string productId, float price, Action onCompleted, Action? onEnded = null)
    {
        var host = GameHost.Current;
        var store = host.Services.Find<IOfferStore>();
        if (store == null)
        {
            if (from?.OpenInPlace(ShopPath) == null)
            {
                host.Log.Info($"Offer: no store to buy \"{productId}\" and no \"{ShopPath}\"; telling the player.");
                UITools.ShowToast(NoStoreToast);
            }
            return false;
        }
        bool answered = false;
        store.Buy(productId, price, ok =>
        {
            // A store that answers twice must not grant twice.
            if (answered) return;
            answered = true;
            if (ok) onCompleted();
            else host.Log.Info($"Offer: buying \"{productId}\" did not complete; nothing granted.");
            onEnded?.Invoke();
        });
        return true;
    }
}
