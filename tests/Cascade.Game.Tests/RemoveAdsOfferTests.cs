/*
 * Checks the timed offer to remove adverts: its countdown, its purchase and its effect on
 * interstitials. ShopFixture opens the home screen with a fake clock and a local store whose
 * outcome the test picks. The offer is a VideoStep record holding a start time and a length in
 * seconds, and the pop-up and its icon button both show the time left. A purchase rewrites the
 * record with length 0, which buttons read as finished.
 */
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Store;
using Cascade.Game.Framework.Video;
using Cascade.Game.Home.Offers;
using Cascade.Game.Home.Shop;

namespace Cascade.Game.Tests;

public class RemoveAdsOfferTests
{
    /// <summary>
    /// Looked up afresh on each use, because a purchase or a restarted game can put another record
    /// in its place.
    /// </summary>
    private static VideoStep? Offer => VideoDataManager.Instance.GetVideoData().noAdsPackData;

    private static ShopFixture Home(LocalStoreMode store = LocalStoreMode.Succeed) => new(level: 16, store: store, removeAdsOffer: true);

    private static RemoveAds PopUp(ShopFixture f) => f.Find<RemoveAds>().Single();
    /// <summary>
    /// The pop-up holds a RemoveAdsBtn too, as its timer. The m_isIcon flag picks out the one on
    /// the home screen.
    /// </summary>
    private static RemoveAdsBtn Button(ShopFixture f) => f.Find<RemoveAdsBtn>().Single(b => b.m_isIcon);

    /// <summary>The wall clock and the game move on together by whole seconds.</summary>
    private static void Wait(ShopFixture f, int seconds)
    {
        // The clock moves first, so the tick that falls inside the step already reads the new
        // time.
        f.Home.Clock.Advance(TimeSpan.FromSeconds(seconds));
        // A little over a second, so a tick always falls inside.
        f.Step(1.05f);
    }

    [Fact]
    public void The_offer_counts_its_hour_down_each_second_shows_Finish_past_zero_and_its_button_goes_five_seconds_later()
    {
        var f = Home();
        var popup = PopUp(f);
        var button = Button(f);
        var timer = popup.Node.GetComponentInChildren<RemoveAdsBtn>()!;
        Assert.Equal("60:00", button.m_timeText!.Text);
        Assert.Equal("60:00", timer.m_timeText!.Text);
        Wait(f, 1);
        Assert.Equal("59:59", button.m_timeText.Text);
        // Together with the first wait this makes 3599 of the 3600 seconds, leaving one.
        Wait(f, 3598);
        Assert.Equal("00:01", button.m_timeText.Text);
        Wait(f, 1);
        // At exactly zero a button that is already running shows 00:00 and can still be tapped; it
        // finishes a second later. A button created at this moment starts at Finish, as the 3600
        // row of the next test shows.
        Assert.Equal("00:00", button.m_timeText.Text);
        Assert.True(button.GetComponent<Button>()!.Interactable);
        Wait(f, 1);
        Assert.Equal(RemoveAdsBtn.FinishText, button.m_timeText.Text);
        Assert.False(button.GetComponent<Button>()!.Interactable);
        // The finished button stays for DestroyDelay; the extra tenth of a second steps past that
        // limit.
        f.Step(RemoveAdsBtn.DestroyDelay + 0.1f);
        Assert.True(button.IsDestroyed);
    }

    [Theory]
    // seconds since the offer's start, its length -> what a new button shows
    [InlineData(0, 3600, "60:00")]
    [InlineData(3599, 3600, "00:01")]
    [InlineData(3600, 3600, "Finish")]   // under one second left
    [InlineData(5, 0, "Finish")]         // bought
    [InlineData(-7200, 0, "Finish")]     // bought, and the clock set back
    [InlineData(-100, 3600, "60:00")]    // a clock set back never adds time
    public void A_button_made_later_reads_the_offer_record(int secondsAgo, int length, string text)
    {
        var f = new ShopFixture(level: 16);
        var now = f.Home.Clock.Now;
        // A negative secondsAgo puts the start in the future. With -100 a plain subtraction would
        // give 3700 seconds, or 61:40, yet the button must show 60:00. With length 0 the future
        // start must not bring a bought offer back to life.
        VideoDataManager.Instance.GetVideoData().noAdsPackData = new VideoStep(now.AddSeconds(-secondsAgo), length, 1);
        var node = f.Host.Templates.Instantiate(RemoveAdsBtn.Path, f.Home.Control.m_rightPanel!)!;
        f.Home.Headless.Step(2);
        var button = node.GetComponent<RemoveAdsBtn>()!;
        Assert.Equal(text, button.m_timeText!.Text);
        f.Step(RemoveAdsBtn.DestroyDelay + 0.1f);
        // Covers both outcomes: a finished button must be gone after the delay, and a running one
        // must still be there.
        Assert.Equal(text == "Finish", node.IsDestroyed);
    }

    [Fact]
    public void A_clock_set_back_inside_the_offers_hour_keeps_its_button_at_no_more_than_an_hour()
    {
        var dir = SaveTestKit.TempDir();
        var f = new ShopFixture(level: 16, dataDir: dir, before: s =>
        {
            VideoDataManager.Instance.GetVideoData().noAdsPackData = new VideoStep(s.Home.Clock.Now.AddMinutes(-10), 3600, 1);
            VideoDataManager.Instance.Save();
        });
        // Ten of the sixty minutes were already used when the home screen opened.
        Assert.Equal("50:00", Button(f).m_timeText!.Text);
        // Kept in a local because the second game below replaces the data that Offer reads.
        var start = Offer!.dateTime;
        f.Host.Shutdown();

        // Started again with the clock 20 minutes back: the offer runs on; it shows no more than its hour.
        var g = new ShopFixture(level: 16, dataDir: dir, now: start.AddMinutes(-10), removeAdsOffer: true);
        // The clock now stands ten minutes before the start, so 70 minutes would be left; the
        // display stops at the full hour.
        Assert.Equal("60:00", Button(g).m_timeText!.Text);
        // The offer is still running, so coming home restores its button without opening the
        // pop-up again.
        Assert.Empty(g.Find<RemoveAds>());
        Assert.Equal((start, 3600), (Offer!.dateTime, Offer.continueTime));
    }

