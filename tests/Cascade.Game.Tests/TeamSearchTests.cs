/*
 * Drives the search and join tabs of the team page by taps and typing in the headless game, then
 * compares the rows, hints and tips on screen with the requests the fake server recorded. A test
 * opens the home screen through TeamScreenFixture, usually preparing the server in a callback that
 * runs before the home scene opens, then goes to a tab and acts on its view. Setting the server's
 * Override replaces its answer for chosen paths, which is how failures and unusual replies are
 * staged.
 */
using System.Web;
using Cascade.Engine.UI;
using Cascade.Game.Team;
using Cascade.Game.Team.Lists;
using static Cascade.Game.Tests.TeamScreenFixture;

namespace Cascade.Game.Tests;

public class TeamSearchTests : IClassFixture<TeamServer>
{
    private readonly TeamServer _server;

    /// <summary>
    /// xunit makes a new instance of this class for each test but keeps the one server, so the
    /// exact request counts below depend on this reset.
    /// </summary>
    public TeamSearchTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    /// <summary>
    /// The callback runs after the first wait on the server but ahead of Home.Open, so what it adds
    /// is in place when the screens load.
    /// </summary>
    private TeamScreenFixture Open(Action<TeamScreenFixture>? before = null) => new(_server, 30, before);

    /// <summary>
    /// Tap waits for the game to go idle, so the panel is read once the tab has finished opening.
    /// </summary>
    private static TeamSearchView Search(TeamScreenFixture f)
    {
        f.Tap(f.Page.m_topBar!.m_searchBtn);
        return f.Page.m_topBar.m_searchPanel!.GetComponent<TeamSearchView>()!;
    }

    /// <summary>
    /// Counts searches only; the join tab gets its teams from a path ending in /less/fifty.
    /// </summary>
    private int ListRequests => _server.Requests.Count(r => r.Path.EndsWith("/app/team/list"));

    /// <summary>
    /// The length is taken after trimming and not in UTF-16 units: the second input has 7
    /// characters but only 2 letters, and the two emoji have a string.Length of 4, which a plain
    /// length check would let through.
    /// </summary>
    [Theory]
    [InlineData("ab")]
    [InlineData("  ab   ")]
    [InlineData("😀😀")]
    public void A_word_shorter_than_three_letters_shows_the_hint_and_asks_nothing(string typed)
    {
        var f = Open();
        var view = Search(f);
        f.TypeInto(view.m_nameInput, typed);
        f.Tap(view.m_searchBtn);
        Assert.True(Shown(view.m_searchTxt));
        Assert.Equal(0, ListRequests);
        // The hint has to be gone before the second half, or its showing again would not prove
        // that the empty word was refused as well.
        f.Home.Headless.StepSeconds(1.8f);
        Assert.False(Shown(view.m_searchTxt));
        // An empty word too.
        f.Tap(view.m_xxBtn);
        f.Tap(view.m_searchBtn);
        Assert.True(Shown(view.m_searchTxt));
        Assert.Equal(0, ListRequests);
    }

    [Theory]
    [InlineData("  Owl  ", "Owl", "keyWord=Owl")]
    [InlineData("a b&c?d=e", "a b&c?d=e", "keyWord=a%20b%26c%3Fd%3De")]
    [InlineData("日本語", "日本語", "keyWord=%E6%97%A5%E6%9C%AC%E8%AA%9E")]
    [InlineData("Café #1", "Café #1", "keyWord=Caf%C3%A9%20%231")]
    public void The_trimmed_word_reaches_the_server_escaped(string typed, string word, string query)
    {
        var f = Open();
        var view = Search(f);
        f.TypeInto(view.m_nameInput, typed);
        f.Tap(view.m_searchBtn);
        // Single also fails the test if the tap sent more than one search.
        var sent = _server.Requests.Single(r => r.Path.EndsWith("/app/team/list"));
        // The raw text pins the escaping itself, such as %20 for a space; ParseQueryString would
        // decode a plus sign to a space too, so the next check alone could not tell them apart.
        Assert.EndsWith(query, sent.Query);
        Assert.Equal(word, HttpUtility.ParseQueryString(sent.Query)["keyWord"]);
        Assert.False(Shown(view.m_searchTxt));
    }

    [Fact]
    public void Results_list_every_match_full_teams_too_and_clear_brings_back_the_start()
    {
        var f = Open(_ =>
        {
            // One team is full at 50 and one is a single place short, so the two lists differ: a
            // search returns both, while show-all leaves out the full one.
            _server.AddTeam("Night Owls", capacity: 50);
            _server.AddTeam("Owl Kids", capacity: 49);
            _server.AddTeam("Bees");
        });
        var view = Search(f);
        Assert.True(Shown(view.m_txtObj));
        f.TypeInto(view.m_nameInput, "owl");
        f.Tap(view.m_searchBtn);
        Assert.Null(view.m_loadPanel);
        var rows = Rows<TeamListItem>(view.m_scrollRect);
        Assert.Equal(new[] { ("Night Owls", "50/50"), ("Owl Kids", "49/50") }, rows.Select(r => (r.m_nameText!.Text, r.m_capacityText!.Text)));
        Assert.False(Shown(view.m_txtObj));
        Assert.False(Shown(view.m_showBtn));

        // Nothing found says so.
        f.Tap(view.m_xxBtn);
        Assert.Equal("", view.m_nameInput!.Text);
        Assert.True(Shown(view.m_txtObj));
        Assert.True(Shown(view.m_showBtn));
        Assert.Empty(Rows<TeamListItem>(view.m_scrollRect));
        f.TypeInto(view.m_nameInput, "wasps");
        f.Tap(view.m_searchBtn);
        Assert.Empty(Rows<TeamListItem>(view.m_scrollRect));
        // The rows were already empty after the clear, so it is the status text that proves this
        // search ran and found nothing.
        Assert.Equal(TeamSearchView.NoneFound, view.m_scrollRect!.m_statusText!.Text);
        Assert.True(Shown(view.m_scrollRect.m_statusText));

        // Show-all lists the server's picks.
        f.Tap(view.m_xxBtn);
        f.Tap(view.m_showBtn);
        Assert.Equal(new[] { "Bees", "Owl Kids" }, Rows<TeamListItem>(view.m_scrollRect).Select(r => r.m_nameText!.Text).Order());
    }

