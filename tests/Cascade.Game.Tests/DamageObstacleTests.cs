/*
 * Checks single obstacles hit by hit: the level left, the cells still held, the goal units taken
 * and, for some, the picture or animation shown. A match beside an obstacle goes through f.Match,
 * while a direct hit is HitObstacle followed by a DoClear pass, or ClearItem, which needs no pass.
 * Cool-downs and delayed counts depend on the scene clock, so those tests step time between hits,
 * using the game's own constants.
 */
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Tests;

// One-cell obstacles, rulers and popcorn: what a match beside them and a blast on them do, level by level.
public class DamageObstacleTests
{
    // A red run along the middle row, its right end next to (3, 1), which the lists fill.
    private const string RunBeside = "GBYGB/RRR##/BYGBY";
    /// <summary>
    /// Has to agree with the R cells of RunBeside: Match throws where there is no piece, and it
    /// marks the piece it finds without looking at its colour.
    /// </summary>
    private static readonly (int, int)[] Run = { (0, 1), (1, 1), (2, 1) };

    // kind, type, level, specified, level after (-1: gone), goal, goal units taken
    [Theory]
    [InlineData("box of two", 0, 1, 2, "", 1, 6, 0)]
    [InlineData("box of one", 0, 1, 1, "", -1, 6, 1)]
    [InlineData("red colour box", 0, 2, 1, "", -1, 19, 1)]
    [InlineData("blue colour box", 0, 4, 1, "", 1, 19, 0)]
    [InlineData("toaster", 1, 1, 0, "", 5, 9, 1)]
    [InlineData("cookie box", 1, 2, 0, "", 5, 33, 1)]
    [InlineData("stone", 2, 0, 2, "", 2, 12, 0)]
    [InlineData("magic box", 4, 0, 0, "", 2, 6, 0)]
    [InlineData("cup", 5, 1, 0, "", -1, 25, 1)]
    [InlineData("ice block", 6, 1, 0, "", 4, 29, 0)]
    [InlineData("carrot pot", 9, 0, 0, "", 2, 6, 0)]
    [InlineData("flower bed", 10, 0, 0, "", 2, 6, 0)]
    [InlineData("coffee machine", 12, 0, 0, "", 1, 41, 0)]
    [InlineData("ruler of two", 3, 2, 1, "2", -1, 20, 1)]
    [InlineData("steel ruler of two", 8, 2, 1, "2", 2, 32, 0)]
    public void A_match_beside_a_one_cell_obstacle(string what, int kind, int type, int level, string specified, int after, int goal, int taken)
    {
        // The goal starts at 10 so that a row can show both a unit taken and none. The box of one
        // goes and leaves 9 of goal 6, while the box of two drops to level 1 and leaves all 10. A
        // ruler of two also covers (4, 1), which is why RunBeside keeps that cell free.
        var f = new DamageFixture(RunBeside).Obstacle(3, 1, kind, type, level, specified).Goal(goal, 10).Build();
        // Kept from before the match, because a broken obstacle can no longer be reached through
        // the grid.
        var o = f.ObstacleAt(3, 1)!;
        f.Match(Run);
        if (after < 0)
        {
            Assert.True(f.ObstacleAt(3, 1) == null, what);
            // gone from the grid at once; the object shrinks away before the board settles
            f.Headless.StepSeconds(0.15f);
            Assert.True(o.Node.IsDestroying || o.Node.IsDestroyed, what + " still shown");
        }
        else
        {
            Assert.Same(o, f.ObstacleAt(3, 1));
            Assert.True(after == o.m_level, $"{what}: level {o.m_level}");
        }
        Assert.True(10 - taken == f.Needs(goal), $"{what}: goal {goal} needs {f.Needs(goal)}");
        Assert.Null(f.StaleMark());
    }

