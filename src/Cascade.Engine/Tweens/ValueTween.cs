namespace Cascade.Engine.Tweens;

/// <summary>
/// Drives any value through a setter: from a fixed start, or from a getter read when the tween starts
/// (fades, colours and fills use that, so they start from whatever the value is by then).
/// </summary>
public sealed class ValueTween<T> : PropertyTween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _to;
    private T _from;

    internal ValueTween(TweenRunner runner, T from, Func<T>? getter, T to, Action<T> setter, Func<T, T, float, T> lerp,
        float duration, Node? owner, object? target, TweenChannels channels)
        : base(runner, duration, owner, target, channels)
    {
        _from = from;
        _getter = getter;
        _to = to;
        _setter = setter;
        _lerp = lerp;
    }

    private protected override void Begin()
    {
        if (_getter != null) _from = _getter();
    }

    private protected override void Apply(float e) => _setter(e == 1f ? _to : _lerp(_from, _to, e));
}
