using System.Text.Json;
using System.Text.Json.Nodes;
using Cascade.Engine;

namespace Cascade.Game.Home;

/// <summary>
/// The experience each pass level needs, from the season table "Configs/skiseason": entry 1 of row
/// <c>passLv</c> of the table's first array. From level 30 on every level needs 10.
/// </summary>
public static class SeasonTable
{
    public const string ResourcePath = "Configs/skiseason";
    public const int LastTableLevel = 29;
    public const int ExpAfterTable = 10;

    public static int NeedExp(GameHost host, int passLv)
    {
        if (passLv > LastTableLevel) return ExpAfterTable;
        var table = FirstArray(host);
        int index = Math.Max(0, passLv);
        var row = table != null && index < table.Count ? table[index] as JsonArray : null;
        if (row != null && row.Count > 1 && row[1] is JsonValue v && v.TryGetValue(out int exp) && exp > 0) return exp;
        host.Log.Warning($"\"{ResourcePath}\" has no experience for pass level {passLv}; using {ExpAfterTable}.");
        return ExpAfterTable;
    }

    private static JsonArray? FirstArray(GameHost host)
    {
        string? text = host.Resources.LoadText(ResourcePath);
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
