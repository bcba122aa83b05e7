using System.Numerics;

namespace Cascade.Engine.Rendering;

/// <summary>
/// Maps the logical canvas to the window. The canvas keeps the reference height (1280) and widens or narrows
/// with the window's shape; its origin is the screen centre and y points up. Narrow windows (below 720:1280)
/// show less width, which the game answers by scaling its panels down.
/// </summary>
public sealed class CanvasFit
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    public int ScreenWidth { get; private set; } = 720;
    public int ScreenHeight { get; private set; } = 1280;
    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>Canvas size in units: height 1280, width following the window.</summary>
    public Vector2 Size { get; private set; } = new(ReferenceWidth, ReferenceHeight);
    /// <summary>Canvas units to screen pixels (y flipped).</summary>
    public Matrix3x2 View { get; private set; } = Matrix3x2.Identity;

    /// <summary>Takes the window's size; true when it differs from the size taken last.</summary>
    public bool Update(int screenWidth, int screenHeight)
    {
        if (screenWidth == ScreenWidth && screenHeight == ScreenHeight && Scale > 0 && View != Matrix3x2.Identity) return false;
        ScreenWidth = Math.Max(1, screenWidth);
        ScreenHeight = Math.Max(1, screenHeight);
        Scale = ScreenHeight / ReferenceHeight;
        Size = new Vector2(ScreenWidth / Scale, ReferenceHeight);
        View = new Matrix3x2(Scale, 0, 0, -Scale, ScreenWidth * 0.5f, ScreenHeight * 0.5f);
        return true;
    }

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - ScreenWidth * 0.5f) / Scale, (ScreenHeight * 0.5f - screen.Y) / Scale);

    public Vector2 CanvasToScreen(Vector2 canvas) => Vector2.Transform(canvas, View);
}
