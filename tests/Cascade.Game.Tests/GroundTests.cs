using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

public class GroundTests
{
    // Covers given top row first ('#' covered, '.' not), as level files list cells.
    private static bool[][] Cover(params string[] rowsFromTop)
    {
        int h = rowsFromTop.Length, w = rowsFromTop[0].Length;
        var cover = new bool[w][];
        for (int x = 0; x < w; x++)
        {
            cover[x] = new bool[h];
            for (int y = 0; y < h; y++) cover[x][y] = rowsFromTop[h - 1 - y][x] == '#';
        }
        return cover;
    }

    private static int[] Flat(int[][] codes, int w, int h)
    {
        var flat = new int[(w + 1) * (h + 1)];
        for (int r = 0; r <= h; r++)
            for (int x = 0; x <= w; x++) flat[r * (w + 1) + x] = codes[x][r];
        return flat;
    }

    public static TheoryData<string[], int[]> WorkedBoards => new()
    {
        { new[] { "#" }, new[] { 10, 0, 30, 40 } },
        { new[] { "###", "###", "###" }, new[] { 10, 7, 17, 0, 67, 11, 1, 47, 77, 1, 11, 57, 30, 27, 37, 40 } },
        { new[] { "..", ".." }, new[] { 8, 8, 8, 8, 8, 8, 8, 8, 8 } },
        // Only the centre open: the four corners around it are cut once each.
        { new[] { "###", "#.#", "###" }, new[] { 10, 7, 17, 0, 67, 35, 25, 47, 77, 15, 5, 57, 30, 27, 37, 40 } },
        // A 4 x 4 board with only its top-left cell closed.
        {
            new[] { ".###", "####", "####", "####" },
            new[] { 8, 12, 17, 7, 2, 12, 5, 1, 11, 57, 77, 1, 11, 1, 47, 67, 11, 1, 11, 57, 32, 37, 27, 37, 40 }
        },
    };

    [Theory]
    [MemberData(nameof(WorkedBoards))]
    public void Corner_codes_of_worked_boards(string[] rows, int[] expected)
    {
        int w = rows[0].Length, h = rows.Length;
        Assert.Equal(expected, Flat(GroundCodes.Compute(w, h, Cover(rows)), w, h));
    }

    [Theory]
    [InlineData(5, 0, 1f, 1f)]
    [InlineData(15, 0, -1f, 1f)]
    [InlineData(25, 0, 1f, -1f)]
    [InlineData(35, 0, -1f, -1f)] // half a turn
    [InlineData(45, -90, 1f, 1f)]
    [InlineData(55, -90, -1f, 1f)]
    [InlineData(65, 90, -1f, 1f)]
    [InlineData(75, 90, 1f, 1f)]
    [InlineData(85, 0, 1f, 1f)]
    [InlineData(95, 0, 1f, 1f)]
    public void Orientation_of_a_code(int code, float rotation, float sx, float sy) =>
        Assert.Equal((rotation, sx, sy), GroundCodes.Orientation(code));

    private static readonly HashSet<int> Reachable = new()
    {
        0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 15, 16, 17, 23, 24, 25, 26, 27, 30, 32, 35, 36, 37, 40, 42, 47, 57, 67, 77,
    };

    /// <summary>
    /// For random covers, every tile shows exactly the covered cells around its corner, each in its cell's shade:
    /// the cut table, the orientations and the art's quarters agree, so outlines close and the checker holds.
    /// </summary>
    [Fact]
    public void Every_tile_shows_the_cells_around_its_corner_in_their_shades()
    {
        var random = new Random(7);
        for (int trial = 0; trial < 300; trial++)
        {
            int w = random.Next(1, 10), h = random.Next(1, 12);
            var cover = new bool[w][];
            for (int x = 0; x < w; x++)
            {
                cover[x] = new bool[h];
                for (int y = 0; y < h; y++) cover[x][y] = random.Next(3) > 0;
            }
            var codes = GroundCodes.Compute(w, h, cover);
            for (int x = 0; x <= w; x++)
                for (int r = 0; r <= h; r++)
                {
                    int code = codes[x][r];
                    Assert.Contains(code, Reachable);
                    CheckTile(code, x, r, w, h, cover);
                }
        }
    }

