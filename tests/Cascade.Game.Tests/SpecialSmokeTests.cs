namespace Cascade.Game.Tests;

/// <summary>The showcase flag in the real window: a photograph in the middle of a blast or of the light ball's beams.</summary>
public sealed class SpecialSmokeTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cascade-specials-");

    public void Dispose() => _dir.Delete(recursive: true);

    private PngPicture Shot(string showcase, int frames)
    {
        var png = Path.Combine(_dir.FullName, $"{showcase}-{frames}.png");
        var run = DesktopProcess.Run(
            ["--showcase", showcase, "--screenshot", png, "--frames", frames.ToString(), "--data-dir", Path.Combine(_dir.FullName, "data")],
            needsWindow: true, TimeSpan.FromSeconds(60));
        Assert.True(run.ExitCode == 0 && File.Exists(png), $"exit code {run.ExitCode}; output:\n{run.Output}");
        return PngPicture.Read(png);
    }

    // Share of the pixels in the middle of the board that differ clearly between two pictures.
    private static double Changed(PngPicture a, PngPicture b)
    {
        int changed = 0, total = 0;
        for (int y = a.Height * 35 / 100; y < a.Height * 75 / 100; y++)
            for (int x = a.Width * 20 / 100; x < a.Width * 80 / 100; x++)
            {
                int i = (y * a.Width + x) * 4;
                int d = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
                if (d > 60) changed++;
                total++;
            }
        return changed / (double)total;
    }

    // The special goes off at frame 30 (half a second in); the showcase board is the same every run.
    private void PhotographedMidEffect(string showcase, int frames, double least)
    {
        var before = Shot(showcase, 25);
        var during = Shot(showcase, frames);
        double share = Changed(before, during);
        Assert.True(share > least, $"the middle of the board hardly changed: {share:P0}");
    }

    [WindowFact]
    public void The_showcase_photographs_a_TNT_in_mid_blast() => PhotographedMidEffect("tnt", 37, 0.15);

    [WindowFact]
    public void The_showcase_photographs_a_light_ball_in_mid_beam() => PhotographedMidEffect("lightball", 58, 0.05);
}
