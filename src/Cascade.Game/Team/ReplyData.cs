/*
 * Holds the readers for the reply shapes, as functions from a reply's root element to typed
 * records. Object, Paged and Array build them by joining the step that finds the records to a
 * mapper from TeamJsonRead, which does the checking. Missing or mistyped data throws
 * TeamReplyException there; only None and TeamOrGone can answer null.
 */
using System.Text.Json;
using Cascade.Game.Team.MyTeam;
using R = Cascade.Game.Team.TeamJsonRead;

namespace Cascade.Game.Team;

/// <summary>Where each operation finds its records in a reply: the object "data", the array "list" inside it,
/// or "data" as an array itself.</summary>
internal static class ReplyData
{
    public static readonly Func<JsonElement, object?> None = _ => null;
    public static readonly Func<JsonElement, UserInfo?> User = Object(R.User);
    public static readonly Func<JsonElement, TeamData?> Team = Object(R.Team);
    public static readonly Func<JsonElement, ChatInfo?> Chat = Object(R.Chat);
    public static readonly Func<JsonElement, LivesInfo?> Lives = Object(R.Lives);
    public static readonly Func<JsonElement, List<PlayerInfo>?> PlayerPage = Paged(R.Player);
    public static readonly Func<JsonElement, List<UserInfo>?> MemberPage = Paged(R.User);
    public static readonly Func<JsonElement, List<TeamData>?> TeamPage = Paged(R.Team);
    public static readonly Func<JsonElement, List<ChatInfo>?> ChatPage = Paged(R.Chat);
    public static readonly Func<JsonElement, List<LivesInfo>?> LivesPage = Paged(R.Lives);
    public static readonly Func<JsonElement, List<TeamData>?> TeamArray = Array(R.Team);
    public static readonly Func<JsonElement, List<HelpInfo>?> HelpArray = Array(R.Help);

    /// <summary>A team, or null when "data" is missing, null or empty: that team no longer exists.</summary>
    public static readonly Func<JsonElement, TeamData?> TeamOrGone = root =>
    {
        if (!R.Member(root, "data", out var data)) return null;
        // A "data" of "", {} or [] counts as gone. Other values go on to R.Object, so a number, a
        // filled array or non-empty text throws instead of passing for a team that no longer
        // exists.
        bool empty = data.ValueKind switch
        {
            JsonValueKind.String => data.GetString()!.Length == 0,
            JsonValueKind.Object => !data.EnumerateObject().MoveNext(),
            JsonValueKind.Array => data.GetArrayLength() == 0,
            _ => false,
        };
        return empty ? null : R.Team(R.Object(data, "\"data\""));
    };

    private static Func<JsonElement, T?> Object<T>(Func<JsonElement, T> read) where T : class =>
        root => read(Data(root));

    /// <summary>
    /// A missing or null "list" gives an empty page, but the "data" object around it is required.
    /// </summary>
    private static Func<JsonElement, List<T>?> Paged<T>(Func<JsonElement, T> read) =>
        root => R.List(Data(root), "list", read);

    /// <summary>
    /// Here "data" is itself the array and is required: leaving it out throws, while an empty array
    /// gives an empty list.
    /// </summary>
    private static Func<JsonElement, List<T>?> Array<T>(Func<JsonElement, T> read) =>
        root => R.Array(R.Required(root, "data"), "\"data\"", read);

    private static JsonElement Data(JsonElement root) => R.Object(R.Required(root, "data"), "\"data\"");
}
