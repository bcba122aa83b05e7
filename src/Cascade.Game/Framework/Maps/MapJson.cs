using System.Text.Json.Serialization;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Framework.Maps;

/// <summary>Generated JSON metadata for the level-file records.</summary>
[JsonSerializable(typeof(MapData))]
internal sealed partial class MapJson : JsonSerializerContext
{
    public static MapJson Strict { get; } = new(JsonDefaults.Strict());
}
