/*
 * Tests founding a team from the create panel: filling in the form, choosing a logo, paying, and
 * every kind of refusal listed in Refusals. Open starts the game at a given player level and coin
 * count; Panel then finds the live view, and taps and typing drive it as a player would. The rule
 * behind most checks is that coins and membership change after the server confirms the team, so
 * wallet, user record and request log are compared together. Hold and Override on the shared
 * server create the slow and failing answers.
 */
using Cascade.Engine;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team;
using Cascade.Game.Team.Create;
using static Cascade.Game.Tests.TeamHome;

namespace Cascade.Game.Tests;

public class TeamCreateTests : IClassFixture<TeamServer>
{
    private readonly TeamServer _server;

    public TeamCreateTests(TeamServer server)
    {
        // Clears what the previous test left on the shared server, including its request log,
        // which the counts below depend on.
        _server = server;
        server.Reset();
    }

    /// <summary>
    /// Resolved afresh through the TeamControl singleton on each use, so a test must call Open
    /// first; before that there is nothing to find.
    /// </summary>
    private static TeamCreateView Panel => TeamControl.Instance!.m_topBar!.m_createPanel!.GetComponent<TeamCreateView>()!;

    [Fact]
    public void Founding_a_team_sends_the_form_once_and_spends_the_coins_only_after_the_server_made_it()
    {
        var f = Open(_server, 120, coins: 150);
        var view = Panel;
        var form = view.m_form!;
        TypeInto(f, view.m_nameInput, "Night Owls");
        TypeInto(f, form.m_descriptionInput, "We <color=red>help</color> daily!");
        // One press turns the type from Open to Close, the next line's press raises the level from
        // 0 to 50; both values are expected in the request below.
        f.Tap(form.m_typeRightBtn);
        f.Tap(form.m_lvRightBtn);

        f.Tap(view.m_chooseBtn);
        var picker = f.Find("Canvas/UIRoot2").Find("ChooseLogo")!.GetComponent<ChooseLogo>()!;
        f.Headless.Step();
        Assert.Equal(TeamLogo.All(f.Host), picker.Shown);
        f.Tap(picker.m_scrollRect!.Content!.Find("teamlogo_round_teal")!);
        f.Headless.StepSeconds(0.3f);
        Assert.True(picker.IsDestroyed);
        Assert.Equal("teamlogo_round_teal", form.m_logoName);
        // Same picture object, so the preview and the name that will be sent cannot disagree.
        Assert.Same(TeamLogo.Find(f.Host, "teamlogo_round_teal"), form.m_logoImage!.Picture);

        // The save request stays unanswered until SetResult, which opens a window to check the
        // waiting state: loading sign on, button off, and still all 150 coins.
        var held = new TaskCompletionSource();
        _server.Hold = r => r.Path.EndsWith("/team/save") ? held.Task : null;
        f.Tap(view.m_createBtn);
        f.Tap(view.m_createBtn); // a second tap while the first is out sends nothing more
        Assert.True(Shown(view.loadingObj));
        Assert.False(view.m_createBtn!.Interactable);
        Assert.Equal(150, f.Wallet.coin);
        held.SetResult();
        Settle(f);

        // Single fails on a duplicate request. The tags in the description travel unchanged, and
        // the score sent is the player's level, 120.
        var sent = _server.Requests.Single(r => r.Path.EndsWith("/app/team/save")).Json!;
        Assert.Equal(("Night Owls", "We <color=red>help</color> daily!", "teamlogo_round_teal", "Close", 50, 120),
            ((string)sent["teamName"]!, (string)sent["teamDescribe"]!, (string)sent["image"]!, (string)sent["teamType"]!,
             (int)sent["requiredLevel"]!, (int)sent["score"]!));
        var me = UserConfigManager.Instance.GetConfig();
        Assert.Equal((1, "Night Owls", "teamlogo_round_teal"), (me.userInfo!.isLeader, me.teamName, me.teamLogo));
        // Compared with the server's own record of the player, so the client must have taken the
        // id from the answer.
        Assert.Equal((int)_server.UserOf(TeamManager.DeviceIdPrefix)!["teamId"]!, me.userInfo.teamId);
        Assert.Equal(50, f.Wallet.coin);
        Assert.False(SaveDataManager.Instance.IsSavePending); // written at once, not later
        Assert.True(Shown(TeamControl.Instance!.m_myTeamObj));
        Assert.False(Shown(view.Node));
        Assert.Null(view.loadingObj);
        Assert.Equal("", view.m_nameInput!.Text);

        // Time for a late callback or a second charge to show: 150 - 100 = 50 has to hold.
        f.Headless.StepSeconds(1f);
        Assert.Equal(50, f.Wallet.coin);
        Assert.Equal(1, Posts(_server, "/app/team/save"));
    }

    [Fact]
    public void With_too_few_coins_the_shop_opens_and_nothing_is_sent()
    {
        // One coin short of the price, 99 against 100, the closest case that must be refused.
        var f = Open(_server, 40, coins: TeamCreateView.Price - 1);
        TypeInto(f, Panel.m_nameInput, "Owls");
        f.Tap(Panel.m_createBtn);
        f.Headless.Step(3);
        Assert.True(f.HasLayer("ShopLayer"));
        Assert.True(f.Logged("no enough coin 99"));
        Assert.Equal(0, Posts(_server, "/team/save"));
        Assert.Equal(99, f.Wallet.coin);
    }

