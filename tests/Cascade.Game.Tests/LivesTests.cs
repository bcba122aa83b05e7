/*
 * Exercises the rules for spending, adding and filling lives, and for timed unlimited lives,
 * without any screen. Setup starts a game in a temporary directory on a fake clock, writes the
 * wallet and the refill time straight into the save data, and hands back the EnergyManager under
 * test. The tests then call it, move the clock by hand and read the outcome from the same save
 * data. Lives events are counted by a listener, so a test can also tell whether a call announced a
 * change.
 */
using Cascade.Engine.Timing;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;
using static Cascade.Game.Tests.SaveTestKit;

namespace Cascade.Game.Tests;

public class LivesTests
{
    private readonly FakeWallClock _clock = new(Start);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the count starts at zero.
    /// </summary>
    private int _lifeEvents;

    /// <summary>
    /// The maximum is set after Host because starting a game puts it back to five. The refill time
    /// is set three hours before the clock's Start, so a test can tell a restarted clock from one
    /// left alone.
    /// </summary>
    private EnergyManager Setup(int energy, int max = LifeMgr.DefaultMaxLife)
    {
        Host(TempDir(), _clock);
        LifeMgr.Max_Life = max;
        SaveDataManager.Instance.GetWallet().energy = energy;
        SaveDataManager.Instance.GetSingleData().lastTime = Start.AddHours(-3);
        EventCenter.Instance.AddListener(EventNames.OnUpdateLife, () => _lifeEvents++);
        return EnergyManager.Instance;
    }

    /// <summary>
    /// Looked up on each use, so it reads the save data of the game started last.
    /// </summary>
    private static WalletData Wallet => SaveDataManager.Instance.GetWallet();
    private static SingleData Single => SaveDataManager.Instance.GetSingleData();

    [Theory]
    [InlineData(5, 5, 4, true)]   // from full: the refill clock starts now
    [InlineData(4, 5, 3, false)]
    [InlineData(8, 5, 7, true)]   // above the maximum counts as full
    [InlineData(0, 5, -1, false)] // no lower bound
    public void Spending_a_life_starts_the_refill_clock_only_from_full(int energy, int max, int after, bool clockRestarts)
    {
        var e = Setup(energy, max);
        e.UseEnergy(1);
        Assert.Equal(after, Wallet.energy);
        // Below the maximum the old time must stay, or spending a life would throw away the
        // waiting already done. The drop from 4 to 3 also shows that UseEnergy does not pay out
        // the three hours of refills due.
        Assert.Equal(clockRestarts ? Start : Start.AddHours(-3), Single.lastTime);
        Assert.Equal(1, _lifeEvents);
    }

    /// <summary>
    /// The result is the larger of the present count and the capped sum: 4 + 3 is cut to 5, while 8
    /// + 1 with a maximum of 5 stays 8. The event is raised once even in the rows where the count
    /// does not change.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 5, 5)]
    [InlineData(1, 2, 5, 3)]
    [InlineData(0, 8, 8, 8)]  // the premium pass's eight
    [InlineData(8, 1, 5, 8)]  // lives above the maximum are never taken away
    [InlineData(7, 0, 5, 7)]
    public void Adding_lives_caps_the_gain_at_the_maximum(int energy, int add, int max, int after)
    {
        var e = Setup(energy, max);
        e.AddEnergy(add);
        Assert.Equal(after, Wallet.energy);
        Assert.Equal(1, _lifeEvents);
    }

    [Fact]
    public void Unlimited_lives_leave_the_count_alone_and_count_as_full()
    {
        // Starts from zero lives, so that "full" during the period can only come from the period
        // itself, and "empty" after the stop shows the count was kept.
        var e = Setup(0);
        e.AddUnlimitedLives(1800);
        e.UseEnergy(1);
        e.AddEnergy(2);
        e.FillEnergy();
        Assert.Equal(0, Wallet.energy);
        Assert.Equal(0, _lifeEvents);
        Assert.True(e.IsEnergyFull());
        Assert.False(e.IsEnergyEmpty());
        e.StopUnlimitedLives();
        Assert.True(e.IsEnergyEmpty());
        Assert.False(e.IsEnergyFull());
    }

    [Fact]
    public void Filling_lives_only_acts_when_not_full()
    {
        var e = Setup(5);
        e.FillEnergy();
        Assert.Equal(0, _lifeEvents);
        Wallet.energy = 2;
        e.FillEnergy();
        Assert.Equal((5, 1), (Wallet.energy, _lifeEvents));
        // Raising the maximum makes the same five lives count as not full, so the next fill brings
        // them to eight.
        LifeMgr.Max_Life = LifeMgr.PassMaxLife;
        Assert.False(e.IsEnergyFull());
        e.FillEnergy();
        Assert.Equal(8, Wallet.energy);
    }

