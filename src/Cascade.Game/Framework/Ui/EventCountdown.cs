using System.Globalization;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// The time-left texts the event and offer widgets share: days and hours above a day, hours and minutes above
/// an hour, else minutes and seconds; "Finish" once the time is up. Seconds are counted on whole seconds of
/// each date, so two widgets looking at the same end never disagree by one.
/// </summary>
public static class EventCountdown
{
    public const string DayHourFormat = "{0:D}d {1:D}h";
    public const string HourMinuteFormat = "{0:D}h {1:D}m";
    public const string MinuteSecondFormat = "{0:D2}:{1:D2}";
    public const string DaysFormat = "{0} days";
    public const string OneDay = "1 day";
    public const string Finish = "Finish";

    /// <summary>Seconds in a day: the longest a countdown to the next midnight may read.</summary>
    public const int Day = 86400;

    /// <summary>Whole seconds from <paramref name="now"/> to <paramref name="end"/> (negative once it has passed).</summary>
    public static int RemainSeconds(DateTime end, DateTime now)
    {
        long seconds = end.Ticks / TimeSpan.TicksPerSecond - now.Ticks / TimeSpan.TicksPerSecond;
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    /// <summary>The text for <paramref name="remainSeconds"/> left; "Finish" at zero or below, never a negative time.</summary>
    public static string Text(int remainSeconds)
    {
        var c = CultureInfo.InvariantCulture;
        if (remainSeconds <= 0) return Finish;
        if (remainSeconds > 86400) return string.Format(c, DayHourFormat, remainSeconds / 86400, remainSeconds % 86400 / 3600);
        if (remainSeconds > 3600) return string.Format(c, HourMinuteFormat, remainSeconds / 3600, remainSeconds % 3600 / 60);
        return string.Format(c, MinuteSecondFormat, remainSeconds / 60, remainSeconds % 60);
    }

    public static string Days(int days) => days == 1 ? OneDay : string.Format(CultureInfo.InvariantCulture, DaysFormat, days);
}
