/*
 * Sends taps, drags, wheel turns and keys through the pointer router and checks which node
 * receives each event, and in what order. UiFixture supplies the host and canvas, and its targets
 * write "name.event" lines to the shared Events list; the probe components below add the handlers
 * a case needs. Raw input such as PointerDown takes effect in the Step that follows it, while Tap,
 * Drag and PressKey are checked straight after the call. Most tests compare the whole list, so an
 * extra event fails them as surely as a missing one.
 */
using System.Numerics;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

public class PointerRoutingTests
{
    // A 400x400 "back" under a 200x200 "front", both centred; each case changes the scene, then taps.
    [Theory]
    [InlineData("plain", 0, 0, "front")]
    [InlineData("front raycast off", 0, 0, "back")]
    [InlineData("front inactive", 0, 0, "back")]
    [InlineData("back sort order", 0, 0, "back")]
    [InlineData("front sort order under a later sibling", 0, 0, "front")]
    [InlineData("front clipped by its mask", -50, 0, "back")]
    [InlineData("front inside its mask", 50, 0, "front")]
    [InlineData("front group lets the pointer through", 0, 0, "back")]
    [InlineData("front group not interactable", 0, 0, "back")]
    [InlineData("front clear colour", 0, 0, "front")]
    [InlineData("front group at alpha 0", 0, 0, "front")]
    [InlineData("front ellipse corner", 90, 90, "back")]
    [InlineData("front ellipse middle", 60, 0, "front")]
    [InlineData("front rotated 45", 95, 95, "back")]
    [InlineData("kept node above the scene", 0, 0, "kept")]
    [InlineData("nothing there", 300, 500, "")]
    public void A_tap_reaches_the_topmost_target(string scene, float x, float y, string expected)
    {
        var f = new UiFixture();
        // Coordinates have their origin in the middle of the canvas. "front" is made second and
        // covers "back", so it wins unless the case changes something.
        var back = f.Target("back", new Vector2(400, 400));
        var front = f.Target("front", new Vector2(200, 200));
        var frontImage = front.Node.GetComponent<Image>()!;
        switch (scene)
        {
            case "front raycast off": frontImage.RaycastTarget = false; break;
            case "front inactive": front.Node.SetActive(false); break;
            // A higher sort order beats the order of siblings.
            case "back sort order": back.Node.SortOrder = 10; break;
            case "front sort order under a later sibling":
                front.Node.SetAsFirstSibling();
                front.Node.SortOrder = 0;
                break;
            case "front clipped by its mask":
            case "front inside its mask":
            {
                // The mask is 100 wide around x = 50 and so spans 0 to 100: a tap at 50 reaches
                // "front", one at -50 is cut off and falls to "back".
                var mask = UiFactory.CreateNode(f.Canvas, "mask", new Vector2(100, 100), new Vector2(50, 0));
                mask.AddComponent<RectMask>();
                front.Node.SetParent(mask);
                break;
            }
            case "front group lets the pointer through": front.Node.AddComponent<OpacityGroup>().BlocksPointer = false; break;
            // A group that is not interactable does not swallow the tap; it goes on to what lies
            // below.
            case "front group not interactable": front.Node.AddComponent<OpacityGroup>().Interactable = false; break;
            // Being invisible does not matter for hits: neither a clear colour nor a group alpha
            // of 0 lets the tap through.
            case "front clear colour": frontImage.Color = Color.Clear; break;
            case "front group at alpha 0": front.Node.AddComponent<OpacityGroup>().Alpha = 0; break;
            case "front ellipse corner":
            case "front ellipse middle":
                // The ellipse has a radius of 100. The point (90, 90) is about 127 from the centre
                // and misses, though it lies inside the square; (60, 0) hits.
                frontImage.AlphaHitMinimum = 0.1f;
                frontImage.HitShape = HitShape.Ellipse;
                break;
            // Turned by 45 degrees the square reaches 141 along the axes but only 100 along the
            // diagonal. The point (95, 95) is 134 out and misses, while without the turn it would
            // hit.
            case "front rotated 45": front.Node.LocalRotation = 45; break;
            case "kept node above the scene":
            {
                var kept = f.Target("kept", new Vector2(50, 50));
                kept.Node.DontDestroyOnLoad();
                break;
            }
        }
        f.H.Step();
        f.H.Tap(new Vector2(x, y));
        // HitTest gives null where nothing is hit, matched here by the empty name. It has to agree
        // with the events of the real tap.
        Assert.Equal(expected, f.Host.Pointer.HitTest(new Vector2(x, y))?.Name ?? "");
        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected + ".down", expected + ".up", expected + ".click" }, f.Events);
    }

    [Fact]
    public void The_pressed_target_keeps_the_pointer_until_release()
    {
        var f = new UiFixture();
        f.Target("a", new Vector2(100, 100), new Vector2(-200, 0));
        f.Target("b", new Vector2(100, 100), new Vector2(200, 0));

        // Ends over "b", yet every move and the release go to "a". There is no click, because the
        // pointer is let go outside the pressed target.
        f.H.Drag(new Vector2(-200, 0), new Vector2(200, 0), steps: 4);
        Assert.Equal(new[] { "a.down", "a.move", "a.move", "a.move", "a.move", "a.up" }, f.Events);

        // Off and back again with no drag handler anywhere: still a click.
        f.Events.Clear();
        f.H.PointerDown(new Vector2(-200, 0)); f.H.Step();
        f.H.PointerMove(new Vector2(200, 0)); f.H.Step();
        // "a" spans -250 to -150, so the release at -190 is over it again. Only the place of the
        // release counts for the click, not the way there.
        f.H.PointerMove(new Vector2(-190, 0)); f.H.Step();
        f.H.PointerUp(new Vector2(-190, 0)); f.H.Step();
        Assert.Equal(new[] { "a.down", "a.move", "a.move", "a.up", "a.click" }, f.Events);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_then_cancels_the_click()
    {
        var f = new UiFixture();
        var list = UiFactory.CreateNode(f.Canvas, "list", new Vector2(400, 400));
        var drag = list.AddComponent<DragProbe>();
        // Shares the list with the targets, so the order between the item's and the list's events
        // can be checked.
        drag.Log = f.Events;
        f.Target("item", new Vector2(100, 100), parent: list);

        // 8 units: under the threshold, every move still reaches the item, and it is a click.
        f.H.Drag(Vector2.Zero, new Vector2(8, 0), steps: 2);
        Assert.Equal(new[] { "item.down", "item.move", "item.move", "item.up", "item.click" }, f.Events);

        f.Events.Clear();
        // The moves land at 10, 20 and 30. The first does not pass the threshold, the second does
        // and brings begin and drag together. The item keeps getting moves and the release, but no
        // click.
        f.H.Drag(Vector2.Zero, new Vector2(0, 30), steps: 3);
        Assert.Equal(new[] { "item.down", "item.move", "item.move", "list.begin", "list.drag", "item.move", "list.drag", "item.up", "list.end" }, f.Events);
        Assert.False(f.Host.Pointer.IsDragging);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_of_each_kind()
    {
        var f = new UiFixture();
        var parent = f.Target("parent", new Vector2(300, 300));
        var child = UiFactory.CreateImage(parent.Node, "child", new Vector2(100, 100), Color.White);
        var grandchild = UiFactory.CreateImage(child.Node, "grandchild", new Vector2(50, 50), Color.White);
        // Handles the press only, so the press stops here while release and click go on to the
        // parent. The grandchild is what gets hit, but it has no handler of its own.
        child.Node.AddComponent<DownOnly>().Log = f.Events;
        f.H.Step();

        f.H.Tap(Vector2.Zero);
        Assert.Equal(grandchild.Node, f.Host.Pointer.HitTest(Vector2.Zero));
        Assert.Equal(new[] { "child.down only", "parent.up", "parent.click" }, f.Events);

        f.H.Input.Scroll(1);
        f.H.Step();
        Assert.Equal(3, f.Events.Count); // no scroll handler anywhere: nothing
    }

    private sealed class DownOnly : Component, IPointerDownHandler
    {
        public List<string> Log = new();
        protected override bool Updates => false;
        public void OnPointerDown(PointerEvent e) => Log.Add(Node.Name + ".down only");
    }

    [Fact]
    public void Wheel_goes_to_the_scroll_handler_under_the_pointer()
    {
        var f = new UiFixture();
        var list = UiFactory.CreateImage(f.Canvas, "list", new Vector2(200, 200), Color.White);
        list.Node.AddComponent<DragProbe>().Log = f.Events;
        // The list spans -100 to 100, so this first turn of the wheel finds no handler and is
        // dropped, not kept for later.
        f.H.PointerMove(new Vector2(300, 0)); // off the list
        f.H.Input.Scroll(1);
        f.H.Step();
        f.H.PointerMove(Vector2.Zero);
        // Move and wheel fall in the same frame; the wheel must use the new position.
        f.H.Input.Scroll(-2);
        f.H.Step();
        Assert.Equal(new[] { "list.scroll -2" }, f.Events);
        Assert.True(f.Host.Pointer.IsOverTarget);
        Assert.Equal(list.Node, f.Host.Pointer.Hovered);
    }

    [Fact]
    public void Input_off_ends_a_press_without_a_click_and_ignores_taps()
    {
        var f = new UiFixture();
        f.Target("a", new Vector2(100, 100));
        f.H.PointerDown(Vector2.Zero);
        f.H.Step();
        // Switched off while the press is held: the target gets its release, so it is not left
        // pressed, but no click. The real release and the tap that follow add nothing.
        f.Host.Pointer.Enabled = false;
        f.H.PointerUp(Vector2.Zero);
        f.H.Step();
        f.H.Tap(Vector2.Zero);
        Assert.Equal(new[] { "a.down", "a.up" }, f.Events);
        Assert.Null(f.Host.Pointer.Hovered);

        // No trace of the broken press may remain: the next tap gives a full down, up and click.
        f.Host.Pointer.Enabled = true;
        f.H.Tap(Vector2.Zero);
        Assert.Equal(new[] { "a.down", "a.up", "a.down", "a.up", "a.click" }, f.Events);
    }

    [Fact]
    public void Destroying_the_pressed_node_drops_the_capture_and_the_focus()
    {
        var f = new UiFixture();
        var a = f.Target("a", new Vector2(100, 100));
        // On the same node as the pressed target, so that one Destroy has to clear both the
        // capture and the focus.
        var field = a.Node.AddComponent<FocusProbe>();
        f.Host.Pointer.Focus(field);
        f.H.PointerDown(Vector2.Zero);
        f.H.Step();
        a.Node.Destroy();
        // Nodes are removed at the end of a frame, so this step is needed before the release.
        // After it "a" is gone and gets no "up".
        f.H.Step();
        f.H.PointerUp(Vector2.Zero);
        f.H.Step();
        Assert.Equal(new[] { "a.down" }, f.Events);
        Assert.Null(f.Host.Pointer.Focused);
        Assert.True(field.Lost);
    }

    /// <summary>
    /// Text and keys go into one list, so their order of arrival shows as well.
    /// </summary>
    private sealed class FocusProbe : Component, IKeyboardFocus
    {
        public readonly List<string> Got = new();
        public bool Lost;
        protected override bool Updates => false;
        public void OnText(int codepoint) => Got.Add(char.ConvertFromUtf32(codepoint));
        public void OnKey(Key key) => Got.Add(key.ToString());
        public void OnFocusLost() => Lost = true;
    }

    /// <summary>
    /// Stands for a screen that may answer Esc. OnBack returns true to end the search and false to
    /// pass the question on to the next handler.
    /// </summary>
    private sealed class BackProbe : Component, IBackHandler
    {
        public List<string> Log = new();
        public bool Takes;
        protected override bool Updates => false;
        public bool OnBack() { Log.Add(Node.Name); return Takes; }
    }

    [Fact]
    public void Esc_asks_back_handlers_from_the_top_until_one_takes_it()
    {
        var f = new UiFixture();
        var log = new List<string>();
        // Siblings made later lie higher and are asked earlier. The shared log records the order
        // across all probes.
        BackProbe Make(string name, bool takes)
        {
            var p = UiFactory.CreateNode(f.Canvas, name, new Vector2(10, 10)).AddComponent<BackProbe>();
            p.Log = log;
            p.Takes = takes;
            return p;
        }
        var home = Make("home", takes: true);
        var popup = Make("popup", takes: false);
        var toast = Make("toast", takes: false);
        // Topmost but inactive, so it must not be asked at all.
        toast.Node.SetActive(false);
        int unhandled = 0;
        f.Host.Pointer.BackUnhandled += () => unhandled++;

        f.H.PressKey(Key.Escape);
        Assert.Equal(new[] { "popup", "home" }, log);

        popup.Takes = true;
        home.Node.SortOrder = 5; // drawn last now, so asked first
        log.Clear();
        f.H.PressKey(Key.Escape);
        Assert.Equal(new[] { "home" }, log);
        Assert.Equal(0, unhandled);

        // A disabled component is skipped although its node is still active. "popup" then
        // declines, no handler is left, and BackUnhandled fires once.
        home.Enabled = false;
        popup.Takes = false;
        log.Clear();
        f.H.PressKey(Key.Escape);
        Assert.Equal(new[] { "popup" }, log);
        Assert.Equal(1, unhandled);
    }

    [Fact]
    public void Typed_text_goes_to_the_focused_widget_and_esc_only_drops_the_focus()
    {
        var f = new UiFixture();
        var field = UiFactory.CreateNode(f.Canvas, "field", new Vector2(10, 10)).AddComponent<FocusProbe>();
        // One node holds both the focus and a back handler, so Esc could go to either of them.
        var back = field.Node.AddComponent<BackProbe>();
        f.Host.Pointer.Focus(field);
        // Text arrives one code point at a time and, within the frame, ahead of the key pressed
        // after it.
        f.H.Input.Type("hé");
        f.H.Input.PressKey(Key.Backspace);
        f.H.Step();
        Assert.Equal(new[] { "h", "é", "Backspace" }, field.Got);

        // The first Esc is used up by taking the focus away; only the second, with nothing
        // focused, reaches the back handler.
        f.H.PressKey(Key.Escape);
        Assert.True(field.Lost);
        Assert.Empty(back.Log);
        f.H.PressKey(Key.Escape);
        Assert.Equal(new[] { "field" }, back.Log);
    }
}
