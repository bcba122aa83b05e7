using System.Globalization;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team;

// The player's own record on the server, the leaderboard, joining and leaving.
public sealed partial class TeamManager
{
    /// <summary>The player as the server knows it.</summary>
    public void GetUserInfo(Action<TeamReply<UserInfo>> reply, Action<string>? fail = null) =>
        Send(post: false, "/app/user/info/me", null, ReplyData.User, reply, fail);

    /// <summary>Renames the player or reports the premium pass.</summary>
    public void UpdateUserInfo(UpdateUserInfo record, Action<TeamReply>? reply = null, Action<string>? fail = null) =>
        Send(post: true, "/app/user/update", TeamJsonWrite.UpdateUser(record), ReplyData.None, reply, fail);

    /// <summary>Stores the premium pass flag (0 or 1) in the user save and tells the server, with the stored name.</summary>
    public void UpdateGoldenPass(int flag)
    {
        var user = UserConfigManager.Instance.GetLocalUserInfo();
        user.isGoldenPass = flag != 0 ? 1 : 0;
        UserConfigManager.Instance.SaveConfig();
        UpdateUserInfo(new UpdateUserInfo { name = user.name, country = user.country, isGoldenPass = user.isGoldenPass });
    }

    /// <summary>Reports the level the player reached.</summary>
    public void UpdateLevel(int level) =>
        Send(post: true, "/app/user/update/level", TeamJsonWrite.Level(new UpdateLevel { level = level }), ReplyData.None, null, null);

    /// <summary>The first page of the player ranking, best first.</summary>
    public void GetUserListRequest(int limit, Action<TeamReply<List<PlayerInfo>>> reply, Action<string>? fail = null) =>
        Send(post: false, "/app/user/list?pageNo=1&limit=" + Number(limit), null, ReplyData.PlayerPage, reply, fail);

    /// <summary>Joins a team; a refusal (code 500) means the team would not take the player.</summary>
    public void UserJoinTeam(JoinTeamInfo record, Action<TeamReply> reply, Action<string>? fail = null) =>
        Send(post: true, "/app/user/team/save", TeamJsonWrite.Join(record), ReplyData.None, reply, fail);

    public void LeaveTeam(Action<TeamReply> reply, Action<string>? fail = null) =>
        Send(post: true, "/app/user/team/leave", null, ReplyData.None, reply, fail);

    /// <summary>The members of a team (up to 50).</summary>
    public void GetTeamUserList(int teamId, Action<TeamReply<List<UserInfo>>> reply, Action<string>? fail = null) =>
        Send(post: false, "/app/user/teams/list?teamId=" + Number(teamId) + "&pageNo=1&limit=50", null, ReplyData.MemberPage, reply, fail);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
