/*
 * Runs MatchFinder.MatchAll over small text boards and checks which cell gets the special, what is
 * marked, and that a scan without marking only answers whether a match exists.
 */
using Cascade.Game.Board;
using Cascade.Game.Match;

namespace Cascade.Game.Tests.Match;

// The board scan of a cascade: columns from the left, each from the top. Where it builds a special follows from
// that order and from merging pieces being skipped.
public class MatchScanTests
{
    [Theory]
    [InlineData("GRRRRG / BGBGBR", 1, 1, SpecialType.Col_Clear)]
    [InlineData("R / R / R / R / G", 0, 4, SpecialType.Row_Clear)]
    [InlineData("RRRRR", 0, 0, SpecialType.Color_Clear)]
    [InlineData("R.. / R.. / RRR", 0, 0, SpecialType.Area_Clear)]
    [InlineData("RRR / .R. / .R.", 1, 2, SpecialType.Area_Clear)]
    [InlineData("GRR / BRR", 1, 1, SpecialType.Fly_Clear)]
    public void A_cascade_builds_where_the_scan_meets_the_shape(string rows, int x, int y, SpecialType built)
    {
        var board = new TextBoard(rows);
        // With marking on, the result is false even though a match was built, so the outcome is
        // read from the board.
        Assert.False(MatchFinder.MatchAll(ref board, true));
        Assert.Equal(built, board.Get(x, y).Build);
        int builders = 0;
        for (int cx = 0; cx < board.Width; cx++)
            for (int cy = 0; cy < board.Height; cy++)
                if (board.At(cx, cy) is { Build: not SpecialType.No_Clear }) builders++;
        // The pieces merged into the first builder must not build again when the scan reaches
        // them.
        Assert.Equal(1, builders);
    }

    [Fact]
    public void A_four_down_crossed_low_by_a_three_builds_the_rocket_at_its_top_and_no_bomb()
    {
        // Column 0 is scanned first, so the three at y = 1 is marked for clearing. Then (1, 3)
        // meets the four and merges it, including (1, 1), which is skipped when its turn comes.
        var board = new TextBoard(".R. / .R. / RRR / .R.");
        MatchFinder.MatchAll(ref board, true);
        Assert.Equal(SpecialType.Row_Clear, board.Get(1, 3).Build);
        Assert.Equal(".o. / .o. / *o* / .o.", board.Marks());
        Assert.Equal(SpecialType.No_Clear, board.Get(1, 1).Build);
    }

    [Fact]
    public void Without_marking_the_scan_answers_and_changes_nothing()
    {
        var still = new TextBoard("RGB / GBR / RGB");
        Assert.False(MatchFinder.MatchAll(ref still, false));
        var one = new TextBoard("RGB / RGR / RBG");
        Assert.True(MatchFinder.MatchAll(ref one, false));
        Assert.Equal("... / ... / ...", one.Marks());
    }
}
