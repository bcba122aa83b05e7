/*
 * Exercises the ranking page's two boards, players and teams, against a local team server that
 * records requests and can delay or replace its answers. Each test seeds the server through the
 * callback given to Open, reaches the boards through Bar, and then compares the rows on screen
 * with what the server was asked and what it holds. Request counts are part of the checks, because
 * switching tabs is expected to reload a board while reusing its panel.
 */
using Cascade.Game.Scenes;
using Cascade.Game.Team;
using Cascade.Game.Team.Boards;
using Cascade.Game.Team.Info;
using static Cascade.Game.Tests.TeamScreenFixture;

namespace Cascade.Game.Tests;

public class TeamBoardTests : IClassFixture<TeamServer>
{
    private const string PlayersPath = TeamServer.Root + "/app/user/list";
    private const string TeamsPath = TeamServer.Root + "/app/team/list";
    private readonly TeamServer _server;

    /// <summary>
    /// xUnit builds a new instance of the class for each test but shares the one server, so the
    /// reset here keeps teams, overrides and request counts from leaking between tests.
    /// </summary>
    public TeamBoardTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    /// <summary>
    /// The callback runs early enough for its data to be in the boards' first answer, so teams and
    /// members belong there and not after the call.
    /// </summary>
    private TeamScreenFixture Open(int level, Action<TeamScreenFixture>? before = null) => new(_server, level, before, MainScene.RankPage);

    private static BoardTopBg Bar(TeamScreenFixture f) => f.Home.Find("Canvas/PageView/Content/BroadPage/BoardTopBg").GetComponent<BoardTopBg>()!;

    [Fact]
    public void Below_level_23_the_boards_are_not_offered_and_nothing_is_asked()
    {
        // One level under the threshold. The zero request count matters as much as the hidden bar:
        // a locked board must not load in the background.
        var f = Open(22);
        Assert.False(Shown(Bar(f).Node));
        Assert.True(Shown(Bar(f).m_workSoon));
        Assert.Equal(0, _server.Count(PlayersPath));
    }

    [Fact]
    public void The_players_board_lists_the_servers_order_with_medals_and_the_players_own_row()
    {
        int owls = 0;
        var f = Open(23, _ =>
        {
            owls = _server.AddTeam("<color=red>Owls</color>");
            _server.AddMember(owls, "Ann", 900);
            _server.AddMember(0, "Loner", 800, golden: true);
            _server.AddMember(owls, "Cy", 700);
            _server.AddMember(owls, "Dot", 600);
        });
        var bar = Bar(f);
        Assert.Equal(BoardTopBg.Board.Players, bar.Selected);
        var panel = bar.m_playersPanel!.GetComponent<PlayersPanel>()!;
        // Single also proves that opening the page asked for the list exactly once.
        Assert.Contains("limit=100", _server.Requests.Single(r => r.Path == PlayersPath).Query);
        var rows = Rows<PlayerItem>(panel.m_scrollRect);
        // The server ranks by level: the four above, then the player at level 23.
        Assert.Equal(new[] { "Ann", "Loner", "Cy", "Dot" }, rows.Take(4).Select(r => r.m_nameText!.Text));
        Assert.Equal(f.MyId, rows[4].m_playerInfo!.id);
        // The first three rows carry a medal picture; from the fourth on the rank is written as
        // text, which is why the next check skips three rows.
        Assert.Equal(new[] { true, true, true, false, false }, rows.Select(r => Shown(r.m_rankImage)));
        Assert.Equal(new[] { "4", "5" }, rows.Skip(3).Select(r => r.m_rankText!.Text));
        Assert.Equal(new[] { false, false, false, false, true }, rows.Select(r => r.IsOwner));
        Assert.Equal("900", rows[0].m_scoreText!.Text);
        Assert.Equal("<color=red>Owls</color>", rows[0].m_teamText!.Text);
        // The team name comes from other players, so its tags must appear as plain characters;
        // rich text has to be off for that.
        Assert.False(rows[0].m_teamText!.RichText);

        // A player in no team: gold name, no team line, and the row cannot be tapped.
        var loner = rows[1];
        Assert.True(Shown(loner.m_nameText2));
        Assert.False(Shown(loner.m_teamText));
        Assert.False(loner.m_button!.Interactable);
        // Tapping the row itself, and looking for the bubble afterwards, checks the behaviour and
        // not just the Interactable flag.
        f.Home.Tap(loner.Node);
        f.Home.Headless.Step();
        Assert.Null(f.Home.Find("Canvas/PageView/Content/BroadPage").FindDeep("ViewTeam"));
    }

    [Fact]
    public void The_players_own_row_is_marked_when_the_board_is_answered_before_the_player_is_known()
    {
        // The player's own record comes back only once the board's list has been answered.
        var f = Open(23, s =>
        {
            s.Server.AddTeam("Owls");
            // Hold returns a task the server waits on before answering, or null to answer at once.
            // The player's record is kept back until the board's list has been requested, plus 200
            // ms for that answer to arrive, which forces the rows to be built while the player's
            // id is still unknown.
            s.Server.Hold = r => r.Path == TeamServer.Root + "/app/user/info/me"
                ? Task.Run(async () =>
                {
                    while (s.Server.Count(PlayersPath) == 0) await Task.Delay(5);
                    await Task.Delay(200);
                })
                : null;
        });
        var panel = Bar(f).m_playersPanel!.GetComponent<PlayersPanel>()!;
        var rows = Rows<PlayerItem>(panel.m_scrollRect);
        // Comparing with a one-element array catches both a missing mark and a second row marked
        // by mistake.
        Assert.Equal(new[] { f.MyId }, rows.Where(r => r.IsOwner).Select(r => r.m_playerInfo!.id));
    }

