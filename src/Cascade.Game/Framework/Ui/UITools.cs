using System.Collections;
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// The small effects every screen shares: pop-ins and pop-outs, fades with a completion action, count-ups, the
/// toast, the tip, the advert-loading overlay, and a few date sums. Holds no state; every animation is a tween
/// owned by the node it moves, so it dies with it.
/// </summary>
public static class UITools
{
    public const string ToastPath = "guide/ShowText";
    public const string TipPath = "guide/GuidePanel";
    public const string VideoLoadPath = "guide/VideoLoad";
    /// <summary>How far below the centre of its root a toast appears.</summary>
    public const float ToastDrop = 50f;

    // ---------------- scale animations ----------------

    /// <summary>Shows the object at scale 0; after <paramref name="delay"/> grows it past <paramref name="s"/> and settles on it.</summary>
    public static Sequence PopIn(Node obj, float delay, float s) => Pop(obj, delay, s, 1.1f, 0.2f);

    /// <summary>As <see cref="PopIn"/>, with a smaller overshoot and quicker steps.</summary>
    public static Sequence PopInSoft(Node obj, float delay, float s) => Pop(obj, delay, s, 1.04f, 0.15f);

    private static Sequence Pop(Node obj, float delay, float s, float over, float step)
    {
        obj.SetActive(true);
        obj.LocalScale = new Vector3(0, 0, 1);
        return obj.Host.Tweens.Sequence(obj)
            .AppendInterval(delay)
            .Append(obj.ScaleTo(new Vector3(over * s, over * s, 1), step))
            .Append(obj.ScaleTo(new Vector3(s, s, s), step));
    }

    /// <summary>Shows the object at scale 0 and after <paramref name="delay"/> scales it to 1 in 0.1 s.</summary>
    public static NodeTween ScaleIn(Node obj, float delay)
    {
        obj.SetActive(true);
        obj.LocalScale = new Vector3(0, 0, 1);
        return obj.ScaleTo(1f, 0.1f).SetDelay(delay);
    }

    /// <summary>After <paramref name="delay"/> swells the object a little, then shrinks it to nothing.</summary>
    public static Sequence PopOut(Node obj, float delay) =>
        obj.Host.Tweens.Sequence(obj)
            .AppendInterval(delay)
            .Append(obj.ScaleTo(new Vector3(1.1f, 1.1f, 1), 0.2f))
            .Append(obj.ScaleTo(new Vector3(0, 0, 1), 0.2f));

    /// <summary>Shows the object at scale <paramref name="a"/> and springs it to <paramref name="b"/> in <paramref name="t"/> s.</summary>
    public static NodeTween PopScale(Node obj, float a, float b, float t)
    {
        obj.SetActive(true);
        obj.LocalScale = new Vector3(a);
        return obj.ScaleTo(b, t).SetEase(Ease.OutBack, 0.9f);
    }

    // ---------------- fades ----------------

    /// <summary>Sets the group's opacity to <paramref name="a"/>, fades it to <paramref name="b"/> after the delay, then runs the action.</summary>
    public static Sequence FadeCanvas(OpacityGroup group, float a, float b, float t, float delay = 0f, Action? action = null)
    {
        group.Alpha = a;
        var seq = group.Host.Tweens.Sequence(group.Node).AppendInterval(delay).Append(group.FadeTo(b, t));
        if (action != null) seq.AppendCallback(action);
        return seq;
    }

    /// <summary>Shows the label in white at opacity <paramref name="a"/>, fades it to <paramref name="b"/> after the delay, then runs the action.</summary>
    public static Sequence FadeText(Label text, float a, float b, float t, float delay = 0f, Action? action = null)
    {
        text.Node.SetActive(true);
        text.Color = Color.White.WithAlpha(a);
        var seq = text.Host.Tweens.Sequence(text.Node).AppendInterval(delay).Append(text.FadeTo(b, t));
        if (action != null) seq.AppendCallback(action);
        return seq;
    }

    // ---------------- count-ups (the caller starts them on a component of its own) ----------------

    /// <summary>Counts in the label once per frame (by 1, or in 50 steps for a difference of 50 or more), ending on <paramref name="end"/> with a pulse.</summary>
    public static IEnumerator CountUpFrames(Label text, string format, int start, int end) => CountUp.Frames(text, format, start, end);

    /// <summary>Counts by 1 to <paramref name="end"/> in 0.8 s.</summary>
    public static IEnumerator CountUpTimed(Label text, string format, int start, int end) => CountUp.Timed(text, format, start, end);

    // ---------------- toast, tip, advert overlay ----------------

    /// <summary>A short message that appears 50 units below the centre of the top UI root and fades away by itself.</summary>
    public static ShowTextCtrl? ShowToast(string message)
    {
        SoundManager.Instance.PlaySoundAndVibrate("button");
        var node = GameHost.Current.Templates.Instantiate(ToastPath, UiRoots.Top(), new Vector3(0, -ToastDrop, 0));
        var ctrl = node?.GetComponent<ShowTextCtrl>();
        ctrl?.SetText(message);
        return ctrl;
    }

    /// <summary>A modal message on the top UI root that stays until it is tapped.</summary>
    public static GuideTip? ShowTip(string message)
    {
        SoundManager.Instance.PlaySound("button");
        var node = GameHost.Current.Templates.Instantiate(TipPath, UiRoots.Top());
        var tip = node?.GetComponent<GuideTip>();
        tip?.SetText(message);
        return tip;
    }

    /// <summary>The overlay that covers the screen while an advert loads; whoever asked for it destroys it.</summary>
    public static Node? ShowVideoLoading()
    {
        SoundManager.Instance.PlaySound("button");
        return GameHost.Current.Templates.Instantiate(VideoLoadPath, UiRoots.Top());
    }

    // ---------------- dates ----------------

    /// <summary>Whole days from <paramref name="b"/>'s date to <paramref name="a"/>'s date, times of day ignored; negative when a is earlier.</summary>
    public static int DaysBetween(DateTime a, DateTime b)
    {
        int days = (a.Date - b.Date).Days;
        GameHost.CurrentOrNull?.Log.Info(" allDate.Days " + days.ToString(CultureInfo.InvariantCulture));
        return days;
    }

    /// <summary>Whole days from a calendar date to <paramref name="a"/>'s date; a date that does not exist counts as 0 days.</summary>
    public static int DaysSinceDate(DateTime a, int year, int month, int day)
    {
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            GameHost.CurrentOrNull?.Log.Warning($"DaysSinceDate: {year}-{month}-{day} is not a date; counting 0 days.");
            return 0;
        }
        return (a.Date - new DateTime(year, month, day)).Days;
    }

    /// <summary>The week of the year under the current culture's calendar, week rule and first day of the week.</summary>
    public static int WeekOfYear(DateTime time) => WeekOfYear(time, CultureInfo.CurrentCulture);

    public static int WeekOfYear(DateTime time, CultureInfo culture)
    {
        var format = culture.DateTimeFormat;
        return culture.Calendar.GetWeekOfYear(time, format.CalendarWeekRule, format.FirstDayOfWeek);
    }
}
