namespace Cascade.Engine;

/// <summary>A loaded scene: a name and a root whose children are the scene's top-level nodes.</summary>
public sealed class Scene
{
    internal Scene(GameHost host, string name)
    {
        Name = name;
        Root = new Node(host, name, null, isRoot: true);
    }

    public string Name { get; }
    public Node Root { get; }

    /// <summary>Finds a node by path from the scene's top level ("Canvas/UIRoot").</summary>
    public Node? Find(string path) => Root.Find(path);
}

/// <summary>An asynchronous scene load: the switch happens at the end of a later frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;
    public string SceneName { get; }
    /// <summary>0 while waiting, 0.9 when ready but held back, 1 when the new scene is active.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>When false the load waits at 0.9 until it is set again.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public event Action<SceneLoad>? Completed;
    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

/// <summary>
/// Scenes by name. Each name maps to a builder that fills a fresh scene. Loading replaces the active scene
/// at the end of the frame: every node of the old scene is destroyed, nodes kept with
/// <see cref="Node.DontDestroyOnLoad"/> stay.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pending;
    private SceneLoad? _pendingAsync;
    private long _asyncRequestedFrame;

    internal SceneManager(GameHost host)
    {
        _host = host;
        ActiveScene = new Scene(host, "(empty)");
    }

    public Scene ActiveScene { get; private set; }
    public event Action<Scene>? SceneLoaded;
    /// <summary>
    /// Raised with the old and the new scene's names once the old scene's nodes are gone and before the new one is
    /// built, so state that belongs to one scene can be put back before the next reads it.
    /// </summary>
    public event Action<string, string>? SceneSwitching;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Switches to the named scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _host.Log.Warning($"Scene \"{name}\" is not registered; staying in \"{ActiveScene.Name}\".");
            return;
        }
        _pending = name;
    }

    /// <summary>Starts loading; the switch happens at the end of the next frame.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var op = new SceneLoad(name);
        if (!_builders.ContainsKey(name))
        {
            _host.Log.Warning($"Scene \"{name}\" is not registered; staying in \"{ActiveScene.Name}\".");
            return op;
        }
        _pendingAsync = op;
        _asyncRequestedFrame = _host.Clock.FrameCount;
        return op;
    }

    /// <summary>Builds the named scene now. Used by hosts to start the first scene.</summary>
    public void LoadSceneNow(string name) => Switch(name);

    internal void ProcessPending()
    {
        if (_pending != null)
        {
            var n = _pending;
            _pending = null;
            _pendingAsync = null;
            Switch(n);
            return;
        }
        if (_pendingAsync != null && _host.Clock.FrameCount > _asyncRequestedFrame)
        {
            if (!_pendingAsync.AllowSceneActivation) { _pendingAsync.Progress = 0.9f; return; }
            var op = _pendingAsync;
            _pendingAsync = null;
            Switch(op.SceneName);
            op.Complete();
        }
    }

    private void Switch(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            _host.Log.Warning($"Scene \"{name}\" is not registered.");
            return;
        }
        var old = ActiveScene;
        var children = old.Root.Children;
        for (int i = children.Count - 1; i >= 0; i--) children[i].DestroyNow();
        SceneSwitching?.Invoke(old.Name, name);
        var scene = new Scene(_host, name);
        ActiveScene = scene;
        build(scene);
        SceneLoaded?.Invoke(scene);
    }
}
