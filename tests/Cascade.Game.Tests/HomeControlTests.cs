/*
 * Checks what the home screen does when its scene loads and when buttons, events and prompts act
 * on it, with the game running headless. A test builds a HomeFixture, sets the save and the static
 * GlobalData values a finished level would leave, and only then calls Open, because the load uses
 * up the win flags. GlobalData outlives a scene load, so a value left by one load is still there
 * for the next. Animations advance with Headless steps, while dates come from the fixture's
 * separate fake clock.
 */
using System.Numerics;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Video;
using Cascade.Game.Home;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public class HomeControlTests
{
    /// <summary>
    /// Loads the scene directly instead of through Open, which returns only after the overlay has
    /// gone and would hide the state before that.
    /// </summary>
    [Fact]
    public void Opening_points_the_roots_here_writes_the_level_and_records_the_flight_targets_once_the_overlay_is_gone()
    {
        var f = new HomeFixture(level: 4);
        GlobalData.inGame = true;
        f.Host.Scenes.LoadSceneNow(GameScenes.Main);
        var c = f.Control;
        Assert.Same(f.Find("Canvas/UIRoot"), GlobalData.uiRoot);
        Assert.Same(f.Find("Canvas/UIRoot2"), GlobalData.uiRoot2);
        Assert.False(GlobalData.inGame);
        Assert.Equal(4, GlobalData.level);
        Assert.All(c.m_levelText, l => Assert.Equal("Level 4", l!.Text));
        Assert.False(c.LoadingHidden);
        Assert.True(f.Headless.StepUntil(() => c.LoadingHidden, 60));
        Assert.Equal(f.Find("Canvas/TopPanel/coinBar/Image").Position, GlobalData.coinBarPos);
        Assert.Equal(f.Find("Canvas/TopPanel/lifeBar/heartImage").Position, GlobalData.lifeBarPos);
        Assert.Equal(c.m_bottomPanel!.GetChild(2)!.Position, GlobalData.tabFlyPos);
        Assert.Equal(c.m_startBtn!.Node.Position, GlobalData.startBtnPos);
        // The team tab is the one reward icons fly to.
        Assert.Same(f.Tabs.m_pageBtns[MainScene.TeamPage]!.Node, c.m_bottomPanel.GetChild(2));
    }

    /// <summary>
    /// The expected scale is the screen's width over its height, divided by 9:16 and capped at 1.
    /// For 1080 by 2400 that is 0.45 / 0.5625 = 0.8; 1536 by 2048 gives 0.75 / 0.5625, which is
    /// above 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]     // exactly 9:16: nothing shrinks
    [InlineData(1080, 2400, 0.8f)]  // a tall phone: pages and tab bar shrink by the fit
    [InlineData(1536, 2048, 1f)]    // a tablet: the pages widen instead
    public void Narrow_screens_shrink_the_pages_and_the_tab_bar_by_the_fit(int w, int h, float scale)
    {
        var f = new HomeFixture(width: w, height: h).Open();
        var c = f.Control;
        foreach (var node in new[] { c.m_areaPage, c.m_broadPage, c.m_mainPage, c.m_teamPage, c.m_settingPage, c.m_bottomPanel })
            Assert.Equal(scale, node!.LocalScale.X, 4);
    }

    [Fact]
    public void The_level_button_opens_the_start_pop_up_and_past_the_last_level_the_coming_soon_notice()
    {
        var f = new HomeFixture(level: 3).Open();
        f.Tap(f.Control.m_startBtn);
        f.Headless.Step(2);
        Assert.True(f.HasLayer("StartLayer"));

        // WeekAlreadyStarted keeps the weekly pop-ups from opening over the button that is tapped
        // below.
        var g = new HomeFixture(level: GameConfig.Instance.MaxLevel + 1).WeekAlreadyStarted().Open();
        Assert.Equal(GameConfig.Instance.MaxLevel + 1, GlobalData.level);
        g.Tap(g.Control.m_startBtn);
        g.Headless.Step(2);
        Assert.True(g.HasLayer("ComingSoon"));
        Assert.False(g.HasLayer("StartLayer"));
        // A level with no file is shown as a normal level, without an error.
        Assert.False(g.Host.Log.Contains("missing"));
    }

    [Fact]
    public void The_coin_button_opens_the_shop_and_the_life_button_opens_the_lives_pop_up_that_fits()
    {
        var f = new HomeFixture().Open();
        f.Tap(f.Control.m_coinBtn);
        f.Headless.Step(2);
        Assert.True(f.HasLayer("ShopLayer"));
        f.Find("Canvas/UIRoot/ShopLayer").Destroy();
        // Full lives: the lives teammates sent.
        f.Tap(f.Control.m_livesBtn);
        f.Headless.Step(2);
        Assert.True(f.HasLayer("FreeLives"));
        Assert.False(f.HasLayer("MoreLives"));
        f.Find("Canvas/UIRoot/FreeLives").Destroy();
        // The wallet changes with the scene still open: the button picks its pop-up from the lives
        // held at the tap, FreeLives when full and MoreLives at 2.
        f.Wallet.energy = 2;
        f.Tap(f.Control.m_livesBtn);
        f.Headless.Step(2);
        Assert.True(f.HasLayer("MoreLives"));
    }

    /// <summary>
    /// The coins are in the wallet before the scene opens, so the count-up is display only: 1300
    /// must stay 1300 in the wallet and be the label's last text.
    /// </summary>
    [Fact]
    public void Back_from_a_win_the_flag_is_cleared_the_won_coins_count_up_once_and_touches_come_back()
    {
        var f = new HomeFixture(level: 5);
        f.Wallet.coin = 1300; // the level end already booked the 100 won coins
        GlobalData.isWin = true;
        GlobalData.wonCoins = 100;
        f.Open();
        var c = f.Control;
        Assert.False(GlobalData.isWin);
        Assert.Equal(0, GlobalData.wonCoins);
        Assert.True(c.m_touchPanel!.ActiveSelf);
        Assert.True(f.Headless.StepUntil(() => !c.ReturnRunning, 200));
        Assert.False(c.m_touchPanel.ActiveSelf);
        f.Headless.StepSeconds(2f);
        Assert.Equal(1300, f.Wallet.coin);
        var coinText = f.Find("Canvas/TopPanel/coinBar/CoinText").GetComponent<Label>()!;
        Assert.Equal("1300", coinText.Text);

        // Loading the home scene again plays nothing.
        f.Host.Scenes.LoadSceneNow(GameScenes.Main);
        f.Headless.Step(3);
        Assert.False(MainControl.Instance!.m_touchPanel!.ActiveSelf);
        Assert.False(MainControl.Instance.ReturnRunning);
    }

    /// <summary>
    /// ReturnRunning is true even with no coins to fly, so the sequence still runs, but the touch
    /// panel stays off and 0.35 s is enough for it to end.
    /// </summary>
    [Fact]
    public void A_win_without_coins_never_blocks_touches()
    {
        var f = new HomeFixture(level: 5);
        GlobalData.isWin = true;
        f.Open();
        Assert.False(f.Control.m_touchPanel!.ActiveSelf);
        Assert.True(f.Control.ReturnRunning);
        f.Headless.StepSeconds(0.35f);
        Assert.False(f.Control.ReturnRunning);
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(14, 1)]
    [InlineData(19, 3)]
    public void Coming_back_to_an_unlock_level_opens_the_unlock_pop_up_with_three_of_its_booster(int level, int index)
    {
        var f = new HomeFixture(level: level);
        GlobalData.isWin = true;
        GlobalData.wonCoins = 10;
        var booster = SaveDataManager.Instance.GetBooster(UnlockBooster.TypeOf(index));
        // Taken before UnlockGift books its three, so before + 3 at the end also shows that
        // opening the pop-up adds nothing: a second credit would give before + 6.
        int before = booster.num;
        LevelFlow.WinCredit.UnlockGift(level); // as the win that reached the level booked it
        f.Open();
        f.Headless.StepSeconds(MainControl.CoinFlyWait + MainControl.UnlockWait + 0.1f);
        Assert.True(f.HasLayer("UnlockBooster"));
        Assert.Equal(before + 3, booster.num);
    }

    /// <summary>
    /// The rows sit on both sides of the rule: 300 is not due but 301 is, and 21 is due but 22 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(21, true)]
    [InlineData(61, true)]
    [InlineData(261, true)]
    [InlineData(301, true)]
    [InlineData(351, true)]
    [InlineData(1, false)]
    [InlineData(250, false)]
    [InlineData(300, false)]
    [InlineData(22, false)]
    public void The_rate_prompt_is_due_at_its_levels(int level, bool due) => Assert.Equal(due, MainControl.RateDueAt(level));

    [Fact]
    public void At_level_23_the_name_prompt_opens_and_the_rate_prompt_only_while_rate_is_unset()
    {
        var f = new HomeFixture(level: 21).Open();
        var root = f.Find("Canvas/UIRoot");
        f.Control.ShowPrompts();
        var first = root.Find("RateLayer")!;
        first.Destroy();
        // With the key set to 1 the same call at the same level must open nothing. The step after
        // it lets the destroyed first layer leave the tree, since root.Find, unlike HasLayer, is
        // not followed by a check for that.
        f.Host.Settings.SetInt(MainControl.RateKey, 1);
        f.Control.ShowPrompts();
        f.Headless.Step();
        Assert.Null(root.Find("RateLayer"));

        // Only GlobalData.level changes, not the wallet, so this is the level ShowPrompts goes by.
        GlobalData.level = 23;
        f.Control.ShowPrompts();
        Assert.NotNull(root.Find("ChangeName"));
    }

    /// <summary>
    /// The week is left unstarted, so both weekly pop-ups are due on the way in. RunBooks puts the
    /// books event in its running period, which keeps that event's own pop-up out of the sequence.
    /// </summary>
    [Fact]
    public void Weekly_pop_ups_held_back_after_a_win_without_books_open_when_the_sequence_ends()
    {
        var f = new HomeFixture(level: 30);
        f.RunBooks();
        GlobalData.isWin = true;
        GlobalData.wonCoins = 20;
        f.Open();
        Assert.True(f.Control.pendingCirclePack && f.Control.pendingCarnieReward);
        Assert.False(f.HasLayer("CirclePack"));
        Assert.True(f.Headless.StepUntil(() => !f.Control.ReturnRunning, 600));
        f.Headless.Step(2);
        Assert.True(f.HasLayer("CirclePack"));
        Assert.True(f.HasLayer("CarnieReward"));
    }

    [Fact]
    public void A_new_week_after_a_win_holds_the_weekly_pop_ups_back_and_midweek_the_carnival_is_closed()
    {
        var f = new HomeFixture(level: 30);
        var progress = SaveDataManager.Instance.GetGameProgress();
        progress.carnie_open = true;
        // Values for the weekly reset to wipe: the start days are not set to this week, so the
        // load puts 4 back to 0, and on a Wednesday the carnival also ends up closed.
        progress.carnie_progress_lv = 4;
        GlobalData.isWin = true;
        f.Open();
        Assert.True(f.Control.pendingCirclePack);
        Assert.True(f.Control.pendingCarnieReward);
        Assert.False(f.Logged($"\"{MainControl.CirclePackPath}\" is"));
        Assert.Equal(0, progress.carnie_progress_lv);
        Assert.False(progress.carnie_open);
        Assert.Null(f.Control.m_leftPanel!.GetChild(1)!.Find("CaarnieRewardBtn"));

        // A Sunday of the same week: no reset, the carnival's button is made.
        var g = new HomeFixture(level: 30, now: HomeFixture.Wednesday.AddDays(-3));
        // Fetched anew after g is built, since its constructor installs the game services again;
        // progress above was read under f.
        var p2 = SaveDataManager.Instance.GetGameProgress();
        p2.carnie_start_day = Framework.Ui.UITools.WeekOfYear(g.Clock.Now);
        p2.cicle_pack_start_day = p2.carnie_start_day;
        p2.carnie_open = true;
        g.Open();
        Assert.False(g.Control.pendingCarnieReward);
        Assert.True(p2.carnie_open);
        Assert.NotNull(g.Control.m_leftPanel!.GetChild(1)!.Find("CaarnieRewardBtn"));
    }

    [Fact]
    public void The_remove_ads_offer_opens_once_a_run_and_a_new_calendar_day_restarts_its_hour()
    {
        var f = new HomeFixture(level: 16, removeAdsOffer: true);
        // The books event's first period would hold the offer back for its own pop-up.
        f.RunBooks();
        f.Open();
        var offer = VideoDataManager.Instance.GetVideoData().noAdsPackData;
        Assert.NotNull(offer);
        // The offer is stamped with the fake clock and lasts 3600 s, so the two-hour jump below
        // puts it past its end.
        Assert.Equal((f.Clock.Now, 3600, 1), (offer!.dateTime, offer.continueTime, offer.count));
        Assert.False(GlobalData.showRemoveAdsOffer);
        Assert.True(f.HasLayer("RemoveAds"));

        // Two hours later in the same run: the offer is over and does not open again.
        f.Clock.Advance(TimeSpan.FromHours(2));
        f.Open();
        Assert.False(f.HasLayer("RemoveAds"));

        // The next day, in a new run of the app: the hour starts again, the count is kept.
        f.Clock.Advance(TimeSpan.FromDays(1));
        GlobalData.showRemoveAdsOffer = true;
        // A count of 2 differs from the starting 1, so the check below can tell a kept count from
        // one set afresh.
        offer.count = 2;
        f.Open();
        Assert.Equal((f.Clock.Now, 3600, 2), (offer.dateTime, offer.continueTime, offer.count));

        // Over again, then the clock set back to the day before, in a new run: not a new day, no new hour.
        var started = offer.dateTime;
        // From 10:00 on Wednesday the clock has gone to 12:00, then to Thursday 12:00, where the
        // hour started. It now goes to Thursday 14:00 and back to Wednesday 14:00: a different
        // date, but an earlier one, so the start must stay at Thursday 12:00.
        f.Clock.Advance(TimeSpan.FromHours(2));
        f.Open();
        f.Clock.Advance(TimeSpan.FromDays(-1));
        GlobalData.showRemoveAdsOffer = true;
        f.Open();
        Assert.Equal((started, 3600), (offer.dateTime, offer.continueTime));
    }

    [Fact]
    public void FlyLives_only_shows_the_heart_the_sender_has_already_credited()
    {
        var f = new HomeFixture().Open();
        f.Wallet.energy = 1;
        EventCenter.Instance.Dispatch(EventNames.FlyLives, 1);
        Assert.True(f.HasLayer("livesobj"));
        f.Headless.StepSeconds(MainControl.HeartLandTime + 0.1f);
        Assert.Equal(1, f.Wallet.energy);
        Assert.False(f.HasLayer("livesobj"));
        // A payload of the wrong type must end in a log line, and a null reward must add no lives:
        // the count is still 1 two seconds later.
        EventCenter.Instance.Dispatch(EventNames.FlyLives, "five");
        Assert.True(f.Host.Log.Contains("needs a number of lives"));
        EventCenter.Instance.Dispatch(EventNames.OnGetReward, null);
        f.Headless.StepSeconds(2f);
        Assert.Equal(1, f.Wallet.energy);
    }

    /// <summary>
    /// The bounce scales the button's parent node, not the button itself, so the scale is read
    /// there: off 1 after five steps, back at 1 to three decimals half a second later.
    /// </summary>
    [Fact]
    public void StartButtonAction_bounces_the_level_button_and_settles_back()
    {
        var f = new HomeFixture().Open();
        var holder = f.Control.m_startBtn!.Node.Parent!;
        EventCenter.Instance.Dispatch(EventNames.StartButtonAction);
        f.Headless.Step(5);
        Assert.NotEqual(Vector3.One, holder.LocalScale);
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(1f, holder.LocalScale.X, 3);
    }
}
