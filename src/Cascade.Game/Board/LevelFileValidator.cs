using System.Globalization;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Board;

/// <summary>
/// Checks a level record before a board is built from it, so that every board it gives plays. A record the
/// grids cannot hold (a size past 9 x 11, a cell list of the wrong length) is refused; anything smaller is mended
/// in a copy: entries outside the board, of unknown kinds or with values no piece takes are left out, levels past
/// the pictures are brought into range, unknown cell values become closed cells, missing lists get their
/// defaults, and the rules across lists (<see cref="BoardCellRules"/>) are kept. Each fix is reported as one
/// line. The record given is never changed (every caller of a level shares it).
/// </summary>
public static class LevelFileValidator
{
    /// <summary>Goal types the level screens know (39 is unused).</summary>
    public static bool IsKnownGoal(int type) => type >= 1 && type <= 43 && type != 39;
    /// <summary>Creator kinds the refill knows: colours 1 to 5 and the piece kinds 6 to 15 (13 is unused).</summary>
    public static bool IsKnownCreator(int k) => k >= 1 && k <= 15 && k != 13;

    /// <summary>
    /// A record fit to build a board from (the same object when nothing needed mending), or null when the record
    /// cannot be played; <paramref name="problems"/> gets one line per fix or the reason for refusing. Checking a
    /// record this returned finds nothing more to mend.
    /// </summary>
    public static MapData? Check(MapData? map, List<string> problems)
    {
        if (map == null) { problems.Add("the level has no record"); return null; }
        int w = map.width, h = map.height;
        if (w < 1 || w > MapLayout.MaxWidth || h < 1 || h > MapLayout.MaxHeight)
        {
            problems.Add($"a {w}x{h} board does not fit the 9x11 grid");
            return null;
        }
        if (map.boradData != null && map.boradData.Length != w * h)
        {
            problems.Add($"boradData has {map.boradData.Length} values, a {w}x{h} board needs {w * h}");
            return null;
        }
        int before = problems.Count;
        var fixedMap = Copy(map);
        if (fixedMap.boradData == null)
        {
            problems.Add("boradData is missing; every cell is open");
            fixedMap.boradData = new int[w * h];
        }
        // A level of no moves is lost before it is seen; the file's default is what a maker who left it out meant.
        if (fixedMap.move < 1)
        {
            problems.Add($"move {fixedMap.move} leaves nothing to play; taken as {DefaultMoves}");
            fixedMap.move = DefaultMoves;
        }
        if (fixedMap.difficulty < 0 || fixedMap.difficulty > 2)
        {
            problems.Add($"difficulty {fixedMap.difficulty} is not 0, 1 or 2; taken as 0");
            fixedMap.difficulty = 0;
        }
        var cells = fixedMap.boradData;
        for (int i = 0; i < cells.Length; i++)
        {
            int v = cells[i];
            if (v <= 0 && v >= -3) continue;
            if (ReferenceEquals(cells, map.boradData)) cells = fixedMap.boradData = (int[])cells.Clone();
            problems.Add($"cell {i % w},{h - 1 - i / w} has unknown value {v}; closed");
            cells[i] = -3;
        }
        if (fixedMap.groundData == null || fixedMap.groundData.Length != (w + 1) * (h + 1))
        {
            problems.Add(fixedMap.groundData == null
                ? "groundData is missing; the ground is drawn from the open cells"
                : $"groundData has {fixedMap.groundData.Length} values, a {w}x{h} board needs {(w + 1) * (h + 1)}; the ground is drawn from the open cells");
            fixedMap.groundData = GroundCodes.ForOpenCells(w, h, cells);
        }
        fixedMap.targets = Filter(map.targets, problems, "targets", t =>
            t == null ? "is empty" : !IsKnownGoal(t.type) ? $"has unknown goal type {t.type}" : t.num < 0 ? $"needs {t.num}" : null);
        if (fixedMap.targets.Count > MapLayout.MaxTargets)
        {
            problems.Add($"{fixedMap.targets.Count} goals, the screen shows {MapLayout.MaxTargets}; the rest are dropped");
            fixedMap.targets = fixedMap.targets.GetRange(0, MapLayout.MaxTargets);
        }
        fixedMap.creators = Filter(map.creators, problems, "creators", c =>
            c == null ? "is empty" : !IsKnownCreator(c.k) ? $"has unknown kind {c.k}" : null);
        fixedMap.objBoxes = Cells(map, map.objBoxes, problems, "objBoxes", BoxProblem, MendBox);
        fixedMap.objObstacles = Cells(map, map.objObstacles, problems, "objObstacles", o => ObstacleEntryRules.Small(o, w, h), MendObstacle);
        fixedMap.objBigObstacles = Cells(map, map.objBigObstacles, problems, "objBigObstacles", o => ObstacleEntryRules.Big(o, w, h), null);
        fixedMap.objCage = Cells(map, map.objCage, problems, "objCage", o => o.level >= 1 ? null : $"cage strength {o.level} holds nothing", MendCage);
        fixedMap.objFloor = Cells(map, map.objFloor, problems, "objFloor", o => o.kind is 0 or 1 ? null : $"unknown floor kind {o.kind}", MendFloor);
        fixedMap.objRubber = Cells(map, map.objRubber, problems, "objRubber", o => o.kind is >= 0 and <= 2 ? null : $"unknown cover kind {o.kind}", null);
        fixedMap.objTp = Cells(map, map.objTp, problems, "objTp", o => o.type == 2 ? null : $"exit type {o.type} is not 2", null);
        fixedMap.objSetup = Cells(map, map.objSetup, problems, "objSetup", SetupProblem, null);
        BoardCellRules.Mend(map, fixedMap, problems);
        return problems.Count == before ? map : fixedMap;
    }

