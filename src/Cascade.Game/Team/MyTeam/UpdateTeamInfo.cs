namespace Cascade.Game.Team.MyTeam;

/// <summary>The body a leader sends to change the team.</summary>
public sealed class UpdateTeamInfo
{
    public string activity = "";
    public string country = "";
    public string image = "";
    public int requiredLevel;
    public string teamDescribe = "";
    public string teamType = "";
}
