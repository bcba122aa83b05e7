using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Maps;

/// <summary>One goal of a level: a goal kind and the count to reach.</summary>
public sealed class Target
{
    public Target() { }
    public Target(int type, int num)
    {
        this.type = type;
        this.num = num;
    }

    [JsonPropertyName("type"), JsonPropertyOrder(0)] public int type { get; set; }
    [JsonPropertyName("num"), JsonPropertyOrder(1)] public int num { get; set; }
}
