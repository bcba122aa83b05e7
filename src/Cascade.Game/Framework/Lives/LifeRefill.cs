namespace Cascade.Game.Framework.Lives;

/// <summary>
/// The refill clock's arithmetic, in whole seconds. Below the maximum one life comes back per period; the
/// period start moves on by whole periods, so the time already counted towards the next life carries over a
/// restart of the game. A clock that reads earlier than the period start has been set back: that is treated
/// as a fault, nothing is gained and the period starts again from now.
/// </summary>
public static class LifeRefill
{
    public const int RefillSeconds = 1200;

    /// <summary>What one look at the clock gives: the lives now, how many came back, and whether the period
    /// start moves (by <see cref="Gained"/> whole periods, or to now after a fault).</summary>
    public readonly record struct Outcome(int Lives, int Gained, bool ClockFault);

    public static Outcome Refill(int lives, int max, long periodStart, long now)
    {
        if (lives >= max) return new Outcome(lives, 0, false);
        long elapsed = now - periodStart;
        if (elapsed < 0) return new Outcome(lives, 0, true);
        long periods = elapsed / RefillSeconds;
        int gained = (int)Math.Min(periods, max - lives);
        return new Outcome(lives + gained, gained, false);
    }

    /// <summary>Seconds until the next life, 1 to <see cref="RefillSeconds"/> once the clock is settled.</summary>
    public static int SecondsToNext(long periodStart, long now) =>
        (int)Math.Clamp(RefillSeconds - (now - periodStart), 0, RefillSeconds);

    /// <summary>A time in whole seconds since the start of the calendar, as the save counts.</summary>
    public static long Seconds(DateTime time) => time.Ticks / TimeSpan.TicksPerSecond;
}
