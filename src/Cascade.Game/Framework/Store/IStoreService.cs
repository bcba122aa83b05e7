namespace Cascade.Game.Framework.Store;

/// <summary>
/// What the game needs of an in-app store: start it with the products the game sells, read a product's price
/// as the store shows it, and buy one. Every completion arrives once, on the main thread, after the call that
/// asked for it has returned.
/// </summary>
public interface IStoreService
{
    void Initialize(IReadOnlyList<ProductDefinition> products, Action<StoreInitStatus> completed);
    /// <summary>The product as the store sells it, or null when the store does not know it (yet).</summary>
    StoreProduct? GetProduct(string productId);
    void Purchase(string productId, Action<PurchaseResult> completed);

    /// <summary>Purchases the store completed that the game has not yet told it were granted (the game closed or
    /// crashed before), as platform stores deliver them again at the next start.</summary>
    IReadOnlyList<PurchaseResult> UnfinishedPurchases() => Array.Empty<PurchaseResult>();

    /// <summary>The game has granted and saved the purchase: the store forgets the transaction.</summary>
    void FinishTransaction(string transactionId) { }
}

/// <summary>A product the game sells: its id, the name players see and its price in US dollars, for a store
/// that has none of its own.</summary>
public sealed record ProductDefinition(string Id, string Title, float Price);

/// <summary>A product as the store offers it: <see cref="PriceText"/> is what the buy button shows.</summary>
public sealed record StoreProduct(string Id, string Title, string PriceText, decimal Price, string Currency);

public enum PurchaseOutcome
{
    /// <summary>Paid: the game grants the product.</summary>
    Success,
    /// <summary>The store refused or the payment failed; nothing was paid.</summary>
    Failed,
    /// <summary>The player backed out; nothing was paid.</summary>
    Cancelled,
    /// <summary>No store to buy from (offline, not signed in); nothing was paid.</summary>
    Unavailable,
}

public sealed record PurchaseResult(string ProductId, PurchaseOutcome Outcome, string TransactionId = "", string Message = "");

public sealed record StoreInitStatus(bool Available, string Description);
