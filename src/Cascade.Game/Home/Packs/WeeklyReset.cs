using System.Globalization;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// When a weekly offer starts over. The offers' week runs from Sunday to Saturday on every machine: the carnival
/// is its first three days and the buttons count the days from Sunday. So a week is keyed by the date of its
/// Sunday, never by a week number, whose first day and New Year cut follow the machine's culture (with
/// Monday-first weeks a Sunday-to-Tuesday carnival would fall into two weeks and start over on the Monday).
/// Only a later Sunday counts as new, so a clock set back starts nothing again. A save from before that date
/// was kept falls back to comparing week numbers once.
/// </summary>
public static class WeeklyReset
{
    /// <summary>The Sunday that starts the offers' week <paramref name="now"/> falls in (midnight).</summary>
    public static DateTime WeekStart(DateTime now)
    {
        var day = now.Date;
        // The calendar's first day is a Monday: nothing before it to step back to.
        int back = (int)Math.Min((int)day.DayOfWeek, (day - DateTime.MinValue).TotalDays);
        return day.AddDays(-back);
    }

    /// <summary>Whether an offer last started in week <paramref name="savedWeek"/>, on the week beginning
    /// <paramref name="savedStart"/> (<see cref="DateTime.MinValue"/> when unknown), starts over now. A start
    /// saved by an older version may be another day than Sunday (its culture's first day, or New Year's Day); it
    /// still lies in the week that began on the Sunday before it, so the next Sunday starts the offer again.</summary>
    public static bool IsDue(DateTime now, int savedWeek, DateTime savedStart, CultureInfo culture)
    {
        if (savedStart == DateTime.MinValue) return UITools.WeekOfYear(now, culture) != savedWeek;
        return WeekStart(now) > savedStart;
    }

    public static bool IsDue(DateTime now, int savedWeek, DateTime savedStart) =>
        IsDue(now, savedWeek, savedStart, CultureInfo.CurrentCulture);
}
