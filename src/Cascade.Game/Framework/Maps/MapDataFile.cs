using System.Text;
using System.Text.Json;

namespace Cascade.Game.Framework.Maps;

/// <summary>
/// Reads and writes level files. The write form is the editor's: compact UTF-8 JSON with every key in the record's
/// order, so reading a written file and writing it again gives the same bytes. Reading accepts keys in any order,
/// missing keys (their defaults) and unknown keys (ignored), but every number must be an integer.
/// </summary>
public static class MapDataFile
{
    /// <summary>The record, or null with the reason in <paramref name="error"/> when it breaks a structural rule.</summary>
    public static MapData? Parse(string json, out string? error)
    {
        var map = Read(json, out error);
        if (map == null) return null;
        error = MapDataCheck.Problem(map);
        return error == null ? map : null;
    }

    /// <summary>
    /// The record as written, or null with the reason when the text is not a level record at all. Explicit nulls
    /// become empty lists; nothing else is checked (the game mends the rest before it builds a board).
    /// </summary>
    public static MapData? Read(string json, out string? error)
    {
        // The editor writes its files with a byte-order mark; text handed over as a string may still carry it.
        if (json.Length > 0 && json[0] == '\uFEFF') json = json[1..];
        MapData? map;
        try
        {
            map = JsonSerializer.Deserialize(json, MapJson.Strict.MapData);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
        if (map == null)
        {
            error = "the file holds null instead of an object";
            return null;
        }
        FillMissingLists(map);
        error = null;
        return map;
    }

    public static byte[] WriteBytes(MapData map) => JsonSerializer.SerializeToUtf8Bytes(map, MapJson.Strict.MapData);

    public static string Write(MapData map) => Encoding.UTF8.GetString(WriteBytes(map));

    // An explicit null in a file means "none"; the game treats it as an empty list.
    private static void FillMissingLists(MapData m)
    {
        m.targets ??= new();
        m.creators ??= new();
        m.objBoxes ??= new();
        m.objObstacles ??= new();
        m.objBigObstacles ??= new();
        m.objCage ??= new();
        m.objPaoPao ??= new();
        m.objFloor ??= new();
        m.objGrass ??= new();
        m.objRubber ??= new();
        m.objIce ??= new();
        m.objTp ??= new();
        m.objSetup ??= new();
        FillText(m.objBoxes); FillText(m.objObstacles); FillText(m.objBigObstacles); FillText(m.objCage);
        FillText(m.objPaoPao); FillText(m.objFloor); FillText(m.objGrass); FillText(m.objRubber);
        FillText(m.objIce); FillText(m.objTp); FillText(m.objSetup);
    }

    private static void FillText(List<ObjElement> items)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i] != null) items[i].specified ??= "";
    }
}
