/*
 * Checks the revive offer, FuhuoLayer, which opens when a level runs out of moves. OutOfMoves
 * prepares a level and its saved data, and RunOut spends the moves and waits until the offer has
 * slid in. Tests then pay, watch a video, buy the pass or give up, and read the moves, the revive
 * counts, the wallet and the failed pop-up. When a shop or pass screen opens over the offer, the
 * offer waits inactive as that screen's preObj and comes back when the screen closes. Decided
 * tells whether the player has made a final choice.
 */
using System.Numerics;
using Cascade.Engine.Input;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.LevelFlow.Revive;

namespace Cascade.Game.Tests;

public class ReviveOfferTests
{
    // A level that has just run out of moves with its goal far off, its revive offer open and slid in.
    private static (LevelEndFixture F, FuhuoLayer Offer) OutOfMoves(int level = 7, int coins = 0, int revivesBefore = 0,
        Action<LevelEndFixture>? before = null)
    {
        // Wallet, revive count and the caller's own set-up are applied before RunOut, because the
        // offer takes its price, gifts and pass panel from them when it opens.
        var f = new LevelEndFixture(level: level, goals: (2, 50));
        LevelEndFixture.Wallet.coin = coins;
        f.Control.m_reviveCount = revivesBefore;
        before?.Invoke(f);
        return (f, RunOut(f));
    }

    /// <summary>
    /// Can be called again after a revive to bring up the next offer in the same level.
    /// </summary>
    private static FuhuoLayer RunOut(LevelEndFixture f)
    {
        f.Control.m_moveNum = 0;
        Assert.True(f.Control.CheckGameOver());
        // The offer does not open in the same frame as the game-over check, so this polls for up
        // to 180 frames.
        Assert.True(f.Headless.StepUntil(() => Offer(f) != null, 3 * 60), "the revive offer never opened");
        // Buttons are tapped by position, so the panel must have stopped sliding first.
        f.StepSeconds(FuhuoLayer.SlideTime + 0.1f);
        return Offer(f)!;
    }

    /// <summary>
    /// Inactive nodes are included because the offer is hidden, not destroyed, while another screen
    /// covers it.
    /// </summary>
    private static FuhuoLayer? Offer(LevelEndFixture f) => f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<FuhuoLayer>(includeInactive: true);
    private static LoseLayer? Lose(LevelEndFixture f) => f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<LoseLayer>();
    private static void Tap(LevelEndFixture f, Cascade.Engine.Node node) => f.Headless.Tap(new Vector2(node.Position.X, node.Position.Y));

    // A pop-up of the game's kind standing in for a screen another part of the game brings (the shop, the pass).
    private static Func<BaseUI?> StandIn(LevelEndFixture f, string path)
    {
        // Filled in when the template is instantiated. The returned function therefore gives null
        // until the offer has opened the screen.
        BaseUI? layer = null;
        f.Host.Templates.Register(path, parent => (layer = PopupLayout.Build<BaseUI>(parent, "StandIn", new Vector2(400, 400))).Node);
        return () => layer;
    }

