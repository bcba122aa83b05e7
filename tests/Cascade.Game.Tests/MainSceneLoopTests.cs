/*
 * Plays one full round trip between the home screen and a level on a headless host. The test taps
 * through the start layer into the level scene, sets the wallet and the win flags by hand, then
 * calls LevelPopups.EnterMain and steps frames until the new home screen has settled.
 */
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Home;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public class MainSceneLoopTests
{
    [Fact]
    public void Home_to_the_level_spends_a_life_and_a_won_level_comes_home_on_the_next_level_with_its_coins_counted_once()
    {
        var f = new HomeFixture(level: 2);
        f.Wallet.coin = 1000;
        f.Open();
        f.Tap(f.Control.m_startBtn);
        f.Headless.Step(2);
        var start = GlobalData.uiRoot!.GetComponentInChildren<StartLayer>();
        Assert.NotNull(start);
        f.Headless.StepSeconds(0.3f);
        // Two play buttons exist; playBtn is tapped when its parent node is active, and playBtn2
        // otherwise.
        f.Tap(start!.playBtn!.Node.Parent!.ActiveSelf ? start.playBtn : start.playBtn2);
        Assert.Equal(4, f.Wallet.energy);
        Assert.True(f.Headless.StepUntil(() => f.Host.Scenes.ActiveScene.Name == GameScenes.Game, 120), "the level never loaded");
        Assert.Null(MainControl.Instance);

        // The level's end hands over as a win does: the next level stored, the coins booked, the flag set.
        f.Headless.Step(3);
        f.Wallet.curLevel = 3;
        f.Wallet.coin += 100;
        GlobalData.wonCoins = 100;
        GlobalData.isWin = true;
        // Read after the 100 coins are added, so the later equality checks fail if the return adds
        // wonCoins a second time.
        int coins = f.Wallet.coin;
        LevelPopups.EnterMain(GlobalData.uiRoot);
        Assert.True(f.Headless.StepUntil(() => MainControl.Instance is { LoadingHidden: true, ReturnRunning: false }, 600), "the return never ended");
        var home = MainControl.Instance!;
        Assert.False(GlobalData.isWin);
        Assert.Equal(0, GlobalData.wonCoins);
        Assert.Equal(3, GlobalData.level);
        Assert.Equal("Level 3", home.m_levelText[0]!.Text);
        // Two more seconds give a late booking time to show before wallet and label are compared.
        f.Headless.StepSeconds(2f);
        Assert.Equal(coins, f.Wallet.coin);
        Assert.Equal(coins.ToString(), f.Find("Canvas/TopPanel/coinBar/CoinText").GetComponent<Label>()!.Text);
        Assert.False(home.m_touchPanel!.ActiveSelf);
    }
}