    [Fact]
    public void Hit_boxes_stones_and_ice_show_their_new_level()
    {
        // The box and the stone start at 3 and lose one level. The ice block is listed without a
        // level and shows 4 after its hit.
        var f = new DamageFixture("###/###").Obstacle(0, 0, 0, 1, 3).Obstacle(1, 0, 2, 0, 3).Obstacle(2, 0, 6, 1).Build();
        for (int x = 0; x < 3; x++) f.Control.HitObstacle(x, 0, 0);
        f.Control.DoClear(true);
        Assert.Equal(ObstacleLook.Box(2), f.At<LittleObstacle>(0, 0).PictureName);
        Assert.Equal(ObstacleLook.Stone(2), f.At<LittleObstacle>(1, 0).PictureName);
        Assert.Equal(ObstacleLook.Ice(4), f.At<LittleObstacle>(2, 0).PictureName);
    }

    [Fact]
    public void A_closed_stock_holder_or_toaster_beside_a_match_takes_nothing()
    {
        var f = new DamageFixture(RunBeside).Obstacle(3, 1, 4).Obstacle(4, 1, 1, 1).Goal(9, 10).Build();
        f.ObstacleAt(3, 1)!.m_closing = true;
        f.ObstacleAt(4, 1)!.m_closing = true;
        // The toaster at (4, 1) does not touch the run, so it gets a direct hit, which the pass
        // inside Match then applies. Both marks must be spent although neither obstacle takes
        // anything.
        f.Control.HitObstacle(4, 1, 0);
        f.Match(Run);
        Assert.Equal(3, f.ObstacleAt(3, 1)!.m_level);
        Assert.Equal(10, f.Needs(9));
        Assert.Null(f.StaleMark());
    }

    [Fact]
    public void A_toaster_counts_every_hit_and_stays()
    {
        var f = new DamageFixture("#").Obstacle(0, 0, 1, 1).Goal(9, 10).Build();
        // A toaster's level is no count of hits left: five hits take the goal from 10 to 5 and the
        // level still reads 5.
        for (int i = 0; i < 5; i++) f.Control.ClearItem(0, 0, false);
        Assert.Equal(5, f.Needs(9));
        Assert.Equal(5, f.ObstacleAt(0, 0)!.m_level);
    }

    [Fact]
    public void A_stock_holder_hands_out_at_its_third_hit_and_starts_over()
    {
        var f = new DamageFixture("#").Obstacle(0, 0, 9).Build();
        var pot = f.At<CarrotPot>(0, 0);
        f.Control.ClearItem(0, 0, false);
        f.Control.ClearItem(0, 0, false);
        Assert.Equal(1, pot.m_level);
        // The pot goes from 3 to 1 in two hits, and the third refills it instead of leaving it at
        // 0. The level is back at once but the animation is not, so the sprouts are looked for
        // only after RipeSeconds.
        f.Control.ClearItem(0, 0, false);
        Assert.Equal(GameControl.StockLevel, pot.m_level);
        Assert.Equal("level03", pot.m_skeleton.CurrentAnimation);
        f.Headless.StepSeconds(CarrotPot.RipeSeconds + 0.1f);
        // back to the sprouts of a full stock
        Assert.Equal("level01", pot.m_skeleton.CurrentAnimation);
    }

    [Fact]
    public void A_coffee_machine_cooks_under_a_blast_and_counts_its_cup_later()
    {
        var f = new DamageFixture("#").Obstacle(0, 0, 12).Goal(41, 3).Build();
        f.Control.HitObstacle(0, 0, 3);
        f.Control.DoClear(false);
        Assert.Equal(3, f.Needs(41));
        // No time passes between the two hits, and together they bring one cup: the goal reads 3
        // after each pass and 2 once CoffeeDelay is over.
        f.Control.HitObstacle(0, 0, 0);
        f.Control.DoClear(false);
        Assert.Equal(3, f.Needs(41));
        f.Headless.StepSeconds(GameControl.CoffeeDelay + 0.05f);
        Assert.Equal(2, f.Needs(41));
        Assert.Equal(1, f.ObstacleAt(0, 0)!.m_level);
    }

