using Cascade.Engine;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Board;

// Set-up of the piece kinds with animations, the cell overlays (floor tiles, carpet, cages, jam, roofs) and the
// corner-tile layers (ground, jam, carpet).
public sealed partial class GameControl
{
    /// <summary>Makes a floor tile under a parent (the scene's floor template); the plain tile when null.</summary>
    public Func<Node, Floor>? m_floor;

    /// <summary>The ground layer on <see cref="m_mapGround"/> (made on first use).</summary>
    public MapGround? MapGroundLayer => Layer(m_mapGround, GroundArtNames.Ground);
    /// <summary>The jam layer on <see cref="m_jamGround"/>.</summary>
    public MapGround? JamGroundLayer => Layer(m_jamGround, GroundArtNames.Jam);
    /// <summary>The carpet layer on <see cref="m_grassGround"/>.</summary>
    public MapGround? GrassGroundLayer => Layer(m_grassGround, GroundArtNames.Carpet);

    private static MapGround? Layer(Node? node, string tileSet) =>
        node == null ? null : node.GetComponent<MapGround>() ?? MapGround.Attach(node, tileSet);

    public Cage? CageAt(int x, int y) => Cage_Arr[x][y]?.GetComponent<Cage>();
    public Floor? FloorAt(int x, int y) => Floor_Arr[x][y]?.GetComponent<Floor>();
    public RoofItem? RoofAt(int x, int y) => m_roofObjs[x][y]?.GetComponent<RoofItem>();

    // ---------------- ground ----------------

    /// <summary>Hands the corner codes, [x][r], to the ground layer.</summary>
    private void DrawGround(int width, int height, int[][] codes) => MapGroundLayer?.setData(width, height, codes);

    // ---------------- piece kinds ----------------

    /// <summary>
    /// A piece of an animated kind from an <c>objBoxes</c> entry: chick or monster (kind 3), ring box (5), flower
    /// pot (6), oven (8, open when level is 1), bag (9, release code in <c>specified</c>), lantern (10), pizza box (11).
    /// </summary>
    public Element? LoadAnimatedKind(ObjElement o)
    {
        int x = o.x, y = o.y;
        switch (o.kind)
        {
            case 3 when o.type == 1:
                return CreateChick(x, y);
            case 3:
                var monster = PlaceKind<MonsterElment>(MonsterElment.Asset, x, y);
                if (monster == null) return null;
                monster.InitMonster(x, y);
                CountCreature();
                return monster;
            case 5:
                var ring = PlaceKind<RingBox>(RingBox.Asset, x, y);
                ring?.InitRingBox(x, y);
                return ring;
            case 6:
                var pot = PlaceKind<FlowerPot>(FlowerPot.Asset, x, y);
                pot?.InitFlowerPot(x, y);
                return pot;
            case 8:
                var oven = PlaceKind<OvenElement>(OvenElement.Asset, x, y);
                oven?.InitBowtie(x, y, o.level);
                return oven;
            case 9:
                // The level check refuses codes that name no special; anything unreadable left here counts as 0.
                BagRelease.TryParse(o.specified, out int release);
                var bag = PlaceKind<PropsBag>(PropsBag.Asset, x, y);
                bag?.InitBag(x, y, release);
                return bag;
            case 10:
                var lantern = PlaceKind<LanternElement>(LanternElement.Asset, x, y);
                lantern?.InitLatern(x, y, o.level);
                return lantern;
            case 11:
                var pizza = PlaceKind<PizzaBox>(PizzaBox.Asset, x, y);
                pizza?.InitPizza(x, y);
                return pizza;
            default:
                return null;
        }
    }

    /// <summary>A chick at a cell: set-up, and a chick landing from a nest.</summary>
    public ChickElement? CreateChick(int x, int y)
    {
        var chick = PlaceKind<ChickElement>(ChickElement.Asset, x, y);
        if (chick == null) return null;
        chick.InitBird(x, y);
        CountCreature();
        return chick;
    }

    private void CountCreature()
    {
        m_creatureMax++;
        m_creatureOnBoard++;
    }

    // A copy of a kind's template at the cell's centre under the element root, entered in the piece grid.
    private T? PlaceKind<T>(string asset, int x, int y) where T : Element
    {
        var parent = m_elementRoot ?? Node;
        var piece = AssetBundleManager.Instance.Instantiate(GameBundles.ElementPrefabs, asset, parent)?.GetComponent<T>();
        if (piece == null) return null;
        piece.Node.LocalPosition = GetPoint(x, y);
        Element_Arr[x][y] = piece;
        return piece;
    }

