using System.Globalization;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Board;

/// <summary>
/// The rules of a level file that hold across its lists, cell by cell, so that every board built from it plays:
/// nothing stands on a cell that holds no piece; each layer (obstacles, pieces, cages, floors, jam, windows, roofs,
/// exits, spawn rules) has one entry per cell, the later one kept as the grids would keep it; every curtain window
/// and missile can be opened or charged by the level's colours; and the file's own pieces make no ready match.
/// Works on a record whose entries each passed their own rules; lists are replaced, never changed in place.
/// </summary>
public static class BoardCellRules
{
    private const int CupKind = 5, IceKind = 6, WindowKind = 1, MissileKind = 7, MagicBoxKind = 4, MagicColour = 5;

    /// <summary>
    /// Mends <paramref name="m"/>, a copy of <paramref name="file"/> whose entries each passed their own rules;
    /// lines name entries by their place in the file.
    /// </summary>
    public static void Mend(MapData file, MapData m, List<string> problems)
    {
        var board = new Cells(m);
        m.objObstacles = KeepObstacles(file, m, board, problems, out var big);
        m.objBigObstacles = big;
        m.objBoxes = OnePerCell(board, new Named(file.objBoxes, "objBoxes"), m.objBoxes, problems, _ => 0);
        m.objCage = OnePerCell(board, new Named(file.objCage, "objCage"), m.objCage, problems, _ => 0);
        m.objFloor = OnePerCell(board, new Named(file.objFloor, "objFloor"), m.objFloor, problems, o => o.kind);
        m.objRubber = OnePerCell(board, new Named(file.objRubber, "objRubber"), m.objRubber, problems, o => o.kind);
        m.objRubber = KeepOpenableWindows(m, board, problems);
        m.objTp = OnePerCell(board, new Named(file.objTp, "objTp"), m.objTp, problems, _ => 0);
        m.objSetup = OnePerCell(board, new Named(file.objSetup, "objSetup"), m.objSetup, problems, _ => 0);
        m.objBoxes = KeepWithoutReadyMatch(new Named(file.objBoxes, "objBoxes"), m, board, problems);
        // The windows and missiles above were judged on the file's pieces, some of which have since been left out.
        // Judge them again on the pieces that stay, until nothing more goes (a window left out uncovers pieces,
        // which may then make a ready match).
        while (board.CountPlaced(m))
        {
            int before = problems.Count;
            m.objRubber = KeepOpenableWindows(m, board, problems);
            m.objObstacles = KeepChargeableMissiles(new Named(file.objObstacles, "objObstacles"), m.objObstacles, board, problems);
            if (problems.Count == before) break;
            m.objBoxes = KeepWithoutReadyMatch(new Named(file.objBoxes, "objBoxes"), m, board, problems);
        }
    }

    // A list of the file, to name an entry kept from it as "list[index in the file]".
    private readonly record struct Named(List<ObjElement>? File, string List)
    {
        public string Of(ObjElement o, int fallback)
        {
            int at = File?.IndexOf(o) ?? -1;
            return $"{List}[{(at >= 0 ? at : fallback)}]";
        }
    }

    // The board's cells and the colours its pieces can come in.
    private sealed class Cells
    {
        public readonly int Width, Height;
        private readonly int[] _kinds;
        private readonly bool[] _colours = new bool[6];
        private readonly int[] _placed = new int[6];

        public Cells(MapData m)
        {
            Width = m.width;
            Height = m.height;
            _kinds = m.boradData!;
            foreach (var c in m.creators)
                if (ColourPool.IsColour(c.k) && c.v > 0) _colours[c.k] = true;
            // Magic boxes throw purple pieces whatever the creators say.
            foreach (var o in m.objObstacles)
                if (o.kind == MagicBoxKind) _colours[MagicColour] = true;
            CountPlaced(m);
        }

        /// <summary>
        /// Counts the plain pieces of each colour the file places where they can be collected: one under a curtain
        /// window is shut until that window has opened, so it cannot be what opens it. True when the counts changed.
        /// </summary>
        public bool CountPlaced(MapData m)
        {
            var shut = new HashSet<(int, int)>();
            foreach (var o in m.objRubber)
                if (o.kind == WindowKind) shut.Add((o.x, o.y));
            Span<int> count = stackalloc int[6];
            foreach (var o in m.objBoxes)
                if (o.kind == 0 && ColourPool.IsColour(o.type) && !shut.Contains((o.x, o.y))) count[o.type]++;
            bool changed = false;
            for (int c = 0; c < count.Length; c++)
            {
                changed |= count[c] != _placed[c];
                _placed[c] = count[c];
            }
            return changed;
        }