    /// <summary>
    /// The price is 900 plus 1000 for each revive already paid for, so four earlier ones cost 4900.
    /// The gifts match the number of earlier revives but stop at 2.
    /// </summary>
    [Theory]
    // paid revives so far -> price, gift specials on the board afterwards
    [InlineData(0, 900, 0)]
    [InlineData(1, 1900, 1)]
    [InlineData(2, 2900, 2)]
    [InlineData(4, 4900, 2)]
    public void Paying_takes_the_price_tells_the_coin_displays_and_gives_five_moves(int revivesBefore, int price, int gifts)
    {
        var (f, offer) = OutOfMoves(coins: price, revivesBefore: revivesBefore);
        Assert.Equal(price.ToString(), offer.m_priceText!.Text);
        Assert.Equal(gifts, offer.m_giftIcons.Count(g => g!.Node.ActiveSelf));
        int coinEvents = 0;
        // Added after the offer is open, so the count covers the payment alone.
        EventCenter.Instance.AddListener(EventNames.ChangeCoin, () => coinEvents++);
        int writes = SaveDataManager.Instance.WriteCount;

        Tap(f, offer.m_playBtn!.Node);
        Assert.Equal(0, LevelEndFixture.Wallet.coin);
        Assert.Equal(1, coinEvents);
        Assert.True(offer.Node.IsDestroying);
        Assert.Equal(5, f.Control.m_moveNum);
        // Cleared so that running out of moves again can end the level a second time.
        Assert.False(f.Control.m_resultShown);
        // The count stops at MaxPaidRevives, which also stops the price from climbing further.
        Assert.Equal(Math.Min(revivesBefore + 1, LevelEndRules.MaxPaidRevives), f.Control.m_reviveCount);
        // The coins are gone at once, but the write to storage is checked after a delay.
        f.StepSeconds(1.2f);
        Assert.True(SaveDataManager.Instance.WriteCount > writes);
        // With gifts the turn ends once they are on the board (this board, with no swap, is shuffled first).
        Assert.True(f.Headless.StepUntil(() => f.Control.m_touchEnble, 60 * 5));
        // Counts the special pieces over the whole board; an empty cell gives null and is not
        // counted.
        int specials = 0;
        for (int x = 0; x < f.Match.W; x++)
            for (int y = 0; y < f.Match.H; y++)
                if (f.Control.Element_Arr[x][y]?.IsSpecial == true) specials++;
        Assert.Equal(gifts, specials);
    }

    [Fact]
    public void One_coin_short_opens_the_shop_over_the_offer_which_waits_hidden_and_pays_once_it_can()
    {
        // The first revive costs 900, so 899 is the largest amount that still fails.
        var (f, offer) = OutOfMoves(coins: 899);
        var shop = StandIn(f, LevelPopups.ShopLayer);
        Tap(f, offer.m_playBtn!.Node);
        Assert.NotNull(shop());
        // The shop remembers the offer as its opener; closing it uses this link to bring the offer
        // back.
        Assert.Same(offer.Node, shop()!.preObj);
        Assert.False(offer.Node.ActiveSelf);
        Assert.False(offer.Node.IsDestroying);
        // A failed payment is not a decision, so the offer can still be paid for or refused
        // afterwards.
        Assert.False(offer.Decided);
        Assert.Equal(899, LevelEndFixture.Wallet.coin);
        Assert.Equal(0, f.Control.m_moveNum);

        // Coins bought in the shop; closing it brings the offer back, and now the revive is paid for.
        LevelEndFixture.Wallet.coin = 900;
        shop()!.OnCloseEvent();
        f.Headless.Step();
        Assert.True(offer.Node.ActiveSelf);
        // The offer slides in again when it returns, so the pay button has to come to rest before
        // it is tapped.
        f.StepSeconds(FuhuoLayer.SlideTime + 0.1f);
        Tap(f, offer.m_playBtn.Node);
        Assert.Equal(0, LevelEndFixture.Wallet.coin);
        Assert.Equal(5, f.Control.m_moveNum);
    }

    [Fact]
    public void Too_few_coins_open_the_real_shop_over_the_offer_and_Esc_brings_the_offer_back_undecided()
    {
        var (f, offer) = OutOfMoves(coins: 10);
        Tap(f, offer.m_playBtn!.Node);
        f.Headless.Step(2);
        var shop = f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<Home.Shop.ShopLayer>();
        Assert.NotNull(shop);
        Assert.Same(offer.Node, shop!.preObj);
        Assert.False(offer.Node.ActiveSelf);
        // Esc goes to the shop on top. Closing it must not also act as the close button of the
        // offer beneath.
        f.Headless.PressKey(Key.Escape);
        f.Headless.Step(2);
        Assert.True(shop.IsDestroyed);
        Assert.True(offer.Node.ActiveSelf);
        Assert.False(offer.Decided);
        Assert.Equal(10, LevelEndFixture.Wallet.coin);
    }

