/*
 * Plays one whole loss through the real scenes and pop-ups, from home to the retried level,
 * checking that lives fall while the level number stays.
 */
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.LevelFlow.Revive;

namespace Cascade.Game.Tests;

/// <summary>The losing road: home, the start pop-up, the level, out of moves, the failed pop-up, a retry.</summary>
public class FailLayerLoopTests
{
    [Fact]
    public void A_lost_level_opens_the_failed_pop_up_whose_retry_spends_a_life_on_the_same_level()
    {
        var f = new StartLayerFixture(level: 2);
        var gc = f.PlayFromHome(f.GoHome());
        // Starting from home has already taken its life; the retry takes one more, hence 3 at the
        // end.
        Assert.Equal(4, StartLayerFixture.Wallet.energy);

        // Out of moves with goals left, and the revive offer turned down.
        gc.m_moveNum = 0;
        Assert.True(gc.CheckGameOver());
        Assert.True(f.H.StepUntil(() => f.Find<FuhuoLayer>().Count == 1, 300), "the revive offer never opened");
        f.H.StepSeconds(0.7f);
        f.Tap(f.Find<FuhuoLayer>()[0].m_closeBtn!);
        Assert.True(f.H.StepUntil(() => f.Find<LoseLayer>().Count == 1, 300), "the failed pop-up never opened");
        var lose = f.Find<LoseLayer>()[0];
        f.H.StepSeconds(0.4f);
        Assert.Equal(gc.m_targetNum, lose.m_doneList.Count);
        // One entry per goal, all of them false because no goal was met.
        Assert.DoesNotContain(true, lose.m_doneList);

        // The pop-up has two retry buttons; the visible one is tapped.
        f.Tap(lose.playBtn!.Node.ActiveInHierarchy ? lose.playBtn : lose.playBtn2!);
        // A new GameControl proves the reload. Between scenes the instance may be null, which must
        // not count.
        Assert.True(f.H.StepUntil(() => GameControl.Instance != gc && GameControl.Instance != null, 300), "the level was not played again");
        Assert.Equal(3, StartLayerFixture.Wallet.energy);
        Assert.Equal(2, StartLayerFixture.Wallet.curLevel);
        Assert.Equal(2, GlobalData.level);
    }
}
