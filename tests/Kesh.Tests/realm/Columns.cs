namespace Kesh.Tests;

static class Columns
{
    /// <summary>What the server's file says of a character.</summary>
    public static T Stored<T>(this World server, string column, string character = "Ann") =>
        server.database.connection.ExecuteScalar<T>($"SELECT {column} FROM characters WHERE name=?", character);
}
