namespace Cascade.Game.Team.MyTeam;

/// <summary>The player as the team server knows it. Field order is the order in the user save and in JSON.</summary>
public class UserInfo
{
    public string country = "";
    /// <summary>The login identity (the device id made once).</summary>
    public string googleId = "";
    /// <summary>The server's user id.</summary>
    public int id;
    /// <summary>1 while the player holds the premium pass.</summary>
    public int isGoldenPass;
    /// <summary>1 for the leader of <see cref="teamId"/>.</summary>
    public int isLeader;
    /// <summary>0 when the player is in no team.</summary>
    public int teamId;
    public int level;
    public string joinTeamTime = "";
    // The event levels below are the server's; the client carries them and never reads or sets them.
    public int kingSCupLevel;
    public int lightingFlushLevel;
    public string name = "";
    public int skyRaceLevel;
    public int teamBattleLevel;
    public int teamTreasureLevel;
}
