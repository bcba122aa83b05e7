/*
 * Checks what hits do to obstacles that cover several cells: how many levels they lose, how many
 * goal units they give and what happens when they break. DamageFixture is set up by chained calls
 * ending in Build, then hit by a TNT, a match, a direct ClearItem or a missile. An obstacle is
 * anchored at its top left cell, so one at (0, 1) also covers (1, 1), (0, 0) and (1, 0), and a hit
 * on any of them reaches it. Goals start at a known number, and Needs tells what is left.
 */
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Tests;

// Big obstacles: one level per pass however many of their cells a blast covers (the book cabinet one per cell),
// their goals hit by hit, and what each does when its hits run out.
public class DamageBigObstacleTests
{
    // A TNT in the bottom row; its 5 x 5 square covers the whole 2 x 2 block anchored at (1, 2), and the bottom
    // row of a lamp anchored at (0, 4).
    private const string UnderTnt = "#####/#####/#####/#####/##3##";

    // kind, level after, goal, goal units taken
    [Theory]
    [InlineData(0, 8, 8, 3)]
    [InlineData(1, 3, 11, 1)]
    [InlineData(2, 4, 13, 0)]
    [InlineData(3, 4, 15, 0)]
    [InlineData(4, 7, 24, 1)]
    [InlineData(5, 4, 26, 0)]
    [InlineData(6, 5, 30, 1)]
    [InlineData(7, 6, 37, 0)]
    [InlineData(8, 3, 6, 0)]
    public void A_tnt_over_a_big_obstacle(int kind, int after, int goal, int taken)
    {
        // The lamp, kind 6, is taller and is anchored higher, so that only its bottom row lies in
        // the blast.
        var (ax, ay) = kind == 6 ? (0, 4) : (1, 2);
        var f = new DamageFixture(UnderTnt).Big(ax, ay, kind, type: kind == 6 ? 1 : 0).Goal(goal, 20).Build();
        var o = f.ObstacleAt(ax, ay)!;
        f.Fire(2, 0);
        // Kind 0 is the one that counts cells: from level 12 the four covered cells take it to 8.
        // Its first hit gives no book, so the goal gets 3 and not 4.
        Assert.Equal(after, o.m_level);
        Assert.Equal(20 - taken, f.Needs(goal));
        Assert.Null(f.StaleMark());
    }

    // kind, type, level after, goal, goal units taken: a red run whose end touches the block anchored at (3, 2)
    [Theory]
    [InlineData(0, 0, 11, 8, 0)]
    [InlineData(1, 0, 3, 11, 1)]
    [InlineData(2, 0, 4, 13, 0)]
    [InlineData(3, 0, 5, 15, 0)]
    [InlineData(4, 0, 7, 24, 1)]
    [InlineData(5, 0, 4, 26, 0)]
    [InlineData(6, 1, 5, 30, 1)]
    [InlineData(6, 2, 6, 30, 0)]
    [InlineData(7, 0, 7, 37, 0)]
    [InlineData(8, 0, 3, 6, 0)]
    public void A_match_beside_a_big_obstacle(int kind, int type, int after, int goal, int taken)
    {
        var f = new DamageFixture("GBY###/RRR###/BYG###").Big(3, 2, kind, type).Goal(goal, 20).Build();
        var o = f.ObstacleAt(3, 2)!;
        // The run ends at (2, 1), next to the block's cell (3, 1). Kind 6 shows that colour
        // matters: with type 1 it loses a level to the reds, with type 2 it keeps all six.
        f.Match((0, 1), (1, 1), (2, 1));
        Assert.Equal(after, o.m_level);
        Assert.Equal(20 - taken, f.Needs(goal));
        Assert.Null(f.StaleMark());
    }

    [Fact]
    public void A_book_cabinet_counts_ten_books_and_goes_at_its_eleventh_hit()
    {
        var f = new DamageFixture("##/##").Big(0, 1, 0).Goal(8, 20).Build();
        var cabinet = f.At<BookCabinetObs>(0, 1);
        f.Control.ClearItem(1, 0, false);
        // The first hit gives no book, so the goal is still at 20 and later counts lag one behind
        // the hits.
        Assert.Equal(20, f.Needs(8));
        for (int hit = 2; hit <= 10; hit++) f.Control.ClearItem(1, 0, false);
        Assert.Equal(2, cabinet.m_level);
        Assert.Equal(1, cabinet.BooksShown);
        // Ten hits have given nine books: 20 - 9 = 11. The eleventh gives the tenth and removes
        // the cabinet from all its cells.
        Assert.Equal(11, f.Needs(8));
        f.Control.ClearItem(0, 0, false);
        Assert.Equal(10, f.Needs(8));
        Assert.Null(f.ObstacleAt(0, 1));
        Assert.Null(f.ObstacleAt(1, 0));
    }

    [Fact]
    public void A_basketball_hoop_breaks_its_window_first_then_drops_six_balls()
    {
        var f = new DamageFixture("##/##").Big(0, 1, 7).Goal(37, 20).Build();
        var hoop = f.At<BasketBallObs>(0, 1);
        // the closed window shrugs off a match
        f.Control.HitObstacle(0, 0, 2);
        f.Control.DoClear(false);
        Assert.Equal(7, hoop.m_level);
        // A direct hit does open the window. It costs a level, 7 to 6, but no goal unit, since no
        // ball has dropped.
        f.Control.ClearItem(0, 0, false);
        Assert.False(hoop.m_windowObj.ActiveSelf);
        Assert.Equal(20, f.Needs(37));
        f.Control.HitObstacle(0, 0, 2);
        f.Control.DoClear(false);
        // With the window gone the same kind of match counts: 6 to 5, and the first ball is
        // hidden.
        Assert.Equal(5, hoop.m_level);
        Assert.False(hoop.m_ballObjs[0].ActiveSelf);
        for (int hit = 0; hit < 5; hit++) f.Control.ClearItem(1, 1, false);
        Assert.Null(f.ObstacleAt(0, 1));
        // One ball from the match and five from the direct hits: 20 - 6 = 14.
        Assert.Equal(14, f.Needs(37));
    }

