/*
 * Connects the HTTP paths to the TeamService methods and sends every result as a JSON envelope.
 * Each route runs through Serve, which reads the body, finds the player by token, calls the
 * handler with a Call and turns exceptions into replies; Write then sends the reply. Login alone
 * skips the token step, since it has none yet. UseEnvelopeForErrors covers requests that routing
 * rejects before Serve is reached.
 */
using System.Data.Common;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Cascade.TeamServer.Api;

/// <summary>The protocol's paths under "/social_app". A wrong method on a known path is a 405, an unknown path a 404,
/// both in the same envelope.</summary>
public static class Routes
{
    /// <summary>
    /// Map appends "/app", so a full path reads "/social_app/app/team/list".
    /// </summary>
    public const string Root = "/social_app";
    public const string TokenHeader = "token";

    public static void Map(WebApplication app, TeamService s)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("TeamServer");
        var g = app.MapGroup(Root + "/app");
        // The only route that passes open instead of op. The b! holds because Serve refuses an
        // absent body before calling it.
        g.MapPost("/google/login", ctx => Serve(ctx, s, log, Body.MaxBytes, null, b => s.Login(b!)));

        Get(g, "/user/info/me", s.Me);
        Post(g, "/user/update", s.UpdateUser);
        Post(g, "/user/update/level", s.UpdateLevel);
        Get(g, "/user/list", s.Ranking);
        Post(g, "/user/team/save", s.Join);
        // With body: false nothing is read and Call.Body is null, so a handler on such a route
        // must not use Call.Json: it would answer 400.
        Post(g, "/user/team/leave", s.Leave, body: false);
        Get(g, "/user/teams/list", s.Members);

        Post(g, "/team/save", s.CreateTeam);
        // The int constraint is part of the match: "/team/update/abc" fits no route and ends as a
        // 404, not as a bad request.
        Post(g, "/team/update/{id:int}", s.UpdateTeam);
        Get(g, "/team/info/{id:int}", s.TeamInfo);
        Get(g, "/team/list", s.TeamList);
        Get(g, "/team/random/less/fifty", s.JoinableTeams);

        Post(g, "/chat/save", s.SaveChat);
        Get(g, "/chat/list/team/{id:int}", s.ChatList);

        Post(g, "/lives/save", s.SaveLives);
        Get(g, "/lives/list", s.LivesList);
        Post(g, "/lives/{id:int}/help", s.Help, body: false);
        Get(g, "/lives/{id:int}/helps", s.Helps);
        Post(g, "/lives/delete/{id:int}", s.DeleteLives, body: false);

        void Get(RouteGroupBuilder group, string path, Func<Call, Reply> op) =>
            group.MapGet(path, ctx => Serve(ctx, s, log, 0, op, null));

        void Post(RouteGroupBuilder group, string path, Func<Call, Reply> op, bool body = true) =>
            group.MapPost(path, ctx => Serve(ctx, s, log, body ? Body.MaxBytes : 0, op, null));

    }

    /// <summary>Answers the bodiless errors of the routing itself (no such path, a wrong method) in the envelope.</summary>
    public static void UseEnvelopeForErrors(WebApplication app) =>
        app.UseStatusCodePages(context =>
        {
            // The status code middleware steps in only for error responses without a body, so
            // replies already written by Serve keep their own message.
            int status = context.HttpContext.Response.StatusCode;
            string msg = status switch
            {
                404 => "No such request.",
                405 => "That request takes another method.",
                _ => "The request could not be served.",
            };
            return Write(context.HttpContext, Reply.Error(status, msg));
        });

    /// <summary>
    /// Exactly one of op and open is set. The body is read before the token is looked at, so a
    /// malformed or oversized body is answered as such whatever the token. A maxBody of 0 means the
    /// body is not read at all.
    /// </summary>
    private static async Task Serve(HttpContext ctx, TeamService s, ILogger log, int maxBody, Func<Call, Reply>? op, Func<Body?, Reply>? open)
    {
        Reply reply;
        try
        {
            Body? body = maxBody > 0 ? await ReadBody(ctx, maxBody) : null;
            if (open != null)
            {
                reply = open(body ?? throw new BadRequest(Reply.Bad("A JSON body is needed.")));
            }
            else
            {
                // An absent header reads as an empty text; a null player becomes the 401 below.
                var me = s.Authenticate(ctx.Request.Headers[TokenHeader].ToString());
                if (me == null) reply = Reply.Error(401, "The login token is missing, unknown or expired.");
                else
                {
                    // Routes without an id in the path give 0, which handlers such as ChatList
                    // refuse as no team. The route value is text even under the int constraint,
                    // hence the parse.
                    int id = ctx.Request.RouteValues.TryGetValue("id", out var v) && int.TryParse(v?.ToString(), out int n) ? n : 0;
                    // The time is taken once per request, so a handler's cutoff and the timestamps
                    // it stores agree.
                    reply = op!(new Call(me, body, ctx.Request.Query, id, s.Now));
                }
            }
        }
        catch (BadRequest e)
        {
            reply = e.Reply;
        }
        catch (DbException e)
        {
            log.LogError(e, "Database error on {Path}", ctx.Request.Path.Value);
            reply = Reply.Error(503, "The team database is not answering; try again later.");
        }
        catch (OperationCanceledException) when (ctx.RequestAborted.IsCancellationRequested)
        {
            // The filter takes only cancellations caused by the client's disconnect; others fall
            // through to the last catch and answer 500.
            return; // the client has gone
        }
        catch (BadHttpRequestException e)
        {
            reply = Reply.Error(e.StatusCode, "The request could not be read.");
        }
        catch (Exception e)
        {
            // A fault of ours still answers in the envelope, and the log says where.
            log.LogError(e, "Request on {Path} failed", ctx.Request.Path.Value);
            // HTTP status and code are both 500 here, whereas a refused rule carries code 500
            // under HTTP 200.
            reply = Reply.Error(500, "The server could not serve this request; try again later.");
        }
        await Write(ctx, reply);
    }

    /// <summary>Reads at most <paramref name="max"/> bytes; more is a 413 before anything is parsed. An empty body is none.</summary>
    private static async Task<Body?> ReadBody(HttpContext ctx, int max)
    {
        // ContentLength is null for a chunked body; the comparison is then false and the count
        // after the loop decides.
        if (ctx.Request.ContentLength > max) throw new BadRequest(Reply.Error(413, $"The body is larger than {max} bytes."));
        // The spare byte tells a full body from one too long: with a max of 16384, reading 16384
        // bytes passes and 16385 gives a 413, without reading further.
        var buffer = new byte[max + 1];
        int used = 0;
        while (used < buffer.Length)
        {
            // One read may return only part of the body, so reading goes on until 0 marks the end
            // or the buffer is full.
            int n = await ctx.Request.Body.ReadAsync(buffer.AsMemory(used), ctx.RequestAborted);
            if (n == 0) break;
            used += n;
        }
        if (used > max) throw new BadRequest(Reply.Error(413, $"The body is larger than {max} bytes."));
        return used == 0 ? null : Body.Parse(buffer.AsMemory(0, used));
    }

    /// <summary>
    /// Status and content type must be set before the write, which starts the response. Use a reply
    /// with data only once: ToJson places Data in a new object, and a JsonNode accepts just one
    /// parent.
    /// </summary>
    public static Task Write(HttpContext ctx, Reply reply)
    {
        ctx.Response.StatusCode = reply.Status;
        ctx.Response.ContentType = "application/json; charset=utf-8";
        return ctx.Response.WriteAsync(reply.ToJson());
    }
}
