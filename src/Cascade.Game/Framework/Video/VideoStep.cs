namespace Cascade.Game.Framework.Video;

/// <summary>One advert-offer counter: a reference time, a duration in seconds from it, and a count.</summary>
public sealed class VideoStep
{
    public DateTime dateTime;
    public int continueTime;
    public int count;

    public VideoStep() { }

    public VideoStep(DateTime dateTime, int continueTime, int count)
    {
        this.dateTime = dateTime;
        this.continueTime = continueTime;
        this.count = count;
    }

    /// <summary>Whole seconds of the duration left at <paramref name="now"/> (0 or less once over).</summary>
    public long SecondsLeft(DateTime now) => SecondsLeft(dateTime, continueTime, now);

    /// <summary>
    /// Whole seconds left of a wait or window of <paramref name="length"/> seconds from <paramref name="start"/>.
    /// The wall clock is not trusted: a clock set back before the start gives the whole length and never more,
    /// so a wait never grows and a running offer is never taken for one not yet started.
    /// </summary>
    public static long SecondsLeft(DateTime start, int length, DateTime now)
    {
        long elapsed = (now - start).Ticks / TimeSpan.TicksPerSecond;
        return Math.Min(length, length - elapsed);
    }

    /// <summary>
    /// The start of a wait or period that runs from it, as it should be kept: a start later than
    /// <paramref name="now"/> means the clock was set back since, and it moves to now, so the wait counts down
    /// from there and never lasts longer than its length. (An offer keyed to the day it began keeps its start.)
    /// </summary>
    public static DateTime StartNotAfter(DateTime start, DateTime now) => start > now ? now : start;
}
