using System.Globalization;
using System.Text.Json.Nodes;
using Cascade.TeamServer.Api;
using Cascade.TeamServer.Storage;

namespace Cascade.Game.Tests;

// What other devices would have put on the server: teams, members, messages, lives requests and helps.
public sealed partial class TeamServer
{
    /// <summary>A team other players made, for the lists and for joining (its member count is only a number).</summary>
    public int AddTeam(string name, int capacity = 3, string type = "Open") => Db.Change(sql => (int)sql.Long(
        """
        INSERT INTO teams (team_name, name_key, team_describe, image, country, activity, team_type, required_level, member_count, score, created_ms)
        VALUES (@n, @k, 'We play every day', 'logo_3', 'NZ', 'Daily', @t, 50, @c, 1200, 0) RETURNING id
        """, ("@n", name), ("@k", Db.FreeNameKey(sql, name)), ("@t", type), ("@c", capacity))!.Value);

    /// <summary>Changes a team's fields (its required level, type, members, description…) in the shape the game reads.</summary>
    public void EditTeam(int id, Action<JsonObject> edit) => Db.Change(sql =>
    {
        var team = sql.Row($"SELECT {TeamRow.Columns} FROM teams t WHERE t.id = @id", TeamRow.Read, ("@id", id))!.ToJson();
        edit(team);
        sql.Exec(
            """
            UPDATE teams SET team_name = @n, team_describe = @d, image = @i, country = @c, activity = @a, team_type = @t,
                required_level = @r, member_count = @m, score = @s WHERE id = @id
            """,
            ("@n", (string)team["teamName"]!), ("@d", (string)team["teamDescribe"]!), ("@i", (string)team["image"]!),
            ("@c", (string)team["country"]!), ("@a", (string)team["activity"]!), ("@t", (string)team["teamType"]!),
            ("@r", (int)team["requiredLevel"]!), ("@m", (int)team["capacity"]!), ("@s", (int)team["score"]!), ("@id", id));
        return 0;
    });

    /// <summary>Another player in the team (the team's member count is left as it is); returns its id.</summary>
    public int AddMember(int teamId, string name, int level, bool leader = false, bool golden = false) => Db.Change(sql => (int)sql.Long(
        "INSERT INTO users (google_id, name, level, is_golden_pass, team_id, is_leader, created_ms) VALUES (@g, @n, @l, @gp, @t, @ld, 0) RETURNING id",
        ("@g", "member-" + Guid.NewGuid().ToString("N")), ("@n", name), ("@l", level), ("@gp", golden ? 1 : 0), ("@t", teamId),
        ("@ld", leader ? 1 : 0))!.Value);

    /// <summary>The player whose login id starts so, as the server holds it.</summary>
    public JsonObject? UserOf(string googleIdPrefix) => Db.Read(sql =>
        sql.Row($"SELECT {UserRow.Columns} FROM users u WHERE u.google_id LIKE @p ORDER BY u.id LIMIT 1", UserRow.Read, ("@p", googleIdPrefix + "%"))
            ?.ToJson(own: true));

    /// <summary>Gives a player a team directly, as if it had joined from another device.</summary>
    public void PutInTeam(string googleIdPrefix, int teamId, bool leader = false) => Db.Change(sql =>
        sql.Exec("UPDATE users SET team_id = @t, is_leader = @l WHERE google_id LIKE @p", ("@t", teamId), ("@l", leader ? 1 : 0), ("@p", googleIdPrefix + "%")));

    /// <summary>A message a player wrote to a team, at a time of the test's choosing ("yyyy-MM-dd HH:mm:ss").</summary>
    public int AddChat(int teamId, int userId, string name, string text, string time, int golden = 0) => Db.Change(sql =>
    {
        Storage.EnsureUser(sql, userId, name, golden, teamId);
        return (int)sql.Long("INSERT INTO chats (team_id, user_id, descn, created_ms) VALUES (@t, @u, @d, @ms) RETURNING id",
            ("@t", teamId), ("@u", userId), ("@d", text), ("@ms", Storage.Ms(time)))!.Value;
    });

    /// <summary>A lives request of a player with <paramref name="helps"/> helps from made-up teammates.</summary>
    public int AddLives(int teamId, int userId, string name, string time, int helps = 0) => Db.Change(sql =>
    {
        Storage.EnsureUser(sql, userId, name, 0, teamId);
        int id = (int)sql.Long("INSERT INTO lives (team_id, user_id, created_ms) VALUES (@t, @u, @ms) RETURNING id",
            ("@t", teamId), ("@u", userId), ("@ms", Storage.Ms(time)))!.Value;
        for (int i = 0; i < helps; i++) Storage.Help(sql, id, 900 + i, "Helper" + i);
        return id;
    });

    public void AddHelp(int livesId, int helperId, string name) => Db.Change(sql =>
    {
        Storage.Help(sql, livesId, helperId, name);
        return 0;
    });

    public void RemoveChat(int id) => Db.Change(sql => sql.Exec("DELETE FROM chats WHERE id = @id", ("@id", id)));

    public bool HasLives(int id) => Db.Read(sql => sql.Long("SELECT COUNT(*) FROM lives WHERE id = @id", ("@id", id)) > 0);

    /// <summary>The server's database, written the way its own requests would leave it.</summary>
    private sealed class Storage(TeamDatabase db)
    {
        public T Change<T>(Func<Sql, T> work) => db.Change(work, _ => true);
        public T Read<T>(Func<Sql, T> work) => db.Read(work);

        public void Clear() => Change(sql =>
        {
            foreach (var table in new[] { "helps", "lives", "chats", "tokens", "teams", "users" }) sql.Exec("DELETE FROM " + table);
            return 0;
        });

        /// <summary>Team names are unique on the server; a test's second team of a name gets a hidden key of its own.</summary>
        public string FreeNameKey(Sql sql, string name)
        {
            var key = name.Trim().ToLowerInvariant();
            for (int n = 2; sql.Long("SELECT COUNT(*) FROM teams WHERE name_key = @k", ("@k", key)) > 0; n++) key = name.Trim().ToLowerInvariant() + "\u0001" + n;
            return key;
        }

        /// <summary>A made-up player with a fixed id, unless one has that id already.</summary>
        public static void EnsureUser(Sql sql, int id, string name, int golden, int teamId)
        {
            if (sql.Long("SELECT COUNT(*) FROM users WHERE id = @id", ("@id", id)) > 0) return;
            sql.Exec("INSERT INTO users (id, google_id, name, is_golden_pass, team_id, created_ms) VALUES (@id, @g, @n, @gp, @t, 0)",
                ("@id", id), ("@g", "member-" + id), ("@n", name), ("@gp", golden), ("@t", teamId));
        }

        public static void Help(Sql sql, int livesId, int helperId, string name)
        {
            EnsureUser(sql, helperId, name, 0, 0);
            sql.Exec("INSERT INTO helps (lives_id, help_user_id, created_ms) VALUES (@l, @h, @ms)", ("@l", livesId), ("@h", helperId), ("@ms", Ms("2025-03-12 10:00:00")));
            sql.Exec("UPDATE lives SET help_count = help_count + 1 WHERE id = @l", ("@l", livesId));
        }

        public static long Ms(string time) => new DateTimeOffset(DateTime.ParseExact(time, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), TimeSpan.Zero)
            .ToUnixTimeMilliseconds();
    }
}
