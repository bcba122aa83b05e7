/*
 * Checks the home screen's free coin videos: the pay for each, the chests on the way, the progress
 * bar and what happens when a video fails. Home seeds the wallet, the ad mode and the day's
 * remaining count, and Open reaches the VideoLayer through the left panel's button. The tests then
 * watch a video or tap, step the clock through the layer's animation and compare saved data with
 * what is drawn. Rewards are booked as the video completes, before the bar moves, so saved values
 * are checked first and the visuals after.
 */
using Cascade.Engine.Input;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Framework.Video;
using Cascade.Game.Home;
using Cascade.Game.Home.Offers;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Tests;

public class FreeCoinOfferTests
{
    /// <summary>
    /// Looked up on each use, so both the seeding and the assertions work on the data the manager
    /// holds at that moment.
    /// </summary>
    private static VideoStep FreeCoins => VideoDataManager.Instance.GetVideoData().freeCoinData!;

    /// <summary>
    /// Coins start at 0, so a balance of 100 later is exactly one video's pay. The date is set from
    /// the fixture's clock along with the count, so both describe the same day.
    /// </summary>
    private static ShopFixture Home(int count, LocalAdMode ads = LocalAdMode.Ready) => new(level: 10, before: s =>
    {
        s.Wallet.coin = 0;
        LocalAdService.Instance.ModeOverride = ads;
        FreeCoins.dateTime = s.Home.Clock.Now;
        FreeCoins.count = count;
    });

    /// <summary>
    /// Single fails the test if the tap opened no layer or more than one.
    /// </summary>
    private static VideoLayer Open(ShopFixture f)
    {
        f.Home.Tap(f.Home.Find("Canvas/PageView/Content/MainPage/LeftPanel").GetComponent<LeftPanel>()!.m_freeCoinBtn);
        f.Home.Headless.Step(2);
        return f.Find<VideoLayer>().Single();
    }

    private static Button Free(VideoLayer ui) => ui.m_freeBtn!.GetComponent<Button>()!;
    private static Button Close(VideoLayer ui) => ui.Node.Find(VideoLayer.CloseButtonPath)!.GetComponent<Button>()!;

    /// <summary>
    /// Pairs the flag with the seconds left, so one comparison covers both: (true, 900) for a
    /// booster the chest opened, (false, 0) for one it did not.
    /// </summary>
    private static (bool On, int Seconds) Unlimited(RewardType t)
    {
        var b = SaveDataManager.Instance.GetBooster(t);
        return (b.isUnlimit, b.continueCount);
    }

    [Theory]
    // videos left before, the chest that opens (-1 none), its boosters
    [InlineData(5, 0, new RewardType[0])]
    [InlineData(4, -1, new RewardType[0])]
    [InlineData(3, 1, new[] { RewardType.TNT })]
    [InlineData(2, -1, new RewardType[0])]
    [InlineData(1, 2, new[] { RewardType.Rocket, RewardType.TNT, RewardType.Lightball })]
    public void Each_video_pays_a_hundred_coins_and_the_first_third_and_fifth_open_a_chest(int before, int chest, RewardType[] boosters)
    {
        var f = Home(before);
        var ui = Open(f);
        int videoWrites = VideoDataManager.Instance.WriteCount;
        float startWidth = -1;
        // Added after the handlers already attached, so it runs last and sees the width the bar
        // starts from, before any frame has made it grow.
        ui.m_freeBtn!.completeAction += () => startWidth = ui.img_bar!.Size.X;
        f.WatchVideo(ui.m_freeBtn.Node);

        // Granted at once: the coins, the chest's unlimited time, the day's count; the layer stays shut meanwhile.
        int after = before - 1;
        Assert.Equal(100, f.Wallet.coin);
        Assert.Equal(after, FreeCoins.count);
        Assert.True(VideoDataManager.Instance.WriteCount > videoWrites);
        Assert.Equal(1, ShopFixture.Recorded(StatisticsService.Name, VideoLayer.VideoEvent));
        var single = SaveDataManager.Instance.GetSingleData();
        // Each chest, whatever boosters it holds, also gives 900 seconds, or 15 minutes, of
        // unlimited lives. A video without a chest leaves them off.
        Assert.Equal(chest >= 0 ? (true, 900) : (false, 0), (single.unlimitOpen, single.unlimitNum));
        foreach (var t in new[] { RewardType.Rocket, RewardType.TNT, RewardType.Lightball })
            Assert.Equal(boosters.Contains(t) ? (true, 900) : (false, 0), Unlimited(t));
        Assert.False(Free(ui).Interactable);
        Assert.False(Close(ui).Interactable);
        // Escape is a second way to close the layer, so it has to be blocked along with the button
        // while the reward is playing.
        f.Home.Headless.PressKey(Key.Escape);
        f.Home.Headless.Step();
        Assert.False(ui.IsDestroyed);

        // The bar grows from the last video's mark to this one's in a second, then the chest opens.
        float from = after == 4 ? VideoLayer.FirstBarWidth : VideoLayer.BarFor(4 - after);
        // With 3 videos left before, after is 2: the bar starts at BarFor(2) and ends at
        // BarFor(3), which the next theory expects to be 198.4 and 297.6 wide.
        Assert.Equal(from, startWidth, 1);
        f.Step(VideoLayer.GrowTime);
        Assert.Equal(VideoLayer.BarFor(5 - after), ui.img_bar!.Size.X, 1);
        // A chest's button is hidden if the chest opens now or opened with an earlier video. With
        // 3 left before, chest 1 opens now and chest 0 is already gone, so only the button of
        // chest 2 still shows.
        for (int k = 0; k < 3; k++)
            Assert.Equal(k == chest || (before <= VideoLayer.ChestCountBefore[k] - 1), !ui.btn_rewards[k]!.Node.ActiveSelf);
        Assert.Equal(chest >= 0, ui.Node.FindDeep("boxavtive") != null);
        Assert.Empty(f.Rewards);

        // 1.2 s later the rewards fly home, the left panel counts one less and the layer goes.
        f.Step(VideoLayer.LeaveDelay + 0.05f);
        var reward = Assert.Single(f.Rewards);
        Assert.Equal(100, reward.coin);
        Assert.Equal(chest >= 0 ? VideoLayer.ChestList(chest).Select(r => (r.type, r.num)) : Array.Empty<(RewardType, int)>(),
            reward.list!.Select(r => (r.type, r.num)));
        Assert.True(ui.IsDestroyed);
        var panel = f.Home.Find("Canvas/PageView/Content/MainPage/LeftPanel").GetComponent<LeftPanel>()!;
        Assert.Equal(after.ToString(), panel.freeCountText!.Text);
        // After the last video the count is 0 and the panel drops its button, so the offer can no
        // longer be opened from there.
        Assert.Equal(after > 0, panel.m_freeCoinBtn!.Node.ActiveSelf);
    }

