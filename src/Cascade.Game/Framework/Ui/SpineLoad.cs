using Cascade.Engine;
using Cascade.Game.Framework.Bundles;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// Animated interface pieces once needed a material fix from the "element_prefabs" bundle. Our skeleton
/// stand-in draws with the plain UI path, so this only looks the material up and does nothing when it is absent.
/// </summary>
public sealed class SpineLoad : Component
{
    public const string MaterialName = "SkeletonGraphicDefault";

    /// <summary>Whether the bundle held the material when this started.</summary>
    public bool MaterialFound { get; private set; }

    protected override void Start()
    {
        var bundle = AssetBundleManager.Instance.GetBundle(GameBundles.ElementPrefabs);
        MaterialFound = bundle != null && bundle.Contains(MaterialName);
    }
}
