using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Cascade.Engine;

namespace Cascade.Game.Framework.Config;

/// <summary>
/// The built-in data tables (shop catalogue, booster descriptions, event stages), each read on first use and kept
/// for the life of the game. A table that is missing or broken gives one error line and null, every time after.
/// </summary>
public static class ConfigTables
{
    private sealed class Cache
    {
        public readonly Dictionary<string, object?> Tables = new(StringComparer.Ordinal);
    }

    public static T? Get<T>(string resourcePath, JsonTypeInfo<T> info) where T : class
    {
        var host = GameHost.Current;
        var cache = host.Services.Get<Cache>().Tables;
        if (cache.TryGetValue(resourcePath, out var known)) return known as T;
        var table = Read(host, resourcePath, info);
        cache[resourcePath] = table;
        return table;
    }

    /// <summary>Parses one table without caching it; null with an error line when it cannot be had.</summary>
    public static T? Read<T>(GameHost host, string resourcePath, JsonTypeInfo<T> info) where T : class
    {
        var text = host.Resources.LoadText(resourcePath);
        if (text == null)
        {
            host.Log.Error($"Config table \"{resourcePath}\" is missing.");
            return null;
        }
        try
        {
            var table = JsonSerializer.Deserialize(text, info);
            if (table == null) host.Log.Error($"Config table \"{resourcePath}\" holds null.");
            return table;
        }
        catch (JsonException e)
        {
            host.Log.Error($"Config table \"{resourcePath}\" cannot be read: {e.Message}");
            return null;
        }
    }
}
