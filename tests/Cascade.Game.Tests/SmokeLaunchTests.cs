/*
 * Tests the desktop program at three depths. Parsing tests call LaunchOptions.TryParse directly
 * and check the options or the error text. Exit-code tests run the built program in a child
 * process with a temporary data folder. The test of a look at a level runs Launcher inside this
 * process on a prepared save, then starts again from the same folder to see what a normal launch
 * would load.
 */
using Cascade.Desktop;
using Cascade.Engine.Storage;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

/// <summary>The desktop program's command line: what it reads, what it refuses, and how it exits.</summary>
public sealed class SmokeLaunchTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        Assert.True(LaunchOptions.TryParse(
            ["--data-dir", "/tmp/d", "--scene", "GameScene", "--level", "12", "--page", "4", "--date", "2027-01-03T23:59", "--screenshot", "s.png", "--frames", "30", "--headless", "--team-server", "localhost"],
            out var o, out var error), error);
        // The whole object is compared by value, so a flag that is misread or that disturbs
        // another option fails here.
        Assert.Equal(new LaunchOptions { DataDir = "/tmp/d", Scene = "GameScene", Level = 12, Page = 4, Date = new DateTime(2027, 1, 3, 23, 59, 0), Screenshot = "s.png", Frames = 30, Headless = true, TeamServer = "localhost" }, o);
    }

    /// <summary>
    /// With no arguments the count is 0, and the headless and screenshot modes each bring their own
    /// default. An explicit --frames wins over the mode's default, and the row with 7 also covers
    /// the --name=value form.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "--headless" }, LaunchOptions.DefaultHeadlessFrames)]
    [InlineData(new[] { "--screenshot", "a.png" }, LaunchOptions.DefaultScreenshotFrames)]
    [InlineData(new[] { "--headless", "--frames=7" }, 7)]
    public void Frames_to_run_default_by_mode(string[] args, int frames)
    {
        Assert.True(LaunchOptions.TryParse(args, out var o, out _));
        Assert.Equal(frames, o.FramesToRun);
    }

    /// <summary>
    /// The first string is the expected reason and the rest are the arguments. In the rows where
    /// --headless follows an option that needs a value, it must count as the next option and not be
    /// swallowed as that value.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("Unknown option 'demo'", "demo")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not 'ten'", "--frames", "ten")]
    [InlineData("--level needs a whole number of at least 0, not '-3'", "--level=-3")]
    [InlineData("--date needs a date such as 2027-01-03", "--date", "Sunday")]
    [InlineData("--team-server needs a value", "--team-server", "--headless")]
    [InlineData("--showcase needs one of rocket, tnt,", "--showcase", "fireworks")]
    public void Bad_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out var error));
        // Only the start is compared, so the list of showcase names may grow without breaking its
        // row.
        Assert.StartsWith(reason, error);
    }

    /// <summary>
    /// Code 2 means the arguments were refused. Help exits with 0, and so does an unregistered
    /// scene, which is reported and replaced by the start scene.
    /// </summary>
    [Theory]
    [InlineData(0, "Usage:", "--help")]
    [InlineData(2, "Unknown option '--nope'", "--nope")]
    [InlineData(2, "--showcase needs one of", "--showcase", "fireworks", "--headless")]
    [InlineData(0, "Ran 3 frames headless in scene \"StartScene\"", "--headless", "--frames", "3")]
    [InlineData(0, "Scene \"Nowhere\" is not registered; starting \"StartScene\"", "--headless", "--frames", "2", "--scene", "Nowhere")]
    public void The_program_exits_with_the_right_code(int exitCode, string printed, params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("cascade-launch-");
        try
        {
            // The data folder is added to each row's arguments, so the child process works in a
            // temporary folder and not in the user's own save.
            var run = DesktopProcess.Run([.. args, "--data-dir", dir.FullName], needsWindow: false, TimeSpan.FromSeconds(60));
            Assert.True(run.ExitCode == exitCode, $"exit code {run.ExitCode}; output:\n{run.Output}");
            Assert.Contains(printed, run.Output);
        }
        finally { dir.Delete(recursive: true); }
    }

    [Theory]
    [InlineData(GameScenes.Game)]
    [InlineData(GameScenes.Main)]
    public void A_look_at_a_level_plays_it_and_leaves_the_players_save_and_settings_as_they_were(string scene)
    {
        var dir = SaveTestKit.TempDir();
        // Level 40 and 777 coins differ from anything the look at level 5 sets, so a leak in
        // either direction shows up in the numbers.
        var player = SaveData.NewPlayer(SaveTestKit.Start);
        player.walletData!.curLevel = 40;
        player.walletData.coin = 777;
        File.WriteAllBytes(Path.Combine(dir, "GameConfig.save"), SaveFileFormat.Write(player));
        File.WriteAllText(Path.Combine(dir, SettingsStore.FileName), "{\"device_id\":\"a1b2c3d4e5f60718\",\"guide_lv_1\":1}");
        // The raw bytes are kept, because even a rewrite with equal values would count as touching
        // the player's files.
        var before = new[] { "GameConfig.save", SettingsStore.FileName }.Select(f => File.ReadAllBytes(Path.Combine(dir, f))).ToArray();

        var look = SaveTestKit.Host(dir);
        Launcher.Start(look.Host, new LaunchOptions { Scene = scene, Level = 5 });
        look.StepSeconds(2);
        Assert.Equal(scene, look.Host.Scenes.ActiveScene.Name);
        // The requested level replaces the saved 40 both in the global and in the wallet, while
        // the file on disk still holds 40.
        Assert.Equal((5, 5), (GlobalData.level, SaveDataManager.Instance.GetWallet().curLevel));
        // From here to Shutdown the test tries the ways data could reach the disk: a changed
        // wallet with a requested save, a changed setting, half a second of frames and a normal
        // exit.
        SaveDataManager.Instance.GetWallet().coin += 100;
        SaveDataManager.Instance.RequestSave();
        look.Host.Settings.SetInt("guide_lv_5", 1);
        look.StepSeconds(0.5f);
        look.Host.Shutdown();

        Assert.Equal(before[0], File.ReadAllBytes(Path.Combine(dir, "GameConfig.save")));
        Assert.Equal(before[1], File.ReadAllBytes(Path.Combine(dir, SettingsStore.FileName)));
        // A fresh host on the same folder, started without options, must load the player's own 40
        // and 777, with neither level 5 nor the 100 added coins.
        var again = SaveTestKit.Host(dir);
        Launcher.Start(again.Host, new LaunchOptions());
        Assert.Equal((40, 777), (SaveDataManager.Instance.GetWallet().curLevel, SaveDataManager.Instance.GetWallet().coin));
        again.Host.Shutdown();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Without_a_display_the_window_is_refused_cleanly()
    {
        // DISPLAY decides whether a window can open only on Linux, so other systems have nothing
        // to check.
        if (!OperatingSystem.IsLinux()) return;
        var dir = Directory.CreateTempSubdirectory("cascade-launch-");
        try
        {
            // Here needsWindow stays false although the program will try to open a window: true
            // could start it under xvfb-run, which supplies a display. Removing DISPLAY from the
            // child's environment gives the same case on a machine that has a screen.
            var run = DesktopProcess.Run(["--frames", "3", "--data-dir", dir.FullName], needsWindow: false, TimeSpan.FromSeconds(60), withoutVariable: "DISPLAY");
            // A missing display exits with 1, which keeps it apart from the 2 for refused
            // arguments.
            Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}; output:\n{run.Output}");
            Assert.Contains("Cannot open a window: DISPLAY is not set", run.Output);
        }
        finally { dir.Delete(recursive: true); }
    }
}
