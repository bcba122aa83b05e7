/*
 * Exercises the weekly carnival event on the home screen: its start gift, its three boxes, the
 * progress bar, the weekly restart and the candies a won level adds. A HomeFixture opens home at a
 * chosen clock time, OpenCarnival gives the pop-up, and presses on it change Progress, the wallet
 * and the save data that the asserts read. Progress and the managers are reached statically, so
 * they speak for the fixture in use at that moment. Restarts are played by giving a second fixture
 * the same data folder after the first has shut down.
 */
using System.Globalization;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home;
using Cascade.Game.Home.Packs;
using static Cascade.Game.Tests.PackFixture;

namespace Cascade.Game.Tests;

public class CarnivalTests
{
    /// <summary>
    /// WeekAlreadyStarted keeps the new-week pop-ups away: without it, opening home on a Sunday
    /// shows CarnieReward by itself, as the culture test below expects.
    /// </summary>
    private static HomeFixture AtHome() => HomeAt(30, Sunday).WeekAlreadyStarted().Open();

    [Fact]
    public void Starting_the_carnival_gives_half_an_hour_of_lives_and_flies_its_opening_gift()
    {
        var f = AtHome();
        var shown = new List<RewardConfig>();
        EventCenter.Instance.AddListener(EventNames.OnGetReward, o => shown.Add((RewardConfig)o!));
        var pop = OpenCarnival(f);
        Assert.Equal("Start", pop.m_startText!.Text);
        f.Tap(pop.m_startBtn);
        var single = SaveDataManager.Instance.GetSingleData();
        Assert.True(Progress.carnie_open);
        Assert.Equal((true, CarnieReward.OpeningLivesSeconds), (single.unlimitOpen, single.unlimitNum));
        var gift = Assert.Single(shown).list!;
        Assert.Equal((RewardType.limitLife, -30), (gift.Single().type, gift[0].num));
        f.Headless.StepSeconds(1f);
        Assert.Null(Shown<CarnieReward>(f, "CarnieReward"));
        // Opening again shows the candies to go, not the start.
        Assert.Equal("Play", OpenCarnival(f).m_startText!.Text);
    }

    [Fact]
    public void The_opening_gift_is_paid_once_a_week_also_after_a_Wednesday_visit_and_the_clock_set_back()
    {
        string dir = SaveTestKit.TempDir();
        var tuesday = Sunday.AddDays(2);
        var f = HomeAt(30, tuesday, dir).WeekAlreadyStarted().Open();
        f.Tap(OpenCarnival(f).m_startBtn);
        var single = SaveDataManager.Instance.GetSingleData();
        Assert.Equal(CarnieReward.OpeningLivesSeconds, single.unlimitNum);

        // Wednesday: the event reads closed, and that is saved with the next save.
        f.Clock.Now = tuesday.AddDays(1);
        f.Open();
        Assert.False(Progress.carnie_open);
        // The closed state must reach the folder before the restart. Otherwise the next run would
        // load carnie_open as true and the pop-up would offer Play instead of Start.
        SaveDataManager.Instance.RequestSave();
        f.Host.Shutdown();

        // The clock set back to Tuesday and the game started again: the start button opens the event
        // without paying its lives again.
        var g = HomeAt(30, tuesday, dir).Open();
        int shown = 0;
        EventCenter.Instance.AddListener(EventNames.OnGetReward, _ => shown++);
        // Read before the press: lives paid on the first Tuesday may still be running, so the
        // check is that the press adds nothing, not that none are left.
        long left = Framework.Lives.EnergyManager.Instance.UnlimitedSecondsLeft();
        var pop = OpenCarnival(g);
        Assert.Equal("Start", pop.m_startText!.Text);
        g.Tap(pop.m_startBtn);
        Assert.True(Progress.carnie_open);
        Assert.Equal(left, Framework.Lives.EnergyManager.Instance.UnlimitedSecondsLeft());
        Assert.Equal(0, shown);
    }

