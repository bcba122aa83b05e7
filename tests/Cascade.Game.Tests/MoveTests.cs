using System.Numerics;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Tests;

public class MoveTests
{
    [Theory]
    // hinted piece, partner -> where the piece's body stands at the height of the nudge (the partner mirrors it)
    [InlineData(0, 1, 1, 1, 13.3333f, 0f)]
    [InlineData(2, 1, 1, 1, -13.3333f, 0f)]
    [InlineData(1, 0, 1, 1, 0f, 13.3333f)]
    [InlineData(1, 2, 1, 1, 0f, -13.3333f)]
    public void The_hint_nudges_both_pieces_a_sixth_of_a_cell_toward_each_other_twice(int x, int y, int tx, int ty, float dx, float dy)
    {
        var f = new LevelEndFixture(WinTests.ThreeByThree, goals: (1, 3));
        var piece = f.Match.Piece(x, y).m_bodyObj;
        var partner = f.Match.Piece(tx, ty).m_bodyObj;
        f.Control.ShowHint(f.Match.Piece(x, y), tx, ty);

        for (int cycle = 0; cycle < 2; cycle++)
        {
            // Out in 0.2 s, held until 0.3 s, back at 0.5 s, when the second round starts at once.
            f.StepSeconds(0.25f);
            Assert.Equal(dx, piece.LocalPosition.X, 3);
            Assert.Equal(dy, piece.LocalPosition.Y, 3);
            Assert.Equal(-dx, partner.LocalPosition.X, 3);
            Assert.Equal(-dy, partner.LocalPosition.Y, 3);
            // Squashed along the swap, stretched across it.
            var squash = dx != 0 ? new Vector2(0.9f, 1.05f) : new Vector2(1.05f, 0.9f);
            Assert.Equal(squash.X, piece.LocalScale.X, 3);
            Assert.Equal(squash.Y, partner.LocalScale.Y, 3);
            f.StepSeconds(0.25f);
            Assert.Equal(0f, piece.LocalPosition.Length(), 4);
            Assert.Equal(1f, partner.LocalScale.X, 4);
        }

        // Twice, and no more.
        f.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, piece.LocalPosition);
        Assert.Equal(Vector3.Zero, partner.LocalPosition);
        Assert.False(piece.HasTweens || partner.HasTweens);
    }

    [Fact]
    public void The_hint_of_a_swap_into_an_empty_cell_plays_on_the_piece_alone()
    {
        var f = new LevelEndFixture("RG. / GBR", goals: (1, 3));
        var body = f.Match.Piece(1, 1).m_bodyObj;
        f.Control.ShowHint(f.Match.Piece(1, 1), 2, 1);
        f.StepSeconds(0.25f);
        Assert.Equal(13.3333f, body.LocalPosition.X, 3);
        f.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
    }
}
