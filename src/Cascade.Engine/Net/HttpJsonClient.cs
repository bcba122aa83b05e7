using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Cascade.Engine.Logging;

namespace Cascade.Engine.Net;

/// <summary>
/// JSON over HTTP for the game's server calls. Requests run off the main thread; the reply callback always runs
/// on the main thread at the start of a frame (through <see cref="MainThreadQueue"/>). Nothing here throws into
/// game code: a bad URL, a refused connection, a timeout, a non-2xx status or an oversized reply all arrive as a
/// reply with Ok false. Header values (tokens) are never logged, nor query strings.
/// </summary>
public sealed class HttpJsonClient
{
    /// <summary>Largest reply body accepted; anything bigger is an error rather than an allocation.</summary>
    public const int DefaultMaxBodyBytes = 1 << 20;

    private readonly MainThreadQueue _mainThread;
    private readonly Log _log;
    private readonly Lazy<HttpClient> _http;
    private Uri? _baseUrl;

    public HttpJsonClient(MainThreadQueue mainThread, Log log, HttpMessageHandler? handler = null)
    {
        _mainThread = mainThread;
        _log = log;
        _http = new Lazy<HttpClient>(() =>
        {
            var client = handler != null ? new HttpClient(handler, disposeHandler: false) : new HttpClient();
            client.Timeout = Timeout.InfiniteTimeSpan; // each request has its own
            return client;
        });
    }

    /// <summary>Relative URLs are resolved against this. Only http and https are accepted; anything else is refused with a warning.</summary>
    public string? BaseUrl
    {
        get => _baseUrl?.ToString();
        set
        {
            if (string.IsNullOrWhiteSpace(value)) { _baseUrl = null; return; }
            if (TryHttpUri(value, null, out var uri)) _baseUrl = uri;
            else _log.Warning($"HTTP base URL \"{Safe(value)}\" is not an http or https URL; keeping {(_baseUrl == null ? "none" : Safe(_baseUrl.ToString()))}.");
        }
    }

    public int MaxBodyBytes { get; set; } = DefaultMaxBodyBytes;
    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(10);

    public void Post(string url, string jsonBody, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout, Action<HttpReply>? done) =>
        Send(HttpMethod.Post, url, jsonBody ?? "", headers, timeout, done);

    public void Get(string url, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout, Action<HttpReply>? done) =>
        Send(HttpMethod.Get, url, null, headers, timeout, done);

    private void Send(HttpMethod method, string url, string? body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout, Action<HttpReply>? done)
    {
        if (timeout <= TimeSpan.Zero) timeout = DefaultTimeout;
        _mainThread.BeginBackground();
        if (!TryHttpUri(url, _baseUrl, out var uri))
        {
            Deliver(method, url, HttpReply.Failure($"bad URL \"{Safe(url)}\" (only http and https are accepted)"), done);
            return;
        }
        // Copy the headers now: the game may reuse its dictionary once this call returns.
        var headerCopy = headers == null ? null : new List<KeyValuePair<string, string>>(headers);
        int maxBytes = MaxBodyBytes;
        _ = Task.Run(async () =>
        {
            HttpReply reply;
            try { reply = await RunAsync(method, uri, body, headerCopy, timeout, maxBytes).ConfigureAwait(false); }
            catch (Exception e) { reply = HttpReply.Failure($"request failed: {e.Message}"); }
            Deliver(method, uri.GetLeftPart(UriPartial.Path), reply, done);
        });
    }

    private async Task<HttpReply> RunAsync(HttpMethod method, Uri uri, string? body, List<KeyValuePair<string, string>>? headers, TimeSpan timeout, int maxBytes)
    {
        using var cts = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(method, uri);
        if (body != null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        if (headers != null)
        {
            foreach (var (name, value) in headers)
            {
                if (string.IsNullOrEmpty(name)) continue;
                if (request.Headers.TryAddWithoutValidation(name, value)) continue;
                // Content headers (Content-Type and friends) belong to the body; a request without one gets an
                // empty body to carry them, since some servers want Content-Type on every request.
                request.Content ??= new ByteArrayContent([]);
                request.Content.Headers.Remove(name);
                if (request.Content.Headers.TryAddWithoutValidation(name, value)) continue;
                _log.Warning($"HTTP header \"{name}\" could not be sent; skipped.");
            }
        }
        try
        {
            using var response = await _http.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
                return HttpReply.Failure($"reply too large ({declared} bytes, limit {maxBytes})", status);
            var (text, tooLarge) = await ReadCappedAsync(response.Content, maxBytes, cts.Token).ConfigureAwait(false);
            if (tooLarge) return HttpReply.Failure($"reply too large (over {maxBytes} bytes)", status);
            if (!response.IsSuccessStatusCode) return HttpReply.Failure($"HTTP {status} {response.ReasonPhrase}", status, text);
            return new HttpReply(true, status, text, null);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return HttpReply.Failure($"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            return HttpReply.Failure(e.HttpRequestError == HttpRequestError.ConnectionError
                ? $"could not connect: {e.Message}"
                : $"request failed: {e.Message}");
        }
    }

    private static async Task<(string Text, bool TooLarge)> ReadCappedAsync(HttpContent content, int maxBytes, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0) break;
            if (buffer.Length + read > maxBytes) return ("", true);
            buffer.Write(chunk, 0, read);
        }
        var encoding = Encoding.UTF8;
        var charset = content.Headers.ContentType?.CharSet;
        if (!string.IsNullOrEmpty(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); } catch (ArgumentException) { }
        }
        return (encoding.GetString(buffer.GetBuffer(), 0, (int)buffer.Length), false);
    }

    private void Deliver(HttpMethod method, string where, HttpReply reply, Action<HttpReply>? done)
    {
        if (!reply.Ok) _mainThread.Post(() => _log.Warning($"HTTP {method} {Safe(where)} failed: {reply.Error}"));
        if (done != null) _mainThread.Post(() => done(reply));
        _mainThread.EndBackground();
    }

    // "login" and "/login" both join the base URL with one slash; a URL with a scheme must be http or https.
    private static bool TryHttpUri(string? text, Uri? baseUri, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        string full;
        if (HasScheme(text)) full = text;
        else if (baseUri != null) full = baseUri.ToString().TrimEnd('/') + "/" + text.TrimStart('/');
        else return false;
        if (!Uri.TryCreate(full, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    private static bool HasScheme(string text)
    {
        int colon = text.IndexOf(':');
        if (colon <= 0 || !char.IsAsciiLetter(text[0])) return false;
        for (int i = 1; i < colon; i++)
            if (!char.IsAsciiLetterOrDigit(text[i]) && text[i] is not ('+' or '-' or '.')) return false;
        return true;
    }

    // URLs may carry tokens in their query; log only the part before it.
    private static string Safe(string url)
    {
        int q = url.IndexOfAny(['?', '#']);
        return q < 0 ? url : url[..q] + "?…";
    }
}
