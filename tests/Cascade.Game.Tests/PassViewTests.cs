/*
 * Checks what the pass view does with experience won since it was last opened, and how it looks
 * and navigates. A test usually sets level, bar and pending experience in the record, opens the
 * view and calls PassKit.Settle before comparing the record with the texts, bars and cells on
 * screen. Settling matters because the view is busy while it applies experience and the record
 * changes only once that is done. Further tests cover a view destroyed midway, the piggy bank past
 * the last level, the guide, and narrow and wide screens.
 */
using Cascade.Game.Home.Pass;

namespace Cascade.Game.Tests;

public class PassViewTests
{
    // The shipped season: levels 0-4 need 3 each, 5-9 need 5, ..., 25-29 need 13.
    [Theory]
    // record before -> level, exp, pending, the level badge, the experience text
    [InlineData(0, 0, 2, 0, 2, 0, "1", "2/3")] // inside the level
    [InlineData(0, 1, 2, 1, 0, 0, "2", "0/3")] // exactly at the level's boundary
    [InlineData(2, 2, 7, 5, 0, 0, "6", "0/5")] // three levels in a row, the last one exactly
    [InlineData(4, 1, 5, 5, 3, 0, "6", "3/5")] // a level of 3, then 3 of the next level's 5
    [InlineData(29, 12, 5, 30, 4, 0, null, "4/10")] // the last level: the piggy bar takes the rest
    [InlineData(29, 0, 40, 30, 0, 27, null, "0/10")] // past the last level: the rest waits for the piggy bank
    public void Opening_the_view_applies_the_experience_won_saves_it_and_readies_the_cells_reached(
        int passLv, int passExp, int getExp, int toLv, int toExp, int toPending, string? badge, string expText)
    {
        // Pending experience joins the bar and each level takes its need from the sum. From level
        // 2 with 2 + 7 = 9, three needs of 3 lead to level 5 with nothing left; from level 29 with
        // 40, a need of 13 leaves 27 pending.
        var f = PassKit.Home(p => (p.passLv, p.passExp, p.getExp) = (passLv, passExp, getExp)).Open();
        var view = PassKit.OpenView(f);
        Assert.True(view.IsBusy);
        PassKit.Settle(f, view);

        var pass = PassKit.Pass;
        Assert.Equal((toLv, toExp, toPending), (pass.passLv, pass.passExp, pass.getExp));
        Assert.Equal(expText, view.textExp!.Text);
        if (badge != null) Assert.Equal(badge, view.textLv!.Text);
        // The badge shows the level being worked on, one above the level reached. A null badge in
        // the data stands for level 30, where the badge is hidden and the piggy bar takes its
        // place.
        Assert.Equal(badge != null, view.textLv!.Node.Parent!.ActiveSelf);
        Assert.Equal(badge == null, view.pigJingduBg!.ActiveSelf);
        // The cast keeps this from being an integer division, which would give 0 for 2/3.
        Assert.Equal((float)toExp / (badge == null ? 10 : SeasonNeed(toLv)), view.BarFill, 3);
        for (int i = 0; i < view.freeItems.Count; i++)
        {
            var cell = view.freeItems[i];
            Assert.True(cell.IsClaimable == (cell.cellLevel <= toLv), $"free cell of level {cell.cellLevel}");
            // The setup never grants premium, so these cells stay locked whatever level was
            // reached.
            Assert.True(view.goldItems[i].IsLocked && !view.goldItems[i].IsClaimable, "premium cells stay locked");
        }

        // Nothing is pending any more below the last level: a second opening changes nothing.
        view.OnClose();
        f.Headless.Step(2);
        var again = PassKit.OpenView(f);
        // Only the row with 27 left over is busy again, because at level 30 that rest can now fill
        // the piggy bar.
        Assert.Equal(toPending > 0, again.IsBusy);
        if (toPending == 0) Assert.Equal((toLv, toExp, 0), (pass.passLv, pass.passExp, pass.getExp));
    }

