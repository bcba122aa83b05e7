/*
 * Tests the level goals from collecting a unit to winning, partly on a LevelEndFixture with a
 * running clock and partly on the plain rules in GoalRules. CollectTarget changes m_targetCounts
 * at once, while m_targetCounts2 and the slot text follow when the goal's icon lands. The win flag
 * reads the first count and the tick waits for the second, so the tests step the clock between the
 * two. Goals are written as (type, count) pairs, and an index such as m_targetCounts[0] is the
 * goal's place in that list.
 */
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Tests;

public class GoalTests
{
    [Fact]
    public void A_goal_is_counted_at_once_and_shown_as_its_icon_lands()
    {
        var f = new LevelEndFixture(goals: (1, 2));
        var gc = f.Control;

        Assert.True(gc.CollectTarget(2, 2, 1));
        Assert.Equal(1, gc.m_targetCounts[0]);
        Assert.Equal("2", f.SlotText(0));
        Assert.Equal(1, gc.m_targetRoot!.ChildCount);

        // 1.2 s outlasts the slowest flight, which takes 0.3 s of rise and sink, a pause of up to
        // 0.1 s and a jump of 0.7 s, or 1.1 s in all.
        f.StepSeconds(1.2f);
        Assert.Equal("1", f.SlotText(0));
        Assert.Equal(0, gc.m_targetRoot.ChildCount);
        Assert.False(gc.m_isWin);

        // The last unit flags the win at once; the tick waits for its icon.
        Assert.True(gc.CollectTarget(0, 0, 1));
        Assert.True(gc.m_isWin);
        Assert.False(f.TickShown(0));
        f.StepSeconds(1.2f);
        Assert.Equal(0, gc.m_targetCounts2[0]);
        Assert.True(f.TickShown(0));
        Assert.False(gc.m_targeText[0]!.Node.ActiveSelf);

        // A used-up goal takes nothing more and nothing flies.
        Assert.False(gc.CollectTarget(1, 1, 1));
        Assert.Equal(0, gc.m_targetCounts[0]);
        Assert.Equal(0, gc.m_targetRoot.ChildCount);
    }

    [Fact]
    public void Two_goals_of_one_type_fill_in_order_and_other_types_are_refused()
    {
        var f = new LevelEndFixture(goals: new[] { (3, 1), (2, 4), (3, 2) });
        var gc = f.Control;
        Assert.True(gc.CollectTarget(0, 0, 3));
        // Both the first and the third goal take type 3. The first unit goes to the first goal, 1
        // to 0, and only the next two reach the third, 2 to 0.
        Assert.Equal(new[] { 0, 4, 2 }, gc.m_targetCounts);
        Assert.True(gc.CollectTarget(0, 0, 3));
        Assert.True(gc.CollectTarget(0, 0, 3));
        Assert.Equal(new[] { 0, 4, 0 }, gc.m_targetCounts);
        // Type 3 is refused because both its goals stand at zero, type 5 because no goal asks for
        // it.
        Assert.False(gc.CollectTarget(0, 0, 3));
        Assert.False(gc.CollectTarget(0, 0, 5));
        Assert.Equal(0, gc.GetCountByTarget(3));
        Assert.Equal(4, gc.GetCountByTarget(2));
        // A type without a goal reads 0, just like a used-up one, so a zero here does not tell the
        // two apart.
        Assert.Equal(0, gc.GetCountByTarget(9));
        Assert.False(gc.m_isWin);
    }

    [Fact]
    public void A_goal_without_an_icon_shows_its_count_at_once()
    {
        var f = new LevelEndFixture(goals: (14, 2));
        var gc = f.Control;
        Assert.True(gc.CollectTarget(1, 1, 14));
        Assert.Equal("1", f.SlotText(0));
        Assert.Equal(0, gc.m_targetRoot!.ChildCount);
        Assert.True(gc.CollectTarget(1, 1, 14));
        Assert.True(gc.m_isWin);
        f.StepSeconds(0.5f);
        Assert.True(f.TickShown(0));
    }

    [Fact]
    public void The_coin_goal_counts_up_and_is_won_only_when_the_moves_run_out()
    {
        var f = new LevelEndFixture(move: 3, goals: (17, 5));
        var gc = f.Control;
        for (int i = 0; i < 8; i++) Assert.True(gc.CollectTarget(2, 2, 17));
        // The coin goal starts at its listed 5 and adds each coin, so eight coins give 5 + 8 = 13.
        // With moves left that is no win, however high the count.
        Assert.Equal(13, gc.m_targetCounts[0]);
        Assert.False(gc.CheckWin());
        Assert.False(gc.m_isWin);
        f.StepSeconds(1.2f);
        Assert.Equal("13", f.SlotText(0));
        gc.m_moveNum = 0;
        Assert.True(gc.CheckWin());
    }

