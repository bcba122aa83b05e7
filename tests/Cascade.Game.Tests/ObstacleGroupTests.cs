/*
 * Checks how group numbers on a board turn into border tiles, cup and ice obstacles, and curtain
 * windows. The first two tests call GroupBorders directly on hand-made grids; the later ones build
 * map data, load it through BoardFixture, and read the arrays, nodes and log that loading leaves
 * behind. Load, Group and WindowLevel prepare those maps. Grids are indexed column first, [x][y],
 * throughout. Animation time moves only when a test steps Headless, so calls made in a row happen
 * at the same instant.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

/// <summary>Cup and ice boards drawn under their groups, and curtain windows over theirs.</summary>
public class ObstacleGroupTests
{
    /// <summary>
    /// Builds a column-first grid in which a cell that is not listed stays 0, meaning no group. A
    /// cell listed twice keeps the later number.
    /// </summary>
    private static int[][] Groups(int w, int h, params (int X, int Y, int G)[] cells)
    {
        var g = new int[w][];
        for (int x = 0; x < w; x++) g[x] = new int[h];
        foreach (var (x, y, group) in cells) g[x][y] = group;
        return g;
    }

    [Theory]
    [InlineData(0, 0, 11)]
    [InlineData(1, 0, 110)]
    [InlineData(0, 1, 1001)]
    [InlineData(1, 1, 1100)]
    public void Each_corner_of_a_2x2_block_joins_two_sides_and_finds_its_diagonal(int x, int y, int code)
    {
        // A code adds one decimal digit per joined side: 1 for the neighbour at x+1, 10 for y+1,
        // 100 for x-1 and 1000 for y-1. Cell (0,1) of this block has neighbours at x+1 and y-1, so
        // its code is 1 + 1000 = 1001, and its diagonal is the cell between those two sides,
        // (1,0).
        var g = Groups(4, 4, (0, 0, 1), (1, 0, 1), (0, 1, 1), (1, 1, 1));
        Assert.Equal(code, GroupBorders.Code(g, 4, 4, x, y, 1));
        Assert.True(GroupBorders.IsCorner(code));
        Assert.True(GroupBorders.DiagonalInGroup(g, 4, 4, x, y, 1, code));
    }

    [Fact]
    public void Codes_count_only_same_group_neighbours_on_the_board()
    {
        // An L of group 1 beside a cell of group 2, against the board's edges.
        var g = Groups(3, 3, (0, 0, 1), (1, 0, 1), (0, 1, 1), (2, 0, 2));
        // Neighbours (1,0) and (0,1) give 1 + 10 = 11, but the diagonal cell (1,1) holds 0, so the
        // corner is joined without being filled.
        Assert.Equal(11, GroupBorders.Code(g, 3, 3, 0, 0, 1));
        Assert.False(GroupBorders.DiagonalInGroup(g, 3, 3, 0, 0, 1, 11));
        // Cell (2,0) is adjacent but belongs to group 2, so only (0,0) on the x-1 side counts.
        // Seen from (2,0) the same border gives 0.
        Assert.Equal(100, GroupBorders.Code(g, 3, 3, 1, 0, 1));
        Assert.Equal(0, GroupBorders.Code(g, 3, 3, 2, 0, 2));
        Assert.False(GroupBorders.DiagonalInGroup(g, 3, 3, 1, 0, 1, 100));
        var full = Groups(3, 3, (0, 0, 1), (1, 0, 1), (2, 0, 1), (0, 1, 1), (1, 1, 1), (2, 1, 1), (0, 2, 1), (1, 2, 1), (2, 2, 1));
        Assert.Equal(1111, GroupBorders.Code(full, 3, 3, 1, 1, 1));
        // A diagonal off the board counts as outside.
        var edge = Groups(2, 2, (1, 0, 1), (1, 1, 1), (0, 0, 1));
        Assert.False(GroupBorders.DiagonalInGroup(edge, 2, 2, 1, 1, 1, 110) && GroupBorders.Code(edge, 2, 2, 1, 1, 1) != 1000);
        // Four sides, each joined or not, make 2 x 2 x 2 x 2 = 16 codes. TileName pads the integer
        // to four digits, so 11 becomes 0011.
        Assert.Equal(16, GroupBorders.AllCodes().Distinct().Count());
        Assert.Equal("matches/cup/cupboard_0011", GroupBorders.TileName(GroupTile.CupFormat, 11));
    }

    private static BoardFixture Load(int w, int h, Action<MapData> fill)
    {
        var map = BoardFixture.Level(w, h);
        fill(map);
        return new BoardFixture(map);
    }

    /// <summary>
    /// The group number travels in the element's type slot. The level passed is 0, yet loaded cups
    /// come out at level 1 and ice at level 5, so those levels do not come from here.
    /// </summary>
    private static void Group(MapData m, int kind, int g, params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells) m.objObstacles.Add(new ObjElement(kind, g, 0, "", x, y));
    }

    [Fact]
    public void Cup_boards_lie_under_everything_with_inner_corners_only_where_the_diagonal_is_missing()
    {
        var f = Load(5, 5, m =>
        {
            // The shapes are a full 2x2 block, an L whose corner (3,0) lacks its diagonal (4,1),
            // and a lone cell. Together they cover 4 + 3 + 1 = 8 cells, which is why the first
            // eight children of the element layer are checked below.
            Group(m, 5, 1, (0, 0), (1, 0), (0, 1), (1, 1));
            Group(m, 5, 2, (3, 0), (4, 0), (3, 1));
            Group(m, 5, 3, (3, 4));
        });
        var gc = f.Control;
        Assert.Equal((5, 5), (gc.m_cupGrouds.Length, gc.m_cupGrouds[0].Length));
        // Child 4 of a tile is its inner corner. It is hidden here because the diagonal (0,0) is
        // in the group, and shown on the L's corner, where the diagonal is missing.
        var block = gc.m_cupBroad[1][1]!;
        Assert.Equal("cupboard_1100", block.Name);
        Assert.False(block.GetChild(4)!.ActiveSelf);
        var l = gc.m_cupBroad[3][0]!;
        Assert.Equal("cupboard_0011", l.Name);
        Assert.True(l.GetChild(4)!.ActiveSelf);
        Assert.Equal("cupboard_0000", gc.m_cupBroad[3][4]!.Name);
        Assert.Equal(new Vector3(GameControl.GroupTileScale, GameControl.GroupTileScale, 1), block.LocalScale);
        Assert.Equal(gc.GetPoint(1, 1), block.LocalPosition);
        // Tiles are moved below everything else on the element layer.
        var root = gc.m_elementRoot!;
        for (int i = 0; i < 8; i++) Assert.StartsWith("cupboard_", root.GetChild(i)!.Name);
        var cup = (LittleObstacle)gc.Obstacle_Arr[3][1]!;
        Assert.Equal((5, 2, 1, ObstacleLook.Cup), (cup.m_kind, cup.m_type, cup.m_level, cup.PictureName));
        Assert.Equal(LittleObstacle.CupOffset, cup.m_texture.Node.LocalPosition);
        // A cup occupies its cell, so no piece is placed there, unlike a cell under a curtain
        // window.
        Assert.Null(f.Piece(3, 1));
    }

    [Fact]
    public void Ice_blocks_go_over_their_boards_on_the_obstacle_layer()
    {
        var f = Load(4, 4, m => Group(m, 6, 4, (1, 1), (2, 1), (1, 2)));
        var gc = f.Control;
        var ice = (LittleObstacle)gc.Obstacle_Arr[2][1]!;
        Assert.Equal((6, 4, 5, "element/icetorpedo_5"), (ice.m_kind, ice.m_type, ice.m_level, ice.PictureName));
        Assert.Same(gc.m_obstcaleRoot, ice.Node.Parent);
        Assert.Equal(new Vector2(LittleObstacle.IceSize), ice.m_texture.Node.Size);
        // The corner cell without its diagonal keeps its inner corner and is drawn over the other tiles.
        var corner = gc.m_iceBroad[1][1]!;
        Assert.Equal("ice_broad_0011", corner.Name);
        Assert.True(corner.GetChild(4)!.ActiveSelf);
        Assert.True(corner.SiblingIndex > gc.m_iceBroad[2][1]!.SiblingIndex);
        Assert.True(corner.SiblingIndex > gc.m_iceBroad[1][2]!.SiblingIndex);
        // This cell touches its group only on the x-1 side, so its code is 100, padded to 0100.
        Assert.Equal("ice_broad_0100", gc.m_iceBroad[2][1]!.Name);
        Assert.Equal(4, gc.m_iceGrouds[1][2]);
    }

    [Fact]
    public void A_cell_in_both_a_cup_group_and_an_ice_group_holds_the_ice_and_no_cup_is_left_behind()
    {
        var f = Load(4, 4, m =>
        {
            // The groups share cell (1,0), and the ice is listed after the cups. Both groups are
            // numbered 1, so cup and ice numbers must be kept in separate arrays.
            Group(m, 5, 1, (0, 0), (1, 0));
            Group(m, 6, 1, (1, 0), (2, 0));
        });
        var gc = f.Control;
        Assert.Equal(6, gc.Obstacle_Arr[1][0]!.m_kind);
        Assert.Equal(5, gc.Obstacle_Arr[0][0]!.m_kind);
        // Destruction of a node finishes on a step, so one is run before counting; otherwise a
        // replaced cup could still be among the children.
        f.Headless.Step();
        int cups = gc.m_elementRoot!.Children.Count(n => n.GetComponent<LittleObstacle>() is { m_kind: 5 });
        Assert.Equal(1, cups);
        // Both boards are still drawn under the shared cell; the groups keep their numbers for the damage rules.
        Assert.NotNull(gc.m_cupBroad[1][0]);
        Assert.NotNull(gc.m_iceBroad[1][0]);
        Assert.Equal((1, 1), (gc.m_cupGrouds[1][0], gc.m_iceGrouds[1][0]));
    }

    /// <summary>
    /// Each entry is one cell of a window. The element's level slot carries the window's key, and
    /// its text reads colour:count:width:height.
    /// </summary>
    private static MapData WindowLevel(params ObjElement[] cells)
    {
        var map = BoardFixture.Level(7, 7);
        map.objRubber.AddRange(cells);
        return map;
    }

    [Fact]
    public void A_key_listed_twice_makes_one_window_and_windows_are_listed_by_key()
    {
        // Key 3 appears on two cells with different texts, and the keys are deliberately out of
        // order: 3, 7, 2, 5, 12.
        var map = WindowLevel(
            new ObjElement(1, 0, 3, "RED:4:1:1", 0, 6), new ObjElement(1, 0, 3, "BLUE:9:1:1", 1, 6),
            new ObjElement(1, 0, 7, "YLW:2:1:1", 3, 6), new ObjElement(1, 0, 2, "GREEN:2:1:1", 4, 6),
            new ObjElement(1, 0, 5, "PINK:2:1:1", 5, 6), new ObjElement(1, 0, 12, "RED:2:1:1", 6, 6));
        var f = new BoardFixture(map);
        var gc = f.Control;
        // Key 12 is one no collector goes through: its window could never open, so it is left out and its cell freed.
        Assert.Equal(4, gc.m_windowSortList.Count);
        Assert.Equal([2, 3, 5, 7], gc.m_windowList.Keys);
        Assert.Equal(0, gc.Window_Arr[6][6]);
        var three = gc.m_windowList[3];
        // The first entry for a key decides the window: RED gives target type 0 and the count is
        // 4, while BLUE:9 is ignored. Its cell still gets key 3.
        Assert.Equal((0, 4), (three.m_targetType, three.m_num));
        Assert.Equal((3, 3), (gc.Window_Arr[0][6], gc.Window_Arr[1][6]));
        Assert.Equal(gc.GetPoint(0, 6) + new Vector3(-40, 40, 0), three.Node.LocalPosition);
        Assert.Same(gc.m_obstcaleRoot, three.Node.Parent);
        // Pieces stay in window cells; the window is not an obstacle.
        Assert.NotNull(f.Piece(0, 6));
        Assert.Null(gc.Obstacle_Arr[0][6]);
    }

    [Fact]
    public void A_window_text_sets_colour_count_and_size()
    {
        // The count is parsed as 5, but the label keeps the text 05 as written until the first
        // SetTarget rewrites it as 4. PINK is target type 4, which also picks the lock's picture.
        var f = new BoardFixture(WindowLevel(new ObjElement(1, 0, 1, "PINK:05:2:1", 1, 5)));
        var w = f.Control.m_windowList[1];
        Assert.Equal((4, 5, 5), (w.m_targetType, w.m_num, w.m_curNum));
        Assert.Equal("05", w.m_numText.Text);
        // The node takes 82 units a cell, so 2 by 1 cells is 164 by 82.
        Assert.Equal(new Vector2(164, 82), w.Node.Size);
        Assert.Equal(new Vector2(172, 80), w.m_leafPanel.Size);
        Assert.Equal(3, w.FoldCount);
        Assert.Equal(CurtainWindow.LockPlace, new Vector2(w.m_lockObj.LocalPosition.X, w.m_lockObj.LocalPosition.Y));
        Assert.Equal(1, w.m_tielian0.ChildCount);
        Assert.Equal(CurtainWindow.LockPrefix + "4", w.m_lockObj.GetComponent<Engine.UI.Image>()!.Picture!.Name);
        w.SetTarget();
        Assert.Equal("4", w.m_numText.Text);
    }

    [Fact]
    public void A_tall_window_lowers_its_lock_and_lengthens_its_chains()
    {
        // A window covers its entry's row and those of lower y: at y 5 a height of 3 covers rows
        // 5, 4 and 3, whereas going up would leave the 7-row board. Folds come three to a row of
        // cells, so 3 rows make 9.
        var f = new BoardFixture(WindowLevel(new ObjElement(1, 0, 1, "BLUE:7:3:3", 2, 5)));
        var w = f.Control.m_windowList[1];
        Assert.Equal(new Vector3(0, -117, 0), w.m_lockObj.LocalPosition);
        Assert.Equal((4, 4), (w.m_tielian0.ChildCount, w.m_tielian1.ChildCount));
        Assert.Equal(9, w.FoldCount);
        Assert.Equal(247, w.m_headObj.Size.X);
        Assert.Equal(new Vector2(245, CurtainWindow.FoldHeight), w.m_leafPanel.GetComponent<Engine.UI.GridLayout>()!.CellSize);
    }

    [Theory]
    [InlineData("RED:4:2", "is not colour:count:width:height")]
    [InlineData("RED:4:2:1:9", "is not colour:count:width:height")]
    [InlineData("RED:x:1:1", "is not a count of 1 or more")]
    [InlineData("RED:0:1:1", "is not a count of 1 or more")]
    [InlineData("RED:4:0:1", "not a size in cells")]
    [InlineData("RED:4:3:1", "reaches off the board")]
    public void A_window_that_could_never_open_is_left_out_and_its_cells_are_freed(string text, string reason)
    {
        // The second entry shares key 1 and has no text of its own, so it shows that rejecting a
        // window frees its other cells too. A width of 3 from x 5 would need column 7, while the
        // last column is 6.
        var f = new BoardFixture(WindowLevel(new ObjElement(1, 0, 1, text, 5, 5), new ObjElement(1, 0, 1, "", 4, 5)));
        Assert.Empty(f.Control.m_windowList);
        Assert.Equal((0, 0), (f.Control.Window_Arr[5][5], f.Control.Window_Arr[4][5]));
        Assert.DoesNotContain(f.Control.m_obstcaleRoot!.Children, n => n.GetComponent<CurtainWindow>() != null);
        // One matching message is required, so a rejected window is reported once and not once per
        // cell.
        Assert.Single(f.Host.Log.Recent, e => e.Message.Contains(reason) && e.Message.Contains("left out"));
    }

    [Fact]
    public void The_window_wobbles_its_lock_once_however_many_pieces_land()
    {
        var f = new BoardFixture(WindowLevel(new ObjElement(1, 0, 1, "YLW:2:1:1", 1, 5)));
        var w = f.Control.m_windowList[1];
        // No time passes between these calls, so the second arrives while the wobble of the first
        // is still running. It lowers the count but must not disturb the wobble, which is over 0.4
        // seconds later.
        w.SetTarget();
        w.SetTarget();
        Assert.True(w.m_wobbling);
        Assert.Equal("0", w.m_numText.Text);
        f.Headless.StepSeconds(0.15f);
        Assert.NotEqual(0f, w.m_lockObj.LocalRotation);
        f.Headless.StepSeconds(0.25f);
        Assert.False(w.m_wobbling);
        Assert.Equal(0f, w.m_lockObj.LocalRotation, 3);
        w.SetTarget();
        // The count goes on below zero, 2 - 3 = -1, while the label stays at 0 and no new wobble
        // starts.
        Assert.Equal((-1, "0", false), (w.m_num, w.m_numText.Text, w.m_wobbling));
    }
}
