using System.Globalization;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;
using Cascade.Game.Home.Packs;
using static Cascade.Game.Tests.PackFixture;

namespace Cascade.Game.Tests;

/// <summary>When the weekly offers start over, and how their buttons count down.</summary>
public class PackCalendarTests
{
    [Theory]
    // Sunday to Saturday is one week whatever the culture numbers: Monday-first cultures split it on Monday.
    [InlineData("de-DE", "2025-03-09", "2025-03-10", false)]
    [InlineData("en-GB", "2025-03-09", "2025-03-11", false)]
    [InlineData("en-US", "2025-03-09", "2025-03-15", false)]
    [InlineData("de-DE", "2025-03-15", "2025-03-16", true)]
    [InlineData("", "2025-03-15", "2025-03-16", true)]
    // New Year does not cut a week short: a carnival from Sunday 30 December runs on to Tuesday 1 January.
    [InlineData("en-US", "2029-12-30", "2030-01-01", false)]
    [InlineData("en-US", "2029-12-30", "2030-01-06", true)]
    [InlineData("de-DE", "2026-12-27", "2027-01-02", false)]
    // A clock set back a week, or a day into the week before: nothing starts over.
    [InlineData("en-US", "2025-03-09", "2025-03-02", false)]
    [InlineData("de-DE", "2025-03-10", "2025-03-08", false)]
    // The same week number a year later is a new week.
    [InlineData("en-US", "2025-03-09", "2026-03-10", true)]
    public void A_later_week_from_Sunday_starts_the_offers_again_and_a_clock_set_back_does_not(string cultureName, string started, string now, bool due)
    {
        var culture = CultureInfo.GetCultureInfo(cultureName);
        var start = DateTime.Parse(started, CultureInfo.InvariantCulture).AddHours(9);
        var at = DateTime.Parse(now, CultureInfo.InvariantCulture).AddHours(20);
        int week = UITools.WeekOfYear(start, culture);
        Assert.Equal(DayOfWeek.Sunday, WeeklyReset.WeekStart(start).DayOfWeek);
        Assert.Equal(due, WeeklyReset.IsDue(at, week, WeeklyReset.WeekStart(start), culture));
    }

