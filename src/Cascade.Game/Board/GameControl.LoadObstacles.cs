using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Board;

// Obstacle placement: the level file's obstacles, big obstacles and curtain windows, and the cup and ice boards
// drawn under their groups. An entry that would break the board is left out with one log line.
public sealed partial class GameControl
{
    /// <summary>The cup and ice board tiles are drawn this much smaller than their art.</summary>
    public const float GroupTileScale = 0.572f;

    /// <summary>Makes a one-cell obstacle under a parent (the scene's template); null: the default one.</summary>
    public Func<Node, LittleObstacle>? m_obstcle;

    /// <summary>Cup-board group of each cell (0 none), W by H; made when obstacle loading begins.</summary>
    public int[][] m_cupGrouds = Array.Empty<int[]>();
    public Node?[][] m_cupBroad = Array.Empty<Node?[]>();
    /// <summary>Ice-board group of each cell (0 none), W by H.</summary>
    public int[][] m_iceGrouds = Array.Empty<int[]>();
    public Node?[][] m_iceBroad = Array.Empty<Node?[]>();

    private Node ElementLayer => m_elementRoot ?? Node;
    private Node ObstacleLayer => m_obstcaleRoot ?? Node;

    /// <summary>Fresh W by H group grids: no groups, no tiles.</summary>
    public void InitCupIceGrounds()
    {
        int w = Row_InMap, h = Col_InMap;
        m_cupGrouds = new int[w][];
        m_iceGrouds = new int[w][];
        m_cupBroad = new Node?[w][];
        m_iceBroad = new Node?[w][];
        for (int x = 0; x < w; x++)
        {
            m_cupGrouds[x] = new int[h];
            m_iceGrouds[x] = new int[h];
            m_cupBroad[x] = new Node?[h];
            m_iceBroad[x] = new Node?[h];
        }
    }

    public int GetCupBorderCode(int x, int y, int g) => GroupBorders.Code(m_cupGrouds, Row_InMap, Col_InMap, x, y, g);
    public int GetIceBorderCode(int x, int y, int g) => GroupBorders.Code(m_iceGrouds, Row_InMap, Col_InMap, x, y, g);

    public bool IsCupNeighbour(int x, int y, int g, int code) =>
        GroupBorders.DiagonalInGroup(m_cupGrouds, Row_InMap, Col_InMap, x, y, g, code);

    public bool IsIceCorner(int x, int y, int g, int code) =>
        GroupBorders.DiagonalInGroup(m_iceGrouds, Row_InMap, Col_InMap, x, y, g, code);

    // ---------------- objObstacles ----------------

