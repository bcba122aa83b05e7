using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Board;

// Level loading: the whole board built from the level file in one go, when the controller starts.
public sealed partial class GameControl
{
    private readonly List<string> _problems = new();

    /// <summary>The record the board was built from (after mending), or null when the level could not be read.</summary>
    public MapData? LoadedMap { get; private set; }

    /// <summary>Builds the board of the level being played (<see cref="GlobalData.level"/>).</summary>
    public void LoadLevel()
    {
        int level = GlobalData.level;
        var map = MapDataManager.Instance.GetMapData(level);
        if (map == null)
        {
            Host.Log.Error($"Level {level}: no board can be built; the level stays empty.");
            return;
        }
        LoadLevel(map);
    }

    /// <summary>Builds the board from a record (the level being played, or the editor's test play).</summary>
    public void LoadLevel(MapData source)
    {
        int level = GlobalData.level;
        _problems.Clear();
        var map = LevelFileValidator.Check(source, _problems);
        ReportProblems(level, map == null);
        if (map == null) return;
        LoadedMap = map;

        Col_InMap = map.height;
        Row_InMap = map.width;
        AdaptScreen(); // the board's size decides its scale
        _planner = null;
        m_moveNum = map.move;
        SetMove();
        m_creators = map.creators;
        ColourPool.AppendRefill(m_creators, m_showList);
        InitColorPool();
        LoadBoardData(map);
        InitTargets(map.targets);
        LoadGround(map);
        LoadObstacles(map.objObstacles);
        LoadBigObstacles(map.objBigObstacles);
        LoadFloor(map.objFloor);
        LoadBoxes(map.objBoxes);
        LoadRubber(map.objRubber);
        LoadSetup(map.objSetup);
        LoadTp(map.objTp);
        LoadCages(map.objCage);
        InitElementColors();
        InitBoardCells();
        InitGridCells();
        if (m_elementRoot != null) m_elementRoot.Size = new Vector2(Row_InMap * BoardGeometry.CellSize, Col_InMap * BoardGeometry.CellSize);
        m_TestBg?.SetActive(GlobalData.testMode);
        BoardLoaded?.Invoke();
    }

    /// <summary>Raised once the board is built, for the views that draw what the grids hold.</summary>
    public event Action? BoardLoaded;

    private void ReportProblems(int level, bool refused)
    {
        int n = _problems.Count;
        if (refused)
        {
            Host.Log.Error($"Level {level} cannot be played: {(n > 0 ? _problems[n - 1] : "unreadable")}.");
            return;
        }
        LevelFileValidator.Report(Host.Log, level, _problems);
    }

    /// <summary>Cell kinds from the file, which lists the top row first.</summary>
    public void LoadBoardData(MapData map)
    {
        int w = Row_InMap, h = Col_InMap;
        var cells = map.boradData!;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                Cell_Arr[x][y] = cells[MapLayout.CellIndex(w, h, x, y)];
    }

    /// <summary>
    /// The corner tile codes, [c][r] with corner line 0 at the top, for the ground layer. A file without ground gets
    /// the ground of its open cells.
    /// </summary>
    public void LoadGround(MapData map)
    {
        int w = Row_InMap, h = Col_InMap;
        var codes = map.groundData ?? GroundCodes.ForOpenCells(w, h, map.boradData!);
        var grid = new int[w + 1][];
        for (int c = 0; c <= w; c++)
        {
            grid[c] = new int[h + 1];
            for (int r = 0; r <= h; r++) grid[c][r] = codes[MapLayout.CornerIndex(w, c, r)];
        }
        m_groundCodes = grid;
        ClipPiecesToGround(w, h, map.boradData!);
        DrawGround(w, h, grid);
        GroundLoaded?.Invoke(w, h, grid);
    }

    // Falling and new pieces show only over the board's open cells: they enter through the top edge of their
    // column instead of sliding down over the frame, closed cells or the top bar.
    private void ClipPiecesToGround(int w, int h, int[] cells)
    {
        if (m_elementRoot == null) return;
        var mask = m_elementRoot.GetComponent<RegionMask>() ?? m_elementRoot.AddComponent<RegionMask>();
        var rects = new List<RectF>();
        BoardGeometry.OpenCellRects(w, h, (x, y) => cells[MapLayout.CellIndex(w, h, x, y)] >= 0, rects);
        mask.Clear();
        foreach (var r in rects) mask.Add(r);
    }

    /// <summary>The ground layer's hand-over: W, H and the corner codes.</summary>
    public event Action<int, int, int[][]>? GroundLoaded;

