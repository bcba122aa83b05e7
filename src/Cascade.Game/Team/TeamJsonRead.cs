/*
 * Checks the server's JSON and converts it into team records. Int, Bool and Text read single
 * members through Member, which treats null like absence; Object, List and Array check the
 * structure, and the record mappers are put together from these. Fill and Item set the members
 * that several record types share. No state is kept between calls, and the first bad member throws
 * out of the whole mapping, so a caller does not receive a half-filled record.
 */
using System.Text.Json;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team;

/// <summary>
/// Maps reply JSON onto the team records by member name. A member that is missing or null keeps the record's
/// default and members the record does not declare are ignored; a member of the wrong type, a number outside
/// 32 bits, an over-long text or an over-long list throws <see cref="TeamReplyException"/>, so a reply is taken
/// whole or not at all.
/// </summary>
public static class TeamJsonRead
{
    public static int Int(JsonElement obj, string name)
    {
        // A missing or null member and a sent 0 look the same to the caller; where absence
        // matters, use Member or Required instead.
        if (!Member(obj, name, out var v)) return 0;
        // The kind is tested first because TryGetInt32 throws InvalidOperationException on
        // anything but a number. For numbers it returns false on a fraction such as 1.5 or on
        // 2147483648, one above the largest int.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i))
            throw new TeamReplyException($"\"{name}\" is {Describe(v)}, not a 32-bit whole number");
        return i;
    }

