using System.Data.Common;

namespace Cascade.TeamServer.Storage;

/// <summary>
/// The server's only state. Each request opens a connection from the pool, so any number of server processes
/// can share one database. Changes run in a transaction that is tried again when the database reports a
/// deadlock or a busy file.
/// </summary>
public sealed class TeamDatabase : IDisposable
{
    private const int Attempts = 5;
    private readonly SqlDialect _dialect;

    public TeamDatabase(string database)
    {
        _dialect = SqlDialect.For(database);
        Migrate();
    }

    public string Kind => _dialect.Name;

    public bool IsUniqueViolation(DbException e) => _dialect.IsUniqueViolation(e);

    /// <summary>A read outside any transaction.</summary>
    public T Read<T>(Func<Sql, T> work)
    {
        using var c = _dialect.Open();
        return work(new Sql(c, null));
    }

    /// <summary>A change; committed when <paramref name="work"/> returns a result that says so, rolled back otherwise.</summary>
    public T Change<T>(Func<Sql, T> work, Func<T, bool> commit)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                using var c = _dialect.Open();
                using var tx = c.BeginTransaction();
                var result = work(new Sql(c, tx));
                if (commit(result)) tx.Commit();
                else tx.Rollback();
                return result;
            }
            catch (DbException e) when (attempt < Attempts && _dialect.IsTransient(e))
            {
                Thread.Sleep(Random.Shared.Next(5, 20 * attempt));
            }
        }
    }

    private void Migrate()
    {
        using (var c = _dialect.Open())
        {
            if (_dialect.Prepare is { } prepare) new Sql(c, null).Exec(prepare);
        }
        Change(sql =>
        {
            if (_dialect.MigrationLock is { } lockSql) sql.Long(lockSql);
            sql.Exec("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
            long version = sql.Long("SELECT MAX(version) FROM schema_version") ?? 0;
            for (int v = (int)version; v < Schema.Steps.Count; v++)
            {
                foreach (var statement in Schema.Steps[v](_dialect)) sql.Exec(statement);
                sql.Exec("INSERT INTO schema_version (version) VALUES (@v)", ("@v", v + 1));
            }
            return true;
        }, ok => ok);
    }

    public void Dispose() => _dialect.Dispose();
}
