/*
 * Records drawing calls instead of painting them, so that a test can inspect a picture's geometry
 * and coverage. Each drawing method checks its own arguments, then builds an Op from bounding
 * points, two colours and a closure that tells whether a point is covered. Add checks the points
 * against the texture and the colours against 0..1, then stores the Op in call order. Problems go
 * into Faults and never stop the recording, so a test has to read that list itself. Signature and
 * Mask work from the stored Ops.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Tests;

/// <summary>
/// A painter that keeps every call with its geometry, notes calls that leave the texture, use bad numbers
/// or hand a non-convex polygon to the convex fill, and can say which points of the texture got paint.
/// </summary>
internal sealed class ArtRecordingPainter : IPainter
{
    /// <summary>
    /// Overhang in texture units tolerated on every side: on a texture 100 wide, x from -0.75 to
    /// 100.75 passes.
    /// </summary>
    private const float Slack = 0.75f;
    private readonly List<Op> _ops = new();

    public ArtRecordingPainter(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public List<string> Faults { get; } = new();
    public int Count => _ops.Count;

    /// <summary>A short description per call (kind and rounded geometry), for comparing two pictures.</summary>
    public IEnumerable<string> Signature => _ops.Select(o => o.Kind + ":" + string.Join(",", o.Points.Select(p => $"{p.X:0},{p.Y:0}")));

    public void FillRect(RectF rect, Color color) => AddRect("FillRect", rect, 0, color, color);
    public void FillRectGradientV(RectF rect, Color top, Color bottom) => AddRect("FillRectGradientV", rect, 0, top, bottom);
    public void FillRoundedRect(RectF rect, float radius, Color color) => AddRect("FillRoundedRect", rect, radius, color, color);

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        Check(thickness > 0 && float.IsFinite(thickness), "StrokeRoundedRect thickness " + thickness);
        float h = thickness / 2;
        // The stroke is centred on the rectangle's edge, so half the thickness falls on each side.
        // A 20x20 rectangle at (10,10) with thickness 4 gives an outer 24x24 at (8,8) and a hole
        // of 16x16 at (12,12).
        var outer = new RectF(rect.X - h, rect.Y - h, rect.Width + thickness, rect.Height + thickness);
        Add(new Op("StrokeRoundedRect", Corners(outer), color, color, p => InsideRounded(outer, radius + h, p) && !InsideRounded(Inset(rect, h), MathF.Max(0, radius - h), p)));
    }

    /// <summary>
    /// Recorded under the kind FillEllipse, which is what Signature shows for a plain circle.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, Color color) => FillEllipse(center, new Vector2(radius), color);
    public void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer) =>
        AddEllipse("FillCircleGradient", center, new Vector2(radius), inner, outer);
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => AddEllipse("FillEllipse", center, radii, color, color);

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color)
    {
        Check(innerRadius >= 0 && outerRadius > innerRadius, $"FillRing radii {innerRadius}..{outerRadius}");
        Check(endDegrees > startDegrees, $"FillRing angles {startDegrees}..{endDegrees}");
        // The bounds are those of the whole outer circle, even when only a short arc is drawn.
        var box = new RectF(center.X - outerRadius, center.Y - outerRadius, outerRadius * 2, outerRadius * 2);
        Add(new Op("FillRing", Corners(box), color, color, p =>
        {
            float d = Vector2.Distance(p, center);
            if (d < innerRadius || d > outerRadius) return false;
            if (endDegrees - startDegrees >= 360) return true;
            // With the arguments in this order, 0 degrees points towards smaller Y and 90 towards
            // larger X.
            float a = MathF.Atan2(p.X - center.X, center.Y - p.Y) * 180 / MathF.PI;
            // The remainder keeps the sign of its left side, so 360 is added and the remainder
            // taken again to land in 0..360. For an arc from 300 to 420, a point at 10 gives -290,
            // then 70, which is within the sweep of 120.
            float rel = ((a - startDegrees) % 360 + 360) % 360;
            return rel <= endDegrees - startDegrees;
        }));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => FillConvexPolygon(new[] { a, b, c }, color);

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // A lambda cannot capture a span, so the points are copied; this also keeps the record
        // unchanged if the caller reuses its buffer.
        Vector2[] pts = points.ToArray();
        Check(pts.Length >= 3, "polygon with " + pts.Length + " points");
        Check(IsConvex(pts), "non-convex polygon " + string.Join(" ", pts.Select(p => $"({p.X:0.#},{p.Y:0.#})")));
        Add(new Op("FillConvexPolygon", pts, color, color, p => InsidePolygon(pts, p)));
    }

    public void StrokeLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Check(thickness > 0 && float.IsFinite(thickness), "StrokeLine thickness " + thickness);
        float h = thickness / 2;
        // Each end is widened by half the thickness both ways along both axes, which encloses the
        // stroke at any slope.
        var ends = new[] { a + new Vector2(-h, -h), a + new Vector2(h, h), b + new Vector2(-h, -h), b + new Vector2(h, h) };
        Add(new Op("StrokeLine", ends, color, color, p =>
        {
            Vector2 d = b - a;
            float len = d.Length();
            // A line of almost no length has no direction to divide by, so it covers nothing.
            if (len < 1e-4f) return false;
            d /= len;
            Vector2 v = p - a;
            float along = Vector2.Dot(v, d);
            // The ends are flat: the projection must fall between a and b, and the cross product
            // with the unit direction is the distance from the line.
            return along >= 0 && along <= len && MathF.Abs(v.X * d.Y - v.Y * d.X) <= h;
        }));
    }

    /// <summary>Which cells of a <paramref name="grid"/> x <paramref name="grid"/> sampling got paint at least <paramref name="minAlpha"/> opaque.</summary>
    public bool[] Mask(int grid, float minAlpha)
    {
        var mask = new bool[grid * grid];
        for (int gy = 0; gy < grid; gy++)
        {
            for (int gx = 0; gx < grid; gx++)
            {
                // Samples the middle of each cell: with a grid of 4 on a width of 100, the first
                // column is tested at x = 12.5.
                var p = new Vector2((gx + 0.5f) * Width / grid, (gy + 0.5f) * Height / grid);
                foreach (Op op in _ops)
                {
                    // Each call is judged alone by the more opaque of its two colours. Layers are
                    // not added up, so two fills of alpha 0.4 do not reach a minAlpha of 0.5.
                    if (MathF.Max(op.A.A, op.B.A) >= minAlpha && op.Covers(p)) { mask[gy * grid + gx] = true; break; }
                }
            }
        }
        return mask;
    }

    private void AddRect(string kind, RectF r, float radius, Color a, Color b)
    {
        Check(r.Width >= 0 && r.Height >= 0, $"{kind} negative size {r}");
        Check(radius >= 0, $"{kind} radius {radius}");
        Add(new Op(kind, Corners(r), a, b, p => InsideRounded(r, radius, p)));
    }

    private void AddEllipse(string kind, Vector2 c, Vector2 radii, Color a, Color b)
    {
        // The coverage test divides by both radii, so zero is a fault here, while AddRect accepts
        // a size of zero.
        Check(radii.X > 0 && radii.Y > 0, $"{kind} radii {radii}");
        var box = new RectF(c.X - radii.X, c.Y - radii.Y, radii.X * 2, radii.Y * 2);
        Add(new Op(kind, Corners(box), a, b, p =>
        {
            float dx = (p.X - c.X) / radii.X, dy = (p.Y - c.Y) / radii.Y;
            return dx * dx + dy * dy <= 1;
        }));
    }

    private void Add(Op op)
    {
        // Stops at the first bad point, so a call adds at most one geometry fault. The number in
        // the message is the call's zero-based index, because the Op is not stored yet.
        foreach (Vector2 p in op.Points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) { Faults.Add($"{op.Kind}: not a number"); break; }
            if (p.X < -Slack || p.Y < -Slack || p.X > Width + Slack || p.Y > Height + Slack)
            {
                Faults.Add($"{op.Kind} #{_ops.Count} leaves the {Width}x{Height} texture at ({p.X:0.#},{p.Y:0.#})");
                break;
            }
        }
        foreach (Color c in new[] { op.A, op.B })
        {
            // NaN fails these range patterns too. A solid fill carries the same colour twice, so a
            // bad one is reported twice.
            if (!(c.R is >= 0 and <= 1 && c.G is >= 0 and <= 1 && c.B is >= 0 and <= 1 && c.A is >= 0 and <= 1))
                Faults.Add($"{op.Kind} #{_ops.Count} colour out of range {c}");
        }
        _ops.Add(op);
    }

    private void Check(bool ok, string fault)
    {
        if (!ok) Faults.Add(fault);
    }

    /// <summary>
    /// Two opposite corners are enough to bound an upright box.
    /// </summary>
    private static Vector2[] Corners(RectF r) => new[] { new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax) };

    private static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    private static bool InsideRounded(RectF r, float radius, Vector2 p)
    {
        if (!r.Contains(p)) return false;
        // Caps the radius at half the shorter side, where the ends become semicircles.
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        // The point is clamped to the core that lies one radius inside the edges, then must be
        // within one radius of it. In a 20x20 box at the origin with radius 5, (1,1) clamps to
        // (5,5) and fails with 32 > 25, while (2,2) passes with 18. The Max keeps rounding from
        // putting the upper limit below the lower one, which would make Math.Clamp throw.
        float cx = Math.Clamp(p.X, r.X + radius, MathF.Max(r.X + radius, r.XMax - radius));
        float cy = Math.Clamp(p.Y, r.Y + radius, MathF.Max(r.Y + radius, r.YMax - radius));
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= radius * radius;
    }

    private static bool IsConvex(Vector2[] pts)
    {
        // Allows collinear and repeated points; rejects a turn against the polygon's winding.
        float scale = 0;
        foreach (Vector2 p in pts) scale = MathF.Max(scale, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
        // A cross product grows with the square of the lengths, so the tolerance does too:
        // coordinates up to 100 give 1.
        float eps = 1e-4f * MathF.Max(1, scale * scale);
        int sign = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Length], c = pts[(i + 2) % pts.Length];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (MathF.Abs(cross) <= eps) continue;
            int s = cross > 0 ? 1 : -1;
            // The first real turn sets the winding, so either direction is accepted.
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    private static bool InsidePolygon(Vector2[] pts, Vector2 p)
    {
        // A point is inside a convex polygon when it lies on the same side of every edge.
        // Near-zero products are skipped, which lets repeated corners and points on an edge
        // through.
        int sign = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Length];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (MathF.Abs(cross) < 1e-6f) continue;
            int s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>
    /// Points serve the bounds check and Signature and are often just box corners; Covers holds the
    /// exact shape.
    /// </summary>
    private sealed record Op(string Kind, Vector2[] Points, Color A, Color B, Func<Vector2, bool> Covers);
}
