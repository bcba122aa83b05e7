using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team;

/// <summary>The stored team user: the device's whole team state. Field order is the order in "/UserConfig.save".</summary>
public sealed class UserConfig
{
    /// <summary>Set once the first user-info reply has been handled (the player then gets a name).</summary>
    public bool firstLogin;
    public UserInfo? userInfo;
    /// <summary>The last login token; kept here and nowhere else.</summary>
    public string token = "";
    /// <summary>Local time the token was received.</summary>
    public DateTime tokenDate;
    /// <summary>Ids of the lives requests this player helped (an id may repeat); made on first use.</summary>
    public List<int>? helpList;
    public string teamName = "";
    public string teamLogo = "";
    /// <summary>Helps received on the player's own lives requests, each a free life to claim.</summary>
    public List<HelpInfo>? helpInfoList;
    /// <summary>Local time of the player's last lives request.</summary>
    public DateTime requestLivesTime;
}
