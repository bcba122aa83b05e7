/*
 * Runs the home screen without a display to check the lives bar and the pop-ups that give lives.
 * Home prepares the saved lives and the start of the refill period, Open builds the screen, and
 * Wait moves the wall clock and lets the widget tick. Wall clock and frame time are separate here:
 * refills and unlimited periods follow the clock, while flying hearts, pop-ups and videos need
 * stepped frames. OpenMoreLives and StartAds set up the buying and video tests, which then tap
 * buttons and read the wallet, the layers and the recorded events.
 */
using Cascade.Engine.Input;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Home;
using Cascade.Game.Home.Lives;
using Cascade.Game.Team.Received;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

/// <summary>
/// The times below rest on a refill period of 1200 seconds and a cap of five lives, or eight with
/// the premium pass.
/// </summary>
public class LivesWidgetTests
{
    private static SingleData Single => SaveDataManager.Instance.GetSingleData();

    /// <summary>
    /// Writes the state before Open, because the widget works out the lives due when it starts. It
    /// overwrites lives and refill time even if the directory holds a save, so tests of a restart
    /// build the second HomeFixture directly. A negative age puts the start of the period in the
    /// future.
    /// </summary>
    private static HomeFixture Home(int lives, double periodStartedAgo, string? dir = null, DateTime? now = null)
    {
        var f = new HomeFixture(level: 5, dataDir: dir, now: now);
        f.Wallet.energy = lives;
        Single.lastTime = f.Clock.Now.AddSeconds(-periodStartedAgo);
        return f;
    }

    private static LifeMgr Widget(HomeFixture f) => f.Find("Canvas/TopPanel/lifeBar").GetComponent<LifeMgr>()!;

    /// <summary>Lets the wall clock run on by <paramref name="seconds"/> and the widget tick once.</summary>
    private static void Wait(HomeFixture f, double seconds)
    {
        // The clock moves first, so that the tick sees the new time. Only about one second of
        // frames runs however long the wait is, just enough for a tick once a second; a negative
        // value sets the clock back.
        f.Clock.Advance(TimeSpan.FromSeconds(seconds));
        f.Headless.StepSeconds(1.01f);
    }

    [Theory]
    // lives, seconds since the refill period began -> lives when the widget starts, the bar's time
    [InlineData(4, 0, 4, "20:00")]
    [InlineData(4, 1199, 4, "00:01")]
    [InlineData(3, 1300, 4, "18:20")]   // one life due, and the 100 s already counted carry over
    [InlineData(2, 2500, 4, "18:20")]
    [InlineData(3, 2400, 5, "Full")]
    [InlineData(0, 100000, 5, "Full")]
    [InlineData(7, 100, 7, "Full")]     // above the cap (the pass's lives after the pass ended) counts as full
    public void Lives_earned_while_away_come_back_when_the_widget_starts(int lives, int ago, int after, string time)
    {
        // Whole periods become lives and the remainder goes on counting: 1300 seconds give one
        // life and 100 seconds over, so 1100 seconds, or 18:20, remain. 100000 seconds would be 83
        // lives, but the cap holds them at five.
        var f = Home(lives, ago);
        var start = Single.lastTime;
        f.Open();
        var w = Widget(f);
        Assert.Equal(after, f.Wallet.energy);
        Assert.Equal(after.ToString(), w.lifeTxt!.Text);
        Assert.Equal(time, w.timeTxt!.Text);
        // The period start moves on by whole periods and not to the present, which is what keeps
        // the remainder. It is checked only where lives were gained and the cap was not reached.
        if (after < 5 && after > lives) Assert.Equal(start.AddSeconds((after - lives) * 1200.0), Single.lastTime);
    }

