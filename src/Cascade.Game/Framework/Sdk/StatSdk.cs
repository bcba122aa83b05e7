using System.Globalization;
using Cascade.Engine;

namespace Cascade.Game.Framework.Sdk;

/// <summary>The game's side of the statistics service: level reports with their bucket events, named events
/// and the store page. Every call does nothing while <see cref="enabled"/> is off.</summary>
public static class StatSdk
{
    public const string Channel = "GooglePlay";
    public const string StoreLinkPrefix = "market://details?id=";

    private sealed class State
    {
        public bool Enabled = true;
    }

    public static bool enabled
    {
        get => GameHost.Current.Services.Get<State>().Enabled;
        set => GameHost.Current.Services.Get<State>().Enabled = value;
    }

    public static void Init()
    {
        if (!enabled) return;
        StatisticsService.Instance.Start(SdkSettings.Current.StatAppKey, Channel);
    }

    public static void StartLevel(int level)
    {
        if (!enabled) return;
        StatisticsService.Instance.StartLevel(Decimal(level));
        BucketEvent(level, "start");
    }

    public static void FinishLevel(int level)
    {
        if (!enabled) return;
        StatisticsService.Instance.FinishLevel(Decimal(level));
        BucketEvent(level, "success");
    }

    public static void FailLevel(int level)
    {
        if (!enabled) return;
        StatisticsService.Instance.FailLevel(Decimal(level));
        BucketEvent(level, "fail");
    }

    public static void Event(string name, string key, int value)
    {
        if (!enabled) return;
        StatisticsService.Instance.Event(name, new Dictionary<string, string> { [key] = Decimal(value) });
    }

    /// <summary>A desktop has no store app, and the game never opens a shell: the link is logged.</summary>
    public static void OpenStorePage()
    {
        if (!enabled) return;
        var link = StoreLinkPrefix + SdkSettings.Current.PackageName;
        GameHost.Current.Log.Info("Store page (not opened on this platform): " + link);
        ServiceRecorder.Instance.Record("platform", "open_store_page", ("url", link));
    }

    /// <summary>Levels are grouped in thousands for the dashboards; from 2000 on there is no group.</summary>
    public static string? BucketOf(int level) => level switch
    {
        < 1000 => "level_1_1000",
        < 2000 => "level_1001_2000",
        _ => null,
    };

    private static void BucketEvent(int level, string key)
    {
        var bucket = BucketOf(level);
        if (bucket == null) return;
        StatisticsService.Instance.Event(bucket, new Dictionary<string, string> { [key] = Decimal(level) });
    }

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