    [Fact]
    public void A_failed_search_keeps_the_rows_and_says_so_and_a_second_tap_while_waiting_sends_nothing()
    {
        var f = Open(_ => _server.AddTeam("Owls"));
        var view = Search(f);
        f.TypeInto(view.m_nameInput, "Owls");
        f.Tap(view.m_searchBtn);
        Assert.Single(Rows<TeamListItem>(view.m_scrollRect));

        // Keeps the 503 back until SetResult, so the second search stays in flight while the test
        // acts.
        var held = new TaskCompletionSource();
        _server.Override = r => r.Path.EndsWith("/app/team/list") ? new TeamServer.Canned(503, "down", Gate: held.Task) : null;
        // Home.Tap with a few steps replaces f.Tap here, because f.Tap settles and would wait for
        // the held answer until its 20 second limit and then fail.
        f.Home.Tap(view.m_searchBtn);
        f.Home.Headless.Step(3);
        Assert.NotNull(view.m_loadPanel);
        f.Home.Headless.PressKey(Cascade.Engine.Input.Key.Enter);
        f.Home.Tap(view.m_searchBtn);
        f.Home.Headless.Step(3);
        held.SetResult();
        f.Settle();
        // One request from the first search and one from the held search; the Enter key and the
        // extra tap added none.
        Assert.Equal(2, ListRequests);
        Assert.Null(view.m_loadPanel);
        Assert.Single(Rows<TeamListItem>(view.m_scrollRect));
        Assert.Equal(1, f.Told(TeamManager.FailedMessage));
    }

    [Fact]
    public void The_join_tab_lists_teams_with_room_and_asks_again_each_time_it_is_shown()
    {
        var f = Open(_ =>
        {
            _server.AddTeam("Full", capacity: 50);
            _server.AddTeam("Almost", capacity: 49);
        });
        var bar = f.Page.m_topBar!;
        f.Tap(bar.m_joinBtn);
        var view = bar.m_joinPanel!.GetComponent<TeamJoinView>()!;
        Assert.Equal(new[] { ("Almost", "49/50") }, Rows<TeamListItem>(view.m_scrollRect).Select(r => (r.m_nameText!.Text, r.m_capacityText!.Text)));

        // Every team full: the list says there is none; the server cannot be reached: it says that.
        _server.Override = r => r.Path.EndsWith("/less/fifty") ? Teams(TeamJson(7, "Packed", capacity: 50)) : null;
        f.Tap(bar.m_createBtn);
        f.Tap(bar.m_joinBtn);
        // The override sent a team at 50, which the server's own route would have filtered out, so
        // an empty list shows that the client drops full teams too.
        Assert.Empty(Rows<TeamListItem>(view.m_scrollRect));
        Assert.Equal(TeamJoinView.NoneToJoin, view.m_scrollRect!.m_statusText!.Text);
        _server.Override = r => r.Path.EndsWith("/less/fifty") ? new TeamServer.Canned(500, "oops") : null;
        f.Tap(bar.m_searchBtn);
        f.Tap(bar.m_joinBtn);
        Assert.Equal(TeamManager.FailedMessage, view.m_scrollRect.m_statusText.Text);
        Assert.Null(view.m_loadPanel);
        // One request for each showing of the tab: the first, the return from the create tab and
        // the return from the search tab.
        Assert.Equal(3, _server.Count(TeamServer.Root + "/app/team/random/less/fifty"));
    }

    [Fact]
    public void Team_names_from_the_server_show_their_markup_as_typed()
    {
        const string name = "<color=red>Reds</color>";
        var f = Open(_ => _server.Override = r => r.Path.EndsWith("/less/fifty") ? Teams(TeamJson(3, name)) : null);
        f.Tap(f.Page.m_topBar!.m_joinBtn);
        var label = Rows<TeamListItem>(f.Page.m_topBar.m_joinPanel!.GetComponent<TeamJoinView>()!.m_scrollRect).Single().m_nameText!;
        // Text holding the tags says nothing about how they are drawn, so RichText is checked here
        // and the laid-out lines are compared below.
        Assert.False(label.RichText);
        Assert.Equal(name, label.Text);
        // Laid out as characters, whatever the lines: no span was taken out.
        Assert.Equal(name, string.Concat(Enumerable.Range(0, label.LineCount).Select(label.GetLineText)));
    }
}
