/*
 * Feeds damaged, unreadable, random and shipped level files through LevelFileValidator.Check and
 * the board loader. A damaged file is Base() with one fault added from the Cases table; it must
 * load with a warning that names the fault, pass BoardAudit, and leave nothing for a second Check
 * to mend. Text that cannot be parsed or does not fit must leave LoadedMap null and log an error
 * instead. The random test mixes faults the table holds singly, and the last test shows that
 * shipped files pass Check untouched.
 */
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

// Level files as a level maker might get them wrong: each loads into a board that plays, with one line naming
// what was mended or left out, or is refused with an error naming what cannot be read.
public class LevelFileMendingTests
{
    // A 6x6 board: (5, 5) closed, (5, 2) pass-through, (0, 5) an entry cell. Colours 1 to 4 only.
    private static MapData Base()
    {
        // Zero is an open cell, so only the three cells set below differ from a plain board.
        var cells = new int[36];
        // Cells are listed top row first while y counts up from the bottom, so CellIndex does the
        // conversion; a plain y * 6 + x would mark a cell in the wrong row.
        cells[MapLayout.CellIndex(6, 6, 5, 5)] = -3;
        cells[MapLayout.CellIndex(6, 6, 5, 2)] = -1;
        cells[MapLayout.CellIndex(6, 6, 0, 5)] = -2;
        return BoardFixture.Level(6, 6, cells, colours: new[] { 1, 2, 3, 4 });
    }

    private static ObjElement E(int kind, int type, int level, string text, int x, int y) => new(kind, type, level, text, x, y);

    /// <summary>
    /// A window is several entries with one key, which travels in the level field. One entry
    /// carries "colour:count:width:height" and stands at the window's top left; the others have an
    /// empty text. "RED:1:1:2" at (5, 3) is thus one wide and two high and also needs an entry at
    /// (5, 2), while a width of 4 from x = 3 would reach x = 6, off a six-wide board.
    /// </summary>
    private static ObjElement Window(int key, string text, int x, int y) => E(1, 0, key, text, x, y);

