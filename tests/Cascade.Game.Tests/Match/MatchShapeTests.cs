/*
 * Tests MatchFinder.CheckMatchCell on one cell at a time: which shapes match, which special they
 * build, which pieces merge or are cleared, and how carpet spreads. Each test writes a TextBoard,
 * sets flags on it where needed, runs the check, then reads the marks, builds and grass back from
 * the same board. The order in which a whole board is scanned plays no part here.
 */
using Cascade.Game.Board;
using Cascade.Game.Match;

namespace Cascade.Game.Tests.Match;

// Boards are rows of text, top row first; marks read '*' for a piece that is cleared where it stands and 'o' for
// one that merges into the special's cell.
public class MatchShapeTests
{
    /// <summary>
    /// Where shapes overlap, the winning one merges and the rest is cleared in place. In "BYRYB /
    /// RRRRR / YBRBY" the row of five builds at (2, 1), while the crossing three leaves its two
    /// ends as '*'. In "RR. / RRR" the square merges its four cells and (2, 0), the third of the
    /// row, is cleared.
    /// </summary>
    [Theory]
    // board, tested x, y, special built there, marks
    [InlineData("RRR", 1, 0, SpecialType.No_Clear, "***")]
    [InlineData("RRRR", 1, 0, SpecialType.Col_Clear, "oooo")]
    [InlineData("R / R / R / R", 0, 3, SpecialType.Row_Clear, "o / o / o / o")]
    [InlineData("RRRRR", 2, 0, SpecialType.Color_Clear, "ooooo")]
    [InlineData("R / R / R / R / R", 0, 1, SpecialType.Color_Clear, "o / o / o / o / o")]
    [InlineData("BYRYB / RRRRR / YBRBY", 2, 1, SpecialType.Color_Clear, "..*.. / ooooo / ..*..")]
    [InlineData("R.. / R.. / RRR", 0, 0, SpecialType.Area_Clear, "o.. / o.. / ooo")]
    [InlineData("RRR / .R. / .R.", 1, 2, SpecialType.Area_Clear, "ooo / .o. / .o.")]
    [InlineData(".R. / RRR / .R.", 1, 1, SpecialType.Area_Clear, ".o. / ooo / .o.")]
    [InlineData("R... / RRRR / R...", 0, 1, SpecialType.Area_Clear, "o... / oooo / o...")]
    [InlineData("RR / RR", 0, 0, SpecialType.Fly_Clear, "oo / oo")]
    [InlineData("RR. / RRR", 1, 0, SpecialType.Fly_Clear, "oo. / oo*")]
    // a four with a square through the tested cell: the rocket wins and the square still merges
    [InlineData("RR.. / RRRR", 1, 0, SpecialType.Col_Clear, "oo.. / oooo")]
    // four by four through one cell: the crossing rule comes first
    [InlineData(".R.. / RRRR / .R.. / .R..", 1, 2, SpecialType.Area_Clear, ".o.. / oooo / .o.. / .o..")]
    public void A_marked_match_builds_its_special_in_the_tested_cell(string rows, int x, int y, SpecialType built, string marks)
    {
        var board = new TextBoard(rows);
        Assert.True(MatchFinder.CheckMatchCell(ref board, x, y, true));
        Assert.Equal(marks, board.Marks());
        Assert.Equal(built, board.Get(x, y).Build);
        // A plain three builds nothing and merges nothing, so there is no target to check.
        if (built == SpecialType.No_Clear) return;
        for (int cx = 0; cx < board.Width; cx++)
            for (int cy = 0; cy < board.Height; cy++)
                if (board.At(cx, cy) is { Merging: true } p) Assert.Equal((x, y), p.MergeTo);
    }

    [Theory]
    [InlineData("RRGR", 0, 0)]
    [InlineData("RG / RR", 1, 1)]
    [InlineData("RGR / GRG", 1, 0)]
    public void Two_in_a_line_or_three_of_a_square_do_not_match(string rows, int x, int y)
    {
        var board = new TextBoard(rows);
        Assert.False(MatchFinder.CheckMatchCell(ref board, x, y, true));
        Assert.DoesNotContain('*', board.Marks());
    }

