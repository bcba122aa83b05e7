/*
 * Drives buttons, toggles, a slider and the canvas through a UiFixture and checks the callbacks
 * they raise and the node state they leave. Widgets are built on the fixture's canvas, whose
 * origin is its centre, so a widget with no position is hit at (0, 0). A bare pointer call is
 * followed by Step, which gives the frame in which it is handled; Tap is followed directly by
 * asserts. CanvasProbe records what a component sees during Update when the window is resized.
 */
using System.Numerics;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

public class UiWidgetTests
{
    [Fact]
    public void A_button_clicks_shrinks_while_pressed_and_stays_quiet_when_not_interactable()
    {
        var f = new UiFixture();
        int clicks = 0, events = 0;
        var button = UiFactory.CreateButton(f.Canvas, "ok", new Vector2(200, 80), "OK", () => clicks++);
        button.Clicked += () => events++;
        // A scale other than 1 shows that the press effect multiplies the node's own scale and
        // that release restores that scale.
        button.Node.LocalScale = new Vector3(2, 2, 1);
        f.H.Step();

        f.H.PointerDown(Vector2.Zero);
        f.H.Step();
        // The pressed factor is 0.95 on all three axes: 2 becomes 1.9 and 1 becomes 0.95.
        Assert.Equal(new Vector3(1.9f, 1.9f, 0.95f), button.Node.LocalScale);
        f.H.PointerUp(Vector2.Zero);
        f.H.Step();
        Assert.Equal(new Vector3(2, 2, 1), button.Node.LocalScale);
        Assert.Equal((1, 1), (clicks, events));

        button.Interactable = false;
        // Only a difference from white is required, so the disabled tint can change without
        // breaking this test.
        Assert.NotEqual(Color.White, button.Node.GetComponent<Image>()!.StateTint);
        f.H.PointerDown(Vector2.Zero);
        f.H.Step();
        Assert.Equal(new Vector3(2, 2, 1), button.Node.LocalScale);
        f.H.PointerUp(Vector2.Zero);
        f.H.Step();
        Assert.Equal(1, clicks);

        button.Interactable = true;
        Assert.Equal(Color.White, button.Node.GetComponent<Image>()!.StateTint);
        // This clears OnClick, which holds the callback given to CreateButton, but not the Clicked
        // event. The next tap therefore leaves clicks at 1 and takes events to 2.
        button.OnClick.RemoveAllListeners();
        f.H.Tap(Vector2.Zero);
        Assert.Equal((1, 2), (clicks, events));
    }

    [Fact]
    public void An_invisible_button_is_still_clickable_and_a_listener_may_remove_itself()
    {
        var f = new UiFixture();
        var button = UiFactory.CreateButton(f.Canvas, "hidden", new Vector2(100, 100), color: Color.Clear);
        int calls = 0;
        Action? once = null;
        // The listener changes the list while that list is being invoked. The lambda reads the
        // variable only when it runs, after the assignment, hence the null-forgiving mark.
        once = () => { calls++; button.OnClick.RemoveListener(once!); };
        button.OnClick.AddListener(once);
        f.H.Tap(Vector2.Zero);
        f.H.Tap(Vector2.Zero);
        Assert.Equal(1, calls);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Toggles_flip_show_their_checkmark_and_keep_one_on_in_a_group()
    {
        var f = new UiFixture();
        var group = f.Canvas.AddComponent<ToggleGroup>();
        var a = UiFactory.CreateToggle(f.Canvas, "a", new Vector2(60, 60), isOn: true, position: new Vector2(-100, 0));
        var b = UiFactory.CreateToggle(f.Canvas, "b", new Vector2(60, 60), position: new Vector2(100, 0));
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a" + v));
        b.ValueChanged += v => changes.Add("b" + v);
        // Listeners are attached before the toggles join, so a change raised by joining would show
        // up in the list checked after the tap.
        a.Group = group;
        b.Group = group;
        Assert.False(b.Checkmark!.ActiveSelf);

        f.H.Tap(new Vector2(100, 0));
        // The toggle that loses its place reports first, then the tapped one.
        Assert.Equal(new[] { "aFalse", "bTrue" }, changes);
        Assert.True(b.Checkmark.ActiveSelf);
        Assert.False(a.Checkmark!.ActiveSelf);
        Assert.Same(b, group.ActiveToggle);

        f.H.Tap(new Vector2(100, 0)); // the one that is on stays on
        Assert.True(b.IsOn);
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void A_slider_follows_the_pointer_from_the_press_and_sizes_its_fill()
    {
        var f = new UiFixture();
        var slider = UiFactory.CreateSlider(f.Canvas, "volume", new Vector2(400, 40), value: 0.5f);
        var fill = slider.FillNode!;
        // The fill is value times width: 0.5 * 400 = 200.
        Assert.Equal(200, fill.Size.X, 3);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The slider spans x -200 to 200, so -100 gives (-100 + 200) / 400 = 0.25. The move to -96
        // gives 104 / 400 = 0.26.
        f.H.PointerDown(new Vector2(-100, 0)); // a quarter along
        f.H.Step();
        f.H.PointerMove(new Vector2(-96, 0)); // under the drag threshold: still followed
        f.H.Step();
        f.H.PointerMove(new Vector2(500, 0)); // past the end
        f.H.Step();
        f.H.PointerUp(new Vector2(500, 0));
        f.H.Step();
        // Three values for three positions: 500 is clamped to 1, and the release at the same place
        // reports nothing more.
        Assert.Equal(new[] { 0.25f, 0.26f, 1f }, seen);
        Assert.Equal(400, fill.Size.X, 3);
        Assert.Equal(400, slider.Handle!.LocalPosition.X, 3);
    }

    [Fact]
    public void The_canvas_follows_the_window_and_edge_anchored_children_stay_at_the_edge()
    {
        var f = new UiFixture();
        var top = UiFactory.CreateNode(f.Canvas, "top", new Vector2(100, 100));
        top.Anchor = new Vector2(0.5f, 1f);
        top.Pivot = new Vector2(0.5f, 1f);
        var probe = top.AddComponent<CanvasProbe>();
        Assert.Equal(new Vector2(720, 1280), f.Canvas.Size);

        f.H.Renderer.ScreenWidth = 1280;
        f.H.Renderer.ScreenHeight = 720;
        f.H.Step();
        Assert.Equal(f.Host.Fit.Size, f.Canvas.Size);
        // Layouts made in the frame of the resize already see the new canvas.
        Assert.Equal(f.Canvas.Size, probe.Seen);
        // The canvas keeps its height of 1280 and widens with the window: 1280 * 1280 / 720 =
        // 2275.56.
        Assert.Equal(new Vector2(2275.5557f, 1280), f.Canvas.Size);
        // The top edge of the child is the top edge of the screen.
        var topEdge = f.Host.Fit.CanvasToScreen(top.LocalToWorld(new Vector2(0, 0)));
        // The pivot lies on the child's top edge, so its local origin is a point on that edge, and
        // screen Y is 0 at the top.
        Assert.Equal(0, topEdge.Y, 3);
    }

    private sealed class CanvasProbe : Component
    {
        public Vector2 Seen;
        /// <summary>
        /// Reading the parent's size in Update catches a canvas that is resized too late in the
        /// frame.
        /// </summary>
        protected override void Update() => Seen = Node.Parent!.RectSize;
    }
}
