using System.Text.Json.Nodes;
using Cascade.Engine.Logging;
using Cascade.Game.Team;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Tests;

public class TeamRequestTests : IClassFixture<TeamServer>
{
    private const string R = TeamServer.Root;
    private readonly TeamServer _server;

    public TeamRequestTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    [Fact]
    public void Every_request_goes_out_with_its_method_path_token_and_body()
    {
        var f = new TeamClientFixture(_server).LoggedIn();
        var t = f.Team;
        t.GetUserInfo(_ => { });
        t.UpdateUserInfo(new UpdateUserInfo { country = "NZ", name = "Ada", isGoldenPass = 1 });
        t.UpdateLevel(42);
        t.GetUserListRequest(100, _ => { });
        t.UserJoinTeam(new JoinTeamInfo { teamId = 9 }, _ => { });
        t.LeaveTeam(_ => { });
        t.GetTeamUserList(9, _ => { });
        t.CreateTeamRequest(new TeamData { activity = "Daily", country = "NZ", image = "logo_2", requiredLevel = 50, teamDescribe = "Hi", teamName = "Owls", teamType = TeamData.Open }, _ => { });
        t.UpdateTeamInfo(9, new UpdateTeamInfo { activity = "Weekly", country = "NZ", image = "logo_4", requiredLevel = 100, teamDescribe = "New", teamType = TeamData.Close }, _ => { });
        t.GetTeamInfo(9, _ => { });
        t.GetTeamListRequest(50, "", _ => { });
        t.GetLessFiftyRequest(_ => { });
        t.SaveChatInfo(new ChatInfo { teamId = 9, userId = 7, userName = "Ada", descn = "hello" }, null);
        t.GetTeamChatList(9, _ => { });
        t.SaveLivesInfo(new LivesInfo { teamId = 9, userId = 7, userName = "Ada" }, _ => { });
        t.GetTeamLivesList(9, _ => { });
        t.SetLivesHelp(31, _ => { });
        t.GetLivesHelps(31, _ => { });
        t.DeleteLives(31);
        f.Settle();

        var expected = new (string Method, string Url, string? Body)[]
        {
            ("GET", "/app/user/info/me", null),
            ("POST", "/app/user/update", """{"country":"NZ","name":"Ada","isGoldenPass":1}"""),
            ("POST", "/app/user/update/level", """{"level":42}"""),
            ("GET", "/app/user/list?pageNo=1&limit=100", null),
            ("POST", "/app/user/team/save", """{"teamId":9}"""),
            ("POST", "/app/user/team/leave", ""),
            ("GET", "/app/user/teams/list?teamId=9&pageNo=1&limit=50", null),
            ("POST", "/app/team/save", """{"id":0,"activity":"Daily","capacity":0,"country":"NZ","image":"logo_2","requiredLevel":50,"score":0,"teamDescribe":"Hi","teamName":"Owls","teamType":"Open"}"""),
            ("POST", "/app/team/update/9", """{"activity":"Weekly","country":"NZ","image":"logo_4","requiredLevel":100,"teamDescribe":"New","teamType":"Close"}"""),
            ("GET", "/app/team/info/9", null),
            ("GET", "/app/team/list?pageNo=0&limit=50&keyWord=", null),
            ("GET", "/app/team/random/less/fifty", null),
            ("POST", "/app/chat/save", """{"id":0,"teamId":9,"userId":7,"time":"","userName":"Ada","isGoldenPass":0,"descn":"hello"}"""),
            ("GET", "/app/chat/list/team/9?pageNo=1&limit=30", null),
            ("POST", "/app/lives/save", """{"id":0,"teamId":9,"userId":7,"time":"","userName":"Ada","isGoldenPass":0,"isUsed":0,"helpCount":0}"""),
            ("GET", "/app/lives/list?pageNo=1&limit=30&teamId=9", null),
            ("POST", "/app/lives/31/help", ""),
            ("GET", "/app/lives/31/helps", null),
            ("POST", "/app/lives/delete/31", ""),
        };
        var sent = _server.Requests.Where(r => r.Path != R + TeamManager.LoginPath).ToList();
        Assert.Equal(expected.Length, sent.Count);
        foreach (var (method, url, body) in expected)
        {
            var r = Assert.Single(sent, s => s.Method == method && s.PathAndQuery == R + url);
            Assert.Equal(f.User.token, r.Token);
            Assert.Equal(body ?? "", r.Body);
        }
        Assert.False(f.LogHolds(f.User.token));
    }

