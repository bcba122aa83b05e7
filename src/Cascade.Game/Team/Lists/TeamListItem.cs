using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Team.Info;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Lists;

/// <summary>One team in the search and join lists: its logo, name and members out of 50; its button opens the
/// team's info pop-up.</summary>
public sealed class TeamListItem : Component
{
    public Label? m_nameText;
    public Image? m_iconImage;
    public Button? m_viewBtn;
    public Label? m_capacityText;
    public TeamData? teamData;

    protected override bool Updates => false;

    protected override void Awake() => m_viewBtn?.OnClick.AddListener(ShowView);

    public void InitView(TeamData team)
    {
        teamData = team;
        if (m_nameText != null) m_nameText.Text = team.teamName;
        if (m_capacityText != null) m_capacityText.Text = Members(team.capacity);
        TeamLogos.Show(m_iconImage, team.image);
    }

    /// <summary>"12/50": members out of the most a team holds.</summary>
    public static string Members(int capacity) =>
        capacity.ToString(CultureInfo.InvariantCulture) + "/" + TeamInfo.MaxMembers.ToString(CultureInfo.InvariantCulture);

    public void ShowView()
    {
        SoundManager.Instance.PlaySound("button");
        if (teamData != null) TeamInfo.Open(Host)?.InitOtherTeamInfo(teamData.id);
    }
}
