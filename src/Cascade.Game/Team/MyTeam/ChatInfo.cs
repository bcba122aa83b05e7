namespace Cascade.Game.Team.MyTeam;

/// <summary>A chat message of the team.</summary>
public sealed class ChatInfo : ItemInfo
{
    /// <summary>The message.</summary>
    public string descn = "";
}
