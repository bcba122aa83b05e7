/*
 * Plays real wins on a three by three board and follows their booking through wallet, pass, books
 * and save file. A win has two stages: m_levelDone marks the moment its own coins, next level and
 * life are booked, and m_resultShown the later one when the end bonus is settled and the result
 * opens. WinOnNextSwap stops at the first stage, and the tests then let the bonus run, skip it
 * with a tap or shut the host down in between. A new host on the same folder shows what survived.
 * Amounts are compared with the coins of a fresh WalletData.
 */
using System.Numerics;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Debugging;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow;
using Cascade.Game.LevelFlow.Popups;

using Cascade.Game.Home.Books;

namespace Cascade.Game.Tests;

public class WinTests
{
    // Swiping the red of (2, 0) up lines up three reds in the middle row; nothing else matches.
    public const string ThreeByThree = "GBG / RRB / BGR";

    /// <summary>
    /// Returns once the win is booked but before the end bonus has been paid. The swap itself costs
    /// a move, so move: 5 leaves 4 for the bonus.
    /// </summary>
    private static LevelEndFixture WinOnNextSwap(int move, int level = 7, int difficulty = 0, int energy = 3)
    {
        var f = new LevelEndFixture(ThreeByThree, move, level, difficulty, goals: (1, 3));
        // Set before the swap because the win gives a life: 3 becomes 4.
        LevelEndFixture.Wallet.energy = energy;
        f.Control.Swipe(f.Match.Piece(2, 0), SwipeDirection.Up);
        Assert.True(f.Headless.StepUntil(() => f.Control.m_levelDone, 600), "the win was not booked");
        return f;
    }

    /// <summary>
    /// False both when the panel does not exist yet and when it exists but cannot be tapped yet.
    /// </summary>
    private static bool SkipArmed(LevelEndFixture f) => f.Control.TouchPanel!.GetComponent<SkipPanel>() is { Armed: true };

    private static void TapSkipPanelOnceArmed(LevelEndFixture f)
    {
        // A tap before the panel is armed would not skip anything, so the wait is part of the
        // step.
        Assert.True(f.Headless.StepUntil(() => SkipArmed(f), 600), "the end bonus did not start");
        f.Headless.Tap(Vector2.Zero);
    }

    [Theory]
    // difficulty, level -> coins, pass experience (the pass counts from level 21)
    [InlineData(0, 7, 10, 0)]
    [InlineData(1, 7, 100, 0)]
    [InlineData(2, 7, 150, 0)]
    [InlineData(0, 30, 10, 1)]
    [InlineData(1, 30, 100, 3)]
    [InlineData(2, 30, 150, 5)]
    public void A_win_is_booked_once_with_its_coins_the_next_level_and_a_life(int difficulty, int level, int coins, int exp)
    {
        var f = WinOnNextSwap(move: 5, level, difficulty);
        var gc = f.Control;
        // The win's own coins are in the wallet from the win on; the end bonus's come with the result.
        int coinsBefore = new WalletData().coin;
        Assert.Equal(coinsBefore + coins, LevelEndFixture.Wallet.coin);
        // Set between win and result to show that the multiplying happens with the result. It uses
        // PassExp of the difficulty even at level 7, where the pass itself gets no experience.
        GlobalData.wonBooks = 2;

        Assert.Equal(4, gc.m_moveNum);
        Assert.Equal(coins, gc.m_winCoins);
        Assert.Equal(level + 1, LevelEndFixture.Wallet.curLevel);
        Assert.Equal(4, LevelEndFixture.Wallet.energy);
        Assert.Equal(exp, SaveDataManager.Instance.GetPassData().getExp);
        Assert.True(gc.m_isWin && GlobalData.isWin);
        Assert.Equal(1, LevelEndFixture.Reported("level_win", level));

        // Skipped at once: the four moves left are paid at 2 coins each, the books multiplied by the experience.
        TapSkipPanelOnceArmed(f);
        Assert.True(gc.m_resultShown);
        // Four moves at 2 coins make the 8 on top of the win: difficulty 1 gives 100 + 8 = 108.
        Assert.Equal(coins + 8, GlobalData.wonCoins);
        Assert.Equal(coinsBefore + coins + 8, LevelEndFixture.Wallet.coin);
        Assert.Equal(2 * LevelEndRules.RewardFor(difficulty).PassExp, GlobalData.wonBooks);
        Assert.True(f.StepUntilLevelLeft());

        // Nothing is booked again: not by the old level's pending calls, nor by the next level starting.
        f.StepSeconds(5f);
        Assert.Equal(level + 1, LevelEndFixture.Wallet.curLevel);
        Assert.Equal(4, LevelEndFixture.Wallet.energy);
        Assert.Equal(coinsBefore + coins + 8, LevelEndFixture.Wallet.coin);
    }

