using System.Numerics;
using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Info;

/// <summary>
/// The team info pop-up: one team's name, description, members out of 50, required level, score, type and
/// logo, and its members. A player outside the team may join it (switching teams goes through the leave
/// dialog first); a member may leave; the leader may edit. It is opened for another team with
/// <see cref="InitOtherTeamInfo"/> or for the player's own with <see cref="InitMyTeamInfo"/>.
/// </summary>
public sealed partial class TeamInfo : BaseUI, ITeamInfoView
{
    public const string Path = "team/TeamInfo";
    public const string QuitTeamPath = "team/QuitTeam";
    public const string LevelTeamPath = "team/LevelTeam";
    public const string TeamEditPath = "team/TeamEdit";
    /// <summary>The most members a team holds.</summary>
    public const int MaxMembers = 50;
    public const string TeamGone = "This team no longer exists.";
    public const string EditSoon = "Editing a team is coming soon!";
    public const string InfoFailedLog = "请求失败！！！";
    public const string NoMembersLog = "获取团队用户 data is null";
    public const float ContentDelay = 0.2f;

    public TeamList? m_scrollRect;
    /// <summary>Makes one member row under the list's content.</summary>
    public Func<Node, UserItem>? m_item;
    public Button? m_closeBtn;
    public Label? m_teamNameText;
    public Label? m_teamDescriptText;
    public Label? m_requireLvText;
    public Label? m_capacityText;
    public Label? m_scoreText;
    public Label? m_typeText;
    /// <summary>The leave button.</summary>
    public Button? m_levelBtn;
    public Button? m_JoinBtn;
    public Button? m_EditBtn;
    public Image? m_logoImage;
    public Node? m_infoBg;
    public int shownTeamId;
    public TeamData? m_teamData;
    public Node? loadingObj;
    /// <summary>Shown in place of the team while the server cannot be reached.</summary>
    public ConnectionLostCard? m_connectionLost;
    public const string OfflineTitle = "Team";
    private bool m_joining;
    private bool m_own;
    private bool m_offline;

    /// <summary>Opens the pop-up on the second UI root; null when the game has no such pop-up.</summary>
    public static TeamInfo? Open(GameHost host) => host.Templates.Instantiate(Path, PopupRoot())?.GetComponent<TeamInfo>();

    /// <summary>Where the team pop-ups go: the second UI root, or the top one in a scene without it.</summary>
    public static Node PopupRoot() => UiRoots.Alive(GlobalData.uiRoot2) ? GlobalData.uiRoot2! : UiRoots.Top();

    protected override void Awake()
    {
        base.Awake();
        m_levelBtn?.OnClick.AddListener(OnQuitClick);
        m_JoinBtn?.OnClick.AddListener(OnJoinClick);
        m_EditBtn?.OnClick.AddListener(OnEditClick);
        ShowContent();
        // Over the panel but under its close button, so the pop-up can be closed while it loads.
        if (bg != null)
        {
            loadingObj = TeamLoading.Cover(bg);
            m_closeBtn?.Node.SetAsLastSibling();
        }
        EventCenter.Instance.AddListener(this, EventNames.ChangeTeamLogo, OnChangeTeamLogo);
    }

    // The info and the list come in a moment after the panel has sprung in.
    private void ShowContent()
    {
        m_infoBg?.SetActive(false);
        m_scrollRect?.Node.SetActive(false);
        Delay(ContentDelay, () => ShowTeamParts(!m_offline));
    }

    private void ShowTeamParts(bool shown)
    {
        m_infoBg?.SetActive(shown);
        m_scrollRect?.Node.SetActive(shown);
        m_scrollRect?.Node.Parent?.Find("MembersTitle")?.SetActive(shown);
    }

    private static UserInfo Me => UserConfigManager.Instance.GetLocalUserInfo();

    /// <summary>Shows another team, or the player's own when it is that one (then only leaving is offered).</summary>
    public void InitOtherTeamInfo(int teamId)
    {
        m_own = false;
        shownTeamId = teamId;
        Ask(teamId);
        int mine = Me.teamId;
        if (mine != 0 && mine == teamId)
        {
            ShowAction(m_EditBtn, false);
            ShowAction(m_JoinBtn, false);
        }
        else
        {
            ShowAction(m_levelBtn, false);
            ShowAction(m_EditBtn, false);
        }
    }

    /// <summary>Shows the player's own team: leaving, and editing for the leader.</summary>
    public void InitMyTeamInfo()
    {
        m_own = true;
        ShowAction(m_JoinBtn, false);
        var me = Me;
        shownTeamId = me.teamId;
        Ask(shownTeamId);
        if (me.isLeader != 1) ShowAction(m_EditBtn, false);
    }

