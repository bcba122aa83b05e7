using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Config;

/// <summary>Generated JSON metadata for the configuration records. Reward steps keep their fields as keys.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(ShopConfigs))]
[JsonSerializable(typeof(BoosterConfig))]
[JsonSerializable(typeof(BookConfigs))]
[JsonSerializable(typeof(RewardConfig))]
internal sealed partial class ConfigJson : JsonSerializerContext
{
    public static ConfigJson Strict { get; } = new(JsonDefaults.Strict());
}
