/*
 * Asks the server for the list of teams and tells the shared board code how to fill a row and
 * which row is the player's own.
 */
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Boards;

/// <summary>The top 50 teams, in the server's order; the player's team stands out.</summary>
public sealed class TeamsPanel : BoardPanel<BoardTeamItem, TeamData>
{
    public const string Path = "team/TeamsPanel";
    public const int Limit = 50;

    protected override string Empty => "No teams on the board yet.";

    protected override void Ask(Action<TeamReply<List<TeamData>>> reply, Action<string> fail) =>
        TeamManager.Instance.GetTeamListRequest(Limit, "", reply, fail);

    protected override void Init(BoardTeamItem row, int index, TeamData entry) => row.Init(index, entry);

    protected override bool IsMine(TeamData entry)
    {
        // A stored team id of 0 means no team, so nothing is marked; BoardPanel asks again when
        // the user record changes.
        int mine = UserConfigManager.Instance.GetLocalUserInfo().teamId;
        return mine != 0 && entry.id == mine;
    }
}
