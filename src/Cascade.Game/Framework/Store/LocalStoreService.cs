using System.Globalization;
using Cascade.Engine;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Framework.Store;

/// <summary>
/// The in-app store on a desktop, where no real one exists. It sells the products the game gives it at their
/// dollar prices; a purchase opens a <see cref="PurchaseCard"/> that asks the player to confirm a test
/// purchase (no money is taken). How it answers is <see cref="ModeOverride"/> when set, else the stored
/// setting "debug_store_mode" ("ask", "succeed", "fail", "cancel", "unavailable", "complete_ungranted", or 0
/// to 5), read at each purchase. Like a platform store it keeps every completed purchase until the game says
/// it was granted ("/StorePurchases.json" in the data folder), and hands the unfinished ones back at the next
/// start. Calls are recorded under "store".
/// </summary>
public sealed class LocalStoreService : IStoreService
{
    public const string ModeKey = "debug_store_mode";
    public const string ServiceName = "store";
    public const string Currency = "USD";
    public const string UnfinishedFile = "/StorePurchases.json";

    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    private string? _warnedMode;

    public static LocalStoreService Instance => GameHost.Current.Services.Get<LocalStoreService>();

    public LocalStoreMode? ModeOverride { get; set; }
    /// <summary>The confirmation on screen, or null.</summary>
    public PurchaseCard? ShownCard { get; internal set; }
    public int PurchaseRequests { get; private set; }

    public LocalStoreMode Mode
    {
        get
        {
            if (ModeOverride is { } m) return m;
            var host = GameHost.Current;
            if (!host.Settings.HasKey(ModeKey)) return LocalStoreMode.Ask;
            var text = host.Settings.GetString(ModeKey).Trim().Trim('"').ToLowerInvariant();
            switch (text)
            {
                case "ask" or "0": return LocalStoreMode.Ask;
                case "succeed" or "1": return LocalStoreMode.Succeed;
                case "fail" or "2": return LocalStoreMode.Fail;
                case "cancel" or "3": return LocalStoreMode.Cancel;
                case "unavailable" or "4": return LocalStoreMode.Unavailable;
                case "complete_ungranted" or "5": return LocalStoreMode.CompleteUngranted;
            }
            if (_warnedMode != text)
            {
                _warnedMode = text;
                host.Log.Warning($"\"{ModeKey}\" is \"{text}\"; expected ask, succeed, fail, cancel, unavailable or complete_ungranted. The store asks.");
            }
            return LocalStoreMode.Ask;
        }
    }

    public void Initialize(IReadOnlyList<ProductDefinition> products, Action<StoreInitStatus> completed)
    {
        for (int i = 0; i < products.Count; i++)
        {
            var p = products[i];
            decimal price = float.IsFinite(p.Price) && p.Price > 0 ? Math.Round((decimal)p.Price, 2) : 0m;
            _products[p.Id] = new StoreProduct(p.Id, p.Title, PriceText(price), price, Currency);
        }
        Record("initialize", ("products", products.Count.ToString(CultureInfo.InvariantCulture)));
        bool available = Mode != LocalStoreMode.Unavailable;
        Later(() => completed(new StoreInitStatus(available, available ? "local test store" : "local test store switched off")));
    }

    public StoreProduct? GetProduct(string productId) => _products.TryGetValue(productId, out var p) ? p : null;

    public void Purchase(string productId, Action<PurchaseResult> completed)
    {
        PurchaseRequests++;
        Record("purchase", ("product", productId));
        var mode = Mode;
        var product = GetProduct(productId);
        if (mode == LocalStoreMode.Unavailable) Answer(productId, PurchaseOutcome.Unavailable, "The store is switched off.", completed);
        else if (product == null) Answer(productId, PurchaseOutcome.Failed, "The store does not sell this product.", completed);
        else if (ShownCard != null) Answer(productId, PurchaseOutcome.Failed, "Another purchase is waiting for an answer.", completed);
        else if (mode == LocalStoreMode.Succeed) Answer(productId, PurchaseOutcome.Success, "", completed);
        else if (mode == LocalStoreMode.CompleteUngranted) Later(() => Settle(productId, PurchaseOutcome.Success, "", null));
        else if (mode == LocalStoreMode.Fail) Answer(productId, PurchaseOutcome.Failed, "The test payment was declined.", completed);
        else if (mode == LocalStoreMode.Cancel) Answer(productId, PurchaseOutcome.Cancelled, "", completed);
        else
        {
            var card = PurchaseCard.Open(GameHost.Current, product);
            ShownCard = card;
            card.Answered += confirmed =>
            {
                ShownCard = null;
                Settle(productId, confirmed ? PurchaseOutcome.Success : PurchaseOutcome.Cancelled, "", completed);
            };
        }
    }

