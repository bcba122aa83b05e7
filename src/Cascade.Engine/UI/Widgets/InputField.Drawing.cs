using System.Numerics;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

// Measuring, scrolling to the caret and drawing.
public sealed partial class InputField
{
    /// <summary>The part of the node's rect the text runs in (local space).</summary>
    private RectF TextArea()
    {
        var r = Node.LocalRect;
        float pad = MathF.Min(TextPadding, r.Width * 0.5f);
        return new RectF(r.X + pad, r.Y, r.Width - 2 * pad, r.Height);
    }

    /// <summary>Width in canvas units of the first <paramref name="length"/> UTF-16 units of the text.</summary>
    private float Width(int length) =>
        length <= 0 ? 0 : Host.Platform.Renderer.MeasureText(_text.AsSpan(0, length), FontSize).X;

    /// <summary>After an edit or a caret move: the caret shows solid and the view follows it.</summary>
    private void CaretMoved()
    {
        if (Node == null) return;
        _blinkStart = Clock.UnscaledTime;
        KeepCaretInView();
    }

    private void KeepCaretInView()
    {
        float visible = MathF.Max(0, TextArea().Width);
        float caretX = Width(_caret);
        float total = Width(_text.Length);
        if (caretX - _scroll > visible) _scroll = caretX - visible;
        if (caretX - _scroll < 0) _scroll = caretX;
        // After deleting, pull text back in rather than leaving blank space on the right.
        if (total - _scroll < visible) _scroll = MathF.Max(0, total - visible);
    }

    /// <summary>The character boundary nearest to <paramref name="x"/> canvas units from the text's start.</summary>
    private int IndexAtX(float x)
    {
        int at = 0;
        float left = 0;
        while (at < _text.Length)
        {
            int next = NextBoundary(at);
            float right = Width(next);
            if (x < (left + right) * 0.5f) return at;
            at = next;
            left = right;
        }
        return _text.Length;
    }

    protected internal override void Draw(DrawContext context)
    {
        var r = context.Renderer;
        float alpha = context.Alpha;
        if (BackgroundColor.A > 0) r.FillRect(context.ScreenBounds(Node.LocalRect), BackgroundColor.MultiplyAlpha(alpha));

        var area = TextArea();
        if (area.Width <= 0 || area.Height <= 0) return;
        var box = context.ScreenBounds(area);
        float scale = box.Height / area.Height; // pixels per canvas unit
        float fontPx = FontSize * scale;
        if (_focused) KeepCaretInView(); // the rect or font may have changed since the last edit
        float top = box.Y + (box.Height - fontPx) * 0.5f;
        float x0 = box.X - _scroll * scale;

        r.PushClip(box);
        var color = DrawColor(context);
        if (_text.Length > 0) r.DrawText(_text, new Vector2(x0, top), fontPx, color);
        else if (Placeholder.Length > 0) r.DrawText(Placeholder, new Vector2(box.X, top), fontPx, (PlaceholderColor * StateTint).MultiplyAlpha(alpha * Color.A));
        if (_focused && CaretVisible())
        {
            float cx = x0 + (_caret > 0 ? r.MeasureText(_text.AsSpan(0, _caret), fontPx).X : 0);
            float w = MathF.Max(1, 2 * scale);
            r.FillRect(new RectF(cx - w * 0.5f, top, w, fontPx), CaretColor?.MultiplyAlpha(alpha) ?? color);
        }
        r.PopClip();
    }

    private bool CaretVisible()
    {
        float interval = CaretBlinkInterval;
        if (interval <= 0) return true;
        float t = Clock.UnscaledTime - _blinkStart;
        return t % (2 * interval) < interval;
    }
}
