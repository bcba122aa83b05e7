/*
 * Checks the level failed pop-up, LoseLayer: its goal ticks, retry, ways home, interstitials, coin
 * level layout and booster slots. Tests that need the level scene behind it go through Lost, while
 * the others open the pop-up directly on a StartLayerFixture. Goal results are handed over in the
 * callback given to Open, one AddDoneList call per goal in goal order. Lives, level and booster
 * counts live in the shared save, so tests set them there and read the outcome back.
 */
using Cascade.Game.Board;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public class FailLayerTests
{
    /// <summary>The level failed pop-up in the level scene, told goal by goal whether each was reached.</summary>
    private static (StartLayerFixture F, LoseLayer Lose) Lost(int level, params bool[] done)
    {
        var f = new StartLayerFixture(level);
        // The level's own tutorial, once seen, no longer covers the screen.
        f.Host.Settings.SetInt(GameControl.GuideOnceKey(level), 1);
        f.Host.Scenes.LoadSceneNow(GameScenes.Game);
        f.H.Step();
        var lose = f.Open<LoseLayer>(LevelPopups.LoseLayer, l =>
        {
            foreach (bool d in done) l.AddDoneList(d);
        });
        f.H.StepSeconds(0.4f);
        return (f, lose);
    }

    [Fact]
    public void Reached_goals_carry_a_tick_and_no_goal_shows_a_count()
    {
        var f0 = new StartLayerFixture(3);
        StartLayerFixture.FeedLevel(3, (1, 10), (2, 10), (3, 10));
        var lose = f0.Open<LoseLayer>(LevelPopups.LoseLayer, l =>
        {
            l.AddDoneList(true);
            l.AddDoneList(false);
            l.AddDoneList(true);
        });
        Assert.Equal(3, lose.GoalCount);
        for (int i = 0; i < 3; i++)
        {
            // The results fed in are true, false, true, so only the middle goal lacks its tick.
            Assert.Equal(i != 1, lose.m_targetBox[i]!.Node.GetChild(0)!.ActiveSelf);
            Assert.False(lose.m_targetText[i]!.Node.ActiveSelf);
        }
        Assert.Equal("Level 3", lose.lvTxt!.Text);
    }

    [Fact]
    public void Retry_spends_a_life_and_plays_the_same_level_again()
    {
        var (f, lose) = Lost(3, false);
        StartLayerFixture.Wallet.energy = 2;
        int loads = 0;
        // Subscribed after Lost has loaded the level, so the first load counted is the one caused
        // by the retry.
        f.Host.Scenes.SceneLoaded += s => { if (s.Name == GameScenes.Game) loads++; };
        f.Tap(lose.playBtn!);
        // The life is taken at the tap, before the scene changes. The same check after the reload
        // shows that it is not taken a second time.
        Assert.Equal(1, StartLayerFixture.Wallet.energy);
        Assert.True(f.H.StepUntil(() => loads == 1, 120), "the level was not loaded again");
        Assert.Equal(3, StartLayerFixture.Wallet.curLevel);
        Assert.Equal(1, StartLayerFixture.Wallet.energy);
    }

    [Fact]
    public void Without_lives_retry_stays_on_the_pop_up()
    {
        var (f, lose) = Lost(3, false);
        StartLayerFixture.Wallet.energy = 0;
        f.Tap(lose.playBtn!);
        // Leaves time for a scene change, so that staying in the level means the retry was refused
        // and not merely slow.
        f.H.StepSeconds(1f);
        Assert.Equal(GameScenes.Game, f.Scene);
        Assert.False(lose.IsDestroyed);
        Assert.Equal(0, StartLayerFixture.Wallet.energy);
    }

    [Fact]
    public void Its_close_button_and_Esc_lead_home_and_a_tap_beside_it_does_nothing()
    {
        var (f, lose) = Lost(3, false);
        f.H.Tap(new System.Numerics.Vector2(0, -600));
        f.H.StepSeconds(1f);
        Assert.Equal(GameScenes.Game, f.Scene);
        Assert.False(lose.IsLeaving);

        f.Tap(lose.closeBtn!);
        f.StepUntilScene(GameScenes.Main);
        Assert.Equal(1, f.HomeLoads);

        // Needs a level and pop-up of its own, because the first one has already gone home. OnBack
        // is called directly in place of the key.
        var (g, esc) = Lost(3, false);
        esc.OnBack();
        g.StepUntilScene(GameScenes.Main);
    }

    [Theory]
    // level -> losses shown an interstitial, of four in a row
    [InlineData(15, 0)]
    [InlineData(16, 2)]
    public void From_level_16_every_other_loss_shows_an_interstitial(int level, int shown)
    {
        var f = new StartLayerFixture(level);
        for (int i = 0; i < 4; i++)
        {
            var lose = f.Open<LoseLayer>(LevelPopups.LoseLayer);
            // Removed before the next round, so each pass opens a new pop-up and counts as one
            // more loss.
            lose.Node.Destroy();
            f.H.Step();
        }
        Assert.Equal(shown, f.LogCount("Fail insert ad!!"));
        // Losses below level 16 are not even counted: four at level 15 leave loseCount at 0, while
        // four at level 16 bring it to 4 with two interstitials.
        Assert.Equal(shown == 0 ? 0 : 4, InterstitialManager.Instance.loseCount);
    }

    [Fact]
    public void A_lost_coin_level_offers_only_the_plain_retry()
    {
        var f = new StartLayerFixture(9);
        // With this single goal the level counts as a coin level, which hides the second play
        // button, the video button and the booster tools.
        StartLayerFixture.FeedLevel(9, (17, 40));
        var lose = f.Open<LoseLayer>(LevelPopups.LoseLayer, l => l.AddDoneList(false));
        Assert.True(lose.IsCoinLevel);
        Assert.True(lose.playBtn!.Node.ActiveInHierarchy);
        Assert.False(lose.playBtn2!.Node.ActiveInHierarchy);
        Assert.False(lose.videoBtn!.Node.ActiveInHierarchy);
        Assert.False(lose.m_tools!.ActiveSelf);
    }

    [Fact]
    public void The_failed_pop_up_shares_the_start_pop_ups_booster_slots()
    {
        var (f, lose) = Lost(8, false);
        // With none of this booster left, tapping its slot opens the booster shop and leaves the
        // slot unselected. The shop keeps the failed pop-up as preObj.
        Framework.Save.SaveDataManager.Instance.GetBooster(Framework.Save.RewardType.TNT).num = 0;
        f.Tap(lose.toolBgs[1]!);
        var shop = Assert.Single(f.Find<BoosterLayer>());
        Assert.Same(lose.Node, shop.preObj);
        Assert.Same(UiRoots.Main(), shop.Node.Parent);
        Assert.False(GlobalData.selectedBoosters[1]);
    }
}
