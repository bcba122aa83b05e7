using System.Text.Json;
using System.Text.Json.Nodes;
using Cascade.Engine;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home;

/// <summary>One cell of a pass level: a chest of <see cref="BoxKind"/> (below 1: no chest) holding its rewards.</summary>
public sealed record SeasonCell(int BoxKind, List<RewardStep> Rewards)
{
    public static SeasonCell Empty() => new(0, new List<RewardStep>());
}

/// <summary>Pass level k + 1 of the season: the experience from level k to it and its two cells.</summary>
public sealed record SeasonRow(int Need, SeasonCell Gold, SeasonCell Free);

/// <summary>
/// The season table "Configs/skiseason": the root's first array holds one row per pass level, read by position
/// (member 1 the experience needed, member 2 the premium cell, member 3 the free cell; a cell is [box kind,
/// [[type, num], ...]]). Only the first 30 rows are levels; from level 30 on every 10 experience feed the piggy
/// bank. A row or cell that cannot be read logs one line and counts as empty, so the pass still opens.
/// </summary>
public static class SeasonTable
{
    public const string ResourcePath = "Configs/skiseason";
    public const int LastTableLevel = 29;
    public const int ExpAfterTable = 10;
    /// <summary>Levels a season has; rows past it are not read.</summary>
    public const int Levels = LastTableLevel + 1;

    public static int NeedExp(GameHost host, int passLv)
    {
        if (passLv > LastTableLevel) return ExpAfterTable;
        var table = FirstArray(host, host.Resources.LoadText(ResourcePath));
        int index = Math.Max(0, passLv);
        var row = table != null && index < table.Count ? table[index] as JsonArray : null;
        if (row != null && row.Count > 1 && Int(row[1], out int exp) && exp > 0) return exp;
        host.Log.Warning($"\"{ResourcePath}\" has no experience for pass level {passLv}; using {ExpAfterTable}.");
        return ExpAfterTable;
    }

    /// <summary>The experience each level needs by the already-read rows (10 past them and from level 30 on).</summary>
    public static int NeedExp(IReadOnlyList<SeasonRow> rows, int passLv) =>
        passLv >= 0 && passLv <= LastTableLevel && passLv < rows.Count ? rows[passLv].Need : ExpAfterTable;

    /// <summary>The season's levels (at most 30), in order.</summary>
    public static List<SeasonRow> Rows(GameHost host) => Parse(host, host.Resources.LoadText(ResourcePath));

    /// <summary>The levels of a season table's text; what cannot be read is logged and left empty.</summary>
    public static List<SeasonRow> Parse(GameHost host, string? text)
    {
        var rows = new List<SeasonRow>(Levels);
        var table = FirstArray(host, text);
        if (table == null)
        {
            host.Log.Warning($"\"{ResourcePath}\" has no rows; the pass shows no levels.");
            return rows;
        }
        for (int i = 0; i < table.Count && rows.Count < Levels; i++)
        {
            var row = table[i] as JsonArray;
            int need = row != null && row.Count > 1 && Int(row[1], out int n) && n > 0 ? n : 0;
            if (need == 0)
            {
                host.Log.Warning($"\"{ResourcePath}\" row {i} has no experience; using {ExpAfterTable}.");
                need = ExpAfterTable;
            }
            rows.Add(new SeasonRow(need, Cell(host, row, 2, i), Cell(host, row, 3, i)));
        }
        if (rows.Count < Levels) host.Log.Warning($"\"{ResourcePath}\" has {rows.Count} rows; a season has {Levels} levels.");
        return rows;
    }

    private static SeasonCell Cell(GameHost host, JsonArray? row, int member, int index)
    {
        if (row == null || row.Count <= member || row[member] is not JsonArray entry || entry.Count < 2
            || !Int(entry[0], out int box) || entry[1] is not JsonArray pairs)
        {
            host.Log.Warning($"\"{ResourcePath}\" row {index} has no readable cell {member}; it stays empty.");
            return SeasonCell.Empty();
        }
        var rewards = new List<RewardStep>(pairs.Count);
        for (int k = 0; k < pairs.Count; k++)
        {
            if (pairs[k] is JsonArray pair && pair.Count > 1 && Int(pair[0], out int type) && Int(pair[1], out int num)
                && Enum.IsDefined((RewardType)type) && num != 0)
                rewards.Add(new RewardStep((RewardType)type, num));
            else host.Log.Warning($"\"{ResourcePath}\" row {index} cell {member} reward {k} cannot be read; left out.");
        }
        return new SeasonCell(box, rewards);
    }

    private static bool Int(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.TryGetValue(out value);
    }

    private static JsonArray? FirstArray(GameHost host, string? text)
    {
        if (text == null) return null;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root) return null;
            foreach (var pair in root)
                if (pair.Value is JsonArray table) return table;
        }
        catch (JsonException e)
        {
            host.Log.Warning($"\"{ResourcePath}\" cannot be read: {e.Message}");
        }
        return null;
    }
}
