/*
 * Runs the host's HTTP client against a real local server and checks replies, failures, logging
 * and the thread of the callback. LoopbackServer starts once as the class fixture and publishes
 * its address in BaseUrl. Each test makes its own HeadlessHost, sends a request and steps frames
 * until the host is idle; in most of them the callback made by Catch fills an Outcome that the
 * test reads afterwards. A failed request also comes back as an HttpReply, with Ok false and a
 * text in Error.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Cascade.Engine.Hosting;
using Cascade.Engine.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Cascade.Engine.Tests;

/// <summary>A real Kestrel server on the loopback with the handlers the client cases need.</summary>
public sealed class LoopbackServer : IAsyncLifetime
{
    /// <summary>
    /// Null until the server has started, which is why DisposeAsync checks it.
    /// </summary>
    private WebApplication? _app;

    /// <summary>
    /// Empty until InitializeAsync has run; xUnit awaits that before it runs the tests of the
    /// class.
    /// </summary>
    public string BaseUrl { get; private set; } = "";

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so runs side by side do not collide. The real
        // number is known only after the start.
        builder.WebHost.UseKestrel(o => o.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        app.MapPost("/echo", async (HttpContext ctx) =>
        {
            using var reader = new StreamReader(ctx.Request.Body);
            var body = await reader.ReadToEndAsync();
            var reply = new JsonObject
            {
                ["got"] = JsonNode.Parse(body),
                ["token"] = ctx.Request.Headers["X-Token"].ToString(),
                ["contentType"] = ctx.Request.ContentType,
            };
            return Results.Text(reply.ToJsonString(), "application/json");
        });
        app.MapGet("/hello", () => Results.Text("{\"hello\":\"世界\"}", "application/json"));
        app.MapGet("/fail", () => Results.Text("{\"error\":\"boom\"}", "application/json", statusCode: 500));
        app.MapGet("/slow", async (HttpContext ctx) =>
        {
            // Far longer than the 400 ms the client is given. RequestAborted ends the wait once
            // the client hangs up, so the handler does not linger for the full 20 s.
            try { await Task.Delay(TimeSpan.FromSeconds(20), ctx.RequestAborted); } catch (OperationCanceledException) { }
            return Results.Text("{}", "application/json");
        });
        app.MapGet("/big", () => Results.Text(new string('x', 2 * 1024 * 1024), "application/json"));
        // No Content-Length up front: the cap has to hold while reading, too.
        app.MapGet("/big-stream", async (HttpContext ctx) =>
        {
            ctx.Response.ContentType = "application/json";
            var chunk = new byte[64 * 1024];
            Array.Fill(chunk, (byte)'y');
            // 40 chunks of 64 KiB make 2.5 MiB. The loop ends early when the client drops the
            // connection, and a failed write ends it as well.
            for (int i = 0; i < 40 && !ctx.RequestAborted.IsCancellationRequested; i++)
            {
                try { await ctx.Response.Body.WriteAsync(chunk, ctx.RequestAborted); } catch (Exception) { break; }
            }
        });
        await app.StartAsync();
        _app = app;
        // Read after StartAsync, when the feature holds the bound address with the port the system
        // chose.
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        BaseUrl = addresses.First();
    }

    public async Task DisposeAsync()
    {
        if (_app != null) await _app.DisposeAsync();
    }
}

public class HttpJsonClientTests : IClassFixture<LoopbackServer>
{
    /// <summary>
    /// A marker sent in headers and query strings; the tests then search the log for it to show
    /// that it was not written there.
    /// </summary>
    private const string Token = "secret-token-7f3a";
    /// <summary>
    /// Longer than the longest request timeout used here, 10 s, so the client's own timeout is
    /// reported before the test gives up.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(15);
    private readonly LoopbackServer _server;

    public HttpJsonClientTests(LoopbackServer server) => _server = server;

    /// <summary>
    /// What the callback saw. Reply stays null until it has run, which lets a test assert that
    /// nothing came back during the call itself.
    /// </summary>
    private sealed class Outcome
    {
        public HttpReply? Reply;
        public int Thread;
        public long Frame;
    }

    /// <summary>
    /// Takes the thread id and frame count inside the callback, since both can differ by the time
    /// the test looks at them.
    /// </summary>
    private static Action<HttpReply> Catch(HeadlessHost h, Outcome o) => r =>
    {
        o.Reply = r;
        o.Thread = Environment.CurrentManagedThreadId;
        o.Frame = h.Host.Clock.FrameCount;
    };

    /// <summary>
    /// The test's own thread steps the frames and so acts as the main thread; the ids match only if
    /// the client hands the reply over to it. The frame comparison is strict: a callback in the
    /// same frame as the request fails.
    /// </summary>
    private static void AssertOnMainThreadDuringAFrame(HeadlessHost h, Outcome o, long frameBefore)
    {
        Assert.True(h.StepUntilIdle(Wait), "the reply arrived in time");
        Assert.NotNull(o.Reply);
        Assert.Equal(Environment.CurrentManagedThreadId, o.Thread);
        Assert.True(o.Frame > frameBefore, "the callback ran inside a later frame, not during the call");
    }

    [Fact]
    public void A_json_post_with_a_header_comes_back_on_the_main_thread()
    {
        var h = new HeadlessHost();
        var http = h.Host.Http;
        http.BaseUrl = _server.BaseUrl;
        var o = new Outcome();
        var headers = new Dictionary<string, string> { ["X-Token"] = Token };
        long frame = h.Host.Clock.FrameCount;

        http.Post("/echo", "{\"teamId\":12,\"name\":\"Ada\"}", headers, TimeSpan.FromSeconds(5), Catch(h, o));
        // Changed while the request is under way: the server must still echo the first value, so
        // the headers have to be taken at the time of the call.
        headers["X-Token"] = "changed-after-the-call";
        Assert.Null(o.Reply); // never synchronously

        AssertOnMainThreadDuringAFrame(h, o, frame);
        var reply = o.Reply!;
        Assert.True(reply.Ok, reply.Error);
        Assert.Equal(200, reply.StatusCode);
        Assert.Null(reply.Error);
        var json = JsonNode.Parse(reply.Body)!;
        Assert.Equal(12, (int)json["got"]!["teamId"]!);
        Assert.Equal(Token, (string?)json["token"]);
        Assert.StartsWith("application/json", (string?)json["contentType"]);
        Assert.False(h.Host.Log.Contains(Token));
    }

    [Fact]
    public void A_get_against_an_absolute_url_reads_utf8()
    {
        var h = new HeadlessHost();
        var o = new Outcome();
        h.Host.Http.Get(_server.BaseUrl + "/hello", null, TimeSpan.FromSeconds(5), Catch(h, o));
        AssertOnMainThreadDuringAFrame(h, o, 0);
        Assert.True(o.Reply!.Ok);
        Assert.Equal("世界", (string?)JsonNode.Parse(o.Reply.Body)!["hello"]);
    }

    /// <summary>
    /// Target, expected status and a part of the error text. The status is 0 when no response came
    /// at all; the two oversized bodies keep 200, because the status line arrives before the size
    /// limit is hit.
    /// </summary>
    public static TheoryData<string, int, string> Failures => new()
    {
        { "/fail", 500, "HTTP 500" },
        { "/slow", 0, "timed out" },
        { "/big", 200, "too large" },
        { "/big-stream", 200, "too large" },
        { "refused", 0, "could not connect" },
        { "ftp://127.0.0.1/file", 0, "bad URL" },
        { "relative-without-base", 0, "bad URL" },
        { "", 0, "bad URL" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_arrive_as_replies_never_as_exceptions(string target, int status, string error)
    {
        var h = new HeadlessHost();
        var http = h.Host.Http;
        // Paths on the server get the token in their query string, so the log check below covers
        // URLs as well as headers. The relative case leaves BaseUrl unset, so there is nothing to
        // join the path to.
        string url = target switch
        {
            "refused" => $"http://127.0.0.1:{ClosedPort()}/x",
            "relative-without-base" => "/team/login",
            _ when target.StartsWith('/') => _server.BaseUrl + target + "?token=" + Token,
            _ => target,
        };
        var o = new Outcome();
        var started = DateTime.UtcNow;
        // Only the slow handler should time out; the others get room for a loaded machine.
        var timeout = target == "/slow" ? TimeSpan.FromMilliseconds(400) : TimeSpan.FromSeconds(10);
        http.Get(url, new Dictionary<string, string> { ["Authorization"] = "Bearer " + Token }, timeout, Catch(h, o));
        AssertOnMainThreadDuringAFrame(h, o, 0);

        var reply = o.Reply!;
        Assert.False(reply.Ok);
        Assert.Equal(status, reply.StatusCode);
        Assert.Contains(error, reply.Error);
        // The body of an error response is still handed over, not only its status.
        if (target == "/fail") Assert.Contains("boom", reply.Body);
        // The lower bound sits a little under the 400 ms timeout to allow for coarse clocks; the
        // upper one shows that the client did not wait for the handler's 20 s.
        if (target == "/slow") Assert.InRange(DateTime.UtcNow - started, TimeSpan.FromMilliseconds(350), TimeSpan.FromSeconds(10));
        Assert.True(h.Host.Log.Contains("failed", Logging.LogLevel.Warning));
        Assert.False(h.Host.Log.Contains(Token)); // neither the header nor the query string is logged
    }

    [Fact]
    public void Only_http_base_urls_are_taken_and_relative_paths_join_them()
    {
        var h = new HeadlessHost();
        var http = h.Host.Http;
        http.BaseUrl = _server.BaseUrl + "/";
        // A refused base URL logs a warning and leaves the earlier value in place.
        http.BaseUrl = "file:///etc";
        Assert.True(h.Host.Log.Contains("not an http or https URL", Logging.LogLevel.Warning));
        // Compared as Uri values, so a missing or extra slash after the port makes no difference.
        Assert.Equal(new Uri(_server.BaseUrl + "/"), new Uri(http.BaseUrl!));

        var o = new Outcome();
        // The base was given with a trailing slash and this path has no leading one; the two must
        // still join to /hello.
        http.Get("hello", null, TimeSpan.FromSeconds(5), Catch(h, o));
        AssertOnMainThreadDuringAFrame(h, o, 0);
        Assert.True(o.Reply!.Ok, o.Reply.Error);
    }

    [Fact]
    public void A_callback_that_throws_is_a_frame_fault_not_a_lost_reply()
    {
        // With rethrowing off the frame logs the exception; with it on, the exception could leave
        // StepUntilIdle and end the test.
        var h = new HeadlessHost(options: new HostOptions { Seed = 1, LogToConsole = false, RethrowExceptions = false });
        h.Host.Http.Get(_server.BaseUrl + "/hello", null, TimeSpan.FromSeconds(5), _ => throw new InvalidOperationException("game bug"));
        // The host must still become idle: a request whose callback threw may not stay pending.
        Assert.True(h.StepUntilIdle(Wait));
        Assert.True(h.Host.Log.Contains("game bug", Logging.LogLevel.Error));
    }

    /// <summary>
    /// Binds to a port the system picks, then lets it go, so that a connection to it is refused.
    /// Call it right before use, as nothing holds the port afterwards.
    /// </summary>
    private static int ClosedPort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