    [Fact]
    public void A_game_closed_between_the_win_and_its_result_keeps_the_wins_coins_books_and_doubled_experience()
    {
        var f = new LevelEndFixture(ThreeByThree, move: 5, level: 30, goals: (1, 3));
        // The saved books must belong to the period of the host's clock and be open, or the win
        // would have no running event to book them into.
        var books = SaveDataManager.Instance.GetBookData();
        (books.endDate, books.taskType) = BookPeriod.Current(f.Host.WallClock.Now);
        books.isOpen = true;
        SaveDataManager.Instance.GetPassData().getExp = 3; // kept from earlier wins: not doubled
        f.Control.m_eventCount = 2; // two books gathered in the level
        GlobalData.doubleReward = true;
        f.Control.Swipe(f.Match.Piece(2, 0), SwipeDirection.Up);
        Assert.True(f.Headless.StepUntil(() => f.Control.m_levelDone, 600));
        Assert.False(f.Control.m_resultShown);
        // The folder is taken while the first host is still alive, so the second can be started on
        // the same save.
        string dir = Path.GetDirectoryName(SaveDataManager.Instance.FilePath)!;
        f.Host.Shutdown();

        SaveTestKit.Host(dir);
        var save = SaveDataManager.Instance;
        Assert.Equal((31, new WalletData().coin + 10), (save.GetWallet().curLevel, save.GetWallet().coin));
        // Two books times the experience of 1, doubled, make 4. They count towards the score and
        // also stay marked as not yet shown.
        Assert.Equal((4, 4), (save.GetBookData().score, save.GetBookData().unshownBooks));
        // Only this win's experience is doubled: 3 + 1 * 2 = 5, not 8. The coins above are not
        // doubled either.
        Assert.Equal(3 + 2, save.GetPassData().getExp);
    }

    public enum BonusClose { WhileSpecialsFire, JustBeforeTheResult, AfterTheResult }

    [Theory]
    [InlineData(BonusClose.WhileSpecialsFire)]
    [InlineData(BonusClose.JustBeforeTheResult)]
    [InlineData(BonusClose.AfterTheResult)]
    public void The_end_bonus_books_its_coins_and_books_as_earned_so_a_game_closed_at_any_point_keeps_each_once(BonusClose close)
    {
        // Fourteen moves are left to turn into specials, and from level 16 the specials made bring
        // books.
        var f = WinOnNextSwap(move: 15, level: 16);
        var gc = f.Control;
        var books = SaveDataManager.Instance.GetBookData();
        (books.endDate, books.taskType) = BookPeriod.Current(f.Host.WallClock.Now);
        books.isOpen = true;
        int coinsBefore = new WalletData().coin, baseCoins = gc.m_winCoins;
        Func<bool> stopAt = close switch
        {
            // Some specials have fired and paid, others still stand on the board.
            BonusClose.WhileSpecialsFire => () => gc.m_harvestFiring && gc.m_winCoins > baseCoins && gc.HasSpecial(),
            // Everything has fired; the result waits for its short delay.
            BonusClose.JustBeforeTheResult => () => gc.m_harvestFiring && !gc.HasSpecial() && gc.m_winCoins > baseCoins,
            _ => () => gc.m_resultShown,
        };
        Assert.True(f.Headless.StepUntil(stopAt, 60 * 60), "the end bonus never reached the point to close at");
        Assert.Equal(close == BonusClose.AfterTheResult, gc.m_resultShown);
        // Before the result m_winCoins holds what has been paid so far. Afterwards wonCoins is the
        // full sum, because the moves left over are paid only with the result.
        int earnedCoins = close == BonusClose.AfterTheResult ? GlobalData.wonCoins : gc.m_winCoins;
        int earnedBooks = gc.m_eventCount;
        Assert.True(earnedBooks > 0, "no special brought books");
        // The stages the books filled were granted with them; their coins come on top.
        var table = BookPeriod.Table(books.taskType)!;
        int stageCoins = 0, stageNeeds = 0;
        // books.level is the number of stages already filled. Their needs were taken off the score
        // and their coin rewards went into the wallet, so both sums are needed for the checks
        // after the restart.
        for (int i = 0; i < books.level; i++)
        {
            var step = BookPeriod.StepAt(table, i);
            stageNeeds += step.needs;
            // The pattern passes over null entries as well as rewards of other types.
            foreach (var r in step.list) if (r is { type: RewardType.Coin }) stageCoins += r.num;
        }
        int stages = books.level;
        string dir = Path.GetDirectoryName(SaveDataManager.Instance.FilePath)!;
        f.Host.Shutdown();

        SaveTestKit.Host(dir);
        var save = SaveDataManager.Instance;
        Assert.Equal(coinsBefore + earnedCoins + stageCoins, save.GetWallet().coin);
        var kept = save.GetBookData();
        // The score is what remains after the filled stages, while unshownBooks keeps the whole
        // amount. If stages needing 10 and 20 were filled by 45 books, the score would be 15 and
        // unshownBooks 45.
        Assert.Equal((stages, earnedBooks - stageNeeds, earnedBooks), (kept.level, kept.score, kept.unshownBooks));
        Assert.Equal(17, save.GetWallet().curLevel);
    }

