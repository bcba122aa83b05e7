using System.Numerics;
using Cascade.Engine.Logging;

namespace Cascade.Engine.Resources;

/// <summary>Builds one copy of a prefab-like object under a parent and returns its root node.</summary>
public delegate Node TemplateBuilder(Node parent);

/// <summary>
/// Templates (pop-up layers, effects, board objects) by resource path ("UI/ShopLayer"). Each is a C# builder.
/// A missing one gives null and one warning, and the caller carries on.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, TemplateBuilder> _builders = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly Log _log;

    public TemplateRegistry(Log log) => _log = log;

    public void Register(string path, TemplateBuilder builder) => _builders[path] = builder;
    public bool Has(string path) => _builders.ContainsKey(path);
    /// <summary>Takes a template out (a test standing in for a build without that screen).</summary>
    public bool Unregister(string path) => _builders.Remove(path);
    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>Makes a copy under <paramref name="parent"/>, at a local position when given.</summary>
    public Node? Instantiate(string path, Node parent, Vector3? localPosition = null)
    {
        if (!_builders.TryGetValue(path, out var build))
        {
            if (_warned.Add(path)) _log.Warning($"Template \"{path}\" not found.");
            return null;
        }
        var node = build(parent);
        if (localPosition.HasValue) node.LocalPosition = localPosition.Value;
        return node;
    }
}
