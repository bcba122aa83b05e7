using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Config;

/// <summary>How one booster is named, described and priced (coins for three).</summary>
public sealed class BoosterData
{
    [JsonPropertyName("boosterName"), JsonPropertyOrder(0)] public string boosterName { get; set; } = "";
    [JsonPropertyName("detail"), JsonPropertyOrder(1)] public string detail { get; set; } = "";
    [JsonPropertyName("price"), JsonPropertyOrder(2)] public int price { get; set; }
}