    private static void CheckTile(int code, int x, int r, int w, int h, bool[][] cover)
    {
        int picture = GroundCodes.Picture(code);
        var (rotation, sx, sy) = GroundCodes.Orientation(code);
        float a = rotation * MathF.PI / 180f;
        // Quarter bits as painted: 1 top left, 2 top right, 4 bottom left, 8 bottom right; as vectors, y up.
        Span<Vector2> quarters = stackalloc Vector2[] { new(-1, 1), new(1, 1), new(-1, -1), new(1, -1) };
        int covered = GroundArt.CoveredQuarters(picture), light = GroundArt.LightQuarters(picture);
        int shown = 0;
        for (int q = 0; q < 4; q++)
        {
            if ((covered & (1 << q)) == 0) continue;
            var v = quarters[q] * new Vector2(sx, sy);
            var turned = new Vector2(MathF.Round(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a)), MathF.Round(v.X * MathF.Sin(a) + v.Y * MathF.Cos(a)));
            // The cell that quarter lands on, counted from the top line.
            int cx = turned.X < 0 ? x - 1 : x, cr = turned.Y > 0 ? r - 1 : r;
            Assert.True(cx >= 0 && cx < w && cr >= 0 && cr < h && cover[cx][h - 1 - cr],
                $"code {code} at corner ({x},{r}) shows cell ({cx},{cr}) which is not covered");
            shown++;
            bool lightShade = (light & (1 << q)) != 0;
            Assert.True(lightShade == ((cx + cr) % 2 == 0), $"code {code} at corner ({x},{r}) shades cell ({cx},{cr}) wrongly");
        }
        int around = 0;
        for (int dx = -1; dx <= 0; dx++)
            for (int dr = -1; dr <= 0; dr++)
            {
                int cx = x + dx, cr = r + dr;
                if (cx >= 0 && cx < w && cr >= 0 && cr < h && cover[cx][h - 1 - cr]) around++;
            }
        Assert.Equal(around, shown);
    }

    [Fact]
    public void Shipped_levels_carry_the_ground_of_their_open_cells()
    {
        var f = new BoardFixture(BoardFixture.Level(1, 1));
        for (int level = 1; ; level++)
        {
            var text = f.Host.Resources.LoadText(MapDataManager.PathOf(level));
            if (text == null)
            {
                Assert.True(level > 10, "the first ten levels ship");
                break;
            }
            var map = MapDataFile.Parse(text, out _)!;
            Assert.Equal(GroundCodes.ForOpenCells(map.width, map.height, map.boradData!), map.groundData);
        }
    }

    [Fact]
    public void The_ground_layer_lays_a_tile_on_every_corner_and_a_file_without_ground_gets_its_open_cells()
    {
        var map = BoardFixture.Level(3, 2, new[] { 0, 0, -3, 0, 0, 0 });
        var f = new BoardFixture(map);
        // A record without ground (the editor's test play can hand one over) gets the ground of its open cells.
        map.groundData = null;
        f.Control.LoadGround(map);
        f.Headless.Step();
        var layer = f.Control.MapGroundLayer!;
        Assert.Equal(12, f.Control.m_mapGround!.ChildCount);
        // Corner (0, 0) is the board's top-left corner; each tile is centred on its corner point.
        Assert.Equal(new Vector3(-120, 80, 0), layer.TileAt(0, 0)!.Node.LocalPosition);
        Assert.Equal(new Vector3(120, -80, 0), layer.TileAt(3, 2)!.Node.LocalPosition);
        Assert.Equal(GroundCodes.ForOpenCells(3, 2, map.boradData!), Flat(f.Control.m_groundCodes!, 3, 2));
        // The closed top-right cell cuts the top-right corner away.
        Assert.Equal(GroundCodes.Empty, layer.TileAt(3, 0)!.type);
        Assert.False(layer.TileAt(3, 0)!.m_image.Enabled);
        var turned = layer.TileAt(3, 2)!;
        Assert.Equal((turned.Node.LocalRotation, turned.Node.LocalScale.X), (GroundCodes.Orientation(turned.type).Rotation, GroundCodes.Orientation(turned.type).ScaleX));
    }

    [Fact]
    public void A_computed_layer_keeps_its_tiles_when_redrawn()
    {
        var map = BoardFixture.Level(3, 3);
        map.objRubber.Add(new ObjElement(0, 0, 0, "", 1, 1));
        map.objRubber.Add(new ObjElement(0, 0, 0, "", 2, 1));
        var f = new BoardFixture(map);
        var gc = f.Control;
        Assert.True(gc.m_jamGround!.ActiveSelf);
        var layer = gc.JamGroundLayer!;
        var tile = layer.TileAt(2, 1)!;
        int before = gc.m_jamGround.ChildCount;
        Assert.Equal(16, before);
        Assert.Equal(GroundCodes.Compute(3, 3, gc.Jam_Arr)[2][1], tile.type);

        // Jam cleared from one cell: the same tiles take the new codes.
        gc.Jam_Arr[2][1] = false;
        layer.JihuoBorad(3, 3, gc.Jam_Arr);
        f.Headless.Step();
        Assert.Same(tile, layer.TileAt(2, 1));
        Assert.Equal(before, gc.m_jamGround.ChildCount);
        Assert.Equal(GroundCodes.Compute(3, 3, gc.Jam_Arr)[2][1], tile.type);
        Assert.Equal(GroundCodes.Empty, layer.TileAt(3, 1)!.type);
    }
}
