using System.Text.Json.Nodes;

namespace Cascade.TeamServer.Api;

/// <summary>
/// Every answer is the envelope {msg, code, data}. A rule the request broke is HTTP 200 with code 500 (the game
/// reads that as "refused"); a request that is not one of ours (no token, not JSON, wrong shape, too big) gets a
/// 4xx whose code repeats the status, and changes nothing.
/// </summary>
public readonly record struct Reply(int Status, int Code, string Msg, JsonNode? Data)
{
    public const int Refusal = 500;

    public static Reply Ok(JsonNode? data = null) => new(200, 0, "success", data);
    public static Reply Refused(string msg) => new(200, Refusal, msg, null);
    public static Reply Bad(string msg) => new(400, 400, msg, null);
    public static Reply Error(int status, string msg) => new(status, status, msg, null);

    public string ToJson() => new JsonObject { ["msg"] = Msg, ["code"] = Code, ["data"] = Data }.ToJsonString();
}

/// <summary>Thrown while a request is read, to answer it with a 4xx at once.</summary>
public sealed class BadRequest(Reply reply) : Exception(reply.Msg)
{
    public Reply Reply { get; } = reply;
}
