/*
 * Plays the shop as a player would and checks what each step leaves in the wallet, the saved data
 * and the scene. A test builds a ShopFixture, which opens the home screen with its page shop, then
 * usually opens the pop-up shop, buys through the scripted store and reads the PurchaseComplete
 * result. The bundle is credited when that result opens; its continue button only hands the reward
 * on for display or returns to the pop-up named in preObj. State that has to be there when the
 * home screen opens goes into the fixture's before callback. Save data, store, events and
 * g_pageLayer are reached through statics, so a second fixture in one test is built only once the
 * first is finished with.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Store;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;
using Cascade.Game.Home.Lives;
using Cascade.Game.Home.Shop;
using Cascade.Game.LevelFlow.Revive;

namespace Cascade.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// Gives positions in m_items, which also holds rows that are not for sale, so these numbers
    /// are not indexes into m_shopItems. ActiveSelf reads a row's own flag, so a hidden parent does
    /// not change the answer.
    /// </summary>
    private static int[] Shown(ShopLayer shop) =>
        Enumerable.Range(0, shop.m_items.Count).Where(i => shop.m_items[i].ActiveSelf).ToArray();

    private static int[] Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    /// <summary>
    /// Row 12 is the "more" button, shown first and gone once pressed. Row 0 is missing at level 5
    /// and when the pass is owned; at level 25 without the pass it takes the place of row 3 in the
    /// short list. In the last case both 0 and 2 are missing from the full list, as the pass is
    /// owned and adverts are removed.
    /// </summary>
    [Theory]
    // level, premium pass owned, adverts removed -> items of the pop-up, items after "more"
    [InlineData(5, false, false, new[] { 3, 4, 9, 10, 12 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(25, false, false, new[] { 0, 4, 9, 10, 12 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(25, true, true, new[] { 3, 4, 9, 10, 12 }, new[] { 1, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    public void The_pop_up_shows_a_few_offers_until_more_and_hides_what_is_owned_or_not_open_yet(int level, bool pass, bool noAds,
        int[] popup, int[] more)
    {
        // Ownership is set in before because that runs ahead of Home.Open, so the page shop
        // compared further down starts from the same state as the pop-up.
        var f = new ShopFixture(level: level, before: s =>
        {
            SaveDataManager.Instance.GetPassData().buyGoldPass = pass;
            s.Wallet.removeAds = noAds;
        });
        var shop = f.OpenShop();
        // The static flag tells which kind of shop is in front: false while the pop-up is open,
        // and true again once it has closed and the page shop is left.
        Assert.False(ShopLayer.g_pageLayer);
        Assert.Equal(popup, Shown(shop));
        f.TapInList(shop, shop.m_moreBtn!.Node);
        f.Step(0.1f);
        Assert.Equal(more, Shown(shop));

        // The page has everything but "more", room for the tab bar, and the same rules.
        var page = f.PageShop;
        Assert.Equal(more, Shown(page));
        Assert.Equal(ShopLayer.PageBottomInset, page.m_scrollRect!.Content!.GetComponent<VerticalLayout>()!.Padding.Bottom);

        shop.OnCloseEvent();
        f.Home.Headless.Step(2);
        Assert.True(ShopLayer.g_pageLayer);
    }

    [Fact]
    public void Items_are_the_catalogues_entries_with_their_prices_in_a_fixed_order_and_extras_before_more()
    {
        var f = new ShopFixture();
        var shop = f.OpenShop();
        var catalogue = ShopConfigs.Load()!;
        Assert.Equal(catalogue.configs.Length, shop.m_shopItems.Count);
        foreach (var item in shop.m_shopItems)
        {
            // Same, not Equal: each Load has to hand out the same RewardConfig objects, and the
            // item keeps that object rather than a copy.
            Assert.Same(catalogue.Find(item.Title), item.m_config);
            Assert.Equal(LocalStoreService.PriceText((decimal)item.m_config!.price), item.m_priceText!.Text);
        }
        // Layout entries without a title are skipped, as no catalogue item belongs to them. The
        // special offer sits one level deeper: its row is a holder whose child 0 is the item and
        // child 1 is what shows once it has been bought.
        for (int i = 0; i < ShopTemplates.Layout.Length; i++)
            if (ShopTemplates.Layout[i] is { Length: > 0 } title)
                Assert.Same(ShopFixture.Item(shop, title).Node, i == ShopLayer.SpecialItem ? shop.m_items[i].GetChild(0) : shop.m_items[i]);

        // A catalogue that lost an entry and gained one: the lost one is shown but not sold, the new one sold.
        var changed = new ShopConfigs
        {
            configs = catalogue.configs.Where(c => c.title != "bigpack")
                .Append(new RewardConfig { title = "gem_box", coin = 50, price = 0.99f }).ToArray(),
        };
        // The lost "bigpack" keeps its row at 9, without a ShopItem, so the fixed row numbers stay
        // valid. The unknown "gem_box" goes in after the laid-out rows, at 12, and pushes "more"
        // to 13, which makes 14 rows.
        var other = ShopTemplates.Build(GlobalData.uiRoot!, isPage: false, changed);
        f.Home.Headless.Step(2);
        Assert.True(f.Home.Logged("the catalogue has no \"bigpack\""));
        Assert.Equal(14, other.m_items.Count);
        Assert.Null(other.m_items[9].GetComponent<ShopItem>());
        Assert.Equal("gem_box", other.m_items[12].GetComponent<ShopItem>()!.Title);
        Assert.Equal("$0.99", other.m_items[12].GetComponent<ShopItem>()!.m_priceText!.Text);
        other.Node.Destroy();

        // No catalogue at all: the video and "more" still work.
        var bare = ShopTemplates.Build(GlobalData.uiRoot!, isPage: false, null);
        // With a null catalogue the row count is still the layout plus "more", so code that
        // addresses rows by number keeps working although nothing is for sale.
        f.Home.Headless.Step(2);
        Assert.Empty(bare.m_shopItems);
        Assert.NotNull(bare.m_videoBtn);
        Assert.Equal(ShopTemplates.Layout.Length + 1, bare.m_items.Count);
    }

    [Fact]
    public void A_completed_purchase_grants_the_bundle_once_saves_it_at_once_and_continue_flies_it_home()
    {
        // A folder of its own lets the second game at the end read back what this one wrote.
        string dir = SaveTestKit.TempDir();
        var f = new ShopFixture(dataDir: dir);
        f.Wallet.coin = 200;
        // Taken before the shop opens, so the later "writes + 1" shows that opening writes nothing
        // and that the whole bundle goes out in a single write.
        int writes = SaveDataManager.Instance.WriteCount;
        var shop = f.OpenShop();
        f.Buy(shop, "specialoffer");

        // The pop-up goes as soon as the purchase completes, before continue is pressed; the
        // result stands in its place.
        Assert.True(shop.IsDestroyed);
        var result = f.Result!;
        Assert.Equal("Special Offer", result.m_nameText!.Text);
        // 200 held plus 1000 from the bundle, already credited while the result is still on
        // screen.
        Assert.Equal(1200, f.Wallet.coin);
        foreach (var t in new[] { RewardType.Rocket, RewardType.TNT, RewardType.Lightball })
            Assert.Equal(1, SaveDataManager.Instance.GetBooster(t).num);
        var single = SaveDataManager.Instance.GetSingleData();
        Assert.Equal((true, 3600), (single.unlimitOpen, single.unlimitNum));
        Assert.False(SaveDataManager.Instance.IsSavePending);
        Assert.Equal(writes + 1, SaveDataManager.Instance.WriteCount);
        Assert.Equal(6, result.m_rewardList!.ChildCount); // coins, three boosters, unlimited lives, lives

        // Asked again, the result grants nothing more.
        result.SetReward(ShopFixture.Catalogue("specialoffer"));
        Assert.Equal(1200, f.Wallet.coin);

        // Continue is triggered twice, by the tap and by a direct call. The Assert.Single below
        // fails if the second one raises OnGetReward again.
        f.Home.Tap(result.m_continueBtn);
        result.OnContinueEvent();
        f.Step(0.2f);
        Assert.Same(ShopFixture.Catalogue("specialoffer"), Assert.Single(f.Rewards));
        Assert.True(result.IsDestroyed);
        // Waits until the coins have landed. The balance must still be 1200, since the flight
        // updates the label and adds nothing.
        f.Step(MainControl.RewardCoinWait + 2f);
        Assert.Equal(1200, f.Wallet.coin);
        Assert.Equal("1200", f.Home.Find("Canvas/TopPanel/coinBar/CoinText").GetComponent<Label>()!.Text);

        // The special offer is bought for good.
        Assert.Equal(1, f.Host.Settings.GetInt(ShopLayer.BuySpecialKey, 0));
        // The page shop has existed since the home screen opened, so it must swap the offer for
        // its bought state in place; the pop-up opened next has to build itself that way from the
        // stored flag.
        var special = f.PageShop.m_items[ShopLayer.SpecialItem];
        Assert.Equal((false, true), (special.GetChild(0)!.ActiveSelf, special.GetChild(1)!.ActiveSelf));
        var again = f.OpenShop();
        Assert.True(again.m_items[ShopLayer.SpecialItem].GetChild(1)!.ActiveSelf);

        // The game started again reads the purchase from disk.
        var g = new HomeFixture(dataDir: dir);
        Assert.Equal(1200, g.Wallet.coin);
        Assert.Equal(1, SaveDataManager.Instance.GetBooster(RewardType.TNT).num);
    }

    [Theory]
    [InlineData(LocalStoreMode.Fail)]
    [InlineData(LocalStoreMode.Cancel)]
    [InlineData(LocalStoreMode.Unavailable)]
    public void A_failed_cancelled_or_impossible_purchase_grants_nothing_and_the_shop_stays_for_another_try(LocalStoreMode mode)
    {
        var f = new ShopFixture(store: mode);
        f.Wallet.coin = 200;
        // Compared again after the attempt: a purchase that does not go through must not even
        // cause a write.
        int writes = SaveDataManager.Instance.WriteCount;
        var shop = f.OpenShop();
        f.Buy(shop, "starterpack");
        f.Step(0.5f);
        Assert.Null(f.Result);
        Assert.False(shop.IsDestroyed);
        Assert.True(shop.Node.ActiveSelf);
        Assert.Equal(200, f.Wallet.coin);
        Assert.Equal(0, SaveDataManager.Instance.GetBooster(RewardType.Hammer).num);
        Assert.False(SaveDataManager.Instance.GetSingleData().unlimitOpen);
        Assert.Equal(writes, SaveDataManager.Instance.WriteCount);
        Assert.Empty(f.Rewards);

        // The store's answer changes under the same open shop, which proves the failed attempt
        // left its buttons usable. The second try brings 200 + 1500 = 1700 coins.
        ShopFixture.Store.ModeOverride = LocalStoreMode.Succeed;
        f.Buy(shop, "starterpack");
        Assert.Equal(1700, f.Wallet.coin);
        Assert.Equal(1, SaveDataManager.Instance.GetBooster(RewardType.Hammer).num);
    }

    [Fact]
    public void Short_of_coins_a_pop_up_gives_way_to_the_shop_whose_purchase_and_Esc_lead_back_to_it()
    {
        // Ten coins cannot pay for the refill, so the buy button leads to the shop.
        var f = new ShopFixture(before: s => { s.Wallet.coin = 10; s.Wallet.energy = 1; });
        var lives = f.Host.Templates.Instantiate(LivesTemplates.MoreLivesPath, GlobalData.uiRoot!)!.GetComponent<MoreLives>()!;
        f.Home.Headless.Step(2);
        f.Home.Tap(lives.m_buyBtn);
        f.Home.Headless.Step(2);
        var shop = f.PopupShop()!;
        // preObj is the way back: the shop remembers the pop-up it hid and shows it again when it
        // closes.
        Assert.Same(lives.Node, shop.preObj);
        Assert.False(lives.Node.ActiveSelf);

        f.Home.Headless.PressKey(Key.Escape);
        f.Home.Headless.Step(2);
        Assert.True(shop.IsDestroyed);
        Assert.True(lives.Node.ActiveSelf);

        f.Home.Tap(lives.m_buyBtn);
        f.Home.Headless.Step(2);
        shop = f.PopupShop()!;
        // Counting starts only now, so just the events of the purchase and its continue are seen.
        int coinEvents = 0;
        EventCenter.Instance.AddListener(EventNames.ChangeCoin, () => coinEvents++);
        f.TapInList(shop, shop.m_moreBtn!.Node);
        f.Buy(shop, "coins_1000");
        var result = f.Result!;
        // The shop is destroyed by the purchase, so it has to pass its preObj on to the result;
        // otherwise nothing would bring the lives pop-up back.
        Assert.Same(lives.Node, result.preObj);
        f.Home.Tap(result.m_continueBtn);
        f.Home.Headless.Step(2);
        Assert.True(lives.Node.ActiveSelf);
        Assert.Empty(f.Rewards);   // no flight over a pop-up: the coins are simply counted in
        Assert.Equal(1, coinEvents);
        Assert.Equal(1010, f.Wallet.coin);

        // Now the refill is affordable.
        f.Home.Tap(lives.m_buyBtn);
        // The refill costs 900: 10 + 1000 - 900 = 110.
        Assert.Equal(110, f.Wallet.coin);
    }

    [Fact]
    public void The_bundles_lives_are_credited_with_the_purchase_and_the_flight_home_only_shows_them()
    {
        // With no opener, continue sends the hearts flying on the home screen. One life plus three
        // is 4 right away, and must still be 4 after they land.
        var f = new ShopFixture(before: s => s.Wallet.energy = 1);
        PurchaseComplete.Open(new RewardConfig { title = "lifepack", lives = 3 }, null)!.OnContinueEvent();
        Assert.Equal(4, f.Wallet.energy);
        f.Step(MainControl.HeartLandTime + 1f);
        Assert.Equal(4, f.Wallet.energy);

        f.Wallet.energy = 1;
        // The same bundle with a pop-up behind the result: the lives are credited just the same,
        // and continue leaves the opener showing.
        var opener = f.OpenShop();
        PurchaseComplete.Open(new RewardConfig { title = "lifepack", lives = 3 }, opener.Node)!.OnContinueEvent();
        Assert.Equal(4, f.Wallet.energy);
        f.Step(MainControl.HeartLandTime + 1f);
        Assert.Equal(4, f.Wallet.energy);
        Assert.True(opener.Node.ActiveSelf);
    }

    [Fact]
    public void A_purchase_in_the_page_shop_shows_the_result_sends_the_tabs_home_and_hides_what_is_now_owned()
    {
        var f = new ShopFixture();
        f.Home.Tap(f.Home.Tabs.m_pageBtns[0]);
        f.Step(0.6f);
        var page = f.PageShop;
        Assert.True(ShopLayer.g_pageLayer);
        f.Buy(page, "removeads");
        Assert.NotNull(f.Result);
        // A page is not a pop-up to return to, so the result gets no preObj; the tabs move to the
        // home tab, index 2, instead.
        Assert.Null(f.Result!.preObj);
        Assert.True(f.Wallet.removeAds);
        Assert.Equal(2, f.Home.Tabs.selectedTab);
        // The row outlives the purchase for HideRewardAdDelay seconds, so it has to be checked on
        // both sides of that delay. Unlike the pop-up, the page itself is kept.
        Assert.True(page.m_items[ShopLayer.RemoveAdsItem].ActiveSelf);
        f.Step(ShopLayer.HideRewardAdDelay + 0.05f);
        Assert.False(page.m_items[ShopLayer.RemoveAdsItem].ActiveSelf);
        Assert.False(page.IsDestroyed);
    }

    [Fact]
    public void The_page_shops_list_scrolls_up_and_down_and_a_sideways_swipe_on_it_turns_the_page()
    {
        var f = new ShopFixture();
        var view = f.Home.PageView;
        view.pageTo(0);
        f.Home.Headless.Step(2);
        var list = f.PageShop.m_scrollRect!;
        float top = list.VerticalNormalizedPosition;
        var at = new Vector2(0, 0);
        // Dragging upwards moves the list towards its end, which lowers the normalized position.
        // The page must stay at 0, so the vertical drag belongs to the list alone.
        f.Home.Headless.Drag(at, at + new Vector2(0, 300), steps: 6);
        f.Step(0.5f);
        Assert.True(list.VerticalNormalizedPosition < top - 0.05f, "the list did not scroll");
        Assert.Equal(0, view.currentPage);

        // Starts from the same point on the list, but sideways: now the page view takes the drag
        // and goes from page 0 to 1.
        f.Home.Headless.Drag(at, at + new Vector2(-150, 0), steps: 6);
        f.Step(0.5f);
        Assert.Equal(1, view.currentPage);
    }

    [Fact]
    public void Esc_on_the_home_screen_is_not_taken_by_the_page_shop()
    {
        var f = new ShopFixture();
        int unhandled = 0;
        // BackUnhandled fires when no layer has consumed the key, so one call means the page shop
        // let Esc through.
        f.Host.Pointer.BackUnhandled += () => unhandled++;
        f.Home.Headless.PressKey(Key.Escape);
        f.Home.Headless.Step();
        Assert.Equal(1, unhandled);
        Assert.False(f.PageShop.IsDestroyed);
    }

    [Fact]
    public void The_premium_pass_is_sold_here_and_owned_at_once_unless_the_pass_has_an_offer_of_its_own()
    {
        // Level 25 is used because the pass row is hidden at level 5.
        var f = new ShopFixture(level: 25);
        var shop = f.OpenShop();
        f.Buy(shop, ShopLayer.PassTitle);
        Assert.True(SaveDataManager.Instance.GetPassData().buyGoldPass);
        Assert.Equal(LifeMgr.PassMaxLife, LifeMgr.Max_Life);
        Assert.Equal("Gold Pass", f.Result!.m_nameText!.Text);
        f.Home.Tap(f.Result.m_continueBtn);
        f.Home.Headless.Step(2);
        Assert.False(f.PageShop.m_items[ShopLayer.PassItem].ActiveSelf);

        // With the pass's own offer in the game, the item opens it over the pop-up shop.
        var g = new ShopFixture(level: 25);
        BaseUI? offer = null;
        // Registered before the pop-up is built, because the shop then gives the pass row a view
        // button in place of a ShopItem. The captured offer stays null until that button
        // instantiates the template.
        g.Host.Templates.Register(ShopLayer.PassOfferPath, p => (offer = PopupLayout.Build<BaseUI>(p, "BuyPassLayer", new Vector2(400, 400))).Node);
        var other = g.OpenShop();
        Assert.DoesNotContain(other.m_shopItems, i => i.Title == ShopLayer.PassTitle);
        g.Home.Tap(other.m_items[ShopLayer.PassItem].Find("ViewBtn")!);
        g.Home.Headless.Step(2);
        Assert.Same(other.Node, offer!.preObj);
        Assert.False(other.Node.ActiveSelf);
    }
}
