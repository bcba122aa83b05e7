using System.Globalization;
using Cascade.Engine;
using Cascade.Game.Framework.Logging;

namespace Cascade.Game.Framework.Ads;

/// <summary>
/// One rewarded slot: loads through the rewarded waterfall, retries a failed waterfall after 60 s, and shares a
/// back-off with the other slot that skips the first (best-paying, slowest to fill) unit after it fails:
/// after k failures in a row of the first unit, the next 2^(k−1) unit resets start at the second unit.
/// </summary>
public sealed class RewardAdInstance : Component
{
    public const float RetryDelay = 60f;
    private const string RetryName = "RetryLoad";

    private sealed class Shared
    {
        public int SkipFirstUnit;
        public int Backoff;
    }

    private IRewardedAd? rewardedAd;
    // The advert on screen. It is kept apart from the slot's next load so a reload can never cut off its end.
    private IRewardedAd? _shownAd;
    private string slotLabel = "";
    private AdHandlers _handlers = null!;
    private Action? _onReward, _onNoReward;

    public bool IsAdLoading { get; private set; }
    public bool IsAdLoaded { get; private set; }
    public string adUnitId { get; private set; } = "";
    public int unitIndex { get; private set; }
    public string SlotLabel => slotLabel;
    public IRewardedAd? Advert => rewardedAd;
    /// <summary>True from the show until the advert closes or fails to show.</summary>
    public bool IsShowing => _shownAd != null;

    /// <summary>Resets left that start at the second unit; shared by both slots.</summary>
    public static int skipFirstUnit
    {
        get => GameHost.Current.Services.Get<Shared>().SkipFirstUnit;
        set => GameHost.Current.Services.Get<Shared>().SkipFirstUnit = value;
    }

    /// <summary>0, then 1, 2, 4, ... for each failure in a row of the first unit; shared by both slots.</summary>
    public static int backoff
    {
        get => GameHost.Current.Services.Get<Shared>().Backoff;
        set => GameHost.Current.Services.Get<Shared>().Backoff = value;
    }

    private static int LastPosition => AdUnitIds.rewardUnitIds.Count - 1;

    protected override bool Updates => false;

    protected override void Awake()
    {
        _handlers = new AdHandlers(OnAdOpened, OnAdClosed, OnAdShowFailed);
        ResetUnit();
    }

    public void SetName(string label) => slotLabel = label;

    public void ResetUnit()
    {
        if (skipFirstUnit >= 1)
        {
            GameLogger.Error("激励视频 高价值不加载：" + slotLabel + " " + skipFirstUnit.ToString(CultureInfo.InvariantCulture));
            skipFirstUnit--;
            unitIndex = 1;
        }
        else unitIndex = 0;
        adUnitId = AdUnitIds.rewardUnitIds[unitIndex];
    }

    public void LoadAd()
    {
        if (IsAdLoading || IsDestroyed) return;
        // A fresh load supersedes a waiting retry, which would otherwise throw away the advert this one brings.
        Host.Scheduler.Cancel(Node, RetryName);
        Release();
        GameLogger.Log("激励广告开始加载..." + Where);
        IsAdLoading = true;
        IsAdLoaded = false;
        AdmobSDKMono.Service.LoadRewarded(adUnitId, OnAdLoaded);
    }

    private void OnAdLoaded(IRewardedAd? ad, AdError? error)
    {
        if (IsDestroyed)
        {
            ad?.Destroy();
            return;
        }
        if (ad == null || error != null)
        {
            ad?.Destroy();
            rewardedAd = null;
            IsAdLoading = false;
            IsAdLoaded = false;
            GameLogger.Error("激励视频加载失败：" + Where);
            if (unitIndex == 0)
            {
                backoff = backoff == 0 ? 1 : backoff * 2;
                skipFirstUnit = backoff;
            }
            RequestNextAd();
            return;
        }
        if (unitIndex == 0)
        {
            skipFirstUnit = 0;
            backoff = 0;
        }
        IsAdLoading = false;
        IsAdLoaded = true;
        GameLogger.Warning("激励视频加载成功！" + Where);
        rewardedAd = ad;
        _handlers.Attach(ad);
    }

    public void RequestNextAd()
    {
        if (unitIndex < LastPosition)
        {
            unitIndex++;
            adUnitId = AdUnitIds.rewardUnitIds[unitIndex];
            LoadAd();
            return;
        }
        GameLogger.Error("激励视频60后重新加载：" + slotLabel + "单元:" + LastPosition.ToString(CultureInfo.InvariantCulture));
        ResetUnit();
        Host.Scheduler.After(RetryDelay, LoadAd, Node, RetryName, unscaled: true);
    }

    /// <summary>True when this slot holds an advert the service can show now.</summary>
    public bool CanShow => rewardedAd != null && rewardedAd.CanShowAd();

    /// <summary>
    /// Shows the advert. Exactly one of the two callbacks runs: <paramref name="onReward"/> when the reward is
    /// earned, <paramref name="onNoReward"/> when the advert closes without one or fails to show.
    /// </summary>
    internal void Show(Action onReward, Action onNoReward)
    {
        var ad = rewardedAd;
        if (ad == null || _shownAd != null) { onNoReward(); return; }
        rewardedAd = null;
        _shownAd = ad;
        _onReward = onReward;
        _onNoReward = onNoReward;
        ad.Show(_ => EarnReward());
    }

    private void EarnReward()
    {
        var reward = _onReward;
        _onReward = null;
        _onNoReward = null;
        reward?.Invoke();
    }

    private void OnAdOpened() => GameLogger.Log("激励视频播放:" + Where);

    private void OnAdClosed()
    {
        GameLogger.Log("激励视频播放关闭." + Where);
        ResetUnit();
        EndShow();
    }

    private void OnAdShowFailed(AdError error)
    {
        GameLogger.Error("激励视频播放失败" + slotLabel + error.Message);
        ResetUnit();
        EndShow();
    }

    private void EndShow()
    {
        var shown = _shownAd;
        if (shown == null) return;
        _shownAd = null;
        _handlers.Release(shown);
        var noReward = _onNoReward;
        _onReward = null;
        _onNoReward = null;
        noReward?.Invoke();
    }

    private void Release()
    {
        var ad = rewardedAd;
        if (ad == null) return;
        rewardedAd = null;
        _handlers.Release(ad);
    }

    protected override void OnDestroy()
    {
        Release();
        if (_shownAd != null) _handlers.Release(_shownAd);
        _shownAd = null;
    }

    private string Where => slotLabel + "单元:" + unitIndex.ToString(CultureInfo.InvariantCulture);
}
