using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Video;

namespace Cascade.Game.Home;

// The remove-ads offer: one hour, opened once a run of the app and once a calendar day.
public sealed partial class MainControl
{
    public const string RemoveAdsPath = "UI/pack/RemoveAds";
    public const string RemoveAdsBtnPath = "UI/pack/RemoveAdsBtn";
    public const int RemoveAdsLevel = 16;
    public const int RemoveAdsSeconds = 3600;

    /// <summary>From level 16, unless adverts were removed: a running offer only gets its button; otherwise the
    /// offer may open.</summary>
    public void CheckRemoveAdsOffer()
    {
        if (GlobalData.level < RemoveAdsLevel || SaveDataManager.Instance.GetWallet().removeAds) return;
        var offer = VideoDataManager.Instance.GetVideoData().noAdsPackData;
        if (offer != null)
        {
            // A clock set back inside the hour keeps the running offer (and its button).
            if (offer.SecondsLeft(Host.WallClock.Now) > 0)
            {
                HomeLayers.Open(RemoveAdsBtnPath, m_rightPanel);
                return;
            }
        }
        ShowRemoveAdsOffer();
    }

    public void ShowRemoveAdsOffer()
    {
        if (!GlobalData.showRemoveAdsOffer || SaveDataManager.Instance.GetWallet().removeAds) return;
        GlobalData.showRemoveAdsOffer = false;
        var data = VideoDataManager.Instance.GetVideoData();
        var now = Host.WallClock.Now;
        var offer = data.noAdsPackData;
        if (offer != null)
        {
            // Once a calendar day: not again on the same day, nor on an earlier one (a clock set back).
            if (offer.dateTime.Date >= now.Date) return;
            offer.dateTime = now;
            offer.continueTime = RemoveAdsSeconds;
        }
        else data.noAdsPackData = new VideoStep(now, RemoveAdsSeconds, 1);
        VideoDataManager.Instance.Save();
        HomeLayers.Open(RemoveAdsPath, GlobalData.uiRoot2);
        HomeLayers.Open(RemoveAdsBtnPath, m_rightPanel);
    }
}
