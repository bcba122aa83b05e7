/*
 * Tests the team info pop-up: what it shows, when it offers join, leave or edit, and how joining,
 * switching and leaving change the stored user. A test sets up teams on the fake server, builds a
 * TeamScreenFixture, opens the pop-up from the Search tab or directly, and waits in Opened for the
 * content. It then taps and checks three places against each other: the requests the server
 * received, the stored user and the team page behind the pop-up. Server overrides stand in for
 * failures and are set only after the steps that need real answers.
 */
using System.Text.Json.Nodes;
using Cascade.Game.Scenes;
using Cascade.Game.Team;
using Cascade.Game.Team.Info;
using Cascade.Game.Team.Lists;
using static Cascade.Game.Tests.TeamScreenFixture;

namespace Cascade.Game.Tests;

public class TeamInfoTests : IClassFixture<TeamServer>
{
    /// <summary>
    /// Full request paths, because they are compared for equality with the path the server
    /// recorded.
    /// </summary>
    private const string Join = TeamServer.Root + "/app/user/team/save";
    private const string Leave = TeamServer.Root + "/app/user/team/leave";
    private readonly TeamServer _server;

    public TeamInfoTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    /// <summary>
    /// The defaults make a team that a level 30 player can join. The capacity counts places taken,
    /// not the limit: 12 is shown as "12/50" and 50 makes the team full. The required level is
    /// written in a second step by editing the stored team.
    /// </summary>
    private int AddTeam(string name, int capacity = 5, int requiredLevel = 0, string type = "Open")
    {
        int id = _server.AddTeam(name, capacity, type);
        _server.EditTeam(id, t => t["requiredLevel"] = requiredLevel);
        return id;
    }

    /// <summary>Finds the team on the Search tab and opens its info with the row's View button.</summary>
    private static TeamInfo ViewFromSearch(TeamScreenFixture f, string name)
    {
        var bar = f.Page.m_topBar!;
        f.Tap(bar.m_searchBtn);
        var search = bar.m_searchPanel!.GetComponent<TeamSearchView>()!;
        f.TypeInto(search.m_nameInput, name);
        f.Tap(search.m_searchBtn);
        // Single throws unless exactly one row bears the name, so a test cannot go on with the
        // wrong team.
        f.Tap(Rows<TeamListItem>(search.m_scrollRect).Single(r => r.m_nameText!.Text == name).m_viewBtn);
        return Opened(f);
    }

    /// <summary>
    /// Lets the requests finish first and the animations after, since rows only start to slide in
    /// once there is data. Throws when no pop-up is open, which gives a clearer failure than a null
    /// later on.
    /// </summary>
    private static TeamInfo Opened(TeamScreenFixture f)
    {
        f.Settle();
        f.Home.Headless.StepSeconds(0.6f); // the content comes in and the member rows slide in
        return f.Info ?? throw new InvalidOperationException("no team info pop-up");
    }

