/*
 * Checks how a new board gets its starting colours, from the weighted pool through the planner's
 * neighbour counts to whole boards built by BoardFixture. The board tests build a level, let the
 * fixture create its control, then compare ElementType_Arr, the planned colours with -1 for a
 * piece that is no colour, with the pieces in Element_Arr. The seeds are fixed numbers, so a
 * failing board can be built again from its seed.
 */
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

public class BoardStartColourTests
{
    [Fact]
    public void The_pool_holds_three_copies_per_weight_of_colours_only()
    {
        var pool = new List<int>();
        // Each Creator pairs a type with a weight, and the pool gets three copies per unit of
        // weight: weight 2 gives six 1s. Type 6 is left out because it is no colour, and weights
        // of 0 or below add nothing.
        ColourPool.AppendStartColours(new List<Creator> { new(1, 2), new(2, 1), new(6, 4), new(3, 1), new(4, 0), new(5, -2) }, pool);
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 2, 2, 2, 3, 3, 3 }, pool);
        var refill = new List<int>();
        // The refill pool keeps type 6, unlike the start pool, still with three copies per unit of
        // weight.
        ColourPool.AppendRefill(new List<Creator> { new(2, 1), new(6, 1) }, refill);
        Assert.Equal(new[] { 2, 2, 2, 6, 6, 6 }, refill);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Start_colours_over_many_seeds_never_make_a_run_or_a_square(int colours)
    {
        var palette = new[] { 1, 2, 3, 4, 5 }[..colours];
        // Seeded by the palette size, so each case draws its own repeatable series of board sizes
        // and holes.
        var rng = new Random(colours);
        for (int seed = 0; seed < 60; seed++)
        {
            int w = rng.Next(3, 10), h = rng.Next(3, 12);
            var cells = new int[w * h];
            // About one cell in eight becomes a hole, with a value from -3 to -1; holes break up
            // rows and columns, so the planner is tried on ragged boards too.
            for (int i = 0; i < cells.Length; i++) cells[i] = rng.Next(8) == 0 ? -rng.Next(1, 4) : 0;
            var f = new BoardFixture(BoardFixture.Level(w, h, cells, colours: palette), seed: seed);
            var gc = f.Control;
            Assert.Null(BoardFixture.FindRunOrSquare(gc.ElementType_Arr, w, h));
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                {
                    var p = gc.Element_Arr[x][y];
                    if (gc.Cell_Arr[x][y] < 0) { Assert.Null(p); continue; }
                    Assert.Equal(gc.ElementType_Arr[x][y], p!.m_type);
                    Assert.Contains(p.m_type, palette);
                }
            // Three colours or more must be enough for each of these boards, so this message in
            // the log fails the seed even when the finished board has no run.
            Assert.False(f.Host.Log.Contains("closest colour"));
        }
    }

    [Fact]
    public void Pieces_placed_by_the_file_count_and_special_pieces_end_runs()
    {
        // Column 5: a file piece of colour 1 at (5,1); whatever (5,0) and (5,2) get, never three 1s in a column.
        for (int seed = 0; seed < 40; seed++)
        {
            var map = BoardFixture.Level(7, 4, colours: new[] { 1, 2, 3 });
            map.objBoxes.Add(new ObjElement(0, 1, 0, "", 5, 1));
            map.objBoxes.Add(new ObjElement(0, 6, 0, "", 2, 1)); // a rocket: not a colour
            var gc = new BoardFixture(map, seed: seed).Control;
            Assert.Equal(1, gc.ElementType_Arr[5][1]);
            // The rocket is planned as -1, so it can't join two equal colours on either side of it
            // into one run.
            Assert.Equal(-1, gc.ElementType_Arr[2][1]);
            Assert.Null(BoardFixture.FindRunOrSquare(gc.ElementType_Arr, 7, 4));
        }
    }

    [Fact]
    public void The_counts_and_the_square_test_read_only_the_neighbours()
    {
        // Indexed as plan[x][y], column first. Cells left at 0 match none of the colours asked
        // about below.
        var plan = new int[5][];
        for (int x = 0; x < 5; x++) plan[x] = new int[5];
        plan[0][3] = plan[1][3] = 2;
        plan[4][0] = plan[4][1] = 5;
        plan[2][1] = plan[3][1] = plan[2][2] = 1;
        var p = new StartColourPlanner(plan, 5, 5);
        // The count takes the asked cell as if it held the colour: (0,3) and (1,3) are 2s and
        // (2,3) itself is still 0, which makes 3.
        Assert.Equal(3, p.CountSameColorHorizontal(2, 3, 2));
        Assert.Equal(3, p.CountSameColorVertical(4, 2, 5));
        // Colour 1 at (3,2) closes the square with (2,1), (3,1) and (2,2). At (1,2) the square
        // would also need (1,1), which is 0.
        Assert.True(p.IsStartSquare(3, 2, 1));
        Assert.False(p.IsStartSquare(1, 2, 1));
        Assert.False(p.Passes(2, 3, 2));
        Assert.True(p.Passes(2, 3, 3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pool_too_small_to_keep_the_rule_still_fills_the_board_and_starts_with_no_match(int colours)
    {
        for (int seed = 1; seed <= 5; seed++)
        {
            var map = BoardFixture.Level(9, 11, colours: new[] { 1, 2 }[..colours]);
            var f = new BoardFixture(map, seed: seed);
            var gc = f.Control;
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 11; y++)
                {
                    var p = gc.Element_Arr[x][y]!;
                    // A cell no colour of the pool can take without a run starts with a propeller.
                    if (p.m_specialType == SpecialType.Fly_Clear) Assert.Equal(-1, gc.ElementType_Arr[x][y]);
                    else Assert.InRange(p.m_type, 1, colours);
                }
            Assert.False(gc.MatchAll(false));
            // One colour can't fill 9 by 11 cells without a run, so propellers are certain, and
            // the warning must come once for the board, not once for each cell. With two colours
            // the count is left open.
            if (colours == 1) Assert.Equal(1, f.Host.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("start with a propeller")));
        }
    }

    [Fact]
    public void File_pieces_that_box_a_cell_in_leave_it_a_propeller()
    {
        // (1,1) sits between pairs of 1s and 2s on both axes; with a pool of 1 and 2 neither passes.
        var map = BoardFixture.Level(5, 5, colours: new[] { 1, 2 });
        // A 1 at (1,1) would make four in the row from (0,1) to (3,1), and a 2 would make four in
        // the column from (1,0) to (1,3).
        foreach (var (x, y, c) in new[] { (0, 1, 1), (2, 1, 1), (3, 1, 1), (1, 0, 2), (1, 2, 2), (1, 3, 2) })
            map.objBoxes.Add(new ObjElement(0, c, 0, "", x, y));
        var f = new BoardFixture(map);
        Assert.Equal(-1, f.Control.ElementType_Arr[1][1]);
        Assert.Equal(SpecialType.Fly_Clear, f.Piece(1, 1)!.m_specialType);
        Assert.True(f.Host.Log.Contains("start with a propeller", LogLevel.Warning));
    }

    [Fact]
    public void A_file_piece_sharing_a_cell_with_an_obstacle_counts_in_the_plan_and_no_seed_starts_with_a_match()
    {
        // The matcher matches a piece under a stone, so the cells beside it must not complete its run.
        for (int seed = 0; seed < 30; seed++)
        {
            var map = BoardFixture.Level(5, 4, colours: new[] { 1, 2, 3 });
            map.objObstacles.Add(new ObjElement(2, 0, 1, "", 2, 1));
            map.objBoxes.Add(new ObjElement(0, 1, 0, "", 2, 1));
            map.objBoxes.Add(new ObjElement(0, 1, 0, "", 1, 1));
            var f = new BoardFixture(map, seed: seed);
            // With 1s planned at (1,1) and (2,1), a 1 at (0,1) or (3,1) would complete a run. Were
            // the covered piece missing from the plan, some seeds could put one there.
            Assert.Equal(1, f.Control.ElementType_Arr[2][1]);
            Assert.False(f.Control.MatchAll(false), $"seed {seed}");
        }
    }
}
