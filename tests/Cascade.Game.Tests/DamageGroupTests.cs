using Cascade.Game.Board;

namespace Cascade.Game.Tests;

// Ice groups break as a flood from the hit block; a cup group's board goes with its last cup.
public class DamageGroupTests
{
    // Plays frames and records, for each listed cell, the clock time at which its obstacle left the grid.
    private static float[] BreakTimes(DamageFixture f, (int X, int Y)[] cells, float seconds)
    {
        var times = new float[cells.Length];
        Array.Fill(times, float.NaN);
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            f.Headless.Step();
            for (int i = 0; i < cells.Length; i++)
                if (float.IsNaN(times[i]) && f.ObstacleAt(cells[i].X, cells[i].Y) == null) times[i] = f.Host.Clock.Time;
        }
        return times;
    }

    [Fact]
    public void A_chain_of_five_ice_blocks_breaks_from_the_hit_end_a_step_every_two_hundredths()
    {
        var f = new DamageFixture("#####/RRGRB/GBYGY/BYBYG");
        var cells = new (int, int)[5];
        for (int x = 0; x < 5; x++)
        {
            f.Obstacle(x, 3, 6, 1);
            cells[x] = (x, 3);
        }
        f.Goal(29, 9).Build();
        f.ObstacleAt(0, 3)!.m_level = 1;
        float hit = f.Host.Clock.Time;
        int ends = f.TurnEnds;
        f.Control.HitObstacle(0, 3, 0);
        f.Control.DoClear(false);
        var times = BreakTimes(f, cells, 0.5f);
        for (int i = 0; i < 5; i++)
        {
            // the scheduler runs a call in the first frame at or after its time
            float expected = hit + 0.02f * i;
            Assert.InRange(times[i] - expected, -0.001f, 1 / 60f + 0.001f);
            Assert.Equal(0, f.Control.Cell_Arr[i][3]);
        }
        Assert.Equal(4, f.Needs(29));
        // the turn stayed open for the flood, and its end lets the board fill the opened cells
        f.Settle(since: ends);
        Assert.Equal(0, f.Control.m_busyCount);
        Assert.Null(f.StaleMark());
        for (int x = 0; x < 5; x++) Assert.NotNull(f.Piece(x, 3));
    }

    [Fact]
    public void A_square_of_ice_breaks_both_neighbours_of_the_hit_block_in_the_same_step()
    {
        var f = new DamageFixture("##/##").Obstacle(0, 0, 6, 2).Obstacle(1, 0, 6, 2).Obstacle(0, 1, 6, 2).Obstacle(1, 1, 6, 2).Build();
        f.ObstacleAt(0, 0)!.m_level = 1;
        f.Control.ClearItem(0, 0, false);
        var times = BreakTimes(f, new[] { (0, 0), (1, 0), (0, 1), (1, 1) }, 0.3f);
        Assert.Equal(times[1], times[2]);
        Assert.True(times[0] < times[1] && times[1] < times[3]);
        Assert.InRange(times[3] - times[0], 0.04f - 1 / 60f, 0.04f + 1 / 60f);
    }

    [Fact]
    public void A_cup_cell_stays_closed_until_the_last_cup_of_its_group_breaks_and_other_groups_keep_theirs()
    {
        // two groups side by side: 1 on the left column, 2 on the right
        var f = new DamageFixture("##/##/RG").Obstacle(0, 2, 5, 1).Obstacle(0, 1, 5, 1).Obstacle(1, 2, 5, 2).Obstacle(1, 1, 5, 2)
            .Goal(25, 10).Build();
        var gc = f.Control;
        gc.ClearItem(0, 2, false);
        Assert.Equal(GameControl.__Not_Fill_Create_, gc.Cell_Arr[0][2]);
        Assert.NotNull(gc.m_cupBroad[0][2]);
        gc.ClearItem(0, 1, false);
        Assert.Equal(0, gc.Cell_Arr[0][2]);
        Assert.Equal(0, gc.Cell_Arr[0][1]);
        Assert.Null(gc.m_cupBroad[0][1]);
        Assert.NotNull(gc.m_cupBroad[1][1]);
        Assert.NotNull(f.ObstacleAt(1, 2));
        Assert.Equal(8, f.Needs(25));
    }

    [Fact]
    public void A_cup_board_under_ice_goes_when_the_ice_over_its_last_cell_breaks()
    {
        // the ice block takes the cup's place in its cell; the cup beside it is broken first
        var f = new DamageFixture("##/RG").Obstacle(0, 1, 5, 1).Obstacle(1, 1, 5, 1).Obstacle(1, 1, 6, 3).Build();
        var gc = f.Control;
        gc.ClearItem(0, 1, false);
        Assert.NotNull(gc.m_cupBroad[0][1]);
        f.ObstacleAt(1, 1)!.m_level = 1;
        gc.ClearItem(1, 1, false);
        f.Headless.StepSeconds(0.1f);
        Assert.Null(gc.m_cupBroad[0][1]);
        Assert.Equal(0, gc.Cell_Arr[0][1]);
    }
}
