using System.Numerics;
using System.Text.RegularExpressions;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Scenes;
using Cascade.Game.Team;

namespace Cascade.Game.Tests;

public class TeamPageTests : IClassFixture<TeamServer>
{
    private readonly TeamServer _server;

    public TeamPageTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    private HomeFixture Open(int level, string? dataDir = null, Action<HomeFixture>? before = null) =>
        TeamHome.Open(_server, level, before: before, dataDir: dataDir);

    private static void Settle(HomeFixture f) => TeamHome.Settle(f);

    private static TeamControl Page => TeamControl.Instance!;
    private static TeamTopBar Bar => Page.m_topBar!;

    private static bool Shown(Node? node) => TeamHome.Shown(node);

    private static int Tips(HomeFixture f, string name, string text)
    {
        int n = 0;
        var root = f.Find("Canvas/UIRoot2");
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i)!;
            if (child.Name == name && !child.IsDestroying && child.GetComponentInChildren<Label>()?.Text == text) n++;
        }
        return n;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(22)]
    public void Below_level_23_the_page_says_when_teams_open_and_asks_the_server_nothing(int level)
    {
        var f = Open(level);
        Assert.True(Shown(Page.m_workSoon));
        Assert.Equal($"Level {level} / 23", Page.m_workSoonLevel!.Text);
        Assert.False(Shown(Bar.Node));
        Assert.Null(Page.loadingObj);
        Assert.DoesNotContain(_server.Requests, r => r.Path.EndsWith("/user/info/me"));
    }

    [Fact]
    public void At_level_23_the_page_fetches_the_player_behind_a_loading_cover_and_names_a_first_timer_once()
    {
        var dir = Directory.CreateTempSubdirectory("cascade-team-").FullName;
        var f = new HomeFixture(23, dataDir: dir);
        TeamManager.Instance.Configure(_server.BaseUrl);
        TeamManager.Instance.ContinueNet();
        Settle(f);
        var held = new TaskCompletionSource();
        _server.Override = r => r.Path.EndsWith("/user/info/me") ? new TeamServer.Canned(200, "{\"code\":0,\"data\":{\"id\":5}}", Gate: held.Task) : null;
        f.Open();
        Assert.True(Shown(Page.loadingObj));
        Assert.False(Shown(Page.m_workSoon));
        // The override stays until the reply is in: the request may reach the server only after this point.
        held.SetResult();
        Settle(f);
        _server.Override = null;
        Assert.Null(Page.loadingObj);
        Assert.False(Shown(f.Find("Canvas/PageView/Content/TeamPage").FindDeep("LoadTeam")));

        var user = UserConfigManager.Instance.GetConfig();
        Assert.True(user.firstLogin);
        Assert.Matches(new Regex("^user[0-9]{6,7}$"), user.userInfo!.name);
        Assert.Equal((5, 23, 0), (user.userInfo.id, user.userInfo.level, user.userInfo.isGoldenPass));
        Assert.Equal(user.userInfo.name, (string)_server.Requests.Single(r => r.Path.EndsWith("/user/update")).Json!["name"]!);
        Assert.Equal(23, (int)_server.Requests.Single(r => r.Path.EndsWith("/update/level")).Json!["level"]!);
        Assert.Equal(TeamTopBar.Tab.Create, Bar.Selected);
        Assert.True(Shown(Bar.m_createPanel));

        // The next visit to the home screen fetches the player again but keeps the name.
        string name = user.userInfo.name;
        Open(24, dir);
        Assert.Equal(name, UserConfigManager.Instance.GetLocalUserInfo().name);
        Assert.Equal(2, _server.Count(TeamServer.Root + "/app/user/info/me"));
        Assert.Equal(1, _server.Count(TeamServer.Root + "/app/user/update"));
    }

    [Fact]
    public void The_tabs_switch_their_panels_each_made_once_and_unbuilt_screens_say_so()
    {
        const string searchScreen = "SearchScreen";
        // A build without the join screen, and with a stand-in for the search screen.
        var f = Open(30, before: h =>
        {
            h.Host.Templates.Unregister(TeamTopBar.JoinPanelPath);
            h.Host.Templates.Register(TeamTopBar.SearchPanelPath, parent => UiFactory.CreateNode(parent, searchScreen, new Vector2(600, 600)));
        });
        var blue = UiSkin.Find(f.Host, UiSkin.ButtonBlue);
        var grey = UiSkin.Find(f.Host, "ui/button_grey");
        Picture? Look(Button? b) => b!.GetComponent<Image>()!.Picture;
        Assert.Equal(TeamTopBar.Tab.Create, Bar.Selected);
        Assert.Equal(0, Tips(f, "ShowText", TeamTopBar.SoonToast)); // the page chose the tab itself: no toast

        f.Tap(Bar.m_joinBtn);
        Assert.Equal(TeamTopBar.Tab.Join, Bar.Selected);
        Assert.Equal((blue, grey, grey), (Look(Bar.m_joinBtn), Look(Bar.m_createBtn), Look(Bar.m_searchBtn)));
        Assert.True(Shown(Bar.m_joinPanel));
        Assert.False(Shown(Bar.m_createPanel));
        Assert.Equal(1, Tips(f, "ShowText", TeamTopBar.SoonToast));

        f.Tap(Bar.m_searchBtn);
        Assert.Equal((grey, grey, blue), (Look(Bar.m_joinBtn), Look(Bar.m_createBtn), Look(Bar.m_searchBtn)));
        Assert.Equal(searchScreen, Bar.m_searchPanel!.Name);
        Assert.True(Shown(Bar.m_searchPanel));
        Assert.False(Shown(Bar.m_joinPanel));
        Assert.Equal(1, Tips(f, "ShowText", TeamTopBar.SoonToast)); // the search screen is in the game

        var panels = (Bar.m_joinPanel, Bar.m_createPanel, Bar.m_searchPanel);
        for (int i = 0; i < 3; i++)
        {
            f.Tap(Bar.m_createBtn);
            f.Tap(Bar.m_joinBtn);
            f.Tap(Bar.m_searchBtn);
        }
        Assert.Equal(panels, (Bar.m_joinPanel, Bar.m_createPanel, Bar.m_searchPanel));
        var page = Page.Node;
        Assert.Equal(1, Enumerable.Range(0, page.ChildCount).Count(i => page.GetChild(i)!.Name == searchScreen));
        Assert.Equal(1, Enumerable.Range(0, page.ChildCount).Count(i => page.GetChild(i)!.Name == "JoinSoon"));
    }

    [Fact]
    public void A_player_in_a_team_sees_the_team_view_under_the_title_and_leaving_brings_back_the_join_tab()
    {
        int owls = _server.AddTeam("Owls");
        var f = Open(40, before: h => _server.PutInTeam(TeamManager.DeviceIdPrefix, owls));
        Assert.Equal(owls, UserConfigManager.Instance.GetLocalUserInfo().teamId);
        Assert.False(Shown(Bar.Node));
        Assert.True(Shown(Page.m_myTeamObj));
        var page = Page.Node;
        Assert.Same(Page.m_titleObj!.Parent, page.GetChild(page.ChildCount - 1));

        Page.DestroyTeamView();
        f.Headless.Step();
        Assert.Null(Page.m_myTeamObj);
        Assert.True(Shown(Bar.Node));
        Assert.Equal(TeamTopBar.Tab.Join, Bar.Selected);
    }

    [Fact]
    public void A_failed_fetch_leaves_the_connection_lost_card_with_the_message()
    {
        _server.Override = r => r.Path.EndsWith("/user/info/me") ? new TeamServer.Canned(200, "{\"code\":0,\"data\":[]}") : null;
        var f = Open(30);
        Assert.True(Shown(Page.m_connectionLost));
        Assert.Equal(TeamManager.FailedMessage, Page.m_connectionLostText!.Text);
        Assert.True(Page.m_isOffline);
        Assert.False(Shown(Bar.Node));
        Assert.Null(Page.loadingObj);
        Assert.False(UserConfigManager.Instance.GetConfig().firstLogin);

        // Retry asks again; with the server back the page goes on as if it had answered the first time.
        _server.Override = null;
        f.Tap(Page.m_connectionLost!.GetComponent<ConnectionLostCard>()!.m_retryBtn!.Node);
        TeamHome.Settle(f);
        Assert.False(Shown(Page.m_connectionLost));
        Assert.True(Shown(Bar.Node));
        Assert.Equal(2, _server.Count(TeamServer.Root + "/app/user/info/me"));
    }

    [Fact]
    public void After_the_server_forgets_the_player_the_card_shows_once_and_retry_logs_in_and_opens_the_page()
    {
        var dir = Directory.CreateTempSubdirectory("cascade-team-").FullName;
        Open(30, dir);
        Assert.True(Shown(Bar.Node));
        _server.Reset(); // the server's database is gone; the stored token is a day old at most

        var f = Open(30, dir);
        Assert.True(Shown(Page.m_connectionLost));
        Assert.Equal(0, _server.Count(TeamServer.Root + TeamManager.LoginPath));

        f.Tap(Page.m_connectionLost!.GetComponent<ConnectionLostCard>()!.m_retryBtn!.Node);
        TeamHome.Settle(f);
        Assert.Equal(1, _server.Count(TeamServer.Root + TeamManager.LoginPath));
        Assert.False(Shown(Page.m_connectionLost));
        Assert.True(Shown(Bar.Node));
    }

    [Fact]
    public void The_premium_pass_is_reported_when_the_save_and_the_stored_user_differ()
    {
        var f = Open(30, before: h => SaveDataManager.Instance.GetPassData().buyGoldPass = true);
        var update = _server.Requests.First(r => r.Path.EndsWith("/user/update"));
        Assert.Equal(1, (int)update.Json!["isGoldenPass"]!);
        Assert.Equal(1, UserConfigManager.Instance.GetLocalUserInfo().isGoldenPass);
    }

    [Fact]
    public void The_coin_bar_stands_in_for_the_title_until_the_last_flight_and_tips_rise_one_at_a_time()
    {
        var f = Open(10);
        var page = Page;
        page.ShowCoinBar();
        page.ShowCoinBar();
        page.ShowTitle();
        Assert.True(Shown(page.m_coinBar));
        Assert.False(Shown(page.m_titleObj));
        page.ShowTitle();
        Assert.False(Shown(page.m_coinBar));
        Assert.True(Shown(page.m_titleObj));

        page.ShowTip("first", TeamControl.TipBelow);
        f.Headless.StepSeconds(0.5f);
        page.ShowTip("dropped", Vector3.Zero);
        f.Headless.Step();
        Assert.Equal(0, Tips(f, "Showtip", "dropped"));
        var first = f.Find("Canvas/UIRoot2").Find("Showtip")!;
        f.Headless.StepSeconds(0.55f);
        Assert.InRange(first.LocalPosition.Y, -61f, -59f); // risen 40 units in 0.8 s after the pop
        page.ShowTip("second", Vector3.Zero);
        f.Headless.Step();
        Assert.Equal(1, Tips(f, "Showtip", "first"));
        Assert.Equal(1, Tips(f, "Showtip", "second"));
        f.Headless.StepSeconds(0.6f);
        Assert.Equal(0, Tips(f, "Showtip", "first"));
    }
}