    [Fact]
    public void One_life_comes_back_every_twenty_minutes_until_the_cap()
    {
        var f = Home(3, 0).Open();
        var w = Widget(f);
        Wait(f, 600);
        Assert.Equal(("3", "10:00"), (w.lifeTxt!.Text, w.timeTxt!.Text));
        Wait(f, 600);
        Assert.Equal(("4", "20:00"), (w.lifeTxt.Text, w.timeTxt.Text));
        Wait(f, 1199);
        Assert.Equal(("4", "00:01"), (w.lifeTxt.Text, w.timeTxt.Text));
        Wait(f, 1);
        Assert.Equal(("5", "Full"), (w.lifeTxt.Text, w.timeTxt.Text));
        // Time spent at the cap must not be banked. If it were, the life spent next would come
        // back at once instead of showing 20:00.
        Wait(f, 5000);
        Assert.Equal(5, f.Wallet.energy);

        // Spending one from full starts the clock there.
        EnergyManager.Instance.UseEnergy(1);
        // No frame is stepped after the spending, so the bar has to follow the call directly and
        // not wait for its next tick.
        Assert.Equal(("4", "20:00"), (w.lifeTxt.Text, w.timeTxt.Text));
    }

    [Fact]
    public void The_countdown_carries_over_a_restart_of_the_game()
    {
        string dir = SaveTestKit.TempDir();
        var f = Home(3, 500, dir).Open();
        Assert.Equal("11:40", Widget(f).timeTxt!.Text);
        // The half second of frames lets the requested save be written before the second game
        // reads the same directory.
        SaveDataManager.Instance.RequestSave();
        f.Headless.StepSeconds(0.5f);

        // Closed for 1000 s: one life came back at 700 s and 300 s count towards the next.
        var g = new HomeFixture(level: 5, dataDir: dir, now: f.Clock.Now.AddSeconds(1000)).Open();
        // 500 seconds before the close and 1000 after make 1500: one life, and 300 seconds towards
        // the next, which leaves 15:00.
        Assert.Equal(4, g.Wallet.energy);
        Assert.Equal("15:00", Widget(g).timeTxt!.Text);
    }

    [Fact]
    public void A_clock_set_back_gives_no_lives_and_restarts_the_period_from_now()
    {
        // Found at start: the period seems to begin in the future.
        var f = Home(3, -3000).Open();
        Assert.Equal(3, f.Wallet.energy);
        Assert.Equal("20:00", Widget(f).timeTxt!.Text);
        Assert.Equal(f.Clock.Now, Single.lastTime);
        Assert.True(f.Host.Log.Contains("clock reads earlier"));

        // While playing: 200 s were left, the clock goes back ten minutes.
        var g = Home(3, 1000).Open();
        var w = Widget(g);
        Assert.Equal("03:20", w.timeTxt!.Text);
        // Ten minutes back, the period's start still lies 400 seconds in the past, so comparing
        // with it alone would miss the change. The widget must compare with a time it read
        // earlier. The 1000 seconds already counted are given up, and a full period starts.
        Wait(g, -600);
        Assert.Equal(("3", "20:00"), (w.lifeTxt!.Text, w.timeTxt.Text));
        Assert.True(g.Host.Log.Contains("clock went back 600 s"));
        Wait(g, 1199);
        Assert.Equal(3, g.Wallet.energy);
        Wait(g, 1);
        Assert.Equal(4, g.Wallet.energy); // exactly one life for one full period after the fault
    }

    [Fact]
    public void Unlimited_lives_count_down_hours_then_minutes_and_hand_back_to_the_count()
    {
        var f = Home(5, 0);
        // Added before Open, so the widget finds the period already running when it starts.
        EnergyManager.Instance.AddUnlimitedLives(3601);
        f.Open();
        var w = Widget(f);
        f.Headless.StepSeconds(0.1f);
        // Above one hour the bar shows hours, minutes and seconds; at exactly 3600 seconds it
        // changes to minutes and seconds and reads 60:00.
        Assert.Equal("01:00:01", w.timeTxt!.Text);
        Assert.True(w.unlimitObj!.ActiveSelf);
        Assert.False(w.lifeTxt!.Node.ActiveSelf);
        Wait(f, 1);
        Assert.Equal("60:00", w.timeTxt.Text);
        Wait(f, 3599);
        Assert.Equal("00:01", w.timeTxt.Text);

        // The clock goes back a minute: the period keeps the second it had left.
        Wait(f, -60);
        // Without the correction the bar would show 61 seconds here, and setting the clock back
        // would prolong the period.
        Assert.Equal("00:01", w.timeTxt.Text);
        Wait(f, 1);
        Assert.False(Single.unlimitOpen);
        Assert.Equal(0, Single.unlimitNum);
        Assert.False(w.unlimitObj.ActiveSelf);
        Assert.True(w.lifeTxt.Node.ActiveSelf);
        // The count of five was kept during the period, so the bar goes straight to Full.
        Assert.Equal("Full", w.timeTxt.Text);
    }

