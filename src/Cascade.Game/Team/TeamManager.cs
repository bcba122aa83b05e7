using System.Globalization;
using Cascade.Game.Framework;

namespace Cascade.Game.Team;

/// <summary>
/// The team server's only client, kept across scene loads so its requests outlive the screen that sent them.
/// It keeps the server's base address and the login token, logs in with the device's stored identity, and has
/// one operation per server request. Every reply is checked before a screen sees it: a failed, refused-by-size
/// or malformed reply logs one line and runs the failure callback with the message for the player.
/// </summary>
public sealed partial class TeamManager : SingletonMonoBase<TeamManager>
{
    /// <summary>Players above this level are kept logged in to the team server.</summary>
    public const int TeamLevel = 20;
    public const string DeviceIdPrefix = "android_solen3_";
    public const string UnconfiguredMessage = "Team server is not configured; staying logged out.";

    private string? _baseUrl;
    private string _token = "";
    private bool _configured;
    // The server refused the token last sent; the next request logs in before it goes out.
    private bool _tokenRejected;

    protected override bool Updates => false;

    /// <summary>"http://HOST:8080/social_app", or null while no server is configured.</summary>
    public string? BaseUrl
    {
        get
        {
            EnsureConfigured();
            return _baseUrl;
        }
    }

    /// <summary>A login request is in flight.</summary>
    public bool isRequestingToken { get; private set; }

    /// <summary>A token is held. The token itself never leaves this class except in the request header.</summary>
    public bool HasToken => _token.Length > 0;

    /// <summary>Points the client at a server (a host, or a whole http URL); empty or unusable means none.</summary>
    public void Configure(string? server)
    {
        _configured = true;
        _baseUrl = TeamServerAddress.From(server, out var problem);
        if (problem != null) Host.Log.Warning($"Team server \"{server}\" is not usable ({problem}); staying logged out.");
    }

    private void EnsureConfigured()
    {
        if (!_configured) Configure(TeamSettings.Read(Host));
    }

    /// <summary>A new login identity: the prefix, the local time in ticks, and this installation's random id.
    /// Every call gives another; the stored team user keeps the first one it was given.</summary>
    public string GetDeviceId() =>
        DeviceIdPrefix + Host.WallClock.Now.Ticks.ToString(CultureInfo.InvariantCulture) + "_" + Host.DeviceId.Value;
}