    [Fact]
    public void The_teams_board_shows_members_of_50_marks_the_players_team_and_each_tab_reloads_its_board()
    {
        int owls = 0;
        var f = Open(30, _ =>
        {
            _server.AddTeam("Bees", capacity: 12);
            owls = _server.AddTeam("Owls", capacity: 3);
            // Places the player in Owls on the server, so the own-team mark must land on the
            // second row and not simply on the first.
            _server.PutInTeam(TeamManager.DeviceIdPrefix, owls);
        });
        var bar = Bar(f);
        f.Tap(bar.m_teamsBtn);
        var panel = bar.m_teamsPanel!.GetComponent<TeamsPanel>()!;
        Assert.EndsWith("limit=50&keyWord=", _server.Requests.Single(r => r.Path == TeamsPath).Query);
        var rows = Rows<BoardTeamItem>(panel.m_scrollRect);
        Assert.Equal(new[] { ("Bees", "12/50", false), ("Owls", "3/50", true) }, rows.Select(r => (r.m_teamText!.Text, r.m_capacityText!.Text, r.IsOwner)));

        // The panels are compared before and after as a pair: each must be the same object, while
        // the request counts rise from 1 to 2 on both boards.
        var boards = (bar.m_playersPanel, bar.m_teamsPanel);
        f.Tap(bar.m_playerBtn);
        f.Tap(bar.m_teamsBtn);
        Assert.Equal(boards, (bar.m_playersPanel, bar.m_teamsPanel));
        Assert.Equal(2, _server.Count(PlayersPath));
        Assert.Equal(2, _server.Count(TeamsPath));

        // The server cannot be reached: the connection-lost card covers the board, once, until its Retry.
        _server.Override = r => r.Path == TeamsPath ? new TeamServer.Canned(503, "down") : null;
        // Leaving and coming back is what triggers the reload, so this third teams request is the
        // one that meets the 503.
        f.Tap(bar.m_playerBtn);
        f.Tap(bar.m_teamsBtn);
        Assert.True(Shown(panel.m_connectionLost));
        Assert.False(Shown(panel.m_scrollRect));
        Assert.Equal(1, TeamHome.Showing(f.Home, TeamManager.FailedMessage));
        Assert.Null(panel.loadingObj);

        // The override has to go before Retry is pressed, or the retry would fail as well. The
        // retry is the fourth teams request: two good loads, the failed one, and this.
        _server.Override = null;
        f.Tap(panel.m_connectionLost!.m_retryBtn);
        Assert.False(Shown(panel.m_connectionLost));
        Assert.Equal(2, Rows<BoardTeamItem>(panel.m_scrollRect).Count);
        Assert.Equal(4, _server.Count(TeamsPath));
    }

    [Fact]
    public void A_tapped_row_opens_a_bubble_that_leads_to_the_teams_info_and_goes_at_the_next_touch()
    {
        int bees = 0;
        var f = Open(30, _ => bees = _server.AddTeam("Bees"));
        var bar = Bar(f);
        f.Tap(bar.m_teamsBtn);
        var row = Rows<BoardTeamItem>(bar.m_teamsPanel!.GetComponent<TeamsPanel>()!.m_scrollRect).Single();
        f.Tap(row.m_button);
        var bubble = f.Home.Find("Canvas/PageView/Content/BroadPage").FindDeep("ViewTeam")!.GetComponent<ViewTeam>()!;
        Assert.Equal(bees, bubble.teamId);
        // A high row: the bubble hangs below the logo, its arrow up.
        Assert.True(Shown(bubble.m_upObj));
        Assert.False(Shown(bubble.m_downObj));
        f.Home.Headless.StepSeconds(0.4f);

        f.Tap(bubble.m_viewBtn);
        f.Home.Headless.StepSeconds(0.6f);
        // Following the bubble's button must also remove the bubble, so that it does not stay
        // behind on the board under the team's info.
        Assert.True(bubble.IsDestroyed);
        var info = f.Info!;
        Assert.Equal(bees, info.shownTeamId);
        Assert.Equal("Bees", info.m_teamNameText!.Text);

        // A bubble closes at the end of any touch.
        f.Tap(info.m_closeBtn);
        f.Home.Headless.StepSeconds(0.5f);
        f.Tap(row.m_button);
        var second = f.Home.Find("Canvas/PageView/Content/BroadPage").FindDeep("ViewTeam")!;
        // The title bar has nothing to do with the bubble, which shows that a touch elsewhere is
        // enough to close it.
        f.Home.Tap(f.Home.Find("Canvas/PageView/Content/BroadPage/TitleBar"));
        f.Home.Headless.Step();
        // Removal may still be in progress one frame after the touch, so both states count as
        // gone.
        Assert.True(second.IsDestroying || second.IsDestroyed);
    }
}