    [Fact]
    public void A_refrigerator_takes_only_matches_of_a_colour_it_still_holds()
    {
        var f = new DamageFixture("##/##").Big(0, 1, 1, specified: "5521").Goal(11, 10).Build();
        var fridge = f.At<RefrigeratorObs>(0, 1);
        // The last argument is the colour of the match. The fridge was given 5, 5, 2 and 1, so a 3
        // finds nothing and the level stays at 4.
        f.Control.HitObstacle(0, 0, 3);
        f.Control.DoClear(false);
        Assert.Equal(4, fridge.m_level);
        for (int i = 0; i < 2; i++)
        {
            f.Control.HitObstacle(1, 0, 5);
            f.Control.DoClear(false);
        }
        // Each match empties one slot, marked -1, and the other colours keep their places in the
        // list.
        Assert.Equal(new[] { -1, -1, 2, 1 }, fridge.m_colorList);
        Assert.False(fridge.m_cansObjects[0].ActiveSelf);
        Assert.False(fridge.m_cansObjects[1].ActiveSelf);
        // no colour 5 left: a match of it no longer reaches the fridge
        f.Control.HitObstacle(1, 0, 5);
        f.Control.DoClear(false);
        Assert.Equal(2, fridge.m_level);
        Assert.Equal(8, f.Needs(11));
    }

    [Fact]
    public void A_trunk_shows_its_breaking_burst_once_on_its_last_hit()
    {
        var f = new DamageFixture("##/##").Big(0, 1, 3).Goal(15, 3).Build();
        var trunk = f.ObstacleAt(0, 1)!;
        // The level is set straight to 1 so that the next hit is the last one.
        trunk.m_level = 1;
        f.Control.ClearItem(0, 1, false);
        int bursts = 0;
        var effects = f.Control.m_actionRoot!;
        // The burst is counted by name among the direct children of the action root, so a second
        // one spawned for another covered cell would show up.
        for (int i = 0; i < effects.ChildCount; i++) if (effects.GetChild(i)!.Name == "Safe_3") bursts++;
        Assert.Equal(1, bursts);
        Assert.Equal(2, f.Needs(15));
        Assert.Null(f.ObstacleAt(1, 0));
        f.Headless.StepSeconds(0.15f);
        // The cells are free at once while the node lives on briefly; being destroyed or about to
        // be both count as gone.
        Assert.True(trunk.Node.IsDestroyed || trunk.Node.IsDestroying);
    }

    [Fact]
    public void A_broken_grass_patch_grasses_its_block_and_the_ring_around_it()
    {
        var f = new DamageFixture("####/####/####/####").Big(1, 2, 2).Obstacle(0, 3, 1, 1).Goal(13, 2).Build();
        f.ObstacleAt(1, 2)!.m_level = 1;
        f.Control.ClearItem(1, 2, false);
        // The patch gives its goal unit only when it breaks; the hits in the tables above gave
        // none.
        Assert.Equal(1, f.Needs(13));
        Assert.Null(f.ObstacleAt(2, 1));
        // rows 0 to 3, columns 0 to 3, but not the toaster's cell
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 4; y++)
            {
                var floor = f.Control.FloorAt(x, y);
                if ((x, y) == (0, 3)) Assert.Null(floor);
                else Assert.True(floor is { m_type: Floor.GrassType, m_level: 2 }, $"({x},{y})");
            }
    }

    [Fact]
    public void A_firework_box_frees_its_cells_at_once_shakes_and_then_blasts_the_whole_board()
    {
        var f = new DamageFixture("RGB#/GB##/YR##").Big(2, 1, 4).Obstacle(3, 2, 0, 1, 1).Goal(6, 5).Build();
        var box = f.ObstacleAt(2, 1)!;
        box.m_level = 1;
        var far = f.PieceAt(0, 2);
        // The count is taken before the hit, so that Settle waits for a turn that ends after it
        // and not for an earlier one.
        int ends = f.TurnEnds;
        f.Control.ClearItem(3, 1, false);
        Assert.Null(f.ObstacleAt(2, 1));
        Assert.Null(f.ObstacleAt(3, 0));
        // The cells are already free, yet the node must stay alive, because it still has to shake
        // before the blast.
        Assert.False(box.Node.IsDestroying);
        f.Headless.StepSeconds(GameControl.FireworkShakeTime + 0.05f);
        Assert.True(box.Node.IsDestroyed);
        // every cell was hit: the far piece went, the box beside the firework went
        Assert.True(far.Node.IsDestroyed || far.Node.IsDestroying || far.m_removing);
        Assert.Null(f.ObstacleAt(3, 2));
        // Goal 6 belongs to the small box at (3, 2), which the blast broke: 5 - 1 = 4.
        Assert.Equal(4, f.Needs(6));
        f.Settle(since: ends);
        Assert.Null(f.StaleMark());
    }

    [Fact]
    public void A_missile_takes_a_big_obstacle_whole_counting_each_hit()
    {
        var f = new DamageFixture("##/##").Big(0, 1, 0).Goal(8, 20).Build();
        f.Control.MissileClear(0, 0);
        Assert.Null(f.ObstacleAt(0, 1));
        // One missile runs through all eleven hits of the cabinet and gives the same ten books as
        // hitting it one by one: 20 - 10 = 10.
        Assert.Equal(10, f.Needs(8));
        Assert.Null(f.StaleMark());
    }
}
