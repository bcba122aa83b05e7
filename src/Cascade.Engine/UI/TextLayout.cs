using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

/// <summary>One stretch of a laid-out line in one colour: a slice of the source text and its top-left corner (local units, y up).</summary>
public readonly record struct TextRun(int Start, int Length, int Line, float X, float Y, float Width, bool HasColor, Color Color);

/// <summary>
/// Lays out text in a rect: colour tags read, lines broken at spaces (and between CJK characters) to the
/// width, runs measured and placed by the alignment. Runs are slices of the source string, so drawing them
/// allocates nothing. Reusable: its lists keep their capacity between builds.
/// </summary>
public sealed class TextLayout
{
    private struct Line
    {
        public int Start, End;
    }

    private readonly List<int> _vis = new(64);      // source index of each visible char
    private readonly List<int> _col = new(64);      // colour slot of each visible char (0 = the label's colour)
    private readonly List<Color> _palette = new(4);
    private readonly List<int> _stack = new(4);
    private readonly List<Line> _lines = new(4);
    private readonly List<TextRun> _runs = new(8);
    private string _text = "";
    private float _fontSize;
    private IRenderer _measure = null!;

    public IReadOnlyList<TextRun> Runs => _runs;
    public int LineCount => _lines.Count;
    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }
    /// <summary>Height from the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }
    public float FontSize => _fontSize;
    /// <summary>A word longer than the width had to be broken inside itself.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Lays out <paramref name="text"/>; lines wrap at <paramref name="maxWidth"/> (infinity: only at newlines).</summary>
    public void Build(string text, float fontSize, RectF rect, float maxWidth, bool rich, float lineSpacing, TextAnchor anchor, IRenderer measure)
    {
        _text = text;
        _fontSize = fontSize;
        _measure = measure;
        ReadVisible(rich);
        BreakLines(maxWidth);
        PlaceRuns(rect, lineSpacing, anchor);
    }

    private void ReadVisible(bool rich)
    {
        _vis.Clear();
        _col.Clear();
        _palette.Clear();
        _stack.Clear();
        var text = _text;
        for (int i = 0; i < text.Length;)
        {
            char c = text[i];
            if (rich && c == '<')
            {
                int len = RichText.ReadTag(text, i, out bool closing, out Color color);
                if (len > 0)
                {
                    if (!closing)
                    {
                        _palette.Add(color);
                        _stack.Add(_palette.Count);
                    }
                    else if (_stack.Count > 0) _stack.RemoveAt(_stack.Count - 1);
                    i += len;
                    continue;
                }
            }
            if (c != '\r')
            {
                _vis.Add(i);
                _col.Add(_stack.Count > 0 ? _stack[^1] : 0);
            }
            i++;
        }
    }

    private char Ch(int visible) => _text[_vis[visible]];
    private static bool IsSpace(char c) => c == ' ' || c == '\t';
    // Ideographs, kana and full-width forms: a line may break between any two of them.
    private static bool IsCjk(char c) => c >= '\u2E80' && !char.IsSurrogate(c);

    private int TokenEnd(int i, int n)
    {
        char c = Ch(i);
        if (IsCjk(c)) return i + 1;
        bool space = IsSpace(c);
        int j = i + 1;
        while (j < n)
        {
            char d = Ch(j);
            if (d == '\n' || IsSpace(d) != space || IsCjk(d)) break;
            j++;
        }
        return j;
    }

    // Visible chars [i, end) that are contiguous in the source and share a colour.
    private int SegmentEnd(int i, int end)
    {
        int j = i + 1;
        while (j < end && _vis[j] == _vis[j - 1] + 1 && _col[j] == _col[i]) j++;
        return j;
    }

    private float Measure(int a, int b)
    {
        float w = 0;
        for (int i = a; i < b;)
        {
            int j = SegmentEnd(i, b);
            w += _measure.MeasureText(_text.AsSpan(_vis[i], j - i), _fontSize).X;
            i = j;
        }
        return w;
    }

    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        BrokeWord = false;
        int n = _vis.Count;
        if (n == 0) return;
        int lineStart = 0, i = 0;
        float lineW = 0;
        bool content = false, wrapped = false;
        while (i < n)
        {
            char c = Ch(i);
            if (c == '\n')
            {
                AddLine(lineStart, i);
                lineStart = ++i;
                lineW = 0;
                content = wrapped = false;
                continue;
            }
            int j = TokenEnd(i, n);
            if (IsSpace(c))
            {
                if (!content && wrapped) lineStart = j; // a wrapped line does not start with the break's spaces
                else lineW += Measure(i, j);
                i = j;
                continue;
            }
            float w = Measure(i, j);
            if (content && lineW + w > maxWidth)
            {
                AddLine(lineStart, i);
                lineStart = i;
                lineW = 0;
                content = false;
                wrapped = true;
                continue;
            }
            if (!content && lineW + w > maxWidth)
            {
                // Longer than a whole line: break inside the word, keeping at least one character.
                BrokeWord = true;
                int k = i + 1;
                while (k < j && Measure(lineStart, k + 1) <= maxWidth) k++;
                AddLine(lineStart, k);
                lineStart = i = k;
                lineW = 0;
                wrapped = true;
                continue;
            }
            lineW += w;
            content = true;
            i = j;
        }
        AddLine(lineStart, n);
    }

    private void AddLine(int start, int end)
    {
        while (end > start && IsSpace(Ch(end - 1))) end--;
        _lines.Add(new Line { Start = start, End = end });
    }

    private void PlaceRuns(RectF rect, float lineSpacing, TextAnchor anchor)
    {
        _runs.Clear();
        float lineH = _fontSize * lineSpacing;
        int count = _lines.Count;
        Height = count == 0 ? 0 : _fontSize + (count - 1) * lineH;
        int row = (int)anchor / 3, column = (int)anchor % 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + rect.Height * 0.5f + Height * 0.5f,
            _ => rect.Y + Height,
        };
        float widest = 0;
        for (int li = 0; li < count; li++)
        {
            var line = _lines[li];
            int first = _runs.Count;
            float x = 0;
            for (int i = line.Start; i < line.End;)
            {
                int j = SegmentEnd(i, line.End);
                int slot = _col[i];
                float w = _measure.MeasureText(_text.AsSpan(_vis[i], j - i), _fontSize).X;
                _runs.Add(new TextRun(_vis[i], j - i, li, x, 0, w, slot > 0, slot > 0 ? _palette[slot - 1] : Color.White));
                x += w;
                i = j;
            }
            widest = MathF.Max(widest, x);
            float left = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - x) * 0.5f,
                _ => rect.XMax - x,
            };
            float y = top - li * lineH;
            for (int r = first; r < _runs.Count; r++)
            {
                var run = _runs[r];
                _runs[r] = run with { X = run.X + left, Y = y };
            }
        }
        Width = widest;
    }
}
