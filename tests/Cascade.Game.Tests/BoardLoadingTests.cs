/*
 * Checks that a valid level turns into the right starting board: cells, pieces, goals, texts and
 * scene roots. Each test builds a map with BoardFixture.Level or picks a numbered level, lets the
 * fixture start the scene, and then reads the public state of GameControl. Later tests use a
 * RecordingRules object to see what the scene hands over to the game rules, and also start a board
 * that has none. Cell data is listed with the top row first while grid coordinates count y
 * upwards, so expectations taken from a data array have to flip the rows.
 */
using System.Numerics;
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

public class BoardLoadingTests
{
    // 7 x 8, top row first: two entry cells over the top, a pass-through hole and closed corners.
    private static readonly int[] Shape7x8 =
    {
        -3, -2,  0,  0,  0, -2, -3,
         0,  0,  0,  0,  0,  0,  0,
         0,  0,  0, -1,  0,  0,  0,
         0,  0,  0,  0,  0,  0,  0,
         0,  0,  0,  0,  0,  0,  0,
         0,  0,  0, -1,  0,  0,  0,
         0,  0,  0,  0,  0,  0,  0,
        -3,  0,  0,  0,  0,  0, -3,
    };

    [Fact]
    public void A_7_by_8_level_is_laid_out_cell_by_cell()
    {
        var map = BoardFixture.Level(7, 8, Shape7x8, move: 17);
        var f = new BoardFixture(map, level: 12);
        var gc = f.Control;
        // Row_InMap holds the width and Col_InMap the height. A piece follows the same convention,
        // with m_row as its x and m_col as its y.
        Assert.Equal((7, 8), (gc.Row_InMap, gc.Col_InMap));
        Assert.Equal(17, gc.m_moveNum);
        Assert.Equal("17", gc.m_moveText!.Text);
        Assert.Equal("level : 12", gc.m_levelText!.Text);
        // 80 units per cell: 7 * 80 = 560 and 8 * 80 = 640.
        Assert.Equal(new Vector2(560, 640), gc.m_elementRoot!.Size);

        int pieces = 0;
        for (int x = 0; x < 7; x++)
            for (int y = 0; y < 8; y++)
            {
                // Flips the rows, because the data starts at the top and y = 0 is the bottom. For
                // (3,5) the index is 3 + 7 * 2 = 17, the upper -1 hole.
                int kind = Shape7x8[x + 7 * (7 - y)];
                Assert.Equal(kind, gc.Cell_Arr[x][y]);
                var piece = gc.Element_Arr[x][y];
                // Any negative value, be it entry cell, hole or closed corner, must hold no piece
                // at the start.
                if (kind < 0) { Assert.Null(piece); continue; }
                pieces++;
                Assert.NotNull(piece);
                Assert.Equal((x, y), (piece.m_row, piece.m_col));
                Assert.Equal(gc.GetPoint(x, y), piece.Node.LocalPosition);
                Assert.InRange(piece.m_type, 1, 5);
            }
        // 56 cells less the eight negative ones: four in the top row, two holes and two bottom
        // corners.
        Assert.Equal(56 - 8, pieces);
        // The board is centred on the origin, so the first cell lies (0 - 3) * 80 = -240 across
        // and (0 - 3.5) * 80 = -280 up.
        Assert.Equal(new Vector3(-240, -280, 0), gc.GetPoint(0, 0));
        // One grid cell per open cell, in a layer hidden until a booster is chosen.
        Assert.Equal(pieces, gc.m_boardLayer!.ChildCount);
        Assert.False(gc.m_boardLayer.ActiveSelf);
        Assert.False(f.Host.Log.Contains("", LogLevel.Warning));
        Assert.False(f.Host.Log.Contains("", LogLevel.Error));
    }

    public static TheoryData<int, int, int, string, string> BoxCases => new()
    {
        // kind, type, level, specified -> what stands in the cell: "kind/type/special/level", or "empty"
        { 0, 3, 0, "", "0/3/No_Clear" },
        { 0, 6, 0, "", "-1/-1/Row_Clear" },
        { 0, 6, 1, "", "-1/-1/Col_Clear" },
        { 0, 6, 2, "", "-1/-1/Area_Clear" },
        { 0, 6, 3, "", "-1/-1/Color_Clear" },
        { 0, 6, 4, "", "-1/-1/Fly_Clear" },
        { 0, 7, 1, "", "1/17/No_Clear/1" },
        { 0, 7, 2, "", "empty" },
        { 1, 0, 0, "", "1/10/No_Clear/1" },
        { 2, 0, 2, "", "2/1/No_Clear/2" },
        { 4, 0, 0, "", "4/0/No_Clear/1" },
        { 7, 0, 0, "", "7/0/No_Clear/2" },
    };

