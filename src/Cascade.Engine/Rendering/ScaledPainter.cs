/*
 * Forwards each drawing call to another painter after multiplying its positions and lengths by one
 * fixed factor, so shapes grow or shrink about the origin (0, 0) while colors pass through
 * untouched.
 */
using System.Numerics;

namespace Cascade.Engine.Rendering;

/// <summary>Lets painters draw in their own units onto a texture with more (or fewer) pixels than that.</summary>
public sealed class ScaledPainter : IPainter
{
    private readonly IPainter _inner;
    private readonly float _s;

    public ScaledPainter(IPainter inner, float scale)
    {
        _inner = inner;
        _s = scale;
    }

    /// <summary>
    /// Scales the corner as well as the size, so rects that touch still touch: at scale 2, (10, 5,
    /// 30, 20) becomes (20, 10, 60, 40).
    /// </summary>
    private RectF R(RectF r) => new(r.X * _s, r.Y * _s, r.Width * _s, r.Height * _s);

    public void FillRect(RectF rect, Color color) => _inner.FillRect(R(rect), color);
    public void FillRectGradientV(RectF rect, Color top, Color bottom) => _inner.FillRectGradientV(R(rect), top, bottom);
    public void FillRoundedRect(RectF rect, float radius, Color color) => _inner.FillRoundedRect(R(rect), radius * _s, color);
    /// <summary>
    /// Radius and thickness are lengths too; left unscaled, outlines would look thinner as the
    /// scale rises.
    /// </summary>
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => _inner.StrokeRoundedRect(R(rect), radius * _s, thickness * _s, color);
    public void FillCircle(Vector2 center, float radius, Color color) => _inner.FillCircle(center * _s, radius * _s, color);
    public void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer) => _inner.FillCircleGradient(center * _s, radius * _s, inner, outer);
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => _inner.FillEllipse(center * _s, radii * _s, color);
    /// <summary>
    /// The angles stay as given, because scaling both axes equally does not turn anything.
    /// </summary>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        _inner.FillRing(center * _s, innerRadius * _s, outerRadius * _s, startDegrees, endDegrees, color);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _inner.FillTriangle(a * _s, b * _s, c * _s, color);
    public void StrokeLine(Vector2 a, Vector2 b, float thickness, Color color) => _inner.StrokeLine(a * _s, b * _s, thickness * _s, color);

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // The input is read-only, so the scaled points need their own buffer: up to 64 (512 bytes)
        // on the stack, more on the heap so a large polygon cannot exhaust the stack.
        var scaled = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = points[i] * _s;
        _inner.FillConvexPolygon(scaled, color);
    }
}
