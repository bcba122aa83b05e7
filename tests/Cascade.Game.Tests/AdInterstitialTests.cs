/*
 * Checks when interstitial adverts load, show and are asked for. Requests go through
 * InterstitialManager, which stores the placement even when nothing can be shown, so the tests
 * judge the outcome by the card on screen, the recorded events and the stored placement. The level
 * rules are tested without starting the services, with the placement alone as the sign that a
 * request was made.
 */
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Tests;

public class AdInterstitialTests
{
    /// <summary>
    /// Rewarded loads are recorded under the same service and event name, so the kind parameter has
    /// to separate them.
    /// </summary>
    private static int InterstitialLoads(AdFixture f) =>
        ServiceRecorder.Instance.Find(LocalAdService.ServiceName, "load").FindAll(e => e["kind"] == "interstitial").Count;

    [Fact]
    public void With_adverts_removed_a_request_only_stores_its_placement_and_nothing_loads()
    {
        var f = new AdFixture(removeAds: true);
        Assert.Equal(0, InterstitialLoads(f));
        InterstitialManager.Instance.ShowAt("level_end");
        f.H.Step();
        Assert.Equal("level_end", InterstitialManager.Instance.placement);
        Assert.Null(f.Card);
        Assert.Equal(0, f.Count("show"));

        // Rewarded videos are not adverts the player removed: they still play.
        f.PressVideo();
        Assert.NotNull(f.Card);
    }

    [Fact]
    public void A_shown_interstitial_sets_the_flag_and_reloads_from_the_first_unit_when_closed()
    {
        var f = new AdFixture();
        Assert.NotNull(f.Interstitial.Advert);
        InterstitialManager.Instance.ShowAt("");
        Assert.NotNull(f.Card);
        Assert.False(f.Card!.Rewarded);
        Assert.True(SDKManager.Instance.interstitialShowing);
        // Counted while the card is open, so the one extra load found afterwards can only come
        // from closing it.
        int loads = InterstitialLoads(f);

        f.WatchAndClose();
        Assert.Equal(loads + 1, InterstitialLoads(f));
        Assert.Equal(0, f.Interstitial.unitIndex);
        // WatchAndClose steps a single frame after its tap, far less than the 0.5 s load delay, so
        // the reload is still running here.
        Assert.True(f.Interstitial.isLoading);
    }

    [Fact]
    public void A_request_that_finds_no_loaded_advert_is_dropped()
    {
        var f = new AdFixture(LocalAdMode.FailToLoad);
        InterstitialManager.Instance.ShowAt("");
        f.H.Step();
        Assert.Null(f.Card);
        Assert.Equal(0, f.Count("show"));
        Assert.Single(f.Manager.interstitialSlots); // the slot went back to the queue
    }

    [Fact]
    public void Returning_to_the_foreground_clears_the_flag_and_logs_the_app_open_point_only_when_no_interstitial_caused_it()
    {
        var f = new AdFixture();
        Assert.True(SDKInterFaceTool.IsActive());
        // Setting the flag by hand imitates an interstitial that took the focus. The first return
        // clears it and logs nothing; the second return finds it clear and logs the line.
        SDKManager.Instance.interstitialShowing = true;
        f.H.Platform.IsFocused = false;
        f.H.Step(2);
        f.H.Platform.IsFocused = true;
        f.H.Step(2);
        Assert.False(SDKManager.Instance.interstitialShowing);
        Assert.False(f.H.Host.Log.Contains(SDKInterFaceTool.OpenAdLine));

        f.H.Platform.IsFocused = false;
        f.H.Step(2);
        f.H.Platform.IsFocused = true;
        f.H.Step(2);
        Assert.True(f.H.Host.Log.Contains(SDKInterFaceTool.OpenAdLine));
    }

    [Fact]
    public void Wins_ask_on_odd_levels_from_15_and_losses_from_16_ask_every_other_time()
    {
        var f = new AdFixture(start: false);
        var shows = new List<int>();
        var m = InterstitialManager.Instance;
        foreach (var level in new[] { 13, 14, 15, 16, 17, 120, 121 })
        {
            // Both methods ask with an empty placement, so a leftover "none" means that no request
            // was made. It has to be put back before each call, or an earlier request would count
            // again.
            m.placement = "none";
            m.ShowAfterWin(level);
            if (m.placement == "") shows.Add(level);
        }
        Assert.Equal(new[] { 15, 17, 121 }, shows);

        var asked = new List<int>();
        int loss = 0;
        foreach (var level in new[] { 15, 16, 30, 3, 16, 16, 40 })
        {
            m.placement = "none";
            m.ShowAfterLose(level);
            // Keeps the test's own count of losses at or above the first losing level. Levels 15
            // and 3 are skipped, so 16, 30, 16, 16 and 40 become losses 1 to 5, and the odd ones
            // ask.
            if (level >= InterstitialManager.FirstLoseLevel) loss++;
            if (m.placement == "") asked.Add(loss);
        }
        Assert.Equal(new[] { 1, 3, 5 }, asked); // the 1st, 3rd and 5th counted loss
        Assert.Equal(5, m.loseCount);
        Assert.Equal(3, f.H.Host.Log.Recent.Count(e => e.Message == "Fail insert ad!!"));
    }
}
