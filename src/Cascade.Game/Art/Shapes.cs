using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Shape builders and the shared look of the game's pictures: a soft vertical gradient, a darker rim, a light
/// gloss on top and a small drop shadow. Pictures are painted once into textures, so these helpers favour
/// clarity over thrift; they still fill fixed stack buffers when clipping.
/// </summary>
public static class Shapes
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>Icons and pieces are drawn in a 100x100 design box.</summary>
    public const float DesignBox = 100f;

    /// <summary>A painter drawn in a design box of <paramref name="designSize"/>, painted into <paramref name="size"/> units.</summary>
    public static Action<IPainter> Fit(float designSize, float size, Action<IPainter> paint) => Scaled(size / designSize, paint);

    /// <summary>A painter whose drawing is scaled by <paramref name="scale"/>.</summary>
    public static Action<IPainter> Scaled(float scale, Action<IPainter> paint) => p => paint(new ScaledPainter(p, scale));

    // ---- Builders -------------------------------------------------------------------------------------

    /// <summary>Points on an ellipse, starting at <paramref name="startDegrees"/> (0 = +x, clockwise on screen).</summary>
    public static Vector2[] EllipsePoints(Vector2 center, Vector2 radii, int segments, float startDegrees = 0)
    {
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = (startDegrees + 360f * i / segments) * Deg;
            pts[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return pts;
    }

    public static Silhouette Circle(Vector2 center, float radius, int segments = 48) =>
        new(EllipsePoints(center, new Vector2(radius), segments));

    public static Silhouette Ellipse(Vector2 center, Vector2 radii, int segments = 48) =>
        new(EllipsePoints(center, radii, segments));

    public static Silhouette Rect(RectF r) =>
        new(new[] { new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax) });

    public static Silhouette RoundedRect(RectF r, float radius, int cornerSegments = 8) =>
        RoundedPolygon(Rect(r).Part(0), radius, cornerSegments);

    /// <summary>A convex polygon as given.</summary>
    public static Silhouette Polygon(params Vector2[] convexPoints) => new(convexPoints);

    /// <summary>A convex polygon whose corners are rounded with <paramref name="radius"/> (smaller where edges are short).</summary>
    public static Silhouette RoundedPolygon(ReadOnlySpan<Vector2> convexPoints, float radius, int cornerSegments = 6) =>
        new(RoundCorners(convexPoints, radius, cornerSegments));

    /// <summary>A regular polygon; with rotation 0 the first corner points straight up.</summary>
    public static Silhouette RegularPolygon(Vector2 center, float radius, int sides, float rotationDegrees = 0, float cornerRadius = 0)
    {
        Vector2[] pts = EllipsePoints(center, new Vector2(radius), sides, rotationDegrees - 90f);
        return cornerRadius > 0 ? RoundedPolygon(pts, cornerRadius) : new Silhouette(pts);
    }

    /// <summary>
    /// A star split into its inner polygon and one triangle per point; the first point faces up.
    /// <paramref name="tipRadius"/> rounds the outer tips only, so the pieces still meet edge to edge.
    /// </summary>
    public static Silhouette Star(Vector2 center, float outer, float inner, int points = 5, float rotationDegrees = 0, float tipRadius = 0)
    {
        var parts = new List<Vector2[]>(points + 1);
        var innerPts = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float a = (rotationDegrees - 90f + 360f * (i + 0.5f) / points) * Deg;
            innerPts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner;
        }
        parts.Add(innerPts);
        for (int i = 0; i < points; i++)
        {
            float a = (rotationDegrees - 90f + 360f * i / points) * Deg;
            Vector2 tip = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            Vector2 left = innerPts[(i + points - 1) % points], right = innerPts[i];
            parts.Add(tipRadius > 0 ? RoundOneCorner(left, tip, right, tipRadius, 6) : new[] { left, tip, right });
        }
        return new Silhouette(parts);
    }

    /// <summary>A heart in a box of <paramref name="width"/> x <paramref name="height"/> centred on <paramref name="center"/>: two convex halves.</summary>
    public static Silhouette Heart(Vector2 center, float width, float height, int segments = 28)
    {
        float top = center.Y - height / 2;
        float r = width * 0.27f;
        float d = width / 2 - r;
        var lobe = new Vector2(center.X - d, top + r);
        var tip = new Vector2(center.X, top + height);
        float notchAngle = MathF.Atan2(-MathF.Sqrt(r * r - d * d), d);
        float tangentAngle = TangentAngle(lobe, r, tip, leftSide: true);
        while (tangentAngle > notchAngle) tangentAngle -= 2 * MathF.PI;

        var left = new Vector2[segments + 2];
        for (int i = 0; i <= segments; i++)
        {
            float a = notchAngle + (tangentAngle - notchAngle) * i / segments;
            left[i] = lobe + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        left[0].X = center.X; // the notch sits exactly on the middle line
        left[segments + 1] = tip;

        var right = new Vector2[left.Length];
        for (int i = 0; i < left.Length; i++) right[i] = new Vector2(2 * center.X - left[i].X, left[i].Y);
        return new Silhouette(left, right);
    }

    /// <summary>A drop: a round belly of <paramref name="radius"/> around <paramref name="belly"/> narrowing to a tip straight above it.</summary>
    public static Silhouette Droplet(Vector2 belly, float radius, float tipHeight, int segments = 40)
    {
        var tip = new Vector2(belly.X, belly.Y - tipHeight);
        float alpha = MathF.Acos(radius / tipHeight);
        float from = -MathF.PI / 2 + alpha, to = 1.5f * MathF.PI - alpha;
        var pts = new Vector2[segments + 2];
        pts[0] = tip;
        for (int i = 0; i <= segments; i++)
        {
            float a = from + (to - from) * i / segments;
            pts[i + 1] = belly + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return new Silhouette(pts);
    }

    /// <summary>
    /// A disc with a round bite taken out: the bite circle sits at <paramref name="biteOffset"/> from the centre.
    /// Built as a strip of thin quads between the outer arc and the bite's arc.
    /// </summary>
    public static Silhouette Crescent(Vector2 center, float radius, float biteRadius, Vector2 biteOffset, int segments = 36)
    {
        float dist = biteOffset.Length();
        float along = (radius * radius - biteRadius * biteRadius + dist * dist) / (2 * dist);
        float across = MathF.Sqrt(MathF.Max(0, radius * radius - along * along));
        float facing = MathF.Atan2(-biteOffset.Y, -biteOffset.X);
        float outerSpan = MathF.PI - MathF.Atan2(across, along);
        float biteSpan = MathF.PI - MathF.Atan2(across, along - dist);
        Vector2 bite = center + biteOffset;

        var parts = new List<Vector2[]>(segments);
        Vector2 prevOuter = default, prevInner = default;
        for (int i = 0; i <= segments; i++)
        {
            float s = -1f + 2f * i / segments;
            float ao = facing + s * outerSpan, ab = facing + s * biteSpan;
            var o = center + new Vector2(MathF.Cos(ao), MathF.Sin(ao)) * radius;
            var n = bite + new Vector2(MathF.Cos(ab), MathF.Sin(ab)) * biteRadius;
            if (i > 0) parts.Add(i == 1 ? new[] { prevOuter, o, n } : i == segments ? new[] { prevOuter, o, prevInner } : new[] { prevOuter, o, n, prevInner });
            prevOuter = o;
            prevInner = n;
        }
        return new Silhouette(parts);
    }

    /// <summary>
    /// The ring between a rounded rectangle and the same shape inset by <paramref name="thickness"/>, as a
    /// strip of convex quads (outer and inner outlines have matching points).
    /// </summary>
    public static Silhouette RoundedFrame(RectF outer, float radius, float thickness, int cornerSegments = 8)
    {
        Vector2[] o = RoundedRect(outer, radius, cornerSegments).Part(0).ToArray();
        var innerRect = new RectF(outer.X + thickness, outer.Y + thickness, outer.Width - 2 * thickness, outer.Height - 2 * thickness);
        Vector2[] i = RoundedRect(innerRect, MathF.Max(0.5f, radius - thickness), cornerSegments).Part(0).ToArray();
        var parts = new List<Vector2[]>(o.Length);
        for (int k = 0; k < o.Length; k++)
        {
            int n = (k + 1) % o.Length;
            parts.Add(new[] { o[k], o[n], i[n], i[k] });
        }
        return new Silhouette(parts);
    }

    /// <summary>The part of a silhouette inside a rectangle; pictures use it to keep wide shapes in their texture.</summary>
    public static Silhouette Clip(Silhouette s, RectF r)
    {
        var parts = new List<Vector2[]>(s.PartCount);
        for (int k = 0; k < s.PartCount; k++)
        {
            ReadOnlySpan<Vector2> part = s.Part(k);
            var a = new Vector2[part.Length + 8];
            var b = new Vector2[part.Length + 8];
            int n = ClipHalfPlane(part, a, new Vector2(-1, 0), -r.X);
            n = ClipHalfPlane(a.AsSpan(0, n), b, new Vector2(1, 0), r.XMax);
            n = ClipHalfPlane(b.AsSpan(0, n), a, new Vector2(0, -1), -r.Y);
            n = ClipHalfPlane(a.AsSpan(0, n), b, new Vector2(0, 1), r.YMax);
            if (n >= 3) parts.Add(b.AsSpan(0, n).ToArray());
        }
        return new Silhouette(parts);
    }

    /// <summary>A rounded bar from <paramref name="a"/> to <paramref name="b"/> with half-width <paramref name="radius"/>.</summary>
    public static Silhouette Capsule(Vector2 a, Vector2 b, float radius, int capSegments = 12)
    {
        float dir = MathF.Atan2(b.Y - a.Y, b.X - a.X);
        var pts = new Vector2[(capSegments + 1) * 2];
        for (int i = 0; i <= capSegments; i++)
        {
            float t = dir - MathF.PI / 2 + MathF.PI * i / capSegments;
            pts[i] = b + new Vector2(MathF.Cos(t), MathF.Sin(t)) * radius;
            pts[capSegments + 1 + i] = a + new Vector2(MathF.Cos(t + MathF.PI), MathF.Sin(t + MathF.PI)) * radius;
        }
        return new Silhouette(pts);
    }

    /// <summary>A leaf: a lens pointed at both ends from <paramref name="stem"/> to <paramref name="tip"/>.</summary>
    public static Silhouette Leaf(Vector2 stem, Vector2 tip, float width, int segments = 16)
    {
        Vector2 axis = tip - stem;
        var normal = Vector2.Normalize(new Vector2(-axis.Y, axis.X));
        var pts = new Vector2[segments * 2];
        for (int i = 0; i < segments; i++)
        {
            float t = (float)i / segments;
            float w = MathF.Sin(t * MathF.PI) * width / 2;
            pts[i] = stem + axis * t + normal * w;
            float u = 1f - t;
            float wu = MathF.Sin(u * MathF.PI) * width / 2;
            pts[segments + i] = stem + axis * u - normal * wu;
        }
        return new Silhouette(pts);
    }

    /// <summary>The lower half of an ellipse, closed by its middle line: bowls, cups, pots.</summary>
    public static Silhouette HalfEllipse(Vector2 center, Vector2 radii, int segments = 24)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.PI * i / segments;
            pts[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return new Silhouette(pts);
    }

    // ---- Painting -------------------------------------------------------------------------------------

    public static void Fill(IPainter p, Silhouette s, Color color)
    {
        for (int i = 0; i < s.PartCount; i++) p.FillConvexPolygon(s.Part(i), color);
    }

    /// <summary>A vertical gradient over the whole silhouette's height, painted in horizontal bands.</summary>
    public static void FillGradient(IPainter p, Silhouette s, Color top, Color bottom, int bands = 32) =>
        FillGradient(p, s, top, bottom, s.Bounds.Y, s.Bounds.YMax, bands);

    /// <summary>A vertical gradient running from <paramref name="fromY"/> to <paramref name="toY"/>; outside it the end colours hold.</summary>
    public static void FillGradient(IPainter p, Silhouette s, Color top, Color bottom, float fromY, float toY, int bands = 32)
    {
        RectF b = s.Bounds;
        if (b.Height <= 0 || toY <= fromY) return;
        float step = (toY - fromY) / bands;
        // Widen the first and last bands so the whole silhouette is covered.
        for (int k = 0; k < bands; k++)
        {
            float y0 = k == 0 ? MathF.Min(b.Y, fromY) : fromY + step * k;
            float y1 = k == bands - 1 ? MathF.Max(b.YMax, toY) : fromY + step * (k + 1);
            Color c = Color.Lerp(top, bottom, (k + 0.5f) / bands);
            if (c.A <= 0.004f || y1 <= b.Y || y0 >= b.YMax) continue;
            for (int i = 0; i < s.PartCount; i++) FillSlab(p, s.Part(i), y0, y1, c);
        }
    }

    /// <summary>Fills only the part of a silhouette between two heights: stripes and bands on curved things.</summary>
    public static void FillBand(IPainter p, Silhouette s, float y0, float y1, Color color)
    {
        for (int i = 0; i < s.PartCount; i++) FillSlab(p, s.Part(i), y0, y1, color);
    }

    /// <summary>A flat soft shadow on the ground under an object.</summary>
    public static void GroundShadow(IPainter p, Vector2 center, float halfWidth) =>
        p.FillEllipse(center, new Vector2(halfWidth, MathF.Max(2f, halfWidth * 0.18f)), ArtPalette.Shadow);

    /// <summary>A rim around the silhouette: copies moved in a circle, painted before the body.</summary>
    public static void Outline(IPainter p, Silhouette s, float thickness, Color color)
    {
        const int Directions = 16;
        for (int ring = 0; ring < 2; ring++)
        {
            float r = ring == 0 ? thickness : thickness * 0.5f;
            for (int k = 0; k < Directions; k++)
            {
                float a = (360f * k / Directions + ring * 11.25f) * Deg;
                var by = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                for (int i = 0; i < s.PartCount; i++) FillMoved(p, s.Part(i), by, color);
            }
        }
    }

    /// <summary>A soft white sheen over the upper part of a silhouette, fading out before its middle.</summary>
    public static void Gloss(IPainter p, Silhouette gloss, float strength = 0.55f)
    {
        RectF b = gloss.Bounds;
        FillGradient(p, gloss, Color.White.WithAlpha(strength), Color.White.WithAlpha(0), b.Y, b.Y + b.Height * 0.62f, 16);
    }

    /// <summary>The sheen shape for a silhouette: shrunk towards a point a third of the way down.</summary>
    public static Silhouette GlossShape(Silhouette s, float shrink = 0.8f)
    {
        RectF b = s.Bounds;
        return s.Scale(new Vector2(shrink, shrink * 0.92f), new Vector2(b.Center.X, b.Y + b.Height * 0.32f));
    }

    /// <summary>The drop shadow under a silhouette with a rim: grown by the rim, moved down a little.</summary>
    public static void DropShadow(IPainter p, Silhouette s, float rim, float drop)
    {
        RectF b = s.Bounds;
        var grow = new Vector2((b.Width + 2 * rim) / b.Width, (b.Height + 2 * rim) / b.Height);
        Fill(p, s.Scale(grow, b.Center).Translate(new Vector2(0, drop)), ArtPalette.Shadow);
    }

    /// <summary>
    /// The game's standard look for one shape: drop shadow, dark rim, gradient body and gloss.
    /// <paramref name="gloss"/> overrides the sheen's shape where shrinking would leave the silhouette.
    /// </summary>
    public static void Glossy(IPainter p, Silhouette s, Color color, float rim = 3f, float drop = 3f, Silhouette? gloss = null, float shine = 0.55f)
    {
        if (drop > 0) DropShadow(p, s, rim, drop);
        if (rim > 0) Outline(p, s, rim, ArtPalette.Darken(color, 0.42f));
        FillGradient(p, s, ArtPalette.Lighten(color, 0.32f), ArtPalette.Darken(color, 0.14f));
        if (shine > 0) Gloss(p, gloss ?? GlossShape(s), shine);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(IPainter p, Vector2 c, float r, Color color)
    {
        float w = r * 0.28f;
        Span<Vector2> v = stackalloc Vector2[] { c + new Vector2(0, -r), c + new Vector2(w, 0), c + new Vector2(0, r), c + new Vector2(-w, 0) };
        p.FillConvexPolygon(v, color);
        Span<Vector2> h = stackalloc Vector2[] { c + new Vector2(-r, 0), c + new Vector2(0, -w), c + new Vector2(r, 0), c + new Vector2(0, w) };
        p.FillConvexPolygon(h, color);
    }

    /// <summary>A thick line through points with round joints and ends.</summary>
    public static void Polyline(IPainter p, ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        for (int i = 0; i < points.Length; i++)
        {
            p.FillCircle(points[i], thickness / 2, color);
            if (i > 0) p.StrokeLine(points[i - 1], points[i], thickness, color);
        }
    }

    /// <summary>A thick quadratic curve from <paramref name="a"/> bending towards <paramref name="control"/> to <paramref name="b"/>.</summary>
    public static void Curve(IPainter p, Vector2 a, Vector2 control, Vector2 b, float thickness, Color color, int segments = 14)
    {
        Span<Vector2> pts = stackalloc Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments, u = 1 - t;
            pts[i] = a * (u * u) + control * (2 * u * t) + b * (t * t);
        }
        Polyline(p, pts, thickness, color);
    }

    /// <summary>A circle with a vertical gradient, rim and gloss: coins, orbs, badges.</summary>
    public static void Ball(IPainter p, Vector2 c, float r, Color color, float rim = 3f, float drop = 3f) =>
        Glossy(p, Circle(c, r), color, rim, drop);

    // ---- Geometry -------------------------------------------------------------------------------------

    private static float TangentAngle(Vector2 center, float r, Vector2 from, bool leftSide)
    {
        Vector2 d = from - center;
        float baseAngle = MathF.Atan2(d.Y, d.X);
        float alpha = MathF.Acos(r / d.Length());
        float a1 = baseAngle + alpha, a2 = baseAngle - alpha;
        float x1 = MathF.Cos(a1), x2 = MathF.Cos(a2);
        return leftSide == (x1 < x2) ? a1 : a2;
    }

    private static Vector2[] RoundCorners(ReadOnlySpan<Vector2> pts, float radius, int segments)
    {
        int n = pts.Length;
        var result = new Vector2[n * (segments + 1)];
        for (int i = 0; i < n; i++)
        {
            Vector2[] corner = RoundOneCorner(pts[(i + n - 1) % n], pts[i], pts[(i + 1) % n], radius, segments);
            // RoundOneCorner returns prev, arc..., next; keep the arc only.
            Array.Copy(corner, 1, result, i * (segments + 1), segments + 1);
        }
        return result;
    }

    /// <summary>The triangle prev, corner, next with the corner replaced by an arc (segments + 1 points).</summary>
    private static Vector2[] RoundOneCorner(Vector2 prev, Vector2 corner, Vector2 next, float radius, int segments)
    {
        var result = new Vector2[segments + 3];
        result[0] = prev;
        result[^1] = next;
        Vector2 toPrev = prev - corner, toNext = next - corner;
        float lenPrev = toPrev.Length(), lenNext = toNext.Length();
        Vector2 u1 = toPrev / lenPrev, u2 = toNext / lenNext;
        float half = MathF.Acos(Math.Clamp(Vector2.Dot(u1, u2), -1f, 1f)) / 2;
        float cut = radius / MathF.Tan(half);
        float maxCut = MathF.Min(lenPrev, lenNext) * 0.5f;
        if (cut > maxCut) { radius *= maxCut / cut; cut = maxCut; }
        Vector2 t1 = corner + u1 * cut, t2 = corner + u2 * cut;
        Vector2 center = corner + Vector2.Normalize(u1 + u2) * (radius / MathF.Sin(half));
        float a1 = MathF.Atan2(t1.Y - center.Y, t1.X - center.X);
        float a2 = MathF.Atan2(t2.Y - center.Y, t2.X - center.X);
        float sweep = a2 - a1;
        while (sweep > MathF.PI) sweep -= 2 * MathF.PI;
        while (sweep < -MathF.PI) sweep += 2 * MathF.PI;
        for (int k = 0; k <= segments; k++)
        {
            float a = a1 + sweep * k / segments;
            result[1 + k] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return result;
    }

    private static void FillMoved(IPainter p, ReadOnlySpan<Vector2> part, Vector2 by, Color color)
    {
        Span<Vector2> moved = part.Length <= 256 ? stackalloc Vector2[part.Length] : new Vector2[part.Length];
        for (int i = 0; i < part.Length; i++) moved[i] = part[i] + by;
        p.FillConvexPolygon(moved, color);
    }

    /// <summary>Fills the part of a convex polygon between two horizontal lines.</summary>
    private static void FillSlab(IPainter p, ReadOnlySpan<Vector2> poly, float y0, float y1, Color color)
    {
        int cap = poly.Length + 4;
        Span<Vector2> a = cap <= 128 ? stackalloc Vector2[cap] : new Vector2[cap];
        Span<Vector2> b = cap <= 128 ? stackalloc Vector2[cap] : new Vector2[cap];
        int n = ClipHalfPlane(poly, a, new Vector2(0, -1), -y0);
        if (n < 3) return;
        n = ClipHalfPlane(a[..n], b, new Vector2(0, 1), y1);
        if (n >= 3) p.FillConvexPolygon(b[..n], color);
    }

    /// <summary>Sutherland-Hodgman against one line: keeps the points where dot(normal, p) &lt;= limit.</summary>
    private static int ClipHalfPlane(ReadOnlySpan<Vector2> src, Span<Vector2> dst, Vector2 normal, float limit)
    {
        int n = 0;
        for (int i = 0; i < src.Length; i++)
        {
            Vector2 cur = src[i], nxt = src[(i + 1) % src.Length];
            float dc = Vector2.Dot(normal, cur) - limit, dn = Vector2.Dot(normal, nxt) - limit;
            if (dc <= 0) dst[n++] = cur;
            if ((dc <= 0) != (dn <= 0)) dst[n++] = cur + (nxt - cur) * (dc / (dc - dn));
        }
        return n;
    }
}
