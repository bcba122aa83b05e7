namespace Cascade.Engine.Raylib;

/// <summary>How the window opens. The size is the wish; a screen too small for it gets a smaller window of the same shape.</summary>
public sealed record RaylibWindowOptions
{
    public string Title { get; init; } = "Cascade";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int TargetFps { get; init; } = 60;
    /// <summary>Pixels of the screen's height kept free for title bars and panels.</summary>
    public int ScreenMargin { get; init; } = 64;
    /// <summary>Multisampling smooths the edges of shapes drawn straight to the screen.</summary>
    public bool Antialias { get; init; } = true;
    /// <summary>Whether to open the sound device (off: the game plays silently).</summary>
    public bool Audio { get; init; } = true;
}