        public int Index(int x, int y) => x * Height + y;
        public int Kind(int x, int y) => _kinds[MapLayout.CellIndex(Width, Height, x, y)];
        /// <summary>An open cell: closed, pass-through and entry cells hold no piece.</summary>
        public bool HoldsPiece(int x, int y) => Kind(x, y) >= 0;
        /// <summary>
        /// Whether <paramref name="count"/> pieces of a colour can be collected: the colour comes during play (from
        /// the creators, or purple from a magic box), or the file places that many.
        /// </summary>
        public bool CanCollect(int colour, int count) => ColourPool.IsColour(colour) && (_colours[colour] || _placed[colour] >= count);
    }

    private static string NoPieceHere(Cells b, int x, int y) => $"({x}, {y}) is a cell that holds no piece (kind {b.Kind(x, y)})";

    // ---------------- obstacles ----------------

    // One obstacle per cell across both lists, in load order (one-cell list, then big list); a cup and an ice
    // group may share a cell, as the ice board is drawn over the cups.
    private static List<ObjElement> KeepObstacles(MapData file, MapData m, Cells b, List<string> problems, out List<ObjElement> big)
    {
        string Name(int id) => id < m.objObstacles.Count
            ? new Named(file.objObstacles, "objObstacles").Of(m.objObstacles[id], id)
            : new Named(file.objBigObstacles, "objBigObstacles").Of(m.objBigObstacles[id - m.objObstacles.Count], id - m.objObstacles.Count);
        int small = m.objObstacles.Count, all = small + m.objBigObstacles.Count;
        var dropped = new bool[all];
        var owners = new List<int>?[b.Width * b.Height];
        var footprint = new List<(int X, int Y)>();
        for (int id = 0; id < all; id++)
        {
            bool isBig = id >= small;
            var o = isBig ? m.objBigObstacles[id - small] : m.objObstacles[id];
            string name = Name(id);
            if (!isBig && Uncharged(o, b))
            {
                problems.Add(MissileProblem(name, o));
                dropped[id] = true;
                continue;
            }
            ObstacleEntryRules.Footprint(o, isBig, footprint);
            var closed = footprint.FindIndex(c => !b.HoldsPiece(c.X, c.Y));
            if (closed >= 0)
            {
                problems.Add($"{name} covers {NoPieceHere(b, footprint[closed].X, footprint[closed].Y)}; left out");
                dropped[id] = true;
                continue;
            }
            foreach (var (x, y) in footprint)
            {
                var here = owners[b.Index(x, y)];
                if (here == null) continue;
                foreach (int other in here.ToArray())
                {
                    if (dropped[other] || Shares(Entry(m, other), other < small, o, isBig)) continue;
                    problems.Add($"{Name(other)} shares ({x}, {y}) with {name}; the later one stays, {Name(other)} is left out");
                    dropped[other] = true;
                }
            }
            foreach (var (x, y) in footprint) (owners[b.Index(x, y)] ??= new List<int>()).Add(id);
        }
        big = Keep(m.objBigObstacles, dropped, small);
        return Keep(m.objObstacles, dropped, 0);
    }

    private static string MissileProblem(string name, ObjElement o) =>
        $"{name} missile of colour {o.type}: the level has too few pieces of that colour to charge it, so it could never fire; left out";

    private static bool Uncharged(ObjElement o, Cells b) =>
        o.kind == MissileKind && !b.CanCollect(o.type, int.Parse(o.specified, CultureInfo.InvariantCulture));

    // The missiles of the one-cell list that the pieces now counted can no longer charge.
    private static List<ObjElement> KeepChargeableMissiles(Named list, List<ObjElement> items, Cells b, List<string> problems)
    {
        var dropped = new bool[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            if (!Uncharged(items[i], b)) continue;
            problems.Add(MissileProblem(list.Of(items[i], i), items[i]));
            dropped[i] = true;
        }
        return Keep(items, dropped, 0);
    }

    private static ObjElement Entry(MapData m, int id) =>
        id < m.objObstacles.Count ? m.objObstacles[id] : m.objBigObstacles[id - m.objObstacles.Count];

    private static bool Shares(ObjElement a, bool aSmall, ObjElement b, bool bBig) =>
        aSmall && !bBig && ((a.kind == CupKind && b.kind == IceKind) || (a.kind == IceKind && b.kind == CupKind));

