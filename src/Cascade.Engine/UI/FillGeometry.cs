using System.Numerics;

namespace Cascade.Engine.UI;

/// <summary>
/// The polygon a filled image covers, in the unit square (0..1, y up). Radial fills are a fan from the centre
/// through the square's edge, so a quarter ends exactly at an edge midpoint whatever the rect's shape.
/// </summary>
public static class FillGeometry
{
    /// <summary>Enough room for any fill: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the covered polygon into <paramref name="points"/> and returns its point count (0 when empty).</summary>
    public static int Build(FillMethod method, FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float x0 = origin == FillOrigin.Right ? 1f - amount : 0f;
                return Quad(points, x0, 0f, x0 + amount, 1f);
            }
            case FillMethod.Vertical:
            {
                float y0 = origin == FillOrigin.Top ? 1f - amount : 0f;
                return Quad(points, 0f, y0, 1f, y0 + amount);
            }
            default:
                return Radial(origin, clockwise, amount, points);
        }
    }

    private static int Quad(Span<Vector2> p, float x0, float y0, float x1, float y1)
    {
        p[0] = new Vector2(x0, y0);
        p[1] = new Vector2(x1, y0);
        p[2] = new Vector2(x1, y1);
        p[3] = new Vector2(x0, y1);
        return 4;
    }

    private static int Radial(FillOrigin origin, bool clockwise, float amount, Span<Vector2> p)
    {
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 270f,
            FillOrigin.Left => 180f,
            _ => 90f,
        };
        float sweep = amount * 360f;
        float dir = clockwise ? -1f : 1f;
        int n = 0;
        p[n++] = new Vector2(0.5f, 0.5f);
        p[n++] = EdgePoint(start);
        // Corners sit at 45 + 90k degrees; the first one the sweep meets is this far from the start.
        float rel = clockwise ? Mod(start - 45f, 90f) : Mod(45f - start, 90f);
        if (rel < 1e-3f) rel = 90f;
        for (; rel < sweep - 1e-3f; rel += 90f) p[n++] = EdgePoint(start + dir * rel);
        p[n++] = EdgePoint(start + dir * sweep);
        return n;
    }

    private static float Mod(float a, float m) => ((a % m) + m) % m;

    // Where a ray from the centre at this angle leaves the unit square.
    private static Vector2 EdgePoint(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float dx = MathF.Cos(r), dy = MathF.Sin(r);
        float t = 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + dx * t * 0.5f, 0.5f + dy * t * 0.5f);
    }
}
