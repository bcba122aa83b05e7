using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// Announces a newly unlocked in-level booster (index 0 to 3: hammer, glove, cannon, dice) and gives three of
/// it when it opens, whichever button closes it. When it goes, the home screen is told of the three so it can
/// fly them in; they are not added a second time.
/// </summary>
public sealed class UnlockBooster : BaseUI
{
    public const int GiftCount = 3;
    public static readonly string[] m_titleSprs = { "Hammer", "Glove", "Cannon", "Dice" };

    public Button? m_closeBtn;
    public Button? m_okBtn;
    public Image? m_iconImage;
    public Label? m_titleImage;
    public Label? m_detailText;
    public BoosterConfig? m_config;
    public int m_index = -1;

    public static RewardType TypeOf(int index) => (RewardType)(index + 4);

    public void InitTool(int index)
    {
        if (index < 0 || index >= m_titleSprs.Length)
        {
            Host.Log.Warning($"There is no in-level booster {index} to unlock.");
            return;
        }
        // The gift itself was booked with the win that reached this level; the pop-up presents it.
        m_index = index;
        if (m_titleImage != null) m_titleImage.Text = "New booster: " + m_titleSprs[index] + "!";
        if (m_iconImage != null) m_iconImage.Picture = Host.Pictures.Get(PopupArt.RewardTool(index + 4));
        m_config ??= BoosterConfig.Load();
        var table = m_config?.boosterDatas;
        if (m_detailText != null && table != null && index + 3 < table.Length) m_detailText.Text = table[index + 3].detail;
    }

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_okBtn, OnCloseEvent);
    }

    protected override void OnDestroy()
    {
        if (m_index < 0) return;
        var reward = new RewardConfig();
        reward.list!.Add(new RewardStep(TypeOf(m_index), GiftCount));
        EventCenter.Instance.Dispatch(EventNames.OnGetReward, reward);
    }
}
