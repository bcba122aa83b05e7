namespace Cascade.Engine.Net;

/// <summary>
/// The outcome of one request, always delivered (never thrown). <see cref="Ok"/> is true only for a 2xx status
/// whose body arrived whole; otherwise <see cref="Error"/> says what went wrong. <see cref="StatusCode"/> is 0
/// when no answer came (bad URL, refused, timed out).
/// </summary>
public sealed record HttpReply(bool Ok, int StatusCode, string Body, string? Error)
{
    public static HttpReply Failure(string error, int statusCode = 0, string body = "") => new(false, statusCode, body, error);
}