    /// <summary>
    /// Each video watched adds a fifth of the full 496, or 99.2: with 2 left, three are done and
    /// the bar is 297.6 wide. The chests open after one, three and five videos, hence 1, 1, 2, 2,
    /// 3.
    /// </summary>
    [Theory]
    // videos left -> bar shown, its width, chests already opened
    [InlineData(5, false, 0f, 0)]
    [InlineData(4, true, 99.2f, 1)]
    [InlineData(3, true, 198.4f, 1)]
    [InlineData(2, true, 297.6f, 2)]
    [InlineData(1, true, 396.8f, 2)]
    [InlineData(0, true, 496f, 3)]
    public void The_bar_and_the_chests_show_how_far_the_day_is(int count, bool bar, float width, int opened)
    {
        var f = Home(count);
        // With none left the home screen has no button for it; the layer is still drawn right.
        var ui = f.Host.Templates.Instantiate(VideoLayer.Path, Framework.Config.GlobalData.uiRoot!)!.GetComponent<VideoLayer>()!;
        f.Home.Headless.Step(2);
        Assert.Equal(bar, ui.img_bar!.ActiveSelf);
        if (bar) Assert.Equal((width, VideoLayer.BarHeight), (MathF.Round(ui.img_bar.Size.X, 1), ui.img_bar.Size.Y));
        for (int k = 0; k < 3; k++)
        {
            Assert.Equal(k < opened, ui.img_openlihes[k]!.ActiveSelf);
            Assert.Equal(k >= opened, ui.btn_rewards[k]!.Node.ActiveSelf);
        }
        Assert.Equal(count > 0, Free(ui).Interactable);
    }

    [Fact]
    public void A_chest_shows_what_it_holds_above_it_and_the_last_one_to_its_left()
    {
        var f = Home(5);
        var ui = Open(f);
        f.Home.Tap(ui.btn_rewards[0]);
        f.Home.Headless.Step();
        var first = ui.btn_rewards[0]!.Node.GetComponentInChildren<ShowBoxes>()!;
        Assert.Equal((0f, 120f), (first.Node.LocalPosition.X, first.Node.LocalPosition.Y));
        Assert.Equal(1, first.m_kuang!.ChildCount - 1); // unlimited lives, beside the hidden template entry

        f.Home.Tap(ui.btn_rewards[2]);
        f.Home.Headless.Step();
        var last = ui.btn_rewards[2]!.Node.GetComponentInChildren<ShowBoxes>()!;
        // The box sits 120 to the left of the chest, and its arrow 120 to the right within the
        // box. The two cancel out, so the arrow still points at the chest.
        Assert.Equal((-120f, 120f), (last.Node.LocalPosition.X, last.Node.LocalPosition.Y));
        Assert.Equal(120f, last.jiantou2!.LocalPosition.X);
        Assert.False(last.jiantou1!.ActiveSelf);
        // Unlimited lives plus the three boosters of the last chest make four entries.
        Assert.Equal(4, last.m_kuang!.ChildCount - 1);
    }

    [Theory]
    [InlineData(LocalAdMode.FailToLoad)]
    [InlineData(LocalAdMode.NoReward)]
    public void A_video_not_ready_or_closed_early_pays_nothing_and_the_layer_stays_open(LocalAdMode mode)
    {
        var f = Home(5, mode);
        var ui = Open(f);
        // When loading fails there is no video to watch, so the button is only tapped and the
        // loading message is expected. In the other mode the video plays but ends without a
        // reward.
        if (mode == LocalAdMode.FailToLoad)
        {
            f.Home.Tap(ui.m_freeBtn!.Node);
            f.Home.Headless.Step();
            Assert.Contains(UiMessages.AdLoading, f.Messages());
        }
        else f.WatchVideo(ui.m_freeBtn!.Node);
        // Longer than the bar's growth and the leaving delay together, about 2.2 seconds, so a
        // reward paid by mistake would have shown itself and closed the layer by now.
        f.Step(3f);
        Assert.Equal((0, 5), (f.Wallet.coin, FreeCoins.count));
        Assert.False(SaveDataManager.Instance.GetSingleData().unlimitOpen);
        Assert.False(ui.IsDestroyed);
        Assert.Empty(f.Rewards);
        Assert.True(Close(ui).Interactable);

        if (mode == LocalAdMode.FailToLoad)
        {
            // Esc takes the tip away first.
            f.Home.Headless.PressKey(Key.Escape);
            f.Home.Headless.Step();
            Assert.False(ui.IsDestroyed);
        }
        f.Home.Tap(Close(ui));
        f.Home.Headless.Step();
        Assert.True(ui.IsDestroyed);
    }
}
