using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Cascade.Engine.Raylib;

// The vector primitives. Curved shapes are fans of triangles with as many segments as keep the edge within
// half a pixel of the true curve. Triangles are emitted in the winding the library draws (it culls back faces),
// whatever order the caller gave.
public sealed partial class RaylibRenderer
{
    private const int MaxSegments = 256;
    private uint _whiteTexture;

    public void FillRect(RectF rect, Color color) => RL.DrawRectangleRec(rect.ToRaylib(), color.ToRaylib());

    public void FillRectGradientV(RectF rect, Color top, Color bottom)
    {
        var t = top.ToRaylib();
        var b = bottom.ToRaylib();
        var tl = new Vector2(rect.X, rect.Y);
        var tr = new Vector2(rect.XMax, rect.Y);
        var bl = new Vector2(rect.X, rect.YMax);
        var br = new Vector2(rect.XMax, rect.YMax);
        BeginTriangles(6, 0);
        Vertex(tl, t); Vertex(bl, b); Vertex(br, b);
        Vertex(tl, t); Vertex(br, b); Vertex(tr, t);
        EndTriangles();
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        RL.DrawRectangleRounded(rect.ToRaylib(), Roundness(rect, radius), 0, color.ToRaylib());
    }

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || thickness <= 0) return;
        // The library strokes outside the rectangle it is given; inset it so the stroke lies inside ours.
        thickness = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var inner = new RectF(rect.X + thickness, rect.Y + thickness, rect.Width - 2 * thickness, rect.Height - 2 * thickness);
        float innerRadius = MathF.Max(0, radius - thickness);
        float roundness = inner.Width > 0 && inner.Height > 0 ? Roundness(inner, innerRadius) : 0;
        RL.DrawRectangleRoundedLinesEx(inner.ToRaylib(), roundness, 0, thickness, color.ToRaylib());
    }

    private static float Roundness(RectF rect, float radius)
    {
        float half = MathF.Min(rect.Width, rect.Height) * 0.5f;
        return half > 0 ? Math.Clamp(radius / half, 0f, 1f) : 0f;
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        var c = color.ToRaylib();
        FillEllipseFan(center, new Vector2(radius, radius), c, c);
    }

    public void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer) =>
        FillEllipseFan(center, new Vector2(radius, radius), inner.ToRaylib(), outer.ToRaylib());

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        var c = color.ToRaylib();
        FillEllipseFan(center, radii, c, c);
    }

    private void FillEllipseFan(Vector2 center, Vector2 radii, RColor inner, RColor outer)
    {
        if (radii.X <= 0 || radii.Y <= 0) return;
        int n = Segments(MathF.Max(radii.X, radii.Y), 360f);
        float step = MathF.Tau / n;
        BeginTriangles(3 * n, 0);
        var prev = new Vector2(center.X + radii.X, center.Y);
        for (int i = 1; i <= n; i++)
        {
            float a = i * step;
            var p = new Vector2(center.X + MathF.Cos(a) * radii.X, center.Y + MathF.Sin(a) * radii.Y);
            Triangle(center, inner, prev, outer, p, outer);
            prev = p;
        }
        EndTriangles();
    }

    /// <summary>Angles are degrees clockwise from 12 o'clock; a negative sweep covers the same ground backwards.</summary>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color)
    {
        if (outerRadius <= 0) return;
        innerRadius = Math.Clamp(innerRadius, 0, outerRadius);
        if (endDegrees < startDegrees) (startDegrees, endDegrees) = (endDegrees, startDegrees);
        float sweep = MathF.Min(endDegrees - startDegrees, 360f);
        if (sweep <= 0) return;
        var c = color.ToRaylib();
        int n = Segments(outerRadius, sweep);
        float start = startDegrees * (MathF.PI / 180f), step = sweep * (MathF.PI / 180f) / n;
        BeginTriangles(6 * n, 0);
        var o0 = OnCircle(center, outerRadius, start);
        var i0 = OnCircle(center, innerRadius, start);
        for (int k = 1; k <= n; k++)
        {
            float a = start + k * step;
            var o1 = OnCircle(center, outerRadius, a);
            if (innerRadius > 0)
            {
                var i1 = OnCircle(center, innerRadius, a);
                Triangle(i0, c, o0, c, o1, c);
                Triangle(i0, c, o1, c, i1, c);
                i0 = i1;
            }
            else Triangle(center, c, o0, c, o1, c);
            o0 = o1;
        }
        EndTriangles();
    }

    // Clockwise from 12 o'clock on a y-down screen: 0 is up, 90 is right.
    private static Vector2 OnCircle(Vector2 c, float r, float radians) => new(c.X + MathF.Sin(radians) * r, c.Y - MathF.Cos(radians) * r);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var k = color.ToRaylib();
        BeginTriangles(3, 0);
        Triangle(a, k, b, k, c, k);
        EndTriangles();
    }

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var k = color.ToRaylib();
        BeginTriangles(3 * (points.Length - 2), 0);
        for (int i = 1; i < points.Length - 1; i++) Triangle(points[0], k, points[i], k, points[i + 1], k);
        EndTriangles();
    }

    public void StrokeLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (thickness <= 0) return;
        var d = b - a;
        float len = d.Length();
        if (len <= 0) return;
        var n = new Vector2(-d.Y, d.X) * (thickness * 0.5f / len);
        var k = color.ToRaylib();
        BeginTriangles(6, 0);
        Triangle(a + n, k, a - n, k, b - n, k);
        Triangle(a + n, k, b - n, k, b + n, k);
        EndTriangles();
    }

    // ---------------- triangle batches ----------------

    /// <summary>Segments for an arc of <paramref name="sweepDegrees"/> on a circle of <paramref name="radius"/> pixels.</summary>
    private static int Segments(float radius, float sweepDegrees)
    {
        // Each chord may stray half a pixel from the arc: the angle per segment is 2*acos(1 - 0.5/r).
        float per = radius > 0.5f ? 2f * MathF.Acos(1f - 0.5f / radius) : MathF.PI / 2;
        int full = Math.Clamp((int)MathF.Ceiling(MathF.Tau / per), 8, MaxSegments);
        return Math.Max(1, (int)MathF.Ceiling(full * sweepDegrees / 360f));
    }

    /// <summary>Starts a run of triangles on a texture (0: plain colour). The mode goes first, then the
    /// texture, since starting a new mode resets the texture of the batch entry.</summary>
    private void BeginTriangles(int vertices, uint texture)
    {
        if (_whiteTexture == 0) _whiteTexture = Rlgl.GetTextureIdDefault();
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture == 0 ? _whiteTexture : texture);
    }

    private static void EndTriangles()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static void Triangle(Vector2 a, RColor ca, Vector2 b, RColor cb, Vector2 c, RColor cc)
    {
        if (Cross(a, b, c) > 0) { (b, c) = (c, b); (cb, cc) = (cc, cb); }
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    private static void Vertex(Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
