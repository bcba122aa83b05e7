/*
 * Covers the team page's chat: polling, merging messages with lives requests, sending, and what
 * happens when the team cannot be loaded. Each test opens a TeamViewFixture on the shared server,
 * moves game time by stepping frames, and uses Settle or NextPoll to let requests finish before
 * looking at rows. Polling belongs to the visible view, so hiding or destroying it must silence
 * the requests. Text from the server is compared literally, because tags typed by other players
 * must not be interpreted.
 */
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.UI;
using Cascade.Game.Team;
using Cascade.Game.Team.Chat;

namespace Cascade.Game.Tests;

public class TeamChatTests : IClassFixture<TeamServer>
{
    private const string R = TeamServer.Root;
    private readonly TeamServer _server;

    public TeamChatTests(TeamServer server)
    {
        // The server outlives a single test, so its data, overrides and request log are cleared
        // before each one.
        _server = server;
        server.Reset();
    }

    /// <summary>
    /// The team id is part of the path, so requests made for another team are not counted.
    /// </summary>
    private int ChatLists(int team) => _server.Count(R + "/app/chat/list/team/" + team);

    [Fact]
    public void The_list_is_fetched_every_10_seconds_only_while_the_view_is_shown()
    {
        var f = new TeamViewFixture(_server);
        var view = f.View;
        Assert.True(view.Polling);
        Assert.Equal(1, ChatLists(f.TeamId));
        Assert.Equal(1, _server.Count(R + "/app/lives/list"));
        // Later limits are measured from the view's own poll time and not from the start of the
        // test, as opening takes an unknown number of frames.
        float first = view.LastPollAt;

        // Brackets the interval: at 9.9 s there must still be one pass, by 10.02 s a second. The
        // gap leaves room for the frame on which the timer fires.
        f.Home.Headless.StepUntil(() => f.Host.Clock.Time >= first + 9.9f, 1000);
        Assert.Equal(1, view.PollPasses);
        f.Home.Headless.StepUntil(() => f.Host.Clock.Time >= first + 10.02f, 100);
        Assert.Equal(2, view.PollPasses);
        // A pass is counted as soon as it starts; its requests need this frame and the settling
        // before the server has logged them.
        f.Home.Headless.Step();
        f.Settle();
        Assert.Equal(2, ChatLists(f.TeamId));
        Assert.Equal(2, _server.Count(R + "/app/lives/list"));

        // Hidden: no more requests, however long; shown again: at once, then every 10 s.
        view.Node.SetActive(false);
        // 35 seconds would hold three polls at the normal pace, so an unchanged count shows the
        // timer is really stopped.
        f.Home.Headless.StepSeconds(35f);
        f.Settle();
        Assert.Equal(2, ChatLists(f.TeamId));
        view.Node.SetActive(true);
        f.Home.Headless.Step(2);
        f.Settle();
        Assert.Equal(3, ChatLists(f.TeamId));

        f.Page.DestroyTeamView();
        // Long enough for two more polls if the destroyed view had left its timer running.
        f.Home.Headless.StepSeconds(25f);
        f.Settle();
        Assert.Equal(3, ChatLists(f.TeamId));
    }

    [Fact]
    public void Messages_and_lives_requests_merge_in_time_order_and_server_text_is_shown_as_typed()
    {
        const string hostile = "<color=red>free coins</color> <b>now</b>";
        // Two lists feed one time-ordered column. Cy's request already has 5 helps and gets no
        // row, so four entries give three rows: the player's message, Ann's message and Bo's
        // request.
        var f = new TeamViewFixture(_server, before: v =>
        {
            _server.AddChat(v.TeamId, v.MyId, "Me", "first", "2025-03-12 09:00:00");
            _server.AddChat(v.TeamId, TeamViewFixture.Mate, "<color=yellow>Ann</color>", hostile, "2025-03-12 09:01:00", golden: 1);
            _server.AddLives(v.TeamId, TeamViewFixture.Mate + 1, "Bo", "2025-03-12 09:02:00", helps: 4);
            _server.AddLives(v.TeamId, TeamViewFixture.Mate + 2, "Cy", "2025-03-12 09:03:00", helps: 5);
        });
        var names = Enumerable.Range(0, f.Rows.ChildCount).Select(i => f.Rows.GetChild(i)!.Name).ToArray();
        Assert.Equal(new[] { "chatItem_own", "chatItem", "askingItem" }, names);
        Assert.Equal(4, f.View.m_livesInfos.Count + f.View.m_chatInfos.Count); // the full request is known, without a row

        var ann = f.RowsNamed("chatItem")[0].GetComponent<ChatItem>()!;
        Assert.Equal(hostile, ann.m_contentText!.Text);
        Assert.False(ann.m_contentText.RichText);
        // Looks at the laid-out runs too: a colour on any of them would mean the tag had been read
        // as markup although the text looks right.
        for (int i = 0; i < ann.m_contentText.RunCount; i++) Assert.False(ann.m_contentText.GetRun(i).HasColor);
        Assert.Equal("<color=yellow>Ann</color>", ann.m_nameText2!.Text);
        Assert.True(ann.m_nameText2.Node.ActiveSelf); // premium pass: the gold name
        Assert.False(ann.m_nameText!.Node.ActiveSelf);
        Assert.Equal("2025-03-12 09:01:00", ann.m_timeText!.Text);
        // The row has to grow with a wrapped message, or it would overlap the next one; the 1
        // allows for rounding.
        Assert.True(ann.Node.Size.Y >= ann.m_contentText.PreferredHeight + ChatItem.ExtraHeight - 1);

        // A message the server no longer lists leaves at the next poll.
        _server.RemoveChat(ann.Info!.id);
        f.NextPoll();
        Assert.Empty(f.RowsNamed("chatItem"));
        Assert.Single(f.RowsNamed("chatItem_own"));
        Assert.Single(f.RowsNamed("askingItem"));
    }

