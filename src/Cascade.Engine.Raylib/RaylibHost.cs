using Cascade.Engine.Hosting;

namespace Cascade.Engine.Raylib;

/// <summary>
/// Runs a game in the Raylib window: opens it, builds the <see cref="GameHost"/> on it, and turns frames until
/// the window closes, then shuts the game down. With a screenshot path it runs a fixed number of frames at 60
/// per game second, saves the last one as a PNG and stops.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public RaylibHost(HostOptions? options = null, RaylibWindowOptions? window = null)
    {
        Platform = RaylibPlatform.Open(window);
        try
        {
            Game = new GameHost(Platform, options);
        }
        catch
        {
            Platform.Dispose();
            throw;
        }
        Platform.AttachLog(Game.Log);
    }

    public RaylibPlatform Platform { get; }
    public GameHost Game { get; }

    /// <summary>Runs until the window closes, or for <paramref name="frames"/> frames when more than 0, then
    /// shuts the game down (pending saves are written).</summary>
    /// <returns>The process exit code: 0, or 1 when the screenshot could not be saved.</returns>
    public int Run(int frames = 0, string? screenshotPath = null)
    {
        try { return Loop(frames, screenshotPath); }
        finally { Game.Shutdown(); }
    }

    private int Loop(int frames, string? screenshotPath)
    {
        if (screenshotPath != null && frames <= 0) frames = 1;
        int frame = 0;
        while (!Platform.ShouldClose)
        {
            frame++;
            bool last = frames > 0 && frame >= frames;
            if (last && screenshotPath != null) Platform.Renderer.CaptureAtEndOfFrame(screenshotPath);
            // A scripted run steps game time evenly so its pictures do not depend on the machine's speed.
            Game.RunFrame(frames > 0 ? HeadlessHost.FrameTime : Platform.FrameTime);
            if (!last) continue;
            if (screenshotPath == null) return 0;
            if (Platform.Renderer.LastCaptureSucceeded == true)
            {
                Game.Log.Info($"Screenshot of frame {frame} saved to {Path.GetFullPath(screenshotPath)}.");
                return 0;
            }
            Game.Log.Error($"Screenshot of frame {frame} could not be saved to {screenshotPath}.");
            return 1;
        }
        return 0;
    }

    public void Dispose()
    {
        Game.Shutdown();
        Platform.Dispose();
    }
}
