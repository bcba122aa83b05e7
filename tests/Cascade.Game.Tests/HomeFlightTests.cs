/*
 * Follows the rewards that fly across the home screen after a won level or a reward event: coins,
 * books, crowns, hearts and items. Tests prepare the win or the reward, open the scene and step it
 * to chosen moments, counting nodes by name to see what is in the air. The coin and bundle tests
 * also check that the wallet stays still, as the flights only show what is credited elsewhere. The
 * sequence tests wait for ReturnRunning to turn false before they look for the pop-ups that
 * follow.
 */
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home;
using Cascade.Game.Home.Flights;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public class HomeFlightTests
{
    /// <summary>
    /// Searches the whole canvas at any depth. Nodes already marked for destruction are left out,
    /// as they can still be in the tree for a while after Destroy.
    /// </summary>
    private static int Count(HomeFixture f, string name)
    {
        int n = 0;
        Walk(f.Find("Canvas"), node => { if (node.Name == name && !node.IsDestroying) n++; });
        return n;
    }

    /// <summary>
    /// Visits the parent before its children, by index over the live child list, so visit must not
    /// add or remove nodes.
    /// </summary>
    private static void Walk(Node node, Action<Node> visit)
    {
        visit(node);
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i)!, visit);
    }

    private static Label CoinText(HomeFixture f) => f.Find("Canvas/TopPanel/coinBar/CoinText").GetComponent<Label>()!;
    private static Label LifeText(HomeFixture f) => f.Find("Canvas/TopPanel/lifeBar/heartImage/LifeText").GetComponent<Label>()!;

    [Fact]
    public void Won_coins_fly_to_the_coin_bar_which_counts_up_only_as_they_arrive()
    {
        var f = new HomeFixture(level: 5);
        f.Wallet.coin = 1300; // the level end already booked the 100 won coins
        GlobalData.isWin = true;
        GlobalData.wonCoins = 100;
        f.Open();
        // The label starts at 1300 - 100 = 1200, the total before the win, though the wallet
        // already holds 1300.
        Assert.Equal("1200", CoinText(f).Text);
        f.Headless.StepSeconds(0.6f);
        Assert.Equal(MainControl.FlyingCoins, Count(f, "coin"));
        var rise = f.Find("Canvas/UIRoot/coinText");
        Assert.Equal("+100", rise.GetComponent<Label>()!.Text);
        // Drawn after (over) every coin that set off around it.
        var root = rise.Parent!;
        // A later sibling is drawn on top, so each coin's index must be below the label's.
        for (int i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i)!.Name == "coin") Assert.True(i < rise.SiblingIndex, "a coin is drawn over the \"+100\"");
        Assert.Equal("1200", CoinText(f).Text);
        Assert.True(f.Control.m_touchPanel!.ActiveSelf);

        // Brings the time since Open to CoinTextTime + 0.1 s, just past the first arrivals.
        f.Headless.StepSeconds(MainControl.CoinTextTime - 0.6f + 0.1f);
        Assert.NotEqual("1200", CoinText(f).Text); // counting up from the arrival on
        f.Headless.StepSeconds(1.5f);
        Assert.Equal("1300", CoinText(f).Text);
        Assert.Equal(0, Count(f, "coin"));
        Assert.True(Count(f, "CoinCollect") == 0, "the landing sparkles remove themselves");
        Assert.Equal(1300, f.Wallet.coin); // the flight credits nothing
        Assert.False(f.Control.m_touchPanel.ActiveSelf);
    }

    /// <summary>
    /// Times count from the dispatch; the steps below reach 0.2, 2.3, 3.05, 3.75 and 4.35 s. The
    /// waits add up, so changing one shifts the later checks.
    /// </summary>
    [Fact]
    public void A_reward_bundle_shows_its_coins_items_and_lives_and_credits_none_of_them()
    {
        var f = new HomeFixture(level: 5);
        f.Wallet.energy = 2;
        f.Open();
        int coins = f.Wallet.coin;
        var config = new RewardConfig { coin = 300, lives = 5 };
        for (int i = 0; i < 7; i++) config.list!.Add(new RewardStep(RewardType.Hammer, i + 1));
        EventCenter.Instance.Dispatch(EventNames.OnGetReward, config);
        f.Headless.StepSeconds(0.2f);
        Assert.True(Count(f, "coin") >= 1);

        // The heart leaves at 1.5 s and lands at 3 s; the items gather at 2.2 s.
        f.Headless.StepSeconds(2.1f);
        Assert.Equal(1, Count(f, "livesobj"));
        Assert.Equal(7, Count(f, "rewardItem"));
        f.Headless.StepSeconds(0.75f);
        // The heart for five lives has landed, yet the wallet and its label still read 2.
        Assert.Equal((2, "2"), (f.Wallet.energy, LifeText(f).Text));
        Assert.Equal(0, Count(f, "livesobj"));

        // Item 0 lands at 2.2 + 0.9 + 0.6 s and bounces the level button; items 3 and 6 follow 0.3 s apart.
        var holder = f.Control.m_startBtn!.Node.Parent!;
        f.Headless.StepSeconds(0.7f);
        Assert.Equal(6, Count(f, "rewardItem"));
        Assert.Equal(1, Count(f, "RewardIn"));
        Assert.NotEqual(1f, holder.LocalScale.X);
        f.Headless.StepSeconds(0.6f);
        // The last item jumps 1.5 s into the list and lands at 2.2 + 1.5 + 0.6 = 4.3 s, so at 4.35
        // s none is left. Only three RewardIn nodes stand for the seven landings.
        Assert.Equal(0, Count(f, "rewardItem"));
        Assert.Equal(3, Count(f, "RewardIn"));
        Assert.Equal(coins, f.Wallet.coin); // the sender credits the coins and items; the flights only show them
    }

    [Fact]
    public void The_last_of_seven_items_starts_its_jump_one_and_a_half_seconds_into_the_list()
    {
        // Item 0 waits 0.9 s and item 6 waits 1.5 s, so the seven jumps spread over 0.6 s.
        Assert.Equal(1.5f, MainControl.RewardJumpDelay(6, 7), 4);
        Assert.Equal(0.9f, MainControl.RewardJumpDelay(0, 7), 4);
    }


    [Theory]
    [InlineData(21, new[] { MainControl.SolenStartPath })]
    [InlineData(30, new[] { MainControl.CirclePackPath, MainControl.CarnieRewardPath })]
    public void Books_and_doubled_crowns_fly_before_the_pop_ups_that_are_due_open_in_order(int level, string[] due)
    {
        var f = new HomeFixture(level: level);
        var pass = SaveDataManager.Instance.GetPassData();
        pass.startMonth = f.Clock.Now.Month;
        pass.getExp = 1; // kept from an earlier win: not doubled
        GlobalData.wonCoins = 40;
        GlobalData.doubleReward = true;
        var books = f.RunBooks();
        // Doubling applies to this win alone: 2 books become 4, and 3 crowns become 6 on top of
        // the 1 already kept, which gives the 7 expected below.
        f.WonLevel(books: 2, exp: 3);
        // Writes into the same list as the game's log, so that the event and the pop-up lines can
        // be compared by index.
        EventCenter.Instance.AddListener(EventNames.AddProgress, _ => f.Lines.Add("AddProgress with " + pass.getExp));
        f.Open();
        var c = f.Control;
        // The books' layer dims the screen; the tag doubles the count.
        f.Headless.StepSeconds(MainControl.CoinFlyWait + 0.8f);
        var book = f.Find("Canvas/UIRoot/bookNode").GetChild(0)!;
        Assert.Equal("+2", book.GetComponentInChildren<Label>()!.Text);
        f.Headless.StepSeconds(1.4f);
        Assert.Equal("+4", book.GetComponentInChildren<Label>()!.Text);
        Assert.True(c.m_touchPanel!.ActiveSelf);
        Assert.True(f.Headless.StepUntil(() => Count(f, "icon_crown") > 0, 300));
        Assert.True(f.Headless.StepUntil(() => f.Logged("AddProgress"), 300));
        Assert.Contains("AddProgress with 7", f.Lines);
        Assert.True(f.Headless.StepUntil(() => !c.ReturnRunning, 300));
        Assert.False(c.m_touchPanel.ActiveSelf);
        Assert.Equal(0, GlobalData.wonBooks);
        Assert.Null(f.Find("Canvas/UIRoot").Find("bookNode"));
        Assert.Same(c.m_mainPage, c.m_bookPanel!.Parent);
        Assert.Equal((4, 0), (books.score, books.unshownBooks)); // the doubled books, booked and shown

        int last = f.Lines.FindIndex(l => l.StartsWith("AddProgress", StringComparison.Ordinal));
        foreach (var path in due)
        {
            // Opened, or asked for before its screen is in the game.
            int at = f.Lines.FindIndex(l => l.StartsWith($"Home: \"{path}\"", StringComparison.Ordinal));
            // FindIndex gives -1 for a path that was not logged, and last is at least 0 because
            // AddProgress was found, so a missing pop-up fails here as well as one out of order.
            Assert.True(at > last, $"{path} opened out of order");
            last = at;
        }
    }

    [Fact]
    public void A_pass_level_won_without_books_still_flies_its_crowns_and_opens_the_seasons_first_pop_up()
    {
        var f = new HomeFixture(level: 21);
        f.Host.Settings.SetInt(MainControl.RateKey, 1); // the rate prompt of this level would open too
        f.RunBooks();
        SaveDataManager.Instance.GetPassData().startMonth = f.Clock.Now.Month;
        GlobalData.doubleReward = true;
        f.WonLevel(exp: 1);
        // The doubled crown is in the save before the home scene opens; the flight then shows two
        // crowns, and AddProgress is sent once for both.
        Assert.Equal(2, SaveDataManager.Instance.GetPassData().getExp);
        int progress = 0;
        EventCenter.Instance.AddListener(EventNames.AddProgress, _ => progress++);
        f.Open();
        Assert.True(f.Headless.StepUntil(() => Count(f, "icon_crown") == 2, 300));
        Assert.True(f.Headless.StepUntil(() => !f.Control.ReturnRunning, 400));
        f.Headless.Step(2);
        Assert.Equal(1, progress);
        Assert.True(f.HasLayer("SolenStart"));
    }

    [Fact]
    public void With_the_shipped_levels_a_win_at_the_first_streak_level_starts_the_streak_without_books()
    {
        var dir = SaveTestKit.TempDir();
        var f = new HomeFixture(level: 12, dataDir: dir);
        // Guards the setup: books open at a later level than the streak, so the streak has to
        // start here without them.
        Assert.True(GameConfig.Instance.OpenWinLevel < GameConfig.Instance.OpenBooksLevel);
        SaveDataManager.Instance.GetSingleData().winCount = 0;
        GlobalData.isWin = true;
        GlobalData.wonCoins = 10;
        f.Open();
        Assert.True(f.Headless.StepUntil(() => SaveDataManager.Instance.GetSingleData().winCount == 1, 200));
        f.Host.Shutdown(); // closed before the next level's pop-up: the streak is kept
        // The same data folder makes g the game started again, so the 1 read here comes from the
        // save f left behind.
        var g = new HomeFixture(level: 12, dataDir: dir);
        Assert.Equal(1, SaveDataManager.Instance.GetSingleData().winCount);

        // The streak already stands at 1 now, and the next level's pop-up must open all the same.
        GlobalData.isWin = true;
        g.Open();
        Assert.True(g.Headless.StepUntil(() => !g.Control.ReturnRunning, 400));
        g.Headless.Step(2);
        Assert.True(g.HasLayer("StartLayer"));
    }

    [Fact]
    public void Books_at_the_first_streak_level_start_the_streak_and_open_the_next_level()
    {
        var f = new HomeFixture(level: 12);
        Assert.Equal(12, GameConfig.Instance.OpenWinLevel);
        // The books event opens at this level too, so books reach the panel here.
        GameConfig.Instance.OpenBooksLevel = 12;
        var books = f.RunBooks();
        f.WonLevel(books: 1);
        // Zeroed after WonLevel, so the count seen at the end comes from the home sequence.
        SaveDataManager.Instance.GetSingleData().winCount = 0;
        f.Open();
        Assert.True(f.Headless.StepUntil(() => !f.Control.ReturnRunning, 400));
        Assert.Equal(1, SaveDataManager.Instance.GetSingleData().winCount);
        f.Headless.Step(2);
        Assert.True(f.HasLayer("StartLayer"));
        Assert.Equal(1, books.score);
    }

    /// <summary>
    /// Both conditions are needed: index 2 passes and 3 does not while the carnival is open, and a
    /// closed one fails even at index 0.
    /// </summary>
    [Fact]
    public void Candies_fly_to_the_carnival_only_while_it_is_open_with_rewards_left()
    {
        var progress = new GameProgress { carnie_open = true, carnie_reward_index = 2 };
        Assert.True(MainControl.CarnivalTakesPart(progress));
        progress.carnie_reward_index = 3;
        Assert.False(MainControl.CarnivalTakesPart(progress));
        progress.carnie_reward_index = 0;
        progress.carnie_open = false;
        Assert.False(MainControl.CarnivalTakesPart(progress));
    }
}
