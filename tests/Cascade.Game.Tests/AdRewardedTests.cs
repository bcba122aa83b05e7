using Cascade.Engine.Logging;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Tests;

public class AdRewardedTests
{
    [Fact]
    public void A_ready_video_shows_the_card_then_pays_after_the_reward_and_hands_the_turn_to_the_other_slot()
    {
        var f = new AdFixture();
        Assert.True(f.Slot(1).IsAdLoaded);
        Assert.False(f.Slot(2).IsAdLoading); // the second slot waits for its turn
        Assert.True(SDKManager.HasRewardAd());

        f.PressVideo();
        Assert.NotNull(f.Card);
        Assert.True(f.OverlayShown);
        // The turn passed at once, before the video has ended.
        Assert.Same(f.Slot(2), f.Manager.currentRewardSlot);
        Assert.True(f.Slot(2).IsAdLoading);

        // Stops 0.2 s before the countdown ends, when nothing may be paid yet. The next 0.25 s
        // ends it, and the complete action follows only after CompleteDelay, hence the separate
        // third step.
        f.H.StepSeconds(AdCard.Seconds - 0.2f);
        Assert.Equal(0, f.Completed);
        f.H.StepSeconds(0.25f); // the countdown ends: reward
        f.H.StepSeconds(VideoButton.CompleteDelay + 0.02f);
        Assert.Equal(1, f.Completed);
        Assert.False(f.OverlayShown);

        // The reward was already paid before the card closes, so Completed must still be 1
        // afterwards: closing neither pays a second time nor counts as a failure.
        f.WatchAndClose();
        Assert.Null(f.Card);
        Assert.Equal(1, f.Completed);
        Assert.Equal(0, f.Failed);
        Assert.Equal(0, f.Slot(1).unitIndex);
    }

    [Theory]
    [InlineData(LocalAdMode.NoReward)]
    [InlineData(LocalAdMode.FailToShow)]
    public void A_video_that_ends_without_a_reward_removes_the_overlay_and_runs_the_fail_action(LocalAdMode mode)
    {
        var f = new AdFixture(mode);
        f.PressVideo();
        Assert.Single(f.Overlays);
        // Without a reward the card does open, and the failure comes when it is closed. When
        // showing fails there is no card to close, so a couple of frames are enough for the
        // failure to arrive.
        if (mode == LocalAdMode.NoReward) f.WatchAndClose();
        else
        {
            Assert.Null(f.Card);
            f.H.Step(2);
        }

        Assert.False(f.OverlayShown);
        Assert.Equal(1, f.Failed);
        Assert.Equal(0, f.Completed);
        Assert.False(f.Video.IsPlaying);
    }

    [Fact]
    public void No_ready_video_shows_the_tip_and_nothing_else()
    {
        var f = new AdFixture(LocalAdMode.FailToLoad);
        Assert.False(SDKManager.HasRewardAd());
        f.PressVideo();
        Assert.Equal(new[] { AdPrompts.NotReadyTip }, f.Tips);
        Assert.Empty(f.Overlays);
        Assert.Null(f.Card);
        // Neither counter can go below zero, so a sum of zero proves that both actions stayed
        // silent.
        Assert.Equal(0, f.Failed + f.Completed);
    }

    [Fact]
    public void Before_the_service_has_started_there_is_no_video_and_show_calls_nothing_back()
    {
        var f = new AdFixture(start: false);
        Assert.False(SDKManager.HasRewardAd());
        // Calls the manager directly, past the button's own handling, and then presses the button
        // as well. Together they leave one tip and run neither action.
        SDKManager.ShowRewardAd(f.Video);
        f.PressVideo();
        Assert.Equal(new[] { AdPrompts.NotReadyTip }, f.Tips);
        Assert.Equal(0, f.Failed + f.Completed);
    }

    [Fact]
    public void Pressing_again_while_the_next_slot_still_loads_gives_the_tip()
    {
        var f = new AdFixture();
        f.PressVideo();
        f.WatchAndClose();
        f.Ads.LoadDelay = 5f;
        f.Slot(2).LoadAd(); // already loading: no second request
        Assert.True(f.Slot(2).IsAdLoading);
        f.PressVideo();
        Assert.Equal(new[] { AdPrompts.NotReadyTip }, f.Tips);
        Assert.Null(f.Card);
    }

    [Fact]
    public void The_slots_take_turns_and_a_shown_slot_reloads_only_when_its_turn_comes_back()
    {
        var f = new AdFixture();
        f.PressVideo();
        f.WatchAndClose();
        Assert.True(f.Slot(2).IsAdLoaded);
        // Taken when slot 2 is loaded and slot 1 has been shown but not reloaded. The second press
        // gives the turn back to slot 1, and its reload is the one request added.
        int loads = f.Ads.LoadRequests;

        f.PressVideo();
        Assert.Same(f.Slot(1), f.Manager.currentRewardSlot);
        Assert.Equal(loads + 1, f.Ads.LoadRequests); // slot 1 reloads now, slot 2 is on screen
        f.WatchAndClose();
        Assert.Equal(2, f.Completed);
        Assert.Equal(2, f.Count("reward"));
    }

    [Fact]
    public void The_progress_lines_go_through_the_game_logger()
    {
        var f = new AdFixture(LocalAdMode.FailToLoad);
        // The fixture has already run one second, which covers about two failed loads of 0.5 s.
        // Another second lets the third unit, index 2, fail too and log the line with the 60.
        f.H.StepSeconds(1f);
        Assert.True(f.H.Host.Log.Contains("激励广告开始加载...Slot1单元:0", LogLevel.Info));
        Assert.True(f.H.Host.Log.Contains("激励视频加载失败：Slot1单元:0", LogLevel.Error));
        Assert.True(f.H.Host.Log.Contains("激励视频60后重新加载：Slot1单元:2", LogLevel.Error));
        Assert.True(f.H.Host.Log.Contains("插屏广告加载失败：Slot1单元:1", LogLevel.Error));
        // Success lines of rewarded slots are warnings, which the logger drops while its switch is off.
        var g = new AdFixture();
        Assert.False(g.H.Host.Log.Contains("激励视频加载成功！"));
        Assert.True(g.H.Host.Log.Contains("插屏广告加载成功！Slot1单元:0", LogLevel.Info));
    }

    [Theory]
    [InlineData(null, LocalAdMode.Ready)]
    [InlineData("fail_load", LocalAdMode.FailToLoad)]
    [InlineData("fail_show", LocalAdMode.FailToShow)]
    [InlineData("NO_REWARD", LocalAdMode.NoReward)]
    [InlineData("2", LocalAdMode.FailToShow)]
    [InlineData("sometimes", LocalAdMode.Ready)]
    public void The_stand_in_takes_its_behaviour_from_the_stored_setting(string? stored, LocalAdMode expected)
    {
        var f = new AdFixture(start: false);
        // The fixture's constructor sets an override, which would hide the stored setting, so it
        // has to be cleared first. The rows show that letter case is ignored, that a number is
        // accepted ("2" gives FailToShow), and that a missing or unknown value gives Ready.
        f.Ads.ModeOverride = null;
        if (stored != null) f.H.Host.Settings.SetString(LocalAdService.ModeKey, stored);
        Assert.Equal(expected, f.Ads.Mode);
        // A warning naming the value is expected for the unknown word alone; a missing setting
        // falls back to Ready without it.
        Assert.Equal(stored == "sometimes", f.H.Host.Log.Contains("sometimes", Engine.Logging.LogLevel.Warning));
    }
}
