/*
 * Sends drags, taps, wheel turns and typing through a HeadlessHost, so hit testing, drag
 * recognition and focus take part along with the widgets. Pages builds the paged scroll view
 * shared by the two paging tests; the list and field tests build their own nodes. Positions are
 * measured from the screen centre. StepSeconds after a drag gives the snap animation time to
 * finish before the position is read.
 */
using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Engine.Input;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

/// <summary>The widgets driven through the host's pointer and keyboard, as a player would.</summary>
public class WidgetEndToEndTests
{
    /// <summary>Five 720-wide pages, each with a button in its middle, on page 1.</summary>
    private static (HeadlessHost h, ScrollView view, Node content, List<int> changes, int[] clicks) Pages()
    {
        var h = WidgetKit.NewHost();
        var viewport = WidgetKit.Box("pages", new(720, 600));
        viewport.AddComponent<Image>().Color = Color.Clear; // catches drags on empty space
        var content = WidgetKit.Box("content", new(720 * 5, 600), viewport);
        // With pivot and anchor on the left edge, page n is showing when the content's X is -720 *
        // n.
        content.Pivot = new(0, 0.5f);
        content.Anchor = new(0, 0.5f);
        var row = content.AddComponent<HorizontalLayout>();
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var clicks = new int[5];
        for (int i = 0; i < 5; i++)
        {
            var page = WidgetKit.Box("page" + i, new(720, 600), content);
            var button = WidgetKit.Box("button", new(200, 100), page);
            button.AddComponent<Image>();
            // A for loop has one variable for the whole loop, so without this copy the handlers
            // would all use index 5 and run past the array.
            int index = i;
            button.AddComponent<Button>().Clicked += () => clicks[index]++;
        }
        var view = viewport.AddComponent<ScrollView>();
        view.Vertical = false;
        view.SnapToPages = true;
        // The frame lets the row place its pages before the view is asked to jump to one.
        h.Step();
        view.GoToPage(1, animate: false);
        // Subscribing after the jump keeps the move to page 1 out of the recorded changes.
        var changes = new List<int>();
        view.PageChanged += changes.Add;
        h.Step();
        return (h, view, content, changes, clicks);
    }

    [Fact]
    public void A_swipe_over_a_button_turns_the_page_without_clicking_and_a_tap_still_clicks()
    {
        var (h, view, content, changes, clicks) = Pages();
        // 200 units is less than half of a 720-wide page, so it is the speed of the swipe that
        // turns it.
        h.Drag(new Vector2(50, 0), new Vector2(-150, 0), steps: 6); // a quick 200-unit swipe that starts on the button
        h.StepSeconds(0.5f);
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal(-720 * 2, content.AnchoredPosition.X, 3);
        Assert.Equal(new int[5], clicks);

        // Page 2 is now centred, so its button is the one under the tap.
        h.Tap(Vector2.Zero);
        Assert.Equal(1, clicks[2]);
    }

    [Fact]
    public void A_slow_short_drag_through_the_host_goes_back_to_its_page()
    {
        var (h, view, content, changes, _) = Pages();
        // The same 200 units as the quick swipe but over 60 steps: too slow to count as a swipe
        // and too short to reach the next page.
        h.Drag(new Vector2(300, 200), new Vector2(100, 200), steps: 60);
        h.StepSeconds(0.5f);
        Assert.Empty(changes);
        Assert.Equal(-720, content.AnchoredPosition.X, 3);
        Assert.Equal(1, view.CurrentPage);
    }

    [Fact]
    public void The_wheel_over_a_list_scrolls_it()
    {
        var h = WidgetKit.NewHost();
        var viewport = WidgetKit.Box("list", new(300, 400));
        viewport.AddComponent<Image>().Color = Color.Clear;
        var content = WidgetKit.Box("content", new(300, 1000), viewport);
        // Pinned at the top, the content's Y equals the distance scrolled, from 0 to 1000 - 400 =
        // 600.
        content.Pivot = new(0.5f, 1);
        content.Anchor = new(0.5f, 1);
        viewport.AddComponent<ScrollView>().Horizontal = false;
        h.Step();
        // The pointer has to be over the list for the wheel to reach it.
        h.PointerMove(new Vector2(0, 100));
        h.Input.Scroll(-2);
        h.Step();
        // Two notches down at 40 units each give 80.
        Assert.Equal(80, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_tapped_field_takes_typing_and_enter_submits_once()
    {
        var h = WidgetKit.NewHost();
        var name = WidgetKit.Box("name", new(300, 60)).AddComponent<InputField>();
        var other = WidgetKit.Box("other", new(300, 60)).AddComponent<InputField>();
        // Moved down so that the 60-high fields don't overlap and a tap at the centre reaches only
        // the first.
        other.Node.AnchoredPosition = new(0, -200);
        var submitted = new List<string>();
        var ended = new List<string>();
        name.Submitted += submitted.Add;
        name.EndEdit += ended.Add;

        h.Type("ignored"); // nothing has focus yet
        h.Tap(Vector2.Zero);
        Assert.True(name.IsFocused);
        Assert.Same(name, h.Host.Pointer.Focused);
        h.Type("abc请");
        // Backspace removes the last character, Left puts the caret between b and c, and X lands
        // there, giving "abXc".
        h.PressKey(Key.Backspace);
        h.PressKey(Key.Left);
        h.Type("X");
        Assert.Equal("abXc", name.Text);
        h.PressKey(Key.Enter);
        // The first Enter already dropped the focus, so this one has no field to submit.
        h.PressKey(Key.Enter);
        Assert.Equal(new[] { "abXc" }, submitted);
        Assert.Equal(new[] { "abXc" }, ended);
        Assert.Null(h.Host.Pointer.Focused);

        // Esc drops the focus; tapping another field moves it there.
        h.Tap(Vector2.Zero);
        h.PressKey(Key.Escape);
        Assert.False(name.IsFocused);
        h.Tap(Vector2.Zero);
        h.Tap(new Vector2(0, -200));
        Assert.False(name.IsFocused);
        Assert.True(other.IsFocused);
        h.Type("z");
        Assert.Equal("abXc", name.Text);
        Assert.Equal("z", other.Text);
        // One end for Enter, one for Esc and one for the focus moving to the other field, though
        // the text didn't change after the first.
        Assert.Equal(3, ended.Count);
    }
}
