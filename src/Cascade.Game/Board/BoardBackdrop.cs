using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;

namespace Cascade.Game.Board;

/// <summary>
/// Draws the board's bed under the pieces: a translucent backing around the open cells and a chequered tile
/// in each. The corner-tile ground layer takes this place once it draws the level file's ground codes.
/// </summary>
public sealed class BoardBackdrop : Component
{
    /// <summary>How far the backing reaches past the open cells.</summary>
    public const float Overhang = 10f;

    protected override bool Updates => false;

    /// <summary>Lays the backing and tiles for the controller's board (replacing any earlier ones).</summary>
    public void Build(GameControl gc)
    {
        for (int i = Node.ChildCount - 1; i >= 0; i--) Node.GetChild(i)!.Destroy();
        var backing = Node.CreateChild("Backing");
        var tiles = Node.CreateChild("Tiles");
        var backingSize = new Vector2(BoardGeometry.CellSize + 2 * Overhang);
        var tileSize = new Vector2(BoardGeometry.CellSize);
        for (int y = 0; y < gc.Col_InMap; y++)
            for (int x = 0; x < gc.Row_InMap; x++)
            {
                if (gc.Cell_Arr[x][y] < 0) continue;
                var at = gc.GetPoint(x, y);
                var b = UiFactory.CreateImage(backing, "b", BoardArt.Backing, backingSize);
                b.RaycastTarget = false;
                b.Node.LocalPosition = at;
                var t = UiFactory.CreateImage(tiles, "t", PieceLook.Cell(x, y), tileSize);
                t.RaycastTarget = false;
                t.Node.LocalPosition = at;
            }
    }
}
