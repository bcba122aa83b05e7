using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Match;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public sealed class ShowcaseBoardTests
{
    // A fresh game stands at level 1 with its tutorial unseen and the event's flag at its start value: the
    // showcase still draws an open board's ground and frame, shows no tutorial, counts no books and fires.
    [Theory]
    [InlineData("tnt")]
    [InlineData("lightball+lightball")]
    public void A_showcase_on_a_fresh_game_has_the_boards_own_ground_no_tutorial_and_no_event_count(string show)
    {
        var h = new HeadlessHost(540, 960, new HostOptions { Seed = 5, RethrowExceptions = true, LogToConsole = false });
        GameServices.Install(h.Host);
        GameScenes.Register(h.Host);
        Assert.True(SpecialShowcase.Start(h.Host, show));
        var gc = GameControl.Instance!;
        int moves = SpecialShowcase.Level(SpecialType.Area_Clear, SpecialType.No_Clear).move;
        h.StepSeconds(3f);

        Assert.True(gc.m_moveNum < moves, "the special never fired");
        Assert.False(gc.GuideSwitch);
        Assert.Null(gc.m_guideCtrl);
        Assert.Equal(0, gc.m_eventCount);
        Assert.Null((gc.m_actionRoot ?? gc.Node).FindDeep("EventCount"));

        const int w = SpecialShowcase.Width, h2 = SpecialShowcase.Height;
        var open = GroundCodes.ForOpenCells(w, h2, new int[w * h2]);
        for (int c = 0; c <= w; c++)
            for (int r = 0; r <= h2; r++)
                Assert.Equal(open[MapLayout.CornerIndex(w, c, r)], gc.m_groundCodes![c][r]);
    }
}
