using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// A few stroke letters for words painted into pictures (the label on TNT, the "x2" badge). Screens draw
/// real text with fonts; this is only for the handful of characters baked into art.
/// </summary>
public static class Glyphs
{
    // Each glyph: polylines in a box 0..Width wide and 0..1 high (y down).
    private const float Width = 0.62f;
    private static readonly Dictionary<char, Vector2[][]> Strokes = new()
    {
        ['T'] = new[] { new[] { new Vector2(0, 0), new Vector2(Width, 0) }, new[] { new Vector2(Width / 2, 0), new Vector2(Width / 2, 1) } },
        ['N'] = new[] { new[] { new Vector2(0, 1), new Vector2(0, 0), new Vector2(Width, 1), new Vector2(Width, 0) } },
        ['A'] = new[]
        {
            new[] { new Vector2(0, 1), new Vector2(Width / 2, 0), new Vector2(Width, 1) },
            new[] { new Vector2(0.13f, 0.66f), new Vector2(Width - 0.13f, 0.66f) },
        },
        ['D'] = new[]
        {
            new[]
            {
                new Vector2(0, 0), new Vector2(0.3f, 0), new Vector2(0.52f, 0.12f), new Vector2(Width, 0.5f),
                new Vector2(0.52f, 0.88f), new Vector2(0.3f, 1), new Vector2(0, 1), new Vector2(0, 0),
            },
        },
        ['x'] = new[] { new[] { new Vector2(0.04f, 0.35f), new Vector2(Width - 0.04f, 1) }, new[] { new Vector2(Width - 0.04f, 0.35f), new Vector2(0.04f, 1) } },
        ['2'] = new[]
        {
            new[]
            {
                new Vector2(0.02f, 0.24f), new Vector2(0.12f, 0.07f), new Vector2(0.31f, 0f), new Vector2(0.50f, 0.07f),
                new Vector2(0.59f, 0.25f), new Vector2(0.52f, 0.45f), new Vector2(0f, 1f), new Vector2(Width, 1f),
            },
        },
    };

    /// <summary>Draws <paramref name="text"/> centred on <paramref name="center"/>; unknown characters leave a gap.</summary>
    public static void Draw(IPainter p, string text, Vector2 center, float height, float thickness, Color color)
    {
        float advance = height * (Width + 0.28f);
        float total = advance * text.Length - height * 0.28f;
        float x = center.X - total / 2;
        float top = center.Y - height / 2;
        Span<Vector2> pts = stackalloc Vector2[16];
        foreach (char ch in text)
        {
            if (Strokes.TryGetValue(ch, out Vector2[][]? lines))
            {
                foreach (Vector2[] line in lines)
                {
                    for (int i = 0; i < line.Length; i++) pts[i] = new Vector2(x, top) + line[i] * height;
                    Shapes.Polyline(p, pts[..line.Length], thickness, color);
                }
            }
            x += advance;
        }
    }
}
