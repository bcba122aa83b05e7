using System.Globalization;
using System.Numerics;
using System.Text;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

public enum InputContentType
{
    Standard,
    /// <summary>Digits, with an optional leading minus sign.</summary>
    IntegerNumber,
}

/// <summary>
/// A one-line text box. A click focuses it (taking the host's keyboard focus); while focused it takes typed
/// text and editing keys (Backspace, Delete, Left, Right, Home, End), Enter submits and leaves, Esc just leaves.
/// The caret moves over whole characters as a reader sees them (surrogate pairs, combining marks), and the
/// character limit counts code points. It draws its own background, text, placeholder and blinking caret,
/// clipped to the field and scrolled so the caret stays in view.
/// </summary>
public sealed partial class InputField : Graphic, IPointerClickHandler, IKeyboardFocus
{
    private string _text = "";
    private int _caret;
    private int _limit;
    private InputContentType _contentType;
    private bool _focused;
    private float _blinkStart;
    private float _scroll;

    public InputField() => Color = new Color(0.12f, 0.12f, 0.12f);

    /// <summary>The text; setting it drops what the content type or limit does not allow and raises <see cref="ValueChanged"/>.</summary>
    public string Text
    {
        get => _text;
        set => Replace(Sanitize(value ?? ""), notify: true);
    }

    public void SetTextWithoutNotify(string value) => Replace(Sanitize(value ?? ""), notify: false);

