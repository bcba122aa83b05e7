using Cascade.Engine.Resources;

namespace Cascade.Game.Framework.Bundles;

/// <summary>An asynchronous bundle load: done on a later frame, with the bundle or null.</summary>
public sealed class BundleLoadRequest
{
    internal BundleLoadRequest(string name) => Name = name;

    public string Name { get; }
    public bool IsDone { get; private set; }
    public AssetBundle? Bundle { get; private set; }
    public event Action<BundleLoadRequest>? Completed;

    internal void Finish(AssetBundle? bundle)
    {
        Bundle = bundle;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
