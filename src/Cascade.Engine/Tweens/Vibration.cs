using System.Numerics;

namespace Cascade.Engine.Tweens;

/// <summary>What a punch or shake moves: the local position, the rotation (in x) or the scale.</summary>
internal enum VibratedProperty : byte { LocalPosition, Rotation, Scale }

/// <summary>The start value a punch or a shake swings about, read and written on the node.</summary>
internal static class Vibrated
{
    public static TweenChannels Channels(VibratedProperty p) => p switch
    {
        VibratedProperty.LocalPosition => TweenChannels.Position,
        VibratedProperty.Rotation => TweenChannels.Rotation,
        _ => TweenChannels.Scale,
    };

    public static Vector3 Read(Node n, VibratedProperty p) => p switch
    {
        VibratedProperty.LocalPosition => n.LocalPosition,
        VibratedProperty.Rotation => new Vector3(n.LocalRotation, 0, 0),
        _ => n.LocalScale,
    };

    public static void Write(Node n, VibratedProperty p, Vector3 v)
    {
        switch (p)
        {
            case VibratedProperty.LocalPosition: n.LocalPosition = v; break;
            case VibratedProperty.Rotation: n.LocalRotation = v.X; break;
            default: n.LocalScale = v; break;
        }
    }
}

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
        : base(node.Host.Tweens, duration, node)
    {
        Node = node;
        _property = property;
        _strength = strength;
        _vibrato = Math.Clamp(vibrato, 1, 100);
        _elasticity = float.IsNaN(elasticity) ? 1f : Math.Clamp(elasticity, 0f, 1f);
        Target = node;
        Channels = Vibrated.Channels(property);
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

/// <summary>
/// A shake: random kicks about the start in alternating directions, each smaller than the one before,
/// ending exactly on the start. <c>vibrato</c> is the number of kicks. The directions come from the host's
/// random source when the shake starts, so a seeded host shakes the same way every run.
/// </summary>
public sealed class ShakeTween : PropertyTween
{
    private readonly VibratedProperty _property;
    private readonly float _strength;
    private readonly Vector2[] _kicks;
    private Vector3 _start;

    internal ShakeTween(Node node, VibratedProperty property, float duration, float strength, int vibrato)
        : base(node.Host.Tweens, duration, node)
    {
        Node = node;
        _property = property;
        _strength = float.IsFinite(strength) ? strength : 0f;
        _kicks = new Vector2[Math.Clamp(vibrato, 1, 100) + 1]; // kick 0 and the last stay at the start
        Target = node;
        Channels = Vibrated.Channels(property);
    }

    public Node Node { get; }

    private protected override void Begin()
    {
        _start = Vibrated.Read(Node, _property);
        var random = Node.Host.Random;
        int n = _kicks.Length - 1;
        float angle = (float)(random.NextDouble() * Math.PI * 2);
        for (int i = 1; i < n; i++)
        {
            // Roughly opposite the previous kick, so it reads as a shake rather than a drift.
            angle += MathF.PI + (float)(random.NextDouble() - 0.5) * (MathF.PI * 2f / 3f);
            float size = _strength * (1f - i / (float)n);
            _kicks[i] = _property == VibratedProperty.Rotation
                ? new Vector2((i % 2 == 1 ? 1f : -1f) * size * (0.5f + 0.5f * (float)random.NextDouble()), 0)
                : new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size;
        }
    }

    private protected override void Apply(float e)
    {
        if (e >= 1f || e <= 0f) { Vibrated.Write(Node, _property, _start); return; }
        int n = _kicks.Length - 1;
        float x = e * n;
        int k = Math.Min((int)x, n - 1);
        float f = x - k;
        f = f * f * (3f - 2f * f); // ease between kicks
        var o = Vector2.Lerp(_kicks[k], _kicks[k + 1], f);
        Vibrated.Write(Node, _property, _start + new Vector3(o.X, o.Y, 0));
    }
}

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
        : base(node.Host.Tweens, duration, node)
    {
        Node = node;
        _target = target;
        _power = float.IsFinite(power) ? power : 0f;
        _jumps = Math.Max(1, jumps);
        _local = local;
        Target = node;
        Channels = TweenChannels.Position;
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