    [Fact]
    public void Winning_the_level_before_an_unlock_level_books_that_boosters_gift_with_the_win()
    {
        var f = WinOnNextSwap(move: 5, level: 7);
        Assert.Equal(8, LevelEndFixture.Wallet.curLevel);
        // Winning level 7 makes 8 the current level, and the first booster's gift must be there
        // without level 8 having been opened.
        Assert.Equal(UnlockBooster.GiftCount, SaveDataManager.Instance.GetBooster(UnlockBooster.TypeOf(0)).num);
        Assert.False(SaveDataManager.Instance.IsSavePending); // on disk with the win
    }

    [Fact]
    public void The_debug_panels_win_books_the_level_once()
    {
        var f = new LevelEndFixture(ThreeByThree, level: 9, goals: (1, 3));
        var win = LevelWinSeam.Current.ImmediateWin!;
        Assert.True(win());
        // The seam answers true only for the call that booked the win. The direct call after it
        // must not book another level either.
        Assert.False(win());
        f.Control.ImmediateWin();
        Assert.Equal(10, LevelEndFixture.Wallet.curLevel);
        Assert.Equal(10, f.Control.m_winCoins);
        // The debug win advances the level and pays its coins but must not count as a played win
        // in the reports.
        Assert.Equal(0, LevelEndFixture.Reported("level_win", 9));
        f.StepSeconds(0.6f);
        Assert.NotNull(f.Control.m_logoSpine);
    }

    [Fact]
    public void A_coin_level_pays_what_it_collected_instead_of_the_difficulty_coins()
    {
        var f = new LevelEndFixture(ThreeByThree, move: 1, difficulty: 2, goals: (17, 1));
        for (int i = 0; i < 6; i++) f.Control.CollectTarget(1, 1, 17);
        // Six collected are over the goal of 1, yet with a move left the level must go on. The
        // swipe spends that last move and the count ends on 7, which is paid in place of the 150
        // coins of difficulty 2.
        Assert.False(f.Control.CheckWin());
        f.Control.Swipe(f.Match.Piece(2, 0), SwipeDirection.Up);
        Assert.True(f.Headless.StepUntil(() => f.Control.m_levelDone, 600));
        Assert.Equal(7, f.Control.m_targetCounts[0]);
        Assert.Equal(7, f.Control.m_winCoins);
    }

