using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.LevelFlow;
using Cascade.Game.Home;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

/// <summary>The road through the game's own scenes: home, the start pop-up, the level, a win, home again.</summary>
public class WinLayerLoopTests
{
    [Fact]
    public void A_won_level_pays_its_coins_once_and_comes_home_on_the_next_level_which_survives_a_restart()
    {
        string dir = Directory.CreateTempSubdirectory("cascade-loop-").FullName;
        var f = new StartLayerFixture(level: 2, dataDir: dir);
        var wallet = StartLayerFixture.Wallet;
        int coins = wallet.coin;
        var gc = f.PlayFromHome(f.GoHome());
        Assert.Equal(4, wallet.energy);

        // The debug panel's win, then a tap on the board to skip the end bonus once it can be skipped.
        gc.ImmediateWin();
        Assert.True(f.H.StepUntil(() => gc.TouchPanel!.GetComponent<SkipPanel>() is { Armed: true }, 900), "the end bonus never began");
        f.H.Tap(System.Numerics.Vector2.Zero);
        var win = Assert.Single(f.Find<WinLayer2>());
        int won = GlobalData.wonCoins;
        Assert.True(won > 0);
        Assert.Equal(coins + won, wallet.coin);
        Assert.True(GlobalData.isWin);
        Assert.True(f.H.StepUntil(() => !win.m_buttonsLocked, 600));
        f.Tap(win.ContinueButton!);

        f.StepUntilScene(GameScenes.Main);
        Assert.True(f.H.StepUntil(() => MainControl.Instance is { ReturnRunning: false, LoadingHidden: true } && !GlobalData.isWin, 900));
        f.H.StepSeconds(2f);
        Assert.Equal(3, wallet.curLevel);
        Assert.Equal(3, GlobalData.level);
        Assert.Equal(coins + won, wallet.coin);
        Assert.Equal(5, wallet.energy);
        f.Host.Shutdown();

        var again = new StartLayerFixture(dataDir: dir);
        Assert.Equal(3, StartLayerFixture.Wallet.curLevel);
        Assert.Equal(coins + won, StartLayerFixture.Wallet.coin);
        Assert.Equal(5, StartLayerFixture.Wallet.energy);
        again.Host.Shutdown();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shipped_level_closed_during_its_end_bonus_keeps_the_coins_fired_so_far_and_a_full_run_pays_the_same_total(bool closeMidBonus)
    {
        string dir = Directory.CreateTempSubdirectory("cascade-bonus-").FullName;
        var f = new StartLayerFixture(level: 2, dataDir: dir);
        int coins = StartLayerFixture.Wallet.coin;
        var gc = f.PlayFromHome(f.GoHome());
        gc.ImmediateWin();
        int baseCoins = gc.m_winCoins;
        Func<bool> stopAt = closeMidBonus
            ? () => gc.m_harvestFiring && gc.m_winCoins > baseCoins && gc.HasSpecial()
            : () => gc.m_resultShown;
        Assert.True(f.H.StepUntil(stopAt, 60 * 120), "the end bonus never got there");
        // The debug win leaves the goals unmet: the moves used up by the bonus must still lead to the result.
        if (!closeMidBonus) Assert.Single(f.Find<WinLayer2>());
        int earned = gc.m_winCoins;
        // A full run pays the fired specials plus 2 coins for each move and special left, all into the wallet.
        Assert.Equal(coins + earned, StartLayerFixture.Wallet.coin);
        f.Host.Shutdown();

        var again = new StartLayerFixture(dataDir: dir);
        Assert.Equal(coins + earned, StartLayerFixture.Wallet.coin);
        Assert.Equal(3, StartLayerFixture.Wallet.curLevel);
        again.Host.Shutdown();
    }
}