    private void Ask(int teamId)
    {
        TeamManager.Instance.GetTeamInfo(teamId, OnTeamInfo, OnTeamInfoFailed);
        TeamManager.Instance.GetTeamUserList(teamId, OnMemberList, OnMemberListFailed);
    }

    /// <summary>Each action button shows and hides through its own holder.</summary>
    private static void ShowAction(Button? button, bool shown) => (button?.Node.Parent ?? button?.Node)?.SetActive(shown);

    private void HideActions()
    {
        ShowAction(m_EditBtn, false);
        ShowAction(m_JoinBtn, false);
        ShowAction(m_levelBtn, false);
    }

    public void OnTeamInfo(TeamReply<TeamData> reply)
    {
        if (IsDestroyed) return;
        var team = reply.data;
        if (team == null)
        {
            Host.Log.Info(InfoFailedLog);
            ShowUnavailable(reply.IsRefused ? TeamText.Refusal(reply) : TeamGone);
            return;
        }
        m_teamData = team;
        SetText(m_teamNameText, team.teamName);
        SetText(m_teamDescriptText, team.teamDescribe);
        SetText(m_capacityText, Lists.TeamListItem.Members(team.capacity));
        SetText(m_requireLvText, team.requiredLevel.ToString(CultureInfo.InvariantCulture));
        SetText(m_scoreText, team.score.ToString(CultureInfo.InvariantCulture));
        SetText(m_typeText, team.teamType);
        TeamLogos.Show(m_logoImage, team.image);
    }

    /// <summary>The server answered but has no such team for us: nothing can be done with it, and the reason
    /// takes the description's place.</summary>
    private void ShowUnavailable(string message)
    {
        HideActions();
        SetText(m_teamDescriptText, message);
    }

    /// <summary>The server could not be reached: the connection-lost card takes the team's place, once, however
    /// many of the pop-up's requests failed.</summary>
    public void OnTeamInfoFailed(string message)
    {
        if (IsDestroyed) return;
        TeamLoading.Drop(ref loadingObj);
        HideActions();
        m_offline = true;
        ShowTeamParts(false);
        if (m_teamData == null) SetText(m_teamNameText, OfflineTitle);
        var panel = bg ?? Node;
        m_connectionLost ??= ConnectionLostCard.Build(panel, new Vector2(0, 20), Retry);
        m_connectionLost.Show(message);
        m_closeBtn?.Node.SetAsLastSibling();
    }

    /// <summary>The card's Retry: the team's parts and buttons come back and both requests go out again.</summary>
    public void Retry()
    {
        if (IsDestroyed) return;
        m_offline = false;
        ShowTeamParts(true);
        ShowAction(m_EditBtn, true);
        ShowAction(m_JoinBtn, true);
        ShowAction(m_levelBtn, true);
        if (bg != null)
        {
            loadingObj ??= TeamLoading.Cover(bg);
            m_closeBtn?.Node.SetAsLastSibling();
        }
        if (m_own) InitMyTeamInfo();
        else InitOtherTeamInfo(shownTeamId);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>The members in the server's order; the player's own row is marked, and a leader learns here that
    /// it leads (the edit button comes back and the stored user is told).</summary>
    public void OnMemberList(TeamReply<List<UserInfo>> reply)
    {
        if (IsDestroyed) return;
        TeamLoading.Drop(ref loadingObj);
        var members = reply.data;
        if (members == null)
        {
            Host.Log.Info(NoMembersLog);
            m_scrollRect?.Say(TeamText.Refusal(reply));
            return;
        }
        m_scrollRect?.Clear();
        var content = m_scrollRect?.Content;
        if (content == null || m_item == null) return;
        var users = UserConfigManager.Instance;
        var me = users.GetLocalUserInfo();
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i];
            var row = m_item(content);
            row.InitData(i, m.name, m.level, m.isLeader, m.isGoldenPass);
            if (me.id == 0 || m.id != me.id) continue;
            row.SetOwner();
            if (m.isLeader != 1) continue;
            ShowAction(m_EditBtn, true);
            if (me.isLeader == 1) continue;
            me.isLeader = 1;
            users.SaveConfig();
        }
    }

    public void OnMemberListFailed(string message) => OnTeamInfoFailed(message);

    public void OnEditClick()
    {
        SoundManager.Instance.PlaySound("button");
        if (m_teamData == null) return;
        if (!Host.Templates.Has(TeamEditPath))
        {
            TeamMessages.Tell(EditSoon);
            return;
        }
        Host.Templates.Instantiate(TeamEditPath, PopupRoot())?.GetComponent<ITeamEdit>()?.InitData(m_teamData);
    }

    public void OnChangeTeamLogo(object? logo) => TeamLogos.Show(m_logoImage, logo as string);

    /// <summary>The pop-up goes at once (after a confirmed leave or a join).</summary>
    public void CloseAfterQuit()
    {
        if (!IsDestroyed) Node.Destroy();
    }
}
