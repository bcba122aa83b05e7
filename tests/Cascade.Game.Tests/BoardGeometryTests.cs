using System.Numerics;
using Cascade.Game.Board;

namespace Cascade.Game.Tests;

public class BoardGeometryTests
{
    [Theory]
    [InlineData(9, 9, 0, 0, -320, -320)]
    [InlineData(9, 9, 8, 8, 320, 320)]
    [InlineData(7, 8, 0, 0, -240, -280)]
    [InlineData(7, 8, 6, 7, 240, 280)]
    [InlineData(9, 11, 4, 5, 0, 0)]
    [InlineData(1, 1, 0, 0, 0, 0)]
    public void GetPoint_centres_cells_on_the_board(int w, int h, int x, int y, float px, float py) =>
        Assert.Equal(new Vector3(px, py, 0), BoardGeometry.GetPoint(x, y, w, h));

    private static readonly BoardRoom Room = new(200, 130, -60);

    [Theory]
    // Narrow phone: the bars shrink with the width, a 9-wide board more, to keep its frame and a margin inside.
    [InlineData(1080, 2400, 0.8f, true, 0.742f, 0.8f, 0.6667f)]
    // The design aspect: a 9-wide board is the one that must shrink to show its frame.
    [InlineData(1080, 1920, 1f, false, 0.935f, 1f, 0.6667f)]
    [InlineData(540, 960, 1f, false, 0.935f, 1f, 1.3333f)]
    // Tablet, wider than the design: the width is no limit and the board keeps its size.
    [InlineData(1200, 1920, 1.1111f, false, 1f, 1f, 0.6667f)]
    public void Screen_fit_table(int w, int h, float screen, bool narrow, float board, float bars, float touch)
    {
        var fit = BoardGeometry.FitScreen(w, h, 9, 9, Room);
        Assert.Equal(screen, fit.ScreenScale, 3);
        Assert.Equal(narrow, fit.Narrow);
        Assert.Equal(board, fit.BoardScale, 3);
        Assert.Equal(bars, fit.BarScale, 3);
        Assert.Equal(touch, fit.TouchScale, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1920, 1080)]
    [InlineData(400, 1000)]
    [InlineData(960, 540)]
    public void Every_board_size_keeps_its_frame_and_a_margin_inside_the_window_and_clear_of_the_bars(int w, int h)
    {
        for (int columns = 1; columns <= 9; columns++)
            for (int rows = 1; rows <= 11; rows++)
            {
                var fit = BoardGeometry.FitScreen(w, h, columns, rows, Room);
                float canvasWidth = 1280f * w / h;
                float halfWidth = (columns * 40f + BoardGeometry.FrameRim) * fit.BoardScale;
                float halfHeight = (rows * 40f + BoardGeometry.FrameRim) * fit.BoardScale;
                Assert.True(halfWidth + BoardGeometry.SideMargin <= canvasWidth / 2 + 0.01f, $"{columns}x{rows} at {w}x{h}: the frame leaves the window");
                Assert.True(Room.CentreY + halfHeight <= 640 - Room.TopBar * fit.BarScale + 0.01f, $"{columns}x{rows} at {w}x{h}: under the top bar");
                Assert.True(Room.CentreY - halfHeight >= -640 + Room.ToolBar * fit.BarScale - 0.01f, $"{columns}x{rows} at {w}x{h}: under the booster bar");
                Assert.True(fit.BoardScale <= 1f);
            }
    }

    [Fact]
    public void Open_cells_are_covered_exactly_by_a_few_rects()
    {
        // A plus-shaped 5x5 board with a closed centre (y up: row 4 is the top).
        string[] rows = { ".###.", "#####", "##.##", "#####", ".###." };
        bool Open(int x, int y) => rows[4 - y][x] == '#';
        var rects = new List<Cascade.Engine.RectF>();
        BoardGeometry.OpenCellRects(5, 5, Open, rects);
        Assert.Equal(6, rects.Count); // one per run: the centre row's two runs keep the full rows apart
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++)
            {
                var c = BoardGeometry.GetPoint(x, y, 5, 5);
                int inside = rects.Count(r => r.Contains(new Vector2(c.X, c.Y)));
                Assert.Equal(Open(x, y) ? 1 : 0, inside);
            }
        BoardGeometry.OpenCellRects(9, 11, (_, _) => true, rects);
        Assert.Equal(new Cascade.Engine.RectF(-360, -440, 720, 880), Assert.Single(rects));
        // A board with room to spare keeps its design size.
        Assert.Equal(1f, BoardGeometry.FitScreen(540, 960, 7, 9, Room).BoardScale);
    }

    [Fact]
    public void The_level_scene_clips_its_pieces_to_the_open_cells()
    {
        var f = new BoardFixture(BoardFixture.Level(9, 11));
        var mask = f.Control.m_elementRoot!.GetComponent<Cascade.Engine.Rendering.RegionMask>();
        Assert.NotNull(mask);
        Assert.Equal(new Cascade.Engine.RectF(-360, -440, 720, 880), mask![0]);
        // Every piece texture is drawn under that clip: nothing shows above the board or over the bars.
        var r = f.Headless.Renderer;
        r.RecordDraws = true;
        f.Headless.Step();
        var pieces = r.Draws.Where(d => d.Clip != null).ToList();
        Assert.True(pieces.Count >= 99, $"only {pieces.Count} clipped draws");
    }

    [Fact]
    public void The_level_scene_fits_its_roots_to_a_narrow_screen()
    {
        var f = new BoardFixture(BoardFixture.Level(9, 9), width: 1080, height: 2400);
        var gc = f.Control;
        Assert.Equal(0.8f, gc.m_screenScale, 3);
        Assert.Equal(0.6667f, gc.m_touchScale, 3);
        foreach (var root in new[] { gc.m_elementRoot, gc.m_floorRoot, gc.m_mapGround, gc.m_boardLayer, gc.m_actionRoot, gc.m_targetRoot })
            Assert.Equal(0.742f, root!.LocalScale.X, 3);
        Assert.Equal(0.8f, gc.m_topBg!.LocalScale.X, 3);
        Assert.Equal(0.8f, gc.m_toolBg!.LocalScale.Y, 3);

        // The window is made wider than the design aspect: the board goes back to full size.
        f.Headless.Renderer.ScreenWidth = 1500;
        f.Headless.Renderer.ScreenHeight = 1920;
        f.Headless.Step();
        Assert.Equal(1f, gc.m_elementRoot!.LocalScale.X, 3);
        Assert.Equal(1f, gc.m_topBg.LocalScale.X, 3);
    }

    [Fact]
    public void InitArrays_writes_every_start_value_on_the_whole_9_by_11_grid()
    {
        var f = new BoardFixture(BoardFixture.Level(3, 3));
        var gc = f.Control;
        gc.InitArrays();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 11; y++)
            {
                Assert.Equal(1, gc.StartFill_Arr[x][y]);
                Assert.Equal(GameControl._Available_, gc.HitState_Arr[x][y]);
                Assert.Equal(-1, gc.OnlySpecified_Arr[x][y]);
                Assert.Equal(0, gc.Cell_Arr[x][y]);
                Assert.Null(gc.Element_Arr[x][y]);
                Assert.False(gc.Jam_Arr[x][y] || gc.Roof_Arr[x][y] || gc.GrassBg_Arr[x][y]);
            }
        Assert.True(gc.m_touchEnble);
    }
}
