/*
 * Plays the in-level booster bar from unlocking to use. BoosterFixture fills the wallet, runs the
 * bar's set-up and turns button and cell positions into taps; the tests then read the GameControl
 * fields and the saved Booster records. A tap on a button selects a booster, and a target cell, or
 * the shuffle button for the dice, spends it and starts an animation whose hit comes after a
 * delay. The board must be idle again before the next booster can be chosen, so tests that fire
 * several step frames in between.
 */
using System.Numerics;
using Cascade.Engine.Animation;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow.Boosters;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Tests;

public class BoosterBarTests
{
    /// <summary>
    /// The pairs 7/8, 13/14 and 18/19 pin the first level of hammer, glove and dice. For the cannon
    /// the rows show that it is open at 17 and closed at 14.
    /// </summary>
    [Theory]
    // level -> which of hammer, glove, cannon, dice can be used
    [InlineData(7, "----")]
    [InlineData(8, "H---")]
    [InlineData(13, "H---")]
    [InlineData(14, "HG--")]
    [InlineData(17, "HGC-")]
    [InlineData(18, "HGC-")]
    [InlineData(19, "HGCD")]
    [InlineData(40, "HGCD")]
    public void Boosters_unlock_at_their_levels_and_locked_ones_show_a_lock(int level, string usable)
    {
        var f = new BoosterFixture(level: level, owned: new[] { 2, 2, 2, 2 });
        for (int i = 0; i < ToolRules.Count; i++)
        {
            bool open = usable[i] != '-';
            Assert.Equal(open, ToolRules.IsUnlocked(i, level));
            var node = f.Button(i).Node;
            Assert.Equal(open, f.Button(i).Interactable);
            Assert.Equal(!open, node.Find("suo")!.ActiveSelf);
            Assert.Equal(open, node.Find("icon")!.ActiveSelf);
            Assert.Equal(open, node.Find("numbg")!.ActiveSelf);
        }
        // A locked button does nothing, even called directly.
        if (usable[0] == '-')
        {
            // Calling UseTool directly goes round the button's Interactable flag, so this shows
            // that the method checks the unlock level itself.
            f.Control.UseTool(0);
            Assert.Equal(-1, f.Control.m_curTool);
        }
    }

    [Fact]
    public void Counts_show_the_number_owned_or_a_plus_to_buy()
    {
        var f = new BoosterFixture(owned: new[] { 3, 0, 1, 0 });
        Assert.Equal("3", f.CountText(0));
        // The second argument picks the badge picture: 0 is the plain count, 1 the plus for buying
        // and 2 the unlimited period.
        Assert.True(f.BadgeShows(0, 0));
        Assert.Equal("", f.CountText(1));
        Assert.True(f.BadgeShows(1, 1));
        Assert.Equal("1", f.CountText(2));

        // A purchase elsewhere (the coin displays' "ChangeCoin") is read back.
        BoosterFixture.Record(1).num = 4;
        // Writing to the record does not redraw the bar, which holds its own copy of the counts;
        // the event makes it read the wallet again.
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
        Assert.Equal("4", f.CountText(1));
        Assert.True(f.BadgeShows(1, 0));
    }

    [Fact]
    public void A_tap_selects_the_booster_a_second_tap_or_a_tap_on_the_panel_puts_it_back()
    {
        var f = new BoosterFixture(owned: new[] { 2, 2, 2, 2 });
        var gc = f.Control;
        var button = f.Button(1).Node;
        var home = button.Position;
        f.TapButton(1);
        Assert.True(gc.ToolSwitch);
        Assert.Equal(1, gc.m_curTool);
        Assert.True(gc.m_boardLayer!.ActiveSelf);
        Assert.True(gc.m_toolPanel!.ActiveSelf);
        // The selected button moves under the panel so that it can still be tapped there. Its
        // world position must survive the change of parent, or it would jump on screen.
        Assert.Same(gc.m_toolPanel, button.Parent);
        Assert.Equal(home, button.Position);
        Assert.Equal("Glove", gc.m_toolPanel.GetComponent<ToolPanel>()!.m_title!.Text);
        Assert.False(gc.m_toolPanel.GetComponent<ToolPanel>()!.m_shuffleBtn!.Node.ActiveSelf);

        f.TapButton(1);
        AssertPutBack(gc, button, 1);
        Assert.Equal(home, button.Position);

        // A tap on the dark panel away from the board and the button.
        f.TapButton(0);
        Assert.Equal(0, gc.m_curTool);
        f.Headless.Tap(new Vector2(0, 600));
        AssertPutBack(gc, f.Button(0).Node, 0);
        Assert.Equal(2, BoosterFixture.Record(0).num);
    }

