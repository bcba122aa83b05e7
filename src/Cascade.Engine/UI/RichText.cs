namespace Cascade.Engine.UI;

/// <summary>
/// Reads the colour tags of rich text: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>,
/// <c>&lt;color=red&gt;</c> (a few names, quotes allowed) and <c>&lt;/color&gt;</c>. Anything else is plain text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// When <paramref name="text"/> has a colour tag at <paramref name="index"/>, returns its length and says
    /// whether it closes a span or opens one in <paramref name="color"/>; otherwise returns 0.
    /// </summary>
    public static int ReadTag(ReadOnlySpan<char> text, int index, out bool closing, out Color color)
    {
        closing = false;
        color = Color.White;
        if (index >= text.Length || text[index] != '<') return 0;
        var rest = text[index..];
        int end = rest.IndexOf('>');
        if (end < 0) return 0;
        var body = rest[1..end];
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            closing = true;
            return end + 1;
        }
        if (body.Length < 7 || !body[..6].Equals("color=", StringComparison.OrdinalIgnoreCase)) return 0;
        var value = body[6..];
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color) ? end + 1 : 0;
        return TryNamedColor(value, out color) ? end + 1 : 0;
    }

    public static bool TryNamedColor(ReadOnlySpan<char> name, out Color color)
    {
        color = Color.White;
        for (int i = 0; i < Names.Length; i++)
        {
            if (!name.Equals(Names[i], StringComparison.OrdinalIgnoreCase)) continue;
            color = Values[i];
            return true;
        }
        return false;
    }

    private static readonly string[] Names =
    {
        "red", "yellow", "green", "white", "black", "blue", "cyan", "aqua", "magenta", "fuchsia", "grey", "gray",
        "orange", "purple", "brown", "lime", "silver", "maroon", "navy", "olive", "teal", "lightblue", "darkblue",
    };

    private static readonly Color[] Values =
    {
        Color.Red, Color.Yellow, Color.Green, Color.White, Color.Black, new(0, 0, 1), new(0, 1, 1), new(0, 1, 1),
        new(1, 0, 1), new(1, 0, 1), new(0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(1, 0.647f, 0), new(0.5f, 0, 0.5f),
        new(0.647f, 0.165f, 0.165f), new(0, 1, 0), new(0.753f, 0.753f, 0.753f), new(0.5f, 0, 0), new(0, 0, 0.5f),
        new(0.5f, 0.5f, 0), new(0, 0.5f, 0.5f), new(0.678f, 0.847f, 0.902f), new(0, 0, 0.627f),
    };
}
