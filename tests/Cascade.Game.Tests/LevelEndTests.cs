/*
 * Plays a three-by-three level to its last move and follows what comes after: the banner, the
 * revive offer, a paid or video revive, and the loss with its report and pop-up. A test builds a
 * LevelEndFixture, registers any fake layer it needs, calls PlayLastMove and then steps the
 * headless host until the next stage shows. The fakes hold the callbacks and values the game hands
 * them, so a test can answer an offer itself. The last theory asks LevelEndRules alone and needs
 * no board.
 */
using Cascade.Engine;
using Cascade.Game.Board;
using Cascade.Game.LevelFlow;
using Cascade.Game.LevelFlow.Revive;

namespace Cascade.Game.Tests;

public class LevelEndTests
{
    private sealed class FakeRevive : Component, IReviveOffer
    {
        public Action? Revive, VideoRevive, GiveUp;
        /// <summary>
        /// Tests compare the whole list, so an offer told its counts twice would fail too.
        /// </summary>
        public readonly List<(int, int)> Numbers = new();
        public void Init(Action onRevive, Action onVideoRevive, Action onGiveUp) => (Revive, VideoRevive, GiveUp) = (onRevive, onVideoRevive, onGiveUp);
        public void SetFuhuoNum(int reviveIndex, int adReviveCount) => Numbers.Add((reviveIndex, adReviveCount));
    }

    private sealed class FakeLose : Component, ILevelFailedLayer
    {
        public readonly List<bool> Done = new();
        public void AddDoneList(bool done) => Done.Add(done);
    }

    // One move left, and the only match on the board is three reds: the yellow goal cannot be met.
    private static LevelEndFixture LastMoveLevel(params (int, int)[] goals) =>
        new(WinTests.ThreeByThree, move: 1, goals: goals.Length > 0 ? goals : new[] { (2, 50) });

    /// <summary>
    /// 600 is a limit on steps, not a wait: stepping ends once the condition holds, so later
    /// timings count from that moment.
    /// </summary>
    private static void PlayLastMove(LevelEndFixture f, Func<bool> until)
    {
        f.Control.Swipe(f.Match.Piece(2, 0), SwipeDirection.Up);
        Assert.True(f.Headless.StepUntil(until, 600), "the level did not end as expected");
    }

    /// <summary>
    /// Call this before the last move, so the template is in place when the offer opens. The
    /// returned function reads the captured variable: null before the first offer, then the newest
    /// one, which is how a second offer is told from the first.
    /// </summary>
    private static Func<FakeRevive?> OfferRevives(LevelEndFixture f)
    {
        FakeRevive? offer = null;
        f.Host.Templates.Register(LevelScreens.ReviveLayer, parent => (offer = parent.CreateChild("FuhuoLayer").AddComponent<FakeRevive>()).Node);
        return () => offer;
    }

    private static FuhuoLayer? Offer(LevelEndFixture f) => f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<FuhuoLayer>();

    [Fact]
    public void Out_of_moves_with_goals_left_shows_the_banner_then_the_revive_offer_and_turning_it_down_is_a_loss()
    {
        var f = LastMoveLevel();
        var gc = f.Control;
        PlayLastMove(f, () => gc.m_resultShown);
        // Read once the result is up, so the check at the end covers the offer and giving up, not
        // a charge made earlier.
        int energy = LevelEndFixture.Wallet.energy;
        Assert.Equal(0, gc.m_moveNum);
        Assert.False(gc.m_touchEnble);
        Assert.False(gc.m_levelDone);
        Assert.True(f.Host.Log.Contains("You Lose!"));
        Assert.NotNull(f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<OutOfMove>());

        // The offer opens 1.7 s later; giving up reports the loss and leaves the level.
        f.StepSeconds(1.6f);
        Assert.Null(Offer(f));
        // 30 steps are half a second, so the offer has to open between 1.6 and 2.1 s.
        Assert.True(f.Headless.StepUntil(() => Offer(f) != null, 30));
        Offer(f)!.OnCloseClick();
        Assert.True(f.StepUntilLevelLeft(1f));
        Assert.Equal(1, LevelEndFixture.Reported("level_lose", 7));
        Assert.Equal(7, LevelEndFixture.Wallet.curLevel);
        Assert.Equal(energy, LevelEndFixture.Wallet.energy);
    }

