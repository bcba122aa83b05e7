/*
 * Starts the demo scene through the desktop Launcher in a headless host and drives it as a player
 * would, with taps and a drag at positions taken from the nodes.
 */
using System.Numerics;
using Cascade.Desktop;
using Cascade.Engine.Hosting;
using Cascade.Engine.UI;

namespace Cascade.Game.Tests;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_button_counts_taps_and_the_list_scrolls_when_dragged()
    {
        var h = new HeadlessHost();
        Launcher.Start(h.Host, new LaunchOptions { Scene = Cascade.Desktop.Demo.DemoScene.Name });
        h.Step(2);
        var scene = h.Host.Scenes.ActiveScene;
        var button = scene.Find("Canvas/TapButton")!;
        h.Tap(new Vector2(button.Position.X, button.Position.Y));
        h.Tap(new Vector2(button.Position.X, button.Position.Y));
        Assert.Equal("2 taps", scene.Find("Canvas/TapCount")!.GetComponent<Label>()!.Text);

        var list = scene.Find("Canvas/List")!;
        var content = list.Find("Content")!;
        float before = content.LocalPosition.Y;
        var at = new Vector2(list.Position.X, list.Position.Y);
        h.Drag(at, at + new Vector2(0, 80), steps: 8);
        h.Step(5);
        // The bound asks for a clear move in the direction of the drag, not for the full 80.
        Assert.True(content.LocalPosition.Y > before + 20, $"content moved from {before} to {content.LocalPosition.Y}");
        Assert.False(h.Host.Log.Contains("not found"));
    }
}
