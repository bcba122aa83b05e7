namespace Cascade.Game.Team.MyTeam;

/// <summary>A team as the server lists it, and the body that founds one.</summary>
public sealed class TeamData
{
    public const string Open = "Open";
    public const string Close = "Close";

    public int id;
    public string activity = "";
    /// <summary>How many members the team has.</summary>
    public int capacity;
    public string country = "";
    /// <summary>Logo picture name in the team logo bundle.</summary>
    public string image = "";
    public int requiredLevel;
    public int score;
    public string teamDescribe = "";
    public string teamName = "";
    /// <summary><see cref="Open"/> or <see cref="Close"/>.</summary>
    public string teamType = "";
}