    /// <summary>
    /// Maps a case name to the fault it adds to a fresh Base() and to a piece of the one warning
    /// expected for it. Entries are named by list and index, and the index tells which entry gives
    /// way: of two on one cell the earlier is named, while in a run the piece that completes it is,
    /// so colour 2 at x = 1, 2 and 3 blames objBoxes[2]. PINK is colour 5, which Base() does not
    /// deal, so only pieces listed in the file can serve a PINK window or a missile of colour 5.
    /// </summary>
    private static readonly Dictionary<string, (Action<MapData> Break, string Line)> Cases = new()
    {
        // Curtain windows whose cells could never open.
        ["window key 0"] = (m => m.objRubber.Add(Window(0, "RED:3:1:1", 1, 1)), "curtain window 0: its key is not 1 to 9"),
        ["window key 12"] = (m => m.objRubber.AddRange(new[] { Window(12, "RED:3:2:1", 1, 1), Window(12, "", 2, 1) }), "curtain window 12: its key is not 1 to 9"),
        ["window key -1"] = (m => m.objRubber.Add(Window(-1, "RED:3:1:1", 1, 1)), "curtain window -1"),
        ["window text of three parts"] = (m => m.objRubber.Add(Window(2, "RED:3:1", 1, 1)), "is not colour:count:width:height"),
        ["window count 0"] = (m => m.objRubber.AddRange(new[] { Window(3, "BLUE:0:2:1", 1, 1), Window(3, "", 2, 1) }), "window count \"0\""),
        ["window count not a number"] = (m => m.objRubber.Add(Window(3, "BLUE:x:1:1", 1, 1)), "window count \"x\""),
        ["window off the board"] = (m => m.objRubber.Add(Window(4, "RED:3:4:1", 3, 1)), "the window reaches off the board"),
        ["window cells without a text"] = (m => m.objRubber.AddRange(new[] { Window(5, "", 1, 1), Window(5, "", 2, 1) }), "no cell carries the text"),
        ["window of a colour the level lacks"] = (m => m.objRubber.Add(Window(6, "PINK:3:1:1", 1, 1)), "asks for 3 pieces of colour 5"),
        // The only pieces of its colour are the file's, and one of them is left out: the rest cannot open it.
        ["window over the only pieces of its colour"] = (m => { m.objRubber.AddRange(new[] { Window(6, "PINK:2:2:1", 1, 4), Window(6, "", 2, 4) }); m.objBoxes.AddRange(new[] { E(0, 5, 0, "", 1, 4), E(0, 5, 0, "", 2, 4) }); }, "asks for 2 pieces of colour 5"),
        ["window counting on a file piece left out"] = (m => { m.objRubber.Add(Window(6, "PINK:3:1:1", 4, 4)); m.objBoxes.AddRange(new[] { E(0, 5, 0, "", 1, 0), E(0, 5, 0, "", 2, 0), E(0, 5, 0, "", 3, 0) }); }, "asks for 3 pieces of colour 5"),
        // Missiles and rulers that would hold their cells all level, or stand in none.
        ["missile without a count"] = (m => m.objObstacles.Add(E(7, 2, 1, "", 2, 2)), "missile count is missing"),
        ["missile count 0"] = (m => m.objObstacles.Add(E(7, 2, 1, "0", 2, 2)), "missile count 0"),
        ["missile direction 7"] = (m => m.objObstacles.Add(E(7, 2, 7, "3", 2, 2)), "missile direction 7"),
        ["missile of a colour the level lacks"] = (m => m.objObstacles.Add(E(7, 5, 1, "3", 2, 2)), "missile of colour 5: the level has too few"),
        ["missile counting on a file piece on a closed cell"] = (m => { m.objObstacles.Add(E(7, 5, 1, "1", 2, 2)); m.objBoxes.Add(E(0, 5, 0, "", 5, 5)); }, "missile of colour 5: the level has too few"),
        ["ruler without a length"] = (m => m.objObstacles.Add(E(3, 2, 1, "", 1, 1)), "ruler has no length"),
        // Entries on cells that hold no piece.
        ["piece on a closed cell"] = (m => m.objBoxes.Add(E(0, 1, 0, "", 5, 5)), "(5, 5) is a cell that holds no piece"),
        ["piece on a pass-through cell"] = (m => m.objBoxes.Add(E(1, 0, 0, "", 5, 2)), "(5, 2) is a cell that holds no piece"),
        ["chick on an entry cell"] = (m => m.objBoxes.Add(E(3, 1, 0, "", 0, 5)), "(0, 5) is a cell that holds no piece"),
        ["stone on a closed cell"] = (m => m.objObstacles.Add(E(2, 0, 1, "", 5, 5)), "covers (5, 5)"),
        ["big obstacle over a pass-through cell"] = (m => m.objBigObstacles.Add(E(0, 0, 0, "", 4, 3)), "covers (5, 2)"),
        ["ruler across a pass-through cell"] = (m => m.objObstacles.Add(E(3, 3, 1, "3", 5, 0)), "covers (5, 2)"),
        ["cage on a closed cell"] = (m => m.objCage.Add(E(0, 0, 1, "", 5, 5)), "objCage[0] at (5, 5)"),
        ["floor on an entry cell"] = (m => m.objFloor.Add(E(0, 0, 1, "", 0, 5)), "objFloor[0] at (0, 5)"),
        ["jam on a closed cell"] = (m => m.objRubber.Add(E(0, 0, 0, "", 5, 5)), "objRubber[0] at (5, 5)"),
        ["window cell on a closed cell"] = (m => m.objRubber.AddRange(new[] { Window(1, "RED:1:1:2", 5, 3), Window(1, "", 5, 2) }), "objRubber[1] at (5, 2)"),
        ["exit on a closed cell"] = (m => m.objTp.Add(E(0, 2, 0, "", 5, 5)), "objTp[0] at (5, 5)"),
        ["spawn rule on an entry cell"] = (m => m.objSetup.Add(E(1, 0, 0, "", 0, 5)), "objSetup[0] at (0, 5)"),
        // Two entries of one layer on one cell: the later stays.
        ["two pieces on one cell"] = (m => m.objBoxes.AddRange(new[] { E(0, 1, 0, "", 2, 2), E(4, 0, 0, "", 2, 2) }), "objBoxes[0] shares (2, 2) with objBoxes[1]"),
        ["one chick twice"] = (m => { m.targets.Add(new Target(18, 2)); m.objBoxes.AddRange(new[] { E(3, 1, 0, "", 2, 2), E(3, 1, 0, "", 2, 2) }); }, "objBoxes[0] shares (2, 2)"),
        ["two cages on one cell"] = (m => m.objCage.AddRange(new[] { E(0, 0, 1, "", 2, 2), E(0, 0, 2, "", 2, 2) }), "objCage[0] shares (2, 2)"),
        ["two floors on one cell"] = (m => m.objFloor.AddRange(new[] { E(0, 0, 1, "", 2, 2), E(0, 0, 2, "", 2, 2) }), "objFloor[0] shares (2, 2)"),
        ["a box under a big obstacle"] = (m => { m.objObstacles.Add(E(0, 1, 1, "", 2, 2)); m.objBigObstacles.Add(E(3, 0, 0, "", 1, 3)); }, "objObstacles[0] shares (2, 2) with objBigObstacles[0]"),
        ["two big obstacles overlapping"] = (m => m.objBigObstacles.AddRange(new[] { E(0, 0, 0, "", 1, 3), E(3, 0, 0, "", 2, 2) }), "objBigObstacles[0] shares (2, 2) with objBigObstacles[1]"),
        // The file's own pieces must not start in a run or square.
        ["three file pieces in a row"] = (m => m.objBoxes.AddRange(new[] { E(0, 2, 0, "", 1, 0), E(0, 2, 0, "", 2, 0), E(0, 2, 0, "", 3, 0) }), "objBoxes[2] of colour 2 at (3, 0) would start the level with a ready match"),
        ["a square of file pieces"] = (m => m.objBoxes.AddRange(new[] { E(0, 3, 0, "", 1, 1), E(0, 3, 0, "", 2, 1), E(0, 3, 0, "", 1, 2), E(0, 3, 0, "", 2, 2) }), "objBoxes[3] of colour 3 at (2, 2)"),
        ["a run through a piece under a stone"] = (m => { m.objObstacles.Add(E(2, 0, 1, "", 2, 3)); m.objBoxes.AddRange(new[] { E(0, 1, 0, "", 2, 3), E(0, 1, 0, "", 1, 3), E(0, 1, 0, "", 3, 3) }); }, "objBoxes[2] of colour 1 at (3, 3)"),
        // Levels the pictures cannot show.
        ["vase level 0"] = (m => m.objBoxes.Add(E(2, 0, 0, "", 2, 2)), "vase level 0 has no picture; taken as 1"),
        ["vase level 7"] = (m => m.objBoxes.Add(E(2, 0, 7, "", 2, 2)), "vase level 7 has no picture; taken as 3"),
        ["cage strength 5"] = (m => m.objCage.Add(E(0, 0, 5, "", 2, 2)), "cage level 5 has no picture; taken as 2"),
        ["no moves"] = (m => m.move = 0, "move 0 leaves nothing to play; taken as 20"),
        ["floor level 9"] = (m => m.objFloor.Add(E(0, 0, 9, "", 2, 2)), "floor level 9 has no picture; taken as 3"),
        // One bad entry costs that entry, and a missing list its default.
        ["an entry off the board"] = (m => m.objBoxes.Add(E(0, 1, 0, "", 6, 1)), "objBoxes[0] at (6, 1) is off the 6x6 board"),
        ["lines name entries by their place in the file"] = (m => m.objBoxes.AddRange(new[] { E(0, 1, 0, "", 9, 9), E(0, 1, 0, "", 5, 5) }), "objBoxes[1] at (5, 5) is a cell that holds no piece"),
        ["a null entry"] = (m => m.objTp.Add(null!), "objTp[0] is empty"),
        ["no ground list"] = (m => m.groundData = null, "groundData is missing"),
        ["no cell list"] = (m => m.boradData = null, "boradData is missing; every cell is open"),
        ["five goals"] = (m => { for (int i = 0; i < 4; i++) m.targets.Add(new Target(2 + i, 5)); }, "5 goals, the screen shows 4"),
        ["difficulty 7"] = (m => m.difficulty = 7, "difficulty 7 is not 0, 1 or 2"),
    };

