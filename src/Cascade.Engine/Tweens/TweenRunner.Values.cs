/*
 * Builds tweens between two values fixed by the caller, each typed method pairing its value type
 * with a blend function and passing both to one shared factory.
 */
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using Rgba = Cascade.Engine.Color;

namespace Cascade.Engine.Tweens;

// Plain value tweens: a start, an end and a setter. They replace no other tween.
public sealed partial class TweenRunner
{
    /// <summary>
    /// The blend factor isn't clamped, so an ease that overshoots carries through: from 0 to 10 at
    /// 1.1 gives 11.
    /// </summary>
    internal static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    internal static readonly Func<V2, V2, float, V2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    internal static readonly Func<V3, V3, float, V3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    internal static readonly Func<Rgba, Rgba, float, Rgba> LerpColor = Rgba.Lerp;

    public ValueTween<float> Float(float from, float to, float duration, Action<float> setter, Node? owner = null) =>
        Value(from, to, duration, setter, LerpFloat, owner);

    public ValueTween<V2> Vector2(V2 from, V2 to, float duration, Action<V2> setter, Node? owner = null) =>
        Value(from, to, duration, setter, LerpVector2, owner);

    public ValueTween<V3> Vector3(V3 from, V3 to, float duration, Action<V3> setter, Node? owner = null) =>
        Value(from, to, duration, setter, LerpVector3, owner);

    public ValueTween<Rgba> Color(Rgba from, Rgba to, float duration, Action<Rgba> setter, Node? owner = null) =>
        Value(from, to, duration, setter, LerpColor, owner);

    private ValueTween<T> Value<T>(T from, T to, float duration, Action<T> setter, Func<T, T, float, T> lerp, Node? owner)
        where T : struct
    {
        // Fails at the call; a null setter found during the frame pass would only abort the tween
        // and be reported to the host.
        ArgumentNullException.ThrowIfNull(setter);
        // With no getter, `from` stays the start even after a delay. With no target or channels,
        // ReplaceRunning returns early, so two tweens writing the same value both keep running.
        return new ValueTween<T>(this, from, null, to, setter, lerp, duration, owner, null, TweenChannels.None);
    }
}