    // The turn after a booster has ended and its animation has gone.
    private static bool Idle(GameControl gc) => gc.m_touchEnble && !gc.m_isClearing && gc.m_actionRoot!.Find("toolSpine") == null;

    /// <summary>
    /// Checks that a selection is fully undone. Besides the flags, the button must be back under
    /// the bar with no sort order of its own and with the normal background, or it would still look
    /// selected.
    /// </summary>
    private static void AssertPutBack(GameControl gc, Cascade.Engine.Node button, int index)
    {
        Assert.False(gc.ToolSwitch);
        Assert.Equal(-1, gc.m_curTool);
        Assert.False(gc.m_boardLayer!.ActiveSelf);
        Assert.False(gc.m_toolPanel!.ActiveSelf);
        Assert.Same(gc.m_toolBg, button.Parent);
        Assert.Null(button.SortOrder);
        Assert.Same(gc.m_toolBgSps[0], gc.m_toolBtns[index]!.GetComponent<Cascade.Engine.UI.Image>()!.Picture);
    }

    [Theory]
    // booster, tapped cell -> the cells it takes on the 7 x 7 board
    [InlineData(ToolRules.Hammer, 3, 2, "cell")]
    [InlineData(ToolRules.Glove, 5, 4, "row")]
    [InlineData(ToolRules.Cannon, 2, 5, "column")]
    public void A_fired_booster_takes_its_cells_and_one_booster_from_the_wallet_which_is_saved(int index, int x, int y, string reach)
    {
        var f = new BoosterFixture(owned: new[] { 2, 2, 2, 2 });
        var gc = f.Control;
        int writes = SaveDataManager.Instance.WriteCount;
        // Taken before the tap so that the pieces can be followed as objects. After the hit others
        // may fall into the same cells, and a lookup by cell would find the wrong piece.
        var before = f.Pieces();
        f.TapButton(index);
        f.TapCell(x, y);

        // The tap itself: the booster is spent, the panel goes, the board waits for the animation.
        Assert.Equal(1, BoosterFixture.Record(index).num);
        Assert.Equal(1, gc.m_toolCounts[index]);
        Assert.Equal("1", f.CountText(index));
        Assert.False(gc.ToolSwitch);
        Assert.False(gc.m_touchEnble);
        Assert.True(gc.m_isClearing);
        string clip = index switch { ToolRules.Hammer => "Hammer", ToolRules.Glove => "Box", _ => "Fire" };
        Assert.Equal(clip, gc.m_actionRoot!.Find("toolSpine")!.GetComponent<SkeletonAnimator>()!.CurrentAnimation);

        float hit = index switch { ToolRules.Hammer => GameControl.HammerHitDelay, ToolRules.Glove => GameControl.GloveHitDelay, _ => GameControl.CannonHitDelay };
        // Stops 0.05 seconds before the hit, when no piece may be going yet; the 0.1 second step
        // below then ends 0.05 seconds after it.
        f.Headless.StepSeconds(hit - 0.05f);
        Assert.All(before.Values, p => Assert.False(p.Node.IsDestroying));
        f.Headless.StepSeconds(0.1f);
        foreach (var ((cx, cy), piece) in before)
        {
            bool inReach = reach switch { "cell" => cx == x && cy == y, "row" => cy == y, _ => cx == x };
            // Only cells at or below the hit are sure to stand still; the others may already be falling.
            if (inReach) Assert.True(piece.Node.IsDestroying || piece.m_removing, $"({cx}, {cy}) was not taken");
            else if (reach != "row" || cy < y) Assert.False(piece.Node.IsDestroying, $"({cx}, {cy}) was taken");
        }

        Assert.True(f.Headless.StepUntil(() => Idle(gc), 60 * 20), "the turn never ended");
        // The save is checked only after the turn has ended, since the test does not fix the
        // moment of writing.
        Assert.True(SaveDataManager.Instance.WriteCount > writes);
        // The fixture starts with 20 moves, so an unchanged 20 shows that a booster costs no move.
        Assert.Equal(20, gc.m_moveNum);
    }

