using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// A home button of a weekly offer that shows how long the offer has left: the days left, and on its last day a
/// countdown to midnight ticking once a second; at midnight the button goes. Its own click (with
/// <see cref="m_isIcon"/>) opens the offer's pop-up.
/// </summary>
public abstract class OfferDayButton : Component
{
    public const string TickName = "OnSecondTick";

    public Label? m_timeText;
    /// <summary>The button's own click opens the pop-up.</summary>
    public bool m_isIcon = true;

    private CountdownTicker? _countdown;

    protected override bool Updates => false;

    /// <summary>The pop-up the button opens.</summary>
    protected abstract string PopupPath { get; }

    /// <summary>Whether <paramref name="day"/> (Sunday 0 to Saturday 6) is the offer's last day.</summary>
    protected abstract bool IsLastDay(int day);

    /// <summary>The days shown on an earlier day.</summary>
    protected abstract int DaysLeft(int day);

    protected override void Start()
    {
        var now = Host.WallClock.Now;
        int day = (int)now.DayOfWeek;
        if (IsLastDay(day))
        {
            _countdown = new CountdownTicker(this, TickName, OnTimeUp);
            _countdown.Start(now.Date.AddDays(1), m_timeText, EventCountdown.Day);
        }
        else if (m_timeText != null) m_timeText.Text = EventCountdown.Days(DaysLeft(day));
        if (m_isIcon) Node.GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    /// <summary>Midnight of the last day: the offer is over and its button goes.</summary>
    protected virtual void OnTimeUp() => Node.SetActive(false);

    public void OnClick()
    {
        SoundManager.Instance.PlayButton();
        HomeLayers.Open(PopupPath, GlobalData.uiRoot);
    }
}
