using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Match.Effects;

/// <summary>A shock ring: grows from <see cref="From"/> to <see cref="To"/> units, thinning and fading out.</summary>
public sealed class FxRing : FxGraphic
{
    public float From { get; set; } = 10f;
    public float To { get; set; } = 80f;
    public float WidthFrom { get; set; } = 16f;
    public float WidthTo { get; set; } = 2f;

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        float e = EaseOutCubic(t);
        float radius = From + (To - From) * e;
        float width = WidthFrom + (WidthTo - WidthFrom) * e;
        float outer = c.Px(radius), inner = MathF.Max(0f, c.Px(radius - width));
        if (outer <= 0.5f) return;
        r.FillRing(c.At(0, 0), inner, outer, 0f, 360f, c.Fade(Color, 1f - t * t));
    }
}

/// <summary>A soft disc of light: swells from <see cref="From"/> to <see cref="To"/> units and fades, or pulses when looping.</summary>
public sealed class FxGlow : FxGraphic
{
    public float From { get; set; } = 20f;
    public float To { get; set; } = 60f;
    /// <summary>Colour at the rim; the centre is <see cref="Graphic.Color"/>.</summary>
    public Color Rim { get; set; } = Color.Clear;
    /// <summary>Share of the life spent brightening before the fade.</summary>
    public float Peak { get; set; } = 0.15f;
    /// <summary>A looping glow breathes between 70% and 100% instead of fading.</summary>
    public float Breath { get; set; } = 0.3f;

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        float radius, a;
        if (Loop)
        {
            float s = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau);
            radius = From + (To - From) * s;
            a = 1f - Breath + Breath * s;
        }
        else
        {
            radius = From + (To - From) * EaseOut(t);
            a = Bump(t, Peak);
        }
        float px = c.Px(radius);
        if (px <= 0.5f || a <= 0f) return;
        r.FillCircleGradient(c.At(0, 0), px, c.Fade(Color, a), c.Fade(Rim, a));
    }
}

/// <summary>A flash of light along local x: a bar of <see cref="Length"/> units that flares and thins away.</summary>
public sealed class FxBar : FxGraphic
{
    public float Length { get; set; } = 800f;
    public float Thickness { get; set; } = 40f;
    public float Peak { get; set; } = 0.2f;

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        float a = Bump(t, Peak);
        if (a <= 0f) return;
        float half = Length * 0.5f;
        float th = Thickness * (0.35f + 0.65f * a);
        var left = c.At(-half, 0);
        var right = c.At(half, 0);
        r.StrokeLine(left, right, c.Px(th), c.Fade(Color, a * 0.45f));
        r.StrokeLine(left, right, c.Px(th * 0.4f), c.Fade(Color.White, a * 0.8f));
    }
}
