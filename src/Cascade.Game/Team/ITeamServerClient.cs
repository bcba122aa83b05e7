namespace Cascade.Game.Team;

/// <summary>The team server as start-up sees it: keep the player logged in.</summary>
public interface ITeamServerClient
{
    /// <summary>True when the stored token is young enough to use; otherwise starts a login (unless one is
    /// already under way) and returns false.</summary>
    bool ContinueNet();
}

/// <summary>Stands in while no team server is configured: nothing is sent, and each call says so.</summary>
public sealed class UnconfiguredTeamClient : ITeamServerClient
{
    public const string Message = "Team server is not configured; staying logged out.";

    public bool ContinueNet()
    {
        Cascade.Engine.GameHost.CurrentOrNull?.Log.Info(Message);
        return false;
    }
}