    /// <summary>One-cell obstacles, rulers, missiles, the stock holders and the cup and ice groups, in list order.</summary>
    public void LoadObstacles(List<ObjElement> items)
    {
        InitCupIceGrounds();
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            string? problem = ObstacleEntryRules.Small(o, Row_InMap, Col_InMap);
            if (problem != null)
            {
                Refuse("objObstacles", i, problem);
                continue;
            }
            PlaceSmall(o, i);
        }
        PlaceGroupBoards();
    }

    private void PlaceSmall(ObjElement o, int index)
    {
        int x = o.x, y = o.y;
        switch (o.kind)
        {
            case 0:
            {
                int level = LevelWithPicture(o.level, ObstacleLook.BoxLevels, "box", index);
                var box = NewLittle(ElementLayer, x, y);
                if (o.type == 1) box.InitBox(level);
                else box.InitColorBox(o.type - 1, level);
                Fill(box, x, y);
                break;
            }
            case 1 when o.type == 2:
                Fill(Copy<CookieBox>(CookieBox.Asset, ObstacleLayer, x, y)?.Also(c => c.InitCookieBox(x, y)), x, y);
                break;
            case 1:
            {
                var toaster = NewLittle(ElementLayer, x, y);
                toaster.InitToaster();
                Fill(toaster, x, y);
                break;
            }
            case 2:
            {
                var stone = NewLittle(ElementLayer, x, y);
                stone.InitStone(LevelWithPicture(o.level, ObstacleLook.StoneLevels, "stone", index));
                Fill(stone, x, y);
                break;
            }
            case 3:
                PlaceRuler(Copy<RulerObs>(RulerObs.Asset, ElementLayer, x, y), o);
                break;
            case 8:
                PlaceRuler(Copy<SteelRulerObs>(SteelRulerObs.Asset, ElementLayer, x, y), o);
                break;
            case 4:
                Fill(Copy<MagicBox>(MagicBox.Asset, ElementLayer, x, y)?.Also(m => m.InitMagic(x, y)), x, y);
                break;
            case 5:
                m_cupGrouds[x][y] = o.type;
                break;
            case 6:
                m_iceGrouds[x][y] = o.type;
                break;
            case 7:
                PlaceMissile(o);
                break;
            case 9:
                Fill(Copy<CarrotPot>(CarrotPot.Asset, ElementLayer, x, y)?.Also(c => c.Init(x, y)), x, y);
                break;
            case 10:
                Fill(Copy<FlowerBed>(FlowerBed.Asset, ObstacleLayer, x, y)?.Also(f => f.Init(x, y)), x, y);
                break;
            case 12:
                Fill(Copy<CoffeeMachine>(CoffeeMachine.Asset, ObstacleLayer, x, y)?.Also(c => c.Init(x, y)), x, y);
                break;
        }
    }

    // A level the art has no picture for is brought into range rather than shown as a blank.
    private int LevelWithPicture(int level, int max, string what, int index)
    {
        if (level <= max) return level;
        Host.Log.Warning($"Level {GlobalData.level}: objObstacles[{index}] {what} level {level} has no picture; taken as {max}.");
        return max;
    }

    private void PlaceRuler(RulerBar? ruler, ObjElement o)
    {
        if (ruler == null) return;
        int d = o.type, x = o.x, y = o.y;
        ruler.Node.LocalRotation = RulerGeometry.Rotation(d);
        ruler.Node.LocalPosition = GetPoint(x, y) + RulerGeometry.Offset(d);
        var steel = ruler as SteelRulerObs;
        // Standing downwards the steel ruler takes its upright head even without a length; upwards only with one.
        if (steel != null && d == 4) steel.SetOtherHead();
        ObstacleEntryRules.TryNumber(o.specified, out int? length);
        if (length == null) return;
        ruler.SetRulerLenght(d, length.Value, x, y);
        if (steel != null && d == 3) steel.SetOtherHead();
        for (int i = 0; i < length.Value; i++)
        {
            var (cx, cy) = RulerGeometry.Cell(d, i, x, y);
            Fill(ruler, cx, cy);
        }
    }

    private void PlaceMissile(ObjElement o)
    {
        int x = o.x, y = o.y, c = o.type, d = o.level;
        Host.Log.Info("这是电转吗 " + d);
        var missile = Copy<MissileObs>(MissileObs.Asset, ElementLayer, x, y);
        if (missile == null) return;
        missile.Init(x, y, c);
        ObstacleEntryRules.TryNumber(o.specified, out int? count);
        if (count != null)
        {
            missile.SetDirection(d, count.Value);
            if (c == 5) m_magicStock += count.Value;
        }
        // Turned once: by the count's set-up when there is one, else here. A second turn would point it backwards.
        else missile.Face(d);
        Fill(missile, x, y);
        m_missileList.Add(missile);
        if (MissileObs.NoseCell(d, x, y) is (int nx, int ny)) Fill(missile, nx, ny);
    }

    // Cup boards below everything on the element layer, then the cups; ice boards, then the ice blocks over them.
    private void PlaceGroupBoards()
    {
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
            {
                int g = m_cupGrouds[x][y];
                if (g > 0)
                {
                    int code = GetCupBorderCode(x, y, g);
                    var tile = PlaceGroupTile(GroupBorders.TileName(Obstacles.GroupTile.CupFormat, code), x, y);
                    m_cupBroad[x][y] = tile;
                    if (tile != null && GroupBorders.IsCorner(code) && IsCupNeighbour(x, y, g, code)) tile.GetChild(4)?.SetActive(false);
                    // A cell that is also iced holds its ice block; a cup made here would be left behind under it.
                    if (m_iceGrouds[x][y] <= 0)
                    {
                        var cup = NewLittle(ElementLayer, x, y);
                        cup.InitCup(x, y, g);
                        Fill(cup, x, y);
                    }
                }
                g = m_iceGrouds[x][y];
                if (g > 0)
                {
                    int code = GetIceBorderCode(x, y, g);
                    var tile = PlaceGroupTile(GroupBorders.TileName(Obstacles.GroupTile.IceFormat, code), x, y);
                    m_iceBroad[x][y] = tile;
                    if (tile != null && GroupBorders.IsCorner(code))
                    {
                        if (IsIceCorner(x, y, g, code)) tile.GetChild(4)?.SetActive(false);
                        else tile.SetAsLastSibling();
                    }
                    var ice = NewLittle(ObstacleLayer, x, y);
                    ice.InitIcetorpedo(x, y, g);
                    Fill(ice, x, y);
                }
            }
    }

    private Node? PlaceGroupTile(string resource, int x, int y)
    {
        var tile = Host.Templates.Instantiate(resource, ElementLayer, GetPoint(x, y));
        if (tile == null) return null;
        tile.LocalScale = new Vector3(GroupTileScale, GroupTileScale, 1f);
        tile.SetAsFirstSibling();
        return tile;
    }

    // ---------------- objBigObstacles ----------------

    /// <summary>Obstacles of 2 by 2 cells (the lamp: 3 by 3), each at its top-left cell, in list order.</summary>
    public void LoadBigObstacles(List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            string? problem = ObstacleEntryRules.Big(o, Row_InMap, Col_InMap);
            if (problem != null)
            {
                Refuse("objBigObstacles", i, problem);
                continue;
            }
            int x = o.x, y = o.y;
            BigObstacle? big = o.kind switch
            {
                0 => Copy<BookCabinetObs>(BookCabinetObs.Asset, ElementLayer, x, y)?.Also(b => b.Init(x, y)),
                1 => Copy<RefrigeratorObs>(RefrigeratorObs.Asset, ElementLayer, x, y)?.Also(r => r.Init(x, y, o.specified)),
                2 => Copy<GrassObs>(GrassObs.Asset, ElementLayer, x, y)?.Also(g => g.Init(x, y)),
                3 => Copy<TrunkObs>(TrunkObs.Asset, ElementLayer, x, y)?.Also(t => t.Init(x, y)),
                4 => Copy<FireworkObs>(FireworkObs.Asset, ObstacleLayer, x, y)?.Also(f => f.Init(x, y)),
                5 => Copy<ChickHouseObs>(ChickHouseObs.Asset, ElementLayer, x, y)?.Also(c => c.Init(x, y)),
                6 => Copy<LampObs>(LampObs.Asset, ElementLayer, x, y)?.Also(l =>
                {
                    l.SetSpecified(string.IsNullOrEmpty(o.specified) ? ColourCodes.Default : o.specified);
                    l.Init(x, y, o.type);
                }),
                7 => Copy<BasketBallObs>(BasketBallObs.Asset, ObstacleLayer, x, y)?.Also(b => b.Init(x, y)),
                _ => Copy<PopcornMachine>(PopcornMachine.Asset, ObstacleLayer, x, y)?.Also(p => p.Init(x, y)),
            };
            if (big == null) continue;
            if (o.kind == 5) m_creatureNeeded -= ChickHouseObs.Chicks;
            int span = o.kind == 6 ? 3 : 2;
            for (int dx = 0; dx < span; dx++)
                for (int dy = 0; dy < span; dy++)
                    Fill(big, x + dx, y - dy);
        }
    }

    // ---------------- curtain windows (objRubber kind 1) ----------------

    /// <summary>
    /// The window of a curtain cell's key, made by the first cell of that key whose text is not empty; it hangs from
    /// the top-left corner of that cell over the cells its text says.
    /// </summary>
    partial void PlaceCurtainWindow(ObjElement o)
    {
        int key = o.level;
        if (string.IsNullOrEmpty(o.specified) || m_windowSortList.ContainsKey(key)) return;
        string? problem = ObstacleEntryRules.Window(o.specified, o.x, o.y, Row_InMap, Col_InMap);
        if (problem != null)
        {
            Host.Log.Warning($"Level {GlobalData.level}: curtain window {key} at ({o.x}, {o.y}): {problem}; left out.");
            return;
        }
        var node = AssetBundleManager.Instance.Instantiate(GameBundles.ElementPrefabs, CurtainWindow.Asset, ObstacleLayer);
        var window = node?.GetComponent<CurtainWindow>();
        if (window == null) return;
        node!.LocalPosition = GetPoint(o.x, o.y) + new Vector3(-BoardGeometry.CellSize / 2, BoardGeometry.CellSize / 2, 0);
        window.Init(o.specified);
        m_windowSortList[key] = window;
    }

    // The collectors go through windows in ascending key order; keys outside 1 to 9 stay on the board unlisted.
    partial void SortCurtainWindows()
    {
        if (m_windowSortList.Count == 0) return;
        for (int key = 1; key <= 9; key++)
            if (m_windowSortList.TryGetValue(key, out var window)) m_windowList[key] = window;
    }

    // ---------------- helpers ----------------

    private void Refuse(string list, int index, string problem) =>
        Host.Log.Warning($"Level {GlobalData.level}: {list}[{index}] {problem}; left out.");

    private LittleObstacle NewLittle(Node parent, int x, int y)
    {
        var o = m_obstcle != null ? m_obstcle(parent) : LittleObstacle.Create(parent);
        o.Node.LocalPosition = GetPoint(x, y);
        return o;
    }

    /// <summary>A copy of an "element_prefabs" asset at a cell's centre, or null (reported once) when it is missing.</summary>
    private T? Copy<T>(string asset, Node parent, int x, int y) where T : class
    {
        var node = AssetBundleManager.Instance.Instantiate(GameBundles.ElementPrefabs, asset, parent);
        if (node == null) return null;
        node.LocalPosition = GetPoint(x, y);
        var c = node.GetComponent<T>();
        if (c == null)
        {
            Host.Log.Warning($"Asset \"{asset}\" has no {typeof(T).Name}; left out.");
            node.Destroy();
        }
        return c;
    }

    /// <summary>
    /// Enters an obstacle in a cell. An obstacle already there is taken off the board whole (all its cells and
    /// its object), so two entries on one cell never leave an object the grids no longer know.
    /// </summary>
    private void Fill(Obstacle? o, int x, int y)
    {
        if (o == null || !InBoard(x, y)) return;
        var old = Obstacle_Arr[x][y];
        if (old != null && old != o)
        {
            Host.Log.Warning($"Level {GlobalData.level}: cell ({x}, {y}) has two obstacles; the later one stays.");
            for (int cx = 0; cx < Row_InMap; cx++)
                for (int cy = 0; cy < Col_InMap; cy++)
                    if (Obstacle_Arr[cx][cy] == old) Obstacle_Arr[cx][cy] = null;
            m_missileList.Remove(old);
            old.Node.Destroy();
        }
        Obstacle_Arr[x][y] = o;
    }
}

internal static class ObstacleSetup
{
    /// <summary>Runs a set-up on a freshly made obstacle and hands it on (null stays null).</summary>
    public static T Also<T>(this T o, Action<T> setUp)
    {
        setUp(o);
        return o;
    }
}
