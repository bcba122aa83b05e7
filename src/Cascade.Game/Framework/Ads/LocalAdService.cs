using Cascade.Engine;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Framework.Ads;

/// <summary>
/// The advertising service on a desktop, where no real one exists. Loads answer after <see cref="LoadDelay"/>
/// seconds of real time; "showing" an advert opens an <see cref="AdCard"/> over the game. How it behaves is
/// <see cref="ModeOverride"/> when set, else the stored setting "debug_ad_mode" ("ready", "fail_load",
/// "fail_show", "no_reward", or 0 to 3), read at each load and show. Calls are recorded under "ads".
/// </summary>
public sealed class LocalAdService : IAdService
{
    public const string ModeKey = "debug_ad_mode";
    public const string ServiceName = "ads";

    private readonly HashSet<string> _failingUnits = new(StringComparer.Ordinal);
    private string? _warnedMode;

    public static LocalAdService Instance => GameHost.Current.Services.Get<LocalAdService>();

    public LocalAdMode? ModeOverride { get; set; }
    /// <summary>Real seconds a load takes.</summary>
    public float LoadDelay { get; set; } = 0.5f;
    /// <summary>Units that always fail to load, whatever the mode (to play through a waterfall).</summary>
    public ISet<string> FailingUnits => _failingUnits;
    /// <summary>The card on screen, or null.</summary>
    public AdCard? ShownCard { get; internal set; }
    public int LoadRequests { get; private set; }

    public LocalAdMode Mode
    {
        get
        {
            if (ModeOverride is { } m) return m;
            var host = GameHost.Current;
            if (!host.Settings.HasKey(ModeKey)) return LocalAdMode.Ready;
            var text = host.Settings.GetString(ModeKey).Trim().Trim('"').ToLowerInvariant();
            switch (text)
            {
                case "ready" or "0": return LocalAdMode.Ready;
                case "fail_load" or "1": return LocalAdMode.FailToLoad;
                case "fail_show" or "2": return LocalAdMode.FailToShow;
                case "no_reward" or "3": return LocalAdMode.NoReward;
            }
            if (_warnedMode != text)
            {
                _warnedMode = text;
                host.Log.Warning($"\"{ModeKey}\" is \"{text}\"; expected ready, fail_load, fail_show or no_reward. Adverts behave as ready.");
            }
            return LocalAdMode.Ready;
        }
    }

    public void Initialize(Action<AdInitStatus> completed)
    {
        Record("initialize");
        GameHost.Current.Scheduler.After(0, () => completed(new AdInitStatus(true, "local adverts")), unscaled: true);
    }

    public void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> completed) =>
        Load(unitId, rewarded: true, (ad, error) => completed(ad, error));

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> completed) =>
        Load(unitId, rewarded: false, (ad, error) => completed(ad, error));

    private void Load(string unitId, bool rewarded, Action<LocalAd?, AdError?> completed)
    {
        LoadRequests++;
        Record("load", ("unit", unitId), ("kind", rewarded ? "rewarded" : "interstitial"));
        GameHost.Current.Scheduler.After(LoadDelay, () =>
        {
            if (Mode == LocalAdMode.FailToLoad || _failingUnits.Contains(unitId))
            {
                Record("load_failed", ("unit", unitId));
                completed(null, new AdError(3, "No fill."));
                return;
            }
            Record("loaded", ("unit", unitId));
            completed(new LocalAd(this, unitId, rewarded), null);
        }, unscaled: true);
    }

    internal void Record(string name, params (string Key, string Value)[] parameters) =>
        ServiceRecorder.Instance.Record(ServiceName, name, parameters);
}