    [Fact]
    public void The_dice_aims_at_no_cell_it_fires_from_the_panels_shuffle_button()
    {
        var f = new BoosterFixture(owned: new[] { 0, 0, 0, 1 });
        var gc = f.Control;
        f.TapButton(ToolRules.Dice);
        var panel = gc.m_toolPanel!.GetComponent<ToolPanel>()!;
        Assert.True(panel.m_shuffleBtn!.Node.ActiveInHierarchy);
        // For the dice the panel is moved to another root, where it lies over the board and
        // catches taps on cells. Both putting the dice back and using it must return the panel to
        // the parent it shares with the bar.
        Assert.Equal("UIRoot3", gc.m_toolPanel.Parent!.Name);

        // The panel covers the board: a tap on a cell is a tap on the panel, which puts the dice back.
        f.TapCell(5, 5);
        Assert.Equal(-1, gc.m_curTool);
        Assert.Equal(1, BoosterFixture.Record(ToolRules.Dice).num);
        Assert.Same(gc.m_toolBg!.Parent, gc.m_toolPanel.Parent);
        f.TapButton(ToolRules.Dice);
        var before = f.Pieces();
        f.Tap(panel.m_shuffleBtn.Node);
        Assert.Equal(0, BoosterFixture.Record(ToolRules.Dice).num);
        Assert.Equal("", f.CountText(ToolRules.Dice));
        Assert.True(f.BadgeShows(ToolRules.Dice, 1));
        Assert.Same(gc.m_toolBg!.Parent, gc.m_toolPanel.Parent);
        Assert.Equal("Dice", gc.m_actionRoot!.Find("toolSpine")!.GetComponent<SkeletonAnimator>()!.CurrentAnimation);

        f.Headless.StepSeconds(GameControl.DiceShuffleDelay + 0.05f);
        // A shuffle moves pieces without replacing them: at least one cell holds a different
        // object than before, yet none of the earlier pieces is being destroyed.
        Assert.Contains(before, kv => gc.Element_Arr[kv.Key.Item1][kv.Key.Item2] != kv.Value);
        Assert.All(before.Values, p => Assert.False(p.Node.IsDestroying));
        Assert.True(f.Headless.StepUntil(() => gc.m_touchEnble, 60 * 20));
    }

    [Fact]
    public void With_none_left_a_tap_opens_the_purchase_and_the_bought_booster_is_selected_at_once()
    {
        var f = new BoosterFixture(owned: new[] { 0, 0, 0, 0 });
        var gc = f.Control;
        SaveDataManager.Instance.GetWallet().coin = 5000;
        f.TapButton(ToolRules.Cannon);
        Assert.Equal(-1, gc.m_curTool);
        var layer = f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<BoosterLayer>();
        Assert.NotNull(layer);
        // The bar and the booster table count differently: in the table the boosters used before a
        // level come first, so the bar's index has to be translated by BuyIndex.
        Assert.Equal(ToolRules.BuyIndex(ToolRules.Cannon), layer.m_toolIndex);
        f.Headless.Step();

        // The purchase announces the table index through BuyToolAction, and the bar answers by
        // reading the new count and selecting the booster, without a second tap.
        layer.OnBuyClick();
        Assert.Equal(BoosterLayer.PackSize, BoosterFixture.Record(ToolRules.Cannon).num);
        Assert.Equal(ToolRules.Cannon, gc.m_curTool);
        Assert.True(gc.ToolSwitch);
        Assert.Equal("3", f.CountText(ToolRules.Cannon));

        // A pre-level purchase is not for the bar.
        gc.HideToolPanel();
        // Index 1 lies in the pre-level part of the table. Taken as a bar index it would select
        // the glove, so the bar has to ignore it.
        EventCenter.Instance.Dispatch(EventNames.BuyToolAction, 1);
        Assert.Equal(-1, gc.m_curTool);
    }

