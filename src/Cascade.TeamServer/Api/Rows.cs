/*
 * Carries users and teams from database rows to the JSON the game receives. For each record,
 * Columns is the select list a query uses, Read builds the record from the current row, and ToJson
 * shapes the reply. Wire holds the time text and list shapes that replies share.
 */
using System.Data.Common;
using System.Globalization;
using System.Text.Json.Nodes;
using Cascade.TeamServer.Storage;

namespace Cascade.TeamServer.Api;

/// <summary>
/// A TeamId of 0 means no team. Times are Unix milliseconds, and a JoinTeamMs of 0 is sent as an
/// empty text instead of a date in 1970.
/// </summary>
public sealed record UserRow(int Id, string GoogleId, string Name, string Country, int Level, int IsGoldenPass, int TeamId,
    int IsLeader, long JoinTeamMs, long LastLivesMs)
{
    /// <summary>
    /// The query must alias the users table as u. Read looks values up by bare column name, so
    /// order is free, but a column dropped here must go from Read too.
    /// </summary>
    public const string Columns = "u.id, u.google_id, u.name, u.country, u.level, u.is_golden_pass, u.team_id, u.is_leader, u.join_team_ms, u.last_lives_ms";

    public static UserRow Read(DbDataReader r) => new(Sql.Int(r, "id"), Sql.Text(r, "google_id"), Sql.Text(r, "name"), Sql.Text(r, "country"),
        Sql.Int(r, "level"), Sql.Int(r, "is_golden_pass"), Sql.Int(r, "team_id"), Sql.Int(r, "is_leader"), Sql.Long(r, "join_team_ms"),
        Sql.Long(r, "last_lives_ms"));

    /// <summary>The player's record; another player's login id never leaves the server.</summary>
    public JsonObject ToJson(bool own) => new()
    {
        ["country"] = Country, ["googleId"] = own ? GoogleId : "", ["id"] = Id, ["isGoldenPass"] = IsGoldenPass, ["isLeader"] = IsLeader,
        ["teamId"] = TeamId, ["level"] = Level, ["joinTeamTime"] = JoinTeamMs == 0 ? "" : Wire.Time(JoinTeamMs), ["kingSCupLevel"] = 0,
        ["lightingFlushLevel"] = 0, ["name"] = Name, ["skyRaceLevel"] = 0, ["teamBattleLevel"] = 0, ["teamTreasureLevel"] = 0,
    };
}

public sealed record TeamRow(int Id, string TeamName, string TeamDescribe, string Image, string Country, string Activity, string TeamType,
    int RequiredLevel, int MemberCount, int Score)
{
    /// <summary>
    /// Needs the teams table aliased as t, and must cover every name that Read asks for.
    /// </summary>
    public const string Columns = "t.id, t.team_name, t.team_describe, t.image, t.country, t.activity, t.team_type, t.required_level, t.member_count, t.score";

    public static TeamRow Read(DbDataReader r) => new(Sql.Int(r, "id"), Sql.Text(r, "team_name"), Sql.Text(r, "team_describe"),
        Sql.Text(r, "image"), Sql.Text(r, "country"), Sql.Text(r, "activity"), Sql.Text(r, "team_type"), Sql.Int(r, "required_level"),
        Sql.Int(r, "member_count"), Sql.Int(r, "score"));

    /// <summary>
    /// "capacity" carries the current member count, not the limit: a team of 12 sends 12, although
    /// Rules.TeamCapacity is 50.
    /// </summary>
    public JsonObject ToJson() => new()
    {
        ["id"] = Id, ["activity"] = Activity, ["capacity"] = MemberCount, ["country"] = Country, ["image"] = Image,
        ["requiredLevel"] = RequiredLevel, ["score"] = Score, ["teamDescribe"] = TeamDescribe, ["teamName"] = TeamName, ["teamType"] = TeamType,
    };
}

/// <summary>Shapes shared by several replies.</summary>
public static class Wire
{
    /// <summary>Times as the game shows and sorts them: UTC, to the second, so text order is time order.</summary>
    public static string Time(long ms) =>
        DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The totals describe the items passed in, not the whole table: 30 messages picked from 200
    /// give totalCount 30 and totalPage 1, and an empty list gives 0 and 0.
    /// </summary>
    public static JsonObject Page(IReadOnlyList<JsonNode> items, int pageSize, int page)
    {
        var list = new JsonArray();
        foreach (var item in items) list.Add(item);
        return new JsonObject
        {
            ["totalCount"] = items.Count, ["pageSize"] = pageSize, ["totalPage"] = items.Count == 0 ? 0 : 1, ["currPage"] = page, ["list"] = list,
        };
    }

    public static JsonArray Array(IEnumerable<JsonNode> items)
    {
        var a = new JsonArray();
        // A node can sit in one parent only, so items must be freshly built and not already part
        // of another reply.
        foreach (var item in items) a.Add(item);
        return a;
    }
}
