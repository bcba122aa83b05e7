/*
 * Checks the swap rules of GameControl on small boards: which cell a swipe reaches, what an
 * exchange does to the grid, and when a swap stands, slides back or is refused. Boards are written
 * as text with the top row first, a dot for an empty cell and digits for special pieces, while
 * coordinates are (x, y) from the bottom left and arrays are indexed [x][y]. A piece's m_row holds
 * its x and m_col its y. Tests use Play for a whole turn, or Swipe and stepped time to look at the
 * board midway; the move count shows whether a swap was accepted.
 */
using System.Numerics;
using Cascade.Game.Board;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

public class SwapTests
{
    /// <summary>
    /// Adds nothing to Obstacle, so a refusal comes from the cell being occupied and not from one
    /// kind of obstacle.
    /// </summary>
    private sealed class Stone : Obstacle { }

    /// <summary>
    /// Each action blocks cell (1, 0), the right neighbour of the piece that is swiped, in one way
    /// only, so that a failing case points to a single rule.
    /// </summary>
    public static TheoryData<string, Action<GameControl>> Blockers => new()
    {
        { "obstacle", gc => gc.Obstacle_Arr[1][0] = gc.Node.CreateChild("stone").AddComponent(new Stone()) },
        { "jam", gc => gc.Jam_Arr[1][0] = true },
        { "curtain window", gc => gc.Window_Arr[1][0] = 2 },
        { "cage", gc => gc.Cage_Arr[1][0] = gc.Node.CreateChild("cage") },
        { "item jumping in", gc => gc.Jump_Arr[1][0] = 1 },
        { "roof", gc => gc.Roof_Arr[1][0] = true },
        { "pass-through cell", gc => gc.Cell_Arr[1][0] = -1 },
        { "entry cell", gc => gc.Cell_Arr[1][0] = -2 },
        { "closed cell", gc => gc.Cell_Arr[1][0] = -3 },
        { "falling piece", gc => gc.Element_Arr[1][0]!.m_falling = true },
        { "piece being removed", gc => gc.Element_Arr[1][0]!.m_removing = true },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_swipe_onto_a_blocked_cell_is_refused(string what, Action<GameControl> block)
    {
        var f = new MatchFixture("RGB / GBR");
        block(f.Control);
        // (-1, -1) is the answer for a refused swipe. The same pair is returned when the swipe
        // would leave the board.
        Assert.True(f.Control.GetElementByDirection(f.Piece(0, 0), SwipeDirection.Right) == (-1, -1), what);
    }

    /// <summary>
    /// The board is three wide and two high. The first four rows leave it by one side each; the
    /// swipe up from (2, 0) shows that an empty cell still counts as a neighbour.
    /// </summary>
    [Theory]
    [InlineData(0, 0, SwipeDirection.Left, -1, -1)]
    [InlineData(0, 0, SwipeDirection.Down, -1, -1)]
    [InlineData(1, 1, SwipeDirection.Up, -1, -1)]
    [InlineData(2, 0, SwipeDirection.Right, -1, -1)]
    [InlineData(1, 1, SwipeDirection.Down, 1, 0)]
    [InlineData(1, 0, SwipeDirection.Right, 2, 0)]
    [InlineData(2, 0, SwipeDirection.Up, 2, 1)]
    [InlineData(1, 1, SwipeDirection.Left, 0, 1)]
    public void A_swipe_reaches_the_neighbour_unless_it_leaves_the_board(int x, int y, SwipeDirection d, int tx, int ty)
    {
        var f = new MatchFixture("RG. / GBR");
        Assert.Equal((tx, ty), f.Control.GetElementByDirection(f.Piece(x, y), d));
    }

    [Fact]
    public void Exchanging_twice_restores_the_grid_and_the_test_exchange_leaves_it_as_it_was()
    {
        var f = new MatchFixture("RG. / GBR");
        var gc = f.Control;
        Element a = f.Piece(0, 1), b = f.Piece(1, 1);
        // The exchange changes both the array and the coordinates held by the pieces, and the two
        // must agree: a goes to (1, 1) and b takes its old place at (0, 1).
        gc.ChangeElementData(a, 1, 1);
        Assert.Same(a, gc.Element_Arr[1][1]);
        Assert.Same(b, gc.Element_Arr[0][1]);
        Assert.Equal((0, 1), (b.m_row, b.m_col));
        gc.ChangeElementData(a, 0, 1);
        Assert.Same(a, gc.Element_Arr[0][1]);
        Assert.Equal((1, 1), (b.m_row, b.m_col));

        // into the empty cell and back
        gc.ChangeElementData(b, 2, 1);
        // With no partner to step aside, the cell that was left becomes null.
        Assert.Null(gc.Element_Arr[1][1]);
        gc.ChangeElementData(b, 1, 1);
        Assert.Same(b, gc.Element_Arr[1][1]);

        var before = f.Render();
        Assert.False(gc.CanSwapMatch(a, 1, 1));
        // Moving the G at x = 1 to x = 0 turns RGRR into GRRR, a run of three, so the answer is
        // true.
        Assert.True(new MatchFixture("RGRR").Control is var g && g.CanSwapMatch(g.Element_Arr[1][0], 0, 0));
        Assert.Equal(before, f.Render());
        Assert.Equal((0, 1), (a.m_row, a.m_col));
    }

    [Fact]
    public void A_swap_that_makes_a_match_is_played_and_spends_one_move()
    {
        var f = new MatchFixture("RRGR / GBYB / YGBG", move: 20);
        // Swapping the G at (2, 2) with the R on its right turns the top row from RRGR into RRRG.
        // The three R clear, and the G that moved to (3, 2) stays.
        Assert.True(f.Play(2, 2, SwipeDirection.Right));
        Assert.Equal(19, f.Control.m_moveNum);
        Assert.Equal("19", f.Control.m_moveText!.Text);
        Assert.Null(f.Unsettled());
        Assert.Null(f.StandingMatch());
        // the partner that stepped aside kept its colour
        Assert.Equal(4, f.Piece(3, 2).m_type);
    }

    [Fact]
    public void A_swap_that_makes_nothing_goes_there_and_back_and_costs_nothing()
    {
        var f = new MatchFixture("RGB / GBR", move: 20);
        var gc = f.Control;
        Element a = f.Piece(0, 0), b = f.Piece(1, 0);
        string before = f.Render();
        gc.Swipe(a, SwipeDirection.Right);
        // The grid already reads as before when Swipe returns; only the nodes travel there and
        // back.
        Assert.Equal(before, f.Render());
        f.Headless.StepSeconds(0.18f);
        Assert.True(Vector3.Distance(a.Node.LocalPosition, gc.GetPoint(1, 0)) < 2f, $"{a.Node.LocalPosition}");
        Assert.True(Vector3.Distance(b.Node.LocalPosition, gc.GetPoint(0, 0)) < 2f, $"{b.Node.LocalPosition}");
        // Switched off by hand midway, so that finding it on again below proves the end of the
        // slide back does it.
        gc.m_touchEnble = false;
        f.Headless.StepSeconds(0.25f);
        Assert.Equal(gc.GetPoint(0, 0), a.Node.LocalPosition);
        Assert.Equal(gc.GetPoint(1, 0), b.Node.LocalPosition);
        Assert.True(gc.m_touchEnble);
        Assert.Equal(20, gc.m_moveNum);
        Assert.Equal(0, f.TurnEnds);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(7, 5)]
    [InlineData(4, 4)]
    public void Swapped_pieces_land_on_their_cell_centres_whatever_the_board_size(int w, int h)
    {
        // a board of stripes, so that one swap at the left makes a run and the rest stands still
        var rows = new string[h];
        for (int r = 0; r < h; r++)
        {
            var line = new char[w];
            // Neighbours in a row are one letter apart and neighbours in a column two, out of
            // four, so no two touching cells match.
            for (int x = 0; x < w; x++) line[x] = "YBGP"[(x + 2 * r) % 4];
            rows[r] = new string(line);
        }
        // The last text row is the bottom one. R occurs nowhere else, so swapping x = 2 and x = 3
        // makes the only run, RRR.
        rows[h - 1] = "RRGR" + rows[h - 1][4..];
        var f = new MatchFixture(string.Join('/', rows), seed: 3);
        var partner = f.Piece(3, 0);
        f.Control.Swipe(f.Piece(2, 0), SwipeDirection.Right);
        f.Headless.StepSeconds(0.17f);
        f.Control.m_stopClear = true; // hold the clear so the pieces are seen where the swap put them
        f.Headless.StepSeconds(0.1f);
        // Cells are 80 wide and the board is centred on zero. For 5 x 3, x is 40 + (2 - 2.5) * 80
        // = 0 and y is 40 + (0 - 1.5) * 80 = -80. The division by 2f keeps the half for odd sizes.
        var expected = new Vector3(40f + (2 - w / 2f) * 80f, 40f + (0 - h / 2f) * 80f, 0);
        Assert.Equal(expected, partner.Node.LocalPosition);
        Assert.Equal((2, 0), (partner.m_row, partner.m_col));
    }

    [Fact]
    public void A_swipe_into_an_empty_cell_stands_only_when_it_makes_a_match()
    {
        // R.RR becomes .RRR, a match, and costs a move. R.GR below would become .RGR, so the piece
        // goes back and the count stays at 20.
        var f = new MatchFixture("R.RR / GBGB");
        Assert.True(f.Play(0, 1, SwipeDirection.Right));
        Assert.Equal(19, f.Control.m_moveNum);

        var g = new MatchFixture("R.GR / GBGB");
        var piece = g.Piece(0, 1);
        g.Control.Swipe(piece, SwipeDirection.Right);
        g.Headless.StepSeconds(0.5f);
        Assert.Same(piece, g.Control.Element_Arr[0][1]);
        Assert.Equal(20, g.Control.m_moveNum);
    }

    [Fact]
    public void A_special_swapped_with_a_plain_piece_stands_without_a_match()
    {
        // A board of two by two has no room for a run of three, so the move is spent because of
        // the special piece alone.
        var f = new MatchFixture("1G / BY");
        Assert.True(f.Play(0, 1, SwipeDirection.Right));
        Assert.Equal(19, f.Control.m_moveNum);
        Assert.Null(f.Unsettled());

        // a light ball needs a plain partner: into an empty cell it is refused
        var g = new MatchFixture("4. / BY");
        g.Control.Swipe(g.Piece(0, 1), SwipeDirection.Right);
        g.Headless.StepSeconds(0.5f);
        Assert.Equal(20, g.Control.m_moveNum);
        Assert.Equal(SpecialType.Color_Clear, g.Piece(0, 1).m_specialType);
    }

    /// <summary>
    /// The lock needs both conditions: level 5 with 20 moves has it, while one move fewer or one
    /// level higher leaves touch on.
    /// </summary>
    [Theory]
    [InlineData(5, 20, false)]
    [InlineData(5, 19, true)]
    [InlineData(6, 30, true)]
    public void Early_levels_with_many_moves_lock_touch_for_the_turn(int level, int moves, bool touchDuringTurn)
    {
        var f = new MatchFixture("RRGR / GBYB / YGBG", move: moves, level: level);
        f.Control.Swipe(f.Piece(2, 2), SwipeDirection.Right);
        f.Headless.StepSeconds(0.25f);
        Assert.Equal(touchDuringTurn, f.Control.m_touchEnble);
        f.Headless.StepUntil(() => f.TurnEnds > 0);
        Assert.True(f.Control.m_touchEnble);
    }

    [Fact]
    public void A_tutorial_step_lets_only_its_two_cells_swap()
    {
        var f = new MatchFixture("RRGR / GBYB / YGBG");
        var gc = f.Control;
        gc.GuideSwitch = true;
        gc.GuideMask_Arr[2][2] = 1;
        gc.GuideMask_Arr[3][2] = 1;
        // Cell (2, 1) is not marked, so the swipe is refused and the tutorial step stays open.
        gc.Swipe(f.Piece(2, 1), SwipeDirection.Right);
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(20, gc.m_moveNum);
        Assert.True(gc.GuideSwitch);

        Assert.True(f.Play(2, 2, SwipeDirection.Right));
        // The permitted swap ends the step: the switch goes off and both marks are back to 0,
        // which frees the other cells.
        Assert.False(gc.GuideSwitch);
        Assert.Equal(0, gc.GuideMask_Arr[2][2] + gc.GuideMask_Arr[3][2]);
        Assert.Equal(19, gc.m_moveNum);
    }

    [Fact]
    public void After_the_win_or_from_a_piece_on_its_way_out_a_swipe_does_nothing()
    {
        var f = new MatchFixture("RRGR / GBYB / YGBG");
        f.Control.m_isWin = true;
        f.Control.Swipe(f.Piece(2, 2), SwipeDirection.Right);
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(20, f.Control.m_moveNum);

        var g = new MatchFixture("RRGR / GBYB / YGBG");
        var leaving = g.Piece(2, 2);
        leaving.m_removing = true;
        // Empties the cell but keeps the reference, like a drag that began before the piece was
        // removed. SwapElement is then called directly and must not put the piece back into the
        // grid.
        g.Control.Element_Arr[2][2] = null;
        g.Control.SwapElement(leaving, 3, 2);
        g.Headless.StepSeconds(0.5f);
        Assert.Null(g.Control.Element_Arr[2][2]);
        Assert.Equal(20, g.Control.m_moveNum);
    }

    [Fact]
    public void A_mouse_drag_on_a_piece_plays_the_swap()
    {
        var f = new MatchFixture("RRGR / GBYB / YGBG");
        var from = f.Board.CanvasOf(2, 2);
        // A drag of 60 to the right is enough to count as a swipe, and it takes the whole path
        // from the mouse to the swap.
        f.Headless.Drag(from, from + new Vector2(60, 0));
        Assert.True(f.WaitTurn(0));
        Assert.Equal(19, f.Control.m_moveNum);
        Assert.Null(f.Unsettled());
    }

    [Fact]
    public void Movable_cells_for_the_search_and_the_shuffle()
    {
        var f = new MatchFixture("1R / .G");
        var gc = f.Control;
        // The special at (0, 1) can be moved but is not a normal piece, the R at (1, 1) is both,
        // and the empty cell (0, 0) cannot be moved.
        Assert.True(gc.CheckCanMove(0, 1));
        Assert.False(gc.CheckNormalBox(0, 1));
        Assert.True(gc.CheckNormalBox(1, 1));
        Assert.False(gc.CheckCanMove(0, 0));
        gc.Window_Arr[1][1] = 1;
        Assert.False(gc.CheckCanMove(1, 1));
        Assert.False(gc.CheckNormalBox(1, 1));
        // An egg only stops the piece from being normal; it can still be moved, whereas the window
        // above rules out both.
        gc.Element_Arr[1][0]!.InitEgg(1, 0);
        Assert.False(gc.CheckNormalBox(1, 0));
        Assert.True(gc.CheckCanMove(1, 0));
    }
}
