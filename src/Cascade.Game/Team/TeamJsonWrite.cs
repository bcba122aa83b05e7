/*
 * Turns team records into the JSON text that TeamManager sends as request bodies. Each public
 * method hands Write a lambda that writes only the members; Write puts the object's braces around
 * them and returns the finished string. Chat and Lives call Item first for the members they have
 * in common. Each call has its own buffer and writer, so nothing carries over between calls. A
 * null text goes out as an empty string, because Clip returns one for it.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Cascade.Game.Team.MyTeam;
using L = Cascade.Game.Team.TeamLimits;

namespace Cascade.Game.Team;

/// <summary>
/// The request bodies: one object per record with every field by name in declaration order, the base record's
/// fields first. Every text is cut to its limit here, so no screen can send more than the server expects.
/// </summary>
public static class TeamJsonWrite
{
    public static string Identity(Identity r) => Write(w => w.WriteString("googleId", L.Clip(r.googleId, L.DeviceId)));

    public static string UpdateUser(UpdateUserInfo r) => Write(w =>
    {
        w.WriteString("country", L.Clip(r.country, L.ShortText));
        w.WriteString("name", L.Clip(r.name, L.PlayerName));
        w.WriteNumber("isGoldenPass", r.isGoldenPass);
    });

    public static string UpdateTeam(UpdateTeamInfo r) => Write(w =>
    {
        w.WriteString("activity", L.Clip(r.activity, L.ShortText));
        w.WriteString("country", L.Clip(r.country, L.ShortText));
        w.WriteString("image", L.Clip(r.image, L.ShortText));
        w.WriteNumber("requiredLevel", r.requiredLevel);
        w.WriteString("teamDescribe", L.Clip(r.teamDescribe, L.TeamDescribe));
        w.WriteString("teamType", L.Clip(r.teamType, L.ShortText));
    });

    public static string Level(UpdateLevel r) => Write(w => w.WriteNumber("level", r.level));

    public static string Join(JoinTeamInfo r) => Write(w => w.WriteNumber("teamId", r.teamId));

    public static string Team(TeamData r) => Write(w =>
    {
        w.WriteNumber("id", r.id);
        w.WriteString("activity", L.Clip(r.activity, L.ShortText));
        w.WriteNumber("capacity", r.capacity);
        w.WriteString("country", L.Clip(r.country, L.ShortText));
        w.WriteString("image", L.Clip(r.image, L.ShortText));
        w.WriteNumber("requiredLevel", r.requiredLevel);
        w.WriteNumber("score", r.score);
        w.WriteString("teamDescribe", L.Clip(r.teamDescribe, L.TeamDescribe));
        w.WriteString("teamName", L.Clip(r.teamName, L.TeamName));
        w.WriteString("teamType", L.Clip(r.teamType, L.ShortText));
    });

    public static string Chat(ChatInfo r) => Write(w =>
    {
        Item(w, r);
        // A message of 201 units whose 200th is a high surrogate goes out as 199, since Clip steps
        // back from the split pair.
        w.WriteString("descn", L.Clip(r.descn, L.ChatMessage));
    });

    public static string Lives(LivesInfo r) => Write(w =>
    {
        Item(w, r);
        w.WriteNumber("isUsed", r.isUsed);
        w.WriteNumber("helpCount", r.helpCount);
    });

    /// <summary>
    /// Runs inside the object Write has opened, so it must not start or end one itself. A change
    /// here alters both the chat and the lives body.
    /// </summary>
    private static void Item(Utf8JsonWriter w, ItemInfo r)
    {
        w.WriteNumber("id", r.id);
        w.WriteNumber("teamId", r.teamId);
        w.WriteNumber("userId", r.userId);
        w.WriteString("time", L.Clip(r.time, L.ShortText));
        w.WriteString("userName", L.Clip(r.userName, L.PlayerName));
        w.WriteNumber("isGoldenPass", r.isGoldenPass);
    }

    private static string Write(Action<Utf8JsonWriter> members)
    {
        // 256 bytes is only the starting size; the buffer grows for longer bodies.
        var buffer = new ArrayBufferWriter<byte>(256);
        // Disposing the writer flushes its pending bytes, so the buffer is read only after this
        // block.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            members(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
