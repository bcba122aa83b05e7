using Cascade.Engine.Logging;
using Cascade.Engine.Timing;

namespace Cascade.Engine.Device;

/// <summary>
/// Stands in for the phone's vibration motor: a desktop has none, so a buzz becomes a log line and an event a
/// screen may answer with a small shake. Buzzes closer together than <see cref="MinInterval"/> seconds (real
/// time) merge into the first, as a motor already running would.
/// </summary>
public sealed class Vibrator
{
    public const float MinInterval = 0.1f;

    private readonly Clock _clock;
    private readonly Log _log;
    private float _last = float.NegativeInfinity;

    public Vibrator(Clock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>Off: Vibrate does nothing at all.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Raised with the length in milliseconds of each buzz that got through.</summary>
    public event Action<int>? Vibrated;

    /// <summary>Returns true when the buzz happened, false when it was off, empty or too soon after the last one.</summary>
    public bool Vibrate(int ms)
    {
        if (!Enabled || ms <= 0) return false;
        float now = _clock.UnscaledTime;
        if (now - _last < MinInterval - 1e-4f) return false;
        _last = now;
        _log.Debug($"vibrate {ms} ms");
        Vibrated?.Invoke(ms);
        return true;
    }
}
