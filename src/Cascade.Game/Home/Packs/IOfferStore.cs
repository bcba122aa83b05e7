namespace Cascade.Game.Home.Packs;

/// <summary>
/// The store paid offers buy through. The game's store puts itself in the host's services
/// (<c>host.Services.Set&lt;IOfferStore&gt;(store)</c>); with none there, nothing can be bought.
/// </summary>
public interface IOfferStore
{
    /// <summary>Starts buying <paramref name="productId"/> at <paramref name="price"/>. <paramref name="done"/> runs
    /// once, on the main thread: true when the purchase completed, false when it failed or was cancelled.</summary>
    void Buy(string productId, float price, Action<bool> done);
}