    [Fact]
    public void A_paid_revive_gives_five_moves_and_play_goes_on_and_the_next_offer_knows_it()
    {
        var f = LastMoveLevel();
        var gc = f.Control;
        var offered = OfferRevives(f);
        PlayLastMove(f, () => offered() != null);
        var offer = offered()!;
        Assert.Equal(new[] { (0, 0) }, offer.Numbers);

        offer.Revive!();
        Assert.False(gc.m_resultShown);
        Assert.Equal(5, gc.m_moveNum);
        Assert.False(gc.m_touchEnble);
        f.StepSeconds(1.2f);
        Assert.True(gc.m_touchEnble);
        Assert.Equal("5", gc.m_moveText!.Text);
        Assert.Equal(1, gc.m_reviveCount);

        // Spend the five moves doing nothing useful: the level ends out of moves again.
        gc.m_moveNum = 0;
        // The count was written directly, with no swipe to end a turn, so the check is called by
        // hand.
        Assert.True(gc.CheckGameOver());
        Assert.True(f.Headless.StepUntil(() => offered() != offer, 600));
        Assert.Equal(new[] { (1, 0) }, offered()!.Numbers);
        Assert.Same(gc, GameControl.Instance);
    }

    [Fact]
    public void A_video_revive_gives_three_moves_and_leaves_the_paid_price_alone()
    {
        var f = LastMoveLevel();
        var offered = OfferRevives(f);
        PlayLastMove(f, () => offered() != null);
        offered()!.VideoRevive!();
        Assert.Equal(3, f.Control.m_moveNum);
        Assert.Equal((0, 1), (f.Control.m_reviveCount, f.Control.m_adReviveCount));
        f.StepSeconds(1.2f);
        Assert.True(f.Control.m_touchEnble);
    }

    [Theory]
    [InlineData(false, "level_lose")]
    [InlineData(true, "level_qiut")]
    public void Giving_up_opens_the_failed_pop_up_with_each_goal_reached_or_not(bool quit, string report)
    {
        FakeLose? lose = null;
        // Clearing three reds covers the goal of 2, while 50 yellows stay out of reach, hence true
        // and then false below.
        var f = LastMoveLevel((1, 2), (2, 50));
        f.Host.Templates.Register(LevelScreens.LoseLayer, parent => (lose = parent.CreateChild("LoseLayer").AddComponent<FakeLose>()).Node);
        f.Control.is_quit = quit;
        PlayLastMove(f, () => Offer(f) != null);
        Offer(f)!.OnCloseClick();
        Assert.True(f.Headless.StepUntil(() => lose != null, 10));
        Assert.Equal(new[] { true, false }, lose!.Done);
        Assert.Equal(1, LevelEndFixture.Reported(report, 7));
        // The flag must not outlive the report, or a later loss would go out as a quit.
        Assert.False(f.Control.is_quit);
        f.StepSeconds(1f);
        Assert.Same(f.Control, GameControl.Instance);
    }

    /// <summary>
    /// The number counts the revives already paid for: the first brings nothing, and 4 and 9 give
    /// the same pair because the gifts stop growing.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Row_Clear")]
    [InlineData(2, "Row_Clear Area_Clear")]
    [InlineData(3, "Color_Clear Area_Clear")]
    [InlineData(4, "Color_Clear Color_Clear")]
    [InlineData(9, "Color_Clear Color_Clear")]
    public void Paid_revives_bring_more_gifts_each_time(int revivesBefore, string gifts) =>
        Assert.Equal(gifts, string.Join(" ", LevelEndRules.ReviveGifts(revivesBefore)));
}
