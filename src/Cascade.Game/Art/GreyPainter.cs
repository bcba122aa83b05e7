using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Paints any picture in shades of grey (by its colours' brightness, alpha kept): the look of something that is
/// over, such as an ended event's boxes.
/// </summary>
public sealed class GreyPainter : IPainter
{
    private readonly IPainter _inner;

    public GreyPainter(IPainter inner) => _inner = inner;

    /// <summary>The grey version of a painter.</summary>
    public static Action<IPainter> Of(Action<IPainter> paint) => p => paint(new GreyPainter(p));

    public static Color Grey(Color c)
    {
        float y = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        // A little lighter than the plain brightness, so dark art does not turn muddy.
        y = 0.15f + 0.8f * y;
        return new Color(y, y, y, c.A);
    }

    public void FillRect(RectF rect, Color color) => _inner.FillRect(rect, Grey(color));
    public void FillRectGradientV(RectF rect, Color top, Color bottom) => _inner.FillRectGradientV(rect, Grey(top), Grey(bottom));
    public void FillRoundedRect(RectF rect, float radius, Color color) => _inner.FillRoundedRect(rect, radius, Grey(color));
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => _inner.StrokeRoundedRect(rect, radius, thickness, Grey(color));
    public void FillCircle(Vector2 center, float radius, Color color) => _inner.FillCircle(center, radius, Grey(color));
    public void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer) => _inner.FillCircleGradient(center, radius, Grey(inner), Grey(outer));
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => _inner.FillEllipse(center, radii, Grey(color));
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        _inner.FillRing(center, innerRadius, outerRadius, startDegrees, endDegrees, Grey(color));
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _inner.FillTriangle(a, b, c, Grey(color));
    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color) => _inner.FillConvexPolygon(points, Grey(color));
    public void StrokeLine(Vector2 a, Vector2 b, float thickness, Color color) => _inner.StrokeLine(a, b, thickness, Grey(color));
}
