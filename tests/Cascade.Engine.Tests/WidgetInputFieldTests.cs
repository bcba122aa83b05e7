/*
 * Tests InputField mostly by calling its handlers directly: OnText for typed characters, OnKey for
 * keys and OnPointerClick for clicks. Field returns a focused field and a log that its three
 * events write to in order, so a test can check both the text and the sequence of notifications.
 * Focus matters throughout, since a field without it ignores typing and keys. The host is stepped
 * only where drawing or the blinking caret is checked.
 */
using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Engine.Input;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

public class WidgetInputFieldTests
{
    /// <summary>
    /// The handlers are attached before Focus, so exact comparisons of the log also show that
    /// gaining focus raises none of these events. Width sets how much text is visible.
    /// </summary>
    private static (HeadlessHost h, InputField f, List<string> log) Field(float width = 300)
    {
        var h = WidgetKit.NewHost();
        var f = WidgetKit.Box("name", new(width, 50)).AddComponent<InputField>();
        var log = new List<string>();
        f.ValueChanged += t => log.Add("changed:" + t);
        f.Submitted += t => log.Add("submitted:" + t);
        f.EndEdit += t => log.Add("end:" + t);
        f.Focus();
        return (h, f, log);
    }

    [Fact]
    public void Typing_and_backspace_edit_the_text_and_report_each_change()
    {
        var (_, f, log) = Field();
        WidgetKit.Type(f, "abc");
        f.OnKey(Key.Backspace);
        Assert.Equal("ab", f.Text);
        Assert.Equal(2, f.CaretPosition);
        Assert.Equal(new[] { "changed:a", "changed:ab", "changed:abc", "changed:ab" }, log);
    }

    [Fact]
    public void A_listener_that_drops_what_was_typed_leaves_the_caret_inside_the_text()
    {
        var (_, f, _) = Field();
        // The listener sets Text from inside the change notification. After "ab!" the caret is at
        // 3 while the text shrinks to "ab", so it must drop to 2 or the following c would be
        // inserted past the end. The shortened text no longer ends in '!', so the handler doesn't
        // repeat itself.
        f.ValueChanged += t => { if (t.EndsWith('!')) f.Text = t[..^1]; };
        WidgetKit.Type(f, "ab!c");
        Assert.Equal("abc", f.Text);
        Assert.Equal(3, f.CaretPosition);
    }

    [Fact]
    public void The_caret_moves_with_the_arrows_home_and_end_and_edits_happen_at_it()
    {
        var (_, f, _) = Field();
        WidgetKit.Type(f, "hello");
        // Five letters put the caret at 5, and two steps left bring it to 3, between the two l's.
        WidgetKit.Keys(f, Key.Left, Key.Left);
        Assert.Equal(3, f.CaretPosition);
        WidgetKit.Type(f, "X");
        Assert.Equal("helXlo", f.Text);
        WidgetKit.Keys(f, Key.Home);
        WidgetKit.Type(f, "A");
        Assert.Equal("AhelXlo", f.Text);
        // The caret is at 1 after the typed A. Left takes it to 0, where Backspace has nothing to
        // remove, and the Delete below then takes the A.
        WidgetKit.Keys(f, Key.Left, Key.Backspace); // nothing before the start
        WidgetKit.Keys(f, Key.Delete);
        Assert.Equal("helXlo", f.Text);
        WidgetKit.Keys(f, Key.End, Key.Delete, Key.Right); // nothing after the end
        Assert.Equal("helXlo", f.Text);
        Assert.Equal(6, f.CaretPosition);
        // From 6 the caret goes to 3, Delete removes the X to give "hello", Right moves to 4 and
        // Backspace removes the second l.
        WidgetKit.Keys(f, Key.Left, Key.Left, Key.Left, Key.Delete, Key.Right, Key.Backspace);
        Assert.Equal("helo", f.Text);
    }