    [Fact]
    public void An_unlimited_booster_is_used_at_count_zero_and_its_count_does_not_fall_while_the_period_runs()
    {
        // The period is written before the bar is set up, because the set-up reads it. With 60 of
        // 600 seconds gone, 540 remain, which the label shows as 09:00.
        var f = new BoosterFixture(owned: new[] { 0, 0, 0, 0 }, beforeSetUp: () => Unlimited(ToolRules.Hammer, startedSecondsAgo: 60, length: 600));
        var gc = f.Control;
        Assert.True(f.BadgeShows(ToolRules.Hammer, 2));
        Assert.Equal("", f.CountText(ToolRules.Hammer));
        var limit = f.Button(ToolRules.Hammer).Node.Find("limitbg")!;
        Assert.True(limit.ActiveSelf);
        Assert.Equal("09:00", limit.Find("Text")!.GetComponent<Cascade.Engine.UI.Label>()!.Text);

        // The second round shows that the first use neither spent the booster nor ended the
        // period. The wait at the end is needed because the bar refuses a selection while the
        // board is clearing.
        for (int use = 0; use < 2; use++)
        {
            f.TapButton(ToolRules.Hammer);
            Assert.Equal(ToolRules.Hammer, gc.m_curTool);
            Assert.Null(f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<BoosterLayer>());
            f.TapCell(3, 3);
            Assert.Equal(0, BoosterFixture.Record(ToolRules.Hammer).num);
            Assert.Equal(0, gc.m_toolCounts[ToolRules.Hammer]);
            Assert.True(f.BadgeShows(ToolRules.Hammer, 2));
            Assert.True(f.Headless.StepUntil(() => Idle(gc), 60 * 20));
        }
    }

    [Fact]
    public void A_period_that_has_run_out_counts_again_so_none_left_means_buying()
    {
        // Both periods ended 100 seconds ago, as 700 seconds have passed of 600. The hammer has
        // none left and the glove has one, which covers buying and spending.
        var f = new BoosterFixture(owned: new[] { 0, 1, 0, 0 }, beforeSetUp: () =>
        {
            Unlimited(ToolRules.Hammer, startedSecondsAgo: 700, length: 600);
            Unlimited(ToolRules.Glove, startedSecondsAgo: 700, length: 600);
        });
        // The set-up itself clears the flag of an expired period, before any booster is tapped.
        Assert.False(BoosterFixture.Record(ToolRules.Hammer).isUnlimit);
        Assert.True(f.BadgeShows(ToolRules.Hammer, 1));
        f.TapButton(ToolRules.Hammer);
        Assert.NotNull(f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<BoosterLayer>());

        // With one of its own the booster is spent as usual.
        f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<BoosterLayer>()!.Node.Destroy();
        f.Headless.Step();
        f.TapButton(ToolRules.Glove);
        f.TapCell(2, 2);
        Assert.Equal(0, BoosterFixture.Record(ToolRules.Glove).num);
    }

    [Fact]
    public void A_clock_set_back_restarts_a_running_period_from_now_and_never_lengthens_it()
    {
        var now = new DateTime(2026, 3, 4, 12, 0, 0);
        // A start one hour ahead of the clock can only mean that the clock went back. Counting
        // plainly to the end would give 3600 + 600 = 4200 seconds.
        var record = new Booster { isUnlimit = true, unlimitTime = now.AddHours(1), continueCount = 600 };
        // SecondsLeft also writes to the record: it moves the start to now, so the later checks
        // count from the new start. The end is exclusive, with 1 second left after 599 and nothing
        // running at 600.
        Assert.Equal(600, BoosterPeriod.SecondsLeft(record, now));
        Assert.Equal(now, record.unlimitTime);
        Assert.Equal(1, BoosterPeriod.SecondsLeft(record, now.AddSeconds(599)));
        Assert.False(BoosterPeriod.IsRunning(record, now.AddSeconds(600)));
    }