    [Fact]
    public void An_unlimited_period_that_ran_out_while_away_ends_when_the_widget_starts()
    {
        var f = Home(2, 0);
        EnergyManager.Instance.AddUnlimitedLives(600);
        // The period ends 100 seconds before the screen opens. No Wait follows, so starting the
        // widget must be enough to close it.
        f.Clock.Advance(TimeSpan.FromSeconds(700));
        f.Open();
        var w = Widget(f);
        Assert.False(Single.unlimitOpen);
        Assert.True(w.lifeTxt!.Node.ActiveSelf);
        Assert.False(w.unlimitObj!.ActiveSelf);
    }

    [Fact]
    public void The_premium_pass_raises_the_cap_to_eight_and_a_refill_flies_eight()
    {
        var f = Home(2, 0);
        // The pass is set before Open so that the cap is already eight when the screen starts.
        SaveDataManager.Instance.GetPassData().buyGoldPass = true;
        f.Wallet.coin = 1000;
        f.Open();
        Assert.Equal(8, LifeMgr.Max_Life);
        var ui = OpenMoreLives(f);
        f.Tap(ui.m_buyBtn!);
        Assert.True(ui.Node.IsDestroyed || ui.Node.IsDestroying);
        // The flying heart carries the new total of eight, not the six lives gained.
        Assert.Equal("8", f.Find("Canvas/UIRoot/livesobj").GetComponentInChildren<Label>()!.Text);
        // The wallet is read only after the heart has landed. The price of 900 leaves 100 of the
        // 1000 coins.
        f.Headless.StepSeconds(MainControl.HeartLandTime + 0.1f);
        Assert.Equal((8, 100), (f.Wallet.energy, f.Wallet.coin));
    }

    [Fact]
    public void Lives_bought_with_coins_are_saved_with_the_coins_when_the_game_closes_mid_flight()
    {
        var dir = SaveTestKit.TempDir();
        var f = Home(1, 0, dir);
        f.Wallet.coin = 1000;
        f.Open();
        var ui = OpenMoreLives(f);
        f.Tap(ui.m_buyBtn!);
        f.Headless.StepSeconds(0.5f); // the heart is still on its way
        Assert.True(f.HasLayer("livesobj"));
        // Closing in mid-flight must save both sides of the purchase. Coins gone without lives, or
        // lives without the payment, would show up in the second game.
        f.Host.Shutdown();

        var again = new HomeFixture(level: 5, dataDir: dir).Open();
        Assert.Equal((5, 100), (again.Wallet.energy, again.Wallet.coin));
        // Steps past the time a heart needs to land, to show that the reopened game does not
        // deliver or charge a second time.
        again.Headless.StepSeconds(MainControl.HeartLandTime + 0.5f);
        Assert.Equal((5, 100), (again.Wallet.energy, again.Wallet.coin));
    }

    /// <summary>
    /// The two rows stand on either side of the price, so 900 coins must be enough and end at zero.
    /// </summary>
    [Theory]
    [InlineData(900, true)]
    [InlineData(899, false)]
    public void Buying_lives_needs_nine_hundred_coins(int coins, bool bought)
    {
        var f = Home(1, 0);
        f.Wallet.coin = coins;
        f.Open();
        var ui = OpenMoreLives(f);
        f.Tap(ui.m_buyBtn!);
        f.Headless.StepSeconds(MainControl.HeartLandTime + 0.1f);
        Assert.Equal(bought ? 0 : coins, f.Wallet.coin);
        Assert.Equal(bought ? 5 : 1, f.Wallet.energy);
        // A refused purchase keeps the pop-up in the layer even though the shop covers it, because
        // it has to return when the shop closes.
        Assert.Equal(!bought, f.HasLayer("MoreLives"));
        // Short of coins the shop opens in the pop-up's place.
        Assert.Equal(!bought, f.HasLayer("ShopLayer"));
    }

