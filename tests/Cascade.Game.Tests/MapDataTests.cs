/*
 * Checks the life of a level record: MapDataFile turns text into a MapData and back, and
 * MapDataManager loads, mends and caches it. The tests of the text form call MapDataFile directly,
 * while those of the manager first install a game through NewGame and mostly swap ReadText for a
 * lambda, so no level file is needed. A record that cannot be used gives null and an error line;
 * one that can be mended gives a warning and is then shared by later callers.
 */
using System.Text;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

public class MapDataTests
{
    /// <summary>
    /// Call this before touching MapDataManager.Instance: the instance belongs to the current host,
    /// and the game installed here becomes the current one, with an empty cache of its own.
    /// </summary>
    private static HeadlessHost NewGame()
    {
        var h = new HeadlessHost();
        GameServices.Install(h.Host);
        return h;
    }

    /// <summary>
    /// Gives the text of a valid level with zeroed arrays. The ground is stored by corners, so it
    /// needs one more column and row than the board: a 9x9 level has 81 board values and 100 ground
    /// values.
    /// </summary>
    private static string SmallLevel(int width, int height, int difficulty = 0)
    {
        var map = new MapData
        {
            width = width,
            height = height,
            difficulty = difficulty,
            boradData = new int[width * height],
            groundData = new int[(width + 1) * (height + 1)],
        };
        return MapDataFile.Write(map);
    }

    [Fact]
    public void Every_shipped_level_loads_and_MaxLevel_matches_the_files()
    {
        var h = NewGame();
        int max = GameConfig.Instance.MaxLevel;
        Assert.True(max >= 5);
        // MaxLevel is compared with a count taken from the files, so adding or removing a shipped
        // level without updating MaxLevel fails here. The loop then relies on levels being
        // numbered from 1 without a gap.
        Assert.Equal(max, GameConfig.CountShippedLevels(h.Host));
        for (int level = 1; level <= max; level++)
        {
            var bytes = h.Host.Resources.LoadBytes(MapDataManager.PathOf(level))!;
            var map = MapDataManager.Instance.GetMapData(level);
            Assert.NotNull(map);
            Assert.InRange(map.targets.Count, 1, MapLayout.MaxTargets);
            Assert.NotEmpty(map.creators);
            // Shipped files are in the editor's write form, so they come back byte for byte.
            Assert.Equal(bytes, MapDataFile.WriteBytes(map));
        }
        Assert.False(h.Host.Log.Contains("", LogLevel.Error));
    }

