namespace Cascade.Game.Tests;

/// <summary>Opens the real window (under Xvfb when there is no display), renders frames and looks at the screenshot.</summary>
public sealed class SmokeTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cascade-smoke-");

    public void Dispose() => _dir.Delete(recursive: true);

    [WindowFact]
    public void The_window_renders_a_first_scene_that_is_not_blank()
    {
        var png = Path.Combine(_dir.FullName, "shot.png");
        var run = DesktopProcess.Run(
            ["--screenshot", png, "--frames", "30", "--data-dir", Path.Combine(_dir.FullName, "data")],
            needsWindow: true, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; output:\n{run.Output}");
        Assert.True(File.Exists(png), $"no screenshot; output:\n{run.Output}");
        var picture = PngPicture.Read(png);
        Assert.True(picture.Height > picture.Width, $"window is {picture.Width}x{picture.Height}, not portrait");
        var (distinct, topShare) = picture.ColourSpread();
        Assert.True(distinct >= 8, $"only {distinct} colours: the screen is blank");
        Assert.True(topShare < 0.9, $"one colour covers {topShare:P0} of the screen");
        if (DesktopProcess.OnCi)
        {
            // .ci/run installs a Latin and a Chinese font; text must not have fallen back.
            Assert.DoesNotContain("No Latin font", run.Output);
            Assert.DoesNotContain("No Chinese font", run.Output);
            Assert.DoesNotContain("built-in font", run.Output);
        }
    }
}
