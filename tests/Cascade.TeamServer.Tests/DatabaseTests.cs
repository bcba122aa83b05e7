/*
 * Checks that the PostgreSQL runs really reach a server, and that two team servers can work on one
 * database. PostgresFactAttribute settles whether the connection test is skipped, while the theory
 * takes its databases from TestServer and so also runs on SQLite.
 */
using Npgsql;

namespace Cascade.TeamServer.Tests;

/// <summary>Says in the test output why the PostgreSQL runs of the server tests are missing.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        // With CI set and no connection named, Skip stays null, so the test runs and throws on its
        // first statement.
        if (TestServer.Postgres == null && !TestServer.OnCi)
            Skip = $"No PostgreSQL: {TestServer.PostgresVariable} is unset, so the server tests ran on SQLite only (with CI set they fail instead).";
    }
}

public sealed class DatabaseTests
{
    [PostgresFact]
    public async Task PostgreSQL_named_by_the_environment_answers()
    {
        var conn = TestServer.Postgres ?? throw new InvalidOperationException($"CI is set but {TestServer.PostgresVariable} is not.");
        await using var c = new NpgsqlConnection(conn);
        await c.OpenAsync();
        Assert.True(c.PostgreSqlVersion.Major >= 12);
    }

    [Theory, MemberData(nameof(TestServer.Databases), MemberType = typeof(TestServer))]
    public async Task Two_servers_on_one_database_share_tokens_and_teams(string db)
    {
        await using var first = await TestServer.StartAsync(db);
        var leader = await first.PlayerAsync("shared-leader");
        var made = (await leader.PostAsync("/app/team/save", TestServer.TeamBody("Shared"))).AssertOk();
        // A second process on the same database, as behind a load balancer: it takes the token and knows the team.
        await using var second = await TeamServerApp.StartAsync(first.DataDir, first.DatabaseConnection, first.Time);
        using var http = new HttpClient();
        // Only the token is carried over, with no login on the second server, so a token known
        // just to the first process would be turned down.
        var sameLeader = new Player(http, second.BaseUrl) { Token = leader.Token };
        var info = (await sameLeader.GetAsync("/app/user/info/me")).AssertOk();
        Assert.Equal((int)made.Data!["id"]!, (int)info.Data!["teamId"]!);
        // The capacity field counts members: the founder alone gives 1.
        Assert.Equal(1, (int)(await sameLeader.GetAsync("/app/team/info/" + (int)made.Data!["id"]!)).AssertOk().Data!["capacity"]!);
    }
}
