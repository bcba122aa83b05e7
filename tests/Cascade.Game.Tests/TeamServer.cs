using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Cascade.TeamServer;
using Microsoft.AspNetCore.Http;

namespace Cascade.Game.Tests;

/// <summary>
/// The real team server, in-process on 127.0.0.1 at a free port with SQLite in a temporary folder, with a thin
/// front for the tests: every request is recorded, <see cref="Override"/> answers a path its own way (errors,
/// hostile bodies, delays) and <see cref="Hold"/> keeps the server's own answer back until a task ends. The
/// seeding helpers (<c>AddTeam</c>, <c>AddChat</c>, …) write the server's database directly, for teams and
/// players that other devices would have made.
/// </summary>
public sealed partial class TeamServer : IAsyncLifetime
{
    public const string Root = "/social_app";

    public sealed record Request(string Method, string Path, string Query, string Token, bool HasTokenHeader, string Body, string ContentType = "")
    {
        public string PathAndQuery => Path + Query;
        public JsonObject? Json => Body.Length == 0 ? null : JsonNode.Parse(Body) as JsonObject;
    }

    /// <summary>A reply a test chose: a status, a body, and how long to wait first (a time, or until a task ends).</summary>
    public sealed record Canned(int Status, string Body, int DelayMs = 0, Task? Gate = null);

    private RunningTeamServer? _server;
    private string _dir = "";
    private readonly ConcurrentQueue<Request> _requests = new();

    public string BaseUrl { get; private set; } = "";
    public Func<Request, Canned?>? Override { get; set; }
    /// <summary>Holds the server's own reply to a request until the returned task ends (null: answer at once).</summary>
    public Func<Request, Task?>? Hold { get; set; }
    public IReadOnlyList<Request> Requests => _requests.ToArray();
    public int Count(string path) => Requests.Count(r => r.Path == path);

    /// <summary>The server's clock, which a test may move on (the lives-request wait is the server's to judge).</summary>
    public MovableTime Time { get; } = new();

    public sealed class MovableTime : TimeProvider
    {
        public TimeSpan Offset { get; set; }
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UtcNow + Offset;
    }

    private Storage Db => new(_server!.Database);

    public void Reset()
    {
        Override = null;
        Hold = null;
        Time.Offset = TimeSpan.Zero;
        _requests.Clear();
        Db.Clear();
    }

    public async Task InitializeAsync()
    {
        _dir = Path.Combine(Path.GetTempPath(), "cascade-tests", "team-server-" + Guid.NewGuid().ToString("N"));
        _server = await TeamServerApp.StartAsync(new TeamServerOptions
        {
            DataDir = _dir, Urls = ["http://127.0.0.1:0"], Quiet = true, Time = Time, Front = next => ctx => Front(ctx, next),
        });
        BaseUrl = _server.BaseUrl;
    }

    public async Task DisposeAsync()
    {
        if (_server != null) await _server.DisposeAsync();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private async Task Front(HttpContext ctx, RequestDelegate next)
    {
        ctx.Request.EnableBuffering();
        using var reader = new StreamReader(ctx.Request.Body, leaveOpen: true);
        var body = await reader.ReadToEndAsync();
        ctx.Request.Body.Position = 0;
        bool hasToken = ctx.Request.Headers.TryGetValue("token", out var token);
        var req = new Request(ctx.Request.Method, ctx.Request.Path.Value ?? "", ctx.Request.QueryString.Value ?? "", token.ToString(), hasToken, body,
            ctx.Request.ContentType ?? "");
        _requests.Enqueue(req);
        try
        {
            if (Override?.Invoke(req) is { } canned)
            {
                if (canned.DelayMs > 0) await Task.Delay(canned.DelayMs, ctx.RequestAborted);
                if (canned.Gate != null) await canned.Gate.WaitAsync(ctx.RequestAborted);
                ctx.Response.StatusCode = canned.Status;
                ctx.Response.ContentType = "application/json";
                await ctx.Response.WriteAsync(canned.Body, ctx.RequestAborted);
                return;
            }
            if (Hold?.Invoke(req) is { } held) await held.WaitAsync(ctx.RequestAborted);
        }
        catch (OperationCanceledException) { return; }
        await next(ctx);
    }

    public static Canned Ok(JsonNode? data, int code = 0) =>
        new(200, new JsonObject { ["msg"] = code == 0 ? "success" : "refused", ["code"] = code, ["data"] = data }.ToJsonString());
}
