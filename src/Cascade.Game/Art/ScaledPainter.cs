/*
 * Wraps another painter and forwards each drawing call to it with the geometry converted, so
 * nothing is drawn or stored here. Positions go through P and rectangles through R, while lengths
 * such as radii and thicknesses are only multiplied by the scale. Colours and angles pass
 * unchanged. The scale and offset are fixed at construction, and wrapping one instance in another
 * applies the outer one's mapping first.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Lets a picture be drawn in its own design units (icons are drawn in a 100x100 box) and painted at any
/// pixel size: every point is scaled and moved, every radius and thickness scaled.
/// </summary>
public sealed class ScaledPainter : IPainter
{
    private readonly IPainter _inner;
    private readonly float _scale;
    /// <summary>
    /// In the wrapped painter's units, because it is added after scaling; left at its default, the
    /// design origin stays at the origin.
    /// </summary>
    private readonly Vector2 _offset;

    public ScaledPainter(IPainter inner, float scale, Vector2 offset = default)
    {
        _inner = inner;
        _scale = scale;
        _offset = offset;
    }

    /// <summary>A painter that maps a design box of <paramref name="designSize"/> onto <paramref name="pixels"/> square pixels.</summary>
    public static Action<IPainter> Fit(float designSize, int pixels, Action<IPainter> paint) =>
        p => paint(new ScaledPainter(p, pixels / designSize));

    /// <summary>
    /// With scale 0.5 and offset (10, 0), the point (50, 50) becomes (35, 25).
    /// </summary>
    private Vector2 P(Vector2 v) => v * _scale + _offset;
    /// <summary>
    /// Width and height are extents, so they take no offset.
    /// </summary>
    private RectF R(RectF r) => new(r.X * _scale + _offset.X, r.Y * _scale + _offset.Y, r.Width * _scale, r.Height * _scale);

    public void FillRect(RectF rect, Color color) => _inner.FillRect(R(rect), color);
    public void FillRectGradientV(RectF rect, Color top, Color bottom) => _inner.FillRectGradientV(R(rect), top, bottom);
    public void FillRoundedRect(RectF rect, float radius, Color color) => _inner.FillRoundedRect(R(rect), radius * _scale, color);
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) =>
        _inner.StrokeRoundedRect(R(rect), radius * _scale, thickness * _scale, color);
    public void FillCircle(Vector2 center, float radius, Color color) => _inner.FillCircle(P(center), radius * _scale, color);
    public void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer) =>
        _inner.FillCircleGradient(P(center), radius * _scale, inner, outer);
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => _inner.FillEllipse(P(center), radii * _scale, color);
    /// <summary>
    /// One scale serves both axes, so circles stay round and the angles need no conversion.
    /// </summary>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        _inner.FillRing(P(center), innerRadius * _scale, outerRadius * _scale, startDegrees, endDegrees, color);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _inner.FillTriangle(P(a), P(b), P(c), color);
    public void StrokeLine(Vector2 a, Vector2 b, float thickness, Color color) => _inner.StrokeLine(P(a), P(b), thickness * _scale, color);

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // The source span is read-only, so the points are converted into a copy. Up to 256 points
        // stay on the stack; larger polygons use the heap to bound stack use.
        Span<Vector2> moved = points.Length <= 256 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) moved[i] = P(points[i]);
        _inner.FillConvexPolygon(moved, color);
    }
}
