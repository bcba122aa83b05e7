/*
 * Handles requests to found, edit, show, search and suggest teams. The two writes pass the body
 * through ReadFields first, then work inside db.Change, where LockMe re-reads the player so that
 * team and leadership are judged on current data; Committed then decides from the reply whether
 * the change stays. The reads open no transaction and turn each row into JSON through TeamRow.
 * Founding and searching share NameKey, so stored keys and search words are compared in the same
 * form.
 */
using System.Data.Common;
using System.Text.Json.Nodes;
using Cascade.TeamServer.Storage;

namespace Cascade.TeamServer.Api;

// Founding and editing teams, one team's record, and the team lists.
public sealed partial class TeamService
{
    private sealed record TeamFields(string Describe, string Image, string Country, string Activity, string Type, int RequiredLevel);

    /// <summary>The editable fields of a team body, or the reason they cannot be taken.</summary>
    private static TeamFields ReadFields(Body b, out string? refusal)
    {
        // The reads of teamType and requiredLevel carry no "required: false", unlike the other
        // four.
        var f = new TeamFields(b.Text("teamDescribe", Rules.TeamDescribe, required: false), b.Text("image", Rules.ShortText, required: false),
            b.Text("country", Rules.ShortText, required: false), b.Text("activity", Rules.ShortText, required: false),
            b.Text("teamType", Rules.ShortText), b.Int("requiredLevel"));
        refusal = null;
        // The first rule that fails gives the reason, and later ones are not tried. The fields are
        // returned even then, so a caller must look at the refusal before using them.
        if (f.Type is not (Rules.Open or Rules.Close)) refusal = "\"teamType\" must be \"Open\" or \"Close\".";
        else if (f.RequiredLevel < 0 || f.RequiredLevel > Rules.RequiredLevelMax || f.RequiredLevel % Rules.RequiredLevelStep != 0)
            refusal = $"\"requiredLevel\" must be a multiple of {Rules.RequiredLevelStep} from 0 to {Rules.RequiredLevelMax}.";
        else if (!Rules.IsAssetName(f.Image)) refusal = "\"image\" is not a logo name.";
        return f;
    }

    /// <summary>Founds a team led by the player, who must not be in one.</summary>
    public Reply CreateTeam(Call c)
    {
        // Trimmed before IsTeamName judges it, so blanks around the name do not count towards its
        // length.
        var name = c.Json.Text("teamName", Rules.TeamName * 4).Trim();
        var f = ReadFields(c.Json, out var bad);
        if (bad != null) return Reply.Bad(bad);
        if (!Rules.IsTeamName(name)) return Reply.Refused($"A team name is {Rules.TeamNameMin} to {Rules.TeamName} letters, digits or blanks.");
        // The catch stands outside db.Change because the failed insert has to end its transaction
        // first; by then the transaction is disposed and nothing of the attempt remains.
        try
        {
            return db.Change(sql =>
            {
                // Holding the player's row makes a second founding or joining by the same player
                // wait, and it then sees the new team_id.
                var me = LockMe(sql, c.Me.Id);
                if (me.TeamId != 0) return Reply.Refused("Leave your team before founding another.");
                if (sql.Long("SELECT id FROM teams WHERE name_key = @k", ("@k", NameKey(name))) != null)
                    return Reply.Refused("A team of that name exists already.");
                // The count of 1 and the score equal to the founder's level are what Rescore would
                // work out for a team of one: a founder at level 12 gives member_count 1 and score
                // 12.
                long id = sql.Long(
                    """
                    INSERT INTO teams (team_name, name_key, team_describe, image, country, activity, team_type, required_level, member_count, score, created_ms)
                    VALUES (@n, @k, @d, @i, @c, @a, @ty, @r, 1, @s, @now) RETURNING id
                    """,
                    ("@n", name), ("@k", NameKey(name)), ("@d", f.Describe), ("@i", f.Image), ("@c", f.Country), ("@a", f.Activity),
                    ("@ty", f.Type), ("@r", f.RequiredLevel), ("@s", me.Level), ("@now", c.Now))!.Value;
                // The same transaction sets the founder's side, so a team is not left without its
                // member. join_team_ms later decides who inherits the lead.
                sql.Exec("UPDATE users SET team_id = @t, is_leader = 1, join_team_ms = @now WHERE id = @me", ("@t", (int)id), ("@now", c.Now), ("@me", me.Id));
                return Reply.Ok(Team(sql, (int)id)!.ToJson());
            }, Committed);
        }
        catch (DbException e) when (db.IsUniqueViolation(e))
        {
            // Another player took the name between our look and our insert.
            return Reply.Refused("A team of that name exists already.");
        }
    }

