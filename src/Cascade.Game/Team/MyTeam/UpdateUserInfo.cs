namespace Cascade.Game.Team.MyTeam;

/// <summary>The body that renames the player or reports the premium pass.</summary>
public sealed class UpdateUserInfo
{
    public string country = "";
    public string name = "";
    public int isGoldenPass;
}
