using Cascade.Engine.Logging;

namespace Cascade.Engine.Resources;

/// <summary>A named set of templates ("effect", "element_prefabs"), handed out by asset name.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, TemplateBuilder> _assets;

    internal AssetBundle(string name, Dictionary<string, TemplateBuilder> assets)
    {
        Name = name;
        _assets = assets;
    }

    public string Name { get; }
    public int Count => _assets.Count;
    public bool Contains(string asset) => _assets.ContainsKey(asset);
    public IEnumerable<string> AssetNames => _assets.Keys;

    /// <summary>The builder of an asset, or null.</summary>
    public TemplateBuilder? Get(string asset) => _assets.TryGetValue(asset, out var b) ? b : null;
}

/// <summary>
/// Bundles are declared by the game (a name and a way to fill it) and built on first load, then cached.
/// Loading an unknown bundle gives null and one warning.
/// </summary>
public sealed class AssetBundleRegistry
{
    private readonly Dictionary<string, Action<Dictionary<string, TemplateBuilder>>> _declared = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundle> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly GameHost _host;

    internal AssetBundleRegistry(GameHost host)
    {
        _host = host;
        _log = host.Log;
    }

    public void Declare(string bundleName, Action<Dictionary<string, TemplateBuilder>> fill) => _declared[bundleName] = fill;

    public bool IsLoaded(string bundleName) => _loaded.ContainsKey(bundleName);

    public AssetBundle? Load(string bundleName)
    {
        if (_loaded.TryGetValue(bundleName, out var b)) return b;
        if (!_declared.TryGetValue(bundleName, out var fill))
        {
            if (_warned.Add(bundleName)) _log.Warning($"Asset bundle \"{bundleName}\" not found.");
            return null;
        }
        var assets = new Dictionary<string, TemplateBuilder>(StringComparer.Ordinal);
        fill(assets);
        b = new AssetBundle(bundleName, assets);
        _loaded[bundleName] = b;
        return b;
    }

    /// <summary>Loads on the next frame and hands the bundle (or null) to <paramref name="done"/>.</summary>
    public void LoadAsync(string bundleName, Action<AssetBundle?> done) =>
        _host.Scheduler.After(0f, () => done(Load(bundleName)));

    public void Unload(string bundleName) => _loaded.Remove(bundleName);
}
