using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Home;

/// <summary>Swaps its own image for the hard or super hard picture when the screen starts; a normal level keeps the scene's.</summary>
public sealed class DifficultyImage : Component
{
    public Image? m_image;
    /// <summary>0 hard, 1 super hard.</summary>
    public Picture?[] m_diffBgSprites = new Picture?[2];

    protected override bool Updates => false;

    protected override void Start()
    {
        m_image = GetComponent<Image>();
        RefreshDifficulty();
    }

    public void RefreshDifficulty() => Apply(LevelDifficulty.OfCurrent());

    public void Apply(int difficulty)
    {
        int index = difficulty switch { LevelDifficulty.SuperHard => 1, LevelDifficulty.Hard => 0, _ => -1 };
        if (index < 0 || m_image == null || index >= m_diffBgSprites.Length || m_diffBgSprites[index] == null) return;
        m_image.Picture = m_diffBgSprites[index];
    }
}