    /// <summary>
    /// Valid for levels 0 to 29; at level 30 the caller divides by the piggy bar's 10 instead.
    /// </summary>
    private static int SeasonNeed(int level) => level < 5 ? 3 : level < 10 ? 5 : level < 15 ? 7 : level < 20 ? 9 : level < 25 ? 11 : 13;

    [Fact]
    public void A_level_gained_moves_the_marks_fills_the_track_scrolls_and_pops_the_new_cells_in()
    {
        // 1 + 2 meets level 0's need of 3 exactly: one level gained and an empty bar.
        var f = PassKit.Home(p => (p.passExp, p.getExp) = (1, 2)).Open();
        var view = PassKit.OpenView(f);
        Assert.Equal(-378f, view.lineObj1!.AnchoredPosition.Y);
        Assert.False(view.freeItems[0].IsClaimable);
        PassKit.Settle(f, view);

        // One level moves the first line down by 220, from -378 to -598. The second line lies
        // another 220 below, and the glow sits halfway between them at -708.
        Assert.Equal(-598f, view.lineObj1.AnchoredPosition.Y);
        Assert.Equal(-818f, view.lineObj2!.AnchoredPosition.Y);
        Assert.Equal(-708f, view.guangObj!.Node.AnchoredPosition.Y);
        Assert.Equal(1f, view.lineObj1.LocalScale.X, 3);
        Assert.Equal(1f, view.rowObjs[0].Find("jindubg/jindu")!.GetComponent<Engine.UI.Image>()!.FillAmount, 3);
        // No experience is left after the level, so the next row's track must still be empty.
        Assert.Equal(0f, view.rowObjs[1].Find("jindubg/jindu")!.GetComponent<Engine.UI.Image>()!.FillAmount, 3);
        Assert.Equal(SolenPass.RowHeight, view.scrollRect!.Content!.AnchoredPosition.Y, 1);
        Assert.True(view.freeItems[0].IsClaimable);
        Assert.Equal(1f, view.freeItems[0].btnClaim!.Node.LocalScale.X, 3);
    }

    [Fact]
    public void Experience_is_saved_only_once_applied_so_a_view_gone_midway_applies_it_on_the_next_opening()
    {
        var f = PassKit.Home(p => (p.passLv, p.passExp, p.getExp) = (2, 2, 7)).Open();
        var view = PassKit.OpenView(f);
        f.Headless.StepSeconds(1f);
        // Esc is held back while the experience applies; the view goes only with the screen.
        PassKit.PressBack(f);
        Assert.NotNull(PassKit.View(f));
        // Destroying the node stops the run midway; the seconds stepped afterwards show that no
        // leftover animation writes to the record.
        view.Node.Destroy();
        f.Headless.StepSeconds(3f);
        Assert.Equal((2, 2, 7), (PassKit.Pass.passLv, PassKit.Pass.passExp, PassKit.Pass.getExp));

        var again = PassKit.OpenView(f);
        PassKit.Settle(f, again);
        // The same 2 + 7 gives three levels once, so the interrupted run neither lost experience
        // nor counted it twice.
        Assert.Equal((5, 0, 0), (PassKit.Pass.passLv, PassKit.Pass.passExp, PassKit.Pass.getExp));
        PassKit.PressBack(f);
        f.Headless.Step();
        Assert.Null(PassKit.View(f));
    }

