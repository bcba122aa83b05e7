using System.Numerics;
using Cascade.Engine.Raylib.Fonts;
using Cascade.Engine.Rendering;
using Raylib_cs;
using BlendMode = Cascade.Engine.Rendering.BlendMode;
using RL = Raylib_cs.Raylib;

namespace Cascade.Engine.Raylib;

/// <summary>
/// Draws the engine's frames in the Raylib window. Shapes are built from triangles in screen pixels; textures
/// live in a table indexed by handle id; text goes through <see cref="TextSystem"/>. Nothing here allocates per
/// call once the clip stack and texture table have grown.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly PlatformLog _log;
    private readonly TextSystem _text;
    private readonly List<RectF> _clips = new(16);
    private BlendMode _blend = BlendMode.Alpha;
    private bool _inFrame;
    private string? _captureAtEnd;

    internal RaylibRenderer(PlatformLog log)
    {
        _log = log;
        _text = new TextSystem(log);
        _textures.Add(default); // id 0 is "no texture"
    }

    public int ScreenWidth => RL.GetScreenWidth();
    public int ScreenHeight => RL.GetScreenHeight();

    /// <summary>Result of the last screenshot taken at the end of a frame (null before any).</summary>
    public bool? LastCaptureSucceeded { get; private set; }

    public void BeginFrame(Color clear)
    {
        RL.BeginDrawing();
        RL.ClearBackground(clear.ToRaylib());
        _inFrame = true;
        _clips.Clear();
        _blend = BlendMode.Alpha;
    }

    public void EndFrame()
    {
        if (_clips.Count > 0)
        {
            RL.EndScissorMode(); // an unbalanced PushClip must not leak into the next frame
            _clips.Clear();
        }
        if (_blend != BlendMode.Alpha) SetBlend(BlendMode.Alpha);
        if (_captureAtEnd != null)
        {
            // Read the back buffer before it is swapped away.
            Rlgl.DrawRenderBatchActive();
            LastCaptureSucceeded = Capture(_captureAtEnd);
            _captureAtEnd = null;
        }
        _inFrame = false;
        RL.EndDrawing();
    }

    // ---------------- text ----------------

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0)
    {
        if (text.IsEmpty || fontSize <= 0 || color.A <= 0) return;
        _text.Draw(text, position, fontSize, color.ToRaylib(), rotationDegrees);
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0) return new Vector2(0, Math.Max(0, fontSize));
        return _text.Measure(text, fontSize);
    }

    /// <summary>Fonts in fallback order, known after the first text was drawn or measured.</summary>
    public IReadOnlyList<string> FontNames => _text.FontNames;

    // ---------------- clips and blending ----------------

    public void PushClip(RectF screenRect)
    {
        if (_painting) return; // offscreen painting draws unclipped (see CreateTexture)
        var r = _clips.Count > 0 ? _clips[^1].Intersect(screenRect) : screenRect;
        if (r.Width < 0 || r.Height < 0) r = new RectF(r.X, r.Y, 0, 0);
        _clips.Add(r);
        ApplyClip(r);
    }

    public void PopClip()
    {
        if (_painting || _clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0) ApplyClip(_clips[^1]);
        else RL.EndScissorMode();
    }

    private static void ApplyClip(RectF r)
    {
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        int x1 = (int)MathF.Round(r.XMax), y1 = (int)MathF.Round(r.YMax);
        RL.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public void SetBlend(BlendMode mode)
    {
        if (_painting) return; // offscreen painting keeps its own blend (see CreateTexture)
        _blend = mode;
        ApplyBlend();
    }

    private void ApplyBlend() => RL.BeginBlendMode(_blend switch
    {
        BlendMode.Additive => Raylib_cs.BlendMode.Additive,
        BlendMode.Multiply => Raylib_cs.BlendMode.Multiplied,
        _ => Raylib_cs.BlendMode.Alpha,
    });

    // ---------------- screenshots ----------------

    /// <summary>
    /// Saves the window as a PNG. During a frame it saves what has been drawn so far; between frames the
    /// back buffer holds nothing reliable, so the picture is taken at the end of the next frame instead.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (_inFrame)
        {
            Rlgl.DrawRenderBatchActive();
            return Capture(path);
        }
        CaptureAtEndOfFrame(path);
        return true;
    }

    /// <summary>Takes a screenshot once the next frame is drawn, before it is shown.</summary>
    public void CaptureAtEndOfFrame(string path) => _captureAtEnd = path;

    private bool Capture(string path)
    {
        try
        {
            // The library's own screenshot call writes relative to the working folder; export to the full path.
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = RL.LoadImageFromScreen();
            bool ok = RL.ExportImage(image, full);
            RL.UnloadImage(image);
            if (!ok) _log.Warning($"Screenshot could not be written to {full}.");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Warning($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        _text.Dispose();
        for (int i = 1; i < _textures.Count; i++)
            if (_textures[i].Id != 0) RL.UnloadTexture(_textures[i]);
        _textures.Clear();
    }
}
