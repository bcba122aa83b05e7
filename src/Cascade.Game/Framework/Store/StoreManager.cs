using System.Globalization;
using Cascade.Engine;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Framework.Store;

/// <summary>
/// The game's way to the in-app store: starts it once with every product the game sells (the shop's catalogue
/// and the offers), gives the buy buttons their price texts, and buys one product at a time. A purchase is
/// answered exactly once, on the main thread; a failure or a missing store is told to the player, and a
/// completed purchase is reported to analytics. What is granted is up to the screen that asked.
/// </summary>
public sealed class StoreManager : Singleton<StoreManager>
{
    public const string FailedToast = "Purchase failed. Please try again later!";
    public const string UnavailableToast = "The store is not available. Please try again later!";
    public const string PurchaseEvent = "purchase";

    /// <summary>The remove-ads offer of the home screen: its own product beside the shop's catalogue.</summary>
    public const string RemoveAdsOffer = "noadspack";

    /// <summary>The offers sold outside the shop's catalogue.</summary>
    public static readonly ProductDefinition[] Offers =
    {
        new(RemoveAdsOffer, "No Ads Pack", 2.99f),
    };

    private readonly GameHost _host = GameHost.Current;
    private readonly List<ProductDefinition> _products = new();
    private Action<PurchaseResult>? _pending;
    private string? _pendingProduct;
    private int _request;

    /// <summary>The store: one put in the host's services, else the desktop's stand-in.</summary>
    public static IStoreService Service => GameHost.Current.Services.Find<IStoreService>() ?? LocalStoreService.Instance;

    public bool Started { get; private set; }
    /// <summary>Null until the store has answered its start.</summary>
    public bool? Available { get; private set; }
    /// <summary>The product being bought, or null.</summary>
    public string? PendingProduct => _pendingProduct;
    public IReadOnlyList<ProductDefinition> Products => _products;

    /// <summary>Starts the store once; later calls do nothing.</summary>
    public void Init()
    {
        if (Started) return;
        Started = true;
        _products.Clear();
        var shop = ShopConfigs.Load();
        if (shop != null)
        {
            for (int i = 0; i < shop.configs.Length; i++)
            {
                var c = shop.configs[i];
                if (c == null || string.IsNullOrEmpty(c.title)) continue;
                _products.Add(new ProductDefinition(c.title, ProductNames.Of(c.title), c.price));
            }
        }
        _products.AddRange(Offers);
        StartService();
    }

    private void StartService(Action<bool>? then = null) => Service.Initialize(_products, status =>
    {
        Available = status.Available;
        _host.Log.Info("Store " + (status.Available ? "ready: " : "not available: ") + status.Description);
        then?.Invoke(status.Available);
    });

    /// <summary>What a buy button shows: the store's price, or the catalogue's dollar price until the store knows it.</summary>
    public string PriceText(string productId, float fallbackPrice)
    {
        Init();
        var product = Service.GetProduct(productId);
        if (product != null) return product.PriceText;
        decimal price = float.IsFinite(fallbackPrice) && fallbackPrice > 0 ? Math.Round((decimal)fallbackPrice, 2) : 0m;
        return LocalStoreService.PriceText(price);
    }

    /// <summary>Adds a product the game sells outside the catalogue (an offer's paid step), once, at its dollar price.</summary>
    public void Define(string productId, float price)
    {
        Init();
        for (int i = 0; i < _products.Count; i++)
            if (_products[i].Id == productId) return;
        var product = new ProductDefinition(productId, ProductNames.Of(productId), price);
        _products.Add(product);
        Service.Initialize(new[] { product }, _ => { });
    }

