/*
 * Carries one level between its JSON text and the board: MapDataFile reads and writes it,
 * MapDataCheck tests its sizes and positions, and MapDataManager caches one mutable instance, so
 * later callers see changes made to it.
 */
using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Maps;

/// <summary>
/// One level file. Keys are written exactly as the level files spell them ("boradData" included), in this order;
/// the editor writes every key. Cells are listed top row first: cell (x, y) is boradData[x + width*(height-1-y)].
/// </summary>
public sealed class MapData
{
    [JsonPropertyName("mode"), JsonPropertyOrder(0)] public int mode { get; set; }
    /// <summary>
    /// Width and height fix the lengths of both arrays, so resizing means rebuilding those too.
    /// </summary>
    [JsonPropertyName("width"), JsonPropertyOrder(1)] public int width { get; set; } = 9;
    [JsonPropertyName("height"), JsonPropertyOrder(2)] public int height { get; set; } = 9;
    [JsonPropertyName("move"), JsonPropertyOrder(3)] public int move { get; set; } = 20;
    /// <summary>0 normal, 1 hard, 2 super hard.</summary>
    [JsonPropertyName("difficulty"), JsonPropertyOrder(4)] public int difficulty { get; set; }
    /// <summary>
    /// An explicit null in the file replaces this empty list; MapDataFile.Read puts an empty one
    /// back.
    /// </summary>
    [JsonPropertyName("targets"), JsonPropertyOrder(5)] public List<Target> targets { get; set; } = new();
    [JsonPropertyName("creators"), JsonPropertyOrder(6)] public List<Creator> creators { get; set; } = new();
    /// <summary>
    /// Has no default, so a missing key stays null and MapDataCheck refuses it. On a 9x9 board cell
    /// (2, 8) is index 2 and (0, 0) is index 72.
    /// </summary>
    [JsonPropertyName("boradData"), JsonPropertyOrder(7)] public int[]? boradData { get; set; }
    /// <summary>
    /// Sized by MapLayout.CornerCount, not by the cell count.
    /// </summary>
    [JsonPropertyName("groundData"), JsonPropertyOrder(8)] public int[]? groundData { get; set; }
    [JsonPropertyName("objBoxes"), JsonPropertyOrder(9)] public List<ObjElement> objBoxes { get; set; } = new();
    [JsonPropertyName("objObstacles"), JsonPropertyOrder(10)] public List<ObjElement> objObstacles { get; set; } = new();
    [JsonPropertyName("objBigObstacles"), JsonPropertyOrder(11)] public List<ObjElement> objBigObstacles { get; set; } = new();
    [JsonPropertyName("objCage"), JsonPropertyOrder(12)] public List<ObjElement> objCage { get; set; } = new();
    [JsonPropertyName("objPaoPao"), JsonPropertyOrder(13)] public List<ObjElement> objPaoPao { get; set; } = new();
    [JsonPropertyName("objFloor"), JsonPropertyOrder(14)] public List<ObjElement> objFloor { get; set; } = new();
    [JsonPropertyName("objGrass"), JsonPropertyOrder(15)] public List<ObjElement> objGrass { get; set; } = new();
    [JsonPropertyName("objRubber"), JsonPropertyOrder(16)] public List<ObjElement> objRubber { get; set; } = new();
    [JsonPropertyName("objIce"), JsonPropertyOrder(17)] public List<ObjElement> objIce { get; set; } = new();
    [JsonPropertyName("objTp"), JsonPropertyOrder(18)] public List<ObjElement> objTp { get; set; } = new();
    /// <summary>
    /// A further list also needs lines in MapDataFile.FillMissingLists and MapDataCheck.Problem, or
    /// its nulls and off-board positions go unhandled there.
    /// </summary>
    [JsonPropertyName("objSetup"), JsonPropertyOrder(19)] public List<ObjElement> objSetup { get; set; } = new();
}
