/*
 * Checks how labels split text into lines and coloured runs, place and size it, and avoid needless
 * work when nothing changes. Each test builds a UiFixture, makes labels through UiFactory and
 * reads the layout back from the label, mostly without stepping a frame. Expected positions and
 * sizes follow from the fixed character widths of headless text. The last test is the one that
 * steps frames, to measure what steady drawing allocates.
 */
using System.Numerics;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

public class UiLabelTests
{
    // Headless text is 0.55 of the font size per Latin character (11 units at size 20) and the full size per CJK one.
    // Runs are written "text" for the label's colour or "text=RRGGBBAA" for a tagged span.
    [Theory]
    [InlineData("hello world again", 110f, "hello|world|again", "hello,world,again")]
    [InlineData("hello world", 121f, "hello world", "hello world")]
    [InlineData("abcdefghijklmnop", 110f, "abcdefghij|klmnop", "abcdefghij,klmnop")]
    [InlineData("one\ntwo", 0f, "one|two", "one,two")]
    [InlineData("中文字符测试", 60f, "中文字|符测试", "中文字,符测试")]
    [InlineData("<color=red>red</color> plain", 0f, "red plain", "red=FF0000FF, plain")]
    [InlineData("<color=#00FF0080>a</color>b", 0f, "ab", "a=00FF0080,b")]
    [InlineData("<color=red>a<color='yellow'>b</color>c</color>d", 0f, "abcd", "a=FF0000FF,b=FFEB04FF,c=FF0000FF,d")]
    [InlineData("<color=red>long red words here</color>", 110f, "long red|words here", "long red=FF0000FF,words here=FF0000FF")]
    [InlineData("<color=bogus>x</color> <b>", 0f, "<color=bogus>x <b>", "<color=bogus>x, <b>")]
    [InlineData("[Warning]<color=yellow>w</color>", 0f, "[Warning]w", "[Warning],w=FFEB04FF")]
    public void Wrapped_layout_and_colour_spans(string text, float width, string lines, string runs)
    {
        var f = new UiFixture();
        // At size 20 a width of 110 holds ten Latin characters: "hello world" needs 121 and breaks
        // at the space, yet fits on one line at exactly 121. A longer word is cut after ten
        // characters, CJK text breaks between any two characters, and a width of 0 turns wrapping
        // off.
        var label = UiFactory.CreateLabel(f.Canvas, "l", text, 20, new Vector2(width, 200), alignment: TextAnchor.UpperLeft);

        var gotLines = new List<string>();
        for (int i = 0; i < label.LineCount; i++) gotLines.Add(label.GetLineText(i));
        Assert.Equal(lines, string.Join("|", gotLines));

        // A run ends where the colour or the line changes, so a coloured span that wraps gives two
        // runs with the same colour. A closing tag goes back to the outer colour. Tags that aren't
        // understood stay in the text as written.
        var gotRuns = new List<string>();
        for (int i = 0; i < label.RunCount; i++)
        {
            var r = label.GetRun(i);
            var s = label.GetRunText(i).ToString();
            gotRuns.Add(r.HasColor ? $"{s}={r.Color.R8:X2}{r.Color.G8:X2}{r.Color.B8:X2}{r.Color.A8:X2}" : s);
        }
        Assert.Equal(runs, string.Join(",", gotRuns));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, -27.5f, 10f)]
    [InlineData(TextAnchor.LowerRight, 45f, -30f)]
    public void Alignment_places_the_first_line(TextAnchor anchor, float x, float y)
    {
        var f = new UiFixture();
        var label = UiFactory.CreateLabel(f.Canvas, "l", "abcde", 20, new Vector2(200, 100), alignment: anchor);
        // X is the left edge and Y the top of the line, with Y pointing up. LowerRight thus gives
        // 100 - 55 = 45 and -50 + 20 = -30.
        var run = label.GetRun(0); // 55 wide, 20 high in a rect from (-100,-50) to (100,50)
        Assert.Equal((x, y), (run.X, run.Y));
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits_and_preferred_size_ignores_it()
    {
        var f = new UiFixture();
        var label = UiFactory.CreateLabel(f.Canvas, "l", "a rather long caption", 40, new Vector2(200, 40));
        label.Wrap = false;
        label.BestFit = true;
        // 21 characters at 0.55 per unit of size: 200 / 11.55 = 17.3, so 17 is the largest whole size.
        Assert.Equal(17, label.EffectiveFontSize);
        Assert.Equal(21 * 22f, label.PreferredWidth, 3);
        Assert.Equal(40, label.PreferredHeight, 3);
        label.Wrap = true;
        label.BestFit = false;
        // At size 40 a character is 22 wide, so 200 holds nine: "a rather", "long" and "caption",
        // as "long caption" would need twelve.
        Assert.Equal(3, label.LineCount);
        Assert.Equal(40 + 2 * 40, label.PreferredHeight, 3);
    }

    [Fact]
    public void SetFormat_makes_a_new_text_only_when_the_value_changes()
    {
        var f = new UiFixture();
        var label = UiFactory.CreateLabel(f.Canvas, "l", "", 20, new Vector2(200, 40));
        label.SetFormat("x{0}", 3);
        var first = label.Text;
        // The same format and value must keep the very same string object, so calling this in
        // every frame costs no new text.
        label.SetFormat("x{0}", 3);
        Assert.Same(first, label.Text);
        label.SetFormat("x{0}", 12);
        Assert.Equal("x12", label.Text);
        label.SetFormat("{0:D4}", 12);
        Assert.Equal("0012", label.Text);
        label.SetFormat("{1}", 5); // bad format: shown as written, one warning
        Assert.Equal("{1}", label.Text);
        Assert.True(f.Host.Log.Contains("bad format"));
    }

    [Fact]
    public void Steady_labels_an_overlay_and_an_idle_pointer_allocate_nothing_per_frame()
    {
        var f = new UiFixture();
        var labels = new List<Label>();
        for (int i = 0; i < 20; i++)
        {
            var l = UiFactory.CreateLabel(f.Canvas, "l" + i, "<color=#7CFC00>[Pass]</color> score x" + i + " and some words to wrap", 24,
                new Vector2(200, 120), position: new Vector2(0, i * 10));
            l.OutlineWidth = 2;
            l.Node.LocalRotation = i * 3;
            labels.Add(l);
        }
        UiFactory.CreateButton(f.Canvas, "b", new Vector2(100, 100), "tap");
        var lines = new[] { "[Log]one", "<color=red>[Error]two</color>", "<color=yellow>[Warning]three</color>" };
        var scroll = Vector2.Zero;
        f.Host.Overlays.Add(gui =>
        {
            gui.Area(new RectF(0, 0, 300, 300));
            gui.Button("hide", 0, 60);
            scroll = gui.BeginScrollView(scroll, 400, true);
            for (int i = 0; i < lines.Length; i++) gui.Label(lines[i]);
            gui.EndScrollView();
        });
        f.H.PointerMove(new Vector2(5, 5));
        labels[0].SetFormat("x{0}", 7);
        // Lets layout, caches and the overlay settle before counting. The value 7 is set
        // beforehand too, so the loop only repeats an unchanged one.
        f.H.Step(3);

        // Counts this thread only, so tests running on other threads don't disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 60; frame++)
        {
            labels[0].SetFormat("x{0}", 7);
            // Read in the loop so that the hover lookup is part of what is measured.
            _ = f.Host.Pointer.Hovered;
            f.H.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Shows that the frames really drew text, since drawing nothing would allocate nothing as
        // well. The floor of 200 is for the total: label 0 now reads just "x7" and has a single
        // line.
        Assert.True(f.H.Renderer.TextDraws >= 20 * 5 * 2); // outline copies and at least two lines each
    }
}
