namespace Cascade.Game.Framework.Sdk;

/// <summary>Stand-in for the statistics service: started with an app key and a channel; level reports and
/// events with text attributes. Everything is recorded under the service name "statistics".</summary>
public sealed class StatisticsService
{
    public const string Name = "statistics";

    public bool Started { get; private set; }

    public static StatisticsService Instance => Engine.GameHost.Current.Services.Get<StatisticsService>();

    public void Start(string appKey, string channel)
    {
        Started = true;
        ServiceRecorder.Instance.Record(Name, "start", ("appKey", appKey), ("channel", channel));
    }

    public void StartLevel(string level) => ServiceRecorder.Instance.Record(Name, "startLevel", ("level", level));
    public void FinishLevel(string level) => ServiceRecorder.Instance.Record(Name, "finishLevel", ("level", level));
    public void FailLevel(string level) => ServiceRecorder.Instance.Record(Name, "failLevel", ("level", level));

    public void Event(string name, IReadOnlyDictionary<string, string> attributes) => ServiceRecorder.Instance.Record(Name, name, attributes);
}