    [Fact]
    public void Buying_the_offer_removes_adverts_grants_half_an_hour_of_three_boosters_ends_the_offer_and_leaves_no_queue()
    {
        var f = Home();
        var popup = PopUp(f);
        Assert.False(ShopLayer.g_pageLayer);
        // Taken before the purchase, so the later check proves that the ended offer was written to
        // storage and not just changed in memory.
        int videoWrites = VideoDataManager.Instance.WriteCount;
        f.Home.Tap(popup.m_payBtn);
        f.Home.Headless.Step(2);

        Assert.True(f.Wallet.removeAds);
        foreach (var t in new[] { RewardType.Rocket, RewardType.TNT, RewardType.Lightball })
        {
            var b = SaveDataManager.Instance.GetBooster(t);
            // 1800 seconds is the half hour. The start can be compared exactly because the fake
            // clock has not been advanced since the purchase.
            Assert.Equal((true, 1800, f.Home.Clock.Now), (b.isUnlimit, b.continueCount, b.unlimitTime));
        }
        Assert.True(popup.IsDestroyed);
        Assert.True(ShopLayer.g_pageLayer);
        Assert.Equal(0, PopupQueue.Instance.Count);
        // This is the bought form of the record: it starts now and has length 0, so no time is
        // left whatever the clock does later.
        Assert.Equal((f.Home.Clock.Now, 0), (Offer!.dateTime, Offer.continueTime));
        Assert.True(VideoDataManager.Instance.WriteCount > videoWrites);
        Assert.False(SaveDataManager.Instance.IsSavePending);

        var result = f.Result!;
        // The offer pop-up is destroyed by now, so the result must not name it as a screen to
        // return to.
        Assert.Null(result.preObj);
        f.Home.Tap(result.m_continueBtn);
        f.Step(0.1f);
        var reward = Assert.Single(f.Rewards);
        Assert.True(reward.isRemoveAd);
        Assert.Equal(3, reward.list!.Count);

        // The button sees the offer is over, and the next visit starts no offer.
        var button = Button(f);
        // The icon button learns of the purchase at its next tick, so it needs about a second to
        // change.
        f.Step(1f);
        Assert.Equal(RemoveAdsBtn.FinishText, button.m_timeText!.Text);
        // Even with the flag asking for an offer, the ended record keeps both the pop-up and the
        // button away.
        GlobalData.showRemoveAdsOffer = true;
        f.Home.Open();
        Assert.Empty(f.Find<RemoveAds>());
        Assert.Empty(f.Find<RemoveAdsBtn>());
    }

    [Theory]
    [InlineData(LocalStoreMode.Fail)]
    [InlineData(LocalStoreMode.Cancel)]
    public void A_purchase_that_does_not_complete_changes_nothing(LocalStoreMode mode)
    {
        var f = Home(mode);
        var popup = PopUp(f);
        f.Home.Tap(popup.m_payBtn);
        f.Step(0.5f);
        Assert.False(f.Wallet.removeAds);
        Assert.False(SaveDataManager.Instance.GetBooster(RewardType.Rocket).isUnlimit);
        Assert.False(popup.IsDestroyed);
        // An unfinished purchase leaves the record's full length in place, so the countdown goes
        // on.
        Assert.Equal(3600, Offer!.continueTime);
        Assert.Null(f.Result);

        // Closed, its button brings it back.
        popup.OnCloseEvent();
        f.Step(0.5f);
        f.Home.Tap(Button(f).Node);
        f.Home.Headless.Step(2);
        Assert.Single(f.Find<RemoveAds>());
    }

    [Fact]
    public void Once_adverts_are_bought_away_no_interstitial_shows_or_loads()
    {
        var f = Home();
        var ads = LocalAdService.Instance;
        // Shows one interstitial before the purchase, which proves that this call works here.
        // Without it, the missing advert later would prove nothing.
        InterstitialManager.Instance.ShowAt("level_end");
        Assert.NotNull(ads.ShownCard);
        Assert.False(ads.ShownCard!.Rewarded);
        f.Step(AdCard.Seconds + 0.1f);
        ads.ShownCard.Close();
        // Gives whatever the closed advert sets off time to be recorded before the two baseline
        // counts are taken.
        f.Step(1f);
        int shows = ShopFixture.Recorded(LocalAdService.ServiceName, "show");
        int loads = ShopFixture.Recorded(LocalAdService.ServiceName, "load");

        f.Home.Tap(PopUp(f).m_payBtn);
        f.Home.Headless.Step(2);
        Assert.True(f.Wallet.removeAds);
        // Tries three ways of showing an interstitial and then a direct load. Neither count may
        // rise, so loading has to stop as well as showing.
        InterstitialManager.Instance.ShowAt("level_end");
        InterstitialManager.Instance.ShowAfterWin(17);
        InterstitialManager.Instance.ShowAfterLose(20);
        AdmobSDKMono.Instance.interstitialSlots.Peek().LoadInterstitial();
        f.Step(1f);
        Assert.Null(ads.ShownCard);
        Assert.Equal(shows, ShopFixture.Recorded(LocalAdService.ServiceName, "show"));
        Assert.Equal(loads, ShopFixture.Recorded(LocalAdService.ServiceName, "load"));
    }
}
