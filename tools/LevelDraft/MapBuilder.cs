using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;

namespace Cascade.LevelDraft;

/// <summary>
/// Turns a description into the level record the game reads: cell kinds from the board's characters, the ground
/// of the open cells, and every legend item in its list, listed top row first and left to right as the editor
/// lists them. A big obstacle's character may fill all its cells; it is placed once, at the top-left one.
/// </summary>
public static class MapBuilder
{
    public static MapData? Build(LevelSpec spec, List<string> errors)
    {
        int h = spec.Rows.Count, w = h > 0 ? spec.Rows[0].Length : 0;
        void Fail(string why) => errors.Add($"level {spec.Number} (line {spec.Line}): {why}");
        if (h == 0) { Fail("no board"); return null; }
        if (w > MapLayout.MaxWidth || h > MapLayout.MaxHeight) { Fail($"a {w}x{h} board is larger than {MapLayout.MaxWidth}x{MapLayout.MaxHeight}"); return null; }
        for (int r = 0; r < h; r++)
            if (spec.Rows[r].Length != w) { Fail($"board row {r + 1} has {spec.Rows[r].Length} cells, the first has {w}"); return null; }

        var map = new MapData
        {
            width = w,
            height = h,
            move = spec.Moves,
            difficulty = spec.Difficulty,
            targets = new List<Target>(spec.Goals),
            creators = new List<Creator>(spec.Creators),
            boradData = new int[w * h],
        };
        var cellItems = new List<Item>?[w, h];
        var bigTaken = new bool[w, h];
        int before = errors.Count;
        for (int r = 0; r < h; r++)
        {
            int y = h - 1 - r;
            for (int x = 0; x < w; x++)
            {
                char c = spec.Rows[r][x];
                map.boradData[MapLayout.CellIndex(w, h, x, y)] = BoardChars.CellKind(c);
                if (BoardChars.IsFixed(c)) continue;
                if (!spec.Legend.TryGetValue(c, out var items)) { Fail($"'{c}' at ({x}, {y}) is not in the legend"); continue; }
                var placed = new List<Item>();
                foreach (var item in items)
                {
                    if (item.Span > 1)
                    {
                        if (bigTaken[x, y]) continue;
                        if (!TakeBig(spec, c, x, y, item.Span, bigTaken)) { Fail($"'{c}' at ({x}, {y}) is a {item.Span}x{item.Span} obstacle that does not fit its cells"); continue; }
                    }
                    placed.Add(item);
                }
                cellItems[x, y] = placed;
            }
        }
        foreach (var (x, y, items) in spec.Extra)
        {
            if (x < 0 || y < 0 || x >= w || y >= h) { Fail($"\"at {x},{y}\" is off the board"); continue; }
            (cellItems[x, y] ??= new List<Item>()).AddRange(items);
        }
        if (errors.Count > before) return null;

        // The editor's order: each list row by row from the top row, left to right.
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                var items = cellItems[x, h - 1 - r];
                if (items == null) continue;
                foreach (var item in items) ListOf(map, item.List).Add(item.At(x, h - 1 - r));
            }
        map.groundData = GroundCodes.ForOpenCells(w, h, map.boradData);

        var problems = new List<string>();
        string? broken = MapDataCheck.Problem(map);
        if (broken != null) { Fail(broken); return null; }
        if (LevelFileValidator.Check(map, problems) == null || problems.Count > 0)
        {
            foreach (var p in problems) Fail("the game would mend it: " + p);
            return null;
        }
        return map;
    }

    // Marks the span-by-span block from (x, y) right and down when every cell of it carries the same character.
    private static bool TakeBig(LevelSpec spec, char c, int x, int y, int span, bool[,] taken)
    {
        int h = spec.Rows.Count, w = spec.Rows[0].Length, r0 = h - 1 - y;
        if (x + span > w || r0 + span > h) return false;
        for (int dx = 0; dx < span; dx++)
            for (int dr = 0; dr < span; dr++)
            {
                char there = spec.Rows[r0 + dr][x + dx];
                if ((there != c && there != BoardChars.Covered) || taken[x + dx, y - dr]) return false;
            }
        for (int dx = 0; dx < span; dx++)
            for (int dr = 0; dr < span; dr++) taken[x + dx, y - dr] = true;
        return true;
    }

    public static List<ObjElement> ListOf(MapData map, MapList list) => list switch
    {
        MapList.Boxes => map.objBoxes,
        MapList.Obstacles => map.objObstacles,
        MapList.Big => map.objBigObstacles,
        MapList.Cage => map.objCage,
        MapList.Floor => map.objFloor,
        MapList.Rubber => map.objRubber,
        MapList.Tp => map.objTp,
        _ => map.objSetup,
    };
}
