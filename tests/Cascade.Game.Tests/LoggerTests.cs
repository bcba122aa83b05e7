/*
 * Tests how game log calls reach two places: the host's own log, and the on-screen console that
 * InfoText shows. Each test builds its host through Fixture, which fixes the clock, collects the
 * lines sent over the EventCenter and sets the debug switch. With the switch off the host log gets
 * the bare message and no event is sent; with it on, a stamped line goes out as an event.
 * GameLogger, DebugLog and EventCenter are reached statically, so the host must be built before a
 * test sets switches or adds listeners.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Engine.Timing;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Logging;

namespace Cascade.Game.Tests;

public class LoggerTests
{
    private static readonly DateTime Now = new(2026, 12, 30, 8, 5, 9, DateTimeKind.Local);
    private const string NowText = "12/30/2026 08:05:09";

    /// <summary>
    /// The switch is set after the host is built, because a new game starts with it off. The fixed
    /// clock makes the time stamp equal NowText, so whole lines can be compared.
    /// </summary>
    private static (HeadlessHost H, List<string> Sent) Fixture(bool debug)
    {
        var h = new HeadlessHost(options: new HostOptions { WallClock = new FakeWallClock(Now), RethrowExceptions = true, LogToConsole = false });
        var sent = new List<string>();
        EventCenter.Instance.AddListener(EventNames.DebugAddLog, o => sent.Add((string)o!));
        GameLogger.debugEnabled = debug;
        return (h, sent);
    }

    private static void Write(string level, string message)
    {
        switch (level)
        {
            case "Log": GameLogger.Log(message); break;
            case "Pass": GameLogger.Pass(message); break;
            case "Warning": GameLogger.Warning(message); break;
            case "Error": GameLogger.Error(message); break;
        }
    }

    [Fact]
    public void With_the_switch_off_only_the_bare_message_reaches_the_console_and_warnings_vanish()
    {
        _ = new HeadlessHost();
        Assert.False(GameLogger.debugEnabled); // off in every new game
        var (h, sent) = Fixture(debug: false);
        GameLogger.Log("a");
        GameLogger.Pass("b");
        GameLogger.Warning("c");
        GameLogger.Error("d");

        // Recent runs oldest first. Pass is filed as Info here, and the warning "c" leaves no
        // entry at all.
        Assert.Equal(new[] { new LogEntry(LogLevel.Info, "a"), new LogEntry(LogLevel.Info, "b"), new LogEntry(LogLevel.Error, "d") },
            h.Host.Log.Recent);
        Assert.Empty(sent);
    }

    [Theory]
    [InlineData("Log", "[Log]" + NowText + "x", 1)]
    [InlineData("Pass", "<color=#7CFC00>[Pass]" + NowText + "x</color>", -1)]
    [InlineData("Warning", "<color=yellow>[Warning]" + NowText + "x</color>", 2)]
    [InlineData("Error", "<color=red>[Error]" + NowText + "x</color>", 3)]
    public void With_the_switch_on_each_level_sends_its_line_and_the_console_files_it_under_its_tab(string level, string line, int tab)
    {
        var (h, sent) = Fixture(debug: true);
        var console = InfoText.Show();
        Write(level, "x");

        Assert.Equal(new[] { line }, sent);
        // The host log has no level for Pass, so "Pass" falls to the default arm and is looked for
        // as Info, like "Log".
        Assert.True(h.Host.Log.Contains("x", level switch { "Warning" => LogLevel.Warning, "Error" => LogLevel.Error, _ => LogLevel.Info }));
        Assert.Equal(new[] { line }, console.allLines);
        // Tabs 1 to 3 are checked in turn: for "Warning" the counts must be 0, 1, 0. The Pass case
        // gives -1, which matches no tab, so all three must be empty.
        for (int t = 1; t <= 3; t++) Assert.Equal(t == tab ? 1 : 0, console.LinesOf(t).Count);
        // A Pass line is a success: under the first tab only, and never reported as an error.
        Assert.False(h.Host.Log.Contains(InfoText.UnknownLinePrefix));
        Assert.Equal(tab == -1 ? 1 : 0, console.passLines.Count);
        if (level != "Error") Assert.DoesNotContain(h.Host.Log.Recent, e => e.Level == LogLevel.Error);
        Assert.True(console.newLineAdded);
    }

    [Fact]
    public void Values_of_any_kind_are_written_as_text()
    {
        var (h, _) = Fixture(debug: false);
        GameLogger.Log(1.5f);
        GameLogger.Log(null);
        // With the switch off there is no stamp around the text, so the message is exactly the
        // converted value; null becomes the word "Null".
        Assert.Equal("1.5", h.Host.Log.Recent[0].Message);
        Assert.Equal("Null", h.Host.Log.Recent[1].Message);
    }

    [Fact]
    public void The_console_log_is_quiet_until_its_own_switch_is_on()
    {
        var (h, _) = Fixture(debug: false);
        DebugLog.Log("hidden {0}", 1);
        Assert.Empty(h.Host.Log.Recent);
        DebugLog.enabled = true;
        DebugLog.Log("shown {0}", 2);
        // A broken format string must not throw: the text is logged as it stands and the argument
        // is dropped.
        DebugLog.Log("bad {", 3);
        Assert.Equal(new[] { "shown 2", "bad {" }, ConsoleMessages(h));
    }

    [Fact]
    public void The_on_screen_console_keeps_only_its_newest_lines()
    {
        var (_, _) = Fixture(debug: true);
        var console = InfoText.Show();
        for (int i = 0; i < InfoText.MaxLines + 50; i++)
        {
            GameLogger.Log("line " + i);
            GameLogger.Pass("pass " + i);
        }
        Assert.Equal(InfoText.MaxLines, console.allLines.Count);
        Assert.Equal(InfoText.MaxLines, console.logLines.Count);
        Assert.Equal(InfoText.MaxLines, console.passLines.Count);
        Assert.EndsWith("pass " + (InfoText.MaxLines + 49) + "</color>", console.allLines[^1]);
        Assert.EndsWith("line 50", console.logLines[0]);
    }

    private static List<string> ConsoleMessages(HeadlessHost h)
    {
        var list = new List<string>();
        foreach (var e in h.Host.Log.Recent) list.Add(e.Message);
        return list;
    }
}
