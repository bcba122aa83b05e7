using System.Globalization;
using Cascade.Engine.UI;

namespace Cascade.Game.Board;

// The level screen around the board: the level label and the background.
public sealed partial class GameControl
{
    public const string LateBackground = "bg/bg3";

    /// <summary>Shows "level : " and the level number.</summary>
    public Label? m_levelText;
    /// <summary>The scene's background picture ("Canvas/bg").</summary>
    public Image? m_background;

    private void ShowLevelNumber(int level)
    {
        if (m_levelText != null) m_levelText.Text = "level : " + level.ToString(CultureInfo.InvariantCulture);
    }

    // Levels past 500 take the later background.
    private void ShowLateBackground()
    {
        var bg = m_background ?? Host.Scenes.ActiveScene.Find("Canvas/bg")?.GetComponent<Image>();
        if (bg != null) bg.Picture = Host.Pictures.Get(LateBackground);
    }
}
