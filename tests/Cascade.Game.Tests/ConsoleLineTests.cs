using System.Diagnostics;
using Cascade.Engine.Storage;

namespace Cascade.Game.Tests;

/// <summary>What the real program prints: each fact once, successes never as errors, and a display it cannot use
/// refused with a message and exit code 1, never a crash.</summary>
public sealed class ConsoleLineTests
{
    private static readonly Dictionary<string, string?> Unchanged = new();

    private static int Count(string output, Func<string, bool> which) =>
        output.Split('\n').Count(line => which(line.TrimEnd('\r')));

    [Fact]
    public void With_the_on_screen_log_on_a_headless_run_of_successes_exits_0()
    {
        var dir = Directory.CreateTempSubdirectory("cascade-console-").FullName;
        File.WriteAllText(Path.Combine(dir, SettingsStore.FileName), "{\"debug_log\":1}");
        var run = FaultProcess.RunWith(Unchanged, "--headless", "--frames", "240", "--data-dir", dir);
        // The interstitial advert's "loaded" is a Pass line.
        Assert.Contains("插屏广告加载成功", run.Output);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("0 error(s)", run.Output);
    }

    [WindowFact]
    public void A_windowed_run_says_the_sound_device_and_the_store_once_and_prints_no_vibration()
    {
        var dir = Directory.CreateTempSubdirectory("cascade-console-").FullName;
        // A new player's first level: the sound device, the store and the adverts all start.
        var run = DesktopProcess.Run(["--frames", "240", "--data-dir", dir], needsWindow: true, TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.InRange(Count(run.Output, l => l.Contains("plays silently", StringComparison.Ordinal)
                                              || l.Contains("playing silently", StringComparison.Ordinal)), 0, 1);
        Assert.InRange(Count(run.Output, l => l.Contains("store", StringComparison.OrdinalIgnoreCase)), 0, 1);
        Assert.Equal(0, Count(run.Output, l => l.StartsWith("vibrate", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_display_that_is_set_but_unusable_is_refused_with_exit_code_1()
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = Directory.CreateTempSubdirectory("cascade-console-").FullName;
        // A display number nothing listens on.
        var run = FaultProcess.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = ":" + FreeDisplay() }, "--frames", "3", "--data-dir", dir);
        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Contains("cannot be reached", run.Output);

        // A display without OpenGL: the window library would crash the process on it.
        if (!File.Exists("/usr/bin/Xvfb")) return;
        int n = FreeDisplay();
        using var xvfb = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", $":{n} -extension GLX -screen 0 640x480x24")
        { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false })!;
        try
        {
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(50);
            if (!File.Exists($"/tmp/.X11-unix/X{n}") || xvfb.HasExited) return; // no display could be made here
            run = FaultProcess.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = ":" + n }, "--frames", "3", "--data-dir", dir);
            Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}:\n{run.Output}");
            Assert.Contains("has no OpenGL", run.Output);
        }
        finally
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
    }

    private static int FreeDisplay()
    {
        for (int tries = 0; tries < 100; tries++)
        {
            int n = Random.Shared.Next(200, 30000);
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return n;
        }
        return 29999;
    }
}
