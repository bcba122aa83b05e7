/*
 * Holds the shop's reward bundles, read through ConfigTables with strict JSON settings, and looks
 * one up by its title.
 */
using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Config;

/// <summary>The shop's catalogue ("Configs/ShopConfigs").</summary>
public sealed class ShopConfigs
{
    public const string ResourcePath = "Configs/ShopConfigs";

    [JsonPropertyName("configs")] public RewardConfig[] configs { get; set; } = Array.Empty<RewardConfig>();

    /// <summary>The catalogue entry with that title, or null.</summary>
    public RewardConfig? Find(string title)
    {
        // Skips null entries, which a JSON array can hold. If two entries share a title, the first
        // one wins.
        for (int i = 0; i < configs.Length; i++)
            if (configs[i] != null && configs[i].title == title) return configs[i];
        return null;
    }

    public static ShopConfigs? Load() => ConfigTables.Get(ResourcePath, ConfigJson.Strict.ShopConfigs);
}
