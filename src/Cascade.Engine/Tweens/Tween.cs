namespace Cascade.Engine.Tweens;

/// <summary>
/// A timed change of one value, or, as a <see cref="Sequence"/>, of several on one timeline.
/// <para>
/// Life of a tween: it waits out its delay; then it starts, reads its start values (so they are the values at
/// that moment, not when the tween was made) and fires OnStart; it plays its loops, firing OnUpdate each frame
/// it moves; at the end it fires OnComplete and then OnKill. Killed early it fires OnKill only. OnStart,
/// OnComplete and OnKill each fire at most once. A tween made during a frame first moves in the next frame's
/// tween pass. A tween with an <see cref="Owner"/> dies when that node is destroyed.
/// </para>
/// <para>
/// Replacement: when a standalone tween starts, it kills every other standalone tween already running that
/// writes an overlapping part of the same target: position (canvas, local and anchored positions are one
/// property, per axis), scale (per axis), rotation, size (per axis), the colour or alpha of one graphic or
/// group, one fill amount. So a newer MoveTo takes over from an older one, while a MoveLocalXTo and a
/// MoveLocalYTo on one node run side by side. Tweens inside a sequence never replace others nor get replaced:
/// a sequence plays its steps in series by design. Plain value tweens (a setter) replace nothing.
/// </para>
/// <para>
/// Once added to a sequence a tween no longer runs on its own: the sequence moves it, and its own Kill,
/// Complete, Pause and Play are ignored (kill or complete the sequence instead).
/// </para>
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of every tween that is not given one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Slack on time comparisons, so float frame sums land on the frame a duration ends.</summary>
    internal const float Epsilon = 1e-5f;

    private enum Phase : byte { Alive, Completed, Killed }

    private Phase _phase;
    private double _position; // seconds on this tween's own timeline, delay included
    private bool _started;
    private bool _paused;
    private bool _busy;
    private bool _jumping;
    private bool _completeRequested;
    private bool _completeFired;
    private bool _killFired;
    internal Action? StartAction, UpdateAction, CompleteAction, KillAction;

    internal readonly TweenRunner Runner;
    internal Sequence? Parent;
    internal long AddedFrame;
    internal long AdvancedFrame = -1;
    /// <summary>What the replacement rule compares: the node, graphic, group or fillable written to.</summary>
    internal object? Target;
    internal TweenChannels Channels;

    private protected Tween(TweenRunner runner, float duration, Node? owner)
    {
        Runner = runner;
        Owner = owner;
        Duration = runner.CheckTime(duration, "duration");
        runner.Add(this);
    }

    /// <summary>Length of one loop in seconds (for a sequence: its timeline as built so far).</summary>
    public float Duration { get; internal set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = DefaultEase;
    public float Overshoot { get; internal set; } = EaseFunctions.DefaultOvershoot;
    /// <summary>Number of passes; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    /// <summary>Runs on unscaled time, ignoring the clock's time scale.</summary>
    public bool IsUnscaled { get; internal set; }
    public bool IsRelative { get; internal set; }
    /// <summary>The node this tween dies with (for node tweens, the node they move).</summary>
    public Node? Owner { get; }
    public string? Id { get; internal set; }

    /// <summary>Seconds played since the tween started, loops included, delay not.</summary>
    public float Elapsed => _started ? (float)(_position - Delay) : 0f;
    /// <summary>Not yet completed nor killed (inside a sequence: while the sequence is).</summary>
    public bool IsActive => Parent == null ? _phase == Phase.Alive : Parent.IsActive;
    public bool IsPlaying => Parent == null ? _phase == Phase.Alive && !_paused : Parent.IsPlaying;
    /// <summary>Reached its end (inside a sequence: its own end, the first time the sequence got there).</summary>
    public bool IsComplete => Parent == null ? _phase == Phase.Completed : _completeFired;
    /// <summary>Its delay is over and its start values were read.</summary>
    public bool IsStarted => _started;

    internal bool CanAdvance => _phase == Phase.Alive && !_paused && Parent == null;
    internal bool IsDead => _phase != Phase.Alive;

    /// <summary>True when the sequence or tween being played was killed or asked to complete by a callback.</summary>
    internal bool Interrupted
    {
        get
        {
            var root = this;
            while (root.Parent != null) root = root.Parent;
            return root._phase != Phase.Alive || root._completeRequested;
        }
    }

    /// <summary>Stops the tween where it is (OnKill fires, OnComplete does not), or completes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (Parent != null) { Runner.RefuseNested(this, "Kill"); return; }
        if (_phase != Phase.Alive) return;
        if (complete) { Complete(); return; }
        _phase = Phase.Killed;
        Retire(ownCallback: true, stepCallbacks: false);
    }

    /// <summary>
    /// Jumps to the end: the tween starts if it had not, writes its end values, fires what is still pending
    /// (a sequence's callbacks once each), then OnComplete and OnKill. An endless loop ends its current pass.
    /// </summary>
    public void Complete()
    {
        if (Parent != null) { Runner.RefuseNested(this, "Complete"); return; }
        if (_phase != Phase.Alive) return;
        if (_busy)
        {
            // Asked from its own callback: done once that returns (and nothing to do if already completing).
            if (!_jumping) _completeRequested = true;
            return;
        }
        Goto(EndPosition(), jump: true);
    }

    public void Pause()
    {
        if (Parent != null) { Runner.RefuseNested(this, "Pause"); return; }
        _paused = true;
    }

    public void Play()
    {
        if (Parent != null) { Runner.RefuseNested(this, "Play"); return; }
        _paused = false;
    }

    /// <summary>Drops the tween with no callbacks (its code threw).</summary>
    internal void Abort()
    {
        if (_phase != Phase.Alive) return;
        _phase = Phase.Killed;
        OnRetired(withCallbacks: false);
    }

    internal void AdvanceBy(float dt)
    {
        if (_busy) return;
        Goto(_position + dt, jump: false);
    }

    /// <summary>Moves a tween inside a sequence to a time on its own timeline.</summary>
    internal void GotoNested(double position) => GotoCore(position, jump: false);

    /// <summary>A sequence asks its steps to end with it.</summary>
    internal void RetireNested(bool withCallbacks)
    {
        if (_phase != Phase.Alive) return;
        _phase = withCallbacks ? Phase.Completed : Phase.Killed;
        Retire(withCallbacks, withCallbacks);
    }

    /// <summary>Total length of one tween as a step of a sequence.</summary>
    internal float Span => Delay + Duration * (Loops < 0 ? 1 : Loops);

    /// <summary>Called when the start values should be read (after the delay).</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at <paramref name="time"/> seconds into loop pass <paramref name="pass"/>.</summary>
    private protected abstract void Render(int pass, float time, bool jump);

    /// <summary>A sequence passes its end on to its steps here.</summary>
    private protected virtual void OnRetired(bool withCallbacks) { }

    private double EndPosition()
    {
        if (Loops >= 0) return Delay + (double)Duration * Loops;
        return Math.Max(_position, Delay); // endless: the pass under way is finished
    }

    private void Goto(double position, bool jump)
    {
        _busy = true;
        _jumping = jump;
        try { GotoCore(position, jump); }
        finally { _busy = _jumping = false; }
        if (_completeRequested)
        {
            _completeRequested = false;
            if (_phase == Phase.Alive) Goto(EndPosition(), jump: true);
        }
    }

    private void GotoCore(double position, bool jump)
    {
        if (position < Delay)
        {
            if (!jump) { _position = position; return; }
            position = Delay;
        }
        _position = position;
        if (!_started)
        {
            if (Parent == null) Runner.ReplaceRunning(this); // before reading: the old tween first shows this frame
            _started = true;
            Begin();
            Runner.Invoke(StartAction);
            if (Interrupted && !jump) return;
        }

        double local = position - Delay;
        int pass;
        float time;
        bool end;
        float d = Duration;
        if (d <= Epsilon)
        {
            // Zero length: done at once, loops or not.
            pass = Loops > 1 ? Loops - 1 : 0;
            time = d;
            end = true;
        }
        else if (Loops >= 0 && local >= (double)d * Loops - Epsilon)
        {
            pass = Loops - 1;
            time = d;
            end = true;
        }
        else
        {
            double passes = Math.Floor(local / d);
            pass = passes >= int.MaxValue ? int.MaxValue - 1 : (int)passes;
            time = jump ? d : (float)(local - pass * (double)d);
            end = jump;
        }

        Render(pass, time, jump);
        if (Interrupted && !jump) return;
        Runner.Invoke(UpdateAction);
        if (end) Finish();
    }

    private void Finish()
    {
        if (Parent != null)
        {
            if (_completeFired) return;
            _completeFired = true;
            Runner.Invoke(CompleteAction);
            return;
        }
        if (_phase != Phase.Alive) return;
        _phase = Phase.Completed;
        _completeFired = true;
        Runner.Invoke(CompleteAction);
        Retire(ownCallback: true, stepCallbacks: true);
    }

    // A killed sequence drops its steps silently; a completed one lets them end with their callbacks.
    private void Retire(bool ownCallback, bool stepCallbacks)
    {
        OnRetired(stepCallbacks);
        if (!ownCallback || _killFired) return;
        _killFired = true;
        Runner.Invoke(KillAction);
    }
}
