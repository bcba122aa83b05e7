using System.Security.Cryptography;
using System.Text;
using Cascade.TeamServer.Storage;

namespace Cascade.TeamServer.Api;

/// <summary>
/// The protocol's operations. Who is asking always comes from the token; ids and names in a body that say who
/// the sender is are ignored. Each change runs in one transaction, and the conditions that must hold (room in
/// the team, helps left) are part of the UPDATE itself, so two requests racing cannot both pass them.
/// </summary>
public sealed partial class TeamService(TeamDatabase db, TimeProvider time)
{
    public TeamDatabase Database => db;
    public long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The player a token belongs to, or null for an empty, unknown or expired token.</summary>
    public UserRow? Authenticate(string token)
    {
        if (token.Length == 0 || token.Length > 512) return null;
        var hash = Hash(token);
        long now = Now;
        return db.Read(sql => sql.Row(
            $"SELECT {UserRow.Columns} FROM tokens k JOIN users u ON u.id = k.user_id WHERE k.hash = @h AND k.expires_ms > @now",
            UserRow.Read, ("@h", hash), ("@now", now)));
    }

    /// <summary>Logs a device in (creating its player on the first login) and hands out a fresh token.</summary>
    public Reply Login(Body body)
    {
        var googleId = body.Text("googleId", Rules.GoogleId).Trim();
        if (googleId.Length == 0) return Reply.Bad("\"googleId\" is empty.");
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        long now = Now;
        long expires = now + (long)Rules.TokenLife.TotalMilliseconds;
        db.Change(sql =>
        {
            sql.Exec("INSERT INTO users (google_id, created_ms) VALUES (@g, @now) ON CONFLICT (google_id) DO NOTHING", ("@g", googleId), ("@now", now));
            long id = sql.Long("SELECT id FROM users WHERE google_id = @g", ("@g", googleId))!.Value;
            sql.Exec("DELETE FROM tokens WHERE expires_ms <= @now", ("@now", now));
            sql.Exec("INSERT INTO tokens (hash, user_id, expires_ms) VALUES (@h, @u, @e)", ("@h", Hash(token)), ("@u", (int)id), ("@e", expires));
            return true;
        }, ok => ok);
        return Reply.Ok(new System.Text.Json.Nodes.JsonObject { ["expire"] = (int)Rules.TokenLife.TotalSeconds, ["token"] = token });
    }

    // Only the hash is stored, so a copy of the database logs nobody in.
    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>Locks the player's row for the rest of the transaction and reads it afresh. Anything done in the
    /// player's team reads the team here, not from the token check, which a leave may have overtaken.</summary>
    private static UserRow LockMe(Sql sql, int me)
    {
        sql.Exec("UPDATE users SET team_id = team_id WHERE id = @me", ("@me", me));
        return sql.Row($"SELECT {UserRow.Columns} FROM users u WHERE u.id = @me", UserRow.Read, ("@me", me))!;
    }

    private static TeamRow? Team(Sql sql, int id) =>
        sql.Row($"SELECT {TeamRow.Columns} FROM teams t WHERE t.id = @id", TeamRow.Read, ("@id", id));

    /// <summary>A team's score is the sum of its members' levels, kept with every join, leave and level report.</summary>
    private static void Rescore(Sql sql, int teamId)
    {
        if (teamId == 0) return;
        sql.Exec("UPDATE teams SET score = COALESCE((SELECT SUM(level) FROM users WHERE team_id = @t), 0) WHERE id = @t", ("@t", teamId));
    }
}
