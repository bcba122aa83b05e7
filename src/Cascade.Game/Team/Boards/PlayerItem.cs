using System.Globalization;
using System.Numerics;
using Cascade.Engine.UI;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Boards;

/// <summary>A player on the players' board: place, name (gold with the premium pass), team and level. A player
/// in no team has no team line or logo, its name sits lower and the row cannot be tapped.</summary>
public sealed class PlayerItem : BoardItem
{
    public const float NoTeamDrop = 20f;

    public Label? m_nameText;
    public Label? m_nameText2;
    public Label? m_teamText;
    public PlayerInfo? m_playerInfo;

    public override int TeamId => m_playerInfo?.teamId ?? 0;

    public void Init(int index, PlayerInfo player)
    {
        m_playerInfo = player;
        if (m_nameText != null) m_nameText.Text = player.name;
        if (m_nameText2 != null) m_nameText2.Text = player.name;
        if (m_scoreText != null) m_scoreText.Text = player.level.ToString(CultureInfo.InvariantCulture);
        if (player.isGoldenPass == 1)
        {
            m_nameText?.Node.SetActive(false);
            m_nameText2?.Node.SetActive(true);
        }
        if (player.teamId != 0)
        {
            if (m_teamText != null) m_teamText.Text = player.teamName;
            TeamLogos.Show(m_logoImage, player.teamImage);
        }
        else
        {
            if (m_button != null) m_button.Interactable = false;
            m_teamText?.Node.SetActive(false);
            m_logoImage?.Node.SetActive(false);
            Drop(m_nameText);
            Drop(m_nameText2);
        }
        ShowPlace(index);
    }

    private static void Drop(Label? label)
    {
        if (label != null) label.Node.LocalPosition -= new Vector3(0, NoTeamDrop, 0);
    }
}
