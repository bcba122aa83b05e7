using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Video;

namespace Cascade.Game.Home;

/// <summary>
/// The "mm:ss" wait until the shop's next free-coin video. While it runs the first tab's red dot is off; when
/// the wait is over the dot comes back and the shop's callback runs.
/// </summary>
public sealed class VideoCountDown : Component
{
    public const string TickName = "OnSecondTick";

    public Label? m_timeText;
    public int remainSeconds;
    public DateTime startTime;
    public int durationSeconds;
    public Action? onTimeUp;

    private Action? _tick;

    protected override bool Updates => false;

    /// <summary>Starts showing the wait of the shop's coin video; <paramref name="callback"/> runs when it is over.
    /// A wait already over does nothing at all.</summary>
    public void TimeBegin(Action? callback)
    {
        onTimeUp = callback;
        var step = VideoDataManager.Instance.GetVideoData().shopCoinData;
        if (step == null)
        {
            Host.Log.Warning("Video data has no shop-video record; no wait to show.");
            return;
        }
        startTime = step.dateTime;
        durationSeconds = step.continueTime;
        remainSeconds = Remaining();
        if (remainSeconds < 1) return;
        _tick ??= OnSecondTick;
        InvokeRepeating(TickName, 0f, 1f, _tick);
        EventCenter.Instance.Dispatch(EventNames.RefreshDot, false);
    }

    public void OnSecondTick()
    {
        remainSeconds = Remaining();
        if (remainSeconds >= 0)
        {
            if (m_timeText != null)
                m_timeText.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", remainSeconds / 60, remainSeconds % 60);
            return;
        }
        EventCenter.Instance.Dispatch(EventNames.RefreshDot, true);
        CancelInvoke(TickName);
        onTimeUp?.Invoke();
    }

    // Never more than the wait's own length, and a clock set back restarts the count from now rather than
    // holding it at full length until the clock catches up.
    private int Remaining()
    {
        var now = Host.WallClock.Now;
        startTime = VideoStep.StartNotAfter(startTime, now);
        return (int)Math.Clamp(VideoStep.SecondsLeft(startTime, durationSeconds, now), int.MinValue, int.MaxValue);
    }
}
