/*
 * Measures what SQLite alone needs to store all characters. The constructor copies the database,
 * reads each character with its belongings and turns them into a list of steps, each a prepared
 * statement with its values. Time replays that list in one transaction and may be called again,
 * since old belongings are deleted before the same rows go back in. Steps share statements through
 * a cache keyed by SQL text, so values are bound just before each step and the statement is reset
 * after it.
 */
using System.Diagnostics;
using SQLite;
using SQLitePCL;

namespace Kesh.Load;

/// <summary>
/// Rewrites every character in a copy of a database as a save does, but with nothing of the game around it: the
/// statements are prepared and the values are ready before the clock starts.
/// </summary>
sealed class BareSave : IDisposable
{
    static readonly string[] belongings =
    [
        "character_inventory", "character_equipment", "character_skills", "character_buffs", "character_quests",
        "character_storage",
    ];

    readonly SQLiteConnection file;
    readonly Dictionary<string, sqlite3_stmt> statements = [];
    readonly List<(sqlite3_stmt statement, object?[] values)> steps = [];

    public BareSave(string original)
    {
        // File.Copy refuses an existing target, so an original can be given only once while its
        // copy is there.
        File.Copy(original, original + ".bare");
        file = new SQLiteConnection(original + ".bare", SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.NoMutex);
        file.Execute(Database.roomyCache);
        rows = CountRows(file.DatabasePath);
        foreach (object?[] character in Select("SELECT * FROM characters WHERE name<>?", ""))
        {
            // A veteran's account, which owns the storage, has the character's name.
            object? name = character[0];
            Add("INSERT OR REPLACE INTO characters", character);
            foreach (string table in belongings)
            {
                // The delete must come before the inserts of its table. A character with 3 skills
                // gives one delete and three inserts there, and the table ends with the same 3
                // rows after each run.
                steps.Add((Prepared($"DELETE FROM {table} WHERE character=?"), [name]));
                foreach (object?[] row in Select($"SELECT * FROM {table} WHERE character=?", name))
                    Add($"INSERT INTO {table}", row);
            }
        }
    }

    public int rows { get; }

    public static int CountRows(string path)
    {
        using var connection = new SQLiteConnection(path);
        return belongings.Append("characters")
            .Sum(table => connection.ExecuteScalar<int>($"SELECT count(*) FROM {table}"));
    }

    /// <returns>Milliseconds.</returns>
    public double Time()
    {
        var watch = Stopwatch.StartNew();
        // One transaction around all steps, so the cost of committing is paid once, and it is
        // inside the measured time.
        file.Execute("BEGIN IMMEDIATE");
        foreach ((sqlite3_stmt statement, object?[] values) in steps)
        {
            // SQLite numbers parameters from 1. Each one is bound anew, because a reset keeps the
            // values of the step before.
            for (int i = 0; i < values.Length; i++) Bind(statement, i + 1, values[i]);
            if (raw.sqlite3_step(statement) != raw.SQLITE_DONE) throw new IOException(SQLite3.GetErrmsg(file.Handle));
            raw.sqlite3_reset(statement);
        }
        file.Execute("COMMIT");
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
        // Statements belong to the connection, so they go first.
        foreach (sqlite3_stmt statement in statements.Values) statement.Dispose();
        file.Dispose();
    }

    /// <summary>
    /// One placeholder for each column: a row of 3 gives VALUES (?,?,?). The insert names no
    /// columns, so the row must keep the table's own order, as SELECT * returns it.
    /// </summary>
    void Add(string insert, object?[] row) =>
        steps.Add((Prepared($"{insert} VALUES ({string.Join(',', row.Select(_ => '?'))})"), row));

    sqlite3_stmt Prepared(string sql) => statements.TryGetValue(sql, out sqlite3_stmt? known)
        ? known
        : statements[sql] = SQLite3.Prepare2(file.Handle, sql);

    /// <summary>
    /// The query must have one placeholder. All rows are read before the reset, so the cached
    /// statement is free for the next character.
    /// </summary>
    List<object?[]> Select(string sql, object? argument)
    {
        sqlite3_stmt query = Prepared(sql);
        Bind(query, 1, argument);
        List<object?[]> found = [];
        while (raw.sqlite3_step(query) == raw.SQLITE_ROW)
            found.Add([.. Enumerable.Range(0, raw.sqlite3_column_count(query)).Select(column => Value(query, column))]);
        raw.sqlite3_reset(query);
        return found;
    }

    /// <summary>
    /// Integers come out as long and reals as double, the very types that Bind matches. Whatever is
    /// not a number or text becomes null.
    /// </summary>
    static object? Value(sqlite3_stmt query, int column) => raw.sqlite3_column_type(query, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(query, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(query, column),
        raw.SQLITE_TEXT => SQLite3.ColumnString(query, column),
        _ => null,
    };

    static void Bind(sqlite3_stmt statement, int index, object? value) => _ = value switch
    {
        long integer => raw.sqlite3_bind_int64(statement, index, integer),
        double real => raw.sqlite3_bind_double(statement, index, real),
        string text => raw.sqlite3_bind_text(statement, index, text),
        _ => raw.sqlite3_bind_null(statement, index),
    };
}