    /// <summary>
    /// Only the names go to xunit and the test looks the rest up in Cases, so a new entry there
    /// runs with no further wiring.
    /// </summary>
    public static TheoryData<string> Malformed => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_file_loads_into_a_board_that_plays_with_one_line_naming_the_fix(string name)
    {
        var (breakIt, line) = Cases[name];
        // Each case needs its own map, because the break changes the lists in place.
        var map = Base();
        breakIt(map);
        // One check mends it all: what it gives has nothing left to mend.
        var again = new List<string>();
        // The boards below load this same map, so Check must leave its argument alone: were it
        // mended in place here, the loads would have no fault left to warn about. The inner call's
        // list is thrown away; only what the second pass still finds counts.
        LevelFileValidator.Check(LevelFileValidator.Check(map, new List<string>()), again);
        Assert.True(again.Count == 0, $"{name}: still to mend after one check: {string.Join("; ", again)}");
        // The seed changes the pieces dealt around the file's own, so a mend has to hold for more
        // than one deal.
        for (int seed = 1; seed <= 3; seed++)
        {
            var f = new BoardFixture(map, seed: seed);
            var gc = f.Control;
            // The prefix keeps warnings that are not about this level's file out of the count.
            var warnings = f.Host.Log.Recent.Where(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Level 7:")).Select(e => e.Message).ToList();
            // Exactly one line may name the fault, but other lines may stand beside it. The case
            // with pieces at (9, 9) and (5, 5) gives two: one for objBoxes[0] off the board and
            // the expected one for objBoxes[1], whose index must not shift when the first is
            // dropped.
            Assert.True(warnings.Count(m => m.Contains(line)) == 1, $"{name}: expected one line with \"{line}\", got:\n{string.Join("\n", warnings)}");
            Assert.False(f.Host.Log.Contains("", LogLevel.Error), name);
            Assert.NotNull(gc.LoadedMap);
            Assert.Null(BoardAudit.Fault(gc));
            // What the board was built from has nothing left to mend.
            again.Clear();
            // With nothing to mend, Check hands back the very object it was given, not an equal
            // copy.
            Assert.Same(gc.LoadedMap, LevelFileValidator.Check(gc.LoadedMap, again));
            Assert.Empty(again);
            f.Headless.StepSeconds(1.2f);
        }
    }

    [Fact]
    public void The_later_of_two_entries_stays_and_a_chick_listed_twice_counts_once()
    {
        var map = Base();
        map.targets.Add(new Target(18, 2));
        // Order matters in these lists: at (3, 3) the plain piece comes first and kind 4 second,
        // so the pig is the one expected to stay.
        map.objBoxes.AddRange(new[] { E(3, 1, 0, "", 2, 2), E(3, 1, 0, "", 2, 2), E(0, 1, 0, "", 3, 3), E(4, 0, 0, "", 3, 3) });
        // The weaker cage is listed last, so a level of 1 shows that the later entry wins, not the
        // stronger.
        map.objCage.AddRange(new[] { E(0, 0, 2, "", 1, 1), E(0, 0, 1, "", 1, 1) });
        var gc = new BoardFixture(map).Control;
        // The goal asks for two but only one chick is left on the board. An entry that was dropped
        // yet still counted would show up in either number.
        Assert.Equal((1, 1), (gc.m_creatureMax, gc.m_creatureOnBoard));
        Assert.Equal((int)ElementKind.pig, gc.Element_Arr[3][3]!.m_kind);
        Assert.Equal(1, gc.CageAt(1, 1)!.m_level);
    }

    [Fact]
    public void A_window_left_out_frees_its_cells_and_a_good_one_beside_it_still_opens_in_order()
    {
        var map = Base();
        // Key 12 is outside 1 to 9, so that window goes. "YLW:2:2:1" asks for 2 pieces and is 2
        // wide and 1 high, so it covers (2, 4) and (3, 4).
        map.objRubber.AddRange(new[] { Window(12, "RED:3:1:1", 1, 1), Window(2, "YLW:2:2:1", 2, 4), Window(2, "", 3, 4) });
        var gc = new BoardFixture(map).Control;
        // Zero means no window over the cell; a key left behind here would keep it covered with no
        // window to open it.
        Assert.Equal(0, gc.Window_Arr[1][1]);
        Assert.Equal((2, 2), (gc.Window_Arr[2][4], gc.Window_Arr[3][4]));
        // The dropped key must be gone from the list as well as from the cells, since the windows
        // open in the order of these keys.
        Assert.Equal(new[] { 2 }, gc.m_windowList.Keys);
        // This 2 is the count from the text, not the key or the width, which happen to be 2 as
        // well.
        Assert.Equal(2, gc.m_windowList[2].m_curNum);
    }

    /// <summary>
    /// Three of the texts are a good file with one spot replaced. The searched strings must match
    /// what MapDataFile.Write puts out, spacing included; if they stop matching, Replace changes
    /// nothing, the file loads and the test fails. The last one puts an extra 0 before the 36
    /// cells, hence 37 values.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "not a level", "cannot be read" },
        { MapDataFile.Write(Base()).Replace("\"width\":6", "\"width\":10"), "a 10x6 board does not fit" },
        { MapDataFile.Write(Base()).Replace("\"move\":20", "\"move\":\"many\""), "cannot be read" },
        { MapDataFile.Write(Base()).Replace("\"boradData\":[", "\"boradData\":[0,"), "boradData has 37 values" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_is_refused_with_an_error_naming_what_is_wrong(string text, string reason)
    {
        // Passing text instead of a map sends it through parsing as well, where most of these
        // faults come to light.
        var f = new BoardFixture(text);
        Assert.Null(f.Control.LoadedMap);
        Assert.True(f.Host.Log.Contains(reason, LogLevel.Error), string.Join("\n", f.Host.Log.Recent));
    }

    [Fact]
    public void Random_files_crowded_onto_a_few_cells_always_load_into_a_board_that_plays()
    {
        // Few cells and many entries, so entries meet on cells, on closed cells and in runs; every list the loader
        // reads gets some. Each board is checked whole, and what it was built from has nothing left to mend.
        var rng = new Random(19);
        // Good and bad texts for counts and windows together: "0" and "x" are no usable count,
        // "YLW:2:9:1" is wider than the widest board made here, and "RED:2:1" lacks a part. The
        // fixed seed above gives the same 120 files on each run, so a failing round can be
        // repeated.
        string[] texts = { "", "1", "3", "0", "x", "RED:2:1:1", "BLUE:3:2:2", "PINK:1:1:1", "GREEN:0:1:1", "YLW:2:9:1", "RED:2:1" };
        for (int round = 0; round < 120; round++)
        {
            // The upper bound is exclusive, so sides run from 3 to 6.
            int w = rng.Next(3, 7), h = rng.Next(3, 7);
            var cells = new int[w * h];
            // About one cell in six becomes pass-through, entry or closed (-1 to -3); the rest
            // stay open.
            for (int i = 0; i < cells.Length; i++) cells[i] = rng.Next(6) == 0 ? -rng.Next(1, 4) : 0;
            // Keeps the first two to five colours, while the pieces and windows below may still
            // name one the level lacks.
            var map = BoardFixture.Level(w, h, cells, colours: new[] { 1, 2, 3, 4, 5 }[..rng.Next(2, 6)]);
            if (rng.Next(3) == 0) map.targets.Add(new Target(18, rng.Next(1, 4)));
            // Position is drawn last, after the arguments have made their own draws. Adding,
            // removing or reordering a draw anywhere in the round changes each file after it, so a
            // round number only identifies a file while this code stays as it is.
            ObjElement At(int kind, int type, int level, string text) => new(kind, type, level, text, rng.Next(w), rng.Next(h));
            string Text() => texts[rng.Next(texts.Length)];
            // The count is drawn once, from 0 to 11. Two in three are plain pieces of colour 1 to
            // 5, enough to form runs on so few cells; the rest take a wide spread of kinds, types
            // and levels, -1 among them.
            for (int i = rng.Next(12); i > 0; i--)
                map.objBoxes.Add(rng.Next(3) > 0 ? At(0, rng.Next(1, 6), 0, "") : At(rng.Next(0, 12), rng.Next(0, 8), rng.Next(-1, 5), Text()));
            // The draw picks a place in this list, not a kind, because 11 is left out.
            for (int i = rng.Next(5); i > 0; i--)
                map.objObstacles.Add(At(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12 }[rng.Next(12)], rng.Next(0, 6), rng.Next(0, 5), Text()));
            for (int i = rng.Next(3); i > 0; i--) map.objBigObstacles.Add(At(rng.Next(0, 9), rng.Next(1, 6), 0, ""));
            for (int i = rng.Next(4); i > 0; i--) map.objCage.Add(At(0, 0, rng.Next(1, 3), ""));
            for (int i = rng.Next(4); i > 0; i--) map.objFloor.Add(At(rng.Next(2), 0, rng.Next(0, 5), ""));
            // Keys run from -1 to 10, so some fall outside 1 to 9 on both sides, and windows often
            // lack their text or some of their cells.
            for (int i = rng.Next(8); i > 0; i--) map.objRubber.Add(At(rng.Next(3), 0, rng.Next(-1, 11), Text()));
            for (int i = rng.Next(3); i > 0; i--) map.objTp.Add(At(0, 2, 0, ""));
            for (int i = rng.Next(3); i > 0; i--) map.objSetup.Add(At(rng.Next(1, 15), 0, 0, Text()));
            var f = new BoardFixture(map, seed: round);
            var gc = f.Control;
            Assert.NotNull(gc.LoadedMap);
            // The message carries the file as text, so a failing board can be loaded again on its
            // own.
            Assert.True(BoardAudit.Fault(gc) is null, $"round {round}: {BoardAudit.Fault(gc)}\n{MapDataFile.Write(map)}");
            var again = new List<string>();
            LevelFileValidator.Check(gc.LoadedMap, again);
            Assert.True(again.Count == 0, $"round {round}: still to mend: {string.Join("; ", again)}");
        }
    }

    [Fact]
    public void Every_shipped_level_is_built_as_written()
    {
        // The fixture is here for its host: it supplies the resources and the configuration that
        // the loop reads.
        var f = new BoardFixture(level: 1);
        int max = GameConfig.Instance.MaxLevel;
        for (int level = 1; level <= max; level++)
        {
            // Reads the file's text and runs Check by hand, so that the problems come back in a
            // list that can be tested for each level.
            var text = f.Host.Resources.LoadText(MapDataManager.PathOf(level));
            var map = MapDataFile.Read(text!, out var error);
            Assert.True(map != null, $"level {level}: {error}");
            var problems = new List<string>();
            var checkedMap = LevelFileValidator.Check(map, problems);
            Assert.True(problems.Count == 0, $"level {level}: {string.Join("; ", problems)}");
            // The same object back means the level is built from the file as it was read, with
            // nothing replaced.
            Assert.Same(map, checkedMap);
        }
    }
}
