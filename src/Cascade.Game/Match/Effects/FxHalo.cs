using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Game.Art;

namespace Cascade.Game.Match.Effects;

/// <summary>
/// The light ball's halo: rays in the five piece colours turning around a white core, with a thin ring. It turns
/// for as long as it lives; a skeleton clip on the node swells or spins it further.
/// </summary>
public sealed class FxHalo : FxGraphic
{
    public int Rays { get; set; } = 10;
    public float Inner { get; set; } = 22f;
    public float Outer { get; set; } = 80f;
    /// <summary>Degrees per second.</summary>
    public float Spin { get; set; } = 140f;

    public FxHalo()
    {
        Loop = true;
        Life = 1f;
    }

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        var centre = c.At(0, 0);
        float turn = Age * Spin * (MathF.PI / 180f);
        float step = MathF.Tau / Rays;
        float half = step * 0.28f;
        for (int i = 0; i < Rays; i++)
        {
            float a = turn + i * step;
            float len = Outer * (0.8f + 0.2f * MathF.Sin(Age * 7f + i * 1.7f));
            var colour = ArtPalette.Piece(i % 5 + 1);
            var tip = c.At(MathF.Cos(a) * len, MathF.Sin(a) * len);
            var l = c.At(MathF.Cos(a - half) * Inner, MathF.Sin(a - half) * Inner);
            var rr = c.At(MathF.Cos(a + half) * Inner, MathF.Sin(a + half) * Inner);
            r.FillTriangle(l, tip, rr, c.Fade(colour, 0.85f));
        }
        float ring = c.Px(Outer * 0.78f);
        r.FillRing(centre, ring - c.Px(3f), ring, 0f, 360f, c.Fade(Color.White, 0.8f));
        r.FillCircleGradient(centre, c.Px(Inner * 2.2f), c.Fade(Color.White, 0.95f), c.Fade(Color.White, 0f));
    }
}

/// <summary>Sparkles drawn in from a circle to the centre, where they meet in a flash: a piece being made.</summary>
public sealed class FxGather : FxGraphic
{
    public int Count { get; set; } = 12;
    public float Radius { get; set; } = 90f;
    public float Size { get; set; } = 9f;
    public Color Tint2 { get; set; } = Color.White;

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        float e = EaseIn(t);
        float radius = Radius * (1f - e);
        float swirl = t * 2.2f;
        Span<Vector2> pts = stackalloc Vector2[4];
        for (int i = 0; i < Count; i++)
        {
            float a = i * MathF.Tau / Count + swirl;
            var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            float s = Size * (0.6f + 0.4f * MathF.Sin(i * 2.3f + Age * 20f));
            Sparkle(r, c, pts, p, s, c.Fade(i % 2 == 0 ? Color : Tint2, 0.35f + 0.65f * t));
        }
        if (t > 0.75f)
        {
            float f = (t - 0.75f) / 0.25f;
            r.FillCircleGradient(c.At(0, 0), c.Px(Radius * 0.5f * f), c.Fade(Color.White, f), c.Fade(Color, 0f));
        }
    }

    /// <summary>A four-pointed twinkle centred on a local point.</summary>
    public static void Sparkle(IRenderer r, in FxCanvas c, Span<Vector2> pts, Vector2 p, float size, Color colour)
    {
        float w = size * 0.28f;
        pts[0] = c.At(p.X - size, p.Y); pts[1] = c.At(p.X, p.Y + w); pts[2] = c.At(p.X + size, p.Y); pts[3] = c.At(p.X, p.Y - w);
        r.FillConvexPolygon(pts, colour);
        pts[0] = c.At(p.X, p.Y - size); pts[1] = c.At(p.X + w, p.Y); pts[2] = c.At(p.X, p.Y + size); pts[3] = c.At(p.X - w, p.Y);
        r.FillConvexPolygon(pts, colour);
    }
}

/// <summary>A whirl of light pulled into its centre: arms of dots turning inward around a growing glow.</summary>
public sealed class FxVortex : FxGraphic
{
    public int Arms { get; set; } = 4;
    public int Dots { get; set; } = 9;
    public float Radius { get; set; } = 110f;
    public Color Tint2 { get; set; } = Color.White;

    public FxVortex()
    {
        Loop = true;
        Life = 1f;
        Additive = true;
    }

    protected override void Paint(IRenderer r, in FxCanvas c, float t)
    {
        float age = Age - StartAt;
        float grow = MathF.Min(1f, age / 0.3f);
        for (int arm = 0; arm < Arms; arm++)
        {
            float baseAngle = arm * MathF.Tau / Arms + age * 5f;
            for (int j = 0; j < Dots; j++)
            {
                // Each dot runs in from the rim and starts again, so the whirl keeps flowing inward.
                float k = (j / (float)Dots + age * 1.6f) % 1f;
                float rad = Radius * grow * (1f - k);
                float a = baseAngle + k * 2.4f;
                var p = c.At(MathF.Cos(a) * rad, MathF.Sin(a) * rad);
                float size = c.Px(3f + 7f * (1f - k));
                r.FillCircle(p, size, c.Fade((arm + j) % 2 == 0 ? Color : Tint2, 0.25f + 0.75f * k));
            }
        }
        float pulse = 0.85f + 0.15f * MathF.Sin(age * 18f);
        r.FillCircleGradient(c.At(0, 0), c.Px(Radius * 0.55f * grow * pulse), c.Fade(Color.White, 0.9f), c.Fade(Color, 0f));
    }
}
