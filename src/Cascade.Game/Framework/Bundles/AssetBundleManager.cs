using Cascade.Engine;
using Cascade.Engine.Resources;

namespace Cascade.Game.Framework.Bundles;

/// <summary>
/// Hands out the game's asset bundles by name. A bundle is loaded once and kept for the life of the game; one that
/// fails to load is remembered as missing and not tried again.
/// </summary>
public sealed class AssetBundleManager : Singleton<AssetBundleManager>
{
    private readonly Dictionary<string, AssetBundle?> _cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warnedAssets = new(StringComparer.Ordinal);

    public bool IsCached(string name) => _cache.ContainsKey(name);

    /// <summary>The bundle, loading it now when it is not cached; null when it cannot be had.</summary>
    public AssetBundle? GetBundle(string name)
    {
        LoadBundle(name);
        return _cache[name];
    }

    /// <summary>Loads the bundle now unless it is cached (start-up and level entry load ahead).</summary>
    public void LoadBundle(string name)
    {
        if (_cache.ContainsKey(name)) return;
        var bundle = GameHost.Current.Bundles.Load(name);
        if (bundle == null) GameHost.Current.Log.Error($"Asset bundle \"{name}\" failed to load; it stays missing.");
        _cache[name] = bundle;
    }

    /// <summary>Starts loading the bundle on the next frame without caching it.</summary>
    public BundleLoadRequest LoadBundleAsync(string name)
    {
        var request = new BundleLoadRequest(name);
        GameHost.Current.Bundles.LoadAsync(name, request.Finish);
        return request;
    }

    /// <summary>Caches an already loaded bundle under the name unless the name is taken.</summary>
    public void AddBundle(string name, AssetBundle bundle) => _cache.TryAdd(name, bundle);

    /// <summary>
    /// Builds a copy of a bundle's asset under <paramref name="parent"/>. A missing bundle or asset gives null and
    /// one warning per asset, and the caller carries on.
    /// </summary>
    public Node? Instantiate(string bundleName, string asset, Node parent)
    {
        var build = GetBundle(bundleName)?.Get(asset);
        if (build == null)
        {
            if (_warnedAssets.Add(bundleName + "/" + asset))
                GameHost.Current.Log.Warning($"Asset \"{asset}\" is not in bundle \"{bundleName}\".");
            return null;
        }
        return build(parent);
    }
}
