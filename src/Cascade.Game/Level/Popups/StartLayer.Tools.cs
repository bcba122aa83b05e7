using System.Globalization;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.LevelFlow.Popups;

// The three pre-level booster slots: locks, counts, picks, purchases and unlimited timers.
public partial class StartLayer
{
    public const string BoosterGuideKey = "guide_lv_7";
    public const string GiftGuideKey = "guide_lv_32";
    public const int FirstGiftCount = 3;
    private const string TickName = nameof(OnSecondTick);

    public static RewardType SlotType(int slot) => (RewardType)(slot + 1);

    public bool IsUnlocked(int slot) => m_boosters[slot]?.isUnLock == true;

    /// <summary>Listeners, the first-visit gift, and each slot's lock, count, timer and pick.</summary>
    public void InitTool()
    {
        EventCenter.Instance.AddListener(this, EventNames.BuyToolAction, OnBuyToolAction);
        EventCenter.Instance.AddListener(this, EventNames.ChangeCoin, OnChangeCoin);
        var save = SaveDataManager.Instance;
        if (Level == SlotUnlockLevel && !Host.Settings.HasKey(BoosterGuideKey))
        {
            StoreOnce(BoosterGuideKey);
            for (int i = 0; i < SlotCount; i++) save.AddBooster(SlotType(i), FirstGiftCount);
            save.RequestSave();
            Invoke(nameof(ShowBoosterGuide), GuideDelay, ShowBoosterGuide);
        }
        var now = Host.WallClock.Now;
        for (int i = 0; i < SlotCount; i++)
        {
            var record = save.GetBooster(SlotType(i));
            m_boosters[i] = record;
            m_selected[i] = false;
            GlobalData.selectedBoosters[i] = false;
            int slot = i;
            toolBgs[i]?.OnClick.AddListener(() => OnToolClick(slot));
            if (Level >= SlotUnlockLevel) record.isUnLock = true;
            if (!record.isUnlimit || !record.isUnLock) continue;
            m_limitSeconds[i] = BoosterPeriod.SecondsLeft(record, now);
            if (m_limitSeconds[i] < 1) record.isUnlimit = false;
            else
            {
                ShowTimer(i);
                StartTick();
            }
        }
        for (int i = 0; i < SlotCount; i++)
        {
            var record = m_boosters[i]!;
            if (record.isUnLock)
            {
                ShowCount(i);
                if (record.isUnlimit) OnToolClick(i);
            }
            else ShowLocked(i);
        }
    }

    /// <summary>A slot clicked: pick, unpick, or buy when none is owned.</summary>
    public void OnToolClick(int i)
    {
        if (m_guideCtrl != null) DismissGuide();
        var record = m_boosters[i];
        if (record == null) return;
        if (record.num > 0 || record.isUnlimit)
        {
            if (!m_selected[i])
            {
                Pick(i);
                SoundManager.Instance.PlaySound("button");
                return;
            }
            // An unlimited booster stays picked.
            if (record.isUnlimit) return;
            Unpick(i);
        }
        else OpenBoosterShop(i);
        SoundManager.Instance.PlaySound("button");
    }

    private void OpenBoosterShop(int i)
    {
        var node = OpenOver(LevelPopups.BoosterLayer);
        var layer = node?.GetComponent<BoosterLayer>();
        if (layer == null) return;
        layer.InitTool(i);
        layer.ShowCoin();
    }

    /// <summary>"BuyToolAction": a pre-level booster was bought; its slot is picked.</summary>
    public void OnBuyToolAction(object? argument)
    {
        if (argument is not int index || index < 0 || index >= SlotCount) return;
        var record = m_boosters[index];
        if (record == null) return;
        Pick(index);
        var num = m_slotNums[index];
        if (num != null) num.Text = record.num.ToString(CultureInfo.InvariantCulture);
        SoundManager.Instance.PlaySound("props_select");
    }