    // ---------------- floor tiles and carpet ----------------

    /// <summary>Floor tiles (kind 0, grass of <c>level</c> hits) and carpet cells (kind 1).</summary>
    public void LoadFloor(List<ObjElement> items)
    {
        bool carpet = false;
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (!InBoard(o.x, o.y)) continue;
            if (o.kind == 0) PlaceFloor(o.x, o.y, o.level);
            else if (o.kind == 1)
            {
                GrassBg_Arr[o.x][o.y] = true;
                GrassSp_Arr[o.x][o.y] = true;
                carpet = true;
            }
        }
        if (!carpet) return;
        m_grassGround?.SetActive(true);
        var layer = GrassGroundLayer;
        if (layer == null) return;
        layer.InitGrassData(Row_InMap, Col_InMap);
        layer.JihuoBorad(Row_InMap, Col_InMap, GrassBg_Arr);
    }

    private void PlaceFloor(int x, int y, int level)
    {
        if (level < 1)
        {
            Host.Log.Warning($"Level {GlobalData.level}: the floor tile at ({x}, {y}) has {level} hits; it gets 1.");
            level = 1;
        }
        var parent = m_floorRoot ?? Node;
        var floor = m_floor != null ? m_floor(parent) : Floor.Build(parent);
        floor.Node.LocalPosition = GetPoint(x, y);
        floor.InitGrass(level);
        Floor_Arr[x][y] = floor.Node;
    }

    // ---------------- cages ----------------

    /// <summary>A cage over each listed cell, whatever its kind and type, with <c>level</c> hits.</summary>
    public void LoadCages(List<ObjElement> items)
    {
        var parent = m_obstcaleRoot ?? Node;
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (!InBoard(o.x, o.y)) continue;
            var cage = AssetBundleManager.Instance.Instantiate(GameBundles.ElementPrefabs, Cage.Asset, parent)?.GetComponent<Cage>();
            if (cage == null) return;
            cage.Node.LocalPosition = GetPoint(o.x, o.y);
            cage.Init(o.level);
            Cage_Arr[o.x][o.y] = cage.Node;
        }
    }

    // ---------------- jam, curtain windows and roofs ----------------

    /// <summary>
    /// Jam cells (kind 0), curtain-window cells (kind 1, the window's key in <c>level</c>) and roof cells (kind 2);
    /// then the roof tiles, the windows in key order and the jam layer.
    /// </summary>
    public void LoadRubber(List<ObjElement> items)
    {
        bool jam = false, roof = false;
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (!InBoard(o.x, o.y)) continue;
            switch (o.kind)
            {
                case 0:
                    Jam_Arr[o.x][o.y] = true;
                    jam = true;
                    break;
                case 1:
                    Window_Arr[o.x][o.y] = o.level;
                    PlaceCurtainWindow(o);
                    break;
                case 2:
                    Roof_Arr[o.x][o.y] = true;
                    roof = true;
                    break;
            }
        }
        if (roof) InitRoofs();
        SortCurtainWindows();
        if (!jam) return;
        m_jamGround?.SetActive(true);
        var layer = JamGroundLayer;
        if (layer == null) return;
        layer.InitGrassData(Row_InMap, Col_InMap);
        layer.JihuoBorad(Row_InMap, Col_InMap, Jam_Arr);
    }

    /// <summary>The curtain window an entry with a non-empty <c>specified</c> opens (the obstacles' part).</summary>
    partial void PlaceCurtainWindow(ObjElement o);

    /// <summary>Lists the curtain windows by key once all are read (the obstacles' part).</summary>
    partial void SortCurtainWindows();

    /// <summary>A roof tile on every roofed cell, told which neighbours are roofed too.</summary>
    public void InitRoofs()
    {
        var parent = m_obstcaleRoot ?? Node;
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!Roof_Arr[x][y]) continue;
                var roof = AssetBundleManager.Instance.Instantiate(GameBundles.ElementPrefabs, RoofItem.Asset, parent)?.GetComponent<RoofItem>();
                if (roof == null) return;
                roof.Node.LocalPosition = GetPoint(x, y);
                m_roofObjs[x][y] = roof.Node;
                roof.Init(y + 1 < h && Roof_Arr[x][y + 1], y >= 1 && Roof_Arr[x][y - 1],
                    x + 1 < w && Roof_Arr[x + 1][y], x >= 1 && Roof_Arr[x - 1][y]);
            }
    }
}
