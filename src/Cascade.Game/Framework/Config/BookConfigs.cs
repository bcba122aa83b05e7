using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Config;

/// <summary>A stage table: the books and drones events, the circle pack and the carnival each ship one.</summary>
public sealed class BookConfigs
{
    public const string Books = "Configs/BookConfigs";
    public const string Drones = "Configs/DroneConfigs";
    public const string CiclePack = "Configs/CiclePackConfigs";
    public const string Carnie = "Configs/CarnieConfigs";

    [JsonPropertyName("list"), JsonPropertyOrder(0)] public List<BookStep> list { get; set; } = new();
    [JsonPropertyName("continueDay"), JsonPropertyOrder(1)] public int continueDay { get; set; }

    /// <summary>The table at that resource path, or null (with an error line) when it is missing or broken.</summary>
    public static BookConfigs? Load(string resourcePath) => ConfigTables.Get(resourcePath, ConfigJson.Strict.BookConfigs);
}