    // ---------------- values the art and rules cannot show, brought into range ----------------

    /// <summary>The moves of a level file that gives none.</summary>
    public static readonly int DefaultMoves = new MapData().move;

    /// <summary>Cages have pictures for 1 and 2 hits.</summary>
    public const int CageLevels = 2;

    /// <summary>Vases have pictures for 1 to 3 hits; one of 0 hits could never be broken.</summary>
    public const int VaseLevels = 3;

    private static (ObjElement, string)? MendBox(ObjElement o) =>
        o.kind == 2 && (o.level < 1 || o.level > VaseLevels) ? Level(o, Math.Clamp(o.level, 1, VaseLevels), "vase") : null;

    private static (ObjElement, string)? MendCage(ObjElement o) => o.level > CageLevels ? Level(o, CageLevels, "cage") : null;

    private static (ObjElement, string)? MendFloor(ObjElement o) =>
        o.kind == 0 && (o.level < 1 || o.level > OverlayPictures.GrassLevels) ? Level(o, Math.Clamp(o.level, 1, OverlayPictures.GrassLevels), "floor") : null;

    private static (ObjElement, string)? MendObstacle(ObjElement o) => o.kind switch
    {
        0 when o.level > ObstacleLook.BoxLevels => Level(o, ObstacleLook.BoxLevels, "box"),
        2 when o.level > ObstacleLook.StoneLevels => Level(o, ObstacleLook.StoneLevels, "stone"),
        _ => null,
    };

    private static (ObjElement, string) Level(ObjElement o, int level, string what) =>
        (new ObjElement(o.kind, o.type, level, o.specified, o.x, o.y), $"{what} level {o.level} has no picture; taken as {level}");

    /// <summary>Fix lines written for one level file before the rest are summed up.</summary>
    public const int MaxReportedProblems = 12;

