namespace Cascade.Engine.Timing;

/// <summary>
/// The host's game clock. Seconds as float everywhere. <see cref="DeltaTime"/> follows
/// <see cref="TimeScale"/>; <see cref="UnscaledDeltaTime"/> does not. Nothing else in the engine or the
/// game reads time from anywhere but here (or <see cref="IWallClock"/> for dates).
/// </summary>
public sealed class Clock
{
    /// <summary>Longest step one frame may take, so a stall does not teleport every tween.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void Advance(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        if (unscaledDelta > MaxDeltaTime) unscaledDelta = MaxDeltaTime;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}

/// <summary>Calendar time for dates and countdowns (lives, offers, tokens). Tests use <see cref="FakeWallClock"/>.</summary>
public interface IWallClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

public sealed class FakeWallClock : IWallClock
{
    public FakeWallClock(DateTime now) => Now = now;
    public DateTime Now { get; set; }
    public DateTime UtcNow => Now.Kind == DateTimeKind.Utc ? Now : DateTime.SpecifyKind(Now, DateTimeKind.Utc);
    public void Advance(TimeSpan by) => Now += by;
}
