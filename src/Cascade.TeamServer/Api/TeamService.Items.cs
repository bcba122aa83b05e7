/*
 * Handles a team's chat messages, its requests for lives and the helps given on them. Writes run
 * inside db.Change, and those that depend on team membership first call LockMe and use the row it
 * returns. Reads go through db.Read and rely on the player found at authentication. Item builds
 * the JSON fields that chats and lives requests share, and Chat and Lives add their own. A broken
 * rule comes back as Reply.Refused, while a malformed field is a bad request.
 */
using System.Data.Common;
using System.Text.Json.Nodes;
using Cascade.TeamServer.Storage;

namespace Cascade.TeamServer.Api;

// Chat messages and lives requests of a team, and helps on those requests.
public sealed partial class TeamService
{
    /// <summary>
    /// Expects the item table as x and users as u. The name comes from the join and is not stored
    /// with the item, so old messages show a player's current name.
    /// </summary>
    private const string ItemColumns = "x.id, x.team_id, x.user_id, x.created_ms, u.name AS user_name, u.is_golden_pass";

    /// <summary>
    /// Needs every column of ItemColumns in the row; Chat and Lives need their extra columns
    /// selected besides.
    /// </summary>
    private static JsonObject Item(DbDataReader r) => new()
    {
        ["id"] = Sql.Int(r, "id"), ["teamId"] = Sql.Int(r, "team_id"), ["userId"] = Sql.Int(r, "user_id"),
        ["time"] = Wire.Time(Sql.Long(r, "created_ms")), ["userName"] = Sql.Text(r, "user_name"), ["isGoldenPass"] = Sql.Int(r, "is_golden_pass"),
    };

    private static JsonObject Chat(DbDataReader r)
    {
        var o = Item(r);
        o["descn"] = Sql.Text(r, "descn");
        return o;
    }

    private static JsonObject Lives(DbDataReader r)
    {
        var o = Item(r);
        o["isUsed"] = Sql.Int(r, "is_used");
        o["helpCount"] = Sql.Int(r, "help_count");
        return o;
    }

    /// <summary>A message to the sender's own team, in the sender's name.</summary>
    public Reply SaveChat(Call c)
    {
        // Throws a BadRequest when the text is missing, exceeds 200 UTF-16 units or holds a
        // control character such as a line break, all before the database is touched.
        var text = c.Json.Text("descn", Rules.ChatMessage);
        // Trimming serves only this test; the text is stored as it was sent.
        if (text.Trim().Length == 0) return Reply.Bad("\"descn\" is empty.");
        return db.Change(sql =>
        {
            // The team is taken from this row and not from c.Me, which was read at authentication
            // and may be out of date by now.
            var me = LockMe(sql, c.Me.Id);
            if (me.TeamId == 0) return Reply.Refused("You are not in a team.");
            long id = sql.Long("INSERT INTO chats (team_id, user_id, descn, created_ms) VALUES (@t, @me, @d, @now) RETURNING id",
                ("@t", me.TeamId), ("@me", me.Id), ("@d", text), ("@now", c.Now))!.Value;
            return Reply.Ok(new JsonObject { ["id"] = (int)id });
        }, Committed);
    }

    /// <summary>The newest messages of the player's own team, oldest first.</summary>
    public Reply ChatList(Call c)
    {
        // The test for 0 matters: a player without a team has TeamId 0, so a request for team 0
        // would otherwise match.
        if (c.Id != c.Me.TeamId || c.Id == 0) return Reply.Refused("You are not in that team.");
        int limit = c.QueryInt("limit", 30, 1, Rules.ChatPageMax);
        // The inner query picks the newest rows by descending id and the outer one turns them
        // round: with ids 1 to 50 and a limit of 30, the reply runs from 21 up to 50.
        var rows = db.Read(sql => sql.Rows(
            $"""
            SELECT * FROM (SELECT {ItemColumns}, x.descn FROM chats x JOIN users u ON u.id = x.user_id
                WHERE x.team_id = @t ORDER BY x.id DESC LIMIT @limit) newest ORDER BY id
            """, r => (JsonNode)Chat(r), ("@t", c.Id), ("@limit", limit)));
        return Reply.Ok(Wire.Page(rows, limit, 1));
    }

