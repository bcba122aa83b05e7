/*
 * Covers buying a booster in its pop-up and the pop-up that announces an unlocked one.
 * StartLayerFixture supplies the wallet and opens the layers, either through the start pop-up's
 * empty slot or directly with a table index. A purchase changes the wallet and then reports back:
 * to the start pop-up that opened it, or through BuyToolAction when there is no opener. The unlock
 * pop-up grants nothing and only sends OnGetReward once it has closed.
 */
using Cascade.Game.Art;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Tests;

public class BoosterLayerTests
{
    /// <summary>
    /// Prices are read from the loaded table, so the tests hold when the table's prices change.
    /// </summary>
    private static int Price(int index) => BoosterConfig.Load()!.boosterDatas[index].price;

    /// <summary>The start pop-up at level 8 with no rockets, and the purchase pop-up its empty first slot opened.</summary>
    private static (StartLayerFixture F, StartLayer Start, BoosterLayer Shop) BuyFromStart(int coins)
    {
        var f = new StartLayerFixture(8);
        StartLayerFixture.Wallet.coin = coins;
        var start = f.OpenStart(8);
        f.Tap(start.toolBgs[0]!);
        var shop = Assert.Single(f.Find<BoosterLayer>());
        // Lets the opening movement finish, so that the coin badge has reached its place and the
        // buttons can be tapped.
        f.H.StepSeconds(0.4f);
        return (f, start, shop);
    }

