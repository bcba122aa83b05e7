namespace Cascade.Engine.Animation;

/// <summary>A named animation: a fixed length and a function posing the picture at a progress from 0 to 1.</summary>
public sealed record SkeletonClip(string Name, float Duration, Action<SkeletonPose, float>? Pose);

/// <summary>
/// The clips of one kind of animated object. Pieces of one kind share a set, so spawning one adds no clips;
/// <see cref="SkeletonAnimator.AddClip"/> on an animator without a shared set makes it its own.
/// </summary>
public sealed class SkeletonClipSet
{
    private readonly Dictionary<string, SkeletonClip> _clips = new(StringComparer.Ordinal);

    public int Count => _clips.Count;

    /// <summary>Adds or replaces a clip. A negative or non-finite duration becomes 0 (a clip that ends at once).</summary>
    public SkeletonClipSet Add(string name, float duration, Action<SkeletonPose, float>? pose = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(duration) || duration < 0) duration = 0;
        _clips[name] = new SkeletonClip(name, duration, pose);
        return this;
    }

    public bool Has(string name) => name != null && _clips.ContainsKey(name);

    public SkeletonClip? Find(string name) => name != null && _clips.TryGetValue(name, out var c) ? c : null;
}