    [Fact]
    public void Short_of_coins_the_shop_takes_the_pop_ups_place_and_brings_it_back()
    {
        var f = Home(1, 0);
        f.Wallet.coin = 10;
        // Registers a plain panel under the shop's path, so the test depends only on what any
        // BaseUI does when opened and closed. The name given here is the one looked up below.
        f.Host.Templates.Register(MoreLives.ShopPath, p => PopupLayout.Build<BaseUI>(p, "ShopLayer", new System.Numerics.Vector2(600, 800), "Shop").Node);
        f.Open();
        var ui = OpenMoreLives(f);
        f.Tap(ui.m_buyBtn!);
        f.Headless.Step(2);
        Assert.False(ui.Node.ActiveSelf);
        var shop = f.Find("Canvas/UIRoot/ShopLayer").GetComponent<BaseUI>()!;
        // The shop holds the hidden pop-up in preObj, and that link is how closing the shop can
        // show it again. The pop-up must therefore be switched off and not destroyed.
        Assert.Same(ui.Node, shop.preObj);
        f.Headless.PressKey(Key.Escape);
        f.Headless.Step(2);
        Assert.True(ui.Node.ActiveSelf);
        Assert.True(shop.Node.IsDestroyed);
    }

    [Fact]
    public void With_full_or_unlimited_lives_the_coin_button_only_says_so()
    {
        var f = Home(5, 0);
        f.Wallet.coin = 5000;
        f.Open();
        var ui = OpenMoreLives(f);
        f.Tap(ui.m_buyBtn!);
        // The second tap covers unlimited lives: the count is set to one, well below the cap, yet
        // the button must still refuse. Both taps use the same pop-up because a refusal leaves it
        // open.
        EnergyManager.Instance.AddUnlimitedLives(600);
        f.Wallet.energy = 1;
        f.Tap(ui.m_buyBtn!);
        f.Headless.Step(2);
        Assert.Equal(5000, f.Wallet.coin);
        Assert.True(f.HasLayer("MoreLives"));
        Assert.Equal(2, f.Toasts(MoreLives.LivesFullTip));
    }

    [Fact]
    public void Inside_a_level_bought_lives_are_added_at_once_and_the_pop_up_closes()
    {
        var f = Home(0, 0);
        f.Wallet.coin = 900;
        f.Open();
        // Set after the home screen has opened and before the pop-up, so only the purchase runs as
        // if inside a level.
        GlobalData.inGame = true;
        var ui = OpenMoreLives(f);
        f.Tap(ui.m_buyBtn!);
        // Read straight after the tap with no frame stepped: inside a level there is no heart to
        // wait for, and livesobj must not appear.
        Assert.Equal(5, f.Wallet.energy);
        f.Headless.StepSeconds(0.5f);
        Assert.False(f.HasLayer("MoreLives"));
        Assert.False(f.HasLayer("livesobj"));
    }

    [Theory]
    [InlineData(LocalAdMode.Ready, 2)]
    [InlineData(LocalAdMode.NoReward, 1)]
    public void A_watched_video_flies_one_life_in_and_an_unfinished_one_gives_nothing(LocalAdMode mode, int after)
    {
        var f = Home(1, 0).Open();
        StartAds(f, mode);
        var ui = OpenMoreLives(f);
        f.Tap(ui.m_freeBtn!.Node);
        var card = LocalAdService.Instance.ShownCard;
        Assert.NotNull(card);
        // The card has to run its full time before it is closed. Both modes do this, so the only
        // difference between them is whether the service grants the reward.
        f.Headless.StepSeconds(AdCard.Seconds + 0.1f);
        f.Tap(card!.CloseButton.Node);
        f.Headless.StepSeconds(MainControl.HeartLandTime + 0.2f);
        Assert.Equal(after, f.Wallet.energy);
        // Without a reward the pop-up stays so the player can choose again, and the video event is
        // recorded only when a life was given.
        Assert.Equal(after == 1, f.HasLayer("MoreLives"));
        Assert.Equal(after == 2 ? 1 : 0, ServiceRecorder.Instance.Find(StatisticsService.Name, MoreLives.VideoEvent).Count);
    }