    [Fact]
    public void The_pop_up_shows_the_boosters_name_detail_price_and_icon_and_slides_in_the_coins()
    {
        var (_, _, shop) = BuyFromStart(coins: 777);
        var entry = BoosterConfig.Load()!.boosterDatas[0];
        Assert.Equal(entry.boosterName, shop.m_titleText!.Text);
        Assert.Equal(entry.detail, shop.m_detailText!.Text);
        Assert.Equal(entry.price.ToString(), shop.m_priceText!.Text);
        // The reward pictures count from 1 while the table counts from 0, so entry 0 uses picture
        // 1.
        Assert.Equal(PopupArt.RewardTool(1), shop.m_iconImage!.Picture?.Name);
        Assert.Equal("777", shop.m_coinText!.Text);
        Assert.Equal(BoosterLayer.CoinBadgeX, shop.m_coinBg!.Node.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Exactly_the_price_buys_three_picks_the_slot_and_brings_the_start_pop_up_back()
    {
        var (f, start, shop) = BuyFromStart(coins: Price(0));
        int changes = 0;
        EventCenter.Instance.AddListener(EventNames.ChangeCoin, () => changes++);
        f.Tap(shop.m_buyBtn!);

        Assert.Equal(0, StartLayerFixture.Wallet.coin);
        Assert.Equal(3, SaveDataManager.Instance.GetBooster(RewardType.Rocket).num);
        Assert.Equal(1, changes);
        Assert.True(shop.IsDestroyed || shop.Node.IsDestroying);
        Assert.True(start.Node.ActiveSelf);
        Assert.True(start.m_selected[0]);
        Assert.True(GlobalData.selectedBoosters[0]);
        Assert.Equal("3", start.m_slotNums[0]!.Text);
        // A picked slot hides its number, though the text behind it is already updated to 3.
        Assert.False(start.m_slotNums[0]!.Node.ActiveSelf);
        // The purchase asks for a save that is still waiting at this point, so it is not checked
        // through a write count.
        Assert.True(SaveDataManager.Instance.IsSavePending);
    }

    [Fact]
    public void One_coin_short_buys_nothing_opens_the_shop_over_it_and_Esc_brings_it_back_for_a_later_try()
    {
        var (f, start, shop) = BuyFromStart(coins: 0);
        int price = Price(0);
        // The coins are set after the pop-up has opened, so the purchase must look at the wallet
        // when the button is tapped.
        StartLayerFixture.Wallet.coin = price - 1;
        f.Tap(shop.m_buyBtn!);
        f.H.Step(2);
        Assert.Equal(price - 1, StartLayerFixture.Wallet.coin);
        Assert.Equal(0, SaveDataManager.Instance.GetBooster(RewardType.Rocket).num);
        var store = Assert.Single(f.Find<Home.Shop.ShopLayer>());
        // The shop keeps the hidden pop-up as preObj and shows it again on closing. The same
        // object returns, still tied to the start pop-up, which is why the later purchase picks
        // the slot.
        Assert.Same(shop.Node, store.preObj);
        Assert.False(shop.Node.ActiveSelf);
        Assert.False(start.Node.ActiveSelf);
        Assert.False(GlobalData.selectedBoosters[0]);

        f.H.PressKey(Cascade.Engine.Input.Key.Escape);
        f.H.Step(2);
        Assert.Empty(f.Find<Home.Shop.ShopLayer>());
        Assert.True(shop.Node.ActiveSelf);

        // Coins came in meanwhile: the same pop-up now buys.
        StartLayerFixture.Wallet.coin = price;
        f.Tap(shop.m_buyBtn!);
        Assert.True(start.m_selected[0]);
    }

    [Theory]
    [InlineData(3, RewardType.Hammer)]
    [InlineData(6, RewardType.Dice)]
    public void An_in_level_booster_bought_without_an_opener_is_announced_for_the_booster_bar(int index, RewardType type)
    {
        var f = new StartLayerFixture(8);
        StartLayerFixture.Wallet.coin = 5000;
        var told = new List<object?>();
        EventCenter.Instance.AddListener(EventNames.BuyToolAction, told.Add);
        var shop = f.Open<BoosterLayer>(LevelPopups.BoosterLayer, b => b.InitTool(index));
        f.Tap(shop.m_buyBtn!);
        // The event carries the table index, 3 for the hammer and 6 for the dice, and is sent
        // exactly once.
        Assert.Equal(new object?[] { index }, told);
        Assert.Equal(3, SaveDataManager.Instance.GetBooster(type).num);
        Assert.Equal(5000 - Price(index), StartLayerFixture.Wallet.coin);
        Assert.True(shop.Node.IsDestroying);
    }

    [Fact]
    public void An_index_the_booster_table_lacks_cannot_be_bought()
    {
        var f = new StartLayerFixture(8);
        int coins = StartLayerFixture.Wallet.coin;
        var shop = f.Open<BoosterLayer>(LevelPopups.BoosterLayer, b => b.InitTool(9));
        Assert.False(shop.m_buyBtn!.Interactable);
        // The direct call goes past the disabled button, so the purchase method must refuse a
        // missing entry by itself.
        shop.OnBuyClick();
        Assert.Equal(coins, StartLayerFixture.Wallet.coin);
        Assert.False(shop.Bought);
    }

    [Theory]
    [InlineData(0, RewardType.Hammer, true)]
    [InlineData(3, RewardType.Dice, false)]
    public void An_unlock_pop_up_shows_the_three_the_win_booked_and_tells_the_home_screen_once_it_goes(int index, RewardType type, bool ok)
    {
        var f = new StartLayerFixture(8);
        var rewards = new List<RewardConfig>();
        EventCenter.Instance.AddListener(EventNames.OnGetReward, o => rewards.Add((RewardConfig)o!));
        var unlock = f.Open<UnlockBooster>(LevelPopups.UnlockBooster, u => u.InitTool(index));
        Assert.Equal(0, SaveDataManager.Instance.GetBooster(type).num); // booked with the win, not here
        // The index counts in-level boosters from 0. The hammer's 0 therefore becomes table entry
        // 3, after the three pre-level ones, and picture 4, as pictures count from 1.
        Assert.Equal(PopupArt.RewardTool(index + 4), unlock.m_iconImage!.Picture?.Name);
        Assert.Equal(BoosterConfig.Load()!.boosterDatas[index + 3].detail, unlock.m_detailText!.Text);
        Assert.Empty(rewards);

        f.Tap(ok ? unlock.m_okBtn! : unlock.m_closeBtn!);
        f.H.StepSeconds(0.5f);
        Assert.True(unlock.IsDestroyed);
        // The nested Single demands one event with one reward in it, so closing by either button
        // must not announce the booster twice.
        var step = Assert.Single(Assert.Single(rewards).list!);
        Assert.Equal((type, 3), (step.type, step.num));
        Assert.Equal(0, SaveDataManager.Instance.GetBooster(type).num); // the flight home shows, it grants nothing
    }
}
