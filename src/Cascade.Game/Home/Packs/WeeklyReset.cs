using System.Globalization;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// When a weekly offer starts over: when the week of the year changes. The week number alone cannot tell a new
/// week from a clock set back (or from the same week a year later), so each offer also keeps the first day of
/// the week it last started in, and only a later week counts as new. A save from before that day was kept
/// falls back to comparing the numbers once.
/// </summary>
public static class WeeklyReset
{
    /// <summary>The first day of the run of days that share <paramref name="now"/>'s week number: the day the
    /// number last changed (a week's first day, or New Year's Day where the year cuts a week short).</summary>
    public static DateTime WeekStart(DateTime now, CultureInfo culture)
    {
        var day = now.Date;
        int week = UITools.WeekOfYear(day, culture);
        for (int i = 0; i < 6 && day > DateTime.MinValue.Date; i++)
        {
            var before = day.AddDays(-1);
            if (UITools.WeekOfYear(before, culture) != week) break;
            day = before;
        }
        return day;
    }

    /// <summary>Whether an offer last started in week <paramref name="savedWeek"/>, on the week beginning
    /// <paramref name="savedStart"/> (<see cref="DateTime.MinValue"/> when unknown), starts over now.</summary>
    public static bool IsDue(DateTime now, int savedWeek, DateTime savedStart, CultureInfo culture)
    {
        if (savedStart == DateTime.MinValue) return UITools.WeekOfYear(now, culture) != savedWeek;
        return WeekStart(now, culture) > savedStart;
    }

    public static DateTime WeekStart(DateTime now) => WeekStart(now, CultureInfo.CurrentCulture);

    public static bool IsDue(DateTime now, int savedWeek, DateTime savedStart) =>
        IsDue(now, savedWeek, savedStart, CultureInfo.CurrentCulture);
}
