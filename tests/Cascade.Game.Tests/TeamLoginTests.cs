using System.Text.RegularExpressions;
using Cascade.Game.Team;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Tests;

public class TeamLoginTests : IClassFixture<TeamServer>
{
    private const string Login = TeamServer.Root + TeamManager.LoginPath;
    private readonly TeamServer _server;

    public TeamLoginTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    private static string NewDataDir() => Path.Combine(Path.GetTempPath(), "cascade-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_first_login_sends_the_device_identity_once_and_keeps_the_token_in_the_user_save_only()
    {
        var f = new TeamClientFixture(_server);
        Assert.False(f.Team.ContinueNet());
        Assert.False(f.Team.ContinueNet()); // still in flight: no second login
        Assert.True(f.Team.isRequestingToken);
        f.Settle();

        var login = Assert.Single(_server.Requests, r => r.Path == Login);
        Assert.Equal("POST", login.Method);
        Assert.True(login.HasTokenHeader);
        Assert.Equal("", login.Token);
        string googleId = (string)login.Json!["googleId"]!;
        Assert.Matches(new Regex("^android_solen3_[0-9]+_[0-9a-f]{32}$"), googleId);
        Assert.Equal(TeamManager.DeviceIdPrefix + TeamClientFixture.Start.Ticks + "_" + f.Host.DeviceId.Value, googleId);

        Assert.False(f.Team.isRequestingToken);
        Assert.True(f.Team.HasToken);
        var user = f.User;
        Assert.True(user.token.Length >= 22, user.token);
        Assert.Equal(TeamClientFixture.Start, user.tokenDate);
        Assert.Equal(googleId, user.userInfo!.googleId);
        Assert.Equal(1, f.Logged("code :0"));
        // The token is in the user save and nowhere else: not in the log, not in the settings.
        Assert.Contains(user.token, File.ReadAllText(UserConfigManager.Instance.FilePath));
        f.Host.Settings.Save();
        Assert.False(File.Exists(f.Host.Settings.FilePath) && File.ReadAllText(f.Host.Settings.FilePath).Contains(user.token));
        Assert.False(f.LogHolds(user.token));

        Assert.True(f.Team.ContinueNet());
        f.Settle();
        Assert.Equal(1, _server.Count(Login));
    }

    [Theory]
    [InlineData(0.1, true)]
    [InlineData(2.9, true)]
    [InlineData(3.0, false)]
    [InlineData(10, false)]
    [InlineData(-0.5, false)] // the clock was set back: log in afresh
    public void A_stored_token_is_used_for_three_days_across_app_starts(double days, bool reused)
    {
        var dir = NewDataDir();
        var first = new TeamClientFixture(_server, dir).LoggedIn();
        string token = first.User.token;
        string googleId = first.User.userInfo!.googleId;

        var later = new TeamClientFixture(_server, dir, TeamClientFixture.Start.AddDays(days));
        Assert.Equal(reused, later.Team.ContinueNet());
        later.Settle();
        Assert.Equal(reused ? 1 : 2, _server.Count(Login));
        Assert.Equal(1, later.Logged("Token day TotalDays"));
        Assert.Equal(googleId, later.User.userInfo!.googleId); // the identity stays, whatever the token does
        Assert.Equal(reused, later.User.token == token);
        Assert.True(later.Team.HasToken);
        if (!reused) Assert.Equal(later.Clock.Now, later.User.tokenDate);
    }

    [Fact]
    public void After_three_days_the_next_home_entry_logs_in_again_and_requests_carry_the_new_token()
    {
        var f = new TeamClientFixture(_server).LoggedIn();
        string old = f.User.token;
        f.Clock.Advance(TimeSpan.FromDays(3.01));
        f.Lines.Clear();
        Assert.False(f.Team.ContinueNet());
        Assert.Equal(1, f.Logged(TeamManager.ReloginLog));
        f.Settle();
        Assert.NotEqual(old, f.User.token);

        TeamReply<UserInfo>? got = null;
        f.Team.GetUserInfo(r => got = r);
        f.Settle();
        Assert.Equal(f.User.token, _server.Requests.Last().Token);
        Assert.Equal(f.User.userInfo!.googleId, got!.data!.googleId);
    }

    // One request of each kind: a GET, a POST with a body, a POST without one.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private static void SendThree(TeamManager team, List<string> ends)
    {
        team.GetUserInfo(_ => ends.Add("get ok"), m => ends.Add("get failed: " + m));
        team.UpdateUserInfo(new UpdateUserInfo { name = "Ann" }, _ => ends.Add("update ok"), m => ends.Add("update failed: " + m));
        team.LeaveTeam(_ => ends.Add("leave ok"), m => ends.Add("leave failed: " + m));
    }

    [Fact]
    public void With_no_token_and_no_login_every_request_fails_once_with_the_network_message_and_nothing_is_sent()
    {
        var f = new TeamClientFixture(_server);
        var ends = new List<string>();
        SendThree(f.Team, ends);
        f.H.Step(10);
        string failed = " failed: " + TeamManager.FailedMessage;
        Assert.Equal(new[] { "update" + failed, "leave" + failed, "get" + failed }, ends);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void Requests_made_while_the_login_runs_wait_for_it_and_go_out_with_its_token()
    {
        var release = new TaskCompletionSource();
        _server.Hold = r => r.Path == Login ? release.Task : null;
        var f = new TeamClientFixture(_server);
        f.Team.ContinueNet();
        var ends = new List<string>();
        SendThree(f.Team, ends);
        Assert.True(SpinWait.SpinUntil(() => _server.Count(Login) == 1, Wait));
        f.H.Step(30);
        Thread.Sleep(50);
        f.H.Step(5);
        Assert.Empty(ends);
        Assert.Equal(new[] { Login }, _server.Requests.Select(r => r.Path));

        release.SetResult();
        f.Settle();
        Assert.Equal(3, ends.Count);
        Assert.All(ends, e => Assert.EndsWith(" ok", e));
        var sent = _server.Requests.Where(r => r.Path != Login).ToList();
        Assert.Equal(3, sent.Count);
        Assert.All(sent, r => Assert.Equal(f.User.token, r.Token));
        Assert.NotEqual("", f.User.token);
    }

    [Fact]
    public void Requests_waiting_for_a_login_that_fails_fail_once_each()
    {
        var release = new TaskCompletionSource();
        _server.Override = r => r.Path == Login ? new TeamServer.Canned(503, "{\"msg\":\"down\"}", Gate: release.Task) : null;
        var f = new TeamClientFixture(_server);
        f.Team.ContinueNet();
        var ends = new List<string>();
        SendThree(f.Team, ends);
        f.H.Step(5);
        release.SetResult();
        f.Settle();
        f.H.Step(5);
        Assert.Equal(3, ends.Count);
        Assert.All(ends, e => Assert.EndsWith(" failed: " + TeamManager.FailedMessage, e));
        Assert.Equal(new[] { Login }, _server.Requests.Select(r => r.Path));
    }

    public static TheoryData<string> Forgetting => new() { "database reset", "token expired", "code in the envelope" };

    private void Forget(string how)
    {
        if (how == "database reset") _server.Reset();
        else if (how == "token expired") _server.Time.Offset = TimeSpan.FromDays(3.5);
        else
        {
            // A server that says so with status 200 and the code in the envelope; it knows the next login's token.
            string refused = "";
            _server.Override = r => r.Path != Login && r.Token == refused
                ? new TeamServer.Canned(200, "{\"msg\":\"not logged in\",\"code\":401,\"data\":null}") : null;
            refused = UserConfigManager.Instance.GetConfig().token;
        }
    }

    [Theory]
    [MemberData(nameof(Forgetting))]
    public void A_token_the_server_no_longer_knows_is_dropped_and_the_next_request_logs_in_first(string how)
    {
        var dir = NewDataDir();
        var f = new TeamClientFixture(_server, dir).LoggedIn();
        string old = f.User.token;
        Forget(how);
        int logins = _server.Count(Login);

        var ends = new List<string>();
        f.Team.GetUserInfo(_ => ends.Add("ok"), m => ends.Add(m));
        f.Settle();
        Assert.Equal(new[] { TeamManager.FailedMessage }, ends);
        Assert.False(f.Team.HasToken);
        Assert.Equal("", f.User.token);
        Assert.DoesNotContain(old, File.ReadAllText(UserConfigManager.Instance.FilePath));
        Assert.Equal(logins, _server.Count(Login)); // the failed request itself does not log in

        TeamReply<UserInfo>? got = null;
        f.Team.GetUserInfo(r => got = r, m => ends.Add(m));
        f.Settle();
        Assert.Equal(logins + 1, _server.Count(Login));
        Assert.Single(ends);
        Assert.NotNull(got!.data);
        Assert.NotEqual(old, f.User.token);
        Assert.Equal(f.User.token, _server.Requests.Last().Token);

        // The next start of the game uses the new token without another login.
        var later = new TeamClientFixture(_server, dir);
        Assert.True(later.Team.ContinueNet());
    }

    [Fact]
    public void A_server_that_refuses_every_token_gets_at_most_one_login_per_failed_request_and_each_request_one_end()
    {
        var f = new TeamClientFixture(_server).LoggedIn();
        _server.Override = r => r.Path != Login ? new TeamServer.Canned(401, "{\"msg\":\"unknown token\",\"code\":401,\"data\":null}") : null;
        var ends = new List<string>();
        for (int round = 0; round < 3; round++)
        {
            SendThree(f.Team, ends);
            f.Settle();
            f.H.Step(5);
        }
        Assert.Equal(9, ends.Count);
        Assert.All(ends, e => Assert.EndsWith(" failed: " + TeamManager.FailedMessage, e));
        // The first login, then one for each later round: the three requests of a round share it.
        Assert.Equal(3, _server.Count(Login));
        Assert.Equal(9, _server.Requests.Count(r => r.Path != Login));
    }

    [Fact]
    public void A_login_whose_save_is_met_by_a_failing_listener_still_ends_and_sends_what_waited_for_it()
    {
        var f = new TeamClientFixture(_server);
        var team = f.Team;
        // Throws only while the login keeps its new token: a screen's listener failing at the worst moment.
        void Failing()
        {
            if (team.isRequestingToken && team.HasToken) throw new InvalidOperationException("a listener failed");
        }
        UserConfigManager.Instance.Changed += Failing;
        var ends = new List<string>();
        try
        {
            team.ContinueNet();
            SendThree(team, ends);
            Assert.Throws<InvalidOperationException>(f.Settle);
        }
        finally
        {
            UserConfigManager.Instance.Changed -= Failing;
        }
        f.Settle();
        Assert.False(team.isRequestingToken);
        Assert.Equal(3, ends.Count);
        Assert.All(ends, e => Assert.EndsWith(" ok", e));
    }

    [Fact]
    public void Every_request_says_its_content_is_json()
    {
        var f = new TeamClientFixture(_server).LoggedIn();
        var ends = new List<string>();
        SendThree(f.Team, ends);
        f.Settle();
        Assert.Equal(4, _server.Requests.Count);
        Assert.All(_server.Requests, r => Assert.StartsWith("application/json", r.ContentType));
    }

    public static TheoryData<string, TeamServer.Canned> HostileLogins => new()
    {
        { "a token a header cannot carry", TeamServer.Ok(new System.Text.Json.Nodes.JsonObject { ["token"] = "abc\r\nX-Evil: 1" }) },
        { "a token too long to be one", TeamServer.Ok(new System.Text.Json.Nodes.JsonObject { ["token"] = new string('t', 5000) }) },
        { "no data", new TeamServer.Canned(200, "{\"msg\":\"ok\",\"code\":0}") },
        { "a token that is a number", TeamServer.Ok(new System.Text.Json.Nodes.JsonObject { ["token"] = 12345 }) },
        { "a server error", new TeamServer.Canned(503, "{\"msg\":\"down\"}") },
    };

    [Theory]
    [MemberData(nameof(HostileLogins))]
    public void A_bad_login_reply_stores_nothing_and_the_next_home_entry_tries_again(string why, TeamServer.Canned reply)
    {
        _server.Override = r => r.Path == Login ? reply : null;
        var f = new TeamClientFixture(_server);
        f.Team.ContinueNet();
        f.Settle();
        Assert.False(f.Team.HasToken, why);
        Assert.False(f.Team.isRequestingToken);
        Assert.False(File.Exists(UserConfigManager.Instance.FilePath));
        Assert.Equal("", f.User.token);
        Assert.Equal(1, f.Lines.Count(l => l.Level != Cascade.Engine.Logging.LogLevel.Info && l.Message.Contains(TeamManager.LoginPath)));
        Assert.False(f.LogHolds("abc"));

        _server.Override = null;
        f.Team.ContinueNet();
        f.Settle();
        Assert.True(f.Team.HasToken);
        Assert.Equal(2, _server.Count(Login));
    }

    [Fact]
    public void A_refused_login_keeps_its_empty_token_so_the_next_entry_logs_in_again()
    {
        _server.Override = r => r.Path == Login ? TeamServer.Ok(new System.Text.Json.Nodes.JsonObject { ["token"] = "" }, 500) : null;
        var f = new TeamClientFixture(_server);
        f.Team.ContinueNet();
        f.Settle();
        Assert.Equal(1, f.Logged("code :500"));
        Assert.Equal("", f.User.token);
        Assert.False(f.Team.ContinueNet());
        f.Settle();
        Assert.Equal(2, _server.Count(Login));
    }
}
