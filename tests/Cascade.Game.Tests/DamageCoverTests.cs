/*
 * Checks how the layers over and under a piece take hits, on boards of two or three short rows.
 * Most hits come as a match through f.Match or as a blast through MarkAvail and then
 * DoClear(false), in that order, since the pass spends the mark. The results are read from the
 * grids and from the goal counters, which start at 5 so that the count left tells how many units
 * were taken.
 */
using Cascade.Game.Board;

namespace Cascade.Game.Tests;

// Jam, roofs, cages, floor tiles and carpet: which hits reach them and what one hit does.
public class DamageCoverTests
{
    [Fact]
    public void Jam_beside_a_match_goes_the_piece_under_it_stays_and_the_jam_layer_is_retiled_once()
    {
        // Row text runs top first, so the run lies at y 1. Cell (3, 1) touches its right end and
        // is hit, while (3, 0) touches no matched cell and has to keep its jam.
        var f = new DamageFixture("RRRG/BYGB").Jam(3, 1).Jam(3, 0).Goal(14, 5).Build();
        var gc = f.Control;
        var under = f.PieceAt(3, 1);
        // Held from before the match, so that Assert.Same can tell a tile that was kept from a new
        // one with the same look.
        var tile = gc.JamGroundLayer!.TileAt(3, 0)!;
        f.Match((0, 1), (1, 1), (2, 1));
        Assert.False(gc.Jam_Arr[3][1]);
        Assert.True(gc.Jam_Arr[3][0]);
        Assert.Same(under, f.Piece(3, 1));
        Assert.False(under.m_matching);
        Assert.Equal(4, f.Needs(14));
        // the layer now draws the one jam cell left, on the tiles it already had
        Assert.Equal(GroundCodes.Compute(4, 2, gc.Jam_Arr), gc.JamGroundLayer.m_groundCodes);
        Assert.Same(tile, gc.JamGroundLayer.TileAt(3, 0));
        Assert.Null(f.StaleMark());
    }

    [Fact]
    public void A_roof_shrugs_off_a_match_and_a_blast_lifts_it_and_redraws_its_neighbours()
    {
        var f = new DamageFixture("####/RRR#/####").Roof(3, 1).Roof(3, 2).Roof(2, 2).Goal(38, 5).Build();
        var gc = f.Control;
        f.Match((0, 1), (1, 1), (2, 1));
        Assert.True(gc.Roof_Arr[3][1]);
        Assert.True(gc.RoofAt(3, 2)!.m_downRoof);
        // The blasted roof is the corner of the three. Each neighbour has to drop the edge flag
        // that faces it: m_upRoof on the roof below, m_rightRoof on the one to the left.
        gc.MarkAvail(3, 2);
        gc.DoClear(false);
        Assert.False(gc.Roof_Arr[3][2]);
        Assert.Null(gc.m_roofObjs[3][2]);
        Assert.False(gc.RoofAt(3, 1)!.m_upRoof);
        Assert.False(gc.RoofAt(2, 2)!.m_rightRoof);
        Assert.Equal(4, f.Needs(38));
    }

    [Fact]
    public void A_cage_ignores_matches_and_breaks_under_two_blasts_leaving_its_piece_free()
    {
        var f = new DamageFixture("RRRG/BYGB").Cage(3, 1, 2).Build();
        var gc = f.Control;
        var caged = f.PieceAt(3, 1);
        f.Match((0, 1), (1, 1), (2, 1));
        var cage = gc.CageAt(3, 1)!;
        Assert.Equal(2, cage.m_level);
        gc.MarkAvail(3, 1);
        gc.DoClear(false);
        Assert.Equal(1, cage.m_level);
        Assert.Equal(Cage.Idle1, cage.m_skeleton.CurrentAnimation);
        gc.MarkAvail(3, 1);
        gc.DoClear(false);
        Assert.Null(gc.Cage_Arr[3][1]);
        Assert.Same(caged, f.Piece(3, 1));
        Assert.False(caged.m_matching);
    }

