using Cascade.Engine.Rendering;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Editor;

// Replaying an opened level's lists through the painters: each element sets the palette state and the preview
// and is painted on its cell, so what is shown and what is saved again come from the same place.
public sealed partial class EditerScene
{
    private int _offPalette;

    private void ReplayLists(MapData map)
    {
        _offPalette = 0;
        LoadBoxList(OnBoard(map.objBoxes, "objBoxes"));
        LoadFloorList(OnBoard(map.objFloor, "objFloor"));
        LoadObstacleList(OnBoard(map.objObstacles, "objObstacles"));
        LoadBigObstacleList(OnBoard(map.objBigObstacles, "objBigObstacles"));
        LoadPaoPaoList(OnBoard(map.objPaoPao, "objPaoPao"));
        LoadCageList(OnBoard(map.objCage, "objCage"));
        LoadGrassList(OnBoard(map.objGrass, "objGrass"));
        LoadRubberList(OnBoard(map.objRubber, "objRubber"));
        LoadIceList(OnBoard(map.objIce, "objIce"));
        LoadTpList(OnBoard(map.objTp, "objTp"));
        LoadSetupList(OnBoard(map.objSetup, "objSetup"));
        HidePreviewText();
        if (_offPalette > 0)
            Host.Log.Info($"Editor: {_offPalette} objects of this level have no picture of their own in the palette; they show the nearest one and keep their values.");
    }

    public void LoadBoxList(List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            curKind = o.kind;
            boxType = o.type;
            curLevel = o.level;
            TakeSpecified(o.specified);
            int position = o.kind != 0 || o.type > 6 ? o.level - 1 : o.level;
            SetPreview(Sprite((int)EditorLayer.BOX, o.kind, o.type - 1, position));
            PlaceBox(o.x, o.y);
        }
    }

    public void LoadFloorList(List<ObjElement> items) =>
        ReplayTyped(items, EditorLayer.FLOOR, (x, y, type) => { floorType = type; PlaceFloor(x, y); });

    public void LoadObstacleList(List<ObjElement> items) =>
        ReplayTyped(items, EditorLayer.OBSTACLE, (x, y, type) => { obstacleType = type; PlaceObstacle(x, y, type); });

    public void LoadBigObstacleList(List<ObjElement> items) =>
        ReplayTyped(items, EditorLayer.BIGOBSTACLE, (x, y, type) => { obstacleType = type; PlaceBigObstacle(x, y, type); });

    public void LoadPaoPaoList(List<ObjElement> items) => ReplaySimple(items, EditorLayer.PaoPao, PlacePaoPao);

    public void LoadCageList(List<ObjElement> items) => ReplaySimple(items, EditorLayer.CAGE, PlaceCage);

    public void LoadGrassList(List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            curKind = o.kind;
            EmptySpecified();
            SetPreview(Sprite((int)EditorLayer.GRASS, o.kind, 0, 0));
            PlaceGrass(o.x, o.y);
        }
    }

    public void LoadRubberList(List<ObjElement> items) => ReplaySimple(items, EditorLayer.RUBBER, PlaceRubber);

    public void LoadIceList(List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            curLevel = o.level;
            curKind = o.kind;
            EmptySpecified();
            SetPreview(Sprite((int)EditorLayer.ICE, o.kind, 0, o.level - 1));
            PlaceIce(o.x, o.y);
        }
    }

    /// <summary>Markers are replayed in the order of their numbers and numbered again by the counters.</summary>
    public void LoadTpList(List<ObjElement> items)
    {
        tpCount0 = 0;
        tpCount1 = 0;
        var sorted = new List<ObjElement>(items);
        // A stable sort keeps markers of one number in file order.
        var ordered = sorted.OrderBy(o => o, Comparer<ObjElement>.Create(CompareByLevel)).ToList();
        for (int i = 0; i < ordered.Count; i++)
        {
            var o = ordered[i];
            curLevel = o.level;
            tpType = o.type;
            SetPreview(Pick(tpSps, o.type));
            PlaceTp(o.x, o.y);
        }
    }

    public void LoadSetupList(List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            TakeSpecified(o.specified);
            setupKind = o.kind;
            SetPreview(Pick(setupSps, 1));
            PlaceSetup(o.x, o.y);
        }
    }

    public static int CompareByLevel(ObjElement a, ObjElement b) => a.level - b.level;

    // Entries off the board (a hand-made file) have no cell to be painted on; each is left out with a line.
    private List<ObjElement> OnBoard(List<ObjElement>? items, string list)
    {
        var kept = new List<ObjElement>(items?.Count ?? 0);
        if (items == null) return kept;
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (o != null && o.x >= 0 && o.y >= 0 && o.x < mapWidth && o.y < mapHeight) kept.Add(o);
            else Host.Log.Warning($"Editor: {list}[{i}] is not on the {mapWidth}x{mapHeight} board; left out.");
        }
        return kept;
    }

    // Lists whose type picks the type entry: type, level, kind and text from the element; the painter gets the type.
    private void ReplayTyped(List<ObjElement> items, EditorLayer family, Action<int, int, int> place)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            curLevel = o.level;
            curKind = o.kind;
            TakeSpecified(o.specified);
            SetPreview(Sprite((int)family, o.kind, o.type - 1, o.level - 1));
            place(o.x, o.y, o.type);
        }
    }

    // Floor-like lists: level and kind from the element, the first type of the family; the file's text comes back too.
    private void ReplaySimple(List<ObjElement> items, EditorLayer family, Action<int, int> place)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            curLevel = o.level;
            curKind = o.kind;
            TakeSpecified(o.specified);
            SetPreview(Sprite((int)family, o.kind, 0, o.level - 1));
            place(o.x, o.y);
        }
    }

    private void TakeSpecified(string specified)
    {
        curSpecified = specified ?? "";
        specifiedInput?.SetTextWithoutNotify("");
        ShowPreviewText(curSpecified);
    }

    /// <summary>
    /// The palette picture of an element. Files made by hand may name a type or level the palette has no entry for
    /// (type 0, level 0); those show the nearest entry's picture and are counted, and the element keeps its values.
    /// </summary>
    private Picture? Sprite(int family, int kind, int typeIndex, int position)
    {
        var exact = objConfigs?.Sprite(family, kind, typeIndex, position);
        if (exact != null) return ElementSprite(exact);
        _offPalette++;
        var f = objConfigs?.Family(family);
        if (f == null || f.Kinds.Count == 0) return null;
        var k = f.Kinds[Math.Clamp(kind, 0, f.Kinds.Count - 1)];
        if (k.Types.Count == 0) return null;
        var t = k.Types[Math.Clamp(typeIndex, 0, k.Types.Count - 1)];
        return t.Sprites.Count == 0 ? null : ElementSprite(t.Sprites[Math.Clamp(position, 0, t.Sprites.Count - 1)]);
    }
}
