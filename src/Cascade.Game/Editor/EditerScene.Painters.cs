using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Editor;

// One painter per layer. In delete mode a painter only removes; otherwise it removes what its object may not
// share a cell with and paints a copy of the preview.
public sealed partial class EditerScene
{
    private static readonly Vector2 NoOffset = Vector2.Zero;

    public void PlaceBox(int x, int y)
    {
        if (deleteMode)
        {
            Remove(boxObjArr, x, y);
            return;
        }
        RemovePieceAndObstacles(x, y);
        Paint(boxObjArr, boxLayer, x, y, curKind, boxType, curLevel, curSpecified, NoOffset, 1f);
    }

    public void PlaceObstacle(int x, int y, int type)
    {
        if (deleteMode)
        {
            Remove(obstacleObjArr, x, y);
            Remove(bigObstacleObjArr, x, y);
            return;
        }
        RemovePieceAndObstacles(x, y);
        Paint(obstacleObjArr, obstacleLayer, x, y, curKind, type, curLevel, curSpecified, NoOffset, 1f);
    }

    /// <summary>A big obstacle is kept at its top-left cell and drawn over the 2 x 2 (kind 6: 3 x 3) cells it covers.</summary>
    public void PlaceBigObstacle(int x, int y, int type)
    {
        Host.Log.Info("m_kind " + curKind.ToString(CultureInfo.InvariantCulture));
        if (deleteMode)
        {
            Remove(obstacleObjArr, x, y);
            Remove(bigObstacleObjArr, x, y);
            return;
        }
        RemovePieceAndObstacles(x, y);
        bool lamp = curKind == 6;
        Paint(bigObstacleObjArr, obstacleLayer, x, y, curKind, type, curLevel, curSpecified,
            lamp ? new Vector2(80, -80) : new Vector2(40, -40), lamp ? 3.1f : 2.1f);
    }

    public void PlaceFloor(int x, int y)
    {
        Remove(floorObjArr, x, y);
        if (deleteMode) return;
        Paint(floorObjArr, floorLayer, x, y, curKind, floorType, curLevel, curSpecified, NoOffset, 1.2f);
    }

    public void PlaceRubber(int x, int y)
    {
        Remove(rubberObjArr, x, y);
        if (deleteMode) return;
        Paint(rubberObjArr, paoLayer, x, y, curKind, 1, curLevel, curSpecified, NoOffset, 1.12f, new Color(1f, 1f, 1f, 0.5f));
    }

    /// <summary>A cage and a bubble never share a cell: painting one removes the other.</summary>
    public void PlaceCage(int x, int y) => PlaceCover(cageObjArr, paoObjArr, cageLayer, x, y);

    public void PlacePaoPao(int x, int y) => PlaceCover(paoObjArr, cageObjArr, paoLayer, x, y);

    private void PlaceCover(EditorObj?[,]? own, EditorObj?[,]? other, Node? layer, int x, int y)
    {
        Remove(own, x, y);
        if (deleteMode) return;
        Remove(other, x, y);
        Paint(own, layer, x, y, 0, 1, curLevel, curSpecified, NoOffset, 1f);
    }

    public void PlaceGrass(int x, int y)
    {
        if (deleteMode)
        {
            Remove(grassObjArr, x, y);
            return;
        }
        if (grassObjArr?[x, y] != null) return;
        Paint(grassObjArr, grassLayer, x, y, curKind, 1, curLevel, curSpecified, NoOffset, 1.12f);
    }

    public void PlaceIce(int x, int y)
    {
        Remove(iceObjArr, x, y);
        if (deleteMode) return;
        Paint(iceObjArr, paoLayer, x, y, curKind, 1, curLevel, specifiedInput?.Text ?? "", NoOffset, 1f);
    }

    public void PlaceSetup(int x, int y)
    {
        Host.Log.Info("m_kind " + setupKind.ToString(CultureInfo.InvariantCulture));
        Remove(setupObjArr, x, y);
        if (deleteMode) return;
        var o = Paint(setupObjArr, paoLayer, x, y, setupKind, 0, 0, curSpecified, new Vector2(0, 25), 0.9f);
        // The spawn kind is not in the picture; a small number in the corner tells them apart.
        if (o?.obj != null)
        {
            var tag = UiFactory.CreateLabel(o.obj, "Kind", setupKind.ToString(CultureInfo.InvariantCulture), 22, new Vector2(30, 24),
                Color.White, position: new Vector2(0, 14));
            tag.OutlineWidth = 2;
            tag.RaycastTarget = false;
        }
    }

    /// <summary>
    /// Teleport markers. Types 0 and 1 are numbered by their own counters and show the number; type 2 (a chick exit)
    /// has none. A cell that already has a marker keeps it.
    /// </summary>
    public void PlaceTp(int x, int y)
    {
        if (tpObjArr == null) return;
        if (deleteMode)
        {
            var old = tpObjArr[x, y];
            if (old == null) return;
            if (old.type == 0) tpCount0--;
            else if (old.type == 1) tpCount1--;
            Remove(tpObjArr, x, y);
            return;
        }
        if (tpObjArr[x, y] != null) return;
        int number = tpType == 0 ? ++tpCount0 : tpType == 1 ? ++tpCount1 : 0;
        var o = Paint(tpObjArr, tpLayer, x, y, 0, tpType, number, "", new Vector2(0, tpType == 1 ? 20 : -20), 1f);
        var text = o?.obj?.Find("Text");
        if (text == null) return;
        text.SetActive(number > 0);
        var label = text.GetComponent<Label>();
        if (label != null) label.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    private void RemovePieceAndObstacles(int x, int y)
    {
        Remove(boxObjArr, x, y);
        Remove(obstacleObjArr, x, y);
        Remove(bigObstacleObjArr, x, y);
    }

    private static void Remove(EditorObj?[,]? grid, int x, int y)
    {
        if (grid == null) return;
        grid[x, y]?.obj?.Destroy();
        grid[x, y] = null;
    }

    private EditorObj? Paint(EditorObj?[,]? grid, Node? parent, int x, int y, int kind, int type, int level, string specified,
        Vector2 offset, float scale, Color? tint = null)
    {
        if (grid == null || parent == null) return null;
        var o = new EditorObj
        {
            col = x,
            row = y,
            kind = kind,
            type = type,
            level = level,
            specified = specified ?? "",
            obj = CopyPreview(parent, x, y, offset, scale, tint),
        };
        grid[x, y] = o;
        return o;
    }
}
