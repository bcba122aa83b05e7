using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Maps;

/// <summary>One weight of the new-piece pools: colour or kind <c>k</c> goes in <c>v</c> x 3 times.</summary>
public sealed class Creator
{
    public Creator() { }
    public Creator(int k, int v)
    {
        this.k = k;
        this.v = v;
    }

    [JsonPropertyName("k"), JsonPropertyOrder(0)] public int k { get; set; }
    [JsonPropertyName("v"), JsonPropertyOrder(1)] public int v { get; set; }
}
