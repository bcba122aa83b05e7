using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Create;

/// <summary>
/// The Create tab: a player without a team founds one for <see cref="Price"/> coins and becomes its leader.
/// The coins go only when the server has made the team, once, and are saved at once; a refusal or a failed
/// request costs nothing and keeps what the player typed.
/// </summary>
public sealed class TeamCreateView : Component
{
    public const int Price = 100;
    public const int NameMin = 3;
    public const string NameTooShort = "Type at least three characters for the team name.";

    public TeamForm? m_form;
    public InputField? m_nameInput;
    public Button? m_chooseBtn;
    public Button? m_createBtn;
    public Label? m_priceText;
    public Node? loadingObj;

    protected override bool Updates => false;

    /// <summary>A create request is in flight.</summary>
    public bool IsSending { get; private set; }

    protected override void Awake()
    {
        if (m_nameInput != null) m_nameInput.CharacterLimit = TeamLimits.TeamName;
        if (m_priceText != null) m_priceText.Text = Price.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        if (m_form != null) LevelPopups.Bind(m_chooseBtn, m_form.OnChooseLogo);
        LevelPopups.Bind(m_createBtn, OnCreate);
    }

    public void OnCreate()
    {
        SoundManager.Instance.PlaySound("button");
        if (IsSending || m_form == null) return;
        string name = (m_nameInput?.Text ?? "").Trim();
        if (name.Length < NameMin)
        {
            TeamText.Tip(NameTooShort, System.Numerics.Vector3.Zero);
            return;
        }
        int coins = SaveDataManager.Instance.GetWallet().coin;
        if (coins < Price)
        {
            Host.Log.Info("no enough coin " + coins.ToString(CultureInfo.InvariantCulture));
            if (HomeLayers.Open(BaseUI.ShopPath, GlobalData.uiRoot2) == null) UITools.ShowToast(BaseUI.NotEnoughCoinsToast);
            return;
        }
        var team = new TeamData
        {
            image = m_form.m_logoName ?? "",
            teamName = TeamLimits.Clip(name, TeamLimits.TeamName),
            teamDescribe = TeamLimits.Clip(m_form.Description, TeamLimits.TeamDescribe),
            score = SaveDataManager.Instance.GetWallet().curLevel,
            teamType = m_form.TeamType,
            requiredLevel = m_form.RequiredLevel,
        };
        IsSending = true;
        if (m_createBtn != null) m_createBtn.Interactable = false;
        loadingObj = Host.Templates.Instantiate(TeamControl.LoadTeamPath, Node);
        TeamManager.Instance.CreateTeamRequest(team, reply => OnCreateSuccess(team, reply), OnCreateFail);
    }

    /// <summary>The server's answer. A made team is the player's even when the panel has gone meanwhile, so
    /// the stored user and the coins are settled before anything on screen.</summary>
    public void OnCreateSuccess(TeamData team, TeamReply<TeamData> reply)
    {
        if (reply.IsRefused || reply.data == null || reply.data.id <= 0)
        {
            OnCreateFail(reply.IsRefused ? TeamText.Refusal(reply) : TeamManager.FailedMessage);
            return;
        }
        var users = UserConfigManager.Instance;
        var config = users.GetConfig();
        config.userInfo!.isLeader = 1;
        config.userInfo.teamId = reply.data.id;
        config.teamName = team.teamName;
        config.teamLogo = team.image;
        users.SaveConfig();
        Pay();
        IsSending = false;
        if (IsDestroyed) return;
        m_nameInput?.SetTextWithoutNotify("");
        m_form?.Clear();
        if (m_createBtn != null) m_createBtn.Interactable = true;
        TeamControl.Instance?.ShowMyTeamView();
        DropLoading();
    }

    // Never below zero, should the coins have gone elsewhere while the request was out.
    private static void Pay()
    {
        var save = SaveDataManager.Instance;
        save.AddCoin(-Math.Min(Price, Math.Max(0, save.GetWallet().coin)));
        save.RequestSave();
        save.Flush();
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
    }

    public void OnCreateFail(string message)
    {
        IsSending = false;
        if (IsDestroyed) return;
        DropLoading();
        if (m_createBtn != null) m_createBtn.Interactable = true;
        UITools.ShowTip(message);
    }

    private void DropLoading()
    {
        if (loadingObj != null && !loadingObj.IsDestroying) loadingObj.Destroy();
        loadingObj = null;
    }
}