    [Fact]
    public void A_players_way_through_teams_chat_and_lives_maps_every_reply_onto_its_records()
    {
        int owls = _server.AddTeam("Owls");
        _server.AddTeam("Night Owls", capacity: 50);
        _server.AddTeam("Foxes");
        var f = new TeamClientFixture(_server).LoggedIn();
        var t = f.Team;
        var got = new Dictionary<string, object?>();
        void Keep<T>(string key, TeamReply<T> r) where T : class => got[key] = r.IsRefused ? "refused" : r.data;

        t.GetTeamListRequest(50, "owl", r => Keep("search", r));
        t.GetLessFiftyRequest(r => Keep("joinable", r));
        t.GetTeamInfo(owls, r => Keep("info", r));
        t.GetTeamInfo(999, r => Keep("gone", r));
        f.Settle();
        Assert.Equal(new[] { "Owls", "Night Owls" }, ((List<TeamData>)got["search"]!).Select(x => x.teamName));
        // The server picks joinable teams at random: which, not in what order.
        Assert.Equal(new[] { "Foxes", "Owls" }, ((List<TeamData>)got["joinable"]!).Select(x => x.teamName).Order());
        var info = (TeamData)got["info"]!;
        Assert.Equal((owls, 3, "logo_3", 50, 1200, "We play every day", "Open", "Daily", "NZ"),
            (info.id, info.capacity, info.image, info.requiredLevel, info.score, info.teamDescribe, info.teamType, info.activity, info.country));
        Assert.Null(got["gone"]);

        TeamReply? join = null, full = null;
        // Owls asks for level 50: the server judges the level the player reported.
        t.UpdateLevel(60);
        f.Settle();
        t.UserJoinTeam(new JoinTeamInfo { teamId = owls }, r => join = r);
        t.UserJoinTeam(new JoinTeamInfo { teamId = owls + 1 }, r => full = r);
        t.UpdateUserInfo(new UpdateUserInfo { name = "Ada" });
        f.Settle();
        Assert.False(join!.IsRefused);
        Assert.True(full!.IsRefused);

        t.GetUserInfo(r => Keep("me", r));
        t.GetTeamUserList(owls, r => Keep("members", r));
        t.GetUserListRequest(10, r => Keep("ranks", r));
        t.SaveChatInfo(new ChatInfo { teamId = owls, userName = "Ada", descn = "hi all" }, r => Keep("chat", r));
        t.SaveLivesInfo(new LivesInfo { teamId = owls, userName = "Ada" }, r => Keep("ask", r));
        f.Settle();
        var me = (UserInfo)got["me"]!;
        Assert.Equal((owls, "Ada", f.User.userInfo!.googleId), (me.teamId, me.name, me.googleId));
        Assert.Equal("Ada", Assert.Single((List<UserInfo>)got["members"]!).name);
        var rank = ((List<PlayerInfo>)got["ranks"]!).Single(p => p.id == me.id);
        Assert.Equal(("Owls", "logo_3"), (rank.teamName, rank.teamImage));
        int chatId = ((ChatInfo)got["chat"]!).id;
        var ask = (LivesInfo)got["ask"]!;
        Assert.True(chatId > 0 && ask.id > 0);
        Assert.Equal((owls, "Ada", 0), (ask.teamId, ask.userName, ask.helpCount));

        // A teammate's request takes the player's help once; the player's own takes none.
        int mate = _server.AddMember(owls, "Bo", 70);
        int theirs = _server.AddLives(owls, mate, "Bo", "2025-03-12 09:00:00");
        TeamReply? help = null, again = null, own = null;
        t.SetLivesHelp(theirs, r => help = r);
        t.SetLivesHelp(ask.id, r => own = r);
        f.Settle();
        t.SetLivesHelp(theirs, r => again = r);
        t.GetTeamChatList(owls, r => Keep("chatList", r));
        t.GetTeamLivesList(owls, r => Keep("livesList", r));
        t.GetLivesHelps(theirs, r => Keep("helps", r));
        f.Settle();
        Assert.False(help!.IsRefused);
        Assert.True(again!.IsRefused);
        Assert.True(own!.IsRefused);
        var line = Assert.Single((List<ChatInfo>)got["chatList"]!);
        Assert.Equal((chatId, "hi all", "Ada"), (line.id, line.descn, line.userName));
        var lives = (List<LivesInfo>)got["livesList"]!;
        Assert.Equal(new[] { (ask.id, "Ada", 0), (theirs, "Bo", 1) }, lives.Select(l => (l.id, l.userName, l.helpCount)));
        var given = Assert.Single((List<HelpInfo>)got["helps"]!);
        Assert.Equal((theirs, "Ada", false), (given.livesId, given.userName, given.isUse));

        t.DeleteLives(ask.id);
        f.Settle();
        t.GetTeamLivesList(owls, r => Keep("afterDelete", r));
        f.Settle();
        t.LeaveTeam(_ => { });
        f.Settle();
        t.GetUserInfo(r => Keep("left", r));
        f.Settle();
        Assert.Equal(new[] { theirs }, ((List<LivesInfo>)got["afterDelete"]!).Select(l => l.id));
        Assert.Equal(0, ((UserInfo)got["left"]!).teamId);
    }

