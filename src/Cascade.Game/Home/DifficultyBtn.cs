using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Home;

/// <summary>
/// Styles the level button for the current level's difficulty when the screen starts: the hard or super hard
/// background, which of the three level labels shows, and the "Hard" / "Super Hard" caption.
/// </summary>
public sealed class DifficultyBtn : Component
{
    public const string SuperHardText = "Super Hard";
    /// <summary>Where the hard labels sit, a little above the middle, to leave room for the caption.</summary>
    public static readonly Vector3 RaisedLabel = new(0, 15, 0);

    public Image? m_diffBg;
    /// <summary>0 hard, 1 super hard.</summary>
    public Picture?[] m_diffBgSprites = new Picture?[2];
    /// <summary>0 normal label, 1 hard label, 2 super hard label.</summary>
    public Label?[] m_lvText = new Label?[3];
    public Label? m_hardText;

    protected override bool Updates => false;

    protected override void Start() => RefreshDifficulty();

    public void RefreshDifficulty() => Apply(LevelDifficulty.OfCurrent());

    public void Apply(int difficulty)
    {
        switch (difficulty)
        {
            case LevelDifficulty.SuperHard:
                SetBackground(1);
                if (m_hardText == null) return;
                m_hardText.Node.SetActive(true);
                m_hardText.Text = SuperHardText;
                ShowLabel(LevelDifficulty.SuperHard);
                break;
            case LevelDifficulty.Hard:
                SetBackground(0);
                if (m_hardText == null) return;
                m_hardText.Node.SetActive(true);
                ShowLabel(LevelDifficulty.Hard);
                break;
            default:
                ShowLabel(LevelDifficulty.Normal, raise: false);
                break;
        }
    }

    private void SetBackground(int index)
    {
        if (m_diffBg != null && index < m_diffBgSprites.Length && m_diffBgSprites[index] != null)
            m_diffBg.Picture = m_diffBgSprites[index];
    }

    private void ShowLabel(int shown, bool raise = true)
    {
        for (int i = 0; i < m_lvText.Length; i++)
        {
            var label = m_lvText[i];
            if (label == null) continue;
            label.Node.SetActive(i == shown);
            if (i == shown && raise) label.Node.LocalPosition = RaisedLabel;
        }
    }
}
