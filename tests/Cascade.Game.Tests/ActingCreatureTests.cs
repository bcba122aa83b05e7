using System.Text;
using Cascade.Game.Board;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Tests;

public class ActingCreatureTests
{
    // Columns 1 to 4 beside the watched column 0: they never match it, hold no run, and keep a legal move (the
    // third row), so a turn ends rather than shuffles.
    private static readonly string[] Pad = { "YBYB", "BYBY", "YYBY", "YBYB" };
    private static readonly int[] NoRed = { 2, 3, 4 };

    /// <summary>
    /// A board whose column 0 is drawn top row first: letters are plain pieces, M a monster, C a chick, S a stone,
    /// '.' an empty open cell. Every other column is filler.
    /// </summary>
    private static DamageFixture Column(string column, Action<DamageFixture, int>? more = null)
    {
        var cells = column.Split('/');
        var rows = new StringBuilder();
        int h = cells.Length;
        for (int r = 0; r < h; r++)
        {
            char c = cells[r][0];
            if (r > 0) rows.Append('/');
            rows.Append(c is 'M' or 'C' or 'S' ? '#' : c).Append(Pad[r]);
        }
        var f = new DamageFixture(rows.ToString(), colours: NoRed);
        for (int r = 0; r < h; r++)
        {
            int y = h - 1 - r;
            switch (cells[r][0])
            {
                case 'M': f.Kind(0, y, 3, GameControl.MonsterType); break;
                case 'C': f.Kind(0, y, 3, GameControl.ChickType); break;
                case 'S': f.Obstacle(0, y, 2, 0, 1); break;
            }
        }
        more?.Invoke(f, h);
        return f.Build();
    }

    private static string Draw(GameControl gc, int x)
    {
        var sb = new StringBuilder();
        for (int y = gc.Col_InMap - 1; y >= 0; y--)
        {
            if (sb.Length > 0) sb.Append('/');
            var p = gc.Element_Arr[x][y];
            sb.Append(p == null ? gc.Obstacle_Arr[x][y] != null ? 'S' : '.'
                : p.m_kind == (int)ElementKind.bird ? p.m_type == GameControl.MonsterType ? 'M' : 'C'
                : "RYBGP"[p.m_type - 1]);
        }
        return sb.ToString();
    }

    private static int TopMonster(GameControl gc)
    {
        for (int y = gc.Col_InMap - 1; y >= 0; y--)
            if (gc.Element_Arr[0][y] is MonsterElment) return y;
        throw new InvalidOperationException("no monster");
    }

    // Nothing flies, climbs or waits to fill, and every piece is drawn on its own cell.
    private static void AssertStill(DamageFixture f)
    {
        ActingSpitterTests.AssertAtRest(f);
        var gc = f.Control;
        Assert.Equal(0, gc.m_fillPending);
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
            {
                if (gc.Element_Arr[x][y] is not { } p) continue;
                Assert.Equal((x, y), (p.m_row, p.m_col));
                var at = p.Node.LocalPosition;
                var cell = gc.GetPoint(x, y);
                Assert.True(Math.Abs(at.X - cell.X) < 0.5f && Math.Abs(at.Y - cell.Y) < 0.5f, $"piece of ({x},{y}) drawn at {at}");
            }
    }

