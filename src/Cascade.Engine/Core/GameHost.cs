using System.Runtime.ExceptionServices;
using Cascade.Engine.Audio;
using Cascade.Engine.Device;
using Cascade.Engine.Hosting;
using Cascade.Engine.Input;
using Cascade.Engine.Logging;
using Cascade.Engine.Net;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.Storage;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Engine;

public sealed record HostOptions
{
    /// <summary>Seed of <see cref="GameHost.Random"/>; null picks one.</summary>
    public int? Seed { get; init; }
    public IWallClock? WallClock { get; init; }
    /// <summary>The private data folder; null uses the platform default.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>When set, an exception thrown by game code in the frame loop is rethrown (tests) instead of logged.</summary>
    public bool RethrowExceptions { get; init; }
    public bool LogToConsole { get; init; } = true;
}

/// <summary>
/// One running game: its clock, scheduler, tweens, scenes, input, services and platform. Everything runs on the
/// thread that calls <see cref="RunFrame"/>; that thread sees this host as <see cref="Current"/>.
/// <para>
/// Order of a frame, written once here:
/// 1. clock advance; 2. work posted from other threads; 3. input, routed to pointer and key events;
/// 4. scheduler: delayed and repeating calls, then routines; 5. tweens;
/// 6. Start of components enabled since the last frame, then Update; 7. LateUpdate;
/// 8. routines waiting for the end of the frame; 9. deferred destroys, then a pending scene switch;
/// 10. audio upkeep; 11. draw: the scene, then kept nodes, then overlays.
/// Components enabled before step 6 join the update list there and start in that frame; those enabled during
/// steps 6 to 11 start in the next frame. A delayed call or routine wait made during a frame is first counted
/// down in the next frame's step 4.
/// </para>
/// </summary>
public sealed class GameHost
{
    [ThreadStatic] private static GameHost? t_current;

    private readonly List<Component> _updating = new(256);
    private readonly List<Component> _joining = new(64);
    private readonly List<Node> _destroyQueue = new(64);
    private readonly List<Component> _componentDestroyQueue = new(8);
    private readonly DrawPass _drawPass;
    private readonly DrawContext _drawContext;
    private bool _wasFocused = true;
    private PictureLibrary? _pictures;
    private GuiOverlays? _overlays;
    private SoundBank? _sound;
    private HttpJsonClient? _http;
    private Vibrator? _vibrator;
    private DeviceId? _deviceId;

    public GameHost(IPlatform platform, HostOptions? options = null)
    {
        options ??= new HostOptions();
        Options = options;
        Platform = platform;
        Log = new Log { WriteToConsole = options.LogToConsole };
        Clock = new Clock();
        Scheduler = new Scheduler(Clock);
        Routines = new RoutineRunner(Clock);
        Tweens = new TweenRunner(this);
        WallClock = options.WallClock ?? new SystemWallClock();
        Random = options.Seed.HasValue ? new Random(options.Seed.Value) : new Random();
        MainThread = new MainThreadQueue();
        Services = new Services();
        Fit = new CanvasFit();
        Fit.Update(platform.Renderer.ScreenWidth, platform.Renderer.ScreenHeight);
        InputFrame = new InputFrame();
        Data = new DataFolder(options.DataDirectory);
        Storage = new StorageStatus();
        OpenDataFolder();
        Settings = new SettingsStore(Data.PathFor(SettingsStore.FileName), Log, () => WallClock.Now, Storage, Data);
        Resources = new ResourceStore(Log);
        Templates = new TemplateRegistry(Log);
        MakeCurrent();
        Scenes = new SceneManager(this);
        PersistentRoot = new Node(this, "(kept)", null, isRoot: true);
        Pointer = new PointerRouter(this);
        Bundles = new AssetBundleRegistry(this);
        _drawContext = new DrawContext(platform.Renderer, Fit);
        _drawPass = new DrawPass(_drawContext);
    }

    /// <summary>The host running on this thread.</summary>
    public static GameHost Current => t_current ?? throw new InvalidOperationException("No game host is current on this thread.");
    public static GameHost? CurrentOrNull => t_current;

