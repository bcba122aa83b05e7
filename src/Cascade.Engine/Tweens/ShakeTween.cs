using System.Numerics;

namespace Cascade.Engine.Tweens;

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
        : base(node.Host.Tweens, duration, node, node, Vibrated.Channels(property))
    {
        Node = node;
        _property = property;
        _strength = float.IsFinite(strength) ? strength : 0f;
        _kicks = new Vector2[Math.Clamp(vibrato, 1, 100) + 1]; // kick 0 and the last stay at the start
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
