using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public class ActingMissileTests
{
    private static readonly int[] NoPurple = { 1, 2, 3, 4 };

    // 7 by 5 without a run; rows top first. No purple comes in, but two stand in the corners: a purple missile
    // that no piece on the board could ever charge would not be placed.
    private static readonly string[] Base = { "PYBGRYB", "YBGRYBG", "BGRYBGR", "GRYBGRY", "RRGRBYP" };

    // The base board with the cells given left to the lists ('#': a missile's two cells) or empty ('.').
    private static string Board(params (int X, int Y)[] free) => Board('#', free);

    private static string Board(char at, params (int X, int Y)[] cells)
    {
        var rows = Array.ConvertAll(Base, r => r.ToCharArray());
        foreach (var (x, y) in cells) rows[Base.Length - 1 - y][x] = at;
        return string.Join('/', Array.ConvertAll(rows, r => new string(r)));
    }

    private static Dictionary<Element, (int, int)> Pieces(GameControl gc)
    {
        var all = new Dictionary<Element, (int, int)>();
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { } p) all[p] = (x, y);
        return all;
    }

    private static (int, int)[] Cells(string list) =>
        Array.ConvertAll(list.Split(' '), c => (int.Parse(c.Split(',')[0]), int.Parse(c.Split(',')[1])));

    private static void AssertAtRest(DamageFixture f)
    {
        var gc = f.Control;
        Assert.Equal(0, gc.m_busyCount);
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                Assert.False(gc.Element_Arr[x][y]?.m_jumping ?? false, $"piece at ({x},{y}) still marked jumping");
    }

    // Steps frame by frame until `done`; on every frame before it the turn is held and has not ended.
    private static void HeldUntil(DamageFixture f, Func<bool> done, int ends)
    {
        var gc = f.Control;
        Assert.True(f.Headless.StepUntil(() =>
        {
            if (done()) return true;
            Assert.True(gc.m_busyCount > 0, "the turn was let go early");
            Assert.Equal(ends, f.TurnEnds);
            return false;
        }, 600), "never done");
    }

    [Theory]
    [InlineData(1, "3,4")]                  // up: from itself to the top, nothing below
    [InlineData(2, "3,4 3,3 3,0")]          // down: the whole column from the top, above itself included
    [InlineData(3, "6,2 5,2 4,2 1,2 0,2")]  // the whole row from the right edge
    [InlineData(4, "5,2 6,2")]              // from its own column to the right edge
    public void A_full_missile_clears_its_line_cell_by_cell_and_holds_the_turn_to_the_end(int direction, string hits)
    {
        var nose = MissileObs.NoseCell(direction, 3, 2)!.Value;
        var f = new DamageFixture(Board((3, 2), nose), colours: NoPurple).Missile(3, 2, 5, direction, 1).Build();
        var gc = f.Control;
        var missile = f.At<MissileObs>(3, 2);
        Assert.Same(missile, gc.Obstacle_Arr[nose.X][nose.Y]);
        var pieces = Pieces(gc);
        int ends = f.TurnEnds;

        gc.CollectTarget(0, 0, 5);
        Assert.Equal((0, 1), (missile.m_curNum, gc.m_busyCount));
        // The clearing pass's own fill would end the turn at once if nothing held it.
        gc.FillBox();
        var order = new List<(int, int)>();
        HeldUntil(f, () =>
        {
            foreach (var (p, cell) in pieces)
                if (p.Node.IsDestroying && !order.Contains(cell)) order.Add(cell);
            return gc.Obstacle_Arr[3][2] == null;
        }, ends);
        Assert.Equal(Cells(hits), order);
        Assert.Null(gc.Obstacle_Arr[nose.X][nose.Y]);
        Assert.Equal("Pink", missile.m_skeleton.CurrentAnimation);

        f.Settle(ends);
        AssertAtRest(f);
        f.Headless.StepSeconds(2f);
        Assert.True(missile.Node.IsDestroyed);
    }

    [Fact]
    public void Two_missiles_of_one_colour_are_fed_in_order_and_a_piece_nobody_wants_flies_nowhere()
    {
        var f = new DamageFixture(Board((1, 2), (1, 3), (5, 2), (5, 3)), colours: NoPurple)
            .Missile(1, 2, 5, 1, 2).Missile(5, 2, 5, 1, 1).Build();
        var gc = f.Control;
        var first = f.At<MissileObs>(1, 2);
        var second = f.At<MissileObs>(5, 2);
        int icons = gc.m_targetRoot!.ChildCount;

        gc.CollectTarget(0, 0, 5);
        gc.CollectTarget(0, 0, 5);
        Assert.Equal((0, 1, 1), (first.m_curNum, second.m_curNum, gc.m_busyCount));
        gc.CollectTarget(0, 0, 5);
        gc.CollectTarget(0, 0, 5);
        gc.CollectTarget(0, 0, 4);
        Assert.Equal((0, 0, 2), (first.m_curNum, second.m_curNum, gc.m_busyCount));
        Assert.Equal(icons + 3, gc.m_targetRoot.ChildCount);

        gc.FillBox();
        f.Settle(f.TurnEnds);
        Assert.Equal((0, 0), (first.m_num, second.m_num));
        Assert.Null(gc.Obstacle_Arr[1][2]);
        Assert.Null(gc.Obstacle_Arr[5][2]);
        AssertAtRest(f);
    }

    [Fact]
    public void A_piece_a_window_and_a_missile_both_want_feeds_both()
    {
        var f = new DamageFixture(Board((3, 2), (3, 3)), colours: NoPurple)
            .Missile(3, 2, 1, 1, 1).Window(0, 4, 1, "RED", 1).Goal(1, 50).Build();
        var gc = f.Control;
        var window = gc.m_windowList[1];
        var missile = f.At<MissileObs>(3, 2);

        gc.CollectTarget(6, 0, 1);
        Assert.Equal((0, 0, 2), (window.m_curNum, missile.m_curNum, gc.m_busyCount));
        Assert.Equal(49, f.Needs(1));
        gc.FillBox();
        f.Settle(f.TurnEnds);
        Assert.True(window.m_closed);
        Assert.False(window.Node.ActiveSelf);
        Assert.Equal(0, gc.Window_Arr[0][4]);
        Assert.Null(gc.Obstacle_Arr[3][2]);
        AssertAtRest(f);
    }

    [Fact]
    public void An_opened_window_frees_its_cells_they_refill_and_the_turn_waits_for_it()
    {
        // Window 2 over an empty cell and a piece in the top row; window 5 of the same colour waits behind it.
        var f = new DamageFixture(Board('.', (2, 4)), colours: NoPurple)
            .Window(6, 0, 5, "BLUE", 1).Window(2, 4, 2, "BLUE", 2, w: 2).Build();
        var gc = f.Control;
        var two = gc.m_windowList[2];
        var five = gc.m_windowList[5];
        Assert.Null(f.Piece(2, 4));
        int ends = f.TurnEnds;

        gc.CollectTarget(0, 0, 3);
        Assert.Equal(0, gc.m_busyCount);
        gc.CollectTarget(0, 0, 3);
        Assert.Equal((0, 1, 1), (two.m_curNum, five.m_curNum, gc.m_busyCount));
        gc.FillBox();
        HeldUntil(f, () => gc.Window_Arr[2][4] == 0, ends);
        Assert.Equal((0, 0), (gc.Window_Arr[3][4], two.m_num));
        Assert.Equal(0f, two.Node.LocalScale.Y, 3);
        Assert.False(two.Node.ActiveSelf);
        f.Settle(ends);
        Assert.NotNull(f.Piece(2, 4));
        AssertAtRest(f);

        // The opened window takes no more; the next window of its colour does, and then nobody.
        gc.CollectTarget(0, 0, 3);
        gc.CollectTarget(0, 0, 3);
        Assert.Equal((0, 0), (two.m_curNum, five.m_curNum));
        gc.FillBox();
        f.Settle(f.TurnEnds);
        Assert.Equal((0, 0), (two.m_num, five.m_num));
        Assert.Equal(0, gc.Window_Arr[6][0]);
        AssertAtRest(f);
    }

    [Theory]
    [InlineData("objects")]
    [InlineData("quit")]
    [InlineData("scene")]
    public void Icons_in_flight_survive_the_board_going_away(string how)
    {
        var f = new DamageFixture(Board((3, 2), (3, 3)), colours: NoPurple)
            .Missile(3, 2, 5, 2, 1).Window(0, 4, 1, "RED", 1).Build();
        var gc = f.Control;
        var missile = f.At<MissileObs>(3, 2);
        var window = gc.m_windowList[1];
        gc.CollectTarget(6, 0, 5);
        gc.CollectTarget(6, 0, 1);
        gc.FillBox();
        f.Headless.StepSeconds(0.2f);
        switch (how)
        {
            case "objects":
                missile.Node.Destroy();
                window.Node.Destroy();
                break;
            case "quit":
                gc.StopBoard();
                break;
            default:
                f.Host.Scenes.LoadSceneNow(GameScenes.Game);
                break;
        }
        f.Headless.StepSeconds(3f);
        if (how != "objects") return;
        // Their charge still completes: the line is cleared, the cells are freed and the turn ends.
        Assert.Equal(0, gc.m_busyCount);
        Assert.Null(gc.Obstacle_Arr[3][2]);
        Assert.Equal(0, gc.Window_Arr[0][4]);
    }
}