    [Fact]
    public void The_info_shows_the_team_and_its_members_in_the_servers_order_and_a_leader_learns_it_leads()
    {
        int owls = 0;
        var f = new TeamScreenFixture(_server, 40, _ =>
        {
            owls = AddTeam("Owls", capacity: 12, requiredLevel: 20);
            _server.EditTeam(owls, t => t["teamDescribe"] = "<color=red>we hoot</color>");
            _server.PutInTeam(TeamManager.DeviceIdPrefix, owls, leader: true);
            _server.AddMember(owls, "Ann", 300);
            _server.AddMember(owls, "Bea", 120, golden: true);
            _server.AddMember(owls, "<color=red>Cy</color>", 80);
            _server.AddMember(owls, "Dot", 500);
        });
        // The stored user does not know yet that it leads.
        f.User.userInfo!.isLeader = 0;
        // Taken before the pop-up opens, so that the comparison at the end shows that loading the
        // info caused a write.
        int writes = UserConfigManager.Instance.WriteCount;
        TeamInfo.Open(f.Host)!.InitMyTeamInfo();
        var info = Opened(f);

        // The score is the server's: the members' levels added up (40 + 300 + 120 + 80 + 500).
        Assert.Equal(("Owls", "12/50", "20", "1040", "Open"),
            (info.m_teamNameText!.Text, info.m_capacityText!.Text, info.m_requireLvText!.Text, info.m_scoreText!.Text, info.m_typeText!.Text));
        Assert.Equal("<color=red>we hoot</color>", info.m_teamDescriptText!.Text);
        // With rich text off, the colour tags a player typed appear as characters instead of
        // taking effect.
        Assert.False(info.m_teamDescriptText.RichText);
        Assert.Null(info.loadingObj);

        var rows = Rows<UserItem>(info.m_scrollRect);
        // The server lists the leader first, then by level.
        Assert.Equal(new[] { f.User.userInfo.name, "Dot", "Ann", "Bea", "<color=red>Cy</color>" }, rows.Select(r => r.m_nameText!.Text));
        Assert.All(rows, r => Assert.False(r.m_nameText!.RichText));
        // Medals for the first three places, numbers after.
        Assert.Equal(new[] { true, true, true, false, false }, rows.Select(r => Shown(r.m_rankImage)));
        Assert.Equal(new[] { "4", "5" }, rows.Skip(3).Select(r => r.m_rankText!.Text));
        Assert.True(Shown(rows[3].m_rankText));
        Assert.Equal(new[] { true, false, false, false, false }, rows.Select(r => Shown(r.m_leader)));
        // Row 3 is Bea, the golden member: her name is shown by the second label and the usual one
        // is hidden, though the usual one still holds her name, as the order check above relies
        // on.
        Assert.True(Shown(rows[3].m_nameText2));
        Assert.False(Shown(rows[3].m_nameText));
        // The player's own row has its own background picture; row 1 belongs to someone else and
        // must not have it.
        Assert.Same(rows[0].m_ownbgSpr, rows[0].m_bgImage!.Picture);
        Assert.NotSame(rows[1].m_ownbgSpr, rows[1].m_bgImage!.Picture);
        Assert.True(rows.All(r => Shown(r.Node.GetChild(0))), "every row slid in");

        Assert.True(Shown(info.m_EditBtn));
        Assert.True(Shown(info.m_levelBtn));
        Assert.False(Shown(info.m_JoinBtn));
        // The stored flag was set to 0 above, so the 1 can only come from the server's answer.
        Assert.Equal(1, UserConfigManager.Instance.GetLocalUserInfo().isLeader);
        Assert.True(UserConfigManager.Instance.WriteCount > writes);
    }

    /// <summary>
    /// The player is level 30. Level 31 is refused while 30 passes, so the limit is inclusive. The
    /// closed team is also full at 50, yet the closed message is expected, so the type is checked
    /// before the room. With 49 taken there is one place left and the join goes through.
    /// </summary>
    [Theory]
    [InlineData(31, "Open", 5, TeamInfo.LevelTooLow)]
    [InlineData(30, "Close", 50, TeamInfo.TeamClosed)]
    [InlineData(0, "Open", 50, TeamInfo.TeamFull)]
    [InlineData(30, "Open", 49, null)]
    public void Join_checks_level_type_and_room_before_asking_and_a_player_without_a_team_joins_at_once(
        int requiredLevel, string type, int capacity, string? refusal)
    {
        int bees = 0;
        var f = new TeamScreenFixture(_server, 30, _ => bees = AddTeam("Bees", capacity, requiredLevel, type));
        var info = ViewFromSearch(f, "Bees");
        Assert.True(Shown(info.m_JoinBtn));
        Assert.False(Shown(info.m_levelBtn));
        Assert.False(Shown(info.m_EditBtn));
        f.Tap(info.m_JoinBtn);
        if (refusal != null)
        {
            // A refusal is decided on the client: the message appears, no join request goes out,
            // the stored team id stays 0 and the pop-up remains.
            Assert.Equal(1, f.Told(refusal));
            Assert.Equal(0, _server.Count(Join));
            Assert.Equal(0, f.User.userInfo!.teamId);
            Assert.NotNull(f.Info);
            return;
        }
        Assert.Equal(bees, (int)_server.Requests.Single(r => r.Path == Join).Json!["teamId"]!);
        Assert.Equal((bees, 0, "Bees"), (f.User.userInfo!.teamId, f.User.userInfo.isLeader, f.User.teamName));
        // A successful join closes the pop-up and swaps the join, search and create tabs for the
        // player's own team, without leaving the team page.
        Assert.Null(f.Info);
        Assert.True(Shown(f.Page.m_myTeamObj));
        Assert.False(Shown(f.Page.m_topBar));
        Assert.Equal(MainScene.TeamPage, f.Home.Tabs.selectedTab);
        // Stored at once: a fresh read of the file says the same.
        UserConfigManager.Instance.LoadConfig();
        Assert.Equal(bees, UserConfigManager.Instance.GetLocalUserInfo().teamId);
    }

