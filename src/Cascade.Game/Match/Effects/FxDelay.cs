using Cascade.Engine;

namespace Cascade.Game.Match.Effects;

/// <summary>Keeps a part of an effect hidden for a while, then shows it (a spray then plays as it appears).</summary>
public sealed class FxDelay : Component
{
    public float StartAt { get; set; }
    public Node? Target { get; set; }
    private float _age;

    /// <summary>Hides <paramref name="part"/> now and shows it <paramref name="delay"/> seconds after its effect starts.</summary>
    public static void Show(Node part, float delay)
    {
        var parent = part.Parent ?? part;
        var d = parent.AddComponent<FxDelay>();
        d.StartAt = delay;
        d.Target = part;
        part.SetActive(false);
        // It has played once on being made; it plays afresh when shown.
        part.GetComponent<Cascade.Engine.Particles.ParticleEmitter>()?.Clear();
    }

    protected override void Update()
    {
        if (Target == null) return;
        _age += Clock.DeltaTime;
        if (_age < StartAt) return;
        Target.SetActive(true);
        Target = null;
        Enabled = false;
    }
}
