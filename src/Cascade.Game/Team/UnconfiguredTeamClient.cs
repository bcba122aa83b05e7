namespace Cascade.Game.Team;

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
