/*
 * Checks that the home screen's paged view and its tab bar stay in step, by driving a headless
 * game with drags, taps and wheel input. The snapping rule is tested as a pure function on its
 * own; the other tests open a HomeFixture, act on it, step frames until the movement is over, and
 * then compare page, position and tab. Two outputs matter throughout: currentPage, which a swipe
 * changes and a tab press leaves alone, and Position, a fraction from 0 to 1 that follows both.
 */
using System.Numerics;
using Cascade.Game.Framework;
using Cascade.Game.Home;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public class TabBarTests
{
    /// <summary>
    /// Page i of five sits at i / 4, so the home page at index 2 is 0.5. The same array feeds
    /// SnapIndex and is the expected value for the live view.
    /// </summary>
    private static readonly float[] Five = { 0f, 0.25f, 0.5f, 0.75f, 1f };

    /// <summary>
    /// The rows fit a target of end + (end - start) * sensitivity, matched to the closest page.
    /// From 0.5 to 0.45 at sensitivity 1 gives 0.40, nearest 0.5, so page 2; at 3 it gives 0.30,
    /// nearest 0.25, so page 1. The tie row gives 0.3125 + 0.0625 = 0.375, midway between 0.25 and
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.45f, 1f, 2)]     // a small slow drag falls back to its page
    [InlineData(0.5f, 0.45f, 3f, 1)]     // the same drag made quick: amplified past half a spacing, pushed on
    [InlineData(0.5f, 0.56f, 3f, 3)]
    [InlineData(0.25f, 0.3125f, 1f, 1)]  // exactly half-way between pages 1 and 2: the lower one
    [InlineData(0.9f, 1.3f, 1f, 4)]      // past the end: the last page
    [InlineData(0.1f, -0.2f, 2f, 0)]     // past the start: the first page
    public void A_drag_settles_on_the_nearest_page_after_its_push(float start, float end, float sensitivity, int page) =>
        Assert.Equal(page, PageView.SnapIndex(Five, start, end, sensitivity));

    [Fact]
    public void The_view_opens_on_the_home_page_and_a_jump_out_of_range_is_refused()
    {
        var f = new HomeFixture().Open();
        var view = f.PageView;
        Assert.Equal(Five, view.pagePositions);
        Assert.Equal(PageView.HomePage, view.currentPage);
        Assert.Equal(0.5f, view.Position, 3);
        // Valid indices are 0 to 4. A refused jump must log its warning and leave both the page
        // and the scroll position where they were.
        view.pageTo(7);
        Assert.True(f.Host.Log.Contains(PageView.NoSuchPageWarning));
        Assert.Equal(PageView.HomePage, view.currentPage);
        Assert.Equal(0.5f, view.Position, 3);
    }

    [Fact]
    public void On_a_tablet_the_pages_widen_and_their_positions_still_end_at_one()
    {
        var f = new HomeFixture(width: 1536, height: 2048).Open();
        var view = f.PageView;
        Assert.Equal(Five, view.pagePositions);
        float canvasWidth = f.Host.Fit.Size.X;
        Assert.True(canvasWidth > 900);
        Assert.Equal(canvasWidth, f.Control.m_mainPage!.Size.X, 2);
        view.pageTo(4);
        // Positions are fractions of the scrollable range and not pixels, so the last page is 1
        // however wide the pages become.
        Assert.Equal(1f, view.Position, 3);
    }

    [Fact]
    public void A_swipe_turns_the_page_and_the_tab_bar_follows()
    {
        var f = new HomeFixture().Open();
        var view = f.PageView;
        var changes = new List<int>();
        // Subscribed after opening, so the list holds just what the swipe reports; one entry
        // proves the drag did not report pages on the way.
        view.OnPageChanged += changes.Add;
        var at = new Vector2(0, 120);
        f.Headless.Drag(at, at + new Vector2(-150, 0), steps: 6); // the content moves left: the next page
        // The snap runs over several frames after release, so position and tab are read once it
        // has had time to end.
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(3, view.currentPage);
        Assert.Equal(new[] { 3 }, changes);
        Assert.Equal(0.75f, view.Position, 3);
        Assert.Equal(3, f.Tabs.selectedTab);
        var icon = f.Tabs.m_pageBtns[3]!.Node.GetChild(1)!;
        Assert.Equal(BottomCtrl.IconSelectedY, icon.LocalPosition.Y, 2);
        Assert.Equal(BottomCtrl.IconSelectedScale, icon.LocalScale.X, 2);
        Assert.Equal(BottomCtrl.IconRestY, f.Tabs.m_pageBtns[2]!.Node.GetChild(1)!.LocalPosition.Y, 2);
        Assert.False(f.Tabs.m_pageBtns[2]!.Node.GetChild(2)!.ActiveSelf);
    }

    [Fact]
    public void A_tab_press_glides_to_its_page_without_reporting_a_page_change_and_the_selected_tab_does_nothing()
    {
        var f = new HomeFixture().Open();
        var view = f.PageView;
        var changes = new List<int>();
        view.OnPageChanged += changes.Add;
        int pageToView = 0;
        // The listener counts the event a tab press sends, which separates "pressed but ignored"
        // from "pressed and moving" before any frame shows movement.
        EventCenter.Instance.AddListener(EventNames.PageToView, _ => pageToView++);

        f.Tap(f.Tabs.m_pageBtns[PageView.HomePage]);
        Assert.Equal(0, pageToView);

        f.Tap(f.Tabs.m_pageBtns[MainScene.ShopPage]);
        Assert.Equal(1, pageToView);
        f.Headless.StepSeconds(0.1f);
        Assert.InRange(view.Position, 0.01f, 0.49f); // still gliding: a quarter second in all
        f.Headless.StepSeconds(0.3f);
        Assert.Equal(0f, view.Position, 3);
        Assert.Empty(changes);
        // A tab press moves the view and the selected tab but not currentPage, so the two differ
        // here on purpose: page 2 is still current while Position is 0.
        Assert.Equal(PageView.HomePage, view.currentPage);
        Assert.Equal(MainScene.ShopPage, f.Tabs.selectedTab);
    }

    [Fact]
    public void A_wheel_notch_turns_one_page()
    {
        var f = new HomeFixture().Open();
        // The pointer is put over the pages first, since a wheel notch is delivered to what lies
        // under it. One notch of +1 goes from page 2 back to page 1.
        f.Headless.Input.PointerScreen = f.Headless.ToScreen(new Vector2(0, 100));
        f.Headless.Input.Scroll(1);
        f.Headless.StepSeconds(0.6f);
        Assert.Equal(1, f.PageView.currentPage);
        Assert.Equal(1, f.Tabs.selectedTab);
    }

    [Fact]
    public void RefreshDot_shows_and_hides_the_shop_tabs_red_dot()
    {
        var f = new HomeFixture().Open();
        var dot = f.Tabs.m_pageBtns[0]!.Node.GetChild(1)!.GetChild(0)!;
        Assert.False(dot.ActiveSelf);
        // No frame is stepped between dispatch and check, so the dot has to change inside the
        // event call itself.
        EventCenter.Instance.Dispatch(EventNames.RefreshDot, true);
        Assert.True(dot.ActiveSelf);
        EventCenter.Instance.Dispatch(EventNames.RefreshDot, false);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void Gliding_and_resting_frames_allocate_nothing()
    {
        var f = new HomeFixture().Open();
        // Lets the work of opening finish, so that it is not counted in the first window.
        f.Headless.Step(30);
        // The quietest of three windows: a once-a-second tick that lands in one window (a countdown text)
        // is not a per-frame allocation.
        long still = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Headless.Step(60);
            still = Math.Min(still, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // 2048 bytes over 60 frames is about 34 bytes a frame: stray small costs pass, but a
        // steady 40 bytes a frame (2400) would fail.
        Assert.True(still < 2048, $"{still} bytes over 60 still frames");
    }
}