    /// <summary>"ChangeCoin": a purchase may have started or lengthened an unlimited period.</summary>
    public void OnChangeCoin()
    {
        var now = Host.WallClock.Now;
        for (int i = 0; i < SlotCount; i++)
        {
            var record = m_boosters[i];
            if (record == null || !record.isUnlimit || !record.isUnLock) continue;
            m_limitSeconds[i] = BoosterPeriod.SecondsLeft(record, now);
            if (m_limitSeconds[i] < 1)
            {
                EndUnlimited(i);
                continue;
            }
            ShowTimer(i);
            if (!m_selected[i]) OnToolClick(i);
            else SetBadge(i, 3, count: false);
            StartTick();
        }
    }

    /// <summary>Once a second: the unlimited slots count down; a period that runs out ends.</summary>
    public void OnSecondTick()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            var record = m_boosters[i];
            // Only slots whose timer shows count: a locked slot keeps its period for later.
            if (record == null || !record.isUnlimit || !record.isUnLock) continue;
            m_limitSeconds[i]--;
            if (m_limitSeconds[i] >= 1) SetTimeText(i);
            else EndUnlimited(i);
        }
    }

    private void StartTick()
    {
        if (m_tickRunning) return;
        m_tickRunning = true;
        InvokeRepeating(TickName, 0f, 1f, OnSecondTick);
    }

    /// <summary>
    /// The unlimited period is over. A slot with boosters of its own stays picked; one with none is unpicked,
    /// or the level would place a booster the player no longer has and take the count below zero.
    /// </summary>
    private void EndUnlimited(int i)
    {
        var record = m_boosters[i]!;
        record.isUnlimit = false;
        m_limitBgs[i]?.SetActive(false);
        if (!m_selected[i])
        {
            ShowCount(i);
            return;
        }
        if (record.num >= 1) SetBadge(i, 1, count: false);
        else
        {
            Unpick(i);
            ShowCount(i);
        }
    }

    private void Pick(int i)
    {
        m_selected[i] = true;
        GlobalData.selectedBoosters[i] = true;
        SetBackground(i, picked: true);
        if (m_boosters[i]!.isUnlimit)
        {
            SetBadge(i, 3, count: false);
            if (m_slotNums[i] != null) m_slotNums[i]!.Text = "";
        }
        else SetBadge(i, 1, count: false);
    }

    private void Unpick(int i)
    {
        m_selected[i] = false;
        GlobalData.selectedBoosters[i] = false;
        SetBackground(i, picked: false);
        SetBadge(i, 0, count: true);
    }

    /// <summary>The count badge of an unpicked slot: the number owned, or a plus to buy some.</summary>
    private void ShowCount(int i)
    {
        var record = m_boosters[i]!;
        var num = m_slotNums[i];
        if (record.num < 1)
        {
            SetBadge(i, 2, count: true);
            if (num != null) num.Text = "";
        }
        else
        {
            SetBadge(i, 0, count: true);
            if (num != null) num.Text = record.num.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowLocked(int i)
    {
        var button = toolBgs[i];
        if (button != null) button.Interactable = false;
        var icon = m_slotIcons[i];
        if (icon != null && toolLockSp[0] != null)
        {
            icon.Picture = toolLockSp[0];
            icon.Node.Size = StartLayerTemplate.LockSize;
        }
        m_slotDots[i]?.Node.SetActive(false);
        m_slotNums[i]?.Node.SetActive(false);
        m_lockTexts[i]?.SetActive(true);
    }

    private void ShowTimer(int i)
    {
        m_limitBgs[i]?.SetActive(true);
        SetTimeText(i);
    }

    private void SetTimeText(int i)
    {
        var text = m_limitTexts[i];
        if (text != null) text.Text = BoosterPeriod.TimeText(m_limitSeconds[i]);
    }

    private void SetBackground(int i, bool picked)
    {
        var button = toolBgs[i];
        var image = button?.GetComponent<Engine.UI.Image>();
        var picture = toolBgSp[picked ? 1 : 0];
        if (image != null && picture != null) image.Picture = picture;
    }

    /// <summary>Badge picture by <paramref name="kind"/> (0 count, 1 tick, 2 plus, 3 unlimited), with or without the count.</summary>
    private void SetBadge(int i, int kind, bool count)
    {
        var dot = m_slotDots[i];
        if (dot != null)
        {
            dot.Node.SetActive(true);
            if (addSp[kind] != null) dot.Picture = addSp[kind];
        }
        m_slotNums[i]?.Node.SetActive(count);
    }
}