    /// <summary>
    /// Here unlimitTime is the start of the period and continueCount its length in seconds. The
    /// start is taken from the host's wall clock, so the host must exist; calling this from
    /// beforeSetUp ensures that.
    /// </summary>
    private static void Unlimited(int index, int startedSecondsAgo, int length)
    {
        var record = BoosterFixture.Record(index);
        record.isUnlimit = true;
        record.unlimitTime = Cascade.Engine.GameHost.Current.WallClock.Now.AddSeconds(-startedSecondsAgo);
        record.continueCount = length;
    }

    [Fact]
    public void Taps_are_ignored_while_the_board_is_busy_or_the_level_is_won()
    {
        var f = new BoosterFixture(owned: new[] { 2, 2, 2, 2 });
        var gc = f.Control;
        // The three flags are set one at a time, so each is shown to block the selection on its
        // own.
        gc.m_isClearing = true;
        f.TapButton(0);
        Assert.Equal(-1, gc.m_curTool);
        gc.m_isClearing = false;
        gc.m_touchEnble = false;
        f.Control.UseTool(0);
        Assert.Equal(-1, gc.m_curTool);
        gc.m_touchEnble = true;
        gc.m_isWin = true;
        f.Control.UseTool(0);
        Assert.Equal(-1, gc.m_curTool);

        // A stray target with nothing selected, or without a cell, changes nothing.
        gc.m_isWin = false;
        // BoostClick carries the target cell as a Vector3. This first one comes while nothing is
        // selected; the next two come with the hammer chosen, one with the wrong type and one
        // outside the 7 x 7 board.
        EventCenter.Instance.Dispatch(EventNames.BoostClick, new Vector3(1, 1, 0));
        f.Control.UseTool(0);
        EventCenter.Instance.Dispatch(EventNames.BoostClick, "not a cell");
        EventCenter.Instance.Dispatch(EventNames.BoostClick, new Vector3(40, -3, 0));
        Assert.Equal(2, BoosterFixture.Record(0).num);
        // A rejected target must not drop the selection either, so the player can still aim at a
        // proper cell.
        Assert.True(gc.ToolSwitch);
    }

    [Fact]
    public void The_hammer_tutorial_makes_its_first_use_free_and_only_its_cell_takes_it()
    {
        // Level 8 is where the hammer unlocks. Leaving the tutorial unseen makes the set-up start
        // the guide and mark the booster as free.
        var f = new BoosterFixture(level: 8, owned: new[] { 0, 0, 0, 0 }, tutorialSeen: false);
        var gc = f.Control;
        Assert.True(gc.GuideSwitch);
        Assert.True(gc.m_toolFree[0]);
        Assert.True(f.Button(0).Node.Find("freebg")!.ActiveSelf);
        Assert.False(f.Button(0).Node.Find("numbg")!.ActiveSelf);

        // None owned, yet the tap selects it (no purchase), and the tutorial shows the one cell to aim at.
        f.TapButton(0);
        Assert.Equal(0, gc.m_curTool);
        Assert.Null(f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<BoosterLayer>());
        Assert.True(gc.GuideSwitch);
        // The mask is indexed by column, then row, like the cell tapped below.
        Assert.Equal(1, gc.GuideMask_Arr[4][6]);

        // Sending the event directly skips the touch handling, so the target handler itself must
        // refuse a cell outside the mask. Touches staying enabled shows that nothing was fired.
        EventCenter.Instance.Dispatch(EventNames.BoostClick, new Vector3(2, 2, 0));
        Assert.True(gc.ToolSwitch);
        Assert.True(gc.m_touchEnble);
        f.TapCell(4, 6);
        Assert.False(gc.GuideSwitch);
        Assert.False(gc.ToolSwitch);
        Assert.False(gc.m_toolFree[0]);
        Assert.False(f.Button(0).Node.Find("freebg")!.ActiveSelf);
        // The free use must not subtract from the wallet, which would leave -1; the button then
        // falls back to the plus badge.
        Assert.Equal(0, BoosterFixture.Record(0).num);
        Assert.True(f.BadgeShows(0, 1));
        Assert.True(f.Headless.StepUntil(() => Idle(gc), 60 * 20));
    }

