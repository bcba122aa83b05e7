namespace Cascade.Engine.Tweens;

/// <summary>
/// Runs every live tween once a frame, after the scheduler and before Update. A tween made during a frame
/// (in Update, in a scheduled call, in another tween's callback) first moves in the next frame's pass.
/// Standalone tweens live in one list, walked by index and compacted in place, so a steady frame allocates
/// nothing; tweens inside sequences are moved by their sequence instead.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly GameHost _host;
    private readonly List<Tween> _tweens = new(256);
    private long _frame = -1;
    private float _dt, _unscaledDt;
    private bool _inPass;

    internal TweenRunner(GameHost host) => _host = host;

    /// <summary>Standalone tweens and sequences not yet completed or killed (waiting out a delay included).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (!_tweens[i].IsDead && _tweens[i].Parent == null) n++;
            return n;
        }
    }

    /// <summary>A new, empty sequence; with an owner it dies when that node is destroyed.</summary>
    public Sequence Sequence(Node? owner = null) => new(this, owner);

    /// <summary>Kills (or completes) every standalone tween and sequence owned by <paramref name="owner"/>; returns how many.</summary>
    public int Kill(Node owner, bool complete = false) => KillMatching(owner, null, complete);

    /// <summary>Kills (or completes) every standalone tween and sequence given this id; returns how many.</summary>
    public int Kill(string id, bool complete = false) => KillMatching(null, id, complete);

    private int KillMatching(Node? owner, string? id, bool complete)
    {
        int n = 0;
        int count = _tweens.Count; // tweens made by the kill callbacks are not this call's business
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsDead || t.Parent != null || (owner != null ? t.Owner != owner : t.Id != id)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool HasTweens(Node owner)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Owner == owner && !t.IsDead && t.Parent == null) return true;
        }
        return false;
    }

    /// <summary>Advances tweens by the frame's scaled and unscaled deltas.</summary>
    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
        _frame = _host.Clock.FrameCount;
        _dt = deltaTime;
        _unscaledDt = unscaledDeltaTime;
        _inPass = true;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++) AdvanceOnce(_tweens[i]);
        }
        finally { _inPass = false; }
        Compact();
    }

    private void AdvanceOnce(Tween t)
    {
        if (!t.CanAdvance || t.AddedFrame == _frame || t.AdvancedFrame == _frame) return;
        t.AdvancedFrame = _frame;
        if (t.Owner is { IsDestroyed: true }) { t.Kill(); return; } // made on a node already gone
        try { t.AdvanceBy(t.IsUnscaled ? _unscaledDt : _dt); }
        catch (Exception e)
        {
            // A throwing setter or callback would throw every frame: drop the tween, then report.
            t.Abort();
            _host.Fault(e);
        }
    }

    /// <summary>Kills every tween whose owner is this node (the node is being destroyed).</summary>
    internal void KillOwnedBy(Node node) => Kill(node);

    internal void Add(Tween tween)
    {
        tween.AddedFrame = _host.Clock.FrameCount;
        _tweens.Add(tween);
    }

    /// <summary>The replacement rule: a standalone tween that starts ends the running ones on the same channels of its target.</summary>
    internal void ReplaceRunning(Tween starting)
    {
        if (starting.Target == null || starting.Channels == TweenChannels.None) return;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t == starting || t.IsDead || t.Parent != null || !t.IsStarted) continue;
            if (!ReferenceEquals(t.Target, starting.Target) || (t.Channels & starting.Channels) == 0) continue;
            // The old tween shows this frame's value first (it may even end now), so the new one starts from there.
            if (_inPass) AdvanceOnce(t);
            t.Kill();
        }
    }

    internal void Invoke(Action? action)
    {
        if (action != null) _host.Invoke(action);
    }

    internal void Warn(string message) => _host.Log.Warning("Tweens: " + message);

    internal void RefuseNested(Tween tween, string what) =>
        Warn($"{what} on a tween inside a sequence is ignored; control the sequence instead.");

    /// <summary>Times must be finite and not negative; anything else becomes 0 with a warning.</summary>
    internal float CheckTime(float seconds, string what)
    {
        if (seconds >= 0 && float.IsFinite(seconds)) return seconds;
        Warn($"bad {what} {seconds}; using 0.");
        return 0f;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (!t.IsDead && t.Parent == null) _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }
}
