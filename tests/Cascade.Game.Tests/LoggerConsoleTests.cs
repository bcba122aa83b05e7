/*
 * Drives the on-screen log console through a headless host and judges it by the texts drawn in a
 * frame, by its own lists and by the stored setting. Fixture builds the host and turns logging on,
 * and TapScreen and TapTab send presses at fixed pixel positions. GameLogger calls supply the
 * lines, which reach the console through an event. The stored setting decides whether the console
 * starts open, so tests that need it open write 0 before calling InfoText.Show.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Logging;

namespace Cascade.Game.Tests;

/// <summary>The on-screen console on a 540x960 headless screen: taps in screen pixels, texts as drawn.</summary>
public class LoggerConsoleTests
{
    private const int W = 540, H = 960;

    /// <summary>
    /// Drawn texts are recorded only because this switch is on, and the logger's flag is static, so
    /// it is set anew for each test.
    /// </summary>
    private static HeadlessHost Fixture()
    {
        var h = new HeadlessHost(W, H);
        h.Renderer.RecordTexts = true;
        GameLogger.debugEnabled = true;
        return h;
    }

    /// <summary>
    /// Press and release get a frame each, so the console sees the button go down and come up as
    /// separate states.
    /// </summary>
    private static void TapScreen(HeadlessHost h, float x, float y)
    {
        h.Input.Press(new Vector2(x, y));
        h.Step();
        h.Input.Release(new Vector2(x, y));
        h.Step();
    }

    // Rows of the open console: the toggle 0-60, the tabs 64-104, "清除Log" 108-148 (150 wide).
    private static void TapTab(HeadlessHost h, int tab)
    {
        // Four tabs share the width with three gaps of 4: (540 - 12) / 4 = 132 pixels each. Tab 3
        // is therefore tapped at x = 3 * 136 + 66 = 474, and y = 84 is the middle of the tab row.
        float cell = (W - 3 * 4f) / 4;
        TapScreen(h, tab * (cell + 4) + cell / 2, 84);
    }

    [Fact]
    public void On_the_first_start_it_is_collapsed_to_one_button_in_the_right_column_and_opens_from_it()
    {
        var h = Fixture();
        Assert.False(h.Host.Settings.HasKey(InfoText.SettingKey));
        var console = InfoText.Show();
        h.Step();
        // The default of -1 shows that the first start really stored the collapsed state, 1.
        Assert.Equal(1, h.Host.Settings.GetInt(InfoText.SettingKey, -1));
        Assert.Equal(new[] { "显示Log" }, h.Renderer.Texts);

        TapScreen(h, 100, 30); // left of the 260-wide column: not the console's
        Assert.Equal(1, h.Host.Settings.GetInt(InfoText.SettingKey));
        TapScreen(h, W - 130, 30);
        Assert.Equal(0, h.Host.Settings.GetInt(InfoText.SettingKey));
        // The tap changes the state, and one more frame is needed before the open layout is among
        // the recorded texts.
        h.Step();
        Assert.Contains("隐藏Log", h.Renderer.Texts);
        foreach (var title in InfoText.tabTitles) Assert.Contains(title, h.Renderer.Texts);
        Assert.Contains("清除Log", h.Renderer.Texts);

        // Open, the console spans the width: its toggle is now at the left too, and collapses it again.
        TapScreen(h, 100, 30);
        Assert.Equal(1, h.Host.Settings.GetInt(InfoText.SettingKey));
        Assert.False(console.IsDestroyed);
    }

    [Fact]
    public void Tabs_show_their_lines_and_clear_empties_every_list_whichever_tab_is_shown()
    {
        var h = Fixture();
        h.Host.Settings.SetInt(InfoText.SettingKey, 0);
        var console = InfoText.Show();
        GameLogger.Log("one");
        GameLogger.Error("two");
        GameLogger.Warning("three");
        h.Step();
        // Only the end of a line is compared, which leaves room for text in front of the message.
        Assert.Contains(h.Renderer.Texts, t => t.EndsWith("one", StringComparison.Ordinal));
        Assert.Contains(h.Renderer.Texts, t => t.EndsWith("two", StringComparison.Ordinal));

        // Tab 3 lists errors only, so "two" stays and "one" goes.
        TapTab(h, 3);
        Assert.Equal(3, console.selectedTab);
        h.Step();
        Assert.Contains(h.Renderer.Texts, t => t.EndsWith("two", StringComparison.Ordinal));
        Assert.DoesNotContain(h.Renderer.Texts, t => t.EndsWith("one", StringComparison.Ordinal));

        // The middle of the clear button. Clearing from the error tab must empty the other lists
        // as well and leave the selected tab alone.
        TapScreen(h, 75, 128);
        Assert.Empty(console.allLines);
        Assert.Empty(console.logLines);
        Assert.Empty(console.warningLines);
        Assert.Empty(console.errorLines);
        Assert.Equal(3, console.selectedTab);
    }

    [Fact]
    public void A_new_line_brings_the_end_of_the_first_tab_into_view()
    {
        var h = Fixture();
        h.Host.Settings.SetInt(InfoText.SettingKey, 0);
        var console = InfoText.Show();
        for (int i = 0; i < 300; i++) GameLogger.Log("line " + i);
        h.Step();
        // Drawing uses up the flag once it has scrolled to the end. If it stayed set, each frame
        // would pull the view back down.
        Assert.False(console.newLineAdded);
        Assert.True(console.scrollPosition.Y > 0);
        Assert.Contains(h.Renderer.Texts, t => t.EndsWith("line 299", StringComparison.Ordinal));
        // Rows scrolled out of view are not drawn at all, so the first line is missing from the
        // frame's texts.
        Assert.DoesNotContain(h.Renderer.Texts, t => t.EndsWith("line 0", StringComparison.Ordinal));

        // Another tab keeps the shared position: the end of the Log list is still what shows.
        TapTab(h, 1);
        h.Step();
        Assert.Contains(h.Renderer.Texts, t => t.EndsWith("line 299", StringComparison.Ordinal));
    }

    [Fact]
    public void There_is_one_console_across_scenes_until_it_is_destroyed_and_a_destroyed_one_stops_listening()
    {
        var h = Fixture();
        h.Host.Scenes.Register("MainScene", _ => { });
        var first = InfoText.Show();
        Assert.Same(first, InfoText.Show());
        h.Host.Scenes.LoadScene("MainScene");
        h.Step();
        Assert.Same(first, InfoText.Instance);

        // Destroying must remove both the overlay and the listener; otherwise the old console
        // would go on collecting lines. The next Show then builds a new one, whose list holds only
        // what was logged after it.
        InfoText.Destroy();
        Assert.Null(InfoText.Instance);
        h.Step();
        GameLogger.Log("after");
        Assert.Empty(first.allLines);
        Assert.Equal(0, h.Host.Overlays.Count);
        Assert.Equal(0, EventCenter.Instance.ListenerCount(EventNames.DebugAddLog));

        var second = InfoText.Show();
        Assert.NotSame(first, second);
        GameLogger.Log("again");
        Assert.Single(second.allLines);
    }

    [Fact]
    public void An_open_console_with_a_long_log_draws_without_allocating()
    {
        var h = Fixture();
        // Recording is switched off because collecting texts would allocate and spoil the
        // measurement.
        h.Renderer.RecordTexts = false;
        h.Host.Settings.SetInt(InfoText.SettingKey, 0);
        InfoText.Show();
        for (int i = 0; i < 2000; i++) GameLogger.Log("line " + i);
        // Ten frames come first so that one-time allocations fall outside the measured part. The
        // 60 frames after them must add no bytes on this thread, so a string built while drawing
        // would fail the test.
        h.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
