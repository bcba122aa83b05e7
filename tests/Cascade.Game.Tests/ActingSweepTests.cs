/*
 * Checks what happens after a goal is met, when the obstacles serving it shut or are swept away,
 * and how firework boxes clear the board. Both work after a delay, so the tests step to just
 * before and just after SweepWait or FireworkShakeTime and look at the board on each side. During
 * the delay the turn is held through m_busyCount and m_fillPending, and both must be back at zero
 * when it ends. TurnEnded handlers record the board at the turn end itself, since later frames
 * could hide a turn that ended too early.
 */
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Tests;

public class ActingSweepTests
{
    /// <summary>
    /// Without purple falling in, the purple goal stays unmet, so the level does not finish when
    /// the goal under test does.
    /// </summary>
    private static readonly int[] NoPurple = { 1, 2, 3, 4 };
    // Two obstacles of the kind under test, at (2, 2) and (1, 1); no run, but a move along the bottom, so a
    // board at rest ends its turn rather than shuffling.
    private const string TwoHoles = "RYBG/GB#R/Y#GB/RRGR";

    /// <summary>
    /// Skips effects that are destroyed or about to be, so the result is the number showing in this
    /// frame.
    /// </summary>
    private static int LiveEffects(DamageFixture f, string name)
    {
        int n = 0;
        foreach (var c in f.Control.m_actionRoot!.Children)
            if (c.Name == name && !c.IsDestroying && !c.IsDestroyed) n++;
        return n;
    }

    // goal type, obstacle kind and sub-type, whether they stay (shut) or go, seconds before the goal counts the hit
    [Theory]
    [InlineData("toasters", 9, 1, 1, true, 0f)]
    [InlineData("cookie boxes", 33, 1, 2, false, 0f)]
    [InlineData("coffee machines", 41, 12, 1, false, GameControl.CoffeeDelay)]
    public void A_finished_goal_shuts_or_sweeps_its_obstacles_a_second_later_and_the_turn_waits_for_it(
        string what, int goal, int kind, int type, bool stay, float countDelay)
    {
        // A need of 1 lets a single clear meet the goal, while the second obstacle is never hit
        // and changes through the sweep alone.
        var f = new DamageFixture(TwoHoles, colours: NoPurple).Obstacle(2, 2, kind, type).Obstacle(1, 1, kind, type)
            .Goal(goal, 1).Goal(5, 3).Build();
        var gc = f.Control;
        var a = f.ObstacleAt(2, 2)!;
        var b = f.ObstacleAt(1, 1)!;
        // what the board looks like the moment the turn ends
        bool? aShut = null, bShut = null, refilled = null;
        int vanEffects = -1;
        // The handler keeps the values of the first turn end: ??= ignores later ones, and -1 marks
        // the effect count as not yet taken.
        gc.TurnEnded += () =>
        {
            aShut ??= a.m_closing;
            bShut ??= b.m_closing;
            refilled ??= f.Piece(2, 2) != null && f.Piece(1, 1) != null;
            if (vanEffects < 0) vanEffects = LiveEffects(f, "CandyVan");
        };

        gc.ClearItem(2, 2, false);
        // the pass's own fill: its settle step comes long before the sweep
        gc.FillBox();
        // Stops 0.05 seconds short of the sweep. The wait starts when the goal counts the hit, so
        // the coffee machine's own delay comes on top.
        f.Headless.StepSeconds(countDelay + GameControl.SweepWait - 0.05f);
        Assert.True(0 == f.TurnEnds, $"{what}: the turn ended during the wait");
        Assert.Equal(0, f.Needs(goal));
        // The goal is already met here, but the obstacles have to stay as they were until the wait
        // is over.
        Assert.Same(a, f.ObstacleAt(2, 2));
        Assert.False(a.m_closing);

        f.Settle(0);
        Assert.Equal(1, f.TurnEnds);
        if (stay)
        {
            Assert.Equal((true, true), (aShut, bShut));
            Assert.Same(a, f.ObstacleAt(2, 2));
            Assert.Equal(ObstacleLook.ToasterClosed, ((LittleObstacle)b).PictureName);
            Assert.Equal(0, vanEffects);
        }
        else
        {
            Assert.True(refilled, $"{what}: the cells were not refilled when the turn ended");
            Assert.Null(f.ObstacleAt(1, 1));
            // This obstacle was never hit, so its removal comes from the sweep.
            Assert.True(b.Node.IsDestroyed, what);
            Assert.Equal(2, vanEffects);
        }
        // nothing was counted for the obstacles that shut or went
        Assert.Equal(new[] { 0, 3 }, gc.m_targetCounts);
        // Both count arrays still show 3 for the second goal and have not gone below 0 for the
        // first.
        Assert.Equal(new[] { 0, 3 }, gc.m_targetCounts2);
        Assert.Equal((0, 0), (gc.m_busyCount, gc.m_fillPending));
        Assert.Null(f.StaleMark());

        // once a level
        Assert.False(gc.StartSweep(goal));
        // A refused sweep must not take a hold on the turn, because nothing would release it.
        Assert.Equal((0, 0), (gc.m_busyCount, gc.m_fillPending));
    }

