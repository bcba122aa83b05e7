/*
 * Exercises what team members send each other, and the limits the server puts on it, through real
 * HTTP requests. A test usually founds a team with TeamAsync, posts as its leader or as one of the
 * mates, and then reads the lists back to see what was stored. Limits that depend on time or on
 * overlapping requests are reached through s.Time, which can be moved forward or made to hold a
 * request. The last two tests send malformed input and expect error answers that still carry a
 * code in the body.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Cascade.TeamServer.Tests;

// Chat messages, lives requests and helps.
public sealed class ItemTests
{
    public static TheoryData<string> Databases() => TestServer.Databases();

    private static string Lives(int teamId) => $"/app/lives/list?pageNo=1&limit=30&teamId={teamId}";

    [Theory, MemberData(nameof(Databases))]
    public async Task A_request_takes_one_help_per_teammate_and_five_in_all(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        // Seven teammates are two more than a request has places for, so some helps must be turned
        // away.
        var (teamId, asker, mates) = await s.TeamAsync("Helpers", others: 7);
        var (_, outsider, _) = await s.TeamAsync("Outside");
        var stored = (await asker.PostAsync("/app/lives/save", new JsonObject())).AssertOk().Data!;
        int id = (int)stored["id"]!;
        Assert.Equal("Helpers-leader", (string)stored["userName"]!);

        (await asker.PostAsync($"/app/lives/{id}/help")).AssertRefused();
        (await outsider.PostAsync($"/app/lives/{id}/help")).AssertRefused();
        (await mates[0].PostAsync($"/app/lives/{id}/help")).AssertOk();
        (await mates[0].PostAsync($"/app/lives/{id}/help")).AssertRefused();
        // Six more teammates at once: four places are left.
        var answers = await Task.WhenAll(mates.Skip(1).Select(m => m.PostAsync($"/app/lives/{id}/help")));
        // Which four of the six get through is left open, so only the number of successes is
        // checked. A fifth success would mean that counting the helps and adding one can
        // interleave between requests.
        Assert.Equal(4, answers.Count(a => a.Code == 0));

        var row = (await asker.GetAsync(Lives(teamId))).AssertOk().List.Single()!;
        Assert.Equal(5, (int)row["helpCount"]!);
        var helps = (await asker.GetAsync($"/app/lives/{id}/helps")).AssertOk().Data!.AsArray();
        Assert.Equal(5, helps.Count);
        // The stored rows must agree with helpCount and name five different helpers, so a teammate
        // counted twice would show up here.
        Assert.Equal(5, helps.Select(h => (int)h!["helpUserId"]!).Distinct().Count());
        Assert.Contains(helps, h => (string)h!["userName"]! == "Helpers-m0");
        // Reading the helps from outside the team is answered as a success with an empty list,
        // whereas giving a help from outside is refused.
        Assert.Empty((await outsider.GetAsync($"/app/lives/{id}/helps")).AssertOk().Data!.AsArray());
    }

    public static TheoryData<string, string> LeavingMidRequest()
    {
        // Pairs each database with each kind of write, so two databases would give 2 x 3 = 6 runs.
        var d = new TheoryData<string, string>();
        foreach (var db in TestServer.Databases())
            foreach (var what in new[] { "chat", "lives", "help" }) d.Add(db, what);
        return d;
    }

    [Theory, MemberData(nameof(LeavingMidRequest))]
    public async Task A_player_who_leaves_while_a_request_is_on_its_way_leaves_nothing_in_the_old_team(string db, string what)
    {
        await using var s = await TestServer.StartAsync(db);
        var (teamId, leader, mates) = await s.TeamAsync("Leavers", others: 1);
        var leaver = mates[0];
        int livesId = (int)(await leader.PostAsync("/app/lives/save", new JsonObject())).AssertOk().Data!["id"]!;
        var (path, body) = what switch
        {
            "chat" => ("/app/chat/save", new JsonObject { ["descn"] = "bye" }),
            "lives" => ("/app/lives/save", new JsonObject()),
            _ => ($"/app/lives/{livesId}/help", (JsonObject?)null),
        };

        // The request passes its token check as a member, then waits while the player leaves.
        var held = s.Time.PauseAfter(1);
        var late = leaver.PostAsync(path, body);
        // Waits until the request has reached the pause. The time limit turns a request that never
        // gets there into a failure instead of a hang.
        await held.WaitAsync(TimeSpan.FromSeconds(30));
        (await leaver.PostAsync("/app/user/team/leave")).AssertOk();
        s.Time.Resume();
        (await late).AssertRefused();

        Assert.Empty((await leader.GetAsync($"/app/chat/list/team/{teamId}?limit=30")).AssertOk().List);
        var lives = (await leader.GetAsync(Lives(teamId))).AssertOk().List;
        // The leader's own request is the one row expected. A late lives request would add a
        // second row, and a late help would raise the count to 1.
        Assert.Equal(0, (int)Assert.Single(lives)!["helpCount"]!);
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task Lives_are_asked_for_once_every_four_hours(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (teamId, asker, _) = await s.TeamAsync("Askers");
        (await asker.PostAsync("/app/lives/save", new JsonObject())).AssertOk();
        // The steps straddle the limit: 3.99 hours is too early, 3.99 + 0.02 = 4.01 hours is
        // allowed.
        s.Time.Now += TimeSpan.FromHours(3.99);
        // Three requests at once must be refused just as a single one is, since the limit may not
        // depend on requests arriving one by one.
        var again = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => asker.PostAsync("/app/lives/save", new JsonObject())));
        Assert.All(again, a => a.AssertRefused());
        s.Time.Now += TimeSpan.FromHours(0.02);
        (await asker.PostAsync("/app/lives/save", new JsonObject())).AssertOk();
        // The first request and the one after four hours make two, so the refused ones left no
        // row.
        Assert.Equal(2, (await asker.GetAsync(Lives(teamId))).AssertOk().List.Count);
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task Only_the_asker_deletes_a_request(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (teamId, asker, mates) = await s.TeamAsync("Deleters", others: 1);
        int id = (int)(await asker.PostAsync("/app/lives/save", new JsonObject())).AssertOk().Data!["id"]!;
        (await mates[0].PostAsync($"/app/lives/delete/{id}")).AssertRefused();
        // The refused delete must leave the row in place, which the refusal alone would not prove.
        Assert.Single((await asker.GetAsync(Lives(teamId))).AssertOk().List);
        (await asker.PostAsync($"/app/lives/delete/{id}")).AssertOk();
        Assert.Empty((await asker.GetAsync(Lives(teamId))).AssertOk().List);
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task Chat_keeps_the_newest_thirty_in_order_and_refuses_long_or_blank_messages(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (teamId, p, _) = await s.TeamAsync("Talkers");
        // Stores m0 to m31. With the 200-character message below that makes 33 accepted messages,
        // so the newest thirty drop m0, m1 and m2 and start at m3, with the long one last at index
        // 29.
        for (int i = 0; i < 32; i++) (await p.PostAsync("/app/chat/save", new JsonObject { ["descn"] = "m" + i })).AssertOk();
        // 201 characters is the first length turned down, as the 200 accepted below shows. Neither
        // this message nor the blank one takes a place in the list.
        Assert.Equal(400, (await p.PostAsync("/app/chat/save", new JsonObject { ["descn"] = new string('x', 201) })).Status);
        Assert.Equal(400, (await p.PostAsync("/app/chat/save", new JsonObject { ["descn"] = "   " })).Status);
        (await p.PostAsync("/app/chat/save", new JsonObject { ["descn"] = new string('y', 200) })).AssertOk();
        var list = (await p.GetAsync($"/app/chat/list/team/{teamId}?pageNo=1&limit=30")).AssertOk().List;
        Assert.Equal(30, list.Count);
        Assert.Equal("m3", (string)list[0]!["descn"]!);
        Assert.Equal(new string('y', 200), (string)list[29]!["descn"]!);

        var loner = await s.PlayerAsync("loner");
        (await loner.PostAsync("/app/chat/save", new JsonObject { ["descn"] = "anyone?" })).AssertRefused();
    }

    public static TheoryData<string, string, int> HostileBodies => new()
    {
        { "/app/chat/save", "not json", 400 },
        { "/app/chat/save", "[1,2,3]", 400 },
        { "/app/chat/save", "{\"descn\":5}", 400 },
        { "/app/chat/save", "{\"descn\":\"a\u0000b\"}", 400 },
        { "/app/chat/save", "{\"descn\":\"" + new string('z', 40_000) + "\"}", 413 },
        { "/app/chat/save", new string('[', 200) + new string(']', 200), 400 },
        { "/app/user/update/level", "{\"level\":\"lots\"}", 400 },
        { "/app/user/update/level", "{\"level\":1e99}", 400 },
        { "/app/user/update/level", "{\"level\":-1}", 400 },
        { "/app/user/update", "{\"name\":\"x\",\"country\":\"\",\"isGoldenPass\":7}", 400 },
        { "/app/user/team/save", "{}", 400 },
        { "/app/team/save", "{\"teamName\":\"Good\",\"teamType\":\"Open\",\"requiredLevel\":33}", 400 },
        { "/app/team/save", "{\"teamName\":\"Good\",\"teamType\":\"Open\",\"requiredLevel\":0,\"image\":\"../../etc\"}", 400 },
        // Bytes that are not UTF-8, inside a text and as a member name (written here as Latin-1).
        { "/app/chat/save", "latin1:{\"descn\":\"caf\u00e9\"}", 400 },
        { "/app/user/update", "latin1:{\"name\":\"\u00ff\",\"country\":\"\",\"isGoldenPass\":0}", 400 },
        { "/app/user/team/save", "latin1:{\"team\u00ffId\":1}", 400 },
    };

    [Theory, MemberData(nameof(HostileBodies))]
    public async Task Hostile_bodies_get_a_clear_4xx_and_change_nothing(string path, string text, int status)
    {
        var body = text.StartsWith("latin1:") ? Encoding.Latin1.GetBytes(text["latin1:".Length..]) : Encoding.UTF8.GetBytes(text);
        await using var s = await TestServer.StartAsync("sqlite");
        // Two senders are needed because a refusal could otherwise have another cause: a player
        // without a team cannot chat, and a player with a team cannot found one. Both must get the
        // same status, so the body is judged before membership.
        var outsider = await s.PlayerAsync("outsider", level: 40, name: "Outsider");
        var (teamId, p, _) = await s.TeamAsync("Target");
        // Taken before the body is sent, so that comparing the whole JSON text afterwards catches
        // a change in any field of the player.
        var before = (await p.GetAsync("/app/user/info/me")).Data!.ToJsonString();
        var beforeOutsider = (await outsider.GetAsync("/app/user/info/me")).Data!.ToJsonString();

        var a = await p.PostRawAsync(path, body);
        Assert.Equal(status, a.Status);
        Assert.Equal(status, a.Code);
        Assert.False(string.IsNullOrWhiteSpace(a.Msg));
        a = await outsider.PostRawAsync(path, body);
        Assert.Equal(status, a.Status);

        Assert.Equal(before, (await p.GetAsync("/app/user/info/me")).Data!.ToJsonString());
        Assert.Equal(beforeOutsider, (await outsider.GetAsync("/app/user/info/me")).Data!.ToJsonString());
        Assert.Empty((await p.GetAsync($"/app/chat/list/team/{teamId}?pageNo=1&limit=30")).AssertOk().List);
        Assert.Single((await p.GetAsync("/app/team/list?pageNo=0&limit=50&keyWord=")).AssertOk().List);
    }

    [Fact]
    public async Task Unknown_paths_and_query_garbage_are_answered_in_the_envelope()
    {
        await using var s = await TestServer.StartAsync("sqlite");
        var p = await s.PlayerAsync("asker");
        Assert.Equal(404, (await p.GetAsync("/app/nothing/here")).Code);
        // An id that is not a number counts as an unknown path, hence 404 and not 400.
        Assert.Equal(404, (await p.PostAsync("/app/lives/abc/help")).Code);
        var wrongMethod = await p.GetAsync("/app/chat/save");
        // The method mismatch must show in both the HTTP status and the body's code, with a
        // message as well.
        Assert.Equal((405, 405), (wrongMethod.Status, wrongMethod.Code));
        Assert.False(string.IsNullOrEmpty(wrongMethod.Msg));
        Assert.Equal(400, (await p.GetAsync("/app/user/list?pageNo=1&limit=lots")).Code);
        // A limit beyond what a page holds is cut, not obeyed.
        (await p.GetAsync("/app/user/list?pageNo=1&limit=100000")).AssertOk();
    }
}
