/*
 * Checks which outside services each report reaches, in what order and with which parameters, and
 * how the first start date is stored and turned into login days. Started builds a host on a fake
 * clock and runs the services until analytics is ready; the tests then send reports and read them
 * back from ServiceRecorder, in memory or from its file. Starting up records events of its own, so
 * tests that compare whole lists clear the recorder first. Tests that need a stored date or an
 * early report build the host themselves, because Started would already have passed that point.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Engine.Timing;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// A fixed moment, so that the offsets in hours and days below give exact results whatever the
    /// real date is.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The analytics check answers a frame after InitSDK, so the two steps leave the service ready,
    /// or refused, before the test goes on. A refusal has to be set before InitSDK, since the check
    /// starts there.
    /// </summary>
    private static (HeadlessHost H, FakeWallClock Clock) Started(bool analyticsReady = true)
    {
        var clock = new FakeWallClock(Start);
        var h = new HeadlessHost(options: new HostOptions { WallClock = clock, RethrowExceptions = true, LogToConsole = false });
        if (!analyticsReady) AnalyticsService.Instance.CheckResult = DependencyStatus.UnavailableMissing;
        SDKManager.InitSDK();
        h.Step(2);
        return (h, clock);
    }

    /// <summary>
    /// Keeps the order of recording across the named services instead of grouping by service, so
    /// comparing the list also proves which service was told first.
    /// </summary>
    private static List<string> Seen(params string[] services)
    {
        var list = new List<string>();
        foreach (var e in ServiceRecorder.Instance.Events)
            if (Array.IndexOf(services, e.Service) >= 0) list.Add(e.ToString());
        return list;
    }

    [Fact]
    public void A_level_start_and_win_reach_statistics_first_then_analytics_with_their_parameters()
    {
        Started();
        ServiceRecorder.Instance.Clear();
        AnalyticsManager.LevelStart(12);
        AnalyticsManager.LevelWin(12);
        AnalyticsManager.LevelLose(13);
        Assert.Equal(new[]
        {
            "statistics:startLevel(level=12)", "statistics:level_1_1000(start=12)", "analytics:level_start(level=12)",
            "statistics:finishLevel(level=12)", "statistics:level_1_1000(success=12)", "analytics:level_win(level=12)",
            "statistics:failLevel(level=13)", "statistics:level_1_1000(fail=13)", "analytics:level_lose(level=13)",
        }, Seen(StatisticsService.Name, AnalyticsService.Name));
    }

    [Theory]
    [InlineData(999, "level_1_1000")]
    [InlineData(1000, "level_1001_2000")]
    [InlineData(1999, "level_1001_2000")]
    [InlineData(2000, null)]
    public void Level_reports_carry_a_bucket_event_below_2000(int level, string? bucket)
    {
        Started();
        // Drops the events recorded during startup, which would otherwise stand before the level
        // report in the list.
        ServiceRecorder.Instance.Clear();
        StatSdk.StartLevel(level);
        var expected = new List<string> { $"statistics:startLevel(level={level})" };
        // The bucket changes at 1000: level 999 still counts to the first one, 1000 and 1999 to
        // the second, and from 2000 on only the plain startLevel event is sent.
        if (bucket != null) expected.Add($"statistics:{bucket}(start={level})");
        Assert.Equal(expected, Seen(StatisticsService.Name));
    }

    [Fact]
    public void Quits_events_revenue_and_the_store_page()
    {
        var (h, _) = Started();
        ServiceRecorder.Instance.Clear();
        // A quit goes to analytics alone and carries its level as the text level_7, while a win or
        // a loss carries the bare number.
        AnalyticsManager.LevelQuit(7);
        AnalyticsManager.Event("SolenPass", "passLv", 3);
        AnalyticsManager.Revenue(9.99f);
        AnalyticsManager.RateUs();
        Assert.Equal(new[]
        {
            "analytics:level_qiut(level=level_7)",
            "statistics:SolenPass(passLv=3)", "analytics:SolenPass(passLv=3)",
            "attribution:revenue(token=000000, revenue=9.99, currency=USD)",
            "platform:open_store_page(url=market://details?id=com.cascade.match)",
        }, Seen(StatisticsService.Name, AnalyticsService.Name, AttributionService.Name, "platform"));
        Assert.True(h.Host.Log.Contains("market://details?id=com.cascade.match"));
    }

    [Fact]
    public void Events_before_the_analytics_service_is_ready_or_after_a_failed_check_reach_statistics_only()
    {
        var clock = new FakeWallClock(Start);
        var h = new HeadlessHost(options: new HostOptions { WallClock = clock, RethrowExceptions = true, LogToConsole = false });
        SDKManager.InitSDK();
        AnalyticsManager.LevelStart(3); // the check answers next frame
        h.Step(2);
        AnalyticsManager.LevelStart(4);
        // Analytics may hold other events from startup, so only names beginning with level are
        // compared. Level 3 was reported before the check answered and is lost to analytics, not
        // sent later; statistics has both.
        Assert.Equal(new[] { "analytics:level_start(level=4)" },
            Seen(AnalyticsService.Name).FindAll(s => s.StartsWith("analytics:level", StringComparison.Ordinal)));
        Assert.Equal(2, ServiceRecorder.Instance.Find(StatisticsService.Name, "startLevel").Count);

        // A second host comes with an empty recorder: the single startLevel found below does not
        // include the two from the first host.
        var (failed, _) = Started(analyticsReady: false);
        AnalyticsManager.LevelStart(5);
        Assert.Empty(Seen(AnalyticsService.Name));
        Assert.Single(ServiceRecorder.Instance.Find(StatisticsService.Name, "startLevel"));
        Assert.True(failed.Host.Log.Contains("UnavailableMissing", LogLevel.Error));
        Assert.False(FirebaseSdk.initialised);
    }

    [Theory]
    [InlineData(0, "true", "0")]
    [InlineData(23, "true", "0")]
    [InlineData(36, "false", "-1")]
    [InlineData(24 * 9 + 1, "false", "-9")]
    [InlineData(-60, "false", "2")] // the clock was set back two and a half days
    [InlineData(-20, "true", "0")]
    public void Login_days_count_from_the_first_start_with_the_stored_sign(int hoursLater, string isNew, string days)
    {
        var (h, clock) = Started();
        Assert.True(h.Host.Settings.HasKey(AnalyticsManager.FirstLoginKey));
        // Days are the first start minus now, cut to whole days towards zero. 36 hours later is
        // -1.5 and gives -1, 217 hours gives -9, and a clock set back 60 hours gives 2. Under a
        // day either way gives 0, and the player still counts as new.
        clock.Now = Start.AddHours(hoursLater);
        AnalyticsManager.UpdateLoginDays();
        Assert.Equal(isNew, AnalyticsService.Instance.UserProperties["isNew"]);
        Assert.Equal(days, AnalyticsService.Instance.UserProperties["days"]);
    }

    [Fact]
    public void The_first_start_is_stored_once_and_read_back_whatever_the_machines_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // The culture must change before Started, because the date is written during startup.
            // It changes again before the reading, so a text that depended on either culture would
            // fail to match.
            CultureInfo.CurrentCulture = new CultureInfo("fa-IR"); // a Persian calendar and digits when written
            var (h, clock) = Started();
            var stored = h.Host.Settings.GetString(AnalyticsManager.FirstLoginKey);
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            Assert.True(AnalyticsManager.TryParseStoredDate(stored, out var read));
            Assert.Equal(Start, read);

            clock.Now = Start.AddDays(3);
            AnalyticsManager.UpdateLoginDays();
            // A later update only reads the stored date. If it wrote a new one, the day count
            // would start again from zero.
            Assert.Equal(stored, h.Host.Settings.GetString(AnalyticsManager.FirstLoginKey));
            Assert.Equal("-3", AnalyticsService.Instance.UserProperties["days"]);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData("03/01/2026 10:00:00", true)] // an older general form, invariant culture
    [InlineData("not a date", false)]
    public void Other_stored_forms_are_read_or_reported(string stored, bool readable)
    {
        var clock = new FakeWallClock(Start.AddDays(2));
        var h = new HeadlessHost(options: new HostOptions { WallClock = clock, RethrowExceptions = true, LogToConsole = false });
        // Stored before InitSDK, so that startup finds a value instead of writing its own. Read as
        // month first, the text is 1 March, two days before the clock, and gives -2. An unreadable
        // text gives 0 and an error in the log, and is left as it was.
        h.Host.Settings.SetString(AnalyticsManager.FirstLoginKey, stored);
        SDKManager.InitSDK();
        h.Step(2);
        Assert.Equal(readable ? "-2" : "0", AnalyticsService.Instance.UserProperties["days"]);
        Assert.Equal(!readable, h.Host.Log.Contains("not a date", LogLevel.Error));
        Assert.Equal(stored, h.Host.Settings.GetString(AnalyticsManager.FirstLoginKey));
    }

    [Fact]
    public void Starting_a_level_scene_reports_the_level_start_into_the_data_folder()
    {
        var (h, _) = Started();
        Game.Framework.GameServices.Install(h.Host);
        Game.Scenes.GameScenes.Register(h.Host);
        // The level has to be in the wallet before the scene loads, since the scene reports the
        // level it finds there.
        Game.Framework.Save.SaveDataManager.Instance.GetWallet().curLevel = 12;
        h.Host.Scenes.LoadSceneNow(Game.Scenes.GameScenes.Game);
        h.Step(3);
        // Reads the file instead of the recorder's memory, so the test covers the whole way to
        // disk. A single match also proves that the scene reports its start once, not on each of
        // the three frames.
        var starts = File.ReadAllLines(ServiceRecorder.Instance.FilePath).Select(l => JsonNode.Parse(l)!)
            .Where(e => (string?)e["service"] == "analytics" && (string?)e["event"] == "level_start").ToList();
        Assert.Single(starts);
        Assert.Equal("12", (string?)starts[0]["params"]!["level"]);
    }

    [Fact]
    public void Every_event_is_appended_as_a_json_line_to_the_data_folder()
    {
        var (h, _) = Started();
        AnalyticsManager.LevelWin(8);
        var path = ServiceRecorder.Instance.FilePath;
        Assert.Equal(Path.Combine(h.Host.Data.Root, "analytics.jsonl"), path);
        var lines = File.ReadAllLines(path);
        // The file must hold one line for each recorded event, those from startup included. The
        // last line is the analytics one because statistics is told first.
        Assert.Equal(ServiceRecorder.Instance.Events.Count, lines.Length);
        var last = JsonNode.Parse(lines[^1])!;
        Assert.Equal("analytics", (string?)last["service"]);
        Assert.Equal("level_win", (string?)last["event"]);
        Assert.Equal("8", (string?)last["params"]!["level"]);
        Assert.Contains(lines, l => l.Contains("\"service\":\"statistics\"", StringComparison.Ordinal) && l.Contains("\"appKey\"", StringComparison.Ordinal));
    }
}
