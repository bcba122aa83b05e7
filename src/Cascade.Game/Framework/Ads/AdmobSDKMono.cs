using Cascade.Engine;
using Cascade.Game.Framework.Logging;

namespace Cascade.Game.Framework.Ads;

/// <summary>
/// The advert manager: starts the advertising service and owns the slots, two rewarded ones that take turns
/// and one interstitial. Its node is kept across scenes and is the parent of the slot nodes. Screens reach it
/// through <see cref="Sdk.SDKManager"/>.
/// </summary>
public sealed class AdmobSDKMono : SingletonMonoBase<AdmobSDKMono>
{
    public const string SlotLabelPrefix = "Slot";

    public readonly Queue<RewardAdInstance> rewardSlots = new();
    public readonly Queue<InterstitialAdInstance> interstitialSlots = new();
    public RewardAdInstance? currentRewardSlot;
    public InterstitialAdInstance? currentInterstitialSlot;

    /// <summary>The advertising service: one put in the host's services, else the local stand-in.</summary>
    public static IAdService Service => GameHost.Current.Services.Find<IAdService>() ?? LocalAdService.Instance;

    protected override bool Updates => false;

    public void Init()
    {
        GameLogger.Log("Advert service starting.");
        Service.Initialize(OnInitComplete);
    }

    private void OnInitComplete(AdInitStatus status)
    {
        if (IsDestroyed || rewardSlots.Count > 0) return;
        GameLogger.Log("Advert service started: " + status.Description);
        CreateInterstitialSlot();
        CreateRewardSlots();
    }

    private void CreateInterstitialSlot()
    {
        var slot = Node.CreateChild("IntersAd1").AddComponent<InterstitialAdInstance>();
        slot.SetName(SlotLabelPrefix + "1");
        slot.LoadInterstitial();
        interstitialSlots.Enqueue(slot);
    }

    private void CreateRewardSlots()
    {
        for (int n = 1; n <= 2; n++)
        {
            var slot = Node.CreateChild("RewardAd" + n).AddComponent<RewardAdInstance>();
            slot.SetName(SlotLabelPrefix + n);
            rewardSlots.Enqueue(slot);
        }
        currentRewardSlot = rewardSlots.Peek();
        currentRewardSlot.LoadAd();
    }

    public bool HasRewardAd() => rewardSlots.Count > 0 && currentRewardSlot != null && currentRewardSlot.CanShow;

    /// <summary>
    /// Shows the head slot's advert and at once hands the turn to the other slot, which starts loading. The
    /// callback hears <c>onCompleteCallBack</c> when the reward is earned and <c>onCloseCallBack</c> when the
    /// advert ends without one (closed early, no reward, or failed to show), so its screen is never left waiting.
    /// Without a ready advert nothing happens and nothing is called back.
    /// </summary>
    public void ShowRewardAd(IVideoCallBack callback)
    {
        if (!HasRewardAd()) return;
        var shown = currentRewardSlot!;
        shown.Show(() =>
        {
            GameLogger.Log("激励视频奖励发放." + shown.SlotLabel);
            callback.onCompleteCallBack();
        }, callback.onCloseCallBack);
        rewardSlots.Enqueue(rewardSlots.Dequeue());
        currentRewardSlot = rewardSlots.Peek();
        currentRewardSlot.LoadAd();
    }

    public void ShowInterstitial()
    {
        if (AdsRemoved.IsSet || interstitialSlots.Count == 0) return;
        var slot = interstitialSlots.Dequeue();
        currentInterstitialSlot = slot;
        slot.ShowIfReady();
        interstitialSlots.Enqueue(slot);
    }
}
