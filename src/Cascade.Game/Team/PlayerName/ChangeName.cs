using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.PlayerName;

/// <summary>
/// The name teammates and the rankings show. From the settings page it is a plain rename. The first time the
/// home screen asks at the level the teams open, it cannot be put away without a name, and once named the
/// home view moves on to the team page's Join tab; the stored setting <see cref="FirstKey"/> marks it done.
/// A name the server did not get stays on the device; nothing retries it.
/// </summary>
public sealed class ChangeName : BaseUI
{
    public const string Path = "team/ChangeName";
    public const string FirstKey = "first_change_name";
    public const int FirstLevel = TeamControl.OpenLevel;
    public const float TeamPageDelay = 0.2f;

    public Button? m_closeBtn;
    public Button? m_continueBtn;
    public InputField? m_nameInput;

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_continueBtn, OnContinue);
        if (m_nameInput != null)
        {
            m_nameInput.CharacterLimit = TeamLimits.PlayerName;
            m_nameInput.Text = UserConfigManager.Instance.GetLocalUserInfo().name;
            m_nameInput.Submitted += _ => OnContinue();
        }
        if (!IsFirstTime(Host)) return;
        m_nameInput?.SetTextWithoutNotify("");
        m_closeBtn?.Node.SetActive(false);
        isPointer = false;
        // The first name has to be given: Esc does not put the prompt away either.
        closeOnBack = false;
    }

    /// <summary>The first-time flow is due: never run, and the player is at the level the teams open.</summary>
    public static bool IsFirstTime(GameHost host) => !host.Settings.HasKey(FirstKey) && GlobalData.level == FirstLevel;

    public void OnContinue()
    {
        SoundManager.Instance.PlaySound("button");
        if (isClosing) return;
        string name = TeamLimits.Clip((m_nameInput?.Text ?? "").Trim(), TeamLimits.PlayerName).Trim();
        if (name.Length == 0)
        {
            UITools.ShowTip(UiMessages.NameEmpty);
            return;
        }
        var me = UserConfigManager.Instance.GetLocalUserInfo();
        me.name = name;
        UserConfigManager.Instance.SaveConfig();
        TeamManager.Instance.UpdateUserInfo(new UpdateUserInfo { name = name, country = me.country, isGoldenPass = me.isGoldenPass });
        bool first = IsFirstTime(Host);
        OnCloseEvent();
        if (!first) return;
        Host.Settings.SetInt(FirstKey, 1);
        Host.Settings.Save();
        Host.Scheduler.After(TeamPageDelay, ShowTeamPage);
    }

    // A player already in a team keeps the team's own view; the others land on the Join tab.
    private static void ShowTeamPage()
    {
        EventCenter.Instance.Dispatch(EventNames.RefreshBtn, MainScene.TeamPage);
        var page = TeamControl.Instance;
        if (page == null || page.m_myTeamObj != null || UserConfigManager.Instance.GetLocalUserInfo().teamId != 0) return;
        page.ShowJoinView();
    }
}
