using System.Collections;
using System.Globalization;
using System.Text.Json;
using Cascade.Engine.Net;
using Cascade.Engine.Timing;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

// Sending a request and checking its reply before any screen sees it.
public sealed partial class TeamManager
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const string TokenHeader = "token";
    public const string NoTokenLog = "token为空时,先等待请求token完成";
    /// <summary>What the player is told when a request fails, whatever the reason.</summary>
    public const string FailedMessage = UiMessages.NetworkFailed;
    private const int LoggedReplyChars = 300;

    private static readonly JsonDocumentOptions ReplyJson = new() { MaxDepth = TeamLimits.JsonDepth };

    /// <summary>How long a request may take before it fails.</summary>
    public TimeSpan RequestTimeout { get; set; } = DefaultTimeout;

    public const string ContentTypeHeader = "Content-Type";
    public const string JsonType = "application/json";

    private readonly Dictionary<string, string> _headers = new(2, StringComparer.Ordinal);
    private readonly List<Action> _afterLogin = new();

    /// <summary>
    /// A POST starts at once, a GET at the end of the frame. A request finding no token waits behind a login
    /// under way and goes out when it ends; with no token and no login it fails in the next frame. Every request
    /// ends in exactly one callback: the reply, or the failure with the message for the player.
    /// </summary>
    private void Send<T>(bool post, string path, string? body, Func<JsonElement, T?> map, Action<TeamReply<T>>? reply,
        Action<string>? fail, bool login = false) where T : class
    {
        if (BaseUrl == null)
        {
            Host.Log.Info($"Team server is not configured; {Method(post)} {WithoutQuery(path)} was not sent.");
            if (fail != null) Host.MainThread.Post(() => fail(FailedMessage));
            return;
        }
        if (login) SendNow(post, path, body, map, reply, fail, login);
        else if (post) Dispatch(post, path, body, map, reply, fail);
        else StartRoutine(GetAfterFrame(path, map, reply, fail));
    }

    private IEnumerator GetAfterFrame<T>(string path, Func<JsonElement, T?> map, Action<TeamReply<T>>? reply, Action<string>? fail) where T : class
    {
        yield return Wait.EndOfFrame;
        Dispatch(post: false, path, null, map, reply, fail);
    }

    private void Dispatch<T>(bool post, string path, string? body, Func<JsonElement, T?> map, Action<TeamReply<T>>? reply,
        Action<string>? fail) where T : class
    {
        // A screen opened without the start-up login (a test, a preview) may still have a young stored token.
        if (_token.Length == 0 && !isRequestingToken) UseStoredToken(UserConfigManager.Instance.GetConfig());
        if (_token.Length > 0)
        {
            SendNow(post, path, body, map, reply, fail, login: false);
            return;
        }
        // The server turned the last token away: this request logs in first (once) instead of failing too.
        if (_tokenRejected && !isRequestingToken) GetTokenRequest();
        if (isRequestingToken)
        {
            Host.Log.Info(NoTokenLog);
            _afterLogin.Add(() => Dispatch(post, path, body, map, reply, fail));
            return;
        }
        Host.Log.Info($"Team {Method(post)} {WithoutQuery(path)}: no login token and no login under way; not sent.");
        if (fail != null) Host.MainThread.Post(() => fail(FailedMessage));
    }

    /// <summary>The login has ended, well or not: what waited for it goes out now, or fails without a token.</summary>
    private void EndLogin()
    {
        isRequestingToken = false;
        if (_afterLogin.Count == 0) return;
        var waiting = _afterLogin.ToArray();
        _afterLogin.Clear();
        foreach (var send in waiting) send();
    }

    private void SendNow<T>(bool post, string path, string? body, Func<JsonElement, T?> map, Action<TeamReply<T>>? reply,
        Action<string>? fail, bool login) where T : class
    {
        string sent = _token;
        _headers[TokenHeader] = sent;
        _headers[ContentTypeHeader] = JsonType;
        string url = _baseUrl + path;
        void Done(HttpReply r) => OnReply(post, path, sent, r, map, reply, fail, login);
        if (post) Host.Http.Post(url, body ?? "", _headers, RequestTimeout, Done);
        else Host.Http.Get(url, _headers, RequestTimeout, Done);
    }

    private void OnReply<T>(bool post, string path, string sent, HttpReply http, Func<JsonElement, T?> map,
        Action<TeamReply<T>>? reply, Action<string>? fail, bool login) where T : class
    {
        // The HTTP client has logged the failure itself (without headers or query).
        if (!http.Ok)
        {
            if (!login && http.StatusCode == NotLoggedInCode) ForgetToken(sent);
            fail?.Invoke(FailedMessage);
            return;
        }
        TeamReply<T> checkedReply;
        try
        {
            checkedReply = Check(http.Body, map, login);
        }
        catch (Exception e) when (e is JsonException or TeamReplyException)
        {
            Host.Log.Warning($"Team {Method(post)} {WithoutQuery(path)}: the reply was not taken ({e.Message}).");
            fail?.Invoke(FailedMessage);
            return;
        }
        if (!login && checkedReply.code == NotLoggedInCode)
        {
            Host.Log.Warning($"Team {Method(post)} {WithoutQuery(path)}: the server does not know the login token.");
            ForgetToken(sent);
            fail?.Invoke(FailedMessage);
            return;
        }
        // The login reply carries the token, so it is never written out.
        if (post && !login) Host.Log.Info($"Team POST {path}: {Clip(http.Body)}");
        reply?.Invoke(checkedReply);
    }

    /// <summary>The envelope {code, msg, data} read whole; a refusal (code 500) is passed on without its data,
    /// except for the login, whose reply is taken as it comes.</summary>
    private static TeamReply<T> Check<T>(string body, Func<JsonElement, T?> map, bool login) where T : class
    {
        if (body.Length > TeamLimits.ReplyChars)
            throw new TeamReplyException($"{body.Length} characters, more than {TeamLimits.ReplyChars}");
        using var doc = JsonDocument.Parse(body, ReplyJson);
        var root = TeamJsonRead.Object(doc.RootElement, "the reply");
        var result = new TeamReply<T> { code = Code(root), msg = TeamJsonRead.Text(root, "msg") };
        // A refused token carries no data worth reading; the caller drops the token.
        if (login || !(result.IsRefused || result.code == NotLoggedInCode)) result.data = map(root);
        return result;
    }

    // Servers write the code as a number or as its text; either is read as the same number.
    private static int Code(JsonElement root)
    {
        var v = TeamJsonRead.Required(root, "code");
        if (v.ValueKind == JsonValueKind.String
            && int.TryParse(v.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed))
            return parsed;
        return TeamJsonRead.Int(root, "code");
    }

    private static string Method(bool post) => post ? "POST" : "GET";

    // Query values may be the player's own words; the path alone says which request it was.
    private static string WithoutQuery(string path)
    {
        int q = path.IndexOf('?');
        return q < 0 ? path : path[..q];
    }

    private static string Clip(string body) => body.Length <= LoggedReplyChars ? body : body[..LoggedReplyChars] + "…";
}