    [Fact]
    public void The_write_form_is_compact_with_every_key_in_order()
    {
        var map = new MapData
        {
            width = 2,
            height = 1,
            move = 15,
            targets = { new Target(3, 10) },
            creators = { new Creator(1, 2) },
            boradData = new[] { 0, -3 },
            groundData = new[] { 10, 17, 0, 30, 37, 40 },
            objRubber = { new ObjElement(1, 0, 2, "2:3:红", 1, 0) },
        };
        // The ObjElement arguments map to kind, type, level, specified, x and y in that order. The
        // text is compared as a whole, so a reordered key, added whitespace, a left-out empty list
        // or an escaped non-ASCII character breaks it.
        var expected =
            "{\"mode\":0,\"width\":2,\"height\":1,\"move\":15,\"difficulty\":0,\"targets\":[{\"type\":3,\"num\":10}]," +
            "\"creators\":[{\"k\":1,\"v\":2}],\"boradData\":[0,-3],\"groundData\":[10,17,0,30,37,40],\"objBoxes\":[]," +
            "\"objObstacles\":[],\"objBigObstacles\":[],\"objCage\":[],\"objPaoPao\":[],\"objFloor\":[],\"objGrass\":[]," +
            "\"objRubber\":[{\"kind\":1,\"type\":0,\"level\":2,\"specified\":\"2:3:红\",\"x\":1,\"y\":0}],\"objIce\":[]," +
            "\"objTp\":[],\"objSetup\":[]}";
        var bytes = MapDataFile.WriteBytes(map);
        Assert.Equal(expected, Encoding.UTF8.GetString(bytes));
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF, "no byte-order mark");
    }

    [Fact]
    public void A_full_record_round_trips_byte_for_byte()
    {
        var map = new MapData { width = 7, height = 8, move = 31, difficulty = 2, mode = 0 };
        // A 7x8 board has 7 * 8 = 56 cells and 8 * 9 = 72 ground corners.
        map.boradData = new int[56];
        map.groundData = new int[72];
        for (int i = 0; i < 7; i++) map.boradData[MapLayout.CellIndex(7, 8, i, 7)] = -1; // top row pass-through
        // Cells are stored top row first while y counts from the bottom, so (3, 0) lies in the
        // last row, at index 7 * 7 + 3 = 52; the parsed record is checked there below.
        map.boradData[MapLayout.CellIndex(7, 8, 3, 0)] = -3;
        map.targets.AddRange(new[] { new Target(1, 20), new Target(18, 3), new Target(14, 30), new Target(43, 2) });
        map.creators.AddRange(new[] { new Creator(1, 3), new Creator(2, 1), new Creator(5, 2) });
        var lists = new[] { map.objBoxes, map.objObstacles, map.objBigObstacles, map.objCage, map.objPaoPao, map.objFloor,
            map.objGrass, map.objRubber, map.objIce, map.objTp, map.objSetup };
        // Each list gets one element with different values, so two lists swapped in reading or
        // writing would show. Odd indexes get a text: objFloor is index 5 and holds "35". With x =
        // i % 7 and y = 7 - i % 8, the positions stay on the 7x8 board.
        for (int i = 0; i < lists.Length; i++)
            lists[i].Add(new ObjElement(i % 3, i, i + 1, i % 2 == 0 ? "" : (i * 7).ToString(), i % 7, 7 - i % 8));

        var first = MapDataFile.Write(map);
        var parsed = MapDataFile.Parse(first, out var error);
        Assert.Null(error);
        Assert.NotNull(parsed);
        Assert.Equal(first, MapDataFile.Write(parsed));
        // The first 7 cells are the top row (y = 7); the ground has one corner line more than rows.
        Assert.Equal(new[] { -1, -1, -1, -1, -1, -1, -1 }, parsed.boradData![..7]);
        Assert.Equal(-3, parsed.boradData[49 + 3]);
        Assert.Equal(72, parsed.groundData!.Length);
        Assert.Equal("35", parsed.objFloor[0].specified);
    }

    [Fact]
    public void Reading_accepts_other_key_orders_missing_lists_and_unknown_keys()
    {
        // The text has no move, targets or most object lists, and objBoxes is an explicit null.
        // The parsed record must still have move 20 and empty lists, and the cage without a
        // specified text must get an empty one rather than null.
        var json = "{\"groundData\":[10,0,30,40],\"boradData\":[0],\"height\":1,\"width\":1,\"objBoxes\":null," +
                   "\"objCage\":[{\"x\":0,\"y\":0,\"level\":2}],\"editorNote\":\"kept aside\"}";
        var map = MapDataFile.Parse(json, out var error);
        Assert.Null(error);
        Assert.NotNull(map);
        Assert.Equal(20, map.move);
        Assert.Empty(map.objBoxes);
        Assert.Empty(map.targets);
        Assert.Equal("", map.objCage[0].specified);
        Assert.StartsWith("{\"mode\":0,\"width\":1,\"height\":1,\"move\":20,", MapDataFile.Write(map));
    }

    /// <summary>
    /// Covers the failures that cost the whole record. A boradData of the wrong length belongs
    /// here, whereas a missing one is only mended, as the next theory shows. The size check answers
    /// even when the arrays are missing: 10 columns or 12 rows are too many.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{ not json", "cannot be read")]
    [InlineData("[1,2,3]", "cannot be read")]
    [InlineData("null", "null")]
    [InlineData("{\"width\":1,\"height\":1,\"move\":2.5,\"boradData\":[0],\"groundData\":[10,0,30,40]}", "cannot be read")]
    [InlineData("{\"width\":\"1\",\"height\":1,\"boradData\":[0],\"groundData\":[10,0,30,40]}", "cannot be read")]
    [InlineData("{\"width\":2,\"height\":1,\"boradData\":[0],\"groundData\":[10,17,0,30,37,40]}", "boradData has 1 values")]
    [InlineData("{\"width\":10,\"height\":1}", "a 10x1 board does not fit")]
    [InlineData("{\"width\":1,\"height\":12}", "a 1x12 board does not fit")]
    public void A_missing_or_broken_level_file_gives_an_error_line_and_null(string? text, string reason)
    {
        var h = NewGame();
        var manager = MapDataManager.Instance;
        // The replacement ignores the path and returns the case's text; null plays the part of a
        // file that does not exist.
        manager.ReadText = _ => text;
        Assert.Null(manager.GetMapData(3));
        Assert.True(h.Host.Log.Contains("maps/map3", LogLevel.Error));
        Assert.True(h.Host.Log.Contains(reason, LogLevel.Error), string.Join("\n", h.Host.Log.Recent));
        // A failed load must not count as cached, so CachedLevel stays 0.
        Assert.Equal(0, manager.CachedLevel);
    }

    // One bad entry costs that entry, a missing list gets its default: the record every caller sees is mended once.
    [Theory]
    [InlineData("{\"width\":1,\"height\":1,\"boradData\":[0],\"groundData\":[10,0,30]}", "groundData has 3 values")]
    [InlineData("{\"width\":1,\"height\":1,\"boradData\":[0]}", "groundData is missing")]
    [InlineData("{\"width\":1,\"height\":1,\"groundData\":[10,0,30,40]}", "boradData is missing")]
    [InlineData("{\"width\":1,\"height\":1,\"boradData\":[0],\"groundData\":[10,0,30,40],\"objBoxes\":[{\"x\":1,\"y\":0}]}", "objBoxes[0] at (1, 0) is off the 1x1 board")]
    [InlineData("{\"width\":1,\"height\":1,\"boradData\":[0],\"groundData\":[10,0,30,40],\"objTp\":[null]}", "objTp[0] is empty")]
    [InlineData("{\"width\":1,\"height\":1,\"boradData\":[0],\"groundData\":[10,0,30,40],\"targets\":[{\"type\":1},{\"type\":2},{\"type\":3},{\"type\":4},{\"type\":5}]}", "5 goals")]
    public void A_file_with_a_bad_entry_or_a_missing_list_is_mended_once_for_every_caller(string text, string reason)
    {
        var h = NewGame();
        var manager = MapDataManager.Instance;
        manager.ReadText = _ => text;
        var map = manager.GetMapData(3);
        Assert.NotNull(map);
        // The second call must return the same object, and the log must then hold a single
        // matching warning. Mending again on each call would log it twice.
        Assert.Same(map, manager.GetMapData(3));
        Assert.Single(h.Host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Level 3:") && e.Message.Contains(reason));
        Assert.False(h.Host.Log.Contains("", LogLevel.Error));
        Assert.NotNull(map.groundData);
        Assert.True(map.targets.Count <= MapLayout.MaxTargets);
        // In the objBoxes case the entry at (1, 0) is dropped because a 1x1 board has only (0, 0);
        // in the objTp case the null entry is dropped.
        Assert.Empty(map.objBoxes);
        Assert.Empty(map.objTp);
    }

    /// <summary>
    /// Above level 100 these cases give a number ending in 5 difficulty 1 and one ending in 9
    /// difficulty 2, whatever the file says: 115 turns a 2 into 1. Levels 101 and 110 keep the
    /// file's value, as do 95, 99 and 100, which are not above the limit.
    /// </summary>
    [Theory]
    [InlineData(105, 0, 1)]
    [InlineData(115, 2, 1)]
    [InlineData(109, 0, 2)]
    [InlineData(139, 1, 2)]
    [InlineData(95, 0, 0)]
    [InlineData(99, 1, 1)]
    [InlineData(100, 2, 2)]
    [InlineData(101, 2, 2)]
    [InlineData(110, 1, 1)]
    public void Above_level_100_the_number_sets_the_difficulty(int level, int inFile, int expected)
    {
        NewGame();
        var manager = MapDataManager.Instance;
        manager.ReadText = _ => SmallLevel(9, 9, inFile);
        Assert.Equal(expected, manager.GetMapData(level)!.difficulty);
        // The change sits on the cached record, so later callers see it too.
        Assert.Equal(expected, manager.GetMapData(level)!.difficulty);
    }

    [Fact]
    public void One_level_is_cached_at_a_time()
    {
        NewGame();
        var manager = MapDataManager.Instance;
        var reads = new List<string>();
        // Recording the paths shows which calls really read. Four calls give three reads: the
        // second request for level 4 is served from the cache, but level 5 then replaces it, so
        // going back to level 4 reads again.
        manager.ReadText = path => { reads.Add(path); return SmallLevel(8, 9); };

        var a = manager.GetMapData(4);
        Assert.Same(a, manager.GetMapData(4));
        var b = manager.GetMapData(5);
        Assert.NotSame(a, b);
        var again = manager.GetMapData(4);
        Assert.NotSame(a, again);
        Assert.Equal(new[] { "maps/map4", "maps/map5", "maps/map4" }, reads);
    }

    [Fact]
    public void Two_games_keep_their_own_cache()
    {
        var one = NewGame();
        var first = MapDataManager.Instance.GetMapData(1);
        var two = NewGame();
        var second = MapDataManager.Instance.GetMapData(1);
        Assert.NotSame(first, second);
        // Making the first host current again switches Instance back to its manager, whose cached
        // record must have survived the second game's load.
        one.Host.MakeCurrent();
        Assert.Same(first, MapDataManager.Instance.GetMapData(1));
        _ = two;
    }
}