    [Theory]
    [InlineData("", "keyWord=")]
    [InlineData("Owls", "keyWord=Owls")]
    [InlineData("a&b=c d", "keyWord=a%26b%3Dc%20d")]
    [InlineData("x?limit=999#/../", "keyWord=x%3Flimit%3D999%23%2F..%2F")]
    [InlineData("Écoles", "keyWord=%C3%89coles")]
    public void The_search_word_travels_as_one_escaped_query_value(string word, string ending)
    {
        var f = new TeamClientFixture(_server).LoggedIn();
        f.Team.GetTeamListRequest(50, word, _ => { });
        f.Settle();
        var sent = _server.Requests.Last();
        Assert.Equal(R + "/app/team/list", sent.Path);
        Assert.EndsWith("?pageNo=0&limit=50&" + ending, sent.PathAndQuery);
    }

    [Fact]
    public void Texts_are_cut_to_their_limits_before_they_are_sent()
    {
        var f = new TeamClientFixture(_server).LoggedIn();
        // A smiley (two UTF-16 units) straddles the name limit: it is dropped whole, never cut in half.
        string name = new string('n', TeamLimits.PlayerName - 1) + "😀" + "tail";
        f.Team.UpdateUserInfo(new UpdateUserInfo { name = name });
        f.Team.SaveChatInfo(new ChatInfo { descn = new string('m', 5000) }, null);
        f.Team.GetTeamListRequest(50, new string('k', 500), _ => { });
        f.Settle();
        Assert.Equal(new string('n', TeamLimits.PlayerName - 1), (string)_server.Requests.Single(r => r.Path.EndsWith("/user/update")).Json!["name"]!);
        Assert.Equal(TeamLimits.ChatMessage, ((string)_server.Requests.Single(r => r.Path.EndsWith("/chat/save")).Json!["descn"]!).Length);
        Assert.EndsWith("keyWord=" + new string('k', TeamLimits.ShortText), _server.Requests.Single(r => r.Path.EndsWith("/team/list")).PathAndQuery);
    }

    [Fact]
    public void The_premium_pass_flag_is_stored_and_reported_with_the_stored_name()
    {
        var f = new TeamClientFixture(_server).LoggedIn();
        f.User.userInfo!.name = "Ada";
        int writes = UserConfigManager.Instance.WriteCount;
        f.Team.UpdateGoldenPass(1);
        Assert.Equal(1, f.User.userInfo.isGoldenPass);
        Assert.Equal(writes + 1, UserConfigManager.Instance.WriteCount);
        f.Settle();
        Assert.Equal("""{"country":"","name":"Ada","isGoldenPass":1}""", _server.Requests.Last().Body);
    }

    private static string Big(int chars) => "{\"code\":0,\"msg\":\"" + new string('x', chars) + "\",\"data\":{}}";

    private static string Nested(int depth) =>
        "{\"code\":0,\"data\":{\"id\":1,\"extra\":" + string.Concat(Enumerable.Repeat("[", depth)) + string.Concat(Enumerable.Repeat("]", depth)) + "}}";

    public static TheoryData<string, TeamServer.Canned> HostileReplies => new()
    {
        { "server error", new(500, "{\"msg\":\"boom\",\"code\":500}") },
        { "slower than the timeout", new(200, "{\"code\":0,\"data\":{\"id\":1}}", DelayMs: 3000) },
        { "larger than any reply", new(200, Big(2 * 1024 * 1024)) },
        { "over the reply limit", new(200, Big(TeamLimits.ReplyChars + 10)) },
        { "not JSON", new(200, "<html>gateway</html>") },
        { "a list, not an object", new(200, "[1,2,3]") },
        { "no code", new(200, "{\"msg\":\"\",\"data\":{\"id\":1}}") },
        { "code is text", new(200, "{\"code\":\"zero\",\"data\":{\"id\":1}}") },
        { "no data", new(200, "{\"code\":0,\"msg\":\"\"}") },
        { "data is text", new(200, "{\"code\":0,\"data\":\"me\"}") },
        { "id is text", new(200, "{\"code\":0,\"data\":{\"id\":\"seven\"}}") },
        { "id has a fraction", new(200, "{\"code\":0,\"data\":{\"id\":1.5}}") },
        { "id beyond 32 bits", new(200, "{\"code\":0,\"data\":{\"id\":1000000000000}}") },
        { "name is an object", new(200, "{\"code\":0,\"data\":{\"name\":{\"a\":1}}}") },
        { "name far too long", new(200, "{\"code\":0,\"data\":{\"name\":\"" + new string('n', TeamLimits.ReplyText + 1) + "\"}}") },
        { "nested too deep", new(200, Nested(40)) },
        { "cut off", new(200, "{\"code\":0,\"data\":{\"id\":") },
    };

