using System.Numerics;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

public class UiOverlayTests
{
    private static void TapScreen(UiFixture f, Vector2 screen) => DragScreen(f, screen, screen);

    /// <summary>Press, one move, release: a frame each, in screen pixels.</summary>
    private static void DragScreen(UiFixture f, Vector2 from, Vector2 to)
    {
        f.H.Input.Press(from);
        f.H.Step();
        if (to != from)
        {
            f.H.Input.Move(to);
            f.H.Step();
        }
        f.H.Input.Release(to);
        f.H.Step();
    }

    [Fact]
    public void An_overlay_button_clicks_and_swallows_the_pointer_from_the_scene_below()
    {
        var f = new UiFixture();
        f.Target("scene", new Vector2(720, 1280));
        int clicks = 0;
        f.Host.Overlays.Add(gui =>
        {
            gui.Area(new RectF(10, 10, 200, 400));
            if (gui.Button("Log", 0, 60)) clicks++;
            gui.Label("<color=yellow>[Warning]</color> not a control");
        });
        f.H.Step();

        TapScreen(f, new Vector2(50, 30));
        Assert.Equal(1, clicks);
        Assert.Empty(f.Events);
        f.H.Input.Move(new Vector2(50, 30));
        f.H.Step();
        Assert.True(f.Host.Pointer.IsOverTarget);

        // A label is not a control: the scene gets that tap.
        TapScreen(f, new Vector2(50, 85));
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "scene.down", "scene.up", "scene.click" }, f.Events);

        // Pressed on the button, released off it: no click, and the scene never hears of it.
        f.Events.Clear();
        DragScreen(f, new Vector2(50, 30), new Vector2(400, 600));
        Assert.Equal(1, clicks);
        Assert.Empty(f.Events);

        // A press that starts in the scene stays the scene's, even released over the button.
        DragScreen(f, new Vector2(400, 600), new Vector2(50, 30));
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "scene.down", "scene.move", "scene.up", "scene.click" }, f.Events);
    }

    [Fact]
    public void The_log_console_controls_keep_their_state_across_frames()
    {
        var f = new UiFixture();
        var tabs = new[] { "All", "Log", "Warning", "Error" };
        int tab = 0;
        bool open = false;
        var scroll = new Vector2(0, 2147483648f);
        f.Host.Overlays.Add(gui =>
        {
            gui.Area(new RectF(0, 0, gui.ScreenWidth, 600));
            open = gui.Toggle(open, "open");
            gui.BeginVertical(40);
            tab = gui.SelectionGrid(tab, tabs, 4, 40);
            gui.EndVertical();
            scroll = gui.BeginScrollView(scroll, 50 * 20f, alwaysVertical: true);
            for (int i = 0; i < 50; i++) gui.Label("line " + i);
            gui.EndScrollView();
        });
        f.H.Step();
        // Toggle row 0..28, grid row 32..72, scroll view 76..600 (524 high) over 1000 of content.
        Assert.Equal(1000 - 524, scroll.Y);

        TapScreen(f, new Vector2(20, 14));
        Assert.True(open);
        TapScreen(f, new Vector2(540 * 2.5f / 4, 50)); // third cell
        Assert.Equal(2, tab);

        f.H.Input.Move(new Vector2(200, 300));
        f.H.Input.Scroll(1);
        f.H.Step();
        f.H.Step();
        Assert.Equal(1000 - 524 - 40, scroll.Y);

        // Dragging the content up 100 pixels scrolls 100 further down (clamped at the end).
        DragScreen(f, new Vector2(200, 400), new Vector2(200, 300));
        Assert.Equal(1000 - 524, scroll.Y);
        DragScreen(f, new Vector2(200, 300), new Vector2(200, 500));
        Assert.Equal(1000 - 524 - 200, scroll.Y);
    }
}
