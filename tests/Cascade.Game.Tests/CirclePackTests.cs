using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;
using Cascade.Game.Home.Packs;
using Cascade.Game.Home.Rewards;
using static Cascade.Game.Tests.PackFixture;

namespace Cascade.Game.Tests;

public class CirclePackTests
{
    [Fact]
    public void Free_steps_are_claimed_only_in_order_each_once_and_saved_with_the_chain()
    {
        string dir = SaveTestKit.TempDir();
        var f = HomeAt(25, Sunday, dir).WeekAlreadyStarted().Open();
        var pack = OpenPack(f);
        int coins = f.Wallet.coin, rockets = Count(RewardType.Rocket);
        Assert.True(pack.m_frames[0].m_isUnlock);
        Assert.True(pack.m_frames[1].lockObj!.ActiveSelf);

        // The second step waits for the first: only the toast.
        f.Tap(pack.m_frames[1].freeBtn);
        Assert.Equal(1, f.Toasts(UiMessages.ClaimPreviousOffer));
        Assert.Equal(rockets, Count(RewardType.Rocket));

        // A double tap on the first claims it once; its coins fly out of the frame.
        var first = pack.m_frames[0];
        f.Tap(first.freeBtn);
        f.Tap(first.freeBtn);
        f.Headless.StepSeconds(0.2f);
        Assert.NotNull(f.Find("Canvas/UIRoot").Find("rewardIcon1"));
        Assert.Equal(coins + 50, f.Wallet.coin);
        Assert.Equal(1, Progress.cicle_pack_index);
        f.Headless.StepSeconds(2f);
        Assert.True(first.IsDestroyed);
        Assert.Equal(coins + 50, f.Wallet.coin);
        Assert.False(pack.m_frames[1].lockObj!.ActiveSelf);

        f.Tap(pack.m_frames[1].freeBtn);
        f.Headless.StepSeconds(2f);
        Assert.Equal(rockets + 1, Count(RewardType.Rocket));
        Assert.Equal(2, Progress.cicle_pack_index);

        // The game started again: the claimed steps are gone from the list and the third is the one open.
        var g = HomeAt(25, Sunday.AddHours(1), dir).Open();
        Assert.Equal((2, coins + 50), (Progress.cicle_pack_index, g.Wallet.coin));
        var again = OpenPack(g);
        Assert.False(again.m_frames[0].Node.ActiveSelf);
        Assert.False(again.m_frames[1].Node.ActiveSelf);
        Assert.True(again.m_frames[2].m_isUnlock);
    }

    [Fact]
    public void A_paid_step_is_granted_only_after_its_purchase_completes_and_only_once()
    {
        var f = HomeAt(25, Sunday).WeekAlreadyStarted().Open();
        Progress.cicle_pack_index = 2;
        var pack = OpenPack(f);
        var paid = pack.m_frames[2];
        int coins = f.Wallet.coin, tnt = Count(RewardType.TNT);

        // The game's own store sells the steps; a store the test answers stands in for it here.
        Assert.IsType<Home.Shop.ShopOfferStore>(f.Host.Services.Find<IOfferStore>());
        var store = new FakeStore();
        f.Host.Services.Set<IOfferStore>(store);
        // A locked paid step never reaches the store.
        f.Tap(pack.m_frames[5].payBtn);
        Assert.Equal(1, f.Toasts(UiMessages.ClaimPreviousOffer));
        Assert.Empty(store.Asked);

        // One purchase at a time; a failed one grants nothing and the step can be bought again.
        f.Tap(paid.payBtn);
        f.Tap(paid.payBtn);
        Assert.Equal(("ciclepack_2", 0.99f), (store.Asked.Single().Product, store.Asked[0].Price));
        store.Asked[0].Done(false);
        f.Headless.StepSeconds(1f);
        Assert.Equal((coins, tnt, 2), (f.Wallet.coin, Count(RewardType.TNT), Progress.cicle_pack_index));

        // Completed: granted and saved at once with the chain moved on; a second answer changes nothing.
        f.Tap(paid.payBtn);
        store.Asked[1].Done(true);
        store.Asked[1].Done(true);
        Assert.Equal((coins + 500, tnt + 1, 3), (f.Wallet.coin, Count(RewardType.TNT), Progress.cicle_pack_index));
        Assert.True(SaveDataManager.Instance.IsSavePending);
        // The purchase result comes first; its continue goes on with the claim.
        var result = f.Find("Canvas/UIRoot").GetComponentInChildren<Home.Shop.PurchaseComplete>()!;
        f.Headless.StepSeconds(0.3f);
        f.Tap(result.m_continueBtn);
        f.Headless.StepSeconds(2.5f);
        Assert.True(paid.IsDestroyed);
        Assert.True(pack.m_frames[3].m_isUnlock);
        Assert.Equal(coins + 500, f.Wallet.coin);
    }

