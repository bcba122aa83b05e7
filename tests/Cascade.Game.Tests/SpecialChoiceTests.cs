/*
 * Exercises the rules that choose targets for specials without a scene, board or animation. Each
 * test describes a small Grid cell by cell, passes it to LightBallColour or FlyTargetRules, and
 * compares the chosen colour, cells or hit budgets. Budgets link the propeller rules: InitBudgets
 * fills them from the cells, Candidates reads them, and Pick spends them, so the order of these
 * calls matters.
 */
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Match;

namespace Cascade.Game.Tests;

// The light ball's colour and the propeller's target, on small hand-made grids.
public class SpecialChoiceTests
{
    /// <summary>A grid of cells given one by one; unset cells are open and empty.</summary>
    private sealed class Grid : ISpecialGrid
    {
        private readonly SpecialCell[,] _cells;
        public Grid(int w, int h)
        {
            _cells = new SpecialCell[w, h];
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                    _cells[x, y] = new SpecialCell { Available = true, StartFill = true };
            // Indexed as [x][y] and all zero until InitBudgets or the test itself fills it.
            Budget = new int[w][];
            for (int x = 0; x < w; x++) Budget[x] = new int[h];
        }

        public int Width => _cells.GetLength(0);
        public int Height => _cells.GetLength(1);
        public int[][] Budget { get; }
        public SpecialCell Cell(int x, int y) => _cells[x, y];
        /// <summary>
        /// Cells are changed by writing back a copy made with a "with" expression, which keeps the
        /// flags that were set before.
        /// </summary>
        public SpecialCell this[int x, int y] { get => _cells[x, y]; set => _cells[x, y] = value; }

        /// <summary>
        /// Returns the grid so that calls can be chained, and leaves covers already on the cell in
        /// place.
        /// </summary>
        public Grid Piece(int x, int y, int colour, int kind = 0) { this[x, y] = this[x, y] with { HasPiece = true, Type = colour, Kind = kind }; return this; }

        /// <summary>Fills every empty cell with plain pieces from a repeating list of colours.</summary>
        public Grid Fill(params int[] colours)
        {
            // The index moves on only when a cell is filled, row by row from y = 0. On a grid
            // three wide, colours 1, 3, 2 therefore give each column a single colour.
            int i = 0;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                    if (!this[x, y].HasPiece) Piece(x, y, colours[i++ % colours.Length]);
            return this;
        }
    }

    /// <summary>
    /// The count decides first: 4, 4, 2, 5, 5, 5 gives 5, although 2 and 4 are lower.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1, 2, 2, 2, 3, 3, 3, 3, 3 }, 1)] // five each of 1 and 3: the lower wins
    [InlineData(new[] { 4, 4, 2, 5, 5, 5 }, 5)]
    [InlineData(new[] { 2 }, 2)]
    public void The_light_ball_takes_the_most_common_colour_and_the_lower_on_a_tie(int[] colours, int expected)
    {
        var g = new Grid(colours.Length, 1);
        for (int x = 0; x < colours.Length; x++) g.Piece(x, 0, colours[x]);
        Assert.Equal(expected, LightBallColour.MostCommon(g));
    }

    [Fact]
    public void Covered_taken_claimed_and_non_plain_pieces_do_not_count()
    {
        var g = new Grid(9, 1).Fill(2);
        // Seven of the nine pieces become red, so a plain count would choose red. Five are then
        // excluded by one flag each and the sixth by its kind.
        g.Piece(0, 0, 1).Piece(1, 0, 1).Piece(2, 0, 1).Piece(3, 0, 1).Piece(4, 0, 1);
        g[0, 0] = g[0, 0] with { Jam = true };
        g[1, 0] = g[1, 0] with { Roof = true };
        g[2, 0] = g[2, 0] with { Window = true };
        g[3, 0] = g[3, 0] with { Marked = true };
        g[4, 0] = g[4, 0] with { Claimed = true };
        g.Piece(5, 0, 1, kind: 2);
        // one red left against two yellows
        g.Piece(6, 0, 1);
        Assert.Equal(2, LightBallColour.MostCommon(g));
        Assert.True(LightBallColour.AnyFree(g));

        var none = new Grid(2, 1);
        none.Piece(0, 0, 3);
        none[0, 0] = none[0, 0] with { Jam = true };
        // Zero stands for no colour, as the only piece is covered.
        Assert.Equal(0, LightBallColour.MostCommon(none));
        // a covered piece still lets a tapped light ball go
        Assert.True(LightBallColour.AnyFree(none));
        // The jam stays on the cell, so it is the mark alone that turns the answer to false.
        none[0, 0] = none[0, 0] with { Marked = true };
        Assert.False(LightBallColour.AnyFree(none));
    }

    /// <summary>
    /// Runs the propeller rules for a list of goals, giving each need both in its Target and in the
    /// array of needs. The cells come back in the order the rules found them; tests that do not
    /// care about order sort them.
    /// </summary>
    private static List<(int, int)> Candidates(Grid g, bool level4, bool grass, params (int Type, int Need)[] goals)
    {
        var list = new List<(int X, int Y)>();
        var targets = goals.Select(t => new Target(t.Type, t.Need)).ToArray();
        FlyTargetRules.Candidates(g, g.Budget, targets, goals.Select(t => t.Need).ToArray(), targets.Length, level4, grass, list);
        return list.Select(c => (c.X, c.Y)).ToList();
    }

