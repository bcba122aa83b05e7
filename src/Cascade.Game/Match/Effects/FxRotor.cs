using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Match.Effects;

/// <summary>
/// The spinning blades over a propeller picture: two blurred blades and a faint disc of motion, turned by the
/// skeleton clip on the node (its pose turns the whole drawing) and by its own spin.
/// </summary>
public sealed class FxRotor : FxGraphic
{
    public float BladeSpan { get; set; } = 40f;
    /// <summary>Where the hub sits, in units from the node's origin.</summary>
    public Vector2 Hub { get; set; } = new(0, 14);
    public float Spin { get; set; } = 1400f;

    public FxRotor()
    {
        Loop = true;
        Life = 1f;
    }

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        float a = Age * Spin * (MathF.PI / 180f);
        var hub = c.At(Hub);
        // The blades are seen from the side: a flat ellipse of blur, and two blades swinging across it.
        r.FillEllipse(hub, new Vector2(c.Px(BladeSpan), c.Px(BladeSpan * 0.22f)), c.Fade(Color, 0.28f));
        for (int k = 0; k < 2; k++)
        {
            float x = MathF.Cos(a + k * MathF.PI) * BladeSpan;
            r.StrokeLine(hub, c.At(Hub.X + x, Hub.Y + MathF.Sin(a + k * MathF.PI) * BladeSpan * 0.18f), c.Px(6f), c.Fade(Color, 0.8f));
        }
        r.FillCircle(hub, c.Px(5f), c.Fade(Color.FromBytes(90, 100, 120)));
    }
}

/// <summary>An orange ball with its seams: the ball that drops out of a basketball hoop.</summary>
public sealed class FxBall : FxGraphic
{
    public float Radius { get; set; } = 22f;

    public FxBall()
    {
        Loop = true;
        Life = 1f;
    }

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        var centre = c.At(0, 0);
        float rad = c.Px(Radius);
        r.FillCircleGradient(centre, rad, Color.FromBytes(255, 170, 80).MultiplyAlpha(c.Alpha), Color.FromBytes(214, 92, 24).MultiplyAlpha(c.Alpha));
        var seam = c.Fade(Color.FromBytes(90, 40, 10));
        float th = c.Px(2.2f);
        float turn = Age * 6f;
        for (int k = 0; k < 2; k++)
        {
            float a = turn + k * MathF.PI * 0.5f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius;
            r.StrokeLine(c.At(-d.X, -d.Y), c.At(d.X, d.Y), th, seam);
        }
    }
}