    [Theory]
    [MemberData(nameof(HostileReplies))]
    public void A_failed_or_hostile_reply_logs_one_line_and_fails_with_the_message_leaving_the_user_alone(string why, TeamServer.Canned reply)
    {
        var f = new TeamClientFixture(_server).LoggedIn();
        // Well under the slow reply's 3 s, yet long enough that a busy machine still gets the other replies in
        // time and the test reads them rather than a time-out.
        f.Team.RequestTimeout = TimeSpan.FromMilliseconds(1500);
        var before = File.ReadAllBytes(UserConfigManager.Instance.FilePath);
        _server.Override = r => r.Path.EndsWith("/user/info/me") ? reply : null;
        var failures = new List<string>();
        int replies = 0;
        f.Team.GetUserInfo(_ => replies++, failures.Add);
        f.Settle();

        Assert.Equal(0, replies);
        Assert.Equal(TeamManager.FailedMessage, Assert.Single(failures));
        Assert.Equal(1, f.Lines.Count(l => l.Level != LogLevel.Info && l.Message.Contains("/app/user/info/me")));
        Assert.Equal(before, File.ReadAllBytes(UserConfigManager.Instance.FilePath));
        Assert.False(f.LogHolds(new string('x', 400)), why); // a hostile body is never copied into the log
    }

    [Fact]
    public void A_list_longer_than_any_page_fails_whole()
    {
        var f = new TeamClientFixture(_server).LoggedIn();
        var list = new JsonArray();
        for (int i = 0; i < TeamLimits.ListItems + 1; i++) list.Add(new JsonObject { ["id"] = i, ["teamName"] = "T" + i });
        _server.Override = r => r.Path.EndsWith("/team/list") ? TeamServer.Ok(new JsonObject { ["list"] = list }) : null;
        string? failed = null;
        f.Team.GetTeamListRequest(50, "", _ => Assert.Fail("a too-long list reached the screen"), m => failed = m);
        f.Settle();
        Assert.Equal(TeamManager.FailedMessage, failed);
    }

    [Fact]
    public void Without_a_server_nothing_is_sent_and_each_request_fails_in_the_next_frame()
    {
        var f = new TeamClientFixture(_server);
        f.Team.Configure("");
        Assert.False(f.Team.ContinueNet());
        Assert.Equal(1, f.Logged(TeamManager.UnconfiguredMessage));
        string? failed = null;
        f.Team.GetUserInfo(_ => Assert.Fail("no reply without a server"), m => failed = m);
        f.Team.UpdateLevel(30);
        Assert.Null(failed);
        f.H.Step();
        Assert.Equal(TeamManager.FailedMessage, failed);
        Assert.Equal(2, f.Logged("was not sent"));
        Assert.Empty(_server.Requests);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("  ", null)]
    [InlineData("teams.example.org", "http://teams.example.org:8080/social_app")]
    [InlineData("10.0.0.5", "http://10.0.0.5:8080/social_app")]
    [InlineData("::1", "http://[::1]:8080/social_app")]
    [InlineData("https://staging.example.org/social_app/", "https://staging.example.org/social_app")]
    [InlineData("ftp://files.example.org", null)]
    [InlineData("http://user:secret@example.org/social_app", null)]
    [InlineData("http://example.org/social_app?key=1", null)]
    [InlineData("not a host!", null)]
    public void The_server_setting_becomes_a_base_address_or_none(string setting, string? expected)
    {
        Assert.Equal(expected, TeamServerAddress.From(setting, out var problem));
        Assert.Equal(expected == null && setting.Trim().Length > 0, problem != null);
    }

    [Fact]
    public void The_settings_store_names_the_server_and_the_shipped_resource_names_none()
    {
        var f = new TeamClientFixture(_server);
        f.Host.Resources.AddAssembly(typeof(TeamManager).Assembly);
        Assert.Equal("", TeamSettings.Read(f.Host));
        f.Host.Settings.SetString(TeamSettings.SettingsKey, "teams.example.org");
        Assert.Equal("teams.example.org", TeamSettings.Read(f.Host));
    }
}
