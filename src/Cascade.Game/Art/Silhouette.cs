using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.Art;

/// <summary>
/// A flat shape made of convex parts that touch but do not overlap, so a translucent fill (a shadow, a gloss)
/// covers every pixel once. The painter only fills convex polygons; hearts, stars and crescents are split into
/// convex pieces by their builders in <see cref="Shapes"/>.
/// </summary>
public sealed class Silhouette
{
    private readonly List<Vector2[]> _parts;

    public Silhouette(List<Vector2[]> parts)
    {
        _parts = parts;
        Bounds = Measure(parts);
    }

    public Silhouette(params Vector2[][] parts) : this(new List<Vector2[]>(parts)) { }

    public int PartCount => _parts.Count;
    public ReadOnlySpan<Vector2> Part(int index) => _parts[index];
    public RectF Bounds { get; }

    public Silhouette Translate(Vector2 by) => Map(p => p + by);

    public Silhouette Scale(float factor, Vector2 about) => Map(p => about + (p - about) * factor);

    public Silhouette Scale(Vector2 factors, Vector2 about) => Map(p => about + (p - about) * factors);

    /// <summary>Turns clockwise on screen (y down) by <paramref name="degrees"/> about a point.</summary>
    public Silhouette Rotate(float degrees, Vector2 about)
    {
        float a = degrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return Map(p =>
        {
            Vector2 d = p - about;
            return about + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        });
    }

    /// <summary>Both shapes together. They should not overlap when the result is filled translucently.</summary>
    public Silhouette With(Silhouette other)
    {
        var parts = new List<Vector2[]>(_parts.Count + other._parts.Count);
        parts.AddRange(_parts);
        parts.AddRange(other._parts);
        return new Silhouette(parts);
    }

    private Silhouette Map(Func<Vector2, Vector2> f)
    {
        var parts = new List<Vector2[]>(_parts.Count);
        foreach (Vector2[] part in _parts)
        {
            var moved = new Vector2[part.Length];
            for (int i = 0; i < part.Length; i++) moved[i] = f(part[i]);
            parts.Add(moved);
        }
        return new Silhouette(parts);
    }

    private static RectF Measure(List<Vector2[]> parts)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (Vector2[] part in parts)
        {
            foreach (Vector2 p in part)
            {
                x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
            }
        }
        return x0 > x1 ? default : new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
