/*
 * Drives a ScrollView on a headless host with simulated drags, wheel turns and direct calls, and
 * checks where the content comes to rest. Pages builds a horizontal view that snaps between five
 * pages, and List builds a vertical one that scrolls freely; most tests start from one of the two.
 * A test then moves the view, lets Settle step frames until glide and velocity are over, and
 * compares the content's anchored position, the current page and the events collected. Nothing
 * moves between frames by itself, so a test must step the host before it reads a glide, a spring
 * or a reported change.
 */
using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

public class WidgetScrollViewTests
{
    /// <summary>
    /// Width of the viewport and thus of one page. Page p rests with the content at -Page * p, so
    /// page 2 is at -1440.
    /// </summary>
    private const float Page = 720;

    /// <summary>Five full-width pages side by side, starting at page <paramref name="start"/>.</summary>
    private static (HeadlessHost h, ScrollView view, Node content, List<int> changes) Pages(int start)
    {
        var h = WidgetKit.NewHost();
        var viewport = WidgetKit.Box("pages", new(Page, 400));
        var content = WidgetKit.Box("content", new(Page * 5, 400), viewport);
        // Pivot and anchor both sit on the left edge, which makes the anchored X zero at page 0
        // and negative for later pages. The position checks depend on this.
        content.Pivot = new(0, 0.5f);
        content.Anchor = new(0, 0.5f);
        var view = viewport.AddComponent<ScrollView>();
        view.Vertical = false;
        view.SnapToPages = true;
        var changes = new List<int>();
        view.PageChanged += changes.Add;
        view.GoToPage(start, animate: false);
        // Going to the start page may itself be reported, so the list is emptied to hold only what
        // the test causes.
        changes.Clear();
        h.Step();
        return (h, view, content, changes);
    }

    /// <summary>A vertical list 1000 (or more) tall in a 400-tall view, scrolled to its top.</summary>
    private static (HeadlessHost h, ScrollView view, Node content) List(float length = 1000)
    {
        var h = WidgetKit.NewHost();
        var viewport = WidgetKit.Box("list", new(300, 400));
        var content = WidgetKit.Box("content", new(300, length), viewport);
        // With pivot and anchor on the top edge, the anchored Y is 0 at the top and grows as the
        // list scrolls down, as far as length - 400: 600 for the default length.
        content.Pivot = new(0.5f, 1);
        content.Anchor = new(0.5f, 1);
        var view = viewport.AddComponent<ScrollView>();
        view.Horizontal = false;
        h.Step();
        return (h, view, content);
    }

    /// <summary>
    /// Steps until the view neither glides nor has velocity, and fails the test if that takes more
    /// than maxFrames. Both are checked because content can coast or spring back without a page
    /// glide.
    /// </summary>
    private static void Settle(HeadlessHost h, ScrollView view, int maxFrames = 60) =>
        Assert.True(h.StepUntil(() => !view.IsGliding && view.Velocity == Vector2.Zero, maxFrames), "the view did not settle in time");

    /// <summary>
    /// Each case starts on page 1. Half a page is 360, so a slow drag of 300 returns and one of 400
    /// turns the page, while a flick of 100 turns it by speed alone. Holding still for 30 frames
    /// before release takes that speed away. A hold of -1 is no duration but selects the branch
    /// that flicks back.
    /// </summary>
    [Theory]
    // dx: finger movement (negative = towards later pages), frames it takes, frames held still before release
    [InlineData("slow drag under half a page", -300, 60, 0, 1)]
    [InlineData("slow drag over half a page", -400, 60, 0, 2)]
    [InlineData("slow drag back over half a page", 400, 60, 0, 0)]
    [InlineData("short fast flick", -100, 4, 0, 2)]
    [InlineData("short fast flick back", 100, 4, 0, 0)]
    [InlineData("fast drag then held still", -100, 4, 30, 1)]
    [InlineData("fast flick back after dragging past half", -500, 50, -1, 1)]
    public void Release_snaps_to_a_page(string name, float dx, int frames, int hold, int expected)
    {
        _ = name;
        var (h, view, content, changes) = Pages(1);
        var from = new Vector2(0, 0);
        if (hold < 0)
        {
            // drag forwards slowly, then flick back a little just before letting go
            var e = WidgetKit.DragView(h, view, from, from + new Vector2(dx, 0), frames, release: false);
            // The drag was left open at -500. Four steps of 30 bring it back to -380, still past
            // half a page, so position alone would choose page 2; the expected page 1 shows that
            // the direction of the flick decides.
            var back = e.Position;
            for (int i = 1; i <= 4; i++)
            {
                e.Position = back + new Vector2(30 * i, 0);
                view.OnDrag(e);
                h.Step();
            }
            view.OnEndDrag(e);
        }
        else WidgetKit.DragView(h, view, from, from + new Vector2(dx, 0), frames, hold);

        Settle(h, view, 30); // a glide is a quarter second
        Assert.Equal(expected, view.CurrentPage);
        Assert.Equal(-Page * expected, content.AnchoredPosition.X, 3);
        // Returning to the page the view was already on is no change and must report nothing.
        Assert.Equal(expected == 1 ? new int[0] : new[] { expected }, changes);
    }

