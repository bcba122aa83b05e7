using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Particles;

namespace Cascade.Game.Match.Effects;

/// <summary>
/// One particle spray of an effect, as data: how many, how fast, how long, how big and in which colours. A burst
/// by default; with a rate it keeps emitting for its duration (or for ever, looping).
/// </summary>
public readonly record struct Spray(int Burst, float SpeedMin, float SpeedMax, float LifeMin, float LifeMax, float SizeFrom, float SizeTo, Color From, Color To)
{
    public ParticleShape Shape { get; init; } = ParticleShape.Circle;
    public Vector2 Gravity { get; init; }
    public float Drag { get; init; }
    public float Radius { get; init; }
    public bool Additive { get; init; }
    public float Spin { get; init; }
    public float Direction { get; init; } = 90f;
    public float Spread { get; init; } = 360f;
    public float Rate { get; init; }
    public float Duration { get; init; }
    public bool Loop { get; init; }
    /// <summary>Particles stay where they were left as the node moves (trails).</summary>
    public bool World { get; init; }

    /// <summary>Adds the spray to <paramref name="node"/> (a node holds one emitter); it plays at once.</summary>
    public ParticleEmitter On(Node node)
    {
        // Set up before it is added: an emitter plays the moment it is enabled.
        var e = new ParticleEmitter
        {
            Capacity = Math.Max(8, Burst + (int)MathF.Ceiling(Rate * LifeMax) + 4),
            BurstOnPlay = Burst,
            Rate = Rate,
            Duration = Rate > 0 ? (Duration > 0 ? Duration : 1f) : 0f,
            Loop = Loop,
            LifetimeMin = LifeMin,
            LifetimeMax = LifeMax,
            SpeedMin = SpeedMin,
            SpeedMax = SpeedMax,
            Direction = Direction,
            Spread = Spread,
            SpawnRadius = Radius,
            Gravity = Gravity,
            Drag = Drag,
            StartSize = SizeFrom,
            EndSize = SizeTo,
            StartColor = From,
            EndColor = To,
            SpinMin = -Spin,
            SpinMax = Spin,
            Shape = Shape,
            Additive = Additive,
            SimulateInWorld = World,
        };
        return node.AddComponent(e);
    }

    /// <summary>Adds the spray on a child node of <paramref name="parent"/>.</summary>
    public ParticleEmitter Under(Node parent, string name = "spray") => On(parent.CreateChild(name));
}
