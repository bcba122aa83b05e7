/*
 * Exercises the popcorn throws: a broken machine throws bags, a burst bag throws popcorn, and hit
 * popcorn counts toward goal 40. Throws run as routines over many frames, so a test starts one,
 * lets Quiet step the board until its counters are zero, and then checks the grid. Between start
 * and landing a target cell is marked in Jump_Arr, and several tests compare those marks with
 * m_flightsInAir. Throws that find no room stay owed and are retried after OwedRetryTime, which is
 * why some tests step further before looking again.
 */
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;
using static Cascade.Game.Tests.ActingSpitterTests;

namespace Cascade.Game.Tests;

public class ActingPopcornTests
{
    // A popcorn machine over the '#' block anchored at (1, 4); no runs or squares on the board.
    private const string MachineBoard = "R##GRY/G##BGB/BRYRBY/YGBGYG/RBRYRB";
    private static readonly int[] NoPurple = { 1, 2, 3, 4 };

    /// <summary>
    /// Registers the hits on the given cells first and resolves them in one clearing pass, so
    /// several popcorn can be collected together.
    /// </summary>
    private static void Hit(DamageFixture f, params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells) f.Control.HitObstacle(x, y, 0);
        f.Control.DoClear(true);
    }

    private static void BreakMachine(DamageFixture f, int x, int y)
    {
        // StartLevel - 1 hits, each in its own pass, wear the machine down; the Hit after the loop
        // is the one that breaks it.
        for (int i = 1; i < PopcornMachine.StartLevel; i++)
        {
            f.Control.HitObstacle(x, y, 0);
            f.Control.DoClear(false);
        }
        Hit(f, (x, y));
    }

    private static List<T> OnBoard<T>(GameControl gc) where T : Obstacle
    {
        // A bag fills two grid cells with the same object, so the Contains check keeps it from
        // being counted twice.
        var found = new List<T>();
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Obstacle_Arr[x][y] is T o && !found.Contains(o)) found.Add(o);
        return found;
    }

    private static int Reserved(GameControl gc)
    {
        // Counts cells marked with either sign, so seed reservations of -1 are included.
        int n = 0;
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Jump_Arr[x][y] != 0) n++;
        return n;
    }

    // Every bag and popcorn object standing on the board is in the grid on exactly its own cells, so none was
    // landed over by another; no cell under one holds a piece.
    private static void AssertFootprints(GameControl gc)
    {
        var standing = new List<Obstacle>();
        // Starts from the live objects in the node tree instead of the grid, so an object whose
        // cells were overwritten by another is still found and fails the count below.
        gc.m_elementRoot!.GetComponentsInChildren(standing);
        standing.RemoveAll(o => o.Node.IsDestroying || o is not (PopcornBag or PopcornItem));
        foreach (var o in standing)
        {
            var cells = new List<(int, int)> { (o.m_row, o.m_col) };
            // m_row holds x and m_col holds y. A vertical bag also covers the cell below its
            // anchor, a horizontal one the cell to the right: anchored at (2, 3) they reach (2, 2)
            // and (3, 3).
            if (o is PopcornBag bag) cells.Add(bag.m_type == PopcornBag.Vertical ? (o.m_row, o.m_col - 1) : (o.m_row + 1, o.m_col));
            int inGrid = 0;
            for (int x = 0; x < gc.Row_InMap; x++)
                for (int y = 0; y < gc.Col_InMap; y++)
                    if (gc.Obstacle_Arr[x][y] == o)
                    {
                        inGrid++;
                        Assert.Contains((x, y), cells);
                        Assert.Null(gc.Element_Arr[x][y]);
                    }
            Assert.Equal(cells.Count, inGrid);
        }
        // The loop above proves that standing objects are in the grid; equal totals prove the
        // reverse, that no bag or popcorn is left in the grid without a standing object.
        Assert.Equal(standing.Count, OnBoard<PopcornBag>(gc).Count + OnBoard<PopcornItem>(gc).Count);
    }

    private static void Rocks(DamageFixture f, int w, params int[] rows)
    {
        // Sets the kind on the fixture, so it has to be called before Build.
        foreach (int y in rows)
            for (int x = 0; x < w; x++)
                f.Kind(x, y, (int)ElementKind.rock);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_broken_machine_throws_two_bags_whose_popcorn_all_counts_and_no_turn_ends_with_anything_in_the_air(int seed)
    {
        var f = new DamageFixture(MachineBoard, colours: NoPurple).Big(1, 4, 8).Goal(40, 9).Build(seed);
        var gc = f.Control;
        var ends = new List<(int Reserved, int Busy, int Bags)>();
        // Samples the board at the moment of every turn end, because a reservation or hold left
        // over then could be gone by the time Quiet returns.
        gc.TurnEnded += () => ends.Add((Reserved(gc), gc.m_busyCount, OnBoard<PopcornBag>(gc).Count));

        BreakMachine(f, 1, 4);
        Quiet(f);
        AssertAtRest(f);
        var bags = OnBoard<PopcornBag>(gc);
        Assert.Equal(2, bags.Count);
        foreach (var bag in bags)
            if (bag.m_type == PopcornBag.Vertical) Assert.True(bag.m_col >= 2, "an upright bag covers the bottom row");
        AssertFootprints(gc);
        // The first turn end already sees both bags, so the turn waited for them to land.
        Assert.Equal(2, ends[0].Bags);

        // Burst what stands until nothing does: two bags, two popcorn each.
        for (int round = 0; round < 20; round++)
        {
            // One object is burst per round. Bags come first, and the popcorn they throw is picked
            // up by later rounds; two bags and four popcorn need six rounds, well under the limit
            // of 20.
            var next = OnBoard<PopcornBag>(gc).Cast<Obstacle>().Concat(OnBoard<PopcornItem>(gc)).FirstOrDefault();
            if (next == null) break;
            Hit(f, (next.m_row, next.m_col));
            Quiet(f);
            AssertAtRest(f);
            AssertFootprints(gc);
        }
        Assert.Empty(OnBoard<PopcornBag>(gc));
        Assert.Empty(OnBoard<PopcornItem>(gc));
        Assert.Equal(9 - 2 * GameControl.PopcornItemCount, f.Needs(40));
        Assert.All(ends, e => Assert.Equal((0, 0), (e.Reserved, e.Busy)));
    }

    [Fact]
    public void With_room_only_for_lying_bags_an_upright_throw_does_nothing_and_the_machine_throws_lying_bags()
    {
        var f = new DamageFixture("RYBG/####/GBRY", colours: NoPurple).Goal(40, 9);
        // With three rows, any upright bag would need the middle one, so filling it with rocks
        // leaves room for lying bags alone.
        Rocks(f, 4, 1);
        f.Build();
        var gc = f.Control;
        Assert.False(gc.JumpPopcornBag1(0, 2));
        // A refused throw must leave no flight and no reservation behind, or the cells would stay
        // blocked.
        Assert.Equal(0, gc.m_flightsInAir);
        Assert.Equal(0, Reserved(gc));

        gc.StartRoutine(gc.OpenPopcornMachine(0, 2));
        Quiet(f);
        AssertAtRest(f);
        var bags = OnBoard<PopcornBag>(gc);
        Assert.Equal(2, bags.Count);
        Assert.All(bags, b => Assert.Equal(PopcornBag.Horizontal, b.m_type));
        AssertFootprints(gc);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pieces_where_a_bag_or_popcorn_lands_are_collected_for_their_goals(bool bag)
    {
        // The top row is the only place: a lying bag over both pieces, or one popcorn on each.
        var f = new DamageFixture("RY/##", colours: NoPurple).Goal(1, 5).Goal(2, 5).Goal(40, 5);
        // Rocks in the bottom row leave (0, 1) and (1, 1) as the landing cells, so the result does
        // not depend on the random pick.
        Rocks(f, 2, 0);
        f.Build();
        var gc = f.Control;
        if (bag) Assert.True(gc.JumpPopcornBag2(0, 0));
        else gc.StartRoutine(gc.JumpPopcornItem(0, 0));
        Quiet(f);
        AssertAtRest(f);
        Assert.Equal((4, 4), (f.Needs(1), f.Needs(2)));
        AssertFootprints(gc);
        if (bag)
        {
            // One lying bag fills both cells with the same object; two popcorn are separate
            // objects.
            Assert.Same(f.At<PopcornBag>(0, 1), f.At<PopcornBag>(1, 1));
            return;
        }
        Assert.NotSame(f.At<PopcornItem>(0, 1), f.At<PopcornItem>(1, 1));
        Hit(f, (0, 1), (1, 1));
        Quiet(f);
        Assert.Equal(3, f.Needs(40));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Throws_owed_on_a_board_with_no_room_are_made_once_cells_free_up(bool machine)
    {
        var f = new DamageFixture("####/####/####", colours: NoPurple).Goal(40, 5);
        Rocks(f, 4, 0, 1, 2);
        f.Build();
        var gc = f.Control;
        gc.StartRoutine(machine ? gc.OpenPopcornMachine(0, 2) : gc.JumpPopcornItem(0, 2));
        f.Headless.StepSeconds(2f);
        // nothing to throw to: the turn is let go, nothing is in the air
        Assert.Equal(0, gc.m_busyCount);
        // The throws are still owed at this point, yet they hold neither a cell nor the turn.
        AssertAtRest(f);
        Assert.Empty(OnBoard<PopcornBag>(gc));
        Assert.Empty(OnBoard<PopcornItem>(gc));

        // the two upper rows give way to plain pieces
        int[] colours = { 1, 2, 1, 2, 3, 4, 3, 4 };
        for (int i = 0; i < 8; i++)
        {
            // Fills the top row first, then the one below: i = 1 gives (1, 2) and i = 5 gives (1,
            // 1). The colours make no run.
            int x = i % 4, y = 2 - i / 4;
            gc.Element_Arr[x][y]!.Node.Destroy();
            gc.CreateBox(x, y, colours[i]);
        }
        // The owed throw is tried again at intervals, so a full interval has to pass before Quiet;
        // with nothing in the air yet, Quiet could return at once.
        f.Headless.StepSeconds(GameControl.OwedRetryTime);
        Quiet(f);
        AssertAtRest(f);
        AssertFootprints(gc);
        if (machine)
        {
            Assert.Equal(2, OnBoard<PopcornBag>(gc).Count);
            return;
        }
        var items = OnBoard<PopcornItem>(gc);
        Assert.Equal(2, items.Count);
        Hit(f, items.ConvertAll(o => (o.m_row, o.m_col)).ToArray());
        Quiet(f);
        Assert.Equal(3, f.Needs(40));
    }

    [Fact]
    public void Six_popcorn_for_three_cells_never_share_one_and_the_rest_land_when_the_first_are_collected()
    {
        var f = new DamageFixture("RYB/###", colours: NoPurple).Goal(40, 9);
        Rocks(f, 3, 0);
        f.Build();
        var gc = f.Control;
        var reservedAtTurnEnd = new List<int>();
        gc.TurnEnded += () => reservedAtTurnEnd.Add(Reserved(gc));
        // Three throws of two popcorn each make the six, for the three cells of the top row.
        for (int x = 0; x < 3; x++) gc.StartRoutine(gc.JumpPopcornItem(x, 0));
        for (int frame = 0; frame < 120; frame++)
        {
            f.Headless.Step();
            // Checked on every frame: one popcorn in the air holds exactly one cell, so two aimed
            // at the same cell would make the counts differ.
            Assert.Equal(gc.m_flightsInAir, Reserved(gc));
        }
        Quiet(f);
        AssertAtRest(f);
        AssertFootprints(gc);
        Assert.Equal(3, OnBoard<PopcornItem>(gc).Count);

        // collected, their cells refill and the three still owed come down on them
        Hit(f, (0, 1), (1, 1), (2, 1));
        Quiet(f);
        // Allows for one retry interval, the gaps between three throws and the flight of the last
        // one.
        f.Headless.StepSeconds(GameControl.OwedRetryTime + 3 * GameControl.PopcornThrowGap + GameControl.ThrowTime);
        Quiet(f);
        AssertAtRest(f);
        AssertFootprints(gc);
        Assert.Equal(3, OnBoard<PopcornItem>(gc).Count);
        // Three of the nine are collected here, and the second three below bring the need down to
        // 3.
        Assert.Equal(6, f.Needs(40));

        Hit(f, (0, 1), (1, 1), (2, 1));
        Quiet(f);
        f.Headless.StepSeconds(2f);
        Assert.Empty(OnBoard<PopcornItem>(gc));
        Assert.Equal(3, f.Needs(40));
        // a routine that has to wait for room lets the turn go only once its own throws are down
        Assert.All(reservedAtTurnEnd, n => Assert.Equal(0, n));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Bags_of_two_machines_on_a_narrow_board_never_share_a_cell(int seed)
    {
        // five lying places, room for three bags at most; four are thrown
        var f = new DamageFixture("RYBGRY", colours: NoPurple).Goal(40, 9).Build(seed);
        var gc = f.Control;
        gc.StartRoutine(gc.OpenPopcornMachine(0, 0));
        gc.StartRoutine(gc.OpenPopcornMachine(5, 0));
        for (int frame = 0; frame < 120; frame++)
        {
            f.Headless.Step();
            // A bag in the air reserves both of its cells, so two flights must show four reserved
            // cells.
            Assert.Equal(2 * gc.m_flightsInAir, Reserved(gc));
        }
        Quiet(f);
        AssertAtRest(f);
        AssertFootprints(gc);
        // Bags at x = 0, 2 and 4 fill the row, but bags at 1 and 3 leave single cells at both
        // ends, where no third one fits.
        Assert.InRange(OnBoard<PopcornBag>(gc).Count, 2, 3);
    }

    [Fact]
    public void A_cell_something_is_flying_to_takes_no_piece_sliding_in()
    {
        // The pieces beside it would slide down into the empty cell under the closed one.
        var f = new DamageFixture("RxG/#.#", colours: NoPurple);
        f.Kind(0, 0, (int)ElementKind.rock).Kind(2, 0, (int)ElementKind.rock);
        f.Build();
        var gc = f.Control;
        // The mark is set by hand to stand for a flight. The cell stays empty throughout, so the
        // change in NeedFill comes from the reservation alone.
        gc.Jump_Arr[1][0] = 1;
        Assert.False(gc.NeedFill());
        gc.Jump_Arr[1][0] = 0;
        Assert.True(gc.NeedFill());
    }
}
