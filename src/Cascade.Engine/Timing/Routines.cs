/*
 * Runs enumerator bodies as routines spread over frames. RoutineRunner.Start steps a new body once
 * right away and lists it; after that Run offers each waiting routine to the host, once for the
 * ordinary pass and once for the end-of-frame pass, with AtEndOfFrame deciding which of the two
 * takes it. Step checks the current wait, then moves the enumerator on top of the stack until
 * something yields a reason to pause. Stopping only marks a routine, and the sweep at the end of
 * Run drops it from the list.
 */
using System.Collections;

namespace Cascade.Engine.Timing;

/// <summary>What a routine may yield besides null (next frame), another routine, or a nested enumerator.</summary>
public abstract class WaitInstruction
{
    /// <summary>Returns true while the routine must keep waiting. Called once per scheduler pass.</summary>
    internal abstract bool KeepWaiting(Clock clock);
    /// <summary>
    /// Step calls this each time the instruction is yielded, so a countdown restarts if one
    /// instance is yielded again.
    /// </summary>
    internal virtual void Begin() { }
}

public static class Wait
{
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, false);
    public static WaitInstruction SecondsUnscaled(float seconds) => new WaitSeconds(seconds, true);
    public static WaitInstruction Frames(int frames) => new WaitFrames(frames);
    public static WaitInstruction Until(Func<bool> condition) => new WaitUntil(condition);
    /// <summary>Resumes at the end of the current frame, after LateUpdate.</summary>
    public static readonly WaitInstruction EndOfFrame = new WaitEndOfFrame();

    private sealed class WaitSeconds(float seconds, bool unscaled) : WaitInstruction
    {
        private float _left;
        internal override void Begin() => _left = seconds;
        internal override bool KeepWaiting(Clock clock)
        {
            // The first subtraction comes with the first check after the yield, not at the yield
            // itself. The small tolerance in the return keeps float rounding from costing an extra
            // frame.
            _left -= unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
            return _left > 1e-6f;
        }
    }

    private sealed class WaitFrames(int frames) : WaitInstruction
    {
        private int _left;
        internal override void Begin() => _left = frames;
        /// <summary>
        /// Frames(3) counts 2, 1, 0 and resumes on the third check; Frames(0) and Frames(1) both
        /// resume on the first.
        /// </summary>
        internal override bool KeepWaiting(Clock clock) => --_left > 0;
    }

    private sealed class WaitUntil(Func<bool> condition) : WaitInstruction
    {
        /// <summary>
        /// First polled on the check after the yield, so a condition that is already true still
        /// costs one pass.
        /// </summary>
        internal override bool KeepWaiting(Clock clock) => !condition();
    }

    internal sealed class WaitEndOfFrame : WaitInstruction
    {
        /// <summary>
        /// Holds no state, which lets one static instance serve every routine. The delay comes from
        /// AtEndOfFrame, not from here.
        /// </summary>
        internal override bool KeepWaiting(Clock clock) => false;
    }
}

/// <summary>A running routine. Stops with its owner's node (destroyed or deactivated).</summary>
public sealed class Routine
{
    /// <summary>
    /// Innermost enumerator on top; a nested one must finish before the one that yielded it moves
    /// on.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new(2);
    internal WaitInstruction? Waiting;
    internal Routine? WaitingFor;
    internal long StartedFrame;
    internal bool AtEndOfFrame;

    internal Routine(IEnumerator body, Component? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Waiting = null;
        WaitingFor = null;
    }

    /// <summary>Advances the routine by one step. Returns false when it has finished.</summary>
    internal bool Step(Clock clock)
    {
        if (!IsRunning) return false;
        if (WaitingFor != null)
        {
            // A stopped routine counts as finished too, so stopping it releases whoever waits for
            // it.
            if (WaitingFor.IsRunning) return true;
            WaitingFor = null;
        }
        if (Waiting != null)
        {
            if (Waiting.KeepWaiting(clock)) return true;
            Waiting = null;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                // The outer enumerator carries on within the same step, so finishing a nested body
                // costs no frame.
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitInstruction w:
                    w.Begin();
                    Waiting = w;
                    AtEndOfFrame = w is Wait.WaitEndOfFrame;
                    return true;
                case Routine r:
                    WaitingFor = r;
                    return true;
                case IEnumerator nested:
                    // The nested body starts in this same step.
                    _stack.Push(nested);
                    continue;
                default:
                    return true; // anything else waits one frame
            }
        }
        IsRunning = false;
        return false;
    }
}

/// <summary>Runs every routine once per frame in the scheduler pass; end-of-frame waits resume after LateUpdate.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new(64);
    private readonly Clock _clock;

    internal RoutineRunner(Clock clock) => _clock = clock;

    public int Count => _routines.Count;

    internal Routine Start(IEnumerator body, Component? owner)
    {
        var r = new Routine(body, owner) { StartedFrame = _clock.FrameCount };
        // Listed before its first step, so routines started by that step come after it in the
        // list.
        _routines.Add(r);
        // A routine runs to its first yield at once, as callers expect.
        r.Step(_clock);
        return r;
    }

    /// <summary>
    /// Only marks routines as stopped; removing them here would shift the indexes of a Run in
    /// progress.
    /// </summary>
    internal void StopOwnedBy(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].Stop();
    }

    internal void StopOwnedBy(Node node)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var o = _routines[i].Owner;
            if (o != null && o.Node == node) _routines[i].Stop();
        }
    }

    internal void Run(GameHost host, bool endOfFrame)
    {
        // Fixed before the loop, so routines started during this pass are not visited by it.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.AtEndOfFrame != endOfFrame) continue;
            // Start has already stepped it in this frame. The end-of-frame pass skips this test,
            // so a routine whose first yield is EndOfFrame resumes in the frame it started.
            if (!endOfFrame && r.StartedFrame == _clock.FrameCount) continue;
            if (r.Owner != null && (r.Owner.Node.IsDestroyed || !r.Owner.Node.ActiveInHierarchy)) { r.Stop(); continue; }
            // Cleared before stepping because Step sets it only when a wait instruction is
            // yielded; otherwise a later null yield would stay in the end-of-frame pass.
            r.AtEndOfFrame = false;
            host.Invoke(r, _clock);
        }
        int w = 0;
        // Slides running routines down in order, including those added during the pass: running,
        // stopped, running becomes two entries and the last slot is cut.
        for (int k = 0; k < _routines.Count; k++)
            if (_routines[k].IsRunning) _routines[w++] = _routines[k];
        if (w < _routines.Count) _routines.RemoveRange(w, _routines.Count - w);
    }
}
