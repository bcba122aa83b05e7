using Cascade.Engine.Input;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Scenes;
using Cascade.Game.Team;
using Cascade.Game.Team.PlayerName;
using static Cascade.Game.Tests.TeamHome;

namespace Cascade.Game.Tests;

public class TeamNameTests : IClassFixture<TeamServer>
{
    private readonly TeamServer _server;

    public TeamNameTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    private static ChangeName OpenName(HomeFixture f)
    {
        var node = f.Host.Templates.Instantiate(ChangeName.Path, GlobalData.uiRoot2!)!;
        f.Headless.StepSeconds(0.3f);
        return node.GetComponent<ChangeName>()!;
    }

    private static void Rename(HomeFixture f, ChangeName ui, string typed)
    {
        ui.m_nameInput!.Text = "";
        TypeInto(f, ui.m_nameInput, typed);
        f.Tap(ui.m_continueBtn);
        Settle(f);
        f.Headless.StepSeconds(0.5f);
    }

    [Fact]
    public void A_name_with_colour_tags_is_sent_stored_and_shown_as_typed()
    {
        var f = Open(_server, 30);
        string before = UserConfigManager.Instance.GetLocalUserInfo().name;
        var ui = OpenName(f);
        Assert.Equal(before, ui.m_nameInput!.Text);
        Assert.True(Shown(ui.m_closeBtn!.Node));
        Rename(f, ui, "<color=red>x</color>");
        Assert.True(ui.IsDestroyed);
        Assert.Equal("<color=red>x</color>", (string)_server.Requests.Last(r => r.Path.EndsWith("/app/user/update")).Json!["name"]!);
        Assert.Equal("<color=red>x</color>", UserConfigManager.Instance.GetLocalUserInfo().name);
        Assert.Equal("<color=red>x</color>", OpenName(f).m_nameInput!.Text);
        Assert.False(f.Host.Settings.HasKey(ChangeName.FirstKey));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("    ", "")]
    [InlineData("  Ana  ", "Ana")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    public void Names_are_trimmed_cut_to_their_length_and_an_empty_one_is_refused(string typed, string sent)
    {
        var f = Open(_server, 30);
        string before = UserConfigManager.Instance.GetLocalUserInfo().name;
        int updates = Posts(_server, "/app/user/update");
        var ui = OpenName(f);
        Rename(f, ui, typed);
        if (sent.Length == 0)
        {
            Assert.Equal(1, Showing(f, UiMessages.NameEmpty));
            Assert.False(ui.IsDestroyed);
            Assert.Equal(updates, Posts(_server, "/app/user/update"));
            Assert.Equal(before, UserConfigManager.Instance.GetLocalUserInfo().name);
            return;
        }
        Assert.Equal(sent, (string)_server.Requests.Last(r => r.Path.EndsWith("/app/user/update")).Json!["name"]!);
        Assert.Equal(sent, UserConfigManager.Instance.GetLocalUserInfo().name);
    }

    [Fact]
    public void The_first_prompt_at_level_23_must_be_answered_once_then_leads_to_the_join_tab()
    {
        var f = Open(_server, ChangeName.FirstLevel);
        EventCenterToHome(f);
        Assert.Equal(MainScene.HomePage, f.Tabs.selectedTab);
        var ui = OpenName(f);
        Assert.Equal("", ui.m_nameInput!.Text);
        Assert.False(Shown(ui.m_closeBtn!.Node));
        f.Headless.PressKey(Key.Escape);
        f.Headless.Tap(new System.Numerics.Vector2(-340, 600)); // the dimmed backdrop, outside the panel
        f.Headless.StepSeconds(0.5f);
        Assert.False(ui.IsDestroyed);

        Rename(f, ui, "Ana");
        Assert.True(ui.IsDestroyed);
        Assert.Equal(1, f.Host.Settings.GetInt(ChangeName.FirstKey));
        f.Headless.StepSeconds(0.6f);
        Assert.Equal(MainScene.TeamPage, f.Tabs.selectedTab);
        Assert.Equal(TeamTopBar.Tab.Join, TeamControl.Instance!.m_topBar!.Selected);

        // The next time it is an ordinary rename that Esc puts away.
        var again = OpenName(f);
        Assert.Equal("Ana", again.m_nameInput!.Text);
        Assert.True(Shown(again.m_closeBtn!.Node));
        f.Headless.PressKey(Key.Escape);
        f.Headless.StepSeconds(0.5f);
        Assert.True(again.IsDestroyed);
    }

    [Fact]
    public void Above_level_23_the_first_time_flow_never_runs()
    {
        var f = Open(_server, ChangeName.FirstLevel + 1);
        var ui = OpenName(f);
        Assert.True(Shown(ui.m_closeBtn!.Node));
        Rename(f, ui, "Bo");
        Assert.False(f.Host.Settings.HasKey(ChangeName.FirstKey));
        f.Tap(OpenName(f).m_closeBtn);
        f.Headless.StepSeconds(0.5f);
        Assert.False(f.HasLayer("ChangeName"));
    }

    // The page view leaves the team page, so the flow's move to it can be seen.
    private static void EventCenterToHome(HomeFixture f)
    {
        Cascade.Game.Framework.EventCenter.Instance.Dispatch(Cascade.Game.Framework.EventNames.RefreshBtn, MainScene.HomePage);
        f.Headless.StepSeconds(0.6f);
    }
}
