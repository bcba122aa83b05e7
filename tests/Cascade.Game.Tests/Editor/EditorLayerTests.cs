/*
 * Drives a headless editor through palette calls and cell taps, then reads the editor's grids to
 * see what each tap stored. Selection comes before tapping, because a tap paints whatever layer,
 * kind, type and level are current. NewBoard has to run before that, since the object grids and
 * cell buttons exist only once there is a board. Object grids are indexed by column and by row
 * from the bottom, while the board and ground arrays count rows from the top.
 */
using Cascade.Game.Board;
using Cascade.Game.Editor;

namespace Cascade.Game.Tests.Editor;

/// <summary>Painting the grid layers through the palette and the cell buttons, and the ground they drive.</summary>
public class EditorLayerTests
{
    [Fact]
    public void A_9_by_11_board_has_the_border_pattern_and_a_closed_corner_cell_cuts_its_four_corners()
    {
        var f = new EditorFixture();
        f.NewBoard();
        var ground = f.Ed.groundArr!;
        // The ground holds one value per cell corner rather than per cell, so 9 columns and 11
        // rows give 10 by 12 values.
        Assert.Equal(10, ground.GetLength(0));
        Assert.Equal(12, ground.GetLength(1));
        var top = Enumerable.Range(0, 10).Select(c => ground[c, 0]).ToArray();
        Assert.Equal(new[] { 10, 7, 17, 7, 17, 7, 17, 7, 17, 0 }, top);
        Assert.Equal(99, f.Ed.gameRoot!.ChildCount);
        // A copy is needed because painting changes the array behind ground in place; without it
        // the later comparisons would set the array against itself.
        var before = (int[,])ground.Clone();

        f.Ed.SeletBorad(-3);
        f.TapCell(0, 10); // the top-left cell

        // Button row 10 counts from the bottom of 11 rows, so it lands in boardArr row 11 - 1 - 10
        // = 0, while boardObjArr keeps row 10.
        Assert.Equal(-3, f.Ed.boardArr![0, 0]);
        // The closed cell touches corners (0, 0), (1, 0), (0, 1) and (1, 1). The outer one becomes
        // 8; the other three are their old codes, each cut with its own corner number.
        Assert.Equal(8, ground[0, 0]);
        Assert.Equal(GroundCodes.Cut(before[1, 0], 2), ground[1, 0]);
        Assert.Equal(GroundCodes.Cut(before[0, 1], 3), ground[0, 1]);
        Assert.Equal(GroundCodes.Cut(before[1, 1], 4), ground[1, 1]);
        int changed = 0;
        for (int c = 0; c < 10; c++)
            for (int r = 0; r < 12; r++)
                if (ground[c, r] != before[c, r]) changed++;
        Assert.Equal(4, changed);
        // The ground layer shows the same codes, one tile per corner.
        Assert.Equal(120, f.Ed.mapGround!.Node.ChildCount);

        // Painting the cell open again brings the border pattern back.
        f.Ed.SeletBorad(0);
        f.TapCell(0, 10);
        Assert.Equal(before, ground);
        Assert.Null(f.Ed.boardObjArr![0, 10]);
    }

