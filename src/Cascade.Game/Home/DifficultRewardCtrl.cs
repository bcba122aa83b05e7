using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Home;

/// <summary>
/// The bonus badge of a hard level: what winning it pays beyond a normal level, in books and coins (the coins
/// are the win payouts of hard and super hard levels). A normal level hides the badge's reward.
/// </summary>
public sealed class DifficultRewardCtrl : Component
{
    public const string HardCoins = "+100";
    public const string SuperCoins = "+150";

    public Image? m_bg;
    /// <summary>The plate of a super hard level; a hard level keeps the scene's.</summary>
    public Picture? m_superSprite;
    public Label? m_coinText;
    public Label? m_infoText;

    protected override bool Updates => false;

    protected override void Start() => Apply(LevelDifficulty.OfCurrent());

    public void Apply(int difficulty)
    {
        switch (difficulty)
        {
            case LevelDifficulty.SuperHard:
                if (m_bg != null && m_superSprite != null) m_bg.Picture = m_superSprite;
                SetTexts(BooksText(difficulty), SuperCoins);
                break;
            case LevelDifficulty.Hard:
                SetTexts(BooksText(difficulty), HardCoins);
                break;
            default:
                m_coinText?.Node.Parent?.SetActive(false);
                break;
        }
    }

    /// <summary>What the level multiplies its books by: x3 hard, x5 super hard, twice that while the double
    /// reward runs (the level end counts them so).</summary>
    public string BooksText(int difficulty)
    {
        int times = LevelFlow.LevelEndRules.RewardFor(difficulty).PassExp;
        var wallet = Framework.Save.SaveDataManager.Instance.GetWallet();
        if (LevelFlow.Popups.BoosterPeriod.IsRunning(wallet.tool_double_reward, Host.WallClock.Now)) times *= 2;
        return "x" + times.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetTexts(string info, string coins)
    {
        if (m_infoText != null) m_infoText.Text = info;
        if (m_coinText != null) m_coinText.Text = coins;
    }
}