    [Fact]
    public void The_dice_tutorial_holds_the_panel_open_until_the_shuffle_is_used()
    {
        var f = new BoosterFixture(level: 19, owned: new[] { 0, 0, 0, 0 }, tutorialSeen: false);
        var gc = f.Control;
        Assert.True(gc.m_toolFree[ToolRules.Dice]);
        f.TapButton(ToolRules.Dice);
        var panel = gc.m_toolPanel!.GetComponent<ToolPanel>()!;
        Assert.True(gc.m_toolPanel.ActiveSelf);
        // Both ways of putting the dice back are switched off during the tutorial, and using the
        // shuffle must switch them on again, or the panel could no longer be closed by a tap.
        Assert.False(panel.m_button!.Interactable);
        Assert.False(f.Button(ToolRules.Dice).Interactable);

        // Neither the panel nor the dice button puts it back while the tutorial waits for the shuffle.
        f.Headless.Tap(new Vector2(0, 450));
        f.TapButton(ToolRules.Dice);
        Assert.Equal(ToolRules.Dice, gc.m_curTool);
        f.Tap(panel.m_shuffleBtn!.Node);
        Assert.Equal(-1, gc.m_curTool);
        Assert.False(gc.GuideSwitch);
        Assert.True(panel.m_button.Interactable);
        Assert.True(f.Button(ToolRules.Dice).Interactable);
        Assert.Equal(0, BoosterFixture.Record(ToolRules.Dice).num);
        Assert.True(f.Headless.StepUntil(() => Idle(gc), 60 * 20));
    }

    [Theory]
    // width, height: odd sizes put the board's middle between cells
    [InlineData(7, 7)]
    [InlineData(8, 9)]
    [InlineData(9, 11)]
    [InlineData(5, 6)]
    public void The_glove_and_cannon_stand_by_the_real_middle_of_the_board(int w, int h)
    {
        var f = new BoosterFixture(rows: LevelEndFixture.NoMatchRows(w, h), owned: new[] { 0, 2, 2, 0 });
        var gc = f.Control;
        int row = h - 2, column = w - 2;
        // For 7 x 7, row and column are 5 and the middle is 3.5, so the glove's y is 40 + 120 -
        // 215 = -55 and the cannon's x is 40 + 120 - 270 = -110. Whole-number halving would give a
        // middle of 3 and shift both by 40.
        Assert.Equal(new Vector3(-180f, 40f + (row - h * 0.5f) * 80f - 215f, 0), gc.GlovePlace(row));
        Assert.Equal(new Vector3(40f + (column - w * 0.5f) * 80f - 270f, 40f - h * 0.5f * 80f + 150f, 0), gc.CannonPlace(column));

        f.TapButton(ToolRules.Glove);
        f.TapCell(1, row);
        Assert.Equal(gc.GlovePlace(row), gc.m_actionRoot!.Find("toolSpine")!.LocalPosition);
        // The glove's turn must end first: the bar ignores taps until then, and the lookup by name
        // below could find the glove's animation instead of the cannon's.
        Assert.True(f.Headless.StepUntil(() => Idle(gc), 60 * 20));
        f.TapButton(ToolRules.Cannon);
        f.TapCell(column, 1);
        Assert.Equal(gc.CannonPlace(column), gc.m_actionRoot.Find("toolSpine")!.LocalPosition);
    }
}
