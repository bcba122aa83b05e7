/*
 * Checks how a clearing pass takes marked pieces off the board and when the empty cells fill
 * again. Boards are written as row strings with the top row first, so in a two-row board the left
 * half is y = 1. A test marks its runs through Marked or sets the marks by hand, calls DoClear,
 * then steps the headless clock and reads Element_Arr, the pieces and the counters of GameControl.
 * Refill delays run from a clock reading that has to be taken just before DoClear.
 */
using System.Numerics;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

public class ClearTests
{
    /// <summary>
    /// MatchAll only marks the runs here; nothing leaves the board until the test calls DoClear,
    /// which is why a test can still pick up its pieces in between.
    /// </summary>
    private static MatchFixture Marked(string rows)
    {
        var f = new MatchFixture(rows);
        f.Control.MatchAll(true);
        return f;
    }

    // Seconds from the frame of the clear until the cell holds a piece again.
    private static float FilledAfter(MatchFixture f, int x, int y, float clearedAt)
    {
        // An empty cell and a piece still being removed both fail the pattern, so neither counts
        // as filled. The limit of 120 turns a refill that never comes into a failed assertion.
        Assert.True(f.Headless.StepUntil(() => f.Control.Element_Arr[x][y] is { m_removing: false }, 120));
        return f.Host.Clock.Time - clearedAt;
    }

    /// <summary>
    /// The clock moves in whole frames, so upper bounds allow a few of them: 0.25 + 2 / 60 is about
    /// 0.283 s.
    /// </summary>
    private const float Frame = 1f / 60f;
    // The fake clock adds frame times in single precision.
    private const float Slack = 1e-4f;

    [Fact]
    public void A_plain_run_goes_at_once_shrinks_away_and_the_fill_starts_a_quarter_second_later()
    {
        // yellow, which no goal collects: a collected piece would go at once instead of shrinking
        var f = Marked("YYYG / GBRB");
        var gc = f.Control;
        // The pieces are fetched before the clear because their cells are null as soon as DoClear
        // returns.
        var gone = new[] { f.Piece(0, 1), f.Piece(1, 1), f.Piece(2, 1) };
        float t0 = f.Host.Clock.Time;
        gc.DoClear(true);
        Assert.True(gc.m_isClearing);
        Assert.Equal(100, gc.ShowTipTime);
        Assert.All(new[] { 0, 1, 2 }, x => Assert.Null(gc.Element_Arr[x][1]));
        Assert.All(gone, p => Assert.True(p.m_removing));
        f.Headless.StepSeconds(0.17f);
        // The lower bound is below zero, so a scale that swings slightly past zero still passes.
        Assert.All(gone, p => Assert.InRange(p.Node.LocalScale.X, -0.2f, 0.9f));
        f.Headless.StepSeconds(0.05f);
        // This is 0.17 + 0.05 = 0.22 s after the clear: the pieces are destroyed before the fill
        // starts at 0.25 s.
        Assert.All(gone, p => Assert.True(p.IsDestroyed));
        Assert.InRange(FilledAfter(f, 0, 1, t0), 0.25f - Slack, 0.25f + 2 * Frame);
        Assert.True(f.WaitTurn(0));
        Assert.Null(f.Unsettled());
    }

    [Fact]
    public void A_building_match_gathers_into_its_special_and_the_fill_waits_longer()
    {
        var f = Marked("RRRRG / GBYBY");
        var gc = f.Control;
        // The special appears in this piece's cell as a new object, so the old piece is kept to
        // show that the two differ.
        var builder = f.Piece(0, 1);
        var merging = new[] { f.Piece(1, 1), f.Piece(2, 1), f.Piece(3, 1) };
        float t0 = f.Host.Clock.Time;
        gc.DoClear(true);
        var special = gc.Element_Arr[0][1]!;
        Assert.NotSame(builder, special);
        Assert.Equal(SpecialType.Col_Clear, special.m_specialType);
        Assert.False(special.m_matching);
        // The special holds its cell from the first frame but stays hidden while the others fly
        // in; it is checked as visible only after the fill has landed.
        Assert.False(special.m_texture.Node.ActiveSelf);
        Assert.All(merging, p => Assert.Equal(-1, p.m_type));
        // the gathered pieces keep their cells while they fly, so nothing falls through them
        Assert.Same(merging[2], gc.Element_Arr[3][1]);
        f.Headless.StepSeconds(0.1f);
        // The pieces fly left towards column 0, so the one from column 3 must already be left of
        // its own cell's centre.
        Assert.True(merging[2].Node.LocalPosition.X < gc.GetPoint(3, 1).X);
        f.Headless.StepSeconds(0.12f);
        Assert.All(merging, p => Assert.True(p.IsDestroyed));
        Assert.Null(gc.Element_Arr[3][1]);
        // 0.3 s against 0.25 s for a plain run: gathering costs 0.05 s more.
        Assert.InRange(FilledAfter(f, 3, 1, t0), 0.3f - Slack, 0.3f + 2 * Frame);
        f.Headless.StepSeconds(0.2f);
        Assert.True(special.m_texture.Node.ActiveSelf);
        Assert.Same(special, gc.Element_Arr[0][1]);
    }

