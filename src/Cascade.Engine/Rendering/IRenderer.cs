using System.Numerics;

namespace Cascade.Engine.Rendering;

/// <summary>A texture owned by the renderer. Id 0 is "no texture".</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    public bool IsValid => Id != 0;
}

public enum BlendMode { Alpha, Additive, Multiply }

/// <summary>
/// The drawing surface the engine talks to. Every coordinate here is in screen pixels, y down:
/// the engine converts from the 720x1280 logical canvas before calling. Implementations must not
/// allocate per call; the frame loop calls these thousands of times a frame.
/// </summary>
public interface IRenderer : IPainter
{
    /// <summary>Window (or virtual screen) size in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void BeginFrame(Color clear);
    void EndFrame();

    /// <summary>
    /// Draws <paramref name="source"/> of a texture into a rectangle of <paramref name="size"/> whose
    /// <paramref name="origin"/> (in pixels from its top-left) sits at <paramref name="position"/>, turned
    /// clockwise by <paramref name="rotationDegrees"/> about that origin. A negative source width or height
    /// mirrors the picture along that axis.
    /// </summary>
    void DrawTexture(TextureHandle texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint);

    /// <summary>
    /// Draws a textured convex polygon (a fan from the first point). <paramref name="uvs"/> are 0..1 texture
    /// coordinates, one per point. Radial and partial fills use it.
    /// </summary>
    void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint);

    /// <summary>Draws a texture split into nine parts by <paramref name="border"/> (left, top, right, bottom pixels of the source).</summary>
    void DrawNineSlice(TextureHandle texture, Vector4 border, RectF destination, Vector2 origin, float rotationDegrees, Color tint);

    /// <summary>One line of text whose top-left corner is at <paramref name="position"/>, turned clockwise about it.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0);
    /// <summary>Width and height in pixels of one line of text at a font size.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Restricts drawing to a screen rectangle until the matching <see cref="PopClip"/>; clips nest by intersection.</summary>
    void PushClip(RectF screenRect);
    void PopClip();

    void SetBlend(BlendMode mode);

    /// <summary>Paints a picture once into an offscreen texture of the given pixel size and returns it.</summary>
    TextureHandle CreateTexture(int width, int height, Action<IPainter> paint);
    /// <summary>Uploads raw RGBA8 pixels as a texture.</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);
    void DestroyTexture(TextureHandle texture);

    /// <summary>Saves what is on screen now as a PNG. Returns false when it could not.</summary>
    bool SaveScreenshot(string path);
}

/// <summary>
/// Vector primitives for procedural art and immediate drawing. Coordinates in pixels, y down,
/// relative to whatever surface is being painted (the screen or an offscreen texture).
/// </summary>
public interface IPainter
{
    void FillRect(RectF rect, Color color);
    void FillRectGradientV(RectF rect, Color top, Color bottom);
    void FillRoundedRect(RectF rect, float radius, Color color);
    void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer);
    void FillEllipse(Vector2 center, Vector2 radii, Color color);
    /// <summary>Ring between two radii from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, clockwise from 12 o'clock.</summary>
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    /// <summary>Convex polygon, points in any winding.</summary>
    void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color);
    void StrokeLine(Vector2 a, Vector2 b, float thickness, Color color);
}
