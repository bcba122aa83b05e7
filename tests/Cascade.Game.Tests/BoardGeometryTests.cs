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

    [Theory]
    // Narrow phone: everything shrinks with the width.
    [InlineData(1080, 2400, 0.8f, true, 0.784f, 0.8f, 0.6667f)]
    // Exactly the design aspect: nothing is scaled.
    [InlineData(1080, 1920, 1f, false, 1f, 1f, 0.6667f)]
    // Tablet: wider than the design; nothing is scaled and the drag factor grows with the screen scale.
    [InlineData(1200, 1920, 1.1111f, false, 1f, 1f, 0.6667f)]
    [InlineData(540, 960, 1f, false, 1f, 1f, 1.3333f)]
    public void Screen_fit_table(int w, int h, float screen, bool narrow, float board, float bars, float touch)
    {
        var fit = BoardGeometry.FitScreen(w, h);
        Assert.Equal(screen, fit.ScreenScale, 3);
        Assert.Equal(narrow, fit.Narrow);
        Assert.Equal(board, fit.BoardScale, 3);
        Assert.Equal(bars, fit.BarScale, 3);
        Assert.Equal(touch, fit.TouchScale, 3);
    }

    [Fact]
    public void The_level_scene_fits_its_roots_to_a_narrow_screen()
    {
        var f = new BoardFixture(BoardFixture.Level(9, 9), width: 1080, height: 2400);
        var gc = f.Control;
        Assert.Equal(0.8f, gc.m_screenScale, 3);
        Assert.Equal(0.6667f, gc.m_touchScale, 3);
        foreach (var root in new[] { gc.m_elementRoot, gc.m_floorRoot, gc.m_mapGround, gc.m_boardLayer, gc.m_actionRoot, gc.m_targetRoot })
            Assert.Equal(0.784f, root!.LocalScale.X, 3);
        Assert.Equal(0.8f, gc.m_topBg!.LocalScale.X, 3);
        Assert.Equal(0.8f, gc.m_toolBg!.LocalScale.Y, 3);

        // The window is made wider than the design aspect: the board goes back to full size.
        f.Headless.Renderer.ScreenWidth = 1200;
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
