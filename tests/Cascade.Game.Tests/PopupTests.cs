/*
 * Drives pop-up layers and their queue on a headless game, moving time by stepping the host by
 * frames or seconds. Most tests build a layer through the Layer helper, act on it by tap, key or
 * direct call, step, and then read the node's active state, the panel's scale or isClosing. The
 * layer owns its opening spring, its fade and its destruction, while PopupQueue decides which
 * queued layer is active. The queue and EventCenter are reached through static instances, so the
 * fixture is created first in each test.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Popups;

namespace Cascade.Game.Tests;

public class PopupTests
{
    public sealed class TestLayer : BaseUI
    {
        public int Closes;
        public override void OnCloseEvent()
        {
            // Counted before the base call, because that call sets isClosing. A repeated close
            // therefore leaves Closes at 1.
            if (!isClosing) Closes++;
            base.OnCloseEvent();
        }
    }

    /// <summary>
    /// With a height of 400, the panel is missed by the taps at (0, 500), which count as outside
    /// it.
    /// </summary>
    private static readonly Vector2 PanelSize = new(500, 400);

    /// <summary>A layer with a panel and a counting button on it; <paramref name="child"/> lets the test see
    /// whether a component under the panel woke.</summary>
    private static TestLayer Layer(UiToolsFixture f, string name, bool queued = false, Action<TestLayer>? set = null, Runner[]? child = null) =>
        PopupLayout.Build<TestLayer>(f.Root, name, PanelSize, name, (ui, panel) =>
        {
            // Runs while the layer is still being built, so flags such as enableUiAni are in place
            // before Build returns.
            set?.Invoke(ui);
            var runner = panel.CreateChild("Content").AddComponent<Runner>();
            // A lambda cannot assign to a ref or out parameter, so a one-slot array carries the
            // runner back to the caller.
            if (child != null) child[0] = runner;
        }, queued);

    /// <summary>
    /// Keeps just the queue's own messages, so unrelated log lines cannot upset an exact comparison
    /// of the sequence.
    /// </summary>
    private static List<string> QueueLines(GameHost host) =>
        host.Log.Recent.Select(e => e.Message).Where(m => m.StartsWith("AddUIList") || m.StartsWith("RemoveUIList")).ToList();

    [Fact]
    public void Queued_popups_show_one_at_a_time_oldest_first_and_say_so_on_the_console()
    {
        var f = new UiToolsFixture();
        var contents = new Runner[3][];
        var layers = new TestLayer[3];
        for (int i = 0; i < 3; i++)
        {
            contents[i] = new Runner[1];
            layers[i] = Layer(f, "Queued" + i, queued: true, child: contents[i]);
        }
        f.H.Step();
        Assert.Equal(new[] { true, false, false }, layers.Select(l => l.Node.ActiveSelf));
        // The hidden ones were never woken under their panels either.
        Assert.Equal(new[] { 1, 0, 0 }, contents.Select(c => c[0].Enables));
        // The layer on show still counts as queued, so the count is 3 and not 2.
        Assert.Equal(3, PopupQueue.Instance.Count);

        // The node is destroyed without going through OnCloseEvent. The queue must still notice it
        // and show the next layer by the following step.
        layers[0].Node.Destroy();
        f.H.Step();
        Assert.True(layers[1].Node.ActiveSelf);
        Assert.False(layers[2].Node.ActiveSelf);
        Assert.Equal(1, contents[1][0].Enables);
        // The spring starts at 0.9 when the layer's turn comes, not when it was built, so waiting
        // in the queue uses up none of it.
        Assert.Equal(0.9f, layers[1].bg!.LocalScale.X, 2);

        layers[1].Node.Destroy();
        f.H.Step();
        Assert.True(layers[2].Node.ActiveSelf);
        layers[2].Node.Destroy();
        f.H.Step();
        Assert.Equal(0, PopupQueue.Instance.Count);
        // Both messages carry the count from before the change: adding three logs 0, 1, 2 and
        // removing them logs 3, 2, 1.
        Assert.Equal(new[]
        {
            "AddUIList Count0", "AddUIList Count1", "AddUIList Count2",
            "RemoveUIList Count 3", "RemoveUIList Count 2", "RemoveUIList Count 1",
        }, QueueLines(f.Host));
    }

    [Fact]
    public void Clearing_the_queue_forgets_it_and_a_scene_change_empties_it()
    {
        var f = new UiToolsFixture();
        var first = Layer(f, "A", queued: true);
        var second = Layer(f, "B", queued: true);
        // Clearing drops the entries but leaves the nodes as they are: the first stays visible and
        // the second stays hidden.
        PopupQueue.Instance.Clear();
        Assert.Equal(0, PopupQueue.Instance.Count);
        Assert.True(first.Node.ActiveSelf);
        Assert.False(second.Node.ActiveSelf);
        // Before the clear this would have brought up the second layer. Now nothing remembers it,
        // so it stays inactive.
        first.Node.Destroy();
        f.H.Step();
        Assert.False(second.Node.ActiveSelf);

        Layer(f, "C", queued: true);
        Layer(f, "D", queued: true);
        f.Host.Scenes.LoadScene(UiToolsFixture.ScreenName);
        f.H.Step();
        Assert.Equal(0, PopupQueue.Instance.Count);
    }

    /// <summary>
    /// The resting scale follows the shape of the screen, not its pixel count. 1080/2400 is 0.45
    /// against 0.5625 for 1080/1920, which gives 0.8; 540x960 has the same 0.5625 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 1f)]
    public void The_panel_springs_in_to_its_resting_scale_fitted_to_the_screen(int w, int h, float rest)
    {
        var f = new UiToolsFixture(w, h);
        int hideButtons = 0;
        // Must be listening before the layer is built, since the event arrives during the build,
        // with no step in between.
        EventCenter.Instance.AddListener(EventNames.HideBtn, () => hideButtons++);
        var layer = Layer(f, "Fit");
        Assert.Equal(1, hideButtons);
        Assert.Equal(rest, layer.scale, 4);
        // The spring is relative to the resting scale. For 0.8 it starts at 0.72, overshoots to
        // 0.84 after 0.1 seconds and settles at 0.8 by 0.25.
        Assert.Equal(0.9f * rest, layer.bg!.LocalScale.X, 4);
        Assert.NotNull(layer.bg.GetComponent<OpacityGroup>());
        f.H.StepSeconds(0.1f);
        Assert.Equal(1.05f * rest, layer.bg.LocalScale.X, 3);
        f.H.StepSeconds(0.15f);
        Assert.Equal(rest, layer.bg.LocalScale.X, 4);
    }

    [Fact]
    public void Closing_twice_plays_one_sound_and_one_hide_then_the_layer_is_gone()
    {
        var f = new UiToolsFixture();
        var layer = Layer(f, "Twice");
        f.H.StepSeconds(0.3f);
        // Read after the opening has finished, so the later comparison covers just the sounds of
        // closing.
        int sounds = f.SoundsPlayed;
        var close = layer.bg!.Find("CloseBtn")!;
        f.Tap(close);
        // Stops part-way through the fade, so the direct call and Esc below both reach a layer
        // that is closing but not yet destroyed.
        f.H.StepSeconds(0.12f);
        layer.OnCloseEvent();
        f.H.PressKey(Key.Escape);
        Assert.Equal(sounds + 1, f.SoundsPlayed);
        Assert.Equal(1, layer.Closes);
        Assert.True(layer.isClosing);
        var backdrop = layer.GetComponent<Image>()!;
        Assert.True(backdrop.Color.A < PopupLayout.Backdrop.A);
        f.H.StepSeconds(0.15f);
        Assert.True(layer.Node.IsDestroyed);
    }

    [Fact]
    public void A_tap_outside_the_panel_closes_the_layer_a_tap_on_the_panel_does_not()
    {
        var f = new UiToolsFixture();
        var layer = Layer(f, "Taps");
        f.H.StepSeconds(0.3f);
        f.Tap(layer.bg!);
        f.Tap(layer.bg!.Find("Title")!);
        Assert.False(layer.isClosing);
        f.Tap(new Vector2(0, 500));
        Assert.True(layer.isClosing);

        // With isPointer off, the same outside tap that closed the previous layer is ignored.
        var sticky = Layer(f, "Sticky", set: ui => ui.isPointer = false);
        f.H.StepSeconds(0.3f);
        f.Tap(new Vector2(0, 500));
        Assert.False(sticky.isClosing);
    }

    [Fact]
    public void Esc_closes_the_top_layer_only_and_a_layer_that_must_be_answered_keeps_it()
    {
        var f = new UiToolsFixture();
        var lower = Layer(f, "Lower");
        var upper = Layer(f, "Upper");
        f.H.StepSeconds(0.3f);
        f.H.PressKey(Key.Escape);
        Assert.True(upper.isClosing);
        Assert.False(lower.isClosing);
        f.H.StepSeconds(0.3f);
        f.H.PressKey(Key.Escape);
        Assert.True(lower.isClosing);

        var modal = Layer(f, "Modal", set: ui => ui.closeOnBack = false);
        var under = Layer(f, "Under");
        // Built last, this layer would sit on top. Moving it to the front of the sibling list puts
        // it beneath the modal one, which then receives Esc and does not pass it down.
        under.Node.SetAsFirstSibling();
        f.H.StepSeconds(0.3f);
        f.H.PressKey(Key.Escape);
        Assert.False(modal.isClosing);
        Assert.False(under.isClosing);
    }

    [Fact]
    public void A_layer_opened_from_another_goes_at_once_and_brings_its_opener_back_springing_in()
    {
        var f = new UiToolsFixture();
        // OpenOver finds layers by template path, so the second layer needs a registered factory
        // that returns its node.
        f.Host.Templates.Register("UI/TestSecond", parent => Layer(f, "Second").Node);
        var first = Layer(f, "First");
        f.H.StepSeconds(0.3f);
        var secondNode = first.OpenOver("UI/TestSecond")!;
        var second = secondNode.GetComponent<TestLayer>()!;
        Assert.Same(first.Node, second.preObj);
        Assert.False(first.Node.ActiveSelf);
        f.H.StepSeconds(0.3f);

        // A layer with an opener skips the fade: the opener is active again within this call, and
        // the closed layer is gone after one step.
        second.OnCloseEvent();
        Assert.True(first.Node.ActiveSelf);
        Assert.Equal(0.9f, first.bg!.LocalScale.X, 3);
        f.H.Step();
        Assert.True(secondNode.IsDestroyed);
        f.H.StepSeconds(0.25f);
        Assert.Equal(1f, first.bg.LocalScale.X, 3);
        Assert.False(first.isClosing);

        // An unknown path gives null and must leave the opener showing, or the player would face
        // an empty screen.
        Assert.Null(first.OpenOver("UI/Missing"));
        Assert.True(first.Node.ActiveSelf);
    }

    [Fact]
    public void Without_its_animation_a_layer_closes_at_once_and_still_fits_its_panel()
    {
        var f = new UiToolsFixture(1080, 2400);
        var layer = Layer(f, "Plain", set: ui => ui.enableUiAni = false);
        // Read without a step: the panel is already at 0.8, where the animated opening would have
        // begun at 0.72.
        Assert.Equal(0.8f, layer.bg!.LocalScale.X, 4);
        layer.OnCloseEvent();
        f.H.Step();
        Assert.True(layer.Node.IsDestroyed);
    }

    [Fact]
    public void A_layer_without_a_panel_still_closes_after_its_backdrop_fades()
    {
        var f = new UiToolsFixture();
        var root = Framework.Ui.GuideTemplates.DimmedRoot(f.Root, "Bare", PopupLayout.Backdrop);
        var layer = root.AddComponent<BaseUI>();
        Assert.Null(layer.bg);
        // With no panel in the way, a tap in the middle lands on the backdrop and counts as a tap
        // outside.
        f.Tap(Vector2.Zero);
        Assert.True(layer.isClosing);
        f.H.StepSeconds(0.25f);
        Assert.True(root.IsDestroyed);
    }
}