    /// <summary>Shown, greyed, while the text is empty.</summary>
    public string Placeholder { get; set; } = "";
    /// <summary>Most code points the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set { _limit = Math.Max(0, value); Replace(Sanitize(_text), notify: true); }
    }
    public InputContentType ContentType
    {
        get => _contentType;
        set { _contentType = value; Replace(Sanitize(_text), notify: true); }
    }
    public bool Interactable { get; set; } = true;
    /// <summary>Text height in canvas units.</summary>
    public float FontSize { get; set; } = 28f;
    /// <summary>Space between the field's left and right edges and its text, canvas units.</summary>
    public float TextPadding { get; set; } = 10f;
    public Color PlaceholderColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public Color? CaretColor { get; set; }
    public Color BackgroundColor { get; set; } = Color.Clear;
    /// <summary>Seconds the caret stays on, then off.</summary>
    public float CaretBlinkInterval { get; set; } = 0.53f;

    public bool IsFocused => _focused;

    /// <summary>Caret index in UTF-16 units of <see cref="Text"/>; set values snap back to a character boundary.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = BoundaryAtOrBefore(Math.Clamp(value, 0, _text.Length));
            CaretMoved();
        }
    }

    /// <summary>Canvas units of text scrolled out of view on the left.</summary>
    public float ScrollOffset => _scroll;

    public event Action<string>? ValueChanged;
    /// <summary>Enter was pressed; then the field loses focus.</summary>
    public event Action<string>? Submitted;
    /// <summary>The field lost focus (Enter, Esc, a click elsewhere, or being disabled).</summary>
    public event Action<string>? EndEdit;

    protected internal override bool Updates => false;

    // ---------------- focus ----------------

    public void Focus()
    {
        if (_focused || !Interactable || !IsActiveAndEnabled) return;
        _focused = true;
        _caret = _text.Length;
        CaretMoved();
        Host.Pointer.Focus(this); // typed text and keys now come here
    }

    public void Unfocus()
    {
        if (!_focused) return;
        _focused = false;
        if (ReferenceEquals(Host.Pointer.Focused, this)) Host.Pointer.Focus(null);
        EndEdit?.Invoke(_text);
    }

    void IKeyboardFocus.OnFocusLost() => Unfocus();

    protected internal override void OnDisable() => Unfocus();

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        e.Used = true;
        Focus();
        if (!_focused) return;
        var local = Node.WorldToLocal(e.Position);
        _caret = IndexAtX(local.X - TextArea().X + _scroll);
        CaretMoved();
    }

    // ---------------- typing ----------------

    public void OnText(int codepoint)
    {
        if (!_focused || !Rune.IsValid(codepoint)) return;
        var rune = new Rune(codepoint);
        if (!Allowed(rune, _text.StartsWith('-'), _caret)) return;
        if (_limit > 0 && CountCodepoints(_text) >= _limit) return;
        var piece = rune.ToString();
        int caret = _caret + piece.Length;
        Replace(_text.Insert(_caret, piece), notify: true);
        // A listener may have rewritten the text (a filter dropping what was typed).
        _caret = BoundaryAtOrBefore(Math.Min(caret, _text.Length));
        CaretMoved();
    }

    public void OnKey(Key key)
    {
        if (!_focused) return;
        switch (key)
        {
            case Key.Backspace:
                if (_caret > 0)
                {
                    int start = PreviousBoundary(_caret);
                    int caret = start;
                    Replace(_text.Remove(start, _caret - start), notify: true);
                    _caret = BoundaryAtOrBefore(Math.Min(caret, _text.Length));
                }
                break;
            case Key.Delete:
                if (_caret < _text.Length) Replace(_text.Remove(_caret, NextBoundary(_caret) - _caret), notify: true);
                break;
            case Key.Left: _caret = PreviousBoundary(_caret); break;
            case Key.Right: _caret = NextBoundary(_caret); break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = _text.Length; break;
            case Key.Enter:
                Submitted?.Invoke(_text);
                Unfocus();
                return;
            case Key.Escape:
                Unfocus();
                return;
            default:
                return;
        }
        CaretMoved();
    }

    private void Replace(string value, bool notify)
    {
        if (_caret > value.Length) _caret = value.Length;
        if (value == _text) return;
        _text = value;
        _caret = BoundaryAtOrBefore(Math.Min(_caret, _text.Length));
        if (notify) ValueChanged?.Invoke(_text);
        CaretMoved();
    }

    /// <summary>Whether <paramref name="r"/> may go in at index <paramref name="at"/> of a text that may start with a minus.</summary>
    private bool Allowed(Rune r, bool leadingMinus, int at)
    {
        // Control characters (tabs, newlines, C1 codes) never go into a one-line field.
        if (Rune.IsControl(r)) return false;
        if (_contentType == InputContentType.IntegerNumber)
        {
            if (r.Value == '-') return at == 0 && !leadingMinus;
            // Nothing goes in front of a leading minus.
            return r.Value is >= '0' and <= '9' && !(at == 0 && leadingMinus);
        }
        return true;
    }

    private string Sanitize(string value)
    {
        var sb = new StringBuilder(value.Length);
        int count = 0;
        foreach (var r in value.EnumerateRunes())
        {
            if (_limit > 0 && count >= _limit) break;
            if (!Allowed(r, sb.Length > 0 && sb[0] == '-', sb.Length)) continue;
            sb.Append(r.ToString());
            count++;
        }
        return sb.ToString();
    }

    private static int CountCodepoints(string s)
    {
        int n = 0;
        foreach (var _ in s.EnumerateRunes()) n++;
        return n;
    }

    // ---------------- character boundaries ----------------

    private int NextBoundary(int i) =>
        i >= _text.Length ? _text.Length : i + Math.Max(1, StringInfo.GetNextTextElementLength(_text.AsSpan(i)));

    private int PreviousBoundary(int i)
    {
        int at = 0;
        while (at < _text.Length)
        {
            int next = NextBoundary(at);
            if (next >= i) return at;
            at = next;
        }
        return at;
    }

    private int BoundaryAtOrBefore(int i)
    {
        if (i <= 0) return 0;
        if (i >= _text.Length) return _text.Length;
        int at = 0;
        while (true)
        {
            int next = NextBoundary(at);
            if (next > i) return at;
            at = next;
        }
    }
}