    [Theory]
    // What older versions saved as the week's start: a Monday (Monday-first culture), New Year's Day.
    [InlineData("2025-03-10", "2025-03-15", false)]
    [InlineData("2025-03-10", "2025-03-16", true)]
    [InlineData("2026-01-01", "2026-01-03", false)]
    [InlineData("2026-01-01", "2026-01-04", true)]
    public void A_week_start_saved_by_an_older_version_holds_until_the_next_Sunday(string saved, string now, bool due) =>
        Assert.Equal(due, WeeklyReset.IsDue(DateTime.Parse(now, CultureInfo.InvariantCulture).AddHours(12), 0,
            DateTime.Parse(saved, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    [Fact]
    public void A_save_from_before_the_week_start_was_kept_compares_the_week_numbers_once()
    {
        var culture = CultureInfo.GetCultureInfo("en-US");
        var now = new DateTime(2025, 3, 12);
        Assert.False(WeeklyReset.IsDue(now, 11, DateTime.MinValue, culture));
        Assert.True(WeeklyReset.IsDue(now, 10, DateTime.MinValue, culture));
    }

    [Fact]
    public void The_books_start_pop_up_waits_behind_the_weeks_offers_instead_of_stacking_on_them()
    {
        // A first home visit in a new week and a new books period: the week's offers and the books event all
        // come up by themselves, one after the other.
        var f = new HomeFixture(level: 40, now: HomeFixture.Wednesday).Open();
        f.Headless.StepSeconds(1f);
        Assert.NotNull(f.Find("Canvas/UIRoot").Find("CirclePack"));
        var begin = f.Find("Canvas/UIRoot2").Find("BookTreasure1")!;
        Assert.False(begin.ActiveSelf);
        var queue = Framework.Popups.PopupQueue.Instance;
        for (int closed = 0; !begin.ActiveSelf; closed++)
        {
            Assert.True(closed < queue.Count + 2, "the books start pop-up never came up");
            var shown = new List<Engine.Node>();
            foreach (var p in queue.Popups) if (p.Node.ActiveSelf) shown.Add(p.Node);
            Assert.Single(shown);
            shown[0].GetComponent<Framework.Popups.BaseUI>()!.OnCloseEvent();
            f.Headless.StepSeconds(3f);
        }
    }

    [Fact]
    public void On_the_home_screen_a_new_week_resets_both_offers_and_a_clock_set_back_never_grants_twice()
    {
        string dir = SaveTestKit.TempDir();
        var f = HomeAt(30, Sunday, dir).Open();
        var pack = Shown<CiclePack>(f, "CirclePack")!;
        Assert.NotNull(f.Find("Canvas/UIRoot").Find("CarnieReward"));
        int coins = f.Wallet.coin;
        f.Headless.StepSeconds(0.4f);
        f.Tap(pack.m_frames[0].freeBtn);
        f.Headless.StepSeconds(2f);
        Progress.carnie_open = true;
        Progress.carnie_reward_index = 3;
        Progress.carnie_progress_lv = 30;
        Framework.Save.SaveDataManager.Instance.RequestSave();
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(coins + 50, f.Wallet.coin);

        // The clock goes back a week and the game starts again: no pop-up, the claimed step stays claimed.
        var g = HomeAt(30, Sunday.AddDays(-7), dir).Open();
        Assert.False(g.HasLayer("CirclePack") || g.HasLayer("CarnieReward"));
        Assert.Equal((1, 3, 30, true), (Progress.cicle_pack_index, Progress.carnie_reward_index, Progress.carnie_progress_lv, Progress.carnie_open));
        var stale = OpenPack(g);
        g.Tap(stale.m_frames[1].freeBtn);
        g.Headless.StepSeconds(2f);
        Assert.Equal(2, Progress.cicle_pack_index);
        g.Headless.StepSeconds(0.5f);

        // Back to the real week: still nothing starts over. The week after, both do.
        var h = HomeAt(30, Sunday.AddHours(2), dir).Open();
        Assert.False(h.HasLayer("CirclePack"));
        Assert.Equal((2, 3), (Progress.cicle_pack_index, Progress.carnie_reward_index));
        var k = HomeAt(30, Sunday.AddDays(7), dir).Open();
        Assert.True(k.HasLayer("CirclePack"));
        Assert.Equal((0, 0, 0, false), (Progress.cicle_pack_index, Progress.carnie_reward_index, Progress.carnie_progress_lv, Progress.carnie_open));
    }

    [Theory]
    [InlineData(0, 10, "6 days", "3 days")]
    [InlineData(1, 10, "5 days", "2 days")]
    [InlineData(2, 22, "4 days", "2h 0m")]
    [InlineData(5, 10, "1 day", null)]     // from Wednesday the carnival has no button
    [InlineData(6, 23, "60:00", null)]
    public void The_buttons_show_the_days_left_and_count_down_on_the_last_day(int day, int hour, string pack, string? carnival)
    {
        var f = HomeAt(30, Sunday.AddDays(day).Date.AddHours(hour)).WeekAlreadyStarted().Open();
        Assert.Equal(pack, PackButton(f).m_timeText!.Text);
        var carnie = f.Control.m_leftPanel!.GetChild(1)!.Find("CaarnieRewardBtn");
        Assert.Equal(carnival, carnie?.GetComponent<CaarnieRewardBtn>()!.m_timeText!.Text);
    }

    [Fact]
    public void At_midnight_of_their_last_day_the_buttons_go_and_the_carnival_reads_finish()
    {
        var f = HomeAt(30, Sunday.AddDays(2).Date.AddSeconds(86397)).WeekAlreadyStarted().Open();
        var carnie = f.Control.m_leftPanel!.GetChild(1)!.Find("CaarnieRewardBtn")!.GetComponent<CaarnieRewardBtn>()!;
        Assert.Equal("00:03", carnie.m_timeText!.Text);
        f.Clock.Advance(TimeSpan.FromSeconds(2));
        f.Headless.StepSeconds(1.05f);
        Assert.Equal("00:01", carnie.m_timeText.Text);
        f.Clock.Advance(TimeSpan.FromSeconds(1));
        f.Headless.StepSeconds(1.05f);
        Assert.Equal((false, EventCountdown.Finish), (carnie.Node.ActiveSelf, carnie.m_timeText.Text));
        f.Headless.StepSeconds(3f);
        Assert.False(carnie.IsInvoking(OfferDayButton.TickName));

        var g = HomeAt(30, Sunday.AddDays(6).Date.AddSeconds(86399)).WeekAlreadyStarted().Open();
        var pack = PackButton(g);
        Assert.Equal("00:01", pack.m_timeText!.Text);
        g.Clock.Advance(TimeSpan.FromSeconds(1));
        g.Headless.StepSeconds(1.05f);
        Assert.False(pack.Node.ActiveSelf);
    }

    [Fact]
    public void The_buttons_open_their_pop_ups()
    {
        var f = HomeAt(30, Sunday).WeekAlreadyStarted().Open();
        f.Tap(PackButton(f).Node);
        f.Headless.Step(2);
        Assert.True(f.HasLayer("CirclePack"));
        f.Find("Canvas/UIRoot/CirclePack").Destroy();
        f.Headless.Step(2);
        f.Tap(f.Control.m_leftPanel!.GetChild(1)!.Find("CaarnieRewardBtn")!);
        f.Headless.Step(2);
        Assert.True(f.HasLayer("CarnieReward"));
    }

    private static CiclePackBtn PackButton(HomeFixture f) =>
        f.Control.m_rightPanel!.Find("CiclePackBtn")!.GetComponent<CiclePackBtn>()!;
}
