/*
 * Builds small boards with DamageFixture, puts a piece of an unusual kind on them and hits it by a
 * match beside it, a clear of marked cells, a direct ClearItem or a missile. Board strings list
 * rows from the top while y counts from the bottom, so the first letter of "RG/BY" is cell (0, 1).
 * The checks read the cell, the piece's m_level and what the goal still needs. Effects with a
 * delay show only after the fixture's headless host has been stepped.
 */
using Cascade.Game.Board;

namespace Cascade.Game.Tests;

// Pieces of the other kinds: which hits reach them, the level each loses, and what they leave behind.
public class DamagePieceTests
{
    /// <summary>
    /// The three reds fill (0, 1) to (2, 1), and the # at (3, 1) is where the tested piece goes, so
    /// one match touches it from the left.
    /// </summary>
    private const string RunBeside = "GBYGB/RRR#B/BYGBY";

    // objBoxes kind, type, level; level after (-1: gone); goal; units taken
    [Theory]
    [InlineData("claw", 1, 0, 0, -1, 10, 1)]
    [InlineData("vase of two", 2, 1, 2, 1, 16, 0)]
    [InlineData("vase of one", 2, 1, 1, -1, 16, 1)]
    [InlineData("chick", 3, 1, 0, 0, 18, 0)]
    [InlineData("bear", 4, 0, 0, 1, 21, 0)]
    [InlineData("ring box", 5, 0, 0, 2, 22, 0)]
    [InlineData("flower pot", 6, 0, 0, 1, 23, 0)]
    [InlineData("rock in its shell", 7, 0, 0, 2, 28, 0)]
    [InlineData("open oven", 8, 0, 1, -1, 34, 1)]
    [InlineData("closed oven", 8, 0, 0, 1, 34, 0)]
    [InlineData("bag", 9, 0, 0, 2, 6, 0)]
    [InlineData("lantern", 10, 0, 0, 1, 36, 0)]
    [InlineData("pizza box", 11, 0, 0, 3, 43, 0)]
    public void A_match_beside_a_piece_of_another_kind(string what, int kind, int type, int level, int after, int goal, int taken)
    {
        // The goal starts at 10 so that units taken show as a difference: the vase of two drops to
        // level 1 and takes none, the vase of one goes and leaves 9.
        var f = new DamageFixture(RunBeside).Kind(3, 1, kind, type, level).Goal(goal, 10).Build();
        var p = f.PieceAt(3, 1);
        f.Match((0, 1), (1, 1), (2, 1));
        // A removed piece has left its cell, but its node may still be on its way out, so a node
        // being destroyed or a piece flagged as removing counts as gone.
        if (after < 0) Assert.True(f.Piece(3, 1) == null && (p.Node.IsDestroying || p.Node.IsDestroyed || p.m_removing), what);
        else
        {
            Assert.Same(p, f.Piece(3, 1));
            Assert.True(after == p.m_level, $"{what}: level {p.m_level}");
        }
        Assert.True(10 - taken == f.Needs(goal), $"{what}: goal {goal} needs {f.Needs(goal)}");
        Assert.Null(f.StaleMark());
    }

    [Fact]
    public void A_blast_takes_the_bear_and_cracks_the_rock_which_a_match_then_takes()
    {
        var f = new DamageFixture("RRR#/##BG").Kind(3, 1, 7).Kind(0, 0, 4).Kind(1, 0, 8, level: 0).Goal(21, 5).Goal(28, 5).Goal(34, 5).Build();
        var gc = f.Control;
        var oven = f.PieceAt(1, 0);
        // One DoClear handles the three marks: the bear goes, the rock only cracks to level 1, and
        // the oven stays although its cell was marked.
        gc.MarkAvail(0, 0);
        gc.MarkAvail(1, 0);
        gc.MarkAvail(3, 1);
        gc.DoClear(false);
        Assert.Null(f.Piece(0, 0));
        Assert.Equal(4, f.Needs(21));
        Assert.Equal(1, f.PieceAt(3, 1).m_level);
        // a closed oven takes no hit at all
        Assert.Same(oven, f.Piece(1, 0));
        Assert.Equal(5, f.Needs(34));
        f.Match((0, 1), (1, 1), (2, 1));
        Assert.Null(f.Piece(3, 1));
        Assert.Equal(4, f.Needs(28));
    }