    [Fact]
    public void Icons_from_higher_rows_land_sooner()
    {
        var f = new LevelEndFixture(LevelEndFixture.NoMatchRows(9, 9), goals: new[] { (1, 5), (2, 5) });
        var gc = f.Control;
        // Row 0 is the bottom row and feeds goal 0; row 8 is the top row and feeds goal 1.
        gc.CollectTarget(4, 0, 1);
        gc.CollectTarget(4, 8, 2);
        // -1 means not landed yet, so each time is taken once, on the first frame that shows the
        // shown count fallen from 5 to 4.
        float start = f.Host.Clock.Time, bottom = -1, top = -1;
        f.Headless.StepUntil(() =>
        {
            float t = f.Host.Clock.Time - start;
            if (top < 0 && gc.m_targetCounts2[1] == 4) top = t;
            if (bottom < 0 && gc.m_targetCounts2[0] == 4) bottom = t;
            return top >= 0 && bottom >= 0;
        }, maxFrames: 200);
        // Rise and sink 0.3 s, a pause up to 0.1 s, then the jump: 0.7 s from row 0, 0.58 s from row 8.
        Assert.InRange(bottom, 1.0f - 0.02f, 1.1f + 0.02f);
        Assert.InRange(top, 0.88f - 0.02f, 0.98f + 0.02f);
    }

    [Fact]
    public void Floor_goals_follow_the_tiles_left_and_wait_for_their_tick_while_flowers_grow()
    {
        var f = new LevelEndFixture(goals: new[] { (7, 5), (27, 5) });
        var gc = f.Control;
        var tile = new Cascade.Engine.Node("tile", gc.m_floorRoot);
        // One node stands in both cells, since the count goes by filled cells. The refresh
        // replaces the listed 5 with the 2 tiles present, in both counts of both floor goals.
        gc.Floor_Arr[1][1] = tile;
        gc.Floor_Arr[2][2] = tile;
        gc.RefreshFloorTargets();
        Assert.Equal(new[] { 2, 2 }, gc.m_targetCounts);
        Assert.Equal(new[] { 2, 2 }, gc.m_targetCounts2);
        Assert.Equal("2", f.SlotText(1));

        gc.Element_Arr[0][0]!.m_kind = (int)ElementKind.flower;
        Assert.True(gc.CheckFlowerInBroad());
        // The tiles have no flying icon, so the shown count reaches 0 at once; what still holds
        // the tick back is the growing flower.
        gc.CollectTarget(1, 1, 7);
        gc.CollectTarget(2, 2, 7);
        Assert.Equal(0, gc.m_targetCounts2[0]);
        f.StepSeconds(0.5f);
        Assert.False(f.TickShown(0));
    }

    public static TheoryData<int[], int[], int, bool> WinCases => new()
    {
        // goal types, counts left, moves left -> won
        { new int[0], new int[0], 5, true },
        { new[] { 1, 2 }, new[] { 0, 0 }, 5, true },
        { new[] { 1, 2 }, new[] { 0, 1 }, 5, false },
        { new[] { 17 }, new[] { 40 }, 1, false },
        { new[] { 17 }, new[] { 40 }, 0, true },
        // A coin goal decides alone once every goal before it is done; one left before it wins nothing.
        { new[] { 1, 17, 2 }, new[] { 0, 3, 9 }, 0, true },
        { new[] { 1, 17 }, new[] { 2, 3 }, 0, false },
    };

    [Theory]
    [MemberData(nameof(WinCases))]
    public void The_win_test(int[] types, int[] counts, int moves, bool won)
    {
        var goals = new Target[types.Length];
        // The listed amount is 9 in every case, so the result turns on the counts left and the
        // moves.
        for (int i = 0; i < types.Length; i++) goals[i] = new Target(types[i], 9);
        Assert.Equal(won, GoalRules.CheckWin(goals, counts, goals.Length, moves));
    }

    [Theory]
    [InlineData(1, GoalFlight.Standard)]
    [InlineData(5, GoalFlight.Standard)]
    [InlineData(9, GoalFlight.Standard)]
    [InlineData(18, GoalFlight.Standard)]
    [InlineData(41, GoalFlight.Standard)]
    [InlineData(33, GoalFlight.Delayed)]
    [InlineData(17, GoalFlight.Coin)]
    [InlineData(7, GoalFlight.NoIcon)]
    [InlineData(14, GoalFlight.NoIcon)]
    [InlineData(0, GoalFlight.None)]
    public void Each_goal_type_takes_its_flight(int type, GoalFlight flight) => Assert.Equal(flight, GoalRules.FlightOf(type));
}
