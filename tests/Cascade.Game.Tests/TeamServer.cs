using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Cascade.Game.Tests;

/// <summary>
/// A small team server on the loopback (Kestrel) speaking the game's JSON under "/social_app": logins hand out
/// tokens, GETs need a known token, and players, teams, chat and lives requests live in memory. Every request
/// is recorded; <see cref="Override"/> lets a test answer a path its own way (errors, hostile bodies, delays).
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

    private WebApplication? _app;
    private readonly object _gate = new();
    private readonly ConcurrentQueue<Request> _requests = new();
    private readonly Dictionary<string, JsonObject> _usersByToken = new();
    private readonly Dictionary<string, JsonObject> _usersById = new();
    private readonly Dictionary<int, JsonObject> _teams = new();
    private readonly List<JsonObject> _chat = new();
    private readonly List<JsonObject> _lives = new();
    private readonly List<JsonObject> _helps = new();
    private int _next = 100;

    public string BaseUrl { get; private set; } = "";
    public Func<Request, Canned?>? Override { get; set; }
    /// <summary>Holds the protocol's own reply to a request until the returned task ends (null: answer at once).</summary>
    public Func<Request, Task?>? Hold { get; set; }
    public IReadOnlyList<Request> Requests => _requests.ToArray();
    public int Count(string path) => Requests.Count(r => r.Path == path);

    public void Reset()
    {
        Override = null;
        Hold = null;
        _requests.Clear();
        lock (_gate)
        {
            _usersByToken.Clear();
            _usersById.Clear();
            _teams.Clear();
            _chat.Clear();
            _lives.Clear();
            _helps.Clear();
        }
    }

    /// <summary>A team other players made, for the lists and for joining.</summary>
    public int AddTeam(string name, int capacity = 3, string type = "Open")
    {
        lock (_gate)
        {
            int id = ++_next;
            _teams[id] = new JsonObject
            {
                ["id"] = id, ["activity"] = "Daily", ["capacity"] = capacity, ["country"] = "NZ", ["image"] = "logo_3",
                ["requiredLevel"] = 50, ["score"] = 1200, ["teamDescribe"] = "We play every day", ["teamName"] = name, ["teamType"] = type,
            };
            return id;
        }
    }

    public JsonObject? UserOf(string googleIdPrefix)
    {
        lock (_gate) return _usersById.Values.FirstOrDefault(u => ((string)u["googleId"]!).StartsWith(googleIdPrefix))?.DeepClone() as JsonObject;
    }

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(o => o.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        app.Run(Handle);
        await app.StartAsync();
        _app = app;
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseUrl = address + Root;
    }

    public async Task DisposeAsync()
    {
        if (_app != null) await _app.DisposeAsync();
    }

    private async Task Handle(HttpContext ctx)
    {
        using var reader = new StreamReader(ctx.Request.Body);
        var body = await reader.ReadToEndAsync();
        bool hasToken = ctx.Request.Headers.TryGetValue("token", out var token);
        var req = new Request(ctx.Request.Method, ctx.Request.Path.Value ?? "", ctx.Request.QueryString.Value ?? "", token.ToString(), hasToken, body,
            ctx.Request.ContentType ?? "");
        _requests.Enqueue(req);
        var canned = Override?.Invoke(req) ?? Protocol(req);
        try
        {
            if (canned.DelayMs > 0) await Task.Delay(canned.DelayMs, ctx.RequestAborted);
            if (canned.Gate != null) await canned.Gate.WaitAsync(ctx.RequestAborted);
            if (Hold?.Invoke(req) is { } held) await held.WaitAsync(ctx.RequestAborted);
        }
        catch (OperationCanceledException) { return; }
        ctx.Response.StatusCode = canned.Status;
        ctx.Response.ContentType = "application/json";
        try { await ctx.Response.WriteAsync(canned.Body, ctx.RequestAborted); } catch (OperationCanceledException) { }
    }

    public static Canned Ok(JsonNode? data, int code = 0) =>
        new(200, new JsonObject { ["msg"] = code == 0 ? "success" : "refused", ["code"] = code, ["data"] = data }.ToJsonString());

    private static Canned Unauthorised => new(401, "{\"msg\":\"no token\",\"code\":401,\"data\":null}");

    [GeneratedRegex(@"^/social_app/app/(?<what>.+?)(/(?<id>-?\d+))?(?<tail>/help|/helps)?$")]
    private static partial Regex Route();
}
