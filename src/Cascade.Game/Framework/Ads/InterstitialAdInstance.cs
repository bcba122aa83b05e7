/*
 * Keeps one interstitial advert ready to show. Awake prepares the notification handlers and the
 * first unit; LoadInterstitial then asks the service, and OnAdLoaded either keeps the advert or
 * hands over to RequestNextAd, which loads the next unit or schedules a retry. A shown advert
 * comes back through OnAdClosed or OnAdShowFailed, and both start over. isLoading allows one
 * request at a time, and Release drops the held advert before a new request and on destruction.
 */
using System.Globalization;
using Cascade.Engine;
using Cascade.Game.Framework.Logging;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Framework.Ads;

/// <summary>
/// The interstitial slot: loads through the interstitial waterfall (positions 0 then 1, then a 60 s wait from
/// position 0, for ever), and loads afresh from position 0 when its advert closes or fails to show. Nothing
/// loads while adverts are removed.
/// </summary>
public sealed class InterstitialAdInstance : Component
{
    public const float RetryDelay = 60f;
    private const string RetryName = "RetryLoad";

    private IInterstitialAd? interstitialAd;
    private string slotLabel = "";
    private AdHandlers _handlers = null!;

    public bool isLoading { get; private set; }
    public string adUnitId { get; private set; } = "";
    public int unitIndex { get; private set; }
    public string SlotLabel => slotLabel;
    public IInterstitialAd? Advert => interstitialAd;

    private static int LastPosition => AdUnitIds.interstitialUnitIds.Count - 1;

    protected override bool Updates => false;

    protected override void Awake()
    {
        _handlers = new AdHandlers(OnAdOpened, OnAdClosed, OnAdShowFailed);
        FirstUnit();
    }

    public void SetName(string label) => slotLabel = label;

    public void LoadInterstitial()
    {
        if (IsDestroyed || AdsRemoved.IsSet || isLoading) return;
        // Drops a pending retry, so that this load is not followed by a second one from the timer.
        Host.Scheduler.Cancel(Node, RetryName);
        Release();
        GameLogger.Log("插屏广告开始加载..." + Where);
        // Set before the call, since a service that completed inside it would otherwise leave the
        // flag true and block later loads.
        isLoading = true;
        AdmobSDKMono.Service.LoadInterstitial(adUnitId, OnAdLoaded);
    }

    private void OnAdLoaded(IInterstitialAd? ad, AdError? error)
    {
        if (IsDestroyed)
        {
            // The slot was destroyed during the load, so the late advert is released here instead
            // of being kept.
            ad?.Destroy();
            return;
        }
        // Cleared before the failure branch, because RequestNextAd calls LoadInterstitial, which
        // returns at once while the flag is set.
        isLoading = false;
        if (ad == null || error != null)
        {
            ad?.Destroy();
            GameLogger.Error("插屏广告加载失败：" + Where);
            RequestNextAd();
            return;
        }
        GameLogger.Pass("插屏广告加载成功！" + Where);
        interstitialAd = ad;
        _handlers.Attach(ad);
    }

    public void RequestNextAd()
    {
        if (unitIndex < LastPosition)
        {
            unitIndex++;
            adUnitId = AdUnitIds.interstitialUnitIds[unitIndex];
            LoadInterstitial();
            return;
        }
        FirstUnit();
        GameLogger.Log("插屏广告60秒后重新加载：" + Where);
        Host.Scheduler.After(RetryDelay, LoadInterstitial, Node, RetryName, unscaled: true);
    }

    /// <summary>Shows the held advert when the service can show it; otherwise nothing (no retry).</summary>
    public bool ShowIfReady()
    {
        var ad = interstitialAd;
        if (ad == null || !ad.CanShowAd()) return false;
        // The advert stays in the field while it shows; the load that follows its closing or
        // failure releases it.
        ad.Show();
        return true;
    }

    private void OnAdOpened() => SDKManager.Instance.interstitialShowing = true;

    private void OnAdClosed()
    {
        GameLogger.Log("插屏广告关闭." + Where);
        FirstUnit();
        LoadInterstitial();
    }

    private void OnAdShowFailed(AdError error)
    {
        GameLogger.Log("插屏广告播放失败：" + Where + error.Message);
        FirstUnit();
        LoadInterstitial();
    }

    private void FirstUnit()
    {
        // The unit list must hold at least one id, since position 0 is read as soon as the slot
        // awakes.
        unitIndex = 0;
        adUnitId = AdUnitIds.interstitialUnitIds[0];
    }

    private void Release()
    {
        var ad = interstitialAd;
        if (ad == null) return;
        interstitialAd = null;
        _handlers.Release(ad);
    }

    protected override void OnDestroy() => Release();

    private string Where => slotLabel + "单元:" + unitIndex.ToString(CultureInfo.InvariantCulture);
}
