/*
 * Follows the books panel on the home screen through a period: its start, the countdown, the books
 * won, the rewards and the finished table. Books arrive by two routes: WonLevel books them before
 * the home screen opens, which then shows them, or a test calls SetScore on the panel after
 * SetRewardTarget has given it the landing point and the end callback. The saved stage and score
 * can run ahead of the panel's text, which catches up as each reward is shown. A restart is a
 * second HomeFixture on the same data folder.
 */
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home;
using Cascade.Game.Home.Books;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Tests;

public class BookPanelTests
{
    [Theory]
    [InlineData(false, BookPanel.IntroDelay)]
    [InlineData(true, BookPanel.IntroAfterWin)]
    public void The_first_period_starts_on_the_clock_is_saved_and_opens_the_start_pop_up(bool afterWin, float delay)
    {
        var dir = SaveTestKit.TempDir();
        var f = new HomeFixture(level: BookFixture.EventLevel, dataDir: dir, removeAdsOffer: true);
        // Decides which of the two delays applies and, below, whether the remove-ads offer may
        // appear. It must be set before Open, which reads it.
        GlobalData.isWin = afterWin;
        GlobalData.wonBooks = 5; // books of no period: dropped
        f.Open();
        var data = BookFixture.Books;
        Assert.True(data.isOpen);
        // The books period ends on Friday at noon, so the end depends on the calendar and not on
        // when the player first came home.
        Assert.Equal((new DateTime(2025, 3, 14, 12, 0, 0), BookData.BookTaskType.book), (data.endDate, data.taskType));
        Assert.Equal(0, GlobalData.wonBooks);
        // A first period met at home holds the remove-ads offer back for its own pop-up.
        Assert.Equal(afterWin, f.HasLayer("RemoveAds"));
        // Hours are rounded down and the minutes dropped.
        Assert.Equal("2d 2h", f.Panel().m_timeText!.Text);
        Assert.Equal("0/20", f.Panel().m_loadText!.Text);
        Assert.True(GlobalData.bookTaskActive);

        // Turns the delay into steps at sixty a second, with ten to spare.
        Assert.True(f.Headless.StepUntil(() => f.Layer("BookTreasure1") != null, (int)(delay * 60) + 10));
        Assert.Null(f.Layer("BookTreasure2"));
        f.Host.Shutdown();
        _ = new HomeFixture(level: BookFixture.EventLevel, dataDir: dir); // the game started again
        // The second fixture is not opened, so these values must come from the save and can't be a
        // period freshly started by the home screen.
        Assert.Equal(data.endDate, BookFixture.Books.endDate);
        Assert.True(BookFixture.Books.isOpen);
    }

    [Fact]
    public void An_old_save_without_the_event_starts_it_like_a_new_player()
    {
        var dir = SaveTestKit.TempDir();
        _ = new HomeFixture(level: BookFixture.EventLevel, dataDir: dir);
        // The home screen has not been opened, so nothing has created the event's data yet, and
        // the file written next is a save without it.
        Assert.Null(SaveDataManager.Instance.GetSaveData().bookData);
        SaveDataManager.Instance.RequestSave();
        // No frames are stepped here, so the requested save is flushed at once for the next
        // fixture to load.
        SaveDataManager.Instance.Flush();

        var f = new HomeFixture(level: BookFixture.EventLevel, dataDir: dir);
        // Confirms that loading alone doesn't create the data; otherwise the test would no longer
        // cover a save without the event.
        Assert.Null(SaveDataManager.Instance.GetSaveData().bookData);
        f.Open();
        Assert.True(BookFixture.Books.isOpen);
        Assert.Equal((0, 0), (BookFixture.Books.level, BookFixture.Books.score));
        Assert.Equal("0/20", f.Panel().m_loadText!.Text);
    }

