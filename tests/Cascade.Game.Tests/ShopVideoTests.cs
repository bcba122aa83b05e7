/*
 * Checks the shop's free-coin video: the payment, the half-hour wait after it, and the adverts
 * that pay nothing. A watched video credits the wallet and stores its start time and wait in the
 * video data; the shop compares that record with the clock to show either the video or a
 * VideoCountDown. Stepping the game and advancing the fixture's clock are separate, and the
 * countdown needs both: the clock sets the time left, the steps let it tick. Tests of an earlier
 * video therefore change the record before the shop is opened.
 */
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Framework.Video;
using Cascade.Game.Home;
using Cascade.Game.Home.Offers;
using Cascade.Game.Home.Shop;

namespace Cascade.Game.Tests;

public class ShopVideoTests
{
    /// <summary>
    /// Looked up on each use, so it reads the record as it stands after the latest change.
    /// </summary>
    private static VideoStep ShopVideo => VideoDataManager.Instance.GetVideoData().shopCoinData!;

    /// <summary>
    /// Presses "more" first, so the full list is laid out before a test reads or taps the video
    /// row.
    /// </summary>
    private static ShopLayer OpenAll(ShopFixture f)
    {
        var shop = f.OpenShop();
        f.TapInList(shop, shop.m_moreBtn!.Node);
        f.Step(0.1f);
        return shop;
    }