    [Fact]
    public void On_the_tutorial_level_only_the_first_open_goal_counts()
    {
        var g = new Grid(3, 2).Fill(1, 3, 2);
        g[2, 1] = g[2, 1] with { Jam = true };
        g.Budget[2][1] = 1;
        // The goal for colour 1 needs nothing more and is passed over, so colour 3 is the first
        // open one, and it fills column 1.
        var level4 = Candidates(g, true, false, (1, 0), (3, 3), (40, 4));
        Assert.Equal(new[] { (1, 0), (1, 1) }, level4.OrderBy(c => c));
        // on another level the jam goal adds its cell too
        var other = Candidates(g, false, false, (1, 0), (3, 3), (40, 4));
        Assert.Equal(new[] { (1, 0), (1, 1), (2, 1) }, other.OrderBy(c => c));
    }

    [Fact]
    public void Hit_budgets_send_a_second_propeller_elsewhere_once_the_only_need_is_covered()
    {
        var g = new Grid(3, 1).Fill(1);
        g[1, 0] = g[1, 0] with { Jam = true };
        // The jam gives its cell a budget of one hit; the bare pieces get none.
        FlyTargetRules.InitBudgets(g, g.Budget);
        Assert.Equal(new[] { 0, 1, 0 }, new[] { g.Budget[0][0], g.Budget[1][0], g.Budget[2][0] });
        var random = new Random(3);
        var first = Candidates(g, false, false, (40, 4));
        Assert.Equal(new[] { (1, 0) }, first);
        var list = first.Select(c => (X: c.Item1, Y: c.Item2)).ToList();
        // With one candidate the random source cannot change the result. Pick also spends the
        // cell's only hit, which is why the next search finds the jam goal covered.
        Assert.Equal((1, 0), FlyTargetRules.Pick(list, g.Budget, random));
        // nothing needs a hit now: every playing cell is a candidate
        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0) }, Candidates(g, false, false, (40, 4)).OrderBy(c => c));
    }

    [Fact]
    public void Obstacle_candidates_leave_out_missiles_birds_closed_things_and_spent_budgets()
    {
        var g = new Grid(7, 1);
        g[0, 0] = g[0, 0] with { HasObstacle = true, ObstacleKind = FlyTargetRules.MissileKind };
        g[1, 0] = g[1, 0] with { HasObstacle = true, ObstacleKind = FlyTargetRules.MissileKind, ObstacleBig = true };
        g.Piece(2, 0, 1, kind: (int)ElementKind.bird);
        g.Piece(3, 0, 1, kind: (int)ElementKind.vase);
        g[4, 0] = g[4, 0] with { HasObstacle = true, ObstacleKind = 2, ObstacleClosed = true };
        g[5, 0] = g[5, 0] with { Cage = true };
        g[6, 0] = g[6, 0] with { HasFloor = true };
        // Every cell but the last has a hit to spend, so cells 0, 2 and 4 can be left out only for
        // what they hold. The floor in cell 6 is left out for its empty budget.
        for (int x = 0; x < 7; x++) g.Budget[x][0] = 1;
        g.Budget[6][0] = 0;
        var list = new List<(int X, int Y)>();
        FlyTargetRules.ByObstacle(g, g.Budget, list);
        // Compared unsorted, so the order from left to right is checked too. A big missile counts
        // although a small one does not.
        Assert.Equal(new[] { (1, 0), (3, 0), (5, 0) }, list);
    }

    [Fact]
    public void A_bird_goal_aims_below_the_bird_obstacles_first_then_the_free_cells()
    {
        var g = new Grid(1, 5).Fill(1);
        g.Piece(0, 4, 1, kind: (int)ElementKind.bird);
        g[0, 1] = g[0, 1] with { HasObstacle = true };
        var list = new List<(int X, int Y)>();
        // With the bird at height 4, the obstacle at height 1 is the only answer; the free cells
        // around it are not offered.
        FlyTargetRules.ColumnObstacleCells(g, 0, 4, list);
        Assert.Equal(new[] { (0, 1) }, list);

        g[0, 1] = g[0, 1] with { HasObstacle = false };
        // Without an obstacle the cells below the bird are listed from the top down, and height 2
        // is skipped because it is no longer a StartFill cell.
        g[0, 2] = g[0, 2] with { StartFill = false };
        list.Clear();
        FlyTargetRules.ColumnObstacleCells(g, 0, 4, list);
        Assert.Equal(new[] { (0, 3), (0, 1), (0, 0) }, list);

        list.Clear();
        // A bird in the bottom cell has nothing beneath it, so the list stays empty.
        FlyTargetRules.ColumnObstacleCells(g, 0, 0, list);
        Assert.Empty(list);
        // a caged bird is its own target for the bird goal
        g[0, 4] = g[0, 4] with { Cage = true };
        Assert.Equal(new[] { (0, 4) }, Candidates(g, false, false, (18, 2)));
    }

    [Fact]
    public void Budgets_add_what_each_layer_still_needs_and_nothing_under_a_window()
    {
        var g = new Grid(3, 1);
        // The layers add up: piece level 2, floor level 1 and one for the jam make 4. In the next
        // cell obstacle level 3 and one for the roof also make 4, while the window brings the last
        // cell to 0 despite its obstacle.
        g[0, 0] = new SpecialCell { HasPiece = true, Kind = 2, Level = 2, HasFloor = true, FloorLevel = 1, Jam = true };
        g[1, 0] = new SpecialCell { HasObstacle = true, ObstacleLevel = 3, Roof = true };
        g[2, 0] = new SpecialCell { HasObstacle = true, ObstacleLevel = 3, Window = true };
        FlyTargetRules.InitBudgets(g, g.Budget);
        Assert.Equal(new[] { 4, 4, 0 }, new[] { g.Budget[0][0], g.Budget[1][0], g.Budget[2][0] });
    }
}