    [Theory]
    [InlineData("R/G/M", "", "R/M/G")]
    [InlineData("R/M/M", "", "M/M/R")]                // the upper climbs first; the lower climbs into the cell it left
    [InlineData("C/M/G", "", "C/M/G")]                // a creature above is never displaced
    [InlineData("M/M/G", "", "M/M/G")]                // top row, and a monster under it that cannot move
    [InlineData("R/M/./G", "", "R/M/./G")]            // the column below is still to fill
    [InlineData("R/M/S/.", "", "M/R/S/.")]            // an empty cell under an obstacle is not this column's fill
    [InlineData("R/M/G", "cage above", "R/M/G")]
    [InlineData("R/M/G", "monster caged", "R/M/G")]
    [InlineData("R/M/G", "reserved above", "R/M/G")]  // an item is about to land there
    [InlineData("R/M/G", "seed above", "R/M/G")]
    [InlineData("R/M/G", "above jumping", "R/M/G")]   // that piece is being landed on
    [InlineData("R/M/G", "monster jumping", "R/M/G")]
    public void A_monster_climbs_one_cell_where_it_may(string column, string extra, string expected)
    {
        int top = column.Split('/').Length - 1 - Array.IndexOf(column.Split('/'), "M");
        var f = Column(column, (d, h) =>
        {
            if (extra == "cage above") d.Cage(0, top + 1, 1);
            if (extra == "monster caged") d.Cage(0, top, 1);
        });
        var gc = f.Control;
        Assert.Equal(top, TopMonster(gc));
        switch (extra)
        {
            case "reserved above": gc.Jump_Arr[0][top + 1] = 1; break;
            case "seed above": gc.Jump_Arr[0][top + 1] = -1; break;
            case "above jumping": gc.Element_Arr[0][top + 1]!.m_jumping = true; break;
            case "monster jumping": gc.Element_Arr[0][top]!.m_jumping = true; break;
        }
        gc.MonsterJump();
        Assert.Equal(expected, Draw(gc, 0));
        if (extra != "") return;
        // The climb holds the turn until its 0.2 s move is over, then lets the board settle.
        Assert.Equal(expected == column ? 0 : 1, Math.Min(1, gc.m_busyCount));
        Assert.True(f.Headless.StepUntil(() => gc.m_busyCount == 0 && gc.m_fillPending == 0, 600));
        f.Headless.StepSeconds(0.5f);
        AssertStill(f);
        Assert.Equal(expected.Split('/').Length - 1 - Array.IndexOf(expected.Split('/'), "M"), TopMonster(gc));
    }

    [Fact]
    public void A_climb_keeps_the_turn_open_until_the_monster_has_arrived()
    {
        var f = Column("R/M/G");
        var gc = f.Control;
        var monster = (MonsterElment)f.PieceAt(0, 1);
        gc.MonsterJump();
        // A settle step comes due while the monster is still on its way up.
        gc.FillBox();
        Assert.True(f.Headless.StepUntil(() => f.TurnEnds > 0, 120));
        Assert.False(monster.m_jumping);
        Assert.Equal(MonsterElment.Jump, monster.CurrentAnimation);
        Assert.Equal(1, f.TurnEnds);
        f.Headless.StepSeconds(0.1f);
        AssertStill(f);
    }

    [Fact]
    public void A_plain_swap_makes_the_monster_climb_and_the_turn_ends_once_on_a_still_board()
    {
        // Swapping B and Y in the top row makes a run of three yellows; the monster under the green climbs.
        var f = new DamageFixture("YYBY/GRB#/BRGR/RBYB", colours: NoRed).Kind(3, 2, 3, GameControl.MonsterType).Build();
        var gc = f.Control;
        gc.SwapElement(f.PieceAt(2, 3), 3, 3);
        f.Settle(0);
        f.Headless.StepSeconds(1f);
        Assert.Equal(1, f.TurnEnds);
        Assert.IsType<MonsterElment>(f.Piece(3, 3));
        AssertStill(f);
    }

    [Fact]
    public void Two_creatures_on_exits_leave_in_one_call_with_one_refill_and_count_for_their_goals()
    {
        var g = new DamageFixture("YBYB/BYBY/#Y#B", colours: NoRed)
            .Kind(0, 0, 3, GameControl.ChickType).Kind(2, 0, 3, GameControl.MonsterType)
            .Exit(0, 0).Exit(2, 0).Goal(GoalRules.ChickGoal, 1).Goal(GoalRules.MonsterGoal, 2).Build();
        var gc = g.Control;
        var chick = (ChickElement)g.PieceAt(0, 0);
        var monster = (MonsterElment)g.PieceAt(2, 0);
        Assert.True(gc.DoDuck());
        Assert.Null(g.Piece(0, 0));
        Assert.Null(g.Piece(2, 0));
        Assert.Equal(1, gc.m_fillPending);
        Assert.Equal((0, 1), (g.Needs(GoalRules.ChickGoal), g.Needs(GoalRules.MonsterGoal)));
        Assert.Equal(0, gc.m_creatureOnBoard);
        Assert.True(chick.m_flying);
        Assert.Equal(MonsterElment.FinalJump, monster.CurrentAnimation);
        Assert.Same(gc.m_targetRoot, chick.Node.Parent);

        g.Settle(0);
        Assert.Equal(1, g.TurnEnds);
        Assert.NotNull(g.Piece(0, 0));
        Assert.NotNull(g.Piece(2, 0));
        g.Headless.StepSeconds(2f);
        Assert.True(chick.Node.IsDestroyed && monster.Node.IsDestroyed, "a creature's flight never ended");
        AssertStill(g);
    }

