using System.Text;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Match;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

/// <summary>
/// Every open cell of a shipped level can be refilled: an open cell that no entering piece can reach stays a hole
/// for the rest of the level once its first piece is cleared. The boards are run through the settle planner itself,
/// on the cell kinds alone (obstacles, cages and windows go away in play), so the fall and slide rules are the game's.
/// </summary>
public class LevelReachabilityTests
{
    [Fact]
    public void Every_open_cell_of_every_shipped_level_refills()
    {
        var h = new HeadlessHost();
        GameServices.Install(h.Host);
        int max = GameConfig.Instance.MaxLevel;
        Assert.True(max >= 10);
        var holes = new List<string>();
        for (int level = 1; level <= max; level++)
        {
            var map = MapDataManager.Instance.GetMapData(level);
            Assert.NotNull(map);
            var cells = Holes(map);
            if (cells.Count > 0) holes.Add($"level {level}: {string.Join(" ", cells)}");
        }
        Assert.True(holes.Count == 0, "open cells no refill reaches (x from the left, y from the bottom):\n" + string.Join("\n", holes));
    }

    [Theory]
    // a nook under a closed cell fills by a slide from the column beside it
    [InlineData(". x . / . . .", "")]
    // a slide goes one row down, so a cell walled in above and beside stays empty
    [InlineData("x . / x x / . x", "(0,0)")]
    // a pass-through cell lets pieces fall into the cell below, but nothing enters through one on the top edge
    [InlineData("x . x / x | x / x . x", "")]
    [InlineData("x | x / x . x", "(1,0)")]
    // an entry cell feeds the cell below it
    [InlineData("x v x / x . x", "")]
    // a piece that fell through a pass-through cell onto a blocker never slides on
    [InlineData("x . x x / x | x x / x x . x", "(2,0)")]
    public void Holes_of_small_boards(string rows, string expected)
    {
        var text = rows.Replace(" ", "");
        var lines = text.Split('/');
        int w = lines[0].Length, hgt = lines.Length;
        var cells = new int[w * hgt];
        var flat = string.Concat(lines);
        for (int i = 0; i < flat.Length; i++)
            cells[i] = flat[i] switch { 'x' => SettlePlanner.Closed, '|' => SettlePlanner.PassThrough, 'v' => SettlePlanner.Entry, _ => SettlePlanner.Open };
        Assert.Equal(expected, string.Join(" ", Holes(new MapData { width = w, height = hgt, boradData = cells })));
    }

    // The open cells left empty after the board refills from empty, or after any one cell of a full board is cleared.
    private static List<string> Holes(MapData map)
    {
        var found = new SortedSet<(int, int)>();
        var cells = map.boradData!;
        CollectHoles(Board(map, -1), map, found);
        for (int i = 0; i < cells.Length; i++)
            if (cells[i] == SettlePlanner.Open) CollectHoles(Board(map, i), map, found);
        var list = new List<string>();
        foreach (var (x, y) in found) list.Add($"({x},{y})");
        return list;
    }

    // The board as rows of text, top row first as the file lists it: every open cell holds a piece except the one
    // at index cleared (all of them when cleared is -1).
    private static TextBoard Board(MapData map, int cleared)
    {
        var rows = new StringBuilder();
        var cells = map.boradData!;
        for (int i = 0; i < cells.Length; i++)
        {
            if (i > 0 && i % map.width == 0) rows.Append('/');
            rows.Append(cells[i] switch
            {
                SettlePlanner.Closed => 'x',
                SettlePlanner.PassThrough => '|',
                SettlePlanner.Entry => 'v',
                SettlePlanner.Open => cleared < 0 || cleared == i ? '.' : 'R',
                _ => 'x',
            });
        }
        return new TextBoard(rows.ToString());
    }

    // Fills as the settle loop does, one fill after another while a fill still changes something.
    private static void CollectHoles(TextBoard board, MapData map, SortedSet<(int, int)> found)
    {
        for (int fill = 0; fill < 100 && SettlePlanner.NeedFill(board); fill++) SettlePlanner.BeginFill(board);
        for (int y = 0; y < map.height; y++)
            for (int x = 0; x < map.width; x++)
                if (board.CellKind(x, y) == SettlePlanner.Open && board.At(x, y) == null) found.Add((x, y));
    }
}
