/*
 * Exercises the obstacles that throw things onto the board when opened: magic box, carrot pot,
 * flower bed and chick house. A test opens one, steps frames while the flights run, and checks
 * what landed, that the turn stayed open meanwhile, and that the kind shuts when its stock is
 * spent. Colours that fall in exclude purple, so purples on these boards come from the layout or
 * from a box. Quiet, AssertAtRest and Count are shared with the popcorn tests.
 */
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Tests;

public class ActingSpitterTests
{
    private static readonly int[] NoPurple = { 1, 2, 3, 4 };

    private static void Open(DamageFixture f, int x, int y)
    {
        // An obstacle opens after StockLevel clears, so a single ClearItem would not set off a
        // throw.
        for (int i = 0; i < GameControl.StockLevel; i++) f.Control.ClearItem(x, y, false);
    }

    internal static int Count(DamageFixture f, Func<Element, bool> what)
    {
        int n = 0;
        var gc = f.Control;
        // Reads the grid, so a piece still in flight and not yet entered there is not counted.
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { } p && !p.IsDestroyed && what(p)) n++;
        return n;
    }

    // Until nothing is flying, running or falling; boards with no move left shuffle instead of ending the turn.
    internal static void Quiet(DamageFixture f)
    {
        var gc = f.Control;
        // All three counters must be zero in the same frame, since a flight can be up while no
        // fill is pending and the other way round. The limit is 1200 steps.
        Assert.True(f.Headless.StepUntil(() => gc.m_busyCount == 0 && gc.m_flightsInAir == 0 && gc.m_fillPending == 0, 20 * 60), "the board never came to rest");
        f.Headless.StepSeconds(0.5f);
    }

    internal static void AssertAtRest(DamageFixture f)
    {
        var gc = f.Control;
        Assert.Equal(0, gc.m_busyCount);
        Assert.Equal(0, gc.m_flightsInAir);
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
            {
                // A reservation left behind after landing would keep the cell out of later picks.
                Assert.Equal(0, gc.Jump_Arr[x][y]);
                Assert.False(gc.Element_Arr[x][y]?.m_jumping ?? false, $"piece at ({x},{y}) still marked jumping");
            }
    }

    [Fact]
    public void A_magic_box_throws_three_purples_keeping_the_turn_open_and_shuts_its_kind_when_the_stock_is_spent()
    {
        var f = new DamageFixture("#RYB/GBRG/RYBR", colours: NoPurple).Obstacle(0, 2, 4).Obstacle(3, 0, 4).Goal(5, 6).Build();
        var gc = f.Control;
        Open(f, 0, 2);
        // the clearing pass's own fill would end the turn at once if the box let it
        gc.FillBox();
        f.Headless.StepSeconds(0.5f);
        // The box holds the turn although FillBox has already run; without that hold the turn
        // would have ended within this half second.
        Assert.Equal(0, f.TurnEnds);
        Assert.Equal(3, gc.m_flightsInAir);
        f.Settle(0);
        AssertAtRest(f);
        Assert.Equal(3, gc.m_magicTaken);
        // Landed purples can match and be collected before the check, so those on the board and
        // those already counted by the goal are added together: one left and two collected still
        // make 3.
        Assert.Equal(3, Count(f, p => p.m_kind == 0 && p.m_type == 5) + (6 - f.Needs(5)));
        Assert.False(f.At<MagicBox>(0, 2).m_closing);

        Open(f, 0, 2);
        f.Settle();
        Assert.Equal(6, gc.m_magicTaken);
        Assert.True(f.At<MagicBox>(0, 2).m_closing);
        // The box at (3, 0) was never opened; it shuts because the stock belongs to the kind, not
        // to the single box.
        Assert.True(f.At<MagicBox>(3, 0).m_closing);
        AssertAtRest(f);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 1)]  // a stock that is not a multiple of three is still handed out whole
    [InlineData(3, 2)]  // the second pot opened in the same pass finds the stock spent and throws nothing
    public void Carrot_pots_hand_out_exactly_their_stock(int stock, int pots)
    {
        var f = new DamageFixture("##YB/GBRG/RYBR/BGYB", colours: NoPurple).Goal(35, stock);
        for (int i = 0; i < pots; i++) f.Obstacle(i, 3, 9);
        // With one pot the second '#' cell would have no obstacle, so it is filled with a rock.
        if (pots == 1) f.Kind(1, 3, (int)ElementKind.rock);
        f.Build();
        while (!f.At<CarrotPot>(0, 3).m_closing)
        {
            // A stock of 4 takes two rounds, three carrots and then one. Waiting CloseKindWait
            // lets the pots shut before the loop condition is read again.
            for (int i = 0; i < pots; i++) Open(f, i, 3);
            Quiet(f);
            f.Headless.StepSeconds(GameControl.CloseKindWait);
        }
        AssertAtRest(f);
        Assert.Equal(stock, Count(f, p => p.m_kind == (int)ElementKind.vase && p.m_type == 2));
        for (int i = 0; i < pots; i++) Assert.True(f.At<CarrotPot>(i, 3).m_closing);
    }

    [Fact]
    public void The_last_batch_owed_on_a_full_board_is_thrown_once_cells_free_up()
    {
        // Rocks fill the board: nowhere to throw.
        var f = new DamageFixture("####/####", colours: NoPurple).Obstacle(0, 1, 4).Goal(5, 3);
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 2; y++)
                if ((x, y) != (0, 1)) f.Kind(x, y, (int)ElementKind.rock);
        f.Build();
        var gc = f.Control;
        Open(f, 0, 1);
        f.Settle(0);
        // The turn has ended with the whole batch still owed, since a full board must not hold it
        // forever.
        Assert.Equal(0, Count(f, p => p.m_kind == 0 && p.m_type == 5));
        f.Headless.StepSeconds(1f);
        Assert.True(f.At<MagicBox>(0, 1).m_closing);

        // three rocks give way to plain pieces
        for (int x = 1; x < 4; x++)
        {
            // The rock's node is destroyed and a red piece is created on the same cell, which
            // gives the owed batch somewhere to land.
            gc.Element_Arr[x][1]!.Node.Destroy();
            gc.CreateBox(x, 1, 1);
        }
        f.Headless.StepSeconds(GameControl.OwedRetryTime);
        Quiet(f);
        AssertAtRest(f);
        // three purples in one row match at once: landed or already collected, all three count
        Assert.Equal(3, Count(f, p => p.m_kind == 0 && p.m_type == 5) + (3 - f.Needs(5)));
        // The batch was charged to the stock when the box opened, so throwing it late does not
        // raise the count again.
        Assert.Equal(3, gc.m_magicTaken);
    }

    [Fact]
    public void Many_throws_on_few_cells_never_land_two_items_on_one_cell()
    {
        // Two boxes open in one pass on a board with three free places between them.
        var f = new DamageFixture("#RYB#/PPPPP", colours: NoPurple).Obstacle(0, 1, 4).Obstacle(4, 1, 4).Goal(5, 6).Build();
        var gc = f.Control;
        Open(f, 0, 1);
        Open(f, 4, 1);
        f.Headless.StepSeconds(0.1f);
        // Ten cells less the two boxes leave eight pieces that can be aimed at.
        Assert.True(gc.m_flightsInAir <= 8, "more flights than cells");
        var aimed = new HashSet<(int, int)>();
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 2; y++)
                if (gc.Jump_Arr[x][y] == 1) aimed.Add((x, y));
        // The set holds distinct cells, so two flights aimed at one cell would make it smaller
        // than the number in the air.
        Assert.Equal(gc.m_flightsInAir, aimed.Count);
        Quiet(f);
        AssertAtRest(f);
    }

    [Fact]
    public void A_flower_bed_grasses_bare_cells_and_holds_the_turn_until_its_seeds_land()
    {
        // Floor already lies on (1, 2), so a seed landing there would grass nothing new; the count
        // below leaves that cell out and must still reach 3.
        var f = new DamageFixture("#RYB/GBRG/RYBR", colours: NoPurple).Obstacle(0, 2, 10).Floor(1, 2, 1).Goal(7, 3).Build();
        var gc = f.Control;
        Open(f, 0, 2);
        gc.FillBox();
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(0, f.TurnEnds);
        f.Settle(0);
        AssertAtRest(f);
        int grassed = 0;
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 3; y++)
                if ((x, y) != (1, 2) && gc.FloorAt(x, y) != null) grassed++;
        Assert.Equal(3, grassed);
        Assert.True(f.At<FlowerBed>(0, 2).m_closing);
    }

    [Fact]
    public void A_chick_house_lets_three_chicks_into_the_top_rows_and_the_turn_waits_for_them()
    {
        var f = new DamageFixture("RYBG/GBRG/##BR/##GB", colours: NoPurple).Big(0, 1, 5).Build();
        var gc = f.Control;
        gc.StartRoutine(gc.OpenChickNest(0, 1));
        gc.FillBox();
        f.Headless.StepSeconds(0.6f);
        Assert.Equal(0, f.TurnEnds);
        f.Settle(0);
        AssertAtRest(f);
        // m_col is the height: on four rows, 2 and above are the top two, eight cells in all.
        Assert.Equal(3, Count(f, p => p is ChickElement && p.m_col >= 2));
    }

    [Fact]
    public void Grass_skips_cells_under_a_magic_box_carrot_pot_or_small_kind_one_obstacle()
    {
        var f = new DamageFixture("###R").Obstacle(0, 0, 4).Obstacle(1, 0, 9).Obstacle(2, 0, 1, 1).Build();
        var gc = f.Control;
        // Runs from -1 to 4 on a board four cells wide, so columns off both edges are tried as
        // well and must be ignored without an exception.
        for (int x = -1; x < 5; x++) gc.SetGrassFloor(x, 0);
        Assert.Null(gc.FloorAt(0, 0));
        Assert.Null(gc.FloorAt(1, 0));
        Assert.Null(gc.FloorAt(2, 0));
        Assert.NotNull(gc.FloorAt(3, 0));
    }
}
