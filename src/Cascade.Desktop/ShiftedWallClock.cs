using Cascade.Engine.Timing;

namespace Cascade.Desktop;

/// <summary>The computer's clock moved to start at another date (<c>--date</c>); it runs on at the normal pace.</summary>
public sealed class ShiftedWallClock : IWallClock
{
    private readonly TimeSpan _shift;

    public ShiftedWallClock(DateTime start) => _shift = start - DateTime.Now;

    public DateTime Now => DateTime.Now + _shift;
    public DateTime UtcNow => DateTime.UtcNow + _shift;
}
