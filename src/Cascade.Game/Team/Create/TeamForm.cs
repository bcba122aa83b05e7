using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Create;

/// <summary>
/// What founding a team and editing one share: the logo (a button that opens the picker), the description,
/// open or closed, and the required level in steps of 50, which may not go above the player's own level.
/// </summary>
public sealed class TeamForm : Component
{
    public const string ChooseLogoPath = "team/ChooseLogo";
    public const int LevelStep = 50;
    public const string LevelTip = "Reach level {0} to raise the required level.";

    public Image? m_logoImage;
    public Button? m_logoBtn;
    public InputField? m_descriptionInput;
    public Label? m_teamTypeText;
    public Label? m_requiredLvText;
    public Button? m_typeLeftBtn;
    public Button? m_typeRightBtn;
    public Button? m_lvLeftBtn;
    public Button? m_lvRightBtn;

    /// <summary>0 open, 1 closed.</summary>
    public int m_typeIndex;
    /// <summary>The required level divided by <see cref="LevelStep"/>.</summary>
    public int m_levelStep;
    public string m_logoName = TeamLogo.Default;

    protected override bool Updates => false;

    public string TeamType => m_typeIndex == 1 ? TeamData.Close : TeamData.Open;
    public int RequiredLevel => m_levelStep * LevelStep;
    public string Description => m_descriptionInput?.Text ?? "";

    protected override void Awake()
    {
        m_descriptionInput?.SetTextWithoutNotify("");
        if (m_descriptionInput != null) m_descriptionInput.CharacterLimit = TeamLimits.TeamDescribe;
        LevelPopups.Bind(m_logoBtn, OnChooseLogo);
        LevelPopups.Bind(m_typeLeftBtn, OnTypeLeft);
        LevelPopups.Bind(m_typeRightBtn, OnTypeRight);
        LevelPopups.Bind(m_lvLeftBtn, OnLevelDown);
        LevelPopups.Bind(m_lvRightBtn, OnLevelUp);
        Refresh();
        TeamLogo.Show(m_logoImage, m_logoName);
    }

    /// <summary>Fills the rows from a team as the server has it. A level that is not a step of 50 rounds down.</summary>
    public void SetTeam(TeamData team)
    {
        m_logoName = team.image;
        TeamLogo.Show(m_logoImage, team.image);
        m_descriptionInput?.SetTextWithoutNotify(team.teamDescribe);
        m_typeIndex = team.teamType == TeamData.Open ? 0 : 1;
        m_levelStep = Math.Max(0, team.requiredLevel) / LevelStep;
        Refresh();
    }

    /// <summary>Back to a new team's rows: the default logo, open, no required level, no description.</summary>
    public void Clear()
    {
        m_descriptionInput?.SetTextWithoutNotify("");
        m_typeIndex = 0;
        m_levelStep = 0;
        OnLogoChosen(TeamLogo.Default);
        Refresh();
    }

    // Either arrow flips between the two types.
    public void OnTypeLeft() => FlipType();
    public void OnTypeRight() => FlipType();

    private void FlipType()
    {
        SoundManager.Instance.PlaySound("button");
        m_typeIndex = (m_typeIndex + 1) % 2;
        Refresh();
    }

    public void OnLevelUp()
    {
        SoundManager.Instance.PlaySound("button");
        int next = m_levelStep + 1;
        if (GlobalData.level < next * LevelStep)
        {
            TeamText.Tip(string.Format(CultureInfo.InvariantCulture, LevelTip, next * LevelStep), System.Numerics.Vector3.Zero);
            return;
        }
        m_levelStep = next;
        Refresh();
    }

    /// <summary>Silent at 0: there is nothing to lower.</summary>
    public void OnLevelDown()
    {
        if (m_levelStep == 0) return;
        SoundManager.Instance.PlaySound("button");
        m_levelStep--;
        Refresh();
    }

    public void OnChooseLogo()
    {
        SoundManager.Instance.PlaySound("button");
        var root = UiRoots.Alive(GlobalData.uiRoot2) ? GlobalData.uiRoot2! : UiRoots.Top();
        var picker = Host.Templates.Instantiate(ChooseLogoPath, root);
        picker?.GetComponent<ChooseLogo>()?.SetAction(OnLogoChosen);
    }

    public void OnLogoChosen(string name)
    {
        Host.Log.Info("index " + name);
        if (!TeamLogo.Has(Host, name)) return;
        m_logoName = name;
        TeamLogo.Show(m_logoImage, name);
    }

    private void Refresh()
    {
        if (m_teamTypeText != null) m_teamTypeText.Text = TeamType;
        if (m_requiredLvText != null) m_requiredLvText.Text = RequiredLevel.ToString(CultureInfo.InvariantCulture);
    }
}
