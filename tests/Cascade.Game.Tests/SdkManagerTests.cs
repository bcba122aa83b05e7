/*
 * Checks how SDKManager starts the ad, statistics, social and other services and how it passes on
 * vibration, addresses and debug switches. The tests build a HeadlessHost before they touch the
 * managers, then read what happened from the host's log and from ServiceRecorder, which holds the
 * calls made to each service by name. The exact counts hold only when those records start empty
 * for each test. Settings and failure flags have to be in place before InitSDK runs.
 */
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Tests;

public class SdkManagerTests
{
    [Fact]
    public void Start_up_starts_every_service_once()
    {
        var h = new HeadlessHost();
        SDKManager.InitSDK();
        // The repeated call must leave a warning and nothing else; the single records below would
        // be doubled if it started the services again.
        SDKManager.InitSDK();
        h.StepSeconds(1f);
        Assert.True(h.Host.Log.Contains("already started", LogLevel.Warning));
        Assert.Equal(2, AdmobSDKMono.Instance.rewardSlots.Count);
        Assert.Single(AdmobSDKMono.Instance.interstitialSlots);
        Assert.Single(ServiceRecorder.Instance.Find(StatisticsService.Name, "start"));
        // Comparing the whole list also fixes the order: init comes before the activation.
        Assert.Equal(new[] { "social:init()", "social:activate_app()" },
            ServiceRecorder.Instance.Find(SocialService.Name).ConvertAll(e => e.ToString()));
        Assert.True(FirebaseSdk.initialised);
        Assert.True(SDKInterFaceTool.IsActive());

        // A later activation of an already started social service only reports the activation.
        SDKManager.InitSocial();
        Assert.Single(ServiceRecorder.Instance.Find(SocialService.Name, "init"));
        Assert.Equal(2, ServiceRecorder.Instance.Find(SocialService.Name, "activate_app").Count);
    }

    [Fact]
    public void A_failed_social_start_is_only_written_to_the_console()
    {
        var h = new HeadlessHost();
        // The flag is set before InitSDK, because the social service starts during that call or
        // the frames after it.
        SocialService.Instance.FailInit = true;
        SDKManager.InitSDK();
        h.Step(2);
        Assert.True(h.Host.Log.Contains("Social service failed to start."));
        Assert.Empty(ServiceRecorder.Instance.Find(SocialService.Name, "activate_app"));
    }

    /// <summary>
    /// Null stands for a switch that was never stored, which has to count as on; only a stored 0
    /// turns vibration off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Vibration_follows_the_stored_switch(int? isHint, bool buzzes)
    {
        var h = new HeadlessHost();
        // The pattern matches only a value, so for null the key stays unwritten.
        if (isHint is { } v) h.Host.Settings.SetInt(SDKManager.VibrationKey, v);
        var buzzed = new List<int>();
        h.Host.Vibrator.Vibrated += buzzed.Add;
        h.Step();
        SDKManager.InitSDK();
        Framework.Sound.SoundManager.Instance.Vibrate(); // the sound manager's buzz comes through the hub
        Assert.Equal(buzzes ? new[] { 5 } : Array.Empty<int>(), buzzed);
        h.Step(10);
        SDKManager.Vibrate(40);
        Assert.Equal(buzzes ? new[] { 5, 40 } : Array.Empty<int>(), buzzed);
        // With the switch off the log must not mention the buzz either, so the call is stopped
        // before the platform reports it.
        Assert.Equal(buzzes, h.Host.Log.Contains("vibrate 5 ms"));
    }

    [Fact]
    public void Addresses_are_logged_and_never_opened()
    {
        var h = new HeadlessHost();
        SDKManager.OpenURL("https://example.invalid/terms");
        Assert.True(h.Host.Log.Contains("https://example.invalid/terms"));
        Assert.Single(ServiceRecorder.Instance.Find("platform", "open_url"));
    }

    [Fact]
    public void Build_settings_have_the_shape_of_real_ones_and_a_launcher_can_replace_them()
    {
        // The host is built only for its effect on the shared services; the test needs no
        // reference to it.
        _ = new HeadlessHost();
        var d = SdkSettings.Current;
        Assert.Equal(3, d.RewardUnitIds.Length);
        Assert.Equal(2, d.InterstitialUnitIds.Length);
        foreach (var id in d.RewardUnitIds) Assert.Equal(38, id.Length);
        foreach (var id in d.InterstitialUnitIds) Assert.Equal(38, id.Length);
        Assert.Equal(24, d.StatAppKey.Length);
        Assert.Equal(6, d.RevenueEventToken.Length);

        // The with expression makes a changed copy, so the other values stay as checked above.
        SdkSettings.Use(d with { RevenueEventToken = "abc123" });
        AnalyticsManager.Revenue(0.99f);
        Assert.Equal("abc123", ServiceRecorder.Instance.Find(AttributionService.Name)[0]["token"]);
        Assert.Equal("0.99", ServiceRecorder.Instance.Find(AttributionService.Name)[0]["revenue"]);
    }

    [Fact]
    public void Stored_debug_switches_turn_on_the_console_and_the_test_panel_at_start_up()
    {
        // This first host is the control: without stored switches, start-up creates no console and
        // leaves test mode off.
        var plain = new HeadlessHost();
        SDKManager.InitSDK();
        Assert.Null(Framework.Logging.InfoText.Instance);
        Assert.False(Framework.Config.GlobalData.testMode);

        var h = new HeadlessHost();
        // Both switches are stored before InitSDK, which is when they take effect.
        h.Host.Settings.SetInt(Framework.Debugging.DebugSwitches.LogKey, 1);
        h.Host.Settings.SetInt(Framework.Debugging.DebugSwitches.TestModeKey, 1);
        SDKManager.InitSDK();
        h.StepSeconds(1f);
        Assert.True(Framework.Logging.GameLogger.debugEnabled);
        Assert.True(Framework.Config.GlobalData.testMode);
        var console = Framework.Logging.InfoText.Instance!;
        // The text announces that a rewarded ad starts loading, so finding it shows that start-up
        // messages reach the console.
        Assert.Contains(console.logLines, l => l.Contains("激励广告开始加载...", StringComparison.Ordinal));
    }
}
