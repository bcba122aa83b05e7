using System.Text.Json.Serialization;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Framework.Config;

/// <summary>One stage of a staged event or offer chain.</summary>
public sealed class BookStep
{
    /// <summary>Points needed to fill the stage (the circle pack: 0 or less free, else a price picture index + 1).</summary>
    [JsonPropertyName("needs"), JsonPropertyOrder(0)] public int needs { get; set; }
    [JsonPropertyName("list"), JsonPropertyOrder(1)] public List<RewardStep> list { get; set; } = new();
    /// <summary>0 the plain reward pop-up; 1 to 3 a small chest; above 3 a big chest.</summary>
    [JsonPropertyName("boxKind"), JsonPropertyOrder(2)] public int boxKind { get; set; }
    [JsonPropertyName("price"), JsonPropertyOrder(3)] public float price { get; set; }
}
