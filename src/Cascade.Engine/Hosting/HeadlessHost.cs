using System.Numerics;
using Cascade.Engine.Audio;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.Hosting;

/// <summary>Input for the headless host: tests set the pointer and queue keys and text.</summary>
public sealed class ScriptedInput : IInput
{
    private bool _held;
    private bool _pressed;
    private bool _released;
    private float _wheel;
    private readonly List<int> _chars = new();
    private readonly List<Key> _keys = new();

    public Vector2 PointerScreen { get; set; }

    public void Press(Vector2 screen) { PointerScreen = screen; _held = true; _pressed = true; }
    public void Move(Vector2 screen) => PointerScreen = screen;
    public void Release(Vector2 screen) { PointerScreen = screen; _held = false; _released = true; }
    public void Scroll(float wheel) => _wheel += wheel;
    public void Type(string text) { foreach (var r in text.EnumerateRunes()) _chars.Add(r.Value); }
    public void PressKey(Key key) => _keys.Add(key);

    public void Poll(InputFrame frame)
    {
        frame.PointerScreen = PointerScreen;
        frame.PointerHeld = _held;
        frame.PointerPressed = _pressed;
        frame.PointerReleased = _released;
        frame.Wheel = _wheel;
        frame.TypedChars.AddRange(_chars);
        frame.KeysPressed.AddRange(_keys);
        _pressed = _released = false;
        _wheel = 0;
        _chars.Clear();
        _keys.Clear();
    }
}

public sealed class HeadlessPlatform : IPlatform
{
    public HeadlessPlatform(int width, int height)
    {
        Renderer = new HeadlessRenderer(width, height);
    }

    public HeadlessRenderer Renderer { get; }
    IRenderer IPlatform.Renderer => Renderer;
    public ScriptedInput Input { get; } = new();
    IInput IPlatform.Input => Input;
    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();
    public bool IsFocused { get; set; } = true;
}

/// <summary>
/// Runs the engine with no window on a fake clock: tests step frames, drive the pointer in canvas units and
/// look at what was drawn. Exceptions thrown by game code during a frame fail the step that ran it.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(int width = 540, int height = 960, HostOptions? options = null)
    {
        Platform = new HeadlessPlatform(width, height);
        options ??= new HostOptions { Seed = 1, RethrowExceptions = true, LogToConsole = false };
        if (options.DataDirectory == null)
        {
            // Tests never touch the player's real data folder.
            TempDataDirectory = Path.Combine(Path.GetTempPath(), "cascade-tests", Guid.NewGuid().ToString("N"));
            options = options with { DataDirectory = TempDataDirectory };
        }
        Host = new GameHost(Platform, options);
    }

    public GameHost Host { get; }
    public HeadlessPlatform Platform { get; }
    /// <summary>The throw-away data folder made for this host when none was given.</summary>
    public string? TempDataDirectory { get; }
    public HeadlessRenderer Renderer => Platform.Renderer;
    public ScriptedInput Input => Platform.Input;
    public CanvasFit Fit => Host.Fit;

    public void Step(int frames = 1, float dt = FrameTime)
    {
        for (int i = 0; i < frames; i++) Host.RunFrame(dt);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time went by.</summary>
    public void StepSeconds(float seconds, float dt = FrameTime)
    {
        float target = Host.Clock.Time + seconds - 1e-5f;
        int guard = 0;
        while (Host.Clock.Time < target && guard++ < 1_000_000) Host.RunFrame(dt);
    }

    /// <summary>Steps until the condition holds; returns false when it did not within the frame budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000, float dt = FrameTime)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.RunFrame(dt);
        }
        return condition();
    }

    /// <summary>Waits (stepping frames) for background work such as HTTP replies to post back and run.</summary>
    public bool StepUntilIdle(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            Host.RunFrame(FrameTime);
            if (Host.MainThread.IsIdle) { Host.RunFrame(FrameTime); return true; }
            Thread.Sleep(1);
        }
        return false;
    }

    public Vector2 ToScreen(Vector2 canvas) => Fit.CanvasToScreen(canvas);

    public void PointerDown(Vector2 canvas) => Input.Press(ToScreen(canvas));
    public void PointerMove(Vector2 canvas) => Input.Move(ToScreen(canvas));
    public void PointerUp(Vector2 canvas) => Input.Release(ToScreen(canvas));

    /// <summary>A press and release at one point, a frame apart.</summary>
    public void Tap(Vector2 canvas)
    {
        PointerDown(canvas);
        Step();
        PointerUp(canvas);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        PointerUp(to);
        Step();
    }

    public void Type(string text) { Input.Type(text); Step(); }
    public void PressKey(Key key) { Input.PressKey(key); Step(); }
}