    [Fact]
    public void A_ruler_gives_up_its_far_cell_at_each_hit_and_goes_at_the_third()
    {
        // a ruler of four from (0, 0) to the right
        var f = new DamageFixture("GBYGB/####R").Obstacle(0, 0, 3, 2, 1, "4").Goal(20, 5).Build();
        var ruler = f.At<RulerObs>(0, 0);
        // The far end is given up whichever cell is hit. Hit 1 leaves level 3 and frees (3, 0),
        // and hit 2 leaves level 2 and frees (2, 0). The bar then has no middle segment left, so
        // the third hit takes both end cells together and counts one unit, 5 to 4.
        for (int hit = 1; hit <= 2; hit++)
        {
            f.Control.HitObstacle(0, 0, 0);
            f.Control.DoClear(false);
            Assert.Equal(4 - hit, ruler.m_level);
            Assert.Null(f.ObstacleAt(4 - hit, 0));
            Assert.Same(ruler, f.ObstacleAt(3 - hit, 0));
            // within the cool-down a second hit is spent for nothing
            f.Control.HitObstacle(1, 0, 0);
            f.Control.DoClear(false);
            Assert.Equal(4 - hit, ruler.m_level);
            // Without this wait the next hit would fall within the cool-down and be lost.
            f.Headless.StepSeconds(RulerBar.CoolDown + 0.05f);
            Assert.Equal(ruler.m_level - 2, ruler.SegmentCount);
        }
        f.Control.HitObstacle(1, 0, 3);
        f.Control.DoClear(false);
        Assert.Null(f.ObstacleAt(0, 0));
        Assert.Null(f.ObstacleAt(1, 0));
        Assert.Equal(4, f.Needs(20));
        Assert.Null(f.StaleMark());
    }

    [Fact]
    public void A_steel_ruler_is_never_hit_by_a_match_and_shortens_under_a_blast()
    {
        var f = new DamageFixture("RRR##/GBYGB").Obstacle(3, 1, 8, 2, 1, "2").Obstacle(3, 0, 8, 2, 1, "2").Build();
        f.Match((0, 1), (1, 1), (2, 1));
        Assert.Equal(2, f.ObstacleAt(3, 1)!.m_level);
        // At length two there is no cell to give up first, so one blast removes the whole ruler.
        f.Control.HitObstacle(3, 0, 0);
        f.Control.DoClear(false);
        Assert.Null(f.ObstacleAt(3, 0));
        Assert.Null(f.ObstacleAt(4, 0));
    }

    [Fact]
    public void A_popcorn_bag_tears_at_its_first_hit_and_bursts_at_its_second()
    {
        var f = new DamageFixture("../..").Goal(40, 5).Build();
        var gc = f.Control;
        // The bag and the item are put into the grid by hand. The bag is one object in two cells,
        // and both entries must point to it for a hit on either cell to reach it.
        var bag = PopcornBag.Create(gc.m_elementRoot!, PopcornBag.Horizontal);
        bag.Init(0, 1, PopcornBag.Horizontal);
        gc.Obstacle_Arr[0][1] = gc.Obstacle_Arr[1][1] = bag;
        var item = PopcornItem.Create(gc.m_elementRoot!);
        item.Init(0, 0, 3);
        gc.Obstacle_Arr[0][0] = item;
        // both cells of the bag marked: still one hit in the pass
        gc.HitObstacle(0, 1, 0);
        gc.HitObstacle(1, 1, 0);
        gc.HitObstacle(0, 0, 0);
        gc.DoClear(false);
        Assert.Equal(1, bag.m_level);
        Assert.Same(bag, gc.Obstacle_Arr[1][1]);
        Assert.Null(gc.Obstacle_Arr[0][0]);
        Assert.Equal(4, f.Needs(40));
        // Marking one of its cells is enough, and the burst must empty both.
        gc.HitObstacle(1, 1, 2);
        gc.DoClear(false);
        Assert.Null(gc.Obstacle_Arr[0][1]);
        Assert.Null(gc.Obstacle_Arr[1][1]);
        Assert.True(bag.Node.IsDestroying || bag.Node.IsDestroyed);
        Assert.Null(f.StaleMark());
    }
}
