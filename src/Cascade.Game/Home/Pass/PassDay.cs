using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// The days left of the season, which ends with the local calendar month: "{n} days" while whole days remain
/// (the day before the last reads "1 days"); on the last day a countdown to midnight that ticks once a second
/// and, at zero, stops and hides its object.
/// </summary>
public sealed class PassDay : Component
{
    public const string TickName = "OnSecondTick";
    public const int DaySeconds = 86400;

    public Label? m_timeText;
    public int remainSeconds;

    // The midnight that ends the month, fixed when the countdown starts: a countdown that misses the exact
    // second (a stalled frame, a clock moved on) still ends instead of starting a new day.
    private DateTime _end;

    protected override bool Updates => false;

    protected override void Start()
    {
        int days = DaysLeft(Host.WallClock.Now);
        if (days >= 1)
        {
            if (m_timeText != null) m_timeText.Text = days.ToString(CultureInfo.InvariantCulture) + " days";
            return;
        }
        _end = Host.WallClock.Now.Date.AddDays(1);
        InvokeRepeating(TickName, 0f, 1f, OnSecondTick);
    }

    /// <summary>Whole days after today in this month: 0 on its last day.</summary>
    public static int DaysLeft(DateTime now) => DateTime.DaysInMonth(now.Year, now.Month) - now.Day;

    /// <summary>Whole seconds from <paramref name="now"/> to <paramref name="end"/>, never negative.</summary>
    public static int SecondsLeft(DateTime now, DateTime end) =>
        (int)Math.Clamp(end.Ticks / TimeSpan.TicksPerSecond - now.Ticks / TimeSpan.TicksPerSecond, 0, DaySeconds);

    public void OnSecondTick()
    {
        remainSeconds = SecondsLeft(Host.WallClock.Now, _end);
        // The same "2h 5m" / "59:59" text as the other countdowns of the home screen.
        if (m_timeText != null) m_timeText.Text = DoubleRewardCtrl.TimeText(remainSeconds);
        if (remainSeconds > 0) return;
        CancelInvoke(TickName);
        Node.SetActive(false);
    }
}
