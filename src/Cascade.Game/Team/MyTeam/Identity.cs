namespace Cascade.Game.Team.MyTeam;

/// <summary>The login body: who this device is to the team server.</summary>
public sealed class Identity
{
    public string googleId = "";
}