    /// <summary>Writes the fixes of one level file as warnings, one line each (the first dozen, then a count).</summary>
    public static void Report(Cascade.Engine.Logging.Log log, int level, List<string> problems)
    {
        int n = problems.Count;
        for (int i = 0; i < n && i < MaxReportedProblems; i++) log.Warning($"Level {level}: {problems[i]}.");
        if (n > MaxReportedProblems) log.Warning($"Level {level}: {n - MaxReportedProblems} more entries mended or left out.");
    }

    /// <summary>Why a piece entry cannot be placed, or null when it can.</summary>
    public static string? BoxProblem(ObjElement o)
    {
        switch (o.kind)
        {
            case 0:
                if (o.type >= 1 && o.type <= 5) return null;
                if (o.type == 6) return o.level >= 0 && o.level <= 4 ? null : $"special level {o.level} is outside 0..4";
                if (o.type == 7) return o.level is 1 or 2 ? null : $"coin cell level {o.level} is not 1 or 2";
                return $"unknown piece type {o.type}";
            case 9:
                return IsBagRelease(o.specified) ? null : $"bag release \"{o.specified}\" names no special";
            case >= 1 and <= 11:
                return null;
            default:
                return $"unknown piece kind {o.kind}";
        }
    }

    /// <summary>A bag's release text that names a special: empty or 0 (any), 1 to 5, or digits 1 to 5 above 10 ("12", "105").</summary>
    public static bool IsBagRelease(string? text) => BagRelease.IsValid(text);

    private static string? SetupProblem(ObjElement o)
    {
        if (o.kind < 1 || o.kind > 14) return $"unknown spawn rule {o.kind}";
        if (o.specified.Length > 0 && !int.TryParse(o.specified, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            return $"spawn number \"{o.specified}\" is not a whole number";
        return null;
    }

    // Entries that are empty, off the board or break their list's rule are left out; those a mend brings into
    // range are kept as a mended copy (the record given is shared, so its entries are never changed).
    private static List<ObjElement> Cells(MapData map, List<ObjElement>? items, List<string> problems, string list,
        Func<ObjElement, string?> rule, Func<ObjElement, (ObjElement, string)?>? mend)
    {
        var kept = Filter(items, problems, list, o =>
        {
            if (o == null) return "is empty";
            if (o.x < 0 || o.x >= map.width || o.y < 0 || o.y >= map.height) return $"at ({o.x}, {o.y}) is off the {map.width}x{map.height} board";
            return rule(o);
        });
        if (mend == null) return kept;
        List<ObjElement>? mended = null;
        for (int i = 0; i < kept.Count; i++)
        {
            if (mend(kept[i]) is not var (fixedEntry, line)) continue;
            mended ??= new List<ObjElement>(kept);
            mended[i] = fixedEntry;
            problems.Add($"{list} entry at ({fixedEntry.x}, {fixedEntry.y}): {line}");
        }
        return mended ?? kept;
    }

    private static List<T> Filter<T>(List<T>? items, List<string> problems, string list, Func<T, string?> rule)
    {
        if (items == null) return new List<T>();
        List<T>? kept = null;
        for (int i = 0; i < items.Count; i++)
        {
            string? problem = rule(items[i]);
            if (problem == null)
            {
                kept?.Add(items[i]);
                continue;
            }
            kept ??= items.GetRange(0, i);
            problems.Add($"{list}[{i}] {problem}; left out");
        }
        return kept ?? items;
    }

    private static MapData Copy(MapData m) => new()
    {
        mode = m.mode, width = m.width, height = m.height, move = m.move, difficulty = m.difficulty,
        targets = m.targets, creators = m.creators, boradData = m.boradData, groundData = m.groundData,
        objBoxes = m.objBoxes, objObstacles = m.objObstacles, objBigObstacles = m.objBigObstacles, objCage = m.objCage,
        objPaoPao = m.objPaoPao, objFloor = m.objFloor, objGrass = m.objGrass, objRubber = m.objRubber,
        objIce = m.objIce, objTp = m.objTp, objSetup = m.objSetup,
    };
}
