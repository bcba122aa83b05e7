using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team;

// Teams, their chat and their lives requests.
public sealed partial class TeamManager
{
    /// <summary>Founds a team; the reply's data carries the new team's id.</summary>
    public void CreateTeamRequest(TeamData record, Action<TeamReply<TeamData>> reply, Action<string>? fail = null) =>
        Send(post: true, "/app/team/save", TeamJsonWrite.Team(record), ReplyData.Team, reply, fail);

    public void UpdateTeamInfo(int teamId, UpdateTeamInfo record, Action<TeamReply> reply, Action<string>? fail = null) =>
        Send(post: true, "/app/team/update/" + Number(teamId), TeamJsonWrite.UpdateTeam(record), ReplyData.None, reply, fail);

    /// <summary>A team; the reply's data is null when that team no longer exists.</summary>
    public void GetTeamInfo(int teamId, Action<TeamReply<TeamData>> reply, Action<string>? fail = null) =>
        Send(post: false, "/app/team/info/" + Number(teamId), null, ReplyData.TeamOrGone, reply, fail);

    /// <summary>The first page of teams whose name matches <paramref name="keyWord"/> (all teams when it is empty).</summary>
    public void GetTeamListRequest(int limit, string keyWord, Action<TeamReply<List<TeamData>>> reply, Action<string>? fail = null) =>
        Send(post: false, "/app/team/list?pageNo=0&limit=" + Number(limit) + "&keyWord=" + Uri.EscapeDataString(TeamLimits.Clip(keyWord, TeamLimits.ShortText)),
            null, ReplyData.TeamPage, reply, fail);

    /// <summary>Teams with room to join, picked by the server.</summary>
    public void GetLessFiftyRequest(Action<TeamReply<List<TeamData>>> reply, Action<string>? fail = null) =>
        Send(post: false, "/app/team/random/less/fifty", null, ReplyData.TeamArray, reply, fail);

    /// <summary>Posts a chat message; the reply's data carries the stored message's id.</summary>
    public void SaveChatInfo(ChatInfo record, Action<TeamReply<ChatInfo>>? reply, Action<string>? fail = null) =>
        Send(post: true, "/app/chat/save", TeamJsonWrite.Chat(record), ReplyData.Chat, reply, fail);

    public void GetTeamChatList(int teamId, Action<TeamReply<List<ChatInfo>>> reply, Action<string>? fail = null) =>
        Send(post: false, "/app/chat/list/team/" + Number(teamId) + "?pageNo=1&limit=30", null, ReplyData.ChatPage, reply, fail);

    /// <summary>Asks the team for lives; the reply's data is the stored request.</summary>
    public void SaveLivesInfo(LivesInfo record, Action<TeamReply<LivesInfo>> reply, Action<string>? fail = null) =>
        Send(post: true, "/app/lives/save", TeamJsonWrite.Lives(record), ReplyData.Lives, reply, fail);

    public void GetTeamLivesList(int teamId, Action<TeamReply<List<LivesInfo>>> reply, Action<string>? fail = null) =>
        Send(post: false, "/app/lives/list?pageNo=1&limit=30&teamId=" + Number(teamId), null, ReplyData.LivesPage, reply, fail);

    /// <summary>Helps a teammate's lives request; a refusal (code 500) means it cannot be helped.</summary>
    public void SetLivesHelp(int livesId, Action<TeamReply> reply, Action<string>? fail = null) =>
        Send(post: true, "/app/lives/" + Number(livesId) + "/help", null, ReplyData.None, reply, fail);

    /// <summary>The helps given on one of the player's lives requests.</summary>
    public void GetLivesHelps(int livesId, Action<TeamReply<List<HelpInfo>>> reply, Action<string>? fail = null) =>
        Send(post: false, "/app/lives/" + Number(livesId) + "/helps", null, ReplyData.HelpArray, reply, fail);

    public void DeleteLives(int livesId, Action<TeamReply>? reply = null, Action<string>? fail = null) =>
        Send(post: true, "/app/lives/delete/" + Number(livesId), null, ReplyData.None, reply, fail);
}