    /// <summary>
    /// Drop-down values count from 0 while stored types and levels count from 1, so dropLevel 2 is
    /// stored as level 3; a kind is stored as its index. The grid is given as a function because
    /// the array does not exist until the test has made its board.
    /// </summary>
    public static TheoryData<string, Action<EditerScene>, Func<EditerScene, EditorObj?[,]?>, (int Kind, int Type, int Level, string Specified)> Layers => new()
    {
        { "yellow piece", e => { e.SeletObjType(1); e.dropType!.value = 1; }, e => e.boxObjArr, (0, 2, 0, "") },
        { "propeller short cut", e => e.SeletSpecailType(4), e => e.boxObjArr, (0, 6, 4, "") },
        { "empty start cell", e => { e.SeletObjType(1); e.dropType!.value = 6; e.dropLevel!.value = 1; }, e => e.boxObjArr, (0, 7, 2, "") },
        { "vase of level 3", e => { e.SeletObjType(1); e.dropKind!.value = 2; e.dropLevel!.value = 2; }, e => e.boxObjArr, (2, 1, 3, "") },
        { "green box of level 3", e => { e.SeletObjType(2); e.dropType!.value = 4; e.dropLevel!.value = 2; }, e => e.obstacleObjArr, (0, 5, 3, "") },
        { "missile with a count", e => { e.SeletObjType(2); e.dropKind!.value = 7; e.dropLevel!.value = 3; Specify(e, "10"); }, e => e.obstacleObjArr, (7, 1, 4, "10") },
        { "floor of level 2", e => { e.SeletObjType(3); e.dropLevel!.value = 1; }, e => e.floorObjArr, (0, 1, 2, "") },
        { "lamp", e => { e.SeletObjType(4); e.dropKind!.value = 6; e.dropType!.value = 1; }, e => e.bigObstacleObjArr, (6, 2, 1, "") },
        { "curtain window 3", e => { e.SeletObjType(5); e.dropKind!.value = 1; e.dropLevel!.value = 2; }, e => e.rubberObjArr, (1, 1, 3, "") },
        { "cage of level 2", e => { e.SeletObjType(6); e.dropLevel!.value = 1; }, e => e.cageObjArr, (0, 1, 2, "") },
        // Not offered (the game has none), but kept and painted when a file holds them.
        { "bubble from a file", e => Unoffered(e, EditorLayer.PaoPao), e => e.paoObjArr, (0, 1, 1, "") },
        { "grass from a file", e => Unoffered(e, EditorLayer.GRASS), e => e.grassObjArr, (0, 1, 1, "") },
        { "ice of level 3 from a file", e => { Unoffered(e, EditorLayer.ICE); e.dropLevel!.value = 2; }, e => e.iceObjArr, (0, 1, 3, "") },
        { "spawn rule with a number", e => { e.SetupClick(7); Specify(e, "3"); }, e => e.setupObjArr, (7, 0, 0, "3") },
        { "chick exit", e => e.TpClick(2), e => e.tpObjArr, (0, 2, 0, "") },
    };

    /// <summary>
    /// SeletObjType does not switch to these families, so the layer is set directly; its number
    /// doubles as the family number that fills the drop-downs.
    /// </summary>
    private static void Unoffered(EditerScene e, EditorLayer layer)
    {
        e.curLayer = layer;
        e.FillObjectDropdowns((int)layer);
    }

