/*
 * Checks what leaving a level through the QuitLayer confirmation costs and when it must cost
 * nothing. Each test sets up a level with LevelEndFixture, opens the confirmation over it, then
 * confirms or closes it and steps the game. Results are read from the saved streak, GlobalData,
 * the wallet, the level control and the recorded analytics events. The streak and books live in
 * shared static state, so they are set after the fixture exists and before the quit is confirmed.
 */
using Cascade.Engine;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Tests;

public class QuitLayerTests
{
    private static SingleData Single => SaveDataManager.Instance.GetSingleData();

    private static QuitLayer OpenQuit(LevelEndFixture f)
    {
        // The wait lets the opening animation finish, so the buttons are at rest before a test
        // taps them by position.
        var node = f.Host.Templates.Instantiate(LevelPopups.QuitLayer, UiRoots.Main())!;
        f.Headless.StepSeconds(0.3f);
        return node.GetComponent<QuitLayer>()!;
    }

    private static LoseLayer? Failed(LevelEndFixture f) => f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<LoseLayer>();

    /// <summary>
    /// Taps the button's position instead of calling its handler, so hit testing is covered too.
    /// The same helper answers the first question and the warning that may follow.
    /// </summary>
    private static void Confirm(LevelEndFixture f, QuitLayer quit)
    {
        var p = quit.m_quitBtn!.Node.Position;
        f.Headless.Tap(new System.Numerics.Vector2(p.X, p.Y));
    }

    /// <summary>
    /// A warning needs a level above 16 and something to lose. Level 16 with a streak and books
    /// gives none, level 17 with neither gives none, and level 17 with either one warns.
    /// </summary>
    [Theory]
    // current level, win streak, books of the level -> a warning comes first
    [InlineData(7, 2, 0, false)]
    [InlineData(16, 2, 5, false)]
    [InlineData(17, 0, 0, false)]
    [InlineData(17, 2, 0, true)]
    [InlineData(17, 0, 5, true)]
    public void Quitting_loses_the_streak_and_books_and_opens_the_failed_pop_up_warning_first_when_they_count(
        int level, int streak, int books, bool warned)
    {
        var f = new LevelEndFixture(level: level, goals: (1, 30));
        ServiceRecorder.Instance.WriteFile = false;
        SDKManager.InitSDK();
        // The rows for 16 and 17 sit on both sides of this setting. If the configuration changes,
        // this fails first and shows why.
        Assert.Equal(16, GameConfig.Instance.OpenBooksLevel);
        Single.winCount = streak;
        GlobalData.wonBooks = books;
        var quit = OpenQuit(f);

        Confirm(f, quit);
        Assert.Equal(warned, quit.m_panel2!.ActiveSelf);
        Assert.Equal(!warned, quit.m_pane11!.ActiveSelf);
        if (warned)
        {
            // The warning alone costs nothing; the streak goes once the second confirmation is
            // given.
            Assert.Equal(streak, Single.winCount);
            Assert.Null(Failed(f));
            Confirm(f, quit);
        }

        f.Headless.Step();
        Assert.True(quit.IsDestroyed);
        Assert.Equal(0, Single.winCount);
        Assert.Equal(0, GlobalData.wonBooks);
        Assert.NotNull(Failed(f));
        Assert.False(f.Control.is_quit);
        // The lookup uses the event name exactly as it is reported, so both spellings have to
        // change together.
        var quitEvent = Assert.Single(ServiceRecorder.Instance.Find(AnalyticsService.Name, "level_qiut"));
        Assert.Equal($"level_{level}", quitEvent.Parameters["level"]);
        // A quit opens the failed pop-up but is not reported as a loss as well.
        Assert.Empty(ServiceRecorder.Instance.Find(AnalyticsService.Name, "level_lose"));
        Assert.Equal(level, LevelEndFixture.Wallet.curLevel);
    }

    [Fact]
    public void Closing_the_confirmation_changes_nothing_and_play_goes_on()
    {
        var f = new LevelEndFixture(level: 17, goals: (1, 30));
        Single.winCount = 2;
        var quit = OpenQuit(f);
        quit.OnCloseEvent();
        f.StepSeconds(0.5f);
        Assert.True(quit.IsDestroyed);
        Assert.Equal(2, Single.winCount);
        Assert.Null(Failed(f));
        Assert.True(f.Control.m_touchEnble);
        Assert.False(f.Control.m_stopClear);
    }

    [Fact]
    public void A_cascade_still_running_after_the_quit_books_no_win_behind_the_failed_pop_up()
    {
        // The swipe lines up the last three reds the goal needs; the win would be booked when the board settles.
        var f = new LevelEndFixture(WinTests.ThreeByThree, move: 5, level: 7, goals: (1, 3));
        int coins = LevelEndFixture.Wallet.coin, lives = LevelEndFixture.Wallet.energy;
        f.Control.Swipe(f.Match.Piece(2, 0), Board.SwipeDirection.Up);
        // Two frames start the swipe without letting the board settle, so the quit lands in the
        // middle of the cascade.
        f.Headless.Step(2);
        var quit = OpenQuit(f);
        // At level 7 there is no warning, so this single call already opens the failed pop-up.
        quit.OnQuitClick();
        Assert.NotNull(Failed(f));

        // Long enough for the board to settle, the moment at which the win would otherwise be
        // booked.
        f.StepSeconds(6f);
        var gc = f.Control;
        Assert.False(gc.m_levelDone);
        Assert.False(GlobalData.isWin);
        Assert.Equal(7, LevelEndFixture.Wallet.curLevel);
        Assert.Equal(coins, LevelEndFixture.Wallet.coin);
        Assert.Equal(lives, LevelEndFixture.Wallet.energy);
        Assert.Null(f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<WinLayer2>());
        Assert.False(f.Host.Log.Contains("level_win"));
        Assert.False(gc.m_touchEnble);
    }

    [Fact]
    public void A_level_won_while_the_confirmation_was_open_is_not_quit()
    {
        var f = new LevelEndFixture(level: 9, goals: (1, 30));
        Single.winCount = 1;
        var quit = OpenQuit(f);
        // The win moves the level from 9 to 10 behind the open confirmation. The quit that follows
        // must then keep the streak and open no failed pop-up.
        f.Control.ImmediateWin();
        quit.OnQuitClick();
        f.StepSeconds(0.5f);
        Assert.True(quit.IsDestroyed);
        Assert.Null(Failed(f));
        Assert.Equal(1, Single.winCount);
        Assert.Equal(10, LevelEndFixture.Wallet.curLevel);
    }
}
