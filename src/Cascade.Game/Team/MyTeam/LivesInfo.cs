namespace Cascade.Game.Team.MyTeam;

/// <summary>A member's request for lives.</summary>
public sealed class LivesInfo : ItemInfo
{
    public int isUsed;
    /// <summary>Helps received so far.</summary>
    public int helpCount;
}
