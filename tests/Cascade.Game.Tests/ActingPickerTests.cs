/*
 * Checks the cell lists that GameControl builds for things thrown onto the board, and how
 * reservations in Jump_Arr filter them. The tests build a small board through DamageFixture and
 * call the list methods directly, without stepping frames themselves. Board rows are written top
 * first, while cells are (x, y) with y counted from the bottom row.
 */
using Cascade.Game.Board;

namespace Cascade.Game.Tests;

public class ActingPickerTests
{
    [Fact]
    public void A_crowded_box_list_repeats_cells_but_a_reserved_cell_is_never_drawn_twice()
    {
        // Only the red and the yellow piece pass the first look, so every plain piece is added again.
        var f = new DamageFixture("PPPPP/PPRYP").Build();
        var gc = f.Control;
        var list = gc.InitBoxListNotType(5);
        // Red and yellow from the first look plus all ten plain pieces make 12 entries, so those
        // two cells are listed twice.
        Assert.Equal(12, list.Count);
        var drawn = new HashSet<(int, int)>();
        while (gc.GetVectorList(list) is { } c)
        {
            Assert.True(drawn.Add(c), $"cell {c} drawn twice");
            gc.Jump_Arr[c.X][c.Y] = 1;
        }
        Assert.Equal(10, drawn.Count);
    }

    [Fact]
    public void A_seed_reservation_blocks_seeds_and_bags_but_not_items_or_chicks()
    {
        var f = new DamageFixture("RYBG/YBGR").Build();
        var gc = f.Control;
        // A value of -1 bars seeds and bags; the 1 set further down bars the item and top lists
        // too.
        gc.Jump_Arr[1][1] = -1;
        Assert.Contains((1, 1), gc.InitBoxListNotType(5));
        Assert.Contains((1, 1), gc.InitTopList());
        Assert.DoesNotContain((1, 1), gc.InitGrassVec());
        Assert.False(gc.IsPopcornCell(1, 1));
        Assert.Null(gc.GetVectorList(new List<(int X, int Y)> { (1, 1) }, seed: true));
        gc.Jump_Arr[2][1] = 1;
        Assert.DoesNotContain((2, 1), gc.InitBoxListNotType(5));
        Assert.DoesNotContain((2, 1), gc.InitTopList());
    }

    [Fact]
    public void The_top_list_takes_eight_cells_from_the_highest_rows()
    {
        var f = new DamageFixture("RYB/GBR/YGB/BRY").Build();
        var top = f.Control.InitTopList();
        Assert.Equal(GameControl.TopListSize, top.Count);
        Assert.Equal(3, top.FindAll(c => c.Y == 3).Count);
        Assert.Equal(3, top.FindAll(c => c.Y == 2).Count);
        Assert.Equal(new[] { (0, 1), (1, 1) }, top.FindAll(c => c.Y == 1));
    }

    [Fact]
    public void An_upright_popcorn_bag_never_covers_the_bottom_row_and_a_lying_one_may()
    {
        var f = new DamageFixture("RY/GB/YG").Build();
        var gc = f.Control;
        // An upright bag is anchored at its upper cell: y = 2 covers rows 2 and 1, while y = 1
        // would reach row 0.
        Assert.Equal(new[] { (0, 2), (1, 2) }, gc.InitPopcornBagVec1());
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2) }, gc.InitPopcornBagVec2());
    }
}
