namespace Cascade.Game.Team.MyTeam;

/// <summary>The body that asks to join a team.</summary>
public sealed class JoinTeamInfo
{
    public int teamId;
}
