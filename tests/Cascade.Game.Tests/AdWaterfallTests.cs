using Cascade.Game.Framework.Ads;

namespace Cascade.Game.Tests;

/// <summary>The rewarded waterfall's shared back-off, driven unit by unit with the stand-in's failing units.</summary>
public class AdWaterfallTests
{
    private static AdFixture FailingAt(params int[] positions)
    {
        var f = new AdFixture(start: false);
        foreach (var p in positions) f.Ads.FailingUnits.Add(AdUnitIds.rewardUnitIds[p]);
        f.Ads.FailingUnits.Add(AdUnitIds.interstitialUnitIds[0]);
        f.Ads.FailingUnits.Add(AdUnitIds.interstitialUnitIds[1]);
        Framework.Sdk.SDKManager.InitSDK();
        f.H.StepSeconds(2f); // start, then three failed loads of 0.5 s
        return f;
    }

    [Fact]
    public void A_first_waterfall_that_fails_everywhere_starts_its_retry_at_the_second_unit_60_seconds_later()
    {
        var f = FailingAt(0, 1, 2);
        var slot = f.Slot(1);
        Assert.Equal(1, RewardAdInstance.backoff);
        Assert.Equal(0, RewardAdInstance.skipFirstUnit); // the end-of-waterfall reset used the skip
        Assert.Equal(1, slot.unitIndex);
        Assert.False(slot.IsAdLoading);

        float failedAt = f.H.Host.Clock.UnscaledTime;
        Assert.True(f.H.StepUntil(() => slot.IsAdLoading, maxFrames: 70 * 60));
        Assert.Equal(1, slot.unitIndex);
        // The waterfall ended at about 1.6 s; its retry comes a minute after that.
        Assert.InRange(f.H.Host.Clock.UnscaledTime - failedAt, RewardAdInstance.RetryDelay - 1f, RewardAdInstance.RetryDelay);
    }

    [Fact]
    public void Each_new_failure_of_the_first_unit_doubles_the_back_off()
    {
        var f = FailingAt(0, 1, 2);
        var seen = new List<int> { RewardAdInstance.backoff };
        for (int round = 0; round < 8 && seen.Count < 3; round++)
        {
            f.H.StepSeconds(RewardAdInstance.RetryDelay + 2f);
            if (RewardAdInstance.backoff != seen[^1]) seen.Add(RewardAdInstance.backoff);
        }
        Assert.Equal(new[] { 1, 2, 4 }, seen);
    }

    [Fact]
    public void A_success_at_the_second_unit_leaves_the_back_off_and_one_at_the_first_clears_it()
    {
        var f = FailingAt(0);
        Assert.True(f.Slot(1).IsAdLoaded);
        Assert.Equal(1, f.Slot(1).unitIndex);
        Assert.Equal(1, RewardAdInstance.backoff);
        Assert.Equal(1, RewardAdInstance.skipFirstUnit);

        // Slot 2 chose its unit when it was made, before any failure: it tries the first unit, which now fills.
        f.Ads.FailingUnits.Clear();
        f.PressVideo();
        f.H.StepSeconds(0.6f);
        Assert.True(f.Slot(2).IsAdLoaded);
        Assert.Equal(0, f.Slot(2).unitIndex);
        Assert.Equal(0, RewardAdInstance.backoff);
        Assert.Equal(0, RewardAdInstance.skipFirstUnit);
    }

    [Fact]
    public void Closing_an_advert_resets_its_slot_and_uses_up_one_skip()
    {
        var f = FailingAt(0);
        f.PressVideo();
        f.H.StepSeconds(1.2f); // slot 2: the first unit fails again (back-off 2), the second fills
        Assert.Equal(2, RewardAdInstance.backoff);
        Assert.Equal(2, RewardAdInstance.skipFirstUnit);
        Assert.True(f.Slot(2).IsAdLoaded);

        f.WatchAndClose();
        Assert.Equal(1, f.Slot(1).unitIndex);
        Assert.Equal(1, RewardAdInstance.skipFirstUnit);
        Assert.True(f.H.Host.Log.Contains("激励视频 高价值不加载：Slot1 2"));
    }
}
