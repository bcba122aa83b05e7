using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Config;

/// <summary>
/// The seven boosters in index order 0 to 6 (row rocket, TNT, light ball, hammer, glove, cannon, dice); the
/// reward type of entry i is i + 1.
/// </summary>
public sealed class BoosterConfig
{
    public const string ResourcePath = "Configs/BoosterConfig";

    [JsonPropertyName("boosterDatas")] public BoosterData[] boosterDatas { get; set; } = Array.Empty<BoosterData>();

    public static BoosterConfig? Load() => ConfigTables.Get(ResourcePath, ConfigJson.Strict.BoosterConfig);
}
