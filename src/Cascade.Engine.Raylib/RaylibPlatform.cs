using Cascade.Engine.Audio;
using Cascade.Engine.Hosting;
using Cascade.Engine.Input;
using Cascade.Engine.Logging;
using Cascade.Engine.Raylib.Audio;
using Cascade.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cascade.Engine.Raylib;

/// <summary>
/// The desktop platform: one Raylib window with its renderer, input and sound device. Open one with
/// <see cref="Open"/> and hand it to a <see cref="GameHost"/>; <see cref="RaylibHost"/> does both and runs
/// the frame loop. Disposing closes the window and the sound device.
/// </summary>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    private readonly IAudioDevice _audio;
    private bool _disposed;

    private RaylibPlatform(PlatformLog log, RaylibWindowOptions options)
    {
        Log = log;
        Renderer = new RaylibRenderer(log);
        Input = new RaylibInput();
        _audio = options.Audio ? new RaylibAudioDevice(log) : new SilentAudioDevice();
    }

    public PlatformLog Log { get; }
    public RaylibRenderer Renderer { get; }
    IRenderer IPlatform.Renderer => Renderer;
    public RaylibInput Input { get; }
    IInput IPlatform.Input => Input;
    public IAudioDevice Audio => _audio;
    public bool IsFocused => RL.IsWindowFocused() && !RL.IsWindowMinimized();
    public bool ShouldClose => RL.WindowShouldClose();
    /// <summary>Seconds the last frame took.</summary>
    public float FrameTime => RL.GetFrameTime();

    /// <summary>Opens the window. Throws <see cref="InvalidOperationException"/> when no window can be had (no display).</summary>
    public static RaylibPlatform Open(RaylibWindowOptions? options = null)
    {
        options ??= new RaylibWindowOptions();
        var why = DisplayCheck.WhyNoWindow();
        if (why != null) throw new InvalidOperationException($"Cannot open a window: {why} (try xvfb-run, or --headless).");
        var log = new PlatformLog();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        RL.SetConfigFlags(options.Antialias ? flags | ConfigFlags.Msaa4xHint : flags);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("Could not open a window (try xvfb-run, or --headless).");
        FitToMonitor(options);
        RL.SetWindowMinSize(180, 320);
        RL.SetTargetFPS(options.TargetFps);
        RL.SetExitKey(KeyboardKey.Null); // Esc is the game's "back", not "quit"
        return new RaylibPlatform(log, options);
    }

    /// <summary>Shrinks the window, keeping its shape, when the screen is too small for it, and centres it.</summary>
    private static void FitToMonitor(RaylibWindowOptions options)
    {
        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var (w, h) = FitSize(options.Width, options.Height, mw, mh - options.ScreenMargin);
        if (w != options.Width || h != options.Height) RL.SetWindowSize(w, h);
        var origin = RL.GetMonitorPosition(monitor);
        RL.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + Math.Max(0, (mh - h) / 2));
    }

    /// <summary>The largest size of the wished shape that fits the room, never larger than the wish.</summary>
    public static (int Width, int Height) FitSize(int width, int height, int roomWidth, int roomHeight)
    {
        float scale = MathF.Min(1f, MathF.Min(roomWidth / (float)width, roomHeight / (float)height));
        if (scale <= 0) return (width, height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>Sends the platform's notes, including those written before the game existed, to the game's log.</summary>
    public void AttachLog(Log log) => Log.Attach(log);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        (_audio as IDisposable)?.Dispose();
        Renderer.Dispose();
        RL.CloseWindow();
    }
}
