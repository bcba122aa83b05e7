/*
 * Parses description text line by line into LevelSpec objects, keeping two pieces of state between
 * lines: the level being filled and the open section, board or legend. Keywords are looked for
 * first; a line without one is then taken as a board row or a legend entry by the open section.
 * Problems are added to the caller's error list and reading goes on, so one pass can report many.
 * The returned levels may therefore be incomplete, and the caller has to check the list before
 * using them.
 */
using System.Globalization;
using Cascade.Game.Framework.Maps;

namespace Cascade.LevelDraft;

/// <summary>
/// Reads a description file. A level starts with "level N: note" and holds, one per line: "moves N",
/// "difficulty N", "colours 1 2 3 4" (weight 1 each) or "creators k:v ...", "goals type:num ...", "board" followed
/// by its rows, "legend" followed by lines "X = item + item", and "at x,y = item + item". "//" starts a comment.
/// </summary>
public static class SpecReader
{
    public static List<LevelSpec> Read(string text, List<string> errors)
    {
        var levels = new List<LevelSpec>();
        LevelSpec? cur = null;
        string section = "";
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            string line = lines[i];
            // Comments are cut before trimming, so a line holding nothing else becomes empty and
            // is skipped without closing the open section.
            int comment = line.IndexOf("//", StringComparison.Ordinal);
            if (comment >= 0) line = line[..comment];
            line = line.Trim();
            if (line.Length == 0) continue;
            void Fail(string why) => errors.Add($"line {lineNo}: {why}");

            string head = line.Split(' ', 2)[0];
            string rest = line.Length > head.Length ? line[head.Length..].Trim() : "";
            if (head == "level")
            {
                var colon = rest.Split(':', 2);
                // Clearing the current level makes the lines under a bad header fail as well,
                // instead of being added to the level above.
                if (!int.TryParse(colon[0].Trim(), out int n) || n < 1) { Fail("\"level\" needs a number"); cur = null; continue; }
                cur = new LevelSpec { Number = n, Note = colon.Length > 1 ? colon[1].Trim() : "", Line = lineNo };
                levels.Add(cur);
                section = "";
                continue;
            }
            if (cur == null) { Fail("text before the first \"level\""); continue; }
            switch (head)
            {
                // The number is parsed straight into the field, so a failed parse leaves 0 there
                // and not the default of 20.
                case "moves": if (!TryInt(rest, out cur.Moves)) Fail("\"moves\" needs a number"); section = ""; continue;
                case "difficulty": if (!TryInt(rest, out cur.Difficulty)) Fail("\"difficulty\" needs a number"); section = ""; continue;
                case "colours":
                    foreach (var p in Words(rest))
                        if (TryInt(p, out int k)) cur.Creators.Add(new Creator { k = k, v = 1 });
                        else Fail($"colour \"{p}\" is not a number");
                    section = "";
                    continue;
                case "creators":
                    Pairs(rest, "creator \"{0}\" is not kind:weight", Fail, (k, v) => cur.Creators.Add(new Creator { k = k, v = v }));
                    section = "";
                    continue;
                case "goals":
                    Pairs(rest, "goal \"{0}\" is not type:count", Fail, (t, n) => cur.Goals.Add(new Target { type = t, num = n }));
                    section = "";
                    continue;
                case "board": section = "board"; continue;
                case "legend": section = "legend"; continue;
                // Unlike the other keywords, "at" leaves the section alone, so legend lines may
                // continue after it.
                case "at":
                    ReadAt(cur, rest, Fail);
                    continue;
            }
            // Rows are stored in file order, top row first, and their widths are not compared
            // here; MapBuilder does that.
            if (section == "board") { cur.Rows.Add(line); continue; }
            if (section == "legend") { ReadLegend(cur, line, Fail); continue; }
            Fail($"\"{head}\" is not a keyword here");
        }
        return levels;
    }

    /// <summary>
    /// Adds one legend entry; a character given twice keeps the later list. Fixed board characters
    /// are refused because MapBuilder skips them before it looks in the legend, so their items
    /// would never be placed.
    /// </summary>
    private static void ReadLegend(LevelSpec cur, string line, Action<string> fail)
    {
        var eq = line.Split('=', 2);
        string key = eq[0].Trim();
        if (eq.Length != 2 || key.Length != 1) { fail("a legend line is \"X = item + item\""); return; }
        char c = key[0];
        if (BoardChars.IsFixed(c)) { fail($"'{c}' has a fixed meaning on the board"); return; }
        var items = Items(eq[1], fail);
        if (items != null) cur.Legend[c] = items;
    }

    /// <summary>
    /// Coordinates are only parsed here; MapBuilder rejects those off the board, where y = 0 is the
    /// bottom row.
    /// </summary>
    private static void ReadAt(LevelSpec cur, string rest, Action<string> fail)
    {
        var eq = rest.Split('=', 2);
        var xy = eq[0].Split(',');
        if (eq.Length != 2 || xy.Length != 2 || !TryInt(xy[0].Trim(), out int x) || !TryInt(xy[1].Trim(), out int y))
        {
            fail("an \"at\" line is \"at x,y = item + item\"");
            return;
        }
        var items = Items(eq[1], fail);
        if (items != null) cur.Extra.Add((x, y, items));
    }

    /// <summary>
    /// Parses all the parts or nothing: the first bad one is reported and null returned, so the
    /// caller stores no partial list.
    /// </summary>
    private static List<Item>? Items(string text, Action<string> fail)
    {
        var items = new List<Item>();
        foreach (var part in text.Split('+'))
        {
            var item = Item.Parse(part, out var error);
            if (item == null) { fail(error!); return null; }
            items.Add(item);
        }
        return items;
    }

    /// <summary>
    /// Handles each word by itself: in "1:5 x 2:3" both pairs are added and only "x" is reported,
    /// put in place of {0} in the problem text.
    /// </summary>
    private static void Pairs(string rest, string problem, Action<string> fail, Action<int, int> add)
    {
        foreach (var p in Words(rest))
            if (Pair(p, out int a, out int b)) add(a, b);
            else fail(string.Format(CultureInfo.InvariantCulture, problem, p));
    }

    private static string[] Words(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Accepts digits with an optional leading sign, in the same way under any system culture;
    /// surrounding spaces make it fail, hence the trimming in callers.
    /// </summary>
    private static bool TryInt(string s, out int n) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    /// <summary>
    /// "3:5" gives a = 3 and b = 5. Both are zeroed first because the &amp;&amp; chain may stop
    /// before it assigns them.
    /// </summary>
    private static bool Pair(string s, out int a, out int b)
    {
        var p = s.Split(':');
        b = 0;
        a = 0;
        return p.Length == 2 && TryInt(p[0], out a) && TryInt(p[1], out b);
    }
}
