namespace Cascade.Engine.Tweens;

/// <summary>Runs every live tween once a frame, after the scheduler and before Update.</summary>
public sealed partial class TweenRunner
{
    internal TweenRunner() { }

    /// <summary>Advances tweens by the frame's scaled and unscaled deltas.</summary>
    internal void Advance(float deltaTime, float unscaledDeltaTime) { }

    /// <summary>Kills every tween whose target or owner is this node (the node is being destroyed).</summary>
    internal void KillOwnedBy(Node node) { }
}
