/*
 * Runs SQL for the operations on a connection that TeamDatabase opens and disposes. Exec, Long and
 * Rows build their command through Command, which ties it to the transaction, and Row goes through
 * Rows. The static readers convert columns inside the row callbacks.
 */
using System.Data.Common;

namespace Cascade.TeamServer.Storage;

/// <summary>One connection (and its transaction, if any) with small helpers. Every value goes in as a parameter,
/// never into the SQL text.</summary>
public sealed class Sql(DbConnection connection, DbTransaction? transaction)
{
    public DbConnection Connection => connection;

    /// <summary>
    /// Returns the number of rows changed, which Join uses to see whether it got a place.
    /// </summary>
    public int Exec(string sql, params (string Name, object? Value)[] args)
    {
        using var cmd = Command(sql, args);
        return cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Null means either no row or an SQL NULL, such as MAX over an empty table.
    /// </summary>
    public long? Long(string sql, params (string Name, object? Value)[] args)
    {
        using var cmd = Command(sql, args);
        var v = cmd.ExecuteScalar();
        return v is null or DBNull ? null : Convert.ToInt64(v);
    }

    /// <summary>
    /// Reads everything before returning, so the reader is closed when the next command starts.
    /// </summary>
    public List<T> Rows<T>(string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] args)
    {
        using var cmd = Command(sql, args);
        using var r = cmd.ExecuteReader();
        var list = new List<T>();
        while (r.Read()) list.Add(read(r));
        return list;
    }

    public T? Row<T>(string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] args) where T : class
    {
        var rows = Rows(sql, read, args);
        return rows.Count == 0 ? null : rows[0];
    }

    private DbCommand Command(string sql, (string Name, object? Value)[] args)
    {
        var cmd = connection.CreateCommand();
        cmd.Transaction = transaction;
        cmd.CommandText = sql;
        foreach (var (name, value) in args)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }
        return cmd;
    }

    /// <summary>
    /// Converts rather than casts, since databases differ in the integer type they return. NULL
    /// throws here, while Text turns it into an empty string.
    /// </summary>
    public static int Int(DbDataReader r, string column) => Convert.ToInt32(r[column]);
    public static long Long(DbDataReader r, string column) => Convert.ToInt64(r[column]);
    public static string Text(DbDataReader r, string column) => r[column] is string s ? s : "";
}
