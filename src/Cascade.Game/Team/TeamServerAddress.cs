namespace Cascade.Game.Team;

/// <summary>
/// Turns the configured server into the base address every request path is appended to. A host name or
/// address gives "http://HOST:8080/social_app"; a whole http or https URL is taken as it is (a test or staging
/// server). Anything else, including a URL carrying a user name, password, query or fragment, is refused.
/// </summary>
public static class TeamServerAddress
{
    public const int Port = 8080;
    public const string Path = "/social_app";

    /// <summary>The base address, or null with the reason when the setting cannot be one.</summary>
    public static string? From(string? setting, out string? problem)
    {
        problem = null;
        var text = setting?.Trim() ?? "";
        if (text.Length == 0) return null;
        if (text.Contains("://", StringComparison.Ordinal))
        {
            if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                problem = "it is not an http or https URL";
            else if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
                problem = "a server URL may not carry a user, password, query or fragment";
            else return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
            return null;
        }
        if (Uri.CheckHostName(text) == UriHostNameType.Unknown)
        {
            problem = "it is not a host name or address";
            return null;
        }
        var host = Uri.CheckHostName(text) == UriHostNameType.IPv6 && !text.StartsWith('[') ? $"[{text}]" : text;
        return $"http://{host}:{Port}{Path}";
    }
}