    /// <summary>
    /// A limit of 0 means no limit. Integer fields keep digits and a leading minus, so "1a2.3e4"
    /// loses its letters and dot, and a later minus is dropped.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 5, "abcdefg", "abcde")]
    [InlineData(InputContentType.IntegerNumber, 0, "1a2.3e4", "1234")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12-3", "-123")]
    [InlineData(InputContentType.IntegerNumber, 3, "98765", "987")]
    [InlineData(InputContentType.Standard, 4, "请输入关卡", "请输入关")]
    [InlineData(InputContentType.Standard, 3, "a😀b😀", "a😀b")] // the limit counts characters, not UTF-16 units
    [InlineData(InputContentType.Standard, 0, "a\tb\u0007c\nd\u0085", "abcd")] // control characters never go in
    public void Content_type_and_limit_decide_what_typing_keeps(InputContentType type, int limit, string typed, string expected)
    {
        var (_, f, _) = Field();
        f.ContentType = type;
        f.CharacterLimit = limit;
        WidgetKit.Type(f, typed);
        Assert.Equal(expected, f.Text);

        // Text set by code goes through the same rules.
        var g = WidgetKit.Box("other", new(300, 50)).AddComponent<InputField>();
        // Type and limit are set before the text so that they apply to the assignment.
        g.ContentType = type;
        g.CharacterLimit = limit;
        g.Text = typed;
        Assert.Equal(expected, g.Text);
    }

    [Fact]
    public void Integer_fields_take_a_minus_only_in_front()
    {
        var (_, f, _) = Field();
        f.ContentType = InputContentType.IntegerNumber;
        WidgetKit.Type(f, "12");
        WidgetKit.Keys(f, Key.Home);
        // The first minus gives "-12" with the caret behind it, so the second isn't in front and
        // is refused. The 5 is refused because it would give "5-12".
        WidgetKit.Type(f, "-");
        WidgetKit.Type(f, "-");
        WidgetKit.Keys(f, Key.Home);
        WidgetKit.Type(f, "5"); // not in front of the sign
        Assert.Equal("-12", f.Text);
    }

    [Fact]
    public void Enter_submits_once_and_leaves_the_field()
    {
        var (_, f, log) = Field();
        WidgetKit.Type(f, "ok");
        // Drops the change entries from typing, leaving only what Enter causes.
        log.Clear();
        f.OnKey(Key.Enter);
        f.OnKey(Key.Enter);
        WidgetKit.Type(f, "zz"); // not focused any more
        Assert.False(f.IsFocused);
        Assert.Equal("ok", f.Text);
        // Submitted comes before EndEdit, and the second Enter adds nothing.
        Assert.Equal(new[] { "submitted:ok", "end:ok" }, log);
    }

    [Fact]
    public void Esc_leaves_without_submitting_and_disabling_leaves_too()
    {
        var (_, f, log) = Field();
        WidgetKit.Type(f, "x");
        f.OnKey(Key.Escape);
        Assert.False(f.IsFocused);
        Assert.Equal(new[] { "changed:x", "end:x" }, log);

        f.Focus();
        f.Node.SetActive(false);
        Assert.False(f.IsFocused);
        Assert.Equal("end:x", log[^1]);

        // The node is active again, so Interactable is the only thing that can refuse the focus.
        f.Node.SetActive(true);
        f.Interactable = false;
        f.Focus();
        Assert.False(f.IsFocused);
    }

    [Fact]
    public void Wide_characters_move_and_delete_as_one()
    {
        var (_, f, _) = Field();
        WidgetKit.Type(f, "a😀e\u0301b"); // an emoji (two UTF-16 units) and an e with a combining accent
        // The text is six UTF-16 units long: a, two for the emoji, e, the accent and b. This Left
        // goes from 6 to 5, and the next skips the accented e to 3, so Backspace removes both
        // emoji units and leaves the caret at 1.
        WidgetKit.Keys(f, Key.Left);
        Assert.Equal(f.Text.Length - 1, f.CaretPosition);
        WidgetKit.Keys(f, Key.Left, Key.Backspace);
        Assert.Equal("ae\u0301b", f.Text);
        Assert.Equal(1, f.CaretPosition);
        f.CaretPosition = 2; // inside the accented e: snaps back to its start
        Assert.Equal(1, f.CaretPosition);
        // Delete removes the e together with its accent, two units in one step.
        WidgetKit.Keys(f, Key.Delete);
        Assert.Equal("ab", f.Text);
    }

    [Fact]
    public void The_visible_window_follows_the_caret_through_long_text()
    {
        // 100 wide with 10 padding each side: 80 units of text show; the headless font is 0.55 x size per Latin letter.
        var (h, f, _) = Field(100);
        f.FontSize = 20;
        WidgetKit.Type(f, new string('w', 20)); // 220 units
        // At size 20 a letter is 11 units wide. The caret sits at the end of the text, which must
        // be at the right edge of the 80 visible units.
        Assert.Equal(220 - 80, f.ScrollOffset, 3);
        WidgetKit.Keys(f, Key.Home);
        Assert.Equal(0, f.ScrollOffset);
        // The window stays at 0 until the caret passes 80, then follows it, so the offset ends at
        // 30 rather than centring the caret.
        for (int i = 0; i < 10; i++) f.OnKey(Key.Right); // caret at 110: the window moves just enough
        Assert.Equal(110 - 80, f.ScrollOffset, 3);
        WidgetKit.Keys(f, Key.End);
        // The offset was 140 after End. It has to come back to 0 as the text shrinks, or the five
        // letters left would be scrolled out of view.
        for (int i = 0; i < 15; i++) f.OnKey(Key.Backspace); // 55 units left: everything fits again
        Assert.Equal(0, f.ScrollOffset);

        h.Renderer.RecordTexts = true;
        h.Step();
        Assert.Contains("wwwww", h.Renderer.Texts);
    }

    [Fact]
    public void A_click_focuses_and_puts_the_caret_at_the_nearest_character()
    {
        var (h, f, _) = Field(300);
        f.FontSize = 20; // 11 units per letter
        f.SetTextWithoutNotify("abcdef");
        // Focus is dropped so that the click itself has to bring it back.
        f.Unfocus();
        // The field spans x -150..150; its text starts at -140.
        f.OnPointerClick(new PointerEvent { Position = new Vector2(-140 + 11 * 2 + 4, 0) });
        Assert.True(f.IsFocused);
        // The click is 26 units into the text, 4 past the boundary at 22. That is less than half a
        // letter (5.5), so the caret stays at 2.
        Assert.Equal(2, f.CaretPosition);
        f.OnPointerClick(new PointerEvent { Position = new Vector2(-140 + 11 * 3 + 7, 0) });
        // 40 units in is 7 past the boundary at 33, more than half a letter, so the caret goes to
        // 4.
        Assert.Equal(4, f.CaretPosition);
        f.OnPointerClick(new PointerEvent { Position = new Vector2(140, 0) });
        // The text ends 66 units in, and a click far beyond it puts the caret after the last
        // letter.
        Assert.Equal(6, f.CaretPosition);
    }

    [Fact]
    public void Placeholder_shows_while_empty_and_the_caret_blinks()
    {
        var (h, f, _) = Field();
        f.Placeholder = "请输入关卡";
        h.Renderer.RecordTexts = true;
        h.Step();
        Assert.Equal(new[] { "请输入关卡" }, h.Renderer.Texts);
        int shapesOn = h.Renderer.ShapeDraws; // the caret
        // One interval later the caret is in its hidden phase, and the frame draws exactly one
        // shape fewer.
        h.StepSeconds(f.CaretBlinkInterval);
        int shapesOff = h.Renderer.ShapeDraws;
        Assert.Equal(shapesOn - 1, shapesOff);
        WidgetKit.Type(f, "x"); // typing shows the caret again at once
        h.Step();
        // Without the restart of the blink on typing, this frame would still lack the caret's
        // shape.
        Assert.Equal(shapesOn, h.Renderer.ShapeDraws);
        Assert.Equal(new[] { "x" }, h.Renderer.Texts);
    }
}
