/*
 * Turns a catalogue title into display text by trying rules in order: a fixed name, the circle
 * pack prefix, a coin amount, then plain capitalised words. StoreManager titles the products it
 * hands to the store with it.
 */
using System.Globalization;

namespace Cascade.Game.Framework.Store;

/// <summary>The names players see for the catalogue's titles ("coins_2500" is "2,500 Coins").</summary>
public static class ProductNames
{
    private static readonly Dictionary<string, string> Known = new(StringComparer.Ordinal)
    {
        ["solenpass"] = "Gold Pass",
        ["removeads"] = "No Ads",
        ["specialoffer"] = "Special Offer",
        ["starterpack"] = "Starter Pack",
        ["bigpack"] = "Big Pack",
        ["megapack"] = "Mega Pack",
        ["ultimatepack"] = "Ultimate Pack",
    };

    public const string CoinsPrefix = "coins_";
    public const string CirclePackPrefix = "ciclepack_";

    public static string Of(string title)
    {
        if (string.IsNullOrEmpty(title)) return "Offer";
        if (Known.TryGetValue(title, out var name)) return name;
        if (title.StartsWith(CirclePackPrefix, StringComparison.Ordinal)) return "Circle Pack";
        // NumberStyles.None accepts digits only, so "coins_big" fails to parse and drops to the
        // general rule, which gives "Coins Big".
        if (title.StartsWith(CoinsPrefix, StringComparison.Ordinal)
            && int.TryParse(title.AsSpan(CoinsPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int coins))
            return coins.ToString("N0", CultureInfo.InvariantCulture) + " Coins";
        // An entry added to the catalogue without a name here still reads: "gem_box" is "Gem Box".
        var words = title.Replace('_', ' ').Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Empty entries were removed by the split, so index 0 exists in each word; a one-letter
        // word just adds an empty rest.
        for (int i = 0; i < words.Length; i++) words[i] = char.ToUpperInvariant(words[i][0]) + words[i][1..];
        return string.Join(' ', words);
    }
}
