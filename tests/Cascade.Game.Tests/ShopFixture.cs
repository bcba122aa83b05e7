using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Store;
using Cascade.Game.Home.Shop;

namespace Cascade.Game.Tests;

/// <summary>The home screen with adverts started and the desktop store scripted, and the ways a player goes
/// through the shop: open it, scroll to an item and tap it, watch a video, answer the store.</summary>
public sealed class ShopFixture
{
    public readonly HomeFixture Home;
    public readonly List<RewardConfig> Rewards = new();

    /// <summary>The remove-ads offer opens on its own from level 16 only with <paramref name="removeAdsOffer"/>.</summary>
    public ShopFixture(int level = 5, LocalStoreMode store = LocalStoreMode.Succeed, string? dataDir = null, DateTime? now = null,
        Action<ShopFixture>? before = null, bool removeAdsOffer = false)
    {
        Home = new HomeFixture(level: level, dataDir: dataDir, now: now, removeAdsOffer: removeAdsOffer);
        // The books event's first period would open its own pop-up over the home screen.
        if (level >= GameConfig.Instance.OpenBooksLevel) Home.RunBooks();
        // Nor the pass's end of season, in the month it started, nor the weekly offers, in the week they started.
        SaveDataManager.Instance.GetPassData().startMonth = Home.Clock.Now.Month;
        Home.WeekAlreadyStarted();
        Store.ModeOverride = store;
        ServiceRecorder.Instance.WriteFile = false;
        var ads = LocalAdService.Instance;
        ads.ModeOverride = LocalAdMode.Ready;
        ads.LoadDelay = 0.2f;
        before?.Invoke(this);
        Home.Open();
        SDKManager.InitSDK();
        Home.Headless.StepSeconds(1f);
        EventCenter.Instance.AddListener(EventNames.OnGetReward, o => { if (o is RewardConfig c) Rewards.Add(c); });
    }

    public GameHost Host => Home.Host;
    public WalletData Wallet => Home.Wallet;
    public static LocalStoreService Store => LocalStoreService.Instance;

    public void Step(float seconds) => Home.Headless.StepSeconds(seconds);

    /// <summary>The coin button of the top bar: the shop pop-up.</summary>
    public ShopLayer OpenShop()
    {
        Home.Tap(Home.Control.m_coinBtn);
        Home.Headless.Step(2);
        return PopupShop() ?? throw new InvalidOperationException("the shop did not open");
    }

    public ShopLayer? PopupShop() => Find<ShopLayer>().Find(s => !s.m_isPage);
    public ShopLayer PageShop => Find<ShopLayer>().Find(s => s.m_isPage)!;
    public PurchaseComplete? Result => Find<PurchaseComplete>().FirstOrDefault();

    public List<T> Find<T>() where T : class
    {
        var list = new List<T>();
        Host.Scenes.ActiveScene.Root.GetComponentsInChildren(list, includeInactive: true);
        list.RemoveAll(c => c is Component { IsDestroyed: true } or Component { Node.IsDestroying: true });
        return list;
    }

    /// <summary>The item whose catalogue entry is <paramref name="title"/>.</summary>
    public static ShopItem Item(ShopLayer shop, string title) => shop.m_shopItems.Single(i => i.Title == title);

    /// <summary>Scrolls the list until the node is in view, then taps it.</summary>
    public void TapInList(ShopLayer shop, Node node)
    {
        shop.m_scrollRect!.ScrollTo(node);
        Home.Headless.Step(2);
        Home.Tap(node);
    }

    public void Buy(ShopLayer shop, string title)
    {
        TapInList(shop, Item(shop, title).m_buyBtn!.Node);
        Home.Headless.Step(2);
    }

    /// <summary>Presses a video button and watches the stand-in's advert to its end.</summary>
    public void WatchVideo(Node button)
    {
        Home.Tap(button);
        var card = LocalAdService.Instance.ShownCard;
        Assert.NotNull(card);
        Step(AdCard.Seconds + 0.1f);
        Home.Tap(card!.CloseButton.Node);
        Step(0.2f);
    }

    /// <summary>Texts of the toasts and tips on screen.</summary>
    public List<string> Messages()
    {
        var texts = new List<string>();
        var root = Home.Find("Canvas/UIRoot2");
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels);
        foreach (var l in labels) texts.Add(l.Text);
        return texts;
    }

    public static int Recorded(string service, string name) => ServiceRecorder.Instance.Find(service, name).Count;

    public static RewardConfig Catalogue(string title) => ShopConfigs.Load()!.Find(title)!;

    public static Vector2 At(Node node) => new(node.Position.X, node.Position.Y);
}
