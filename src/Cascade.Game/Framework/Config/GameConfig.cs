using System.Text.Json;
using System.Text.Json.Serialization;
using Cascade.Engine;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Framework.Config;

/// <summary>
/// The levels at which features open, and the last level that exists. Read once from "Configs/GameConfig" and
/// kept for the life of the game. When the resource is missing or broken the game logs it and carries on with
/// built-in values, with <see cref="MaxLevel"/> set to the level files that actually ship.
/// </summary>
public sealed class GameConfig
{
    public const string ResourcePath = "Configs/GameConfig";

    [JsonPropertyName("MaxLevel"), JsonPropertyOrder(0)] public int MaxLevel { get; set; }
    [JsonPropertyName("OpenWinLevel"), JsonPropertyOrder(1)] public int OpenWinLevel { get; set; } = 12;
    [JsonPropertyName("OpenBooksLevel"), JsonPropertyOrder(2)] public int OpenBooksLevel { get; set; } = 16;
    [JsonPropertyName("OpenSolenPass"), JsonPropertyOrder(3)] public int OpenSolenPass { get; set; } = 21;
    [JsonPropertyName("FreeCoinLevel"), JsonPropertyOrder(4)] public int FreeCoinLevel { get; set; } = 9;
    [JsonPropertyName("CirclePack"), JsonPropertyOrder(5)] public int CirclePack { get; set; } = 25;
    [JsonPropertyName("CarnieReward"), JsonPropertyOrder(6)] public int CarnieReward { get; set; } = 30;

    private sealed class Slot
    {
        public GameConfig? Config;
    }

    /// <summary>The record of the running game, read on first use.</summary>
    public static GameConfig Instance
    {
        get
        {
            var host = GameHost.Current;
            var slot = host.Services.Get<Slot>();
            return slot.Config ??= Load(host);
        }
    }

    /// <summary>Reads the resource; never null.</summary>
    public static GameConfig Load(GameHost host) => FromText(host, host.Resources.LoadText(ResourcePath));

    /// <summary>Parses the resource's text (null when missing); never null.</summary>
    public static GameConfig FromText(GameHost host, string? text)
    {
        string? error;
        GameConfig? config = null;
        if (text == null) error = "it is missing";
        else
        {
            try
            {
                config = JsonSerializer.Deserialize(text, ConfigJson.Strict.GameConfig);
                error = config == null ? "it holds null" : null;
            }
            catch (JsonException e)
            {
                error = e.Message;
            }
        }
        if (config != null) return config;
        var fallback = new GameConfig { MaxLevel = CountShippedLevels(host) };
        host.Log.Error($"\"{ResourcePath}\" cannot be read ({error}); using built-in unlock levels and MaxLevel {fallback.MaxLevel}.");
        return fallback;
    }

    /// <summary>How many level files ship, counting maps/map1, maps/map2, ... up to the first gap.</summary>
    public static int CountShippedLevels(GameHost host)
    {
        int n = 0;
        while (host.Resources.Exists(MapDataManager.PathOf(n + 1))) n++;
        return n;
    }
}
