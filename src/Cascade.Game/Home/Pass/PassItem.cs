using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// One reward cell of a pass level: a free cell, or a premium cell that stays locked without the premium track.
/// It shows its reward (an icon, or a chest for several), a claim button once its level is reached and a tick
/// once claimed; a tap opens a tooltip with what it holds. Claiming records the level, grants the rewards and
/// saves at once, then shows them as small icons rising one after the other.
/// </summary>
public sealed class PassItem : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float PressScale = 0.92f;
    public const float PressTime = 0.1f;
    public const float RewardGetInterval = 0.1f;
    public const float RewardGetScale = 0.55f;
    /// <summary>Cells this far below the screen's middle open their tooltip above them.</summary>
    public const float LowCellY = -100f;
    public const float TipRise = 140f;

    public Button? btnClaim;
    public Node? objLock;
    public Node? spGou;
    /// <summary>The level number; 0 for the two cells above the first row.</summary>
    public int cellLevel;
    public SeasonCell? cellData;
    public bool isGold;
    public List<RewardStep> rewards = new();
    /// <summary>The tooltip currently open.</summary>
    public Node? tipObj;

    protected override bool Updates => false;

    public bool IsClaimable => btnClaim != null && btnClaim.Node.ActiveSelf;
    public bool IsClaimed => spGou != null && spGou.ActiveSelf;
    public bool IsLocked => objLock != null && objLock.ActiveSelf;

    private static SaveDataManager Save => SaveDataManager.Instance;

    public void InitFree(SeasonCell entry, int level) => Init(entry, level, gold: false);

    public void InitGold(SeasonCell entry, int level) => Init(entry, level, gold: true);

    private void Init(SeasonCell entry, int level, bool gold)
    {
        cellData = entry;
        isGold = gold;
        rewards = new List<RewardStep>(entry.Rewards.Count);
        for (int i = 0; i < entry.Rewards.Count; i++) rewards.Add(new RewardStep(entry.Rewards[i].type, entry.Rewards[i].num));
        cellLevel = level;
        ShowIcon(entry, gold);
        LevelPopups.Bind(btnClaim, gold ? OnClaimGold : OnClaimFree);
    }

    // A chest for a box entry; otherwise the first reward, timed or counted.
    private void ShowIcon(SeasonCell entry, bool gold)
    {
        if (entry.BoxKind < 1 && rewards.Count == 0) return;
        var templates = Host.Templates;
        Node? icon;
        Vector2 at;
        if (entry.BoxKind >= 1)
        {
            icon = templates.Instantiate(RewardTemplates.BoxIconPath, Node);
            icon?.GetComponent<RewardIcon>()?.InitBox(entry.BoxKind);
            at = gold ? new Vector2(8, 4) : new Vector2(-11, 4);
        }
        else if (rewards[0].num < 1)
        {
            icon = templates.Instantiate(RewardTemplates.TimedIconPath, Node);
            icon?.GetComponent<RewardIcon>()?.InitUnlimit((int)rewards[0].type, rewards[0].num);
            at = gold ? new Vector2(9, 20) : new Vector2(-11, 20);
        }
        else
        {
            icon = templates.Instantiate(RewardTemplates.CountIconPath, Node);
            icon?.GetComponent<RewardIcon>()?.InitTool((int)rewards[0].type, rewards[0].num);
            at = gold ? new Vector2(9, 0) : new Vector2(-9, 0);
        }
        if (icon == null) return;
        icon.SetAsFirstSibling();
        icon.LocalPosition = new Vector3(at, 0);
    }

    /// <summary>Claimed: the tick instead of the button. Not claimed: the claim button.</summary>
    public void SetClaim(bool claimed, bool animated)
    {
        if (claimed)
        {
            btnClaim?.Node.SetActive(false);
            if (spGou == null) return;
            if (animated) UITools.PopIn(spGou, 0f, 1f);
            else spGou.SetActive(true);
            return;
        }
        spGou?.SetActive(false);
        if (btnClaim == null) return;
        if (animated) UITools.PopIn(btnClaim.Node, 0f, 1f);
        else btnClaim.Node.SetActive(true);
    }

    public void SetUnLock() => objLock?.SetActive(false);

    public void OnClaimFree()
    {
        var pass = Save.GetPassData();
        var list = pass.passFreeClaimList ??= new List<int>();
        if (!MayClaim(list, pass)) return;
        list.Add(cellLevel);
        Grant();
    }

    public void OnClaimGold()
    {
        var pass = Save.GetPassData();
        var list = pass.passGoldClaimList ??= new List<int>();
        if (!pass.buyGoldPass)
        {
            Host.Log.Info($"Pass: the premium cell of level {cellLevel} needs the premium pass; nothing claimed.");
            return;
        }
        if (!MayClaim(list, pass)) return;
        list.Add(cellLevel);
        Grant();
    }

    /// <summary>The first free cell: one TNT, recorded as level 0.</summary>
    public void OnClainFirst()
    {
        var pass = Save.GetPassData();
        var list = pass.passFreeClaimList ??= new List<int>();
        if (!MayClaim(list, pass)) return;
        SoundManager.Instance.PlaySound("reward2");
        list.Add(cellLevel);
        Save.AddBooster(RewardType.TNT, 1);
        Save.RequestSave();
        SetClaim(true, false);
        ShowRewardGet(RewardType.TNT, 1, 0, 1);
    }

    // A cell is claimed once, and only when its level has been reached; a second tap (or a stale button) ends here.
    private bool MayClaim(List<int> list, SolenData pass)
    {
        if (list.Contains(cellLevel))
        {
            SetClaim(true, false);
            return false;
        }
        if (cellLevel > pass.passLv)
        {
            Host.Log.Info($"Pass: level {cellLevel} is not reached yet (level {pass.passLv}); nothing claimed.");
            return false;
        }
        return true;
    }

    // The rewards are granted and saved with the claim, before they are shown, so closing the view while the
    // icons rise can never leave a claimed cell unpaid.
    private void Grant()
    {
        SetClaim(true, false);
        Save.GrantRewards(rewards);
        StartRoutine(PassClaimRoutine());
    }

    private IEnumerator PassClaimRoutine()
    {
        SoundManager.Instance.PlaySound("reward2");
        int n = rewards.Count;
        for (int i = 0; i < n; i++)
        {
            ShowRewardGet(rewards[i].type, rewards[i].num, i, n);
            yield return Wait.Seconds(RewardGetInterval);
        }
    }

    private void ShowRewardGet(RewardType type, int num, int i, int n)
    {
        var node = Host.Templates.Instantiate(PassTemplates.RewardGetPath, Node);
        if (node == null) return;
        node.GetComponent<RewardGet>()?.Init((int)type, num);
        node.LocalPosition = new Vector3(RewardGetPosition(i, n), 0);
        UITools.PopIn(node, 0f, RewardGetScale);
    }

    /// <summary>Where the i-th of n claimed rewards appears above its cell: one row of up to three, two rows for
    /// four to six, all in the middle beyond.</summary>
    public static Vector2 RewardGetPosition(int i, int n) => n switch
    {
        1 => new Vector2(0, 80),
        2 => new Vector2(80 * i - 40, 80),
        3 => new Vector2(80 * i - 80, 80),
        4 => i < 2 ? new Vector2(80 * i - 40, 100) : new Vector2(80 * i - 200, 70),
        5 => i < 2 ? new Vector2(80 * i - 40, 100) : new Vector2(80 * i - 240, 70),
        6 => i < 3 ? new Vector2(80 * i - 80, 100) : new Vector2(80 * i - 320, 70),
        _ => Vector2.Zero,
    };

    // ---------------- tooltip ----------------

    public void OnPointerClick(PointerEvent e) => ShowTip();

    public void ShowTip()
    {
        if (tipObj != null && !tipObj.IsDestroying) return;
        if (rewards.Count == 0) return;
        SoundManager.Instance.PlaySound("button");
        var parent = Node.Parent ?? Node;
        Node? tip;
        if (rewards.Count > 1)
        {
            string path = rewards.Count > ShowBoxes.RowLimit ? PassTemplates.ShowBoxes2Path : RewardTemplates.ShowBoxesPath;
            tip = Host.Templates.Instantiate(path, parent);
            tip?.GetComponent<ShowBoxes>()?.SetReward(rewards);
        }
        else
        {
            tip = Host.Templates.Instantiate(RewardTemplates.ShowTextPath, parent);
            tip?.GetComponent<ShowTextObj>()?.ShowText(PassRewardText.Describe(rewards[0]));
        }
        if (tip == null) return;
        tipObj = tip;
        var bubble = tip.GetComponent<ShowTextObj>();
        float a = rewards.Count == ShowBoxes.RowLimit ? 150f : 100f;
        bool low = Node.Position.Y < LowCellY;
        var side = isGold ? -a : a;
        tip.LocalPosition = Node.LocalPosition + new Vector3(side, low ? TipRise : -TipRise, 0);
        // Each placement shows its arrow and pops the bubble in.
        if (bubble == null) UITools.PopIn(tip, 0f, 1f);
        else if (low)
        {
            if (isGold) bubble.RightDown();
            else bubble.LeftDown();
        }
        else if (isGold) bubble.RightUp();
        else bubble.LeftUp();
    }

    // ---------------- press feedback ----------------

    public void OnPointerDown(PointerEvent e) => Node.ScaleTo(PressScale, PressTime);

    public void OnPointerUp(PointerEvent e)
    {
        Node.KillTweens();
        Node.LocalScale = Vector3.One;
    }
}
