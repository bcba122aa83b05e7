using System.Globalization;
using Cascade.Engine;

namespace Cascade.Game.Framework.Sdk;

/// <summary>What the screens and the level flow report. Each report goes to the statistics service first,
/// then to the analytics service; revenue goes to the attribution service.</summary>
public static class AnalyticsManager
{
    public const string FirstLoginKey = "first_login_day";
    public const string Currency = "USD";

    // A level maker's test play from the editor is not the player's play; it is not reported.
    private static bool TestPlay => Editor.EditorSession.IsTestPlay;

    public static void LevelStart(int level)
    {
        if (TestPlay) return;
        StatSdk.StartLevel(level);
        FirebaseSdk.FirebaseEvent("level_start", "level", StatSdk.Decimal(level));
    }

    public static void LevelWin(int level)
    {
        if (TestPlay) return;
        StatSdk.FinishLevel(level);
        FirebaseSdk.FirebaseEvent("level_win", "level", StatSdk.Decimal(level));
    }

    public static void LevelLose(int level)
    {
        if (TestPlay) return;
        StatSdk.FailLevel(level);
        FirebaseSdk.FirebaseEvent("level_lose", "level", StatSdk.Decimal(level));
    }

    /// <summary>A quit level: analytics only, under the event name the dashboards already use.</summary>
    public static void LevelQuit(int level)
    {
        if (!TestPlay) FirebaseSdk.FirebaseEvent("level_qiut", "level", "level_" + StatSdk.Decimal(level));
    }

    public static void Event(string name, string key, int value)
    {
        if (TestPlay) return;
        StatSdk.Event(name, key, value);
        FirebaseSdk.FirebaseEvent(name, key, StatSdk.Decimal(value));
    }

    public static void Revenue(float amount)
    {
        // Through decimal, so 9.99f is sent as 9.99 and not as its binary neighbour.
        double exact = float.IsFinite(amount) ? (double)(decimal)amount : 0;
        AttributionService.Instance.TrackRevenue(SdkSettings.Current.RevenueEventToken, exact, Currency);
    }

    public static void RateUs() => StatSdk.OpenStorePage();

    /// <summary>
    /// Writes the first start's date once, then sets "isNew" and "days". Days is the stored time minus now in
    /// whole days, truncated towards zero, so it is 0 on the first day and negative afterwards; the dashboards
    /// were built on that sign, so it is kept.
    /// </summary>
    public static void UpdateLoginDays()
    {
        var host = GameHost.Current;
        var now = host.WallClock.Now;
        if (!host.Settings.HasKey(FirstLoginKey))
        {
            host.Settings.SetString(FirstLoginKey, FormatStoredDate(now));
            host.Settings.Save();
        }
        var stored = host.Settings.GetString(FirstLoginKey);
        if (!TryParseStoredDate(stored, out var first))
        {
            host.Log.Error($"\"{FirstLoginKey}\" holds \"{stored}\", which is not a date; counting from now.");
            first = now;
        }
        int days = DaysFrom(first, now);
        FirebaseSdk.SetUserProperty("isNew", days == 0 ? "true" : "false");
        FirebaseSdk.SetUserProperty("days", StatSdk.Decimal(days));
    }

    public static int DaysFrom(DateTime first, DateTime now) => (int)Math.Truncate((first - now).TotalDays);

    /// <summary>Round-trip form, independent of the machine's culture.</summary>
    public static string FormatStoredDate(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>Reads the round-trip form, and also an older general form written under the invariant culture.</summary>
    public static bool TryParseStoredDate(string text, out DateTime time)
    {
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time))
        {
            if (time.Kind == DateTimeKind.Utc) time = time.ToLocalTime();
            return true;
        }
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out time);
    }
}
