/*
 * Exercises the home screen's left and right panels, the season experience table and the shop
 * video countdown in a headless game. Most tests build a HomeFixture, edit the shared save data
 * (the pass or the video steps), and only then open the home scene, so the panels start from that
 * data. Events are dispatched through EventCenter as the game would, and time moves in two ways:
 * stepped frames run animations and ticks, while the fixture's clock decides dates and waits.
 * Results are read from the nodes and from the same save objects, which the panels change in
 * place.
 */
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Video;
using Cascade.Game.Home;

namespace Cascade.Game.Tests;

public class SidePanelTests
{
    private static RightPanel Right(HomeFixture f) => f.Control.m_rightPanel!.GetComponent<RightPanel>()!;
    private static LeftPanel Left(HomeFixture f) => f.Control.m_leftPanel!.GetComponent<LeftPanel>()!;

    /// <summary>
    /// Level 0 needs 3 and level 29 needs 13. From 30 on the need is one constant, checked both at
    /// the first such level and well past it.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(29, 13)]
    [InlineData(30, SeasonTable.ExpAfterTable)]
    [InlineData(45, SeasonTable.ExpAfterTable)]
    public void Each_pass_level_needs_its_row_of_the_season_table_and_ten_from_level_30(int passLv, int exp)
    {
        var f = new HomeFixture();
        Assert.Equal(exp, SeasonTable.NeedExp(f.Host, passLv));
    }

    [Fact]
    public void Below_the_pass_level_the_circle_is_hidden_and_below_the_books_level_both_panels_rise()
    {
        var f = new HomeFixture(level: GameConfig.Instance.FreeCoinLevel);
        f.Host.Scenes.LoadSceneNow(Scenes.GameScenes.Main);
        // Both heights are taken before the first frame, because the panels rise during the steps
        // that follow. Read later, they would already include the rise and the comparison would
        // fail.
        float leftY = f.Control.m_leftPanel!.LocalPosition.Y, rightY = f.Control.m_rightPanel!.LocalPosition.Y;
        f.Headless.Step(2);
        Assert.False(Right(f).CircleParent!.ActiveSelf);
        Assert.Equal(rightY + RightPanel.NoBooksRise, f.Control.m_rightPanel.LocalPosition.Y);
        Assert.Equal(leftY + RightPanel.NoBooksRise, f.Control.m_leftPanel.LocalPosition.Y);
        // This fixture stands exactly at FreeCoinLevel, so the button shows at that level itself,
        // not only above it.
        Assert.True(Left(f).m_freeCoinBtn!.Node.ActiveSelf);
    }

    [Fact]
    public void In_the_season_the_circle_shows_the_levels_experience_and_a_small_gain_is_applied_here()
    {
        var f = new HomeFixture(level: 25);
        var pass = SaveDataManager.Instance.GetPassData();
        pass.startMonth = f.Clock.Now.Month;
        pass.passLv = 30;
        pass.passExp = 4;
        f.Open();
        var right = Right(f);
        // Pass level 30 needs 10, so 4 points fill 0.4 of the circle.
        Assert.Equal(0.4f, right.m_circleProgress!.currentProgress, 3);
        pass.getExp = 3;
        EventCenter.Instance.Dispatch(EventNames.AddProgress);
        // 4 + 3 = 7 stays below 10, so the pending gain moves into passExp and getExp is cleared
        // during the dispatch itself. Only the circle needs time to catch up, hence the wait
        // before 0.7 is checked.
        Assert.Equal((7, 0), (pass.passExp, pass.getExp));
        f.Headless.StepSeconds(1.5f);
        Assert.Equal(0.7f, right.m_circleProgress.currentProgress, 3);

        // 7 of 10 and 3 more: the circle fills and the level-up is left to the pass view.
        int writes = SaveDataManager.Instance.WriteCount;
        pass.getExp = 3;
        EventCenter.Instance.Dispatch(EventNames.AddProgress);
        f.Headless.StepSeconds(1f);
        Assert.Equal((7, 3), (pass.passExp, pass.getExp));
        // The same write count shows the panel saved nothing for the full circle. The 3 points
        // must stay in getExp, or the level-up would have no gain left to apply.
        Assert.Equal(writes, SaveDataManager.Instance.WriteCount);
    }

    [Fact]
    public void A_new_month_with_nothing_earned_starts_the_season_and_its_first_gain_rolls_against_level_zero()
    {
        var f = new HomeFixture(level: 25);
        var pass = SaveDataManager.Instance.GetPassData();
        // The previous month, with January wrapping to 12, so the stored month differs from the
        // current one whenever the test runs.
        pass.startMonth = f.Clock.Now.Month == 1 ? 12 : f.Clock.Now.Month - 1;
        f.Open();
        Assert.True(pass.isStart);
        Assert.Equal(f.Clock.Now.Month, pass.startMonth);
        Assert.True(Right(f).CircleParent!.ActiveSelf);
        // A season in which no pass level was reached has nothing to close, so the season-end view
        // must not appear in the log.
        Assert.False(f.Logged(RightPanel.SeasonEndPath));
        // The first experience of the season is measured against pass level 0 (3), not against nothing.
        pass.getExp = 2;
        EventCenter.Instance.Dispatch(EventNames.AddProgress);
        Assert.Equal((2, 0), (pass.passExp, pass.getExp));
        f.Headless.StepSeconds(1.5f);
        Assert.Equal(2f / 3f, Right(f).m_circleProgress!.currentProgress, 3);
    }

