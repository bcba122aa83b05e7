using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Create;

/// <summary>
/// The leader's edit pop-up: description, logo, type and required level of the team (its name stays). Only the
/// stored leader of that team may save; a saved change tells the team views the new logo ("ChangeTeamLogo").
/// </summary>
public sealed class TeamEdit : BaseUI, Info.ITeamEdit
{
    public const string Path = "team/TeamEdit";
    public const string LeaderOnly = "Only the team leader can edit the team.";

    public TeamForm? m_form;
    public Label? m_nameText;
    public Button? m_saveBtn;
    public Button? m_closeBtn;
    public TeamData? m_teamData;
    public Node? loadingObj;

    /// <summary>An update request is in flight.</summary>
    public bool IsSending { get; private set; }

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_saveBtn, OnSave);
    }

    /// <summary>The team to edit, as its info pop-up last fetched it.</summary>
    public void InitData(TeamData team)
    {
        m_teamData = team;
        TeamText.Show(m_nameText, team.teamName);
        m_form?.SetTeam(team);
    }

    public static bool IsLeaderOf(TeamData? team)
    {
        if (team == null) return false;
        var me = UserConfigManager.Instance.GetLocalUserInfo();
        return me.isLeader == 1 && me.teamId != 0 && me.teamId == team.id;
    }

    public void OnSave()
    {
        SoundManager.Instance.PlaySound("button");
        if (IsSending || isClosing || m_form == null || m_teamData == null) return;
        if (!IsLeaderOf(m_teamData))
        {
            TeamText.Tip(LeaderOnly, System.Numerics.Vector3.Zero);
            return;
        }
        var update = new UpdateTeamInfo
        {
            requiredLevel = m_form.RequiredLevel,
            teamDescribe = TeamLimits.Clip(m_form.Description, TeamLimits.TeamDescribe),
            image = m_form.m_logoName ?? "",
            teamType = m_form.TeamType,
        };
        IsSending = true;
        if (m_saveBtn != null) m_saveBtn.Interactable = false;
        loadingObj = Host.Templates.Instantiate(TeamControl.LoadTeamPath, Node);
        var team = m_teamData;
        TeamManager.Instance.UpdateTeamInfo(team.id, update, reply => OnUpdateSuccess(team, update, reply), OnUpdateFail);
    }

    /// <summary>The server took the change: the record the info pop-up holds follows it, the stored logo too,
    /// and the views hear of the new logo even if this pop-up was closed meanwhile.</summary>
    public void OnUpdateSuccess(TeamData team, UpdateTeamInfo update, TeamReply reply)
    {
        if (reply.IsRefused)
        {
            OnUpdateFail(TeamText.Refusal(reply));
            return;
        }
        IsSending = false;
        team.requiredLevel = update.requiredLevel;
        team.teamDescribe = update.teamDescribe;
        team.image = update.image;
        team.teamType = update.teamType;
        var users = UserConfigManager.Instance;
        if (users.GetLocalUserInfo().teamId == team.id)
        {
            users.GetConfig().teamLogo = update.image;
            users.SaveConfig();
        }
        EventCenter.Instance.Dispatch(EventNames.ChangeTeamLogo, update.image);
        if (!IsDestroyed && !Node.IsDestroying) Node.Destroy();
    }

    public void OnUpdateFail(string message)
    {
        IsSending = false;
        if (IsDestroyed) return;
        if (loadingObj != null && !loadingObj.IsDestroying) loadingObj.Destroy();
        loadingObj = null;
        if (m_saveBtn != null) m_saveBtn.Interactable = true;
        UITools.ShowTip(message);
    }
}
