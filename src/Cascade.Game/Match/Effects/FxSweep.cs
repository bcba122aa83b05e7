using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Match.Effects;

/// <summary>
/// The rocket line: two heads race apart along local x, each dragging a flame trail that tapers behind it, and
/// the swept line glows after them. The heads carry child nodes (the rocket pictures and their spark trails),
/// which this places each frame so picture, trail and sparks stay together.
/// </summary>
public sealed class FxSweep : FxGraphic
{
    /// <summary>How far each head travels, in units.</summary>
    public float Reach { get; set; } = 820f;
    /// <summary>Seconds the heads take to reach <see cref="Reach"/>.</summary>
    public float Travel { get; set; } = 0.42f;
    public float TrailLength { get; set; } = 300f;
    public float Thickness { get; set; } = 30f;
    public Color Flame { get; set; } = Color.FromBytes(255, 150, 40);
    public Node? HeadRight { get; set; }
    public Node? HeadLeft { get; set; }

    private float HeadAt(float age)
    {
        float k = Math.Clamp(age / Travel, 0f, 1f);
        return Reach * k * (0.55f + 0.45f * k); // picks up speed
    }

    private bool _landed;

    protected override void Update()
    {
        base.Update();
        float age = Age - StartAt;
        float x = HeadAt(age);
        Place(HeadRight, x);
        Place(HeadLeft, -x);
        if (!_landed && age >= Travel)
        {
            // The heads leave the board: their pictures go and their sparks die out where they are.
            _landed = true;
            Land(HeadRight);
            Land(HeadLeft);
        }
    }

    private static void Place(Node? head, float x)
    {
        if (head == null) return;
        var p = head.LocalPosition;
        head.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private static void Land(Node? head)
    {
        if (head == null) return;
        head.GetChild(0)?.SetActive(false);
        head.GetComponent<Cascade.Engine.Particles.ParticleEmitter>()?.Stop();
    }

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        float age = Age - StartAt;
        float head = HeadAt(age);
        // After the heads are gone the line they swept glows and fades.
        float after = Math.Clamp((age - Travel * 0.5f) / (Life - Travel * 0.5f), 0f, 1f);
        if (after > 0f && after < 1f)
        {
            float a = 1f - after;
            float th = Thickness * (0.6f + 0.6f * a);
            r.StrokeLine(c.At(-head, 0), c.At(head, 0), c.Px(th), c.Fade(Flame, 0.35f * a * a));
            r.StrokeLine(c.At(-head, 0), c.At(head, 0), c.Px(th * 0.25f), c.Fade(Color.White, 0.6f * a * a));
        }
        if (age > Travel * 1.15f) return;
        Trail(r, c, head, 1f);
        Trail(r, c, -head, -1f);
    }

    private void Trail(IRenderer r, in FxCanvas c, float head, float dir)
    {
        float tail = head - dir * MathF.Min(TrailLength, MathF.Abs(head));
        Taper(r, c, tail, head, Thickness, c.Fade(Flame, 0.45f));
        Taper(r, c, tail, head, Thickness * 0.55f, c.Fade(Color.FromBytes(255, 225, 90), 0.8f));
        Taper(r, c, tail, head, Thickness * 0.22f, c.Fade(Color.White, 0.95f));
        r.FillCircleGradient(c.At(head, 0), c.Px(Thickness * 0.9f), c.Fade(Color.White, 0.9f), c.Fade(Flame, 0f));
    }

    // A wedge from a point at the tail to a full-width end at the head.
    private static void Taper(IRenderer r, in FxCanvas c, float tail, float head, float width, Color color)
    {
        float h = width * 0.5f;
        Span<Vector2> pts = stackalloc Vector2[4];
        pts[0] = c.At(tail, 0);
        pts[1] = c.At(head, h);
        pts[2] = c.At(head, -h);
        pts[3] = c.At(tail, 0);
        r.FillConvexPolygon(pts[..3], color);
    }
}