    public HostOptions Options { get; }
    public IPlatform Platform { get; }
    public Log Log { get; }
    public Clock Clock { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public IWallClock WallClock { get; set; }
    public Random Random { get; set; }
    public MainThreadQueue MainThread { get; }
    public Services Services { get; }
    public SceneManager Scenes { get; }
    public CanvasFit Fit { get; }
    public InputFrame InputFrame { get; }
    public PointerRouter Pointer { get; }
    /// <summary>Pictures by name: procedural art painted once on first use.</summary>
    public PictureLibrary Pictures => _pictures ??= new PictureLibrary(this);
    /// <summary>Immediate-mode overlays (on-screen log, debug tools), drawn after everything.</summary>
    public GuiOverlays Overlays => _overlays ??= new GuiOverlays(this);
    public DataFolder Data { get; }
    /// <summary>What cannot be saved this run and why; screens show it, the program's exit code reports it.</summary>
    public StorageStatus Storage { get; }
    public SettingsStore Settings { get; }
    public ResourceStore Resources { get; }
    public TemplateRegistry Templates { get; }
    public AssetBundleRegistry Bundles { get; }
    /// <summary>Named synthesised sounds and the music loop, on the platform's audio device (made on first use).</summary>
    public SoundBank Sound => _sound ??= new SoundBank(Platform.Audio, Log);
    /// <summary>JSON over HTTP; replies arrive on the main thread.</summary>
    public HttpJsonClient Http => _http ??= new HttpJsonClient(MainThread, Log);
    public Vibrator Vibrator => _vibrator ??= new Vibrator(Clock, Log);
    /// <summary>This installation's id, made once and kept in the settings.</summary>
    public DeviceId DeviceId => _deviceId ??= new DeviceId(Settings);
    /// <summary>Parent of every node kept across scene loads.</summary>
    public Node PersistentRoot { get; }
    /// <summary>Drawn after everything else each frame (on-screen log, debug tools).</summary>
    public event Action<DrawContext>? DrawOverlay;
    /// <summary>Raised when the window regains focus (true) or loses it (false).</summary>
    public event Action<bool>? FocusChanged;
    /// <summary>Raised at the start of a frame in which the window has a new size, once <see cref="Fit"/> has
    /// taken it and before input and updates run, so layouts that follow the screen are right for the whole frame.</summary>
    public event Action? ScreenResized;
    /// <summary>Raised once by <see cref="Shutdown"/> when the game closes, so pending saves are written.</summary>
    public event Action? ShuttingDown;
    public bool IsShutDown { get; private set; }
    public int NodesDrawnLastFrame => _drawPass.NodesDrawn;

    public void MakeCurrent() => t_current = this;

    /// <summary>The game is closing: runs every <see cref="ShuttingDown"/> handler once (each on its own, so one
    /// that throws does not stop the others). Later calls do nothing.</summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        IsShutDown = true;
        MakeCurrent();
        var handlers = ShuttingDown;
        ShuttingDown = null;
        try
        {
            if (handlers != null)
                foreach (var d in handlers.GetInvocationList()) Invoke((Action)d);
        }
        finally
        {
            // Last, once the pending saves are written: the next game on this folder may start.
            Data.Release();
        }
    }

    // Checked before anything reads the folder: a folder that cannot be read must not look like a new player's.
    private void OpenDataFolder()
    {
        Data.Open();
        if (Data.ReadProblem != null)
        {
            Log.Error($"The data folder {Data.Root} cannot be read: {Data.ReadProblem}. Nothing is loaded or saved this run.");
            Storage.Blocked(Data.Root, Data.ReadProblem);
            return;
        }
        if (Data.WriteProblem != null)
        {
            Log.Error($"The data folder {Data.Root} cannot be written: {Data.WriteProblem}. Nothing is saved this run.");
            Storage.Blocked(Data.Root, Data.WriteProblem);
            return;
        }
        if (!Data.IsLocked)
        {
            // Without the lock another game may be writing here: its temporary files are not ours to remove.
            Log.Warning($"The data folder {Data.Root} could not be locked; a second game on it would not be stopped.");
            return;
        }
        var stale = AtomicFile.RemoveStaleTemporaries(Data.Root);
        if (stale.Count > 0) Log.Info($"Removed {stale.Count} unfinished temporary file(s) of an earlier run: {string.Join(", ", stale)}.");
    }

    /// <summary>Runs one whole frame; see the class comment for the order.</summary>
    public void RunFrame(float unscaledDelta)
    {
        MakeCurrent();
        Clock.Advance(unscaledDelta);
        var r = Platform.Renderer;
        if (Fit.Update(r.ScreenWidth, r.ScreenHeight)) RaiseScreenResized();

        bool focused = Platform.IsFocused;
        if (focused != _wasFocused)
        {
            _wasFocused = focused;
            RaiseFocusChanged(focused);
        }

        MainThread.Drain(this);

        InputFrame.Clear();
        Platform.Input.Poll(InputFrame);
        Pointer.Process(InputFrame);

        Scheduler.Run(this);
        Routines.Run(this, endOfFrame: false);
        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);