    [Theory]
    [InlineData("falling")]
    [InlineData("caged")]
    [InlineData("no exit")]
    public void A_creature_stays_when_it_is_not_free_to_leave(string why)
    {
        var f = new DamageFixture("YBYB/BYBY/#YBY", colours: NoRed).Kind(0, 0, 3, GameControl.ChickType).Goal(GoalRules.ChickGoal, 1);
        if (why != "no exit") f.Exit(0, 0);
        if (why == "caged") f.Cage(0, 0, 1);
        f.Build();
        var chick = f.PieceAt(0, 0);
        if (why == "falling") chick.m_falling = true;
        Assert.False(f.Control.DoDuck());
        Assert.Same(chick, f.Piece(0, 0));
        Assert.Equal(0, f.Control.m_fillPending);
        Assert.Equal(1, f.Needs(GoalRules.ChickGoal));
    }

    [Theory]
    [InlineData(GameControl.ChickType)]   // the second chick finds the goal already met
    [InlineData(GameControl.MonsterType)] // no goal takes monsters at all
    public void A_creature_no_goal_takes_still_leaves_and_is_destroyed(int secondType)
    {
        var f = new DamageFixture("YBYB/BYBY/#Y#B", colours: NoRed)
            .Kind(0, 0, 3, GameControl.ChickType).Kind(2, 0, 3, secondType)
            .Exit(0, 0).Exit(2, 0).Goal(GoalRules.ChickGoal, 1).Goal(1, 50).Build();
        var gc = f.Control;
        var first = f.PieceAt(0, 0);
        var second = f.PieceAt(2, 0);
        // A board whose count has already run down must not go below nothing.
        gc.m_creatureOnBoard = 1;
        Assert.True(gc.DoDuck());
        Assert.Equal(0, gc.m_creatureOnBoard);
        Assert.True(gc.m_creatureNeeded >= 0);
        Assert.Equal(0, f.Needs(GoalRules.ChickGoal));
        f.Settle(0);
        f.Headless.StepSeconds(2f);
        Assert.True(second.Node.IsDestroyed, "a creature no goal took was left on screen");
        Assert.True(first.Node.IsDestroyed);
        AssertStill(f);
    }

    [Fact]
    public void The_refill_after_creatures_leave_keeps_the_turn_open_through_its_wait()
    {
        // Stones over the exit: nothing can fall into it, so a settle step inside the wait finds nothing to fill.
        var f = new DamageFixture("YBYB/##YB/#YBY", colours: NoRed).Obstacle(0, 1, 2, 0, 1).Obstacle(1, 1, 2, 0, 1)
            .Kind(0, 0, 3, GameControl.ChickType).Exit(0, 0).Goal(GoalRules.ChickGoal, 2).Build();
        var gc = f.Control;
        // The settle step sends the chick; a second fill's step comes due inside the refill's wait.
        gc.FillBox();
        f.Headless.Step(2);
        Assert.Null(f.Piece(0, 0));
        gc.FillBox();
        f.Headless.StepSeconds(GameControl.DuckRefillWait / 2);
        Assert.Equal(0, f.TurnEnds);
        // A turn that ended inside the wait would end a second time after the refill.
        f.Headless.StepSeconds(1f);
        Assert.Equal(1, f.TurnEnds);
        AssertStill(f);
    }

    [Fact]
    public void A_lantern_hit_in_the_last_move_of_a_turn_relights_at_the_close_of_the_next()
    {
        var f = new DamageFixture("YBYB/BYBY/#YBY", colours: NoRed).Kind(0, 0, 10).Goal(GameControl.LanternGoal, 1).Build();
        var gc = f.Control;
        var lantern = (LanternElement)f.PieceAt(0, 0);
        gc.ClearElement(0, 0);
        gc.FillBox();
        f.Settle(0);
        Assert.Equal((1, false), (lantern.m_level, lantern.m_can));
        Assert.Equal(LanternElement.Lit, lantern.CurrentAnimation);

        gc.FillBox();
        f.Settle(1);
        Assert.Equal(2, lantern.m_level);
        Assert.Equal(LanternElement.Unlit, lantern.CurrentAnimation);

        // Hit again in each of two turns in a row, it goes at the second.
        gc.ClearElement(0, 0);
        gc.FillBox();
        f.Settle(2);
        gc.ClearElement(0, 0);
        Assert.Equal(0, f.Needs(GameControl.LanternGoal));
    }
}
