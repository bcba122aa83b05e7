/*
 * Follows purchases from StoreManager to a store service and back, with the local store in its
 * scripted modes, with a service set on the host, and across restarts. Game starts a host with one
 * mode, and Buy gathers the answers in _results, which are read after stepping because the store
 * answers later than the call. The restart tests open one ShopFixture after another on the same
 * data directory and shut each down before the next, so only what was saved carries over. They
 * check that a purchase paid for but not granted is granted on a later start, and only once.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Input;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Store;

namespace Cascade.Game.Tests;

public class StoreTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty. It is
    /// kept when a test builds a second host, which is why such a test reads the last entry.
    /// </summary>
    private readonly List<PurchaseResult> _results = new();

    private HeadlessHost Game(LocalStoreMode mode)
    {
        var h = new HeadlessHost(540, 960, new HostOptions { Seed = 1, RethrowExceptions = true, LogToConsole = false });
        GameServices.Install(h.Host);
        ServiceRecorder.Instance.WriteFile = false;
        // The mode must be set before Init, since it also decides whether the store starts: under
        // Unavailable the manager reports that no store is available. The step after Init gives
        // the start time to complete.
        LocalStoreService.Instance.ModeOverride = mode;
        StoreManager.Instance.Init();
        h.Step();
        return h;
    }

    /// <summary>
    /// The returned value says only whether the request was taken; the outcome arrives later in
    /// _results.
    /// </summary>
    private bool Buy(string product = "coins_1000") => StoreManager.Instance.Buy(product, _results.Add);

    /// <summary>
    /// Gathers the text of every label in the active scene, toasts among them, so callers have to
    /// look for an exact message and not count entries.
    /// </summary>
    private static List<string> Toasts(HeadlessHost h)
    {
        var labels = new List<Label>();
        h.Host.Scenes.ActiveScene.Root.GetComponentsInChildren(labels);
        return labels.ConvertAll(l => l.Text);
    }

    [Theory]
    [InlineData(LocalStoreMode.Succeed, PurchaseOutcome.Success, null)]
    [InlineData(LocalStoreMode.Fail, PurchaseOutcome.Failed, StoreManager.FailedToast)]
    [InlineData(LocalStoreMode.Cancel, PurchaseOutcome.Cancelled, null)]
    [InlineData(LocalStoreMode.Unavailable, PurchaseOutcome.Unavailable, StoreManager.UnavailableToast)]
    public void A_scripted_store_answers_once_after_the_call_and_only_failures_are_told(LocalStoreMode mode, PurchaseOutcome outcome, string? toast)
    {
        var h = Game(mode);
        // The request is accepted in all four modes, even Unavailable, which is reported through
        // the callback like the other outcomes.
        Assert.True(Buy());
        Assert.Empty(_results);   // never inside the call
        h.Step(3);
        var result = Assert.Single(_results);
        Assert.Equal(("coins_1000", outcome), (result.ProductId, result.Outcome));
        // A transaction id comes with a success and is empty for every other outcome.
        Assert.Equal(outcome == PurchaseOutcome.Success, result.TransactionId.Length > 0);
        var toasts = Toasts(h);
        // Looks for either message, so the rows without a toast prove that neither is shown; the
        // next line then checks that it is the right one.
        Assert.Equal(toast != null, toasts.Contains(StoreManager.FailedToast) || toasts.Contains(StoreManager.UnavailableToast));
        if (toast != null) Assert.Contains(toast, toasts);
        // Only money taken is revenue.
        Assert.Equal(outcome == PurchaseOutcome.Success ? 1 : 0, ServiceRecorder.Instance.Find(AttributionService.Name, "revenue").Count);
        // The pending product has to be cleared after each outcome, because a purchase is refused
        // while another is waiting.
        Assert.Null(StoreManager.Instance.PendingProduct);
    }

    [Fact]
    public void The_test_store_asks_the_player_and_buy_cancel_and_Esc_answer_it()
    {
        var h = Game(LocalStoreMode.Ask);
        var store = LocalStoreService.Instance;
        // The second argument is 0, so the $1.99 must come from the store's own product and not
        // from the caller's price.
        Assert.Equal("$1.99", StoreManager.Instance.PriceText("coins_1000", 0f));

        Buy();
        h.Step();
        var card = store.ShownCard!;
        Assert.Equal("1,000 Coins\n$1.99", card.Detail.Text);
        // A second purchase while the first waits is refused, and nothing is called back for it.
        Assert.False(Buy("bigpack"));
        h.Tap(new Vector2(card.BuyButton.Node.Position.X, card.BuyButton.Node.Position.Y));
        h.Step(2);
        Assert.Null(store.ShownCard);
        // Assert.Single also proves that the refused bigpack request left no answer behind.
        Assert.Equal(PurchaseOutcome.Success, Assert.Single(_results).Outcome);

        Buy("bigpack");
        h.Step();
        card = store.ShownCard!;
        h.Tap(new Vector2(card.CancelButton.Node.Position.X, card.CancelButton.Node.Position.Y));
        h.Step(2);
        Buy("bigpack");
        h.Step();
        h.PressKey(Key.Escape);
        h.Step(2);
        // Four requests give three answers: the buy, the cancel button and Escape. The refused one
        // adds nothing.
        Assert.Equal(new[] { PurchaseOutcome.Success, PurchaseOutcome.Cancelled, PurchaseOutcome.Cancelled }, _results.ConvertAll(r => r.Outcome));
        Assert.Null(store.ShownCard);
    }

    [Fact]
    public void An_unknown_product_fails_and_a_store_that_did_not_start_is_started_again_at_each_press()
    {
        var h = Game(LocalStoreMode.Succeed);
        Buy("no_such_thing");
        h.Step(2);
        Assert.Equal(PurchaseOutcome.Failed, Assert.Single(_results).Outcome);

        // A second host takes over from the first, while _results still holds the failure from
        // above.
        var g = Game(LocalStoreMode.Unavailable);
        Assert.False(StoreManager.Instance.Available);
        Buy();
        g.Step(3);
        Assert.Equal(PurchaseOutcome.Unavailable, _results[^1].Outcome);
        // Only the mode changes and Init is not called again, so the next Buy itself has to start
        // the store before it can succeed.
        LocalStoreService.Instance.ModeOverride = LocalStoreMode.Succeed;
        Buy();
        g.Step(3);
        Assert.True(StoreManager.Instance.Available);
        Assert.Equal(PurchaseOutcome.Success, _results[^1].Outcome);
    }

    /// <summary>A store that answers every purchase twice, as a careless platform bridge might.</summary>
    private sealed class EchoStore : IStoreService
    {
        public readonly List<string> Bought = new();

        /// <summary>
        /// Reports a successful start inside the call, unlike the purchases below, whose answers
        /// are posted for later.
        /// </summary>
        public void Initialize(IReadOnlyList<ProductDefinition> products, Action<StoreInitStatus> completed) =>
            completed(new StoreInitStatus(true, "echo"));

        public StoreProduct? GetProduct(string productId) => new(productId, productId, "9,99 €", 9.99m, "EUR");

        public void Purchase(string productId, Action<PurchaseResult> completed)
        {
            Bought.Add(productId);
            var host = GameHost.Current;
            // Both answers carry the same product and transaction id and run after Purchase has
            // returned, so the second reaches a manager that has already dealt with the first.
            host.MainThread.Post(() => completed(new PurchaseResult(productId, PurchaseOutcome.Success, "t1")));
            host.MainThread.Post(() => completed(new PurchaseResult(productId, PurchaseOutcome.Success, "t1")));
        }
    }

    [Fact]
    public void A_store_in_the_hosts_services_is_used_its_prices_shown_and_a_doubled_answer_heard_once()
    {
        var h = new HeadlessHost(540, 960, new HostOptions { Seed = 1, RethrowExceptions = true, LogToConsole = false });
        GameServices.Install(h.Host);
        ServiceRecorder.Instance.WriteFile = false;
        var echo = new EchoStore();
        // Set before StoreManager is first used, so that the manager picks this service and not
        // the local store.
        h.Host.Services.Set<IStoreService>(echo);
        // The store's text is shown exactly as given, with its comma and euro sign, and the 19.99
        // passed by the caller is not used.
        Assert.Equal("9,99 €", StoreManager.Instance.PriceText("megapack", 19.99f));
        Buy("megapack");
        h.Step(3);
        Assert.Single(_results);
        Assert.Equal(new[] { "megapack" }, echo.Bought);
        Assert.Equal(0, LocalStoreService.Instance.PurchaseRequests);
    }

    [Theory]
    [InlineData(LocalStoreMode.Succeed, true)]
    [InlineData(LocalStoreMode.Cancel, false)]
    public void A_circle_pack_step_is_its_own_product_bought_through_the_game_store(LocalStoreMode mode, bool bought)
    {
        var f = PackFixture.HomeAt(25, PackFixture.Sunday).WeekAlreadyStarted().Open();
        ServiceRecorder.Instance.WriteFile = false;
        LocalStoreService.Instance.ModeOverride = mode;
        // Step 2 is made the current one; its button is in m_frames[2] and its product is
        // ciclepack_2, so the index links all three.
        PackFixture.Progress.cicle_pack_index = 2;
        var pack = PackFixture.OpenPack(f);
        int coins = f.Wallet.coin;
        f.Tap(pack.m_frames[2].payBtn);
        f.Headless.Step(3);
        Assert.Equal("$0.99", LocalStoreService.Instance.GetProduct("ciclepack_2")!.PriceText);
        // Only a success pays out: 500 coins, the index going from 2 to 3, and the
        // purchase-complete window. A cancel leaves all of them as they were.
        Assert.Equal(bought ? coins + 500 : coins, f.Wallet.coin);
        Assert.Equal(bought ? 3 : 2, PackFixture.Progress.cicle_pack_index);
        Assert.Equal(bought, f.Find("Canvas/UIRoot").GetComponentInChildren<Home.Shop.PurchaseComplete>() != null);
    }
    [Fact]
    public void A_purchase_the_store_completed_while_the_game_closed_is_granted_once_on_the_next_start()
    {
        var dir = SaveTestKit.TempDir();
        var f = new ShopFixture(dataDir: dir);
        // Without an override the mode comes from the host's settings, which the next line fills.
        LocalStoreService.Instance.ModeOverride = null;
        f.Host.Settings.SetString(LocalStoreService.ModeKey, "complete_ungranted");
        int coins = f.Wallet.coin;
        var shop = f.OpenShop();
        f.TapInList(shop, shop.m_moreBtn!.Node);
        f.Buy(shop, "coins_1000");
        f.Step(0.5f);
        // The store has taken the purchase, but the shop has heard nothing: no result, no coins,
        // and one record waiting on disk for the next start.
        Assert.Null(f.Result);
        Assert.Equal(coins, f.Wallet.coin);
        Assert.Single(LocalStoreService.Instance.UnfinishedPurchases());
        f.Host.Shutdown();

        var g = new ShopFixture(dataDir: dir);
        // The grant happens while the fixture starts, before the test does anything, and it also
        // shows the result window and clears the record.
        Assert.Equal(coins + 1000, g.Wallet.coin);
        Assert.NotNull(g.Result);
        Assert.Empty(LocalStoreService.Instance.UnfinishedPurchases());
        g.Host.Shutdown();

        var h = new ShopFixture(dataDir: dir);
        // The third start finds no record, so the total stays at one grant of 1000 and no result
        // window opens.
        Assert.Equal(coins + 1000, h.Wallet.coin);
        Assert.Null(h.Result);
    }

    [Fact]
    public void A_purchase_record_that_cannot_be_opened_is_not_written_over_and_is_granted_once_it_can()
    {
        var dir = SaveTestKit.TempDir();
        var f = new ShopFixture(dataDir: dir);
        LocalStoreService.Instance.ModeOverride = LocalStoreMode.CompleteUngranted;
        int coins = f.Wallet.coin;
        // This mode records the purchase without answering, so the callback is not expected to
        // run; it throws so that a call could not pass for a grant.
        StoreManager.Instance.Buy("coins_1000", _ => throw new InvalidOperationException("the game closed before hearing it"));
        f.Step(0.2f);
        string record = f.Host.Data.PathFor(LocalStoreService.UnfinishedFile);
        f.Host.Shutdown();

        // Another program holds the record while the game starts and sells something else.
        using (new FileStream(record, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var g = new ShopFixture(dataDir: dir);
            // The record cannot be read while the stream holds it, so the start goes on without
            // granting the earlier purchase.
            Assert.Equal(coins, g.Wallet.coin);
            var shop = g.OpenShop();
            g.TapInList(shop, shop.m_moreBtn!.Node);
            g.Buy(shop, "coins_1000");
            g.Step(0.2f);
            Assert.Equal(coins + 1000, g.Wallet.coin);
            // Shut down while the file is still held, so this run has no chance to replace the
            // record at any point.
            g.Host.Shutdown();
        }

        var h = new ShopFixture(dataDir: dir);
        // 2000 is the 1000 sold and saved while the record was held plus the 1000 from the record,
        // which can now be opened.
        Assert.Equal(coins + 2000, h.Wallet.coin);
        Assert.Empty(LocalStoreService.Instance.UnfinishedPurchases());
    }

    [Theory]
    [InlineData("noadspack")]
    [InlineData("ciclepack_2")]
    public void Offers_bought_before_a_close_are_granted_as_their_screens_would(string product)
    {
        var dir = SaveTestKit.TempDir();
        var f = new ShopFixture(level: 30, dataDir: dir);
        LocalStoreService.Instance.ModeOverride = LocalStoreMode.CompleteUngranted;
        SaveDataManager.Instance.GetGameProgress().cicle_pack_index = 2; // the pack's first paid step is current
        int coins = f.Wallet.coin;
        // An unknown product fails, so the offer is defined before it is bought. The second start
        // does not define it again and must grant it all the same.
        StoreManager.Instance.Define(product, 1.99f);
        StoreManager.Instance.Buy(product, _ => throw new InvalidOperationException("the game closed before hearing it"));
        f.Step(0.2f);
        f.Host.Shutdown();

        var g = new ShopFixture(level: 30, dataDir: dir);
        Assert.Empty(LocalStoreService.Instance.UnfinishedPurchases());
        if (product == "noadspack")
        {
            Assert.True(g.Wallet.removeAds);
            Assert.Equal(0, Framework.Video.VideoDataManager.Instance.GetVideoData().noAdsPackData!.continueTime);
        }
        else
        {
            // The same result as buying the step on its own screen: the index moves from 2 to 3
            // and 500 coins are added.
            Assert.Equal(3, SaveDataManager.Instance.GetGameProgress().cicle_pack_index);
            Assert.Equal(coins + 500, g.Wallet.coin);
        }
    }

    [Fact]
    public void A_circle_pack_step_bought_before_a_close_counts_in_its_own_week_when_the_next_start_is_a_new_one()
    {
        var dir = SaveTestKit.TempDir();
        var f = new ShopFixture(level: 30, dataDir: dir);
        LocalStoreService.Instance.ModeOverride = LocalStoreMode.CompleteUngranted;
        SaveDataManager.Instance.GetGameProgress().cicle_pack_index = 2;
        int coins = f.Wallet.coin;
        StoreManager.Instance.Define("ciclepack_2", 1.99f);
        StoreManager.Instance.Buy("ciclepack_2", _ => throw new InvalidOperationException("the game closed before hearing it"));
        f.Step(0.2f);
        // Taken from the first run's clock before it shuts down, to be written into the progress
        // of the next run.
        var lastWeek = Home.Packs.WeeklyReset.WeekStart(f.Home.Clock.Now);
        f.Host.Shutdown();

        // Started again a week later: the step is paid, and the new week's chain still starts at its first step.
        var g = new ShopFixture(level: 30, dataDir: dir, now: HomeFixture.Wednesday.AddDays(7), before: s =>
        {
            // Dates the saved chain to last week by both its start date and its week number, so
            // that a start seven days later counts as a new week.
            var progress = SaveDataManager.Instance.GetGameProgress();
            progress.cicle_pack_start_date = lastWeek;
            progress.cicle_pack_start_day = Framework.Ui.UITools.WeekOfYear(lastWeek);
        });
        Assert.Equal(coins + 500, g.Wallet.coin);
        // 0 and not 3: the coins are paid, but the step belongs to the old chain and does not move
        // the new week's chain forward.
        Assert.Equal(0, SaveDataManager.Instance.GetGameProgress().cicle_pack_index);
        Assert.Empty(LocalStoreService.Instance.UnfinishedPurchases());
    }

    [Fact]
    public void A_purchase_granted_in_its_own_run_leaves_nothing_for_the_next_start()
    {
        var f = new ShopFixture();
        var shop = f.OpenShop();
        f.TapInList(shop, shop.m_moreBtn!.Node);
        f.Buy(shop, "coins_1000");
        f.Step(0.2f);
        Assert.NotNull(f.Result);
        Assert.Empty(LocalStoreService.Instance.UnfinishedPurchases());
        // The purchase is finished with the store once, in the run that granted it, which is why
        // no record remains.
        Assert.Equal(1, ShopFixture.Recorded(LocalStoreService.ServiceName, "finish"));
    }
}
