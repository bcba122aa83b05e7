/*
 * Exercises the claiming of reward cells in the pass view, on a home screen that runs headless.
 * Each test fills a pass record through PassKit.Home, opens the view and claims by tapping, then
 * often calls the cell's handler directly to prove that a repeated or early claim pays nothing.
 * Results are read from the fixture's wallet and from PassKit.Pass, so payment and claim lists are
 * checked together. Cell lists count from zero while levels count from one: index 2 holds level 3.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home.Pass;
using Cascade.Game.Home.Rewards;
using static Cascade.Game.Tests.SaveTestKit;

namespace Cascade.Game.Tests;

public class PassClaimTests
{
    /// <summary>
    /// Looks at direct children only and skips those already being destroyed, so a bubble or icon
    /// on its way out does not count.
    /// </summary>
    private static int Named(Node root, string name)
    {
        int n = 0;
        for (int i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i)!.Name == name && !root.GetChild(i)!.IsDestroying) n++;
        return n;
    }

    [Fact]
    public void A_free_cell_is_claimable_once_its_level_is_reached_and_pays_exactly_once_saved_at_once()
    {
        // Both fixtures below get this same folder, which lets the second one load what the first
        // one wrote.
        string dir = TempDir();
        var f = PassKit.Home(p => p.passLv = 3, dir: dir).Open();
        int coins = f.Wallet.coin;
        var view = PassKit.OpenView(f);
        var level1 = view.freeItems[0];
        var level4 = view.freeItems[3];
        Assert.True(level1.IsClaimable);
        Assert.False(level4.IsClaimable);

        PassKit.TapClaim(f, view, level1);
        Assert.Equal(coins + 50, f.Wallet.coin);
        Assert.True(level1.IsClaimed && !level1.IsClaimable);
        // A stale button, or a cell whose level is still ahead, pays nothing.
        level1.OnClaimFree();
        // A direct call goes past the button, so the handler itself must refuse: level 4 is above
        // the record's level 3, and the refusal leaves the log line checked below.
        level4.OnClaimFree();
        Assert.Equal(coins + 50, f.Wallet.coin);
        Assert.Equal(new[] { 1 }, PassKit.Pass.passFreeClaimList);
        Assert.True(f.Logged("level 4 is not reached yet"));
        f.Headless.StepSeconds(0.3f);

        // The game started again from its files: the cell is claimed and cannot be claimed again.
        var g = PassKit.Home(dir: dir).Open();
        // The first fixture was not shut down, so nothing here relies on a save made at exit.
        Assert.Equal(coins + 50, g.Wallet.coin);
        Assert.Equal(new[] { 1 }, PassKit.Pass.passFreeClaimList);
        var reopened = PassKit.OpenView(g);
        Assert.True(reopened.freeItems[0].IsClaimed);
        Assert.False(reopened.freeItems[0].IsClaimable);
        // Level 2 was reached but not claimed, so it stays open: a claim closes its own cell and
        // no lower or higher one.
        Assert.True(reopened.freeItems[1].IsClaimable);
    }

    [Fact]
    public void Premium_cells_open_only_with_the_premium_pass_which_raises_the_lives_to_eight_even_while_the_view_is_open()
    {
        var f = PassKit.Home(p => p.passLv = 3).Open();
        var view = PassKit.OpenView(f);
        // Level 3 is already reached, so the missing premium pass is the one thing that keeps this
        // cell locked.
        var level3 = view.goldItems[2];
        Assert.True(level3.IsLocked && !level3.IsClaimable);
        int dice = f.Wallet.tool_game_4!.num;
        level3.OnClaimGold();
        Assert.Equal(dice, f.Wallet.tool_game_4.num);
        Assert.Empty(PassKit.Pass.passGoldClaimList!);

        // The premium button sends the player to the shop; without one yet they are told it is coming.
        view.scrollRect!.ScrollTo(view.activeObj!.Node);
        f.Headless.Step();
        f.Tap(view.activeObj);
        f.Headless.Step();
        // The message is expected only when no shop template is registered; with one, the outcome
        // of the tap is not checked.
        if (!f.Host.Templates.Has(PassPremium.ShopPath)) Assert.True(f.Logged("the premium pass cannot be bought"));

        // Counts the purchase events: two activations must raise one, so the second call has no
        // effect.
        int bought = 0;
        EventCenter.Instance.AddListener(EventNames.BuySolenPass, _ => bought++);
        PassPremium.Activate();
        PassPremium.Activate();
        Assert.Equal(1, bought);
        Assert.True(PassKit.Pass.buyGoldPass);
        Assert.Equal(LifeMgr.PassMaxLife, LifeMgr.Max_Life);
        f.Headless.StepSeconds(0.5f);
        Assert.True(level3.IsClaimable && !level3.IsLocked);
        // Premium lifts the lock but not the level rule: level 4 is still ahead of level 3.
        Assert.False(view.goldItems[3].IsClaimable);
        Assert.True(view.firstGoldItem!.IsClaimed);
        Assert.False(view.activeObj!.Interactable);
        Assert.False(view.pigLockObj!.ActiveSelf);

        PassKit.TapClaim(f, view, level3);
        level3.OnClaimGold();
        Assert.Equal(dice + 1, f.Wallet.tool_game_4.num);
        Assert.Equal(new[] { 3 }, PassKit.Pass.passGoldClaimList);
    }

    [Fact]
    public void A_chest_cell_grants_all_its_rewards_at_the_claim_and_shows_them_rising_one_after_the_other()
    {
        // Level 5 with premium makes the chest at index 4 claimable straight away.
        var f = PassKit.Home(p => (p.passLv, p.buyGoldPass) = (5, true)).Open();
        var view = PassKit.OpenView(f);
        var chest = view.goldItems[4];
        int coins = f.Wallet.coin, rockets = f.Wallet.tool_bring_1!.num, tnt = f.Wallet.tool_bring_2!.num;

        PassKit.TapClaim(f, view, chest);
        // Checked before the icons have finished appearing, so payment cannot depend on the
        // animation. The fourth reward is the timed unlimited lives, stored in seconds: 30 minutes
        // is 1800.
        Assert.Equal((coins + 100, rockets + 1, tnt + 1), (f.Wallet.coin, f.Wallet.tool_bring_1.num, f.Wallet.tool_bring_2.num));
        var single = SaveDataManager.Instance.GetSingleData();
        Assert.True(single.unlimitOpen);
        Assert.Equal(30 * 60, single.unlimitNum);
        // The icons are staggered: one is there right after the claim, two 0.1 s later, and all
        // four by 0.35 s.
        Assert.Equal(1, Named(chest.Node, "rewardGet"));
        f.Headless.StepSeconds(0.1f);
        Assert.Equal(2, Named(chest.Node, "rewardGet"));
        f.Headless.StepSeconds(0.25f);
        var icons = new List<Node>();
        for (int i = 0; i < chest.Node.ChildCount; i++)
            if (chest.Node.GetChild(i)!.Name == "rewardGet") icons.Add(chest.Node.GetChild(i)!);
        Assert.Equal(4, icons.Count);
        // Two rows of two; the positions are where each appeared (they rise from there).
        Assert.Equal(new Vector2(-40, 100), PassItem.RewardGetPosition(0, 4));
        Assert.Equal(new Vector2(40, 70), PassItem.RewardGetPosition(3, 4));
        // Three rewards share a single row, 80 apart and centred on zero, where four are split
        // into two rows.
        Assert.Equal(new[] { new Vector2(-80, 80), new Vector2(0, 80), new Vector2(80, 80) },
            new[] { PassItem.RewardGetPosition(0, 3), PassItem.RewardGetPosition(1, 3), PassItem.RewardGetPosition(2, 3) });
        var lives = icons[3].GetComponent<RewardGet>()!;
        Assert.Equal("30m", lives.m_numText!.Text);
        Assert.Same(f.Host.Pictures.Get(RewardPictures.Tool((int)RewardType.limitLife)), lives.m_iconImage!.Picture);
        f.Headless.StepSeconds(2f);
        Assert.Equal(0, Named(chest.Node, "rewardGet"));
        // The icons are gone and the coins are still up by just 100, so the show adds no second
        // payment.
        Assert.Equal(coins + 100, f.Wallet.coin);
    }

    [Fact]
    public void The_welcome_cell_gives_one_tnt_once_and_is_recorded_as_level_zero()
    {
        var f = PassKit.Home().Open();
        var view = PassKit.OpenView(f);
        int tnt = f.Wallet.tool_bring_2!.num;
        var first = view.firstFreeItem!;
        Assert.True(first.IsClaimable);
        f.Tap(first.btnClaim);
        f.Headless.Step();
        // The tap has already paid, so this direct call must change neither the wallet nor the
        // list.
        first.OnClainFirst();
        Assert.Equal(tnt + 1, f.Wallet.tool_bring_2.num);
        Assert.Equal(new[] { 0 }, PassKit.Pass.passFreeClaimList);
        Assert.True(first.IsClaimed);
    }

    [Fact]
    public void A_tapped_cell_explains_its_reward_and_a_tap_while_the_bubble_is_open_only_closes_it()
    {
        var f = PassKit.Home(p => p.passLv = 5).Open();
        var view = PassKit.OpenView(f);
        var glove = view.goldItems[0];
        // The bubble is attached to the row, not to the cell, so it is counted and searched for
        // there.
        var row = glove.Node.Parent!;
        view.scrollRect!.ScrollTo(glove.Node);
        f.Headless.Step();
        f.Tap(glove.Node);
        f.Headless.Step();
        Assert.Equal(1, Named(row, "showTextObj"));
        Assert.Equal("1 Glove", row.Find("showTextObj/Text")!.GetComponent<Label>()!.Text);
        f.Tap(glove.Node);
        f.Headless.Step(2);
        Assert.Equal(0, Named(row, "showTextObj"));

        var chest = view.goldItems[4];
        view.scrollRect.ScrollTo(chest.Node);
        f.Headless.Step();
        f.Tap(chest.Node);
        f.Headless.Step();
        // A chest's bubble goes by another name than a single reward's and lists its contents one
        // by one.
        var bubble = chest.Node.Parent!.Find("showBoxes")!;
        Assert.Equal(4, bubble.Find("Bubble")!.ChildCount - 1); // four entries besides the hidden sample
        Assert.Equal(1f, glove.Node.LocalScale.X, 3); // the press look is undone
    }
}