    /// <summary>Asks the player's team for lives, at most once every 4 hours.</summary>
    public Reply SaveLives(Call c)
    {
        _ = c.Json; // the body names nothing the server takes: team and player come from the token
        // Four hours are 14,400,000 ms. The update below compares with <=, so a player who last
        // asked exactly four hours ago may ask again.
        long cutoff = c.Now - (long)Rules.LivesInterval.TotalMilliseconds;
        return db.Change(sql =>
        {
            var me = LockMe(sql, c.Me.Id);
            if (me.TeamId == 0) return Reply.Refused("You are not in a team.");
            // Test and new timestamp are one statement, so zero changed rows means it is too soon.
            // The time is kept on the user and DeleteLives does not reset it: deleting a request
            // does not shorten the wait.
            if (sql.Exec("UPDATE users SET last_lives_ms = @now WHERE id = @me AND last_lives_ms <= @cutoff",
                    ("@now", c.Now), ("@me", c.Me.Id), ("@cutoff", cutoff)) == 0)
                return Reply.Refused("You can ask for lives once every 4 hours.");
            long id = sql.Long("INSERT INTO lives (team_id, user_id, created_ms) VALUES (@t, @me, @now) RETURNING id",
                ("@t", me.TeamId), ("@me", me.Id), ("@now", c.Now))!.Value;
            // The new row is read back through Lives, so the reply has the same shape as an entry
            // of LivesList.
            return Reply.Ok(sql.Row($"SELECT {ItemColumns}, x.is_used, x.help_count FROM lives x JOIN users u ON u.id = x.user_id WHERE x.id = @id",
                Lives, ("@id", (int)id)));
        }, Committed);
    }

    public Reply LivesList(Call c)
    {
        // A missing teamId gives 0 and a negative one is clamped to 0; both are then refused.
        int teamId = c.QueryInt("teamId", 0, 0, int.MaxValue);
        if (teamId != c.Me.TeamId || teamId == 0) return Reply.Refused("You are not in that team.");
        int limit = c.QueryInt("limit", 30, 1, Rules.ChatPageMax);
        var rows = db.Read(sql => sql.Rows(
            $"""
            SELECT * FROM (SELECT {ItemColumns}, x.is_used, x.help_count FROM lives x JOIN users u ON u.id = x.user_id
                WHERE x.team_id = @t ORDER BY x.id DESC LIMIT @limit) newest ORDER BY id
            """, r => (JsonNode)Lives(r), ("@t", teamId), ("@limit", limit)));
        return Reply.Ok(Wire.Page(rows, limit, 1));
    }

    /// <summary>One help from a teammate: never on one's own request, once per player, five in all.</summary>
    public Reply Help(Call c) => db.Change(sql =>
    {
        var me = LockMe(sql, c.Me.Id);
        if (me.TeamId == 0) return Reply.Refused("You are not in a team.");
        // The conditional update also locks the request, so racing helps are judged one after the other.
        if (sql.Exec("UPDATE lives SET help_count = help_count + 1 WHERE id = @id AND team_id = @t AND user_id <> @me AND help_count < @max",
                ("@id", c.Id), ("@t", me.TeamId), ("@me", me.Id), ("@max", Rules.HelpsPerRequest)) == 0)
            return Reply.Refused("That request cannot be helped.");
        // The update above enforces team, ownership and the limit of five, but knows nothing of
        // who helped before; that comes from the helps table.
        if (sql.Long("SELECT COUNT(*) FROM helps WHERE lives_id = @id AND help_user_id = @me", ("@id", c.Id), ("@me", c.Me.Id)) > 0)
            return Reply.Refused("You have helped that request already.");
        // This row is what the check above finds on a second try and what Helps lists, while
        // help_count is the tally sent with the request. Both must grow together.
        sql.Exec("INSERT INTO helps (lives_id, help_user_id, created_ms) VALUES (@id, @me, @now)", ("@id", c.Id), ("@me", c.Me.Id), ("@now", c.Now));
        return Reply.Ok();
    }, Committed);

    /// <summary>The helps on a request of the player's team.</summary>
    public Reply Helps(Call c)
    {
        // An unknown id or another team's request gives an empty list, not a refusal. The test for
        // a nonzero team keeps players without a team from matching requests stored under team 0.
        var rows = db.Read(sql => sql.Rows(
            """
            SELECT h.id, h.lives_id, h.help_user_id, h.created_ms, u.name FROM helps h
            JOIN lives l ON l.id = h.lives_id JOIN users u ON u.id = h.help_user_id
            WHERE h.lives_id = @id AND l.team_id = @t AND l.team_id <> 0 ORDER BY h.id
            """,
            r => (JsonNode)new JsonObject
            {
                ["id"] = Sql.Int(r, "id"), ["livesId"] = Sql.Int(r, "lives_id"), ["helpUserId"] = Sql.Int(r, "help_user_id"),
                ["createTime"] = Wire.Time(Sql.Long(r, "created_ms")), ["userName"] = Sql.Text(r, "name"),
            }, ("@id", c.Id), ("@t", c.Me.TeamId)));
        return Reply.Ok(Wire.Array(rows));
    }

    /// <summary>Only the asker deletes a request.</summary>
    public Reply DeleteLives(Call c) => db.Change(sql =>
    {
        // The asker is part of the condition, so an unknown id and somebody else's request get the
        // same refusal. No team is checked: a player can still delete a request after leaving the
        // team.
        if (sql.Exec("DELETE FROM lives WHERE id = @id AND user_id = @me", ("@id", c.Id), ("@me", c.Me.Id)) == 0)
            return Reply.Refused("That is not your request.");
        // Runs only after the delete above has shown that the request is the caller's, because
        // this statement itself checks no owner.
        sql.Exec("DELETE FROM helps WHERE lives_id = @id", ("@id", c.Id));
        return Reply.Ok();
    }, Committed);
}
