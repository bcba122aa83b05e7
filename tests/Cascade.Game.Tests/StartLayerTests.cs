/*
 * Drives the level start pop-up in a headless game: its booster slots, play and video buttons,
 * goals and gift button. A test builds a StartLayerFixture, sets up the wallet, boosters or level
 * data, and only then opens the pop-up, which reads them as it opens. Taps and clock steps follow,
 * and the checks read both the pop-up and the shared state in GlobalData and the save data.
 * GlobalData carries the booster picks and the video and double-reward flags on into the level, so
 * several tests give it a stale value first to show that it is overwritten.
 */
using Cascade.Game.Art;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public class StartLayerTests
{
    /// <summary>
    /// Looked up anew on each use, so it belongs to the save data in force at that moment; use it
    /// only after the fixture has been built.
    /// </summary>
    private static Booster Rocket => SaveDataManager.Instance.GetBooster(RewardType.Rocket);

    private static string? Badge(StartLayer ui, int slot) => ui.m_slotDots[slot]!.Picture?.Name;

    /// <summary>
    /// The gift belongs to level 7 itself: a game that first opens the pop-up at level 8 finds the
    /// slots unlocked but owns no boosters.
    /// </summary>
    [Theory]
    // level, unlocked, boosters each after the first visit
    [InlineData(6, false, 0)]
    [InlineData(7, true, 3)]
    [InlineData(8, true, 0)]
    public void The_slots_unlock_at_level_seven_which_grants_three_of_each_once(int level, bool unlocked, int owned)
    {
        var f = new StartLayerFixture(level);
        var ui = f.OpenStart(level);
        for (int i = 0; i < StartLayer.SlotCount; i++)
        {
            Assert.Equal(unlocked, ui.toolBgs[i]!.Interactable);
            Assert.Equal(unlocked, ui.m_slotNums[i]!.Node.ActiveInHierarchy);
            Assert.Equal(!unlocked, ui.m_lockTexts[i]!.ActiveInHierarchy);
            Assert.Equal(unlocked ? PopupArt.RewardTool(i + 1) : "ui/lock", ui.m_slotIcons[i]!.Picture?.Name);
            Assert.Equal(owned, SaveDataManager.Instance.GetBooster(StartLayer.SlotType(i)).num);
        }
        if (!unlocked) return;
        // With three owned the badge shows the count; with none it is the plus of a slot whose tap
        // leads to the shop.
        Assert.Equal(owned > 0 ? PopupArt.BadgeCount : PopupArt.BadgePlus, Badge(ui, 0));

        // Closed and opened again: the gift is not given twice.
        ui.OnCloseEvent();
        f.H.StepSeconds(0.5f);
        f.OpenStart(level);
        Assert.Equal(owned, Rocket.num);
    }

    [Fact]
    public void The_first_visit_at_level_seven_shows_the_booster_tutorial_over_a_row_that_stays_clickable()
    {
        var f = new StartLayerFixture(7);
        var ui = f.OpenStart(7);
        var guide = ui.m_guideCtrl!.GetComponent<StartGuide>()!;
        Assert.Equal(StartLayer.BoosterGuideText, guide.Text!.Text);
        // While the tutorial is up the row hangs outside the panel, where a tap can reach it in
        // spite of the mask; the tap below must bring it back under ui.bg.
        Assert.NotSame(ui.bg, ui.m_tools!.Parent);

        // Picking a booster through the mask ends the tutorial and puts the row back.
        f.Tap(ui.toolBgs[0]!);
        Assert.True(ui.m_selected[0]);
        Assert.True(GlobalData.selectedBoosters[0]);
        Assert.True(guide.Node.IsDestroying);
        Assert.Same(ui.bg, ui.m_tools.Parent);
    }

    [Fact]
    public void Closing_under_the_tutorial_takes_the_booster_row_with_the_pop_up()
    {
        var f = new StartLayerFixture(7);
        var ui = f.OpenStart(7);
        ui.OnBack();
        f.H.StepSeconds(0.5f);
        Assert.True(ui.IsDestroyed);
        // The row is not a child of ui.bg while the tutorial shows, so its end is checked apart
        // from the pop-up's own.
        Assert.True(ui.m_tools!.IsDestroyed);
    }

    [Fact]
    public void An_owned_booster_is_picked_and_unpicked_and_an_empty_slot_opens_the_booster_shop()
    {
        // Level 8 has the slots unlocked without the gift of level 7, so slot 0 holds just what
        // the test sets and slot 1 is empty.
        var f = new StartLayerFixture(8);
        Rocket.num = 2;
        var ui = f.OpenStart(8);
        Assert.Equal("2", ui.m_slotNums[0]!.Text);

        f.Tap(ui.toolBgs[0]!);
        Assert.True(GlobalData.selectedBoosters[0]);
        Assert.Equal(PopupArt.BadgeTick, Badge(ui, 0));
        Assert.Equal(PopupArt.SlotPicked, ui.toolBgs[0]!.GetComponent<Engine.UI.Image>()!.Picture?.Name);
        f.Tap(ui.toolBgs[0]!);
        Assert.False(GlobalData.selectedBoosters[0]);
        Assert.Equal(PopupArt.BadgeCount, Badge(ui, 0));

        // Nothing is owned in slot 1, so the tap opens the shop for that slot, hides the pop-up
        // and leaves its node in preObj; no pick is recorded.
        f.Tap(ui.toolBgs[1]!);
        var shop = Assert.Single(f.Find<BoosterLayer>());
        Assert.Equal(1, shop.m_toolIndex);
        Assert.Same(ui.Node, shop.preObj);
        Assert.False(ui.Node.ActiveSelf);
        Assert.False(GlobalData.selectedBoosters[1]);
    }

    [Fact]
    public void Opening_the_pop_up_clears_the_picks_of_an_earlier_one()
    {
        var f = new StartLayerFixture(8);
        // The picks live in GlobalData and outlast a pop-up; without the reset, boosters chosen
        // for an earlier level would still count as picked here.
        GlobalData.selectedBoosters[0] = GlobalData.selectedBoosters[2] = true;
        f.OpenStart(8);
        Assert.Equal(new[] { false, false, false }, GlobalData.selectedBoosters);
    }

    [Fact]
    public void An_unlimited_booster_is_picked_on_open_shows_its_time_and_cannot_be_unpicked()
    {
        var f = new StartLayerFixture(8);
        Rocket.isUnlimit = true;
        // 600 of the 7200 seconds have passed, which leaves 1:50:00. Opening the pop-up takes a
        // further fraction of a second, so the text reads 01:49:59.
        Rocket.unlimitTime = f.Clock.Now.AddMinutes(-10);
        Rocket.continueCount = 2 * 3600;
        var ui = f.OpenStart(8);
        Assert.True(GlobalData.selectedBoosters[0]);
        Assert.Equal(PopupArt.BadgeInfinite, Badge(ui, 0));
        Assert.True(ui.m_limitBgs[0]!.ActiveInHierarchy);
        Assert.Equal("01:49:59", ui.m_limitTexts[0]!.Text);

        // On an ordinary slot this tap would take the pick away, or open the shop if nothing were
        // owned; an unlimited slot does neither.
        f.Tap(ui.toolBgs[0]!);
        Assert.True(GlobalData.selectedBoosters[0]);
        Assert.Empty(f.Find<BoosterLayer>());
    }

    [Theory]
    // An unlimited period that ends while the pop-up is open: with none owned the slot is unpicked, so the
    // level places no free booster and the count cannot go below zero; with some owned it stays picked.
    [InlineData(0, false, PopupArt.BadgePlus)]
    [InlineData(2, true, PopupArt.BadgeTick)]
    public void An_unlimited_period_ending_while_open_unpicks_a_slot_with_none_owned(int owned, bool picked, string badge)
    {
        var f = new StartLayerFixture(8);
        Rocket.num = owned;
        Rocket.isUnlimit = true;
        // 57 of the 60 seconds are gone, so about 3 are left: enough for the slot to be picked on
        // opening, and over within the 3.5 seconds stepped below.
        Rocket.unlimitTime = f.Clock.Now.AddSeconds(-57);
        Rocket.continueCount = 60;
        var ui = f.OpenStart(8);
        Assert.True(GlobalData.selectedBoosters[0]);

        f.H.StepSeconds(3.5f);
        Assert.False(Rocket.isUnlimit);
        Assert.False(ui.m_limitBgs[0]!.ActiveInHierarchy);
        Assert.Equal(picked, GlobalData.selectedBoosters[0]);
        // The pick is kept twice, in the pop-up and in GlobalData for the level, and both must
        // agree once the period is over.
        Assert.Equal(picked, ui.m_selected[0]);
        Assert.Equal(badge, Badge(ui, 0));

        // The slot is an ordinary one again: without boosters a tap offers to buy some.
        f.Tap(ui.toolBgs[0]!);
        // With none owned the slot is unpicked and the tap opens the shop. With two it is still
        // picked, so the tap only takes the pick away. Neither changes the number owned.
        Assert.Equal(owned == 0 ? 1 : 0, f.Find<BoosterLayer>().Count);
        Assert.Equal(owned, Rocket.num);
    }

    [Fact]
    public void A_period_that_ran_out_before_opening_shows_an_ordinary_slot()
    {
        var f = new StartLayerFixture(8);
        Rocket.isUnlimit = true;
        // A period of one hour that began three hours ago, with isUnlimit still set. Opening has
        // to clear the flag before it picks and draws the slot, or the booster would come free.
        Rocket.unlimitTime = f.Clock.Now.AddHours(-3);
        Rocket.continueCount = 3600;
        var ui = f.OpenStart(8);
        Assert.False(Rocket.isUnlimit);
        Assert.False(GlobalData.selectedBoosters[0]);
        Assert.False(ui.m_limitBgs[0]!.ActiveInHierarchy);
        Assert.Equal(PopupArt.BadgePlus, Badge(ui, 0));
    }

    [Fact]
    public void Play_spends_one_life_once_and_loads_the_level_with_its_picks()
    {
        var f = new StartLayerFixture(8);
        StartLayerFixture.Wallet.energy = 3;
        Rocket.num = 1;
        var ui = f.OpenStart(8);
        f.Tap(ui.toolBgs[0]!);
        f.Tap(ui.playBtn!);
        // The second tap comes while the start is already under way and must not take another
        // life: 3 becomes 2, not 1.
        f.Tap(ui.playBtn!);
        Assert.Equal(2, StartLayerFixture.Wallet.energy);
        f.StepUntilScene(GameScenes.Game);
        Assert.Equal(2, StartLayerFixture.Wallet.energy);
        // The pick has to survive the scene change, as GlobalData is what carries it into the
        // level.
        Assert.True(GlobalData.selectedBoosters[0]);
        Assert.False(GlobalData.videoBoosterPending);
    }

    [Fact]
    public void A_plain_start_after_a_video_start_whose_booster_was_never_placed_gives_no_free_booster()
    {
        var f = new StartLayerFixture(9);
        StartLayerFixture.Wallet.energy = 3;
        // left over from an earlier video start on a board with no room for its booster
        GlobalData.videoBoosterPending = true;
        var ui = f.OpenStart(9);
        // At level 9 the plain start has its own button, playBtn2, shown along with the video
        // button, while playBtn is hidden.
        f.Tap(ui.playBtn2!);
        f.StepUntilScene(GameScenes.Game);
        Assert.False(GlobalData.videoBoosterPending);
        // Three seconds in the level give a leftover booster time to show itself, either as the
        // adsBg node or as a special on the board.
        f.H.StepSeconds(3f);
        Assert.Null(GlobalData.uiRoot!.FindDeep("adsBg"));
        var gc = Board.GameControl.Instance!;
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                Assert.False(gc.Element_Arr[x][y] is { IsSpecial: true }, $"a special at ({x}, {y})");
    }

    [Theory]
    // the wallet's double-reward record -> the play counts as double reward
    [InlineData("missing", false)]
    [InlineData("running", true)]
    [InlineData("ran out", false)]
    [InlineData("none", false)]
    public void Play_reads_the_double_reward_booster_and_an_old_save_without_it_is_not_unlimited(string record, bool doubled)
    {
        var f = new StartLayerFixture(3);
        var wallet = StartLayerFixture.Wallet;
        // Null is a save without the record. The running booster has used 60 of its 600 seconds;
        // the one that ran out began 3600 seconds ago and still has isUnlimit set, so that flag
        // alone must not decide.
        wallet.tool_double_reward = record switch
        {
            "missing" => null,
            "running" => new Booster { isUnlimit = true, unlimitTime = f.Clock.Now.AddMinutes(-1), continueCount = 600 },
            "ran out" => new Booster { isUnlimit = true, unlimitTime = f.Clock.Now.AddHours(-1), continueCount = 600 },
            _ => new Booster(),
        };
        // Set to the opposite of the expected value, so the check below passes only if play writes
        // it.
        GlobalData.doubleReward = !doubled;
        var ui = f.OpenStart(3);
        f.Tap(ui.playBtn!);
        Assert.Equal(doubled, GlobalData.doubleReward);
        f.StepUntilScene(GameScenes.Game);
    }

    [Fact]
    public void Without_lives_play_spends_nothing_and_opens_the_lives_pop_up_in_its_place()
    {
        var f = new StartLayerFixture(3);
        StartLayerFixture.Wallet.energy = 0;
        var ui = f.OpenStart(3);
        f.Tap(ui.playBtn!);
        f.H.StepSeconds(1f);
        Assert.Equal(0, StartLayerFixture.Wallet.energy);
        Assert.Equal(StartLayerFixture.Screen, f.Scene);
        // The refused start must leave this false, so that play can be pressed again further down.
        Assert.False(ui.IsStarting);
        var lives = Assert.Single(f.Find<Home.Lives.MoreLives>());
        // preObj is the way back: closing the lives pop-up shows that node again.
        Assert.Same(ui.Node, lives.preObj);
        Assert.False(ui.Node.ActiveSelf);
        f.Tap(lives.m_closeBtn!);
        f.H.StepSeconds(0.5f);
        Assert.True(ui.Node.ActiveSelf);

        // Bought from there: the start pop-up comes back while the heart flies, ready to play.
        StartLayerFixture.Wallet.coin = 900;
        f.Tap(ui.playBtn!);
        f.H.StepSeconds(0.5f);
        lives = Assert.Single(f.Find<Home.Lives.MoreLives>());
        f.Tap(lives.m_buyBtn!);
        // Two frames only: the start pop-up must be back at once and not wait for the heart to
        // land.
        f.H.Step(2);
        Assert.True(ui.Node.ActiveSelf);
        Assert.Empty(f.Find<Home.Lives.MoreLives>());
    }

    [Fact]
    public void Past_the_last_level_play_opens_the_coming_soon_notice_and_its_ok_brings_the_pop_up_back()
    {
        var f = new StartLayerFixture(GameConfig.Instance.MaxLevel + 1);
        int lives = StartLayerFixture.Wallet.energy;
        var ui = f.OpenStart(GameConfig.Instance.MaxLevel + 1);
        Assert.Equal(0, ui.GoalCount);
        // Which play button shows depends on the level, so the test taps the one that is up.
        f.Tap(ui.playBtn2!.Node.ActiveInHierarchy ? ui.playBtn2 : ui.playBtn!);
        var notice = Assert.Single(f.Find<ComingSoon>());
        Assert.False(ui.Node.ActiveSelf);
        Assert.Equal(lives, StartLayerFixture.Wallet.energy);

        f.Tap(notice.m_okBtn!);
        f.H.Step();
        Assert.True(notice.IsDestroyed);
        Assert.True(ui.Node.ActiveSelf);
        Assert.Equal(StartLayerFixture.Screen, f.Scene);
    }

    [Fact]
    public void From_the_video_level_on_a_watched_video_starts_the_level_with_a_booster_to_roll()
    {
        var f = new StartLayerFixture(9);
        f.StartAds();
        StartLayerFixture.Wallet.energy = 4;
        var ui = f.OpenStart(9);
        Assert.False(ui.playBtn!.Node.ActiveInHierarchy);
        Assert.True(ui.playBtn2!.Node.ActiveInHierarchy);

        // WatchVideo taps the button, lets the advert run out and closes its card, and closing it
        // starts the level. That start costs one life like a plain one, 4 to 3, and leaves the
        // pending flag set for the level.
        f.WatchVideo(ui.videoBtn!.Node);
        Assert.True(GlobalData.videoBoosterPending);
        Assert.Equal(3, StartLayerFixture.Wallet.energy);
        Assert.Equal(1, StartLayerFixture.Analytics("video_bringBoosts"));
        f.StepUntilScene(GameScenes.Game);
    }

    [Fact]
    public void A_video_that_is_not_ready_only_says_so()
    {
        var f = new StartLayerFixture(9);
        // In this mode no advert becomes ready, so the tap must leave lives, flag and scene as
        // they were.
        f.StartAds(LocalAdMode.FailToLoad);
        var ui = f.OpenStart(9);
        int lives = StartLayerFixture.Wallet.energy;
        f.Tap(ui.videoBtn!);
        f.H.StepSeconds(1f);
        Assert.Equal(lives, StartLayerFixture.Wallet.energy);
        Assert.False(GlobalData.videoBoosterPending);
        Assert.Equal(StartLayerFixture.Screen, f.Scene);
    }

    [Theory]
    // goals -> gap between icons, icon scale
    [InlineData(1, 45f, 1.15f)]
    [InlineData(2, 30f, 1.08f)]
    [InlineData(3, 15f, 1f)]
    public void Goals_show_their_icons_and_counts_closer_together_the_more_there_are(int n, float gap, float scale)
    {
        var f = new StartLayerFixture(3);
        var goals = new[] { (1, 12), (3, 20), (9, 5) };
        // Takes the first n of the three goals, fed in before the pop-up opens, so slot 0 shows
        // type 1 with a count of 12 in each case.
        StartLayerFixture.FeedLevel(3, goals[..n]);
        var ui = f.OpenStart(3);
        Assert.Equal(n, ui.GoalCount);
        Assert.Equal(gap, ui.GoalSpacing);
        for (int i = 0; i < StartLayer.GoalSlots; i++) Assert.Equal(i < n, ui.m_targetBox[i]!.Node.ActiveSelf);
        Assert.Equal("target/1", ui.m_targetBox[0]!.Picture?.Name);
        Assert.Equal("12", ui.m_targetText[0]!.Text);
        Assert.Equal(scale, ui.m_targetBox[0]!.Node.LocalScale.X, 3);
        // Neighbouring icons stand one icon size plus the gap apart, whatever their scale:
        // GoalIconSize + 30 with two goals, GoalIconSize + 15 with three. A single goal has no
        // neighbour to measure.
        if (n > 1)
        {
            float step = ui.m_targetBox[1]!.Node.LocalPosition.X - ui.m_targetBox[0]!.Node.LocalPosition.X;
            Assert.Equal(StartLayerTemplate.GoalIconSize + gap, step, 3);
        }
    }

    [Fact]
    public void A_coin_level_shows_only_the_plain_play_button()
    {
        var f = new StartLayerFixture(9);
        // One goal of type 17 is enough to make a coin level. Level 9 would otherwise show
        // playBtn2 and the video button, so this also proves that the coin layout wins over the
        // level number.
        StartLayerFixture.FeedLevel(9, (17, 50));
        var ui = f.OpenStart(9);
        Assert.True(ui.IsCoinLevel);
        Assert.False(ui.m_targets!.ActiveSelf);
        Assert.False(ui.m_tools!.ActiveSelf);
        Assert.False(ui.m_giftBtn!.ActiveSelf);
        Assert.True(ui.playBtn!.Node.ActiveInHierarchy);
        Assert.False(ui.playBtn2!.Node.ActiveInHierarchy);
        Assert.False(ui.videoBtn!.Node.ActiveInHierarchy);
        Assert.Equal(PopupArt.GoldPanel, ui.bg!.GetComponent<Engine.UI.Image>()!.Picture?.Name);
    }

    [Fact]
    public void The_gift_button_shows_from_the_win_streak_level_with_its_tutorial_once()
    {
        // Read from the configuration, so the test follows the limit if it is moved.
        int open = GameConfig.Instance.OpenWinLevel;
        var f = new StartLayerFixture(open - 1);
        var below = f.OpenStart(open - 1);
        Assert.False(below.m_giftBtn!.ActiveSelf);
        below.OnCloseEvent();
        f.H.StepSeconds(0.5f);

        // OpenStart sets GlobalData.level itself, so one fixture can visit the levels on both
        // sides of the limit.
        var ui = f.OpenStart(open);
        Assert.True(ui.m_giftBtn!.ActiveSelf);
        var guide = ui.m_guideCtrl!.GetComponent<StartGuide>()!;
        Assert.Equal(StartLayer.GiftHoleSize, guide.Hole!.Size);
        // The tap in the hole does two things: it ends the tutorial and opens the gift pop-up,
        // which hides this one.
        f.Tap(guide.Hole);
        Assert.True(guide.Node.IsDestroying);
        f.H.StepSeconds(0.3f);
        var gift = Assert.Single(f.Find<Home.WinStreak.TamiraGiftLayer>());
        Assert.False(ui.Node.ActiveSelf);
        gift.OnClose();
        f.H.StepSeconds(0.3f);
        ui.OnCloseEvent();
        f.H.StepSeconds(0.5f);

        // The tutorial was shown on the visit before, so this time no guide is made.
        Assert.Null(f.OpenStart(open).m_guideCtrl);
    }
}