        CommitUpdateList();
        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (!c.EnabledCalled || c.Started) continue;
            c.Started = true;
            try { c.Start(); } catch (Exception e) { Fault(e); }
        }
        for (int i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (!c.EnabledCalled || !c.Started || !c.Updates) continue;
            try { c.Update(); } catch (Exception e) { Fault(e); }
        }
        for (int i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (!c.EnabledCalled || !c.Started || !c.Updates) continue;
            try { c.LateUpdate(); } catch (Exception e) { Fault(e); }
        }

        Routines.Run(this, endOfFrame: true);
        FlushDestroys();
        Scenes.ProcessPending();
        FlushDestroys();

        Platform.Audio.Update();
        if (DrawsFrames) Draw();
    }

    /// <summary>Off, frames skip drawing: for headless runs that need the simulation and no picture (benchmarks).</summary>
    public bool DrawsFrames { get; set; } = true;

    // Its own method: a lambda capturing `focused` in RunFrame would allocate its closure every frame.
    private void RaiseFocusChanged(bool focused)
    {
        var handler = FocusChanged;
        if (handler != null) Invoke(() => handler(focused));
    }

    private void RaiseScreenResized()
    {
        var handler = ScreenResized;
        if (handler != null) Invoke(handler);
    }

    /// <summary>Draws the current state without advancing time.</summary>
    public void Draw()
    {
        var r = Platform.Renderer;
        r.BeginFrame(Color.Black);
        _drawPass.Draw(Scenes.ActiveScene.Root);
        int sceneNodes = _drawPass.NodesDrawn;
        _drawPass.Draw(PersistentRoot);
        _ = sceneNodes;
        var overlay = DrawOverlay;
        if (overlay != null)
        {
            _drawContext.World = System.Numerics.Matrix3x2.Identity;
            _drawContext.Alpha = 1f;
            try { overlay(_drawContext); } catch (Exception e) { Fault(e); }
        }
        r.EndFrame();
    }

    // ---------------- components ----------------

    internal void ActivateComponent(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            try { c.Awake(); } catch (Exception e) { Fault(e); }
            if (c.Destroyed || !c.Node.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.EnabledCalled) return;
        c.EnabledCalled = true;
        // Every component joins once so its Start runs; those that do not update leave again after it.
        if ((c.Updates || !c.Started) && !c.Listed)
        {
            c.Listed = true;
            _joining.Add(c);
        }
        try { c.OnEnable(); } catch (Exception e) { Fault(e); }
    }

    internal void DeactivateComponent(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Routines.StopOwnedBy(c);
        try { c.OnDisable(); } catch (Exception e) { Fault(e); }
    }

    internal void DestroyComponentNow(Component c, bool detach)
    {
        if (c.Destroyed) return;
        DeactivateComponent(c);
        c.Destroyed = true;
        if (c.Awoken)
            try { c.OnDestroy(); } catch (Exception e) { Fault(e); }
        if (detach) c.Node.RemoveComponent(c);
    }

    internal void DestroyComponentDeferred(Component c)
    {
        if (!_componentDestroyQueue.Contains(c)) _componentDestroyQueue.Add(c);
    }

    internal void QueueDestroy(Node node) => _destroyQueue.Add(node);

    internal void ForgetNode(Node node)
    {
        Scheduler.CancelAll(node);
        Tweens.KillOwnedBy(node);
        Routines.StopOwnedBy(node);
        Pointer.Forget(node);
    }

    private void FlushDestroys()
    {
        for (int i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponentNow(_componentDestroyQueue[i], true);
        _componentDestroyQueue.Clear();
        // Destroying may queue more (OnDestroy handlers destroying others); those go in this same flush.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var n = _destroyQueue[i];
            if (!n.IsDestroyed) n.DestroyNow();
        }
        _destroyQueue.Clear();
    }

    private void CommitUpdateList()
    {
        int w = 0;
        for (int r = 0; r < _updating.Count; r++)
        {
            var c = _updating[r];
            if (c.EnabledCalled && !c.Destroyed && (c.Updates || !c.Started)) _updating[w++] = c;
            else c.Listed = false;
        }
        if (w < _updating.Count) _updating.RemoveRange(w, _updating.Count - w);
        for (int i = 0; i < _joining.Count; i++)
        {
            var c = _joining[i];
            if (c.EnabledCalled && !c.Destroyed) _updating.Add(c);
            else c.Listed = false;
        }
        _joining.Clear();
    }

    // ---------------- exceptions ----------------

    internal void Invoke(Action action)
    {
        try { action(); } catch (Exception e) { Fault(e); }
    }

    internal void Invoke(Routine routine, Clock clock)
    {
        try { routine.Step(clock); }
        catch (Exception e)
        {
            routine.Stop();
            Fault(e);
        }
    }

    /// <summary>Game code threw inside the frame loop: log it, and rethrow when the host was asked to (tests).</summary>
    public void Fault(Exception e)
    {
        Log.Error($"Exception in frame {Clock.FrameCount}: {e}");
        if (Options.RethrowExceptions) ExceptionDispatchInfo.Capture(e).Throw();
    }
}
