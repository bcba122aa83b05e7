/*
 * Keeps delayed and repeating calls in one list and counts them down by scaled or unscaled frame
 * time. After and Every both go through Add, and Run fires what is due through the host, at most
 * once per call in a pass. Cancelling changes a call's state and leaves it listed, so callbacks
 * may cancel or add calls while Run walks the list. Compact then removes everything no longer
 * pending.
 */
namespace Cascade.Engine.Timing;

/// <summary>
/// Run fires Pending calls only. A one-shot becomes Done as it fires, while a repeating call stays
/// Pending until cancelled.
/// </summary>
public enum CallState { Pending, Done, Cancelled }

/// <summary>A delayed or repeating call. Cancelling twice, or after it fired, is harmless.</summary>
public sealed class ScheduledCall
{
    internal Action? Action;
    internal float Remaining;
    internal float Interval; // < 0: one-shot
    internal bool Unscaled;
    internal long AddedFrame;

    public Node? Owner { get; internal set; }
    public string? Name { get; internal set; }
    public CallState State { get; internal set; }
    public bool IsRepeating => Interval >= 0;

    public void Cancel()
    {
        if (State == CallState.Pending) State = CallState.Cancelled;
        Action = null;
    }
}

/// <summary>
/// Delayed and repeating calls. A call owned by a node dies with it; a named call replaces a pending call of
/// the same name on the same owner. A call made during a frame runs at the earliest in the next frame's
/// scheduler pass, so a delay of 0 means "next frame".
/// </summary>
public sealed class Scheduler
{
    private readonly List<ScheduledCall> _calls = new(128);
    private readonly Clock _clock;

    internal Scheduler(Clock clock) => _clock = clock;

    /// <summary>
    /// Counted by state, since cancelled calls stay listed until the next Compact.
    /// </summary>
    public int PendingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _calls.Count; i++) if (_calls[i].State == CallState.Pending) n++;
            return n;
        }
    }

    public ScheduledCall After(float delay, Action action, Node? owner = null, string? name = null, bool unscaled = false)
        => Add(delay, -1f, action, owner, name, unscaled);

    /// <summary>
    /// A negative interval is raised to 0 because a value below 0 marks a one-shot; an interval of
    /// 0 fires on every pass once the first delay is over.
    /// </summary>
    public ScheduledCall Every(float firstDelay, float interval, Action action, Node? owner = null, string? name = null, bool unscaled = false)
        => Add(firstDelay, MathF.Max(0f, interval), action, owner, name, unscaled);

    private ScheduledCall Add(float delay, float interval, Action action, Node? owner, string? name, bool unscaled)
    {
        ArgumentNullException.ThrowIfNull(action);
        // A null owner is matched like any other, so ownerless calls share one set of names.
        // Unnamed calls never replace each other.
        if (name != null) Cancel(owner, name);
        var call = new ScheduledCall
        {
            Action = action,
            Remaining = MathF.Max(0f, delay),
            Interval = interval,
            Unscaled = unscaled,
            Owner = owner,
            Name = name,
            AddedFrame = _clock.FrameCount,
        };
        _calls.Add(call);
        return call;
    }

    public bool IsScheduled(Node? owner, string name)
    {
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.State == CallState.Pending && c.Owner == owner && c.Name == name) return true;
        }
        return false;
    }

    public void Cancel(Node? owner, string name)
    {
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.State == CallState.Pending && c.Owner == owner && c.Name == name) c.Cancel();
        }
    }

    public void CancelAll(Node owner)
    {
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Owner == owner) c.Cancel();
        }
    }

    internal void Run(GameHost host)
    {
        int count = _calls.Count; // calls added while running wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.State != CallState.Pending || c.AddedFrame == _clock.FrameCount) continue;
            // Only destruction ends a call here; one whose owner is merely inactive keeps counting
            // down and fires.
            if (c.Owner != null && c.Owner.IsDestroyed) { c.Cancel(); continue; }
            c.Remaining -= c.Unscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime;
            // A delay of 0.1 at 0.04 a frame leaves 0.06, 0.02, then -0.02, and fires on the third
            // pass.
            if (c.Remaining > 1e-6f) continue;
            // Taken before the field is cleared below, and before the callback can clear it by
            // cancelling its own call.
            var action = c.Action!;
            if (c.Interval >= 0)
                c.Remaining += c.Interval > 0 ? c.Interval : 0f;
            else
            {
                // Set before the callback runs, so inside it the call no longer counts as
                // scheduled and its name can be used again.
                c.State = CallState.Done;
                c.Action = null;
            }
            host.Invoke(action);
        }
        Compact();
    }

    /// <summary>
    /// Keeps the surviving calls in the order they were added, which is also the order they fire in
    /// within a pass.
    /// </summary>
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _calls.Count; r++)
        {
            var c = _calls[r];
            if (c.State == CallState.Pending) _calls[w++] = c;
        }
        if (w < _calls.Count) _calls.RemoveRange(w, _calls.Count - w);
    }
}