    [Fact]
    public void Offline_the_info_shows_one_connection_lost_card_and_retry_brings_the_team()
    {
        // The search runs while the server still answers, because the row's View button is needed
        // to open the pop-up. Only then are its requests made to fail.
        var f = new TeamScreenFixture(_server, 30, _ => AddTeam("Bees"));
        var bar = f.Page.m_topBar!;
        f.Tap(bar.m_searchBtn);
        var search = bar.m_searchPanel!.GetComponent<TeamSearchView>()!;
        f.TypeInto(search.m_nameInput, "Bees");
        f.Tap(search.m_searchBtn);
        var row = Rows<TeamListItem>(search.m_scrollRect).Single();
        // Both of the pop-up's requests fail.
        _server.Override = r => r.Path.Contains("/team/info/") || r.Path.EndsWith("/user/teams/list") ? new TeamServer.Canned(503, "down") : null;
        f.Tap(row.m_viewBtn);
        var info = Opened(f);
        Assert.True(Shown(info.m_connectionLost));
        // Two requests fail but the message may appear only once; a card for each would give 2.
        Assert.Equal(1, TeamHome.Showing(f.Home, TeamManager.FailedMessage));
        Assert.Equal(TeamInfo.OfflineTitle, info.m_teamNameText!.Text);
        Assert.False(Shown(info.m_infoBg));
        Assert.False(Shown(info.m_scrollRect));
        Assert.False(Shown(info.m_JoinBtn) || Shown(info.m_levelBtn) || Shown(info.m_EditBtn));
        Assert.Null(info.loadingObj);

        // Normal answers return before the retry, which has to bring back all that the failure
        // hid: name, info area and the Join button.
        _server.Override = null;
        f.Tap(info.m_connectionLost!.m_retryBtn);
        f.Home.Headless.StepSeconds(0.6f);
        Assert.False(Shown(info.m_connectionLost));
        Assert.Equal("Bees", info.m_teamNameText.Text);
        Assert.True(Shown(info.m_infoBg));
        Assert.True(Shown(info.m_JoinBtn));
        Assert.False(Shown(info.m_levelBtn) || Shown(info.m_EditBtn));
        Assert.Equal(0, TeamHome.Showing(f.Home, TeamManager.FailedMessage));
    }

    /// <summary>
    /// The server's own words are shown only in the first case, with a numeric code and a plain
    /// message. A string code with a tagged message, an empty message and an HTTP error all end in
    /// the general failure text.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"code\":500,\"msg\":\"You cannot join this team now.\",\"data\":null}", "You cannot join this team now.")]
    [InlineData(200, "{\"code\":\"500\",\"msg\":\"<color=red>Go away</color>\",\"data\":null}", TeamManager.FailedMessage)]
    [InlineData(200, "{\"code\":500,\"msg\":\"\",\"data\":null}", TeamManager.FailedMessage)]
    [InlineData(503, "busy", TeamManager.FailedMessage)]
    public void A_join_the_server_refuses_or_that_fails_says_why_and_changes_nothing(int status, string body, string told)
    {
        var f = new TeamScreenFixture(_server, 30, _ => AddTeam("Bees"));
        var info = ViewFromSearch(f, "Bees");
        // The reply waits on this task, which keeps the join under way until SetResult, so the
        // state in between can be checked.
        var held = new TaskCompletionSource();
        _server.Override = r => r.Path == Join ? new TeamServer.Canned(status, body, Gate: held.Task) : null;
        f.Home.Tap(info.m_JoinBtn);
        // A few frames only, enough to send the request. Settling here would wait for a reply that
        // is still held back.
        f.Home.Headless.Step(3);
        Assert.True(info.IsJoining);
        Assert.NotNull(info.loadingObj);
        f.Home.Tap(info.m_JoinBtn); // a second tap while the first is on its way
        held.SetResult();
        f.Settle();
        Assert.Equal(1, _server.Count(Join));
        Assert.Equal(1, f.Told(told));
        // The same pop-up is still open, no longer loading or joining, so the player can try
        // again.
        Assert.Same(info, f.Info);
        Assert.Null(info.loadingObj);
        Assert.False(info.IsJoining);
        Assert.Equal(0, f.User.userInfo!.teamId);
        Assert.True(Shown(f.Page.m_topBar));
    }

