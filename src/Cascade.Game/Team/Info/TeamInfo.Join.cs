using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Scenes;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Info;

// Joining the shown team (straight away, or after leaving the player's own) and leaving it.
public sealed partial class TeamInfo
{
    public const string LevelTooLow = "Your level is not high enough!";
    public const string TeamClosed = "The team is closed!";
    public const string TeamFull = "Team capacity is full.";

    /// <summary>A join request is on its way.</summary>
    public bool IsJoining => m_joining;

    public void OnJoinClick()
    {
        SoundManager.Instance.PlaySound("button");
        var team = m_teamData;
        if (team == null || m_joining) return;
        if (GlobalData.level < team.requiredLevel)
        {
            TeamMessages.Tell(LevelTooLow);
            return;
        }
        if (team.teamType == TeamData.Close)
        {
            TeamMessages.Tell(TeamClosed);
            return;
        }
        if (team.capacity >= MaxMembers)
        {
            TeamMessages.Tell(TeamFull);
            return;
        }
        var users = UserConfigManager.Instance;
        int mine = users.GetLocalUserInfo().teamId;
        if (mine != 0 && mine != shownTeamId)
        {
            // A player in another team leaves it first; the dialog joins this one once the leave went through.
            var config = users.GetConfig();
            var dialog = Host.Templates.Instantiate(LevelTeamPath, PopupRoot())?.GetComponent<LevelTeam>();
            dialog?.InitName(config.teamName, team.teamName, config.teamLogo, team.image);
            dialog?.SetAction(JoinAfterLeave);
            return;
        }
        SendJoin();
    }

    /// <summary>Run by the leave dialog once the player has left the old team.</summary>
    public void JoinAfterLeave()
    {
        if (IsDestroyed) return;
        HideActions();
        SendJoin();
    }

    private void SendJoin()
    {
        m_joining = true;
        TeamManager.Instance.UserJoinTeam(new JoinTeamInfo { teamId = shownTeamId }, OnJoined, OnJoinFailed);
        TeamLoading.Drop(ref loadingObj);
        if (bg != null)
        {
            loadingObj = TeamLoading.Cover(bg);
            m_closeBtn?.Node.SetAsLastSibling();
        }
    }

    /// <summary>The player is in the team: stored at once (even if the pop-up was closed meanwhile), and the
    /// team page shows the team.</summary>
    public void OnJoined(TeamReply reply)
    {
        m_joining = false;
        if (reply.IsRefused)
        {
            if (IsDestroyed) return;
            TeamLoading.Drop(ref loadingObj);
            TeamMessages.Tell(TeamText.Refusal(reply));
            return;
        }
        EventCenter.Instance.Dispatch(EventNames.RefreshBtn, MainScene.TeamPage);
        var users = UserConfigManager.Instance;
        var config = users.GetConfig();
        config.userInfo!.teamId = shownTeamId;
        config.userInfo.isLeader = 0;
        if (m_teamData != null)
        {
            config.teamName = m_teamData.teamName;
            config.teamLogo = m_teamData.image;
        }
        users.SaveConfig();
        CloseAfterQuit();
        TeamControl.Instance?.ShowMyTeamView();
    }

    public void OnJoinFailed(string message)
    {
        m_joining = false;
        if (IsDestroyed) return;
        TeamLoading.Drop(ref loadingObj);
        TeamMessages.Tell(message);
    }

    public void OnQuitClick()
    {
        SoundManager.Instance.PlaySound("button");
        Host.Templates.Instantiate(QuitTeamPath, PopupRoot())?.GetComponent<LevelTeam>()?.SetAction(CloseAfterQuit);
    }
}
