using Cascade.Game.Team;

namespace Cascade.Game.Tests;

/// <summary>The desktop program finds the team server it is given on the command line.</summary>
public sealed class SmokeTeamServerTests(TeamServer server) : IClassFixture<TeamServer>
{
    // In the window, where frames keep time: a headless run ends before the login has left.
    [WindowFact]
    public void The_program_logs_in_to_the_team_server_named_by_its_flag()
    {
        server.Reset();
        var dir = Directory.CreateTempSubdirectory("cascade-launch-");
        try
        {
            var run = DesktopProcess.Run(["--frames", "240", "--level", "30", "--page", "1", "--team-server", server.BaseUrl, "--data-dir", dir.FullName],
                needsWindow: true, TimeSpan.FromSeconds(90));
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; output:\n{run.Output}");
            var login = Assert.Single(server.Requests, r => r.Path == TeamServer.Root + TeamManager.LoginPath);
            Assert.StartsWith(TeamManager.DeviceIdPrefix, (string)login.Json!["googleId"]!);
            // The team page asked who the player is with the token the login gave.
            var me = server.Requests.Single(r => r.Path == TeamServer.Root + "/app/user/info/me");
            Assert.NotEqual("", me.Token);
            Assert.NotNull(server.UserOf(TeamManager.DeviceIdPrefix));
        }
        finally { dir.Delete(recursive: true); }
    }
}
