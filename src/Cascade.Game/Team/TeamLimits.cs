namespace Cascade.Game.Team;

/// <summary>
/// How much the team client sends and accepts. Texts sent are cut to these lengths whatever a screen let the
/// player type; replies beyond the reply limits are refused whole rather than shown or stored.
/// </summary>
public static class TeamLimits
{
    public const int PlayerName = 20;
    public const int TeamName = 20;
    public const int TeamDescribe = 150;
    public const int ChatMessage = 200;
    /// <summary>Country, activity, logo name, team type, search word.</summary>
    public const int ShortText = 32;
    public const int DeviceId = 128;

    /// <summary>Largest reply body read; real ones are a few kilobytes.</summary>
    public const int ReplyChars = 256 * 1024;
    /// <summary>Longest text member of a reply.</summary>
    public const int ReplyText = 1000;
    /// <summary>Longest login token taken; it travels back in a header.</summary>
    public const int Token = 512;
    /// <summary>Most entries a list reply may hold (the client asks for at most 100).</summary>
    public const int ListItems = 200;
    public const int JsonDepth = 8;

    /// <summary>The text cut to <paramref name="max"/> UTF-16 units, never between the halves of a surrogate pair.</summary>
    public static string Clip(string? text, int max)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.Length <= max) return text;
        int end = max;
        if (end > 0 && char.IsHighSurrogate(text[end - 1])) end--;
        return text[..end];
    }
}
