using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Boards;

/// <summary>The top 100 players, in the server's order; the player's own row stands out.</summary>
public sealed class PlayersPanel : BoardPanel<PlayerItem, PlayerInfo>
{
    public const string Path = "team/PlayersPanel";
    public const int Limit = 100;
    public const string AskLog = "请求排行榜";

    protected override string Empty => "No players on the board yet.";

    protected override void Ask(Action<TeamReply<List<PlayerInfo>>> reply, Action<string> fail)
    {
        Host.Log.Info(AskLog);
        TeamManager.Instance.GetUserListRequest(Limit, reply, fail);
    }

    protected override void Init(PlayerItem row, int index, PlayerInfo entry) => row.Init(index, entry);

    // By the server's id only: lists never carry other players' login ids, so that one is no guide.
    protected override bool IsMine(PlayerInfo entry)
    {
        var me = UserConfigManager.Instance.GetLocalUserInfo();
        return me.id != 0 && entry.id == me.id;
    }
}
