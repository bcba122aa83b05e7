/*
 * Gates analytics calls behind one flag: initFirebase starts the check, its callback sets the
 * flag, and both senders test it on every call.
 */
using Cascade.Engine;

namespace Cascade.Game.Framework.Sdk;

/// <summary>The game's side of the analytics service. Events and user properties are dropped until its
/// dependency check has reported success.</summary>
public static class FirebaseSdk
{
    /// <summary>
    /// Looked up through the current GameHost, so the flag belongs to that host and not to the
    /// process.
    /// </summary>
    private sealed class State
    {
        public bool Initialised;
    }

    public static bool initialised
    {
        get => GameHost.Current.Services.Get<State>().Initialised;
        private set => GameHost.Current.Services.Get<State>().Initialised = value;
    }

    public static void initFirebase()
    {
        AnalyticsService.Instance.CheckAndFixDependencies(OnDependencies);
    }

    private static void OnDependencies(DependencyStatus status)
    {
        var log = GameHost.Current.Log;
        // The flag stays unset here, so later sends do nothing unless another initFirebase call
        // succeeds.
        if (status != DependencyStatus.Available)
        {
            log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }
        // Must come before UpdateLoginDays, which sends "isNew" and "days" through
        // SetUserProperty; with the flag unset both would be lost.
        initialised = true;
        log.Info("Analytics service ready.");
        AnalyticsManager.UpdateLoginDays();
        log.Info("Fetching data...");
    }

    public static void FirebaseEvent(string name, string key, string value)
    {
        // Nothing is queued: an event raised before the check answers is not sent later.
        if (initialised) AnalyticsService.Instance.LogEvent(name, key, value);
    }

    public static void SetUserProperty(string name, string value)
    {
        if (initialised) AnalyticsService.Instance.SetUserProperty(name, value);
    }
}