    [Fact]
    public void A_period_over_while_away_starts_the_other_task_from_its_first_stage()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        var data = f.RunBooks(stage: 4, score: 30);
        f.Clock.Now = data.endDate.AddHours(1); // Friday 13:00
        f.Open();
        // The four finished stages and the 30 books are dropped with the old period. The same data
        // object is updated in place, which is why the reference taken before Open can be checked.
        Assert.Equal((0, 0, BookData.BookTaskType.drone), (data.level, data.score, data.taskType));
        // The drones period runs from Friday noon to Monday noon, three days against four for the
        // books.
        Assert.Equal(new DateTime(2025, 3, 17, 12, 0, 0), data.endDate);
        Assert.Equal("0/5", f.Panel().m_loadText!.Text);
        var icon = f.Control.m_bookPanel!.GetChild(1)!.GetComponent<Image>()!;
        Assert.Same(f.Host.Pictures.Get(BookTemplates.DronePicture), icon.Picture);
    }

    [Fact]
    public void The_countdown_ticks_each_second_and_at_the_end_the_panel_comes_back_with_the_next_period()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        var data = f.RunBooks(stage: 2, score: 10);
        f.Clock.Now = data.endDate.AddSeconds(-3);
        f.Open();
        var panel = f.Panel();
        var seen = new List<string>();
        // Each round reads the text before the second passes. The fourth round takes the clock one
        // second beyond the end; its own reading is dropped and the text is read after the loop
        // instead.
        for (int i = 0; i < 4; i++)
        {
            seen.Add(panel.m_timeText!.Text);
            f.Clock.Advance(TimeSpan.FromSeconds(1));
            f.Headless.StepSeconds(1f);
        }
        Assert.Equal(new[] { "00:03", "00:02", "00:01", "Finish" }, seen.Take(3).Append(panel.m_timeText!.Text));
        // The panel is hidden between the end of one period and the reload that finds the next.
        Assert.False(panel.Node.ActiveSelf);
        Assert.True(GlobalData.bookTaskActive); // until the reload finds the new period

        f.Headless.StepSeconds(BookPanel.ReloadDelay + 0.1f);
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal((0, 0, BookData.BookTaskType.drone), (data.level, data.score, data.taskType));
        Assert.Equal("0/5", panel.m_loadText!.Text);
        // The clock stands one second into a period of three days, which leaves 2 days, 23 hours
        // and 59 minutes.
        Assert.Equal("2d 23h", panel.m_timeText!.Text);
        // A period that begins while the player is at home brings up its start pop-up too, just
        // like the first one.
        Assert.True(f.Headless.StepUntil(() => f.Layer("BookTreasure1") != null, 60));
    }

    [Fact]
    public void Below_the_event_level_the_panel_hides_and_levels_count_no_books()
    {
        var f = new HomeFixture(level: 15).Open();
        Assert.False(f.Control.m_bookPanel!.ActiveSelf);
        Assert.False(GlobalData.bookTaskActive);
        // GetBookData still returns an object at this level, so a closed event shows in isOpen and
        // not as null.
        Assert.False(BookFixture.Books.isOpen);
    }

    [Fact]
    public void Books_of_a_won_level_are_counted_once_and_the_return_sequence_goes_on()
    {
        var dir = SaveTestKit.TempDir();
        var f = new HomeFixture(level: BookFixture.EventLevel, dataDir: dir);
        f.RunBooks(stage: 0, score: 3);
        f.WonLevel(books: 4);
        f.Open();
        // Waits for the return sequence to end by itself: a stage that isn't filled must not leave
        // it hanging on a reward.
        Assert.True(f.Headless.StepUntil(() => !f.Control.ReturnRunning, 600));
        Assert.Equal(7, BookFixture.Books.score);
        f.Headless.StepSeconds(BookPanel.FillTime); // the bar fills and the count counts up
        Assert.Equal("7/20", f.Panel().m_loadText!.Text);
        // 7 of 20 books is 0.35 of the bar.
        Assert.Equal(0.35f, f.Panel().m_loadBar!.FillAmount, 3);
        Assert.False(f.Control.m_touchPanel!.ActiveSelf);

        // Opening again must not add the 4 books a second time, which would give 11.
        f.Open(); // the home screen again, with no new win
        f.Headless.StepSeconds(3f);
        Assert.Equal(7, BookFixture.Books.score);
        f.Host.Shutdown();
        _ = new HomeFixture(level: BookFixture.EventLevel, dataDir: dir);
        // The restarted game reads 7 from the save, so the books were stored, and stored once.
        Assert.Equal(7, BookFixture.Books.score);
    }

    [Fact]
    public void A_filled_stage_is_granted_with_the_win_and_shown_once_even_when_the_game_closes_on_its_reward_screen()
    {
        var dir = SaveTestKit.TempDir();
        var f = new HomeFixture(level: BookFixture.EventLevel, dataDir: dir);
        var data = f.RunBooks(stage: 0, score: 15);
        int coins = f.Wallet.coin;
        f.WonLevel(books: 7); // 5 fill the first stage (50 coins), 2 go on to the second
        // Checked before Open: the stage, the surplus and the coins are booked with the win
        // itself. unshownBooks keeps all 7 until the home screen has shown them.
        Assert.Equal((1, 2, 7, coins + 50), (data.level, data.score, data.unshownBooks, f.Wallet.coin));
        f.Open();
        Assert.True(f.Headless.StepUntil(() => f.Layer("BookReward") != null, 600));
        // The panel still shows the first stage, now full, although the saved stage is already the
        // second.
        Assert.Equal("20/20", f.Panel().m_loadText!.Text);
        // A save while the reward waits for its tap keeps the second stage's books.
        SaveDataManager.Instance.RequestSave();
        f.Headless.StepSeconds(0.5f);
        // Closes the game with the reward screen still open, the moment at which a grant tied to
        // the tap would be lost.
        f.Host.Shutdown();

        // Started again: nothing was lost or paid twice, and the books not shown are shown on this visit.
        f = new HomeFixture(level: BookFixture.EventLevel, dataDir: dir);
        data = BookFixture.Books;
        Assert.Equal((1, 2, 7, coins + 50), (data.level, data.score, data.unshownBooks, f.Wallet.coin));
        var buttonActions = BookFixture.CountStartButtonActions();
        f.Open();
        // The panel goes back by the books not yet shown: 20 for the first stage plus 2 makes 22,
        // less 7 gives 15 of the first stage.
        Assert.Equal("15/20", f.Panel().m_loadText!.Text);
        // m_touchPanel is active while the return sequence runs and goes off when it ends.
        Assert.True(f.Control.m_touchPanel!.ActiveSelf);
        // The reward screen ignores taps until it is ready.
        Assert.True(f.Headless.StepUntil(() => f.Layer("BookReward") != null, 600));
        f.Tap(f.Layer("BookReward")!);
        f.Headless.Step();
        Assert.NotNull(f.Layer("BookReward"));
        Assert.True(f.TapBookReward());
        Assert.True(f.Headless.StepUntil(() => !f.Control.ReturnRunning, 600));
        f.Headless.StepSeconds(BookPanel.FillTime);
        // The coins are unchanged by the second showing; what it clears is unshownBooks.
        Assert.Equal((1, 2, 0, coins + 50), (data.level, data.score, data.unshownBooks, f.Wallet.coin));
        Assert.Equal("2/40", f.Panel().m_loadText!.Text);
        Assert.Equal(0, buttonActions()); // coins fly to the coin bar, not the level button
        Assert.False(f.Control.m_touchPanel!.ActiveSelf);
        // The reward picture leaves the panel to fly to its target, so it must be back under the
        // panel for the next stage to use.
        Assert.Same(f.Control.m_bookPanel, f.Panel().m_rewardItem!.Node.Parent);

        // The clock set back: the period goes on where it was and nothing is shown or granted again.
        f.Clock.Advance(TimeSpan.FromDays(-3));
        f.Open();
        f.Headless.StepSeconds(3f);
        Assert.Equal((1, 2, coins + 50), (data.level, data.score, f.Wallet.coin));
        // Three days back, the true remainder would be 5 days and 2 hours; the text is capped at
        // the four days of the books period.
        Assert.Equal("4d 0h", f.Panel().m_timeText!.Text); // never more than the longer period
        Assert.Null(f.Layer("BookReward"));
        Assert.Null(f.Layer("BookTreasure1"));
    }

    [Fact]
    public void A_surplus_larger_than_the_next_stage_fills_stages_one_after_the_other()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel, now: BookFixture.Saturday);
        var data = f.RunBooks();
        f.Open();
        var panel = f.Panel();
        var buttonActions = BookFixture.CountStartButtonActions();
        // Coins and rockets are noted before SetScore, so the checks below measure what the two
        // stages add.
        int ended = 0, coins = f.Wallet.coin, rockets = SaveDataManager.Instance.GetBooster(RewardType.Rocket).num;
        panel.SetRewardTarget(f.StartButton(), () => ended++);
        panel.SetScore(20); // drones: 5 (coins), then 10 (a rocket), then 16

        // Each filled stage has its own reward screen and waits for its own tap; the second comes
        // after the first is closed.
        Assert.True(f.TapBookReward());
        Assert.True(f.TapBookReward());
        Assert.True(f.Headless.StepUntil(() => ended > 0, 600));
        f.Headless.StepSeconds(BookPanel.FillTime);
        // 20 less 5 and less 10 leaves 5 books for the third stage.
        Assert.Equal((2, 5), (data.level, data.score));
        Assert.Equal("5/16", panel.m_loadText!.Text);
        Assert.Equal((coins + 50, rockets + 1), (f.Wallet.coin, SaveDataManager.Instance.GetBooster(RewardType.Rocket).num));
        Assert.Equal(1, buttonActions()); // the rocket landed on the level button
        f.Headless.StepSeconds(2f);
        // The extra two seconds would reveal a second call: the end callback must run once for the
        // whole chain, not once for each stage.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Zero_books_still_save_the_stage_and_let_the_home_screen_go_on()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        f.RunBooks(stage: 1, score: 6);
        f.Open();
        int ended = 0;
        f.Panel().SetRewardTarget(f.StartButton(), () => ended++);
        // Cleared so that the save message found below can come from SetScore and not from opening
        // the screen.
        f.ClearLog();
        f.Panel().SetScore(0);
        // No frame is stepped in between, so with nothing to animate the callback must run inside
        // SetScore. Without it the home screen would wait for an end that doesn't come.
        Assert.Equal(1, ended);
        Assert.True(f.Logged("goto SaveGameData!"));
        Assert.Equal("6/40", f.Panel().m_loadText!.Text);
    }

    /// <summary>A chest pop-up that keeps what it was given.</summary>
    private sealed class FakeChest : Component, IChestRewardPopup
    {
        /// <summary>
        /// Kept for the test to call, so that it decides when the pop-up ends and can look at the
        /// wallet before that.
        /// </summary>
        public Action? End;
        public BookStep? Chest;
        public System.Numerics.Vector3 Target;

        public void SetReward(Action endAction, BookStep chest, System.Numerics.Vector3 target) => (End, Chest, Target) = (endAction, chest, target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chest_stage_is_granted_when_booked_and_its_chest_pop_up_only_shows_it(bool chestBuilt)
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        // Stays null when the template is registered without the component, the case in which the
        // panel has to go on without a pop-up.
        FakeChest? chest = null;
        // The chest pop-up comes from another screen; a template without it stands for a build that lacks it.
        f.Host.Templates.Register(BookPanel.SmallChestPath, p =>
        {
            var node = UiFactory.CreateNode(p, "boxreward1", new System.Numerics.Vector2(720, 1280));
            if (chestBuilt) chest = node.AddComponent<FakeChest>();
            return node;
        });
        // One more book makes 60 and fills the third stage.
        var data = f.RunBooks(stage: 2, score: 59); // a small chest of 100 coins and a TNT
        f.Open();
        int coins = f.Wallet.coin, tnt = SaveDataManager.Instance.GetBooster(RewardType.TNT).num;
        f.ClearLog();
        f.Panel().SetRewardTarget(f.StartButton(), () => { });
        f.Panel().SetScore(1);

        if (chestBuilt)
        {
            Assert.True(f.Headless.StepUntil(() => chest?.End != null, 300));
            // The pop-up is given the very entry from the loaded table, not a copy.
            Assert.Same(BookConfigs.Load(BookConfigs.Books)!.list[2], chest!.Chest);
            Assert.Equal(f.StartButton(), chest.Target);
            // End has not been called yet, so the coins can't depend on the pop-up finishing.
            Assert.Equal(coins + 100, f.Wallet.coin);
            chest.End!();
        }
        // Both cases must reach the next stage; without a pop-up the panel moves on by itself.
        Assert.True(f.Headless.StepUntil(() => f.Panel().level == 3, 300));
        // The message is expected exactly when the pop-up is missing.
        Assert.Equal(chestBuilt, !f.Logged("is not in the game yet"));
        Assert.Equal((coins + 100, tnt + 1), (f.Wallet.coin, SaveDataManager.Instance.GetBooster(RewardType.TNT).num));
        f.Headless.StepSeconds(3f);
        // Three seconds later the amount is the same, so ending the pop-up didn't pay the chest
        // again.
        Assert.Equal(coins + 100, f.Wallet.coin);
        Assert.Equal("0/90", f.Panel().m_loadText!.Text);
    }

    [Fact]
    public void The_last_stage_completes_the_period_and_later_books_count_against_it_again()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        // Stage 11 is the last of twelve, and it needs 500 books.
        var data = f.RunBooks(stage: 11, score: 499);
        f.Open();
        var panel = f.Panel();
        int ended = 0, coins = f.Wallet.coin;
        panel.SetRewardTarget(f.StartButton(), () => ended++);
        panel.SetScore(1);
        Assert.True(f.TapBookReward());
        Assert.True(f.Headless.StepUntil(() => ended == 1, 600));
        Assert.Equal(coins + 1000, f.Wallet.coin);
        // The stage now equals the length of the table, one past the last index, and from here on
        // the panel shows the completed text.
        Assert.Equal(12, data.level);
        Assert.Equal((BookProgress.Completed, 1f), (panel.m_loadText!.Text, panel.m_loadBar!.FillAmount));
        Assert.False(panel.m_rewardItem!.Node.ActiveSelf);

        f.Open();
        // The flag is checked after the home screen is opened again, which reads the finished
        // table and switches the event off for the levels.
        Assert.False(GlobalData.bookTaskActive);
        Assert.Equal(BookProgress.Completed, f.Panel().m_loadText!.Text);
        // Past the end the last stage serves again: another 500 books bring its 1000 coins once
        // more and raise the stage to 13, while the text stays at completed.
        f.Panel().SetScore(500);
        Assert.True(f.TapBookReward());
        Assert.True(f.Headless.StepUntil(() => data.level == 13, 600));
        f.Headless.StepSeconds(2f);
        Assert.Equal(coins + 2000, f.Wallet.coin);
        Assert.Equal(BookProgress.Completed, f.Panel().m_loadText!.Text);
    }

    [Fact]
    public void Tapping_the_panel_opens_the_start_pop_up_before_the_first_stage_and_the_list_after()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        var data = f.RunBooks();
        f.Open();
        f.Tap(f.Control.m_bookPanel!);
        f.Headless.Step(2);
        Assert.NotNull(f.Layer("BookTreasure1"));
        f.Tap(f.Control.m_bookPanel!); // under the pop-up: nothing more opens
        f.Headless.Step(2);
        Assert.Null(f.Layer("BookTreasure2"));

        // Changes the saved stage directly; opening the home screen again makes the panel read it.
        data.level = 1;
        f.Open();
        f.Tap(f.Control.m_bookPanel!);
        f.Headless.Step(2);
        Assert.NotNull(f.Layer("BookTreasure2"));
        // The earlier start pop-up must be gone after the second Open, or it would cover the panel
        // and block the tap.
        Assert.Null(f.Layer("BookTreasure1"));
    }
}
