namespace Cascade.Game.Team;

/// <summary>The team server as start-up sees it: keep the player logged in.</summary>
public interface ITeamServerClient
{
    /// <summary>True when the stored token is young enough to use; otherwise starts a login (unless one is
    /// already under way) and returns false.</summary>
    bool ContinueNet();
}
