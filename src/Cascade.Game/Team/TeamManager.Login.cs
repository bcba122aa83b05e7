using System.Globalization;
using System.Text.Json;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team;

// Logging in: the stored token is used for 3 days, or until the server says it does not know it; then the
// device logs in again.
public sealed partial class TeamManager
{
    public const double TokenDays = 3.0;
    public const string LoginPath = "/app/google/login";
    public const string NewTokenLog = "获取新的token";
    public const string ReloginLog = "重新登陆！！";
    /// <summary>The server's answer (as HTTP status or envelope code) to a token it does not know or no longer accepts.</summary>
    public const int NotLoggedInCode = 401;
    public const string TokenRejectedLog = "The team server no longer accepts the stored login token; logging in again on the next request.";
    public const string UnknownIdentityLog = "The stored team user or device id could not be read; not logging in this run.";

    /// <summary>Start-up and every home entry above level 20: true while the stored token is young enough;
    /// otherwise a login starts (unless one is under way) and this returns false.</summary>
    public bool ContinueNet()
    {
        if (BaseUrl == null)
        {
            Host.Log.Info(UnconfiguredMessage);
            return false;
        }
        if (GetTokenRequest()) return true;
        Host.Log.Info(ReloginLog);
        return false;
    }

    /// <summary>A screen's Retry: logs in when no token is held and no login runs, whatever the level, so the
    /// requests the screen sends next wait behind it rather than fail at once.</summary>
    public void Reconnect()
    {
        if (BaseUrl == null || HasToken || isRequestingToken) return;
        GetTokenRequest();
    }

    /// <summary>Uses the stored token while it is under 3 days old; otherwise sends one login and returns false.</summary>
    public bool GetTokenRequest()
    {
        if (isRequestingToken) return false;
        var config = UserConfigManager.Instance.GetConfig();
        if (UseStoredToken(config)) return true;
        if (BaseUrl == null) return false;
        var user = config.userInfo!;
        if (UserConfigManager.Instance.IsUnreadable || (user.googleId.Length == 0 && !Host.DeviceId.IsKnown))
        {
            // Logging in with a made-up identity would give the player a new team account.
            Host.Log.Info(UnknownIdentityLog);
            return false;
        }
        isRequestingToken = true;
        _tokenRejected = false;
        _token = "";
        if (user.googleId.Length == 0) user.googleId = GetDeviceId();
        Host.Log.Info(NewTokenLog);
        Send(post: true, LoginPath, TeamJsonWrite.Identity(new Identity { googleId = user.googleId }), ReadToken,
            (TeamReply<TokenHolder> r) => TokenAction(r.data!.Value), _ => EndLogin(), login: true);
        return false;
    }

    /// <summary>Takes the stored token when it is under 3 days old.</summary>
    private bool UseStoredToken(UserConfig config)
    {
        var stored = config.token;
        if (stored.Length == 0 || stored.Length > TeamLimits.Token || !TeamJsonRead.IsHeaderSafe(stored)) return false;
        double days = (Host.WallClock.Now - config.tokenDate).TotalDays;
        Host.Log.Info("Token day TotalDays " + days.ToString(CultureInfo.InvariantCulture));
        // A token dated in the future means the clock was set back: log in afresh rather than trust it.
        if (days < 0 || days >= TokenDays) return false;
        _token = stored;
        return true;
    }

    /// <summary>Keeps the new token and its date in the user save. A refused login stores what it carries (usually
    /// nothing), so the next home entry logs in again.</summary>
    private void TokenAction(TokenResponse reply)
    {
        Host.Log.Info("code :" + reply.code.ToString(CultureInfo.InvariantCulture));
        _token = reply.data.token;
        try
        {
            var config = UserConfigManager.Instance.GetConfig();
            config.token = _token;
            config.tokenDate = Host.WallClock.Now;
            UserConfigManager.Instance.SaveConfig();
        }
        finally
        {
            // Whatever the save's listeners do, the login ends: requests waiting for it must not wait for good.
            EndLogin();
        }
    }

    /// <summary>The server refused <paramref name="sent"/> as unknown (its database was reset, or this is another
    /// server): without this the refused token would be kept until it is 3 days old and every team screen would
    /// stay offline. A reply for a token already replaced by a newer login changes nothing.</summary>
    private void ForgetToken(string sent)
    {
        var config = UserConfigManager.Instance.GetConfig();
        bool held = sent == _token, stored = sent == config.token;
        if (sent.Length == 0 || (!held && !stored)) return;
        Host.Log.Info(TokenRejectedLog);
        if (held) _token = "";
        _tokenRejected = _token.Length == 0;
        if (!stored) return;
        config.token = "";
        config.tokenDate = DateTime.MinValue;
        UserConfigManager.Instance.SaveConfig();
    }

    private static TokenHolder ReadToken(JsonElement root) => new(TeamJsonRead.Token(root));

    /// <summary>The login reply boxed, so it travels as a reply's data like the other records.</summary>
    private sealed record TokenHolder(TokenResponse Value);
}
