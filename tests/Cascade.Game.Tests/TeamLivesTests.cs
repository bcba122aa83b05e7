/*
 * Tests asking teammates for lives, helping them, and collecting the helps given to the player.
 * Each test opens the team view on a fake server through TeamViewFixture, taps the request or help
 * button, and compares the server's request counts with the stored config and wallet. The
 * fixture's clock is set by the test, so the four-hour wait can be crossed exactly, and NextPoll
 * brings the next refresh of the chat rows. Tests that pass a data directory build a second
 * fixture on it to act as a restart.
 */
using Cascade.Engine;
using Cascade.Game.Framework.Save;
using Cascade.Game.Team;
using Cascade.Game.Team.Chat;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Tests;

public class TeamLivesTests : IClassFixture<TeamServer>
{
    private const string R = TeamServer.Root;
    private readonly TeamServer _server;

    public TeamLivesTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    /// <summary>
    /// Counted anew at each read, so it can be compared before and after a tap.
    /// </summary>
    private int Asks => _server.Count(R + "/app/lives/save");

    /// <summary>
    /// Seconds are dropped above an hour, so 3601 reads "1h 0m". Exactly 3600 is not above it and
    /// reads "60:00".
    /// </summary>
    [Theory]
    [InlineData(14400, "4h 0m")]
    [InlineData(3601, "1h 0m")]
    [InlineData(3600, "60:00")]
    [InlineData(59, "00:59")]
    public void The_wait_reads_in_hours_above_an_hour_else_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, LivesTimeMgr.Format(seconds));

    [Fact]
    public void A_lives_request_is_allowed_once_per_four_hours_also_across_a_restart()
    {
        // Both fixtures use this directory, so the second one finds the request time that the
        // first one saved.
        var dir = Directory.CreateTempSubdirectory("cascade-lives-").FullName;
        var f = new TeamViewFixture(_server, dataDir: dir);
        var timer = f.View.m_livesTimeMgr!;
        Assert.False(timer.Node.ActiveSelf); // never asked: no wait
        f.Tap(f.View.m_requestBtn);
        Assert.NotNull(f.View.loadingObj);
        f.Tap(f.View.m_requestBtn); // under the loading cover: nothing more goes out
        f.Settle();
        Assert.Equal(1, Asks);
        Assert.Null(f.View.loadingObj);
        var own = Assert.Single(f.RowsNamed("askingItem_own")).GetComponent<AskItem>()!;
        Assert.Equal("0/5", own.m_helpText!.Text);
        Assert.Null(own.m_helpBtn);
        // The wait is counted from this stored time, which is why it survives a restart.
        Assert.Equal(TeamClientFixture.Start, UserConfigManager.Instance.GetConfig().requestLivesTime);
        Assert.True(timer.Node.ActiveSelf);
        Assert.Equal("4h 0m", timer.m_timeText!.Text);
        // Slightly over two seconds, so that two whole ticks have passed: 14400 - 2 = 14398.
        f.Home.Headless.StepSeconds(2.05f);
        Assert.Equal(14398, timer.m_leftSeconds);

        f.Tap(f.View.m_requestBtn);
        f.Settle();
        Assert.Equal(1, f.PageTips(MyTeamView.WaitTip));
        Assert.Equal(1, Asks);

        // The game started again 1 s short of the wait, then at the wait.
        var g = new TeamViewFixture(_server, dataDir: dir, now: TeamClientFixture.Start.AddSeconds(14399), newTeam: false);
        Assert.Equal("00:01", g.View.m_livesTimeMgr!.m_timeText!.Text);
        g.Tap(g.View.m_requestBtn);
        g.Settle();
        Assert.Equal(1, g.PageTips(MyTeamView.WaitTip));
        Assert.Equal(1, Asks);
        // Now exactly 14400 seconds have passed, and asking is allowed at that moment, not only
        // after it.
        g.Home.Clock.Advance(TimeSpan.FromSeconds(1));
        g.Home.Headless.StepSeconds(1.5f); // the tip has risen
        g.Tap(g.View.m_requestBtn);
        g.Settle();
        Assert.Equal(2, Asks);
    }

    /// <summary>
    /// Ten is the first count that blocks; nine still lets the player ask.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(9, true)]
    public void Ten_unclaimed_free_lives_stop_the_player_asking(int unclaimed, bool asks)
    {
        var f = new TeamViewFixture(_server, before: _ =>
        {
            var list = UserConfigManager.Instance.GetConfig().helpInfoList!;
            for (int i = 0; i < unclaimed; i++) list.Add(new HelpInfo { id = 500 + i, livesId = 1, userName = "Ann" });
            // A used life, which must not count. With nine unclaimed the list holds ten entries,
            // and the request still goes out.
            list.Add(new HelpInfo { id = 600, livesId = 1, userName = "Ann", isUse = true });
        });
        f.Tap(f.View.m_requestBtn);
        f.Settle();
        Assert.Equal(asks ? 1 : 0, Asks);
        Assert.Equal(asks ? 0 : 1, f.PageTips(MyTeamView.TooManyTip));
    }

    [Fact]
    public void A_failed_request_says_so_and_the_player_may_ask_again()
    {
        var f = new TeamViewFixture(_server);
        _server.Override = r => r.Path.EndsWith("/lives/save") ? new TeamServer.Canned(500, "{}") : null;
        f.Tap(f.View.m_requestBtn);
        f.Settle();
        Assert.Equal(1, f.FailureTips(TeamManager.FailedMessage));
        Assert.Null(f.View.loadingObj);
        // The time stays unset, so a failed request starts no wait.
        Assert.Equal(DateTime.MinValue, UserConfigManager.Instance.GetConfig().requestLivesTime);
        Assert.Empty(f.RowsNamed("askingItem_own"));
    }

    [Fact]
    public void Helping_a_teammate_pays_five_coins_once_and_the_request_stays_helped()
    {
        var dir = Directory.CreateTempSubdirectory("cascade-help-").FullName;
        int asked = 0;
        var f = new TeamViewFixture(_server, dataDir: dir, before: v =>
            asked = _server.AddLives(v.TeamId, TeamViewFixture.Mate, "Ann", "2025-03-12 09:00:00", helps: 3));
        var wallet = SaveDataManager.Instance.GetWallet();
        int coins = wallet.coin;
        var row = Assert.Single(f.RowsNamed("askingItem")).GetComponent<AskItem>()!;
        Assert.Equal("3/5", row.m_helpText!.Text);
        // The bar grows by 58.6 for each help: 3 × 58.6 = 175.8 now, and 4 × 58.6 = 234.4 after
        // the help below.
        Assert.Equal(175.8f, row.m_barImage!.Node.Size.X, 0.01f);

        f.Home.Tap(row.m_helpBtn);
        // The second tap comes before the answer and must neither send a request nor pay again.
        f.Home.Tap(row.m_helpBtn);
        f.Settle();
        Assert.Equal(1, _server.Count(R + $"/app/lives/{asked}/help"));
        Assert.Equal(coins + AskItem.HelpCoins, wallet.coin);
        Assert.Contains(asked, UserConfigManager.Instance.GetConfig().helpList!);
        Assert.False(row.m_helpBtn!.Interactable);
        Assert.Equal("4/5", row.m_helpText.Text);
        Assert.True(f.Page.m_coinBar!.ActiveSelf); // the coin bar shows while the coin flies
        // The count changes as soon as the server answers, but the bar's new width is checked only
        // after the coin has landed; by then the coin bar is hidden again.
        f.Home.Headless.StepSeconds(AskItem.CoinLandTime + 0.6f);
        Assert.Equal(234.4f, row.m_barImage.Node.Size.X, 0.01f);
        Assert.False(f.Page.m_coinBar.ActiveSelf);

        // Saved at once: the next start has the coins and still knows the request was helped.
        f.NextPoll();
        Assert.False(row.m_helpBtn.Interactable);
        var g = new TeamViewFixture(_server, dataDir: dir, newTeam: false);
        Assert.Equal(coins + AskItem.HelpCoins, SaveDataManager.Instance.GetWallet().coin);
        Assert.False(Assert.Single(g.RowsNamed("askingItem")).GetComponent<AskItem>()!.m_helpBtn!.Interactable);
    }

    /// <summary>
    /// With 200 the server answers but refuses: the request is stored as helped and the button
    /// stays off, with no coins and no tip. With 502 nothing is stored, a tip appears and the
    /// button works again.
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(502, true)]
    public void A_refused_help_pays_nothing_and_a_failed_one_can_be_tried_again(int status, bool retry)
    {
        int asked = 0;
        var f = new TeamViewFixture(_server, before: v =>
            asked = _server.AddLives(v.TeamId, TeamViewFixture.Mate, "Ann", "2025-03-12 09:00:00", helps: 1));
        _server.Override = r => r.Path.EndsWith("/help")
            ? (status == 200 ? TeamServer.Ok(null, 500) : new TeamServer.Canned(status, "{}"))
            : null;
        int coins = SaveDataManager.Instance.GetWallet().coin;
        var row = Assert.Single(f.RowsNamed("askingItem")).GetComponent<AskItem>()!;
        f.Home.Tap(row.m_helpBtn);
        f.Settle();
        Assert.Equal(coins, SaveDataManager.Instance.GetWallet().coin);
        Assert.Equal(retry, row.m_helpBtn!.Interactable);
        Assert.Equal(!retry, UserConfigManager.Instance.GetConfig().helpList!.Contains(asked));
        Assert.Equal(retry ? 1 : 0, f.FailureTips(TeamManager.FailedMessage));
        // The count stays at 1 in both cases, since no help was accepted.
        Assert.Equal("1/5", row.m_helpText!.Text);
    }

    [Fact]
    public void The_players_own_request_collects_its_helps_once_and_is_deleted_at_five()
    {
        int mine = 0;
        var f = new TeamViewFixture(_server, before: v => mine = _server.AddLives(v.TeamId, v.MyId, "Me", "2025-03-12 09:00:00", helps: 2));
        var helps = UserConfigManager.Instance.GetConfig().helpInfoList!;
        // Helps become unused free lives in the player's config, each carrying the id of the
        // request it came from.
        Assert.Equal(2, helps.Count(h => h.livesId == mine && !h.isUse));
        Assert.Equal(2, UserConfigManager.Instance.CountUnusedFreeLives());
        // The home lives badge heard of them.
        var badge = f.Home.Find("Canvas/TopPanel/lifeBar").GetComponent<Cascade.Game.Framework.Lives.LifeMgr>()!.m_freeLivesNumText!;
        Assert.Equal("2", badge.Text);
        f.NextPoll();
        Assert.Equal(1, _server.Count(R + $"/app/lives/{mine}/helps")); // nothing new: not asked again

        // Three more make 2 + 3 = 5. The next poll sees a changed count and fetches the helps
        // again, including the two already stored.
        for (int i = 0; i < 3; i++) _server.AddHelp(mine, 800 + i, "Mate" + i);
        f.NextPoll();
        f.Settle();
        // Five and not seven: helps already collected are not added a second time.
        Assert.Equal(5, helps.Count(h => h.livesId == mine));
        // A full request is finished, so its row is hidden and it is deleted on the server with a
        // single call, while the collected lives stay in the config.
        Assert.False(Assert.Single(f.RowsNamed("askingItem_own")).ActiveSelf);
        Assert.False(_server.HasLives(mine));
        Assert.Equal(1, _server.Count(R + $"/app/lives/delete/{mine}"));
    }
}
