using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Chat;

/// <summary>
/// The player's own team on the team page: its name and logo, an info button, and one list that mixes the
/// team's chat and lives requests in time order. Once the server has confirmed the team, the list is fetched
/// every <see cref="PollSeconds"/> while the view is shown; hiding or destroying it stops the polling, and
/// showing it again fetches at once. The player writes through the chat keyboard and asks for lives with the
/// lives button (see the partial files).
/// </summary>
public sealed partial class MyTeamView : Component
{
    public const string TeamInfoPath = "team/TeamInfo";
    public const float PollSeconds = 10f;
    public const string InfoSoon = "Team info is coming soon!";

    public Button? m_infoBtn;
    public Button? m_messageBtn;
    public Button? m_requestBtn;
    public Label? m_teamNameText;
    /// <summary>Holds the team's logo, made from the logo bundle.</summary>
    public Node? m_logoImage;
    public ScrollView? scrollRect;
    public LivesTimeMgr? m_livesTimeMgr;
    public int m_teamId;
    public Node? loadingObj;

    private Routine? _poll;
    private bool _teamConfirmed;

    protected override bool Updates => false;

    /// <summary>The server confirmed the team, so the list is fetched while the view is shown.</summary>
    public bool Polling => _poll is { IsRunning: true };

    /// <summary>Passes of the poll so far, and the game time of the last one (for tools and tests).</summary>
    public int PollPasses { get; private set; }
    public float LastPollAt { get; private set; }

    protected override void Start()
    {
        m_infoBtn?.OnClick.AddListener(OnInfoClick);
        m_messageBtn?.OnClick.AddListener(OnMessageClick);
        m_requestBtn?.OnClick.AddListener(OnRequestLivesClick);
        if (m_keyboardBar != null) m_keyboardBar.Done += OnKeyboardDone;
        EventCenter.Instance.AddListener(this, EventNames.ChangeTeamLogo, OnChangeTeamLogo);
        var users = UserConfigManager.Instance;
        var config = users.GetConfig();
        m_teamId = config.userInfo!.teamId;
        Host.Log.Info("teamId " + m_teamId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (m_teamId == 0) return;
        ShowLogo(config.teamLogo);
        TeamText.Show(m_teamNameText, config.teamName);
        loadingObj = Host.Templates.Instantiate(TeamControl.LoadTeamPath, Node);
        TeamManager.Instance.GetTeamInfo(m_teamId, OnTeamInfo, OnTeamInfoFailed);
    }

    protected override void OnEnable()
    {
        if (_teamConfirmed) StartPolling();
    }

    // Routines stop with their node anyway; the handle is dropped so showing the view again starts afresh.
    protected override void OnDisable()
    {
        StopRoutine(_poll);
        _poll = null;
    }

    /// <summary>The team as the server has it now; a team that is gone sends the player back to the tabs.</summary>
    public void OnTeamInfo(TeamReply<TeamData> reply)
    {
        if (IsDestroyed) return;
        if (reply.IsRefused)
        {
            OnTeamInfoFailed(TeamText.Refusal(reply));
            return;
        }
        var users = UserConfigManager.Instance;
        var config = users.GetConfig();
        if (reply.data == null)
        {
            config.userInfo!.teamId = 0;
            config.userInfo.isLeader = 0;
            users.SaveConfig();
            DropLoading();
            var page = TeamControl.Instance;
            if (page != null) page.DestroyTeamView();
            else Node.Destroy();
            return;
        }
        var team = reply.data;
        TeamText.Show(m_teamNameText, team.teamName);
        ShowLogo(team.image);
        config.teamName = team.teamName;
        config.teamLogo = team.image;
        users.SaveConfig();
        _teamConfirmed = true;
        StartPolling();
    }

    /// <summary>The stored name and logo stay; the list is not fetched until the view is made again.</summary>
    public void OnTeamInfoFailed(string message)
    {
        if (IsDestroyed) return;
        DropLoading();
        Host.Log.Info("Team: the team could not be fetched; showing the stored name and logo.");
    }

    public void StartPolling()
    {
        if (Polling || !Node.ActiveInHierarchy) return;
        _poll = StartRoutine(TeamPollRoutine());
    }

    private System.Collections.IEnumerator TeamPollRoutine()
    {
        while (true)
        {
            PollPasses++;
            LastPollAt = Clock.Time;
            TeamManager.Instance.GetTeamChatList(m_teamId, OnChatList, OnListFailed);
            TeamManager.Instance.GetTeamLivesList(m_teamId, OnLivesList, OnListFailed);
            yield return Wait.Seconds(PollSeconds);
        }
    }

    public void OnInfoClick()
    {
        SoundManager.Instance.PlayButton();
        var root = UiRoots.Alive(GlobalData.uiRoot2) ? GlobalData.uiRoot2! : UiRoots.Top();
        if (!Host.Templates.Has(TeamInfoPath))
        {
            UITools.ShowToast(InfoSoon);
            return;
        }
        var info = Host.Templates.Instantiate(TeamInfoPath, root);
        info?.GetComponentInChildren<ITeamInfoView>(includeInactive: true)?.InitMyTeamInfo();
    }

    /// <summary>"ChangeTeamLogo": the team's new logo, when the logo bundle has it.</summary>
    public void OnChangeTeamLogo(object? argument)
    {
        if (argument is string name) ShowLogo(name);
    }

    private void ShowLogo(string? name)
    {
        if (m_logoImage != null) TeamLogo.Show(m_logoImage, name);
    }

    private void DropLoading()
    {
        if (loadingObj != null && !loadingObj.IsDestroying) loadingObj.Destroy();
        loadingObj = null;
    }
}
