using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team;

/// <summary>
/// The team page of the home screen. Below <see cref="OpenLevel"/> it only says when teams open. Above, it asks
/// the server who the player is, then shows the player's own team or, for a player in none, the tab bar on its
/// Create tab; a failed request leaves the connection-lost card. It also keeps the page's floating tip and
/// the coin bar that stands in for the title while coins fly to it.
/// </summary>
public sealed partial class TeamControl : Component
{
    /// <summary>The first level at which the team page works.</summary>
    public const int OpenLevel = 23;
    public const string MyTeamPath = "team/Myteam";
    public const string LoadTeamPath = "team/LoadTeam";
    public const string MyTeamSoon = "Team chat is coming soon.";
    public const int FirstNameMin = 100000;
    public const int FirstNameMax = 9999999;

    public TeamTopBar? m_topBar;
    public Node? m_connectionLost;
    public Label? m_connectionLostText;
    public Node? m_myTeamObj;
    public Node? m_workSoon;
    public Label? m_workSoonLevel;
    public bool m_isOffline;
    public Node? loadingObj;
    public Node? m_coinBar;
    public Node? m_titleObj;
    public int m_coinBarCount;

    protected override bool Updates => false;

    /// <summary>The team page of the loaded home scene, or null outside it.</summary>
    public static TeamControl? Instance
    {
        get
        {
            var c = GameHost.CurrentOrNull?.Services.Find<InstanceSlot>()?.Page;
            return c == null || c.IsDestroyed ? null : c;
        }
        private set => GameHost.Current.Services.Get<InstanceSlot>().Page = value;
    }

    private sealed class InstanceSlot
    {
        public TeamControl? Page;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        var slot = Host.Services.Find<InstanceSlot>();
        if (slot != null && slot.Page == this) slot.Page = null;
    }

    protected override void Start()
    {
        int level = GlobalData.level;
        if (level < OpenLevel)
        {
            if (m_workSoonLevel != null)
                m_workSoonLevel.Text = $"Level {level.ToString(CultureInfo.InvariantCulture)} / {OpenLevel.ToString(CultureInfo.InvariantCulture)}";
            m_workSoon?.SetActive(true);
            m_topBar?.Node.SetActive(false);
            return;
        }
        m_workSoon?.SetActive(false);
        SyncGoldenPass();
        loadingObj = Host.Templates.Instantiate(LoadTeamPath, Node);
        TeamManager.Instance.GetUserInfo(OnUserInfo, OnUserInfoFailed);
    }

    // The server shows the premium pass beside the player's name; tell it when the save and the stored user differ.
    private static void SyncGoldenPass()
    {
        bool owned = SaveDataManager.Instance.GetPassData().buyGoldPass;
        int stored = UserConfigManager.Instance.GetLocalUserInfo().isGoldenPass;
        if (owned && stored == 0) TeamManager.Instance.UpdateGoldenPass(1);
        else if (!owned && stored == 1) TeamManager.Instance.UpdateGoldenPass(0);
    }

    /// <summary>The player as the server knows it: team membership and id are taken, level and pass are ours.
    /// The first reply ever also gives the player a name and reports it with the level.</summary>
    public void OnUserInfo(TeamReply<UserInfo> reply)
    {
        if (IsDestroyed) return;
        if (reply.data == null)
        {
            OnUserInfoFailed(TeamManager.FailedMessage);
            return;
        }
        DropLoading();
        var users = UserConfigManager.Instance;
        var config = users.GetConfig();
        var me = config.userInfo!;
        me.id = reply.data.id;
        me.teamId = reply.data.teamId;
        me.isLeader = reply.data.isLeader;
        me.level = SaveDataManager.Instance.GetWallet().curLevel;
        me.isGoldenPass = SaveDataManager.Instance.GetPassData().buyGoldPass ? 1 : 0;
        if (!config.firstLogin)
        {
            config.firstLogin = true;
            me.name = "user" + Host.Random.Next(FirstNameMin, FirstNameMax).ToString(CultureInfo.InvariantCulture);
            TeamManager.Instance.UpdateUserInfo(new UpdateUserInfo { name = me.name, country = me.country, isGoldenPass = me.isGoldenPass });
            TeamManager.Instance.UpdateLevel(GlobalData.level);
        }
        users.SaveConfig();
        if (me.teamId != 0) ShowMyTeamView();
        else m_topBar?.ShowCreate();
    }

    /// <summary>The server could not be asked: the page shows the connection-lost card until its Retry.</summary>
    public void OnUserInfoFailed(string message)
    {
        if (IsDestroyed) return;
        DropLoading();
        m_topBar?.Hide();
        if (m_connectionLostText != null) m_connectionLostText.Text = message;
        m_connectionLost?.SetActive(true);
        m_isOffline = true;
    }

    /// <summary>The card's Retry (it has hidden itself and logged in again if need be): ask for the player anew.</summary>
    public void Retry()
    {
        if (IsDestroyed) return;
        m_isOffline = false;
        DropLoading();
        loadingObj = Host.Templates.Instantiate(LoadTeamPath, Node);
        TeamManager.Instance.GetUserInfo(OnUserInfo, OnUserInfoFailed);
    }

    private void DropLoading()
    {
        if (loadingObj != null && !loadingObj.IsDestroying) loadingObj.Destroy();
        loadingObj = null;
    }

    /// <summary>The player's own team replaces the tab bar; the title is drawn over it.</summary>
    public void ShowMyTeamView()
    {
        m_topBar?.Hide();
        m_myTeamObj = Host.Templates.Has(MyTeamPath)
            ? Host.Templates.Instantiate(MyTeamPath, Node)
            : TeamPanels.Soon(Node, "MyTeamSoon", "My Team", MyTeamSoon);
        m_titleObj?.Parent?.SetAsLastSibling();
    }

    /// <summary>The player left the team (or it is gone): back to the tab bar on its Join tab.</summary>
    public void DestroyTeamView()
    {
        if (m_myTeamObj != null && !m_myTeamObj.IsDestroying) m_myTeamObj.Destroy();
        m_myTeamObj = null;
        m_topBar?.Show();
    }

    public void ShowJoinView() => m_topBar?.Show();

    public void ShowCreateView() => m_topBar?.ShowCreate();

    /// <summary>A coin flight needs the coin bar: it takes the title's place until the last flight ends.</summary>
    public void ShowCoinBar()
    {
        m_coinBarCount++;
        m_coinBar?.SetActive(true);
        m_titleObj?.SetActive(false);
    }

    public void ShowTitle()
    {
        if (m_coinBarCount <= 0) return;
        m_coinBarCount--;
        if (m_coinBarCount > 0) return;
        m_coinBar?.SetActive(false);
        m_titleObj?.SetActive(true);
    }
}
