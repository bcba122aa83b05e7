/*
 * Starts boards from level text and from records built in code, then checks what survives on the
 * grid and what the log says about the rest. Most tests edit the Minimal JSON by text replacement,
 * hand it to a BoardFixture, and read GameControl's arrays and the host's log afterwards. The
 * expected outcome has two grades: a level whose size or syntax is unusable is refused with errors
 * and an empty board, while a bad entry inside a usable level costs a warning and that entry. Two
 * seeded fuzz tests then push damaged text and odd records through the same loading path.
 */
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

public class BoardLevelFileTests
{
    /// <summary>
    /// The tests change this text with string.Replace, which returns the input untouched when the
    /// pattern is not found. Reformatting a key or a list here would therefore let a test run on
    /// the unedited level. The boradData spelling is the key as the tests use it.
    /// </summary>
    private const string Minimal =
        "{\"mode\":0,\"width\":3,\"height\":3,\"move\":10,\"difficulty\":0,\"targets\":[{\"type\":1,\"num\":5}],\"creators\":[{\"k\":1,\"v\":1},{\"k\":2,\"v\":1},{\"k\":3,\"v\":1}],\"boradData\":[0,0,0,0,0,0,0,0,0],\"groundData\":[10,7,17,0,67,11,1,47,77,1,11,57,30,27,37,40],\"objBoxes\":[],\"objObstacles\":[],\"objBigObstacles\":[],\"objCage\":[],\"objPaoPao\":[],\"objFloor\":[],\"objGrass\":[],\"objRubber\":[],\"objIce\":[],\"objTp\":[],\"objSetup\":[]}";

