using System.Numerics;

namespace Cascade.Engine.UI;

public static class TextAnchorExtensions
{
    /// <summary>The anchor as fractions of the free space: x 0 left .. 1 right, y 0 bottom .. 1 top (y up).</summary>
    public static Vector2 Factors(this TextAnchor a)
    {
        int i = (int)a;
        if (i < 0 || i > 8) i = 0;
        return new Vector2((i % 3) * 0.5f, 1f - (i / 3) * 0.5f);
    }
}

/// <summary>Space kept free inside a layout's rect, in canvas units.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public static RectPadding All(float v) => new(v, v, v, v);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>
/// A component that knows how big its node wants to be (a label's text size). Layouts use it instead of the
/// node's own size and set the node to it; a content size fitter on the same node sizes the node to it.
/// </summary>
public interface ILayoutElement
{
    Vector2 PreferredSize { get; }
}
