using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// The days left of the season, which ends with the local calendar month: "{n} days" while whole days remain
/// (the day before the last reads "1 days"); on the last day the countdown to midnight that the events show,
/// once a second, and at zero it stops and hides its object.
/// </summary>
public sealed class PassDay : Component
{
    public const string TickName = "OnSecondTick";

    public Label? m_timeText;

    private CountdownTicker? _countdown;

    protected override bool Updates => false;

    /// <summary>Seconds to the month's end while the last day counts down.</summary>
    public int RemainSeconds => _countdown?.RemainSeconds ?? 0;

    protected override void Start()
    {
        var now = Host.WallClock.Now;
        int days = DaysLeft(now);
        if (days >= 1)
        {
            if (m_timeText != null) m_timeText.Text = EventCountdown.Days(days);
            return;
        }
        // The midnight that ends the month is fixed here: a countdown that misses a second still ends.
        _countdown = new CountdownTicker(this, TickName, () => Node.SetActive(false));
        _countdown.Start(now.Date.AddDays(1), m_timeText, EventCountdown.Day);
    }

    /// <summary>Whole days after today in this month: 0 on its last day.</summary>
    public static int DaysLeft(DateTime now) => DateTime.DaysInMonth(now.Year, now.Month) - now.Day;

    public void OnSecondTick() => _countdown?.Tick();
}
