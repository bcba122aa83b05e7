/*
 * Checks the rules of team membership by sending requests as several players and reading the team
 * back. TeamAsync founds a team with a leader and, if asked, other members, and Join builds the
 * body that takes a player into a team. Refusals are followed in most tests by a look at the
 * stored state, because a refused request must also leave nothing behind. The capacity field in
 * the answers is the current number of members, not the upper limit.
 */
using System.Text.Json.Nodes;

namespace Cascade.TeamServer.Tests;

// Founding, joining, editing and leaving teams.
public sealed class TeamTests
{
    public static TheoryData<string> Databases() => TestServer.Databases();

    private static JsonObject Join(int teamId) => new() { ["teamId"] = teamId };

    [Theory, MemberData(nameof(Databases))]
    public async Task Players_racing_for_the_last_place_get_it_once(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        // The leader and 48 others make 49 members, which leaves one place under the limit of 50.
        var (teamId, leader, _) = await s.TeamAsync("Full", others: 48);
        var racers = new List<Player>();
        // The racers log in one after another beforehand, so that only the joins below run at the
        // same time.
        for (int i = 0; i < 8; i++) racers.Add(await s.PlayerAsync("racer" + i));
        var answers = await Task.WhenAll(racers.Select(r => r.PostAsync("/app/user/team/save", Join(teamId))));
        // Exactly one join may succeed. If the server counted members and added one in separate
        // steps that could interleave, several racers would see 49 and get in.
        Assert.Equal(1, answers.Count(a => a.Code == 0));
        Assert.All(answers.Where(a => a.Code != 0), a => a.AssertRefused());
        var team = (await leader.GetAsync("/app/team/info/" + teamId)).AssertOk().Data!;
        Assert.Equal(50, (int)team["capacity"]!);
        Assert.Equal(50, (await leader.GetAsync($"/app/user/teams/list?teamId={teamId}&pageNo=1&limit=50")).AssertOk().List.Count);
        // A full team must also be missing from the suggestions for teams with fewer than fifty
        // members.
        Assert.DoesNotContain((await leader.GetAsync("/app/team/random/less/fifty")).AssertOk().Data!.AsArray(), t => (int)t!["id"]! == teamId);
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task Closed_teams_and_teams_above_the_players_level_take_nobody(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (closed, _, _) = await s.TeamAsync("Shut", type: "Close");
        var (high, _, _) = await s.TeamAsync("High", requiredLevel: 150);
        // Level 149 is one short of the 150 required, and the later join at exactly 150 succeeds,
        // so the required level itself is enough.
        var p = await s.PlayerAsync("joiner", level: 149);
        Assert.Equal("The team is close!", (await p.PostAsync("/app/user/team/save", Join(closed))).AssertRefused().Msg);
        Assert.Equal("No enough Level!", (await p.PostAsync("/app/user/team/save", Join(high))).AssertRefused().Msg);
        (await p.PostAsync("/app/user/team/save", Join(999))).AssertRefused();
        // A teamId of 0 stands for no team, so none of the three refused joins took effect.
        Assert.Equal(0, (int)(await p.GetAsync("/app/user/info/me")).Data!["teamId"]!);

        (await p.PostAsync("/app/user/update/level", new JsonObject { ["level"] = 150 })).AssertOk();
        (await p.PostAsync("/app/user/team/save", Join(high))).AssertOk();
        var me = (await p.GetAsync("/app/user/info/me")).Data!;
        Assert.Equal(high, (int)me["teamId"]!);
        Assert.Equal(0, (int)me["isLeader"]!);
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task Only_the_leader_edits_the_team(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (teamId, leader, members) = await s.TeamAsync("Edit", others: 1);
        var (_, otherLeader, _) = await s.TeamAsync("Other");
        // Carries no teamName, and the name is still "Edit" after the update, so an edit leaves it
        // alone.
        var edit = new JsonObject
        {
            ["activity"] = "", ["country"] = "", ["image"] = "teamlogo_7", ["requiredLevel"] = 100, ["teamDescribe"] = "New words", ["teamType"] = "Close",
        };
        (await members[0].PostAsync("/app/team/update/" + teamId, edit)).AssertRefused();
        (await otherLeader.PostAsync("/app/team/update/" + teamId, edit)).AssertRefused();
        // The old description shows that neither an ordinary member nor the leader of another team
        // changed anything.
        Assert.Equal("We play", (string)(await leader.GetAsync("/app/team/info/" + teamId)).Data!["teamDescribe"]!);

        (await leader.PostAsync("/app/team/update/" + teamId, edit)).AssertOk();
        var team = (await leader.GetAsync("/app/team/info/" + teamId)).Data!;
        Assert.Equal(("New words", "Close", 100, "teamlogo_7", "Edit"),
            ((string)team["teamDescribe"]!, (string)team["teamType"]!, (int)team["requiredLevel"]!, (string)team["image"]!, (string)team["teamName"]!));
    }

    /// <summary>
    /// The third value picks the check: "refused" goes through AssertRefused, while "bad" expects
    /// HTTP status 400. An unfit name is thus answered differently from a team type the server does
    /// not know.
    /// </summary>
    public static TheoryData<string, string, string> BadTeams => new()
    {
        { "ab", "Open", "refused" },
        { "   ", "Open", "refused" },
        { "a<script>", "Open", "refused" },
        { "Good name", "Secret", "bad" },
    };

    [Theory, MemberData(nameof(BadTeams))]
    public async Task Teams_are_founded_with_sound_fields_and_unique_names(string name, string type, string outcome)
    {
        await using var s = await TestServer.StartAsync("sqlite");
        var p = await s.PlayerAsync("founder");
        var a = await p.PostAsync("/app/team/save", TestServer.TeamBody(name, type));
        if (outcome == "bad") Assert.Equal(400, a.Status);
        else a.AssertRefused();
        // The founder sees an empty team list, so a rejected team was not stored.
        Assert.Empty((await p.GetAsync("/app/team/list?pageNo=0&limit=50&keyWord=")).AssertOk().List);
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task A_name_is_taken_once_and_a_player_founds_one_team(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        // Sets up two separate refusals: "TAKEN" differs from "Taken" only in case and counts as
        // the same name, and the leader is turned down with a free name because they already have
        // a team.
        var (_, leader, _) = await s.TeamAsync("Taken");
        var p = await s.PlayerAsync("second");
        (await p.PostAsync("/app/team/save", TestServer.TeamBody("TAKEN"))).AssertRefused();
        (await leader.PostAsync("/app/team/save", TestServer.TeamBody("Another"))).AssertRefused();
        Assert.Single((await p.GetAsync("/app/team/list?pageNo=0&limit=50&keyWord=")).AssertOk().List);
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task A_leaving_leader_hands_over_and_the_last_member_closes_the_team(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (teamId, leader, members) = await s.TeamAsync("Hand", others: 2);
        (await members[0].PostAsync("/app/chat/save", new JsonObject { ["descn"] = "hi" })).AssertOk();
        (await leader.PostAsync("/app/user/team/leave")).AssertOk();
        // Read as members[1], who is still in the team once the leader has gone.
        var list = (await members[1].GetAsync($"/app/user/teams/list?teamId={teamId}&pageNo=1&limit=50")).AssertOk().List;
        Assert.Equal(2, list.Count);
        // Single fails unless exactly one member is marked as leader, so this catches both a team
        // left without a leader and one with two. The role passes to members[0].
        Assert.Equal(members[0].Id, (int)list.Single(u => (int)u!["isLeader"]! == 1)!["id"]!);
        Assert.Equal(2, (int)(await members[1].GetAsync("/app/team/info/" + teamId)).Data!["capacity"]!);

        (await members[0].PostAsync("/app/user/team/leave")).AssertOk();
        (await members[1].PostAsync("/app/user/team/leave")).AssertOk();
        // Asking for the closed team is still a success, but with null data. The chat message
        // posted earlier means that the team being closed had stored messages.
        Assert.Null((await members[1].GetAsync("/app/team/info/" + teamId)).AssertOk().Data);
        var me = (await leader.GetAsync("/app/user/info/me")).Data!;
        // The first leader must have lost both the team and the leader mark, not just the place in
        // the member list.
        Assert.Equal((0, 0), ((int)me["teamId"]!, (int)me["isLeader"]!));
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task Joining_another_team_leaves_the_first(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (first, leader, members) = await s.TeamAsync("First", others: 1);
        var (second, _, _) = await s.TeamAsync("Second");
        (await members[0].PostAsync("/app/user/team/save", Join(second))).AssertOk();
        // No leave request is sent: the join alone takes the first team from 2 members to 1 and
        // the second from 1 to 2, so the player is never counted in both.
        Assert.Equal(1, (int)(await leader.GetAsync("/app/team/info/" + first)).Data!["capacity"]!);
        Assert.Equal(2, (int)(await leader.GetAsync("/app/team/info/" + second)).Data!["capacity"]!);
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task The_search_word_is_only_data(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (_, p, _) = await s.TeamAsync("Blue Fox");
        await s.TeamAsync("Red Fox");
        // Escaping is needed for the word to arrive unchanged, since characters such as % and
        // spaces have a meaning of their own in a URL.
        string Search(string w) => "/app/team/list?pageNo=0&limit=50&keyWord=" + Uri.EscapeDataString(w);
        // A word matches inside a name and without regard to case, so "fox" finds both teams and
        // "BLUE" just one.
        Assert.Equal(2, (await p.GetAsync(Search("fox"))).AssertOk().List.Count);
        Assert.Single((await p.GetAsync(Search("BLUE"))).AssertOk().List);
        // In a LIKE pattern % and _ are wildcards and would match both teams, so an empty result
        // shows they are compared as plain characters. The quoted pieces would change the query if
        // they were pasted into it.
        foreach (var hostile in new[] { "' OR '1'='1", "%", "_", "\\", "x'); DROP TABLE teams; --" })
            Assert.Empty((await p.GetAsync(Search(hostile))).AssertOk().List);
        // An empty word lists both teams, which also shows that the table outlived the words sent
        // before.
        Assert.Equal(2, (await p.GetAsync(Search(""))).AssertOk().List.Count);
    }
}
