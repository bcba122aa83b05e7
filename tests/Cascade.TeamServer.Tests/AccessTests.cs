/*
 * Drives a running server over HTTP and checks that a caller's identity rests on the login token.
 * Each test starts its own server with TestServer.StartAsync, logs players in by device name
 * through PlayerAsync or TeamAsync, and judges the answers by HTTP status, by the code in the
 * body, or by the data returned. The server takes its time from s.Time, so a token is aged by
 * moving Now forward instead of waiting. Tests with MemberData(nameof(Databases)) run once per
 * database that TestServer offers, while the rest are tied to SQLite.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Cascade.TeamServer.Tests;

// Logging in, tokens, and who a request speaks for.
public sealed class AccessTests
{
    public static TheoryData<string> Databases() => TestServer.Databases();

    [Theory, MemberData(nameof(Databases))]
    public async Task A_login_gives_a_random_token_that_works_for_three_days(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var a = await s.PlayerAsync("device-a");
        // A second login with the same device name must find the same player but issue a fresh
        // token, so the ids are compared for equality and the tokens for difference.
        var again = s.NewPlayer();
        await again.LoginAsync("device-a");
        Assert.Equal(a.Id, again.Id);
        Assert.NotEqual(a.Token, again.Token);
        // 32 random bytes in base64url: far more than 128 bits.
        Assert.True(a.Token.Length >= 43, a.Token);

        // The two steps straddle the limit: 2.9 days is still accepted, 2.9 + 0.2 = 3.1 days is
        // not. The accepted request in between also shows that using a token does not prolong it.
        s.Time.Now += TimeSpan.FromDays(2.9);
        (await a.GetAsync("/app/user/info/me")).AssertOk();
        s.Time.Now += TimeSpan.FromDays(0.2);
        Assert.Equal(401, (await a.GetAsync("/app/user/info/me")).Status);
    }

    [Fact]
    public async Task Tokens_are_stored_only_as_hashes_in_a_file_only_the_server_reads()
    {
        await using var s = await TestServer.StartAsync("sqlite");
        var a = await s.PlayerAsync("device-a");
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(s.DataDir));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(s.DataDir, "team.db")));
        }
        // Opens the database file directly, beside the running server, because the stored form of
        // the token is what matters here.
        await using var c = new SqliteConnection($"Data Source={Path.Combine(s.DataDir, "team.db")}");
        await c.OpenAsync();
        await using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT hash FROM tokens";
        await using var r = await cmd.ExecuteReaderAsync();
        int rows = 0;
        while (await r.ReadAsync())
        {
            rows++;
            Assert.DoesNotContain(a.Token, r.GetString(0), StringComparison.OrdinalIgnoreCase);
        }
        // One login leaves one row. Without this count an empty table would let the loop pass with
        // nothing checked.
        Assert.Equal(1, rows);
    }

    /// <summary>
    /// No team or lives request with id 1 is created in this test, so a 401 shows that the missing
    /// token decides the answer, not the missing row.
    /// </summary>
    public static TheoryData<string, string, string> Requests => new()
    {
        { "sqlite", "GET", "/app/user/info/me" },
        { "sqlite", "GET", "/app/team/list?pageNo=0&limit=50&keyWord=" },
        { "sqlite", "GET", "/app/chat/list/team/1?pageNo=1&limit=30" },
        { "sqlite", "POST", "/app/user/team/leave" },
        { "sqlite", "POST", "/app/lives/1/help" },
    };

    [Theory, MemberData(nameof(Requests))]
    public async Task Requests_without_a_known_token_are_refused(string db, string method, string path)
    {
        await using var s = await TestServer.StartAsync(db);
        // Puts one valid token in the database, so a lookup that matched too broadly would find a
        // player and not answer 401.
        await s.PlayerAsync("someone");
        foreach (var token in new[] { "", "made-up", "' OR '1'='1" })
        {
            var p = s.NewPlayer();
            p.Token = token;
            var a = method == "GET" ? await p.GetAsync(path) : await p.PostAsync(path);
            Assert.Equal(401, a.Status);
            Assert.Equal(401, a.Code);
        }
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task Sender_and_team_come_from_the_token_not_the_body(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (teamId, leader, _) = await s.TeamAsync("Reds");
        var (otherTeam, victim, _) = await s.TeamAsync("Blues");
        // Claims another player's id, name and team plus a time and a golden pass. The same object
        // is posted to chat and to lives, and in both only the token may decide whose row it
        // becomes.
        var spoof = new JsonObject
        {
            ["id"] = 7, ["teamId"] = otherTeam, ["userId"] = victim.Id, ["time"] = "2099-01-01", ["userName"] = "Blues-leader",
            ["isGoldenPass"] = 1, ["descn"] = "hello",
        };
        (await leader.PostAsync("/app/chat/save", spoof)).AssertOk();
        var mine = (await leader.GetAsync($"/app/chat/list/team/{teamId}?pageNo=1&limit=30")).AssertOk().List.Single()!;
        Assert.Equal(leader.Id, (int)mine["userId"]!);
        Assert.Equal("Reds-leader", (string)mine["userName"]!);
        Assert.Equal(0, (int)mine["isGoldenPass"]!);
        // Nothing reached the other team, and its chat is not readable from outside.
        Assert.Empty((await victim.GetAsync($"/app/chat/list/team/{otherTeam}?pageNo=1&limit=30")).AssertOk().List);
        (await leader.GetAsync($"/app/chat/list/team/{otherTeam}?pageNo=1&limit=30")).AssertRefused();

        (await leader.PostAsync("/app/lives/save", spoof)).AssertOk();
        var lives = (await leader.GetAsync($"/app/lives/list?pageNo=1&limit=30&teamId={teamId}")).AssertOk().List.Single()!;
        Assert.Equal(leader.Id, (int)lives["userId"]!);
        Assert.Equal("Reds-leader", (string)lives["userName"]!);
        Assert.Equal(0, (int)lives["helpCount"]!);
        (await leader.GetAsync($"/app/lives/list?pageNo=1&limit=30&teamId={otherTeam}")).AssertRefused();
    }

    [Theory, MemberData(nameof(Databases))]
    public async Task No_list_carries_another_players_login_id(string db)
    {
        await using var s = await TestServer.StartAsync(db);
        var (teamId, leader, _) = await s.TeamAsync("Greens", others: 2);
        // A player does see their own login id, so the blanks checked below come from the lists
        // and not from a value that was never stored.
        Assert.Equal("Greens-leader", (string)(await leader.GetAsync("/app/user/info/me")).AssertOk().Data!["googleId"]!);
        var lists = new[]
        {
            (await leader.GetAsync("/app/user/list?pageNo=1&limit=100")).AssertOk().List,
            (await leader.GetAsync($"/app/user/teams/list?teamId={teamId}&pageNo=1&limit=50")).AssertOk().List,
        };
        foreach (var list in lists)
        {
            // The leader and two others make three. The id must be blank in the caller's own row
            // as well, since the leader is the one asking.
            Assert.Equal(3, list.Count);
            Assert.All(list, u => Assert.Equal("", (string)u!["googleId"]!));
        }
        var ranked = lists[0].Single(u => (int)u!["id"]! == leader.Id)!;
        Assert.Equal("Greens", (string)ranked["teamName"]!);
        Assert.Equal("teamlogo_3", (string)ranked["teamImage"]!);
    }
}