    [Fact]
    public void Marked_specials_fire_one_per_pass_and_the_last_pass_hands_over()
    {
        var f = new MatchFixture("1G2 / GBY");
        var gc = f.Control;
        // There is no run on this board, so the two rockets are marked by hand.
        f.Piece(0, 1).m_matching = true;
        f.Piece(2, 1).m_matching = true;
        float t0 = f.Host.Clock.Time;
        gc.DoClear(true);
        Assert.Null(gc.Element_Arr[0][1]);
        Assert.NotNull(gc.Element_Arr[2][1]);
        // One fill is still owed while passes remain; handing over before the last pass would drop
        // pieces into cells that are yet to be cleared.
        Assert.Equal(1, gc.m_fillPending);
        // About 0.077 s after the first pass, which lies between the second pass and the third at
        // 0.1 s.
        f.Headless.StepSeconds(0.06f + Frame);
        Assert.Null(gc.Element_Arr[2][1]);
        // the third pass, 0.1 s after the first, fires nothing and hands over 0.25 s later
        Assert.InRange(FilledAfter(f, 0, 1, t0), 0.35f - Slack, 0.35f + 4 * Frame);
        Assert.True(f.WaitTurn(0));
        Assert.Null(f.Unsettled());
    }

    [Fact]
    public void A_pass_that_may_not_end_the_clearing_takes_its_pieces_and_fills_nothing()
    {
        var f = Marked("RRRG / GBYB");
        f.Control.DoClear(false);
        Assert.Null(f.Control.Element_Arr[0][1]);
        // One second is four times the usual 0.25 s wait, so a fill that was merely late would
        // show up here.
        f.Headless.StepSeconds(1f);
        Assert.Null(f.Control.Element_Arr[0][1]);
        Assert.Equal(0, f.Control.m_fillPending);
        Assert.Equal(0, f.TurnEnds);
    }

    [Fact]
    public void A_stopped_clear_changes_nothing()
    {
        var f = Marked("RRRG / GBYB");
        f.Control.m_stopClear = true;
        f.Control.DoClear(true);
        Assert.False(f.Control.m_isClearing);
        // The stop is honoured before any work is done: the marks survive and the clearing flag
        // stays off.
        Assert.True(f.Piece(0, 1).m_matching);
        f.Headless.StepSeconds(0.5f);
        Assert.Equal("RRRG / GBYB", f.Render());
    }

    [Fact]
    public void The_piece_under_a_cage_is_never_taken_by_a_pass_and_keeps_no_mark()
    {
        var f = Marked("RRRRG / GBYBY");
        // A bare node in Cage_Arr is enough to make the cell count as caged.
        f.Control.Cage_Arr[1][1] = f.Control.Node.CreateChild("cage");
        var caged = f.Piece(1, 1);
        f.Control.DoClear(true);
        Assert.Same(caged, f.Control.Element_Arr[1][1]);
        Assert.False(caged.m_removing);
        Assert.False(caged.m_matching || caged.m_combining);
        // The four reds still build their special at (0, 1), although the caged one at (1, 1)
        // stays out of the gathering.
        Assert.Equal(SpecialType.Col_Clear, f.Piece(0, 1).m_specialType);
        Assert.True(f.WaitTurn(0));
        Assert.Same(caged, f.Control.Element_Arr[1][1]);
    }

    // The event counts only where it runs: from its opening level on, while a stage is left, and until the win.
    [Theory]
    [InlineData(false, 0, true, 3)]
    [InlineData(true, 0, true, 0)]
    [InlineData(false, -1, true, 0)]
    [InlineData(false, -15, true, 0)]
    [InlineData(false, 4, false, 0)]
    public void Blue_pieces_of_a_pass_count_for_the_book_event_where_it_runs_until_the_win(bool won, int pastOpening, bool active, int books)
    {
        var f = Marked("BBBG / GRYR");
        // The level is set relative to the configured opening level: -1 is the last level before
        // the event opens, 0 the first one with it.
        GlobalData.level = GameConfig.Instance.OpenBooksLevel + pastOpening;
        GlobalData.bookTaskActive = active;
        GlobalData.wonBooks = 0;
        f.Control.m_isWin = won;
        f.Control.DoClear(true);
        f.Headless.Step();
        Assert.Equal(books, f.Control.m_eventCount);
        Assert.Equal(books, GlobalData.wonBooks);
        // The counter node may hang under the action root or, when there is none, under the
        // control's own node; it must exist exactly when books were counted.
        Assert.Equal(books > 0, (f.Control.m_actionRoot ?? f.Control.Node).FindDeep("EventCount") != null);
        // The tallies of the pass must be back at zero once counted, or the next pass would add
        // them again. They are not checked after a win.
        if (!won) Assert.Equal((0, 0, 0), (f.Control.m_eventPieceCount, f.Control.m_eventPieceRow, f.Control.m_eventPieceCol));
    }

    [Fact]
    public void A_direct_hit_takes_one_piece_and_refills_only_when_nothing_else_is_busy()
    {
        var f = new MatchFixture("RGB / GBR");
        var gc = f.Control;
        gc.ClearItem(1, 1, true);
        Assert.Null(gc.Element_Arr[1][1]);
        f.Headless.StepSeconds(0.25f);
        Assert.NotNull(gc.Element_Arr[1][1]);

        var g = new MatchFixture("RGB / GBR");
        // A busy count of 1 stands for something still in progress. The cell is then still empty
        // at 0.5 s, twice the time in which the first board refilled.
        g.Control.m_busyCount = 1;
        g.Control.ClearItem(1, 1, true);
        g.Headless.StepSeconds(0.5f);
        Assert.Null(g.Control.Element_Arr[1][1]);

        // a special hit directly fires in a pass of its own
        var s = new MatchFixture("R3B / GBR");
        s.Control.ClearItem(1, 1, false);
        Assert.Null(s.Control.Element_Arr[1][1]);
    }
}
