/*
 * Checks the level description tool against the shipped map files and against small descriptions
 * written inline. The route from text to file runs through LevelSet.Build, which fills an error
 * list and returns the built levels keyed by number with their bytes. The route back parses a
 * shipped file, turns it into text with MapDescriber, and sends that text through SpecReader and
 * MapBuilder again. The file tests work on the real level files found under the solution root, so
 * editing a level or its description can break them.
 */
using Cascade.Game.Framework.Maps;
using Cascade.LevelDraft;

namespace Cascade.Game.Tests.Levels;

// The drafting tool that writes levels 61 and up: its descriptions must give exactly the shipped files, it must read
// any shipped level back into a description that rebuilds the same file, and a broken description is refused with
// a line that says where.
public class LevelDraftTests
{
    /// <summary>
    /// Found once for the class. If no root is found, the static initializer throws and all the
    /// tests here fail, including those that use only inline text.
    /// </summary>
    private static readonly string Root = LevelSet.FindRoot() ?? throw new InvalidOperationException("Cascade.sln not found");

    [Fact]
    public void Every_level_above_the_hand_made_ones_is_described_and_its_file_is_what_the_description_makes()
    {
        var errors = new List<string>();
        var built = LevelSet.Build(File.ReadAllText(LevelSet.DescriptionFile(Root)), errors);
        Assert.Empty(errors);
        int max = ShippedLevelCount();
        // The keys must match in order and without gaps. With 65 files and a last hand-made level
        // of 60, the range is 61 to 65, so a file with no description fails here just as a
        // description with no file does.
        Assert.Equal(Enumerable.Range(LevelSet.LastHandMadeLevel + 1, max - LevelSet.LastHandMadeLevel), built.Keys);
        // Bytes are compared, not parsed maps, so a difference in line endings or number format
        // also counts.
        foreach (var (n, (_, bytes)) in built)
            Assert.True(File.ReadAllBytes(LevelSet.MapFile(Root, n)).AsSpan().SequenceEqual(bytes), $"level {n}: the file differs from its description (run the tool's write)");
    }

    [Fact]
    public void A_shipped_level_shown_as_a_description_builds_the_same_level_again()
    {
        for (int n = 1; n <= LevelSet.LastHandMadeLevel; n++)
        {
            var original = MapDataFile.Parse(File.ReadAllText(LevelSet.MapFile(Root, n)), out var error);
            Assert.True(original != null, $"level {n}: {error}");
            var text = MapDescriber.Describe(n, original!);
            var errors = new List<string>();
            var specs = SpecReader.Read(text, errors);
            // Build is tried only when exactly one level was read, as the text describes a single
            // map. Any other count leaves null, and the assertion below then prints the errors
            // with the text.
            var rebuilt = specs.Count == 1 ? MapBuilder.Build(specs[0], errors) : null;
            Assert.True(rebuilt != null, $"level {n}: {string.Join("; ", errors)}\n{text}");
            // The ground is drawn again from the open cells, and the lists come in the editor's order (top row
            // first); everything else must come back as it was.
            rebuilt!.groundData = original!.groundData;
            // Only the original is sorted, so the rebuilt map must already have the order that is
            // expected: highest y first, then x from left to right. ToList must run before Clear,
            // because the lazy query would otherwise read the emptied list.
            foreach (MapList list in Enum.GetValues<MapList>())
            {
                var items = MapBuilder.ListOf(original, list);
                var ordered = items.OrderByDescending(o => o.y).ThenBy(o => o.x).ToList();
                items.Clear();
                items.AddRange(ordered);
            }
            Assert.Equal(MapDataFile.Write(original), MapDataFile.Write(rebuilt));
        }
    }

    /// <summary>
    /// Line numbers in the messages count from 1 over the whole text: in the crate case the legend
    /// entry is the sixth line. Cells are given as (x, y) with y counted from the bottom row, so
    /// the Q at the end of the second of two rows is (1, 0). A board three cells wide has columns 0
    /// to 2, which puts "at 3,0" outside it.
    /// </summary>
    [Theory]
    [InlineData("moves 20", "line 1: text before the first \"level\"")]
    [InlineData("level 61:\nboard\n..\n.A\nlegend\nA = crate 1", "line 6: \"crate\" names nothing")]
    [InlineData("level 61:\nboard\n..\n.A\nlegend\nA = box", "line 6: \"box\" takes level")]
    [InlineData("level 61:\nboard\n..\n.A\nlegend\nA = box two", "\"two\" is not a number")]
    [InlineData("level 61:\nboard\n...\n..", "board row 2 has 2 cells, the first has 3")]
    [InlineData("level 61:\nboard\n..\n.Q", "'Q' at (1, 0) is not in the legend")]
    [InlineData("level 61:\nboard\n...\n.AA\nlegend\nA = cabinet", "'A' at (1, 0) is a 2x2 obstacle that does not fit its cells")]
    [InlineData("level 61:\nboard\n...\n...\nat 3,0 = red", "\"at 3,0\" is off the board")]
    [InlineData("level 61:\ngoals 1:12 5\nboard\n.", "goal \"5\" is not type:count")]
    [InlineData("level 61:\ngoals 99:3\nboard\n.", "the game would mend it")]
    [InlineData("level 12:\nboard\n.", "levels up to 60 are not written from descriptions")]
    public void A_broken_description_is_refused_with_where_and_why(string text, string expected)
    {
        var errors = new List<string>();
        var built = LevelSet.Build(text, errors);
        // A refused description must yield no level at all, not a partly built one.
        Assert.Empty(built);
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_board_of_shapes_and_covers_lands_in_the_lists_top_row_first()
    {
        const string text = "level 70:\nmoves 18\ncolours 1 2\ngoals 6:2\nboard\nv.#\nAA|\nAAB\nlegend\nA = cabinet + floor 1\nB = box 2 + cage 1";
        var errors = new List<string>();
        var built = LevelSet.Build(text, errors);
        Assert.Empty(errors);
        var map = MapDataFile.Parse(System.Text.Encoding.UTF8.GetString(built[70].Bytes), out _)!;
        // The board is stored row by row from the top: v gives -2, # gives -3, | gives -1, and
        // cells with objects or a dot give 0. Object positions count y from the bottom instead, so
        // the two must not be mixed.
        Assert.Equal(new[] { -2, 0, -3, 0, 0, -1, 0, 0, 0 }, map.boradData);
        var big = Assert.Single(map.objBigObstacles);
        // Four A cells make one 2x2 obstacle, placed by its top left cell (0, 1), while the floor
        // under it gets an entry for each of the four cells.
        Assert.Equal((0, 0, 1), (big.kind, big.x, big.y));
        Assert.Equal(new[] { (0, 1), (1, 1), (0, 0), (1, 0) }, map.objFloor.Select(f => (f.x, f.y)));
        var box = Assert.Single(map.objObstacles);
        Assert.Equal((0, 1, 2, 2, 0), (box.kind, box.type, box.level, box.x, box.y));
        Assert.Equal(1, Assert.Single(map.objCage).level);
        Assert.Equal(18, map.move);
    }

    /// <summary>
    /// Counts up from 1 and stops at the first missing number, so a gap hides the files after it.
    /// </summary>
    private static int ShippedLevelCount()
    {
        int n = 0;
        while (File.Exists(LevelSet.MapFile(Root, n + 1))) n++;
        return n;
    }
}
