using Cascade.Engine;
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Tests;

// A mark is spent when its hit is applied, also on cells an obstacle gives up partway through a pass: a mark left
// there would be taken later by whatever comes to stand on the cell, and the propeller's search would pass the
// cell over.
public class DamageMarkTests
{
    // Something new on a freed cell, as a landing item would bring.
    private static LittleObstacle NewBox(GameControl gc, int x, int y)
    {
        var box = LittleObstacle.Create(gc.m_elementRoot!);
        box.Node.LocalPosition = gc.GetPoint(x, y);
        box.InitBox(2);
        gc.Obstacle_Arr[x][y] = box;
        return box;
    }

    [Fact]
    public void A_rocket_through_a_ruler_shortens_it_by_one_cell_and_leaves_no_mark_on_the_cell_it_gave_up()
    {
        // a ruler of four from (1, 1) to the right, a horizontal rocket at its left, a chick above its far end
        var f = new DamageFixture("GBYG#B/1####R/BYGBYG").Obstacle(1, 1, 3, 2, 1, "4").Kind(4, 2, 3, 1).Goal(20, 3).Build();
        var gc = f.Control;
        var ruler = f.At<RulerObs>(1, 1);
        f.Fire(0, 1);
        Assert.Equal(3, ruler.m_level);
        Assert.Null(f.ObstacleAt(4, 1));
        Assert.Same(ruler, f.ObstacleAt(3, 1));
        Assert.Equal(3, f.Needs(20));
        Assert.Equal(GameControl._Available_, gc.HitState_Arr[4][1]);
        // a box arriving on the freed cell takes no hit it did not earn, and the propeller's search sees it
        var box = NewBox(gc, 4, 1);
        Assert.Contains((4, 1), gc.GetColumnObstacleCells(4, 2));
        gc.DoClear(false);
        Assert.Equal(2, box.m_level);
    }

    [Fact]
    public void A_book_cabinet_that_breaks_partway_through_a_pass_leaves_no_mark_on_its_other_cells()
    {
        var f = new DamageFixture("#####/#####/#####/#####/##3##").Big(1, 2, 0).Goal(8, 10).Build();
        var gc = f.Control;
        f.ObstacleAt(1, 2)!.m_level = 3;
        f.Fire(2, 0);
        // two of its four marked cells broke it; the other two were spent with it
        Assert.Null(f.ObstacleAt(1, 2));
        Assert.Equal(8, f.Needs(8));
        Assert.Null(f.StaleMark());
        var box = NewBox(gc, 2, 2);
        gc.DoClear(false);
        Assert.Equal(2, box.m_level);
    }

    [Fact]
    public void A_ruler_hit_while_it_shortens_keeps_no_mark_and_takes_the_next_hit_as_one()
    {
        var f = new DamageFixture("GBYGB/#####/BYGBY").Obstacle(0, 1, 3, 2, 1, "5").Build();
        var gc = f.Control;
        var ruler = f.At<RulerObs>(0, 1);
        gc.HitObstacle(0, 1, 0);
        gc.DoClear(false);
        gc.HitObstacle(1, 1, 0);
        gc.DoClear(false);
        Assert.Equal(4, ruler.m_level);
        Assert.False(ruler.m_matching);
        Assert.Null(f.StaleMark());
        f.Headless.StepSeconds(RulerBar.CoolDown + 0.02f);
        gc.HitObstacle(2, 1, 0);
        gc.DoClear(false);
        Assert.Equal(3, ruler.m_level);
    }

    [Fact]
    public void Marks_on_every_kind_of_target_are_spent_by_the_pass()
    {
        var f = new DamageFixture("###./####/####/####").Jam(0, 3).Roof(1, 3).Cage(2, 3, 2).Floor(3, 3, 2)
            .Obstacle(0, 2, 0, 1, 3).Obstacle(1, 2, 3, 2, 1, "2").Obstacle(3, 2, 1, 1).Big(0, 1, 7).Kind(2, 0, 5).Build();
        var gc = f.Control;
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 4; y++)
                gc.MarkAvail(x, y);
        gc.DoClear(false);
        f.Headless.StepSeconds(0.2f);
        Assert.Null(f.StaleMark());
    }
}
