namespace Cascade.Game.Team.MyTeam;

/// <summary>A leaderboard row: a player and the name and logo of the player's team.</summary>
public sealed class PlayerInfo : UserInfo
{
    public string teamName = "";
    /// <summary>Logo picture name in the team logo bundle.</summary>
    public string teamImage = "";
}
