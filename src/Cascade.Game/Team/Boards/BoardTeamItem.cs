/*
 * Shows one team's entry in a leaderboard row, filled through Init by TeamsPanel as the list
 * arrives; labels that were not set are skipped.
 */
using System.Globalization;
using Cascade.Engine.UI;
using Cascade.Game.Team.Lists;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Boards;

/// <summary>A team on the teams' board: place, logo, name, members out of 50 and score.</summary>
public sealed class BoardTeamItem : BoardItem
{
    public Label? m_teamText;
    public Label? m_capacityText;
    public TeamData? m_teamData;

    /// <summary>
    /// Stays 0 until Init has stored a team; the inherited tap handler reads it when the bubble
    /// opens.
    /// </summary>
    public override int TeamId => m_teamData?.id ?? 0;

    public void Init(int index, TeamData team)
    {
        m_teamData = team;
        TeamLogos.Show(m_logoImage, team.image);
        if (m_teamText != null) m_teamText.Text = team.teamName;
        if (m_capacityText != null) m_capacityText.Text = TeamListItem.Members(team.capacity);
        if (m_scoreText != null) m_scoreText.Text = team.score.ToString(CultureInfo.InvariantCulture);
        ShowPlace(index);
    }
}
