namespace Cascade.Game.Team.MyTeam;

/// <summary>The body that reports the level the player reached.</summary>
public sealed class UpdateLevel
{
    public int level;
}
