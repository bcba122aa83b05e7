using System.Reflection;
using System.Text;
using Cascade.Engine.Logging;

namespace Cascade.Engine.Resources;

/// <summary>
/// Read-only text resources embedded in assemblies, looked up by path without extension ("Configs/GameConfig",
/// "maps/map12"). Embedded names are the file's path under the project's Resources folder.
/// A missing resource gives null and one warning per path.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, (Assembly Assembly, string Name)> _index = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly Log _log;

    public ResourceStore(Log log) => _log = log;

    /// <summary>Indexes an assembly's embedded resources. Later assemblies do not replace earlier entries.</summary>
    public void AddAssembly(Assembly assembly)
    {
        foreach (var name in assembly.GetManifestResourceNames())
        {
            var path = name.Replace('\\', '/');
            var slash = path.LastIndexOf('/');
            var dot = path.LastIndexOf('.');
            var key = dot > slash ? path[..dot] : path;
            _index.TryAdd(key, (assembly, name));
        }
    }

    public bool Exists(string path) => _index.ContainsKey(Normalize(path));

    public IEnumerable<string> Paths => _index.Keys;

    public byte[]? LoadBytes(string path)
    {
        if (!_index.TryGetValue(Normalize(path), out var entry))
        {
            if (_warned.Add(path)) _log.Warning($"Resource \"{path}\" not found.");
            return null;
        }
        using var s = entry.Assembly.GetManifestResourceStream(entry.Name);
        if (s == null) return null;
        using var ms = new MemoryStream();
        s.CopyTo(ms);
        return ms.ToArray();
    }

    /// <summary>The resource as UTF-8 text (a byte-order mark is dropped), or null.</summary>
    public string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        if (bytes == null) return null;
        var span = bytes.AsSpan();
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    private static string Normalize(string path) => path.Replace('\\', '/').TrimStart('/');
}
