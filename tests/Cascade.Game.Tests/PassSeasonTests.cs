using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Pass;

namespace Cascade.Game.Tests;

public class PassSeasonTests
{
    private static readonly DateTime December = new(2024, 12, 20, 18, 0, 0);

    /// <summary>The home screen on the first visit of a month after a season of <paramref name="setup"/>.</summary>
    private static HomeFixture NewMonth(DateTime now, int lastMonth, Action<SolenData> setup)
    {
        var f = PassKit.Home(p =>
        {
            p.startMonth = lastMonth;
            setup(p);
        }, now: now, seasonRuns: false);
        return f.Open();
    }

    private static SolenStart? Finish(HomeFixture f) => PassKit.Layer(f, "SolenFinish")?.GetComponent<SolenStart>();

    [Fact]
    public void December_to_january_with_the_premium_pass_pays_the_piggy_bank_once_then_starts_the_season_over()
    {
        var f = NewMonth(December.AddDays(12), 12, p =>
        {
            (p.passLv, p.passExp, p.buyGoldPass, p.pigCoin) = (30, 4, true, 700);
            p.passFreeClaimList = new List<int> { 1, 2 };
        });
        int coins = f.Wallet.coin;
        Assert.Equal(12, PassKit.Pass.startMonth); // the new season is stored once the old one's end has run
        var finish = Finish(f)!;
        Assert.Contains("700 coins", finish.m_text!.Text);
        f.Tap(finish.m_okBtn);
        f.Headless.StepSeconds(0.5f);
        Assert.Null(Finish(f));
        var pig = PassKit.Layer(f, "PigReward")!.GetComponent<PigReward>()!;
        Assert.Equal(coins, f.Wallet.coin);

        int writes = SaveDataManager.Instance.WriteCount;
        f.Tap(pig.m_tapArea);
        Assert.Equal(coins + 700, f.Wallet.coin);
        var pass = PassKit.Pass;
        Assert.Equal((0, 0, 0, false), (pass.passLv, pass.passExp, pass.pigCoin, pass.buyGoldPass));
        Assert.Empty(pass.passFreeClaimList!); // unclaimed and claimed cells go with the season
        Assert.Equal((1, new DateTime(2025, 1, 1)), (pass.startMonth, pass.startDate));
        Assert.True(SaveDataManager.Instance.WriteCount > writes); // paid and on disk at once
        f.Headless.StepSeconds(1.5f);
        Assert.Equal("700", pig.m_coinText!.Text);

        var shown = new List<int>();
        EventCenter.Instance.AddListener(EventNames.OnGetReward, a => shown.Add(((RewardConfig)a!).coin));
        f.Tap(pig.m_tapArea);
        f.Headless.Step(2);
        Assert.Null(PassKit.Layer(f, "PigReward"));
        Assert.Equal(new[] { 700 }, shown);
        Assert.Equal("+700", f.Find("Canvas/UIRoot/coinText").GetComponent<Label>()!.Text);
        f.Headless.StepSeconds(3f);
        Assert.Equal(coins + 700, f.Wallet.coin);
        // The lives cap the pass gave stays for the rest of the run.
        Assert.Equal(LifeMgr.PassMaxLife, LifeMgr.Max_Life);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 500)]
    public void Without_piggy_coins_to_pay_the_finish_resets_the_pass_at_once_and_coins_without_premium_are_lost(bool premium, int pig)
    {
        var f = NewMonth(new DateTime(2025, 4, 2, 9, 0, 0), 3, p => (p.passLv, p.buyGoldPass, p.pigCoin) = (12, premium, pig));
        int coins = f.Wallet.coin;
        var finish = Finish(f)!;
        if (!premium) Assert.Contains("needed the premium pass", finish.m_text!.Text);
        // Esc ends the season as OK does, so it is never left half ended.
        PassKit.PressBack(f);
        f.Headless.StepSeconds(0.5f);
        Assert.Null(Finish(f));
        Assert.Null(PassKit.Layer(f, "PigReward"));
        Assert.Equal((0, 0, false), (PassKit.Pass.passLv, PassKit.Pass.pigCoin, PassKit.Pass.buyGoldPass));
        Assert.Equal(coins, f.Wallet.coin);
    }

    [Fact]
    public void A_clock_set_back_never_ends_the_season_and_a_game_closed_during_the_end_runs_it_again_paying_once()
    {
        string dir = SaveTestKit.TempDir();
        var march = new DateTime(2025, 3, 12, 10, 0, 0);
        var f = PassKit.Home(p => (p.passLv, p.buyGoldPass, p.pigCoin) = (8, true, 300), now: march, dir: dir).Open();
        Assert.Null(Finish(f));

        // Back into February, and into March of the year before: the running season goes on.
        f.Clock.Now = march.AddDays(-20);
        f.Open();
        Assert.Null(Finish(f));
        f.Clock.Now = march.AddYears(-1);
        f.Open();
        Assert.Null(Finish(f));
        Assert.Equal((8, 300), (PassKit.Pass.passLv, PassKit.Pass.pigCoin));

        // April: the season ends. The game is closed with the finish pop-up open.
        int coins = f.Wallet.coin;
        var april = march.AddMonths(1);
        f.Clock.Now = april;
        f.Open();
        Assert.NotNull(Finish(f));
        f.Host.Shutdown();

        // Started again: the end shows again; closed again before the piggy bank is tapped.
        f = PassKit.Home(now: april, dir: dir, seasonRuns: false).Open();
        Assert.Equal((8, true, 300, 3), (PassKit.Pass.passLv, PassKit.Pass.buyGoldPass, PassKit.Pass.pigCoin, PassKit.Pass.startMonth));
        f.Tap(Finish(f)!.m_okBtn);
        f.Headless.StepSeconds(0.5f);
        Assert.NotNull(PassKit.Layer(f, "PigReward"));
        f.Host.Shutdown();

        // Once more: this time the piggy is tapped (it pays) and the game closes before its flight.
        f = PassKit.Home(now: april, dir: dir, seasonRuns: false).Open();
        f.Tap(Finish(f)!.m_okBtn);
        f.Headless.StepSeconds(0.5f);
        PassKit.PressBack(f); // Esc taps the piggy: it pays
        Assert.Equal(coins + 300, f.Wallet.coin);
        f.Host.Shutdown();

        var g = PassKit.Home(now: april, dir: dir, seasonRuns: false).Open();
        Assert.Null(Finish(g));
        Assert.Null(PassKit.Layer(g, "PigReward"));
        g.Headless.StepSeconds(3f);
        Assert.Equal(coins + 300, g.Wallet.coin);
        Assert.Equal((0, false, 0, 4), (PassKit.Pass.passLv, PassKit.Pass.buyGoldPass, PassKit.Pass.pigCoin, PassKit.Pass.startMonth));
    }

    [Fact]
    public void The_season_start_opens_after_the_first_pass_win_and_its_ok_opens_the_pass_fresh()
    {
        var f = new HomeFixture(level: 21);
        Assert.Equal(21, GameConfig.Instance.OpenSolenPass);
        GlobalData.showRemoveAdsOffer = false;
        f.RunBooks();
        f.Host.Settings.SetInt(Home.MainControl.RateKey, 1); // the rate prompt of this level would open over it
        f.Open();
        PassKit.Pass.passExp = 2; // left from before the season
        f.Control.StartPassExpFly();
        f.Headless.StepSeconds(1.8f);
        var start = PassKit.Layer(f, "SolenStart")!.GetComponent<SolenStart>()!;
        Assert.False(start.isFinish);
        f.Tap(start.m_okBtn);
        f.Headless.StepSeconds(0.15f);
        Assert.Null(PassKit.View(f));
        f.Headless.StepSeconds(0.2f);
        Assert.NotNull(PassKit.View(f));
        Assert.Equal(0, PassKit.Pass.passExp);
    }

    [Theory]
    [InlineData("2025-05-30 08:00:00", "1 day")]
    [InlineData("2025-02-01 00:00:01", "27 days")]
    [InlineData("2024-02-28 12:00:00", "1 day")] // a leap year's February
    [InlineData("2025-05-31 20:29:30", "3h 30m")]
    [InlineData("2024-12-31 23:58:55", "01:05")]
    public void The_days_left_read_whole_days_and_on_the_last_day_count_down_to_midnight(string now, string text)
    {
        var f = PassKit.Home(now: DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)).Open();
        var view = PassKit.OpenView(f);
        Assert.Equal(text, view.text_day!.m_timeText!.Text);
    }

    [Fact]
    public void The_last_days_countdown_ticks_each_second_and_hides_at_midnight()
    {
        var f = PassKit.Home(now: new DateTime(2025, 5, 31, 23, 59, 57)).Open();
        var day = PassKit.OpenView(f).text_day!;
        Assert.Equal("00:03", day.m_timeText!.Text);
        f.Clock.Advance(TimeSpan.FromSeconds(1));
        f.Headless.StepSeconds(1f);
        Assert.Equal("00:02", day.m_timeText.Text);
        // A stalled second or two still ends the countdown, and it never shows a negative time.
        f.Clock.Advance(TimeSpan.FromSeconds(5));
        f.Headless.StepSeconds(1f);
        Assert.Equal(EventCountdown.Finish, day.m_timeText.Text);
        Assert.False(day.Node.ActiveSelf);
        Assert.False(day.IsInvoking(PassDay.TickName));
    }
}
