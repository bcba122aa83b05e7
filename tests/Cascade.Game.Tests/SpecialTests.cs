/*
 * Tests what each special does when it fires, alone, in chains and side by side with another. A
 * test writes its board as text, fires a special and compares the cells emptied so far with a
 * drawn mask, then often lets the board settle and checks the result. Clearing runs in passes some
 * frames apart, so masks taken before and after a few steps tell the passes apart. Light balls and
 * propellers take longer; the game counts them as playing or busy, and the turn must wait for
 * them.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Match;

namespace Cascade.Game.Tests;

public class SpecialTests
{
    // 7 x 7, no match anywhere: colour (x + 2 r) mod 5 along each row r from the top.
    private const string Plain7 = "RYBGPRY / BGPRYBG / PRYBGPR / YBGPRYB / GPRYBGP / RYBGPRY / BGPRYBG";

    /// <summary>
    /// Masks are drawn like the boards, top row first, while y counts up from the bottom, and x
    /// marks an emptied cell. The TNT at (3, 3) empties the 5 x 5 square from (1, 1) to (5, 5); at
    /// (0, 0) the edges cut that square to 3 x 3.
    /// </summary>
    public static TheoryData<string, int, int, string> Singles => new()
    {
        { "horizontal rocket", 3, 3, "....... / ....... / ....... / xxxxxxx / ....... / ....... / ......." },
        { "vertical rocket", 3, 3, "...x... / ...x... / ...x... / ...x... / ...x... / ...x... / ...x..." },
        { "TNT", 3, 3, "....... / .xxxxx. / .xxxxx. / .xxxxx. / .xxxxx. / .xxxxx. / ......." },
        { "TNT in a corner", 0, 0, "....... / ....... / ....... / ....... / xxx.... / xxx.... / xxx...." },
        { "propeller (before its flight)", 3, 3, "....... / ....... / ...x... / ..xxx.. / ...x... / ....... / ......." },
    };

    /// <summary>
    /// Both TNT cases reach the default, so a new case in Singles needs its own arm here, or it is
    /// tested as a TNT.
    /// </summary>
    private static char DigitOf(string what) => what switch
    {
        "horizontal rocket" => '1',
        "vertical rocket" => '2',
        "propeller (before its flight)" => '5',
        _ => '3',
    };

    [Theory]
    [MemberData(nameof(Singles))]
    public void A_tapped_special_hits_its_reach_at_once_for_one_move_and_the_board_settles(string what, int x, int y, string expected)
    {
        var b = new SpecialBoard(SpecialBoard.With(Plain7, (x, y, DigitOf(what))));
        int moves = b.Control.m_moveNum;
        b.Tap(x, y);
        Assert.Equal(expected, b.Mask());
        Assert.Equal(moves - 1, b.Control.m_moveNum);
        Assert.True(b.Settle(), what);
        Assert.Null(b.F.Unsettled());
        Assert.Null(b.F.StandingMatch());
    }

    [Fact]
    public void A_vertical_rocket_passes_over_falling_pieces_and_a_horizontal_one_does_not()
    {
        var b = new SpecialBoard(SpecialBoard.With(Plain7, (3, 3, '2')));
        // The falling piece stands between two cells that must go, so the rocket skips it and
        // still carries on to the edge at (3, 6).
        b.Control.Element_Arr[3][5]!.m_falling = true;
        b.Fire(3, 3);
        Assert.False(b.Gone(3, 5));
        Assert.True(b.Gone(3, 4) && b.Gone(3, 6));

        var h = new SpecialBoard(SpecialBoard.With(Plain7, (3, 3, '1')));
        h.Control.Element_Arr[5][3]!.m_falling = true;
        h.Fire(3, 3);
        Assert.True(h.Gone(5, 3));
    }

    [Fact]
    public void A_special_in_a_blast_fires_in_the_next_pass_and_one_fired_special_never_fires_again()
    {
        var b = new SpecialBoard(SpecialBoard.With(Plain7, (0, 3, '1'), (5, 3, '3')));
        var tnt = b.F.Piece(5, 3);
        b.Fire(0, 3);
        // the rocket's row is gone but the TNT it reached waits, marked, for the next pass
        Assert.Equal("....... / ....... / ....... / xxxxx.x / ....... / ....... / .......", b.Mask());
        Assert.True(tnt.m_matching);
        Assert.Equal(SpecialType.Area_Clear, tnt.m_specialType);
        // Three frames are enough for the next pass. The TNT empties x from 3 to 6, cut at the
        // right edge, and y from 1 to 5. Its type is then No_Clear, so a later pass finds no
        // special in it.
        b.F.Headless.Step(3);
        Assert.Equal("....... / ...xxxx / ...xxxx / xxxxxxx / ...xxxx / ...xxxx / .......", b.Mask());
        Assert.Equal(SpecialType.No_Clear, tnt.m_specialType);
        Assert.True(b.Settle());
        Assert.Null(b.F.Unsettled());
    }

    [Fact]
    public void Specials_marked_together_fire_one_per_pass_in_column_order()
    {
        var b = new SpecialBoard(SpecialBoard.With(Plain7, (4, 1, '1'), (1, 5, '2')));
        // Marked first, yet it waits: a pass fires one special, and the column decides, not the
        // order of marking.
        b.F.Piece(4, 1).m_matching = true;
        b.Fire(1, 5);
        // column 1 (further left) first; the row of (4, 1) a pass later
        Assert.Equal(".x..... / .x..... / .x..... / .x..... / .x..... / .x..... / .x.....", b.Mask());
        b.F.Headless.Step(3);
        Assert.Equal(".x..... / .x..... / .x..... / .x..... / .x..... / xxxxxxx / .x.....", b.Mask());
    }

    [Fact]
    public void Rockets_carry_carpet_from_the_first_carpeted_cell_on_to_the_edge()
    {
        var b = new SpecialBoard(SpecialBoard.With("RYBGPRYBG / GPRYBGPRY / BGPRYBGPR", (5, 1, '1')));
        // The rocket flies outward from x = 5. To the left it crosses 4 and 3 bare, meets carpet
        // at 2 and lays it on 1 and 0; to the right it meets none.
        b.Control.GrassBg_Arr[2][1] = true;
        b.Fire(5, 1);
        var row = Enumerable.Range(0, 9).Select(x => b.Control.GrassBg_Arr[x][1] ? 'g' : '.');
        Assert.Equal("ggg......", string.Concat(row));

        var on = new SpecialBoard(SpecialBoard.With("RYBGPRYBG / GPRYBGPRY / BGPRYBGPR", (5, 1, '1')));
        // Carpet under the rocket itself counts for both directions, so the whole row of nine is
        // covered.
        on.Control.GrassBg_Arr[5][1] = true;
        on.Fire(5, 1);
        Assert.All(Enumerable.Range(0, 9), x => Assert.True(on.Control.GrassBg_Arr[x][1]));
    }

    [Fact]
    public void A_light_ball_takes_every_piece_of_the_most_common_colour_as_its_lines_arrive()
    {
        var b = new SpecialBoard(SpecialBoard.With(SpecialBoard.Checker, (2, 2, '4')));
        // The 18 reds outnumber the 17 other plain pieces, so red is the colour taken. The cells
        // are listed before the tap because the checks need them after the pieces are gone.
        var reds = b.CellsOf(1).ToList();
        Assert.Equal(18, reds.Count);
        b.Tap(2, 2);
        Assert.True(b.Control.m_isSpecialPlaying);
        Assert.All(reds, c => Assert.True(b.Control.Element_Arr[c.X][c.Y]!.m_coloring));
        // every line has arrived (the last at 18 x 0.05 + 0.46 s): the reds glow, taken, still in place
        b.Seconds(1.85f);
        // This is 1.85 s after the tap, past the last arrival at 1.36 s and just short of the
        // burst at 1.9 s, which the next 0.07 s crosses.
        Assert.All(reds, c => Assert.True(b.Control.Element_Arr[c.X][c.Y] is { m_matching: true, m_lightImage: not null }));
        Assert.True(b.Control.m_isSpecialPlaying);
        // the burst at 1 + 18 x 0.05 s clears them all
        b.Seconds(0.07f);
        Assert.All(reds, c => Assert.True(b.Gone(c.X, c.Y)));
        Assert.False(b.Control.m_isSpecialPlaying);
        // 36 cells less the 18 reds and the light ball itself leave 17; nothing has been refilled
        // yet.
        Assert.Equal(6 * 6 - 18 - 1, Enumerable.Range(0, 36).Count(i => !b.Gone(i % 6, i / 6)));
        Assert.True(b.Settle());
        Assert.Null(b.F.Unsettled());
    }

    [Fact]
    public void Two_light_balls_in_one_chain_hold_the_turn_until_the_second_has_finished()
    {
        // the rocket reaches both light balls; they fire a pass apart and run side by side
        var b = new SpecialBoard(SpecialBoard.With(SpecialBoard.Checker, (0, 3, '1'), (2, 3, '4'), (5, 3, '4')));
        b.Fire(0, 3);
        int most = 0;
        bool fillWhileRunning = false;
        Assert.True(b.F.Headless.StepUntil(() =>
        {
            // Only the peak shows that both ran at once; one after the other, the count would not
            // go above 1.
            most = Math.Max(most, b.Control.m_specialPlayingCount);
            // a light ball keeps its aura until its burst
            bool running = b.Control.m_actionRoot!.Children.Any(n => n.Name == "BoosterEff01" && !n.IsDestroying);
            // Falling pieces or a turn end while an aura is still alive would mean that the first
            // light ball to finish had released the board.
            if (running && (AnyFalling(b.Control) || b.F.TurnEnds > 0)) fillWhileRunning = true;
            return b.F.TurnEnds > 0;
        }, 600));
        Assert.Equal(2, most);
        Assert.False(fillWhileRunning, "the board settled while a light ball was still sending lines");
        Assert.True(b.Settle());
        Assert.Null(b.F.Unsettled());
    }

    [Fact]
    public void A_light_ball_leaves_the_pieces_another_has_claimed_so_each_is_lit_and_its_neighbours_hit_once()
    {
        // The tapped light ball (2,1) claims the four reds; the second, swiped onto a red while the first one's
        // lines are on their way, takes red too and finds nothing left to claim.
        var f = new DamageFixture("#RYR/YG4B/R4RB").Obstacle(0, 2, 0, 1, 3).Build();
        var block = f.ObstacleAt(0, 2)!;
        // Held as pieces, not cells, because the swipe moves the red at (2, 0) to (1, 0).
        var reds = new[] { (1, 2), (3, 2), (0, 0), (2, 0) }.Select(c => f.PieceAt(c.Item1, c.Item2)).ToList();
        f.Headless.Tap(f.Scene.CanvasOf(2, 1));
        f.Headless.Drag(f.Scene.CanvasOf(1, 0), f.Scene.CanvasOf(2, 0), steps: 1);
        // every line has arrived; the first one's burst (1 + 4 x 0.05 s) is still to come
        f.Headless.StepSeconds(1.05f);
        Assert.All(reds, p => Assert.Equal(1, p.Node.Children.Count(n => n.Name.StartsWith("Booster2Element", StringComparison.Ordinal) && !n.IsDestroying)));
        Assert.True(f.Headless.StepUntil(() => !f.Control.m_isSpecialPlaying, 4 * 60));
        // The red at (1, 2) is the only one beside the block at (0, 2), so lighting it twice would
        // show here as a second hit.
        Assert.Equal(2, block.m_level);
    }

    private static bool AnyFalling(GameControl gc)
    {
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { m_falling: true }) return true;
        return false;
    }

    [Fact]
    public void A_tapped_light_ball_with_nothing_to_take_costs_no_move()
    {
        // every plain piece is under jam: nothing for the light ball to claim
        var b = new SpecialBoard("RYB / G4P / BRY");
        // A piece already marked as matching is not open to a light ball's claim, so with all but
        // the centre marked there is no colour left and GetMostColor answers 0.
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
                if (!(x == 1 && y == 1)) b.Control.Element_Arr[x][y]!.m_matching = true;
        Assert.False(b.Control.HasElementType());
        Assert.Equal(0, b.Control.GetMostColor());
        int moves = b.Control.m_moveNum;
        b.Tap(1, 1);
        Assert.Equal(moves, b.Control.m_moveNum);
        Assert.Equal(SpecialType.Color_Clear, b.F.Piece(1, 1).m_specialType);
    }

    [Fact]
    public void A_propeller_flies_to_a_goal_cell_and_the_turn_waits_for_its_landing()
    {
        var b = new SpecialBoard(SpecialBoard.With(Plain7, (0, 0, '5')));
        // only blue still needed: the propeller goes for a blue piece
        b.Control.InitTargets(new List<Target> { new(1, 0), new(3, 6) });
        var blues = b.CellsOf(3).ToHashSet();
        b.Tap(0, 0);
        Assert.Equal(1, b.Control.m_busyCount);
        Assert.NotNull(b.Control.m_actionRoot!.Find("flyobj"));
        Assert.True(b.F.Headless.StepUntil(() => b.Control.m_busyCount == 0, 120));
        // The landing effect shows where the flight ended; it must lie within one unit of a cell
        // that was blue before the tap.
        var landed = b.Control.m_actionRoot!.Find("Panel2Element")!.LocalPosition;
        Assert.Contains(blues, c => Vector3.Distance(b.Control.GetPoint(c.X, c.Y), landed) < 1f);
        Assert.True(b.Settle());
        Assert.Null(b.F.Unsettled());
    }
}
