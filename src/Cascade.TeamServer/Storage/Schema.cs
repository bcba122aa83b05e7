/*
 * Defines the tables and indexes that TeamDatabase.Migrate creates. There are no foreign keys:
 * team_id 0 stands for no team, and code that deletes a team or a lives request must delete the
 * dependent rows itself, as LeaveTeam does. The unique columns carry rules that the operations
 * lean on: google_id lets Login insert a player only once, and name_key stops two teams from
 * taking the same name at once. Columns ending in _ms are BIGINT because Unix milliseconds do not
 * fit in 32 bits.
 */
namespace Cascade.TeamServer.Storage;

/// <summary>The tables, as numbered steps: a database at step N runs steps N+1… on start-up. Never edit a step
/// that has shipped; add the next one.</summary>
public static class Schema
{
    /// <summary>
    /// A step's place in the list is its number, so order matters and new steps go at the end.
    /// Migrate runs Steps[v] and records v + 1: an empty database starts at 0, runs Steps[0] and is
    /// then at version 1; with a second step added, it would run only Steps[1]. Each step takes the
    /// dialect because the definition of the id column depends on the database. Statements run in
    /// the order given, so a table comes before its indexes.
    /// </summary>
    public static readonly IReadOnlyList<Func<SqlDialect, string[]>> Steps =
    [
        d =>
        [
            $"""
            CREATE TABLE users (
                id {d.IdColumn},
                google_id TEXT NOT NULL UNIQUE,
                name TEXT NOT NULL DEFAULT '',
                country TEXT NOT NULL DEFAULT '',
                level INTEGER NOT NULL DEFAULT 0,
                is_golden_pass INTEGER NOT NULL DEFAULT 0,
                team_id INTEGER NOT NULL DEFAULT 0,
                is_leader INTEGER NOT NULL DEFAULT 0,
                join_team_ms BIGINT NOT NULL DEFAULT 0,
                last_lives_ms BIGINT NOT NULL DEFAULT 0,
                created_ms BIGINT NOT NULL)
            """,
            "CREATE INDEX users_team ON users (team_id)",
            "CREATE INDEX users_level ON users (level)",
            """
            CREATE TABLE tokens (
                hash TEXT PRIMARY KEY,
                user_id INTEGER NOT NULL,
                expires_ms BIGINT NOT NULL)
            """,
            "CREATE INDEX tokens_expiry ON tokens (expires_ms)",
            $"""
            CREATE TABLE teams (
                id {d.IdColumn},
                team_name TEXT NOT NULL,
                name_key TEXT NOT NULL UNIQUE,
                team_describe TEXT NOT NULL DEFAULT '',
                image TEXT NOT NULL DEFAULT '',
                country TEXT NOT NULL DEFAULT '',
                activity TEXT NOT NULL DEFAULT '',
                team_type TEXT NOT NULL DEFAULT 'Open',
                required_level INTEGER NOT NULL DEFAULT 0,
                member_count INTEGER NOT NULL DEFAULT 0,
                score INTEGER NOT NULL DEFAULT 0,
                created_ms BIGINT NOT NULL)
            """,
            "CREATE INDEX teams_score ON teams (score)",
            $"""
            CREATE TABLE chats (
                id {d.IdColumn},
                team_id INTEGER NOT NULL,
                user_id INTEGER NOT NULL,
                descn TEXT NOT NULL,
                created_ms BIGINT NOT NULL)
            """,
            "CREATE INDEX chats_team ON chats (team_id, id)",
            $"""
            CREATE TABLE lives (
                id {d.IdColumn},
                team_id INTEGER NOT NULL,
                user_id INTEGER NOT NULL,
                help_count INTEGER NOT NULL DEFAULT 0,
                is_used INTEGER NOT NULL DEFAULT 0,
                created_ms BIGINT NOT NULL)
            """,
            "CREATE INDEX lives_team ON lives (team_id, id)",
            $"""
            CREATE TABLE helps (
                id {d.IdColumn},
                lives_id INTEGER NOT NULL,
                help_user_id INTEGER NOT NULL,
                created_ms BIGINT NOT NULL,
                UNIQUE (lives_id, help_user_id))
            """,
        ],
    ];
}
