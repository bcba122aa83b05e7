/*
 * Loads a level and hit-tests the pointer at the centre of each cell whose piece has no roof or
 * cage of its own, collecting the misses so that one failure lists them all.
 */
using System.Numerics;
using Cascade.AutoPlay;

namespace Cascade.Game.Tests.AutoPlay;

/// <summary>Covers drawn over the board (roof eaves, cage frames) must not take the pointer from the pieces beside them.</summary>
public class PointerReachTests
{
    [Theory]
    [InlineData(25)] // roofs
    [InlineData(16)] // cages
    public void Every_uncovered_piece_takes_the_pointer(int level)
    {
        var s = new LevelSession(level, seed: 1);
        Assert.True(s.Loaded);
        var gc = s.Control;
        var missed = new List<string>();
        for (int x = 0; x < gc.Row_InMap; x++)
        for (int y = 0; y < gc.Col_InMap; y++)
        {
            var piece = gc.Element_Arr[x][y];
            if (piece == null || gc.Roof_Arr[x][y] || gc.Cage_Arr[x][y] != null) continue;
            var c = gc.GetPoint(x, y);
            var hit = s.Headless.Host.Pointer.HitTest(gc.m_elementRoot!.LocalToWorld(new Vector2(c.X, c.Y)));
            bool onPiece = false;
            // The hit may be a node nested inside the piece, so its ancestors are searched for the
            // piece's own node.
            for (var n = hit; n != null; n = n.Parent) onPiece |= n == piece.Node;
            if (!onPiece) missed.Add($"({x},{y}) -> {hit?.Path ?? "nothing"}");
        }
        Assert.True(missed.Count == 0, string.Join("; ", missed));
    }
}
