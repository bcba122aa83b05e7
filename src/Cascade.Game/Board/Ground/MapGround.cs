using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Board;

/// <summary>
/// A layer of corner tiles over the board (the ground, the jam or the carpet): one tile on every corner point
/// between cells, laid out line by line from the top, each centred on its point. The ground takes its codes from
/// the level file; the jam and carpet layers compute theirs from their cover grid and keep their tiles when they
/// are redrawn.
/// </summary>
public sealed class MapGround : Component
{
    /// <summary>Size of a cell and of a tile, in units.</summary>
    public int m_cellSize = (int)BoardGeometry.CellSize;
    /// <summary>H.</summary>
    public int m_colNum;
    /// <summary>W.</summary>
    public int m_rowNum;
    /// <summary>Makes a new tile under the layer.</summary>
    public Func<Node, Ground>? m_ground;
    /// <summary>The corner codes of a computed layer, [x][r].</summary>
    public int[][] m_groundCodes = Array.Empty<int[]>();
    /// <summary>The tiles of a computed layer, [x][r]; empty until first drawn.</summary>
    public Ground?[][] m_grassList = Array.Empty<Ground?[]>();
    /// <summary>The layer's pictures 0 to 8.</summary>
    public Picture?[] m_pictures = Array.Empty<Picture?>();

    protected override bool Updates => false;

    /// <summary>Puts a layer on <paramref name="node"/> drawing with the pictures "<paramref name="tileSet"/>/0" to "/8".</summary>
    public static MapGround Attach(Node node, string tileSet)
    {
        var layer = node.GetComponent<MapGround>() ?? node.AddComponent<MapGround>();
        layer.m_pictures = GroundArtNames.Resolve(node.Host, tileSet);
        return layer;
    }

    /// <summary>Lays every tile anew from ready-made codes, [x][r] (the ground from the level file).</summary>
    public void setData(int width, int height, int[][] codes)
    {
        ClearTiles();
        InitGrassData(width, height);
        for (int r = 0; r <= height; r++)
            for (int x = 0; x <= width; x++)
                Lay(x, r, codes[x][r]);
    }

    /// <summary>The same from a two-dimensional array [x, r] (the level editor's).</summary>
    public void setData(int width, int height, int[,] codes)
    {
        ClearTiles();
        InitGrassData(width, height);
        for (int r = 0; r <= height; r++)
            for (int x = 0; x <= width; x++)
                Lay(x, r, codes[x, r]);
    }

    /// <summary>Prepares a computed layer (jam, carpet) for a W x H board: codes 0 and no tiles yet.</summary>
    public void InitGrassData(int width, int height)
    {
        SetSize(width, height);
        m_groundCodes = GroundCodes.Allocate(width, height);
        m_grassList = new Ground?[width + 1][];
        for (int x = 0; x <= width; x++) m_grassList[x] = new Ground?[height + 1];
    }

    /// <summary>Recomputes the codes from the cover ([x][y], y from the bottom) and redraws, reusing the tiles.</summary>
    public void JihuoBorad(int width, int height, bool[][] cover)
    {
        if (m_grassList.Length != width + 1 || m_grassList[0].Length != height + 1) InitGrassData(width, height);
        GroundCodes.Compute(width, height, cover, m_groundCodes);
        for (int r = 0; r <= height; r++)
            for (int x = 0; x <= width; x++)
            {
                var tile = m_grassList[x][r];
                if (tile == null) m_grassList[x][r] = NewTile(x, r, m_groundCodes[x][r]);
                else
                {
                    tile.type = m_groundCodes[x][r];
                    tile.Init();
                }
            }
    }

    /// <summary>Centre of corner (x, r) in the board's local space: the board's centre is the origin, y up.</summary>
    public Vector3 CornerPoint(int x, int r) =>
        new((x - m_rowNum * 0.5f) * m_cellSize, (m_colNum * 0.5f - r) * m_cellSize, 0);

    /// <summary>The tile at corner (x, r), or null before it is drawn.</summary>
    public Ground? TileAt(int x, int r) =>
        x >= 0 && r >= 0 && x < m_grassList.Length && r < m_grassList[x].Length ? m_grassList[x][r] : null;

    private void Lay(int x, int r, int code)
    {
        m_groundCodes[x][r] = code;
        m_grassList[x][r] = NewTile(x, r, code);
    }

    private void SetSize(int width, int height)
    {
        m_rowNum = width;
        m_colNum = height;
        Node.Size = new Vector2(m_cellSize * (width + 1), m_cellSize * (height + 1));
    }

    private void ClearTiles()
    {
        for (int i = Node.ChildCount - 1; i >= 0; i--) Node.GetChild(i)!.Destroy();
        m_grassList = Array.Empty<Ground?[]>();
    }

    private Ground NewTile(int x, int r, int code)
    {
        var tile = m_ground != null ? m_ground(Node) : Ground.Build(Node, m_pictures, m_cellSize);
        tile.type = code;
        tile.Node.LocalPosition = CornerPoint(x, r);
        tile.Init();
        return tile;
    }
}
