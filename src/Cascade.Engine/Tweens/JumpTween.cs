using System.Numerics;

namespace Cascade.Engine.Tweens;

/// <summary>
/// A jump: the node travels to the target along <c>jumps</c> arcs of height <c>power</c> (canvas y is up;
/// a negative power dips) and lands exactly on the target. The ease drives the whole trip.
/// </summary>
public sealed class JumpTween : PropertyTween
{
    private readonly Vector3 _target;
    private readonly float _power;
    private readonly int _jumps;
    private readonly bool _local;
    private Vector3 _from;

    internal JumpTween(Node node, Vector3 target, float power, int jumps, float duration, bool local)
        : base(node.Host.Tweens, duration, node, node, TweenChannels.Position)
    {
        Node = node;
        _target = target;
        _power = float.IsFinite(power) ? power : 0f;
        _jumps = Math.Max(1, jumps);
        _local = local;
    }

    public Node Node { get; }

    private protected override void Begin() => _from = _local ? Node.LocalPosition : Node.Position;

    private protected override void Apply(float e)
    {
        Vector3 p;
        if (e >= 1f) p = _target;
        else
        {
            p = _from + (_target - _from) * e;
            float hop = e * _jumps;
            float f = hop - MathF.Floor(hop);
            p.Y += _power * 4f * f * (1f - f);
        }
        if (_local) Node.LocalPosition = p;
        else Node.Position = p;
    }
}
