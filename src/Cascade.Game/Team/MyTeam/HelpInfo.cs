namespace Cascade.Game.Team.MyTeam;

/// <summary>One teammate's help on one of the player's lives requests: a free life to claim.</summary>
public sealed class HelpInfo
{
    public int id;
    /// <summary>The lives request it helped.</summary>
    public int livesId;
    public int helpUserId;
    public string createTime = "";
    /// <summary>Who helped.</summary>
    public string userName = "";
    /// <summary>Kept on the device only: the free life was claimed.</summary>
    public bool isUse;
}