    [Fact]
    public void A_goal_listed_twice_keeps_its_toasters_open_until_both_are_met()
    {
        // The same goal is entered twice with a need of 1, so the first clear meets one entry and
        // the second clear the other.
        var f = new DamageFixture("#B/GR").Obstacle(0, 1, 1, 1).Goal(9, 1).Goal(9, 1).Build();
        var gc = f.Control;
        var toaster = f.At<LittleObstacle>(0, 1);
        gc.ClearItem(0, 1, false);
        f.Headless.StepSeconds(GameControl.SweepWait + 0.2f);
        Assert.False(toaster.m_closing);
        // No sweep is waiting after the first clear, so the turn is not held.
        Assert.Equal(0, gc.m_busyCount);
        gc.ClearItem(0, 1, false);
        f.Headless.StepSeconds(GameControl.SweepWait + 0.2f);
        Assert.True(toaster.m_closing);
        Assert.Equal(new[] { 0, 0 }, gc.m_targetCounts);
    }

    [Fact]
    public void A_match_while_the_toasters_shut_counts_nothing_and_the_turn_ends_once_after_both()
    {
        // A red run along the top, the second toaster under its middle.
        var f = new DamageFixture("RRRG/GB#B/Y#GR/BGYB", colours: NoPurple).Obstacle(2, 2, 1, 1).Obstacle(1, 1, 1, 1)
            .Goal(9, 1).Goal(5, 3).Build();
        var gc = f.Control;
        // This clear meets the goal and starts the wait, and the match then comes 0.1 seconds
        // before the sweep is due.
        gc.ClearItem(1, 1, false);
        f.Headless.StepSeconds(GameControl.SweepWait - 0.1f);
        // the toasters shut while this pass is still clearing and falling
        f.Match((0, 3), (1, 3), (2, 3));
        Assert.Null(f.StaleMark());
        // Takes the clock 0.05 seconds past the sweep, while the match is still being worked off.
        f.Headless.StepSeconds(0.15f);
        Assert.True(f.At<LittleObstacle>(2, 2).m_closing);
        Assert.Equal(0, f.TurnEnds);
        f.Settle(0);
        // The extra second gives a second turn end time to show, which would happen if the sweep
        // and the match each ended the turn.
        f.Headless.StepSeconds(1f);
        Assert.Equal(1, f.TurnEnds);
        Assert.Equal(new[] { 0, 3 }, gc.m_targetCounts);
        Assert.Equal((0, 0), (gc.m_busyCount, gc.m_fillPending));
        Assert.Null(f.StaleMark());
        // a shut toaster stays shut and takes nothing
        gc.ClearItem(2, 2, false);
        Assert.Equal(new[] { 0, 3 }, gc.m_targetCounts);
    }

    [Fact]
    public void A_coffee_machine_cup_counted_after_the_last_move_wins_the_level_instead_of_losing_it()
    {
        var f = new DamageFixture(TwoHoles, colours: NoPurple).Obstacle(2, 2, 12).Obstacle(1, 1, 12).Goal(41, 1).Build();
        var gc = f.Control;
        // With no moves left, a turn that ended before the cup was counted would be called a loss.
        gc.m_moveNum = 0;
        gc.ClearItem(2, 2, false);
        gc.FillBox();
        Assert.True(f.Headless.StepUntil(() => gc.m_levelDone || gc.m_resultShown, 10 * 60), "the level never ended");
        Assert.True(gc.m_isWin);
        Assert.False(gc.m_resultShown, "a loss was called while the cup was still to count");
    }

    [Fact]
    public void Sweeps_and_a_firework_box_whose_level_stops_during_the_wait_let_the_turn_go_and_change_nothing()
    {
        var f = Fireworks("#GBRY/GB##G/YR##R", (2, 1));
        var gc = f.Control;
        gc.StartSweep(9);
        gc.StartSweep(33);
        gc.ClearItem(2, 1, false);
        // Two sweeps and one shaking box are waiting at the same time, and together they hold two
        // busy counts and one pending fill.
        Assert.Equal((2, 1), (gc.m_busyCount, gc.m_fillPending));
        var far = f.PieceAt(4, 2);
        gc.m_stopClear = true;
        f.Headless.StepSeconds(GameControl.SweepWait + 0.1f);
        // Stopping the level cancels the effect but not the release: a hold kept here would leave
        // the turn open for good.
        Assert.Equal((0, 0), (gc.m_busyCount, gc.m_fillPending));
        Assert.False(far.m_removing || far.Node.IsDestroying);
    }

    // ---------------- the firework box ----------------

    // A firework box over (2..3, 0..1), a wooden box of two at (0, 2), pieces everywhere else; a move on the right.
    private const string FireworkBoard = "#GBRG/GB##R/YR##R";