    private static void Specify(EditerScene e, string text)
    {
        e.specifiedInput!.Text = text;
        e.OnOkEvent();
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void Each_layer_paints_a_cell_with_what_the_palette_holds(string what, Action<EditerScene> select,
        Func<EditerScene, EditorObj?[,]?> grid, (int Kind, int Type, int Level, string Specified) expected)
    {
        var f = new EditorFixture();
        f.NewBoard();
        select(f.Ed);
        f.TapCell(3, 5);

        var o = grid(f.Ed)![3, 5];
        Assert.True(o != null, what);
        Assert.Equal(expected, (o!.kind, o.type, o.level, o.specified));
        Assert.Equal((3, 5), (o.col, o.row));
        Assert.NotNull(o.obj);
        // The painted node must show the same picture as the palette preview, which still holds
        // the painted entry here.
        Assert.Equal(f.Ed.m_curImage!.Picture, o.obj!.GetComponent<Engine.UI.Image>()!.Picture);
        // Delete mode takes it away again and leaves an empty cell as it was.
        f.Press("DeleteBtn");
        f.TapCell(3, 5);
        Assert.Null(grid(f.Ed)![3, 5]);
        f.TapCell(3, 5);
        Assert.Null(grid(f.Ed)![3, 5]);
    }

    [Fact]
    public void Layers_that_cannot_share_a_cell_replace_each_other()
    {
        var f = new EditorFixture();
        f.NewBoard();
        f.Ed.SeletObjType(2);
        f.TapCell(1, 1);
        f.Ed.SeletObjType(3);
        f.TapCell(1, 1); // a floor shares the cell
        f.Ed.SeletObjType(1);
        f.TapCell(1, 1);
        // The new piece removes the obstacle but not the floor, so replacement depends on the pair
        // of layers, not on the cell being occupied.
        Assert.Null(f.Ed.obstacleObjArr![1, 1]);
        Assert.NotNull(f.Ed.boxObjArr![1, 1]);
        Assert.NotNull(f.Ed.floorObjArr![1, 1]);
        f.Ed.SeletObjType(4);
        f.TapCell(1, 1);
        Assert.Null(f.Ed.boxObjArr![1, 1]);
        Assert.NotNull(f.Ed.bigObstacleObjArr![1, 1]);

        f.Ed.SeletObjType(6);
        f.TapCell(2, 2);
        // Cage and bubble are tried in both orders, since each must remove the other whichever was
        // painted first.
        Unoffered(f.Ed, EditorLayer.PaoPao);
        f.TapCell(2, 2);
        Assert.Null(f.Ed.cageObjArr![2, 2]);
        Assert.NotNull(f.Ed.paoObjArr![2, 2]);
        f.Ed.SeletObjType(6);
        f.TapCell(2, 2);
        Assert.Null(f.Ed.paoObjArr![2, 2]);
        Assert.NotNull(f.Ed.cageObjArr![2, 2]);
    }

    [Fact]
    public void Teleport_markers_are_numbered_per_type_and_a_deleted_number_is_given_again()
    {
        var f = new EditorFixture();
        f.NewBoard();
        f.FileMarker(0);
        f.TapCell(0, 0);
        f.TapCell(1, 0);
        f.TapCell(1, 0); // a marked cell keeps its marker
        f.FileMarker(1);
        f.TapCell(2, 0);
        // Type 0 received 1 and 2, the repeated tap used up no number, and type 1 starts again at
        // 1.
        Assert.Equal(1, f.Ed.tpObjArr![0, 0]!.level);
        Assert.Equal(2, f.Ed.tpObjArr![1, 0]!.level);
        Assert.Equal(1, f.Ed.tpObjArr![2, 0]!.level);
        Assert.Equal("2", f.Ed.tpObjArr![1, 0]!.obj!.Find("Text")!.GetComponent<Engine.UI.Label>()!.Text);

        f.Press("DeleteBtn");
        f.TapCell(1, 0);
        // Pressing the button a second time leaves delete mode, so the next tap paints again.
        f.Press("DeleteBtn");
        f.FileMarker(0);
        f.TapCell(4, 4);
        // Number 1 is still held by (0, 0), so the freed 2 is given out before 3.
        Assert.Equal(2, f.Ed.tpObjArr![4, 4]!.level);
    }

    [Fact]
    public void Choosing_from_an_open_drop_down_refills_the_ones_below_and_the_preview()
    {
        var f = new EditorFixture();
        f.NewBoard();
        f.Press("FamilyBtn2"); // obstacles
        Assert.Equal("box", f.Ed.dropKind!.captionText);
        f.Tap(f.Ed.dropKind!);
        // The list is kept in a local because dropKind.openList becomes null once an option is
        // chosen.
        var list = f.Ed.dropKind.openList!;
        f.Tap(list.FindDeep("Option2")!); // stone
        Assert.Null(f.Ed.dropKind.openList);
        Assert.Equal(2, f.Ed.dropKind.value);
        Assert.Equal(new[] { "1", "2", "3" }, f.Ed.dropLevel!.options);
        Assert.Equal("element/stone_carving_dog1", f.Ed.m_curImage!.Picture!.Name);
        f.Ed.dropLevel.value = 2;
        Assert.Equal("element/stone_carving_dog3", f.Ed.m_curImage.Picture!.Name);
        f.TapCell(0, 0);
        Assert.Equal((2, 1, 3), (f.Ed.obstacleObjArr![0, 0]!.kind, f.Ed.obstacleObjArr[0, 0]!.type, f.Ed.obstacleObjArr[0, 0]!.level));
    }

    [Fact]
    public void Clicks_before_a_board_exists_paint_nothing()
    {
        var f = new EditorFixture();
        f.Ed.SeletObjType(1);
        // OnClick is called directly because TapCell throws when there are no cell buttons.
        f.Ed.OnClick(0, 0);
        Assert.Null(f.Ed.boxObjArr);
        Assert.False(f.Ed.HasBoard);
        Assert.Equal(0, f.Ed.gameRoot!.ChildCount);
    }
}
