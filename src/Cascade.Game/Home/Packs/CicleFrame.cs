using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// One step of the circle pack: its rewards (up to three icons; a chest for four; a chest and two icons for
/// more, the chest opening a bubble of its contents), and a free or a paid button. Only the unlocked step
/// can be claimed; claiming flies its rewards, grants them once and unlocks the next step. Its claim and
/// purchase live in <c>CicleFrame.Claim.cs</c>.
/// </summary>
public sealed partial class CicleFrame : Component
{
    public const int Looks = 5;
    /// <summary>Claimed steps up to this index leave the list; later ones stay, shown claimed.</summary>
    public const int LastLeavingStep = 23;

    // ---- set by the template ----
    public Button? freeBtn;
    public Button? payBtn;
    /// <summary>Holds the reward icons (its layout places them); its button opens the chest's bubble.</summary>
    public Node? rewardRoot;
    public Button? rewardBtn;
    public Node? lockObj;
    /// <summary>The tick, at scale 0 until the step is claimed.</summary>
    public Node? gouObj;
    public Image? btnbg;
    public Image? bgImage;
    public Picture?[] bgSprites = new Picture?[Looks];
    public Picture?[] btnbgSprites = new Picture?[Looks];
    /// <summary>The price pictures, by the step's needs − 1.</summary>
    public Picture?[] paySprites = Array.Empty<Picture?>();
    /// <summary>The price on the pay button.</summary>
    public Label? priceText;
    /// <summary>The pop-up the frame is listed in (it opens the shop in its place; bubbles go on it, above the list's clip).</summary>
    public CiclePack? m_pack;

    // ---- working ----
    public int m_curIndex;
    public BookStep? m_step;
    public int m_boxKind;
    public bool m_isUnlock;
    public bool m_isClaiming;
    public List<RewardStep> m_boxRewards = new();
    public Node? m_showBoxes;

    protected override bool Updates => false;

    protected override void Start()
    {
        freeBtn?.OnClick.AddListener(OnFreeClick);
    }

    public void SetData(int index, BookStep step)
    {
        m_curIndex = index;
        m_step = step;
        int look = index % Looks;
        if (bgImage != null && bgSprites[look] != null) bgImage.Picture = bgSprites[look];
        if (btnbg != null && btnbgSprites[look] != null) btnbg.Picture = btnbgSprites[look];
        int n = step.list.Count;
        if (n == 4) ShowFourRewards();
        else if (n < 4) ShowFewRewards();
        else ShowManyRewards();
        if (step.needs > 0)
        {
            freeBtn?.Node.SetActive(false);
            payBtn?.Node.SetActive(true);
            var picture = PayPicture(step.needs);
            var image = payBtn?.Node.GetComponent<Image>();
            if (image != null && picture != null) image.Picture = picture;
            if (priceText != null) priceText.Text = "$" + step.price.ToString("0.00", CultureInfo.InvariantCulture);
            payBtn?.OnClick.AddListener(OnPayClick);
        }
        else payBtn?.Node.SetActive(false);
    }

    private Picture? PayPicture(int needs)
    {
        if (needs - 1 < paySprites.Length) return paySprites[needs - 1];
        Host.Log.Warning($"Circle pack: step {m_curIndex} asks for price picture {needs}, which there is not; it shows the last.");
        return paySprites.Length > 0 ? paySprites[^1] : null;
    }

    // ---------------- reward layouts ----------------

    public void ShowFewRewards()
    {
        var list = m_step!.list;
        for (int i = 0; i < list.Count; i++) AddIcon(list[i]);
    }

    public void ShowFourRewards()
    {
        AddBox();
        m_boxRewards = new List<RewardStep>(m_step!.list);
        rewardBtn?.OnClick.AddListener(ToggleBoxContents);
    }

    public void ShowManyRewards()
    {
        var list = m_step!.list;
        AddBox();
        AddIcon(list[^2]);
        AddIcon(list[^1]);
        m_boxRewards = list.GetRange(0, list.Count - 2);
        rewardBtn?.OnClick.AddListener(ToggleBoxContentsLeft);
    }

    /// <summary>A reward's icon: a timed one with its duration, a counted one with its count.</summary>
    public static Node? RewardIconFor(Node parent, RewardStep step, out float scale)
    {
        bool timed = step.num < 1;
        scale = timed ? 1.15f : 1.05f;
        var node = parent.Host.Templates.Instantiate(timed ? RewardTemplates.TimedIconPath : RewardTemplates.CountIconPath, parent);
        var icon = node?.GetComponent<RewardIcon>();
        if (timed) icon?.InitUnlimit((int)step.type, step.num);
        else icon?.InitTool((int)step.type, step.num);
        return node;
    }

    private void AddIcon(RewardStep step)
    {
        if (rewardRoot == null) return;
        var node = RewardIconFor(rewardRoot, step, out float scale);
        if (node != null) node.LocalScale = new Vector3(scale);
    }

    private void AddBox()
    {
        if (rewardRoot == null) return;
        m_boxKind = m_step!.boxKind;
        if (m_boxKind < 1)
        {
            Host.Log.Warning($"Circle pack: step {m_curIndex} has {m_step.list.Count} rewards but no chest; it shows chest 1.");
            m_boxKind = 1;
        }
        var node = Host.Templates.Instantiate(RewardTemplates.BoxIconPath, rewardRoot);
        node?.GetComponent<RewardIcon>()?.InitBox(m_boxKind);
        if (node != null) node.LocalScale = new Vector3(1.05f);
    }

    // ---------------- the chest's bubble ----------------

    public void ToggleBoxContents() => ToggleBubble(left: false);

    public void ToggleBoxContentsLeft() => ToggleBubble(left: true);

    // The chest is the first icon: beside two icons, the bubble points left at it.
    private void ToggleBubble(bool left)
    {
        if (rewardRoot == null) return;
        PackBubble.Toggle(ref m_showBoxes, m_pack?.Node ?? Node, rewardRoot, m_boxRewards, left ? -100f : 0f,
            left ? new Vector3(-50, 100, 0) : new Vector3(0, 100, 0));
    }

    // ---------------- lock and claim looks ----------------

    public void SetUnlock(bool unlocked, bool animate)
    {
        m_isUnlock = unlocked;
        if (freeBtn == null || !freeBtn.Node.ActiveSelf) return;
        lockObj?.SetActive(!unlocked);
        if (!animate || lockObj == null) return;
        var effect = Host.Templates.Instantiate(PackTemplates.UnlockEffectPath, Node);
        if (effect != null)
        {
            effect.Position = lockObj.Position;
            effect.LocalScale = new Vector3(0.8f);
            effect.Destroy(1f);
        }
        SoundManager.Instance.PlaySound("booster_reveal");
    }

    public void SetClaim()
    {
        if (gouObj != null)
        {
            gouObj.SetActive(true);
            gouObj.LocalScale = Vector3.One;
        }
        freeBtn?.Node.SetActive(false);
        payBtn?.Node.SetActive(false);
        btnbg?.Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (m_showBoxes != null && !m_showBoxes.IsDestroying) m_showBoxes.Destroy();
    }
}
