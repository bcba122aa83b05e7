/*
 * Translates between the text of a level description and the entries of a map, in both directions.
 * Parse looks a word up in ItemWords and lays its arguments over the fields the word fixes; At
 * then adds the cell. Describe goes the other way, trying the same words through Fit and falling
 * back to the raw form. Parse and Fit must treat the argument letters alike, or a described entry
 * would read back as a different one.
 */
using System.Globalization;
using Cascade.Game.Framework.Maps;

namespace Cascade.LevelDraft;

/// <summary>One thing a description puts on a cell: the list it goes to and the entry's fields (its cell comes later).</summary>
public sealed record Item(MapList List, int Kind, int Type, int Level, string Specified, int Span)
{
    /// <summary>
    /// Reads "word arg arg", or "raw LIST kind type level [text]" for an entry no word names. Null with the reason
    /// when the text is not an item.
    /// </summary>
    public static Item? Parse(string text, out string? error)
    {
        error = null;
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 0) { error = "an empty item"; return null; }
        if (parts[0] == "raw") return ParseRaw(parts, out error);
        var word = ItemWords.Find(parts[0]);
        if (word == null) { error = $"\"{parts[0]}\" names nothing"; return null; }
        // The word's own fields are the starting values; arguments replace only those their
        // letters name.
        int kind = word.Kind, type = word.Type, level = word.Level;
        string spec = "";
        int given = parts.Length - 1, needed = 0;
        // Every letter but the lower-case 's' is required: "ruler" with "TS" takes exactly two
        // arguments, "lamp" with "Ts" one or two.
        foreach (char a in word.Args) if (a != 's') needed++;
        if (given < needed || given > word.Args.Length)
        {
            error = $"\"{word.Name}\" takes {Usage(word)}";
            return null;
        }
        for (int i = 0; i < given; i++)
        {
            // Arguments are matched by position, so an optional text only works as a word's last
            // letter.
            char a = word.Args[i];
            string p = parts[i + 1];
            if (a is 'S' or 's') { spec = p; continue; }
            if (!int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            {
                error = $"\"{word.Name}\": \"{p}\" is not a number ({Usage(word)})";
                return null;
            }
            switch (a)
            {
                case 'T': type = n; break;
                // Colours count from 0 and types from 1: "colourbox 2 1" gives type 3, level 1.
                case 'C': type = n + 1; break;
                case 'L': level = n; break;
                case 'K': kind = n; break;
            }
        }
        // The span comes from the word's fixed kind. That holds because the one word taking 'K',
        // "spawn", goes to the Setup list, where the span is 1 for any kind.
        return new Item(word.List, kind, type, level, spec, word.Span);
    }

    private static Item? ParseRaw(string[] parts, out string? error)
    {
        error = null;
        // Five parts without a text, as in "raw Boxes 0 1 0", and six with one. The list's name
        // must match in case.
        if (parts.Length < 5 || parts.Length > 6 || !Enum.TryParse<MapList>(parts[1], out var list))
        {
            error = "raw takes a list (" + string.Join(", ", Enum.GetNames<MapList>()) + "), kind, type, level and an optional text";
            return null;
        }
        if (!int.TryParse(parts[2], out int k) || !int.TryParse(parts[3], out int t) || !int.TryParse(parts[4], out int l))
        {
            error = "raw: kind, type and level are numbers";
            return null;
        }
        // The same rule as ItemWord.Span, repeated because a raw item has no word; change both
        // together.
        int span = list != MapList.Big ? 1 : k == 6 ? 3 : 2;
        return new Item(list, k, t, l, parts.Length == 6 ? parts[5] : "", span);
    }

    private static string Usage(ItemWord w)
    {
        if (w.Args.Length == 0) return "no arguments";
        var names = new List<string>();
        foreach (char a in w.Args)
            names.Add(a switch { 'T' => "type", 'C' => "colour", 'L' => "level", 'K' => "kind", 'S' => "text", _ => "[text]" });
        return string.Join(" ", names);
    }

    /// <summary>
    /// Span isn't part of the map entry; it stays with the item.
    /// </summary>
    public ObjElement At(int x, int y) => new(Kind, Type, Level, Specified, x, y);

    /// <summary>The words that read back as this entry: the first word that fits it, else a raw item.</summary>
    public static string Describe(MapList list, ObjElement o)
    {
        // The table's order decides when several words fit. On Boxes, kind 0, type 1, level 0
        // gives "red"; with level 9 no word fits and the result is "raw Boxes 0 1 9".
        foreach (var w in ItemWords.All)
        {
            if (w.List != list) continue;
            var text = Fit(w, o);
            if (text != null) return text;
        }
        string raw = FormattableString.Invariant($"raw {list} {o.kind} {o.type} {o.level}");
        return o.specified.Length > 0 ? raw + " " + o.specified : raw;
    }

    // The word's text for the entry, or null when a field the word fixes differs or the text cannot be carried.
    private static string? Fit(ItemWord w, ObjElement o)
    {
        bool kindGiven = w.Args.Contains('K'), typeGiven = w.Args.Contains('T') || w.Args.Contains('C');
        bool levelGiven = w.Args.Contains('L'), textGiven = w.Args.Contains('S') || w.Args.Contains('s');
        // A field no argument carries must equal the word's own value, since reading the word back
        // would produce that value.
        if (!kindGiven && o.kind != w.Kind) return null;
        if (!typeGiven && o.type != w.Type) return null;
        if (!levelGiven && o.level != w.Level) return null;
        if (!textGiven && o.specified.Length > 0) return null;
        // Parse splits at spaces, so a text containing one would come back as several arguments.
        if (o.specified.Contains(' ')) return null;
        // A required text can't be left out, and an empty one would vanish from the line.
        if (w.Args.Contains('S') && o.specified.Length == 0) return null;
        var parts = new List<string> { w.Name };
        foreach (char a in w.Args)
        {
            switch (a)
            {
                case 'T': parts.Add(o.type.ToString(CultureInfo.InvariantCulture)); break;
                // Undoes the +1 in Parse. Type 0 becomes -1, which Parse accepts because it allows
                // a leading sign.
                case 'C': parts.Add((o.type - 1).ToString(CultureInfo.InvariantCulture)); break;
                case 'L': parts.Add(o.level.ToString(CultureInfo.InvariantCulture)); break;
                case 'K': parts.Add(o.kind.ToString(CultureInfo.InvariantCulture)); break;
                case 'S': parts.Add(o.specified); break;
                // Left out when empty, so the word stands alone and Parse gives back an empty
                // text.
                case 's': if (o.specified.Length > 0) parts.Add(o.specified); break;
            }
        }
        return string.Join(" ", parts);
    }
}
