/*
 * Plays reward chests from opening to the end of their collection. ChestPopups.Open picks the
 * pop-up by chest kind; a first tap opens the chest and, when grant is set, books the rewards, and
 * a second tap sends the cells flying, after which the pop-up goes away and the end callback has
 * run once. The tests step the headless host between taps, because taps during the opening are
 * ignored, and compare the wallet, the boosters and node positions. Others cover the look of each
 * kind, the cell layout, scaling on a tall screen and a missing reward.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Input;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home.Chests;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Tests;

public class ChestPopupTests
{
    /// <summary>Coins, a booster, a second booster and unlimited lives: one reward for each target.</summary>
    private static BookStep Chest(int kind = 2) => new()
    {
        boxKind = kind,
        list = new() { new(RewardType.Coin, 150), new(RewardType.TNT, 1), new(RewardType.Hammer, 2), new(RewardType.limitLife, -30) },
    };

    private static SaveDataManager Save => SaveDataManager.Instance;
    private static Label CoinText(HomeFixture f) => f.Find("Canvas/TopPanel/coinBar/CoinText").GetComponent<Label>()!;

    // An empty spot of the pop-up's backdrop, clear of the chest, the cells and the close button.
    private static void TapBackdrop(HomeFixture f, ChestPopup chest)
    {
        var p = chest.Node.Position;
        f.Headless.Tap(new Vector2(p.X - 250, p.Y - 420));
    }

    /// <summary>From the tap that opens the chest until "Tap to claim" shows.</summary>
    private static float OpenTime(ChestPopup chest, int rewards) =>
        (chest is BoxReward2 ? 1f : 0.5f) + 0.3f + rewards * ChestPopup.ItemStagger + ChestPopup.ShrinkTime + 0.05f;

    private static bool Alive(ChestPopup chest) => !chest.Node.IsDestroying && !chest.IsDestroyed;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chest_opens_once_and_grants_its_rewards_exactly_once_when_asked_to_and_saved(bool grant)
    {
        string dir = SaveTestKit.TempDir();
        var f = new HomeFixture(level: 5, dataDir: dir).Open();
        var wallet = f.Wallet;
        int coins = wallet.coin, tnt = Save.GetBooster(RewardType.TNT).num, hammers = Save.GetBooster(RewardType.Hammer).num;
        int ended = 0;
        var chest = ChestPopups.Open(Chest(), () => ended++, GlobalData.startBtnPos, grant)!;
        f.Headless.Step(2);
        Assert.IsType<BoxReward>(chest);
        Assert.Equal(ChestPopup.TapToOpen, chest.m_continueText!.Text);
        Assert.Equal(coins, wallet.coin);

        TapBackdrop(f, chest);
        Assert.True(chest.isOpened);
        Assert.Equal(grant, chest.Granted);
        // With grant false the chest only plays its show: the same taps run, but the wallet, the
        // boosters and the unlimited lives flag must stay as they were.
        int c = grant ? 150 : 0;
        Assert.Equal((coins + c, tnt + (grant ? 1 : 0), hammers + (grant ? 2 : 0), grant),
            (wallet.coin, Save.GetBooster(RewardType.TNT).num, Save.GetBooster(RewardType.Hammer).num, Save.GetSingleData().unlimitOpen));

        // Taps while the chest opens do nothing; once open, the cells stand in their places.
        f.Headless.StepSeconds(0.2f);
        TapBackdrop(f, chest);
        Assert.False(chest.Collecting);
        // OpenTime counts from the opening tap, so the 0.2 seconds already stepped are spare time
        // on top.
        f.Headless.StepSeconds(OpenTime(chest, 4));
        Assert.False(chest.tapLock);
        Assert.Equal(ChestPopup.TapToClaim, chest.m_continueText.Text);
        Assert.Equal(4, chest.itemList.Count);

        TapBackdrop(f, chest);
        Assert.True(chest.Collecting);
        f.Headless.StepSeconds(0.1f);
        // A second tap during the flight must not start another collection; the end callback is
        // still counted once.
        TapBackdrop(f, chest);
        Assert.True(f.Headless.StepUntil(() => !Alive(chest), 200));
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(1, ended);
        Assert.Equal(coins + c, wallet.coin);
        Assert.Equal(tnt + (grant ? 1 : 0), Save.GetBooster(RewardType.TNT).num);

        // Started again on the same data folder: what the chest gave was saved.
        var again = new HomeFixture(level: 5, dataDir: dir);
        // The first fixture is neither shut down nor asked to save here, so the granted amounts
        // must come from a save made while the chest was played.
        Assert.Equal(coins + c, again.Wallet.coin);
        Assert.Equal(hammers + (grant ? 2 : 0), SaveDataManager.Instance.GetBooster(RewardType.Hammer).num);
    }

    [Fact]
    public void Rewards_fly_to_the_coin_bar_the_heart_and_the_level_button_and_the_coin_bar_counts_up_as_the_coins_land()
    {
        var f = new HomeFixture(level: 5).Open();
        int before = f.Wallet.coin;
        var chest = ChestPopups.Open(Chest(), null, GlobalData.startBtnPos, grant: true)!;
        f.Headless.Step();
        TapBackdrop(f, chest);
        f.Headless.StepSeconds(OpenTime(chest, 4));
        // The wallet is credited at the opening tap, but the label must keep the old amount until
        // the coins land.
        Assert.Equal(before.ToString(), CoinText(f).Text);

        var items = new List<Node>(chest.itemList);
        var last = new Vector3[items.Count];
        var holder = f.Control.m_startBtn!.Node.Parent!;
        TapBackdrop(f, chest);
        bool coinsLanded = false, bounced = false;
        for (int frame = 0; frame < 120; frame++)
        {
            // Positions are noted before each step and only for living cells, so last ends up with
            // where a cell stood just before it was destroyed, close to its target.
            for (int i = 0; i < items.Count; i++)
                if (!items[i].IsDestroying) last[i] = items[i].Position;
            f.Headless.Step();
            coinsLanded |= items[0].IsDestroying;
            // Gathered on each frame, since the bounce is brief and the scale may be back at 1 by
            // the end of the loop.
            bounced |= holder.LocalScale.X != 1f;
            if (!coinsLanded) Assert.Equal(before.ToString(), CoinText(f).Text);
        }
        Assert.All(items, i => Assert.True(i.IsDestroying));
        var targets = new[] { GlobalData.coinBarPos, GlobalData.lifeBarPos, GlobalData.startBtnPos };
        // Gives the index of the closest target. The exact float comparison works because the same
        // distance is computed twice from the same values.
        int Nearest(Vector3 p) => Array.FindIndex(targets, t => Vector3.Distance(t, p) == targets.Min(u => Vector3.Distance(u, p)));
        // In the order of Chest(): coins to the coin bar (0), the two boosters to the level button
        // (2), unlimited lives to the heart (1).
        Assert.Equal(new[] { 0, 2, 2, 1 }, last.Select(Nearest).ToArray());
        Assert.True(bounced, "the first booster to land bounces the level button");
        Assert.Equal((before + 150).ToString(), CoinText(f).Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_a_shut_chest_takes_its_rewards_home_at_once_and_esc_does_nothing_while_it_opens(bool esc)
    {
        var f = new HomeFixture(level: 5).Open();
        int coins = f.Wallet.coin, ended = 0;
        var chest = ChestPopups.Open(Chest(), () => ended++, GlobalData.startBtnPos, grant: true)!;
        f.Headless.Step();
        if (esc) f.Headless.PressKey(Key.Escape);
        else f.Tap(chest.m_closeBtn);
        // Closing skips the opening: the chest goes straight from shut to granted and collecting,
        // so a player who never taps it open loses nothing.
        Assert.True(chest.Granted);
        Assert.True(chest.Collecting);
        Assert.Equal(coins + 150, f.Wallet.coin);
        Assert.True(f.Headless.StepUntil(() => !Alive(chest), 200));
        f.Headless.Step();
        Assert.Equal(1, ended);
        Assert.Null(f.Find("Canvas/UIRoot").GetComponentInChildren<RewardItem>());

        var opening = ChestPopups.Open(Chest(), null, GlobalData.startBtnPos)!;
        f.Headless.Step();
        TapBackdrop(f, opening);
        // On a shut chest Escape collects; here the tap has already opened it, so the same key
        // must leave it alone.
        f.Headless.PressKey(Key.Escape);
        Assert.False(opening.Collecting);
        Assert.True(Alive(opening));
    }

    [Theory]
    // kind, pop-up, the chest it shows, its idle animation
    [InlineData(1, ChestPopups.SmallPath, "boxSpine1", BoxReward.IdleClip)]
    [InlineData(3, ChestPopups.SmallPath, "boxSpine3", BoxReward.IdleClip)]
    [InlineData(4, ChestPopups.BigPath, "Skeleton", "idle1")]
    [InlineData(6, ChestPopups.BigPath, "Skeleton", "idle3")]
    [InlineData(9, ChestPopups.BigPath, "Skeleton", "idle3")]
    public void Each_kind_opens_its_own_chest_and_plays_its_open_animation(int kind, string path, string skeleton, string idle)
    {
        var f = new HomeFixture(level: 5).Open();
        var chest = ChestPopups.Open(Chest(kind), null, GlobalData.startBtnPos)!;
        Assert.Equal(path, ChestPopups.PathFor(kind));
        f.Headless.Step();
        Assert.Equal(skeleton, chest.m_skeleton!.Name);
        var animators = new List<SkeletonAnimator>();
        chest.Node.GetComponentsInChildren(animators);
        Assert.Single(animators);
        var animator = chest.m_skeleton.GetComponent<SkeletonAnimator>()!;
        Assert.Equal(idle, animator.CurrentAnimation);
        // Kind 9 lies past the big chests 4 to 6. It is logged and plays the same idle3 as kind 6.
        Assert.Equal(kind > 6, f.Logged("is not a big chest"));
        TapBackdrop(f, chest);
        f.Headless.Step();
        // A big chest's open clip takes the digit of its idle clip: idle1 leads to open1, and kind
        // 9 with idle3 to open3. Small chests share one clip.
        Assert.Equal(kind > 3 ? "open" + idle[^1] : BoxReward.OpenClip, animator.CurrentAnimation);
        f.Headless.StepSeconds(1f);
        Assert.Equal(2, animator.Node.GetComponent<SkeletonSprite>()!.CurrentFrame % 3); // held open
    }

    [Theory]
    // i, n, small chest position, big chest position
    [InlineData(0, 1, 0, 120, 0, 100)]
    [InlineData(1, 2, 150, 120, 150, 100)]
    [InlineData(2, 3, 0, 200, 0, 180)]
    [InlineData(3, 4, 0, 60, 0, 40)]
    [InlineData(0, 5, -220, 80, -220, 60)]
    [InlineData(4, 5, 160, 220, 160, 200)]
    [InlineData(5, 6, 0, 0, 0, 0)]
    public void Rewards_are_laid_out_in_fixed_patterns_and_more_than_five_stack_in_the_middle(int i, int n, int x, int y, int bx, int by)
    {
        // Big chests use the same patterns 20 lower, so 120 becomes 100. With six rewards the
        // pattern is dropped and both sizes use the middle, (0, 0).
        Assert.Equal(new Vector2(x, y), ChestLayout.Position(i, n, big: false));
        Assert.Equal(new Vector2(bx, by), ChestLayout.Position(i, n, big: true));
    }

    [Fact]
    public void On_a_tall_screen_the_chest_and_its_texts_shrink_by_the_fit()
    {
        var f = new HomeFixture(level: 5, width: 720, height: 1560).Open();
        var chest = ChestPopups.Open(Chest(1), null, GlobalData.startBtnPos)!;
        f.Headless.StepSeconds(0.8f);
        // The width of 720 cancels out, which leaves 1280 / 1560, about 0.82.
        float fit = 720f * 1280f / (1560f * 720f);
        Assert.Equal(fit, chest.fitScale, 3);
        Assert.Equal(fit, chest.m_tilleObj!.LocalScale.X, 3);
        Assert.Equal(fit, chest.m_continueText!.Node.LocalScale.X, 3);
        Assert.Equal(BoxReward.SmallChestScale * fit, chest.m_skeleton!.LocalScale.X, 3);
        Assert.Equal(BoxReward.GlowFit * fit, ((BoxReward)chest).m_idelPartical2!.LocalScale.X, 3);
    }

    [Fact]
    public void A_pop_up_given_no_chest_says_so_and_still_ends_once()
    {
        var f = new HomeFixture(level: 5).Open();
        // Built straight from its template and not through ChestPopups.Open, which picks the
        // pop-up from the chest's kind, and here there is no chest.
        var node = f.Host.Templates.Instantiate(ChestPopups.SmallPath, f.Find("Canvas/UIRoot"))!;
        var chest = node.GetComponent<ChestPopup>()!;
        int ended = 0;
        chest.SetReward(() => ended++, null, GlobalData.startBtnPos);
        f.Headless.Step();
        Assert.True(f.Logged("no chest was given"));
        TapBackdrop(f, chest);
        // With no rewards there are no cells to wait for, and 1.2 seconds covers the opening. The
        // next tap then has nothing to collect but must still end the pop-up.
        f.Headless.StepSeconds(1.2f);
        TapBackdrop(f, chest);
        Assert.True(f.Headless.StepUntil(() => !Alive(chest), 120));
        Assert.Equal(1, ended);
    }
}