    [Fact]
    public void Unlimited_periods_add_up_while_running_and_restart_after_they_stop()
    {
        var e = Setup(3);
        // The period's start is stored in whole seconds of clock ticks, not as a DateTime.
        long startSeconds = Start.Ticks / TimeSpan.TicksPerSecond;
        e.AddUnlimitedLives(1800);
        _clock.Advance(TimeSpan.FromMinutes(5));
        e.AddUnlimitedLives(1800);
        // A second grant leaves the start alone and lengthens the period: 1800 + 1800 = 3600, of
        // which the 300 seconds already gone leave 3300.
        Assert.Equal((true, startSeconds, 3600), (Single.unlimitOpen, Single.unlimitTime, Single.unlimitNum));
        Assert.Equal(3300, e.UnlimitedSecondsLeft());

        // By now 3599.5 of the 3600 seconds have passed, and the rest still reads as 1. A further
        // 0.6 seconds crosses the end, and that tick closes the period.
        _clock.Advance(TimeSpan.FromSeconds(3299.5));
        Assert.Equal(1, e.TickUnlimitedLives()); // still half a second more than one whole second
        _clock.Advance(TimeSpan.FromSeconds(0.6));
        Assert.Equal(0, e.TickUnlimitedLives());
        // Ending clears the flag and the length but leaves the old start in place, so the start
        // alone does not tell whether a period runs.
        Assert.Equal((false, startSeconds, 0), (Single.unlimitOpen, Single.unlimitTime, Single.unlimitNum));

        e.AddUnlimitedLives(60);
        Assert.Equal(_clock.Now.Ticks / TimeSpan.TicksPerSecond, Single.unlimitTime);
        Assert.Equal(60, Single.unlimitNum);
    }

    [Theory]
    [InlineData(-1800, 1800)] // ran out half an hour ago, nobody stopped it: a new period from now
    [InlineData(600, 2400)]   // still running, 10 minutes left: lengthened
    [InlineData(0, 1800)]     // ends this very second: over
    public void A_reward_after_the_period_ran_out_unnoticed_starts_a_new_one(int secondsStillLeft, int leftAfter)
    {
        var e = Setup(3);
        long now = Start.Ticks / TimeSpan.TicksPerSecond;
        Single.unlimitOpen = true;
        Single.unlimitNum = 1200;
        // Places a 1200-second period so that it ends the given number of seconds from now. With
        // 600 it began 600 seconds ago, and 600 + 1800 gives 2400; with -1800 it began 3000
        // seconds ago, and only the new 1800 count.
        Single.unlimitTime = now - 1200 + secondsStillLeft;
        e.AddUnlimitedLives(1800);
        Assert.True(Single.unlimitOpen);
        Assert.Equal(leftAfter, e.UnlimitedSecondsLeft());
    }

    [Theory]
    [InlineData(-1800, 5)] // ran out half an hour ago, nobody stopped it: the lives paid for are added
    [InlineData(600, 3)]   // still running: lives are not counted meanwhile
    public void Lives_given_after_unlimited_lives_ran_out_unnoticed_are_added(int secondsStillLeft, int livesAfter)
    {
        var e = Setup(3);
        long now = Start.Ticks / TimeSpan.TicksPerSecond;
        Single.unlimitOpen = true;
        Single.unlimitNum = 1200;
        Single.unlimitTime = now - 1200 + secondsStillLeft;
        // No tick runs before this call, so AddEnergy itself has to notice that the period is
        // over, close it and then add the lives.
        e.AddEnergy(LifeMgr.Max_Life);
        Assert.Equal(livesAfter, SaveDataManager.Instance.GetWallet().energy);
        Assert.Equal(secondsStillLeft > 0, Single.unlimitOpen);
    }

    [Fact]
    public void A_clock_set_back_while_closed_never_lengthens_the_period_beyond_its_length()
    {
        var e = Setup(3);
        e.AddUnlimitedLives(1800);
        _clock.Advance(TimeSpan.FromHours(-5)); // the game started again with the clock five hours back
        // Plain subtraction would give 1800 + 18000 seconds here; what is left is held to the
        // period's own length.
        Assert.Equal(1800, e.UnlimitedSecondsLeft());
        e.AddUnlimitedLives(600);
        Assert.Equal(2400, e.UnlimitedSecondsLeft());
        // The period must end 2400 seconds after the set-back clock's time, so its start has to
        // move to that clock. Capping only the number shown would leave it running for hours.
        _clock.Advance(TimeSpan.FromSeconds(2400));
        Assert.Equal(0, e.TickUnlimitedLives());
        Assert.False(Single.unlimitOpen);
    }

    [Fact]
    public void The_maximum_is_five_in_every_new_game()
    {
        // Max_Life is static and outlives a game, so a pass holder's eight would leak into the
        // next one if starting did not reset it.
        Host(TempDir());
        Assert.Equal(5, LifeMgr.Max_Life);
        LifeMgr.Max_Life = 8;
        Host(TempDir());
        Assert.Equal(5, LifeMgr.Max_Life);
    }

    /// <summary>
    /// Hours are not wrapped into days, so 100 hours stay 100, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(100 * 3600 + 5, "100:00:05")]
    [InlineData(-3, "00:00:00")]
    public void The_countdown_reads_hours_minutes_seconds(long seconds, string text) =>
        Assert.Equal(text, LifeMgr.FormatTimeLeft(seconds));
}