    public static bool Bool(JsonElement obj, string name)
    {
        if (!Member(obj, name, out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new TeamReplyException($"\"{name}\" is {Describe(v)}, not true or false"),
        };
    }

    public static string Text(JsonElement obj, string name, int max = TeamLimits.ReplyText)
    {
        if (!Member(obj, name, out var v)) return "";
        if (v.ValueKind != JsonValueKind.String) throw new TeamReplyException($"\"{name}\" is {Describe(v)}, not text");
        var s = v.GetString() ?? "";
        // Length counts UTF-16 units, so an emoji outside the basic plane counts as two. Text over
        // the limit is refused, not cut.
        if (s.Length > max) throw new TeamReplyException($"\"{name}\" is {s.Length} characters long, more than {max}");
        return s;
    }

    /// <summary>The element itself, which must be an object.</summary>
    public static JsonElement Object(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new TeamReplyException($"{what} is {Describe(e)}, not an object");
        return e;
    }

    /// <summary>An array of objects mapped one by one; a missing or null array is an empty list.</summary>
    public static List<T> List<T>(JsonElement obj, string name, Func<JsonElement, T> map)
    {
        if (!Member(obj, name, out var v)) return new List<T>();
        return Array(v, name, map);
    }

    public static List<T> Array<T>(JsonElement array, string what, Func<JsonElement, T> map)
    {
        if (array.ValueKind != JsonValueKind.Array) throw new TeamReplyException($"{what} is {Describe(array)}, not a list");
        int n = array.GetArrayLength();
        // Tested before the list is allocated, so an oversized array costs neither the memory nor
        // the mapping of its entries.
        if (n > TeamLimits.ListItems) throw new TeamReplyException($"{what} holds {n} entries, more than {TeamLimits.ListItems}");
        var list = new List<T>(n);
        int i = 0;
        // The index goes into the error text: if the third entry of "data" is a string, the
        // message reads "data"[2] is text, not an object.
        foreach (var e in array.EnumerateArray()) list.Add(map(Object(e, $"{what}[{i++}]")));
        return list;
    }

    // ---------------- records ----------------

    public static TokenResponse Token(JsonElement root)
    {
        // Only "data" is required here; a missing "msg" or "code" falls back to "" or 0.
        var data = Object(Required(root, "data"), "\"data\"");
        var token = Text(data, "token", TeamLimits.Token);
        // Tested before the TokenResponse is made, so a token with a blank, a line break or a
        // non-ASCII character does not reach a caller.
        if (!IsHeaderSafe(token)) throw new TeamReplyException("the token holds a character a header cannot carry");
        return new TokenResponse(Text(root, "msg"), Int(root, "code"), new TokenData(Int(data, "expire"), token));
    }

    public static UserInfo User(JsonElement e) => Fill(e, new UserInfo());

    public static PlayerInfo Player(JsonElement e)
    {
        // Fill returns the same object under its own type, which leaves only the members
        // PlayerInfo adds to be set here.
        var p = Fill(e, new PlayerInfo());
        p.teamName = Text(e, "teamName");
        p.teamImage = Text(e, "teamImage", TeamLimits.ShortText * 4);
        return p;
    }

    /// <summary>
    /// Sets the members declared by UserInfo on the given object, for User and Player alike; a
    /// member added to UserInfo stays at its default until it is read here.
    /// </summary>
    private static T Fill<T>(JsonElement e, T u) where T : UserInfo
    {
        u.country = Text(e, "country");
        u.googleId = Text(e, "googleId");
        u.id = Int(e, "id");
        u.isGoldenPass = Int(e, "isGoldenPass");
        u.isLeader = Int(e, "isLeader");
        u.teamId = Int(e, "teamId");
        u.level = Int(e, "level");
        u.joinTeamTime = Text(e, "joinTeamTime");
        u.kingSCupLevel = Int(e, "kingSCupLevel");
        u.lightingFlushLevel = Int(e, "lightingFlushLevel");
        u.name = Text(e, "name");
        u.skyRaceLevel = Int(e, "skyRaceLevel");
        u.teamBattleLevel = Int(e, "teamBattleLevel");
        u.teamTreasureLevel = Int(e, "teamTreasureLevel");
        return u;
    }

    public static TeamData Team(JsonElement e) => new()
    {
        id = Int(e, "id"),
        activity = Text(e, "activity"),
        capacity = Int(e, "capacity"),
        country = Text(e, "country"),
        image = Text(e, "image", TeamLimits.ShortText * 4),
        requiredLevel = Int(e, "requiredLevel"),
        score = Int(e, "score"),
        teamDescribe = Text(e, "teamDescribe"),
        teamName = Text(e, "teamName"),
        teamType = Text(e, "teamType"),
    };

    public static ChatInfo Chat(JsonElement e)
    {
        var c = Item(e, new ChatInfo());
        c.descn = Text(e, "descn");
        return c;
    }

    public static LivesInfo Lives(JsonElement e)
    {
        var l = Item(e, new LivesInfo());
        l.isUsed = Int(e, "isUsed");
        l.helpCount = Int(e, "helpCount");
        return l;
    }

    /// <summary>
    /// Does for ItemInfo what Fill does for UserInfo: Chat and Lives pass in a new record and then
    /// add their own members.
    /// </summary>
    private static T Item<T>(JsonElement e, T item) where T : ItemInfo
    {
        item.id = Int(e, "id");
        item.teamId = Int(e, "teamId");
        item.userId = Int(e, "userId");
        item.time = Text(e, "time");
        item.userName = Text(e, "userName");
        item.isGoldenPass = Int(e, "isGoldenPass");
        return item;
    }

    /// <summary>
    /// isUse has to be a JSON true or false, so a 1 throws, whereas isUsed in Lives is read as a
    /// number.
    /// </summary>
    public static HelpInfo Help(JsonElement e) => new()
    {
        id = Int(e, "id"),
        livesId = Int(e, "livesId"),
        helpUserId = Int(e, "helpUserId"),
        createTime = Text(e, "createTime"),
        userName = Text(e, "userName"),
        isUse = Bool(e, "isUse"),
    };

    // ---------------- helpers ----------------

    /// <summary>Printable ASCII without blanks: safe to send back as a header value.</summary>
    public static bool IsHeaderSafe(string value)
    {
        // The blank comes just before '!' in ASCII and the delete character just after '~', so
        // this range shuts out both, along with control characters and everything beyond ASCII.
        for (int i = 0; i < value.Length; i++)
            if (value[i] is < '!' or > '~') return false;
        return true;
    }

    /// <summary>
    /// A member that is present but null counts as missing and throws too, since Member returns
    /// false for it.
    /// </summary>
    public static JsonElement Required(JsonElement obj, string name) =>
        Member(obj, name, out var v) ? v : throw new TeamReplyException($"\"{name}\" is missing");

    /// <summary>True when the object has the member with a value other than null.</summary>
    public static bool Member(JsonElement obj, string name, out JsonElement value)
    {
        // The element has to be an object, as TryGetProperty throws InvalidOperationException on
        // other kinds; Array ensures this for its entries by passing each through Object before
        // mapping.
        if (obj.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null) return true;
        value = default;
        return false;
    }

    /// <summary>
    /// Only numbers are quoted in the message; text, lists and objects are named by kind, which
    /// keeps their content out of it.
    /// </summary>
    private static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "the number " + Clip(v.GetRawText()),
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        _ => "nothing",
    };

    /// <summary>
    /// A raw JSON number can have any length: one of 30 digits is shown as its first 24 and an
    /// ellipsis.
    /// </summary>
    private static string Clip(string s) => s.Length <= 24 ? s : s[..24] + "…";
}
