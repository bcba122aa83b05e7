/*
 * Plays swaps of special pieces and checks which cells each combination takes, at what time, and
 * that the board comes to rest afterwards. SpecialBoard.With puts specials on a plain layout,
 * where 1 and 2 are the horizontal and vertical rocket, 3 the TNT, 4 the light ball and 5 the
 * propeller. A test swipes, steps some seconds and compares Mask, which shows x for a piece that
 * has gone, top row first. Steps add up, so each check happens at the sum of all steps since the
 * swipe.
 */
using System.Numerics;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Tests;

public class ComboTests
{
    /// <summary>
    /// Five colours shifted by two from row to row: no two neighbours are alike, across or down, so
    /// the layout holds no match of its own.
    /// </summary>
    private const string Plain7 = "RYBGPRY / BGPRYBG / PRYBGPR / YBGPRYB / GPRYBGP / RYBGPRY / BGPRYBG";
    // Before a combination goes off only its two pieces have gone, at once.
    private const string Pair6 = "...... / ...... / ...... / ..xx.. / ...... / ......";
    /// <summary>
    /// Both masks mark (2, 2) and (3, 2). Rows count up from the bottom, so y = 2 is the third row
    /// from the end of the string.
    /// </summary>
    private const string Pair7 = "....... / ....... / ....... / ....... / ..xx... / ....... / .......";

    // A special dragged right from (2, 2) onto (3, 2): the combination is centred on (3, 2), the dragged piece's new
    // cell. Only the pair has gone before the first time; exactly the mask has gone at the second.
    public static TheoryData<string, string, char, char, float, float, string> Pairs => new()
    {
        { "horizontal rocket onto vertical", SpecialBoard.Checker, '1', '2', 0.1f, 0.2f, "...x.. / ...x.. / ...x.. / xxxxxx / ...x.. / ...x.." },
        { "vertical rocket onto horizontal", SpecialBoard.Checker, '2', '1', 0.1f, 0.2f, "...x.. / ...x.. / ...x.. / xxxxxx / ...x.. / ...x.." },
        { "two horizontal rockets", SpecialBoard.Checker, '1', '1', 0.1f, 0.2f, "...x.. / ...x.. / ...x.. / xxxxxx / ...x.. / ...x.." },
        { "TNT onto a rocket", SpecialBoard.Checker, '3', '1', 0.7f, 0.85f, "..xxx. / ..xxx. / xxxxxx / xxxxxx / xxxxxx / ..xxx." },
        { "rocket onto a TNT", SpecialBoard.Checker, '2', '3', 0.7f, 0.85f, "..xxx. / ..xxx. / xxxxxx / xxxxxx / xxxxxx / ..xxx." },
        { "two TNTs", Plain7, '3', '3', 1.1f, 1.25f, "xxxxxxx / xxxxxxx / xxxxxxx / xxxxxxx / xxxxxxx / xxxxxxx / xxxxxxx" },
        { "two light balls", SpecialBoard.Checker, '4', '4', 2.6f, 2.75f, "xxxxxx / xxxxxx / xxxxxx / xxxxxx / xxxxxx / xxxxxx" },
    };

    /// <summary>
    /// Worked case: a TNT with a rocket centred on (3, 2) takes columns 2 to 4 and rows 1 to 3 at
    /// full length. At 0.7 s only the pair is missing, at 0.85 s the whole cross.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_swapped_specials_play_their_combination_on_its_timing(string what, string board, char dragged, char partner, float before, float after, string expected)
    {
        var b = new SpecialBoard(SpecialBoard.With(board, (2, 2, dragged), (3, 2, partner)));
        // Read before the swipe, so the test can show that the swap costs exactly one move.
        int moves = b.Control.m_moveNum;
        b.Swipe(2, 2, SwipeDirection.Right);
        b.Seconds(before);
        string waiting = board == Plain7 ? Pair7 : Pair6;
        // When the first check comes before the swap has finished, even the pair is still on the
        // board, so the expected mask has no x at all.
        if (before < GameControl.SwapTime) waiting = waiting.Replace('x', '.');
        Assert.True(b.Mask() == waiting, $"{what}: {b.Mask()} before {before} s");
        // Only the difference is stepped, for example 0.85 - 0.7 = 0.15 s, which makes the second
        // check fall at the second time counted from the swipe.
        b.Seconds(after - before);
        Assert.True(expected == b.Mask(), $"{what}: {b.Mask()}");
        Assert.Equal(moves - 1, b.Control.m_moveNum);
        Assert.True(b.Settle(), what);
        Assert.Null(b.F.Unsettled());
        Assert.Null(b.F.StandingMatch());
    }

