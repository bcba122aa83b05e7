/*
 * Runs the team server for tests and talks to it over HTTP as game clients would. StartAsync
 * prepares the storage, starts the server on a ManualTime clock and wraps both in a TestServer,
 * which hands out Player objects. Players share one HttpClient but each sends its own token, so
 * LoginAsync has to run before calls that need a user. Each reply is parsed into an Answer, whose
 * assert methods check the HTTP status together with the code in the body. DisposeAsync stops the
 * server before it removes the schema and folder it was using.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Npgsql;

namespace Cascade.TeamServer.Tests;

/// <summary>A clock the test moves by hand, and can stop a request on: the server reads it once as it checks the
/// token and once as the request's work starts.</summary>
public sealed class ManualTime : TimeProvider
{
    /// <summary>
    /// Guards the countdown and the task source, which the test and the request threads both touch.
    /// The wait itself happens outside it, so other readings go on while one is held.
    /// </summary>
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _go = new(true);
    /// <summary>
    /// Readings left up to and including the one to hold; 0 means no hold is pending.
    /// </summary>
    private int _countdown;
    private TaskCompletionSource? _stopped;

    public DateTimeOffset Now { get; set; } = new(2026, 3, 12, 10, 0, 0, TimeSpan.Zero);

    /// <summary>Lets <paramref name="pass"/> readings by, then holds the next one until <see cref="Resume"/>; the
    /// task ends once a request is held there.</summary>
    public Task PauseAfter(int pass)
    {
        lock (_gate)
        {
            // One more than the readings let by: PauseAfter(1) sets 2, the first reading lowers it
            // to 1 and passes, the second lowers it to 0 and is held.
            _countdown = pass + 1;
            // Without this option SetResult could run the waiting test's code on the request's own
            // thread, before that thread reaches its wait.
            _stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _go.Reset();
            return _stopped.Task;
        }
    }

    public void Resume() => _go.Set();

    public override DateTimeOffset GetUtcNow()
    {
        TaskCompletionSource? stop = null;
        lock (_gate)
        {
            // The first test keeps the count from going below zero, so one PauseAfter holds one
            // reading and later ones pass freely.
            if (_countdown > 0 && --_countdown == 0) stop = _stopped;
        }
        if (stop != null)
        {
            // Told outside the lock. If the test calls Resume before the wait below begins, the
            // event is already set and the wait ends at once.
            stop.SetResult();
            // The limit keeps a test that never resumes from hanging; after 30 seconds the request
            // simply goes on.
            _go.Wait(TimeSpan.FromSeconds(30));
        }
        // Read after the wait, so a held request sees the time the test set while it was stopped.
        return Now;
    }
}

/// <summary>
/// A real server on 127.0.0.1 at a free port, on a fresh database: a SQLite file in a temporary folder, or a
/// schema of its own in the PostgreSQL that <see cref="PostgresVariable"/> names.
/// </summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string PostgresVariable = "CASCADE_TEST_POSTGRES";
    /// <summary>
    /// A variable that is set but empty counts as not configured.
    /// </summary>
    public static string? Postgres => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } s ? s : null;
    public static bool OnCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>The databases every test runs on: SQLite always, PostgreSQL when configured, and on CI even when
    /// not (so a missing one fails there).</summary>
    public static TheoryData<string> Databases()
    {
        var d = new TheoryData<string> { "sqlite" };
        // On CI without a connection string the kind is still listed, and StartAsync then throws
        // with the reason.
        if (Postgres != null || OnCi) d.Add("postgres");
        return d;
    }

    private readonly string _dir;
    public string DataDir => _dir;
    private readonly string? _schema;
    public RunningTeamServer Running { get; }
    /// <summary>The PostgreSQL connection string this server uses, or null on SQLite.</summary>
    public string? DatabaseConnection { get; private init; }
    public ManualTime Time { get; }
    /// <summary>
    /// Shared by the players made here. The token goes on each request and not into the default
    /// headers, so players don't mix.
    /// </summary>
    private readonly HttpClient _http = new();

    private TestServer(string dir, string? schema, RunningTeamServer running, ManualTime time)
    {
        _dir = dir;
        _schema = schema;
        Running = running;
        Time = time;
    }

    public static async Task<TestServer> StartAsync(string kind)
    {
        var dir = Path.Combine(Path.GetTempPath(), "cascade-team-test-" + Guid.NewGuid().ToString("N"));
        var time = new ManualTime();
        string? database = null, schema = null;
        if (kind == "postgres")
        {
            var conn = Postgres ?? throw new InvalidOperationException(
                $"CI is set but {PostgresVariable} is not: the server tests must also run against PostgreSQL there.");
            // The leading letter is needed because an unquoted PostgreSQL name can't start with a
            // digit, which a GUID may. The name is put into the SQL text because a parameter can't
            // stand for an identifier.
            schema = "t" + Guid.NewGuid().ToString("N");
            await using (var c = new NpgsqlConnection(conn))
            {
                await c.OpenAsync();
                await using var cmd = new NpgsqlCommand($"CREATE SCHEMA {schema}", c);
                await cmd.ExecuteNonQueryAsync();
            }
            // With this search path, table names without a schema resolve to the new one, so
            // servers sharing a database keep their tables apart.
            database = new NpgsqlConnectionStringBuilder(conn) { SearchPath = schema }.ConnectionString;
        }
        var running = await TeamServerApp.StartAsync(dir, database, time);
        return new TestServer(dir, schema, running, time) { DatabaseConnection = database };
    }

    /// <summary>
    /// Not logged in yet: the token is empty and the id 0 until LoginAsync.
    /// </summary>
    public Player NewPlayer() => new(_http, Running.BaseUrl);

    /// <summary>A logged-in player at a level, with a name.</summary>
    public async Task<Player> PlayerAsync(string googleId, int level = 100, string? name = null)
    {
        var p = NewPlayer();
        // Comes first because it stores the token that the two posts below send.
        await p.LoginAsync(googleId);
        (await p.PostAsync("/app/user/update/level", new JsonObject { ["level"] = level })).AssertOk();
        (await p.PostAsync("/app/user/update", new JsonObject { ["name"] = name ?? googleId, ["country"] = "NZ", ["isGoldenPass"] = 0 })).AssertOk();
        return p;
    }

    /// <summary>A team founded by a new leader, with <paramref name="others"/> more members.</summary>
    public async Task<(int TeamId, Player Leader, List<Player> Members)> TeamAsync(string name, int others = 0, string type = "Open", int requiredLevel = 0)
    {
        // Google ids are built from the team name, such as "x-leader" and "x-m0", so teams on one
        // server need different names to get different players.
        var leader = await PlayerAsync(name + "-leader");
        var created = await leader.PostAsync("/app/team/save", TeamBody(name, type, requiredLevel));
        created.AssertOk();
        int id = (int)created.Data!["id"]!;
        var members = new List<Player>();
        for (int i = 0; i < others; i++)
        {
            var m = await PlayerAsync($"{name}-m{i}");
            (await m.PostAsync("/app/user/team/save", new JsonObject { ["teamId"] = id })).AssertOk();
            members.Add(m);
        }
        return (id, leader, members);
    }

    public static JsonObject TeamBody(string name, string type = "Open", int requiredLevel = 0) => new()
    {
        ["id"] = 0, ["activity"] = "", ["capacity"] = 0, ["country"] = "", ["image"] = "teamlogo_3", ["requiredLevel"] = requiredLevel,
        ["score"] = 0, ["teamDescribe"] = "We play", ["teamName"] = name, ["teamType"] = type,
    };

    public async ValueTask DisposeAsync()
    {
        // The server has to stop first, since it may still be using the schema and the files
        // removed below.
        await Running.DisposeAsync();
        _http.Dispose();
        if (_schema != null)
        {
            await using var c = new NpgsqlConnection(Postgres);
            await c.OpenAsync();
            // CASCADE drops the tables inside along with the schema; without it PostgreSQL refuses
            // to drop one that isn't empty.
            await using var cmd = new NpgsqlCommand($"DROP SCHEMA {_schema} CASCADE", c);
            await cmd.ExecuteNonQueryAsync();
        }
        // A folder that can't be deleted is left behind and doesn't fail the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}

/// <summary>
/// Keeps the HTTP status apart from the protocol's own code in the body, along with the raw text
/// for failure messages.
/// </summary>
public sealed record Answer(int Status, int Code, string Msg, JsonNode? Data, string Body)
{
    public Answer AssertOk()
    {
        Assert.True(Status == 200 && Code == 0, $"expected success, got HTTP {Status}: {Body}");
        return this;
    }

    public Answer AssertRefused()
    {
        // A refusal still arrives as HTTP 200; only the code in the body is 500, so a real HTTP
        // 500 fails here.
        Assert.True(Status == 200 && Code == 500, $"expected a refusal (code 500), got HTTP {Status}: {Body}");
        return this;
    }

    public JsonArray List => Data!["list"]!.AsArray();
}

/// <summary>One game client, speaking the protocol with its own token.</summary>
public sealed class Player(HttpClient http, string baseUrl)
{
    public string Token { get; set; } = "";
    public int Id { get; private set; }

    public async Task LoginAsync(string googleId)
    {
        var a = await PostAsync("/app/google/login", new JsonObject { ["googleId"] = googleId });
        a.AssertOk();
        Token = (string)a.Data!["token"]!;
        // Asked after the token is set, because the login answer is read only for the token and
        // "me" is found through it.
        Id = (int)(await GetAsync("/app/user/info/me")).AssertOk().Data!["id"]!;
    }

    /// <summary>
    /// The cast picks the string overload; a bare null would fit the byte array one equally well
    /// and not compile.
    /// </summary>
    public Task<Answer> GetAsync(string path) => SendAsync(HttpMethod.Get, path, (string?)null);
    public Task<Answer> PostAsync(string path, JsonNode? body = null) => SendAsync(HttpMethod.Post, path, body?.ToJsonString());
    /// <summary>
    /// Sends the text as it stands, so a test can post a body that isn't valid JSON.
    /// </summary>
    public Task<Answer> PostRawAsync(string path, string body) => SendAsync(HttpMethod.Post, path, Encoding.UTF8.GetBytes(body));
    public Task<Answer> PostRawAsync(string path, byte[] body) => SendAsync(HttpMethod.Post, path, body);

    private Task<Answer> SendAsync(HttpMethod method, string path, string? body) => SendAsync(method, path, Encoding.UTF8.GetBytes(body ?? ""));

    private async Task<Answer> SendAsync(HttpMethod method, string path, byte[] body)
    {
        using var request = new HttpRequestMessage(method, baseUrl + path);
        request.Headers.TryAddWithoutValidation("token", Token);
        request.Content = new ByteArrayContent(body);
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        // Expects a JSON object with "code" and "msg" whatever the status; any other reply throws
        // here instead of becoming an Answer.
        var json = JsonNode.Parse(text)!.AsObject();
        return new Answer((int)response.StatusCode, (int)json["code"]!, (string)json["msg"]!, json["data"], text);
    }
}
