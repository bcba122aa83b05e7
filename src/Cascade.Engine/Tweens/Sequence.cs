namespace Cascade.Engine.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline and played as one tween: a step starts, and a callback fires,
/// in the frame whose time reaches its place, whatever the frame rate. When a callback fires, the steps placed
/// before it show their state at the callback's time and the steps placed after it have not started.
/// <para>
/// Build it before it starts (steps added later are refused): <see cref="Append"/> places after everything so
/// far, <see cref="Join"/> with the start of the last appended or inserted step, <see cref="Insert"/> at a time.
/// A step's own delay and loops count in its length; an endless step is played once. A callback may kill the
/// sequence, complete it or start other tweens.
/// </para>
/// <para>
/// Kill() ends it where it is and drops its steps without any of their callbacks. Complete() plays on to the
/// end at once, firing each pending callback once. With loops, callbacks fire on every forward pass (a yoyo's
/// way back fires none); steps keep the start values they read the first time.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Step
    {
        public float Start;
        public float Span;
        public Tween? Tween;
        public Action? Callback;
        public bool Fired;
        public bool Done;
    }

    private readonly List<Step> _steps = new(8);
    private float _lastStart;
    private int _pass;
    private float _content; // where on the timeline the steps were last shown

    internal Sequence(TweenRunner runner, Node? owner) : base(runner, 0f, owner) { }

    public int StepCount => _steps.Count;

    public Sequence Append(Tween tween)
    {
        if (Adopt(tween)) Place(Duration, tween, null, setLast: true);
        return this;
    }

    /// <summary>Starts with the step last appended or inserted.</summary>
    public Sequence Join(Tween tween)
    {
        if (Adopt(tween)) Place(_lastStart, tween, null, setLast: false);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (Adopt(tween)) Place(Runner.CheckTime(at, "insert time"), tween, null, setLast: true);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!CanBuild("AppendInterval")) return this;
        _lastStart = Duration;
        Duration += Runner.CheckTime(seconds, "interval");
        return this;
    }

    /// <summary>Moves everything built so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanBuild("PrependInterval")) return this;
        float s = Runner.CheckTime(seconds, "interval");
        for (int i = 0; i < _steps.Count; i++) _steps[i].Start += s;
        _lastStart += s;
        Duration += s;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        if (callback == null) { Runner.Warn("A sequence was given a null callback; ignored."); return this; }
        if (CanBuild("InsertCallback")) Place(Runner.CheckTime(at, "callback time"), null, callback, setLast: false);
        return this;
    }

    private bool CanBuild(string what)
    {
        if (!IsStarted && !IsDead && Parent == null) return true;
        Runner.Warn($"Sequence.{what} after the sequence started, ended or was nested; ignored.");
        return false;
    }

    private bool Adopt(Tween tween)
    {
        if (tween == null) { Runner.Warn("A sequence was given a null tween; ignored."); return false; }
        if (!CanBuild("Append/Join/Insert")) return false;
        bool cycle = false;
        for (Tween? p = this; p != null; p = p.Parent) cycle |= p == tween;
        if (cycle || tween.Parent != null || tween.IsStarted || tween.IsDead || tween.Runner != Runner)
        {
            Runner.Warn("A tween that already started, ended or sits in a sequence cannot be added to one; ignored.");
            return false;
        }
        if (tween.Loops < 0)
        {
            Runner.Warn("An endless tween inside a sequence plays once.");
            tween.Loops = 1;
        }
        tween.Parent = this; // the runner drops it from its own list
        return true;
    }

    private void Place(float start, Tween? tween, Action? callback, bool setLast)
    {
        var step = new Step { Start = start, Span = tween?.Span ?? 0f, Tween = tween, Callback = callback };
        int i = _steps.Count;
        while (i > 0 && _steps[i - 1].Start > start) i--; // stable: after steps placed at the same time
        _steps.Insert(i, step);
        if (setLast) _lastStart = start;
        if (start + step.Span > Duration) Duration = start + step.Span;
    }

    private protected override void Begin() { }

    private bool BackwardPass(int pass) => LoopType == LoopType.Yoyo && (pass & 1) == 1;

    private protected override void Render(int pass, float time, bool jump)
    {
        float d = Duration;
        if (jump && pass != _pass)
        {
            // Completing: finish the pass under way, then show the last pass's end without replaying those between.
            Move(BackwardPass(_pass) ? 0f : d, callbacks: true);
            if (Interrupted) return;
            _pass = pass;
            ResetSteps();
            Move(BackwardPass(pass) ? 0f : d, callbacks: false);
            return;
        }
        while (_pass < pass)
        {
            Move(BackwardPass(_pass) ? 0f : d, callbacks: true);
            if (Interrupted) return;
            _pass++;
            ResetSteps();
            if (LoopType == LoopType.Restart) Backward(0f);
        }
        if (_pass > pass) { _pass = pass; ResetSteps(); } // only when a yoyo parent plays this backwards
        Move(BackwardPass(_pass) ? d - time : time, callbacks: true);
    }

    private void Move(float to, bool callbacks)
    {
        if (to >= _content) Forward(to, callbacks);
        else Backward(to);
    }

    private void ResetSteps()
    {
        for (int i = 0; i < _steps.Count; i++)
        {
            _steps[i].Fired = false;
            _steps[i].Done = false;
        }
    }

    private void Forward(float to, bool callbacks)
    {
        for (int i = 0; i < _steps.Count; i++)
        {
            var s = _steps[i];
            if (s.Start > to + Epsilon) break;
            if (s.Callback == null || s.Fired) continue;
            s.Fired = true;
            if (!callbacks) continue;
            ShowSteps(i, s.Start);
            if (Interrupted) return;
            _content = s.Start;
            Runner.Invoke(s.Callback);
            if (Interrupted) return;
        }
        ShowSteps(_steps.Count, to);
        if (!Interrupted) _content = to;
    }

    /// <summary>Shows the first <paramref name="count"/> steps at timeline time <paramref name="time"/>.</summary>
    private void ShowSteps(int count, float time)
    {
        for (int i = 0; i < count; i++)
        {
            var s = _steps[i];
            if (s.Start > time + Epsilon) break;
            if (s.Tween == null || s.Done) continue;
            double local = Math.Max(0.0, (double)time - s.Start);
            if (local >= s.Span - Epsilon)
            {
                local = s.Span;
                s.Done = true;
            }
            s.Tween.GotoNested(local);
            if (Interrupted) return;
        }
    }

    private void Backward(float to)
    {
        // Latest steps first, so where two steps wrote one value the earlier one's start wins.
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var s = _steps[i];
            var t = s.Tween;
            if (t == null || !t.IsStarted) continue;
            if (s.Done && s.Start + s.Span <= to) continue; // stays at its end
            double local = Math.Clamp((double)to - s.Start, t.Delay, s.Span);
            t.GotoNested(local);
            s.Done = local >= s.Span;
            if (Interrupted) return;
        }
        _content = to;
    }

    private protected override void OnRetired(bool withCallbacks)
    {
        for (int i = 0; i < _steps.Count; i++) _steps[i].Tween?.RetireNested(withCallbacks);
    }
}
