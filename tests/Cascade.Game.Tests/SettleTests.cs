using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

public class SettleTests
{
    private static void Take(MatchFixture f, int x, int y)
    {
        var p = f.Control.Element_Arr[x][y]!;
        f.Control.Element_Arr[x][y] = null;
        p.Node.Destroy();
    }

    [Fact]
    public void An_empty_column_fills_and_the_settle_step_comes_when_the_last_newcomer_lands()
    {
        var f = new MatchFixture(". / . / .");
        float t0 = f.Host.Clock.Time;
        f.Control.FillBox();
        Assert.Equal(1, f.Control.m_fillPending);
        Assert.Equal(3, f.Control.m_dropStep);
        Assert.True(f.Headless.StepUntil(() => f.TurnEnds > 0, 120));
        Assert.InRange(f.Host.Clock.Time - t0, 0.442f - 1e-4f, 0.442f + 2f / 60f);
        f.Headless.StepSeconds(0.4f);
        Assert.Null(f.Unsettled());
    }

    [Fact]
    public void A_landing_that_makes_a_run_cascades_and_the_board_ends_full_and_still()
    {
        var f = new MatchFixture("YGBR / GYPB / BPYG / PRRG / YBGY", seed: 5);
        int highest = 0;
        f.Control.TurnEnded += () => { };
        void Watch() => highest = Math.Max(highest, f.Control.m_comboCount);
        f.Control.Swipe(f.Piece(2, 0), SwipeDirection.Right);
        Assert.True(f.Headless.StepUntil(() => { Watch(); return f.TurnEnds > 0; }, 3600));
        f.Headless.StepSeconds(0.4f);
        Assert.True(highest >= 2, $"combo reached {highest}");
        Assert.Equal(0, f.Control.m_comboCount);
        Assert.Null(f.Unsettled());
        Assert.Null(f.StandingMatch());
        Assert.False(f.Control.m_isClearing);
        // the idle count restarted at the turn's end; its 1 s tick may have counted once since
        Assert.InRange(f.Control.ShowTipTime, 0, 1);
    }

    [Fact]
    public void A_second_fill_that_takes_over_falling_pieces_still_lands_them_on_their_cells()
    {
        var f = new MatchFixture(". / . / . / . / . / .");
        f.Control.FillBox();
        f.Headless.StepSeconds(0.3f);
        // the bottom piece goes while the column is still coming down; a second fill joins the first
        Take(f, 0, 0);
        f.Control.FillBox();
        Assert.Equal(2, f.Control.m_fillPending);
        f.Headless.StepSeconds(0.15f);
        Take(f, 0, 2);
        f.Control.FillBox();
        Assert.True(f.WaitTurn(0));
        Assert.Null(f.Unsettled());
        Assert.Equal(0, f.Control.m_fillPending);
    }

    [Fact]
    public void Overlapping_fills_across_a_board_end_full_and_still()
    {
        var rnd = new Random(4);
        var f = new MatchFixture("RGBYP / GBYPR / BYPRG / YPRGB / PRGBY / RGBYP");
        for (int round = 0; round < 12; round++)
        {
            for (int k = 0; k < 3; k++)
            {
                int x = rnd.Next(5), y = rnd.Next(6);
                if (f.Control.Element_Arr[x][y] is { m_removing: false }) Take(f, x, y);
            }
            f.Control.FillBox();
            f.Headless.Step(rnd.Next(1, 30));
        }
        int ends = f.TurnEnds;
        Assert.True(f.Headless.StepUntil(() => f.Control.m_fillPending == 0 && f.TurnEnds > 0, 1200));
        f.Headless.StepSeconds(0.4f);
        // the refills may stand in runs of their own; the settle steps clear those too before the turn ends
        Assert.Null(f.Unsettled());
        Assert.Null(f.StandingMatch());
    }

    [Fact]
    public void A_fill_that_can_do_nothing_ends_the_turn_instead_of_asking_again_every_frame()
    {
        // the piece's own cell is being jumped into: no pass moves it, so no fill is asked for
        var f = new MatchFixture("R / .");
        f.Control.Jump_Arr[0][1] = 1;
        f.Control.FillBox();
        Assert.True(f.Headless.StepUntil(() => f.TurnEnds > 0, 10));
        f.Headless.Step(60);
        Assert.Equal(1, f.TurnEnds);
        Assert.Equal(0, f.Control.m_fillPending);
        Assert.Null(f.Control.Element_Arr[0][0]);

        // with a routine still busy the turn stays open, touch comes back, and the loop waits for its fill
        var g = new MatchFixture("R / .");
        g.Control.Jump_Arr[0][1] = 1;
        g.Control.m_busyCount = 1;
        g.Control.m_touchEnble = false;
        g.Control.FillBox();
        g.Headless.Step(60);
        Assert.Equal(0, g.TurnEnds);
        Assert.Equal(0, g.Control.m_fillPending);
        Assert.True(g.Control.m_touchEnble);
        int pending = g.Host.Scheduler.PendingCount;
        g.Headless.Step(30);
        Assert.Equal(pending, g.Host.Scheduler.PendingCount);
        g.Control.Jump_Arr[0][1] = 0;
        g.Control.m_busyCount = 0;
        g.Control.FillBox();
        Assert.True(g.WaitTurn(0));
        Assert.Null(g.Unsettled());
    }