    [Fact]
    public void A_test_without_marking_changes_nothing()
    {
        // The run's far end is carpeted so that a spread during an unmarked test would show at (0,
        // 1).
        var board = new TextBoard("RRRR / GBGB").Carpet(3, 1);
        Assert.True(MatchFinder.CheckMatchCell(ref board, 1, 1, false));
        Assert.Equal(".... / ....", board.Marks());
        Assert.Equal(SpecialType.No_Clear, board.Get(1, 1).Build);
        Assert.False(board.Grass(0, 1));
    }

    /// <summary>
    /// Each action disturbs the middle piece of a three, either through a flag on the piece or
    /// through something lying over its cell. TextBoard.PartnerColour then answers NoColour for it.
    /// </summary>
    public static TheoryData<string, Action<TextBoard>> Breakers => new()
    {
        { "falling", b => b.Falling(1, 0) },
        { "jumping", b => b.Jumping(1, 0) },
        { "claimed by a light ball", b => b.Coloring(1, 0) },
        { "under jam or a roof", b => b.Cover(1, 0) },
        { "under a curtain window", b => b.WindowOver(1, 0) },
    };

    [Theory]
    [MemberData(nameof(Breakers))]
    public void A_piece_that_is_not_at_rest_and_uncovered_breaks_the_run(string why, Action<TextBoard> flag)
    {
        var board = new TextBoard("RRR");
        flag(board);
        // The ends are tested, not the middle, so the disturbed piece is met as a partner; the
        // rules for the tested piece itself differ.
        Assert.False(MatchFinder.CheckMatchCell(ref board, 0, 0, false), why);
        Assert.False(MatchFinder.CheckMatchCell(ref board, 2, 0, false), why);
    }

    [Fact]
    public void Specials_and_other_kinds_never_match()
    {
        Assert.False(new TextBoard("RSRR").Check(0, 0));
        // Three claws share colour 10 and still must not match, because their kind is 1 and not 0.
        Assert.False(new TextBoard("KKK").Check(1, 0));
        Assert.False(new TextBoard("SSS").Check(1, 0));
    }

    [Fact]
    public void The_tested_piece_itself_must_be_at_rest_but_may_be_claimed()
    {
        Assert.False(new TextBoard("RRR").Falling(0, 0).Check(0, 0));
        Assert.False(new TextBoard("RRR").Cover(0, 0).Check(0, 0));
        // Coloring reaches the finder through PartnerColour but not through Cell, so a claimed
        // piece can start a match although it cannot join another piece's.
        Assert.True(new TextBoard("RRR").Coloring(0, 0).Check(0, 0));
    }

    [Fact]
    public void A_run_with_one_carpeted_cell_carpets_the_whole_run()
    {
        // The carpet lies at the far end of the run from the tested cell (0, 1), so the finder has
        // to look along the whole run before it spreads. The G beside the run and the B below it
        // stay bare.
        var board = new TextBoard("RRRG / BGBR").Carpet(2, 1);
        MatchFinder.CheckMatchCell(ref board, 0, 1, true);
        Assert.True(board.Grass(0, 1) && board.Grass(1, 1) && board.Grass(2, 1));
        Assert.False(board.Grass(3, 1));
        Assert.False(board.Grass(0, 0));
    }

    [Fact]
    public void A_square_with_one_carpeted_cell_carpets_its_four_cells()
    {
        // The carpet is on the corner diagonal to the tested cell, and the G at (2, 1), next to
        // the square, must stay bare.
        var board = new TextBoard("RRG / RRB").Carpet(1, 1);
        MatchFinder.CheckMatchCell(ref board, 0, 0, true);
        Assert.True(board.Grass(0, 0) && board.Grass(1, 0) && board.Grass(0, 1) && board.Grass(1, 1));
        Assert.False(board.Grass(2, 1));
    }
}
