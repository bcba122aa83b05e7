using System.Globalization;
using System.Text;
using Cascade.Game.Framework.Maps;

namespace Cascade.LevelDraft;

/// <summary>
/// Writes a level record back as a description, so a shipped level can be read as a board or used as the start
/// of a new one. Each different set of things on a cell gets a legend character; a big obstacle's character fills
/// every cell it covers.
/// </summary>
public static class MapDescriber
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUWXYZabcdefghijklmnopqrstuwxyz0123456789";

    public static string Describe(int number, MapData map)
    {
        int w = map.width, h = map.height;
        var cells = new List<string>?[w, h];
        var bigCells = new string?[w, h];
        var extra = new List<(int X, int Y, string Text)>();
        foreach (MapList list in Enum.GetValues<MapList>())
            foreach (var o in MapBuilder.ListOf(map, list))
            {
                string text = Item.Describe(list, o);
                bool inside = o.x >= 0 && o.y >= 0 && o.x < w && o.y < h;
                if (!inside || map.boradData![MapLayout.CellIndex(w, h, o.x, o.y)] != 0) { extra.Add((o.x, o.y, text)); continue; }
                (cells[o.x, o.y] ??= new List<string>()).Add(text);
                int span = list != MapList.Big ? 1 : o.kind == 6 ? 3 : 2;
                if (span > 1) MarkBig(bigCells, w, h, o.x, o.y, span, text);
            }

        var legend = new Dictionary<string, char>();
        var rows = new StringBuilder();
        for (int r = 0; r < h; r++)
        {
            rows.Append("  ");
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                var items = cells[x, y];
                string key = items != null ? string.Join(" + ", items) : bigCells[x, y] ?? "";
                if (key.Length == 0) { rows.Append(BoardChars.ForKind(map.boradData![MapLayout.CellIndex(w, h, x, y)])); continue; }
                if (!legend.TryGetValue(key, out char c)) legend[key] = c = Letters[Math.Min(legend.Count, Letters.Length - 1)];
                rows.Append(c);
            }
            rows.Append('\n');
        }

        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        sb.Append(inv, $"level {number}:\n");
        sb.Append(inv, $"moves {map.move}\n");
        if (map.difficulty != 0) sb.Append(inv, $"difficulty {map.difficulty}\n");
        sb.Append("creators");
        foreach (var c in map.creators) sb.Append(inv, $" {c.k}:{c.v}");
        sb.Append("\ngoals");
        foreach (var t in map.targets) sb.Append(inv, $" {t.type}:{t.num}");
        sb.Append("\nboard\n").Append(rows);
        if (legend.Count > 0)
        {
            sb.Append("legend\n");
            foreach (var (key, c) in legend) sb.Append(inv, $"  {c} = {key}\n");
        }
        foreach (var (x, y, text) in extra) sb.Append(inv, $"at {x},{y} = {text}\n");
        return sb.ToString();
    }

    // The cells a big obstacle covers besides its anchor show the anchor's character.
    private static void MarkBig(string?[,] bigCells, int w, int h, int x, int y, int span, string text)
    {
        for (int dx = 0; dx < span; dx++)
            for (int dy = 0; dy < span; dy++)
                if (x + dx < w && y - dy >= 0 && (dx, dy) != (0, 0)) bigCells[x + dx, y - dy] ??= text;
    }
}
