using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Maps;

/// <summary>Generated JSON metadata for the level-file records: strict numbers, compact output, text as is.</summary>
[JsonSerializable(typeof(MapData))]
internal sealed partial class MapJson : JsonSerializerContext
{
    public static MapJson Strict { get; } = new(new JsonSerializerOptions
    {
        WriteIndented = false,
        // Text in level files ("specified") is written as plain UTF-8, as the editor writes it.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 16,
    });
}