    /// <summary>
    /// Week starts differ by culture: de-DE counts from Monday, so a week number taken from the
    /// current culture would split Sunday from the Monday after it, reset the event and pay the
    /// gift twice.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")] // weeks numbered from Monday
    [InlineData("")]      // the invariant culture
    public void A_carnival_started_on_Sunday_holds_to_Tuesday_whatever_the_culture_and_starts_over_the_next_Sunday(string culture)
    {
        // The culture could outlast this test on its thread, so it is put back in the finally
        // block even when an assert fails.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            string dir = SaveTestKit.TempDir();
            var f = HomeAt(30, Sunday, dir).Open();
            Assert.Equal(1, PressStart(f, Shown<CarnieReward>(f, "CarnieReward")!));
            // Values other than zero, so that the checks below can tell kept progress (3 and 1)
            // from a restart (0 and 0).
            Progress.carnie_progress_lv = 3;
            Progress.cicle_pack_index = 1;
            SaveDataManager.Instance.RequestSave();
            f.Host.Shutdown();

            // Monday and late on Tuesday: the same week, so nothing starts over and the gift is not paid again.
            foreach (var day in new[] { Sunday.AddDays(1), Sunday.AddDays(2).AddHours(13) })
            {
                var g = HomeAt(30, day, dir).Open();
                Assert.False(g.HasLayer("CarnieReward") || g.HasLayer("CirclePack"));
                Assert.Equal((true, 3, 1), (Progress.carnie_open, Progress.carnie_progress_lv, Progress.cicle_pack_index));
                Assert.Equal(0, PressStart(g, OpenCarnival(g)));
                g.Host.Shutdown();
            }

            // Seven days on is the next Sunday: both weekly pop-ups open by themselves and all
            // three values are back at their start, so the gift is due once more.
            var k = HomeAt(30, Sunday.AddDays(7), dir).Open();
            Assert.True(k.HasLayer("CarnieReward") && k.HasLayer("CirclePack"));
            Assert.Equal((false, 0, 0), (Progress.carnie_open, Progress.carnie_progress_lv, Progress.cicle_pack_index));
            Assert.Equal(1, PressStart(k, Shown<CarnieReward>(k, "CarnieReward")!));
            k.Host.Shutdown();

            // The clock set back into last week's carnival: this week's stays, and pays nothing more.
            var b = HomeAt(30, Sunday.AddDays(1), dir).Open();
            Assert.False(b.HasLayer("CarnieReward"));
            // This is the state k left behind: opened again, with progress still 0. The 3 from
            // last week does not return although the clock stands in that week.
            Assert.Equal((true, 0), (Progress.carnie_open, Progress.carnie_progress_lv));
            Assert.Equal(0, PressStart(b, OpenCarnival(b)));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>Presses the carnival's start button; the opening gifts it paid (each also half an hour of lives).</summary>
    private static int PressStart(HomeFixture f, CarnieReward pop)
    {
        int gifts = 0;
        // Each gift raises OnGetReward, and the assert below ties that count to the lives: one
        // gift must add exactly OpeningLivesSeconds, none must add nothing.
        EventCenter.Instance.AddListener(EventNames.OnGetReward, _ => gifts++);
        static long Left() => Math.Max(0, Framework.Lives.EnergyManager.Instance.UnlimitedSecondsLeft());
        long left = Left();
        // Calls the handler directly, so another pop-up on screen, such as CirclePack in a new
        // week, cannot take the press.
        pop.OnStartClick();
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(left + gifts * CarnieReward.OpeningLivesSeconds, Left());
        return gifts;
    }

    [Fact]
    public void A_game_closed_on_a_boxs_chest_keeps_the_box_paid_once()
    {
        string dir = SaveTestKit.TempDir();
        var f = HomeAt(30, Sunday, dir).WeekAlreadyStarted().Open();
        Progress.carnie_open = true;
        // Six candies pass box 1, which needs 5, but not box 2 at 15, so exactly one box is due.
        Progress.carnie_progress_lv = 6;
        int coins = f.Wallet.coin;
        f.Tap(OpenCarnival(f).m_startBtn);
        f.Headless.StepSeconds(0.3f);
        // Stops 0.3 seconds after the claim, without collecting the chest. The index and the 100
        // coins must already be saved together: the index alone would lose the reward, the coins
        // alone would let it be paid again.
        f.Host.Shutdown();

        var g = HomeAt(30, Sunday, dir).Open();
        Assert.Equal((1, coins + 100), (Progress.carnie_reward_index, g.Wallet.coin));
        var pop = OpenCarnival(g);
        g.Tap(pop.m_startBtn); // box 2 needs 15: this press plays a level instead
        g.Headless.Step(2);
        Assert.Equal((1, coins + 100), (Progress.carnie_reward_index, g.Wallet.coin));
    }

    [Fact]
    public void Each_box_opens_once_at_its_candies_one_press_at_a_time_and_the_ended_event_greys_out()
    {
        var f = AtHome();
        Progress.carnie_open = true;
        // The boxes need 5, 15 and 30 candies. Sixteen therefore covers two of them, and two
        // separate presses are needed to claim both.
        Progress.carnie_progress_lv = 16;
        int coins = f.Wallet.coin, rockets = Count(RewardType.Rocket), tnt = Count(RewardType.TNT);
        int looks = 0;
        EventCenter.Instance.AddListener(EventNames.GetCarnieLv, _ => looks++);

        // Sixteen candies with no box claimed: the first press claims box 1 only.
        var pop = OpenCarnival(f);
        Assert.Equal(("Claim", CarnieReward.ClaimText), (pop.m_startText!.Text, pop.detailText!.Text));
        f.Tap(pop.m_startBtn);
        // The box is paid as it is claimed; the chest pop-up presents it.
        Assert.Equal(0f, pop.Node.LocalScale.X);
        Assert.Equal((1, coins + 100), (Progress.carnie_reward_index, f.Wallet.coin));
        CollectChest(f);
        Assert.Equal((1, coins + 100, rockets + 1, tnt, 1), (Progress.carnie_reward_index, f.Wallet.coin, Count(RewardType.Rocket), Count(RewardType.TNT), looks));
        Assert.Null(Shown<CarnieReward>(f, "CarnieReward"));
        // A chest that ends twice still pays once.
        pop.OnBoxClaimed();
        Assert.Equal(coins + 100, f.Wallet.coin);

        pop = OpenCarnival(f);
        Assert.False(pop.m_rewardBoxs[0]!.Node.ActiveSelf);
        f.Tap(pop.m_startBtn);
        CollectChest(f);
        Assert.Equal((2, coins + 300, tnt + 1), (Progress.carnie_reward_index, f.Wallet.coin, Count(RewardType.TNT)));
        f.Headless.Step(2);

        // Short of box 3: the press leads to a level instead.
        pop = OpenCarnival(f);
        Assert.Equal("Play", pop.m_startText!.Text);
        // Box 3 needs 30 and 16 are held, which leaves 14.
        Assert.Contains(">14<", pop.detailText!.Text);
        f.Tap(pop.m_startBtn);
        f.Headless.Step(2);
        Assert.True(f.HasLayer("StartLayer"));
        Assert.Equal((2, coins + 300), (Progress.carnie_reward_index, f.Wallet.coin));
        f.Find("Canvas/UIRoot/StartLayer").Destroy();

        Progress.carnie_progress_lv = 40;
        pop = OpenCarnival(f);
        f.Tap(pop.m_startBtn);
        CollectChest(f);
        // The three boxes pay 100, 200 and 500 coins, 800 in all.
        Assert.Equal((3, coins + 800), (Progress.carnie_reward_index, f.Wallet.coin));
        f.Headless.Step(2);

        // Ended: grey, the boxes no longer answer, the button only closes.
        pop = OpenCarnival(f);
        Assert.Equal(("Ended", CarnieReward.EndedText), (pop.m_startText!.Text, pop.detailText!.Text));
        Assert.Same(pop.greyCandy, pop.candyObj!.Picture);
        Assert.All(pop.m_rewardBoxs, b => Assert.False(b!.Interactable));
        f.Tap(pop.m_rewardBoxs[2]);
        Assert.Null(pop.m_showBoxes);
        f.Tap(pop.m_startBtn);
        f.Headless.StepSeconds(0.5f);
        Assert.Null(Shown<CarnieReward>(f, "CarnieReward"));
        Assert.Equal(coins + 800, f.Wallet.coin);
        SaveDataManager.Instance.Flush();
        Assert.False(SaveDataManager.Instance.IsSavePending);
    }

    [Theory]
    [InlineData(0, 0f, 5)]
    [InlineData(4, 0.2664f, 1)]
    [InlineData(5, 0.333f, 10)]
    [InlineData(15, 0.666f, 15)]
    [InlineData(40, 1.221f, 0)]   // past the last box the value keeps growing; the bar shows full
    public void The_bar_fills_a_third_per_box_and_names_the_candies_to_go(int candies, float fill, int toGo)
    {
        // Each box owns 0.333 of the bar, filled in proportion within it: 4 of the first 5 candies
        // give 0.8 x 0.333 = 0.2664. At 40 the last section runs on, 0.666 + 25 / 15 x 0.333 =
        // 1.221. The final 3 is the number of decimals compared.
        Assert.Equal(fill, CarnieProgress.BarFill(candies), 3);
        Assert.Equal(toGo, CarnieProgress.ToGo(candies));
    }

    [Fact]
    public void The_third_box_s_bubble_sits_left_of_it_pointing_back_right()
    {
        var f = AtHome();
        var pop = OpenCarnival(f);
        f.Tap(pop.m_rewardBoxs[2]);
        var bubble = pop.m_showBoxes!;
        var box = pop.m_rewardBoxs[2]!.Node;
        Assert.Equal(box.Position.X - 200, bubble.Position.X, 1);
        Assert.Equal(200, bubble.GetComponent<Home.Rewards.ShowBoxes>()!.jiantou2!.LocalPosition.X, 1);
        // The box at index 2 takes entry 3 of the book, so entries and boxes are one apart. One
        // child of m_kuang is no reward cell and is taken off the count.
        Assert.Equal(BookConfigs.Load(BookConfigs.Carnie)!.list[3].list.Count, bubble.GetComponent<Home.Rewards.ShowBoxes>()!.m_kuang!.ChildCount - 1);
    }

    [Fact]
    public void A_won_level_adds_its_candies_once_even_when_the_pass_keeps_earlier_experience()
    {
        var f = HomeAt(30, Sunday).WeekAlreadyStarted();
        Progress.carnie_open = true;
        Progress.carnie_progress_lv = 3;
        var pass = SaveDataManager.Instance.GetPassData();
        pass.startMonth = f.Clock.Now.Month;
        // Two points kept from a level whose candies were counted, three from this one.
        pass.getExp = 2;
        f.RunBooks();
        // Adding the pass's kept 2 points to this level's 3 would bring the carnival to 3 + 5 = 8;
        // only the 3 count, giving 6.
        f.WonLevel(books: 1, exp: 3);
        Assert.Equal(6, Progress.carnie_progress_lv); // booked with the win
        f.Open();
        var button = f.Control.m_leftPanel!.GetChild(1)!.Find("CaarnieRewardBtn")!.GetComponent<CaarnieRewardBtn>()!;
        int candies = 0;
        // Listening starts after home is open, so this counts the events of the return: one per
        // candy, three here. They only announce candies, since the progress booked with the win
        // stays at 6.
        EventCenter.Instance.AddListener(EventNames.GetCarnieLv, _ => candies++);
        Assert.True(f.Headless.StepUntil(() => !f.Control.ReturnRunning, 600));
        Assert.Equal((6, 3), (Progress.carnie_progress_lv, candies));
        // Six candies open box 1: the button is claimable.
        Assert.Same(button.openSprite, button.iconImage!.Picture);
        Assert.False(button.m_timeText!.Node.ActiveSelf);

        // Coming back without a win counts nothing more.
        f.Open();
        Assert.True(f.Headless.StepUntil(() => !f.Control.ReturnRunning, 600));
        Assert.Equal(6, Progress.carnie_progress_lv);
    }
}