    [Fact]
    public void Two_TNTs_at_the_edge_blast_only_the_part_of_their_square_on_the_board()
    {
        // centred on (1, 3) of a 7 x 7 board: columns -3 to 5 of the 9 x 9 square
        var b = new SpecialBoard(SpecialBoard.With(Plain7, (0, 3, '3'), (1, 3, '3')));
        b.Swipe(0, 3, SwipeDirection.Right);
        b.Seconds(1.25f);
        // Columns 0 to 5 go and column 6 stays. Rows -1 to 7 of the square cover all seven rows,
        // so every row reads the same.
        Assert.Equal(string.Join(" / ", Enumerable.Repeat("xxxxxx.", 7)), b.Mask());
    }

    [Fact]
    public void Two_light_balls_dim_the_screen_then_take_the_whole_board()
    {
        var b = new SpecialBoard(SpecialBoard.With(SpecialBoard.Checker, (2, 2, '4'), (3, 2, '4')));
        b.Swipe(2, 2, SwipeDirection.Right);
        b.Seconds(1f);
        var panel = GlobalData.uiRoot!.Find("EffPanel");
        Assert.NotNull(panel);
        // The dimming is compared to two decimals, one second after the swipe.
        Assert.Equal(0.36f, panel!.GetComponent<Image>()!.Color.A, 2);
        Assert.NotNull(b.Control.m_actionRoot!.Find("DoubleBooster01"));
        // The whirl holds the turn: a fill landing meanwhile (an obstacle letting go of its routine) does not end it.
        b.Control.FillBox();
        b.Seconds(0.5f);
        // At 1.5 s in all, the extra fill has had half a second to end the turn and must not have
        // done so.
        Assert.Equal(0, b.F.TurnEnds);
        // This brings the total to 3.2 s, past the 2.75 s by which the whole board has gone, so
        // the dimming panel must have been removed.
        b.Seconds(1.7f);
        Assert.Null(GlobalData.uiRoot!.Find("EffPanel"));
        Assert.NotNull(b.Control.m_actionRoot!.Find("DoubleBosster02"));
    }

    [Fact]
    public void A_light_ball_with_a_rocket_turns_the_most_common_colour_into_rockets_that_fire_in_turn()
    {
        var b = new SpecialBoard(SpecialBoard.With(SpecialBoard.Checker, (2, 2, '4'), (3, 2, '1')));
        // The cells are listed before the swipe, while the pieces still have their colour; 1 is
        // red. Their number, 17, feeds the times worked out below.
        var reds = b.CellsOf(1).ToList();
        Assert.Equal(17, reds.Count);
        var rocket = b.F.Piece(3, 2);
        b.Swipe(2, 2, SwipeDirection.Right);
        // every red is a rocket once its line has landed (the last at 0.18 + 17 x 0.04 + 0.56 s)
        b.Seconds(1.45f);
        // Either rocket direction is accepted, so the test does not depend on which one a piece
        // turns into.
        Assert.All(reds, c => Assert.True(b.Control.Element_Arr[c.X][c.Y] is { m_specialType: SpecialType.Row_Clear or SpecialType.Col_Clear }));
        // the last converted rocket fires at 0.18 + 17 x 0.08 + 1.56 s; the turn is held until then
        b.Seconds(1.55f);
        Assert.Equal(0, b.F.TurnEnds);
        Assert.True(b.Control.m_isSpecialPlaying);
        b.Seconds(0.2f);
        Assert.All(reds, c => Assert.True(b.Gone(c.X, c.Y)));
        Assert.True(rocket.IsDestroyed);
        Assert.True(b.Settle());
        Assert.Null(b.F.Unsettled());
    }

    [Fact]
    public void A_light_ball_with_a_TNT_turns_the_most_common_colour_into_TNTs_that_go_off_after_the_burst()
    {
        var b = new SpecialBoard(SpecialBoard.With(SpecialBoard.Checker, (2, 2, '4'), (3, 2, '3')));
        var reds = b.CellsOf(1).ToList();
        b.Swipe(2, 2, SwipeDirection.Right);
        b.Seconds(1.9f);
        // At 1.9 s every red is a TNT already marked to go off, but still in its cell.
        Assert.All(reds, c => Assert.True(b.Control.Element_Arr[c.X][c.Y] is { m_specialType: SpecialType.Area_Clear, m_matching: true }));
        Assert.True(b.Settle());
        // The board has refilled by now, so Gone has to follow the piece that stood there at the
        // start, not whether the cell is empty.
        Assert.All(reds, c => Assert.True(b.Gone(c.X, c.Y)));
        Assert.Null(b.F.Unsettled());
    }

