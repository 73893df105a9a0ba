using SQLite;

namespace Kesh.Tests;

static class Columns
{
    /// <summary>What the server's file says of a character, as an outside program reads it.</summary>
    public static T Stored<T>(this World server, string column, string character = "Ann") =>
        server.Scalar<T>($"SELECT {column} FROM characters WHERE name=?", character);

    public static T Scalar<T>(this World server, string query, params object[] values)
    {
        using var file = new SQLiteConnection(server.database.path);
        return file.ExecuteScalar<T>(query, values);
    }

    /// <summary>Works on the server's file through its door, which must be open: the writer has caught up.</summary>
    public static T AtTheFile<T>(this World server, Func<Database, T> work)
    {
        (T result, bool ran) = (default!, false);
        server.database.WhenWritten(() => (result, ran) = (work(server.database), true));
        Assert.True(ran, "the file's door waits for the writer");
        return result;
    }

    public static void AtTheFile(this World server, Action<Database> work) =>
        server.AtTheFile(database => { work(database); return 0; });
}