    [Fact]
    public void A_message_goes_out_cut_to_its_limit_once_and_blank_text_is_refused()
    {
        var f = new TeamViewFixture(_server);
        var keyboard = f.View.m_keyboardBar!;
        Assert.False(keyboard.IsOpen);
        f.Tap(f.View.m_messageBtn);
        Assert.True(keyboard.IsOpen);
        Assert.True(keyboard.m_input!.IsFocused);

        // Four blanks are text to the field but not a message, so neither Enter nor the button may
        // send them.
        f.Home.Headless.Type("    ");
        f.Home.Headless.PressKey(Key.Enter);
        Assert.False(keyboard.m_sendBtn!.Interactable);
        f.Settle();
        Assert.Equal(0, _server.Count(R + "/app/chat/save"));

        // 250 characters, more than the limit. The change from a to b shows that the cut takes the
        // end off and leaves the first 150 untouched.
        string text = new string('a', 150) + new string('b', 100);
        keyboard.m_input.Text = "";
        keyboard.m_input.Focus();
        f.Home.Headless.Type(text);
        f.Tap(keyboard.m_sendBtn);
        f.Tap(keyboard.m_sendBtn); // the second tap finds the keyboard gone
        Assert.False(keyboard.IsOpen);
        f.Settle();
        var sent = Assert.Single(_server.Requests, r => r.Path == R + "/app/chat/save");
        string descn = (string)sent.Json!["descn"]!;
        Assert.Equal(TeamLimits.ChatMessage, descn.Length);
        Assert.StartsWith(new string('a', 150), descn);
        Assert.Equal(f.TeamId, (int)sent.Json["teamId"]!);
        Assert.True(f.View.m_messageBtn!.Interactable);

        // Shown at once as the player's own message, and once only after the poll lists it too.
        Assert.Single(f.RowsNamed("chatItem_own"));
        // The poll now returns the message that was already shown locally. It has to be matched
        // with that row; otherwise the player would see it twice.
        f.NextPoll();
        var own = Assert.Single(f.RowsNamed("chatItem_own"));
        Assert.Equal(descn, own.GetComponent<ChatItem>()!.m_contentText!.Text);

        // Esc leaves the field first, then closes the keyboard.
        f.Tap(f.View.m_messageBtn);
        f.Home.Headless.PressKey(Key.Escape);
        Assert.True(keyboard.IsOpen);
        f.Home.Headless.PressKey(Key.Escape);
        Assert.False(keyboard.IsOpen);
    }

    /// <summary>
    /// Three outcomes: a failed HTTP call gives the general message, a plain refusal is shown in
    /// the server's words, and a refusal containing tags is replaced by the general message.
    /// </summary>
    [Theory]
    [InlineData(503, "", TeamManager.FailedMessage)]
    [InlineData(200, "You are muted for an hour.", "You are muted for an hour.")]
    [InlineData(200, "<color=red>bad</color>", TeamManager.FailedMessage)]
    public void A_send_that_fails_says_so_and_keeps_the_words(int status, string refusal, string shown)
    {
        var f = new TeamViewFixture(_server);
        _server.Override = r => r.Path.EndsWith("/chat/save")
            ? new TeamServer.Canned(status, status == 200 ? TeamServer.Ok(null, 500).Body.Replace("refused", refusal) : "{}")
            : null;
        f.Tap(f.View.m_messageBtn);
        f.Home.Headless.Type("hello team");
        f.Home.Headless.PressKey(Key.Enter);
        f.Settle();
        Assert.Equal(1, f.FailureTips(shown));
        Assert.True(f.View.m_messageBtn!.Interactable);
        Assert.True(f.View.m_keyboardBar!.IsOpen);
        // The typed words stay in the open keyboard for another try, and no own row may appear for
        // a message the server did not accept.
        Assert.Equal("hello team", f.View.m_keyboardBar.Text);
        Assert.Empty(f.RowsNamed("chatItem_own"));
    }

    [Fact]
    public void A_team_that_is_gone_sends_the_player_back_to_the_tabs_and_a_failed_fetch_keeps_the_stored_name()
    {
        // A successful answer without data means the team no longer exists: the stored team id
        // drops to 0 and the Join tab is selected.
        var f = new TeamViewFixture(_server, before: v => _server.Override = r =>
            r.Path.Contains("/team/info/") ? TeamServer.Ok(null) : null);
        Assert.Null(f.Page.m_myTeamObj);
        Assert.Equal(0, UserConfigManager.Instance.GetLocalUserInfo().teamId);
        Assert.Equal(TeamTopBar.Tab.Join, f.Page.m_topBar!.Selected);

        _server.Reset();
        // A 500 says nothing about the team, so the membership is kept and the view opens with the
        // stored name. Without the team's info no polling begins, hence zero chat requests.
        var g = new TeamViewFixture(_server, before: v =>
        {
            var user = UserConfigManager.Instance.GetConfig();
            user.teamName = "Stored Owls";
            _server.Override = r => r.Path.Contains("/team/info/") ? new TeamServer.Canned(500, "oops") : null;
        });
        Assert.Equal("Stored Owls", g.View.m_teamNameText!.Text);
        Assert.False(g.View.Polling);
        Assert.Null(g.View.loadingObj);
        Assert.Equal(0, ChatLists(g.TeamId));
    }
}
