using System.Numerics;
using System.Runtime.InteropServices;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

/// <summary>
/// An immediate-mode GUI for the on-screen log and debug tools: each frame a callback calls the controls in
/// order and they draw at once and answer for the pointer. Screen pixels, y down. Controls stack downwards in
/// the current area or group, full width unless a width is given. A press on a control (last frame's rects)
/// belongs to the overlay: the scene below never sees it. A button clicks on release over itself.
/// Labels are one line each (no wrapping), colour tags shown; scroll views scroll vertically only.
/// </summary>
public sealed class ImmediateGui : IPointerOverlay
{
    private struct Group
    {
        public RectF Rect;
        public float CursorY;
        public float MinHeight;
        public RectF Clip;
        public bool Scroll;
    }

    private readonly GameHost _host;
    private readonly List<Group> _groups = new(8);
    private List<RectF> _rects = new(32);
    private List<RectF> _lastRects = new(32);
    private readonly Color[] _colors = new Color[8];
    private IRenderer _r = null!;
    private int _id;
    private int _hot;
    private float _dragAnchor;
    private int _clipDepth;
    private long _inputFrame = -1;
    private bool _pressedNow, _releasedNow, _held, _wheelUsed;
    private Vector2 _mouse, _pressPos;
    private float _wheel;

    internal ImmediateGui(GameHost host) => _host = host;

    public GuiSkin Skin { get; set; } = GuiSkin.CreateDefault();
    public int ScreenWidth => _r?.ScreenWidth ?? _host.Platform.Renderer.ScreenWidth;
    public int ScreenHeight => _r?.ScreenHeight ?? _host.Platform.Renderer.ScreenHeight;
    public Vector2 MousePosition => _mouse;

    bool IPointerOverlay.Claims(Vector2 screen)
    {
        for (int i = 0; i < _lastRects.Count; i++)
            if (_lastRects[i].Contains(screen)) return true;
        return false;
    }

    // ---------------- frame ----------------

    internal void BeginFrame(IRenderer renderer)
    {
        _r = renderer;
        _id = 0;
        _rects.Clear();
        var p = _host.Pointer;
        _mouse = p.ScreenPosition;
        long frame = _host.Clock.FrameCount;
        bool fresh = frame != _inputFrame; // a second draw in one frame must not take the same click twice
        _inputFrame = frame;
        _pressedNow = fresh && p.OverlayPressed;
        _releasedNow = fresh && p.OverlayReleased;
        _wheel = fresh ? p.OverlayWheel : 0f;
        _held = p.OverlayHeld;
        _wheelUsed = false;
        if (_pressedNow) _pressPos = _mouse;
    }

    internal void BeginCallback()
    {
        _groups.Clear();
        var screen = new RectF(0, 0, ScreenWidth, ScreenHeight);
        _groups.Add(new Group { Rect = screen, CursorY = 0, Clip = screen });
    }

    internal void EndCallback()
    {
        while (_clipDepth > 0) { _r.PopClip(); _clipDepth--; }
        _groups.Clear();
    }

    internal void EndFrame()
    {
        if (_releasedNow || !_held) _hot = 0;
        (_rects, _lastRects) = (_lastRects, _rects);
    }

    // ---------------- layout ----------------

    private ref Group Top => ref CollectionsMarshal.AsSpan(_groups)[_groups.Count - 1];

    /// <summary>Starts laying out controls from the top of <paramref name="screenRect"/>.</summary>
    public void Area(RectF screenRect)
    {
        EndCallback();
        _groups.Add(new Group { Rect = screenRect, CursorY = screenRect.Y, Clip = new RectF(0, 0, ScreenWidth, ScreenHeight) });
    }

    /// <summary>A group stacking its controls downwards, at least <paramref name="height"/> tall.</summary>
    public void BeginVertical(float height = 0)
    {
        ref var top = ref Top;
        var rect = new RectF(top.Rect.X, top.CursorY, top.Rect.Width, height > 0 ? height : MathF.Max(0, top.Rect.YMax - top.CursorY));
        _groups.Add(new Group { Rect = rect, CursorY = rect.Y, MinHeight = height, Clip = top.Clip });
    }

    public void EndVertical()
    {
        if (_groups.Count <= 1 || Top.Scroll) return;
        var g = Top;
        _groups.RemoveAt(_groups.Count - 1);
        float used = MathF.Max(0, g.CursorY - g.Rect.Y - Skin.Spacing);
        Top.CursorY += MathF.Max(used, g.MinHeight) + Skin.Spacing;
    }

    /// <summary>Leaves a gap of <paramref name="pixels"/>.</summary>
    public void Space(float pixels) => Top.CursorY += pixels;

