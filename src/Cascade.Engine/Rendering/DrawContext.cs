using System.Numerics;

namespace Cascade.Engine.Rendering;

/// <summary>
/// What a drawing component sees: the renderer, the canvas-to-screen view, its node's world transform and the
/// alpha of the opacity groups above it. Helpers here turn local rects into screen draws.
/// </summary>
public sealed class DrawContext
{
    internal DrawContext(IRenderer renderer, CanvasFit fit)
    {
        Renderer = renderer;
        Fit = fit;
    }

    public IRenderer Renderer { get; }
    public CanvasFit Fit { get; }
    /// <summary>The node being drawn.</summary>
    public Node Node { get; internal set; } = null!;
    /// <summary>Local-to-canvas transform of <see cref="Node"/>.</summary>
    public Matrix3x2 World { get; internal set; }
    /// <summary>Product of the opacity groups above (and on) the node.</summary>
    public float Alpha { get; internal set; } = 1f;
    /// <summary>Local-to-screen transform.</summary>
    public Matrix3x2 ToScreenMatrix => World * Fit.View;

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, World * Fit.View);

    /// <summary>Screen-space bounding box of a local rect.</summary>
    public RectF ScreenBounds(RectF local)
    {
        var m = World * Fit.View;
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Decomposes the local-to-screen transform for a rect: where the node origin lands, the rect's pixel
    /// size, the origin offset from its top-left, the clockwise rotation and whether it is mirrored.</summary>
    public void Place(RectF local, out Vector2 position, out Vector2 size, out Vector2 origin, out float rotation, out bool mirrored)
    {
        var m = World * Fit.View;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        rotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        mirrored = det > 0; // the view flips y, so an unmirrored node has a negative determinant
        position = new Vector2(m.M31, m.M32);
        size = new Vector2(local.Width * sx, local.Height * sy);
        origin = mirrored
            ? new Vector2(-local.X * sx, -local.Y * sy)
            : new Vector2(-local.X * sx, local.YMax * sy);
    }

    /// <summary>Draws part of a texture stretched over a local rect, tinted and faded by the groups above.</summary>
    public void DrawTexture(TextureHandle texture, RectF source, RectF local, Color tint)
    {
        if (!texture.IsValid || local.Width == 0 || local.Height == 0) return;
        Place(local, out var pos, out var size, out var origin, out var rot, out var mirrored);
        if (mirrored) source = new RectF(source.X, source.Y + source.Height, source.Width, -source.Height);
        Renderer.DrawTexture(texture, source, pos, size, origin, rot, tint.MultiplyAlpha(Alpha));
    }

    public void DrawTexture(TextureHandle texture, RectF local, Color tint) =>
        DrawTexture(texture, new RectF(0, 0, texture.Width, texture.Height), local, tint);
}
