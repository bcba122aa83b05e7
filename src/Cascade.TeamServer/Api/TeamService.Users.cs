/*
 * Serves a player's own record, the ranking and member lists, and moves players between teams.
 * Join, Leave and UpdateLevel start with LockMe, so they act on the player's current team rather
 * than the one read with the token. Join and Leave share LeaveTeam, which keeps the old team's
 * count, leader and score right or removes the team. Rescore has to run after the user rows have
 * changed, because it sums the levels found there.
 */
using System.Text.Json.Nodes;
using Cascade.TeamServer.Storage;

namespace Cascade.TeamServer.Api;

// The player's own record, the player ranking, joining and leaving a team.
public sealed partial class TeamService
{
    /// <summary>
    /// The commit test given to db.Change: a reply with another code rolls back everything the work
    /// did, including steps that had succeeded.
    /// </summary>
    private static bool Committed(Reply r) => r.Code == 0;

    /// <summary>
    /// Answers from the row loaded with the call, without another query.
    /// </summary>
    public Reply Me(Call c) => Reply.Ok(c.Me.ToJson(own: true));

    /// <summary>
    /// Needs no LockMe, as it is a single UPDATE that depends on nothing read before. An empty
    /// country overwrites the stored one, unlike in UpdateTeam.
    /// </summary>
    public Reply UpdateUser(Call c)
    {
        var name = c.Json.Text("name", Rules.PlayerName).Trim();
        var country = c.Json.Text("country", Rules.ShortText, required: false).Trim();
        int golden = c.Json.Int("isGoldenPass");
        if (golden is not (0 or 1)) return Reply.Bad("\"isGoldenPass\" must be 0 or 1.");
        // The name was trimmed above, so one made of blanks is refused too.
        if (name.Length == 0) return Reply.Refused("Name cannot be empty!");
        db.Change(sql => sql.Exec("UPDATE users SET name = @n, country = @c, is_golden_pass = @g WHERE id = @me",
            ("@n", name), ("@c", country), ("@g", golden), ("@me", c.Me.Id)), _ => true);
        return Reply.Ok();
    }

    public Reply UpdateLevel(Call c)
    {
        int level = c.Json.Int("level");
        if (level < 0 || level > Rules.LevelMax) return Reply.Bad($"\"level\" must be between 0 and {Rules.LevelMax}.");
        return db.Change(sql =>
        {
            // The lock keeps the player's team from changing between this read and the Rescore
            // below.
            var me = LockMe(sql, c.Me.Id);
            sql.Exec("UPDATE users SET level = @l WHERE id = @me", ("@l", level), ("@me", me.Id));
            // In a team with levels 10 and 20, a report of 25 from the second player brings the
            // score from 30 to 35. For a player without a team this does nothing.
            Rescore(sql, me.TeamId);
            return Reply.Ok();
        }, Committed);
    }

    /// <summary>The ranking: players by level, best first, each with its team's name and logo.</summary>
    public Reply Ranking(Call c)
    {
        int limit = c.QueryInt("limit", 100, 1, Rules.MaxListLimit);
        // The LEFT JOIN keeps players without a team in the ranking, and COALESCE gives them an
        // empty team name and logo instead of NULL.
        var rows = db.Read(sql => sql.Rows(
            $"""
            SELECT {UserRow.Columns}, COALESCE(t.team_name, '') AS team_name, COALESCE(t.image, '') AS image
            FROM users u LEFT JOIN teams t ON t.id = u.team_id
            ORDER BY u.level DESC, u.id LIMIT @limit
            """,
            r =>
            {
                var p = UserRow.Read(r).ToJson(own: false);
                p["teamName"] = Sql.Text(r, "team_name");
                p["teamImage"] = Sql.Text(r, "image");
                return (JsonNode)p;
            }, ("@limit", limit)));
        return Reply.Ok(Wire.Page(rows, limit, 1));
    }

    public Reply Members(Call c)
    {
        int teamId = c.QueryInt("teamId", 0, 0, int.MaxValue);
        int limit = c.QueryInt("limit", Rules.TeamCapacity, 1, Rules.TeamCapacity);
        // team_id 0 means no team, so without the second condition a request for team 0 would list
        // players who have none.
        var rows = db.Read(sql => sql.Rows(
            $"SELECT {UserRow.Columns} FROM users u WHERE u.team_id = @t AND u.team_id <> 0 ORDER BY u.is_leader DESC, u.level DESC, u.id LIMIT @limit",
            r => (JsonNode)UserRow.Read(r).ToJson(own: false), ("@t", teamId), ("@limit", limit)));
        return Reply.Ok(Wire.Page(rows, limit, 1));
    }