    [Fact]
    public void A_watched_video_gives_three_moves_once_per_level_and_the_next_offer_has_only_the_pay_button()
    {
        var (f, offer) = OutOfMoves(coins: 0);
        Assert.True(offer.m_freeBtn!.Node.Parent!.ActiveSelf);
        Assert.Equal(FuhuoLayerTemplate.PayPlace, offer.m_playBtn!.Node.Parent!.LocalPosition);

        // Reports a finished video directly, so no advert has to play.
        offer.m_freeBtn.VideoSuccess();
        Assert.Equal(3, f.Control.m_moveNum);
        // Video revives have a counter of their own. The paid count stays at 0, which is why the
        // next offer still costs 900.
        Assert.Equal((0, 1), (f.Control.m_reviveCount, f.Control.m_adReviveCount));
        Assert.Equal(1, LevelEndFixture.Reported(FuhuoLayer.VideoEvent, 7));
        Assert.True(offer.Node.IsDestroying);
        f.StepSeconds(1.2f);

        var next = RunOut(f);
        Assert.NotSame(offer, next);
        // The video can be used once in a level, so the second offer hides its panel and the pay
        // panel moves to SolePayPlace.
        Assert.False(next.m_freeBtn!.Node.Parent!.ActiveSelf);
        Assert.Equal(FuhuoLayer.SolePayPlace, next.m_playBtn!.Node.Parent!.LocalPosition);
        Assert.Equal("900", next.m_priceText!.Text);
    }

