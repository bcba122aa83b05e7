using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Info;

/// <summary>The leader's edit pop-up ("team/TeamEdit"): the info pop-up hands it the team it shows.</summary>
public interface ITeamEdit
{
    void InitData(TeamData team);
}
