using Cascade.Engine;
using Cascade.Game.Board;

namespace Cascade.Game.Tests;

public class ShuffleTests
{
    // Starts a settle step on a still board, as the end of a turn would, and plays until the turn has ended.
    private static bool EndTurn(SpecialBoard b, float seconds = 20f)
    {
        int shuffles = 0, streak = 0;
        b.Control.FillBox();
        bool ended = b.F.Headless.StepUntil(() =>
        {
            if (b.Control.ShuffleStreak != streak) { streak = b.Control.ShuffleStreak; shuffles = Math.Max(shuffles, streak); }
            return b.F.TurnEnds > 0;
        }, (int)(seconds * 60));
        Shuffles = shuffles;
        return ended && b.Settle();
    }

    [ThreadStatic] private static int Shuffles;

    [Fact]
    public void A_board_without_a_move_is_shuffled_until_it_has_one()
    {
        var b = new SpecialBoard("RYRY / BGBG / RYRY / BGBG", seed: 3);
        Assert.False(b.Control.FindLegalMove(out _));
        Assert.True(EndTurn(b));
        Assert.InRange(Shuffles, 1, GameControl.ShufflesBeforeRebuild + 1);
        Assert.True(b.Control.FindLegalMove(out _));
        Assert.Null(b.F.Unsettled());
        Assert.Null(b.F.StandingMatch());
        Assert.Equal(0, b.Control.ShuffleStreak);
    }

    [Fact]
    public void Shuffles_that_cannot_give_a_move_stop_and_the_board_is_recoloured_to_have_one()
    {
        // six pieces, no colour three times: no shuffle can ever make a three
        var b = new SpecialBoard("RYB / GPR");
        Assert.True(EndTurn(b));
        Assert.Equal(GameControl.ShufflesBeforeRebuild + 1, Shuffles);
        Assert.True(b.Control.FindLegalMove(out _));
        Assert.Null(b.F.StandingMatch());
        Assert.Null(b.F.Unsettled());
    }

    [Theory]
    [InlineData("RY / BG")]
    [InlineData("R / Y / B")]
    public void A_board_that_can_never_have_a_move_ends_its_turn_without_shuffling(string rows)
    {
        var b = new SpecialBoard(rows);
        Assert.True(EndTurn(b, 3f));
        Assert.Equal(0, Shuffles);
    }

    [Fact]
    public void A_board_whose_free_pieces_cannot_line_up_ends_its_turn_without_shuffling()
    {
        // every piece but the top row is caged: no swipe of the free three can bring two others beside it
        var b = new SpecialBoard("RYB / GPR / YBG");
        var gc = b.Control;
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 2; y++)
                gc.Cage_Arr[x][y] = gc.Node.CreateChild("cage");
        Assert.True(EndTurn(b, 3f));
        Assert.Equal(0, Shuffles);
    }

    [Fact]
    public void A_shuffle_leaves_collectibles_and_covered_pieces_where_they_are()
    {
        var b = new SpecialBoard("RYRY / BGBG / RYRY / BGBG", seed: 7);
        var gc = b.Control;
        gc.Element_Arr[0][0]!.InitEgg(0, 0);
        gc.Cage_Arr[3][3] = gc.Node.CreateChild("cage");
        gc.Jam_Arr[2][0] = true;
        var egg = gc.Element_Arr[0][0];
        var caged = gc.Element_Arr[3][3];
        var jammed = gc.Element_Arr[2][0];
        var others = Enumerable.Range(0, 16).Select(i => gc.Element_Arr[i % 4][i / 4]).ToList();
        gc.ExchangeBox();
        Assert.False(gc.m_touchEnble);
        Assert.Same(egg, gc.Element_Arr[0][0]);
        Assert.Same(caged, gc.Element_Arr[3][3]);
        Assert.Same(jammed, gc.Element_Arr[2][0]);
        // every piece is still on the board, in the cell it thinks it is in
        Assert.Equal(others.ToHashSet(), Enumerable.Range(0, 16).Select(i => gc.Element_Arr[i % 4][i / 4]).ToHashSet());
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal((i % 4, i / 4), (gc.Element_Arr[i % 4][i / 4]!.m_row, gc.Element_Arr[i % 4][i / 4]!.m_col)));
        b.Seconds(1.25f);
        Assert.True(gc.m_touchEnble);
        Assert.True(b.Settle());
    }
}