    [Fact]
    public void The_end_bonus_turns_moves_into_specials_and_pays_every_move_it_could_not_convert()
    {
        // 14 moves left on a board of 9 cells: at most 9 become specials, the rest must be paid at the result.
        // From level 16 each special made also brings 5 books of the weekly event.
        var f = WinOnNextSwap(move: 15, level: 16);
        var gc = f.Control;
        Assert.Equal(14, gc.m_moveNum);
        // Cells that already hold a special cannot take another. With none on the board all 9 are
        // converted, and 14 - 9 = 5 moves remain.
        int converted = 9 - gc.CountSpecials();
        int movesAtFiring = -1, winCoinsBeforeResult = 0, specialsSeen = 0;
        bool left = f.Headless.StepUntil(() =>
        {
            // -1 means firing has not begun, so only the first firing frame sets the number. The
            // other two values are refreshed as the frames go by, and winCoinsBeforeResult ends on
            // the last amount before the result adds its own.
            if (movesAtFiring < 0 && gc.m_harvestFiring) movesAtFiring = gc.m_moveNum;
            if (!gc.m_resultShown) winCoinsBeforeResult = gc.m_winCoins;
            specialsSeen = Math.Max(specialsSeen, gc.CountSpecials());
            return gc.m_resultShown;
        }, 60 * 60);

        Assert.True(left, "the end bonus never reached its result");
        Assert.Equal(9, specialsSeen);
        Assert.Equal(14 - converted, movesAtFiring);
        // The moves left are paid but not taken off, so number and label still show them after the
        // result.
        Assert.Equal(movesAtFiring, gc.m_moveNum);
        Assert.Equal(movesAtFiring.ToString(), gc.m_moveText!.Text);
        // With 5 moves left the result adds 10 coins to what the fired specials have earned.
        Assert.Equal(winCoinsBeforeResult + 2 * movesAtFiring, GlobalData.wonCoins);
        Assert.NotNull(f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<WinLayer2>());
        Assert.Equal(5 * converted, GlobalData.wonBooks);
    }

    [Fact]
    public void A_skip_during_the_end_bonus_stops_it_and_pays_each_move_and_special_left_at_two_coins()
    {
        var f = WinOnNextSwap(move: 8);
        var gc = f.Control;
        int specialsAtWin = gc.CountSpecials();
        Assert.True(f.Headless.StepUntil(() => SkipArmed(f), 600));
        // Let a few trails land first.
        Assert.True(f.Headless.StepUntil(() => gc.m_moveNum <= 5, 600));
        // By now some of the 7 moves have become specials and others have not, so the skip has to
        // pay for both kinds.
        f.Headless.Tap(Vector2.Zero);
        Assert.True(gc.m_resultShown && gc.m_stopClear);
        int movesAtSkip = gc.m_moveNum, specialsAtSkip = gc.CountSpecials();
        // A move turns into exactly one special, so their sum stays the same however far the bonus
        // has come: 5 moves and 2 new specials are still 7.
        Assert.Equal(7 + specialsAtWin, movesAtSkip + specialsAtSkip);
        // Without specials at the win this is 10 + 2 * 7 = 24.
        Assert.Equal(10 + 2 * (7 + specialsAtWin), GlobalData.wonCoins);
        Assert.True(f.StepUntilLevelLeft());
        // Trails still in flight at the skip must not go on using up moves.
        Assert.Equal(movesAtSkip, gc.m_moveNum);
    }

    [Fact]
    public void The_result_opens_the_level_complete_screen_when_the_game_has_one()
    {
        var f = WinOnNextSwap(move: 2);
        int made = 0;
        // Registered after the win but before the result, which is when the template is used. The
        // bare node has no behaviour of its own, so the count shows only what the result does.
        f.Host.Templates.Register(LevelScreens.WinLayer, parent => { made++; return parent.CreateChild("WinLayer2"); });
        TapSkipPanelOnceArmed(f);
        Assert.Equal(1, made);
        Assert.NotNull(GlobalData.uiRoot!.Find("WinLayer2"));
        f.StepSeconds(1f);
        // The level must still be running a second later, since showing the result does not by
        // itself leave it.
        Assert.Same(f.Control, GameControl.Instance);
    }

    [Fact]
    public void Coins_thrown_by_a_fired_special_land_on_the_coin_counter_one_by_one()
    {
        var f = new LevelEndFixture(ThreeByThree, goals: new[] { (1, 3), (2, 3) });
        var gc = f.Control;
        gc.m_winCoins = 42;
        // Two goals give two slots. The switch turns the first into the coin counter and hides the
        // second.
        gc.ChangeCoinTarget();
        Assert.False(gc.m_targetBox[1]!.Node.ActiveSelf);
        Assert.Equal("42", f.SlotText(0));
        // The total is raised before the burst, so the label has to lag behind it: it stays at 42
        // while the coins fly and reaches 47 as they land.
        gc.m_winCoins = 47;
        gc.CoinBurst(1, 1, 5);
        f.StepSeconds(0.5f);
        // The flying coins are children of the target root, so the child count tells how many are
        // still on their way.
        Assert.Equal(5, gc.m_targetRoot!.ChildCount);
        Assert.Equal("42", f.SlotText(0));
        f.StepSeconds(1.2f);
        Assert.Equal(0, gc.m_targetRoot.ChildCount);
        Assert.Equal("47", f.SlotText(0));
    }
}
