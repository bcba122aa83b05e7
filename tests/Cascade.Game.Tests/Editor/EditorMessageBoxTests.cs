/*
 * Checks that answering a message box runs its callback at most once and closes that box alone,
 * and that a cell button paints the cell at its own column and row.
 */
using Cascade.Game.Editor;

namespace Cascade.Game.Tests.Editor;

/// <summary>The editor's message box and cell buttons.</summary>
public class EditorMessageBoxTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Yes_runs_the_callback_once_and_no_never_and_both_close_their_own_dialog(bool yes)
    {
        var f = new EditorFixture();
        int calls = 0, other = 0;
        // Separate counters show whose callback ran; the fixture's Yes and No act on the newest
        // box, here the second.
        f.Ed.ShowMessage("first", () => other++);
        f.Ed.ShowMessage("second", () => calls++);
        Assert.Equal(2, f.Messages().Count);

        if (yes) f.Yes(); else f.No();
        f.Headless.Step();

        Assert.Equal(yes ? 1 : 0, calls);
        Assert.Equal(0, other);
        var left = Assert.Single(f.Messages());
        Assert.Equal("first", left.text!.Text);
        // A second press on a closed dialog runs nothing.
        var closed = f.Ed.ShowMessage("third", () => calls++)!;
        closed.onYesEvent();
        closed.onYesEvent();
        // The two direct calls add one in total: 1 + 1 = 2 after yes, 0 + 1 = 1 after no.
        Assert.Equal(yes ? 2 : 1, calls);
    }

    [Fact]
    public void A_notice_without_callback_closes_on_either_button()
    {
        var f = new EditorFixture();
        f.Ed.ShowMessage(EditerScene.AskLevel);
        f.Ed.ShowMessage(EditerScene.NoBoard);
        f.Yes();
        f.No();
        f.Headless.Step();
        Assert.Empty(f.Messages());
    }

    [Fact]
    public void A_cell_button_paints_its_own_cell()
    {
        var f = new EditorFixture();
        f.NewBoard(rowsIndex: 2, colsIndex: 1); // 9 rows, 8 columns
        Assert.Equal(72, f.Ed.gameRoot!.ChildCount);
        f.Ed.SeletBorad(-3);
        f.TapCell(7, 0);
        // Row 0 from the bottom of 9 rows is row 9 - 1 - 0 = 8 from the top in boardArr;
        // boardObjArr counts from the bottom.
        Assert.Equal(-3, f.Ed.boardArr![7, 8]);
        Assert.NotNull(f.Ed.boardObjArr![7, 0]);
    }
}
