using Cascade.Engine;
using Cascade.Game.Board;

namespace Cascade.Game.Editor;

// The board: its size, the cell buttons, the board-cell layer and the ground around it, and where a click goes.
public sealed partial class EditerScene
{
    /// <summary>Activates an empty board of the size chosen in the two size drop-downs.</summary>
    private void ActivateBoard()
    {
        mapHeight = 11 - (dropMapCol?.value ?? 0);
        mapWidth = 9 - (dropMapRow?.value ?? 0);
        Host.Log.Info("row : " + mapWidth);
        Host.Log.Info("col : " + mapHeight);
        CreateGrids();
        ResetGround();
        mapGround?.setData(mapWidth, mapHeight, groundArr!);
        RebuildGrid();
        MarkClean();
    }

    /// <summary>Every layer empty at the current size.</summary>
    private void CreateGrids()
    {
        int w = mapWidth, h = mapHeight;
        boardArr = new int[w, h];
        groundArr = new int[w + 1, h + 1];
        boardObjArr = new Node?[w, h];
        boxObjArr = new EditorObj?[w, h];
        obstacleObjArr = new EditorObj?[w, h];
        bigObstacleObjArr = new EditorObj?[w, h];
        floorObjArr = new EditorObj?[w, h];
        cageObjArr = new EditorObj?[w, h];
        paoObjArr = new EditorObj?[w, h];
        grassObjArr = new EditorObj?[w, h];
        rubberObjArr = new EditorObj?[w, h];
        iceObjArr = new EditorObj?[w, h];
        setupObjArr = new EditorObj?[w, h];
        tpObjArr = new EditorObj?[w, h];
    }

    /// <summary>Clears every shown object and lays one cell button per cell, rows from the bottom.</summary>
    public void RebuildGrid()
    {
        ClearChildren(gameRoot);
        ClearChildren(boardLayer);
        ClearChildren(boxLayer);
        ClearChildren(obstacleLayer);
        ClearChildren(floorLayer);
        ClearChildren(tpLayer);
        ClearChildren(grassLayer);
        ClearChildren(paoLayer);
        ClearChildren(cageLayer);
        if (gameRoot != null)
        {
            for (int y = 0; y < mapHeight; y++)
                for (int x = 0; x < mapWidth; x++)
                {
                    var cell = geziObj != null ? geziObj(gameRoot) : DefaultCell(gameRoot);
                    cell.Node.LocalPosition = GetPoint(x, y);
                    cell.x = x;
                    cell.y = y;
                }
        }
        tpCount0 = 0;
        tpCount1 = 0;
    }

    private static Chess DefaultCell(Node parent)
    {
        var node = parent.CreateChild("Gezi");
        node.Size = new System.Numerics.Vector2(CellSize, CellSize);
        node.AddComponent<Engine.UI.Image>().Color = Color.Clear;
        node.AddComponent<Engine.UI.Button>().PressScale = 1f;
        return node.AddComponent<Chess>();
    }

    private static void ClearChildren(Node? parent)
    {
        if (parent == null) return;
        for (int i = parent.ChildCount - 1; i >= 0; i--) parent.GetChild(i)!.Destroy();
    }

    /// <summary>The ground of a fully covered board (the border pattern).</summary>
    public void ResetGround()
    {
        if (groundArr == null) return;
        for (int c = 0; c <= mapWidth; c++)
            for (int r = 0; r <= mapHeight; r++)
                groundArr[c, r] = GroundCodes.FullCoverAt(c, r, mapWidth, mapHeight);
    }

    /// <summary>Cuts one corner for a closed cell beside it (1 top-left, 2 top-right, 3 bottom-left, 4 bottom-right of that cell).</summary>
    public void SetGroundCorner(int c, int r, int corner)
    {
        if (groundArr != null) groundArr[c, r] = GroundCodes.Cut(groundArr[c, r], corner);
    }

    /// <summary>Recomputes the ground from the board: every cell holding a negative value is cut out of it.</summary>
    public void JihuoBorad()
    {
        if (boardArr == null || groundArr == null) return;
        ResetGround();
        for (int r = 0; r < mapHeight; r++)
            for (int x = 0; x < mapWidth; x++)
            {
                if (boardArr[x, r] >= 0) continue;
                SetGroundCorner(x, r, 1);
                SetGroundCorner(x + 1, r, 2);
                SetGroundCorner(x, r + 1, 3);
                SetGroundCorner(x + 1, r + 1, 4);
            }
        mapGround?.setData(mapWidth, mapHeight, groundArr);
    }

    /// <summary>Shows the tile of a negative board value on a cell (row from the bottom); 0 and above show none.</summary>
    public void SetBoardCell(int x, int y, int value)
    {
        if (boardObjArr == null) return;
        boardObjArr[x, y]?.Destroy();
        boardObjArr[x, y] = null;
        if (value < 0 && boardLayer != null) boardObjArr[x, y] = CopyPreview(boardLayer, x, y, default, 1f);
    }

    /// <summary>A click on the cell in column <paramref name="x"/> and row <paramref name="y"/> (from the bottom).</summary>
    public void OnClick(int x, int y)
    {
        if (boardArr == null || x < 0 || y < 0 || x >= mapWidth || y >= mapHeight) return;
        if (curLayer == EditorLayer.BORAD)
        {
            boardArr[x, mapHeight - 1 - y] = curBoard;
            SetBoardCell(x, y, curBoard);
            JihuoBorad();
            return;
        }
        curKind = dropKind?.value ?? 0;
        curLevel = (dropLevel?.value ?? 0) + 1;
        int typeIndex = dropType?.value ?? 0;
        // An object family the palette does not hold paints nothing.
        if (curLayer >= EditorLayer.BOX && curLayer <= EditorLayer.ICE && objConfigs?.Type((int)curLayer, curKind, typeIndex) == null) return;
        switch (curLayer)
        {
            case EditorLayer.BOX:
                boxType = typeIndex + 1;
                // Plain pieces, specials, coins and empty starts count their levels from 0.
                if (boxType <= 6 && curKind == 0) curLevel = dropLevel?.value ?? 0;
                PlaceBox(x, y);
                break;
            case EditorLayer.OBSTACLE:
                obstacleType = typeIndex + 1;
                PlaceObstacle(x, y, obstacleType);
                break;
            case EditorLayer.BIGOBSTACLE:
                obstacleType = typeIndex + 1;
                PlaceBigObstacle(x, y, obstacleType);
                break;
            case EditorLayer.FLOOR:
                floorType = typeIndex + 1;
                PlaceFloor(x, y);
                break;
            case EditorLayer.RUBBER: PlaceRubber(x, y); break;
            case EditorLayer.CAGE: PlaceCage(x, y); break;
            case EditorLayer.PaoPao: PlacePaoPao(x, y); break;
            case EditorLayer.GRASS: PlaceGrass(x, y); break;
            case EditorLayer.ICE: PlaceIce(x, y); break;
            case EditorLayer.SETUP: PlaceSetup(x, y); break;
            case EditorLayer.TP: PlaceTp(x, y); break;
        }
    }
}
