using System.Numerics;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.Particles;

/// <summary>
/// A small particle system that draws itself with vector shapes. Particles live in a fixed pool of
/// <see cref="Capacity"/> slots (a full pool drops new ones), so a running emitter allocates nothing.
/// <para>
/// <see cref="Play"/> emits <see cref="BurstOnPlay"/> particles at once and then <see cref="Rate"/> per second
/// for <see cref="Duration"/> seconds; with <see cref="Loop"/> the cycle repeats. <see cref="Stop"/> ends emission
/// and lets the live particles finish. When emission has ended and the last particle died the emitter is done:
/// <see cref="Finished"/> fires, then <see cref="StopWhenDone"/> deactivates its node (so a pooled effect can be
/// shown again, which replays it) and <see cref="DestroyWhenDone"/> destroys it.
/// </para>
/// Positions, speeds and sizes are in the node's local units (y up, degrees counter-clockwise); with
/// <see cref="SimulateInWorld"/> particles are left behind in canvas space as the node moves (trails).
/// </summary>
public sealed class ParticleEmitter : Component
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
        public float Spin;
    }

    public const int MaxCapacity = 4096;

    private Particle[] _pool = new Particle[64];
    private int _alive;
    private float _cycleTime;
    private float _emitCarry;
    private bool _emitting;
    private bool _playing;

    // ---------------- settings ----------------

    /// <summary>Pool size: most particles alive at once. Changing it clears the emitter.</summary>
    public int Capacity
    {
        get => _pool.Length;
        set
        {
            int n = Math.Clamp(value, 1, MaxCapacity);
            if (n == _pool.Length) return;
            _pool = new Particle[n];
            _alive = 0;
        }
    }

    /// <summary>Particles emitted per second while emitting.</summary>
    public float Rate { get; set; }
    /// <summary>Particles emitted at once when the emitter plays (and at each loop).</summary>
    public int BurstOnPlay { get; set; }
    /// <summary>Seconds of emission per cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Plays each time the component is enabled (the node shown).</summary>
    public bool PlayOnEnable { get; set; } = true;
    public bool StopWhenDone { get; set; }
    public bool DestroyWhenDone { get; set; }
    public bool SimulateInWorld { get; set; }

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 100f;
    public float SpeedMax { get; set; } = 100f;
    /// <summary>Centre of the emission cone in degrees (90 is up).</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the emission cone in degrees (360: all around).</summary>
    public float Spread { get; set; } = 360f;
    /// <summary>Particles start anywhere within this distance of the node's origin.</summary>
    public float SpawnRadius { get; set; }
    /// <summary>Acceleration in units per second squared (y up: (0, -600) pulls down).</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Share of speed lost per second (0: none).</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 16f;
    public float EndSize { get; set; } = 16f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Spin in degrees per second, picked per particle between the two.</summary>
    public float SpinMin { get; set; }
    public float SpinMax { get; set; }
    public ParticleShape Shape { get; set; } = ParticleShape.Circle;
    /// <summary>Adds light instead of covering (glows, sparks).</summary>
    public bool Additive { get; set; }

    // ---------------- state ----------------

    public int AliveCount => _alive;
    /// <summary>From <see cref="Play"/> until the emitter is done or cleared.</summary>
    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => _emitting || _alive > 0;
    public event Action<ParticleEmitter>? Finished;

    /// <summary>Where live particle <paramref name="index"/> is (local units, or canvas units when simulated in world).</summary>
    public Vector2 GetPosition(int index) => (uint)index < (uint)_alive ? _pool[index].Position : Vector2.Zero;

    protected internal override bool Draws => true;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <summary>Starts (or restarts) the effect from the beginning; live particles stay.</summary>
    public void Play()
    {
        _playing = true;
        _emitting = true;
        _cycleTime = 0;
        _emitCarry = 0;
        if (BurstOnPlay > 0) Burst(BurstOnPlay);
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _alive = 0;
    }

    public void Clear()
    {
        _alive = 0;
        _emitting = false;
        _playing = false;
    }

    /// <summary>Emits <paramref name="count"/> particles now (as many as the pool has room for).</summary>
    public void Burst(int count)
    {
        if (Node == null) return;
        bool world = SimulateInWorld;
        Matrix3x2 toWorld = world ? Node.WorldMatrix : Matrix3x2.Identity;
        for (int i = 0; i < count && _alive < _pool.Length; i++) Spawn(world, toWorld);
    }

    protected internal override void Update()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0) return;
        Simulate(dt);
        if (_emitting) Emit(dt);
        if (_playing && !IsAlive) Done();
    }

    private void Simulate(float dt)
    {
        var g = Gravity * dt;
        float keep = Drag > 0 ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        var pool = _pool;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                pool[i] = pool[--_alive];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + g) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void Emit(float dt)
    {
        float duration = float.IsFinite(Duration) ? MathF.Max(0f, Duration) : 0f;
        float step = MathF.Min(dt, MathF.Max(0f, duration - _cycleTime));
        _cycleTime += dt;
        float rate = float.IsFinite(Rate) ? MathF.Max(0f, Rate) : 0f;
        _emitCarry += rate * step;
        int n = (int)_emitCarry;
        _emitCarry -= n;
        if (n > 0) Burst(n);
        if (_cycleTime < duration) return;
        if (Loop && duration > 0)
        {
            _cycleTime -= duration;
            if (BurstOnPlay > 0) Burst(BurstOnPlay);
        }
        else _emitting = false;
    }

    private void Done()
    {
        _playing = false;
        Finished?.Invoke(this);
        if (DestroyWhenDone) Node.Destroy();
        else if (StopWhenDone) Node.SetActive(false);
    }

    private void Spawn(bool world, in Matrix3x2 toWorld)
    {
        var rng = Host.Random;
        float angle = (Direction + (rng.NextSingle() - 0.5f) * Spread) * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var pos = Vector2.Zero;
        if (SpawnRadius > 0)
        {
            float a = rng.NextSingle() * MathF.Tau;
            float r = SpawnRadius * MathF.Sqrt(rng.NextSingle());
            pos = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        var vel = dir * Between(rng, SpeedMin, SpeedMax);
        if (world)
        {
            pos = Vector2.Transform(pos, toWorld);
            vel = Vector2.TransformNormal(vel, toWorld);
        }
        ref var p = ref _pool[_alive++];
        p.Position = pos;
        p.Velocity = vel;
        p.Age = 0;
        p.Life = MathF.Max(0.001f, Between(rng, LifetimeMin, LifetimeMax));
        p.Spin = Between(rng, SpinMin, SpinMax);
        p.Rotation = Shape == ParticleShape.Circle || Shape == ParticleShape.Spark ? 0f : rng.NextSingle() * 360f;
    }

    private static float Between(Random rng, float a, float b)
    {
        if (!float.IsFinite(a)) a = 0;
        if (!float.IsFinite(b)) b = a;
        return a + (b - a) * rng.NextSingle();
    }

    // ---------------- drawing ----------------

    protected internal override void Draw(DrawContext context)
    {
        if (_alive == 0) return;
        var r = context.Renderer;
        var toScreen = SimulateInWorld ? context.Fit.View : context.ToScreenMatrix;
        var m = context.ToScreenMatrix;
        // Pixels per local unit, for sizes (the node's scale and the canvas fit).
        float unit = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        Span<Vector2> pts = stackalloc Vector2[15];
        if (Additive) r.SetBlend(BlendMode.Additive);
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _pool[i];
            float t = p.Age / p.Life;
            float size = StartSize + (EndSize - StartSize) * t;
            if (size <= 0) continue;
            var c = Color.Lerp(StartColor, EndColor, t).MultiplyAlpha(context.Alpha);
            if (c.A <= 0) continue;
            float half = size * 0.5f;
            switch (Shape)
            {
                case ParticleShape.Circle:
                    r.FillCircle(Vector2.Transform(p.Position, toScreen), half * unit, c);
                    break;
                case ParticleShape.Square:
                    Polygon(pts[..4], p.Position, half * 1.41421356f, p.Rotation + 45f, 0f, toScreen);
                    r.FillConvexPolygon(pts[..4], c);
                    break;
                case ParticleShape.Star:
                    DrawStar(r, pts, p.Position, half, p.Rotation, toScreen, c);
                    break;
                default:
                    DrawSpark(r, p, size, unit, toScreen, c);
                    break;
            }
        }
        if (Additive) r.SetBlend(BlendMode.Alpha);
    }

    // Points around a centre, every 360/n degrees from startDeg; radius alternates with innerRadius when it is set.
    private static void Polygon(Span<Vector2> pts, Vector2 centre, float radius, float startDeg, float innerRadius, in Matrix3x2 toScreen)
    {
        float step = MathF.Tau / pts.Length;
        float a0 = startDeg * (MathF.PI / 180f);
        for (int k = 0; k < pts.Length; k++)
        {
            float rad = innerRadius > 0 && (k & 1) == 1 ? innerRadius : radius;
            float a = a0 + step * k;
            pts[k] = Vector2.Transform(centre + new Vector2(MathF.Cos(a) * rad, MathF.Sin(a) * rad), toScreen);
        }
    }

    private static void DrawStar(IRenderer r, Span<Vector2> pts, Vector2 centre, float radius, float rotation, in Matrix3x2 toScreen, Color c)
    {
        // Ten points, tips and notches alternating; drawn as the inner pentagon plus five tip triangles.
        var tips = pts[..10];
        var inner = pts.Slice(10, 5);
        Polygon(tips, centre, radius, rotation + 90f, radius * 0.45f, toScreen);
        for (int k = 0; k < 5; k++) inner[k] = tips[2 * k + 1];
        r.FillConvexPolygon(inner, c);
        for (int k = 0; k < 5; k++) r.FillTriangle(tips[2 * k], tips[(2 * k + 9) % 10], tips[2 * k + 1], c);
    }

    private static void DrawSpark(IRenderer r, in Particle p, float length, float unit, in Matrix3x2 toScreen, Color c)
    {
        var v = p.Velocity;
        float speed = v.Length();
        Vector2 dir = speed > 1e-3f ? v / speed : new Vector2(MathF.Cos(p.Rotation * (MathF.PI / 180f)), MathF.Sin(p.Rotation * (MathF.PI / 180f)));
        var head = Vector2.Transform(p.Position, toScreen);
        var tail = Vector2.Transform(p.Position - dir * length, toScreen);
        r.StrokeLine(tail, head, MathF.Max(1f, length * 0.2f * unit), c);
    }
}