    /// <summary>Joins a team with room that is open and whose required level the player has; a player in
    /// another team leaves it first, in the same transaction.</summary>
    public Reply Join(Call c)
    {
        int teamId = c.Json.Int("teamId");
        return db.Change(sql =>
        {
            var me = LockMe(sql, c.Me.Id);
            // Joining one's own team again succeeds and changes nothing. A player without a team
            // who asks for team 0 must not pass here, and goes on to the look-up.
            if (me.TeamId == teamId && teamId != 0) return Reply.Ok();
            var team = Team(sql, teamId);
            if (team == null) return Reply.Refused("That team no longer exists.");
            // Leaving comes before the new place is certain. If the join is refused below, the
            // rollback undoes the leaving as well, even when it had closed the old team.
            if (me.TeamId != 0) LeaveTeam(sql, me);
            // Test and increment are one statement, and its row count tells whether a place was
            // taken. With one place left and two players joining, the first gets 1 and the second
            // gets 0.
            int taken = sql.Exec(
                "UPDATE teams SET member_count = member_count + 1 WHERE id = @t AND member_count < @cap AND team_type = @open AND required_level <= @lvl",
                ("@t", teamId), ("@cap", Rules.TeamCapacity), ("@open", Rules.Open), ("@lvl", me.Level));
            if (taken == 0)
            {
                // Its last member may have closed it since we looked.
                team = Team(sql, teamId);
                if (team == null) return Reply.Refused("That team no longer exists.");
                // These tests only find the reason for the refusal; when type and level both pass,
                // a full team is what remains.
                if (team.TeamType != Rules.Open) return Reply.Refused("The team is close!");
                if (team.RequiredLevel > me.Level) return Reply.Refused("No enough Level!");
                return Reply.Refused("Team capacity is full.");
            }
            sql.Exec("UPDATE users SET team_id = @t, is_leader = 0, join_team_ms = @now WHERE id = @me", ("@t", teamId), ("@now", c.Now), ("@me", me.Id));
            // The new team's score; LeaveTeam has already seen to the old one.
            Rescore(sql, teamId);
            return Reply.Ok();
        }, Committed);
    }

    public Reply Leave(Call c) => db.Change(sql =>
    {
        var me = LockMe(sql, c.Me.Id);
        if (me.TeamId != 0) LeaveTeam(sql, me);
        return Reply.Ok();
    }, Committed);

    /// <summary>Takes the player out of its team. A leader hands the team to the member who joined first; the
    /// last member's leaving closes the team with its chat and lives requests.</summary>
    private static void LeaveTeam(Sql sql, UserRow me)
    {
        // Expects a row read by LockMe with a team_id other than 0. The object is not updated, so
        // its TeamId still names the old team afterwards.
        int teamId = me.TeamId;
        // Updating the team row first makes other joins and leaves of this team wait until this
        // transaction ends, so the count below is not taken while they are half done.
        sql.Exec("UPDATE teams SET member_count = member_count - 1 WHERE id = @t", ("@t", teamId));
        sql.Exec("UPDATE users SET team_id = 0, is_leader = 0, join_team_ms = 0 WHERE id = @me", ("@me", me.Id));
        long left = sql.Long("SELECT COUNT(*) FROM users WHERE team_id = @t", ("@t", teamId)) ?? 0;
        if (left == 0)
        {
            // Helps go before lives, because the subquery finds them through the lives rows.
            sql.Exec("DELETE FROM helps WHERE lives_id IN (SELECT id FROM lives WHERE team_id = @t)", ("@t", teamId));
            sql.Exec("DELETE FROM lives WHERE team_id = @t", ("@t", teamId));
            sql.Exec("DELETE FROM chats WHERE team_id = @t", ("@t", teamId));
            sql.Exec("DELETE FROM teams WHERE id = @t", ("@t", teamId));
            return;
        }
        // Also names a leader when the team turns out to have none, whoever is leaving.
        if (me.IsLeader == 1 || (sql.Long("SELECT COUNT(*) FROM users WHERE team_id = @t AND is_leader = 1", ("@t", teamId)) ?? 0) == 0)
        {
            // A row is certain here, since the count was not 0. Members who joined at 100, 250 and
            // 250 with ids 9, 7 and 4 inherit in the order 9, 4, 7.
            long heir = sql.Long("SELECT id FROM users WHERE team_id = @t ORDER BY join_team_ms, id LIMIT 1", ("@t", teamId))!.Value;
            sql.Exec("UPDATE users SET is_leader = 1 WHERE id = @h", ("@h", (int)heir));
        }
        // Lives requests of a player who left are no longer the team's to help.
        sql.Exec("DELETE FROM helps WHERE lives_id IN (SELECT id FROM lives WHERE user_id = @me)", ("@me", me.Id));
        sql.Exec("DELETE FROM lives WHERE user_id = @me", ("@me", me.Id));
        Rescore(sql, teamId);
    }
}
