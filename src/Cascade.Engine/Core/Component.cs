using System.Collections;
using Cascade.Engine.Rendering;
using Cascade.Engine.Timing;

namespace Cascade.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Hooks run in the usual order: <see cref="Awake"/> when the
/// node first becomes active, <see cref="OnEnable"/>, <see cref="Start"/> before the first
/// <see cref="Update"/>, then <see cref="Update"/>/<see cref="LateUpdate"/> each frame, <see cref="OnDisable"/>
/// and <see cref="OnDestroy"/> at the end.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal bool Listed;

    public Node Node { get; internal set; } = null!;
    public GameHost Host => Node.Host;
    public Clock Clock => Node.Host.Clock;
    public bool IsDestroyed => Destroyed;

    /// <summary>Turning a component off calls <see cref="OnDisable"/> and stops its updates, not its scheduled calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Node?.RefreshComponentEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && Node != null && Node.ActiveInHierarchy && !Destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>True for components that take part in drawing; read once when the component is added.</summary>
    protected internal virtual bool Draws => false;
    /// <summary>Draws this component, before the node's children.</summary>
    protected internal virtual void Draw(DrawContext context) { }
    /// <summary>Runs after the node's children were drawn (masks end their clip here).</summary>
    protected internal virtual void AfterChildrenDrawn(DrawContext context) { }

    /// <summary>True for components that override <see cref="Update"/> or <see cref="LateUpdate"/>; read once.</summary>
    protected internal virtual bool Updates => true;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();

    // Scheduling, owned by this component's node so nothing outlives it.

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds; replaces a pending call of that name.</summary>
    public ScheduledCall Invoke(string name, float delay, Action action) => Host.Scheduler.After(delay, action, Node, name);
    public ScheduledCall InvokeRepeating(string name, float firstDelay, float interval, Action action) => Host.Scheduler.Every(firstDelay, interval, action, Node, name);
    public ScheduledCall Delay(float delay, Action action, bool unscaled = false) => Host.Scheduler.After(delay, action, Node, null, unscaled);
    public void CancelInvoke(string name) => Host.Scheduler.Cancel(Node, name);
    public bool IsInvoking(string name) => Host.Scheduler.IsScheduled(Node, name);

    public Routine StartRoutine(IEnumerator body) => Host.Routines.Start(body, this);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Host.Routines.StopOwnedBy(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Node.Host.DestroyComponentDeferred(this);
}