    /// <summary>
    /// Buys <paramref name="productId"/>; <paramref name="done"/> hears the result exactly once. False, and
    /// nothing is called, while another purchase is still waiting for its answer. While the game plays on a
    /// scratch copy of the save (a test play from the editor) the store is not asked and the answer is unavailable.
    /// </summary>
    public bool Buy(string productId, Action<PurchaseResult> done)
    {
        Init();
        if (_pending != null)
        {
            _host.Log.Info($"Store: \"{_pendingProduct}\" is still being bought; \"{productId}\" waits.");
            return false;
        }
        int request = ++_request;
        _pending = done;
        _pendingProduct = productId;
        if (Save.SaveDataManager.Instance.IsScratch)
        {
            // A test play runs on a scratch copy of the save: what a purchase grants would be thrown away with it.
            _host.Log.Info($"Store: \"{productId}\" is not bought during a test play.");
            _host.Scheduler.After(0, () => Answer(request, new PurchaseResult(productId, PurchaseOutcome.Unavailable, "", "Nothing is bought during a test play.")), unscaled: true);
            return true;
        }
        if (Available == false)
        {
            // It did not start before; it may have come back since.
            StartService(available =>
            {
                if (available) Purchase(request, productId);
                else Answer(request, new PurchaseResult(productId, PurchaseOutcome.Unavailable, "", "The store did not start."));
            });
            return true;
        }
        Purchase(request, productId);
        return true;
    }

    private void Purchase(int request, string productId)
    {
        _host.Log.Info($"Store: buying \"{productId}\".");
        Service.Purchase(productId, result => Answer(request, result));
    }

    private void Answer(int request, PurchaseResult result)
    {
        // A store that answers twice, or for an earlier request, is heard once.
        if (request != _request || _pending == null) return;
        var callback = _pending;
        _pending = null;
        _pendingProduct = null;
        Finish(result, callback);
    }

    private void Finish(PurchaseResult result, Action<PurchaseResult> done)
    {
        switch (result.Outcome)
        {
            case PurchaseOutcome.Success:
                _host.Log.Info($"Store: bought \"{result.ProductId}\" ({result.TransactionId}).");
                Report(result.ProductId);
                done(result);
                Finished(result);
                return;
            case PurchaseOutcome.Cancelled:
                _host.Log.Info($"Store: \"{result.ProductId}\" was not bought (cancelled).");
                break;
            default:
                _host.Log.Warning($"Store: \"{result.ProductId}\" was not bought ({result.Outcome}): {result.Message}");
                UITools.ShowToast(result.Outcome == PurchaseOutcome.Unavailable ? UnavailableToast : FailedToast);
                break;
        }
        done(result);
    }

    // The screen that asked has granted the purchase: once that is on disk the store may forget it.
    private void Finished(PurchaseResult result)
    {
        Save.SaveDataManager.Instance.Flush();
        if (!string.IsNullOrEmpty(result.TransactionId)) Service.FinishTransaction(result.TransactionId);
    }

    /// <summary>
    /// Purchases the store completed in an earlier run that were never granted (the game closed or crashed
    /// first) are granted now, each once, by <paramref name="grant"/> (false: the game does not know the
    /// product; the store keeps it for a later start). Returns how many were granted.
    /// </summary>
    public int DeliverUnfinished(Func<string, bool> grant)
    {
        var unfinished = Service.UnfinishedPurchases();
        if (unfinished.Count == 0) return 0;
        Init();
        int granted = 0;
        for (int i = 0; i < unfinished.Count; i++)
        {
            var p = unfinished[i];
            if (!grant(p.ProductId))
            {
                _host.Log.Warning($"Store: \"{p.ProductId}\" ({p.TransactionId}) was bought but the game does not know it; kept for later.");
                continue;
            }
            _host.Log.Info($"Store: \"{p.ProductId}\" ({p.TransactionId}) was bought before the game closed; granted now.");
            granted++;
            Finished(p);
        }
        return granted;
    }

    private void Report(string productId)
    {
        float price = 0f;
        for (int i = 0; i < _products.Count; i++)
            if (_products[i].Id == productId) price = _products[i].Price;
        var product = Service.GetProduct(productId);
        if (product != null) price = (float)product.Price;
        AnalyticsManager.Revenue(price);
        FirebaseSdk.FirebaseEvent(PurchaseEvent, "product", productId);
        _host.Log.Info("Store: revenue " + price.ToString("0.00", CultureInfo.InvariantCulture));
    }
}
