namespace Cascade.Game.Team;

/// <summary>The team info pop-up, as the own team's view opens it: it shows the player's own team.</summary>
public interface ITeamInfoView
{
    void InitMyTeamInfo();
}
