using Cascade.Engine.Logging;

namespace Cascade.Engine.Animation;

/// <summary>
/// Plays named clips on one object in place of a skeletal-animation runtime. Only track 0 exists. Setting a
/// clip replaces the running one and drops the queue; a queued clip starts <c>delay</c> seconds after the one
/// before it started (the running clip keeps looping or holds its last pose until then). <see cref="Complete"/>
/// fires when a clip reaches its end, and again at each loop. Time follows the host's time scale and
/// <see cref="TimeScale"/>. An unknown clip name logs one warning per name and completes at once, so game
/// code waiting on it moves on.
/// </summary>
public sealed class SkeletonAnimator : Component
{
    private struct Queued
    {
        public string Name;
        public SkeletonClip? Clip;
        public bool Loop;
        public float Start;
    }

    // Most loop completions handled in one frame; beyond that a very short loop skips ahead.
    private const int MaxEventsPerFrame = 64;

    private readonly List<Queued> _queue = new(4);
    private SkeletonClipSet? _clips;
    private SkeletonClip? _clip;
    private float _now;
    private float _start;
    private float _nextComplete;
    private bool _loop;
    private bool _completeFired;

    /// <summary>Clips this animator plays; several animators may share one set.</summary>
    public SkeletonClipSet Clips
    {
        get => _clips ??= new SkeletonClipSet();
        set => _clips = value ?? throw new ArgumentNullException(nameof(value));
    }

    public SkeletonPose Pose { get; } = new();
    /// <summary>Name of the clip playing (or holding its last pose); null before any started.</summary>
    public string? CurrentAnimation { get; private set; }
    public bool CurrentLoops => _loop;
    /// <summary>True once a non-looping clip reached its end (and until another starts).</summary>
    public bool IsComplete => CurrentAnimation != null && !_loop && _now - _start >= Duration;
    /// <summary>Seconds since the current clip started (including loops).</summary>
    public float ClipTime => CurrentAnimation == null ? 0f : _now - _start;
    public float Duration => _clip?.Duration ?? 0f;
    public int QueuedCount => _queue.Count;
    /// <summary>Speed of this animator on top of the host's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised with the clip's name each time a clip reaches its end (every loop for a looping clip).</summary>
    public event Action<string>? Complete;
    /// <summary>Raised with the clip's name when a clip starts (set or from the queue).</summary>
    public event Action<string>? ClipStarted;

    public SkeletonAnimator AddClip(string name, float duration, Action<SkeletonPose, float>? pose = null)
    {
        Clips.Add(name, duration, pose);
        return this;
    }

    /// <summary>Plays <paramref name="name"/> now, replacing the running clip and anything queued.</summary>
    public void SetAnimation(int track, string name, bool loop)
    {
        if (!CheckTrack(track)) return;
        _queue.Clear();
        Begin(name, Resolve(name), loop, _now);
        ApplyPose();
    }

    /// <summary>Queues <paramref name="name"/> to start <paramref name="delay"/> seconds after the clip before it
    /// started (or, with nothing playing or queued, <paramref name="delay"/> seconds from now).</summary>
    public void AddAnimation(int track, string name, bool loop, float delay)
    {
        if (!CheckTrack(track)) return;
        if (!float.IsFinite(delay) || delay < 0) delay = 0;
        float after = _queue.Count > 0 ? _queue[^1].Start : CurrentAnimation != null ? _start : _now;
        _queue.Add(new Queued { Name = name, Clip = Resolve(name), Loop = loop, Start = after + delay });
    }

    /// <summary>Stops and forgets every clip; the pose returns to rest.</summary>
    public void ClearTrack(int track = 0)
    {
        if (!CheckTrack(track)) return;
        _queue.Clear();
        _clip = null;
        CurrentAnimation = null;
        _loop = false;
        Pose.Reset();
    }

    protected internal override void Update()
    {
        float dt = Clock.DeltaTime * (float.IsFinite(TimeScale) && TimeScale > 0 ? TimeScale : 0f);
        _now += dt;
        int events = 0;
        while (events++ < MaxEventsPerFrame)
        {
            float completeAt = CurrentAnimation != null && !_completeFired ? _nextComplete : float.PositiveInfinity;
            float startAt = _queue.Count > 0 ? _queue[0].Start : float.PositiveInfinity;
            if (completeAt > _now && startAt > _now) break;
            // A clip that ends exactly when the next one is due completes first.
            if (completeAt <= startAt) FireComplete();
            else
            {
                var q = _queue[0];
                _queue.RemoveAt(0);
                Begin(q.Name, q.Clip, q.Loop, q.Start);
            }
        }
        if (events > MaxEventsPerFrame && _loop && Duration > 0)
        {
            // Skip whole loops without announcing each one.
            float behind = _now - _nextComplete;
            if (behind > 0) _nextComplete += MathF.Ceiling(behind / Duration) * Duration;
        }
        ApplyPose();
    }

    private void FireComplete()
    {
        string name = CurrentAnimation!;
        if (_loop && Duration > 0) _nextComplete += Duration;
        else _completeFired = true;
        Complete?.Invoke(name);
    }

    private void Begin(string name, SkeletonClip? clip, bool loop, float start)
    {
        _clip = clip;
        CurrentAnimation = name;
        // An unknown or empty clip cannot loop: it would complete forever.
        _loop = loop && clip != null && clip.Duration > 0;
        _start = start;
        _nextComplete = start + (clip?.Duration ?? 0f);
        _completeFired = false;
        ClipStarted?.Invoke(name);
    }

    private void ApplyPose()
    {
        Pose.Reset();
        var clip = _clip;
        if (clip?.Pose == null) return;
        float t;
        if (clip.Duration <= 0) t = 1f;
        else
        {
            float elapsed = MathF.Max(0f, _now - _start);
            t = _loop ? elapsed % clip.Duration / clip.Duration : MathF.Min(1f, elapsed / clip.Duration);
        }
        clip.Pose(Pose, t);
    }

    private SkeletonClip? Resolve(string name)
    {
        var clip = _clips?.Find(name);
        if (clip == null)
        {
            var warned = Host.Services.Get<SkeletonWarnings>();
            if (warned.Names.Add(name ?? "")) Host.Log.Warning($"Animation \"{name}\" is not defined on \"{Node.Path}\"; it completes at once.");
        }
        return clip;
    }

    private bool CheckTrack(int track)
    {
        if (track == 0) return true;
        var warned = Host.Services.Get<SkeletonWarnings>();
        if (warned.Names.Add("track:" + track)) Host.Log.Warning($"Animation track {track} is not supported; only track 0 plays.");
        return false;
    }
}

/// <summary>Names already warned about, per host, so a missing clip on many pieces logs one line.</summary>
internal sealed class SkeletonWarnings
{
    public HashSet<string> Names { get; } = new(StringComparer.Ordinal);
}
