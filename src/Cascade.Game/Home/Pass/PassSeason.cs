using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// A pass season is one calendar month. It ends only when a later month has begun: a clock set back keeps the
/// running season, and the same month a year later is still a new one. The new season is stored only once
/// the old one's end has run (its pop-up answered, its piggy bank paid), so a game closed on the way loses
/// neither the end nor the payout, and pays it once.
/// </summary>
public static class PassSeason
{
    public static DateTime MonthStart(DateTime now) => new(now.Year, now.Month, 1, 0, 0, 0, now.Kind);

    /// <summary>Whether the season the pass holds is over by <paramref name="now"/>.</summary>
    public static bool HasEnded(SolenData pass, DateTime now)
    {
        if (pass.startDate == DateTime.MinValue) return now.Month != pass.startMonth;
        return MonthStart(now) > pass.startDate;
    }

    /// <summary>The season of <paramref name="now"/> is running. Does not save.</summary>
    public static void Begin(SolenData pass, DateTime now)
    {
        pass.startMonth = now.Month;
        pass.startDate = MonthStart(now);
    }
}