    public static string PriceText(decimal price) => "$" + price.ToString("0.00", CultureInfo.InvariantCulture);

    // A real store answers after the call returns, never inside it.
    private void Answer(string productId, PurchaseOutcome outcome, string message, Action<PurchaseResult> completed) =>
        Later(() => Settle(productId, outcome, message, completed));

    // A completed purchase is kept (on disk) before the game hears of it, so a game that closes before it has
    // granted it gets it again at the next start. Without a listener the game never hears of it.
    private void Settle(string productId, PurchaseOutcome outcome, string message, Action<PurchaseResult>? completed)
    {
        string transaction = "";
        if (outcome == PurchaseOutcome.Success)
        {
            transaction = "local-" + Guid.NewGuid().ToString("N");
            var unfinished = LoadUnfinished(out bool readable);
            unfinished.Add(new PurchaseResult(productId, outcome, transaction));
            // A file that could not be read may still hold purchases: it is left as it is, not written over.
            if (readable) SaveUnfinished(unfinished);
        }
        Record(outcome.ToString().ToLowerInvariant(), ("product", productId), ("transaction", transaction));
        completed?.Invoke(new PurchaseResult(productId, outcome, transaction, message));
    }

    public IReadOnlyList<PurchaseResult> UnfinishedPurchases() => LoadUnfinished(out _);

    public void FinishTransaction(string transactionId)
    {
        var unfinished = LoadUnfinished(out bool readable);
        if (!readable || unfinished.RemoveAll(p => p.TransactionId == transactionId) == 0) return;
        SaveUnfinished(unfinished);
        Record("finish", ("transaction", transactionId));
    }

    private static string UnfinishedPath => GameHost.Current.Data.PathFor(UnfinishedFile);

    // One line per purchase: product id, a tab, transaction id. A file that cannot be opened (locked, no
    // permission) counts as empty for now and says so; it is not readable, so nothing is written over it.
    private static List<PurchaseResult> LoadUnfinished(out bool readable)
    {
        var list = new List<PurchaseResult>();
        readable = true;
        string path = UnfinishedPath;
        if (!File.Exists(path)) return list;
        try
        {
            foreach (var line in File.ReadAllLines(path))
            {
                int tab = line.IndexOf('\t');
                if (tab <= 0 || tab == line.Length - 1) continue;
                list.Add(new PurchaseResult(line[..tab], PurchaseOutcome.Success, line[(tab + 1)..]));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            readable = false;
            list.Clear();
            GameHost.Current.Log.Warning($"Store: \"{path}\" could not be read ({e.Message}); it is kept for a later start.");
        }
        return list;
    }

    private static void SaveUnfinished(List<PurchaseResult> list)
    {
        var text = new System.Text.StringBuilder();
        foreach (var p in list) text.Append(p.ProductId).Append('\t').Append(p.TransactionId).Append('\n');
        try
        {
            GameHost.Current.Data.EnsureExists();
            Cascade.Engine.Storage.AtomicFile.WriteAllText(UnfinishedPath, text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameHost.Current.Log.Warning($"Store: the unfinished purchases could not be written ({e.Message}).");
        }
    }

    private static void Later(Action action) => GameHost.Current.Scheduler.After(0, action, unscaled: true);

    private static void Record(string name, params (string Key, string Value)[] parameters) =>
        ServiceRecorder.Instance.Record(ServiceName, name, parameters);
}