    // ---------------- one entry per cell and layer ----------------

    private static List<ObjElement> OnePerCell(Cells b, Named list, List<ObjElement> items, List<string> problems, Func<ObjElement, int> layer)
    {
        var dropped = new bool[items.Count];
        var last = new Dictionary<(int, int, int), int>();
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (!b.HoldsPiece(o.x, o.y))
            {
                problems.Add($"{list.Of(o, i)} at {NoPieceHere(b, o.x, o.y)}; left out");
                dropped[i] = true;
                continue;
            }
            var key = (o.x, o.y, layer(o));
            if (last.TryGetValue(key, out int earlier))
            {
                string first = list.Of(items[earlier], earlier);
                problems.Add($"{first} shares ({o.x}, {o.y}) with {list.Of(o, i)}; the later one stays, {first} is left out");
                dropped[earlier] = true;
            }
            last[key] = i;
        }
        return Keep(items, dropped, 0);
    }

    // ---------------- curtain windows ----------------

    // Every cell shut by a window must open with it: the key must be one the collectors go through (1 to 9), and
    // the key's first text must make a window that fits, counts at least one piece and asks for a colour the level
    // has. Otherwise the key's cells are left out, with one line for the window.
    private static List<ObjElement> KeepOpenableWindows(MapData m, Cells b, List<string> problems)
    {
        var items = m.objRubber;
        var dropped = new bool[items.Count];
        var keys = new SortedDictionary<int, List<int>>();
        for (int i = 0; i < items.Count; i++)
            if (items[i].kind == WindowKind) (keys.TryGetValue(items[i].level, out var l) ? l : keys[items[i].level] = new List<int>()).Add(i);
        foreach (var (key, cells) in keys)
        {
            string? problem = WindowProblem(items, key, cells, b);
            if (problem == null) continue;
            problems.Add($"curtain window {key}: {problem}; its {cells.Count} cell(s) are left out");
            foreach (int i in cells) dropped[i] = true;
        }
        return Keep(items, dropped, 0);
    }

    private static string? WindowProblem(List<ObjElement> items, int key, List<int> cells, Cells b)
    {
        if (key < 1 || key > 9) return "its key is not 1 to 9, so nothing could open it";
        int text = cells.FindIndex(i => items[i].specified.Length > 0);
        if (text < 0) return "no cell carries the text that makes it";
        var o = items[cells[text]];
        string? problem = ObstacleEntryRules.Window(o.specified, o.x, o.y, b.Width, b.Height);
        if (problem != null) return $"at ({o.x}, {o.y}) {problem}";
        int colour = ObstacleEntryRules.WindowColour(o.specified);
        int count = int.Parse(o.specified.Split(':')[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return b.CanCollect(colour, count) ? null : $"it asks for {count} pieces of colour {colour}, more than the level has";
    }

    // ---------------- the file's own pieces ----------------

    // Plain pieces the file places are not planned, so a run or square among them would stand at the start. Pieces
    // under jam, a roof or a window take no part in matching, so they neither match nor end one.
    private static List<ObjElement> KeepWithoutReadyMatch(Named list, MapData m, Cells b, List<string> problems)
    {
        var covered = new bool[b.Width * b.Height];
        foreach (var o in m.objRubber) covered[b.Index(o.x, o.y)] = true;
        var plan = new int[b.Width][];
        for (int x = 0; x < b.Width; x++) plan[x] = new int[b.Height];
        var rule = new StartColourPlanner(plan, b.Width, b.Height);
        var items = m.objBoxes;
        var dropped = new bool[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            var o = items[i];
            if (o.kind != 0 || !ColourPool.IsColour(o.type) || covered[b.Index(o.x, o.y)]) continue;
            if (rule.Passes(o.x, o.y, o.type))
            {
                plan[o.x][o.y] = o.type;
                continue;
            }
            problems.Add($"{list.Of(o, i)} of colour {o.type} at ({o.x}, {o.y}) would start the level with a ready match; left out");
            dropped[i] = true;
        }
        return Keep(items, dropped, 0);
    }

    private static List<ObjElement> Keep(List<ObjElement> items, bool[] dropped, int offset)
    {
        bool any = false;
        for (int i = 0; i < items.Count && !any; i++) any = dropped[offset + i];
        if (!any) return items;
        var kept = new List<ObjElement>(items.Count);
        for (int i = 0; i < items.Count; i++)
            if (!dropped[offset + i]) kept.Add(items[i]);
        return kept;
    }
}
