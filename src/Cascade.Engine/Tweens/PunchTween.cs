using System.Numerics;

namespace Cascade.Engine.Tweens;

/// <summary>
/// A punch: a kick towards start + strength that swings back and forth about the start, dying away to land
/// exactly on it. <c>vibrato</c> is the number of full swings; <c>elasticity</c> (0..1) scales the swings
/// past the start to the other side (0: it only bounces on the strength side).
/// </summary>
public sealed class PunchTween : PropertyTween
{
    private readonly VibratedProperty _property;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    internal PunchTween(Node node, VibratedProperty property, Vector3 strength, float duration, int vibrato, float elasticity)
        : base(node.Host.Tweens, duration, node, node, Vibrated.Channels(property))
    {
        Node = node;
        _property = property;
        _strength = strength;
        _vibrato = Math.Clamp(vibrato, 1, 100);
        _elasticity = float.IsNaN(elasticity) ? 1f : Math.Clamp(elasticity, 0f, 1f);
    }

    public Node Node { get; }

    private protected override void Begin() => _start = Vibrated.Read(Node, _property);

    private protected override void Apply(float e) =>
        Vibrated.Write(Node, _property, e >= 1f ? _start : _start + _strength * Wave(e, _vibrato, _elasticity));

    /// <summary>The punch's offset as a fraction of its strength at progress <paramref name="p"/>.</summary>
    internal static float Wave(float p, int vibrato, float elasticity)
    {
        float w = MathF.Sin(p * vibrato * 2f * MathF.PI) * (1f - p);
        return w < 0 ? w * elasticity : w;
    }
}