    [Theory]
    [InlineData(0, 300)]
    [InlineData(4, -300)]
    public void Pulling_past_either_end_springs_back_to_the_end_page(int start, float dx)
    {
        // A pull of 300 in 4 frames is fast enough to turn a page elsewhere, but there is no page
        // before 0 or after 4.
        var (h, view, content, changes) = Pages(start);
        WidgetKit.DragView(h, view, Vector2.Zero, new Vector2(dx, 0), 4);
        Settle(h, view, 30);
        Assert.Equal(start, view.CurrentPage);
        Assert.Equal(-Page * start, content.AnchoredPosition.X, 3);
        Assert.Empty(changes);
    }

    [Fact]
    public void Going_to_a_page_glides_on_unscaled_time_and_reports_once_when_it_settles()
    {
        var (h, view, content, changes) = Pages(0);
        h.Host.Clock.TimeScale = 0; // the game is paused; its menus still move
        view.GoToPage(3, animate: true);
        // The target changes at once, while the current page and its event wait until the glide
        // has settled.
        Assert.Equal(3, view.TargetPage);
        Assert.Equal(0, view.CurrentPage);
        h.Step(5);
        Assert.Empty(changes);
        // Strictly between the two pages, which proves that the glide is under way with the time
        // scale at 0 and has not jumped to its end.
        Assert.InRange(content.AnchoredPosition.X, -Page * 3 + 1, -1);
        Settle(h, view, 30);
        Assert.Equal(new[] { 3 }, changes);
        Assert.Equal(-Page * 3, content.AnchoredPosition.X, 3);

        view.GoToPage(9, animate: true); // no such page: logged, nothing moves
        view.GoToPage(-1, animate: false);
        h.Step(20);
        Assert.Equal(3, view.CurrentPage);
        Assert.Equal(-Page * 3, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_drag_during_a_glide_takes_over_where_the_content_is()
    {
        var (h, view, content, _) = Pages(0);
        view.GoToPage(2, animate: true);
        h.Step(3);
        float x = content.AnchoredPosition.X;
        var e = new Cascade.Engine.Input.PointerEvent();
        view.OnBeginDrag(e);
        // The finger rests without any drag event. The content must stay exactly where it was
        // caught, so the comparison below has no tolerance.
        h.Step(10);
        Assert.False(view.IsGliding);
        Assert.Equal(x, content.AnchoredPosition.X);
        view.OnEndDrag(e);
        Settle(h, view);
        // The expected page is worked out from where the glide was caught: the nearer of pages 0
        // and 1, split at -360.
        Assert.Equal(x < -Page / 2 ? 1 : 0, view.CurrentPage);
    }

    [Fact]
    public void The_wheel_turns_pages_and_stops_at_the_ends()
    {
        var (h, view, _, changes) = Pages(0);
        var e = new Cascade.Engine.Input.PointerEvent { ScrollDelta = 1 };
        view.OnScroll(e); // up: before the first page there is nothing
        Settle(h, view);
        e.ScrollDelta = -1;
        view.OnScroll(e);
        Settle(h, view);
        Assert.Equal(new[] { 1 }, changes);
    }

    [Fact]
    public void Page_count_and_size_follow_the_content_unless_set()
    {
        var (_, view, content, _) = Pages(0);
        Assert.Equal(5, view.PageCount);
        Assert.Equal(Page, view.PageSize);
        content.Size = new(Page * 5 + 100, 400); // a last, partial page
        // 3700 / 720 is a little over 5, and the remainder counts as a page of its own.
        Assert.Equal(6, view.PageCount);
        view.PageSize = 360;
        view.PageCount = 3;
        Assert.Equal(3, view.PageCount);
        view.GoToPage(2, animate: false);
        // Page 2 at the page size set by hand: 2 * 360 = 720. The count of 3 also holds against
        // what the content would give.
        Assert.Equal(-720, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Content_pulled_past_the_top_follows_with_resistance_and_springs_back_within_a_few_frames()
    {
        var (h, view, content) = List();
        WidgetKit.DragView(h, view, Vector2.Zero, new Vector2(0, -200), 20);
        float pulled = content.AnchoredPosition.Y;
        // The finger moved 200, so anything short of 199 shows resistance, and at least 50 shows
        // that the content still follows.
        Assert.InRange(pulled, -199, -50);
        int frames = 0;
        while (MathF.Abs(content.AnchoredPosition.Y) > 0.01f && frames < 40) { h.Step(); frames++; }
        Assert.True(frames < 40, $"still {content.AnchoredPosition.Y} away from the top after 40 frames");
        Settle(h, view, 10);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        Assert.Equal(1, view.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void Clamped_content_stops_at_the_edges()
    {
        var (h, view, content) = List();
        view.Movement = ScrollMovement.Clamped;
        WidgetKit.DragView(h, view, Vector2.Zero, new Vector2(0, -200), 10);
        Assert.Equal(0, content.AnchoredPosition.Y);
        WidgetKit.DragView(h, view, Vector2.Zero, new Vector2(0, 2000), 5); // a hard fling past the bottom
        Settle(h, view, 120);
        // The furthest scroll is content less view, 1000 - 400 = 600.
        Assert.Equal(600, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Released_content_coasts_slows_down_and_stops()
    {
        // A length of 5000 leaves 4600 to scroll, so no edge interferes with the coasting.
        var (h, view, content) = List(5000);
        WidgetKit.DragView(h, view, Vector2.Zero, new Vector2(0, 200), 5);
        float last = content.AnchoredPosition.Y;
        float lastSpeed = view.Velocity.Y;
        Assert.True(lastSpeed > 500, $"release speed {lastSpeed}");
        for (int i = 0; i < 30; i++)
        {
            h.Step();
            Assert.True(content.AnchoredPosition.Y > last, "it keeps moving the way it was flung");
            Assert.True(view.Velocity.Y < lastSpeed, "and slows down every frame");
            last = content.AnchoredPosition.Y;
            lastSpeed = view.Velocity.Y;
        }
        Settle(h, view, 600);
        // The drag itself accounts for 200; the rest is coasting.
        Assert.InRange(content.AnchoredPosition.Y, 300, 1500);

        view.Inertia = false;
        float at = content.AnchoredPosition.Y;
        WidgetKit.DragView(h, view, Vector2.Zero, new Vector2(0, 200), 5);
        h.Step(10);
        // Without inertia the content stays where the finger left it, exactly the drag's 200
        // further on.
        Assert.Equal(at + 200, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Normalized_position_wheel_and_scroll_to_move_the_content_and_report_changes()
    {
        var (h, view, content) = List();
        var seen = new List<Vector2>();
        view.ValueChanged += seen.Add;
        h.Step(3);
        Assert.Empty(seen);

        // Normalized Y is 1 at the top and 0 at the bottom, so the anchored Y is (1 - n) * 600: 0
        // gives 600 and 0.5 gives 300.
        view.VerticalNormalizedPosition = 0;
        Assert.Equal(600, content.AnchoredPosition.Y, 3);
        view.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(300, content.AnchoredPosition.Y, 3);
        h.Step();
        // Two moves before one step are reported once, with the last value.
        Assert.Equal(0.5f, Assert.Single(seen).Y, 3);

        var e = new Cascade.Engine.Input.PointerEvent { ScrollDelta = -1 };
        view.OnScroll(e); // wheel down shows what is further down
        // One wheel notch moves the content by 40, from 300 to 340.
        Assert.Equal(340, content.AnchoredPosition.Y, 3);
        view.NormalizedPosition = new Vector2(0, 1);
        e.ScrollDelta = 3;
        view.OnScroll(e); // at the top already
        Assert.Equal(0, content.AnchoredPosition.Y, 3);

        view.ScrollTo(new Vector2(0, 0), animate: true);
        Settle(h, view, 30);
        Assert.Equal(600, content.AnchoredPosition.Y, 3);

        // An item 700 down the list comes to the middle of the view.
        var item = WidgetKit.Box("row", new(300, 50), content);
        item.Anchor = new(0.5f, 1);
        item.AnchoredPosition = new(0, -700);
        view.ScrollTo(item);
        // The row's 700 less half the view's height of 400 puts it in the middle. For the row at
        // 990 the same sum gives 790, which is cut to the limit of 600.
        Assert.Equal(700 - 200, content.AnchoredPosition.Y, 3);
        // one near the end only goes as far as the content allows
        item.AnchoredPosition = new(0, -990);
        view.ScrollTo(item);
        Assert.Equal(600, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_list_inside_pages_hands_sideways_drags_to_the_pages()
    {
        var (h, pages, pageContent, changes) = Pages(1);
        var listView = WidgetKit.Box("list", new(300, 400), pageContent);
        var list = WidgetKit.Box("rows", new(300, 1000), listView);
        list.Pivot = new(0.5f, 1);
        list.Anchor = new(0.5f, 1);
        var inner = listView.AddComponent<ScrollView>();
        inner.Horizontal = false;
        inner.HandOffTo = pages;
        h.Step();
        // The drag begins 30 sideways and 5 up, so it is mainly horizontal, a direction the inner
        // list does not scroll in.
        var e = new Cascade.Engine.Input.PointerEvent { PressPosition = Vector2.Zero, Position = new(-30, 5) };
        inner.OnBeginDrag(e);
        // Events go only to the inner view; the pages can move only through HandOffTo. The finger
        // ends 430 to the left, more than half a page, which leads to page 2.
        for (int i = 1; i <= 40; i++) { e.Position = new(-30 - 10 * i, 5); inner.OnDrag(e); h.Step(); }
        inner.OnEndDrag(e);
        Settle(h, pages);
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal(0, list.AnchoredPosition.Y);
    }

    [Fact]
    public void The_viewport_clips_and_finds_content_added_after_the_view()
    {
        var h = WidgetKit.NewHost();
        var viewport = WidgetKit.Box("list", new(300, 400));
        // The view is added before its content exists, the reverse of the order in List, so it has
        // to find the child later.
        var view = viewport.AddComponent<ScrollView>();
        view.Horizontal = false;
        var content = WidgetKit.Box("content", new(300, 1000), viewport);
        content.Pivot = new(0.5f, 1);
        content.Anchor = new(0.5f, 1);
        h.Step();
        Assert.NotNull(viewport.GetComponent<RectMask>());
        view.VerticalNormalizedPosition = 0;
        Assert.Equal(600, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void An_idle_scroll_view_and_layouts_allocate_nothing_per_frame()
    {
        var (h, view, content) = List(2000);
        var rows = content.AddComponent<VerticalLayout>();
        rows.Spacing = 4;
        for (int i = 0; i < 30; i++) WidgetKit.Box("row" + i, new(300, 60), content);
        var gridBox = WidgetKit.Box("grid", new(400, 400));
        var grid = gridBox.AddComponent<GridLayout>();
        grid.CellSize = new(80, 80);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < 12; i++) WidgetKit.Box("cell" + i, new(10, 10), gridBox);
        var pages = WidgetKit.Box("pages", new(720, 400));
        WidgetKit.Box("strip", new(720 * 3, 400), pages).Pivot = new(0, 0.5f);
        pages.AddComponent<ScrollView>().SnapToPages = true;
        // Warm up, including a drag and its aftermath, then count.
        WidgetKit.DragView(h, view, Vector2.Zero, new Vector2(0, 300), 5);
        // Long enough for the drag's coasting to end and for first-time allocations to happen
        // before the count starts.
        h.Step(600);
        // The counter covers this thread only, so tests running in parallel do not disturb it.
        // Nothing between the two readings may allocate except the steps being measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // One pass over all the frames stepped: a grid whose children do not change is not laid
        // out again.
        Assert.Equal(1, grid.LayoutPasses);
    }
}
