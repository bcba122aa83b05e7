using System.Numerics;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.Hosting;

/// <summary>
/// A renderer with no window: it counts what would be drawn and, when asked, keeps the texts, so tests can
/// check what a player would see. Text is measured with fixed advances (Latin about half the size, CJK full), or
/// with the real fonts' advances once <see cref="Fonts"/> is set.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    private int _nextTexture;
    private readonly List<RectF> _clips = new();

    public HeadlessRenderer(int width = 540, int height = 960)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>Draw calls in the last finished frame.</summary>
    public int DrawCalls { get; private set; }
    public int TextureDraws { get; private set; }
    public int TextDraws { get; private set; }
    public int ShapeDraws { get; private set; }
    public int TexturesAlive { get; private set; }
    public int FramesDrawn { get; private set; }
    /// <summary>When set, every text drawn in a frame is kept in <see cref="Texts"/> (allocates; tests only).</summary>
    public bool RecordTexts { get; set; }
    public List<string> Texts { get; } = new();
    private readonly List<string> _frameTexts = new();

    private int _calls, _tex, _text, _shape;

    public void BeginFrame(Color clear)
    {
        _calls = _tex = _text = _shape = 0;
        _frameTexts.Clear();
        _frameDraws.Clear();
        _clips.Clear();
    }

    public void EndFrame()
    {
        DrawCalls = _calls;
        TextureDraws = _tex;
        TextDraws = _text;
        ShapeDraws = _shape;
        FramesDrawn++;
        if (RecordTexts)
        {
            Texts.Clear();
            Texts.AddRange(_frameTexts);
        }
        if (RecordDraws)
        {
            Draws.Clear();
            Draws.AddRange(_frameDraws);
        }
    }

    /// <summary>When set, every texture draw of a frame is kept in <see cref="Draws"/> with the clip it was drawn
    /// under (tests only).</summary>
    public bool RecordDraws { get; set; }
    public List<TextureDraw> Draws { get; } = new();
    private readonly List<TextureDraw> _frameDraws = new();

    /// <summary>The clip in force now (the intersection of those pushed), or null when drawing is unclipped.</summary>
    public RectF? Clip => _clips.Count > 0 ? _clips[^1] : null;

    public void DrawTexture(TextureHandle texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint)
    {
        _calls++;
        _tex++;
        if (RecordDraws && rotationDegrees == 0) _frameDraws.Add(new TextureDraw(texture.Id, new RectF(position.X - origin.X, position.Y - origin.Y, size.X, size.Y), Clip));
    }

    public void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) { _calls++; _tex++; }

    public void DrawNineSlice(TextureHandle texture, Vector4 border, RectF destination, Vector2 origin, float rotationDegrees, Color tint)
    {
        _calls++;
        _tex++;
        if (RecordDraws && rotationDegrees == 0) _frameDraws.Add(new TextureDraw(texture.Id, new RectF(destination.X - origin.X, destination.Y - origin.Y, destination.Width, destination.Height), Clip));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0)
    {
        _calls++;
        _text++;
        if (RecordTexts) _frameTexts.Add(text.ToString());
    }

    /// <summary>Font metrics to measure text with, as the window would; null: fixed advances.</summary>
    public Text.FontMetrics? Fonts { get; set; }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize)
    {
        if (Fonts != null) return Fonts.Measure(text, fontSize);
        float w = 0;
        for (int i = 0; i < text.Length; i++) w += text[i] >= 0x2E80 ? fontSize : fontSize * 0.55f;
        return new Vector2(w, fontSize);
    }

    public void PushClip(RectF screenRect) => _clips.Add(_clips.Count > 0 ? _clips[^1].Intersect(screenRect) : screenRect);
    public void PopClip() { if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1); }
    public void SetBlend(BlendMode mode) { }

    public TextureHandle CreateTexture(int width, int height, Action<IPainter> paint)
    {
        paint(this); // run the painting so faults in art code show up headless too
        TexturesAlive++;
        return new TextureHandle(++_nextTexture, width, height);
    }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        TexturesAlive++;
        return new TextureHandle(++_nextTexture, width, height);
    }

    public void DestroyTexture(TextureHandle texture) { if (texture.IsValid) TexturesAlive--; }
    public bool SaveScreenshot(string path) => false;

    public void FillRect(RectF rect, Color color) => Shape();
    public void FillRectGradientV(RectF rect, Color top, Color bottom) => Shape();
    public void FillRoundedRect(RectF rect, float radius, Color color) => Shape();
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => Shape();
    public void FillCircle(Vector2 center, float radius, Color color) => Shape();
    public void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer) => Shape();
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Shape();
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) => Shape();
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Shape();
    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color) => Shape();
    public void StrokeLine(Vector2 a, Vector2 b, float thickness, Color color) => Shape();

    private void Shape() { _calls++; _shape++; }
}

/// <summary>One recorded texture draw: the screen rect it covers (unturned draws only) and the clip it was drawn under.</summary>
public readonly record struct TextureDraw(int Texture, RectF Screen, RectF? Clip);
