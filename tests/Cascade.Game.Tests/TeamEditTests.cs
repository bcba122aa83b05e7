/*
 * Drives the team edit pop-up against a fake team server, from opening through saving to closing.
 * Each test calls OpenEdit, which puts the player in a team on the server, opens the home screen
 * and then the pop-up, and returns the local team object that a save is expected to update. The
 * tests then tap buttons, let requests finish with Settle, and compare the request, the local team
 * and the pop-up's state. xUnit shares one server between the tests of the class and builds a new
 * instance for each, so the constructor's Reset keeps them independent.
 */
using Cascade.Engine.Input;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team;
using Cascade.Game.Team.Create;
using Cascade.Game.Team.MyTeam;
using static Cascade.Game.Tests.TeamHome;

namespace Cascade.Game.Tests;

public class TeamEditTests : IClassFixture<TeamServer>
{
    private readonly TeamServer _server;

    public TeamEditTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    /// <summary>The player in the team "Owls" (closed, level 50, red logo), leader or not, with the edit pop-up
    /// opened on it as the team info pop-up would.</summary>
    private (HomeFixture F, TeamEdit Edit, TeamData Team, int Id) OpenEdit(bool leader)
    {
        // The team has to exist before the callback on the next line can put the player in it, and
        // that callback runs after login but before the scene opens.
        int id = _server.AddTeam("Owls", type: TeamData.Close);
        var f = Open(_server, 120, before: _ => _server.PutInTeam(TeamManager.DeviceIdPrefix, id, leader));
        // A local copy built by hand, with the same id as the server's team. Its name carries
        // markup the server's lacks, to check that the title shows the tags as plain text.
        var team = new TeamData
        {
            id = id, teamName = "<color=red>Owls</color>", teamDescribe = "We play", teamType = TeamData.Close, requiredLevel = 50,
            image = "teamlogo_board_red",
        };
        var node = f.Host.Templates.Instantiate(TeamEdit.Path, GlobalData.uiRoot2!)!;
        var edit = node.GetComponent<TeamEdit>()!;
        edit.InitData(team);
        f.Headless.StepSeconds(0.3f);
        return (f, edit, team, id);
    }

    [Fact]
    public void The_leader_saves_the_change_the_views_hear_of_the_new_logo_and_the_pop_up_goes()
    {
        var (f, edit, team, id) = OpenEdit(leader: true);
        var form = edit.m_form!;
        Assert.Equal(("<color=red>Owls</color>", false), (edit.m_nameText!.Text, edit.m_nameText.RichText));
        Assert.Equal(("Close", "50", "We play"), (form.m_teamTypeText!.Text, form.m_requiredLvText!.Text, form.m_descriptionInput!.Text));
        Assert.Same(TeamLogo.Find(f.Host, "teamlogo_board_red"), form.m_logoImage!.Picture);
        // Collects what each event carries, so the comparison below checks both the logo name and
        // that the event came exactly once.
        var heard = new List<object?>();
        EventCenter.Instance.AddListener(EventNames.ChangeTeamLogo, a => heard.Add(a));

        f.Tap(form.m_logoBtn);
        f.Headless.StepSeconds(0.3f);
        var picker = f.Find("Canvas/UIRoot2").Find("ChooseLogo")!.GetComponent<ChooseLogo>()!;
        f.Tap(picker.m_scrollRect!.Content!.Find("teamlogo_hex_navy")!);
        f.Headless.StepSeconds(0.3f);
        // One step to the right takes the required level from 50 to 100, the value expected in the
        // request.
        f.Tap(form.m_lvRightBtn);
        f.Tap(edit.m_saveBtn);
        // The second tap comes before the first save is answered and must send nothing: Single
        // below throws on two requests.
        f.Tap(edit.m_saveBtn);
        Settle(f);

        var sent = _server.Requests.Single(r => r.Path.EndsWith("/app/team/update/" + id)).Json!;
        Assert.Equal(("Close", 100, "teamlogo_hex_navy", "We play"),
            ((string)sent["teamType"]!, (int)sent["requiredLevel"]!, (string)sent["image"]!, (string)sent["teamDescribe"]!));
        Assert.Equal(new object?[] { "teamlogo_hex_navy" }, heard);
        // The object handed to InitData is itself changed, so whoever holds it sees the new logo
        // and level.
        Assert.Equal(("teamlogo_hex_navy", 100), (team.image, team.requiredLevel));
        Assert.Equal("teamlogo_hex_navy", UserConfigManager.Instance.GetConfig().teamLogo);
        Assert.True(edit.IsDestroyed);
    }

    [Fact]
    public void A_member_who_is_not_the_leader_cannot_save()
    {
        var (f, edit, _, _) = OpenEdit(leader: false);
        f.Tap(edit.m_saveBtn);
        Settle(f);
        Assert.Equal(0, Posts(_server, "/team/update/"));
        // The refusal is shown on screen and the pop-up stays open.
        Assert.Equal(1, Showing(f, TeamEdit.LeaderOnly));
        Assert.False(edit.IsDestroyed);
    }

    [Fact]
    public void A_failed_save_keeps_the_pop_up_open_to_try_again()
    {
        var (f, edit, team, _) = OpenEdit(leader: true);
        // Only the update request fails; returning null leaves other requests to the server's
        // normal answers.
        _server.Override = r => r.Path.Contains("/team/update/") ? new TeamServer.Canned(500, "{}") : null;
        f.Tap(edit.m_form!.m_typeRightBtn);
        f.Tap(edit.m_saveBtn);
        Settle(f);
        Assert.Equal(1, Showing(f, UiMessages.NetworkFailed));
        Assert.False(edit.IsDestroyed);
        Assert.True(edit.m_saveBtn!.Interactable);
        Assert.Null(edit.loadingObj);
        // The edited type stays in the form, ready for another save, while the team object keeps
        // its old value until the server accepts.
        Assert.Equal(TeamData.Close, team.teamType);
        Assert.Equal("Open", edit.m_form.m_teamTypeText!.Text);
    }

    [Fact]
    public void Esc_and_the_close_button_put_the_pop_up_away_unsaved()
    {
        var (f, edit, _, _) = OpenEdit(leader: true);
        f.Headless.PressKey(Key.Escape);
        f.Headless.StepSeconds(0.5f);
        Assert.True(edit.IsDestroyed);
        // This second pop-up never gets InitData, so the close button has to work without a team
        // loaded.
        var again = f.Host.Templates.Instantiate(TeamEdit.Path, GlobalData.uiRoot2!)!.GetComponent<TeamEdit>()!;
        f.Headless.StepSeconds(0.3f);
        f.Tap(again.m_closeBtn);
        f.Headless.StepSeconds(0.5f);
        Assert.True(again.IsDestroyed);
        Assert.Equal(0, Posts(_server, "/team/update/"));
    }
}
