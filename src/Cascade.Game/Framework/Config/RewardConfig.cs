using System.Text.Json.Serialization;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Framework.Config;

/// <summary>A reward bundle of the shop and of offers; also the argument of "OnGetReward".</summary>
public sealed class RewardConfig
{
    /// <summary>The bundle's key; "specialoffer" closes the special offer when bought.</summary>
    [JsonPropertyName("title"), JsonPropertyOrder(0)] public string title { get; set; } = "";
    [JsonPropertyName("list"), JsonPropertyOrder(1)] public List<RewardStep>? list { get; set; } = new();
    [JsonPropertyName("isRemoveAd"), JsonPropertyOrder(2)] public bool isRemoveAd { get; set; }
    [JsonPropertyName("coin"), JsonPropertyOrder(3)] public int coin { get; set; }
    /// <summary>Minutes of unlimited lives.</summary>
    [JsonPropertyName("unlimitLife"), JsonPropertyOrder(4)] public int unlimitLife { get; set; }
    [JsonPropertyName("lives"), JsonPropertyOrder(5)] public int lives { get; set; }
    [JsonPropertyName("price"), JsonPropertyOrder(6)] public float price { get; set; }
}
