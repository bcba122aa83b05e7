using Cascade.Engine;
using Cascade.Game.Team.Info;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Lists;

/// <summary>The Join tab: teams the server picked that still have room. The list is asked for again each time
/// the tab is shown.</summary>
public sealed class TeamJoinView : Component
{
    public const string NoneToJoin = "No teams to join right now. Try again later!";

    public Func<Node, TeamListItem>? m_item;
    public TeamList? m_scrollRect;
    public Node? m_loadPanel;
    private readonly TeamAsk _ask = new();

    protected override bool Updates => false;

    protected override void OnEnable() => RefreshList();

    public void RefreshList()
    {
        // One request at a time: a reply on its way fills the list.
        if (_ask.Waiting(Clock)) return;
        m_loadPanel ??= TeamLoading.Cover(Node);
        var (reply, fail) = _ask.Begin<TeamReply<List<TeamData>>>(Clock, OnListReceived, OnFailed);
        TeamManager.Instance.GetLessFiftyRequest(reply, fail);
    }

    public void OnListReceived(TeamReply<List<TeamData>> reply)
    {
        if (IsDestroyed) return;
        TeamLoading.Drop(ref m_loadPanel);
        m_scrollRect?.Show(reply, Add, NoneToJoin);
    }

    // Full teams are left out: nobody can join them.
    private bool Add(Node content, TeamData team, int index)
    {
        if (m_item == null || team.capacity >= TeamInfo.MaxMembers) return false;
        m_item(content).InitView(team);
        return true;
    }

    public void OnFailed(string message)
    {
        if (IsDestroyed) return;
        TeamLoading.Drop(ref m_loadPanel);
        m_scrollRect?.Say(message);
    }

}