    /// <summary>
    /// The entry goes in the middle of a 3x3 board, so its cell would otherwise get a generated
    /// piece. For type 6 the level selects which special is made; for type 7 level 1 gives a kind 1
    /// piece and level 2 an empty cell.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoxCases))]
    public void LoadBoxes_places_the_kinds_the_board_builds(int kind, int type, int level, string specified, string expected)
    {
        var map = BoardFixture.Level(3, 3);
        map.objBoxes.Add(new ObjElement(kind, type, level, specified, 1, 1));
        var f = new BoardFixture(map);
        var p = f.Piece(1, 1);
        // The level is appended for kinds above 0 only, which is why the plain piece and the
        // specials, with kind 0 and -1, have three parts in the table.
        string got = p == null ? "empty" : $"{p.m_kind}/{p.m_type}/{p.m_specialType}" + (p.m_kind > 0 ? $"/{p.m_level}" : "");
        Assert.Equal(expected, got);
        // InitArrays sets this to 1 everywhere, so the 0 shows that the cell was emptied on
        // purpose and not merely missed.
        if (expected == "empty") Assert.Equal(0, f.Control.StartFill_Arr[1][1]);
        // A TNT starts with one fuse; a second one set on the same piece raises the count.
        if (expected.Contains("Area_Clear")) Assert.Equal(1, p!.FuseCount);
    }

    [Fact]
    public void Floor_spawn_and_exit_lists_load_side_by_side()
    {
        var map = BoardFixture.Level(4, 4);
        map.objCage.Add(new ObjElement(0, 0, 1, "", 2, 2));
        map.objFloor.Add(new ObjElement(0, 0, 2, "", 1, 1));
        map.objFloor.Add(new ObjElement(1, 0, 0, "", 2, 1));
        map.objSetup.Add(new ObjElement(7, 0, 0, "123", 1, 3));
        map.objTp.Add(new ObjElement(0, 2, 0, "", 3, 0));
        map.objTp.Add(new ObjElement(0, 1, 0, "", 2, 0));
        var f = new BoardFixture(map);
        var gc = f.Control;
        Assert.NotNull(f.Piece(0, 0));
        Assert.True(gc.GrassBg_Arr[2][1] && gc.GrassSp_Arr[2][1]);
        Assert.True(gc.m_grassGround!.ActiveSelf);
        // The specified text is stored as the number 123; a cell without one keeps the -1 written
        // by InitArrays.
        Assert.Equal((7, 123), (gc.SetupKind_Arr[1][3], gc.OnlySpecified_Arr[1][3]));
        // The two objTp entries differ in type and cell: type 2 marks its cell as an end, type 1
        // leaves the mark at 0.
        Assert.Equal(1, gc.NutEnd_Arr[3][0]);
        Assert.Equal(0, gc.NutEnd_Arr[2][0]);
    }

