using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Framework.Video;
using Cascade.Game.Home.Flights;

namespace Cascade.Game.Home.Shop;

// The shop's coin video: 100 coins, then half an hour until the next one, shown as a countdown in its place.
public sealed partial class ShopLayer
{
    public const int VideoCoins = 100;
    public const int VideoWaitSeconds = VideoData.ShopCoinCooldownSeconds;
    public const string VideoEvent = "video_shopCoin";
    public const string CoinTargetPath = "title/coinBar/Image";
    public const int FlyingCoins = 5;
    public const float CoinGap = 0.06f;

    private bool _coinsFlying;

    /// <summary>The item the video button sits on.</summary>
    public Node? VideoItem => m_videoBtn?.Node.Parent;

    public void InitVideoCooldown()
    {
        var step = VideoDataManager.Instance.GetVideoData().shopCoinData;
        if (step == null) return;
        step.continueTime = VideoWaitSeconds;
        step.dateTime = VideoStep.StartNotAfter(step.dateTime, Host.WallClock.Now);
        if (step.SecondsLeft(Host.WallClock.Now) < 1) return;
        VideoItem?.SetActive(false);
        m_videoCountDownObj?.SetActive(true);
        m_videoCountDownObj?.GetComponent<VideoCountDown>()?.TimeBegin(OnVideoCooldownEnd);
        EventCenter.Instance.Dispatch(EventNames.RefreshDot, false);
    }

    /// <summary>The video was watched to its end: the coins are in the wallet before they fly.</summary>
    public void VideoSuccess()
    {
        var save = SaveDataManager.Instance;
        save.AddCoin(VideoCoins);
        save.RequestSave();
        // On disk before the wait is written below: a game killed now never keeps the wait without the coins.
        save.Flush();
        var data = VideoDataManager.Instance.GetVideoData();
        var step = data.shopCoinData ??= new VideoStep();
        step.dateTime = Host.WallClock.Now;
        step.continueTime = VideoWaitSeconds;
        VideoDataManager.Instance.Save();
        VideoItem?.SetActive(false);
        if (m_videoCountDownObj != null)
        {
            UITools.PopIn(m_videoCountDownObj, 0.8f, 1f);
            m_videoCountDownObj.GetComponent<VideoCountDown>()?.TimeBegin(OnVideoCooldownEnd);
        }
        AnalyticsManager.Event(VideoEvent, "level", GlobalData.level);
        PlayCoinFly();
    }

    // Also when the shop closes while its coins are in the air, so the coin displays still count them in.
    private void LandCoins()
    {
        if (!_coinsFlying) return;
        _coinsFlying = false;
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
    }

    private void VideoFailed() => Host.Log.Info("Shop: the video ended without its reward; no coins given.");

    public void OnVideoCooldownEnd()
    {
        m_videoCountDownObj?.SetActive(false);
        var item = VideoItem;
        if (item != null) UITools.PopIn(item, 0f, 1f);
    }

    /// <summary>Five coins rise from the video item to the shop's coin bar; when the last lands the coin displays count in.</summary>
    public void PlayCoinFly()
    {
        SoundManager.Instance.PlaySound("coin_appear");
        _coinsFlying = true;
        var from = VideoItem ?? m_videoCountDownObj;
        var target = Node.Find(CoinTargetPath) is { IsDestroying: false } icon ? icon.Position : GlobalData.coinBarPos;
        // The coins fly over the list, which clips what it holds, so they hang on the shop itself.
        var start = (from != null ? from.Position : Node.Position) - Node.Position;
        var random = Host.Random;
        for (int i = 0; i < FlyingCoins; i++)
        {
            var offset = new Vector3(-20f + random.NextSingle() * 60f, -10f + random.NextSingle() * 10f, 0);
            CoinFlight.Fly(Node, i, start + offset, target, CoinGap * i);
        }
        Invoke(nameof(LandCoins), CoinGap * (FlyingCoins - 1) + CoinFlight.FlyTime + 0.2f, LandCoins);
    }
}
