/*
 * Sets up a headless game whose team client talks to the test server, with seed and calendar fixed
 * so that runs repeat. Tests construct it, call LoggedIn when a token is needed, start requests
 * through Team, and call Settle before checking results. Log entries are gathered in Lines for the
 * text searches at the end.
 */
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Timing;
using Cascade.Game.Team;

namespace Cascade.Game.Tests;

/// <summary>A headless game with a fake calendar whose team client talks to <see cref="TeamServer"/>.</summary>
public sealed class TeamClientFixture
{
    public static readonly DateTime Start = new(2025, 3, 12, 10, 0, 0, DateTimeKind.Local);
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    public TeamClientFixture(TeamServer server, string? dataDir = null, DateTime? now = null)
    {
        Server = server;
        Clock = new FakeWallClock(now ?? Start);
        H = new HeadlessHost(options: new HostOptions
        {
            Seed = 1, RethrowExceptions = true, LogToConsole = false, WallClock = Clock, DataDirectory = dataDir,
        });
        // Attached once the host exists, so entries written while it was being built are not in
        // Lines.
        Host.Log.Written += e => Lines.Add(e);
        Team.Configure(server.BaseUrl);
    }

    public TeamServer Server { get; }
    public HeadlessHost H { get; }
    public GameHost Host => H.Host;
    public FakeWallClock Clock { get; }
    /// <summary>
    /// Looked up on each use, so it gives the current singleton and not one remembered from an
    /// earlier host.
    /// </summary>
    public TeamManager Team => TeamManager.Instance;
    public UserConfig User => UserConfigManager.Instance.GetConfig();
    public readonly List<Cascade.Engine.Logging.LogEntry> Lines = new();

    /// <summary>Steps frames until every request has been answered and its callback has run.</summary>
    public void Settle()
    {
        Assert.True(H.StepUntilIdle(Wait), "the team server did not answer in time");
        H.Step(2);
    }

    /// <summary>Logs in and waits for the token.</summary>
    public TeamClientFixture LoggedIn()
    {
        // The login is asynchronous: HasToken can be checked only after settling.
        Team.ContinueNet();
        Settle();
        Assert.True(Team.HasToken);
        return this;
    }

    /// <summary>
    /// Matching is by exact case and counts entries, so two hits within one message count once.
    /// </summary>
    public int Logged(string text) => Lines.Count(l => l.Message.Contains(text, StringComparison.Ordinal));

    public bool LogHolds(string secret) => Lines.Any(l => l.Message.Contains(secret, StringComparison.Ordinal));
}
