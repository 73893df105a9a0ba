/*
 * Runs statements on one connection, preparing each SQL text at its first use and keeping it until
 * Dispose.
 */
using SQLite;
using SQLitePCL;

namespace Kesh.Game;

/// <summary>A save runs the same few statements for thousands of rows, so each is prepared only once.</summary>
sealed class PreparedStatements(SQLiteConnection connection) : IDisposable
{
    readonly Dictionary<string, sqlite3_stmt> bySql = [];

    public SQLiteConnection connection { get; } = connection;

    public bool IsInTransaction => raw.sqlite3_get_autocommit(connection.Handle) == 0;

    public int Execute(string sql, ReadOnlySpan<SqlValue> values)
    {
        if (!bySql.TryGetValue(sql, out sqlite3_stmt? statement))
            bySql[sql] = statement = SQLite3.Prepare2(connection.Handle, sql);
        try
        {
            for (int i = 0; i < values.Length; i++) Expect(raw.SQLITE_OK, values[i].BindTo(statement, i + 1));
            // A statement that yields a row steps to SQLITE_ROW and so throws here, which makes
            // this fit only for statements that return none.
            Expect(raw.SQLITE_DONE, raw.sqlite3_step(statement));
            return raw.sqlite3_changes(connection.Handle);
        }
        finally
        {
            // Runs after a failure too, so that the statement can be bound again. Bindings survive
            // a reset, so values must cover every parameter.
            raw.sqlite3_reset(statement);
        }
    }

    public void Dispose()
    {
        foreach (sqlite3_stmt statement in bySql.Values) statement.Dispose();
    }

    void Expect(int expected, int result)
    {
        if (result != expected) throw SQLiteException.New((SQLite3.Result)result, SQLite3.GetErrmsg(connection.Handle));
    }
}
