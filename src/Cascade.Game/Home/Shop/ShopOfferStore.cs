using Cascade.Engine;
using Cascade.Game.Framework.Store;
using Cascade.Game.Home.Packs;

namespace Cascade.Game.Home.Shop;

/// <summary>The offers' paid steps are bought through the game's store, each step its own product.</summary>
public sealed class ShopOfferStore : IOfferStore
{
    public static void Install(GameHost host) => host.Services.Set<IOfferStore>(new ShopOfferStore());

    public void Buy(string productId, float price, Action<bool> done)
    {
        var store = StoreManager.Instance;
        store.Define(productId, price);
        // Another purchase still waiting: this one did not start.
        if (!store.Buy(productId, result => done(result.Outcome == PurchaseOutcome.Success))) done(false);
    }
}
