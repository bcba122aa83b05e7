namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// The colour texts of the level file: a refrigerator's four can colours and a lamp's colour cycle. Each
/// character is one colour digit 1 to 5; anything else would point past the pictures, so it is refused.
/// </summary>
public static class ColourCodes
{
    /// <summary>What a refrigerator or lamp shows when the file gives no text.</summary>
    public const string Default = "1234";
    public const int FridgeCans = 4;

    public static bool IsColour(int c) => c >= 1 && c <= 5;

    /// <summary>
    /// The refrigerator's can colours. An empty text, or one not four characters long, means the default; four
    /// characters with any outside 1 to 5 are refused (null, with the reason).
    /// </summary>
    public static int[]? FridgeCode(string? text, out string? problem)
    {
        if (string.IsNullOrEmpty(text) || text.Length != FridgeCans) text = Default;
        return Digits(text, out problem);
    }

    /// <summary>The lamp's colour cycle: the default when empty, else every character a colour 1 to 5.</summary>
    public static int[]? LampCycle(string? text, out string? problem) =>
        Digits(string.IsNullOrEmpty(text) ? Default : text, out problem);

    private static int[]? Digits(string text, out string? problem)
    {
        var digits = new int[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            int d = text[i] - '0';
            if (!IsColour(d))
            {
                problem = $"colour code \"{text}\" has '{text[i]}', not a colour 1 to 5";
                return null;
            }
            digits[i] = d;
        }
        problem = null;
        return digits;
    }
}