    /// <summary>
    /// These rows run at level 7 and still warn, so the offer has no level threshold for its
    /// warning, unlike QuitLayer.
    /// </summary>
    [Theory]
    // win streak, books of the level -> a warning before giving up
    [InlineData(0, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(0, 5, true)]
    public void Giving_up_warns_first_when_it_costs_a_streak_or_books_then_opens_the_failed_pop_up(int streak, int books, bool warned)
    {
        var (f, offer) = OutOfMoves(before: _ =>
        {
            SaveDataManager.Instance.GetSingleData().winCount = streak;
            GlobalData.wonBooks = books;
        });
        Tap(f, offer.m_closeBtn!.Node);
        Assert.Equal(warned, offer.m_panel2!.ActiveSelf);
        if (warned)
        {
            // Seeing the warning is not yet a decision, and the streak is still intact.
            Assert.False(offer.Decided);
            Assert.Equal(streak, SaveDataManager.Instance.GetSingleData().winCount);
            // "Play on" goes back to the offer; the close button then warns again, and the warning's own button gives up.
            Tap(f, offer.m_playOnBtn!.Node);
            Assert.True(offer.m_pane11!.ActiveSelf);
            Tap(f, offer.m_closeBtn.Node);
            Assert.True(offer.m_panel2.ActiveSelf);
            Tap(f, offer.m_giveUpBtn!.Node);
        }
        // Without a streak or books, the first tap on the close button already gives up and leads
        // straight here.
        Assert.True(offer.Decided);
        Assert.Equal(0, SaveDataManager.Instance.GetSingleData().winCount);
        Assert.Equal(0, GlobalData.wonBooks);
        f.Headless.Step();
        Assert.NotNull(Lose(f));
        // Giving up is reported as a loss, and just once even though the warning was opened twice.
        Assert.Equal(1, LevelEndFixture.Reported("level_lose", 7));
    }

    [Fact]
    public void A_tap_beside_the_offer_never_closes_it_and_Esc_is_its_close_button()
    {
        var (f, offer) = OutOfMoves();
        var panel = offer.bg!;
        // An offset of 340 across and 420 up from the middle of the panel is meant to miss it; the
        // next check confirms that the layer itself is hit.
        var beside = new Vector2(panel.Position.X + 340, panel.Position.Y + 420);
        Assert.Same(offer.Node, f.Host.Pointer.HitTest(beside));
        f.Headless.Tap(beside);
        f.StepSeconds(1f);
        Assert.True(offer.Node.ActiveInHierarchy);
        // Neither flag may be set: the offer has not been answered, and it is not part-way through
        // closing either.
        Assert.False(offer.Decided || offer.isClosing);
        Assert.Null(Lose(f));
        Assert.Equal(0, f.Control.m_moveNum);
        Assert.False(f.Control.m_touchEnble);

        // This level has no streak or books at stake, so Esc gives up without a warning and the
        // failed pop-up follows.
        f.Headless.Input.PressKey(Key.Escape);
        f.Headless.Step(2);
        Assert.True(offer.Decided);
        Assert.NotNull(Lose(f));
    }

    /// <summary>
    /// The advert needs level 21 or higher and a pass that is not yet owned. Level 7 is too low,
    /// and level 25 shows it until the pass is bought.
    /// </summary>
    [Theory]
    // level, premium pass owned -> the pass advert shows, and the panel sits higher for it
    [InlineData(7, false, false)]
    [InlineData(25, false, true)]
    [InlineData(25, true, false)]
    public void The_pass_advert_shows_from_its_level_until_the_pass_is_owned(int level, bool owned, bool shown)
    {
        var (_, offer) = OutOfMoves(level: level, before: _ => SaveDataManager.Instance.GetPassData().buyGoldPass = owned);
        Assert.Equal(21, GameConfig.Instance.OpenSolenPass);
        Assert.Equal(shown, offer.m_solenPanel!.ActiveSelf);
        // The panel moves to WithPassY just when the advert is showing; otherwise it rests in the
        // middle.
        Assert.Equal(new Vector2(0, shown ? FuhuoLayer.WithPassY : 0), offer.bg!.AnchoredPosition);
    }

    [Fact]
    public void The_pass_bought_while_the_offer_waits_hidden_revives_for_free_and_closing_the_pass_leaves_the_gone_offer_alone()
    {
        var (f, offer) = OutOfMoves(level: 25, coins: 50);
        var pass = StandIn(f, FuhuoLayer.PassLayer);
        Tap(f, offer.m_passBtn!.Node);
        Assert.Same(offer.Node, pass()!.preObj);
        Assert.False(offer.Node.ActiveSelf);

        // The offer is inactive at this point but must still hear the purchase, so its listener
        // has to stay in place while it is hidden.
        EventCenter.Instance.Dispatch(EventNames.BuySolenPass);
        Assert.Equal(5, f.Control.m_moveNum);
        // The revive costs no coins but still counts as one, which raises the price of the next.
        Assert.Equal(1, f.Control.m_reviveCount);
        Assert.Equal(50, LevelEndFixture.Wallet.coin);
        f.Headless.Step();
        Assert.True(offer.Node.IsDestroyed);

        // The pass screen still holds the destroyed offer as its opener, so closing must cope with
        // that and not revive it.
        pass()!.OnCloseEvent();
        f.StepSeconds(0.5f);
        Assert.True(pass()!.Node.IsDestroyed);
        Assert.True(offer.Node.IsDestroyed);
        Assert.Null(Offer(f));
        // A second purchase event must find no listener that still revives, or the count would
        // reach 2.
        EventCenter.Instance.Dispatch(EventNames.BuySolenPass);
        Assert.Equal(1, f.Control.m_reviveCount);
    }

    [Fact]
    public void Closing_the_pass_without_buying_brings_the_offer_back()
    {
        var (f, offer) = OutOfMoves(level: 25);
        var pass = StandIn(f, FuhuoLayer.PassLayer);
        // Opens the pass by a direct call, without tapping its button.
        offer.ShowSolenPass();
        pass()!.OnCloseEvent();
        f.Headless.Step();
        Assert.True(offer.Node.ActiveSelf);
        Assert.False(offer.Decided);
        Assert.Equal(0, f.Control.m_moveNum);
    }

    [Fact]
    public void The_out_of_moves_banner_drops_in_and_is_gone_after_a_second_and_a_half()
    {
        var f = new LevelEndFixture(goals: (2, 50));
        f.Control.m_moveNum = 0;
        f.Control.CheckGameOver();
        f.Headless.Step();
        var banner = f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<OutOfMove>()!.Node;
        // One frame has passed, so the banner may have moved slightly; the tolerance of 1 allows
        // for that.
        Assert.Equal(OutOfMove.StartY, banner.LocalPosition.Y, 1f);
        f.StepSeconds(0.55f);
        Assert.Equal(0f, banner.LocalPosition.Y, 1f);
        // Brings the total to about 1.4 seconds, when the banner must still be there. The next
        // 0.15 takes it to about 1.55, past its second and a half.
        f.StepSeconds(0.85f);
        Assert.False(banner.IsDestroying);
        f.StepSeconds(0.15f);
        Assert.True(banner.IsDestroyed);
        // The banner has finished while the offer is still to come, so the two do not overlap.
        Assert.Null(Offer(f));
    }
}
