namespace Cascade.TeamServer.Api;

/// <summary>The limits the game's screens keep, kept again here because a client can skip them.</summary>
public static class Rules
{
    public const int TeamCapacity = 50;
    public const int HelpsPerRequest = 5;
    public static readonly TimeSpan LivesInterval = TimeSpan.FromHours(4);
    public static readonly TimeSpan TokenLife = TimeSpan.FromDays(3);

    public const int GoogleId = 128;
    public const int PlayerName = 20;
    public const int TeamNameMin = 3;
    public const int TeamName = 20;
    public const int TeamDescribe = 150;
    public const int ShortText = 32;
    public const int ChatMessage = 200;
    public const int RequiredLevelStep = 50;
    public const int RequiredLevelMax = 10000;
    public const int LevelMax = 1_000_000;
    public const int MaxListLimit = 100;
    public const int ChatPageMax = 100;

    public const string Open = "Open";
    public const string Close = "Close";

    /// <summary>Team names are letters, digits and blanks, as the create screen admits.</summary>
    public static bool IsTeamName(string trimmed)
    {
        if (trimmed.Length < TeamNameMin || trimmed.Length > TeamName) return false;
        foreach (char c in trimmed)
            if (!char.IsLetterOrDigit(c) && c != ' ') return false;
        return true;
    }

    /// <summary>Logo names are asset names: letters, digits, '_' and '-'.</summary>
    public static bool IsAssetName(string s)
    {
        foreach (char c in s)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-') return false;
        return true;
    }
}