    /// <summary>
    /// Length counts without the outer blanks: three blanks leave 0 characters, and " a  " is four
    /// typed but leaves 1.
    /// </summary>
    [Theory]
    [InlineData("ab")]
    [InlineData("   ")]
    [InlineData(" a  ")]
    public void A_team_name_of_fewer_than_three_characters_is_refused_with_the_tip(string typed)
    {
        var f = Open(_server, 40);
        TypeInto(f, Panel.m_nameInput, typed);
        f.Tap(Panel.m_createBtn);
        f.Headless.Step(2);
        Assert.Equal(1, Showing(f, TeamCreateView.NameTooShort));
        Assert.Equal(0, Posts(_server, "/team/save"));
    }

    [Fact]
    public void The_team_name_takes_letters_digits_and_blanks_only_and_stops_at_its_length()
    {
        var f = Open(_server, 40);
        var name = Panel.m_nameInput!;
        TypeInto(f, name, "ab!");
        Assert.Equal("ab", name.Text);
        Assert.Equal(1, Showing(f, CheckInput.NotSupported));
        // Characters are filtered one by one and not by rejecting the whole input: the brackets
        // are dropped, the letters between them stay, so "ab" becomes "abcolor".
        f.Headless.Type("<color>");
        Assert.Equal("abcolor", name.Text);
        f.Headless.Type(new string('z', 40));
        Assert.Equal(TeamLimits.TeamName, name.Text.Length);
    }

    /// <summary>
    /// Status, body and expected message. The third case is the subtle one: its code reports
    /// success but the data holds no team, so it must be treated as a failure. Only the plain
    /// refusal is shown in the server's words.
    /// </summary>
    public static TheoryData<int, string, string> Refusals => new()
    {
        { 200, "{\"code\":500,\"msg\":\"This name is taken\",\"data\":null}", "This name is taken" },
        { 200, "{\"code\":500,\"msg\":\"<color=red>free coins</color>\",\"data\":null}", UiMessages.NetworkFailed },
        { 200, "{\"code\":0,\"msg\":\"success\",\"data\":{}}", UiMessages.NetworkFailed },
        { 503, "{}", UiMessages.NetworkFailed },
        { 200, "not json", UiMessages.NetworkFailed },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_or_failed_founding_costs_nothing_and_keeps_the_form(int status, string body, string message)
    {
        var f = Open(_server, 40, coins: 300);
        _server.Override = r => r.Path.EndsWith("/team/save") ? new TeamServer.Canned(status, body) : null;
        TypeInto(f, Panel.m_nameInput, "Owls");
        f.Tap(Panel.m_createBtn);
        Settle(f);
        Assert.Equal(300, f.Wallet.coin);
        // Neither team id nor leader flag may be set ahead of the confirmation, or the player
        // would seem to lead a team that does not exist.
        Assert.Equal((0, 0), (UserConfigManager.Instance.GetLocalUserInfo().teamId, UserConfigManager.Instance.GetLocalUserInfo().isLeader));
        Assert.Equal(1, Showing(f, message));
        Assert.Equal("Owls", Panel.m_nameInput!.Text);
        Assert.True(Panel.m_createBtn!.Interactable);
        Assert.Null(Panel.loadingObj);
        Assert.Null(TeamControl.Instance!.m_myTeamObj);
    }

    [Fact]
    public void The_required_level_climbs_in_fifties_up_to_the_players_level_and_the_type_flips()
    {
        var f = Open(_server, 120);
        var form = Panel.m_form!;
        f.Tap(form.m_lvLeftBtn); // nothing to lower: silent, no change
        Assert.Equal("0", form.m_requiredLvText!.Text);
        f.Tap(form.m_lvRightBtn);
        f.Tap(form.m_lvRightBtn);
        Assert.Equal("100", form.m_requiredLvText.Text);
        // At level 120 the steps are 0, 50, 100; the next would be 150, so the value stays and the
        // tip names the level needed.
        f.Tap(form.m_lvRightBtn);
        Assert.Equal("100", form.m_requiredLvText.Text);
        Assert.Equal(1, Showing(f, "Reach level 150 to raise the required level."));
        f.Tap(form.m_lvLeftBtn);
        Assert.Equal("50", form.m_requiredLvText.Text);
        Assert.Equal("Open", form.m_teamTypeText!.Text);
        // There are two types, so left and right both flip to the other one; neither arrow has an
        // end stop.
        f.Tap(form.m_typeLeftBtn);
        Assert.Equal("Close", form.m_teamTypeText.Text);
        f.Tap(form.m_typeRightBtn);
        Assert.Equal("Open", form.m_teamTypeText.Text);
    }

    [Fact]
    public void The_logo_picker_closes_on_Esc_and_on_its_close_button_leaving_the_logo()
    {
        var f = Open(_server, 40);
        var form = Panel.m_form!;
        // Kept for comparison at the end, as an unchanged name alone would not show that the
        // picture had stayed too.
        var picture = form.m_logoImage!.Picture;
        f.Tap(form.m_logoBtn);
        Assert.True(f.HasLayer("ChooseLogo"));
        f.Headless.PressKey(Cascade.Engine.Input.Key.Escape);
        f.Headless.StepSeconds(0.5f);
        Assert.False(f.HasLayer("ChooseLogo"));
        // The picker can be opened from the form's logo as well as from this button, so the test
        // uses one way in for each way out.
        f.Tap(Panel.m_chooseBtn);
        f.Headless.StepSeconds(0.3f);
        f.Tap(f.Find("Canvas/UIRoot2").Find("ChooseLogo")!.GetComponent<ChooseLogo>()!.m_closeBtn);
        f.Headless.StepSeconds(0.5f);
        Assert.False(f.HasLayer("ChooseLogo"));
        Assert.Equal(TeamLogo.Default, form.m_logoName);
        Assert.Same(picture, form.m_logoImage.Picture);
    }
}
