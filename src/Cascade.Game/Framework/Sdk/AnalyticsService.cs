using Cascade.Engine;

namespace Cascade.Game.Framework.Sdk;

public enum DependencyStatus { Available, UnavailableMissing, UnavailableOther }

/// <summary>
/// Stand-in for the analytics service: a dependency check answered on the main thread a frame later (as the
/// real one answers from its own thread), events with one text parameter, user properties. Recorded under
/// "analytics". <see cref="CheckResult"/> lets a test or a debugging run make the check fail.
/// </summary>
public sealed class AnalyticsService
{
    public const string Name = "analytics";

    public static AnalyticsService Instance => GameHost.Current.Services.Get<AnalyticsService>();

    public DependencyStatus CheckResult { get; set; } = DependencyStatus.Available;
    public Dictionary<string, string> UserProperties { get; } = new(StringComparer.Ordinal);

    public void CheckAndFixDependencies(Action<DependencyStatus> completed)
    {
        var status = CheckResult;
        GameHost.Current.Scheduler.After(0, () => completed(status), unscaled: true);
    }

    public void LogEvent(string name, string key, string value) => ServiceRecorder.Instance.Record(Name, name, (key, value));

    public void SetUserProperty(string name, string value)
    {
        UserProperties[name] = value;
        ServiceRecorder.Instance.Record(Name, "user_property", (name, value));
    }
}