    [Theory]
    [InlineData(25, 24)]   // 0..23 left the list; 24 stays, claimed; 25 is open
    [InlineData(26, -1)]   // everything claimed: nothing is open
    [InlineData(99, -1)]   // a broken save past the end counts as all claimed
    [InlineData(-4, 0)]    // and one before the start as nothing claimed
    public void The_list_shows_the_open_step_and_the_late_claimed_ones(int saved, int firstShown)
    {
        var f = HomeAt(25, Sunday).WeekAlreadyStarted().Open();
        Progress.cicle_pack_index = saved;
        var pack = OpenPack(f);
        var frames = pack.m_frames;
        Assert.Equal(26, frames.Count);
        int open = Math.Clamp(saved, 0, frames.Count);
        for (int i = 0; i < frames.Count; i++)
        {
            bool shown = firstShown >= 0 ? i >= firstShown : i > CicleFrame.LastLeavingStep;
            Assert.Equal(shown, frames[i].Node.ActiveSelf);
            Assert.Equal(i == open, frames[i].m_isUnlock);
            Assert.Equal(i < open, frames[i].gouObj!.LocalScale.X == 1f);
        }
        if (saved != open) Assert.True(f.Logged("outside the chain"));
        // A claim reported past the last step unlocks nothing.
        EventCenter.Instance.Dispatch(EventNames.UnlockNextStep);
        Assert.Equal(Math.Max(saved, Math.Min(open + 1, frames.Count)), Progress.cicle_pack_index);
    }

    [Fact]
    public void Steps_of_four_or_more_show_a_chest_whose_bubble_lists_what_is_inside()
    {
        var f = HomeAt(25, Sunday).WeekAlreadyStarted().Open();
        Progress.cicle_pack_index = 14;
        var pack = OpenPack(f);
        var four = pack.m_frames[2];     // four rewards: one chest
        var six = pack.m_frames[14];     // six: a chest of four and the last two as icons
        Assert.Equal(1, four.rewardRoot!.ChildCount);
        Assert.Equal(3, six.rewardRoot!.ChildCount);
        Assert.NotNull(six.rewardRoot.GetChild(0)!.GetComponent<RewardIcon>());
        Assert.Equal(4, six.m_boxRewards.Count);

        f.Tap(six.rewardRoot);
        var bubble = six.m_showBoxes;
        Assert.NotNull(bubble);
        Assert.Equal(4, bubble!.GetComponent<ShowBoxes>()!.m_kuang!.ChildCount - 1);
        f.Tap(six.rewardRoot);
        Assert.True(bubble.IsDestroying);
    }

    [Theory]
    [InlineData(3, 2, 2, 0, 0)]
    [InlineData(4, 0, 0, -50, 20)]
    [InlineData(4, 3, 0, 50, 100)]
    [InlineData(6, 1, 0, 50, 20)]    // the chest's four in a 2 x 2 block
    [InlineData(6, 2, 0, -50, 100)]
    [InlineData(6, 4, 1, 0, 0)]      // the last two from their own icons
    [InlineData(6, 5, 2, 0, 0)]
    [InlineData(5, 1, 0, 0, 40)]     // a chest of three in a row
    public void Rewards_fly_from_their_icon_or_spread_out_of_the_chest(int n, int i, int anchor, float x, float y)
    {
        var (from, offset) = CicleFlight.Start(n, i);
        Assert.Equal((anchor, x, y), (from, offset.X, offset.Y));
    }
}