    [Fact]
    public void Past_the_last_level_each_opening_puts_at_most_one_hundred_coins_in_the_piggy_bank()
    {
        var f = PassKit.Home(p => (p.passLv, p.passExp, p.getExp, p.pigCoin) = (30, 8, 15, 200)).Open();
        var view = PassKit.OpenView(f);
        PassKit.Settle(f, view);
        var pass = PassKit.Pass;
        // 8 + 15 = 23: one fill takes 10 and pays 100 coins, the bar restarts at 0 and the other
        // 13 wait.
        Assert.Equal((0, 13, 300), (pass.passExp, pass.getExp, pass.pigCoin));
        Assert.Equal("0/10", view.textExp!.Text);
        Assert.Equal("300/5000", view.pigJingduText!.Text);
        Assert.Equal(300f / 5000f, view.PiggyFill!.FillAmount, 3);
        Assert.True(view.coinBg!.ActiveSelf);

        view.OnClose();
        f.Headless.Step(2);
        view = PassKit.OpenView(f);
        PassKit.Settle(f, view);
        // The waiting 13 fill the bar once more, and the remaining 3 are too few for another fill,
        // so they stay in the bar.
        Assert.Equal((3, 0, 400), (pass.passExp, pass.getExp, pass.pigCoin));
        Assert.Equal("3/10", view.textExp!.Text);

        view.OnClose();
        f.Headless.Step(2);
        view = PassKit.OpenView(f);
        // With nothing pending there is nothing to apply, so no settling is needed before reading
        // the text.
        Assert.False(view.IsBusy);
        Assert.Equal("400/5000", view.pigJingduText!.Text);
    }

    [Fact]
    public void The_pass_button_opens_the_view_and_its_info_button_shows_how_the_pass_works_then_comes_back()
    {
        var f = PassKit.Home().Open();
        f.Tap(f.Control.m_rightPanel!.GetChild(0)!);
        f.Headless.Step(2);
        var view = PassKit.View(f);
        Assert.NotNull(view);

        f.Tap(view!.m_infoBtn);
        f.Headless.Step(2);
        // The view is hidden rather than destroyed, so the same reference can be checked again
        // once the guide closes.
        Assert.False(view.Node.ActiveSelf);
        var guide = PassKit.Layer(f, "SolenGuide")!;
        f.Headless.StepSeconds(1f);
        f.Tap(guide);
        f.Headless.StepSeconds(0.5f);
        Assert.NotNull(PassKit.Layer(f, "SolenGuide")); // its pictures are still coming in
        f.Headless.StepSeconds(1.5f);
        Assert.True(guide.Find("bg/image4")!.ActiveSelf);
        Assert.True(guide.GetComponent<SolenGuide>()!.m_liziObj2!.ActiveSelf);
        f.Tap(guide);
        f.Headless.StepSeconds(0.5f);
        Assert.Null(PassKit.Layer(f, "SolenGuide"));
        Assert.True(view.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(480, 960)] // narrower than the design: header and list shrink and stack from the top
    [InlineData(960, 960)] // wider: the bands widen to the screen
    public void The_view_fills_narrow_and_wide_screens(int width, int height)
    {
        // Built directly because PassKit.Home takes no screen size.
        var f = new HomeFixture(level: PassKit.HomeLevel, width: width, height: height).Open();
        var view = PassKit.OpenView(f);
        var scroll = view.scrollRect!.Node;
        var ban1 = view.Node.Find("ban1")!;
        float canvasWidth = f.Host.Fit.Size.X;
        // Compares the screen's shape with the 720 by 1280 design: 480 by 960 gives about 0.89 and
        // takes the narrow branch, 960 by 960 gives about 1.78 and takes the wide one.
        if (width * 1280f / (height * 720f) < 1f)
        {
            float a = canvasWidth / 720f;
            Assert.Equal(a, scroll.LocalScale.X, 3);
            float top = -scroll.AnchoredPosition.Y;
            Assert.Equal((PassTemplates.HeaderHeight + PassTemplates.CaptionHeight) * a, top, 1);
            // The list's own scale shrinks its height but not its position, so only the height is
            // multiplied; together they must reach the bottom edge at 1280 without a gap.
            Assert.Equal(1280f, top + scroll.Size.Y * a, 1);
        }
        else
        {
            Assert.Equal(canvasWidth, ban1.Size.X, 1);
            Assert.Equal(canvasWidth, ban1.Find("Bg")!.Size.X, 1);
            Assert.Equal(canvasWidth, scroll.Size.X, 1);
        }
    }
}