    private static int Pieces(GameControl gc)
    {
        // Counts over the full 9 by 11 grid instead of the level's own size, so a piece placed
        // outside a 3x3 board would also show up in the total.
        int n = 0;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 11; y++)
                if (gc.Element_Arr[x][y] != null) n++;
        return n;
    }

    [Fact]
    public void The_minimal_file_loads_and_so_does_one_with_a_byte_order_mark()
    {
        var plain = new BoardFixture(Minimal);
        Assert.Equal(9, Pieces(plain.Control));
        // The same text with U+FEFF in front must give the same nine pieces, one for each open
        // cell of the 3x3 board, both through the level start and through MapDataFile.Parse.
        var marked = new BoardFixture("\uFEFF" + Minimal);
        Assert.Equal(9, Pieces(marked.Control));
        Assert.False(marked.Host.Log.Contains("", LogLevel.Error));
        Assert.NotNull(MapDataFile.Parse("\uFEFF" + Minimal, out _));
    }

    /// <summary>
    /// The first three rows break a limit the error has to quote: 10 columns where the grids hold
    /// 9, 12 rows where they hold 11, and 3 cell values where 3x3 needs 9. The other two fail as
    /// text, one through a fraction where a whole number belongs.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { Minimal.Replace("\"width\":3", "\"width\":10"), "a 10x3 board does not fit" },
        { Minimal.Replace("\"height\":3", "\"height\":12"), "a 3x12 board does not fit" },
        { Minimal.Replace("\"boradData\":[0,0,0,0,0,0,0,0,0]", "\"boradData\":[0,0,0]"), "boradData has 3 values" },
        { Minimal.Replace("\"move\":10", "\"move\":1.5"), "" },
        { "not a level", "" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_the_grids_cannot_hold_is_refused_with_a_clear_error_and_an_empty_board(string text, string reason)
    {
        var f = new BoardFixture(text);
        Assert.Equal(0, Pieces(f.Control));
        Assert.True(f.Host.Log.Contains("cannot be read", LogLevel.Error));
        Assert.True(f.Host.Log.Contains(reason, LogLevel.Error));
        Assert.True(f.Host.Log.Contains("the level stays empty", LogLevel.Error));
        // Nothing is asserted after this; the frames are run because an exception while the empty
        // board updates would fail the test.
        f.Headless.StepSeconds(1.5f);
    }

    public static TheoryData<string, string, int> Mended => new()
    {
        // An entry of an unknown kind or value is left out; the cell gets a generated piece.
        { "objBoxes", "{\"kind\":14,\"type\":1,\"level\":0,\"specified\":\"\",\"x\":1,\"y\":1}", 0 },
        { "objBoxes", "{\"kind\":0,\"type\":6,\"level\":5,\"specified\":\"\",\"x\":1,\"y\":1}", 0 },
        { "objBoxes", "{\"kind\":0,\"type\":9,\"level\":0,\"specified\":\"\",\"x\":1,\"y\":1}", 0 },
        { "objBoxes", "{\"kind\":9,\"type\":0,\"level\":0,\"specified\":\"6\",\"x\":1,\"y\":1}", 0 },
        { "objBoxes", "{\"kind\":9,\"type\":0,\"level\":0,\"specified\":\"1056\",\"x\":1,\"y\":1}", 0 },
        { "objSetup", "{\"kind\":3,\"type\":0,\"level\":0,\"specified\":\"abc\",\"x\":1,\"y\":2}", 0 },
        { "objCage", "{\"kind\":0,\"type\":0,\"level\":0,\"specified\":\"\",\"x\":1,\"y\":1}", 0 },
        // An entry off the board costs that entry, not the level.
        { "objBoxes", "{\"kind\":0,\"type\":1,\"level\":0,\"specified\":\"\",\"x\":5,\"y\":1}", 0 },
    };

    [Theory]
    [MemberData(nameof(Mended))]
    public void Bad_entries_are_left_out_with_one_line_each(string list, string entry, int _)
    {
        // The bad entry goes in twice, so the two warnings expected below show that each entry
        // gets its own line rather than one line per list.
        var text = Minimal.Replace($"\"{list}\":[]", $"\"{list}\":[{entry},{entry}]");
        var f = new BoardFixture(text);
        // Still nine pieces: leaving an entry out must not leave a hole, and cell (1,1) ends up
        // with a plain piece of kind 0.
        Assert.Equal(9, Pieces(f.Control));
        Assert.Equal(2, f.Host.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("left out")));
        Assert.Equal(0, f.Piece(1, 1)!.m_kind);
    }

    [Fact]
    public void Unknown_cell_values_close_the_cell_and_unknown_goals_and_creators_are_dropped()
    {
        // Cell values run from the top row down, so index 4 is (1,1) and index 8 is (2,0). Both 7
        // and -9 have to end up as -3, which leaves 9 - 2 = 7 pieces.
        var text = Minimal.Replace("[0,0,0,0,0,0,0,0,0]", "[0,0,0,0,7,0,0,0,-9]")
            .Replace("\"targets\":[{\"type\":1,\"num\":5}]", "\"targets\":[{\"type\":39,\"num\":5},{\"type\":2,\"num\":4}]")
            .Replace("{\"k\":3,\"v\":1}", "{\"k\":3,\"v\":1},{\"k\":0,\"v\":4}");
        var f = new BoardFixture(text);
        var gc = f.Control;
        Assert.Equal(-3, gc.Cell_Arr[1][1]);
        Assert.Equal(-3, gc.Cell_Arr[2][0]);
        Assert.Equal(7, Pieces(gc));
        // The goal of type 39 is dropped and the valid one behind it moves up into slot 0.
        Assert.Equal(1, gc.m_targetNum);
        Assert.Equal(2, gc.m_collectTargets[0].type);
        // Three valid creators of equal weight account for the nine entries, so the creator with k
        // 0 has added nothing.
        Assert.Equal(9, gc.m_showList2.Count);
        // Four lines: two for the cells, one for the goal and one for the creator.
        Assert.Equal(4, f.Host.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Level 7:")));
    }

    /// <summary>
    /// The rule is more than a digit check: 105 passes while 10 fails, and a leading zero as in 04
    /// is accepted. A 6, a minus sign, a letter or five digits fail.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0", true)]
    [InlineData("4", true)]
    [InlineData("12", true)]
    [InlineData("345", true)]
    [InlineData("6", false)]
    [InlineData("10", false)]
    [InlineData("105", true)]
    [InlineData("-3", false)]
    [InlineData("04", true)]
    [InlineData("16", false)]
    [InlineData("10000", false)]
    [InlineData("x", false)]
    public void Bag_release_codes(string code, bool valid) => Assert.Equal(valid, LevelFileValidator.IsBagRelease(code));

    [Fact]
    public void A_fuzzed_level_file_never_crashes_nor_hangs_the_level_start()
    {
        // The fixed seed makes a failing round repeatable, and the round number also seeds the
        // board.
        var rng = new Random(5);
        var baseText = MapDataFile.Write(BuildRich());
        for (int round = 0; round < 150; round++)
        {
            var chars = baseText.ToCharArray().ToList();
            int edits = rng.Next(1, 6);
            for (int e = 0; e < edits; e++)
            {
                // Always an existing index, since at most five edits cannot empty the text. An
                // insert therefore lands before a character and never after the last one.
                int at = rng.Next(chars.Count);
                switch (rng.Next(3))
                {
                    case 0: chars[at] = "0123456789-,[]{}\":9"[rng.Next(19)]; break;
                    // Inserted characters aim at the numbers: a 1 put before a width of 6 makes it
                    // 16, and a minus sign makes it negative.
                    case 1: chars.Insert(at, "-19"[rng.Next(3)]); break;
                    default: chars.RemoveAt(at); break;
                }
            }
            var f = new BoardFixture(new string(chars.ToArray()), seed: round);
            f.Headless.StepSeconds(1.1f);
            // Damaged text may still load or may be refused; what this rules out is a level that
            // fails without an error in the log.
            Assert.True(f.Control.LoadedMap != null || f.Host.Log.Contains("", LogLevel.Error));
        }
    }

    [Fact]
    public void Fuzzed_records_built_in_code_never_crash_the_loader()
    {
        var rng = new Random(11);
        var f = new BoardFixture(Minimal);
        var gc = f.Control;
        for (int round = 0; round < 400; round++)
        {
            // Next excludes its upper bound, so widths run from -1 to 11 and heights from -1 to
            // 12, past the 9 by 11 grid at both ends.
            int w = rng.Next(-1, 12), h = rng.Next(-1, 13);
            // About one round in four gets a cell count unrelated to the size; the others match
            // it, with a negative product clamped to 0.
            int cells = rng.Next(4) == 0 ? rng.Next(0, 40) : Math.Max(0, w * h);
            // A well-formed groundData has (width + 1) * (height + 1) values, 16 for the 3x3 level
            // above; here it is null, one short, exact or one over.
            var map = new MapData
            {
                width = w, height = h, move = rng.Next(-5, 40),
                boradData = rng.Next(10) == 0 ? null : Enumerable.Range(0, cells).Select(_ => rng.Next(-5, 3)).ToArray(),
                groundData = rng.Next(3) == 0 ? null : new int[Math.Max(0, (w + 1) * (h + 1) + rng.Next(-1, 2))],
            };
            for (int i = rng.Next(6); i > 0; i--) map.targets.Add(rng.Next(8) == 0 ? null! : new Target(rng.Next(-2, 50), rng.Next(-3, 30)));
            for (int i = rng.Next(6); i > 0; i--) map.creators.Add(rng.Next(8) == 0 ? null! : new Creator(rng.Next(-2, 18), rng.Next(-2, 5)));
            foreach (var list in new[] { map.objBoxes, map.objObstacles, map.objBigObstacles, map.objCage, map.objFloor, map.objRubber, map.objTp, map.objSetup })
                for (int i = rng.Next(5); i > 0; i--)
                    list.Add(rng.Next(10) == 0 ? null! : new ObjElement(rng.Next(-2, 15), rng.Next(-2, 10), rng.Next(-2, 7),
                        new[] { "", "0", "3", "12", "19", "x", "-4", "99999999999" }[rng.Next(8)], rng.Next(-2, 11), rng.Next(-2, 13)));
            // This has to follow the loop above, which calls Add on the list.
            if (rng.Next(10) == 0) map.objSetup = null!;
            // One control serves all 400 rounds, so the last round's piece nodes are destroyed and
            // the grids reset before the next map is loaded onto it.
            for (int i = 0; i < gc.m_elementRoot!.ChildCount; i++) gc.m_elementRoot.GetChild(i)!.Destroy();
            gc.InitArrays();
            gc.LoadLevel(map);
            f.Headless.Step();
        }
    }

    private static MapData BuildRich()
    {
        var map = BoardFixture.Level(6, 7);
        // The index is x + 6 * (6 - y), so 0 is the top left cell (0,6), 9 is (3,5) and 41 is the
        // bottom right cell (5,0).
        map.boradData![0] = -2;
        map.boradData[9] = -1;
        map.boradData[41] = -3;
        map.objBoxes.Add(new ObjElement(0, 6, 2, "", 2, 2));
        map.objBoxes.Add(new ObjElement(0, 7, 1, "", 3, 3));
        map.objBoxes.Add(new ObjElement(2, 0, 2, "", 4, 4));
        map.objBoxes.Add(new ObjElement(9, 0, 0, "12", 1, 1));
        map.objSetup.Add(new ObjElement(4, 0, 0, "1236", 1, 5));
        map.objCage.Add(new ObjElement(0, 0, 1, "", 2, 3));
        map.objFloor.Add(new ObjElement(1, 0, 0, "", 3, 1));
        map.objTp.Add(new ObjElement(0, 2, 0, "", 5, 0));
        return map;
    }
}
