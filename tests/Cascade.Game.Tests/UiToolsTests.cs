/*
 * Checks the shared screen tools: count-up labels, calendar sums, toasts, tips, the advert overlay
 * and the scale and fade effects. Tests that need a game build a UiToolsFixture, start an effect,
 * move the headless clock by frames or seconds, and read the node or label at chosen moments. The
 * moments lie just before and just after a change is due, so altering a duration in UITools means
 * altering the steps here as well.
 */
using System.Globalization;
using System.Numerics;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Tests;

public class UiToolsTests
{
    /// <summary>
    /// The label starts as "start", which no count can produce, so a test can tell whether the
    /// count has written anything yet.
    /// </summary>
    private static (UiToolsFixture F, Label Text, Runner Runner) CountingLabel()
    {
        var f = new UiToolsFixture();
        var text = UiFactory.CreateLabel(f.Root, "Count", "start", 30, new Vector2(200, 50));
        return (f, text, f.MakeRunner());
    }

    /// <summary>The label's text after each frame, consecutive repeats dropped.</summary>
    private static List<string> Shown(UiToolsFixture f, Label text, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            // The frame runs before the text is read, so the list begins with what the first frame
            // leaves on the label.
            f.H.Step();
            if (seen.Count == 0 || seen[^1] != text.Text) seen.Add(text.Text);
        }
        return seen;
    }

    /// <summary>
    /// Covers a large range, one shorter than 50, an empty one, and one that 50 does not divide.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 50)]
    [InlineData(0, 7, 7)]
    [InlineData(5, 5, 1)]
    [InlineData(0, 1019, 50)]
    public void Frame_count_up_shows_one_value_a_frame_and_ends_on_the_end_value(int start, int end, int frames)
    {
        var (f, text, runner) = CountingLabel();
        runner.StartRoutine(UITools.CountUpFrames(text, "{0}", start, end));
        var seen = Shown(f, text, frames);
        int d = end - start;
        // A range of 50 or more takes 50 whole-number steps, a shorter one takes steps of 1. For 0
        // to 1019 the step is 1019 / 50 = 20, so the values run 20, 40 and so on to 1000.
        int steps = d >= 50 ? 50 : d, step = d >= 50 ? d / 50 : 1;
        var expected = d == 0
            ? new List<int> { end }
            : Enumerable.Range(1, steps).Select(k => start + k * step).ToList();
        Assert.Equal(expected.Select(n => n.ToString(CultureInfo.InvariantCulture)), seen);
        // The frame after: exactly the end value, with a pulse that comes back to 1.
        f.H.Step();
        // This frame makes up what the division dropped: 0 to 1019 goes from 1000 to 1019 here,
        // while the other cases already show their end.
        Assert.Equal(end.ToString(CultureInfo.InvariantCulture), text.Text);
        f.H.StepSeconds(0.1f);
        Assert.True(text.Node.LocalScale.X > 1.05f, $"pulse at {text.Node.LocalScale.X}");
        f.H.StepSeconds(0.15f);
        Assert.Equal(1f, text.Node.LocalScale.X, 3);
    }

    /// <summary>
    /// Four numbers share 0.8 seconds, so a new one is due every 0.2 seconds, and the first appears
    /// only after the first wait.
    /// </summary>
    [Fact]
    public void Timed_count_up_steps_every_fifth_of_the_time_for_four_numbers()
    {
        var (f, text, runner) = CountingLabel();
        runner.StartRoutine(UITools.CountUpTimed(text, "+{0}", 10, 14));
        var firstSeen = new Dictionary<string, float>();
        float t0 = f.Host.Clock.Time;
        for (int i = 0; i < 70; i++)
        {
            f.H.Step();
            // TryAdd keeps the time at which a text was first seen and ignores the frames that
            // repeat it.
            firstSeen.TryAdd(text.Text, f.Host.Clock.Time - t0);
        }
        Assert.Equal(new[] { "start", "+11", "+12", "+13", "+14" }, firstSeen.Keys);
        Assert.Equal(0.2f, firstSeen["+11"], 2);
        Assert.Equal(0.4f, firstSeen["+12"], 2);
        Assert.Equal(0.6f, firstSeen["+13"], 2);
        Assert.Equal(0.8f, firstSeen["+14"], 2);
    }

    [Theory]
    [InlineData(0, 150)]
    [InlineData(0, 1000)]
    [InlineData(3, 4)]
    public void Timed_count_up_ends_at_0_8_seconds_whatever_the_count(int start, int end)
    {
        var (f, text, runner) = CountingLabel();
        runner.StartRoutine(UITools.CountUpTimed(text, "{0}", start, end));
        f.H.StepSeconds(0.4f);
        // With 3 to 4 the only number is due at the end, so halfway the label still reads "start";
        // that counts as the start value.
        int half = int.Parse(text.Text == "start" ? start.ToString() : text.Text, CultureInfo.InvariantCulture);
        // Allows a twentieth of the range plus one either way. For 0 to 150 that is 75 with 8 to
        // spare, so 67 to 83.
        Assert.InRange(half, start + (end - start) / 2 - (end - start) / 20 - 1, start + (end - start) / 2 + (end - start) / 20 + 1);
        // Brackets the end: at 0.77 seconds the final value must not be there yet, at 0.82 it
        // must.
        f.H.StepSeconds(0.37f);
        Assert.NotEqual(end.ToString(CultureInfo.InvariantCulture), text.Text);
        f.H.StepSeconds(0.05f);
        Assert.Equal(end.ToString(CultureInfo.InvariantCulture), text.Text);
    }

    [Fact]
    public void A_count_down_shows_its_end_at_once_and_a_destroyed_label_ends_the_count()
    {
        var (f, text, runner) = CountingLabel();
        runner.StartRoutine(UITools.CountUpTimed(text, "{0}", 14, 10));
        // No frame has run yet, so the count writes its end value while StartRoutine is still
        // starting it.
        Assert.Equal("10", text.Text);

        var other = UiFactory.CreateLabel(f.Root, "Other", "", 30, new Vector2(100, 40));
        // A range of 500 needs 50 frames, so the count is still under way when its label is
        // destroyed after three. It has to notice and stop.
        var count = runner.StartRoutine(UITools.CountUpFrames(other, "{0}", 0, 500));
        f.H.Step(3);
        other.Node.Destroy();
        f.H.Step(2);
        Assert.False(count.IsRunning);
    }

    /// <summary>
    /// Times of day must not matter: ten minutes across midnight is 1, almost a full day within one
    /// date is 0, and 47 hours back over two dates is -2, where whole days of elapsed time would
    /// give -1.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30 00:05", "2026-12-29 23:55", 1)]
    [InlineData("2026-12-30 23:59", "2026-12-30 00:00", 0)]
    [InlineData("2026-12-28 09:00", "2026-12-30 08:00", -2)]
    [InlineData("2027-01-01 00:00", "2026-12-31 23:59", 1)]
    public void Days_between_counts_calendar_dates_and_logs_them(string a, string b, int days)
    {
        var f = new UiToolsFixture();
        var at = DateTime.Parse(a, CultureInfo.InvariantCulture);
        var from = DateTime.Parse(b, CultureInfo.InvariantCulture);
        Assert.Equal(days, UITools.DaysBetween(at, from));
        Assert.True(f.Host.Log.Contains(" allDate.Days " + days.ToString(CultureInfo.InvariantCulture)));
        // The same answer must come from the year, month and day alone, as the time of day plays
        // no part.
        Assert.Equal(days, UITools.DaysSinceDate(at, from.Year, from.Month, from.Day));
    }

    /// <summary>
    /// February has no 30th, so the date cannot be built; the method answers 0 and logs it rather
    /// than throwing.
    /// </summary>
    [Fact]
    public void Days_since_a_date_that_does_not_exist_is_zero_with_a_warning()
    {
        var f = new UiToolsFixture();
        Assert.Equal(0, UITools.DaysSinceDate(new DateTime(2026, 3, 1), 2026, 2, 30));
        Assert.True(f.Host.Log.Contains("is not a date"));
    }

    /// <summary>
    /// 4 January 2027 is a Monday, so it opens week 1 under German rules. Under US rules 1 to 3
    /// January 2026 already make up week 1, which pushes 31 December to week 53.
    /// </summary>
    [Theory]
    // 1 January 2027 is a Friday: the first week of 2027 where weeks start with any day of January,
    // the last week of 2026 where a week needs four days of the new year.
    [InlineData("en-US", 2027, 1, 1, 1)]
    [InlineData("de-DE", 2027, 1, 1, 53)]
    [InlineData("de-DE", 2027, 1, 4, 1)]
    [InlineData("en-US", 2026, 12, 31, 53)]
    public void Week_of_year_follows_the_culture(string culture, int y, int m, int d, int week) =>
        Assert.Equal(week, UITools.WeekOfYear(new DateTime(y, m, d), CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void A_toast_sits_below_the_centre_of_the_top_root_lets_taps_through_and_fades_away()
    {
        var f = new UiToolsFixture();
        var (button, clicks) = f.CountingButton(new Vector2(0, -50));
        // Counted before the toast, so only the sound it starts itself is measured.
        int sounds = f.SoundsPlayed;
        var toast = UITools.ShowToast(UiMessages.ClaimPreviousOffer)!;
        Assert.Equal(sounds + 1, f.SoundsPlayed);
        Assert.Same(f.Root2, toast.Node.Parent);
        Assert.Equal(new Vector3(0, -UITools.ToastDrop, 0), toast.Node.LocalPosition);
        Assert.Equal(UiMessages.ClaimPreviousOffer, toast.detailText!.Text);

        f.Tap(button.Node);
        Assert.Equal(1, clicks());

        // Stops 0.3 seconds before the end, when the fade must have begun, then goes 0.05 seconds
        // past it.
        f.H.StepSeconds(ShowTextCtrl.Lifetime - 0.3f);
        Assert.False(toast.Node.IsDestroyed);
        Assert.True(toast.Node.GetComponent<OpacityGroup>()!.Alpha < 1f);
        f.H.StepSeconds(0.35f);
        Assert.True(toast.Node.IsDestroyed);
    }

    [Fact]
    public void A_tip_pops_its_frame_in_and_closes_on_a_tap_or_on_Esc()
    {
        var f = new UiToolsFixture(1080, 2400);
        var tip = UITools.ShowTip(UiMessages.NetworkFailed)!;
        Assert.Same(f.Root2, tip.Node.Parent);
        Assert.Equal(UiMessages.NetworkFailed, tip.detailText!.Text);
        // Gives the pop-in time to finish, so that the tip is ready and its frame rests at 0.8
        // before the tap.
        f.H.StepSeconds(0.5f);
        Assert.True(tip.IsReady);
        Assert.Equal(0.8f, tip.kuangObj!.LocalScale.X, 3);
        f.Tap(tip.kuangObj);
        Assert.True(tip.Node.IsDestroyed);

        var second = UITools.ShowTip(UiMessages.TeamFull)!;
        // Esc comes after a single frame, so closing by key does not need the half second that the
        // first tip was given.
        f.H.Step();
        f.H.PressKey(Key.Escape);
        Assert.True(second.Node.IsDestroyed);
    }

    [Fact]
    public void The_advert_loading_overlay_blocks_taps_and_stays_until_its_owner_removes_it()
    {
        var f = new UiToolsFixture();
        var (button, clicks) = f.CountingButton(Vector2.Zero);
        var overlay = UITools.ShowVideoLoading()!;
        Assert.Same(f.Root2, overlay.Parent);
        f.Tap(button.Node);
        Assert.Equal(0, clicks());
        // The overlay has no time limit of its own: whoever asked for it must destroy it, or taps
        // stay blocked.
        f.H.StepSeconds(10f);
        Assert.False(overlay.IsDestroyed);
        overlay.Destroy();
        f.H.Step();
        f.Tap(button.Node);
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// Goes through AdPrompts.Current, which shows that installing the services connects the advert
    /// code to these screens.
    /// </summary>
    [Fact]
    public void The_advert_flow_shows_the_games_own_tip_and_overlay()
    {
        var f = new UiToolsFixture();
        AdPrompts.Current.ShowTip(AdPrompts.NotReadyTip);
        var tip = f.Root2.Find("GuidePanel")!.GetComponent<GuideTip>()!;
        Assert.Equal(UiMessages.AdLoading, tip.detailText!.Text);
        var overlay = AdPrompts.Current.ShowVideoLoading();
        Assert.Same(f.Root2.Find("VideoLoad"), overlay);
    }

    [Fact]
    public void Without_ui_roots_a_tip_makes_them_on_the_active_scene()
    {
        var f = new UiToolsFixture();
        // The empty builder makes a scene without UI roots, and loading it replaces the one that
        // had them.
        f.Host.Scenes.Register("Bare", _ => { });
        f.Host.Scenes.LoadSceneNow("Bare");
        var tip = UITools.ShowTip("hello")!;
        Assert.Equal("Canvas/UIRoot2/GuidePanel", tip.Node.Path);
        Assert.True(f.Host.Log.Contains("No UI root was set"));
    }

    [Fact]
    public void Pop_in_overshoots_and_settles_pop_out_ends_at_nothing_and_fades_run_their_action_once()
    {
        var f = new UiToolsFixture();
        var node = UiFactory.CreateNode(f.Root, "Box", new Vector2(100, 100));
        UITools.PopIn(node, 0.1f, 0.8f);
        // The scale is set to zero at once, so the node is not seen at full size before the first
        // frame.
        Assert.Equal(0f, node.LocalScale.X);
        f.H.StepSeconds(0.3f);
        // At 0.3 seconds the scale is past its target of 0.8; a quarter second later it rests
        // exactly there.
        Assert.InRange(node.LocalScale.X, 0.82f, 0.88f + 1e-3f);
        f.H.StepSeconds(0.25f);
        Assert.Equal(new Vector3(0.8f), node.LocalScale);

        UITools.PopOut(node, 0f);
        f.H.StepSeconds(0.45f);
        Assert.Equal(0f, node.LocalScale.X, 4);

        var group = node.AddComponent<OpacityGroup>();
        int done = 0;
        // The two times, 0.3 and 0.1, add up to 0.4 seconds: the action has not run at 0.35 and
        // has run at 0.45. The extra second at the end shows it does not run again.
        UITools.FadeCanvas(group, 1f, 0.2f, 0.3f, 0.1f, () => done++);
        Assert.Equal(1f, group.Alpha);
        f.H.StepSeconds(0.1f);
        Assert.Equal(1f, group.Alpha, 3);
        f.H.StepSeconds(0.25f);
        Assert.Equal(0, done);
        f.H.StepSeconds(0.1f);
        Assert.Equal(0.2f, group.Alpha, 3);
        Assert.Equal(1, done);
        f.H.StepSeconds(1f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Pop_scale_springs_past_its_target_with_the_back_ease()
    {
        var f = new UiToolsFixture();
        var node = UiFactory.CreateNode(f.Root, "Box", new Vector2(100, 100));
        // Starts hidden, because PopScale has to switch the node on itself.
        node.SetActive(false);
        UITools.PopScale(node, 0.5f, 1f, 0.3f);
        Assert.True(node.ActiveSelf);
        float peak = 0;
        for (int i = 0; i < 25; i++)
        {
            f.H.Step();
            // The overshoot lasts only a few frames, so the largest scale is kept along the way;
            // the last value alone would show just the target.
            peak = MathF.Max(peak, node.LocalScale.X);
        }
        Assert.True(peak > 1.01f, $"peak {peak}");
        Assert.Equal(1f, node.LocalScale.X, 4);
    }
}