    [Fact]
    public void A_broken_flower_pot_lays_pink_grass_around_it_a_moment_later()
    {
        // the pot in the middle; a toaster below left and a closed cell above right keep their cells bare
        var f = new DamageFixture("##x#/####/####").Kind(1, 1, 6).Obstacle(0, 0, 1, 1).Floor(2, 1, 3).Goal(23, 5).Build();
        var gc = f.Control;
        // Level 1 makes the next hit the last one, and m_matching is set by hand in place of a
        // real match.
        f.PieceAt(1, 1).m_level = 1;
        f.PieceAt(1, 1).m_matching = true;
        gc.DoClear(false);
        Assert.Null(f.Piece(1, 1));
        Assert.Null(gc.FloorAt(1, 1));
        Assert.Equal(5, f.Needs(23));
        // Until PinkGrassDelay has passed the goal stays at 5 and the pot's own cell is bare.
        // Afterwards seven of the nine cells carry grass, yet the goal falls by one only.
        f.Headless.StepSeconds(GameControl.PinkGrassDelay + 0.02f);
        Assert.Equal(4, f.Needs(23));
        for (int x = 0; x <= 2; x++)
            for (int y = 0; y <= 2; y++)
            {
                var floor = gc.FloorAt(x, y);
                if ((x, y) is (0, 0) or (2, 2)) Assert.Null(floor);
                else Assert.True(floor is { m_type: Floor.PinkGrassType, m_level: 1 }, $"({x},{y})");
            }
        Assert.Null(gc.FloorAt(3, 1));
    }

    [Theory]
    [InlineData("", 1, 5)]
    [InlineData("305", 3, 5)]
    public void A_bag_leaves_a_special_in_its_cell_that_does_not_fire_by_itself(string code, int lowest, int highest)
    {
        // The special is drawn at random, so several seeds are tried.
        for (int seed = 0; seed < 6; seed++)
        {
            var f = new DamageFixture("#R/GB").Kind(0, 1, 9, specified: code).Build(seed);
            var bag = f.PieceAt(0, 1);
            bag.m_level = 1;
            f.Control.ClearItem(0, 1, false);
            var special = f.PieceAt(0, 1);
            Assert.NotSame(bag, special);
            Assert.InRange((int)special.m_specialType, lowest, highest);
            if (code == "305") Assert.NotEqual(SpecialType.Color_Clear, special.m_specialType);
            Assert.False(special.m_matching);
            // Time passes here so that a special firing with a short delay would be noticed.
            f.Headless.StepSeconds(0.3f);
            Assert.Same(special, f.Piece(0, 1));
        }
    }

    [Fact]
    public void A_bag_whose_code_names_no_special_still_leaves_one()
    {
        var f = new DamageFixture("#R/GB").Kind(0, 1, 9).Build();
        var bag = f.PieceAt(0, 1);
        bag.m_type = 10000;
        bag.m_level = 1;
        f.Control.ClearItem(0, 1, false);
        Assert.True(f.PieceAt(0, 1).IsSpecial);
    }

    [Fact]
    public void A_lantern_lights_at_its_first_hit_and_goes_at_its_second()
    {
        var f = new DamageFixture("#R/GB").Kind(0, 1, 10).Goal(36, 3).Build();
        var lantern = (LanternElement)f.PieceAt(0, 1);
        f.Control.ClearItem(0, 1, false);
        Assert.True(lantern.m_can);
        Assert.Equal(LanternElement.Lit, lantern.CurrentAnimation);
        f.Control.ClearItem(0, 1, false);
        Assert.Null(f.Piece(0, 1));
        Assert.Equal(2, f.Needs(36));
    }

    [Fact]
    public void A_missile_takes_the_cage_and_the_piece_under_it_in_one_step()
    {
        var f = new DamageFixture("RG/BY").Cage(0, 1, 2).Floor(0, 1, 3).Build();
        f.Control.MissileClear(0, 1);
        // One missile call empties three layers, the floor included, whereas an ordinary blast on
        // a caged cell is routed to the cage.
        Assert.Null(f.Control.Cage_Arr[0][1]);
        Assert.Null(f.Piece(0, 1));
        Assert.Null(f.Control.Floor_Arr[0][1]);
    }

    [Fact]
    public void A_landing_item_counts_the_piece_it_replaces_and_an_opened_window_is_filled()
    {
        var f = new DamageFixture("RG/BY").Goal(1, 5).Build();
        var gc = f.Control;
        var red = f.PieceAt(0, 1);
        gc.ReplaceElement(0, 1);
        Assert.Equal(4, f.Needs(1));
        Assert.True(red.Node.IsDestroying || red.Node.IsDestroyed);
        // ReplaceElement counts and destroys the old piece but leaves it in Element_Arr, so
        // filling the cell is up to the caller; here it is emptied by hand.
        Assert.Same(red, gc.Element_Arr[0][1]);
        gc.Element_Arr[0][1] = null;
        gc.Window_Arr[0][1] = 2;
        gc.Window_Arr[1][1] = 3;
        // Only cells holding the number passed are set to 0, so the one numbered 3 keeps its
        // value.
        gc.ReleaseWindowCells(2);
        Assert.Equal(0, gc.Window_Arr[0][1]);
        Assert.Equal(3, gc.Window_Arr[1][1]);
        f.Settle();
        Assert.NotNull(f.Piece(0, 1));
    }
}