    private RectF Next(float width, float height)
    {
        ref var top = ref Top;
        float w = width > 0 ? MathF.Min(width, top.Rect.Width) : top.Rect.Width;
        var r = new RectF(top.Rect.X, top.CursorY, w, height);
        top.CursorY += height + Skin.Spacing;
        return r;
    }

    private RectF Visible(RectF r) => r.Intersect(Top.Clip);
    private static float LineHeight(GuiStyle s) => s.FontSize + 2 * s.Padding;

    // ---------------- controls ----------------

    public void Label(string text, GuiStyle? style = null)
    {
        style ??= Skin.Label;
        var r = Next(0, LineHeight(style));
        if (Visible(r).Height <= 0) return;
        Fill(r, style.Background);
        DrawText(text, r, style, style.TextColor);
    }

    /// <summary>A push button; true in the frame it is clicked. Width 0 fills the row; height 0 fits the font.</summary>
    public bool Button(string text, float width = 0, float height = 0)
    {
        var style = Skin.Button;
        var r = Next(width, height > 0 ? height : LineHeight(style));
        bool clicked = Clickable(++_id, r, out bool down);
        Fill(r, down ? style.PressedBackground : style.Background);
        DrawText(text, r, style, style.TextColor);
        return clicked;
    }

    /// <summary>A grid of buttons, <paramref name="perRow"/> to a row; returns the index picked (or the one given).</summary>
    public int SelectionGrid(int selected, string[] items, int perRow, float height)
    {
        if (items == null || items.Length == 0) return selected;
        perRow = Math.Max(1, perRow);
        var style = Skin.Button;
        if (height <= 0) height = LineHeight(style);
        float gap = Skin.Spacing;
        for (int start = 0; start < items.Length; start += perRow)
        {
            var row = Next(0, height);
            float cellW = (row.Width - gap * (perRow - 1)) / perRow;
            for (int col = 0; col < perRow && start + col < items.Length; col++)
            {
                int index = start + col;
                var cell = new RectF(row.X + col * (cellW + gap), row.Y, cellW, height);
                if (Clickable(++_id, cell, out bool down)) selected = index;
                bool on = index == selected;
                Fill(cell, on ? style.OnBackground : down ? style.PressedBackground : style.Background);
                DrawText(items[index], cell, style, on ? style.OnTextColor : style.TextColor);
            }
        }
        return selected;
    }

    /// <summary>A tick box with a caption; returns the value, flipped in the frame it is clicked.</summary>
    public bool Toggle(bool value, string text)
    {
        var style = Skin.Toggle;
        float h = LineHeight(style);
        var r = Next(0, h);
        if (Clickable(++_id, r, out _)) value = !value;
        float box = style.FontSize;
        var boxRect = new RectF(r.X + style.Padding, r.Y + (h - box) * 0.5f, box, box);
        Fill(boxRect, style.Background);
        if (value) Fill(new RectF(boxRect.X + box * 0.2f, boxRect.Y + box * 0.2f, box * 0.6f, box * 0.6f), style.OnBackground);
        float textX = boxRect.XMax + style.Padding * 2;
        DrawText(text, new RectF(textX, r.Y, r.XMax - textX, h), style, style.TextColor);
        return value;
    }