    [Fact]
    public void A_light_ball_with_a_propeller_sends_a_propeller_from_every_piece_of_the_colour()
    {
        var b = new SpecialBoard(SpecialBoard.With(SpecialBoard.Checker, (2, 2, '4'), (3, 2, '5')));
        var reds = b.CellsOf(1).ToList();
        b.Swipe(2, 2, SwipeDirection.Right);
        int most = 0;
        // The busy count rises and falls during the flight, so its peak is sampled inside the
        // condition, which runs on each step. Reading it after the turn would miss it.
        Assert.True(b.F.Headless.StepUntil(() => { most = Math.Max(most, b.Control.m_busyCount); return b.F.TurnEnds > 0; }, 900));
        Assert.True(most >= 5, $"at most {most} propellers in the air");
        Assert.All(reds, c => Assert.True(b.Gone(c.X, c.Y)));
        Assert.True(b.Settle());
        Assert.Null(b.F.Unsettled());
    }

    [Fact]
    public void A_light_ball_swapped_with_a_plain_piece_takes_that_piece_s_colour()
    {
        // the light ball stands on a red cell; its left neighbour is blue, which is far from the most common
        var b = new SpecialBoard(SpecialBoard.With(SpecialBoard.Checker, (3, 2, '4')));
        var blues = b.CellsOf(3).ToList();
        var reds = b.CellsOf(1).ToList();
        b.Swipe(3, 2, SwipeDirection.Left);
        // Swap, one second of charging, 0.05 s for each blue and a small margin: with four blues,
        // say, 0.18 + 1 + 0.2 + 0.05 = 1.43 s.
        b.Seconds(0.18f + 1f + blues.Count * 0.05f + 0.05f);
        Assert.All(blues, c => Assert.True(b.Gone(c.X, c.Y)));
        // Checked before the board settles, since falling pieces could later form red matches.
        // Untouched reds show that the swapped piece chose the colour, not the most common one.
        Assert.All(reds, c => Assert.False(b.Gone(c.X, c.Y)));
        Assert.True(b.Settle());
    }

    [Fact]
    public void Two_propellers_fly_three_times()
    {
        var b = new SpecialBoard(SpecialBoard.With(Plain7, (2, 2, '5'), (3, 2, '5')));
        b.Swipe(2, 2, SwipeDirection.Right);
        b.Seconds(0.45f);
        // Two propellers went in and three are in the air at the same time.
        Assert.Equal(3, b.Control.m_busyCount);
        Assert.True(b.Settle());
        Assert.Null(b.F.Unsettled());
    }

    [Fact]
    public void A_propeller_dragged_onto_a_TNT_flies_from_the_target_cell_and_blasts_where_it_lands()
    {
        var b = new SpecialBoard(SpecialBoard.With(Plain7, (2, 2, '5'), (3, 2, '3')));
        b.Swipe(2, 2, SwipeDirection.Right);
        b.Seconds(0.2f);
        // launch hits around (3, 2), the swipe's target cell, which the TNT's cell (2, 2) is part of
        Assert.Equal("....... / ....... / ....... / ...x... / ..xxx.. / ...x... / .......", b.Mask());
        // A busy count of zero marks the landing; the effects are looked up straight away, before
        // the board settles.
        Assert.True(b.F.Headless.StepUntil(() => b.Control.m_busyCount == 0, 120));
        var blast = b.Control.m_actionRoot!.Find("BoomEff");
        Assert.NotNull(blast);
        var landed = b.Control.m_actionRoot!.Find("Panel2Element")!.LocalPosition;
        // The blast must sit exactly where the flying node came down.
        Assert.Equal(landed, blast!.LocalPosition);
        Assert.True(b.Settle());
        Assert.Null(b.F.Unsettled());
    }

    [Fact]
    public void A_light_ball_swiped_onto_an_egg_is_refused()
    {
        var b = new SpecialBoard(SpecialBoard.With(SpecialBoard.Checker, (3, 2, '4')));
        // Turns the plain piece to the left of the ball into an egg in place.
        b.Control.Element_Arr[2][2]!.InitEgg(2, 2);
        int moves = b.Control.m_moveNum;
        b.Swipe(3, 2, SwipeDirection.Left);
        b.Seconds(1f);
        // A refused swipe costs no move and leaves the ball in its own cell.
        Assert.Equal(moves, b.Control.m_moveNum);
        Assert.Equal(SpecialType.Color_Clear, b.F.Piece(3, 2).m_specialType);
    }
}
