using System.Globalization;
using System.Numerics;
using System.Text;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

/// <summary>
/// Text in the node's rect: size, colour, alignment, word wrap, line spacing, an outline and colour tags.
/// The layout is cached and rebuilt only when the text, font size, a layout setting or the rect changes, so a
/// steady label draws without allocating. Lines that do not fit the rect's height still draw (overflow).
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private TextLayout? _measure;
    private string _text = "";
    private float _fontSize = 30f;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _bestFit;
    private float _minFontSize = 10f;
    private bool _dirty = true;
    private RectF _layoutRect;
    private int _version;
    private int _prefWidthVersion = -1, _prefHeightVersion = -1;
    private float _prefWidth, _prefHeight, _prefHeightForWidth;
    private string? _format;
    private int _formatValue;

    public string Text
    {
        get => _text;
        set
        {
            _format = null;
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            Invalidate();
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, MathF.Max(1f, value)); }
    public TextAnchor Alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Invalidate(); } } }
    /// <summary>Breaks lines at the rect's width (a rect of width 0 never wraps).</summary>
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; Invalidate(); } } }
    /// <summary>Distance between line tops, in font sizes.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }
    /// <summary>Reads colour tags; when off they show as typed.</summary>
    public bool RichText { get => _richText; set { if (_richText != value) { _richText = value; Invalidate(); } } }
    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get => _bestFit; set { if (_bestFit != value) { _bestFit = value; Invalidate(); } } }
    public float MinFontSize { get => _minFontSize; set => Set(ref _minFontSize, MathF.Max(1f, value)); }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Outline thickness in canvas units; 0 draws none. Drawn as eight offset copies under the text.</summary>
    public float OutlineWidth { get; set; }

    private const float Diagonal = 0.70710677f;
    private static readonly Vector2[] OutlineOffsets =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(Diagonal, Diagonal), new(-Diagonal, Diagonal), new(Diagonal, -Diagonal), new(-Diagonal, -Diagonal),
    };

    /// <summary>The font size the layout uses (smaller than <see cref="FontSize"/> when best fit shrank it).</summary>
    public float EffectiveFontSize { get { EnsureLayout(); return _layout.FontSize; } }
    public int LineCount { get { EnsureLayout(); return _layout.LineCount; } }
    /// <summary>Width of the widest laid-out line and height of all lines, at <see cref="EffectiveFontSize"/>.</summary>
    public Vector2 TextSize { get { EnsureLayout(); return new Vector2(_layout.Width, _layout.Height); } }
    /// <summary>The layout had to break a word that is wider than the rect.</summary>
    public bool BrokeWord { get { EnsureLayout(); return _layout.BrokeWord; } }
    public int RunCount { get { EnsureLayout(); return _layout.Runs.Count; } }
    public TextRun GetRun(int index) { EnsureLayout(); return _layout.Runs[index]; }
    public ReadOnlySpan<char> GetRunText(int index) { EnsureLayout(); var r = _layout.Runs[index]; return _text.AsSpan(r.Start, r.Length); }

    /// <summary>The visible text of one laid-out line (allocates: for tools and tests).</summary>
    public string GetLineText(int line)
    {
        EnsureLayout();
        var sb = new StringBuilder();
        var runs = _layout.Runs;
        for (int i = 0; i < runs.Count; i++)
            if (runs[i].Line == line) sb.Append(_text.AsSpan(runs[i].Start, runs[i].Length));
        return sb.ToString();
    }

    /// <summary>Width of the widest line without wrapping, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_prefWidthVersion == _version) return _prefWidth;
            var m = MeasureAt(float.PositiveInfinity);
            _prefWidth = m.Width;
            _prefWidthVersion = _version;
            return _prefWidth;
        }
    }

    /// <summary>Height of the text wrapped to the rect's current width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = WrapWidth(Node.LocalRect);
            if (_prefHeightVersion == _version && _prefHeightForWidth == width) return _prefHeight;
            _prefHeight = MeasureAt(width).Height;
            _prefHeightForWidth = width;
            _prefHeightVersion = _version;
            return _prefHeight;
        }
    }

    public Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);

    /// <summary>
    /// Shows <paramref name="format"/> filled with <paramref name="value"/> ("x{0}"), making a new string only
    /// when either changed: counters can call it every frame.
    /// </summary>
    public void SetFormat(string format, int value)
    {
        if (_format != null && value == _formatValue && string.Equals(format, _format, StringComparison.Ordinal)) return;
        string s;
        try { s = string.Format(CultureInfo.InvariantCulture, format, value); }
        catch (FormatException)
        {
            Host.Log.Warning($"Label \"{Node.Name}\": bad format \"{format}\".");
            s = format;
        }
        Text = s;
        _format = format;
        _formatValue = value;
    }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        _dirty = true;
        _version++;
    }

    private float WrapWidth(RectF rect) => _wrap && rect.Width > 0 ? rect.Width : float.PositiveInfinity;

    private TextLayout MeasureAt(float width)
    {
        _measure ??= new TextLayout();
        _measure.Build(_text, _fontSize, default, width, _richText, _lineSpacing, TextAnchor.UpperLeft, Host.Platform.Renderer);
        return _measure;
    }

    private void EnsureLayout()
    {
        var rect = Node.LocalRect;
        if (!_dirty && rect == _layoutRect) return;
        _dirty = false;
        _layoutRect = rect;
        var renderer = Host.Platform.Renderer;
        float width = WrapWidth(rect);
        _layout.Build(_text, _fontSize, rect, width, _richText, _lineSpacing, _alignment, renderer);
        if (!_bestFit || rect.Width <= 0 || rect.Height <= 0 || Fits(rect)) return;
        // Largest whole size that fits, by bisection between the minimum and the set size.
        int lo = (int)MathF.Ceiling(_minFontSize), hi = (int)MathF.Ceiling(_fontSize) - 1, best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            _layout.Build(_text, mid, rect, width, _richText, _lineSpacing, _alignment, renderer);
            if (Fits(rect)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        if (_layout.FontSize != best) _layout.Build(_text, best, rect, width, _richText, _lineSpacing, _alignment, renderer);
    }

    private bool Fits(RectF rect) => _layout.Height <= rect.Height + 0.01f && _layout.Width <= rect.Width + 0.01f;

    protected internal override void Draw(DrawContext context)
    {
        if (_text.Length == 0) return;
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        EnsureLayout();
        var m = context.ToScreenMatrix;
        float pixelSize = _layout.FontSize * MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (pixelSize < 0.5f) return;
        float rotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var renderer = context.Renderer;
        var runs = _layout.Runs;
        float ow = OutlineWidth;
        var outline = OutlineColor.MultiplyAlpha(color.A);
        bool drawOutline = ow > 0f && outline.A > 0f;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var span = _text.AsSpan(run.Start, run.Length);
            if (drawOutline)
            {
                // Eight copies round a circle: four diagonal ones alone leave thin diagonal strokes (an "x")
                // smeared along their own direction.
                for (int k = 0; k < OutlineOffsets.Length; k++)
                {
                    var o = OutlineOffsets[k] * ow;
                    renderer.DrawText(span, Vector2.Transform(new Vector2(run.X + o.X, run.Y + o.Y), m), pixelSize, outline, rotation);
                }
            }
            // A colour tag sets the colour; the label's alpha (and the groups above) still fade it.
            var c = run.HasColor ? run.Color.MultiplyAlpha(color.A) : color;
            renderer.DrawText(span, Vector2.Transform(new Vector2(run.X, run.Y), m), pixelSize, c, rotation);
        }
    }
}