    [Fact]
    public void A_level_without_colour_creators_starts_with_propellers()
    {
        // Neither 6 nor 7 is one of the plain colours 1 to 5, so there is no colour to fill the
        // cells with and each of the twelve becomes a Fly_Clear special.
        var map = BoardFixture.Level(4, 3, colours: new[] { 6, 7 });
        var f = new BoardFixture(map);
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 3; y++)
                Assert.Equal(SpecialType.Fly_Clear, f.Piece(x, y)!.m_specialType);
        // The refill pool still holds every kind.
        Assert.Equal(new[] { 6, 6, 6, 7, 7, 7 }, f.Control.m_showList);
        Assert.Empty(f.Control.m_showList2);
    }

    [Fact]
    public void Goals_fill_their_slots_in_one_centred_row()
    {
        var map = BoardFixture.Level(5, 5);
        map.targets.Clear();
        map.targets.Add(new Target(2, 15));
        map.targets.Add(new Target(5, 9));
        map.targets.Add(new Target(18, 4));
        var f = new BoardFixture(map);
        var gc = f.Control;
        Assert.Equal(3, gc.m_targetNum);
        Assert.Equal(new[] { 15, 9, 4 }, gc.m_targetCounts);
        // Both count arrays have to start out equal to the goals of the level.
        Assert.Equal(new[] { 15, 9, 4 }, gc.m_targetCounts2);
        Assert.Equal(("15", "9", "4"), (gc.m_targeText[0]!.Text, gc.m_targeText[1]!.Text, gc.m_targeText[2]!.Text));
        // Three goals use slots 0 to 2, so the fourth box must be switched off.
        Assert.False(gc.m_targetBox[3]!.Node.ActiveSelf);
        var s0 = gc.m_targetBox[0]!.Node.LocalPosition;
        var s1 = gc.m_targetBox[1]!.Node.LocalPosition;
        var s2 = gc.m_targetBox[2]!.Node.LocalPosition;
        Assert.Equal((s0.Y, s0.Y), (s1.Y, s2.Y));
        Assert.Equal(0f, s1.X, 3); // the middle one of three sits in the middle
        // Equal gaps together with the middle icon at x = 0 prove that the row is centred.
        Assert.Equal(s1.X - s0.X, s2.X - s1.X, 3);
        Assert.True(s1.X - s0.X >= 96, "counts side by side must not overlap");
        Assert.Equal("target/5", gc.m_targetBox[1]!.Picture!.Name);
        // Two goals also feed counters of their own: the 9 comes from the type 5 goal and the 4
        // from the type 18 goal. A type without a goal, like 3 below, counts as 0.
        Assert.Equal((9, 4), (gc.m_magicStock, gc.m_creatureNeeded));
        Assert.Equal(9, gc.GetCountByTarget(5));
        Assert.Equal(0, gc.GetCountByTarget(3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_goal_and_its_count_sit_inside_the_top_bar_with_large_counts(int goals)
    {
        var map = BoardFixture.Level(7, 7);
        map.targets.Clear();
        // Counts from 1000 up give four-digit texts, the wide case for the layout.
        for (int i = 0; i < goals; i++) map.targets.Add(new Target(i + 1, 1000 + i));
        var f = new BoardFixture(map);
        var gc = f.Control;
        var panel = gc.m_topBg!.Find("Panel")!;
        // The bar, icons and counts are all converted to screen bounds with the same fit, so their
        // edges can be compared directly although they hang under different nodes.
        var bar = Cascade.Engine.UI.LayoutCheck.ScreenBounds(panel, panel.LocalRect, f.Host.Fit);
        for (int i = 0; i < goals; i++)
        {
            var icon = gc.m_targetBox[i]!.Node;
            var count = gc.m_targeText[i]!;
            foreach (var node in new[] { icon, count.Node })
            {
                var r = Cascade.Engine.UI.LayoutCheck.ScreenBounds(node, node.LocalRect, f.Host.Fit);
                Assert.True(r.X >= bar.X && r.XMax <= bar.XMax && r.Y >= bar.Y && r.YMax <= bar.YMax, $"goal {i} of {goals}: {node.Name} at {r} leaves the bar {bar}");
            }
            // Without this lower limit the check above could be met by shrinking the text until it
            // fits.
            Assert.True(count.EffectiveFontSize >= 30, $"goal {i} of {goals}: its count shrank to {count.EffectiveFontSize}");
        }
    }

    [Fact]
    public void The_shipped_levels_build_full_boards_without_a_complaint()
    {
        for (int level = 1; level <= 10; level++)
        {
            var f = new BoardFixture(level: level);
            var gc = f.Control;
            Assert.NotNull(gc.LoadedMap);
            int open = 0;
            // Each open cell has to hold a piece of kind 0, so a missing piece fails here as well
            // as one of another kind.
            for (int x = 0; x < gc.Row_InMap; x++)
                for (int y = 0; y < gc.Col_InMap; y++)
                    if (gc.Cell_Arr[x][y] >= 0) { open++; Assert.Equal(0, f.Piece(x, y)!.m_kind); }
            Assert.True(open >= 40, $"level {level} has {open} open cells");
            // Null means that no run or square was found, so the generated board does not start
            // with a match already made.
            Assert.Null(BoardFixture.FindRunOrSquare(gc.ElementType_Arr, gc.Row_InMap, gc.Col_InMap));
            Assert.False(f.Host.Log.Contains("", LogLevel.Warning), $"level {level}: {string.Join(" | ", f.Host.Log.Recent.Select(e => e.Message))}");
        }
    }

    [Fact]
    public void Start_hands_the_boosters_and_the_idle_tick_to_the_rules_and_registers_the_roots()
    {
        var rules = new RecordingRules();
        // The fixture's wait for the overlay is switched off because the tick counts below are
        // measured from the start of the level.
        var f = new BoardFixture(BoardFixture.Level(4, 4), rules: rules, waitForOverlay: false);
        Assert.Same(f.Control, GameControl.Instance);
        Assert.Equal(1, rules.ToolSetUps);
        Assert.Same(f.Host.Scenes.ActiveScene.Find("Canvas/UIRoot"), Framework.Config.GlobalData.uiRoot);
        Assert.Same(f.Host.Scenes.ActiveScene.Find("Canvas/UIRoot2"), Framework.Config.GlobalData.uiRoot2);
        Assert.NotNull(f.Host.Scenes.ActiveScene.Find("Canvas/UIRoot3"));
        Assert.True(Framework.Config.GlobalData.inGame);
        // No tick has come at 0.95 s, and three have at 0.95 + 2.1 = 3.05 s: one per second, the
        // first after a full second.
        f.Headless.StepSeconds(0.95f);
        Assert.Equal(0, rules.Ticks);
        f.Headless.StepSeconds(2.1f);
        Assert.Equal(3, rules.Ticks);
    }

    [Fact]
    public void Without_rules_a_swipe_is_dropped_with_one_line()
    {
        var f = new BoardFixture(BoardFixture.Level(4, 4), width: 720, height: 1280);
        // Two swipes but a single log line: the message is given once, not per swipe. Neither
        // swipe may cost one of the 20 moves.
        for (int i = 0; i < 2; i++) f.Headless.Drag(f.CanvasOf(1, 1), f.CanvasOf(2, 1));
        Assert.Equal(1, f.Host.Log.Recent.Count(e => e.Message.Contains("swipe reached the board")));
        Assert.Equal(20, f.Control.m_moveNum);
    }
}