    [Fact]
    public void A_new_month_after_a_season_with_levels_ends_it_and_keeps_new_experience_pending()
    {
        var f = new HomeFixture(level: 25);
        var pass = SaveDataManager.Instance.GetPassData();
        pass.startMonth = f.Clock.Now.Month == 1 ? 12 : f.Clock.Now.Month - 1;
        // The reached levels are what set this case apart from the one above: with the same
        // outdated month, the panel now ends the season instead of starting a new one.
        pass.passLv = 3;
        f.Open();
        Assert.NotNull(f.Find("Canvas/UIRoot2").Find("SolenFinish"));
        Assert.False(Right(f).CircleParent!.ActiveSelf);
        pass.getExp = 4;
        EventCenter.Instance.Dispatch(EventNames.AddProgress);
        f.Headless.StepSeconds(1.5f);
        // With the season over, the gain is neither applied nor dropped, and no pass view opens
        // for it.
        Assert.Equal(4, pass.getExp);
        Assert.Null(f.Find("Canvas/UIRoot").Find("SolenPass"));
    }

    [Fact]
    public void The_free_coin_button_hides_on_a_day_its_count_ran_out_and_the_next_day_counts_five_again()
    {
        var f = new HomeFixture(level: 20);
        var step = VideoDataManager.Instance.GetVideoData().freeCoinData!;
        // Two hours back has to fall on the same day as the fixture's clock; on an earlier day the
        // count would be renewed and the button shown.
        step.dateTime = f.Clock.Now.AddHours(-2);
        step.count = 0;
        f.Open();
        var left = Left(f);
        Assert.False(left.m_freeCoinBtn!.Node.ActiveSelf);

        f.Clock.Advance(TimeSpan.FromDays(1));
        f.Open();
        left = Left(f);
        Assert.True(left.m_freeCoinBtn!.Node.ActiveSelf);
        Assert.Equal("5", left.freeCountText!.Text);
        // The panel renews the count in the saved step itself, not just in its label.
        Assert.Equal(5, step.count);

        step.count = 0;
        // The event makes the open panel read the count again, so the button goes without the
        // scene being reopened.
        EventCenter.Instance.Dispatch(EventNames.UpdataMainVideo);
        Assert.False(left.m_freeCoinBtn.Node.ActiveSelf);

        // The clock set back a day: the used-up videos stay used up.
        f.Clock.Advance(TimeSpan.FromDays(-1));
        f.Open();
        Assert.False(Left(f).m_freeCoinBtn!.Node.ActiveSelf);
        Assert.Equal(0, step.count);
    }

    [Fact]
    public void The_shop_video_wait_counts_down_then_lights_the_dot_and_calls_back_once()
    {
        var f = new HomeFixture().Open();
        var data = VideoDataManager.Instance.GetVideoData();
        // A wait of 65 seconds from now, which the label shows as 01:05.
        data.shopCoinData = new VideoStep(f.Clock.Now, 65, 100);
        var node = f.Find("Canvas/UIRoot").CreateChild("Wait");
        var text = node.AddComponent<Label>();
        var countdown = node.AddComponent<VideoCountDown>();
        countdown.m_timeText = text;
        var dots = new List<object?>();
        // The listener must be in place before TimeBegin, which sends the first false during the
        // call.
        EventCenter.Instance.AddListener(EventNames.RefreshDot, a => dots.Add(a));
        int calls = 0;
        countdown.TimeBegin(() => calls++);
        Assert.Equal(new object?[] { false }, dots);
        f.Headless.Step(2);
        Assert.Equal("01:05", text.Text);
        // The remaining time comes from the clock, but the label changes only when a tick runs, so
        // the clock is moved and then over a second of frames is played.
        f.Clock.Advance(TimeSpan.FromSeconds(65));
        f.Headless.StepSeconds(1.05f);
        Assert.Equal("00:00", text.Text);
        f.Clock.Advance(TimeSpan.FromSeconds(1));
        // Three seconds leave room for several more ticks, so a countdown that kept running would
        // send true or call back again.
        f.Headless.StepSeconds(3.1f);
        Assert.Equal(new object?[] { false, true }, dots);
        Assert.Equal(1, calls);
        Assert.False(countdown.IsInvoking(VideoCountDown.TickName));
    }

    [Fact]
    public void A_wait_already_over_starts_no_tick_changes_no_dot_and_calls_nothing()
    {
        var f = new HomeFixture().Open();
        // The 60-second wait began 70 seconds ago, so it ended 10 seconds before TimeBegin is
        // called.
        VideoDataManager.Instance.GetVideoData().shopCoinData = new VideoStep(f.Clock.Now.AddSeconds(-70), 60, 100);
        var countdown = f.Find("Canvas/UIRoot").CreateChild("Wait").AddComponent<VideoCountDown>();
        int dots = 0, calls = 0;
        EventCenter.Instance.AddListener(EventNames.RefreshDot, _ => dots++);
        countdown.TimeBegin(() => calls++);
        f.Headless.StepSeconds(2f);
        Assert.Equal((0, 0), (dots, calls));
        Assert.False(countdown.IsInvoking(VideoCountDown.TickName));
    }
}
