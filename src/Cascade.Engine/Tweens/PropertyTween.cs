namespace Cascade.Engine.Tweens;

/// <summary>A tween that writes one eased value: everything but a sequence.</summary>
public abstract class PropertyTween : Tween
{
    /// <param name="target">What the replacement rule compares (null: replaces nothing).</param>
    private protected PropertyTween(TweenRunner runner, float duration, Node? owner, object? target, TweenChannels channels)
        : base(runner, duration, owner)
    {
        Target = target;
        Channels = target == null ? TweenChannels.None : channels;
    }

    private protected sealed override void Render(int pass, float time, bool jump)
    {
        // Inside a sequence a tween outlives its destroyed owner; it just stops writing.
        if (Owner is { IsDestroyed: true }) return;
        float p = Duration > Epsilon ? time / Duration : 1f;
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1) p = 1f - p;
        Apply(EaseFunctions.Evaluate(Ease, p, Overshoot));
    }

    /// <summary>Writes the value for eased progress <paramref name="e"/> (may leave 0..1 for back and elastic curves; exactly 1 at the end).</summary>
    private protected abstract void Apply(float e);
}