    private static DamageFixture Fireworks(string rows, params (int X, int Y)[] boxes)
    {
        // The wooden box takes two hits, which lets the tests count blasts: level 1 after one,
        // gone after two.
        var f = new DamageFixture(rows, colours: NoPurple).Obstacle(0, 2, 0, 1, 2).Goal(6, 1).Goal(5, 3);
        foreach (var (x, y) in boxes) f.Big(x, y, 4);
        f.Build();
        // Lowered after Build, once the obstacles exist, so that a single ClearItem sets a box
        // off.
        foreach (var (x, y) in boxes) f.ObstacleAt(x, y)!.m_level = 1;
        return f;
    }

    [Fact]
    public void A_firework_box_shakes_goes_and_hits_every_cell_holding_the_turn_until_its_clear()
    {
        var f = Fireworks(FireworkBoard, (2, 1));
        var gc = f.Control;
        var box = f.ObstacleAt(2, 1)!;
        // Collected before the blast, because afterwards the grid may already hold other pieces.
        var pieces = new List<Element>();
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 3; y++)
                if (f.Piece(x, y) is { } p) pieces.Add(p);
        // With no moves left, a turn let go during the shake would show up as a loss.
        gc.m_moveNum = 0;
        gc.ClearItem(2, 1, false);
        gc.FillBox();
        f.Headless.StepSeconds(GameControl.FireworkShakeTime - 0.05f);
        Assert.Equal(1, gc.m_busyCount);
        Assert.False(gc.m_resultShown, "a loss was called during the shake");
        Assert.False(box.Node.IsDestroyed);

        // Moves from 0.05 seconds before the end of the shake to 0.05 seconds after it.
        f.Headless.StepSeconds(0.1f);
        Assert.True(box.Node.IsDestroyed);
        // A hit piece may be marked for removal, in the middle of being destroyed or already gone,
        // depending on how far its clear has come; any of the three proves the hit.
        foreach (var p in pieces) Assert.True(p.IsDestroyed || p.Node.IsDestroying || p.m_removing, $"piece at ({p.m_row},{p.m_col}) was not hit");
        // Down from 2 to 1, so the blast hit the box once and not once for every cell around it.
        Assert.Equal(1, f.At<LittleObstacle>(0, 2).m_level);
        // The box is anchored at its upper left cell, so the offset goes right and down to the
        // middle of its two by two block.
        var centre = gc.GetPoint(2, 1) + new System.Numerics.Vector3(40, -40, 0);
        foreach (var name in new[] { "fwBoxPiece", "DoubleBosster02" })
        {
            var fx = gc.m_actionRoot!.Children.Single(c => c.Name == name);
            Assert.True(System.Numerics.Vector3.Distance(centre, fx.LocalPosition) < 0.01f, name);
        }
        Assert.True(f.Headless.StepUntil(() => gc.m_busyCount == 0 && gc.m_fillPending == 0, 10 * 60));
        Assert.Null(f.StaleMark());
    }

    // 0: both go in one pass; otherwise the second goes while the first still shakes.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void Two_firework_boxes_each_clear_the_whole_board_and_the_turn_waits_for_the_last(float stagger)
    {
        // boxes over (2..3, 0..1) and (4..5, 1..2); a move at the top
        var f = Fireworks("GRRBRG/#GBR##/GB####/YR##YG", (2, 1), (4, 2));
        var gc = f.Control;
        var wood = f.At<LittleObstacle>(0, 2);
        var second = f.ObstacleAt(4, 2)!.Node;
        (int Busy, bool SecondGone)? atEnd = null;
        // Keeps the first turn end alone, which would come before the second blast if the first
        // box released the turn for both.
        gc.TurnEnded += () => atEnd ??= (gc.m_busyCount, second.IsDestroyed);

        gc.ClearItem(2, 1, false);
        // With a stagger, a fill runs between the two clears, so the second box goes off while the
        // first one's shake is under way.
        if (stagger > 0)
        {
            gc.FillBox();
            f.Headless.StepSeconds(stagger);
        }
        gc.ClearItem(4, 2, false);
        // Each shaking box has its own hold, so the first one to finish leaves a count of 1 and
        // the turn stays open.
        Assert.Equal(2, gc.m_busyCount);
        gc.FillBox();
        // Measured from the second clear, so both shakes are over whatever the stagger.
        f.Headless.StepSeconds(GameControl.FireworkShakeTime + 0.05f);
        // each blast hit the wooden box of two once
        Assert.Equal((0, null), (wood.m_level, f.ObstacleAt(0, 2)));
        Assert.Equal(0, f.Needs(6));
        Assert.Equal(2, gc.m_actionRoot!.Children.Count(c => c.Name == "fwBoxPiece"));
        f.Settle(0);
        // At the first turn end no hold was left and the second box was already destroyed.
        Assert.Equal((0, true), atEnd);
        Assert.Equal((0, 0), (gc.m_busyCount, gc.m_fillPending));
        Assert.Null(f.StaleMark());
    }
}
