namespace Cascade.Game.Framework.Sdk;

/// <summary>One call that reached an outside-service stand-in: which service, what, and with which values.</summary>
public sealed record ServiceEvent(string Service, string Name, IReadOnlyDictionary<string, string> Parameters, DateTime Time)
{
    public string? this[string key] => Parameters.TryGetValue(key, out var v) ? v : null;

    public override string ToString()
    {
        var parts = new List<string>(Parameters.Count);
        foreach (var kv in Parameters) parts.Add(kv.Key + "=" + kv.Value);
        return $"{Service}:{Name}({string.Join(", ", parts)})";
    }
}
