using System.Collections;
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Packs;

// Claiming a step: the free button, or a completed purchase, starts the claim; the rewards fly out of the
// frame, are granted and saved together with the chain moving on, and the frame leaves the list.
public sealed partial class CicleFrame
{
    public const string ClaimTickEffectPath = "UI/book/RewardIn_2";
    public const string FlyEffectPath = "UI/book/RewardIn_3";
    /// <summary>How far above its anchor a flying reward starts.</summary>
    public const float FlyRise = 80f;

    /// <summary>The step's rewards were granted (by this frame, once).</summary>
    public bool m_granted;
    private bool _buying;

    public string ProductId => Shop.PurchaseRedelivery.CirclePackPrefix + m_curIndex.ToString(CultureInfo.InvariantCulture);

    public void OnFreeClick()
    {
        SoundManager.Instance.PlayButton();
        if (!m_isUnlock)
        {
            UITools.ShowToast(UiMessages.ClaimPreviousOffer);
            return;
        }
        if (m_isClaiming || !IsCurrentStep()) return;
        m_isClaiming = true;
        StartRoutine(ClaimStepRoutine());
    }

    public void OnPayClick()
    {
        SoundManager.Instance.PlayButton();
        if (!m_isUnlock)
        {
            UITools.ShowToast(UiMessages.ClaimPreviousOffer);
            return;
        }
        if (m_isClaiming || _buying || m_step == null) return;
        _buying = true;
        if (!OfferPurchase.Buy(m_pack, ProductId, m_step.price, OnPurchaseCompleted, () => _buying = false)) _buying = false;
    }

    /// <summary>The store says the step was paid for: it is granted now, so a purchase is never lost, and the
    /// result pop-up leads on to the claim's flight. A second completion does nothing.</summary>
    public void OnPurchaseCompleted()
    {
        if (m_isClaiming) return;
        m_isClaiming = true;
        Grant();
        PackResults.ShowPurchaseComplete(OnPurchaseContinue);
    }

    public void OnPurchaseContinue()
    {
        if (IsDestroyed || Node.IsDestroying) return;
        payBtn?.Node.ScaleTo(0f, 0.2f);
        StartRoutine(ClaimStepRoutine());
    }

    // A free step is claimed only while it is the chain's current one (a stale list cannot claim it again).
    private bool IsCurrentStep()
    {
        int index = SaveDataManager.Instance.GetGameProgress().cicle_pack_index;
        if (index == m_curIndex) return true;
        Host.Log.Warning($"Circle pack: step {m_curIndex} is not the current step ({index}); not claimed.");
        return false;
    }

    /// <summary>Grants the step's rewards once and moves the saved chain past it in the same save, so neither a
    /// second tap nor a restart in the middle of the flight grants it again.</summary>
    private void Grant()
    {
        if (m_granted || m_step == null) return;
        m_granted = true;
        var progress = SaveDataManager.Instance.GetGameProgress();
        progress.cicle_pack_index = Math.Max(progress.cicle_pack_index, m_curIndex + 1);
        ApplyRewards(m_step.list);
    }

    /// <summary>Coins (with "ChangeCoin"), unlimited lives, timed or counted boosters; saved.</summary>
    public static void ApplyRewards(List<RewardStep>? list)
    {
        if (list == null) return;
        SaveDataManager.Instance.GrantRewards(list);
    }

    private IEnumerator ClaimStepRoutine()
    {
        freeBtn?.Node.ScaleTo(0f, 0.2f);
        btnbg?.Node.SetActive(false);
        yield return Wait.Seconds(0.1f);

        if (gouObj != null)
        {
            gouObj.SetActive(true);
            gouObj.ScaleTo(1f, 0.2f);
            var tick = Host.Templates.Instantiate(ClaimTickEffectPath, UiRoots.Main());
            if (tick != null) tick.Position = gouObj.Position;
        }
        int n = FlyRewards();
        Grant();
        yield return Wait.Seconds(0.8f + 0.1f * n);

        EventCenter.Instance.Dispatch(EventNames.UnlockNextStep);
        if (m_curIndex > LastLeavingStep) yield break;
        yield return Wait.Seconds(0.2f);
        Node.ScaleTo(0f, 0.3f);
        yield return Wait.Seconds(0.3f);
        Node.SizeTo(Vector2.Zero, 0.2f);
        yield return Wait.Seconds(0.2f);
        Node.Destroy();
    }

    // ---------------- the flight ----------------

    /// <summary>Starts the rewards' flight out of the frame and gives their number.</summary>
    public int FlyRewards()
    {
        int n = m_step?.list.Count ?? 0;
        if (n > 0 && rewardRoot != null) StartRoutine(FlyRoutine(n));
        return n;
    }

    private IEnumerator FlyRoutine(int n)
    {
        var list = m_step!.list;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.1f);
            var (anchor, offset) = CicleFlight.Start(n, i);
            var from = rewardRoot!.GetChild(anchor);
            if (from != null) FlyOne(list[i], from.Position, offset);
        }
    }

    private void FlyOne(RewardStep step, Vector3 anchor, Vector2 offset)
    {
        SoundManager.Instance.PlaySound("reward2");
        var root = UiRoots.Main();
        var icon = RewardIconFor(root, step, out _);
        if (icon == null) return;
        icon.Position = anchor + new Vector3(0, FlyRise, 0);
        icon.LocalPosition += new Vector3(offset, 0);
        UITools.PopIn(icon, 0f, 0.8f);
        var effect = Host.Templates.Instantiate(FlyEffectPath, root);
        if (effect != null) effect.Position = icon.Position;
        var group = icon.GetComponent<OpacityGroup>() ?? icon.AddComponent<OpacityGroup>();
        icon.MoveLocalYTo(icon.LocalPosition.Y + 100f, 0.7f).SetDelay(0.5f);
        group.FadeTo(0f, 0.4f).SetDelay(0.8f);
        icon.Destroy(1.2f);
    }
}
