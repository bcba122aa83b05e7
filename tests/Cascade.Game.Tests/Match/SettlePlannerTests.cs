using System.Numerics;
using Cascade.Game.Board;
using Cascade.Game.Match;

namespace Cascade.Game.Tests.Match;

public class SettlePlannerTests
{
    private static float Landing(TextBoard.Piece p)
    {
        var path = new List<Vector2>();
        foreach (var (dx, dy) in p.Path) path.Add(new Vector2(dx, dy));
        return FallPlan.Build(path, new List<FallStep>());
    }

    [Fact]
    public void An_empty_column_fills_one_step_per_pass_and_staggers_its_newcomers()
    {
        var board = new TextBoard(". / . / .");
        Assert.True(SettlePlanner.BeginFill(board));
        Assert.Equal("c / b / a", board.Render());
        Assert.Equal(3, board.DropStep);
        var (a, b, c) = (board.Created[0], board.Created[1], board.Created[2]);
        Assert.Equal(new[] { (0, -1), (0, -1), (0, -1) }, a.Path);
        Assert.Equal(new[] { (0, 0), (0, -1), (0, -1) }, b.Path);
        Assert.Equal(new[] { (0, 0), (0, 0), (0, -1) }, c.Path);
        Assert.Equal(0.392975f, Landing(a), 5);
        Assert.Equal(0.4235f, Landing(b), 5);
        Assert.Equal(0.442f, Landing(c), 5);
    }

    [Fact]
    public void A_piece_falls_through_a_pass_through_cell_in_one_step()
    {
        var board = new TextBoard("R / | / .");
        SettlePlanner.BeginFill(board);
        Assert.Equal(new[] { (0, -2) }, board.At(0, 0)!.Path);
    }

    [Theory]
    // a piece above a blocker slides only into a column that nothing refills from above at its height
    [InlineData("xR / .#", 1, 1, -1)]
    [InlineData("xRx / .#.", 1, 1, -1)]   // both diagonals open: left first
    [InlineData("Rx / #.", 0, 1, 1)]
    [InlineData(".R / .#", 1, 1, 0)]      // the left column reaches the top edge
    [InlineData("v. / .R / .#", 1, 1, 0)] // ... or an entry cell
    [InlineData("xK / .#", 1, 1, 0)]      // other kinds never slide
    [InlineData("GR / .#", 1, 1, 0)]      // the neighbour at this height can still fall itself
    [InlineData("xR / .| / .#", 1, 2, 0)] // fell through a pass-through cell onto the blocker: stays
    public void Slides(string rows, int x, int y, int expectedDx)
    {
        var board = new TextBoard(rows);
        var piece = board.Get(x, y);
        bool moved = SettlePlanner.DropPiece(board, x, y, true);
        Assert.Equal(expectedDx != 0, moved);
        if (moved) Assert.Equal(new[] { (expectedDx, -1) }, piece.Path);
    }

    [Fact]
    public void A_claw_drops_straight_when_it_can()
    {
        var board = new TextBoard("K / .");
        Assert.True(SettlePlanner.DropPiece(board, 0, 1, true));
        Assert.Equal('K', board.Get(0, 0).Letter);
    }

    [Fact]
    public void Nothing_drops_into_a_cell_being_jumped_into()
    {
        var board = new TextBoard("R / .").JumpInto(0, 0);
        Assert.False(SettlePlanner.BeginFill(board));
        Assert.False(SettlePlanner.NeedFill(board));
    }

    [Fact]
    public void A_piece_in_a_cell_being_jumped_into_asks_for_no_fill_it_cannot_get()
    {
        // the pass skips the cell, so the loop must not ask for another fill every frame until the jump lands
        var board = new TextBoard("R / .").JumpInto(0, 1);
        Assert.False(SettlePlanner.BeginFill(board));
        Assert.False(SettlePlanner.NeedFill(board));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 3)]
    public void A_piece_that_starts_moving_late_waits_first(int passes, int waits)
    {
        var board = new TextBoard("R / .") { DropStep = passes };
        SettlePlanner.MoveElementTo(board, 0, 0, 0, 1);
        var path = board.Get(0, 0).Path;
        Assert.Equal(waits + 1, path.Count);
        Assert.Equal((0, -1), path[^1]);
        Assert.All(path.Take(waits), s => Assert.Equal((0, 0), s));
    }

    [Fact]
    public void A_spawn_cell_gets_its_newcomer_even_when_only_asked()
    {
        var board = new TextBoard(".");
        Assert.True(SettlePlanner.NeedFill(board));
        Assert.Equal("a", board.Render());
        Assert.Equal(new[] { (0, -1) }, board.Created[0].Path);
    }

    [Fact]
    public void A_cell_nothing_can_reach_stays_empty()
    {
        var board = new TextBoard("x / .");
        Assert.False(SettlePlanner.BeginFill(board));
        Assert.False(SettlePlanner.NeedFill(board));
        Assert.Equal("x / .", board.Render());
    }

    // Random boards of every cell kind and blocker: after a fill, a second fill moves nothing and the loop asks
    // for none, so a settle step after a quiet fill never starts another; every open reachable cell is full.
    [Fact]
    public void After_a_fill_nothing_is_left_to_fill()
    {
        var rnd = new Random(11);
        const string cells = "RRRRYYBBGGPK....#x|v";
        for (int round = 0; round < 2000; round++)
        {
            int w = rnd.Next(1, 10), h = rnd.Next(1, 12);
            var rows = new string[h];
            for (int r = 0; r < h; r++)
            {
                var line = new char[w];
                for (int x = 0; x < w; x++) line[x] = cells[rnd.Next(cells.Length)];
                rows[r] = new string(line);
            }
            var board = new TextBoard(string.Join('/', rows));
            for (int i = 0; i < 3; i++)
            {
                int x = rnd.Next(w), y = rnd.Next(h);
                switch (rnd.Next(3))
                {
                    case 0: board.Caged(x, y); break;
                    case 1: board.WindowOver(x, y); break;
                    default: board.JumpInto(x, y); break;
                }
            }
            string before = board.Render();
            SettlePlanner.BeginFill(board);
            string after = board.Render();
            Assert.False(SettlePlanner.DropAll(board), $"{before} -> {after}");
            Assert.False(SettlePlanner.NeedFill(board), $"{before} -> {after}");
            Assert.Equal(after, board.Render());
        }
    }
}