    [Fact]
    public void A_turn_does_not_end_while_a_clear_is_still_to_hand_over()
    {
        var f = new MatchFixture("RRRRG / GBYBY / YGBGP");
        f.Control.MatchAll(true);
        f.Control.DoClear(true);
        // an unrelated fill lands first: the gathering pieces still hold their cells, so it finds nothing to do
        f.Control.FillBox();
        f.Headless.StepSeconds(0.2f);
        Assert.Equal(0, f.TurnEnds);
        Assert.True(f.WaitTurn(0));
        Assert.Equal(1, f.TurnEnds);
        Assert.Null(f.Unsettled());
        Assert.Equal(SpecialType.Col_Clear, f.Piece(0, 2).m_specialType);
    }

    [Fact]
    public void A_cell_nothing_can_reach_stays_empty_and_the_turn_still_ends()
    {
        var f = new MatchFixture("x / .");
        f.Control.FillBox();
        Assert.True(f.WaitTurn(0));
        Assert.Null(f.Control.Element_Arr[0][0]);
        Assert.Null(f.Unsettled(requireFull: false));
    }

    // ---------------- what enters a spawn cell ----------------

    private static MatchFixture Spawner(int kind, int number, params Target[] goals)
    {
        var f = new MatchFixture("..");
        f.Control.SetupKind_Arr[0][0] = kind;
        f.Control.OnlySpecified_Arr[0][0] = number;
        if (goals.Length > 0) f.Control.InitTargets(new List<Target>(goals));
        return f;
    }

    // Creates the entering piece, reads it and takes it away again (unless kept on the board).
    private static string Spawn(MatchFixture f, bool keep = false)
    {
        f.Control.CreateTopElement(0, 0);
        var p = f.Control.Element_Arr[0][0]!;
        string what = p.IsSpecial ? $"special {p.m_specialType}" : p.m_kind == 0 ? $"colour {p.m_type}" : $"kind {p.m_kind}";
        if (!keep) Take(f, 0, 0);
        else
        {
            // park it in the other cell, so the spawn cell is free again but the piece still counts as on the board
            f.Control.Element_Arr[0][0] = null;
            f.Control.Element_Arr[1][0] = p;
        }
        return what;
    }

    [Fact]
    public void A_digit_rule_picks_among_its_digits_and_nine_is_a_bear()
    {
        var f = Spawner(4, 129);
        var seen = new Dictionary<string, int>();
        for (int i = 0; i < 600; i++) seen[Spawn(f)] = seen.GetValueOrDefault(Spawn(f)) + 1;
        Assert.Equal(new[] { "colour 1", "colour 2", "kind 4" }, seen.Keys.OrderBy(k => k));
        Assert.All(seen.Values, n => Assert.InRange(n, 150, 250));

        var purple = Spawner(4, -1);
        for (int i = 0; i < 20; i++) Assert.Equal("colour 5", Spawn(purple));
    }

    [Fact]
    public void A_special_rule_without_digits_never_makes_a_propeller()
    {
        var f = Spawner(7, -1);
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++) seen.Add(Spawn(f));
        Assert.Equal(4, seen.Count);
        Assert.DoesNotContain("special Fly_Clear", seen);
        var digits = Spawner(7, 35);
        for (int i = 0; i < 50; i++) Assert.Contains(Spawn(digits), new[] { "special Area_Clear", "special Fly_Clear" });
    }

    [Fact]
    public void A_goal_bound_rule_spends_its_quota_while_the_goal_needs_pieces_then_the_pool_takes_over()
    {
        var f = Spawner(6, 2, new Target(21, 5));
        Assert.Equal("kind 4", Spawn(f, keep: true));
        Assert.Equal(1, f.Control.OnlySpecified_Arr[0][0]);
        // one bear is on the board now: the goal still needs more, so the rule makes another
        Assert.Equal("kind 4", Spawn(f));
        Assert.Equal(0, f.Control.OnlySpecified_Arr[0][0]);
        for (int i = 0; i < 20; i++) Assert.StartsWith("colour", Spawn(f));

        // without the goal the rule never applies
        var g = Spawner(6, -1);
        for (int i = 0; i < 20; i++) Assert.StartsWith("colour", Spawn(g));
    }

    [Fact]
    public void During_the_end_of_a_level_every_newcomer_is_a_random_colour()
    {
        var f = Spawner(7, -1);
        f.Control.m_levelDone = true;
        for (int i = 0; i < 50; i++) Assert.StartsWith("colour", Spawn(f));
    }
}
