/*
 * Tests the books event's stage list and the start pop-up it opens. Each test sets the stage and
 * score with RunBooks before opening the home screen, since the list shows what is saved. OpenList
 * then creates the list straight from its template, without a tap on the panel. Two orders meet
 * here: bookItems runs from the first stage up, while the rows on the screen run from the last
 * stage down.
 */
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Config;
using Cascade.Game.Home.Books;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Tests;

public class BookListTests
{
    /// <summary>
    /// Steps the game twice before handing the list over, so that its rows are read after it has
    /// had time to set itself up.
    /// </summary>
    private static BookLayer OpenList(HomeFixture f)
    {
        var node = f.Host.Templates.Instantiate(BookPanel.ListPath, f.Find("Canvas/UIRoot2"))!;
        f.Headless.Step(2);
        return node.GetComponent<BookLayer>()!;
    }

    /// <summary>
    /// Takes the child order of the scroll content as the order from top to bottom and skips
    /// inactive children. An active child without a BookItem would fail here.
    /// </summary>
    private static string[] NumbersFromTop(BookLayer list)
    {
        var content = list.m_scrollRect!.Content!;
        var numbers = new List<string>();
        for (int i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i)!.ActiveSelf) numbers.Add(content.GetChild(i)!.GetComponent<BookItem>()!.m_levelText!.Text);
        return numbers.ToArray();
    }

    [Fact]
    public void Rows_read_from_the_last_stage_down_with_done_current_and_locked_stages()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        // The stage counts the finished ones: 3 means rows 0 to 2 are done and row 3 is the
        // current one, with 45 of its 90 books.
        f.RunBooks(stage: 3, score: 45);
        f.Open();
        var list = OpenList(f);

        Assert.Equal(Enumerable.Range(1, 12).Reverse().Select(n => n.ToString()), NumbersFromTop(list));
        Assert.Equal("45/90", list.m_loadText!.Text);
        Assert.Equal(12, list.bookItems.Count);
        for (int i = 0; i < 3; i++)
        {
            var done = list.bookItems[i];
            Assert.True(done.IsCompleted);
            Assert.False(done.m_suoObj!.ActiveSelf);
            Assert.False(done.m_rewardItem!.Node.ActiveSelf);
            Assert.False(done.m_bgBtn!.Interactable);
            Assert.Same(f.Host.Pictures.Get(BookArt.DotDone), done.m_levelDot!.Picture);
        }
        var current = list.bookItems[3];
        Assert.False(current.IsCompleted || current.m_suoObj!.ActiveSelf);
        // The list has a single m_guangObj, which is moved under the current row as its first
        // child instead of each row owning one.
        Assert.Same(current.Node, list.m_guangObj!.Parent);
        Assert.Equal(0, list.m_guangObj.SiblingIndex);
        Assert.All(list.bookItems.Skip(4), row => Assert.True(row.m_suoObj!.ActiveSelf && !row.IsCompleted));

        // Opened at the current stage: one row pitch up from the bottom for each stage past the third.
        var content = list.m_scrollRect!.Content!;
        // listTop is the content's height less the height of the visible window, which is the
        // scroll position at the bottom of the list. Smaller values show higher stages; stage 3
        // lies one pitch from it.
        Assert.Equal(content.Size.Y - list.m_scrollRect.Node.RectSize.Y, list.listTop, 2);
        Assert.Equal(list.listTop - BookLayer.RowPitch, content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_two_stages_open_the_list_at_its_bottom(int stage)
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        f.RunBooks(stage: stage);
        f.Open();
        var list = OpenList(f);
        // Stages 0 and 1 sit at the bottom already, so the position must stay at listTop and not
        // run past it, where the normalised position would leave 0.
        Assert.Equal(list.listTop, list.m_scrollRect!.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(0f, list.m_scrollRect.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void With_every_stage_done_the_list_says_so_and_ticks_every_row()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        // Twelve equals the number of stages, so there is no current row: code that looks up the
        // row at this index would run off the end.
        f.RunBooks(stage: 12);
        f.Open();
        var list = OpenList(f);
        Assert.Equal((BookProgress.Completed, 1f), (list.m_loadText!.Text, list.m_loadBar!.FillAmount));
        Assert.False(list.m_rewardItem!.Node.ActiveSelf);
        Assert.False(list.m_guangObj!.ActiveSelf);
        Assert.All(list.bookItems, row => Assert.True(row.IsCompleted));
        // One pitch for each stage past the third would come to ten here, which could carry the
        // list beyond its top; the position must not drop below 0.
        Assert.True(list.m_scrollRect!.Content!.AnchoredPosition.Y >= 0f);
    }

    [Fact]
    public void A_three_stage_table_has_just_its_three_rows()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        // The screen reads the same table that Load returns, so shortening the list here shortens
        // what it shows.
        var stages = BookConfigs.Load(BookConfigs.Books)!.list;
        stages.RemoveRange(3, stages.Count - 3);
        f.RunBooks(stage: 1);
        f.Open();
        var list = OpenList(f);
        Assert.Equal(new[] { "3", "2", "1" }, NumbersFromTop(list));
        // ChildCount includes inactive children, so this also rules out spare rows that are merely
        // hidden.
        Assert.Equal(3, list.m_scrollRect!.Content!.ChildCount);
        // The three rows built into the template serve as first, middle and last, so a table of
        // three needs no further copies.
        Assert.Equal(new[] { list.m_startItem, list.m_contentItem, list.m_endItem }, list.bookItems);
    }

    [Fact]
    public void Tapping_a_row_explains_it_a_chest_lists_its_rewards_and_anything_else_asks_for_more_books()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        f.RunBooks(stage: 0);
        f.Open();
        var list = OpenList(f);
        var single = list.bookItems[3]; // unlimited lives
        var chest = list.bookItems[2]; // coins and a TNT
        // A stage with one reward leaves rewardList null, and that is how it differs from a chest.
        Assert.Null(single.rewardList);
        Assert.Equal(2, chest.rewardList!.Count);

        f.Tap(chest.Node);
        f.Headless.Step();
        var boxes = chest.Node.GetComponentInChildren<ShowBoxes>();
        Assert.NotNull(boxes);
        Assert.Equal(BookItem.TipOrder, boxes!.Node.SortOrder);
        // Where the chest's row lands depends on the layout, so the expected side is worked out by
        // the same rule: below LowRowY the tip goes above the row, otherwise under it.
        var expected = chest.Node.Position.Y < BookItem.LowRowY ? BookItem.TipAbove : BookItem.TipBelow;
        Assert.Equal(expected, boxes.Node.LocalPosition);

        f.Tap(single.Node);
        f.Headless.Step(2);
        var text = single.Node.GetComponentInChildren<ShowTextObj>();
        Assert.Equal(BookItem.LockedText, text!.m_text!.Text);
        // Stage 1 is the first row of the bottom-scrolled list: low on the screen, so its tip sits above it.
        f.Tap(list.bookItems[0].Node);
        f.Headless.Step(2);
        Assert.True(list.bookItems[0].Node.Position.Y < BookItem.LowRowY);
        Assert.Equal(BookItem.TipAbove, list.bookItems[0].Node.GetComponentInChildren<ShowTextObj>()!.Node.LocalPosition);
    }

    [Fact]
    public void The_start_pop_up_plays_on_and_from_the_list_its_info_shows_it_in_the_lists_place()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        f.RunBooks(stage: 2, score: 12);
        f.Open();
        var list = OpenList(f);
        f.Tap(list.m_InfoBtn);
        f.Headless.Step(2);
        var begin = f.Layer("BookTreasure1")!.GetComponent<BookBeginLayer>()!;
        // The list is hidden rather than destroyed, so closing the pop-up can bring the same list
        // back.
        Assert.False(list.Node.ActiveSelf);
        Assert.Equal("12/60", begin.m_loadText!.Text);
        Assert.Equal("2d 2h", begin.m_timeText!.Text);
        f.Tap(begin.m_closeBtn);
        // Closing takes some time, so half a second passes before the pop-up is expected to be
        // gone.
        f.Headless.StepSeconds(0.5f);
        Assert.True(list.Node.ActiveSelf);
        Assert.True(begin.IsDestroyed);

        f.Tap(list.m_InfoBtn);
        f.Headless.Step(2);
        // Looked up again because the first pop-up was destroyed on closing; the old reference is
        // of no use.
        begin = f.Layer("BookTreasure1")!.GetComponent<BookBeginLayer>()!;
        f.Tap(begin.m_playBtn);
        f.Headless.Step(2);
        // Playing on removes the hidden list too, not just the pop-up in front of it.
        Assert.True(list.IsDestroyed && begin.IsDestroyed);
        Assert.True(f.HasLayer("StartLayer"));
    }

    [Fact]
    public void In_the_drones_period_the_start_pop_up_wears_the_drones_panel_and_piece()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel, now: BookFixture.Saturday);
        f.RunBooks();
        f.Open();
        // With no stage finished, tapping the panel leads to the start pop-up and not to the list.
        f.Tap(f.Control.m_bookPanel!);
        f.Headless.Step(2);
        var begin = f.Layer("BookTreasure1")!.GetComponent<BookBeginLayer>()!;
        Assert.Same(f.Host.Pictures.Get(BookArt.PanelDrone), begin.bg!.GetComponent<Image>()!.Picture);
        Assert.Equal(BookBeginLayer.DronesTitle, begin.m_titleText!.Text);
        Assert.Equal("0/5", begin.m_loadText!.Text);
        Assert.Same(f.Host.Pictures.Get(BookTemplates.DronePicture), begin.bg.Find("Book")!.GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void The_pop_ups_go_when_the_period_runs_out()
    {
        var f = new HomeFixture(level: BookFixture.EventLevel);
        var data = f.RunBooks(stage: 2);
        f.Open();
        var list = OpenList(f);
        f.Tap(list.m_InfoBtn);
        f.Headless.Step(2);
        var begin = f.Layer("BookTreasure1")!;
        f.Clock.Now = data.endDate.AddSeconds(-1);
        // Stepping frames doesn't move the test clock. A little over a second gives the
        // once-a-second check a chance to run with one second still left.
        f.Headless.StepSeconds(1.1f);
        Assert.False(begin.IsDestroying);
        // The end moment itself counts as over, and both screens must go, including the list
        // hidden behind the pop-up.
        f.Clock.Now = data.endDate;
        f.Headless.StepSeconds(1.1f);
        Assert.True(begin.IsDestroying && list.Node.IsDestroying);
    }
}
