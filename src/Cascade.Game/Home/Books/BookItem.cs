using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Books;

/// <summary>
/// One stage in the stage list: its number on a medallion, its reward, and a lock until it is reached or a
/// tick once it is done. Tapping a row that is not done explains it: a chest lists what is inside, anything
/// else says to collect more.
/// </summary>
public sealed class BookItem : Component
{
    public const string LockedText = "Collect more Books to unlock this stage!";
    public const int TipOrder = 101;
    public static readonly Vector3 TipAbove = new(57, 110, 0);
    public static readonly Vector3 TipBelow = new(57, -110, 0);
    /// <summary>Rows lower than this on the screen open their tip above them.</summary>
    public const float LowRowY = -100f;

    public Label? m_levelText;
    public RewardItem? m_rewardItem;
    public Node? m_gouObj;
    public Node? m_suoObj;
    public Image? m_levelDot;
    public Picture? m_dotSp;
    public Button? m_bgBtn;
    /// <summary>A chest's rewards; null for a single-reward row.</summary>
    public List<RewardStep>? rewardList;

    protected override bool Updates => false;

    protected override void Awake() => m_bgBtn?.OnClick.AddListener(OnClickEvent);

    public void InitData(int stage, RewardStep step)
    {
        SetNumber(stage);
        rewardList = null;
        m_rewardItem?.Node.SetActive(true);
        m_rewardItem?.InitStep(step);
    }

    public void InitBox(int stage, List<RewardStep> list, int kind)
    {
        SetNumber(stage);
        rewardList = list;
        m_rewardItem?.Node.SetActive(true);
        m_rewardItem?.InitBox(kind);
    }

    public void SetCompleted()
    {
        m_suoObj?.SetActive(false);
        m_gouObj?.SetActive(true);
        if (m_levelDot != null && m_dotSp != null) m_levelDot.Picture = m_dotSp;
        m_rewardItem?.Node.SetActive(false);
        if (m_bgBtn != null) m_bgBtn.Interactable = false;
    }

    public void SetUnlock() => m_suoObj?.SetActive(false);

    public bool IsCompleted => m_gouObj != null && m_gouObj.ActiveSelf;

    public void OnClickEvent()
    {
        SoundManager.Instance.PlaySound("button");
        bool low = Node.Position.Y < LowRowY;
        ShowTextObj? tip;
        if (rewardList != null && rewardList.Count > 1)
        {
            var boxes = Host.Templates.Instantiate(RewardTemplates.ShowBoxesPath, Node)?.GetComponent<ShowBoxes>();
            boxes?.SetReward(rewardList);
            tip = boxes;
        }
        else
        {
            tip = Host.Templates.Instantiate(RewardTemplates.ShowTextPath, Node)?.GetComponent<ShowTextObj>();
            tip?.ShowText(LockedText);
        }
        if (tip == null) return;
        tip.Node.SortOrder = TipOrder;
        tip.Node.LocalPosition = low ? TipAbove : TipBelow;
        if (low) tip.MiddleDown();
        else tip.MiddleUp();
    }

    private void SetNumber(int stage)
    {
        if (m_levelText != null) m_levelText.Text = stage.ToString(CultureInfo.InvariantCulture);
    }
}