    [Fact]
    public void A_watched_video_pays_a_hundred_coins_before_they_fly_and_starts_the_half_hour_wait()
    {
        var f = new ShopFixture(before: s => s.Wallet.coin = 50);
        var shop = OpenAll(f);
        int coinEvents = 0, dotOff = 0;
        EventCenter.Instance.AddListener(EventNames.ChangeCoin, () => coinEvents++);
        // Only a false payload counts, the signal that turns the dot off.
        EventCenter.Instance.AddListener(EventNames.RefreshDot, o => { if (o is false) dotOff++; });
        int videoWrites = VideoDataManager.Instance.WriteCount;
        f.TapInList(shop, shop.m_videoBtn!.Node);
        // TapInList has already tapped the button once and WatchVideo taps it again. The single
        // 100 coins and the single recorded event below show that the two taps pay once.
        f.WatchVideo(shop.m_videoBtn.Node);

        Assert.Equal(150, f.Wallet.coin);
        Assert.Equal((f.Home.Clock.Now, ShopLayer.VideoWaitSeconds), (ShopVideo.dateTime, ShopVideo.continueTime));
        Assert.True(VideoDataManager.Instance.WriteCount > videoWrites);
        Assert.Equal(1, ShopFixture.Recorded(StatisticsService.Name, ShopLayer.VideoEvent));
        Assert.False(shop.VideoItem!.ActiveSelf);
        Assert.True(shop.m_videoCountDownObj!.ActiveSelf);
        Assert.Equal("30:00", shop.m_videoCountDownObj.GetComponent<VideoCountDown>()!.m_timeText!.Text);
        Assert.True(dotOff >= 1);
        // The wallet already holds 150 while no display has been told; that waits for the last
        // coin to land.
        Assert.Equal(0, coinEvents);

        // Five coins fly to the shop's own coin bar; the last one tells the coin displays, once.
        Assert.Equal(ShopLayer.FlyingCoins, shop.Node.Children.Count(c => c.Name == "coin"));
        f.Step(2f);
        Assert.Equal(1, coinEvents);
        Assert.DoesNotContain(shop.Node.Children, c => c.Name == "coin");
        Assert.Equal("150", shop.Node.Find("title/coinBar/CoinText")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The wait is 1800 seconds: after 1799 one second is left and the countdown shows, at exactly
    /// 1800 the video is offered again.
    /// </summary>
    [Theory]
    [InlineData(1799, true)]
    [InlineData(1800, false)]
    [InlineData(100000, false)]
    public void The_wait_left_from_an_earlier_video_shows_until_the_half_hour_is_over(int secondsAgo, bool waiting)
    {
        var f = new ShopFixture();
        ShopVideo.dateTime = f.Home.Clock.Now.AddSeconds(-secondsAgo);
        var shop = OpenAll(f);
        Assert.Equal(!waiting, shop.VideoItem!.ActiveSelf);
        Assert.Equal(waiting, shop.m_videoCountDownObj!.ActiveSelf);
        if (!waiting) return;

        // "00:01", then "00:00" for a tick, then the video is back.
        var time = shop.m_videoCountDownObj.GetComponent<VideoCountDown>()!.m_timeText!;
        Assert.Equal("00:01", time.Text);
        f.Home.Clock.Advance(TimeSpan.FromSeconds(1));
        f.Step(1f);
        Assert.Equal("00:00", time.Text);
        f.Home.Clock.Advance(TimeSpan.FromSeconds(1));
        f.Step(1.5f);
        Assert.True(shop.VideoItem.ActiveSelf);
        Assert.False(shop.m_videoCountDownObj.ActiveSelf);
    }

    [Fact]
    public void A_clock_set_back_never_makes_the_wait_longer_than_half_an_hour()
    {
        var f = new ShopFixture();
        // Taken literally, this start would leave 40 minutes to wait; the countdown has to stop at
        // 30:00.
        ShopVideo.dateTime = f.Home.Clock.Now.AddMinutes(10); // watched "in ten minutes": the clock went back
        var shop = OpenAll(f);
        Assert.True(shop.m_videoCountDownObj!.ActiveSelf);
        Assert.Equal("30:00", shop.m_videoCountDownObj.GetComponent<VideoCountDown>()!.m_timeText!.Text);

        // It counts down from now, not from the later start: half an hour on, the video is back.
        f.Home.Clock.Advance(TimeSpan.FromMinutes(1));
        f.Step(1.5f);
        Assert.Equal("29:00", shop.m_videoCountDownObj.GetComponent<VideoCountDown>()!.m_timeText!.Text);
        // With the minute before, 30:01 have passed. The extra second is needed because the
        // countdown stays on "00:00" for a tick before the video returns.
        f.Home.Clock.Advance(TimeSpan.FromMinutes(29) + TimeSpan.FromSeconds(1));
        f.Step(1.5f);
        Assert.True(shop.VideoItem!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_videos_coins_are_on_disk_the_moment_it_ends_with_the_record_that_it_was_watched(bool freeCoinOffer)
    {
        var f = new ShopFixture(level: 10, before: s => s.Wallet.coin = 0);
        // Both places that pay for a video, the offer layer and the shop, are called at
        // VideoSuccess directly, so no advert has to play.
        Action videoEnds;
        if (freeCoinOffer)
        {
            var offer = f.Host.Templates.Instantiate(VideoLayer.Path, Framework.Config.GlobalData.uiRoot!)!.GetComponent<VideoLayer>()!;
            videoEnds = offer.VideoSuccess;
        }
        else videoEnds = OpenAll(f).VideoSuccess;
        // Lets the opening settle, so the write count taken next belongs to the video alone.
        f.Step(0.5f);
        int videoWrites = VideoDataManager.Instance.WriteCount;

        videoEnds();
        // The video's record is written at once; a game killed on this frame must not keep it without the coins.
        Assert.True(VideoDataManager.Instance.WriteCount > videoWrites);
        // No frame is stepped after videoEnds, so coins left to a delayed save would still be
        // pending here.
        Assert.Equal(100, f.Wallet.coin);
        Assert.False(Framework.Save.SaveDataManager.Instance.IsSavePending);
    }

    [Theory]
    [InlineData(LocalAdMode.FailToLoad)]
    [InlineData(LocalAdMode.NoReward)]
    public void A_video_not_ready_or_not_watched_to_its_end_pays_nothing(LocalAdMode mode)
    {
        var f = new ShopFixture(before: s =>
        {
            // The fixture sets Ready before it calls before, and starts the adverts afterwards, so
            // the mode set here is the one they load with.
            s.Wallet.coin = 50;
            LocalAdService.Instance.ModeOverride = mode;
        });
        var shop = OpenAll(f);
        f.TapInList(shop, shop.m_videoBtn!.Node);
        // A failed load brings a message and no card to close; NoReward does show a card, which is
        // closed without payment.
        if (mode == LocalAdMode.FailToLoad)
        {
            f.Home.Headless.Step();
            Assert.Contains(UiMessages.AdLoading, f.Messages());
        }
        else f.WatchVideo(shop.m_videoBtn.Node);
        // As long as the paid test waits for its coins to land, so a late payment would show up.
        f.Step(2f);
        Assert.Equal(50, f.Wallet.coin);
        Assert.True(shop.VideoItem!.ActiveSelf);
        Assert.False(shop.m_videoCountDownObj!.ActiveSelf);
    }
}