    [Fact]
    public void A_video_that_is_not_ready_says_so_and_gives_nothing()
    {
        var f = Home(1, 0).Open();
        StartAds(f, LocalAdMode.FailToLoad);
        var ui = OpenMoreLives(f);
        f.Tap(ui.m_freeBtn!.Node);
        f.Headless.StepSeconds(1f);
        Assert.Equal(1, f.Wallet.energy);
        Assert.True(f.HasLayer("MoreLives"));
        // Either form of the message is accepted, the guide panel or the logged tip.
        Assert.True(f.HasLayer("GuidePanel") || f.Logged(AdPrompts.NotReadyTip));
    }

    [Fact]
    public void Every_lives_pop_up_closes_by_its_button_and_by_back()
    {
        var f = Home(2, 0).Open();
        var ui = OpenMoreLives(f);
        Assert.NotEqual("", ui.m_timeText!.Text);
        Assert.Equal("2", ui.m_livesText!.Text);
        f.Headless.PressKey(Key.Escape);
        f.Headless.StepSeconds(0.5f);
        Assert.False(f.HasLayer("MoreLives"));
        // The first pop-up is gone, so ui must point to a new one before its close button is
        // tapped.
        ui = OpenMoreLives(f);
        f.Tap(ui.m_closeBtn!);
        f.Headless.StepSeconds(0.5f);
        Assert.False(f.HasLayer("MoreLives"));

        // With five lives, the lives button is expected to open FreeLives, which is then closed in
        // the same two ways.
        f.Wallet.energy = 5;
        f.Tap(f.Control.m_livesBtn);
        f.Headless.Step(2);
        var free = f.Find("Canvas/UIRoot/FreeLives").GetComponent<FreeLives>()!;
        f.Tap(free.m_closeBtn!);
        f.Headless.StepSeconds(0.5f);
        Assert.False(f.HasLayer("FreeLives"));
        f.Tap(f.Control.m_livesBtn);
        f.Headless.Step(2);
        f.Headless.PressKey(Key.Escape);
        f.Headless.StepSeconds(0.5f);
        Assert.False(f.HasLayer("FreeLives"));
    }

    [Fact]
    public void Asking_the_team_opens_the_lives_teammates_sent_in_its_place()
    {
        var f = Home(2, 0).Open();
        var ui = OpenMoreLives(f);
        f.Tap(ui.m_freeBtnTeam!);
        f.Headless.Step(2);
        Assert.False(f.HasLayer("MoreLives"));
        Assert.True(f.HasLayer("FreeLives"));
        Assert.Equal(0, f.Toasts(MoreLives.NoTeamToast));
    }

    [Fact]
    public void The_badge_shows_the_lives_teammates_sent_and_hides_at_none()
    {
        var f = Home(5, 0).Open();
        var badge = Widget(f).m_freeLivesNumText!;
        Assert.False(badge.Node.Parent!.ActiveSelf);
        // Replacing the delegate alone changes nothing on screen; the event makes the badge ask
        // for the number again. The badge is hidden through its parent node, so the parent's state
        // is what is checked.
        FreeLivesInbox.Current.Unclaimed = () => 3;
        EventCenter.Instance.Dispatch(EventNames.OnUpdateFreeLivesNum);
        Assert.True(badge.Node.Parent.ActiveSelf);
        Assert.Equal("3", badge.Text);
    }

    /// <summary>
    /// Builds the pop-up straight from its template instead of tapping the lives button, so it
    /// appears whatever the number of lives. The home screen must be open first, as the pop-up goes
    /// under GlobalData.uiRoot.
    /// </summary>
    private static MoreLives OpenMoreLives(HomeFixture f)
    {
        var node = f.Host.Templates.Instantiate(LivesTemplates.MoreLivesPath, GlobalData.uiRoot!)!;
        f.Headless.StepSeconds(0.3f);
        return node.GetComponent<MoreLives>()!;
    }

    /// <summary>
    /// Mode and delay are set before InitSDK so that the first load uses them. One second of frames
    /// outlasts the 0.2-second delay, so loading has succeeded or failed by the time a test taps
    /// the video button.
    /// </summary>
    private static void StartAds(HomeFixture f, LocalAdMode mode)
    {
        var ads = LocalAdService.Instance;
        ads.ModeOverride = mode;
        ads.LoadDelay = 0.2f;
        ServiceRecorder.Instance.WriteFile = false;
        SDKManager.InitSDK();
        f.Headless.StepSeconds(1f);
    }
}
