using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Team.Info;

/// <summary>
/// The leave confirmation, in two forms: "team/QuitTeam" to leave the player's team, and "team/LevelTeam" to
/// leave it for the team shown beside it. Yes asks the server; once it agrees the stored user is in no team,
/// the team page goes back to its tabs and <see cref="leftAction"/> runs. A failed or refused leave changes
/// nothing and says why; the dialog stays for another try.
/// </summary>
public sealed class LevelTeam : BaseUI
{
    public Button? m_closeBtn;
    public Button? m_yesBtn;
    public Button? m_noBtn;
    public Image? m_logoImage1;
    public Image? m_logoImage2;
    public Label? m_teamNameText1;
    public Label? m_teamNameText2;
    public Action? leftAction;
    public Node? loadingObj;
    private bool m_leaving;

    /// <summary>A leave request is on its way.</summary>
    public bool IsLeaving => m_leaving;

    protected override void Awake()
    {
        base.Awake();
        m_noBtn?.OnClick.AddListener(OnCloseEvent);
        m_yesBtn?.OnClick.AddListener(OnYesClick);
    }

    public void InitName(string ownTeamName, string otherTeamName, string ownLogo, string otherLogo)
    {
        if (m_teamNameText1 != null) m_teamNameText1.Text = ownTeamName;
        if (m_teamNameText2 != null) m_teamNameText2.Text = otherTeamName;
        TeamLogos.Show(m_logoImage1, ownLogo);
        TeamLogos.Show(m_logoImage2, otherLogo);
    }

    public void SetAction(Action action) => leftAction = action;

    public void OnYesClick()
    {
        SoundManager.Instance.PlayButton();
        if (m_leaving || isClosing) return;
        m_leaving = true;
        if (m_yesBtn != null) m_yesBtn.Interactable = false;
        if (bg != null) loadingObj = TeamLoading.Cover(bg);
        TeamManager.Instance.LeaveTeam(OnLeft, OnLeaveFailed);
    }

    /// <summary>The player is in no team: stored at once, whatever became of the dialog meanwhile.</summary>
    public void OnLeft(TeamReply reply)
    {
        m_leaving = false;
        if (reply.IsRefused)
        {
            OnLeaveFailed(TeamText.Refusal(reply));
            return;
        }
        var users = UserConfigManager.Instance;
        var config = users.GetConfig();
        config.userInfo!.teamId = 0;
        config.userInfo.isLeader = 0;
        config.teamName = "";
        config.teamLogo = "";
        users.SaveConfig();
        if (!IsDestroyed) Node.Destroy();
        TeamControl.Instance?.DestroyTeamView();
        leftAction?.Invoke();
    }

    public void OnLeaveFailed(string message)
    {
        m_leaving = false;
        if (IsDestroyed) return;
        TeamLoading.Drop(ref loadingObj);
        if (m_yesBtn != null) m_yesBtn.Interactable = true;
        TeamMessages.Tell(message);
    }
}
