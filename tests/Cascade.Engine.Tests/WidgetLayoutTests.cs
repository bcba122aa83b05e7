/*
 * Checks where the grid, vertical and horizontal layouts put their children, how ContentSizeFitter
 * sizes a node, and how often a layout runs. Tests build nodes with WidgetKit, step the host so
 * that layout happens in a frame, then compare positions and sizes. Y grows upwards, and a node's
 * pivot and anchor are at its centre unless set, so expected positions are measured from the
 * middle of the parent. LayoutPasses shows that work is done only after a change, and FixedElement
 * stands for a child with a preferred size of its own.
 */
using System.Numerics;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

public class WidgetLayoutTests
{
    /// <summary>
    /// One grid setup with its expected result. Centres holds an x, y pair for each child, so its
    /// length must be twice Count. A ConstraintCount of 0 leaves the grid's own value alone.
    /// </summary>
    public sealed record GridCase(
        string Name, Vector2 Rect, Vector2 Cell, Vector2 Spacing, RectPadding Padding, TextAnchor Align,
        GridCorner Corner, GridAxis Axis, GridConstraint Constraint, int ConstraintCount, int Count, float[] Centres)
    {
        /// <summary>
        /// Gives the test run a readable case name instead of a dump of the record's fields.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Zero on all four sides. The values of a RectPadding go left, right, top, bottom.
    /// </summary>
    private static readonly RectPadding None = default;

    // Expected centres are in the grid node's local space (its pivot is its centre), x0, y0, x1, y1, ...
    public static TheoryData<GridCase> GridCases => new()
    {
        new("flexible columns from the width, top left",
            new(400, 300), new(100, 50), new(10, 10), None, TextAnchor.UpperLeft,
            GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 5,
            [-150, 125, -40, 125, 70, 125, -150, 65, -40, 65]),
        new("curtain folds: one column of 165 x 26.666666, centred",
            new(172, 240), new(165, 26.666666f), Vector2.Zero, None, TextAnchor.MiddleCenter,
            GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 9,
            [0, 106.66667f, 0, 80, 0, 53.33333f, 0, 26.66667f, 0, 0, 0, -26.66667f, 0, -53.33333f, 0, -80, 0, -106.66667f]),
        new("85 x 26.666 cells, top padding 35, centred",
            new(180, 120), new(85, 26.666f), new(5, 0), new(0, 0, 35, 0), TextAnchor.MiddleCenter,
            GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 3,
            // two columns of 85 + 5 fit in 180; block 175 x 53.332 centred in the 180 x 85 below the padding
            [-45, -4.167f, 45, -4.167f, -45, -30.833f]),
        new("goal slots 80 x 80, top padding 35, centred across the top",
            new(360, 150), new(80, 80), new(10, 0), new(0, 0, 35, 0), TextAnchor.UpperCenter,
            GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 3,
            [-90, 0, 0, 0, 90, 0]),
        new("fixed 2 columns from the lower right, block at lower left",
            new(200, 200), new(50, 50), Vector2.Zero, None, TextAnchor.LowerLeft,
            GridCorner.LowerRight, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 2, 3,
            [-25, -75, -75, -75, -25, -25]),
        new("fixed 2 rows filled down columns, left padding",
            new(200, 100), new(40, 20), new(5, 5), new(10, 0, 0, 0), TextAnchor.UpperLeft,
            GridCorner.UpperLeft, GridAxis.Vertical, GridConstraint.FixedRowCount, 2, 3,
            [-70, 40, -70, 15, -25, 40]),
    };

    /// <summary>
    /// In the first case three columns fit, as 3 * 100 + 2 * 10 = 320 and a fourth would need 430.
    /// The first centre is -200 + 50 = -150 across and 150 - 25 = 125 up; the fourth child starts a
    /// second row 60 lower.
    /// </summary>
    [Theory]
    [MemberData(nameof(GridCases))]
    public void Grid_places_children_in_cells(GridCase c)
    {
        var h = WidgetKit.NewHost();
        var box = WidgetKit.Box("grid", c.Rect);
        var grid = box.AddComponent<GridLayout>();
        grid.CellSize = c.Cell;
        grid.Spacing = c.Spacing;
        grid.Padding = c.Padding;
        // Alignment works in the space left after padding. For the goal slots the top is 75 - 35 =
        // 40, so an 80-high cell is centred at 0. The row is 260 wide and starts at -130, which
        // puts the first centre at -90.
        grid.ChildAlignment = c.Align;
        // The start corner sets the filling order, not where the block lies. With the block at the
        // lower left and the corner at the lower right, children go to (-25, -75), then left to
        // (-75, -75), then up to (-25, -25).
        grid.StartCorner = c.Corner;
        // With the vertical axis the second child goes below the first, from 40 to 15. The third
        // opens a new column 40 + 5 further right, from -70 to -25.
        grid.StartAxis = c.Axis;
        grid.Constraint = c.Constraint;
        if (c.ConstraintCount > 0) grid.ConstraintCount = c.ConstraintCount;
        var kids = new List<Node>();
        // The children's 7 x 7 size matches no cell, so the size check below proves that the grid
        // resized them.
        for (int i = 0; i < c.Count; i++) kids.Add(WidgetKit.Box("c" + i, new Vector2(7, 7), box));
        h.Step();
        for (int i = 0; i < c.Count; i++)
        {
            // Two decimals of tolerance absorb rounding in cells such as 26.666666.
            Assert.Equal(c.Centres[2 * i], kids[i].AnchoredPosition.X, 2);
            Assert.Equal(c.Centres[2 * i + 1], kids[i].AnchoredPosition.Y, 2);
            Assert.Equal(c.Cell, kids[i].Size);
        }
    }

    [Fact]
    public void Grid_that_keeps_child_sizes_centres_each_child_in_its_cell_whatever_its_pivot()
    {
        var h = WidgetKit.NewHost();
        var box = WidgetKit.Box("grid", new(200, 100));
        var grid = box.AddComponent<GridLayout>();
        grid.CellSize = new(100, 100);
        grid.ResizeChildren = false;
        var a = WidgetKit.Box("a", new(20, 40), box);
        var b = WidgetKit.Box("b", new(20, 40), box);
        // Moving pivot and anchor to the corner changes the numbers that describe b's position,
        // not where b should appear.
        b.Pivot = new(0, 0);
        b.Anchor = new(0, 0);
        h.Step();
        // The cells are centred at -50 and 50, and a, with its pivot in the middle, sits right on
        // the first centre.
        Assert.Equal(new Vector2(-50, 0), a.AnchoredPosition);
        Assert.Equal(new Vector2(20, 40), a.Size);
        // b's pivot is its lower-left corner, measured from the grid's lower-left corner.
        Assert.Equal(new Vector2(100 + 40, 30), b.AnchoredPosition);
    }

    [Fact]
    public void Vertical_layout_skips_inactive_children_and_closes_up_when_they_come_back()
    {
        var h = WidgetKit.NewHost();
        var box = WidgetKit.Box("list", new(200, 300));
        var list = box.AddComponent<VerticalLayout>();
        list.Spacing = 10;
        list.Padding = new(0, 0, 5, 0);
        list.ChildAlignment = TextAnchor.UpperCenter;
        var a = WidgetKit.Box("a", new(100, 30), box);
        var b = WidgetKit.Box("b", new(100, 40), box);
        var c = WidgetKit.Box("c", new(60, 50), box);
        b.SetActive(false);
        h.Step();
        // The top is at 150, less 5 of padding and half of 30, which gives 130.
        Assert.Equal(new Vector2(0, 130), a.AnchoredPosition);
        // c follows a directly: 115 - 10 - 25 = 80. The hidden b takes neither its height nor a
        // second gap.
        Assert.Equal(new Vector2(0, 80), c.AnchoredPosition);

        b.SetActive(true);
        h.Step();
        // Back in the list, b is at 115 - 10 - 20 = 85 and pushes c down by 50, its height plus
        // one gap.
        Assert.Equal(new Vector2(0, 85), b.AnchoredPosition);
        Assert.Equal(new Vector2(0, 30), c.AnchoredPosition);
    }

    [Fact]
    public void Horizontal_layout_aligns_the_row_and_each_child_across_it()
    {
        var h = WidgetKit.NewHost();
        var box = WidgetKit.Box("row", new(300, 100));
        var row = box.AddComponent<HorizontalLayout>();
        row.Spacing = 20;
        row.Padding = new(10, 30, 0, 0);
        // With the row aligned right, the left padding of 10 has no effect on the positions, while
        // the right padding of 30 does.
        row.ChildAlignment = TextAnchor.LowerRight;
        var a = WidgetKit.Box("a", new(50, 20), box);
        var b = WidgetKit.Box("b", new(70, 60), box);
        h.Step();
        // row is 140 wide, ending 30 from the right edge (x 120); bottoms on the rect's bottom (y -50)
        Assert.Equal(new Vector2(-20 + 25, -40), a.AnchoredPosition);
        // b starts at -20 + 50 + 20 = 50 and is 70 wide, so its centre is at 85. Its 60 of height
        // stands on the bottom edge, giving -50 + 30 = -20.
        Assert.Equal(new Vector2(50 + 35, -20), b.AnchoredPosition);
    }

    /// <summary>
    /// Each row names one property or child change that must trigger the layout. A new kind of
    /// watched change needs a row here and a case in the switch.
    /// </summary>
    [Theory]
    [InlineData("spacing")]
    [InlineData("padding")]
    [InlineData("alignment")]
    [InlineData("rect size")]
    [InlineData("child size")]
    [InlineData("child pivot")]
    [InlineData("new child")]
    [InlineData("child hidden")]
    [InlineData("child destroyed")]
    [InlineData("sibling order")]
    [InlineData("preferred size")]
    public void Layout_runs_again_once_per_change_and_never_when_nothing_changed(string change)
    {
        var h = WidgetKit.NewHost();
        var box = WidgetKit.Box("list", new(200, 300));
        var list = box.AddComponent<VerticalLayout>();
        var a = WidgetKit.Box("a", new(100, 30), box);
        var b = WidgetKit.Box("b", new(100, 30), box);
        var label = WidgetKit.Box("label", new(100, 30), box).AddComponent<FixedElement>();
        label.PreferredSize = new(80, 20);
        h.Step(10);
        // The first pass itself resizes the label from 100 x 30 to 80 x 20. That must not count as
        // a change, or a second pass would follow.
        Assert.Equal(1, list.LayoutPasses);
        // Moving a child by hand is not a change the layout watches: it stays where it was put.
        a.AnchoredPosition = new Vector2(999, 999);
        h.Step(5);
        Assert.Equal(1, list.LayoutPasses);
        Assert.Equal(new Vector2(999, 999), a.AnchoredPosition);

        switch (change)
        {
            case "spacing": list.Spacing = 4; break;
            case "padding": list.Padding = RectPadding.All(3); break;
            case "alignment": list.ChildAlignment = TextAnchor.LowerRight; break;
            case "rect size": box.Size = new(200, 280); break;
            case "child size": b.Size = new(100, 35); break;
            case "child pivot": b.Pivot = new(0, 1); break;
            case "new child": WidgetKit.Box("d", new(10, 10), box); break;
            case "child hidden": b.SetActive(false); break;
            case "child destroyed": b.Destroy(); break;
            case "sibling order": b.SetAsFirstSibling(); break;
            // Changes what the element asks for rather than the node's size, so the layout has to
            // watch the preferred size as well.
            case "preferred size": label.PreferredSize = new(80, 25); break;
        }
        // Five frames show that a change costs a single pass and isn't repeated in the frames
        // after it.
        h.Step(5);
        Assert.Equal(2, list.LayoutPasses);
        // The pass puts a back in its place, which shows that the layout was applied and not just
        // counted.
        Assert.NotEqual(new Vector2(999, 999), a.AnchoredPosition);
    }

    [Fact]
    public void Disabling_or_removing_the_layout_leaves_children_and_enabling_lays_them_out_again()
    {
        var h = WidgetKit.NewHost();
        var box = WidgetKit.Box("grid", new(300, 100));
        var grid = box.AddComponent<GridLayout>();
        grid.CellSize = new(100, 100);
        var a = WidgetKit.Box("a", new(10, 10), box);
        var b = WidgetKit.Box("b", new(10, 10), box);
        h.Step();
        // Three cells of 100 fill the 300 of width, so the second one is in the middle.
        Assert.Equal(new Vector2(0, 0), b.AnchoredPosition);

        grid.Enabled = false;
        b.AnchoredPosition = new Vector2(5, 5); // the game moves a slot by hand while the grid is off
        // Changing a setting while the grid is off must not move or resize anything; the new cell
        // size waits until the grid is enabled.
        grid.CellSize = new(50, 50);
        h.Step(3);
        Assert.Equal(new Vector2(5, 5), b.AnchoredPosition);
        Assert.Equal(new Vector2(100, 100), b.Size);

        grid.Enabled = true;
        h.Step();
        // With 50-wide cells the second is centred at -150 + 50 + 25 = -75, and the row's centre
        // is at 50 - 25 = 25. The position set by hand is overwritten.
        Assert.Equal(new Vector2(-75, 25), b.AnchoredPosition);

        grid.Destroy();
        h.Step();
        b.AnchoredPosition = new Vector2(7, 7);
        // A new child would make a live grid run again; after Destroy it leaves the others where
        // they are.
        WidgetKit.Box("c", new(10, 10), box);
        h.Step(3);
        Assert.Equal(new Vector2(7, 7), b.AnchoredPosition);
        // a keeps its place from the last pass: -150 + 25 = -125.
        Assert.Equal(new Vector2(-125, 25), a.AnchoredPosition);

        var again = box.AddComponent<GridLayout>();
        again.CellSize = new(100, 100);
        h.Step();
        // A fresh grid on the same node picks up the children already there, and c, the third,
        // gets the cell centred at 100.
        Assert.Equal(new Vector2(100, 0), box.GetChild(2)!.AnchoredPosition);
    }

    [Fact]
    public void Layout_gives_elements_their_preferred_size_and_a_fitter_sizes_the_content_to_it()
    {
        var h = WidgetKit.NewHost();
        var view = WidgetKit.Box("view", new(300, 200));
        var content = WidgetKit.Box("content", new(300, 10), view);
        content.Pivot = new(0.5f, 1);
        content.Anchor = new(0.5f, 1);
        var list = content.AddComponent<VerticalLayout>();
        list.Padding = new(0, 0, 5, 5);
        list.Spacing = 10;
        var fit = content.AddComponent<ContentSizeFitter>();
        fit.VerticalFit = FitMode.PreferredSize;
        WidgetKit.Box("a", new(100, 20), content);
        var label = WidgetKit.Box("label", new(1, 1), content).AddComponent<FixedElement>();
        label.PreferredSize = new(150, 30);
        h.Step();
        // The height is padding, children and one gap, 70 in total. The width stays 300 because
        // only the vertical fit is on.
        Assert.Equal(new Vector2(300, 5 + 20 + 10 + 30 + 5), content.Size);
        // The element's preferred size wins over the 1 x 1 its node started with.
        Assert.Equal(new Vector2(150, 30), label.Node.Size);
        Assert.Equal(0, content.AnchoredPosition.Y); // grew downwards from the top of the view

        WidgetKit.Box("b", new(100, 40), content);
        h.Step();
        // Another gap of 10 and a child of 40 take 70 to 120.
        Assert.Equal(120, content.Size.Y);

        // Horizontally it fits the widest child plus padding.
        fit.HorizontalFit = FitMode.PreferredSize;
        h.Step();
        // The label's 150 is the widest child, and this padding has nothing on the left or right.
        Assert.Equal(150, content.Size.X);
    }

    [Fact]
    public void A_fitter_without_a_layout_follows_its_element()
    {
        var h = WidgetKit.NewHost();
        var node = WidgetKit.Box("label", new(10, 10));
        var label = node.AddComponent<FixedElement>();
        label.PreferredSize = new(120, 30);
        // The fitter takes the size from the element on its own node. Only the horizontal fit is
        // on, so the height stays 10.
        node.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        h.Step();
        Assert.Equal(new Vector2(120, 10), node.Size);
        // The fitter keeps following: a smaller request shrinks the node in the next frame, not
        // just a larger one growing it.
        label.PreferredSize = new(60, 30);
        h.Step();
        Assert.Equal(new Vector2(60, 10), node.Size);
    }

    [Fact]
    public void A_nested_fitted_row_settles_before_its_parent_list_places_it_in_the_same_frame()
    {
        var h = WidgetKit.NewHost();
        var outer = WidgetKit.Box("outer", new(400, 400));
        var list = outer.AddComponent<VerticalLayout>();
        var row = WidgetKit.Box("row", new(10, 10), outer);
        var below = WidgetKit.Box("below", new(50, 50), outer);
        row.AddComponent<HorizontalLayout>().Spacing = 5;
        var fit = row.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        fit.VerticalFit = FitMode.PreferredSize;
        WidgetKit.Box("x", new(40, 60), row);
        WidgetKit.Box("y", new(40, 30), row);
        h.Step();
        // The row is 40 + 5 + 40 = 85 wide and as high as its tallest child, 60.
        Assert.Equal(new Vector2(85, 60), row.Size);
        Assert.Equal(-200 + 85 / 2f, row.AnchoredPosition.X, 3);
        // The row takes 60 from the top edge at 200, and half of the 50-high node below it takes
        // another 25.
        Assert.Equal(200 - 60 - 25, below.AnchoredPosition.Y, 3);
        // One pass is enough only if the inner row gets its size first. Had the list run with the
        // row still at 10 x 10, it would have to run again.
        Assert.Equal(1, list.LayoutPasses);
    }

    [Fact]
    public void Labels_in_a_fitted_list_take_their_text_size_and_then_stay_put()
    {
        var h = WidgetKit.NewHost();
        var box = WidgetKit.Box("list", new(400, 10));
        var list = box.AddComponent<VerticalLayout>();
        list.Spacing = 5;
        box.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var short_ = WidgetKit.Box("a", new(10, 10), box).AddComponent<Label>();
        short_.Text = "Level 12";
        var longer = WidgetKit.Box("b", new(10, 10), box).AddComponent<Label>();
        longer.Text = "请输入关卡 and more";
        h.Step(3);
        // The count is taken as a baseline once things have settled; what matters is that 30 more
        // frames don't add to it.
        int passes = list.LayoutPasses;
        h.Step(30);
        Assert.Equal(passes, list.LayoutPasses);
        Assert.Equal(short_.PreferredSize, short_.Node.Size);
        // Compares widths only by order, so the test doesn't depend on exact glyph widths.
        Assert.True(longer.Node.Size.X > short_.Node.Size.X);
        Assert.Equal(short_.Node.Size.Y + 5 + longer.Node.Size.Y, box.Size.Y, 3);

        longer.Text = "x";
        h.Step();
        // Shorter text changes the preferred size, and one pass in that same frame brings the node
        // to it.
        Assert.Equal(passes + 1, list.LayoutPasses);
        Assert.Equal(longer.PreferredSize, longer.Node.Size);

        // A fitter on a label of its own settles in the same frame too.
        var alone = WidgetKit.Box("alone", new(10, 10)).AddComponent<Label>();
        alone.Text = "Name cannot be empty!";
        var fit = alone.Node.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = fit.VerticalFit = FitMode.PreferredSize;
        h.Step();
        Assert.Equal(alone.PreferredSize, alone.Node.Size);
        // Zero decimals: the height of this single line has to match the font size only to the
        // nearest whole unit.
        Assert.Equal(alone.FontSize, alone.Node.Size.Y, 0);
    }
}
