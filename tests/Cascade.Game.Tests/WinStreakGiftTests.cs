/*
 * Follows the win streak from the save to the gift widget on the start pop-up and on to the info
 * pop-up behind it. The saved count may be any number, but the widget holds it to the range 0 to 3
 * and chooses its pictures by that value. Opening the info from the widget hides the start pop-up,
 * and leaving the info brings it back or, if there was none, makes a new one. The last test checks
 * that quitting a level clears the streak.
 */
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home.WinStreak;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Tests;

public class WinStreakGiftTests
{
    private static SingleData Single => SaveDataManager.Instance.GetSingleData();

    /// <summary>
    /// Also takes the failed pop-up, since LoseLayer is passed to it as a StartLayer.
    /// </summary>
    private static TammiraGiftStart Widget(StartLayer start) => start.m_giftBtn!.GetComponent<TammiraGiftStart>()!;

    /// <summary>
    /// Gives null while no info pop-up stands in the active scene.
    /// </summary>
    private static TamiraGiftLayer? Info(StartLayerFixture f) =>
        f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<TamiraGiftLayer>();

    [Theory]
    // saved streak, streak shown, open through the info button rather than the box
    [InlineData(0, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(7, 3, false)]
    public void The_widget_shows_the_saved_streak_and_opens_the_info_with_the_flag_on_that_step(int saved, int shown, bool info)
    {
        const int level = 13;
        var f = new StartLayerFixture(level);
        // Guards the setup: the level must lie above the streak level, or the test would not be
        // looking at a working gift.
        Assert.True(level > GameConfig.Instance.OpenWinLevel);
        Single.winCount = saved;
        var start = f.OpenStart(level);
        var widget = Widget(start);
        Assert.Same(start.Node, widget.Node.Parent!.Parent);
        Assert.Equal(shown, widget.Streak);
        Assert.Equal(PopupArt.StreakBox(shown), widget.m_boxBtn!.GetComponent<Image>()!.Picture?.Name);
        Assert.Equal(StreakArt.Progress(shown), widget.m_jingduImage!.Picture?.Name);
        Assert.Equal(saved != shown, f.LogCount("Win streak: the save holds") > 0);

        f.Tap((info ? widget.m_infoBtn : widget.m_boxBtn)!.Node);
        f.H.StepSeconds(0.3f);
        var layer = Info(f)!;
        Assert.NotNull(layer);
        Assert.False(start.Node.ActiveSelf);
        // Steps count from 0: a streak of 2 puts the flag on step 1 and lights markers 0 and 1. A
        // streak of 0 gives -1, which matches no step, so no flag shows.
        Assert.Equal(shown - 1, layer.FlagShown);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == shown - 1, layer.m_qiziObjs[i]!.ActiveSelf);
            Assert.Equal(i < shown ? StreakArt.MarkerLit : StreakArt.Marker, layer.m_markers[i]!.Picture?.Name);
        }

        // Play and close both lead back to the start pop-up, which kept its state.
        f.Tap((info ? layer.m_closeBtn : layer.m_playBtn)!.Node);
        f.H.StepSeconds(0.3f);
        Assert.True(layer.IsDestroyed);
        Assert.True(start.Node.ActiveSelf);
        // Holding the streak to 3 is for display only: a saved 7 must still be 7.
        Assert.Equal(saved, Single.winCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_info_opened_on_its_own_leads_to_a_fresh_level_start_pop_up(bool play)
    {
        var f = new StartLayerFixture(13);
        var layer = f.Open<TamiraGiftLayer>(LevelPopups.GiftLayer);
        f.H.StepSeconds(0.3f);
        // Without a widget to hand it a streak, the info shows no flag.
        Assert.Equal(-1, layer.FlagShown);
        f.Tap((play ? layer.m_playBtn : layer.m_closeBtn)!.Node);
        f.H.Step(2);
        Assert.True(layer.IsDestroyed);
        Assert.Single(f.Find<StartLayer>());
    }

    [Fact]
    public void Quitting_a_level_loses_the_streak_and_the_failed_pop_up_shows_the_gift_empty()
    {
        var f = new LevelEndFixture(level: 17, goals: (1, 30));
        Single.winCount = 2;
        var quit = f.Host.Templates.Instantiate(LevelPopups.QuitLayer, Framework.Ui.UiRoots.Main())!.GetComponent<QuitLayer>()!;
        f.StepSeconds(0.3f);
        quit.OnQuitClick(); // the warning: the streak would be lost
        Assert.Equal(2, Single.winCount);
        // Only the second click confirms the quit. The first leaves the streak at 2, so backing
        // out of the warning would cost nothing.
        quit.OnQuitClick();
        f.StepSeconds(0.5f);
        Assert.Equal(0, Single.winCount);
        var failed = f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<LoseLayer>()!;
        var widget = Widget(failed);
        Assert.Equal(0, widget.Streak);
        Assert.Equal(PopupArt.StreakBox(0), widget.m_boxBtn!.GetComponent<Image>()!.Picture?.Name);
    }
}
