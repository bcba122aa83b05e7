using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Match.Effects;

/// <summary>
/// The light ball's beam: a crackling line from where its node started (the light ball) to where the node is
/// now (the head flying to its piece), with a bright orb at the head. It fades out at the end of its life.
/// </summary>
public sealed class FxBeam : FxGraphic
{
    public const int Segments = 12;
    /// <summary>Sideways wobble of the line, in units.</summary>
    public float Wobble { get; set; } = 7f;
    public float Thickness { get; set; } = 14f;
    /// <summary>Share of the life after which the beam fades.</summary>
    public float FadeFrom { get; set; } = 0.55f;

    private Vector2 _anchor;
    private bool _anchored;

    protected override void Update()
    {
        if (!_anchored)
        {
            var p = Node.Position;
            _anchor = new Vector2(p.X, p.Y);
            _anchored = true;
        }
        base.Update();
    }

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        if (!_anchored) return;
        float a = t < FadeFrom ? 1f : 1f - (t - FadeFrom) / (1f - FadeFrom);
        var start = Vector2.Transform(_anchor, c.CanvasToScreen);
        var end = c.At(0, 0);
        var d = end - start;
        float len = d.Length();
        var headGlow = c.Px(Thickness * 1.6f);
        if (len > 1f)
        {
            var n = new Vector2(-d.Y, d.X) / len;
            float wob = c.Px(Wobble);
            float phase = Age * 40f;
            Vector2 prev = start;
            for (int i = 1; i <= Segments; i++)
            {
                float k = i / (float)Segments;
                float env = MathF.Sin(k * MathF.PI);
                var p = start + d * k + n * (wob * env * MathF.Sin(phase + i * 2.1f));
                r.StrokeLine(prev, p, c.Px(Thickness), c.Fade(Color, 0.55f * a));
                r.StrokeLine(prev, p, c.Px(Thickness * 0.3f), c.Fade(Color.White, 0.9f * a));
                prev = p;
            }
        }
        r.FillCircleGradient(end, headGlow, c.Fade(Color.White, a), c.Fade(Color, 0f));
        r.FillCircleGradient(start, headGlow * 0.8f, c.Fade(Color.White, 0.6f * a), c.Fade(Color, 0f));
    }
}
