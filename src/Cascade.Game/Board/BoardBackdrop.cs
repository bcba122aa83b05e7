using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Board;

/// <summary>
/// Draws the board's bed under the pieces: a frame around the open cells and a checkered tile in each. The
/// corner-tile ground layer takes this place once it draws the level file's ground codes.
/// </summary>
public sealed class BoardBackdrop : Component
{
    public const string FramePicture = "board/frame";
    public const float FrameOverhang = 8f;

    protected override bool Updates => false;

    /// <summary>Lays the frame and tiles for the controller's board (replacing any earlier ones).</summary>
    public void Build(GameControl gc)
    {
        for (int i = Node.ChildCount - 1; i >= 0; i--) Node.GetChild(i)!.Destroy();
        if (!Host.Pictures.Has(FramePicture))
            Host.Pictures.Register(FramePicture, 96, 96, p => p.FillRoundedRect(new RectF(0, 0, 96, 96), 16, Color.FromBytes(25, 40, 85, 200)));
        var frame = Node.CreateChild("Frame");
        var tiles = Node.CreateChild("Tiles");
        var frameSize = new Vector2(BoardGeometry.CellSize + 2 * FrameOverhang);
        var tileSize = new Vector2(BoardGeometry.CellSize);
        for (int y = 0; y < gc.Col_InMap; y++)
            for (int x = 0; x < gc.Row_InMap; x++)
            {
                if (gc.Cell_Arr[x][y] < 0) continue;
                var at = gc.GetPoint(x, y);
                var f = UiFactory.CreateImage(frame, "f", FramePicture, frameSize);
                f.RaycastTarget = false;
                f.Node.LocalPosition = at;
                var t = UiFactory.CreateImage(tiles, "t", ((x + y) & 1) == 0 ? PieceLook.CellA : PieceLook.CellB, tileSize);
                t.RaycastTarget = false;
                t.Node.LocalPosition = at;
            }
    }
}