    /// <summary>Only the team's leader edits it; its name stays. Empty activity and country keep what was there.</summary>
    public Reply UpdateTeam(Call c)
    {
        var f = ReadFields(c.Json, out var bad);
        if (bad != null) return Reply.Bad(bad);
        return db.Change(sql =>
        {
            var me = LockMe(sql, c.Me.Id);
            // A player without a team has team_id 0 and is_leader 0, so the leader test also
            // refuses an id of 0.
            if (me.TeamId != c.Id || me.IsLeader != 1) return Reply.Refused("Only the team's leader can change it.");
            // An empty description replaces the old one, unlike country and activity. Members
            // already in the team stay when the type or required level changes, since only Join
            // tests those.
            sql.Exec(
                """
                UPDATE teams SET team_describe = @d, image = @i, team_type = @ty, required_level = @r,
                    country = CASE WHEN @c = '' THEN country ELSE @c END, activity = CASE WHEN @a = '' THEN activity ELSE @a END
                WHERE id = @t
                """,
                ("@d", f.Describe), ("@i", f.Image), ("@ty", f.Type), ("@r", f.RequiredLevel), ("@c", f.Country), ("@a", f.Activity), ("@t", c.Id));
            return Reply.Ok();
        }, Committed);
    }

    /// <summary>One team; data is null when it no longer exists.</summary>
    public Reply TeamInfo(Call c) => Reply.Ok(db.Read(sql => Team(sql, c.Id))?.ToJson());

    /// <summary>Teams whose name holds the key word (any case), best score first; every team for an empty word.</summary>
    public Reply TeamList(Call c)
    {
        int limit = c.QueryInt("limit", 50, 1, Rules.MaxListLimit);
        int page = c.QueryInt("pageNo", 1, 1, 10_000);
        var word = c.Query["keyWord"].ToString().Trim();
        if (word.Length > Rules.ShortText) word = word[..Rules.ShortText];
        // Backslashes are escaped first; done last, it would double those just added for % and _.
        // The word "A_b%" becomes the pattern "%a\_b\%%", which finds the literal text "a_b%". An
        // empty word gives "%%", which matches every name.
        var pattern = "%" + NameKey(word).Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_") + "%";
        // The id breaks ties in score, so equal teams keep their order from page to page. With
        // limit 50, page 3 skips 100 rows.
        var rows = db.Read(sql => sql.Rows(
            $"SELECT {TeamRow.Columns} FROM teams t WHERE t.name_key LIKE @p ESCAPE '\\' ORDER BY t.score DESC, t.id LIMIT @limit OFFSET @skip",
            r => (JsonNode)TeamRow.Read(r).ToJson(), ("@p", pattern), ("@limit", limit), ("@skip", (page - 1) * limit)));
        return Reply.Ok(Wire.Page(rows, limit, page));
    }

    /// <summary>Up to 20 open teams with room, picked at random.</summary>
    public Reply JoinableTeams(Call c)
    {
        // The type only sorts, it does not filter: with 8 open and 30 other teams having room, the
        // result is the 8 open ones followed by 12 of the others. The required level is not looked
        // at.
        var rows = db.Read(sql => sql.Rows(
            $"SELECT {TeamRow.Columns} FROM teams t WHERE t.member_count < @cap ORDER BY CASE WHEN t.team_type = @open THEN 0 ELSE 1 END, random() LIMIT 20",
            r => (JsonNode)TeamRow.Read(r).ToJson(), ("@cap", Rules.TeamCapacity), ("@open", Rules.Open)));
        return Reply.Ok(Wire.Array(rows));
    }

    /// <summary>
    /// Stored in the unique name_key column, so " Star Team " and "star team" count as one name.
    /// Changing this rule would leave stored keys that no longer match new look-ups.
    /// </summary>
    private static string NameKey(string name) => name.Trim().ToLowerInvariant();
}