    [Fact]
    public void A_player_in_another_team_confirms_the_switch_and_joins_only_after_leaving()
    {
        int owls = 0, bees = 0;
        var f = new TeamScreenFixture(_server, 30, _ =>
        {
            owls = AddTeam("Owls");
            bees = AddTeam("Bees");
            _server.PutInTeam(TeamManager.DeviceIdPrefix, owls);
        });
        // The stored team name is set by hand, and the dialog is expected to give it as the team
        // being left.
        f.User.teamName = "Owls";
        TeamInfo.Open(f.Host)!.InitOtherTeamInfo(bees);
        var info = Opened(f);
        Assert.True(Shown(info.m_JoinBtn));
        Assert.False(Shown(info.m_levelBtn));
        f.Tap(info.m_JoinBtn);
        var dialog = f.Home.Find("Canvas/UIRoot2").Find("LevelTeam")!.GetComponent<LevelTeam>()!;
        Assert.Equal(("Owls", "Bees"), (dialog.m_teamNameText1!.Text, dialog.m_teamNameText2!.Text));
        // Tapping Join has only opened the question so far; nothing is sent until Yes.
        Assert.Equal(0, _server.Count(Join));

        f.Tap(dialog.m_yesBtn);
        // Requests are kept in the order received, so this comparison proves that leaving came
        // first and that each was sent exactly once.
        var order = _server.Requests.Where(r => r.Path == Join || r.Path == Leave).Select(r => r.Path).ToArray();
        Assert.Equal(new[] { Leave, Join }, order);
        Assert.Equal((bees, "Bees"), (f.User.userInfo!.teamId, f.User.teamName));
        // The server's record of the player must agree with the stored one.
        Assert.Equal(bees, (int)_server.UserOf(TeamManager.DeviceIdPrefix)!["teamId"]!);
        Assert.Null(f.Info);
        Assert.True(dialog.IsDestroyed || dialog.Node.IsDestroying);
        Assert.True(Shown(f.Page.m_myTeamObj));
    }

    [Fact]
    public void Leaving_asks_first_and_then_clears_the_stored_team_while_a_failed_leave_changes_nothing()
    {
        int owls = 0;
        var f = new TeamScreenFixture(_server, 30, _ =>
        {
            owls = AddTeam("Owls");
            _server.PutInTeam(TeamManager.DeviceIdPrefix, owls, leader: true);
        });
        (f.User.teamName, f.User.teamLogo) = ("Owls", "logo_3");
        Assert.True(Shown(f.Page.m_myTeamObj));
        TeamInfo.Open(f.Host)!.InitMyTeamInfo();
        var info = Opened(f);
        // Looks the dialog up afresh on each call, because "Stay" destroys the first one and a
        // later tap opens another.
        LevelTeam Dialog() => f.Home.Find("Canvas/UIRoot2").Find("QuitTeam")!.GetComponent<LevelTeam>()!;

        // "Stay" closes the question and sends nothing.
        f.Tap(info.m_levelBtn);
        f.Tap(Dialog().m_noBtn);
        f.Home.Headless.StepSeconds(0.5f);
        Assert.Null(f.Home.Find("Canvas/UIRoot2").Find("QuitTeam"));
        Assert.Equal(0, _server.Count(Leave));

        // The server cannot be reached: the dialog stays for another try.
        _server.Override = r => r.Path == Leave ? new TeamServer.Canned(503, "down") : null;
        f.Tap(info.m_levelBtn);
        var dialog = Dialog();
        f.Tap(dialog.m_yesBtn);
        Assert.Equal(1, f.Told(TeamManager.FailedMessage));
        // The very same dialog is still open and its Yes button works, so the retry below needs no
        // second tap on Leave.
        Assert.Same(dialog, Dialog());
        Assert.True(dialog.m_yesBtn!.Interactable);
        // Team id, leader flag and name are untouched: the stored user changes only after the
        // server has accepted.
        Assert.Equal((owls, 1, "Owls"), (f.User.userInfo!.teamId, f.User.userInfo.isLeader, f.User.teamName));

        _server.Override = null;
        f.Tap(dialog.m_yesBtn);
        Assert.Equal((0, 0, "", ""), (f.User.userInfo.teamId, f.User.userInfo.isLeader, f.User.teamName, f.User.teamLogo));
        // Reads the file again, which shows that the cleared team was saved and not just changed
        // in memory.
        UserConfigManager.Instance.LoadConfig();
        Assert.Equal(0, UserConfigManager.Instance.GetLocalUserInfo().teamId);
        Assert.Null(f.Info);
        Assert.Null(f.Home.Find("Canvas/UIRoot2").Find("QuitTeam"));
        // The page drops its own-team view and falls back to the tabs, with Join selected.
        Assert.Null(f.Page.m_myTeamObj);
        Assert.True(Shown(f.Page.m_topBar));
        Assert.Equal(TeamTopBar.Tab.Join, f.Page.m_topBar!.Selected);
    }

    [Fact]
    public void A_team_that_is_gone_offers_nothing_and_says_so()
    {
        var f = new TeamScreenFixture(_server, 30);
        // The test adds no team, so the server has none with id 999.
        TeamInfo.Open(f.Host)!.InitOtherTeamInfo(999);
        var info = Opened(f);
        Assert.Equal(TeamInfo.TeamGone, info.m_teamDescriptText!.Text);
        // With no team to act on, none of the three buttons may show, and the loading cover must
        // be gone too.
        Assert.False(Shown(info.m_JoinBtn) || Shown(info.m_levelBtn) || Shown(info.m_EditBtn));
        Assert.Null(info.loadingObj);
    }
}
