namespace Cascade.Game.Framework.Maps;

/// <summary>
/// The structural rules a level file must meet before a board is built from it: a size the board can hold,
/// arrays of the right lengths and every placed thing on the board. Breaking one would index out of the grids.
/// </summary>
public static class MapDataCheck
{
    /// <summary>What is wrong with the record, or null when a board can be built from it.</summary>
    public static string? Problem(MapData map)
    {
        int w = map.width, h = map.height;
        if (w < 1 || w > MapLayout.MaxWidth) return $"width {w} is outside 1..{MapLayout.MaxWidth}";
        if (h < 1 || h > MapLayout.MaxHeight) return $"height {h} is outside 1..{MapLayout.MaxHeight}";
        if (map.move < 0) return $"move {map.move} is negative";
        if (map.difficulty < 0 || map.difficulty > 2) return $"difficulty {map.difficulty} is outside 0..2";
        if (map.boradData == null) return "boradData is missing";
        if (map.boradData.Length != MapLayout.CellCount(w, h))
            return $"boradData has {map.boradData.Length} values, a {w}x{h} board needs {MapLayout.CellCount(w, h)}";
        if (map.groundData == null) return "groundData is missing";
        if (map.groundData.Length != MapLayout.CornerCount(w, h))
            return $"groundData has {map.groundData.Length} values, a {w}x{h} board needs {MapLayout.CornerCount(w, h)}";
        if (map.targets.Count > MapLayout.MaxTargets) return $"{map.targets.Count} targets, at most {MapLayout.MaxTargets} fit";
        for (int i = 0; i < map.targets.Count; i++)
            if (map.targets[i] == null) return $"targets[{i}] is null";
        for (int i = 0; i < map.creators.Count; i++)
            if (map.creators[i] == null) return $"creators[{i}] is null";
        return CheckCells(map, "objBoxes", map.objBoxes)
            ?? CheckCells(map, "objObstacles", map.objObstacles)
            ?? CheckCells(map, "objBigObstacles", map.objBigObstacles)
            ?? CheckCells(map, "objCage", map.objCage)
            ?? CheckCells(map, "objPaoPao", map.objPaoPao)
            ?? CheckCells(map, "objFloor", map.objFloor)
            ?? CheckCells(map, "objGrass", map.objGrass)
            ?? CheckCells(map, "objRubber", map.objRubber)
            ?? CheckCells(map, "objIce", map.objIce)
            ?? CheckCells(map, "objTp", map.objTp)
            ?? CheckCells(map, "objSetup", map.objSetup);
    }

    private static string? CheckCells(MapData map, string list, List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (o == null) return $"{list}[{i}] is null";
            if (o.x < 0 || o.x >= map.width || o.y < 0 || o.y >= map.height)
                return $"{list}[{i}] at ({o.x}, {o.y}) is outside the {map.width}x{map.height} board";
        }
        return null;
    }
}