    [Fact]
    public void A_match_that_takes_a_caged_piece_hits_the_cage_once_and_leaves_the_piece()
    {
        var f = new DamageFixture("RRRG/BYGB").Cage(2, 1, 2).Build();
        var gc = f.Control;
        var caged = f.PieceAt(2, 1);
        // The cell now carries a blast mark and a matched piece in the same pass. The cage going
        // from level 2 to 1, and not away, shows that the two count as a single hit.
        gc.MarkAvail(2, 1);
        f.Match((0, 1), (1, 1), (2, 1));
        Assert.Equal(1, gc.CageAt(2, 1)!.m_level);
        Assert.Same(caged, f.Piece(2, 1));
        Assert.False(caged.m_matching);
        Assert.Null(f.Piece(1, 1));
        Assert.Null(f.StaleMark());
    }

    [Fact]
    public void A_grass_tile_under_a_matched_piece_loses_a_level_and_goes_at_the_next_hit()
    {
        var f = new DamageFixture("RRRG/BYGB").Floor(0, 1, 2).Goal(7, 5).Build();
        var gc = f.Control;
        var floor = gc.FloorAt(0, 1)!;
        f.Match((0, 1), (1, 1), (2, 1));
        Assert.Equal(1, floor.m_level);
        Assert.Equal(OverlayPictures.Grass(1), floor.m_texture.Picture?.Name);
        // Still 5, because grass counts for its goal when the tile goes, not at each level lost.
        Assert.Equal(5, f.Needs(7));
        // the cell is empty until the board settles: a blast there reaches the tile itself
        gc.MarkAvail(0, 1);
        gc.DoClear(false);
        Assert.Null(gc.Floor_Arr[0][1]);
        Assert.Equal(4, f.Needs(7));
    }

    [Fact]
    public void A_pink_tile_goes_at_its_first_hit()
    {
        var f = new DamageFixture("RRRG/BYGB").Floor(1, 1, 3).Goal(27, 5).Build();
        f.Control.FloorAt(1, 1)!.InitPinkGrass();
        f.Match((0, 1), (1, 1), (2, 1));
        Assert.Null(f.Control.Floor_Arr[1][1]);
        Assert.Equal(4, f.Needs(27));
    }

    [Fact]
    public void The_floor_tile_under_a_special_that_waits_a_pass_takes_one_hit()
    {
        // the horizontal rocket fires in the first pass; the vertical one over the tile waits for the second
        var f = new DamageFixture("GY/12").Floor(1, 0, 2).Build();
        f.PieceAt(1, 0).m_matching = true;
        // The first rocket's shot crosses (1, 0) before the rocket there fires, so both passes
        // reach the tile; from level 2 it must still end at 1.
        f.Fire(0, 0, 0.15f);
        Assert.Null(f.Piece(1, 0));
        Assert.Equal(1, f.Control.FloorLevel(1, 0));
    }

    [Fact]
    public void Carpet_under_a_cage_counts_only_once_the_cage_has_gone()
    {
        var f = new DamageFixture("RG/BY").Cage(1, 0, 1).Goal(42, 5).Build();
        var gc = f.Control;
        // Written straight into the grid, one cell caged and one open. The first DoGrass counts
        // the open one alone, 5 to 4.
        gc.GrassBg_Arr[1][0] = true;
        gc.GrassBg_Arr[0][0] = true;
        gc.DoGrass();
        Assert.Equal(4, f.Needs(42));
        gc.ClearItem(1, 0, false);
        gc.DoGrass();
        // A second call must find nothing new; counting the freed cell again would leave 2.
        gc.DoGrass();
        Assert.Equal(3, f.Needs(42));
        Assert.Equal(GroundCodes.Compute(2, 2, gc.GrassBg_Arr), gc.GrassGroundLayer!.m_groundCodes);
    }
}
