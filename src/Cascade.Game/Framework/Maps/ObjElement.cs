using System.Text.Json.Serialization;

namespace Cascade.Game.Framework.Maps;

/// <summary>One thing placed on one cell of a level file; what kind, type and level mean depends on the list.</summary>
public sealed class ObjElement
{
    public ObjElement() { }
    public ObjElement(int kind, int type, int level, string specified, int x, int y)
    {
        this.kind = kind;
        this.type = type;
        this.level = level;
        this.specified = specified;
        this.x = x;
        this.y = y;
    }

    [JsonPropertyName("kind"), JsonPropertyOrder(0)] public int kind { get; set; }
    [JsonPropertyName("type"), JsonPropertyOrder(1)] public int type { get; set; }
    [JsonPropertyName("level"), JsonPropertyOrder(2)] public int level { get; set; }
    /// <summary>Extra parameter as text, empty when not needed.</summary>
    [JsonPropertyName("specified"), JsonPropertyOrder(3)] public string specified { get; set; } = "";
    [JsonPropertyName("x"), JsonPropertyOrder(4)] public int x { get; set; }
    [JsonPropertyName("y"), JsonPropertyOrder(5)] public int y { get; set; }
}
