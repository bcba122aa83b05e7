using Cascade.Game.Framework;

namespace Cascade.Game.Team;

/// <summary>
/// The team server's client, kept across scene loads. Start-up and every return to the home screen above
/// level 20 ask it to keep the player logged in.
/// </summary>
public sealed class TeamManager : SingletonMonoBase<TeamManager>
{
    /// <summary>Players above this level are kept logged in to the team server.</summary>
    public const int TeamLevel = 20;

    public ITeamServerClient Client { get; set; } = new UnconfiguredTeamClient();

    protected override bool Updates => false;

    public bool ContinueNet() => Client.ContinueNet();
}