    /// <summary>The pieces the file places. A cell with a file piece gets no generated one.</summary>
    public void LoadBoxes(List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (!InBoard(o.x, o.y)) continue;
            int x = o.x, y = o.y;
            switch (o.kind)
            {
                case 0 when o.type >= 1 && o.type <= 5:
                    CreateBox(x, y, o.type);
                    break;
                case 0 when o.type == 6 && o.level >= 0 && o.level <= 4:
                    CreateSpecial(x, y, (SpecialType)(o.level + 1));
                    break;
                case 0 when o.type == 7 && o.level == 1:
                    Place(x, y).InitCoin(x, y);
                    break;
                case 0 when o.type == 7 && o.level == 2:
                    StartFill_Arr[x][y] = 0;
                    break;
                case 1:
                    Place(x, y).InitEgg(x, y);
                    break;
                case 2:
                    Place(x, y).InitVase(x, y, o.level);
                    break;
                case 4:
                    Place(x, y).InitPig(x, y);
                    break;
                case 7:
                    Place(x, y).InitRock(x, y);
                    break;
                case 3 or 5 or 6 or 8 or 9 or 10 or 11:
                    LoadAnimatedKind(o);
                    break;
            }
        }
    }

    /// <summary>Spawn rules of entry cells.</summary>
    public void LoadSetup(List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (!InBoard(o.x, o.y)) continue;
            SetupKind_Arr[o.x][o.y] = o.kind;
            if (o.specified.Length > 0 && int.TryParse(o.specified, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                OnlySpecified_Arr[o.x][o.y] = n;
        }
    }

    /// <summary>Chick exits (type 2); other types are ignored.</summary>
    public void LoadTp(List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (o.type == 2 && InBoard(o.x, o.y)) NutEnd_Arr[o.x][o.y] = 1;
        }
    }

    /// <summary>Start pieces in every open cell without a piece or obstacle: the planned colour, or a propeller when the pool had none.</summary>
    public void InitBoardCells()
    {
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
            {
                if (Cell_Arr[x][y] < 0 || Obstacle_Arr[x][y] != null || Element_Arr[x][y] != null || StartFill_Arr[x][y] == 0) continue;
                int c = ElementType_Arr[x][y];
                if (c >= 1) CreateBox(x, y, c);
                else CreateSpecial(x, y, SpecialType.Fly_Clear);
            }
    }

    /// <summary>A grid cell under every open cell, then the layer is hidden until a booster is selected.</summary>
    public void InitGridCells()
    {
        if (m_boardLayer == null) return;
        for (int y = 0; y < Col_InMap; y++)
            for (int x = 0; x < Row_InMap; x++)
            {
                if (Cell_Arr[x][y] < 0) continue;
                var cell = m_geziObj != null ? m_geziObj(m_boardLayer) : DefaultGridCell(m_boardLayer);
                cell.Node.LocalPosition = GetPoint(x, y);
                cell.row = x;
                cell.col = y;
            }
        m_boardLayer.SetActive(false);
    }

    private static BoardCell DefaultGridCell(Node parent)
    {
        var node = parent.CreateChild("Board");
        node.Size = new Vector2(BoardGeometry.CellSize, BoardGeometry.CellSize);
        var hit = node.AddComponent<Engine.UI.Image>();
        hit.Color = Color.Clear;
        return node.AddComponent<BoardCell>();
    }

    // ---------------- pieces made during set-up and play ----------------

    // A copy of the piece template at the cell's centre, entered in the grid (replacing any earlier entry).
    private Element Place(int x, int y)
    {
        var parent = m_elementRoot ?? Node;
        var piece = m_element != null ? m_element(parent) : Element.Create(parent);
        piece.Node.LocalPosition = GetPoint(x, y);
        Element_Arr[x][y] = piece;
        return piece;
    }

    /// <summary>A plain piece of a colour at a cell.</summary>
    public Element CreateBox(int x, int y, int colour)
    {
        var piece = Place(x, y);
        piece.InitType(x, y, colour);
        return piece;
    }

    public Element CreateSpecial(int x, int y, SpecialType special) => CreateSpecial(x, y, special, false);

    /// <summary>A special piece at a cell; with <paramref name="popIn"/> it pops in (a cleared piece leaving a special behind).</summary>
    public Element CreateSpecial(int x, int y, SpecialType special, bool popIn)
    {
        var piece = Place(x, y);
        piece.InitSpecial(x, y, special);
        if (popIn) PopIn(piece.Node);
        return piece;
    }

    // Shown at scale 0, out to 1.1 in 0.2 s, back to 1 in 0.2 s.
    private void PopIn(Node node)
    {
        node.SetActive(true);
        node.LocalScale = new Vector3(0, 0, 1);
        var seq = Host.Tweens.Sequence(node);
        seq.Append(node.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 0.2f));
        seq.Append(node.ScaleTo(Vector3.One, 0.2f));
    }
}
