using System.Collections.Concurrent;

namespace Cascade.Engine;

/// <summary>Work posted from other threads (HTTP replies) to run at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private int _inFlight;

    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>Count of background tasks that will post back (so tests can wait for them).</summary>
    public int InFlight => Volatile.Read(ref _inFlight);
    public void BeginBackground() => Interlocked.Increment(ref _inFlight);
    public void EndBackground() => Interlocked.Decrement(ref _inFlight);
    public bool IsIdle => InFlight == 0 && _queue.IsEmpty;

    internal void Drain(GameHost host)
    {
        int n = _queue.Count; // work posted while draining waits a frame
        while (n-- > 0 && _queue.TryDequeue(out var a)) host.Invoke(a);
    }
}