    /// <summary>
    /// Opens a vertically scrolling view filling the rest of the group (or <paramref name="height"/>) over
    /// content <paramref name="contentHeight"/> tall. Dragging the content, the wheel, the thumb or the track
    /// scroll it. Returns the scroll position (clamped: a huge y shows the end). Close with <see cref="EndScrollView"/>.
    /// </summary>
    public Vector2 BeginScrollView(Vector2 position, float contentHeight, bool alwaysVertical, float height = 0)
    {
        float h = height > 0 ? height : MathF.Max(0, Top.Rect.YMax - Top.CursorY);
        var view = Next(0, h);
        int contentId = ++_id, barId = ++_id;
        float bw = Skin.ScrollbarWidth;
        float max = MathF.Max(0, contentHeight - view.Height);
        bool bar = alwaysVertical || max > 0;
        var barRect = new RectF(view.XMax - bw, view.Y, bar ? bw : 0, view.Height);
        float y = float.IsNaN(position.Y) ? 0 : Math.Clamp(position.Y, 0, max);
        var seen = Visible(view);
        if (seen.Width > 0 && seen.Height > 0) _rects.Add(seen);

        float thumbH = MathF.Min(view.Height, MathF.Max(Skin.MinThumbHeight, view.Height * view.Height / MathF.Max(contentHeight, view.Height)));
        float travel = view.Height - thumbH;
        float ThumbY(float scroll) => view.Y + (max > 0 ? scroll / max * travel : 0);

        if (_pressedNow && seen.Contains(_pressPos))
        {
            if (bar && barRect.Contains(_pressPos))
            {
                float ty = ThumbY(y);
                if (_pressPos.Y >= ty && _pressPos.Y <= ty + thumbH) { _hot = barId; _dragAnchor = _pressPos.Y - ty; }
                else y += _pressPos.Y < ty ? -view.Height : view.Height;
            }
            else
            {
                _hot = contentId;
                _dragAnchor = _pressPos.Y;
            }
        }
        if (_held && _hot == barId && travel > 0) y = (_mouse.Y - _dragAnchor - view.Y) / travel * max;
        if (_held && _hot == contentId)
        {
            y -= _mouse.Y - _dragAnchor;
            _dragAnchor = _mouse.Y;
        }
        if (_wheel != 0 && !_wheelUsed && seen.Contains(_mouse))
        {
            y -= _wheel * Skin.WheelStep;
            _wheelUsed = true;
        }
        y = Math.Clamp(y, 0, max);

        Fill(view, Skin.Box.Background);
        if (bar)
        {
            Fill(barRect, Skin.ScrollTrack.Background);
            var thumb = Skin.ScrollThumb;
            Fill(new RectF(barRect.X, ThumbY(y), bw, thumbH), _hot == barId ? thumb.PressedBackground : thumb.Background);
        }
        var contentClip = Visible(new RectF(view.X, view.Y, view.Width - barRect.Width, view.Height));
        _groups.Add(new Group
        {
            Rect = new RectF(view.X, view.Y - y, view.Width - barRect.Width, MathF.Max(contentHeight, view.Height)),
            CursorY = view.Y - y,
            Clip = contentClip,
            Scroll = true,
        });
        _r.PushClip(contentClip);
        _clipDepth++;
        return new Vector2(0, y);
    }

    public void EndScrollView()
    {
        if (_groups.Count <= 1 || !Top.Scroll) return;
        _groups.RemoveAt(_groups.Count - 1);
        _r.PopClip();
        _clipDepth--;
    }

    // A control that clicks: the press must start on it and the release end on it.
    private bool Clickable(int id, RectF rect, out bool down)
    {
        var seen = Visible(rect);
        down = false;
        if (seen.Width <= 0 || seen.Height <= 0) return false;
        _rects.Add(seen);
        if (_pressedNow && seen.Contains(_pressPos)) _hot = id;
        bool over = seen.Contains(_mouse);
        down = _hot == id && _held && over;
        if (_releasedNow && _hot == id)
        {
            _hot = 0;
            return over;
        }
        return false;
    }

    // ---------------- drawing ----------------

    private void Fill(RectF r, Color c)
    {
        if (c.A <= 0 || r.Width <= 0 || r.Height <= 0 || Visible(r).Height <= 0) return;
        _r.FillRect(r, c);
    }

    /// <summary>One line of text with colour tags, aligned in the rect by the style.</summary>
    private void DrawText(string text, RectF r, GuiStyle style, Color color)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0) return;
        float size = style.FontSize;
        int row = (int)style.Alignment / 3, column = (int)style.Alignment % 3;
        float width = column == 0 ? 0 : WalkText(text, size, color, default, draw: false);
        float x = column switch
        {
            0 => r.X + style.Padding,
            1 => r.X + (r.Width - width) * 0.5f,
            _ => r.XMax - style.Padding - width,
        };
        float y = row switch
        {
            0 => r.Y + style.Padding,
            1 => r.Y + (r.Height - size) * 0.5f,
            _ => r.YMax - style.Padding - size,
        };
        WalkText(text, size, color, new Vector2(x, y), draw: true);
    }

    // Measures or draws the text's colour spans in order; returns the width.
    private float WalkText(string text, float size, Color color, Vector2 at, bool draw)
    {
        int depth = 0;
        var current = color;
        float x = 0;
        int segment = 0;
        for (int i = 0; i < text.Length;)
        {
            if (text[i] != '<') { i++; continue; }
            int len = RichText.ReadTag(text, i, out bool closing, out Color tag);
            if (len == 0) { i++; continue; }
            x += Span(text.AsSpan(segment, i - segment), size, current, at, x, draw);
            if (!closing)
            {
                if (depth < _colors.Length) _colors[depth] = tag.MultiplyAlpha(color.A);
                depth++;
            }
            else if (depth > 0) depth--;
            current = depth == 0 ? color : _colors[Math.Min(depth, _colors.Length) - 1];
            i += len;
            segment = i;
        }
        x += Span(text.AsSpan(segment), size, current, at, x, draw);
        return x;
    }

    private float Span(ReadOnlySpan<char> s, float size, Color color, Vector2 at, float x, bool draw)
    {
        if (s.Length == 0) return 0;
        if (draw) _r.DrawText(s, new Vector2(at.X + x, at.Y), size, color);
        return _r.MeasureText(s, size).X;
    }
}
