using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cascade.Engine;

namespace Cascade.Game.Framework.Sdk;

/// <summary>
/// Where the outside-service stand-ins put what they were told: in memory for tests and the debug tools, and
/// appended as one JSON object per line to "analytics.jsonl" in the data folder, so a run can be checked
/// afterwards. A file that cannot be written is reported once; recording in memory goes on.
/// </summary>
public sealed class ServiceRecorder
{
    public const string FileName = "analytics.jsonl";
    /// <summary>Events kept in memory; the file keeps them all.</summary>
    public const int Keep = 5000;

    private static readonly JsonSerializerOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly GameHost _host;
    private readonly List<ServiceEvent> _events = new();
    private bool _fileFailed;

    public ServiceRecorder()
    {
        _host = GameHost.Current;
        // A data folder that cannot be written was already said at start-up; the events stay in memory.
        _fileFailed = !_host.Data.CanWrite;
    }

    public static ServiceRecorder Instance => GameHost.Current.Services.Get<ServiceRecorder>();

    public IReadOnlyList<ServiceEvent> Events => _events;
    public string FilePath => _host.Data.PathFor(FileName);
    /// <summary>Off: events are kept in memory only.</summary>
    public bool WriteFile { get; set; } = true;

    public event Action<ServiceEvent>? Recorded;

    public ServiceEvent Record(string service, string name, params (string Key, string Value)[] parameters)
    {
        var map = new Dictionary<string, string>(parameters.Length, StringComparer.Ordinal);
        for (int i = 0; i < parameters.Length; i++) map[parameters[i].Key] = parameters[i].Value;
        return Record(service, name, map);
    }

    public ServiceEvent Record(string service, string name, IReadOnlyDictionary<string, string> parameters)
    {
        var e = new ServiceEvent(service, name, new Dictionary<string, string>(parameters, StringComparer.Ordinal), _host.WallClock.Now);
        if (_events.Count >= Keep) _events.RemoveRange(0, Keep / 10);
        _events.Add(e);
        Append(e);
        Recorded?.Invoke(e);
        return e;
    }

    /// <summary>The recorded events of one service (and name, when given), in order.</summary>
    public List<ServiceEvent> Find(string service, string? name = null)
    {
        var found = new List<ServiceEvent>();
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Service == service && (name == null || e.Name == name)) found.Add(e);
        }
        return found;
    }

    public void Clear() => _events.Clear();

    private void Append(ServiceEvent e)
    {
        if (!WriteFile || _fileFailed) return;
        var parameters = new JsonObject();
        foreach (var kv in e.Parameters) parameters[kv.Key] = kv.Value;
        var line = new JsonObject
        {
            ["time"] = e.Time.ToString("O"),
            ["service"] = e.Service,
            ["event"] = e.Name,
            ["params"] = parameters,
        };
        try
        {
            _host.Data.EnsureExists();
            File.AppendAllText(FilePath, line.ToJsonString(LineOptions) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _fileFailed = true;
            _host.Log.Error($"Could not append to {FilePath} ({ex.Message}); service events are kept in memory only.");
        }
    }
}
